using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The second-hand dealer's panel: one row per carried item, the hand slot first, then the backpack.</summary>
public sealed class SellableItemPanel : Component
{
    public List<SellableItem> allSellableItems = new();
    public Inventory? inventory;

    protected override void OnEnable() => UpdateSellableItems();

    /// <summary>Refills the rows; the worn bag itself is never offered.</summary>
    public void UpdateSellableItems()
    {
        foreach (var row in allSellableItems) row.currentSlot = null;
        var inv = inventory;
        if (inv != null)
        {
            int next = 0;
            if (inv.handSlot?.item != null && allSellableItems.Count > 0) allSellableItems[next++].currentSlot = inv.handSlot;
            foreach (var slot in inv.allBackpackSlots)
            {
                if (slot?.item == null) continue;
                if (next >= allSellableItems.Count) break;
                allSellableItems[next++].currentSlot = slot;
            }
        }
        foreach (var row in allSellableItems) row.UpdateInformation();
    }
}
