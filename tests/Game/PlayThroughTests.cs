using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using static Quillmere.Tests.Game.Pilot;

namespace Quillmere.Tests.Game;

/// <summary>
/// A whole first day of the real game scene, played as a new player plays it: only the look and move axes, the
/// virtual buttons and the interaction ray. Then a fresh process continues the saved game.
/// </summary>
[RunsLong]
public sealed class PlayThroughTests
{
    [Fact]
    public void A_new_player_opens_the_cafe_gets_customers_sleeps_and_continues_the_next_day()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "Pixel Den");
        SaveStore.SetString("language", "English");
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var p = new Pilot(game, gm);
            var clock = gm.skyClock!;
            game.Step(10);

            // the start panel holds the player until Esc closes it
            Assert.True(gm.startGamePanel!.ActiveSelf && p.Ray.freezed);
            p.Press("ESC");
            p.Wait(1f);
            Assert.False(gm.startGamePanel.ActiveSelf || p.Ray.freezed);

            // the map opens over the town and holds the player; a second press closes it
            p.Press("map");
            Assert.True(gm.mapObj!.ActiveInHierarchy && gm.mapCamera!.ActiveInHierarchy && p.Ray.freezed);
            p.Press("backpack");
            Assert.False(gm.inventory!.panel!.ActiveInHierarchy);
            p.Press("map");
            p.Wait(0.5f);
            Assert.False(gm.mapObj.ActiveInHierarchy || p.Ray.freezed);

            // the tutorial's key moves it on while the pointer is captured: welcome, the panel, then the cleaning
            var tutorial = gm.tutorialHelper!;
            foreach (int step in new[] { 1, 2, 3 })
            {
                p.Press(HudBuilder.TutorialNextButton);
                p.Wait(0.1f);
                Assert.Equal(step, tutorial.lastID);
            }

            // the townsfolk walk the pavements all day: recorded every game second from here on
            var town = new TownWatch(game);

            // the garage door opens with E
            var garage = game.Scene.FindObjectsOfType<Door>().Single(d => d.closecafe);
            var garagePanel = ColliderCentre(garage.SceneObject);
            p.Route(new Vector3(0f, 0f, -3f));
            Assert.True(p.Face(garagePanel));
            Assert.Equal("garagedoor", p.LookedAtTag);
            p.Press("interact");
            p.Wait(3f);
            Assert.True(garage.doorProcess);

            // in onto the wood floor; the mop from its corner cleans the cafe, and the tutorial moves on to the power
            p.Route(new Vector3(0f, 0f, 1.5f));
            p.TakeTheMop();
            p.CleanTheStartDirt();
            Assert.Equal(4, tutorial.lastID);

            // the mains on the front wall give the cafe its power
            var mains = gm.electricalSwitch!;
            Assert.False(mains.electric);
            var mainsSpot = ColliderCentre(mains.SceneObject);
            p.Route(new Vector3(mainsSpot.X + 1f, 0f, 2.5f), new Vector3(mainsSpot.X, 0f, mainsSpot.Z + 1.3f));
            // inside without power the warning sign shows
            Assert.True(gm.cafeIn && gm.electricWarningObj!.ActiveInHierarchy);
            Assert.True(p.Face(mainsSpot));
            Assert.Equal("electricswitch", p.LookedAtTag);
            p.Press("interact");
            p.Wait(0.1f);
            Assert.True(mains.electric);
            Assert.False(gm.electricWarningObj.ActiveInHierarchy);
            // the power is on; the tutorial's next step, the buying, waits for a purchase in the online shop
            Assert.Equal(TutorialHelper.BuyPartsStep, tutorial.lastID);

            // the open switch beside it opens the cafe
            var civil = gm.civilManager!;
            var sw = game.Scene.FindObjectsOfType<OpenCloseSwitch>().Single();
            var switchSpot = ColliderCentre(sw.SceneObject);
            var wall = sw.Transform.Parent!;
            var before = wall.TransformPoint(wall.InverseTransformPoint(switchSpot) + new Vector3(0, 0, 1.3f));
            p.Route(new Vector3(before.X, 0f, before.Z));
            Assert.Equal("Wood", p.Ray.GetComponent<Playerfootsteps>()!.groundName);
            Assert.True(p.Face(switchSpot));
            Assert.Equal("openswitch", p.LookedAtTag);
            p.Press("interact");
            Assert.True(civil.shopisOpened);
            p.Wait(0.1f);
            Assert.Equal(TutorialHelper.BuyPartsStep, tutorial.lastID);

            // at the next hour's strike customers walk in and sit at the ready tables
            Assert.True(clock.Hour < 9);
            p.Wait((9 - clock.TimeOfDay) * 60f + 1f, 1f / 30f);
            var seated = new List<Civil>();
            p.Wait(60f, 1f / 30f, () =>
            {
                foreach (var t in gm.tableManager!.allTables)
                    if (t.myCivil is { sittedComputer: true, myEnum: CivilEnum.Customer } c && !seated.Contains(c)) seated.Add(c);
            });
            Assert.NotEmpty(seated);
            Assert.Equal(TutorialHelper.BuyPartsStep, tutorial.lastID);

            // walking is not running: the stamina holds
            Assert.Equal(100f, p.Ray.energy, 1);

            // the day goes on until the bed takes the player: out of the cafe, across the street, into the home
            p.Route(new Vector3(0f, 0f, 1.5f), new Vector3(0f, 0f, -3f), new Vector3(6f, 0f, -10.5f), new Vector3(13f, 0f, -16.6f));
            Assert.False(gm.cafeIn);
            var homeDoor = game.Scene.FindObjectsOfType<ItemInfo>().First(i => i.itemTag == "homedoor").SceneObject;
            Assert.True(p.Face(ColliderCentre(homeDoor)));
            Assert.Equal("homedoor", p.LookedAtTag);
            p.Press("interact");
            p.Wait(1.5f);
            Assert.True(gm.homeDoorAnim!.GetBool("open"), "door " + gm.homeDoorAnim.SceneObject.Name + " " + gm.homeDoorAnim.SceneObject.Transform.EulerAngles + " hits " + string.Join(",", Physics.RaycastAll(p.Feet + Vector3.UnitY, -Vector3.UnitZ, 5f, Physics.AllLayers, QueryTriggerInteraction.Collide).Select(h => h.Collider.SceneObject.Name + "@" + h.Distance)));
            var bed = game.Scene.FindObjectsOfType<ItemInfo>().Single(i => i.itemTag == "bed").SceneObject;
            var bedCentre = ColliderCentre(bed);
            p.Route(new Vector3(13f, 0f, -19.5f), new Vector3(bedCentre.X + 1.4f, 0f, bedCentre.Z + 0.6f));
            // the hours awake pass in tenth-of-a-second frames: the longest stretch of the day, and nothing is pressed in it
            for (int i = 0; i < 40 && gm.charactersleepTimer < 10; i++) p.Wait(30f, 1f / 10f);
            Assert.True(p.Face(bedCentre));
            Assert.Equal("bed", p.LookedAtTag);
            float money = gm.money;
            int day = gm.day;
            p.Press("interact");
            var sawSaved = false;
            p.Wait(5f, everyFrame: () => sawSaved |= gm.saveAnim!.IsInState("saved"));
            Assert.True(sawSaved, "the saved sign never showed");
            Assert.True(gm.day == day + 1, $"day {gm.day} awake {gm.charactersleepTimer} at {clock.Hour}:{clock.Minute} tag {p.LookedAtTag} header '{HeaderInfoManager.Instance!.shownText}' frozen {p.Ray.freezed} sleep {p.Ray.statSleep} energy {p.Ray.statEnergy} paused {gm.gamePaused}");
            Assert.Equal("saved", SaveStore.GetString("gamesaved"));
            Assert.True(File.Exists(sandbox.FilePath));
            town.AssertKeptMoving();

            game.Dispose();
            sandbox.NewProcess();
            var (next, gm2, _) = GameStateSandbox.StartMainScene();
            using (next)
            {
                next.Run(1f);
                Assert.Equal(day + 1, gm2.day);
                Assert.Equal("Day " + (day + 2), next.Scene.FindObjectsOfType<DayCounter>().Single().dayTxt!.Value);
                Assert.Equal(money, gm2.money, 2);
                Assert.Equal("Pixel Den", gm2.internetCafeLabelTxt!.Text);
                Assert.False(gm2.startGamePanel!.ActiveSelf || gm2.playerRay!.freezed);
                Assert.Equal(TutorialHelper.BuyPartsStep, gm2.tutorialHelper!.lastID);
                Assert.Equal(100f, gm2.playerRay.statSleep);
                Assert.Equal(100f, gm2.playerRay.statEnergy);
            }
        }
    }

    [Fact]
    public void A_part_taken_from_a_table_and_thrown_leaves_it_unready_and_built_back_it_serves_a_customer()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "Pixel Den");
        SaveStore.SetString("language", "English");
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var p = new Pilot(game, gm);
            game.Step(10);
            p.Press("ESC");
            p.Wait(1f);

            // in through the garage door, the mains on and the cafe open, as on the first day
            var garage = game.Scene.FindObjectsOfType<Door>().Single(d => d.closecafe);
            p.Route(new Vector3(0f, 0f, -3f));
            Assert.True(p.Face(ColliderCentre(garage.SceneObject)));
            p.Press("interact");
            p.Wait(3f);
            var mainsSpot = ColliderCentre(gm.electricalSwitch!.SceneObject);
            p.Route(new Vector3(0f, 0f, 1.5f), new Vector3(mainsSpot.X, 0f, mainsSpot.Z + 1.3f));
            Assert.True(p.Face(mainsSpot));
            p.Press("interact");
            var sw = game.Scene.FindObjectsOfType<OpenCloseSwitch>().Single();
            var switchSpot = ColliderCentre(sw.SceneObject);
            var wall = sw.Transform.Parent!;
            var before = wall.TransformPoint(wall.InverseTransformPoint(switchSpot) + new Vector3(0, 0, 1.3f));
            p.Route(new Vector3(before.X, 0f, before.Z));
            Assert.True(p.Face(switchSpot));
            p.Press("interact");
            Assert.True(gm.civilManager!.shopisOpened);

            // E on Table 2's keyboard takes it: the table is short of a part
            var table = gm.tableManager!.allTables.Single(t => t.SceneObject.Name == "Table 2");
            var keyboard = table.keyboard!;
            Assert.True(table.pcReady);
            var spot = table.Transform.TransformPoint(new Vector3(1.25f, 0f, -0.55f));
            p.Route(new Vector3(spot.X, 0f, spot.Z));
            var keyboardAt = ColliderCentre(keyboard.SceneObject);
            Assert.True(p.Face(keyboardAt));
            Assert.True("keyboard" == p.LookedAtTag, $"feet {p.Feet} eye {p.Eye.Position} kb {keyboardAt} hit {p.Ray.hit.Point} {p.Ray.hit.SceneObject.Name} chair {table.chair!.Transform.Position}");
            Assert.Equal("Press to take the item", BottomInfoManager.Instance!.bottomInfoTxt!.Value);
            p.Press("interact");
            p.Wait(1f);
            Assert.Same(keyboard, p.Ray.takedItem);
            Assert.Equal("keyboard", gm.inventory!.handSlot!.item?.itemTag);
            Assert.Null(table.keyboard);
            Assert.False(table.pcReady);

            // C throws it along the view: it lies on the floor, kept by a save slot, and the table stays unready
            var intoRoom = table.Transform.TransformDirection(new Vector3(0f, 0f, -1f));
            Assert.True(p.Face(p.Eye.Position + intoRoom * 3f));
            Assert.False(p.Ray.wallHit);
            p.Press("cancelbuild");
            p.Wait(2f);
            Assert.Null(p.Ray.takedItem);
            Assert.Null(keyboard.Transform.Parent);
            Assert.NotNull(keyboard.mySaver);
            Assert.False(keyboard.builded || table.pcReady);

            // taken again where it lies
            var lying = ColliderCentre(keyboard.SceneObject);
            Assert.True(p.WalkTo(lying with { Y = 0f }, within: 1.8f, seconds: 10f), $"could not reach the keyboard at {lying}");
            Assert.True(p.Face(ColliderCentre(keyboard.SceneObject)), $"feet {p.Feet} keyboard {ColliderCentre(keyboard.SceneObject)}");
            Assert.Equal("keyboard", p.LookedAtTag);
            p.Press("interact");
            p.Wait(1f);
            Assert.Same(keyboard, p.Ray.takedItem);

            // B starts build mode; on the table's top the preview is green, and Enter builds it there
            p.Route(new Vector3(spot.X, 0f, spot.Z));
            p.Press("build");
            Assert.True(p.Ray.buildable);
            Assert.True(p.Face(table.Transform.TransformPoint(new Vector3(-0.05f, 0.75f, -0.12f))));
            Assert.Equal(p.Ray.buildMaterialGreen, keyboard.GetComponentInChildren<ShapeRenderer>()!.Material);
            Assert.False(keyboard.builded);
            p.Press("buildcompleted");
            p.Wait(1.5f);
            Assert.True(keyboard.builded);
            Assert.False(p.Ray.buildable);
            Assert.Null(p.Ray.takedItem);
            Assert.Null(gm.inventory.handSlot.item);
            Assert.Same(keyboard, table.keyboard);
            Assert.True(table.pcReady);
            Assert.NotEqual(p.Ray.buildMaterialGreen, keyboard.GetComponentInChildren<ShapeRenderer>()!.Material);

            // at the next hour's strike a customer sits down at it
            var clock = gm.skyClock!;
            p.Wait((MathF.Floor(clock.TimeOfDay) + 1f - clock.TimeOfDay) * 60f + 1f, 1f / 30f);
            bool sat = false;
            p.Wait(90f, 1f / 30f, () => sat |= table.myCivil is { sittedComputer: true, myEnum: CivilEnum.Customer });
            Assert.True(sat, "no customer sat at Table 2");
        }
    }

    /// <summary>Where every townsperson was, once a game second; each one that is out walking keeps going.</summary>
    sealed class TownWatch
    {
        readonly List<(Civil civil, List<(float time, Vector3 at, bool idle)> track)> people;

        public TownWatch(TestGame game)
        {
            people = game.Scene.FindObjectsOfType<Civil>().Select(c => (c, new List<(float, Vector3, bool)>())).ToList();
            Assert.NotEmpty(people);
            new SceneObject("TownWatch", game.Scene).AddComponent<Recorder>().Watch = this;
        }

        void Record()
        {
            float now = (float)GameTime.Time;
            foreach (var (civil, track) in people)
                track.Add((now, civil.Transform.Position, civil.myEnum is CivilEnum.IdleWalking or CivilEnum.IdleRunning or CivilEnum.IdleSporting or CivilEnum.IdleSitBank or CivilEnum.Waiting));
        }

        /// <summary>Every minute that a townsperson spent idle in the town, it went somewhere.</summary>
        public void AssertKeptMoving()
        {
            foreach (var (civil, track) in people)
            {
                int start = 0;
                for (int i = 0; i < track.Count; i++)
                {
                    while (track[i].time - track[start].time > 90f) start++;
                    if (track[i].time - track[start].time < 89f) continue;
                    bool idleThroughout = track.Skip(start).Take(i - start + 1).All(s => s.idle);
                    if (!idleThroughout) continue;
                    float furthest = track.Skip(start).Take(i - start + 1).Max(s => Vector3.Distance(s.at, track[start].at));
                    Assert.True(furthest > 1f, $"{civil.Name} stood still in the town from {track[start].time:0} s to {track[i].time:0} s");
                }
            }
        }

        sealed class Recorder : Component
        {
            public TownWatch? Watch;
            float next;

            protected internal override void Update()
            {
                if (GameTime.Time < next) return;
                next = (float)GameTime.Time + 1f;
                Watch?.Record();
            }
        }
    }
}

/// <summary>
/// The desk computer played as a new player reaches it: the mains on, then the desk by the counter, sitting down,
/// switching on, a window opened and closed with the pointer on the screen, and standing up again.
/// </summary>
[RunsLong]
public sealed class ComputerPlayThroughTests
{
    [Fact]
    public void A_new_player_switches_the_mains_on_sits_at_the_desk_computer_boots_it_opens_a_window_and_stands_up()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "Pixel Den");
        SaveStore.SetString("language", "English");
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var p = new Pilot(game, gm);
            game.Step(10);
            p.Press("ESC");
            p.Wait(1f);
            Assert.False(p.Ray.freezed);

            // the garage door, then the mains on the front wall, as on the first day
            var garage = game.Scene.FindObjectsOfType<Door>().Single(d => d.closecafe);
            p.Route(new Vector3(0f, 0f, -3f));
            Assert.True(p.Face(ColliderCentre(garage.SceneObject)));
            p.Press("interact");
            p.Wait(3f);
            var mains = gm.electricalSwitch!;
            var mainsSpot = ColliderCentre(mains.SceneObject);
            p.Route(new Vector3(0f, 0f, 1.5f), new Vector3(mainsSpot.X, 0f, mainsSpot.Z + 1.3f));
            Assert.True(p.Face(mainsSpot));
            Assert.Equal("electricswitch", p.LookedAtTag);
            p.Press("interact");
            p.Wait(0.1f);
            Assert.True(mains.electric);

            // to the desk left of the counter; E at its monitor sits down and the desktop takes the pointer
            var pc = gm.computer!.playerComputer!;
            var screen = ColliderCentre(pc.SceneObject);
            p.Route(new Vector3(screen.X, 0f, screen.Z - 1.7f));
            Assert.True(p.Face(screen));
            Assert.Equal("playerComputer", p.LookedAtTag);
            Assert.Equal("Press to use computer", BottomInfoManager.Instance!.bottomInfoTxt!.Value);
            p.Press("interact");
            p.Wait(2.5f);
            Assert.True(pc.enterCompleted && pc.pcIsControlled && p.Ray.freezed);
            Assert.True(Screen.CursorVisible);
            Assert.Same(pc.computerCamera, Camera.Main);

            // Space with the mains on: the boot, then the desktop
            p.Press("spacebutton");
            Assert.True(pc.computerIsStarted);
            p.Wait(5f);
            Assert.True(gm.computer.bootScreen!.ActiveInHierarchy);
            p.Wait(6f);
            Assert.True(gm.computer.mainPanel!.ActiveInHierarchy);
            // the first start asks for the user's account, then its password
            p.MakeAccountAndSignIn();

            // the HUD's tutorial panel lies over the screen's left edge: its body lets the pointer through to the desktop
            var tutorialText = gm.tutorialHelper!.allTutorialQuests[gm.tutorialHelper.lastID]!.Transform.Find("Text")!.SceneObject;
            var under = game.Scene.Ui.Raycast(UiDriver.WindowPoint(tutorialText)).Object;
            Assert.False(under != null && under.Transform.IsChildOf(gm.tutorialHelper.Transform), $"the tutorial's {under?.Name} takes the pointer over the desktop");

            // a window opened from its desktop icon and closed by its close button, clicked on the screen
            UiDriver.FrameDelta = TestGame.Delta;
            var icon = gm.computer.mainPanel.Transform.Find("DesktopIcons")!.Find(FruitSlotBuilder.PanelName + "Icon")!.SceneObject;
            Assert.True(UiDriver.Click(icon), "the click missed the desktop icon");
            p.Wait(0.5f);
            var window = gm.computer.FindPanel(FruitSlotBuilder.PanelName)!;
            Assert.True(window.SceneObject.ActiveInHierarchy && window.IsShown);
            Assert.True(window.panelbottomIcon.Alive());
            Assert.True(UiDriver.Click(window.closeButton!), "the click missed the window's close button");
            p.Wait(0.5f);
            Assert.False(window.SceneObject.ActiveInHierarchy);
            Assert.False(window.panelbottomIcon.Alive());

            // X stands up: the player's own view and the walk again; the computer stays on
            p.Press("exitcomputer");
            p.Wait(2.6f);
            Assert.False(p.Ray.freezed || pc.enterPc);
            Assert.Same(p.Ray.playerCamera, Camera.Main);
            Assert.True(pc.computerIsStarted);
            Assert.True(p.WalkTo(new Vector3(screen.X, 0f, screen.Z - 3f), within: 0.5f, seconds: 5f));
        }
    }
}
