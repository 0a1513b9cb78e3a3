using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The thief who steals a part from a cafe table.</summary>
public sealed class Robber : Component
{
    /// <summary>The box of stolen goods he carries out.</summary>
    public SceneObject? cardboard;
    public bool patrolling = true;
    /// <summary>The table he is on his way to rob, or null.</summary>
    public TableController? targetTable;

    /// <summary>Off to rob a random table, only while patrolling with the garage door open and a table to rob.</summary>
    public void StealItem()
    {
        var gm = GameManager.Instance;
        var tables = gm?.tableManager?.allTables;
        bool doorOpen = gm?.civilManager?.garageDoor?.GetBool("open") ?? false;
        if (!patrolling || !doorOpen || tables == null || tables.Count == 0) return;
        patrolling = false;
        targetTable = GameRandom.Pick(tables);
    }
}
