/*
 * Checks what the dealer's panel offers and what a sale changes, on an inventory scene built anew
 * in each test. OpenSellPanel switches the panel on and lets it fill its rows; the tests then read
 * those rows and sell through one, by a click or by calling SellButton. Filled slots take the rows
 * from the top, the hand before the backpack. Results are read from the money, the slots and the
 * stored sale counter.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The second-hand dealer's panel: the rows it offers, the price it pays, and what a sale leaves behind.</summary>
public class SellTests
{
    /// <summary>
    /// The fallback search includes inactive objects, because the panel may still be switched off.
    /// The rows are read only after the two steps.
    /// </summary>
    static SellableItemPanel OpenSellPanel(InventoryScene s)
    {
        var panel = UiDriver.Find<SellableItemPanel>("SellableItemPanel")
            ?? s.Game.Scene.FindObjectsOfType<SellableItemPanel>(includeInactive: true).First();
        panel.SceneObject.SetActive(true);
        s.Ray.freezed = true;
        s.Game.Step(2);
        return panel;
    }

    [Fact]
    public void Selling_the_held_item_pays_65_percent_empties_the_hand_and_moves_the_rest_up()
    {
        using var s = new InventoryScene();
        var held = s.Take("pccase");
        s.WearBag("monitor");
        s.Gm.money = 10f;
        var panel = OpenSellPanel(s);
        var rows = panel.allSellableItems;
        Assert.Same(s.Inv.handSlot, rows[0].currentSlot);
        // The case is priced 350, and 350 × 0.65 = 227.5; with the starting 10 the balance becomes
        // 237.5.
        Assert.Equal("$227.5", rows[0].priceTxt!.Value);
        Assert.Same(s.Inv.allBackpackSlots[0], rows[1].currentSlot);
        // the worn bag itself is not offered
        Assert.Null(rows[2].currentSlot);
        Assert.False(rows[2].sellbutton!.ActiveSelf);

        Assert.True(UiDriver.Click(rows[0].sellbutton!));
        s.Game.Step();

        Assert.Equal(237.5f, s.Gm.money, 3);
        Assert.False(held.IsAlive);
        Assert.Equal("", s.Ray.takedItemName);
        Assert.Null(s.Inv.handSlot!.item);
        Assert.Same(s.Inv.allBackpackSlots[0], rows[0].currentSlot);
        Assert.Equal("Monitor", rows[0].itemNameTxt!.Value);
        Assert.Equal(1, SaveStore.GetInt("selleditemcount"));

        // The same row now stands for the backpack slot, so a second click sells the monitor: 180
        // × 0.65 = 117.
        UiDriver.Click(rows[0].sellbutton!);
        Assert.Null(s.Inv.allBackpackSlots[0].item);
        Assert.Equal(237.5f + 117f, s.Gm.money, 3);
        Assert.All(rows, r => Assert.False(r.sellbutton!.ActiveSelf));
        Assert.Equal(2, SaveStore.GetInt("selleditemcount"));
    }

    [Theory]
    [InlineData(100f, "$65.0", 65f)]
    [InlineData(9.99f, "$6.5", 6.4935f)]
    public void The_price_is_65_percent_shown_with_one_decimal(float itemPrice, string shown, float paid)
    {
        using var s = new InventoryScene();
        var def = new ItemObject { itemTag = "oddthing", itemShowedName = "Odd thing", itemGroup = "thing", itemPrice = itemPrice };
        s.WearBag();
        s.Inv.allBackpackSlots[0].SetItem(def);
        s.Gm.money = 0f;
        var row = OpenSellPanel(s).allSellableItems[0];
        Assert.Equal(shown, row.priceTxt!.Value);
        row.SellButton();
        // Only the label is rounded: 9.99 × 0.65 = 6.4935 shows as $6.5. The tolerance of 0.001
        // would catch a payment of the rounded 6.5.
        Assert.True(MathF.Abs(paid - s.Gm.money) < 1e-3f, $"paid {s.Gm.money}");
    }

    [Fact]
    public void An_item_priced_0_is_refused_and_stays()
    {
        using var s = new InventoryScene();
        var def = new ItemObject { itemTag = "freebie", itemShowedName = "Freebie", itemGroup = "thing", itemPrice = 0f };
        s.WearBag();
        s.Inv.allBackpackSlots[0].SetItem(def);
        s.Gm.money = 5f;
        var row = OpenSellPanel(s).allSellableItems[0];
        row.SellButton();
        Assert.Equal("This item cannot be sold", s.Notice);
        Assert.Equal(5f, s.Gm.money);
        Assert.Same(def, s.Inv.allBackpackSlots[0].item);
        Assert.Equal(0, SaveStore.GetInt("selleditemcount"));
    }
}
