using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One entry of the food menu: on the menu once what makes it is bought or hired, with its note until then.</summary>
public sealed class Food : Component
{
    public Image? foodImage;
    public Text? nameTxt, reasonTxt, priceTxt;
    /// <summary>The note shown while the food is not on the menu.</summary>
    public SceneObject? reasonObj;
    public ItemObject? foodObject;
    public bool hasAReason;
    public string reasonName = "";
    public bool foodIsActive;

    string MenuKey => (foodObject?.itemTag ?? "") + "savedfood";

    public void ActivateFood()
    {
        reasonObj?.SetActive(false);
        foodIsActive = true;
        var list = GameManager.Instance?.foodManager?.activeFoodList;
        if (list != null && !list.Contains(this)) list.Add(this);
        SaveStore.SetString(MenuKey, "opened");
    }

    public void DeActivateFood()
    {
        reasonObj?.SetActive(true);
        foodIsActive = false;
        SaveStore.DeleteKey(MenuKey);
        GameManager.Instance?.foodManager?.activeFoodList.Remove(this);
    }

    public void Load()
    {
        if (SaveStore.GetString(MenuKey) == "opened") ActivateFood();
    }

    /// <summary>Fills the entry from its food's kind.</summary>
    public void SetFood()
    {
        if (foodImage != null) foodImage.Sprite = foodObject?.itemIcon ?? "";
        if (nameTxt != null) nameTxt.Value = foodObject?.itemShowedName ?? "";
        if (reasonTxt != null) reasonTxt.Value = reasonName;
        if (priceTxt != null) priceTxt.Value = (foodObject?.itemPrice ?? 0f).ToString(CultureInfo.InvariantCulture) + "$";
        reasonObj?.SetActive(hasAReason && !foodIsActive);
    }
}
