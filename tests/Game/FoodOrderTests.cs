/*
 * Follows food orders from the request through the cards and badges to the chef's or the maid's
 * work, in the real scene. SendFoodRequest returns the card, and tests that need the table to know
 * it store it in myOrderRequest themselves. Approved dishes queue with the chef, while an active
 * maid takes cards on her own. The walking tests step the game up to a limit and then assert,
 * since running out of steps does not fail by itself.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The menu, the order cards and their badges, the chef's dishes and the maid, in the real game scene.</summary>
public sealed class FoodOrderTests : IDisposable
{
    readonly CustomerFixture f = new();

    public void Dispose() => f.Dispose();

    FoodManager Foods => f.Gm.foodManager!;

    /// <summary>
    /// Foods without a foodObject are passed over; a missing or repeated tag throws.
    /// </summary>
    Food Dish(string tag) => SaveManager.Instance!.foods.Single(d => d.foodObject?.itemTag == tag);

    [Theory]
    [InlineData("coffeecup", false, false)]
    [InlineData("menu1", false, true)]
    [InlineData("menu1", true, false)]
    public void Only_a_chef_dish_ordered_while_no_maid_works_waits_for_approval(string tag, bool maid, bool approvable)
    {
        // Whether a maid works is decided by her object being active, so it has to be set before
        // the request is sent.
        Foods.maid!.SceneObject.SetActive(maid);
        var card = Foods.SendFoodRequest(Dish(tag), "PC 1", f.Tables[0])!;
        Assert.Equal(approvable, card.approveOrderBtn!.SceneObject.ActiveSelf);
        Assert.Same(f.Tables[0], card.myTableController);
        Assert.Equal(Dish(tag).foodObject!.itemPrice, card.price);
    }

    [Fact]
    public void The_badges_count_the_orders_since_the_page_was_opened_and_the_menu_keeps_each_food_once()
    {
        Foods.SendFoodRequest(Dish("toast"), "PC 1", f.Tables[0]);
        Foods.SendFoodRequest(Dish("toast"), "PC 2", f.Tables[1]);
        Assert.True(Foods.Btn_orderNotificationCircle!.ActiveSelf && Foods.orderNotificationCircle!.ActiveSelf);
        Assert.Equal("2", Foods.Btn_orderNotificationTxt!.Value);
        Foods.OrderPageOpened();
        Assert.False(Foods.Btn_orderNotificationCircle.ActiveSelf || Foods.orderNotificationCircle.ActiveSelf);
        // Opening the page starts the count again, so the third request shows 1 and not 3.
        Foods.SendFoodRequest(Dish("toast"), "PC 3", f.Tables[2]);
        Assert.Equal("1", Foods.orderNotificationTxt!.Value);
        f.Game.Step();
        Assert.False(Foods.requestPageInfoObj!.ActiveSelf);

        var coffee = Dish("coffeecup");
        Assert.True(coffee.reasonObj!.ActiveSelf);
        coffee.ActivateFood();
        // The second activation must not add a second entry, or the food would be on the menu
        // twice.
        coffee.ActivateFood();
        Assert.Single(Foods.activeFoodList, coffee);
        Assert.False(coffee.reasonObj.ActiveSelf);
        Assert.Equal("opened", SaveStore.GetString("coffeecupsavedfood"));
        coffee.DeActivateFood();
        Assert.Empty(Foods.activeFoodList);
        // Taking a food off the menu deletes its saved key instead of storing another value.
        Assert.False(SaveStore.HasKey("coffeecupsavedfood"));
    }

    [Fact]
    public void A_customer_who_gets_up_closes_the_card_and_a_delivered_card_is_forgotten_by_its_table()
    {
        var table = f.ReadyTable(0);
        var civil = f.Seated(0, table);
        var card = Foods.SendFoodRequest(Dish("soda"), "PC 1", table)!;
        table.myOrderRequest = card;
        civil.getupcomputer();
        // The card notices on the next step that its customer has left; it then dies, leaves the
        // order list and is cleared from the table.
        f.Game.Step();
        Assert.False(card.IsAlive);
        Assert.Empty(Foods.orderList);
        Assert.Null(table.myOrderRequest);
        f.Game.Step(2);
        Assert.True(Foods.requestPageInfoObj!.ActiveSelf);

        var other = f.ReadyTable(1);
        var second = Foods.SendFoodRequest(Dish("soda"), "PC 2", other)!;
        other.myOrderRequest = second;
        // Delivery clears the table's reference within the call, without a step.
        second.OrderDelivered();
        Assert.Null(other.myOrderRequest);
    }

    [Fact]
    public void Two_dishes_approved_before_the_chef_reaches_his_station_come_out_together_in_their_order()
    {
        var chef = f.Gm.chef!;
        chef.SceneObject.SetActive(true);
        f.Game.Step();
        var station = chef.walkPositons.Single(t => t.SceneObject.Name == Chef.CookPoint);
        // The later menu number is approved first, so that a queue sorted by tag would not pass
        // for one kept in order of approval.
        Foods.SendFoodRequest(Dish("menu2"), "PC 1", f.Tables[0])!.ApproveOrder();
        Foods.SendFoodRequest(Dish("menu1"), "PC 2", f.Tables[1])!.ApproveOrder();
        Assert.Equal(new[] { "menu2", "menu1" }, chef.orderedFoods);
        // he walks his points; the dishes come out together the first time he stands at his station
        var dishes = new List<Item>();
        // The loop stops on the first step that shows a dish, within 40 s of 60 steps, so finding
        // both dishes afterwards proves they came out together. Only items without a parent count.
        for (int i = 0; i < 60 * 40 && dishes.Count == 0; i++)
        {
            f.Game.Step();
            dishes.AddRange(f.Game.Scene.FindObjectsOfType<Item>().Where(d => d.myItem?.itemTag is "menu1" or "menu2" && d.Transform.Parent == null));
        }
        Assert.True(Chef.Flat(chef.Transform.Position, station.Position) <= 0.5f);
        Assert.Equal(new[] { "menu2", "menu1" }, dishes.Select(d => d.myItem!.itemTag));
        Assert.All(dishes, d => Assert.True(Vector3.Distance(d.Transform.Position, chef.orderSpawnPosition!.Position) < 0.3f));
        Assert.Empty(chef.orderedFoods);
    }

    [Fact]
    public void The_maid_serves_the_card_she_took_the_older_first_and_then_fetches_the_next()
    {
        f.Game.Scene.Find("Cafe")!.Transform.Find("Building/Back wall")!.SceneObject.SetActive(false);
        var first = f.ReadyTable(0);
        var second = f.ReadyTable(1);
        var a = f.Seated(0, first);
        var b = f.Seated(1, second);
        var maid = Foods.maid!;
        maid.SceneObject.SetActive(true);
        f.Game.Step();
        // Read after both customers are seated and before any order, so the difference checked
        // later is the payment for this one delivery.
        float money = f.Gm.money;
        var older = Foods.SendFoodRequest(Dish("soda"), "PC 1", first)!;
        first.myOrderRequest = older;
        var newer = Foods.SendFoodRequest(Dish("chips"), "PC 2", second)!;
        second.myOrderRequest = newer;

        for (int i = 0; i < 60 * 10 && maid.maidEnum != MaidEnums.DeliverOrder; i++) f.Game.Step();
        Assert.Equal(MaidEnums.DeliverOrder, maid.maidEnum);
        Assert.Same(older, maid.Serving);
        Assert.Contains(maid.randomFood, o => o.ActiveSelf);
        // the first customer is served: twice the soda's price, the happy face on that customer
        for (int i = 0; i < 60 * 40 && older.IsAlive; i++) f.Game.Step();
        Assert.False(older.IsAlive);
        Assert.Equal(money + 2f * Dish("soda").foodObject!.itemPrice, f.Gm.money, 2);
        Assert.Equal("happy", a.emojies!.lastShown);
        Assert.NotEqual("happy", b.emojies!.lastShown);
        f.Game.Step(2);
        Assert.Equal(MaidEnums.TakeOrder, maid.maidEnum);

        // the second customer leaves while she carries it: she gives up and goes back to rest
        for (int i = 0; i < 60 * 10 && maid.maidEnum != MaidEnums.DeliverOrder; i++) f.Game.Step();
        Assert.Same(newer, maid.Serving);
        // The customer's leaving closes the card she is serving. With no other card open, she goes
        // idle and the food she carried is hidden.
        b.getupcomputer();
        f.Game.Step(2);
        Assert.Equal(MaidEnums.Idle, maid.maidEnum);
        Assert.DoesNotContain(maid.randomFood, o => o.ActiveSelf);
    }
}
