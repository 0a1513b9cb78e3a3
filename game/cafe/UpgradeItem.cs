using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One entry of the cafe upgrade shop.</summary>
public sealed class UpgradeItem : Component
{
    public int number;
    public bool buyed;
    public SceneObject? lockedPanel, buyedPanel;

    public void Load()
    {
        if (SaveStore.GetString("buyed" + number) != "buyed") return;
        buyed = true;
        lockedPanel?.SetActive(false);
        buyedPanel?.SetActive(true);
    }
}
