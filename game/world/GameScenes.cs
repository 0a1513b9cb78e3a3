using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Registers the game's scenes with the engine and offers the start-up paths the host's flags use.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string MainScene = "MainScene";

    static readonly List<(string name, Action<Scene> build)> builders = new();

    /// <summary>Scene builders add themselves here (a static list, so each place of the world stays in its own file).</summary>
    public static void Add(string name, Action<Scene> build) => builders.Add((name, build));

    public static void RegisterAll()
    {
        foreach (var (name, build) in builders) Runtime.RegisterScene(name, build);
    }

    /// <summary>What clicking New game (confirming when asked) and then Start with an empty name does.</summary>
    public static Action StartNewGame { get; set; } = () => { if (Runtime.HasScene(MainScene)) Runtime.LoadScene(MainScene); };

    /// <summary>What clicking Continue does.</summary>
    public static Action ContinueGame { get; set; } = () => { if (Runtime.HasScene(MainScene)) Runtime.LoadScene(MainScene); };
}
