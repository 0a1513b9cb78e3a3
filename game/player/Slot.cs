/*
 * Moves items between inventory cells by drag and drop, and keeps a bag's ten places with the bag
 * as it travels. A drag starts in OnBeginDrag, which copies the item, its durability and its slot
 * number into the shared Inventory and empties this slot. The slot under the pointer then notices
 * the release in its own Update, asks Decide, and drops, swaps or has the Inventory cancel the
 * move. SetItem is the way in for drops, swaps and loading alike; it reads a bag's places from the
 * Inventory, so a dragged bag's places must be there before it runs.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One cell of the inventory: the hand slot, the bag slot or a backpack slot. It shows its item, starts a drag of
/// it, takes or refuses a dragged item released over it, and saves its content under its number.
/// </summary>
public sealed class Slot : Component, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Forms the save keys and lets ChangeItems find the slot a drag came from, so it must be
    /// unique within an inventory; changing it cuts the slot off from its saved content.
    /// </summary>
    public int slotNumber;
    public Image? img;
    public Image? frameImage;
    public ItemObject? item;
    /// <summary>
    /// Stays true for 0.1 s after the pointer leaves; Update accepts a release only while it is
    /// set.
    /// </summary>
    public bool entered;
    /// <summary>
    /// A bag set in such a slot spreads its places over inventory.allBackpackSlots, while a bag set
    /// elsewhere keeps them in that slot's own BackpackSlot.
    /// </summary>
    public bool isBackpackSlot;
    public bool isHandSlot;
    public bool onlySpecificItem;
    public string specificItemGroupName = "";
    public float durability;
    public ItemObject? backupItemObject;
    public Inventory? inventory;
    /// <summary>The item's name on the slot, standing in for its icon where no sprite is drawn.</summary>
    public Text? iconLabel;

    const string BagGroup = "Backpack";
    const float HoverSeconds = 0.2f;
    const float NameAreaScale = 0.818969f;

    BackpackSlot? Places => GetComponent<BackpackSlot>();

    /// <summary>Sets the content (none only refreshes) and shows it; a bag brings its places along.</summary>
    public void SetItem(ItemObject? newItem = null)
    {
        // Null leaves the content alone, so emptying a slot takes Clear; a caller that has
        // assigned item directly passes nothing just to refresh.
        if (newItem != null) item = newItem;
        if (item == null)
        {
            ShowIcon(null);
            return;
        }
        ShowIcon(item);
        var inv = inventory;
        if (item.itemGroup == BagGroup && inv != null)
        {
            var places = Places;
            if (isBackpackSlot)
            {
                // Places count from 1 and cells from 0: place 1 goes to allBackpackSlots[0], place
                // 10 to [9].
                for (int k = 1; k <= 10; k++)
                {
                    var place = inv.Moved(k);
                    if (places != null) PlayerRay.SetPlace(places, k, place);
                    if (place != null && k - 1 < inv.allBackpackSlots.Length) inv.allBackpackSlots[k - 1].SetItem(place);
                }
            }
            else
            {
                if (places != null)
                    for (int k = 1; k <= 10; k++) PlayerRay.SetPlace(places, k, inv.Moved(k));
                inv.ResetMovedItem();
            }
        }
        if (isBackpackSlot) inv?.BackpackSetter();
    }

    public void Clear()
    {
        // Durability stays behind on purpose of the swap: ChangeItems still reads it from the
        // emptied origin slot.
        item = null;
        ShowIcon(null);
    }

    void ShowIcon(ItemObject? shown)
    {
        if (img != null) img.Sprite = shown?.itemIcon ?? inventory?.emptySprite;
        if (iconLabel != null) iconLabel.Value = shown?.itemShowedName ?? "";
    }

    // ---- the pointer

    public void OnPointerEnter(PointerEventData eventData)
    {
        entered = true;
        // Cancels a close still pending from a quick exit, which would otherwise reset entered
        // while the pointer is back on the slot.
        CancelInvoke(nameof(enteredcloser));
        var inv = inventory;
        if (inv == null) return;
        frameImage?.TweenColor(inv.triggerFrameColor, HoverSeconds);
        if (item != null)
        {
            inv.itemNameInfoArea?.Transform.TweenScale(NameAreaScale, HoverSeconds).SetEase(Ease.OutBack);
            if (inv.itemNameInfoTxt != null) inv.itemNameInfoTxt.Value = item.itemShowedName;
        }
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.inventorySlotEnter, 0.25f, 0f);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        Invoke(nameof(enteredcloser), 0.1f);
        var inv = inventory;
        if (inv == null) return;
        inv.itemNameInfoArea?.Transform.TweenScale(0f, HoverSeconds).SetEase(Ease.InBack);
        frameImage?.TweenColor(inv.normalFrameColor, HoverSeconds);
    }

    public void enteredcloser() => entered = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var inv = inventory;
        if (item == null || inv == null) return;
        if (isHandSlot && item.itemTag == "minerrig" && !HeldRigCanBePutInBag())
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(InventoryMessages.RigWithCard.Text, 2f);
            return;
        }
        if (inv.Dragging) return;

        inv.movedItemObject = item;
        inv.startMovedSlotNumber = slotNumber;
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.buttonClick, 0.3f, 0f);
        inv.movedDurability = durability;

        if (item.itemGroup == BagGroup)
        {
            // The places are copied to the Inventory before their source is emptied, from the
            // backpack cells for a worn bag or from BackpackSlot otherwise. The reverse order
            // would carry an empty bag.
            inv.ResetMovedItem();
            if (isBackpackSlot)
            {
                for (int k = 1; k <= 10 && k - 1 < inv.allBackpackSlots.Length; k++) inv.SetMoved(k, inv.allBackpackSlots[k - 1].item);
                inv.ResetAllItem();
            }
            else if (Places is { } places)
            {
                for (int k = 1; k <= 10; k++) inv.SetMoved(k, PlayerRay.Place(places, k));
                places.Clear();
            }
        }

        Clear();
        if (isBackpackSlot) inv.BackpackSetter();
        if (isHandSlot)
        {
            inv.SetupHandSlot(false);
            inv.playerRay?.CurrentHandAnimNoHide();
        }
    }

    /// <summary>
    /// The drag interfaces demand these two handlers; the release itself is polled in Update.
    /// </summary>
    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData) { }

    // a rig case with a graphics card on it stays out of the bag
    bool HeldRigCanBePutInBag()
    {
        var rig = inventory?.playerRay?.takedItem?.GetComponent<MinerRigCase>();
        // Anything that is not a held rig case counts as allowed, including an empty hand; a rig
        // with one card gives false.
        return rig == null || rig.GetTotalGraphicCountNumber() == 0;
    }

    // ---- the drop

    protected override void Update()
    {
        var inv = inventory;
        if (inv == null || !entered || !inv.Dragging) return;
        // By touch the drop is a new tap on the slot, by mouse it is the button going up.
        bool touchBegan = Input.TouchCount > 0 && Input.Touches[0].Phase == TouchPhase.Began;
        if (!touchBegan && !Input.GetMouseButtonUp(0)) return;

        string g = inv.movedItemObject!.itemGroup;
        var refusal = Decide(g, out bool swap);
        if (refusal != null)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(refusal.Text, 2f);
            inv.ItemCanceledMoved();
        }
        else if (swap) ChangeItems();
        else DropItems();
    }

    /// <summary>The refusal for a dragged item of group <paramref name="g"/>, or null with <paramref name="swap"/> telling drop from swap.</summary>
    Msg? Decide(string g, out bool swap)
    {
        // Swap only has meaning when null is returned, as it is already true when an occupied slot
        // refuses. A slot emptied by its own drag counts as empty here, so releasing over it again
        // is a plain drop.
        swap = false;
        if (item == null)
        {
            if (onlySpecificItem) return g == specificItemGroupName ? null : InventoryMessages.NotSuitable;
            return g != BagGroup || isHandSlot ? null : InventoryMessages.DoesNotFit;
        }
        swap = true;
        if (onlySpecificItem)
        {
            if (g != specificItemGroupName) return InventoryMessages.NotSuitable;
            return g == BagGroup ? InventoryMessages.TakeOutBagFirst : null;
        }
        // A dragged bag is never swapped: an occupied slot refuses it here or in the branch above.
        if (g == BagGroup) return isHandSlot ? InventoryMessages.LeaveHeldItemFirst : InventoryMessages.DoesNotFit;
        if (!isHandSlot) return null;
        if (item.itemGroup == BagGroup) return InventoryMessages.LeaveHeldItemFirst;
        if (item.itemTag == "minerrig" && !HeldRigCanBePutInBag()) return InventoryMessages.RigWithCard;
        return null;
    }

    public void DropItems()
    {
        var inv = inventory!;
        // Set before SetItem, while movedItemObject is cleared after it, once the item has a new
        // home.
        durability = inv.movedDurability;
        SetItem(inv.movedItemObject);
        inv.movedItemObject = null;
        if (isHandSlot) inv.SetupHandSlot(false);
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.inventorySlotDrop, 0.3f, 0f);
    }

    /// <summary>Swaps contents with the slot the drag came from.</summary>
    public void ChangeItems()
    {
        var inv = inventory!;
        var previous = item;
        if (isHandSlot)
        {
            // The hand is emptied before SetupHandSlot(true) runs, so the held item waits in
            // backupItemObject and is read back from there.
            backupItemObject = item;
            item = null;
            inv.SetupHandSlot(true);
            previous = backupItemObject;
        }

        var origin = inv.SlotNumbered(inv.startMovedSlotNumber);
        if (origin != null)
        {
            (origin.durability, durability) = (durability, origin.durability);
            // The origin still holds the dragged item's durability, so the exchange above gives
            // each item its own: with 80 here and 30 there, the origin ends with 80 and this slot
            // with 30.
            origin.item = previous;
            origin.SetItem();
            if (origin.isHandSlot) inv.SetupHandSlot(false);
        }

        SetItem(inv.movedItemObject);
        inv.movedItemObject = null;
        if (isHandSlot) inv.SetupHandSlot(false);
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.inventorySlotDrop, 0.3f, 0f);
    }

    // ---- save and load

    public void SaveSlot()
    {
        string n = slotNumber.ToString(CultureInfo.InvariantCulture);
        SaveStore.SetString("saveslot" + n, item?.itemTag ?? "empty");
        SaveStore.SetFloat("saveslotdurability" + n, item != null ? durability : 0f);
        if (!isHandSlot) return;
        var places = Places;
        for (int k = 1; k <= 10; k++)
        {
            string key = "saveslotbackpack" + k.ToString(CultureInfo.InvariantCulture) + n;
            var place = places != null ? PlayerRay.Place(places, k) : null;
            // Unused places lose their key, so a bag saved earlier cannot leave items behind for
            // the next load.
            if (place != null) SaveStore.SetString(key, place.itemTag);
            else SaveStore.DeleteKey(key);
        }
    }

    public void LoadSlot()
    {
        string n = slotNumber.ToString(CultureInfo.InvariantCulture);
        string tag = SaveStore.GetString("saveslot" + n);
        if (tag.Length == 0 || tag == "empty") return;
        durability = SaveStore.GetFloat("saveslotdurability" + n);
        var gm = GameManager.Instance;
        var definition = gm?.GiveMeItemObject(tag);
        // Must come before the saved places are read, because for a bag SetItem overwrites all ten
        // with the Inventory's carried ones.
        if (definition != null) SetItem(definition);
        if (isHandSlot)
        {
            var places = Places;
            if (places != null && gm != null)
                for (int k = 1; k <= 10; k++)
                {
                    string key = "saveslotbackpack" + k.ToString(CultureInfo.InvariantCulture) + n;
                    if (SaveStore.HasKey(key)) PlayerRay.SetPlace(places, k, gm.GiveMeItemObject(SaveStore.GetString(key)));
                }
            inventory?.SetupHandSlot(false);
            inventory?.playerRay?.CurrentHandAnimHide();
        }
        if (isBackpackSlot) inventory?.BackpackSetter();
    }
}
