/*
 * Builds the backpack panel and the dealer's sell panel on the HUD, and stores their live parts on
 * the inventory and on the sell panel's component. Build gives the player ray its item holders,
 * makes each slot through MakeSlot, fills the inventory's fields as the controls appear, and
 * finishes with SellPanel. Both panels leave here inactive; the returned BackpackParts carries
 * what a caller needs to open and close them. The inventory's slot fields are set only after the
 * slot loop, so nothing may rely on them while slots are still being made.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The backpack panel on the HUD canvas: the hand slot and the bag slot, the ten backpack slots, the name of the
/// item under the pointer, the dragged image, the money and skill-point lines; and the sell panel. Also gives the
/// player one hand holder per item group.
/// </summary>
public static class BackpackBuilder
{
    static readonly Color SlotFace = new(0.05f, 0.055f, 0.075f, 0.95f);
    static readonly Vector2 SlotSize = new(150, 150);
    /// <summary>
    /// Rows lie 100 pixels apart from y 240 down, so the sixth is at 240 - 5 * 100 = -260. A
    /// seventh at -360 would run past the window's lower edge at -380.
    /// </summary>
    const int SellRows = 6;
    /// <summary>
    /// Ten slots fill two rows of five. An eleventh would start a third row at y -230, on top of
    /// the item name area at y -240.
    /// </summary>
    public const int BackpackSlotCount = 10;

    /// <summary>The panels for the player's <paramref name="inventory"/>; one hand holder per group of <paramref name="kinds"/>.</summary>
    public static BackpackParts Build(Canvas hud, PlayerRay ray, Inventory inventory, ItemObject[] kinds)
    {
        // Also sets ray.itemParents, where BuildModeBuilder looks for the holder named
        // BaseballBat; if it finds none, it sets up no bat swing.
        Holders(ray, kinds);
        inventory.playerRay = ray;
        inventory.emptySprite = "icon_empty";

        var panel = Ui.Screen(hud.Transform, "BackpackPanel", new Color(0f, 0f, 0f, 0.45f)).SceneObject;
        var window = Ui.Panel(panel.Transform, "Window", new Vector2(1060, 760), Vector2.Zero, Ui.Window);
        var w = window.Transform;
        Ui.Localize(Ui.Label(w, "Title", Ui.Current(Messages.BackpackTitle), new Vector2(600, 70), new Vector2(0, 330), 46f, Ui.Accent), Messages.BackpackTitle);

        var hand = MakeSlot(w, inventory, "HandSlot", 1, new Vector2(-390, 170), Messages.HandSlotCaption);
        // MakeSlot has already called SetItem by now, so that first call runs before this flag is
        // set; the same holds for the bag's settings below.
        hand.isHandSlot = true;
        hand.SceneObject.AddComponent<BackpackSlot>();
        var bag = MakeSlot(w, inventory, "BagSlot", 2, new Vector2(-390, -30), Messages.BagSlotCaption);
        bag.isBackpackSlot = true;
        bag.onlySpecificItem = true;
        bag.specificItemGroupName = "Backpack";
        bag.SceneObject.AddComponent<BackpackSlot>();

        var backpackSlots = new Slot[BackpackSlotCount];
        for (int i = 0; i < BackpackSlotCount; i++)
        {
            // For i = 7 this gives column 2, row 1: x = -170 + 330 = 160, y = -30, slot number 10.
            // The two rows share their y with the hand slot and the bag slot.
            int col = i % 5, row = i / 5;
            backpackSlots[i] = MakeSlot(w, inventory, "BackpackSlot" + (i + 1), i + 3, new Vector2(-170 + col * 165, 170 - row * 200), null);
        }

        inventory.handSlot = hand;
        inventory.backpackSlot = bag;
        inventory.allBackpackSlots = backpackSlots;
        // Hand, bag, then backpack slots in order, so slot number n sits at index n - 1:
        // BackpackSlot1 has number 3 and index 2. Keep this order in step with the numbers given
        // above.
        inventory.allSlots = new[] { hand, bag }.Concat(backpackSlots).ToArray();

        var nameArea = Ui.Panel(w, "ItemNameInfoArea", new Vector2(520, 64), new Vector2(160, -240), Ui.ButtonFace);
        nameArea.RaycastTarget = false;
        nameArea.Transform.LocalScale = Vector3.Zero;
        inventory.itemNameInfoArea = nameArea.SceneObject;
        inventory.itemNameInfoTxt = Ui.Label(nameArea.Transform, "ItemNameInfoTxt", "", new Vector2(500, 56), Vector2.Zero, 32f, Ui.Ink);

        inventory.moneyTxt = Ui.Label(w, "MoneyTxt", "$0.0", new Vector2(400, 56), new Vector2(-300, -320), 38f, Ui.Accent);
        inventory.entrepreneurialTxt = Ui.Label(w, "EntrepreneurialTxt", "", new Vector2(560, 56), new Vector2(200, -320), 28f, Ui.Muted);

        // the dragged image lies on top of everything and never takes the pointer
        var moved = Ui.Node(panel.Transform, "InventoryMovedImage", SlotSize * 0.8f, Vector2.Zero, Vector2.Zero);
        // The image is hidden by the group's alpha, not by deactivating its object, which is why
        // the inventory is given the group itself as inventoryMovedObj.
        var group = moved.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var movedImage = moved.SceneObject.AddComponent<Image>();
        movedImage.Color = new Color(1f, 1f, 1f, 0.85f);
        movedImage.CornerRadius = 14f;
        movedImage.RaycastTarget = false;
        var movedSc = moved.SceneObject.AddComponent<InventoryMovedImage>();
        movedSc.inventory = inventory;
        movedSc.movedImage = movedImage;
        movedSc.movedLabel = Ui.Label(moved.Transform, "Name", "", SlotSize * 0.8f, Vector2.Zero, 24f, new Color(0.1f, 0.07f, 0.02f));
        movedSc.movedLabel.Alignment = TextAnchor.MiddleCenter;
        inventory.inventoryMovedSc = movedSc;
        inventory.inventoryMovedObj = group;

        var anim = World.Flag(panel, "open", "closed", "open");
        inventory.panel = panel;
        inventory.openAnim = anim;
        panel.SetActive(false);

        // The sell panel hangs on the HUD, not on the backpack panel, so it can be shown while the
        // backpack panel is inactive.
        var (sell, close) = SellPanel(hud.Transform, inventory);
        return new BackpackParts(panel, anim, sell, close);
    }

    static Slot MakeSlot(Transform parent, Inventory inventory, string name, int number, Vector2 position, Msg? caption)
    {
        var frame = Ui.Panel(parent, name, SlotSize, position, inventory.normalFrameColor);
        frame.CornerRadius = 18f;
        // The face is 140 pixels wide on a frame of 150, which leaves a rim of 5 pixels in the
        // frame's colour on each side.
        var back = Ui.Panel(frame.Transform, "Face", SlotSize - new Vector2(10, 10), Vector2.Zero, SlotFace);
        back.CornerRadius = 14f;
        back.RaycastTarget = false;
        // the item's picture over the slot's face, its name along the foot
        var face = Ui.Panel(frame.Transform, "Icon", SlotSize - new Vector2(40, 40), new Vector2(0, 8), Color.white);
        face.CornerRadius = 14f;
        var slot = frame.SceneObject.AddComponent<Slot>();
        slot.slotNumber = number;
        slot.inventory = inventory;
        slot.frameImage = frame;
        slot.img = face;
        slot.iconLabel = Ui.Label(frame.Transform, "Name", "", new Vector2(SlotSize.X - 16, 30), new Vector2(0, -SlotSize.Y / 2 + 22), 20f, Ui.Ink);
        slot.iconLabel.Alignment = TextAnchor.MiddleCenter;
        if (caption != null)
            {
            // Placed below the frame, whose foot is at -75. Under the hand slot the text spans y
            // 50 to 90 in the window, just above the bag slot's top edge at 45.
            var label = Ui.Label(frame.Transform, "Caption", Ui.Current(caption), new Vector2(150, 40), new Vector2(0, -100), 26f, Ui.Muted);
            label.Alignment = TextAnchor.MiddleCenter;
            Ui.Localize(label, caption);
        }
        // Comes last because the slot needs its inventory, frame, picture and label set before it
        // first shows an item.
        slot.SetItem();
        return slot;
    }

    /// <summary>One holder per item group under the player's item holder, named after the group.</summary>
    static void Holders(PlayerRay ray, ItemObject[] kinds)
    {
        var parents = ray.itemParents ?? ray.AddComponent<ItemParents>();
        ray.itemParents = parents;
        // Takes the sway object if there is one, else the common item parent, else the ray's own
        // transform, so a holder always has a parent.
        var holder = ray.sway?.Transform ?? ray.allItemParent?.Transform ?? ray.Transform;
        var groups = kinds.Select(i => i.itemGroup).Where(g => g.Length > 0).Distinct();
        foreach (var g in groups)
        {
            // Skips a group that already has a holder of that name, so a second run with the same
            // kinds adds nothing.
            if (parents.itemParents.Any(p => p.SceneObject.Name == g)) continue;
            var o = new SceneObject(g, holder.SceneObject.Scene, holder);
            parents.itemParents.Add(o.Transform);
        }
    }

    /// <summary>The second-hand dealer's panel: a list of rows, each with a sell button, and a close button.</summary>
    static (SellableItemPanel panel, Button close) SellPanel(Transform hud, Inventory inventory)
    {
        var panel = Ui.Screen(hud, "SellableItemPanel", new Color(0f, 0f, 0f, 0.45f));
        var window = Ui.Panel(panel.Transform, "Window", new Vector2(900, 760), Vector2.Zero, Ui.Window);
        var w = window.Transform;
        Ui.Localize(Ui.Label(w, "Title", Ui.Current(Messages.DealerTitle), new Vector2(700, 70), new Vector2(0, 330), 44f, Ui.Accent), Messages.DealerTitle);
        var sell = panel.SceneObject.AddComponent<SellableItemPanel>();
        sell.inventory = inventory;
        for (int i = 0; i < SellRows; i++)
        {
            var row = Ui.Node(w, "SellableItem" + (i + 1), new Vector2(820, 90), new Vector2(0, 240 - i * 100));
            var r = row.SceneObject.AddComponent<SellableItem>();
            // Set before the button is made, so the row knows its panel before a click can reach
            // its SellButton method.
            r.panel = sell;
            r.itemNameTxt = Ui.Label(row.Transform, "Name", "", new Vector2(400, 80), new Vector2(-140, 0), 32f, Ui.Ink);
            r.priceTxt = Ui.Label(row.Transform, "Price", "", new Vector2(160, 80), new Vector2(150, 0), 32f, Ui.Accent);
            var icon = Ui.Panel(row.Transform, "Icon", new Vector2(80, 80), new Vector2(-370, 0), Color.white);
            icon.RaycastTarget = false;
            r.sellableItemIcon = icon;
            r.sellbutton = Ui.Button(row.Transform, "SellButton", Messages.SellButton, new Vector2(150, 70), new Vector2(320, 0), onClick: r.SellButton).SceneObject;
            sell.allSellableItems.Add(r);
        }
        // No click handler is attached here; the button goes out as BackpackParts.SellClose for
        // the caller to bind.
        var close = Ui.Button(w, "CloseButton", Messages.ClosePanel, new Vector2(220, 70), new Vector2(0, -330));
        panel.SceneObject.SetActive(false);
        return (sell, close);
    }
}
