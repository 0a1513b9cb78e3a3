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

        // the first three panels lead on by their buttons
        for (int step = 1; step <= 3; step++)
        {
            var next = T.allTutorialQuests[step - 1]!.Transform.Find("Next")!.SceneObject.GetComponent<Button>()!;
            next.OnClick.Invoke();
            Assert.Equal(step, T.lastID);
            Assert.Equal(step, ShownPanel());
        }
        Assert.Null(T.allTutorialQuests[3]!.Transform.Find("Next"));

        for (int step = 4; step <= 10; step++)
        {
            T.OpenTutorialHelperPanel(step);
            Assert.Equal(step, ShownPanel());
            Assert.Equal(1, T.allTutorialQuests.Count(q => q!.ActiveSelf));
            Assert.Equal(step, SaveStore.GetInt("currenttutorialsave"));
        }
        Assert.Equal(10, Chimes());
        Assert.NotEqual("ended", SaveStore.GetString("tutorialstatus"));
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
        T.OpenTutorialHelperPanel(5);
        Restart();
        Assert.Equal(5, T.lastID);
        Assert.Equal(5, ShownPanel());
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
