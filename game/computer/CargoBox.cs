using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A delivered or dropped box with an item inside.</summary>
public sealed class CargoBox : Component
{
    public ItemObject? item;
    /// <summary>Where the unpacked item appears; the box's own place without one.</summary>
    public Transform? itemSpawnPos;

    public const float InfoDelay = 0.2f;

    protected override void OnEnable() => Invoke(nameof(setiteminfo), InfoDelay);

    /// <summary>The box takes its content's tag and name, so the interaction ray names it by what it holds.</summary>
    public void setiteminfo()
    {
        if (item == null) return;
        var info = GetComponent<ItemInfo>() ?? AddComponent<ItemInfo>();
        info.itemTag = item.itemTag;
        info.showedItemInfo = ZamazorItem.ShownName(item);
    }
}
