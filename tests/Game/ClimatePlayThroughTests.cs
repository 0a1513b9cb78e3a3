using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using static Quillmere.Tests.Game.Pilot;

namespace Quillmere.Tests.Game;

/// <summary>
/// A hot day in the real game scene, played with the player's own inputs: a customer approved in the hot room plays
/// its time off twice as fast and means to review the heat; the player buys an air conditioner in the shop, opens
/// the courier's box, builds the unit on a wall, sets it to 18 on its panel and reads the cooler room with the
/// thermometer; the next customer finds the room comfortable.
/// </summary>
[RunsLong]
public sealed class ClimatePlayThroughTests
{
    const float Slow = 1f / 30f;

    [Fact]
    public void On_a_hot_day_the_player_builds_an_air_conditioner_from_the_shop_on_a_wall_and_cools_the_room_that_customers_judge()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "Pixel Den");
        SaveStore.SetString("language", "English");
        // past the tutorial: the tables are set up
        SaveStore.SetString("tutorialstatus", "ended");
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var p = new Pilot(game, gm);
            game.Step(10);
            // a hot day: the day's draw is 34 degrees, so the cafe's room is 36
            var climate = gm.cafeTemperatureManager!;
            for (int seed = 0; climate.globalTemp != 34; seed++)
            {
                GameRandom.Seed(seed);
                climate.ChangeTemp();
            }
            var room = climate.floorTempRoom[0];
            Assert.Equal(36f, room.temp);
            p.Press("ESC");
            p.Wait(1f);

            CafeDeskPlayThroughTests.OpenTheCafe(p, game.Scene);

            // at the desk computer: an air conditioner from the shop's cafe equipment
            var computer = gm.computer!;
            var pc = computer.playerComputer!;
            p.SitDown(pc);
            p.Press("spacebutton");
            p.Wait(11.5f, Slow);
            p.MakeAccountAndSignIn();
            var icons = computer.mainPanel!.Transform.Find("DesktopIcons")!;
            p.Click(CafeDeskPlayThroughTests.Icon(icons, ZamazorShopBuilder.PanelName));
            p.Wait(0.5f);
            var shopWindow = computer.FindPanel(ZamazorShopBuilder.PanelName)!;
            Assert.True(shopWindow.IsShown, "hit " + DesktopPointer.LastHit);
            p.Click(Find(shopWindow.Transform, "CafeEquipmentButton"));
            var page = Find(shopWindow.Transform, "CafeEquipment");
            Assert.True(page.ActiveInHierarchy);
            p.Click(Find(Find(page.Transform, "Product airconditioner").Transform, "AddToBasket"));
            var shop = gm.zamazorManager!;
            p.Click(Find(shopWindow.Transform, "BasketButton"));
            Assert.Equal("$500", shop.basketTotalPriceTxt!.Value);
            float money = gm.money;
            p.Click(shop.completePaymentBtn!);
            Assert.Equal(money - 500f, gm.money, 2);
            CafeDeskPlayThroughTests.CloseWindow(p, computer, ZamazorShopBuilder.PanelName);

            // while the courier is on its way: the cafe software, and the hour's customers approved in the hot room
            p.Click(CafeDeskPlayThroughTests.Icon(icons, CafeAppsBuilder.CafeSoft));
            p.Wait(0.5f);
            var hot = ApproveAPcCustomer(p, 150f);
            Assert.Equal("very hot", hot.sendHotReviewName);
            Assert.Equal("veryhot", hot.reviewReason);
            // its play time runs off at twice the clock
            float left = hot.sitTimer;
            p.Wait(2f);
            Assert.Equal(left - 4f, hot.sitTimer, 1);

            // up from the seat; the courier brings the box to the door
            p.Press("exitcomputer");
            p.Wait(2.6f, Slow);
            CargoBox? box = null;
            for (int i = 0; i < 150 * 10 && box == null; i++)
            {
                p.Wait(0.1f, 0.1f);
                box = game.Scene.FindObjectsOfType<CargoBox>().FirstOrDefault();
            }
            Assert.NotNull(box);
            p.Wait(0.8f);

            // E on the box opens it, E again takes the unit
            var boxAt = box.Transform.Position;
            p.Route(new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, -1.5f), new Vector3(boxAt.X, 0f, boxAt.Z - 1.2f));
            Assert.True(p.Face(ColliderCentre(box.SceneObject)));
            Assert.Equal("airconditioner", p.LookedAtTag);
            p.Press("interact");
            p.Wait(1.5f);
            var unit = game.Scene.FindObjectsOfType<AirConditioner>().Single(u => !u.myItem!.builded);
            Assert.True(p.Face(ColliderCentre(unit.SceneObject)));
            Assert.Equal("Press to take the item", BottomInfoManager.Instance!.bottomInfoTxt!.Value);
            p.Press("interact");
            p.Wait(1f);
            Assert.Same(unit.myItem, p.Ray.takedItem);

            // in at the right wall: B; red on the floor, green on the wall, and Enter builds it there
            var onWall = new Vector3(CafeBuilder.Width / 2f - 0.1f, 2.3f, 3.5f);
            p.Route(new Vector3(0f, 0f, -1.5f), new Vector3(0f, 0f, 1.5f), new Vector3(onWall.X - 2.2f, 0f, onWall.Z));
            p.Press("build");
            Assert.True(p.Ray.buildable);
            var body = unit.GetComponentInChildren<ShapeRenderer>()!;
            Assert.True(p.Face(new Vector3(onWall.X - 1f, 0.1f, onWall.Z)));
            p.Wait(0.3f);
            Assert.Same(p.Ray.buildMaterialRed, body.Material);
            Assert.True(p.Face(onWall));
            p.Wait(0.3f);
            Assert.Same(p.Ray.buildMaterialGreen, body.Material);
            p.Press("buildcompleted");
            p.Wait(0.5f);
            Assert.True(unit.myItem!.builded);
            Assert.Same(room, unit.myTempatureRoom);

            // F opens its panel: on, the slider down to 18, closed; the room is 7 degrees cooler
            Assert.True(p.Face(ColliderCentre(unit.SceneObject)));
            Assert.Equal("airconditioner", p.LookedAtTag);
            p.Press("interact2");
            var panel = gm.climateAdjustPanel!;
            Assert.True(panel.ActiveInHierarchy && p.Ray.freezed);
            p.Click(Find(panel.Transform, "PowerButton"));
            Assert.True(unit.climateteisWorking);
            var slider = climate.climateSlider!;
            p.Click(slider);
            for (int i = 0; i < 20 && slider.Value > 18f; i++)
            {
                Input.PressKey(Key.Left);
                game.Step(2);
            }
            Assert.Equal(18f, unit.climateDegree);
            Assert.Equal("18°", climate.degree!.Value);
            p.Click(Find(panel.Transform, "CloseButton"));
            p.Wait(0.2f);
            Assert.False(panel.ActiveInHierarchy || p.Ray.freezed);
            Assert.Equal(29f, room.temp);

            // the thermometer from the counter: V reads the cooler room
            var thermometer = gm.thermometer!.SceneObject.GetComponent<Thermometer>()!;
            var thermometerAt = ColliderCentre(thermometer.SceneObject);
            p.Route(new Vector3(thermometerAt.X, 0f, 8.9f));
            Assert.True(p.Face(thermometerAt, withinDegrees: 0.5f));
            Assert.Equal("thermometer", p.LookedAtTag);
            p.Press("interact");
            p.Wait(1f);
            p.Press("calculate");
            Assert.Equal("29", thermometer.degreeTxt!.Text);
            Assert.True(thermometer.warm!.ActiveSelf);

            // back at the desk: the next customer approved in the cooled room neither hurries nor means to review it
            p.SitDown(pc);
            var cool = ApproveAPcCustomer(p, 150f);
            Assert.Equal("warm", cool.sendHotReviewName);
            Assert.DoesNotContain(cool.reviewReason, new[] { "verycold", "cold", "hot", "veryhot" });
            left = cool.sitTimer;
            p.Wait(2f);
            Assert.Equal(left - 2f, cool.sitTimer, 1);
        }
    }

    /// <summary>
    /// With the cafe software open: approves every request card that comes until a customer at a computer table (not
    /// the console) plays, and gives that customer back.
    /// </summary>
    static Civil ApproveAPcCustomer(Pilot p, float seconds)
    {
        var requests = p.Gm.cafeSoftManager!.notificationParent!;
        for (float waited = 0f; waited < seconds; waited += 0.5f)
        {
            p.Wait(0.5f, Slow);
            if (requests.Children.Count == 0) continue;
            var card = requests.Children[0].SceneObject.GetComponent<CustomerRequest>()!;
            var table = card.myTable!;
            var customer = table.myCivil!;
            CafeDeskPlayThroughTests.ClickSteady(p, card.Transform.Find("Approve")!.SceneObject);
            p.Game.Step();
            if (card.isExtraTime) continue;
            Assert.True(customer.computerisUnlocked, "the approve button did not unlock " + table.SceneObject.Name + "; hit " + DesktopPointer.LastHit);
            if (!table.console && !table.vr) return customer;
        }
        throw new InvalidOperationException($"no customer sat at a computer table within {seconds} s");
    }

    static SceneObject Find(Transform root, string name) =>
        FindOrNull(root, name) ?? throw new InvalidOperationException($"no {name} under {root.SceneObject.Name}");

    static SceneObject? FindOrNull(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name) return child.SceneObject;
            var deeper = FindOrNull(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
