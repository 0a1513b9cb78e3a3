using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using static Quillmere.Tests.Game.Pilot;

namespace Quillmere.Tests.Game;

/// <summary>
/// Food orders, the kitchen and fire fighting in the real game scene, played with the player's own inputs: the
/// look and move axes, the virtual buttons, the pointer on the desktop and the interaction ray. It starts from a
/// cafe whose kitchen is open, with the chef hired and the coffee machine, the toaster and the fire detector
/// bought, as the upgrade page and the staff app leave it.
/// </summary>
[RunsLong]
public sealed class KitchenPlayThroughTests
{
    [Fact]
    public void The_player_has_the_chef_cook_an_order_serves_coffee_makes_toast_lets_the_maid_serve_and_puts_out_a_case_fire()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "Pixel Den");
        SaveStore.SetString("language", "English");
        SaveStore.SetString("tutorialstatus", "ended");
        // a player past the beggar's wiring quest: the mains never trip and send the customers home
        SaveStore.SetString("beggarquest3", "completed");
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var p = new Pilot(game, gm);
            Ready(game, gm);
            var foods = gm.foodManager!;
            game.Step(10);
            // a mild day, so the customers' play time runs at its own pace whatever the day's draw would be
            var climate = gm.cafeTemperatureManager!;
            for (int seed = 0; climate.globalTemp != 21; seed++)
            {
                GameRandom.Seed(seed);
                climate.ChangeTemp();
            }
            p.Press("ESC");
            p.Wait(1f);

            OpenTheCafe(p, game.Scene);
            var clock = gm.skyClock!;
            p.Wait((9 - clock.TimeOfDay) * 60f + 1f, 1f / 10f);

            // a seated customer orders one of the chef's dishes: its card shows on the order page with its button
            var order = WaitForOrder(p, foods, timeToSpare: 90f);
            Assert.Contains(order.itemTag, new[] { "menu1", "menu2" });
            var pc = gm.computer!.playerComputer!;
            p.SitDown(pc, new Vector3(1.5f, 0f, 8.5f));
            p.Press("spacebutton");
            p.Wait(11.5f, 1f / 30f);
            p.MakeAccountAndSignIn();
            Assert.True(foods.Btn_orderNotificationCircle!.ActiveInHierarchy);
            // the start menu's entry opens the order page
            p.Click(gm.computer.mainPanel!.Transform.FindDeep("StartButton")!.SceneObject);
            p.Wait(0.5f);
            p.Click(gm.computer.mainPanel.Transform.FindDeep(FoodPagesBuilder.Orders + "Entry")!.SceneObject);
            p.Wait(0.5f);
            Assert.True(order.SceneObject.ActiveInHierarchy && order.approveOrderBtn!.SceneObject.ActiveInHierarchy,
                $"order page {gm.computer.FindPanel(FoodPagesBuilder.Orders)!.IsShown}, card {order.IsAlive}, hit {DesktopPointer.LastHit}");
            Assert.False(foods.Btn_orderNotificationCircle.ActiveInHierarchy);
            Assert.Equal(0, foods.notificationNumber);
            p.Click(order.approveOrderBtn);
            Assert.True(order.preparingPanel!.ActiveInHierarchy);
            p.Press("exitcomputer");
            p.Wait(3f, 1f / 30f);

            // the chef cooks it at his station and puts it on the pass; the player carries it to the customer
            string dishTag = order.itemTag;
            var customer = order.myTableController!.myCivil!;
            IntoTheKitchen(p);
            Item? dish = null;
            for (int i = 0; i < 300 && dish == null; i++)
            {
                p.Wait(0.1f);
                dish = game.Scene.FindObjectsOfType<Item>().FirstOrDefault(d => d.myItem?.itemTag == dishTag && d.Transform.Parent == null);
            }
            Assert.True(dish != null, $"no dish; the chef at {gm.chef!.Transform.Position}, queue {gm.chef.orderedFoods.Count}");
            p.Route(new Vector3(-2.9f, 0f, 13f));
            Take(p, dish.Transform.Position + new Vector3(0, 0.03f, 0), dishTag);
            OutOfTheKitchen(p);
            float money = gm.money;
            Deliver(p, customer, dishTag);
            Assert.Equal(money + 2f * order.price, gm.money, 2);
            Assert.False(order.IsAlive);

            // the chef goes home and the coffee machine is bought: coffee is all the menu has
            gm.employeeManager!.FiredChef();
            Buy(gm.myCafe!, gm.myCafe!.Item3!);
            Assert.Equal(new[] { "coffeecup" }, foods.activeFoodList.Select(f => f.foodObject!.itemTag));

            // coffee: the jug into the machine, pouring until full, the jug out, a cup filled and handed over
            var machine = gm.coffeemachine!;
            var jug = game.Scene.FindObjectsOfType<CoffeeJug>().Single();
            p.Route(new Vector3(0.4f, 0f, 9.1f));
            Take(p, ColliderCentre(jug.SceneObject), "coffeejug");
            p.Route(new Vector3(-0.9f, 0f, 9.1f));
            Assert.True(p.Face(machine.Transform.TransformPoint(new Vector3(0, 0.3f, 0.06f))));
            Assert.Equal("coffeemachine", p.LookedAtTag);
            p.Press("interact");
            p.Wait(0.2f);
            Assert.Same(jug, machine.myJug);
            Assert.Equal("", p.Ray.takedItemName);
            Assert.True(p.Face(ColliderCentre(machine.Transform.Find("Holder")!.SceneObject)));
            Assert.Equal("coffeeholder", p.LookedAtTag);
            p.Press("interact");
            p.Wait(10.5f, 1f / 30f);
            Assert.Equal(CoffeeJug.Full, jug.coffeML);
            Assert.False(machine.startedPourCoffee);
            Take(p, ColliderCentre(jug.SceneObject), "coffeejug");
            Assert.Null(machine.myJug);
            var cup = machine.GetComponentsInChildren<CoffeeCup>().First();
            Assert.True(p.Face(ColliderCentre(cup.SceneObject)));
            Assert.Equal("coffeecup", p.LookedAtTag);
            p.Press("interact2");
            Assert.True(cup.hasCoffee);
            Assert.Equal(CoffeeJug.Full - CoffeeJug.Cup, jug.coffeML);
            // the jug goes back into the machine, and the hand takes the cup
            Assert.True(p.Face(machine.Transform.TransformPoint(new Vector3(0, 0.3f, 0.06f))));
            p.Wait(0.6f);
            p.Press("interact");
            p.Wait(0.2f);
            Take(p, ColliderCentre(cup.SceneObject), "coffeecup");

            var coffeeOrder = WaitForOrder(p, foods);
            Assert.Equal("coffeecup", coffeeOrder.itemTag);
            Assert.False(coffeeOrder.approveOrderBtn!.SceneObject.ActiveSelf);
            money = gm.money;
            Deliver(p, coffeeOrder.myTableController!.myCivil!, "coffeecup");
            Assert.Equal(money + 2f * coffeeOrder.price, gm.money, 2);

            // toast: with the toaster bought, the kitchen's bread goes in, the lever down, and after 7 s the toast comes out
            Buy(gm.myCafe!, gm.myCafe!.Item6!);
            IntoTheKitchen(p);
            p.Route(new Vector3(-1.9f, 0f, 17.6f));
            var bread = game.Scene.FindObjectsOfType<Bread>().First(b => b.toastCount == 0);
            Take(p, ColliderCentre(bread.SceneObject), "toastbread");
            var toaster = gm.toaster!;
            p.Route(new Vector3(-2.4f, 0f, 17.6f));
            Assert.True(p.Face(toaster.Transform.TransformPoint(new Vector3(0.08f, 0.05f, -0.07f))));
            Assert.Equal("toastmachine", p.LookedAtTag);
            p.Press("interact");
            p.Wait(0.2f);
            Assert.True(toaster.currentBread1.Alive() && p.Ray.takedItemName.Length == 0);
            Assert.Null(toaster.GetComponentInParent<PlayerRay>());
            p.Route(new Vector3(-2f, 0f, 17.6f));
            Assert.True(p.Face(ColliderCentre(toaster.Transform.Find("Lever")!.SceneObject)));
            Assert.Equal("starttoast", p.LookedAtTag);
            p.Press("interact");
            Assert.True(toaster.toastStarted);
            p.Wait(7.5f, 1f / 30f);
            var toast = toaster.GetComponentsInChildren<Item>().Single(i => i.myItem?.itemTag == "toast");
            Take(p, ColliderCentre(toast.SceneObject) + new Vector3(0, 0.03f, 0), "toast");
            p.Press("cancelbuild");
            p.Wait(0.5f);

            // the maid, hired, serves the next order by herself: no button to press, the customer pays twice
            var maid = foods.maid!;
            gm.employeeManager.OpenMaid();
            OutOfTheKitchen(p);
            var maidOrder = WaitForOrder(p, foods);
            var served = maidOrder.myTableController!.myCivil!;
            money = gm.money;
            float price = maidOrder.price;
            p.Wait(60f, 1f / 15f);
            Assert.False(maidOrder.IsAlive);
            Assert.Equal(money + 2f * price, gm.money, 2);
            Assert.Equal("happy", served.emojies!.lastShown);
            Assert.Equal(MaidEnums.Idle, maid.maidEnum);

            // a case catches fire at the table registry's roll; the detector is off, so the player fights it
            gm.smokeDetector!.SceneObject.SetActive(false);
            var extinguisher = game.Scene.FindObjectsOfType<Extinguisher>().Single();
            p.Route(new Vector3(1.5f, 0f, 4f), ColliderCentreOnFloor(extinguisher.SceneObject) + new Vector3(-0.8f, 0f, 0.6f));
            Take(p, ColliderCentre(extinguisher.SceneObject), "extinguisher");
            var burning = StartAFire(p, gm.tableManager!);
            var table = burning.myItem!.myTableController!;
            var fire = burning.GetComponentInChildren<Fire>()!;
            var spot = table.Transform.TransformPoint(new Vector3(1.2f, 0f, -1.4f));
            p.Route(new Vector3(1f, 0f, spot.Z), new Vector3(spot.X, 0f, spot.Z));
            Assert.True(p.Face(ColliderCentre(fire.SceneObject)));
            Assert.Equal("fire", p.LookedAtTag);
            Spray(p, 3f);
            Assert.InRange(fire.extinguishTimer, 57f, 59f);
            p.Wait(1f);
            Assert.InRange(fire.extinguishTimer, 57f, 59f);
            Spray(p, 4.5f);
            Assert.False(fire.IsAlive);
            Assert.False(burning.myItem.fired);
            Assert.True(burning.IsAlive && table.pcReady && table.pccase == burning.myItem, $"alive {burning.IsAlive} ready {table.pcReady} case {table.pccase?.Name}");
            Assert.InRange(p.Ray.inventory!.handSlot!.durability, 100f - 3f * 7.6f, 100f - 3f * 7.4f);
        }
    }

    /// <summary>What the upgrade page and the staff app leave: the kitchen bought with its fittings and the fire detector, the chef hired.</summary>
    static void Ready(TestGame game, GameManager gm)
    {
        var cafe = gm.myCafe!;
        Buy(cafe, cafe.upgradeItem2!, cafe.Item5!, cafe.Item7!, cafe.Item20!);
        gm.employeeManager!.OpenChef();
        // the requests are approved by the game's switch: the player's hands are for the kitchen
        gm.autoapprove = true;
    }

    /// <summary>Upgrades bought on the upgrade page: the cafe applies them, fixtures, foods and all.</summary>
    static void Buy(MyCafe cafe, params UpgradeItem[] upgrades)
    {
        foreach (var u in upgrades) u.buyed = true;
        cafe.SomethingBuyed();
    }

    static void OpenTheCafe(Pilot p, Scene scene)
    {
        var garage = scene.FindObjectsOfType<Door>().Single(d => d.closecafe);
        p.Route(new Vector3(0f, 0f, -3f));
        Assert.True(p.Face(ColliderCentre(garage.SceneObject)));
        p.Press("interact");
        p.Wait(3f, 1f / 30f);
        var mains = p.Gm.electricalSwitch!;
        var mainsSpot = ColliderCentre(mains.SceneObject);
        p.Route(new Vector3(0f, 0f, 1.5f), new Vector3(mainsSpot.X, 0f, mainsSpot.Z + 1.3f));
        Assert.True(p.Face(mainsSpot));
        p.Press("interact");
        p.Wait(0.1f);
        Assert.True(mains.electric);
        var sw = scene.FindObjectsOfType<OpenCloseSwitch>().Single();
        var switchSpot = ColliderCentre(sw.SceneObject);
        p.Route(new Vector3(switchSpot.X, 0f, switchSpot.Z + 1.3f));
        Assert.True(p.Face(switchSpot));
        p.Press("interact");
        Assert.True(p.Gm.civilManager!.shopisOpened);
    }

    /// <summary>Waits, the clock running, for the next customer's order card.</summary>
    static OrderRequest WaitForOrder(Pilot p, FoodManager foods, float timeToSpare = 30f)
    {
        OrderRequest? order = null;
        var known = foods.orderList.ToList();
        int maxSeated = 0, cards = 0, lastCount = 0;
        for (int i = 0; i < 1200 && order == null; i++)
        {
            p.Wait(1f, 1f / 15f);
            maxSeated = Math.Max(maxSeated, p.Gm.tableManager!.allTables.Count(t => t.myCivil != null));
            if (foods.orderList.Count > lastCount) cards++;
            lastCount = foods.orderList.Count;
            // one from a customer with the time to spare for what it needs
            order = foods.orderList.FirstOrDefault(o => o.Alive() && !known.Contains(o) && o.myTableController?.myCivil?.sitTimer > timeToSpare);
        }
        Assert.True(order != null, $"no order; open: {string.Join(",", foods.orderList.Select(o => o.itemTag + " " + o.myTableController?.myCivil?.sitTimer))}, hour {p.Gm.skyClock!.TimeOfDay}, seated {p.Gm.tableManager!.allTables.Count(t => t.myCivil != null)}, open {p.Gm.civilManager!.shopisOpened}, paused {p.Gm.gamePaused} scale {GameTime.TimeScale} frozen {p.Ray.freezed} maxSeated {maxSeated} cards {cards}");
        return order!;
    }

    // behind the counter and through the opening into the kitchen, and back
    static void IntoTheKitchen(Pilot p) =>
        p.Route(new Vector3(2.8f, 0f, 8.5f), new Vector3(2.8f, 0f, 11.3f), new Vector3(-1.5f, 0f, 11.3f), new Vector3(-1.5f, 0f, 13f));

    static void OutOfTheKitchen(Pilot p) =>
        p.Route(new Vector3(-1.5f, 0f, 13f), new Vector3(-1.5f, 0f, 11.3f), new Vector3(2.8f, 0f, 11.3f), new Vector3(2.8f, 0f, 8.5f));

    static void Take(Pilot p, Vector3 at, string tag)
    {
        Assert.True(p.Face(at));
        Assert.Equal(tag, p.LookedAtTag);
        p.Press("interact");
        p.Wait(0.7f);
        Assert.Equal(tag, p.Ray.takedItemName);
    }

    /// <summary>Walks up to the seated customer and hands the held item over with E.</summary>
    static void Deliver(Pilot p, Civil customer, string tag)
    {
        var table = customer.myTableController!;
        var beside = table.Transform.TransformPoint(new Vector3(-0.9f, 0f, -1.3f));
        p.Route(new Vector3(1f, 0f, beside.Z), new Vector3(beside.X, 0f, beside.Z));
        Assert.True(p.Face(customer.Transform.Position + new Vector3(0, 0.9f, 0)));
        Assert.True("civilplaceholder" == p.LookedAtTag, $"looking at {(p.Ray.hit.Collider != null ? p.Ray.hit.Collider.SceneObject.Name : "nothing")} from {p.Feet}, customer at {customer.Transform.Position} {customer.myEnum} frozen {p.Ray.freezed} held {p.Ray.takedItemName}");
        Assert.Equal(tag, p.Ray.takedItemName);
        p.Press("interact");
        p.Wait(0.5f);
        Assert.Equal("", p.Ray.takedItemName);
        Assert.Equal("happy", customer.emojies!.lastShown);
    }

    /// <summary>The table registry's fire roll, run until one of the ready tables' cases burns.</summary>
    static FireableItem StartAFire(Pilot p, TableManager tables)
    {
        for (int i = 0; i < 40; i++)
        {
            tables.fireSpawnTimer = TableManager.FireRollSeconds;
            p.Wait(0.1f);
            var burning = p.Game.Scene.FindObjectsOfType<FireableItem>().FirstOrDefault(f => f.myItem?.fired == true);
            if (burning != null) return burning;
        }
        throw new Xunit.Sdk.XunitException("no case caught fire");
    }

    static void Spray(Pilot p, float seconds)
    {
        Input.SetMouseButton(0, true);
        p.Wait(seconds);
        Input.SetMouseButton(0, false);
        p.Game.Step();
    }

    static Vector3 ColliderCentreOnFloor(SceneObject o)
    {
        var c = ColliderCentre(o);
        return new Vector3(c.X, 0f, c.Z);
    }
}
