using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A placed or held world item.</summary>
public sealed class Item : Component
{
    public ItemObject? myItem;
    public bool builded;
    public bool fired;
    public float firedTimer;
    public TableController? myTableController;
    public int helperID;
    public ItemSaver? mySaver;
}
