/*
 * Checks the step-by-step tutorial in two settings: a small HUD scene, where steps are opened
 * directly, by button or by key, and the real town, where the player also throws the mains switch.
 * The first class reads progress from three places that must agree: the helper's lastID, the
 * active panel and the step number in SaveStore. The store outlives a single game, so disposing
 * the HUD game and building another stands for quitting and resuming. What a test wants to resume
 * from must be saved before Restart.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public sealed class TutorialTests : IDisposable
{
    // one process for the test: a scene start after another keeps the store
    readonly TestProcess process = new();
    /// <summary>
    /// Replaced by Restart, so nothing taken from an earlier game may be used after it; T,
    /// ShownPanel and Chimes read this field anew on each call.
    /// </summary>
    HudGame g;

    public TutorialTests()
    {
        g = new HudGame();
    }

    /// <summary>
    /// The game goes first, while the process it runs in still exists.
    /// </summary>
    public void Dispose()
    {
        g.Dispose();
        process.Dispose();
    }

    TutorialHelper T => g.Hud.tutorial;

    /// <summary>
    /// Gives the lowest active index, or -1 when no panel is up. A second active panel would go
    /// unnoticed, hence the separate counts of active panels.
    /// </summary>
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

        // the first panels lead on by their buttons, up to the cleaning step, which the dirt check ends
        foreach (int step in new[] { 1, 2, 3 })
        {
            var next = T.allTutorialQuests[T.lastID]!.Transform.Find("Next")!.SceneObject.GetComponent<Button>()!;
            next.OnClick.Invoke();
            Assert.Equal(step, T.lastID);
            Assert.Equal(step, ShownPanel());
        }
        // Panels 3 and 4 have no Next button, so from here on the steps are opened by direct
        // calls.
        Assert.Null(T.allTutorialQuests[3]!.Transform.Find("Next"));
        Assert.Null(T.allTutorialQuests[4]!.Transform.Find("Next"));
        Assert.Equal(3, SaveStore.GetInt("currenttutorialsave"));
        T.OpenTutorialHelperPanel(4);
        Assert.Equal(4, ShownPanel());

        // the buying, the delivery and the set-up each wait for their own action
        for (int step = TutorialHelper.BuyPartsStep; step <= 10; step++)
        {
            T.OpenTutorialHelperPanel(step);
            Assert.Equal(step, ShownPanel());
            Assert.Equal(1, T.allTutorialQuests.Count(q => q!.ActiveSelf));
            Assert.Equal(step, SaveStore.GetInt("currenttutorialsave"));
        }
        // One chime for each step reached after the opening panel: three by button, step 4, and
        // the rest up to 10.
        Assert.Equal(10, Chimes());
        Assert.NotEqual("ended", SaveStore.GetString("tutorialstatus"));
    }

    [Fact]
    public void A_game_saved_at_the_cleaning_step_resumes_at_it()
    {
        SaveStore.SetInt("currenttutorialsave", TutorialHelper.CleanCafeStep);
        Restart();
        Assert.Equal(3, T.lastID);
        Assert.Equal(3, ShownPanel());
        Assert.Equal(3, SaveStore.GetInt("currenttutorialsave"));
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
        Assert.Equal(3, T.lastID);
        // a step that the game ends has no button for the key
        Press();
        Assert.Equal(3, T.lastID);

        T.OpenTutorialHelperPanel(10);
        T.OpenTutorialHelperPanel(11);
        g.Game.Step();
        Assert.True(g.Player.freezed);
        // Step 11 has put up the completion panel and frozen the player; the same key closes it
        // and lets the player go.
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
        // One, not two: the chime from opening step 8 before the restart is not carried into the
        // new scene's count.
        Assert.Equal(1, Chimes());
    }

    [Fact]
    public void No_chime_while_the_background_is_hidden()
    {
        // Hiding the background silences the chime only; the step still opens.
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
        // The saved step stays at 10: the end is recorded as the "ended" status instead, and after
        // the restart below neither the tutorial nor the completion panel shows.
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
        // Step 11 ends the tutorial, so 12 must leave no trace. The missing key also shows that
        // starting on panel 0 saves nothing by itself.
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
    public void A_new_player_follows_the_tutorial_by_its_key_to_the_cleaning_and_the_mains_alone_do_not_move_it_on()
    {
        using var town = new RayDoorTests.Town();
        var gm = town.Gm;
        var tutorial = gm.tutorialHelper!;
        var mains = gm.electricalSwitch!;
        // the cafe starts as the tutorial says: without power, lever down, lamps dark
        Assert.False(mains.electric);
        // Compared as a wrapped difference, since the same lever position can read as 330 or -30
        // degrees; half a degree of rounding is allowed.
        Assert.Equal(0f, Mathf.DeltaAngle(mains.toggle!.LocalEulerAngles.Z, ElectricalSwitch.OffAngle), 0.5f);
        Assert.All(gm.lightSwitch!.allLights, l => Assert.False(l.myLight!.Enabled));
        Assert.Same(tutorial, mains.tutorialHelper);

        // walking, the pointer is captured: the key presses the panel's button
        Assert.False(Screen.CursorVisible);
        foreach (int step in new[] { 1, 2, 3 })
        {
            town.Game.Press(HudBuilder.TutorialNextButton);
            town.Game.Step();
            Assert.Equal(step, tutorial.lastID);
            Assert.True(tutorial.allTutorialQuests[step]!.ActiveInHierarchy);
        }

        var spot = RayDoorTests.Town.Center(mains.SceneObject);
        town.StandAndLook(new Vector3(spot.X, 0.1f, spot.Z + 1.3f), spot);
        // Confirms the ray rests on the switch before the key is pressed, so a failure in aiming
        // is not taken for one in the mains.
        Assert.Equal("electricswitch", town.Tag);
        town.Game.Press("interact");
        town.Game.Step();
        Assert.True(mains.electric);
        // the power step waits until the cafe is clean
        town.Game.Run(0.5f);
        Assert.Equal(3, tutorial.lastID);
        Assert.True(tutorial.allTutorialQuests[3]!.ActiveInHierarchy);
        // Three seconds after the switch in all, by which time every lamp must be lit.
        town.Game.Run(2.5f);
        Assert.All(gm.lightSwitch.allLights, l => Assert.True(l.myLight!.Enabled));
    }
}
