using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Registers the game's scenes with the engine and offers the start-up paths the host's flags use.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string MainScene = "MainScene";

    public static void RegisterAll()
    {
        Runtime.RegisterScene(MainScene, MainSceneBuilder.Build);
    }

    /// <summary>What clicking New game (confirming when asked) and then Start with an empty name does.</summary>
    public static Action StartNewGame { get; set; } = () =>
    {
        if (!Runtime.HasScene(MainScene)) return;
        // a fresh save with the default cafe name and the three switches on, then the game through the loading screen
        SaveManager.ConfigureStore();
        SaveStore.DeleteAll();
        SaveStore.SetString("cafename", "Quillmere");
        foreach (var key in new[] { "family", "characterstats", "saboteur" })
            if (!SaveStore.HasKey(key)) SaveStore.SetString(key, "on");
        Runtime.LoadSceneAsync(MainScene);
    };

    /// <summary>What clicking Continue does.</summary>
    public static Action ContinueGame { get; set; } = () => { if (Runtime.HasScene(MainScene)) Runtime.LoadScene(MainScene); };
}
