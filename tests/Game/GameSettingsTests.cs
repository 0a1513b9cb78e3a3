using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The game scene's settings panel: reached from the pause settings and feeding the player's look.</summary>
public sealed class GameSettingsTests : IDisposable
{
    readonly GameStateSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void StoredLookSettingsReachThePlayerAndTheOptionsButtonOpensThePanel()
    {
        sandbox.NewGame();
        SaveStore.SetFloat("optionsens", 2.5f);
        SaveStore.SetString("optioninvertyaxis", "inverted");
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            game.Step(2);
            var settings = game.Scene.FindObjectsOfType<SettingMenu>(includeInactive: true).Single(s => s.gamescene);
            var input = game.Scene.FindObjectOfType<InputHandler>()!;
            Assert.Same(input, settings.inputHandler);
            Assert.Equal(2.5f, input.sensitivity);
            Assert.True(input.invertY);

            settings.SetSensitivity(0.75f);
            Assert.Equal(0.75f, input.sensitivity);

            var options = game.Scene.FindAny("OptionsButton")!.GetComponent<Button>()!;
            options.OnClick.Invoke();
            // the options open over the game's settings and close with them
            Assert.True(gm.settingsPanel!.Transform.Find("SettingsPanel")!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void ASaveFromTheSettingsMidDayKeepsTheSettingsAndLeavesTheDayToTheNightsSave()
    {
        sandbox.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        SaveStore.SetString("language", "English");
        int taken;
        using (game)
        {
            save.SleepingChanges();
            // the next day: a start item goes into the hand (its key is written at once, the hand only at night)
            var start = game.Scene.FindObjectsOfType<StartGameItem>().First();
            taken = start.startGameItemNumber;
            start.Taked();
            gm.money += 500f;

            // the start panel closed, then Esc, Settings, a quieter volume, Save
            game.Step(10);
            game.Press("ESC");
            game.Run(1f);
            game.Press("ESC");
            var settings = game.Scene.FindObjectsOfType<SettingMenu>(includeInactive: true).Single(s => s.gamescene);
            Assert.True(gm.gamePaused);
            Assert.True(UiDriver.Click(gm.pauseGamePanel!.SceneObject.Transform.Find("Window")!.Find("SettingsButton")!.SceneObject));
            Assert.True(UiDriver.Click(game.Scene.FindAny("OptionsButton")!));
            settings.volumeSlider!.Value = -20f;
            Assert.True(UiDriver.Click(gm.settingsPanel!.Transform.Find("SettingsPanel/Window/SaveButton")!.SceneObject));
            Assert.Contains(Log.Entries, e => e.Message == "Saved");
        }

        // the player quits and continues: the night's game comes back as it was, with the new volume
        sandbox.NewProcess();
        var (next, nextGm, _) = GameStateSandbox.StartMainScene();
        using (next)
        {
            next.Run(1f);
            Assert.Equal(-20f, SaveStore.GetFloat(SettingMenu.VolumeKey));
            Assert.Equal(1, nextGm.day);
            Assert.Contains(next.Scene.FindObjectsOfType<StartGameItem>(), s => s.startGameItemNumber == taken);
            Assert.NotEqual("taked", SaveStore.GetString("StartGameItem" + taken));
            Assert.Empty(Log.Errors);
        }
    }
}
