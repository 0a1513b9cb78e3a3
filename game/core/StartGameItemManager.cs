using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The start-of-game items: their lamps join the cafe light switch, and taken ones go at load.</summary>
public sealed class StartGameItemManager : Component
{
    public List<StartGameItem> items = new();

    protected override void Start()
    {
        if (SaveStore.GetString("gamesaved") != "saved") Invoke(nameof(CheckItems), 2f);
    }

    public void CheckItems()
    {
        var lightSwitch = GameManager.Instance?.lightSwitch;
        if (lightSwitch == null) return;
        foreach (var item in items)
            if (item.Alive() && item.Lamp is { } lamp) lightSwitch.AddNewLight(lamp);
    }

    public void Load()
    {
        CheckItems();
        foreach (var item in items)
        {
            if (!item.Alive() || SaveStore.GetString("StartGameItem" + item.startGameItemNumber) != "taked") continue;
            if (item.Lamp is { } lamp) GameManager.Instance?.lightSwitch?.DeleteLight(lamp);
            CancelInvoke(nameof(CheckItems));
            // the taken item comes back through its save slot or the inventory
            Destroy(item.SceneObject);
        }
    }

    /// <summary>Authoring aid: collects every start item of the scene.</summary>
    public void GetAllStartGameItems()
    {
        items.Clear();
        items.AddRange(SceneObject.Scene.FindObjectsOfType<StartGameItem>(includeInactive: true));
    }
}
