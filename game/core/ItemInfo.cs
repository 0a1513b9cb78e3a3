using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>What makes an object interactable: the tag the interaction ray dispatches on and the name it shows.</summary>
public sealed class ItemInfo : Component
{
    public string itemTag = "";
    public string showedItemInfo = "";
}
