using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A paid order's card in the shop: its price, its number of items and which of its three states it is in.</summary>
public sealed class MyOrder : Component
{
    public Text? priceTxt, piecesTxt;
    public List<ItemObject> orderedItems = new();
    public SceneObject? notYetDeliveredObj, ontheWayObj, deliveredObj;

    /// <summary>What was paid for it.</summary>
    public float orderPrice;
    /// <summary>How many of <see cref="orderedItems"/>, from the first, the courier has put down as boxes.</summary>
    public int deliveredCount;

    /// <summary>The items still to be delivered, in order.</summary>
    public IEnumerable<ItemObject> Undelivered => orderedItems.Skip(deliveredCount);

    public void SetOrder(float price, List<ItemObject> items)
    {
        orderPrice = price;
        orderedItems = new List<ItemObject>(items);
        deliveredCount = 0;
        if (priceTxt != null) priceTxt.Value = ZamazorItem.Price(price);
        if (piecesTxt != null) piecesTxt.Value = items.Count.ToString(CultureInfo.InvariantCulture);
        NotYetDelivered();
    }

    public void NotYetDelivered() => Show(notYetDeliveredObj);

    public void OnTheWay() => Show(ontheWayObj);

    public void Delivered() => Show(deliveredObj);

    void Show(SceneObject? state)
    {
        foreach (var o in new[] { notYetDeliveredObj, ontheWayObj, deliveredObj })
            o?.SetActive(o == state);
    }
}
