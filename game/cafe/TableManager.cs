using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The registry of the cafe's tables.</summary>
public sealed class TableManager : Component
{
    public List<TableController> allTables = new();
}
