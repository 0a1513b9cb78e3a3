using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The registry of the cafe's tables.</summary>
public sealed class TableManager : Component
{
    public List<TableController> allTables = new();
    public List<TableController> readyTables = new();

    /// <summary>The tables that are ready and not taken, in registration order.</summary>
    public void CheckBuildedTables()
    {
        readyTables.Clear();
        foreach (var t in allTables) if (t.Alive() && t.pcReady && !t.used) readyTables.Add(t);
    }

    public TableController? GetRandomReadyTable()
    {
        CheckBuildedTables();
        if (readyTables.Count == 0) return null;
        return readyTables[GameRandom.IntExclusive(0, readyTables.Count)];
    }
}
