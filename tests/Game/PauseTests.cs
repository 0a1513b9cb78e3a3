/*
 * Presses the game's named buttons in a small clock scene and checks which panel reacts, whether
 * the player is frozen and whether the game is paused. The constructor hangs plain panels on the
 * GameManager, and tests add further ones when they need them. One ESC press deals with one layer,
 * and the game pauses when no panel claims the press. Most closings free the player at once but
 * hide the panel after a delay in game time, so tests run about half a second for panels that
 * scale out and a second for the backpack.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The back button's order of panels, the backpack, map and skill buttons, pausing, and the idle pause.</summary>
public sealed class PauseTests : IDisposable
{
    readonly ClockScene s = new();
    readonly GameManager gm;

    public PauseTests()
    {
        gm = s.Gm;
        gm.inventoryObj = s.Panel("Backpack", shown: false);
        gm.inventoryAnim = gm.inventoryObj.AddComponent<Animator>();
        gm.mapObj = s.Panel("Map", shown: false);
        gm.mapCamera = s.Panel("MapCamera", shown: false);
        gm.skillObj = s.Panel("Skills");
        // The skills panel stays active and is hidden by its scale, unlike the panels above.
        // Opening it grows the scale to 1, which a later test measures.
        gm.skillObj.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    public void Dispose() => s.Dispose();

    bool Frozen => s.Ray.freezed;

    [Fact]
    public void BackClosesTheBackpackBeforeTheMapAndDoesNothingWhileTheBackpackHides()
    {
        s.Press("map");
        Assert.True(gm.mapCamera!.ActiveSelf && gm.mapObj!.ActiveSelf && Frozen);
        // the backpack cannot open over the map (the player is frozen); put it up as a panel would
        gm.inventoryObj!.SetActive(true);
        // The animator flag has to be raised along with the object, because Back closes the
        // backpack by clearing this flag and leaves the object active until the hide is over.
        gm.inventoryAnim!.SetBool("open", true);

        s.Press("ESC");
        Assert.False(gm.inventoryAnim.GetBool("open"));
        Assert.True(gm.inventoryObj.ActiveSelf);
        Assert.True(gm.mapCamera.ActiveSelf);
        // still hiding: the press is used up on the backpack row
        s.Press("ESC");
        Assert.True(gm.mapCamera.ActiveSelf);
        Assert.False(gm.gamePaused);

        // The hide takes up to a second of game time. After it the map is next in line, and with
        // the map gone too the following press pauses.
        s.Game.Run(1f);
        Assert.False(gm.inventoryObj.ActiveSelf);
        s.Press("ESC");
        Assert.False(gm.mapCamera.ActiveSelf || gm.mapObj.ActiveSelf || Frozen);
        s.Press("ESC");
        Assert.True(gm.gamePaused);
    }

    [Fact]
    public void PauseStopsTimeAndResumeFreesThePlayerUnlessSeated()
    {
        s.Press("ESC");
        Assert.True(gm.gamePaused && Frozen);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(gm.pauseGamePanel!.GetBool("open"));

        // the settings over the pause window close first and the game stays paused; the next press resumes
        gm.settingsPanel!.SetActive(true);
        s.Press("ESC");
        Assert.False(gm.settingsPanel.ActiveSelf);
        Assert.True(gm.gamePaused && Frozen);
        s.Press("ESC");
        Assert.False(gm.gamePaused || Frozen);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(gm.pauseGamePanel.GetBool("open"));
        Assert.False(gm.settingsPanel.ActiveSelf);

        // seated at the desk computer the player stays frozen after resuming
        gm.computer!.playerComputer!.enterPc = true;
        s.Ray.freezed = true;
        s.Press("ESC");
        s.Press("ESC");
        Assert.False(gm.gamePaused);
        Assert.True(Frozen);
        gm.computer.playerComputer.enterPc = false;

        // A blackjack seat set on the manager holds the player in the same way, here after the
        // pause was forced twice and resumed once.
        gm.blackjackCameraParent = s.Panel("BlackjackSeat");
        gm.PauseGameForce();
        gm.PauseGameForce();
        gm.Resume();
        Assert.True(Frozen);
    }

    [Fact]
    public void TheSellPanelClosesOnlyWhileThePlayerIsFrozenAndTheBombPanelSwallowsThePress()
    {
        var sell = gm.sellableItemPanel = s.Panel("SellPanel");
        // The player is free, so Back passes over the visible sell panel and pauses. Once the
        // player is frozen, the same press closes the panel.
        s.Press("ESC");
        Assert.True(sell.ActiveSelf);
        Assert.True(gm.gamePaused);
        gm.Resume();

        s.Ray.freezed = true;
        s.Press("ESC");
        Assert.False(Frozen);
        s.Game.Run(0.55f);
        Assert.False(sell.ActiveSelf);

        gm.bombPanel = s.Panel("BombPanel");
        // Two presses, because if the first one paused, the second would hide it by resuming;
        // neither may reach the pause.
        s.Press("ESC");
        s.Press("ESC");
        Assert.False(gm.gamePaused);
    }

    [Fact]
    public void TheStartAndTutorialPanelsCloseOnceEachThenBackPauses()
    {
        var start = gm.startGamePanel!;
        start.SetActive(true);
        s.Ray.freezed = true;
        s.Press("ESC");
        Assert.False(Frozen);
        Assert.True(gm.closestartgamepanelbool);
        // a second press while it scales out does nothing
        s.Press("ESC");
        Assert.False(gm.gamePaused);
        s.Game.Run(0.55f);
        Assert.False(start.ActiveSelf);
        // the stat bars leave 15 s after the start panel closed
        var canvas = s.Ray.gameCanvas!;
        canvas.OpenStats();
        // 0.55 s have already run since the closing press, so this stops at about 14.6 s, short of
        // the 15, and the next 1.2 s pass it.
        s.Game.Run(14f);
        Assert.True(canvas.statsOn);
        s.Game.Run(1.2f);
        Assert.False(canvas.statsOn);

        var tutorial = gm.completeTutorialPanel!;
        tutorial.SetActive(true);
        s.Ray.freezed = true;
        s.Press("ESC");
        Assert.False(Frozen);
        s.Game.Run(0.55f);
        Assert.False(tutorial.ActiveSelf);
        s.Press("ESC");
        Assert.True(gm.gamePaused);
    }

    [Fact]
    public void BackClosesQuestFamilyAndSecondCafePanelsInTurn()
    {
        var family = gm.familyManager!;
        family.familyPanel!.SetActive(true);
        family.wifePanel!.SetActive(true);
        gm.secondCafePanel = s.Panel("SecondCafe");
        var beggarPanel = s.Panel("BeggarQuest");
        gm.beggar!.questPanels = new[] { beggarPanel };
        gm.beggar.paneOpen = true;
        gm.hobo!.somePanelIsOpened = true;
        // Closing a panel frees the player, so the freeze is set again before most of the presses
        // below. The second cafe panel is closed without it. The order checked is beggar, family,
        // second cafe, hobo, then pause.
        s.Ray.freezed = true;

        s.Press("ESC");
        Assert.False(gm.beggar.paneOpen || beggarPanel.ActiveSelf || Frozen);
        Assert.True(family.familyPanel.ActiveSelf);
        s.Ray.freezed = true;
        s.Press("ESC");
        // The wife panel lies within the family screens, so one press has to close both.
        Assert.False(family.familyPanel.ActiveSelf || family.wifePanel.ActiveSelf || Frozen);
        Assert.True(gm.secondCafePanel.ActiveSelf);
        s.Press("ESC");
        Assert.False(gm.secondCafePanel.ActiveSelf);
        s.Ray.freezed = true;
        s.Press("ESC");
        Assert.False(gm.hobo.somePanelIsOpened || Frozen);
        s.Press("ESC");
        Assert.True(gm.gamePaused);
    }

    [Fact]
    public void TheBackpackIsRefusedDuringASearchAndWhileAnotherPanelHoldsThePlayer()
    {
        gm.policeman!.investigation = true;
        s.Press("backpack");
        Assert.False(gm.inventoryObj!.ActiveSelf);
        Assert.Equal(Messages.CantDoWhileSearched.Text, HeaderInfoManager.Instance!.shownText);

        gm.policeman.investigation = false;
        // The search is over, yet the backpack still stays shut, because a frozen player means
        // that some other panel is up.
        s.Ray.freezed = true;
        s.Press("backpack");
        Assert.False(gm.inventoryObj.ActiveSelf);

        s.Ray.freezed = false;
        s.Press("backpack");
        Assert.True(gm.inventoryObj.ActiveSelf && gm.inventoryAnim!.GetBool("open") && Frozen);
        s.Press("backpack");
        Assert.False(gm.inventoryAnim.GetBool("open") || Frozen);

        // the police search closes an open backpack
        s.Game.Run(1.1f);
        s.Press("backpack");
        gm.InventoryCloseForce();
        Assert.False(gm.inventoryAnim.GetBool("open") || Frozen);
    }

    [Fact]
    public void TheMapAndTheSkillsOpenOnlyForAFreePlayerButAlwaysClose()
    {
        s.Ray.freezed = true;
        s.Press("map");
        s.Press("skill");
        Assert.False(gm.mapCamera!.ActiveSelf || gm.skillPanelIsActive);

        s.Ray.freezed = false;
        s.Press("skill");
        Assert.True(gm.skillPanelIsActive && Frozen);
        s.Game.Run(0.55f);
        Assert.Equal(1f, gm.skillObj!.Transform.LocalScale.X, 3);
        // Opening the skills froze the player, so the rule against opening while frozen must not
        // apply to closing, or the panel could not be left by its own button.
        s.Press("skill");
        Assert.False(gm.skillPanelIsActive || Frozen);

        s.Press("map");
        Assert.True(gm.mapCamera.ActiveSelf);
        s.Press("map");
        Assert.False(gm.mapCamera.ActiveSelf || Frozen);

        s.Press("skill");
        s.Press("ESC");
        Assert.False(gm.skillPanelIsActive || gm.gamePaused);
    }

    [Fact]
    public void PausedScaleOutsAndTheBackpacksHideWaitForTheGame()
    {
        // The first press opens the backpack and the second starts its hide. The 3 s under pause
        // must not count towards that hide; the 1.05 s after Resume complete it.
        s.Press("backpack");
        s.Press("backpack");
        gm.PauseGameForce();
        s.Game.Run(3f);
        Assert.True(gm.inventoryObj!.ActiveSelf);
        gm.Resume();
        s.Game.Run(1.05f);
        Assert.False(gm.inventoryObj.ActiveSelf);
    }

    [Fact]
    public void ExitAsksFirstAndYesLeavesForTheMenuAtNormalSpeed()
    {
        s.Press("ESC");
        gm.ExitGame();
        Assert.True(gm.areYouSureExitPanel!.ActiveSelf);
        gm.NoCancel();
        Assert.False(gm.areYouSureExitPanel.ActiveSelf);

        // Registers the scenes so that YesExit has a main menu to change to. The time scale is
        // still 0 from the pause at this point, and leaving must set it back to 1 or the menu
        // would start with time stopped.
        GameScenes.RegisterAll();
        gm.YesExit();
        s.Step();
        Assert.Equal(GameScenes.MainMenu, Runtime.CurrentScene.Name);
        Assert.Equal(1f, GameTime.TimeScale);
        // Leaving through this question must not mark the game as saved, or Continue would become
        // clickable in the menu.
        Assert.NotEqual("saved", SaveStore.GetString("gamesaved"));
    }

    [Fact]
    public void ThePausePanelsButtonsResumeUnstuckAndAskBeforeLeaving()
    {
        var window = gm.pauseGamePanel!.SceneObject.Transform.Find("Window")!;
        foreach (var name in new[] { "ResumeButton", "SettingsButton", "UnstuckButton", "MainMenuButton" })
            Assert.NotNull(window.Find(name)?.SceneObject.GetComponent<Button>());
        s.Press("ESC");
        window.Find("MainMenuButton")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(gm.areYouSureExitPanel!.ActiveInHierarchy);
        // Resuming with the question still open has to hide it as well, otherwise it would be
        // showing at the next pause.
        window.Find("ResumeButton")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(gm.gamePaused);
        Assert.False(gm.areYouSureExitPanel.ActiveSelf);
    }

    [Fact]
    public void ThreeIdleMinutesPauseOnceUnlessTheStartPanelIsShown()
    {
        var idle = s.Game.Scene.FindObjectOfType<IdleDetector>()!;
        // the idle minutes are started just before their end rather than played through
        s.Game.Run(1f, 0.25f);
        Assert.InRange(idle.idleTimer, 1f, 1.5f);
        idle.idleTimer = 178.5f;
        s.Game.Run(0.5f, 0.25f);
        Assert.Equal(179f, idle.idleTimer, 3);
        Input.PressKey(Key.W);
        s.Step();
        Assert.True(idle.idleTimer < 0.1f);
        Assert.False(gm.gamePaused);

        // Added to the small remainder after the key press: 179.5 s plus one frame of 0.25 s stays
        // below 180, and the second frame reaches it.
        idle.idleTimer += 179.5f;
        s.Game.Run(0.25f, 0.25f);
        Assert.False(gm.gamePaused);
        s.Game.Run(0.25f, 0.25f);
        Assert.True(gm.gamePaused);
        // paused, the idle time does not grow
        s.Game.Run(5f, 0.25f);
        Assert.True(gm.gamePaused);
        // The timer starts over when it triggers the pause. Had it grown during the 5 s, it would
        // stand near 5.
        Assert.True(idle.idleTimer < 1f);
        gm.Resume();

        gm.startGamePanel!.SetActive(true);
        // The limit is passed after half of the second. The start panel suppresses the pause but
        // not the restart of the timer, which then counts the remaining half second.
        idle.idleTimer = 179.5f;
        s.Game.Run(1f, 0.25f);
        Assert.False(gm.gamePaused);
        Assert.True(idle.idleTimer < 1f);
    }

    [Fact]
    public void TheClimatePanelClosesFirstAndTheBackpackButtonClosesItOverTheBackpack()
    {
        var climate = gm.climateAdjustPanel = s.Panel("ClimatePanel");
        gm.minerSettings = s.Panel("MinerPanel").AddComponent<MinerSettings>();
        s.Ray.freezed = true;
        s.Press("ESC");
        Assert.False(climate.ActiveSelf || Frozen);
        Assert.True(gm.minerSettings.PanelShown);
        // Closing the climate panel freed the player, so the freeze is set again for the miner
        // panel, which waits its turn behind it.
        s.Ray.freezed = true;
        s.Press("ESC");
        Assert.False(gm.minerSettings.PanelShown || Frozen);

        s.Press("backpack");
        climate.SetActive(true);
        // With the climate panel lying over the open backpack, the backpack button takes away the
        // upper layer first; it needs another press to close the backpack itself.
        s.Press("backpack");
        Assert.False(climate.ActiveSelf);
        Assert.True(gm.inventoryAnim!.GetBool("open"));
        s.Press("backpack");
        Assert.False(gm.inventoryAnim.GetBool("open"));
    }

    [Fact]
    public void TheFrameRateIsCappedWhenTheSceneStarts()
    {
        // Nothing is pressed or run in this test, so the cap must come from setting up the scene.
        Assert.Equal(50, GameTime.TargetFrameRate);
    }
}
