namespace Quillmere.Game;

/// <summary>
/// The definition of one item kind (a data asset, not a scene object). <see cref="itemTag"/> is the kind's key
/// everywhere: save slots, template lookup, the held item.
/// </summary>
public sealed class ItemObject
{
    /// <summary>Sprite name of the icon in inventory slots, the dragged image and the sell panel.</summary>
    public string? itemIcon;
    /// <summary>Contacts keep <see cref="Item.isBuildable"/> up to date for this kind; without it they never change it.</summary>
    public bool wallCheck;
    public string itemTag = "";
    public string itemShowedName = "";
    public string itemGroup = "";
    /// <summary>Valid only standing on an item of one of <see cref="buildableGroupName"/>.</summary>
    public bool buildOtherObjects;
    /// <summary>Always seven entries, the unused ones empty.</summary>
    public string[] buildableGroupName = { "", "", "", "", "", "", "" };
    /// <summary>Quality of a table part, averaged into the table's quality.</summary>
    public float itemValue;
    /// <summary>Price; the sell price is 65 % of it.</summary>
    public float itemPrice;
}
