using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One entry of the food menu, active once its fixture is bought.</summary>
public sealed class Food : Component
{
    public string itemTag = "";
    public SceneObject? reasonSign;

    public void Load()
    {
        if (SaveStore.GetString(itemTag + "savedfood") != "opened") return;
        reasonSign?.SetActive(false);
        var menu = GameManager.Instance?.foodManager?.menu;
        if (menu != null && !menu.Contains(this)) menu.Add(this);
        SaveStore.SetString(itemTag + "savedfood", "opened");
    }

    /// <summary>On the menu: its machine was bought or the chef who cooks it was hired.</summary>
    public void ActivateFood()
    {
        reasonSign?.SetActive(false);
        var menu = GameManager.Instance?.foodManager?.menu;
        if (menu != null && !menu.Contains(this)) menu.Add(this);
        SaveStore.SetString(itemTag + "savedfood", "opened");
    }

    /// <summary>Off the menu: the chef who cooked it was let go.</summary>
    public void DeActivateFood()
    {
        reasonSign?.SetActive(true);
        GameManager.Instance?.foodManager?.menu.Remove(this);
        SaveStore.DeleteKey(itemTag + "savedfood");
    }
}
