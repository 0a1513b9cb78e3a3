/*
 * Calls the game manager's button and event methods directly and checks their effect on the money,
 * the store and the scene. Each test works in its own ClockScene and, where needed, puts fresh
 * panels or buttons into the manager's fields before the call, so their state can be read
 * afterwards. Purchases are tried just below the price first, where nothing may be taken or
 * stored, and then with enough money. Most effects are there at once, but the unstuck button
 * depends on a timer and on a routine that needs the game to run.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Home upgrades, LED colours, auto-approve, the unstuck button, tools back in place and the area hooks.</summary>
public sealed class HooksTests : IDisposable
{
    readonly ClockScene s = new();
    readonly GameManager gm;

    /// <summary>
    /// Field initialisers run before the constructor body, so the scene is already up when the
    /// manager is taken from it.
    /// </summary>
    public HooksTests() => gm = s.Gm;

    public void Dispose() => s.Dispose();

    [Fact]
    public void TheSecondHomeCostsAThousandAndTooLittleMoneyOnlyShowsTheNotice()
    {
        var button = gm.homeUpgrade2BuyButton = s.Panel("BuyHome2");
        // One short of the price of 1000. A refused purchase must leave the money, the button and
        // the store as they were.
        gm.money = 999f;
        gm.BuyHomeUpgrade2();
        Assert.Equal(999f, gm.money);
        Assert.True(button.ActiveSelf);
        Assert.False(SaveStore.HasKey("homeupgrade2status"));
        Assert.Equal(Messages.InsufficientBalance.Text, HeaderInfoManager.Instance!.shownText);

        gm.money = 1500f;
        gm.BuyHomeUpgrade2();
        Assert.Equal(500f, gm.money);
        Assert.False(button.ActiveSelf);
        Assert.Equal("buyed", SaveStore.GetString("homeupgrade2status"));

        // Living in the second home is a step of its own after the purchase: this call shows the
        // second home and hides the first.
        gm.HomeActive2();
        Assert.True(gm.homeUpgrade2!.ActiveSelf);
        Assert.False(gm.homeUpgrade1!.ActiveSelf);
    }

    [Fact]
    public void AnLedColourCostsAHundredGlowsDoubledAndCannotBeBoughtAgain()
    {
        // The alpha is 0.5 so that doubling can be seen there too: colour 1 becomes 0.8, 0.2, 0.2
        // with alpha 1.
        gm.ledColors = new[] { new Color(0.1f, 0.2f, 0.3f, 0.5f), new Color(0.4f, 0.1f, 0.1f, 0.5f) };
        gm.ledMaterial = new Material(Color.white);
        gm.ledButtons = new[] { NewButton("Led0"), NewButton("Led1") };

        // One short of the price of 100. Unlike the home purchase, this refusal shows no notice.
        gm.money = 99f;
        gm.ChangeLedColor(1);
        Assert.Equal(99f, gm.money);
        Assert.False(SaveStore.HasKey("ledcolor"));
        Assert.Equal("", HeaderInfoManager.Instance!.shownText);

        gm.money = 250f;
        gm.ChangeLedColor(1);
        Assert.Equal(150f, gm.money);
        Assert.Equal(1, SaveStore.GetInt("ledcolor"));
        var glow = gm.ledMaterial.GetColor("_EmissionColor");
        Assert.Equal((0.8f, 0.2f, 0.2f, 1f), (glow.r, glow.g, glow.b, glow.a));
        // Only the button of the current colour is locked, so the same colour cannot be paid for
        // twice in a row.
        Assert.True(gm.ledButtons[0].Interactable);
        Assert.False(gm.ledButtons[1].Interactable);

        // Changing to another colour costs 100 again (150 to 50) and frees the button of the one
        // before.
        gm.ChangeLedColor(0);
        Assert.Equal(50f, gm.money);
        Assert.False(gm.ledButtons[0].Interactable);
        Assert.True(gm.ledButtons[1].Interactable);

        // the load re-applies without charging or storing
        SaveStore.SetInt("ledcolor", 0);
        // The store says 0 while colour 1 is loaded, so a 0 afterwards shows that loading does not
        // write the key.
        gm.LoadLedColor(1);
        Assert.Equal(50f, gm.money);
        Assert.Equal(0, SaveStore.GetInt("ledcolor"));
        Assert.False(gm.ledButtons[1].Interactable);
    }

    Button NewButton(string name) => new SceneObject(name, s.Game.Scene).AddComponent<Button>();

    [Fact]
    public void AutoApproveIsBoughtOnceAndSwitchedByItsEvents()
    {
        gm.ghost!.autoapproveButton = NewButton("GhostAutoApprove");
        gm.autoApproveGameobject = s.Panel("AutoApproveSwitch", shown: false);
        gm.OpenAutoApprove();
        // The purchase is kept in the store, its button is locked against a second one, and the
        // switch comes into view. Whether approval is on is a separate flag, set by the two events
        // below.
        Assert.Equal("buyed", SaveStore.GetString("autoapprovebuy"));
        Assert.False(gm.ghost.autoapproveButton.Interactable);
        Assert.True(gm.autoApproveGameobject.ActiveSelf);

        gm.AutoApproveOn();
        Assert.True(gm.autoapprove);
        gm.AutoApproveClose();
        Assert.False(gm.autoapprove);
    }

    [Fact]
    public void UnstuckWaitsFiveMinutesBetweenUsesAndMovesThePlayerToTheHospitalPoint()
    {
        var player = s.Ray.Transform;
        var hospital = gm.hospitalPoint!;
        // 40 units on two axes put the player about 57 away, so the distance check during the
        // pause cannot pass by chance.
        player.Position = hospital.Position + new Vector3(40, 0, 40);
        // nobody touches the keys for minutes here
        s.Game.Scene.FindObjectOfType<IdleDetector>()!.Enabled = false;

        // 100 s at scene start: the first use comes 200 s later (the wait is skipped to just before its end)
        Assert.InRange(gm.resetplayerpostimer, 100f, 100.2f);
        // At 100 s of the required 300 the button only shows the notice.
        gm.ResetPlayerPosition();
        Assert.Equal(Messages.WaitFiveMinutesToRetry.Text, HeaderInfoManager.Instance!.shownText);
        // Brings the timer to about 299.5 s, so the last half second is counted by the game
        // itself.
        gm.resetplayerpostimer += 199.5f;
        s.Game.Run(0.6f, 0.25f);
        Assert.InRange(gm.resetplayerpostimer, 300f, 300.3f);

        // from the pause menu: the routine waits for the game to run again
        s.Press("ESC");
        gm.ResetPlayerPosition();
        // The cooldown restarts when the button is pressed, although the move itself still waits
        // for the pause to end.
        Assert.Equal(0f, gm.resetplayerpostimer);
        s.Step(30);
        Assert.True(Vector3.Distance(hospital.Position, player.Position) > 30f);
        Assert.True(gm.gamePaused);

        gm.Resume();
        // By 0.3 s after the pause the player has been moved and the screen is fully dark. The
        // fade back is over 2.3 s later, so the jump is not seen.
        s.Game.Run(0.3f);
        Assert.False(gm.gamePaused || s.Ray.freezed);
        Assert.True(Vector3.Distance(hospital.Position, player.Position) < 0.05f);
        Assert.Equal(1f, ScreenOverlays.FaderAlpha, 3);
        s.Game.Run(2.3f);
        Assert.Equal(0f, ScreenOverlays.FaderAlpha, 3);

        // 100 s after a use the notice shows and the cooldown is not reset
        gm.resetplayerpostimer += 95f;
        // About 2.6 s have run since the use. With 95 s added and 2.4 s run here the timer stands
        // near 100 s, well short of 300.
        s.Game.Run(2.4f, 0.25f);
        float cooldown = gm.resetplayerpostimer;
        gm.ResetPlayerPosition();
        // A refused press must not restart the wait, or an impatient player would never get to the
        // end of it.
        Assert.Equal(cooldown, gm.resetplayerpostimer);
        Assert.Equal(Messages.WaitFiveMinutesToRetry.Text, HeaderInfoManager.Instance.shownText);
    }

    [Fact]
    public void UnstuckDoesNothingWhileSeated()
    {
        // The timer alone would allow the use, so being seated at the computer is what stops it,
        // without a notice and without spending the cooldown.
        gm.resetplayerpostimer = 300f;
        gm.computer!.playerComputer!.enterPc = true;
        gm.ResetPlayerPosition();
        Assert.Equal(300f, gm.resetplayerpostimer);
        Assert.Equal("", HeaderInfoManager.Instance!.shownText);
    }

    [Fact]
    public void ToolsGoBackToTheirPointsExceptTheOneInTheHand()
    {
        // a new game knows the scene's start tools, which stand on their points
        Assert.Same(s.Game.Scene.FindObjectOfType<MopPrefab>()?.Transform, gm.mop);

        // the scene's own tools when it has them, else ones put down here
        Transform Tool<T>(string name, Vector3 at) where T : Component, new()
        {
            var t = s.Game.Scene.FindObjectOfType<T>()?.Transform ?? new SceneObject(name, s.Game.Scene).AddComponent<T>().Transform;
            t.Position = at;
            return t;
        }
        var mop = Tool<MopPrefab>("Mop", new Vector3(5, 0, 5));
        var thermometer = Tool<Thermometer>("Thermometer", new Vector3(6, 0, 6));
        var jug = Tool<CoffeeJug>("Jug", new Vector3(7, 0, 7));
        gm.mopResetPosition = s.Panel("MopPoint").Transform;
        gm.thermomterResetPosition = s.Panel("ThermometerPoint").Transform;
        gm.cafejugResetPosition = s.Panel("JugPoint").Transform;
        gm.mopResetPosition.Position = new Vector3(1, 0, 0);
        gm.thermomterResetPosition.Position = new Vector3(2, 0, 0);
        gm.cafejugResetPosition.Position = new Vector3(3, 0, 0);

        // Must come before ResetProduct, so that the manager knows tools that were put down only
        // just now.
        gm.GetMopAndThermometer();
        // Only the name is set and nothing is really taken, so ResetProduct has to decide by
        // takedItemName. The mop stays at 5, 0, 5 while the other two go to their points.
        s.Ray.takedItemName = "mop";
        gm.ResetProduct();
        Assert.Equal(new Vector3(5, 0, 5), mop.Position);
        Assert.Equal(new Vector3(2, 0, 0), thermometer.Position);
        Assert.Equal(new Vector3(3, 0, 0), jug.Position);
    }

    [Fact]
    public void AreaHooksAndCheatsDoWhatTheirButtonsSay()
    {
        // The areas start hidden, so entering has to show them and leaving has to hide them again.
        gm.miner = s.Panel("MinerArea", shown: false);
        gm.arabicHouse = s.Panel("ArabicHouse", shown: false);
        gm.rabbitclub = s.Panel("RabbitClub", shown: false);
        gm.EnterMiner();
        gm.EnterArabicHouse();
        gm.OpenRabbitClub();
        Assert.True(gm.miner.ActiveSelf && gm.arabicHouse.ActiveSelf && gm.rabbitclub.ActiveSelf);
        gm.ExitMiner();
        gm.ExitArabicHouse();
        gm.CLoseRabbitClub();
        Assert.False(gm.miner.ActiveSelf || gm.arabicHouse.ActiveSelf || gm.rabbitclub.ActiveSelf);

        var led = s.Panel("Led", shown: false);
        // The light methods work on the objects that carry the components in this array, so a
        // light missing from it would not be switched.
        gm.allLedSystem = new[] { led.AddComponent<Led>() };
        gm.OpenLed();
        Assert.True(led.ActiveSelf);
        gm.CloseLed();
        Assert.False(led.ActiveSelf);

        var goods = s.Panel("Rig on sale", shown: false);
        gm.allSellingMinerItems = new[] { goods };
        gm.OpenAllSellingMinerItems();
        Assert.True(goods.ActiveSelf);

        // The balance is compared with its value before the calls. Together they add 5000 to the
        // money, while the coins and the soul points go to the store under their own keys.
        float money = gm.money;
        gm.AddMoney();
        gm.AddMmoMoney();
        gm.AddEntrepreneurialSoul();
        gm.AddEntrepreneurialSoul();
        Assert.Equal(money + 5000f, gm.money);
        Assert.Equal(100, SaveStore.GetInt("mmocoin"));
        Assert.Equal(100, SaveStore.GetInt("entrepreneurialsoul"));
    }
}
