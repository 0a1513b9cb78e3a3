using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One button of the upgrade page: an upgrade bought once for good, or a texture for a surface of the cafe.</summary>
public sealed class UpgradeItem : Component
{
    public Image? bgColor;
    public Color buyedColor = new(0.2f, 0.5f, 0.3f, 1f);
    public int number;
    public SceneObject? buyedPanel;
    public SceneObject? lockedPanel;
    public bool buyed;
    public float price;
    public Button? btn;
    /// <summary>For a texture button: the index of its material.</summary>
    public int _materialCount;
    /// <summary>For a texture button: "Wall", "Floor" or "Ceiling".</summary>
    public string type = "";

    public void Buy()
    {
        // bought once: a second press would only take the money again
        if (buyed) return;
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gm.money < price)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.BillInsufficientBalance.Text, 2f);
            return;
        }
        buyed = true;
        SaveStore.SetString("buyed" + number, "buyed");
        ShowBought();
        gm.myCafe?.SomethingBuyed();
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.cashsfx2, 0.5f, 0f);
        gm.money -= price;
    }

    public void TextureBuy()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gm.money < price)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.BillInsufficientBalance.Text, 2f);
            return;
        }
        SaveStore.SetInt(type + "buyedtextures", _materialCount);
        buyedPanel?.SetActive(true);
        if (btn != null) btn.Interactable = false;
        if (bgColor != null) bgColor.Color = buyedColor;
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.cashsfx2, 0.5f, 0f);
        gm.money -= price;
        gm.myCafe?.Buyed(type, _materialCount, btn, buyedPanel);
    }

    public void Load()
    {
        if (SaveStore.GetString("buyed" + number) != "buyed") return;
        buyed = true;
        ShowBought();
    }

    /// <summary>A texture button that another texture of its surface replaced: it can be bought again.</summary>
    public void OpenBtn()
    {
        if (btn != null) btn.Interactable = true;
        buyedPanel?.SetActive(false);
        if (bgColor != null) bgColor.Color = new Color(0f, 0f, 0f, 1f);
    }

    void ShowBought()
    {
        if (bgColor != null) bgColor.Color = buyedColor;
        lockedPanel?.SetActive(false);
        buyedPanel?.SetActive(true);
        if (btn != null) btn.Interactable = false;
    }
}
