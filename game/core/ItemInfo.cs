using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>What makes an object interactable: the tag the interaction ray dispatches on and the name it shows.</summary>
public sealed class ItemInfo : Component
{
    public string itemTag = "";
    public string showedItemInfo = "";

    /// <summary>On an item, takes the kind's tag and shown name; on anything else nothing changes.</summary>
    public void SetItemInfo()
    {
        var item = GetComponent<Item>();
        if (item?.myItem == null) return;
        itemTag = item.myItem.itemTag;
        showedItemInfo = item.myItem.itemShowedName;
    }
}
