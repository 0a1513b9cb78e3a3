/*
 * Seats a customer, orders one food item, carries that item over and presses interact twice: first
 * while it is unfit to serve, then once it is ready. The refusal must leave the item in the hand,
 * the order card alive and the money unchanged. The second press must take the item, end the card
 * and pay. Both rows follow the same path and differ in the item's tag, the refusal text and how
 * the item is made ready.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Handing an order to a seated customer through the interaction ray, in the real game scene.</summary>
public sealed class OrderHandOverTests
{
    [Theory]
    [InlineData("coffeecup", "I cannot give the empty cup to the customer!")]
    [InlineData("menu7", "I need to heat the pizza first")]
    public void An_empty_cup_or_a_frozen_pizza_is_refused_and_the_ready_one_pays_twice_its_price(string tag, string refusal)
    {
        using var town = new RayDoorTests.Town();
        var gm = town.Gm;
        var tables = gm.tableManager!.allTables;
        // With table 0 as the one ready table, the customer can be sent nowhere else, which the
        // Assert.Same below confirms.
        foreach (var t in tables) t.pcReady = false;
        var table = tables[0];
        table.pcReady = true;
        var civil = gm.civilManager!.allCivils[0];
        civil.SetCustomer();
        // Puts the customer next to the chair, so that 2 s are enough to sit down without a walk
        // through the cafe.
        civil.myAgent!.Warp(table.chair!.Transform.Position + new Vector3(0, -0.4f, 0));
        town.Game.Run(2f);
        Assert.Same(table, civil.myTableController);
        var food = SaveManager.Instance!.foods.Single(f => f.foodObject?.itemTag == tag);
        var card = gm.foodManager!.SendFoodRequest(food, "PC 1", table)!;
        table.myOrderRequest = card;

        // the item, taken into the hand from the floor beside the table
        var spot = table.Transform.TransformPoint(new Vector3(-0.9f, 0f, -1.3f));
        var item = Templates.Create(tag, new Vector3(spot.X - 0.8f, 0.1f, spot.Z), Quaternion.Identity);
        // Kinematic bodies ignore gravity and pushes, so the item stays exactly where the player
        // is about to aim.
        item.GetComponent<Rigidbody>()!.IsKinematic = true;
        town.StandAndLook(new Vector3(spot.X, 0.1f, spot.Z), item.Transform.Position + new Vector3(0, 0.03f, 0));
        town.Game.Press("interact");
        town.Game.Run(0.7f);
        Assert.Equal(tag, town.Ray.takedItemName);

        town.StandAndLook(new Vector3(spot.X, 0.1f, spot.Z), civil.Transform.Position + new Vector3(0, 0.9f, 0));
        Assert.Equal("civilplaceholder", town.Ray.itemInfo?.itemTag);
        // Read before the refused press and used for both checks: the refusal must leave it equal,
        // and a price of 10 must end at 20 more.
        float money = gm.money;
        town.Game.Press("interact");
        town.Game.Step();
        Assert.Equal(refusal, HeaderInfoManager.Instance!.headerTxt!.Value);
        Assert.Equal(tag, town.Ray.takedItemName);
        Assert.True(card.IsAlive);
        Assert.Equal(money, gm.money);

        var held = town.Ray.takedItem!;
        // Each line acts on its own kind of item and does nothing for the other: the cup is
        // filled, the pizza is cooked.
        if (held.GetComponent<CoffeeCup>() is { } cup) cup.Fill();
        held.GetComponent<Pizza>()?.PizzaCooked();
        town.Game.Run(0.3f);
        town.Game.Press("interact");
        town.Game.Run(0.3f);
        Assert.Equal("", town.Ray.takedItemName);
        Assert.False(card.IsAlive);
        Assert.Equal(money + 2f * food.foodObject!.itemPrice, gm.money, 2);
    }
}
