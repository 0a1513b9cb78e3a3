namespace Quillmere.Game;

/// <summary>One item a mystery case can hold (a data asset): its picture and the money it pays out.</summary>
public sealed class CaseItem
{
    public string itemIcon = "";
    public int itemPrice;

    public CaseItem() { }

    public CaseItem(string icon, int price)
    {
        itemIcon = icon;
        itemPrice = price;
    }
}
