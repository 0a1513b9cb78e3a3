/*
 * Compounds a random daily percentage onto the coin's price and saves price and change under keys
 * ending in coinTag, so coins need distinct tags.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One coin of the crypto page: its price drifts by a whole percentage each day.</summary>
public sealed class BuyCoinn : Component
{
    public string coinTag = "";
    public float price;
    public float change;
    public SceneObject? upArrowObj, downArrowObj;

    public void ChangeCoinPrice()
    {
        // A roll of -9 takes a price of 200 to 182; 0 keeps it and hides both arrows.
        int d = GameRandom.IntInclusive(-9, 8);
        price += price * d / 100f;
        change = d;
        ShowArrows();
    }

    void ShowArrows()
    {
        upArrowObj?.SetActive(change > 0f);
        downArrowObj?.SetActive(change < 0f);
    }

    public void SaveCoin()
    {
        SaveStore.SetFloat("coinprice" + coinTag, price);
        SaveStore.SetFloat("coinchange" + coinTag, change);
    }

    public void LoadCoin()
    {
        price = SaveStore.GetFloat("coinprice" + coinTag);
        change = SaveStore.GetFloat("coinchange" + coinTag);
        // Arrows are not saved, so they follow from the loaded change.
        ShowArrows();
    }
}
