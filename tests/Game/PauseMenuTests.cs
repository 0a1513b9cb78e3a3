using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// The pause window of the real game scene as a player uses it: Esc with a panel up, the settings over the window
/// (mouse and keyboard), Get unstuck, the skills panel's close button and which panels the notices draw over.
/// </summary>
public sealed class PauseMenuTests : IDisposable
{
    readonly ClockScene s = new();
    readonly GameManager gm;

    public PauseMenuTests()
    {
        gm = s.Gm;
        s.Step(5);
    }

    public void Dispose() => s.Dispose();

    bool Frozen => s.Ray.freezed;

    SceneObject Settings => gm.settingsPanel!;
    SceneObject Options => Settings.Transform.Find("SettingsPanel")!.SceneObject;

    void Pause()
    {
        s.Press("ESC");
        Assert.True(gm.gamePaused);
        s.Step(20);    // the window scales in on real time
    }

    void Key(Key key)
    {
        Input.PressKey(key);
        s.Step(2);
    }

    SceneObject PauseButton(string name) => gm.pauseGamePanel!.Transform.Find("Window/" + name)!.SceneObject;

    [Theory]
    [InlineData("backpack")]
    [InlineData("skill")]
    public void Esc_during_a_pause_closes_the_open_panel_at_once_and_the_next_press_resumes(string panel)
    {
        s.Press(panel);
        s.Step(40);
        Assert.True(Frozen);
        // the idle detector's pause comes while the panel is up
        gm.PauseGameForce();

        s.Press("ESC");
        s.Step(40);
        Assert.False(gm.inventoryObj!.ActiveSelf);
        Assert.False(gm.skillPanelIsActive);
        Assert.Equal(0f, gm.skillObj!.Transform.LocalScale.X, 3);
        // the pause still holds the player
        Assert.True(gm.gamePaused && Frozen);

        s.Press("ESC");
        Assert.False(gm.gamePaused || Frozen);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_settings_and_the_exit_question_cover_the_pause_window_and_Esc_closes_one_layer_at_a_time()
    {
        Pause();
        Assert.True(UiDriver.Click(PauseButton("SettingsButton")));
        Assert.True(Settings.ActiveSelf);

        // an opaque window over the whole pause window: its buttons neither show through nor take clicks
        var window = Settings.Transform.Find("Window")!.SceneObject;
        Assert.Equal(1f, window.GetComponent<Image>()!.Color.a);
        var over = RectTransform.Of(window).ScreenRect;
        var under = RectTransform.Of(gm.pauseGamePanel!.Transform.Find("Window")!.SceneObject).ScreenRect;
        Assert.True(over.X <= under.X && over.Y <= under.Y && over.X + over.Width >= under.X + under.Width
            && over.Y + over.Height >= under.Y + under.Height, $"{over} does not cover {under}");
        Assert.False(UiDriver.Click(PauseButton("ResumeButton")));
        Assert.True(gm.gamePaused);

        // the options open over the settings; Esc closes them, then the settings, and the game stays paused
        Assert.True(UiDriver.Click(window.Transform.Find("OptionsButton")!.SceneObject));
        Assert.True(Options.ActiveSelf);
        s.Press("ESC");
        Assert.False(Options.ActiveSelf);
        Assert.True(Settings.ActiveSelf);
        s.Press("ESC");
        Assert.False(Settings.ActiveSelf);
        Assert.True(gm.gamePaused && Frozen);

        // so does the question before leaving to the main menu
        Assert.True(UiDriver.Click(PauseButton("MainMenuButton")));
        Assert.True(gm.areYouSureExitPanel!.ActiveSelf);
        s.Press("ESC");
        Assert.False(gm.areYouSureExitPanel.ActiveSelf);
        Assert.True(gm.gamePaused);

        // Back closes them too; Resume hides whatever was left open
        UiDriver.Click(PauseButton("SettingsButton"));
        Assert.True(UiDriver.Click(window.Transform.Find("BackButton")!.SceneObject));
        Assert.False(Settings.ActiveSelf);
        UiDriver.Click(PauseButton("SettingsButton"));
        UiDriver.Click(window.Transform.Find("OptionsButton")!.SceneObject);
        gm.Resume();
        Assert.False(Settings.ActiveSelf);
        Assert.False(Settings.ActiveInHierarchy || Options.ActiveInHierarchy);
    }

    [Fact]
    public void The_keyboard_reaches_the_pause_buttons_and_the_settings()
    {
        Pause();
        var ui = s.Game.Scene.Ui;
        Key(Quillmere.Engine.Key.Tab);
        Assert.Same(PauseButton("ResumeButton").GetComponent<Button>(), ui.Selected);
        Key(Quillmere.Engine.Key.Down);
        Assert.Same(PauseButton("SettingsButton").GetComponent<Button>(), ui.Selected);
        Key(Quillmere.Engine.Key.Enter);
        Assert.True(Settings.ActiveSelf);

        // inside the settings the focus stays in their window: the last control upwards is Back
        Key(Quillmere.Engine.Key.Up);
        var back = Settings.Transform.Find("Window/BackButton")!.SceneObject.GetComponent<Button>();
        Assert.Same(back, ui.Selected);
        Key(Quillmere.Engine.Key.Enter);
        Assert.False(Settings.ActiveSelf);
        Assert.True(gm.gamePaused);

        // while the game runs the keys are the game's: the arrows walk, they move no focus
        s.Press("ESC");
        Assert.False(gm.gamePaused);
        s.Step(30);
        var before = ui.Selected;
        Key(Quillmere.Engine.Key.Down);
        Assert.Same(before, ui.Selected);
    }

    [Theory]
    [InlineData(300f, true)]
    [InlineData(100f, false)]
    public void Get_unstuck_in_the_pause_menu_says_what_will_happen_and_moves_the_player_after_Resume(float timer, bool ready)
    {
        var stuck = new Vector3(3f, 0.2f, 4f);
        s.Ray.Transform.Position = stuck;
        s.Step(5);
        gm.resetplayerpostimer = timer;
        Pause();

        Assert.True(UiDriver.Click(PauseButton("UnstuckButton")));
        var info = gm.unstuckInfoTxt!;
        Assert.True(info.SceneObject.ActiveInHierarchy);
        Assert.Equal(ready ? Messages.UnstuckPending.English : Messages.WaitFiveMinutesToRetry.English, info.Value);
        // the move runs on game time: nothing happens while paused
        s.Step(120);
        Assert.True(Vector3.Distance(stuck, s.Ray.Transform.Position) < 0.3f);

        s.Press("ESC");
        Assert.False(gm.gamePaused);
        Assert.False(info.SceneObject.ActiveSelf);
        s.Game.Run(1f);
        float fromSafe = Vector3.Distance(gm.hospitalPoint!.Position, s.Ray.Transform.Position);
        if (ready) Assert.True(fromSafe < 0.5f, $"{fromSafe} m from the safe point");
        else Assert.True(Vector3.Distance(stuck, s.Ray.Transform.Position) < 0.3f);
    }

    [Fact]
    public void The_skills_panel_closes_with_its_X_and_the_notices_draw_over_every_panel()
    {
        s.Press("skill");
        s.Game.Run(0.6f);
        Assert.True(gm.skillPanelIsActive && Frozen);
        // as in the window: the host writes the key table's state of "skill" (K up) before every frame
        Input.MousePosition = UiDriver.WindowPoint(gm.skillObj!.Transform.Find("Close")!.SceneObject);
        foreach (bool mouse in new[] { false, true, false, false })
        {
            VirtualInput.SetButton("skill", false);
            Input.SetMouseButton(0, mouse);
            s.Step();
        }
        Assert.False(gm.skillPanelIsActive || Frozen);
        s.Game.Run(0.6f);
        Assert.Equal(0f, gm.skillObj.Transform.LocalScale.X, 3);

        // the notices are drawn last of all, over the HUD canvas with every panel on it, and take no clicks
        var hudCanvas = gm.pauseGamePanel!.SceneObject.GetComponentInParent<Canvas>()!;
        var header = HeaderInfoManager.Instance!.headerObj!.SceneObject.GetComponentInParent<Canvas>()!;
        var middle = s.Game.Scene.FindObjectOfType<MiddleInfoManager>()!.headerObj!.SceneObject.GetComponentInParent<Canvas>()!;
        Assert.Same(header, middle);
        Assert.NotSame(hudCanvas, header);
        Assert.Same(header, s.Game.Scene.Ui.ScreenCanvases[^1]);
        Assert.Null(header.GetComponent<GraphicRaycaster>());
        foreach (var panel in new[] { gm.skillObj, gm.inventoryObj!, gm.sellableItemPanel!, Settings, gm.pauseGamePanel.SceneObject })
            Assert.Same(hudCanvas, panel.GetComponentInParent<Canvas>());
    }
}
