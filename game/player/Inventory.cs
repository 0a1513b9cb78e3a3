using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The player's slots: the hand slot (the held item), the bag slot (the worn bag) and the ten backpack slots the
/// bag opens, with the state of a drag between them. Slots hold only definitions; the held item also lives in the
/// hand and is re-created from its template whenever the hand slot changes.
/// </summary>
public sealed class Inventory : Component
{
    public Slot? backpackSlot;
    public Slot? handSlot;
    public Slot[] allSlots = Array.Empty<Slot>();
    public Slot[] allBackpackSlots = Array.Empty<Slot>();
    public int _backpackSlotCount;
    public ItemObject? movedItemObject;
    public InventoryMovedImage? inventoryMovedSc;
    public CanvasGroup? inventoryMovedObj;
    public string? emptySprite;
    public int startMovedSlotNumber;
    public PlayerRay? playerRay;
    public Color normalFrameColor = new(1f, 1f, 1f, 0.25f);
    public Color triggerFrameColor = new(1f, 0.84f, 0.3f, 1f);
    public Text? itemNameInfoTxt;
    public SceneObject? itemNameInfoArea;
    public float movedDurability;
    public ItemObject? movedItem1, movedItem2, movedItem3, movedItem4, movedItem5;
    public ItemObject? movedItem6, movedItem7, movedItem8, movedItem9, movedItem10;
    public Text? entrepreneurialTxt;
    public Text? moneyTxt;

    /// <summary>The backpack panel; its per-frame lines run only while it is shown.</summary>
    public SceneObject? panel;
    /// <summary>The panel's "open" flag; once it clears the panel is closing and a drag goes back.</summary>
    public Animator? openAnim;
    bool panelWasShown;

    static readonly Dictionary<string, int> BagSlots = new()
    {
        ["backpack1"] = 2, ["backpack2"] = 4, ["backpack3"] = 6, ["backpack4"] = 8, ["backpack5"] = 10,
    };

    public bool Dragging => movedItemObject != null;

    protected override void Update()
    {
        bool shown = panel != null && panel.ActiveInHierarchy;
        if (shown && !panelWasShown) PanelShown();
        // the panel is closing (or gone): a drag under way goes back to its slot
        if ((panelWasShown && !shown) || (shown && openAnim != null && !openAnim.GetBool("open"))) CLOSED();
        panelWasShown = shown;
        if (!shown) return;

        if (inventoryMovedObj != null) inventoryMovedObj.Alpha = Dragging ? 1f : 0f;

        if (Input.GetMouseButtonUp(0) && Dragging && !allSlots.Any(s => s.Alive() && s.entered)) ItemCanceledMoved();

        int points = SaveStore.GetInt("entrepreneurialsoul", 0);
        if (entrepreneurialTxt != null)
        {
            entrepreneurialTxt.SceneObject.SetActive(points > 0);
            if (points > 0) entrepreneurialTxt.Value = InventoryMessages.SkillPointLine(points);
        }

        if (Input.GetKeyDown(Key.X)) HeaderInfoManager.Instance?.OpenHeaderInfo(InventoryMessages.CloseInventoryFirst.Text, 2f);

        if (moneyTxt != null)
            moneyTxt.Value = "$" + (GameManager.Instance?.money ?? 0f).ToString("F1", CultureInfo.InvariantCulture);
    }

    void PanelShown()
    {
        BackpackSetter();
        // opening the bag leaves build mode with the item back in the hand
        if (playerRay != null && playerRay.buildable) playerRay.CancelBuild();
    }

    /// <summary>Shows as many backpack slots as the worn bag opens.</summary>
    public void BackpackSetter()
    {
        foreach (var s in allBackpackSlots) s?.SceneObject.SetActive(false);
        var tag = backpackSlot?.item?.itemTag;
        _backpackSlotCount = tag != null && BagSlots.TryGetValue(tag, out var n) ? n : 0;
        for (int i = 0; i < _backpackSlotCount && i < allBackpackSlots.Length; i++) allBackpackSlots[i]?.SceneObject.SetActive(true);
    }

    /// <summary>Makes the hands agree with the hand slot. <paramref name="change"/> true keeps the empty hands hidden (a swap follows).</summary>
    public void SetupHandSlot(bool change)
    {
        var ray = playerRay;
        if (ray == null) return;
        var held = handSlot?.item;
        if (held != null)
        {
            var prefabs = GameManager.Instance?.allGamePrefabs ?? Array.Empty<Item>();
            var template = prefabs.FirstOrDefault(p => p != null && p.myItem?.itemTag == held.itemTag);
            if (template != null) ray.TakeItemComingHandSlot(template);
            return;
        }

        foreach (var holder in ray.itemParents?.itemParents ?? new List<Transform>())
        {
            if (holder == null) continue;
            foreach (var child in holder.Children.ToArray())
                if (child.SceneObject.GetComponent<Punch>() == null) Destroy(child.SceneObject);
        }
        ray.takedItemName = "";
        ray.takedItem = null;
        ray.CloseCoffeeInfo();
        ray.CloseBuildInfo();
        ray.buildWaiting = false;
        if (!change) ray.CurrentHandAnimNoHide();
    }

    /// <summary>The taken item goes into the hand slot when that is empty.</summary>
    public void AddHandItem(ItemObject item)
    {
        if (handSlot == null || handSlot.item != null) return;
        handSlot.SetItem(item);
    }

    /// <summary>Into the first empty open backpack slot, else into an empty hand slot, else nowhere.</summary>
    public void AddItem(ItemObject item)
    {
        for (int i = 0; i < _backpackSlotCount && i < allBackpackSlots.Length; i++)
        {
            if (allBackpackSlots[i].item != null) continue;
            allBackpackSlots[i].SetItem(item);
            return;
        }
        if (handSlot != null && handSlot.item == null) handSlot.SetItem(item);
    }

    /// <summary>True when one open backpack slot or the hand slot is empty.</summary>
    public bool InventoryIsEmpty()
    {
        for (int i = 0; i < _backpackSlotCount && i < allBackpackSlots.Length; i++)
            if (allBackpackSlots[i].item == null) return true;
        return handSlot != null && handSlot.item == null;
    }

    /// <summary>Empties the hand slot; the held object is left to the caller.</summary>
    public void DeleteHandSlot()
    {
        if (handSlot != null) DeleteSlot(handSlot);
    }

    public void DeleteSlot(Slot slot) => slot.Clear();

    /// <summary>The backpack closes: a dragged item goes back where it came from.</summary>
    public void CLOSED()
    {
        if (Dragging) ItemCanceledMoved();
    }

    /// <summary>Returns the dragged item to its slot, with its durability (never cleared there) and a bag's places.</summary>
    public void ItemCanceledMoved()
    {
        var origin = SlotNumbered(startMovedSlotNumber);
        if (origin == null) return;
        origin.item = movedItemObject;
        origin.SetItem();
        movedItemObject = null;
        if (origin.isHandSlot) SetupHandSlot(false);
    }

    public Slot? SlotNumbered(int number) => allSlots.FirstOrDefault(s => s != null && s.slotNumber == number);

    public void ResetMovedItem()
    {
        for (int k = 1; k <= 10; k++) SetMoved(k, null);
    }

    /// <summary>Empties every backpack slot.</summary>
    public void ResetAllItem()
    {
        foreach (var s in allBackpackSlots) s?.Clear();
    }

    public void SaveAllSlots()
    {
        foreach (var slot in allSlots) if (slot.Alive()) slot.SaveSlot();
    }

    public void LoadAllSlots()
    {
        foreach (var slot in allSlots) if (slot.Alive()) slot.LoadSlot();
    }

    /// <summary>Place 1 to 10 of a dragged bag.</summary>
    public ItemObject? Moved(int k) => k switch
    {
        1 => movedItem1, 2 => movedItem2, 3 => movedItem3, 4 => movedItem4, 5 => movedItem5,
        6 => movedItem6, 7 => movedItem7, 8 => movedItem8, 9 => movedItem9, 10 => movedItem10,
        _ => null,
    };

    public void SetMoved(int k, ItemObject? value)
    {
        switch (k)
        {
            case 1: movedItem1 = value; break;
            case 2: movedItem2 = value; break;
            case 3: movedItem3 = value; break;
            case 4: movedItem4 = value; break;
            case 5: movedItem5 = value; break;
            case 6: movedItem6 = value; break;
            case 7: movedItem7 = value; break;
            case 8: movedItem8 = value; break;
            case 9: movedItem9 = value; break;
            case 10: movedItem10 = value; break;
        }
    }
}
