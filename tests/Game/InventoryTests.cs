/*
 * Each test builds its own InventoryScene, drives the real backpack panel through UiDriver and the
 * mouse state, then reads the slots, the hand and the notice back from that scene. The hand slot,
 * the worn bag's slot and the backpack slots each hold an item definition, and a drag carries that
 * definition with its durability. WearBag comes before OpenPanel where a test drags, so the places
 * are filled before the pointer moves. A drag must end with movedItemObject null, whether the drop
 * was accepted or refused.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The hand, bag and backpack slots: drag and drop on the real panel, refusals, and save and load.</summary>
public class InventoryTests
{
    // a player's drag: it rests on the target long enough that the slots passed on the way forget the pointer (0.1 s)
    static void Drag(SceneObject from, SceneObject to)
    {
        // Both window points are read before the button goes down, so the path does not depend on
        // anything the drag itself moves.
        var a = UiDriver.WindowPoint(from);
        var b = UiDriver.WindowPoint(to);
        UiDriver.MoveTo(a);
        Input.SetMouseButton(0, true);
        UiDriver.Step();
        // Counting from 1 to 10 moves the pointer a tenth of the way each time, and the last
        // factor, 10 / 10f = 1, lands exactly on the target.
        for (int i = 1; i <= 10; i++) UiDriver.MoveTo(System.Numerics.Vector2.Lerp(a, b, i / 10f));
        UiDriver.Step(12);
        Input.SetMouseButton(0, false);
        UiDriver.Step();
    }

    [Fact]
    public void Dragging_the_held_item_into_the_bag_and_back_re_creates_it_in_the_hand_with_its_durability()
    {
        using var s = new InventoryScene();
        var bat = s.Take("bat");
        // The durability is set on the slot and not on the bat's own component, so the 37 found on
        // the later copy can only have travelled through the slots.
        s.Inv.handSlot!.durability = 37f;
        // With no tags this wears an empty six-place bag. Index 2 is therefore an open place, and
        // index 6 is the first one beyond the bag.
        s.WearBag();
        s.OpenPanel();
        var target = s.Inv.allBackpackSlots[2];
        Assert.True(target.SceneObject.ActiveSelf);
        Assert.False(s.Inv.allBackpackSlots[6].SceneObject.ActiveSelf);

        Drag(s.Inv.handSlot.SceneObject, target.SceneObject);
        s.Game.Step();

        Assert.Equal("bat", target.item!.itemTag);
        Assert.Equal(37f, target.durability);
        Assert.Null(s.Inv.handSlot.item);
        Assert.Equal("", s.Ray.takedItemName);
        // Only the definition and the durability move into the bag. The object that was in the
        // hand is destroyed, so old references to it must not be used again.
        Assert.False(bat.IsAlive);

        Drag(target.SceneObject, s.Inv.handSlot.SceneObject);
        s.Game.Step();

        Assert.Null(target.item);
        Assert.Equal("bat", s.Inv.handSlot.item!.itemTag);
        Assert.Equal("bat", s.Ray.takedItemName);
        var copy = s.Ray.takedItem!;
        Assert.True(copy.IsAlive);
        // The holder in the hand carries the name BaseballBat, which differs from the tag "bat"
        // kept in the slot.
        Assert.Equal("BaseballBat", copy.Transform.Parent!.SceneObject.Name);
        Assert.Equal(37f, copy.GetComponent<BaseballBat>()!.durability);
    }

    [Fact]
    public void Dropping_onto_a_full_backpack_slot_swaps_the_two_items()
    {
        using var s = new InventoryScene();
        s.WearBag("mop", "tv");
        // The 5 marks the mop, so the swap is shown to move the durability along with the item.
        s.Inv.allBackpackSlots[0].durability = 5f;
        s.OpenPanel();

        Drag(s.Inv.allBackpackSlots[0].SceneObject, s.Inv.allBackpackSlots[1].SceneObject);
        s.Game.Step();

        Assert.Equal("tv", s.Inv.allBackpackSlots[0].item!.itemTag);
        Assert.Equal("mop", s.Inv.allBackpackSlots[1].item!.itemTag);
        Assert.Equal(5f, s.Inv.allBackpackSlots[1].durability);
        Assert.Null(s.Inv.movedItemObject);
    }

    /// <summary>
    /// In these rows "backpack1" is index 1, filled with the tv, and "backpack5" is index 4, which
    /// is empty. A bag is refused by both, so the refusal does not depend on the place being taken.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        // what is dragged, where to, the notice
        { "handbag", "backpack1", "Does not fit here" },
        { "handbag", "backpack5", "Does not fit here" },
        { "mop", "bagslot", "This item is not suitable here." },
        { "mop", "handbag", "First, I have to leave the item I am holding." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_drop_shows_its_notice_and_returns_the_item_to_its_slot(string dragged, string onto, string notice)
    {
        using var s = new InventoryScene();
        s.WearBag("mop", "tv");
        // The hand gets a bag when the row names it on either side. As the source it needs
        // something to drag, and as the target it must be full, because an empty hand would accept
        // the mop.
        if (onto == "handbag" || dragged == "handbag") s.Inv.AddHandItem(s.Def("backpack2"));
        s.OpenPanel();
        var from = dragged == "handbag" ? s.Inv.handSlot! : s.Inv.allBackpackSlots[0];
        var to = onto switch
        {
            "backpack1" => s.Inv.allBackpackSlots[1],
            "backpack5" => s.Inv.allBackpackSlots[4],
            "bagslot" => s.Inv.backpackSlot!,
            _ => s.Inv.handSlot!,
        };
        // The tag is read before the drag, so the check after it compares with what the slot held
        // at first.
        string before = from.item!.itemTag;

        Drag(from.SceneObject, to.SceneObject);
        s.Game.Step();

        Assert.Equal(notice, s.Notice);
        Assert.Equal(before, from.item?.itemTag);
        Assert.Null(s.Inv.movedItemObject);
        // a bag that went back keeps its places in the backpack slots
        Assert.Equal("mop", s.Inv.allBackpackSlots[0].item?.itemTag);
        Assert.Equal("tv", s.Inv.allBackpackSlots[1].item?.itemTag);
    }

    [Fact]
    public void The_worn_bag_dragged_into_the_empty_hand_takes_its_places_along_and_the_backpack_slots_hide()
    {
        using var s = new InventoryScene();
        s.WearBag("mop", "tv");
        s.OpenPanel();

        // The hand is empty here, so the bag is accepted.
        Drag(s.Inv.backpackSlot!.SceneObject, s.Inv.handSlot!.SceneObject);
        s.Game.Step();

        Assert.Null(s.Inv.backpackSlot.item);
        Assert.Equal(0, s.Inv._backpackSlotCount);
        Assert.All(s.Inv.allBackpackSlots, b => Assert.Null(b.item));
        Assert.All(s.Inv.allBackpackSlots, b => Assert.False(b.SceneObject.ActiveSelf));
        // The hand slot has its own BackpackSlot for the places of a bag held in the hand. Its
        // places count from 1, so the mop from index 0 arrives in item1.
        var places = s.Inv.handSlot.GetComponent<BackpackSlot>()!;
        Assert.Equal("mop", places.item1?.itemTag);
        Assert.Equal("tv", places.item2?.itemTag);
        Assert.Equal("backpack3", s.Inv.handSlot.item?.itemTag);
    }

    [Fact]
    public void Releasing_over_empty_panel_space_or_closing_the_panel_returns_the_dragged_item()
    {
        using var s = new InventoryScene();
        s.WearBag("mop");
        s.Inv.allBackpackSlots[0].durability = 9f;
        s.OpenPanel();
        var slot = s.Inv.allBackpackSlots[0];

        // The money line lies on the panel but is no slot, so the release finds nothing to drop
        // onto.
        UiDriver.DragBetween(UiDriver.WindowPoint(slot.SceneObject), UiDriver.WindowPoint(s.Inv.moneyTxt!.SceneObject));
        s.Game.Step();
        Assert.Equal("mop", slot.item?.itemTag);
        Assert.Equal(9f, slot.durability);

        // start a drag, then the panel closes under it
        var at = UiDriver.WindowPoint(slot.SceneObject);
        UiDriver.MoveTo(at);
        Input.SetMouseButton(0, true);
        UiDriver.Step();
        UiDriver.MoveTo(at + new System.Numerics.Vector2(60, 60), 3);
        // This proves that a drag is under way. Without it, the null after closing would also pass
        // if no drag had begun.
        Assert.NotNull(s.Inv.movedItemObject);
        s.Game.Press("ESC");
        Input.SetMouseButton(0, false);
        s.Game.Step();
        Assert.Null(s.Inv.movedItemObject);
        Assert.Equal("mop", slot.item?.itemTag);
        Assert.False(s.Ray.freezed);
        // The player is free right after closing, but the panel object is only expected to be
        // inactive after this wait.
        s.Game.Run(1.1f);
        Assert.False(s.Inv.panel!.ActiveSelf);
    }

    [Fact]
    public void AddItem_fills_only_the_open_backpack_slots_then_the_hand()
    {
        using var s = new InventoryScene();
        // Five tags fill indices 0 to 4 of the six places, which leaves index 5 for the fan.
        s.WearBag("mop", "tv", "mouse", "keyboard", "monitor");
        s.Game.Step();
        s.Inv.AddItem(s.Def("fan"));
        Assert.Equal("fan", s.Inv.allBackpackSlots[5].item?.itemTag);
        // Despite its name, this is true while something can still be taken: the bag is full here,
        // but the hand is free. It turns false once the hand is filled too.
        Assert.True(s.Inv.InventoryIsEmpty());
        s.Inv.AddItem(s.Def("menu7"));
        Assert.Equal("menu7", s.Inv.handSlot!.item?.itemTag);
        Assert.False(s.Inv.InventoryIsEmpty());
        // Bag and hand are both full now, and the item must not slip into index 6, which the bag
        // does not open.
        s.Inv.AddItem(s.Def("toastbread"));
        Assert.Null(s.Inv.allBackpackSlots[6].item);
    }

    [Fact]
    public void The_slots_survive_a_save_and_load_with_the_held_item_back_in_the_hand()
    {
        using var s = new InventoryScene();
        var bag = s.Spawn("backpack2");
        // The indexer counts from 1, so this is the bag's third place, the same one read as item3
        // after the load.
        bag.GetComponent<Backpack>()![3] = s.Def("tv");
        s.Game.Step();
        s.Ray.TakeItem(bag);
        s.Game.Run(1f);
        s.WearBag("mop", "bat");
        s.Inv.allBackpackSlots[1].durability = 61f;
        s.Save.Save();
        // An empty slot is stored as the word "empty", while an empty place of a held bag has no
        // key at all. The 3 in "saveslotbackpack31" is the place that held the tv.
        Assert.Equal("empty", SaveStore.GetString("saveslot12"));
        Assert.False(SaveStore.HasKey("saveslotbackpack11"));
        Assert.Equal("tv", SaveStore.GetString("saveslotbackpack31"));

        s.Sandbox.NewProcess();
        // Start replaces Game, Gm and Save, so everything read through s from here on belongs to
        // the loaded scene.
        s.Start();

        Assert.Equal("backpack2", s.Inv.handSlot!.item?.itemTag);
        Assert.Equal("tv", s.Inv.handSlot.GetComponent<BackpackSlot>()!.item3?.itemTag);
        Assert.Equal("backpack2", s.Ray.takedItemName);
        // A held bag's contents exist twice, in the hand slot's BackpackSlot and in the Backpack
        // of the object in the hand, and the load must fill both.
        Assert.Equal("tv", s.Ray.takedItem!.GetComponent<Backpack>()![3]?.itemTag);
        Assert.Equal("backpack3", s.Inv.backpackSlot!.item?.itemTag);
        Assert.Equal(6, s.Inv._backpackSlotCount);
        Assert.Equal("mop", s.Inv.allBackpackSlots[0].item?.itemTag);
        Assert.Equal("bat", s.Inv.allBackpackSlots[1].item?.itemTag);
        Assert.Equal(61f, s.Inv.allBackpackSlots[1].durability);
    }

    [Fact]
    public void The_money_and_skill_point_lines_follow_the_game()
    {
        using var s = new InventoryScene();
        s.Gm.money = 12.34f;
        SaveStore.SetInt("entrepreneurialsoul", 0);
        s.OpenPanel();
        Assert.Equal("$12.3", s.Inv.moneyTxt!.Value);
        Assert.False(s.Inv.entrepreneurialTxt!.SceneObject.ActiveSelf);
        // The value changes while the panel is open, so the line has to be refreshed by a frame
        // and not only on opening.
        SaveStore.SetInt("entrepreneurialsoul", 3);
        s.Game.Step();
        Assert.Equal("You have 3 entrepreneurial soul, press x to use", s.Inv.entrepreneurialTxt.Value);
        UiDriver.PressKey(Key.X);
        Assert.Equal("You have to close the inventory first!", s.Notice);
    }
}
