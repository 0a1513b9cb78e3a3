using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The saboteur who runs at a cafe table with a bomb.</summary>
public sealed class Bomberman : Component
{
    /// <summary>The table he runs to, or null.</summary>
    public TableController? targetTable;

    /// <summary>Runs at a random table while the garage door is open and a table exists; the first run is remembered.</summary>
    public void GoBomb()
    {
        var gm = GameManager.Instance;
        var tables = gm?.tableManager?.allTables;
        bool doorOpen = gm?.civilManager?.garageDoor?.GetBool("open") ?? false;
        if (!doorOpen || tables == null || tables.Count == 0) return;
        targetTable = GameRandom.Pick(tables);
        SaveStore.SetString("firstbomber", "completed");
    }
}
