using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public sealed class TutorialTests : IDisposable
{
    // one process for the test: a scene start after another keeps the store
    readonly TestProcess process = new();
    HudGame g;

    public TutorialTests()
    {
        g = new HudGame();
    }

    public void Dispose()
    {
        g.Dispose();
        process.Dispose();
    }

    TutorialHelper T => g.Hud.tutorial;

    int ShownPanel() => Array.FindIndex(T.allTutorialQuests, q => q!.ActiveSelf);

    int Chimes() => Audio.Voices.Count(v => v.Clip == g.Hud.audio.tutorialComplete);

    void Restart()
    {
        g.Dispose();
        g = new HudGame();
    }

    [Fact]
    public void New_game_starts_on_the_first_panel_and_walks_the_steps_in_order()
    {
        Assert.Equal(0, T.lastID);
        Assert.Equal(0, ShownPanel());
        Assert.Equal(1, T.allTutorialQuests.Count(q => q!.ActiveSelf));
        Assert.Equal(0, Chimes());

        // the first panels lead on by their buttons; a cafe without dirt areas has nothing to clean, so the
        // cleaning step counts as done and the power step follows
        foreach (int step in new[] { 1, 2, 4 })
        {
            var next = T.allTutorialQuests[T.lastID]!.Transform.Find("Next")!.SceneObject.GetComponent<Button>()!;
            next.OnClick.Invoke();
            Assert.Equal(step, T.lastID);
            Assert.Equal(step, ShownPanel());
        }
        Assert.Null(T.allTutorialQuests[3]!.Transform.Find("Next"));
        Assert.Null(T.allTutorialQuests[4]!.Transform.Find("Next"));
        Assert.Equal(4, SaveStore.GetInt("currenttutorialsave"));
        Assert.False(SaveStore.HasKey("cleancafe"));

        // the buying, the delivery and the set-up each wait for their own action
        for (int step = TutorialHelper.BuyPartsStep; step <= 10; step++)
        {
            T.OpenTutorialHelperPanel(step);
            Assert.Equal(step, ShownPanel());
            Assert.Equal(1, T.allTutorialQuests.Count(q => q!.ActiveSelf));
            Assert.Equal(step, SaveStore.GetInt("currenttutorialsave"));
        }
        Assert.Equal(9, Chimes());
        Assert.NotEqual("ended", SaveStore.GetString("tutorialstatus"));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void The_cleaning_step_waits_only_in_a_cafe_with_dirt_areas(bool dirtAreas, int resumed)
    {
        SaveStore.SetInt("currenttutorialsave", TutorialHelper.CleanCafeStep);
        g.Dispose();
        g = new HudGame((scene, h) =>
        {
            if (!dirtAreas) return;
            var dirt = new SceneObject("FootstepsManager", scene).AddComponent<FootstepsManager>();
            dirt.footprintsSpawnAreas = new[] { new SceneObject("Area", scene).AddComponent<FootprintsSpawnArea>() };
            h.Manager.footstepsManager = dirt;
        });
        Assert.Equal(resumed, T.lastID);
        Assert.Equal(resumed, ShownPanel());
        Assert.Equal(resumed, SaveStore.GetInt("currenttutorialsave"));
    }

    [Fact]
    public void The_tutorial_key_presses_the_shown_button_once_a_press()
    {
        void Press()
        {
            g.Game.Press(HudBuilder.TutorialNextButton);
            g.Game.Step();      // the key comes up again
        }
        Press();
        Assert.Equal(1, T.lastID);
        Press();
        Assert.Equal(2, T.lastID);
        Press();
        Assert.Equal(4, T.lastID);
        // a step that the game ends has no button for the key
        Press();
        Assert.Equal(4, T.lastID);

        T.OpenTutorialHelperPanel(10);
        T.OpenTutorialHelperPanel(11);
        g.Game.Step();
        Assert.True(g.Player.freezed);
        Press();
        Assert.False(g.Hud.completeTutorialPanel.ActiveSelf);
        Assert.False(g.Player.freezed);
    }

    [Fact]
    public void A_step_never_goes_back_on_screen_or_in_the_save()
    {
        T.OpenTutorialHelperPanel(8);
        int chimes = Chimes();
        // a late shop payment asks for step 6 again
        T.OpenTutorialHelperPanel(6);
        T.OpenTutorialHelperPanel(8);
        Assert.Equal(8, T.lastID);
        Assert.Equal(8, ShownPanel());
        Assert.Equal(8, SaveStore.GetInt("currenttutorialsave"));
        Assert.Equal(chimes, Chimes());
        Restart();
        Assert.Equal(8, T.lastID);
        Assert.Equal(8, ShownPanel());
    }

    [Fact]
    public void A_saved_step_comes_back_at_the_next_scene_start_with_its_chime()
    {
        T.OpenTutorialHelperPanel(8);
        Restart();
        Assert.Equal(8, T.lastID);
        Assert.Equal(8, ShownPanel());
        Assert.Equal(1, Chimes());
    }

    [Fact]
    public void No_chime_while_the_background_is_hidden()
    {
        T.tutorialBg!.SetActive(false);
        T.OpenTutorialHelperPanel(4);
        Assert.Equal(4, ShownPanel());
        Assert.Equal(0, Chimes());
    }

    [Fact]
    public void The_last_step_ends_the_tutorial_for_good()
    {
        T.OpenTutorialHelperPanel(10);
        T.OpenTutorialHelperPanel(11);
        Assert.Equal("ended", SaveStore.GetString("tutorialstatus"));
        Assert.Equal(10, SaveStore.GetInt("currenttutorialsave"));
        Assert.False(T.SceneObject.ActiveSelf);
        Assert.True(g.Player.freezed);
        var panel = g.Hud.completeTutorialPanel;
        Assert.True(panel.ActiveSelf);
        panel.Transform.Find("Close")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(panel.ActiveSelf);
        Assert.False(g.Player.freezed);

        Restart();
        Assert.False(T.SceneObject.ActiveSelf);
        Assert.False(g.Hud.completeTutorialPanel.ActiveSelf);
    }

    [Fact]
    public void Steps_past_the_end_are_ignored()
    {
        T.OpenTutorialHelperPanel(12);
        Assert.Equal(0, T.lastID);
        Assert.Equal(0, ShownPanel());
        Assert.False(SaveStore.HasKey("currenttutorialsave"));
    }
}

/// <summary>The tutorial of the real game scene, followed as a new player does: by its key and the interaction ray.</summary>
public sealed class TutorialPlayTests
{
    [Fact]
    public void A_new_player_follows_the_tutorial_by_its_key_to_the_power_and_switches_the_mains_on()
    {
        using var town = new RayDoorTests.Town();
        var gm = town.Gm;
        var tutorial = gm.tutorialHelper!;
        var mains = gm.electricalSwitch!;
        // the cafe starts as the tutorial says: without power, lever down, lamps dark
        Assert.False(mains.electric);
        Assert.Equal(0f, Mathf.DeltaAngle(mains.toggle!.LocalEulerAngles.Z, ElectricalSwitch.OffAngle), 0.5f);
        Assert.All(gm.lightSwitch!.allLights, l => Assert.False(l.myLight!.Enabled));
        Assert.Same(tutorial, mains.tutorialHelper);

        // walking, the pointer is captured: the key presses the panel's button
        Assert.False(Screen.CursorVisible);
        foreach (int step in new[] { 1, 2, 4 })
        {
            town.Game.Press(HudBuilder.TutorialNextButton);
            town.Game.Step();
            Assert.Equal(step, tutorial.lastID);
            Assert.True(tutorial.allTutorialQuests[step]!.ActiveInHierarchy);
        }

        var spot = RayDoorTests.Town.Center(mains.SceneObject);
        town.StandAndLook(new Vector3(spot.X, 0.1f, spot.Z + 1.3f), spot);
        Assert.Equal("electricswitch", town.Tag);
        town.Game.Press("interact");
        town.Game.Step();
        Assert.True(mains.electric);
        // the power is on: next the parts are bought in the online shop
        Assert.Equal(TutorialHelper.BuyPartsStep, tutorial.lastID);
        Assert.True(tutorial.allTutorialQuests[TutorialHelper.BuyPartsStep]!.ActiveInHierarchy);
        town.Game.Run(3f);
        Assert.All(gm.lightSwitch.allLights, l => Assert.True(l.myLight!.Enabled));
    }
}
