using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using static Quillmere.Tests.Game.Pilot;

namespace Quillmere.Tests.Game;

/// <summary>
/// The cafe's upgrades, staff and money fixtures in the real game scene, played with the player's own inputs:
/// the upgrade page and the staff app clicked on the desk computer's screen, the rooms walked into, the tip box,
/// a paying customer and the hot-dog cart's register taken with the interaction ray. It starts from a cafe owner
/// with savings, past the tutorial.
/// </summary>
[RunsLong]
public sealed class UpgradesPlayThroughTests
{
    [Fact]
    public void The_player_buys_rooms_and_fixtures_hires_and_dismisses_staff_and_takes_the_tips_and_payments()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "Pixel Den");
        SaveStore.SetString("language", "English");
        SaveStore.SetString("tutorialstatus", "ended");
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var p = new Pilot(game, gm);
            game.Step(10);
            p.Press("ESC");
            p.Wait(1f);
            gm.money = 20000f;
            var cafe = gm.myCafe!;

            p.IntoThePoweredCafe(game.Scene);
            var computer = gm.computer!;
            var pc = computer.playerComputer!;
            p.SitDown(pc);
            p.Press("spacebutton");
            p.Wait(11.5f, 1f / 30f);
            p.MakeAccountAndSignIn();
            var icons = computer.mainPanel!.Transform.Find("DesktopIcons")!;

            // the upgrade page: the back room, then the kitchen, whose chef and maid can then be hired
            p.Click(icons.Find(UpgradePageBuilder.PanelName + "Icon")!.SceneObject);
            p.Wait(0.5f);
            var page = computer.FindPanel(UpgradePageBuilder.PanelName)!;
            Assert.True(page.IsShown, "hit " + DesktopPointer.LastHit);
            float money = gm.money;
            p.Click(cafe.upgradeItem1!.btn!);
            Assert.False(cafe.upgradeWall1!.SceneObject.ActiveSelf);
            Assert.Equal(money - cafe.upgradeItem1.price, gm.money);
            Assert.True(cafe.upgradeItem1.buyedPanel!.ActiveInHierarchy);
            p.Click(cafe.upgradeItem2!.btn!);
            Assert.False(cafe.upgradeWall2!.SceneObject.ActiveSelf);
            Assert.False(cafe.chefEmployee!.isLocked);
            // the fixtures: the tip box, the card terminal and the hot-dog cart
            p.Click(page.Transform.FindDeep("FixturesTab")!.SceneObject);
            foreach (var fixture in new[] { cafe.Item2!, cafe.Item4!, cafe.Item15! })
            {
                p.Click(fixture.btn!);
                Assert.True(fixture.buyed, "hit " + DesktopPointer.LastHit);
            }
            Assert.True(cafe.tipBox!.ActiveSelf && gm.posTerminal!.SceneObject.ActiveSelf && gm.hotDogCart!.ActiveSelf);
            Assert.False(cafe.MarketTable!.ActiveSelf);
            p.Click(page.closeButton!);
            p.Wait(0.5f);

            // the staff app: the chef's card is open now; a guard is hired and dismissed
            p.Click(icons.Find(StaffAppBuilder.PanelName + "Icon")!.SceneObject);
            p.Wait(0.5f);
            var staff = computer.FindPanel(StaffAppBuilder.PanelName)!;
            Assert.True(staff.IsShown, "hit " + DesktopPointer.LastHit);
            Assert.False(cafe.chefEmployee.lockedObj!.ActiveInHierarchy);
            var guard = gm.employeeManager!.allEmployees.Single(e => e.employeName == "Guard");
            money = gm.money;
            p.Click(guard.employeeButton!);
            Assert.True(guard.isRecruit && gm.employeeManager.guard!.ActiveSelf);
            Assert.Equal(money - guard.employeePrice, gm.money);
            p.Click(guard.fireButton!);
            Assert.True(guard.fired && guard.firedObj!.ActiveInHierarchy);
            // dismissed, the guard still works the period out
            Assert.True(gm.employeeManager.guard.ActiveSelf);
            p.Click(staff.closeButton!);
            p.Wait(0.5f);
            p.Press("exitcomputer");
            p.Wait(3f, 1f / 30f);
            Assert.False(pc.enterPc || p.Ray.freezed);

            // round the counter's right end and through the open doorway into the back room
            p.Route(new Vector3(2.9f, 0f, 9f), new Vector3(2.9f, 0f, 11.2f), new Vector3(1.5f, 0f, 11.2f), new Vector3(1.5f, 0f, 13.6f));
            Assert.True(p.Feet.Z > CafeBuilder.Depth + 1f);
            // the back room is the cafe too: the mop's and the spray's meters work there
            Assert.True(p.Ray.playerIsInside);

            // the day's tips wait in the box on the counter: E takes them, and the money is written with the box
            var box = save.tipBox!;
            box.tipboxmoney = 29f;
            p.Route(new Vector3(1.5f, 0f, 11.2f), new Vector3(2.9f, 0f, 11.2f), new Vector3(2.9f, 0f, 9f), new Vector3(-1.3f, 0f, 8.6f));
            Assert.True(p.Face(ColliderCentre(box.SceneObject)));
            Assert.Equal("tipbox", p.LookedAtTag);
            Assert.Equal("Tip box :29.0$", p.Ray.itemInfoTxt!.Value);
            Assert.Equal("Press to get the money", BottomInfoManager.Instance!.bottomInfoTxt!.Value);
            money = gm.money;
            p.Press("interact");
            Assert.Equal(money + 29f, gm.money);
            Assert.Equal(0f, box.tipboxmoney);
            Assert.Equal(0f, SaveStore.GetFloat("tipboxmoney"));
            Assert.Equal(gm.money, SaveStore.GetFloat("money"));

            // customers whose play time is over pay at the counter: by card at the terminal, or the player takes the
            // cash, once the banknote held out and once from the customer's hand
            var payPoint = gm.civilManager!.payPoint!;
            // behind the counter, where the customers hold out their notes
            p.Route(new Vector3(2.9f, 0f, 9f), new Vector3(2.9f, 0f, 11.2f), new Vector3(payPoint.Position.X, 0f, 11.2f));
            bool byCard = false, byNote = false;
            for (int i = 0; i < 8 && !(byCard && byNote); i++)
            {
                var civil = gm.civilManager.allCivils[i];
                civil.StopEverything("empty");
                civil.myEnum = CivilEnum.PayTime;
                civil.payedPrice = 20f;
                civil.payTimeWaitingTimer = 20f;
                civil.speed = civil.walkSpeed;
                civil.myAgent!.Warp(payPoint.Position);
                money = gm.money;
                game.Step(2);
                if (civil.myEnum != CivilEnum.PayTime)
                {
                    byCard = true;
                    Assert.Equal(money + 20f, gm.money);
                    continue;
                }
                if (!byNote)
                {
                    Assert.True(civil.TwentyDollar!.ActiveSelf);
                    Assert.True(p.Face(civil.TwentyDollar.Transform.Position));
                    Assert.Equal("dollar", p.LookedAtTag);
                    Assert.Equal("Press to get the money", BottomInfoManager.Instance.bottomInfoTxt.Value);
                    byNote = true;
                }
                else
                {
                    Assert.True(p.Face(civil.Transform.Position + new Vector3(0f, 1.2f, 0f)));
                    Assert.Equal("civilplaceholder", p.LookedAtTag);
                    Assert.Equal("Press the key to receive the payment!", BottomInfoManager.Instance.bottomInfoTxt.Value);
                }
                p.Press("interact");
                Assert.Equal(money + 20f, gm.money);
                Assert.NotEqual(CivilEnum.PayTime, civil.myEnum);
                Assert.False(civil.TwentyDollar!.ActiveSelf);
                p.Wait(2f);
            }
            Assert.True(byCard, "nobody paid by card");
            Assert.True(byNote, "nobody paid cash");

            // out on the pavement the hot-dog cart's safe holds half a dollar of the vendor's takings: F takes it
            var register = save.cashRegister!;
            p.Route(new Vector3(2.9f, 0f, 11.2f), new Vector3(2.9f, 0f, 9f), new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 1.5f), new Vector3(0f, 0f, -1.5f), new Vector3(4.1f, 0f, -2.1f));
            // what the vendor took on the way there is not counted here
            register.totalMoney = 0.5f;
            Assert.True(p.Face(ColliderCentre(register.SceneObject)));
            Assert.Equal("cashregister", p.LookedAtTag);
            money = gm.money;
            p.Press("interact2");
            Assert.Equal(money + 0.5f, gm.money);
            Assert.Equal(0f, register.totalMoney);
        }
    }

}
