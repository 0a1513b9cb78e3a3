/*
 * Fills a sell row from its slot and, on a sale, pays the player, empties the slot and has the
 * panel refresh its rows. UpdateInformation must run after currentSlot changes, because SellButton
 * pays the price stored there and does not work it out again.
 */
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One row of the sell panel: the item's icon, name, price and sell button; selling pays 65 % of the price.</summary>
public sealed class SellableItem : Component
{
    public Slot? currentSlot;
    public Image? sellableItemIcon;
    public Text? itemNameTxt;
    public Text? priceTxt;
    public SceneObject? sellbutton;
    public float price;
    public SellableItemPanel? panel;

    /// <summary>Shows the row for its slot's item with the sell price, or hides it without a slot.</summary>
    public void UpdateInformation()
    {
        var item = currentSlot?.item;
        bool shown = item != null;
        sellableItemIcon?.SceneObject.SetActive(shown);
        itemNameTxt?.SceneObject.SetActive(shown);
        priceTxt?.SceneObject.SetActive(shown);
        sellbutton?.SetActive(shown);
        if (item == null) return;
        // Takes 35 % off: an item priced 100 sells for 65.
        price = item.itemPrice + item.itemPrice * -0.35f;
        if (sellableItemIcon != null) sellableItemIcon.Sprite = item.itemIcon;
        if (itemNameTxt != null) itemNameTxt.Value = item.itemShowedName;
        if (priceTxt != null) priceTxt.Value = "$" + price.ToString("F1", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Dropping the slot first makes the update take its hiding path.
    /// </summary>
    public void UpdateInformationDelete()
    {
        currentSlot = null;
        UpdateInformation();
    }

    /// <summary>The row's sell button.</summary>
    public void SellButton()
    {
        var slot = currentSlot;
        if (slot?.item == null) return;
        // An item priced 0 still shows its row, but a press only gives the notice.
        if (price == 0f)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(InventoryMessages.CannotBeSold.Text, 2f);
            return;
        }
        var gm = GameManager.Instance;
        if (gm != null)
        {
            // The unrounded price is paid, though the row shows one decimal.
            gm.money += price;
            gm.OpenMoneyAddedUI(price);
        }
        var inv = panel?.inventory ?? gm?.inventory;
        // A hand-slot item is also in the player's hand, so that object is destroyed and the slot
        // emptied through the inventory.
        if (slot.isHandSlot)
        {
            inv?.playerRay?.DestroyTakedItem();
            inv?.DeleteHandSlot();
            inv?.SetupHandSlot(false);
        }
        else slot.Clear();
        // Forgotten before the panel refreshes, so the row does not keep pointing at the sold
        // slot.
        currentSlot = null;
        panel?.UpdateSellableItems();
        SaveStore.SetInt("selleditemcount", SaveStore.GetInt("selleditemcount", 0) + 1);
    }
}
