namespace Quillmere.Game;

/// <summary>The definition of one item kind (a data asset, not a scene object).</summary>
public sealed class ItemObject
{
    public string itemTag = "";
    public string itemName = "";
    public string itemGroup = "";
    public float price;
    /// <summary>Quality 0 to 5 in halves, averaged into a table's quality.</summary>
    public float itemValue;
}
