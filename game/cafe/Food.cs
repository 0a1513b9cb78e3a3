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
}
