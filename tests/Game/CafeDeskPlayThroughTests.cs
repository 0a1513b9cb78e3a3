using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using static Quillmere.Tests.Game.Pilot;

namespace Quillmere.Tests.Game;

/// <summary>
/// Running the cafe from the desk computer in the real game scene, with the player's own inputs: a game bought in
/// the store, the customers' requests approved on their cards, the money taken at the pay point, the review read
/// and the electricity bill paid on their pages. Starts where the first day stands once the cafe is open.
/// </summary>
[RunsLong]
public sealed class CafeDeskPlayThroughTests
{
    [Fact]
    public void At_the_desk_computer_the_player_approves_customers_who_play_a_bought_game_pay_and_review_and_pays_the_bill()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "Pixel Den");
        SaveStore.SetString("language", "English");
        // a player past the tutorial's shop steps: the tables are set up, the next step is opening the cafe
        SaveStore.SetInt("currenttutorialsave", 8);
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var p = new Pilot(game, gm);
            game.Step(10);
            p.Press("ESC");
            p.Wait(1f);

            // the ready state: the cafe powered and open, its three tables ready, the tutorial at opening the cafe
            var tutorial = gm.tutorialHelper!;
            OpenTheCafe(p, game.Scene);
            Assert.Equal(9, tutorial.lastID);
            // the electricity bill of a third day waits on the bills page
            var bills = gm.billManager!;
            bills.SpawnNewBill("Electricity bill", 42f, 4);

            // at the desk left of the counter: sit, switch on, sign in
            var computer = gm.computer!;
            var pc = computer.playerComputer!;
            p.SitDown(pc);
            p.Press("spacebutton");
            p.Wait(11.5f, 1f / 30f);
            Assert.True(computer.mainPanel!.ActiveInHierarchy);
            p.MakeAccountAndSignIn();
            var icons = computer.mainPanel.Transform.Find("DesktopIcons")!;

            // the game store downloads; the cafe buys one game for the customers' screens
            p.Click(Icon(icons, ComputerAppsBuilder.Downloads));
            p.Wait(0.5f);
            var store = gm.appsManager!.App("steem")!;
            p.Click(store.downloadButton!);
            // five percent a second
            p.Wait(20.5f, 1f / 10f);
            CloseWindow(p, computer, ComputerAppsBuilder.Downloads);
            var storeIcon = Icon(icons, CafeAppsBuilder.Store);
            Assert.True(storeIcon.ActiveInHierarchy, "the store's icon did not show after its download");
            p.Click(storeIcon);
            p.Wait(0.5f);
            var owned = gm.steemGameList!;
            var first = owned.fullGamesList[0];
            float money = gm.money;
            p.Click(first.Transform.Find("BuyButton")!.SceneObject);
            Assert.Equal(money - first.price, gm.money, 2);
            Assert.True(first.gameBuyed && first.ownedObj!.ActiveInHierarchy);
            Assert.Equal(new[] { first }, owned.allGames);
            // owned already: the mark over the button takes the click, and nothing is charged again
            p.Click(first.ownedObj);
            Assert.Equal(money - first.price, gm.money, 2);
            CloseWindow(p, computer, CafeAppsBuilder.Store);

            // the cafe software lists the three tables' cards
            p.Click(Icon(icons, CafeAppsBuilder.CafeSoft));
            p.Wait(0.5f);
            Assert.True(computer.FindPanel(CafeAppsBuilder.CafeSoft)!.IsShown, "hit " + DesktopPointer.LastHit);
            var cards = computer.computerInfoParent!.Children.Select(c => c.SceneObject.GetComponent<ComputerInfo>()!).ToList();
            Assert.Equal(3, cards.Count);
            Assert.All(cards, c => Assert.False(c.notBuilded!.ActiveSelf, c.PcName + " shows as not ready"));

            // customers come at the hour's strike; each one seated puts a request card on the list, approved with its button
            var soft = gm.cafeSoftManager!;
            var requests = soft.notificationParent!;
            var console = gm.tableManager!.allTables.Single(t => t.console);
            var served = new List<Civil>();
            bool consolePlayedTheGame = false;
            void Watch() => consolePlayedTheGame |= PlaysTheGame(console, first);
            for (float waited = 0f; waited < 150f && !served.Any(c => c.myTableController == console); waited += 0.5f)
            {
                p.Wait(0.5f, 1f / 30f, Watch);
                if (requests.Children.Count == 0) continue;
                Assert.True(soft.notificationIconObj1!.ActiveInHierarchy && soft.notificationIconObj2!.ActiveInHierarchy);
                Assert.Equal(requests.Children.Count.ToString(), soft.notificationNumber2Txt!.Value);
                if (served.Count == 0) Assert.Equal(10, tutorial.lastID);
                var card = requests.Children[0].SceneObject.GetComponent<CustomerRequest>()!;
                var table = card.myTable!;
                var customer = table.myCivil!;
                Assert.Equal(table.myComputerInfo!.PcName, card.pcNameTxt!.Value);
                if (card.isExtraTime)
                {
                    // a playing customer asks for more: approved, the time grows by the asked seconds
                    Assert.Equal("Can you extend my time?", card.descriptionTxt!.Value);
                    float total = customer.maxSitTimer;
                    ClickSteady(p, card.Transform.Find("Approve")!.SceneObject);
                    Assert.Equal(total + card.extraTime, customer.maxSitTimer, 2);
                    p.Wait(0.3f, TestGame.Delta, Watch);
                    Assert.False(card.IsAlive);
                    continue;
                }
                Assert.Equal("Please unlock it.", card.descriptionTxt!.Value);
                // seated and waiting: the table card's slider is locked under its cover
                Assert.True(table.myComputerInfo.youMustFinishSetupObj!.ActiveSelf);
                ClickSteady(p, card.Transform.Find("Approve")!.SceneObject);
                p.Wait(0.3f, TestGame.Delta, Watch);
                Assert.True(customer.computerisUnlocked, "the approve button did not unlock " + table.SceneObject.Name + "; hit " + DesktopPointer.LastHit);
                Assert.False(card.IsAlive);
                served.Add(customer);
                // the first approval ends the tutorial: its panel's button gives the desk back
                if (gm.completeTutorialPanel!.ActiveSelf)
                {
                    Assert.Equal(11, tutorial.lastID);
                    p.Click(gm.completeTutorialPanel.Transform.Find("Close")!.SceneObject);
                    p.Wait(0.6f);
                    Assert.False(gm.completeTutorialPanel.ActiveSelf);
                }
                if (requests.Children.Count == 0) Assert.False(soft.notificationIconObj1!.ActiveSelf);
                // the playing customer's card shows the play and what it owes
                p.Wait(3f, 1f / 30f, Watch);
                var playing = table.myComputerInfo;
                if (table.myCivil == customer)
                {
                    Assert.True(playing.fullObj!.ActiveInHierarchy);
                    Assert.NotEqual("$0.0", playing.moneyTxt!.Value);
                }
            }
            Assert.Equal("ended", SaveStore.GetString("tutorialstatus"));
            Assert.Contains(served, c => c.myTableController == console);

            CloseWindow(p, computer, CafeAppsBuilder.CafeSoft);

            // X stands up; the customers play their time, then pay at the counter, where T takes the money
            p.Press("exitcomputer");
            p.Wait(3f, 1f / 30f);
            Assert.False(pc.enterPc || p.Ray.freezed);
            float before = gm.money;
            int paid = 0;
            var pay = game.Scene.FindObjectsOfType<ComputerCamera>().Single();
            for (int s = 0; s < 200 * 10 && served.Any(c => c.myTableController != null || c.myEnum == CivilEnum.PayTime); s++)
            {
                p.Wait(0.2f, 1f / 10f, Watch);
                var at = pay.triggedCivil;
                if (at != null && at.myEnum == CivilEnum.PayTime && at.payedPrice > 0f && at.Standing)
                {
                    float owed = at.payedPrice;
                    float had = gm.money;
                    p.Press("takedmoney");
                    Assert.Equal(had + owed, gm.money, 2);
                    paid++;
                }
            }
            Assert.True(consolePlayedTheGame, "the console customer's screen never played the bought game");
            Assert.True(paid > 0, "nobody paid at the counter");
            Assert.True(gm.money > before);

            // back at the desk: the reviews page lists what the paying customers wrote at the door
            p.Wait(12f, 1f / 10f);
            p.SitDown(pc);
            var reviews = gm.reviewManager!;
            Assert.True(reviews.notificationObj!.ActiveInHierarchy);
            p.Click(Icon(icons, CafeAppsBuilder.Reviews));
            p.Wait(0.5f);
            Assert.False(reviews.notificationObj.ActiveInHierarchy);
            var rows = reviews._reviewParent!.Children.Select(r => r.SceneObject.GetComponent<ReviewComment>()!).ToList();
            Assert.NotEmpty(rows);
            Assert.All(rows, r => Assert.True(r.commenttxt!.Value.Length > 0 && r.SceneObject.ActiveInHierarchy));
            Assert.True(reviews.reviewPanel!.globalPoint > 0f);
            CloseWindow(p, computer, CafeAppsBuilder.Reviews);

            // the bills page: the bill's own button pays it, at its price
            Assert.True(bills.billNotification!.ActiveInHierarchy);
            p.Click(Icon(icons, CafeAppsBuilder.Bills));
            p.Wait(0.5f);
            Assert.True(computer.FindPanel(CafeAppsBuilder.Bills)!.IsShown, "hit " + DesktopPointer.LastHit);
            Assert.False(bills.billNotification.ActiveInHierarchy);
            var bill = Assert.Single(bills.bills);
            Assert.Equal("$42.0", bills.totalPriceTxt!.Value);
            money = gm.money;
            p.Click(bill.Transform.Find("PayBtn")!.SceneObject);
            Assert.Equal(money - 42f, gm.money, 2);
            Assert.Empty(bills.bills);
            Assert.Equal("$0.0", bills.totalPriceTxt.Value);
            Assert.False(bills.payBtn!.Interactable);
            // a paid bill leaves no penalty behind in the nights that follow
            for (int night = 0; night < 5; night++) bills.Save();
            Assert.Empty(bills.bills);
            CloseWindow(p, computer, CafeAppsBuilder.Bills);
        }
    }

    /// <summary>
    /// Rests the pointer on the control until the seat camera, which turns with the pointer's moves, holds still,
    /// then clicks it, as a hand on the mouse does.
    /// </summary>
    internal static void ClickSteady(Pilot p, SceneObject control)
    {
        var rt = RectTransform.Of(control);
        for (int i = 0; i < 6; i++)
        {
            p.Game.Step();
            Assert.True(UiSystem.CanvasToWindow(rt.Canvas!, rt.ScreenRect.Center, out var at), control.Name + " is not in view");
            if (Vector2.Distance(at, Input.MousePosition) < 2f) break;
            Input.MousePosition = at;
        }
        p.Click(control);
    }

    static bool PlaysTheGame(TableController console, Games game)
    {
        var screen = console.MonitorOverlay;
        return screen?.GameRoutine != null && screen.imgShower2!.SceneObject.ActiveInHierarchy
            && screen.imgShower2.Sprite?.StartsWith("game" + game.number + "_", StringComparison.Ordinal) == true;
    }

    internal static SceneObject Icon(Transform icons, string panelName) => icons.Find(panelName + "Icon")!.SceneObject;

    /// <summary>From the street: the garage door, the mains and the open switch, as on the first day.</summary>
    internal static void OpenTheCafe(Pilot p, Scene scene)
    {
        var garage = scene.FindObjectsOfType<Door>().Single(d => d.closecafe);
        p.Route(new Vector3(0f, 0f, -3f));
        Assert.True(p.Face(ColliderCentre(garage.SceneObject)));
        p.Press("interact");
        p.Wait(3f, 1f / 30f);
        var mainsSpot = ColliderCentre(p.Gm.electricalSwitch!.SceneObject);
        p.Route(new Vector3(0f, 0f, 1.5f), new Vector3(mainsSpot.X, 0f, mainsSpot.Z + 1.3f));
        Assert.True(p.Face(mainsSpot));
        p.Press("interact");
        p.Wait(0.1f);
        var sw = scene.FindObjectsOfType<OpenCloseSwitch>().Single();
        var switchSpot = ColliderCentre(sw.SceneObject);
        var wall = sw.Transform.Parent!;
        var before = wall.TransformPoint(wall.InverseTransformPoint(switchSpot) + new Vector3(0, 0, 1.3f));
        p.Route(new Vector3(before.X, 0f, before.Z));
        Assert.True(p.Face(switchSpot));
        p.Press("interact");
        p.Wait(0.1f);
        Assert.True(p.Gm.civilManager!.shopisOpened);
        Assert.All(p.Gm.tableManager!.allTables, t => Assert.True(t.pcReady));
    }

    internal static void CloseWindow(Pilot p, Computer computer, string panelName)
    {
        var window = computer.FindPanel(panelName)!;
        p.Click(window.closeButton!);
        p.Wait(0.5f);
        Assert.False(window.SceneObject.ActiveSelf);
    }
}
