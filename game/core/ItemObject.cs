namespace Quillmere.Game;

/// <summary>The definition of one item kind (a data asset, not a scene object).</summary>
public sealed class ItemObject
{
    public string itemTag = "";
    public string itemName = "";
    public string itemGroup = "";
    public float price;
}
