using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The player's hand holders, each named after the item group it holds.</summary>
public sealed class ItemParents : Component
{
    public List<Transform> itemParents = new();

    /// <summary>The holder of the item's group, or null when no holder carries that name.</summary>
    public Transform? GetItemParent(Item item)
    {
        string? group = item.myItem?.itemGroup;
        if (group == null) return null;
        foreach (var holder in itemParents)
            if (holder != null && holder.SceneObject.Name == group) return holder;
        return null;
    }
}
