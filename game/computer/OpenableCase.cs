using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One slot of the case page: the item it hides behind its question mark, opened by the player's click.</summary>
public sealed class OpenableCase : Component
{
    public CaseItem? caseItem;
    public Image? caseItemImage;
    public SceneObject? questionMark, imgObj;
    public bool opened;
    /// <summary>The item's value on the revealed face.</summary>
    public Text? priceTxt;

    /// <summary>The slot's click: wins its item and turns the other slots over.</summary>
    public void Open()
    {
        var panel = GameManager.Instance?.skinCasePanel;
        if (opened || caseItem == null || panel == null) return;
        Reveal();
        var gm = GameManager.Instance!;
        gm.money += caseItem.itemPrice;
        opened = true;
        panel.casebuyed = false;
        panel.OpenAllCases(caseItem);
    }

    public void OpenedByAI()
    {
        Reveal();
        opened = true;
    }

    /// <summary>Takes its item's picture and hides it behind the question mark.</summary>
    public void Set()
    {
        if (caseItem == null) return;
        Close();
        if (caseItemImage != null) caseItemImage.Sprite = caseItem.itemIcon;
        if (priceTxt != null) priceTxt.Value = "$" + caseItem.itemPrice.ToString(CultureInfo.InvariantCulture);
        opened = false;
    }

    public void Close()
    {
        questionMark?.SetActive(true);
        imgObj?.SetActive(false);
    }

    void Reveal()
    {
        imgObj?.SetActive(true);
        questionMark?.SetActive(false);
    }
}
