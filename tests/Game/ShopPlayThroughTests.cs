using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using static Quillmere.Tests.Game.Pilot;

namespace Quillmere.Tests.Game;

/// <summary>
/// Buying a missing part and building it, played with the player's own inputs in the real game scene: the desk
/// computer's shop, the courier's box at the cafe's door, the part taken out and built on its table, which serves
/// customers again. The tutorial's buying, delivery and set-up steps pass on the way.
/// </summary>
[RunsLong]
public sealed class ShopPlayThroughTests
{
    // the courier's walk and the hour's wait in frames of a 30 Hz display
    const float Slow = 1f / 30f;

    [Fact]
    public void A_player_buys_the_parts_in_the_shop_opens_the_couriers_box_at_the_door_and_builds_the_keyboard_on_the_table_that_serves_again()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "Pixel Den");
        SaveStore.SetString("language", "English");
        // a game at the tutorial's buying step
        SaveStore.SetInt("currenttutorialsave", TutorialHelper.BuyPartsStep);
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var p = new Pilot(game, gm);
            var tutorial = gm.tutorialHelper!;
            Assert.Equal(TutorialHelper.BuyPartsStep, tutorial.lastID);
            // Table 2's keyboard is gone (sold the day before): the table is short of it
            var table = gm.tableManager!.allTables.Single(t => t.SceneObject.Name == "Table 2");
            var old = table.keyboard!;
            table.DeleteMe(old);
            old.SceneObject.Destroy();
            game.Step(10);
            Assert.False(table.pcReady);
            p.Press("ESC");
            p.Wait(1f);

            IntoTheOpenCafe(p, game.Scene);

            // at the desk computer: the shop's window from its desktop icon
            var computer = gm.computer!;
            p.SitDown(computer.playerComputer!);
            p.Press("spacebutton");
            p.Wait(11.5f, Slow);
            p.MakeAccountAndSignIn();
            var icons = computer.mainPanel!.Transform.Find("DesktopIcons")!;
            p.Click(icons.Find(ZamazorShopBuilder.PanelName + "Icon")!.SceneObject);
            p.Wait(0.5f);
            var window = computer.FindPanel(ZamazorShopBuilder.PanelName)!;
            Assert.True(window.IsShown, "hit " + DesktopPointer.LastHit);

            // the computer parts' page: the four parts into the basket
            p.Click(Find(window.Transform, "ComputerPartsButton"));
            var page = Find(window.Transform, "ComputerParts");
            Assert.True(page.ActiveInHierarchy);
            var shop = gm.zamazorManager!;
            foreach (var tag in new[] { "pccase", "monitor", "keyboard", "mouse" })
                p.Click(Find(Find(page.Transform, "Product " + tag).Transform, "AddToBasket"));
            Assert.Equal(["pccase", "monitor", "keyboard", "mouse"], shop.basketItems.Select(i => i.itemTag));
            Assert.Equal("4", shop.basketCounterTxt!.Value);

            // the basket shows the total; paying it makes the order and the tutorial asks to wait for the courier
            p.Click(Find(window.Transform, "BasketButton"));
            Assert.True(Find(window.Transform, ZamazorShopBuilder.BasketPageName).ActiveInHierarchy);
            Assert.Equal("$595", shop.basketTotalPriceTxt!.Value);
            float money = gm.money;
            p.Click(shop.completePaymentBtn!);
            Assert.Equal(money - 595f, gm.money, 2);
            Assert.Empty(shop.basketItems);
            Assert.True(Assert.Single(shop.myOrders).notYetDeliveredObj!.ActiveSelf);
            Assert.Equal(TutorialHelper.DeliveryStep, tutorial.lastID);

            // up from the seat; within the minute the courier sets off and walks to the cafe
            p.Press("exitcomputer");
            p.Wait(2.6f);
            Assert.False(p.Ray.freezed);
            var camel = shop.camel!;
            for (int i = 0; i < 62 * 30 && !camel.SceneObject.ActiveSelf; i++) p.Wait(Slow, Slow);
            Assert.True(camel.SceneObject.ActiveSelf, "the courier was not sent");
            var start = camel.Transform.Position;
            for (int i = 0; i < 90 * 30 && tutorial.lastID == TutorialHelper.DeliveryStep; i++) p.Wait(Slow, Slow);
            Assert.Equal(TutorialHelper.SetUpTableStep, tutorial.lastID);
            Assert.True(Vector3.Distance(start, camel.Transform.Position) > 10f, $"the courier came from {start} to {camel.Transform.Position}");
            Assert.True(Vector3.Distance(camel.cargoPos!.Position, camel.Transform.Position) < 1f);
            p.Wait(0.8f);
            var boxes = game.Scene.FindObjectsOfType<CargoBox>().ToArray();
            Assert.Equal(4, boxes.Length);

            // out at the door: E on the keyboard's box opens it, E again takes the keyboard
            var box = boxes.Single(b => b.item!.itemTag == "keyboard");
            var boxAt = box.Transform.Position;
            p.Route(new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, -1.5f), new Vector3(boxAt.X, 0f, boxAt.Z - 1.2f));
            Assert.True(p.Face(ColliderCentre(box.SceneObject)));
            Assert.Equal("keyboard", p.LookedAtTag);
            Assert.Equal("Press to open the box", BottomInfoManager.Instance!.bottomInfoTxt!.Value);
            p.Press("interact");
            p.Wait(0.5f);
            Assert.False(box.Alive());
            var keyboard = game.Scene.FindObjectsOfType<Item>().Single(i => i.myItem?.itemTag == "keyboard" && i.SceneObject.Name.EndsWith("200"));
            Assert.NotNull(keyboard.mySaver);
            p.Wait(1f);
            Assert.True(p.Face(ColliderCentre(keyboard.SceneObject)));
            Assert.Equal("Press to take the item", BottomInfoManager.Instance.bottomInfoTxt.Value);
            p.Press("interact");
            p.Wait(1f);
            Assert.Same(keyboard, p.Ray.takedItem);

            // back in at Table 2: B, the preview is green on the table's top, Enter builds it there
            var spot = table.Transform.TransformPoint(new Vector3(1.25f, 0f, -0.55f));
            p.Route(new Vector3(0f, 0f, -1.5f), new Vector3(0f, 0f, 1.5f), new Vector3(spot.X, 0f, spot.Z));
            p.Press("build");
            Assert.True(p.Ray.buildable);
            Assert.True(p.Face(table.Transform.TransformPoint(new Vector3(-0.05f, 0.75f, -0.12f))));
            Assert.Equal(p.Ray.buildMaterialGreen, keyboard.GetComponentInChildren<ShapeRenderer>()!.Material);
            p.Press("buildcompleted");
            p.Wait(1.5f);
            Assert.True(keyboard.builded);
            Assert.Same(keyboard, table.keyboard);
            Assert.True(table.pcReady);
            Assert.True(tutorial.lastID > TutorialHelper.SetUpTableStep);

            // at the next hour's strike a customer sits down at it
            var clock = gm.skyClock!;
            p.Wait((MathF.Floor(clock.TimeOfDay) + 1f - clock.TimeOfDay) * 60f + 1f, Slow);
            bool sat = false;
            p.Wait(90f, Slow, () => sat |= table.myCivil is { sittedComputer: true, myEnum: CivilEnum.Customer });
            Assert.True(sat, "no customer sat at Table 2");
        }
    }

    /// <summary>In through the garage door, the mains on and the cafe open with the switch beside them.</summary>
    static void IntoTheOpenCafe(Pilot p, Scene scene)
    {
        var garage = scene.FindObjectsOfType<Door>().Single(d => d.closecafe);
        p.Route(new Vector3(0f, 0f, -3f));
        Assert.True(p.Face(ColliderCentre(garage.SceneObject)));
        p.Press("interact");
        p.Wait(3f, Slow);
        var mainsSpot = ColliderCentre(p.Gm.electricalSwitch!.SceneObject);
        p.Route(new Vector3(0f, 0f, 1.5f), new Vector3(mainsSpot.X, 0f, mainsSpot.Z + 1.3f));
        Assert.True(p.Face(mainsSpot));
        p.Press("interact");
        Assert.True(p.Gm.electricalSwitch.electric);
        var sw = scene.FindObjectsOfType<OpenCloseSwitch>().Single();
        var switchSpot = ColliderCentre(sw.SceneObject);
        var wall = sw.Transform.Parent!;
        var before = wall.TransformPoint(wall.InverseTransformPoint(switchSpot) + new Vector3(0, 0, 1.3f));
        p.Route(new Vector3(before.X, 0f, before.Z));
        Assert.True(p.Face(switchSpot));
        p.Press("interact");
        Assert.True(p.Gm.civilManager!.shopisOpened);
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
