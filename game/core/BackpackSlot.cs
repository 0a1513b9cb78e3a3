using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The ten places of a bag held in an inventory slot.</summary>
public sealed class BackpackSlot : Component
{
    public ItemObject? item1, item2, item3, item4, item5, item6, item7, item8, item9, item10;

    public void Clear()
    {
        item1 = item2 = item3 = item4 = item5 = item6 = item7 = item8 = item9 = item10 = null;
    }
}
