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
}
