using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Registers the game's scenes and layers with the engine and offers the start-up paths the host's flags use.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string MainScene = "MainScene";

    public static void RegisterAll()
    {
        GameLayers.Register();
        Runtime.RegisterScene(MainMenu, MainMenuBuilder.Build);
        Runtime.RegisterScene(MainScene, MainSceneBuilder.Build);
    }

    /// <summary>
    /// What clicking New game (and Yes when a saved game asks for it) and then Start with an empty name does.
    /// Runs in the main menu's first frame, after its panels have started; safe to call right after loading it.
    /// </summary>
    public static Action StartNewGame { get; } = () => MainMenuManager.Request(static m => m.ScriptedNewGame());

    /// <summary>What clicking Continue does (nothing, with a warning, when no saved game makes it clickable).</summary>
    public static Action ContinueGame { get; } = () => MainMenuManager.Request(static m => m.ScriptedContinue());
}
