using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One game of the game store that the cafe can buy for its customers' screens; the purchase is saved.</summary>
public sealed class Games : Component
{
    public int number;
    public SceneObject? ownedObj;
    public float price;
    public bool gameBuyed;

    string Key => "gamesowned" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The entry's buy button.</summary>
    public void BuyGame()
    {
        // owned already: a second purchase would only take the money again
        if (gameBuyed) return;
        var gm = GameManager.Instance;
        if (gm == null || gm.money < price)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.NotEnoughMoney.Text, 2f);
            return;
        }
        gm.money -= price;
        CompleteBuy();
        SaveStore.SetString(Key, "owned");
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.cashsfx, 0.5f, 0f);
    }

    public void CompleteBuy()
    {
        ownedObj?.SetActive(true);
        var list = GameManager.Instance?.steemGameList;
        if (list != null && !list.allGames.Contains(this)) list.allGames.Add(this);
        gameBuyed = true;
        list?.CheckAllGameBuyed();
    }

    public void Load()
    {
        if (SaveStore.GetString(Key) == "owned") CompleteBuy();
    }
}
