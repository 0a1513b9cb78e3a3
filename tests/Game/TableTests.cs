/*
 * Checks how a table claims and frees its parts, when it counts as ready, and what its quality and
 * hour price come to. Bench builds parts without colliders and hands them over by direct calls, so
 * rules can be tested without physics. Other tests build desks, zones and pads with colliders and
 * let contacts and triggers make the same claims. The tests of customers, power and consoles start
 * the main scene in a sandbox. Claiming or removing a part updates readiness, so most results are
 * read without running a frame.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

public sealed class TableTests
{
    /// <summary>A table and free parts standing where a PC table wants them: chair facing the monitor.</summary>
    sealed class Bench
    {
        public TableController Table = null!;
        public Scene Scene = null!;

        /// <summary>
        /// Uses the group as tag too, since the table sorts parts into slots by group. Parts count
        /// as placed unless builded is passed as false; position and yaw matter only for chair and
        /// monitor.
        /// </summary>
        public Item Part(string group, float value, Vector3 position, float yaw = 0f, bool builded = true)
        {
            var o = new SceneObject(group, Scene);
            o.Transform.Position = position;
            o.Transform.EulerAngles = new Vector3(0, yaw, 0);
            var item = o.AddComponent<Item>();
            item.myItem = new ItemObject { itemTag = group, itemGroup = group, itemValue = value };
            item.builded = builded;
            return item;
        }

        /// <summary>
        /// Stands at z = 1, turned by 180° to look back at the chair at z = 0. The overlay gets an
        /// object for each warning and picture that readiness switches, so the tests can read them.
        /// </summary>
        public Item Monitor(float value = 3f, float yaw = 180f)
        {
            var m = Part(TableController.GroupMonitor, value, new Vector3(0, 1f, 1f), yaw);
            var overlay = new SceneObject("Overlay", Scene, m.Transform).AddComponent<HelperCanvas>();
            overlay.warningChairAndMonitorNotFit = new SceneObject("NotFit", Scene, overlay.Transform);
            overlay.electricProblem = new SceneObject("Power", Scene, overlay.Transform);
            overlay.tableNotBuildedError = new SceneObject("NotBuilt", Scene, overlay.Transform);
            overlay.wallpapers = new SceneObject("Wallpapers", Scene, overlay.Transform);
            overlay.desktopBg = new SceneObject("Desktop", Scene, overlay.Transform);
            m.SceneObject.AddComponent<Quillmere.Game.Monitor>().helperCanvas = overlay;
            return m;
        }

        public Item Chair(float value = 2.5f, float yaw = 0f, bool builded = true) =>
            Part(TableController.GroupChair, value, new Vector3(0, 0.5f, 0f), yaw, builded);

        /// <summary>Keyboard 2, case 4, monitor 3, mouse 1, chair 5: quality 3.</summary>
        public void FullPc(float chairYaw = 0f)
        {
            // Four parts come by contact and the chair by the trigger, as in the scene. The chair
            // comes last, so the table first becomes complete when its fit can be judged.
            Table.ClaimByContact(Part(TableController.GroupKeyboard, 2f, new Vector3(0, 0.8f, 0.5f)));
            Table.ClaimByContact(Part(TableController.GroupCase, 4f, new Vector3(0.5f, 0.8f, 0.8f)));
            Table.ClaimByContact(Monitor(3f));
            Table.ClaimByContact(Part(TableController.GroupMouse, 1f, new Vector3(0.3f, 0.8f, 0.5f)));
            Table.ClaimByTrigger(Chair(5f, chairYaw));
        }
    }

    /// <summary>
    /// Sets the table's kind before any part is claimed, because the kind decides which parts it
    /// needs.
    /// </summary>
    static Bench NewBench(TestGame game, bool vr = false, bool console = false)
    {
        var bench = new Bench { Scene = game.Scene };
        var o = new SceneObject("Table", game.Scene);
        bench.Table = o.AddComponent<TableController>();
        bench.Table.vr = vr;
        bench.Table.console = console;
        return bench;
    }

    /// <summary>
    /// The mean is (2 + 4 + 3 + 1 + 5) / 5 = 3. It is worked out only while the table is complete,
    /// so taking the mouse away drops readiness and leaves the 3 standing.
    /// </summary>
    [Fact]
    public void APcTableIsReadyWithAllFiveFittingPartsAndItsQualityIsTheirMean()
    {
        using var game = new TestGame();
        var b = NewBench(game);
        b.FullPc();
        Assert.True(b.Table.pcReady);
        Assert.Equal(3f, b.Table.tablePoint, 4);
        Assert.True(b.Table.monitor!.GetComponent<Quillmere.Game.Monitor>()!.helperCanvas!.wallpapers!.ActiveSelf);

        // a table that loses a part is not ready and keeps its last quality
        b.Table.DeleteMe(b.Table.mouse!);
        Assert.False(b.Table.pcReady);
        Assert.Equal(3f, b.Table.tablePoint, 4);
    }

    /// <summary>
    /// Turns only the chair; the monitor keeps looking at it. At 40° and 80° the table has all five
    /// parts and still must not be ready, and the overlay must show the warning.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, true)]       // both angles change alike: still within 10° of each other
    [InlineData(40f, false)]     // chair turned away, the monitor still looks straight at it
    [InlineData(80f, false)]
    public void TheChairMustFaceTheMonitor(float chairYaw, bool fits)
    {
        using var game = new TestGame();
        var b = NewBench(game);
        b.FullPc(chairYaw);
        Assert.Equal(fits, b.Table.MonitorAndChairIsFIT());
        Assert.Equal(fits, b.Table.pcReady);
        var overlay = b.Table.monitor!.GetComponent<Quillmere.Game.Monitor>()!.helperCanvas!;
        // The warning is the opposite of the fit, so it must also be off when the two do face each
        // other.
        Assert.Equal(!fits, overlay.warningChairAndMonitorNotFit!.ActiveSelf);
    }

    /// <summary>
    /// While the chair is not placed, the evaluation stops early and changes neither readiness nor
    /// quality. A better keyboard therefore has no effect until the chair is down again.
    /// </summary>
    [Fact]
    public void AnUnbuiltChairLeavesReadinessAndQualityAsTheyWere()
    {
        using var game = new TestGame();
        var b = NewBench(game);
        b.FullPc();
        b.Table.chair!.builded = false;   // the player lifts the chair to move it
        b.Table.DeleteMe(b.Table.keyboard!);
        b.Table.ClaimByContact(b.Part(TableController.GroupKeyboard, 5f, new Vector3(0, 0.8f, 0.5f)));
        Assert.False(b.Table.pcReady);    // the missing keyboard made it not ready, the chair keeps it so
        Assert.Equal(3f, b.Table.tablePoint, 4);

        b.Table.chair.builded = true;
        // Setting the field alone does not make the table look again, so the evaluation is started
        // by hand.
        b.Table.CheckPcIsReady();
        Assert.True(b.Table.pcReady);
        // The keyboard went from 2 to 5: (5 + 4 + 3 + 1 + 5) / 5 = 3.6.
        Assert.Equal(3.6f, b.Table.tablePoint, 4);
    }

    /// <summary>
    /// The price is rating × 0.7 × twice the quality × 0.6 × factor, with the rating raised to at
    /// least 2. For rating 1 and quality 3 that is 2 × 0.7 × 6 × 0.6 = 5.04; rating 4 doubles it to
    /// 10.08, and factor 1.5 makes that 15.12.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 1f, 5.04f)]    // a rating below 2 prices as 2
    [InlineData(0f, 3f, 1f, 5.04f)]
    [InlineData(4f, 3f, 1f, 10.08f)]
    [InlineData(4f, 3f, 1.5f, 15.12f)]
    public void TheHourPriceFollowsRatingQualityAndTheCardsFactor(float rating, float point, float factor, float price)
    {
        Assert.Equal(price, TableController.HourPriceFor(rating, point, factor), 3);
    }

    /// <summary>
    /// A VR table needs the headset, two controllers and a case, and its quality is (4 + 3 + 2 + 3)
    /// / 4 = 3. No chair or monitor takes part, so all parts can lie at the origin.
    /// </summary>
    [Fact]
    public void AVrTableIsTheMeanOfFourAndAThirdControllerFindsNoSlot()
    {
        using var game = new TestGame();
        var b = NewBench(game, vr: true);
        var t = b.Table;
        t.ClaimByContact(b.Part(TableController.GroupVr, 4f, Vector3.Zero));
        var c1 = b.Part(TableController.GroupVrController, 3f, Vector3.Zero);
        var c2 = b.Part(TableController.GroupVrController, 2f, Vector3.Zero);
        var c3 = b.Part(TableController.GroupVrController, 5f, Vector3.Zero);
        t.ClaimByContact(c1);
        t.ClaimByContact(c2);
        Assert.False(t.pcReady);
        t.ClaimByContact(b.Part(TableController.GroupCase, 3f, Vector3.Zero));
        Assert.True(t.pcReady);
        Assert.Equal(3f, t.tablePoint, 4);

        // Both slots are taken, so the third controller must be left without a table and with
        // number 0. Its value of 5 would also raise the mean if it pushed another one out.
        t.ClaimByContact(c3);
        Assert.Null(c3.myTableController);
        Assert.Equal(0, c3.helperID);
        Assert.Same(c1, t.vrcontroller1);
        Assert.Same(c2, t.vrcontroller2);

        // picking the second controller up frees the slot its number names
        t.DeleteMe(c2);
        Assert.Null(t.vrcontroller2);
        Assert.Null(c2.myTableController);
        Assert.False(t.pcReady);
    }

    /// <summary>
    /// Starts with the chair at 80° so that a warning is already showing; otherwise its being
    /// hidden afterwards would prove nothing.
    /// </summary>
    [Fact]
    public void PickingTheTableUpFreesEveryPartAndHidesTheMonitorsWarnings()
    {
        using var game = new TestGame();
        var b = NewBench(game);
        b.FullPc(chairYaw: 80f);
        var overlay = b.Table.monitor!.GetComponent<Quillmere.Game.Monitor>()!.helperCanvas!;
        Assert.True(overlay.warningChairAndMonitorNotFit!.ActiveSelf);
        // Collected before DeleteAll, because that call empties the slots through which the parts
        // are reached.
        var parts = new[] { b.Table.keyboard, b.Table.pccase, b.Table.monitor, b.Table.mouse, b.Table.chair };

        b.Table.DeleteAll();
        Assert.All(parts, p => Assert.Null(p!.myTableController));
        Assert.Null(b.Table.monitor);
        Assert.False(b.Table.pcReady);
        Assert.False(overlay.warningChairAndMonitorNotFit.ActiveSelf);
        Assert.False(overlay.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The desk claims by contact and the zone before it by trigger. Keyboard and mouse start about
    /// 10 cm above the desk top and fall onto it, which produces the contact.
    /// </summary>
    [Fact]
    public void PartsAreClaimedByRealContactsAndTheTriggerVolume()
    {
        TableController table = null!;
        Item keyboard = null!, loose = null!, chair = null!;
        // The callback builds the scene and fills the variables declared above, which the test
        // reads once the game runs.
        using var game = new TestGame(scene =>
        {
            var desk = new SceneObject("Desk", scene);
            desk.Transform.Position = new Vector3(0, 0.7f, 0);
            var top = desk.AddComponent<BoxCollider>();
            top.Size = new Vector3(1.5f, 0.06f, 0.75f);
            table = desk.AddComponent<TableController>();
            // Tells the table which of its colliders is the top that parts may touch.
            table.detectableColliders[0] = top;
            var zone = new SceneObject("Zone", scene);
            zone.Transform.Position = new Vector3(0, 0.5f, -1f);
            var volume = zone.AddComponent<BoxCollider>();
            volume.Size = new Vector3(1.5f, 1f, 1f);
            volume.IsTrigger = true;
            zone.AddComponent<TableControllerTrigger>().tableController = table;

            Item Dropped(string group, Vector3 at, bool builded)
            {
                var o = new SceneObject(group, scene);
                o.Transform.Position = at;
                o.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.05f, 0.15f);
                o.AddComponent<Rigidbody>();
                var item = o.AddComponent<Item>();
                item.myItem = new ItemObject { itemGroup = group, itemValue = 2f };
                item.builded = builded;
                return item;
            }
            keyboard = Dropped(TableController.GroupKeyboard, new Vector3(-0.3f, 0.85f, 0), true);
            loose = Dropped(TableController.GroupMouse, new Vector3(0.3f, 0.85f, 0), false);
            chair = Dropped(TableController.GroupChair, new Vector3(0, 0.5f, -1f), true);
            // Keeps the chair hanging inside the zone; as a falling body it could leave the volume
            // before the assertions.
            chair.GetComponent<Rigidbody>()!.IsKinematic = true;
        });
        game.Run(1f);
        Assert.Same(keyboard, table.keyboard);
        Assert.Same(table, keyboard.myTableController);
        Assert.Null(table.mouse);                      // an item that is not placed is not claimed
        Assert.Same(chair, table.chair);

        // The zone spans z from -1.5 to -0.5, so z = -5 is well outside and the exit must free the
        // chair on both sides.
        chair.Transform.Position = new Vector3(0, 0.5f, -5f);
        game.Run(0.2f);
        Assert.Null(table.chair);
        Assert.Null(chair.myTableController);
    }

    /// <summary>
    /// Approving a customer opens the desktop, schedules MonitorOpened and adds viruses. The amount
    /// is random, so only its range from 11 to 99 is tested.
    /// </summary>
    [Fact]
    public void ApprovingUnlocksTheScreenAndBringsVirusesUnlessPremium()
    {
        using var box = new GameStateSandbox();
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        var table = gm.tableManager!.allTables[0];
        table.myCivil = new SceneObject("Civil", game.Scene).AddComponent<Civil>();
        var screen = table.monitor!.GetComponent<Quillmere.Game.Monitor>()!.helperCanvas!;

        table.Approved();
        Assert.True(screen.desktopBg!.ActiveSelf);
        Assert.InRange(table.tableVirusCouht, 11, 99);
        Assert.True(table.IsInvoking(nameof(TableController.MonitorOpened)));

        // With premium days left a second approval must add nothing, so the count from the first
        // one has to stay the same.
        SaveStore.SetFloat("premiumday", 3f);
        int before = table.tableVirusCouht;
        table.Approved();
        Assert.Equal(before, table.tableVirusCouht);

        table.myCivil.sitTimer = 10f;
        table.myCivil.maxSitTimer = 20f;
        // The 25 is added to both the time left and its maximum: 10 becomes 35 and 20 becomes 45.
        table.ExtraTimeApproved(25);
        Assert.Equal((35f, 45f), (table.myCivil.sitTimer, table.myCivil.maxSitTimer));

        table.CivilGetUp();
        Assert.False(screen.desktopBg.ActiveSelf);
    }

    /// <summary>
    /// With no games in the cafe the customer cannot play, loses the good review reason and leaves
    /// a review of 1 to 3 points that is not liked.
    /// </summary>
    [Fact]
    public void AConsoleTableInACafeWithoutGamesLocksTheCustomerOutWithABadReview()
    {
        using var box = new GameStateSandbox();
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        var table = gm.tableManager!.allTables.Single(t => t.console);
        var civil = new SceneObject("Civil", game.Scene).AddComponent<Civil>();
        // Starts with a good reason, so that its being emptied can be seen.
        civil.reviewReason = "perfecttable";
        table.myCivil = civil;

        table.MonitorOpened();
        Assert.Equal("", civil.reviewReason);
        // The lockout plays out over 1 s and then 9 s; the extra 0.1 s carries the run past the
        // end, when the review exists.
        game.Run(1f + 9f + 0.1f);
        var row = Assert.Single(gm.reviewManager!.reviewPanel!.allReviews);
        Assert.InRange(row.point, 1, 3);
        Assert.False(row.IsLiked);
    }

    /// <summary>
    /// Power is part of readiness: the same complete tables are not ready, then ready, then not
    /// ready as the mains switch changes, without any part being moved.
    /// </summary>
    [Fact]
    public void TheCafesTablesAreReadyOnceThePowerIsOnAndTheMainsSwitchTakesThemDown()
    {
        using var box = new GameStateSandbox();
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        var tables = gm.tableManager!.allTables;
        Assert.Equal(3, tables.Count);
        // the cafe starts without power
        Assert.All(tables, t => Assert.False(t.pcReady));
        gm.electricalSwitch!.SwitchOpened();
        game.Run(0.6f);
        Assert.All(tables, t => Assert.True(t.pcReady));
        Assert.All(tables, t => Assert.NotNull(t.myComputerInfo));
        Assert.Equal(3, gm.computer!.pcTableCount);
        // The number runs on over all tables, whatever their kind, so the console is third and not
        // first of its own.
        Assert.Equal(new[] { "pc_01", "pc_02", "console_03" }, tables.Select(t => t.myComputerInfo!.PcName));
        Assert.Equal("pc_01", tables[0].monitor!.GetComponent<Quillmere.Game.Monitor>()!.helperCanvas!.pcNameTxt!.Value);
        Assert.Equal(3.1f, tables.Single(t => t.console).tablePoint, 3);

        // Readiness and the monitors' power warning must change within the call itself; the cards
        // on the computer follow only with the next frame.
        gm.electricalSwitch.SwitchClosed();
        Assert.All(tables, t => Assert.False(t.pcReady));
        Assert.All(tables, t => Assert.True(t.monitor!.GetComponent<Quillmere.Game.Monitor>()!.helperCanvas!.electricProblem!.ActiveSelf));
        game.Step();
        Assert.All(tables, t => Assert.True(t.myComputerInfo!.notBuilded!.ActiveSelf));

        game.Run(0.6f);
        // This time readiness is read without running a frame in between, so switching on must
        // take effect at once.
        gm.electricalSwitch.SwitchOpened();
        Assert.All(tables, t => Assert.True(t.pcReady));
        Assert.All(tables, t => Assert.False(t.monitor!.GetComponent<Quillmere.Game.Monitor>()!.helperCanvas!.electricProblem!.ActiveSelf));
    }

    /// <summary>
    /// Entering the volume must not take a chair that belongs to another table, and leaving it must
    /// not empty the slot of the table whose volume it is.
    /// </summary>
    [Fact]
    public void AChairOfAnotherTablePassingThroughTheVolumeKeepsBothTablesIntact()
    {
        using var game = new TestGame();
        var a = NewBench(game);
        var b = NewBench(game);
        a.FullPc();
        var foreign = b.Chair();
        b.Table.ClaimByTrigger(foreign);

        var zoneObj = new SceneObject("Zone", game.Scene);
        var volume = zoneObj.AddComponent<BoxCollider>();
        // Two units wide and centred on the origin, so the foreign chair at y = 0.5 starts inside.
        // The table's own chair has no collider, which leaves the foreign one as the only chair
        // that can set the trigger off.
        volume.Size = new Vector3(2f, 2f, 2f);
        volume.IsTrigger = true;
        zoneObj.AddComponent<TableControllerTrigger>().tableController = a.Table;
        foreign.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1f, 0.5f);
        foreign.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        var mine = a.Table.chair;
        game.Run(0.2f);
        foreign.Transform.Position = new Vector3(0, 0.5f, 6f);   // carried out of the volume
        game.Run(0.2f);
        Assert.Same(mine, a.Table.chair);
        Assert.Same(b.Table, foreign.myTableController);
        Assert.True(a.Table.pcReady);
    }

    /// <summary>
    /// The keyboard is smaller than the pad and lies wholly on it, so it does not touch the desk.
    /// The pad has to pass it on to the table it found beneath itself, and take it back when the
    /// keyboard is lifted.
    /// </summary>
    [Fact]
    public void AMousePadHandsTheKeyboardLyingOnItToTheTableUnderIt()
    {
        TableController table = null!;
        MousePad pad = null!;
        Item keyboard = null!;
        using var game = new TestGame(scene =>
        {
            var desk = new SceneObject("Desk", scene);
            desk.Transform.Position = new Vector3(0, 0.7f, 0);
            desk.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 0.06f, 0.75f);
            table = desk.AddComponent<TableController>();
            var padObj = new SceneObject("Pad", scene);
            padObj.Transform.Position = new Vector3(0, 0.75f, 0);
            padObj.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.02f, 0.3f);
            padObj.AddComponent<Rigidbody>();
            pad = padObj.AddComponent<MousePad>();
            var k = new SceneObject("Keyboard", scene);
            k.Transform.Position = new Vector3(0, 0.82f, 0);
            k.AddComponent<BoxCollider>().Size = new Vector3(0.45f, 0.03f, 0.15f);
            k.AddComponent<Rigidbody>();
            keyboard = k.AddComponent<Item>();
            keyboard.myItem = new ItemObject { itemGroup = TableController.GroupKeyboard, itemValue = 2f };
        });
        game.Run(1f);
        Assert.Same(table, pad.mytable);
        // a keyboard that was never placed is not the table's
        Assert.Null(table.keyboard);
        Assert.Null(keyboard.myTableController);

        keyboard.builded = true;
        // Lifts the keyboard a little so that it falls again: the first contact came before it
        // counted as placed, and a new one is needed for the claim.
        keyboard.Transform.Position = new Vector3(0, 0.9f, 0);
        game.Run(1f);
        Assert.Same(keyboard, pad.keyboard);
        Assert.Same(keyboard, table.keyboard);
        Assert.Same(table, keyboard.myTableController);

        var body = keyboard.GetComponent<Rigidbody>()!;
        // Without this the keyboard would start falling back towards the pad after being lifted
        // away.
        body.IsKinematic = true;
        keyboard.Transform.Position = new Vector3(0, 3f, 0);
        game.Run(0.2f);
        Assert.Null(pad.keyboard);
        Assert.Null(table.keyboard);
        Assert.Null(keyboard.myTableController);
    }
}
