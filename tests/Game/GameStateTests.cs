/*
 * Boots the real main scene on a private save store and checks what the scene start, the later
 * load and the manager's own methods leave behind in the game and in the store. NewGame seeds the
 * store and StartMainScene builds the scene and runs one frame, so whatever the start should read
 * must be stored before that call. Tests of a continued game save, dispose the scene, call
 * NewProcess and start again, in that order. Delays are checked by running the game to just before
 * and just after the moment they end.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Scene start of the game scene: new game and continued game, the switches, the mining code and totals.</summary>
public sealed class GameStateTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and each theory row, so each one gets its own
    /// folder and store, and Dispose removes them after the test body has ended.
    /// </summary>
    readonly GameStateSandbox box = new();

    public void Dispose() => box.Dispose();

    static bool Logged(string line) => Log.Entries.Any(e => e.Message == line);

    [Fact]
    public void NewGameStartsWithTheBonusTheStartPanelAndAFrozenPlayer()
    {
        box.NewGame("Pixel Den");
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        // A deconstructed tuple cannot be declared with using, so the game is bound to a second
        // variable that disposes it at the end of the test, before the box goes.
        using var _g = game;

        // Only one frame has run here, so the bonus, the start panel and the freeze must all come
        // from the scene start itself.
        Assert.Equal(2000f, gm.money);
        Assert.Equal(1, gm.totalunusedabilitypoint);
        Assert.Equal("completed", SaveStore.GetString("startgamespecials"));
        Assert.True(gm.startGamePanel!.ActiveSelf);
        Assert.True(gm.playerRay!.freezed);
        Assert.True(gm.playerRay.gameCanvas!.statsOn);
        Assert.Equal("Pixel Den", gm.internetCafeLabelTxt!.Text);
        Assert.Equal("Pixel Den", gm.internetCafeLabelTxt2!.Text);
        Assert.False(RenderSettings.Fog);

        // The fog is off after the first frame and on about a second later. The same stretch also
        // passes the half second at which a continued game loads, so the missing "loaded" entry
        // shows that a new game skips the load.
        game.Run(1.05f);
        Assert.True(RenderSettings.Fog);
        Assert.Equal((9f, 15f), (RenderSettings.FogStart, RenderSettings.FogEnd));
        Assert.False(Logged("loaded"));
        // the start items' lamps join the light switch 2 s after a new game starts
        Assert.Empty(gm.lightSwitch!.allLights);
        // 1.05 s and 1 s make 2.05 s, just past the 2 s delay of the lamps.
        game.Run(1f);
        Assert.Equal(4, gm.lightSwitch.allLights.Count);
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData("on", true)]
    [InlineData("false", false)]
    [InlineData("off", false)]
    [InlineData("On", false)]
    [InlineData(" on", false)]
    public void SwitchesReadOnOnlyForExactlyOnAndAreWrittenOnOrFalse(string stored, bool on)
    {
        // The same text goes into all three switches, so each row checks three reads. The match is
        // exact: "On" and " on" both count as off.
        box.NewGame(family: stored, characterStats: stored, saboteur: stored);
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;

        Assert.Equal((on, on, on), (gm.familyBool, gm.characterStatsBool, gm.sabateurBool));
        Assert.Equal(on, gm.familyObj!.ActiveSelf);
        Assert.All(gm.allCharacterStats, o => Assert.Equal(on, o.ActiveSelf));
        Assert.Equal(on, gm.familySwitch!.IsOn);

        // Saving normalises the stored text: a switch read from "off" or " on" is written back as
        // "false", which leaves two spellings in the store.
        gm.Save();
        string written = on ? "on" : "false";
        Assert.Equal(written, SaveStore.GetString("family"));
        Assert.Equal(written, SaveStore.GetString("characterstats"));
        Assert.Equal(written, SaveStore.GetString("saboteur"));
    }

    [Fact]
    public void SwitchEventsApplyTheirFlag()
    {
        // The switches start opposite to the events below, so each event has to change something
        // to pass.
        box.NewGame(family: "on", saboteur: "false");
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        gm.Family(false);
        gm.Saboteur(true);
        Assert.False(gm.familyObj!.ActiveSelf);
        Assert.False(gm.familySwitch!.IsOn);
        Assert.True(gm.SabateurSwitch!.IsOn);
    }

    [Fact]
    public void MiningCodeIsDrawnOncePerSave()
    {
        box.NewGame();
        // Each start in this test has its own seed, so a code that stays the same must come from
        // the save and not from a repeated random sequence.
        var (game, gm, save) = GameStateSandbox.StartMainScene(seed: 1);
        string code = gm.minerCode;
        Assert.Matches("^[A-Z0-9]{6}$", code);
        // The code has to reach the file before the game ends, because NewProcess flushes nothing.
        save.SleepingChanges();
        // Disposed by hand instead of at the end of the test, since this game must be gone before
        // the next process starts.
        game.Dispose();

        for (int seed = 2; seed <= 3; seed++)
        {
            box.NewProcess();
            var (next, nextGm, _) = GameStateSandbox.StartMainScene(seed);
            Assert.Equal(code, nextGm.minerCode);
            next.Dispose();
        }

        box.NewProcess();
        // NewGame empties the store, the mining code's key included, so this start has to draw a
        // new one.
        box.NewGame();
        var (fresh, freshGm, _) = GameStateSandbox.StartMainScene(seed: 4);
        using var _f = fresh;
        Assert.NotEqual(code, freshGm.minerCode);
        // No save has run since the draw, so the new code is written to the store during the scene
        // start.
        Assert.Equal(freshGm.minerCode, SaveStore.GetString("minercode"));
    }

    [Fact]
    public void A_saved_game_without_a_smell_loads_with_fresh_air()
    {
        box.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        gm.globalCafeSmell = 42f;
        save.Save();
        // The key is removed after the save and the store is written again, which leaves a file
        // that has everything but the smell.
        SaveStore.DeleteKey("globalsmell");
        SaveStore.Save();
        game.Dispose();

        box.NewProcess();
        var (next, loaded, _) = GameStateSandbox.StartMainScene();
        using var _n = next;
        // A value other than 100 is set first, so the 100 below can only come from the load about
        // half a second in, not from a starting value.
        loaded.globalCafeSmell = 5f;
        next.Run(0.6f);
        Assert.Equal(100f, loaded.globalCafeSmell);
    }

    [Fact]
    public void ContinueGivesNoBonusAndTheLoadHalfASecondLaterRestoresTheState()
    {
        box.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        // The amounts differ from those of a new game (2000 money, 1 point), so finding them again
        // proves that they went through the file.
        gm.money = 731.5f;
        gm.day = 4;
        gm.totalunusedabilitypoint = 3;
        gm.globalCafeSmell = 42f;
        gm.playerRay!.statHunger = 61f;
        gm.playerRay.statSleep = 12f;
        gm.playerRay.statEnergy = 88f;
        // Nothing is bought here. The second home is only switched on, so the save has to take its
        // state from the object.
        gm.homeUpgrade2!.SetActive(true);
        save.Save();
        game.Dispose();

        box.NewProcess();
        var (next, loaded, _) = GameStateSandbox.StartMainScene();
        using var _n = next;
        // the scene start sees a saved game: no bonus, the player is free and the start panel hidden
        Assert.Equal(0f, loaded.money);
        Assert.False(loaded.playerRay!.freezed);
        Assert.False(loaded.startGamePanel!.ActiveSelf);
        Assert.False(loaded.playerRay.gameCanvas!.statsOn);

        // Two short runs bracket the load: nothing at 0.45 s, done by 0.55 s. Code that reads the
        // loaded state must wait that long after the scene start.
        next.Run(0.45f);
        Assert.False(Logged("loaded"));
        next.Run(0.1f);
        Assert.True(Logged("loaded"));
        Assert.Equal(731.5f, loaded.money);
        Assert.Equal(4, loaded.day);
        Assert.Equal(3, loaded.totalunusedabilitypoint);
        Assert.Equal(42f, loaded.globalCafeSmell);
        Assert.Equal((61f, 12f, 88f), (loaded.playerRay.statHunger, loaded.playerRay.statSleep, loaded.playerRay.statEnergy));
        Assert.True(loaded.homeUpgrade2!.ActiveSelf);
        Assert.False(loaded.homeUpgrade1!.ActiveSelf);

        // the stats bars open 10 s after the start and close 30 s after it
        next.Run(9.5f);
        // 0.45 + 0.1 + 9.5 s make 10.05 s, just past the opening, and 20 s more make 30.05 s, just
        // past the closing.
        Assert.True(loaded.playerRay.gameCanvas.statsOn);
        next.Run(20f);
        Assert.False(loaded.playerRay.gameCanvas.statsOn);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void AContinuedSaveWithoutTheBonusKeyGetsItButTheLoadOverwritesMoneyAndPoints()
    {
        box.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        gm.money = 10f;
        gm.totalunusedabilitypoint = 0;
        save.Save();
        // The bonus hangs on this key alone, not on whether a save exists. Without it the start
        // grants 2000 again, and the load then puts back the saved 10 money and 0 points.
        SaveStore.DeleteKey("startgamespecials");
        SaveStore.Save();
        game.Dispose();

        box.NewProcess();
        var (next, loaded, _) = GameStateSandbox.StartMainScene();
        using var _n = next;
        Assert.Equal(2000f, loaded.money);
        next.Run(0.6f);
        Assert.Equal(10f, loaded.money);
        Assert.Equal(0, loaded.totalunusedabilitypoint);
        Assert.Equal("completed", SaveStore.GetString("startgamespecials"));
    }

    [Fact]
    public void MiningTotalsCountWorkingDevicesOnly()
    {
        // Assigned inside the scene callback, which runs while the TestGame is constructed, so it
        // is set before the asserts use it.
        GameManager gm = null!;
        using var game = new TestGame(scene =>
        {
            gm = new SceneObject("GameManager", scene).AddComponent<GameManager>();
            Rig(scene, working: true, cards: 6);
            Rig(scene, working: true, cards: 3);
            Rig(scene, working: false, cards: 6);
            new SceneObject("Miner", scene).AddComponent<BtcMiner>().minerisWorking = true;
            new SceneObject("Idle miner", scene).AddComponent<BtcMiner>();
        });

        // Only the 6 + 3 = 9 active cards of the working rigs and the running miner count. The
        // stopped rig's 6 cards and the idle miner add nothing.
        Assert.Equal(527.5f, gm.GetAllMiningPower(), 3);
        // 9 cards at 3.54 make 31.86, and 10.62 on top makes 42.48.
        Assert.Equal(9 * 3.54f + 10.62f, gm.GetAllMiningElectiricCount(), 3);
    }

    /// <summary>
    /// The list holds six cards whatever the count, and only the first ones are active, so a total
    /// that went by the list's length would come out too high.
    /// </summary>
    static void Rig(Scene scene, bool working, int cards)
    {
        var rig = new SceneObject("Rig", scene).AddComponent<MinerRigCase>();
        rig.rigIsWorking = working;
        for (int i = 0; i < 6; i++)
        {
            var card = new SceneObject("Card " + i, scene, rig.Transform);
            card.SetActive(i < cards);
            rig.graphicCards.Add(card);
        }
    }

    [Fact]
    public void GiveMeItemObjectMatchesTheTagExactly()
    {
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        // The lookup is case-sensitive, and an unknown or empty tag gives null, so callers must
        // check the result.
        Assert.Equal("mop", gm.GiveMeItemObject("mop")?.itemTag);
        Assert.Null(gm.GiveMeItemObject("Mop"));
        Assert.Null(gm.GiveMeItemObject(""));
    }

    [Fact]
    public void TheCafeOpensOnlyWithTheGarageDoorOpen()
    {
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        var civil = gm.civilManager!;

        civil.OpenShop();
        Assert.False(civil.shopisOpened);
        Assert.Equal(Messages.CafeDoorClosed.English, HeaderInfoManager.Instance!.shownText);

        // The shop goes by the door's "open" flag, so it may open in the same frame, without
        // waiting for the door to move.
        civil.garageDoor!.SetBool("open", true);
        civil.OpenShop();
        Assert.True(civil.shopisOpened);
        Assert.True(civil.openedSign!.ActiveSelf);
        Assert.False(civil.closedSign!.ActiveSelf);
    }

    [Fact]
    public void TheStartPanelIsOnTheHudAndItsButtonFreesThePlayerOnce()
    {
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        // The draw list holds what the canvas would paint, so finding the title there proves more
        // than an active panel does. World-space canvases are skipped to reach the HUD.
        var hud = game.Scene.FindObjectsOfType<Canvas>().First(c => !c.IsWorldSpace);
        var texts = hud.BuildDrawList().Commands.Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text).ToList();
        Assert.Contains(Messages.StartPanelTitle.English, texts);

        var button = gm.startGamePanel!.GetComponentInChildren<Button>()!;
        button.OnClick.Invoke();
        Assert.False(gm.startGamePanel.ActiveSelf);
        Assert.False(gm.playerRay!.freezed);
        Assert.True(gm.closestartgamepanelbool);
        // the stat bars close 15 s after the panel
        game.Run(14.5f);
        Assert.True(gm.playerRay.gameCanvas!.statsOn);
        game.Run(1f);
        Assert.False(gm.playerRay.gameCanvas.statsOn);
    }
}
