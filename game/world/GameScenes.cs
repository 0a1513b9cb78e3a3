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
        Runtime.RegisterScene(MainMenu, Game.MainMenu.Build);
        foreach (var (name, build) in builders) Runtime.RegisterScene(name, build);
        // until the town is built the game scene is an empty street, so Start and Continue still land somewhere
        if (!Runtime.HasScene(MainScene)) Runtime.RegisterScene(MainScene, BareMainScene);
    }

    /// <summary>
    /// What clicking New game (and Yes when a saved game asks for it) and then Start with an empty name does.
    /// Runs in the main menu's first frame, after its panels have started; safe to call right after loading it.
    /// </summary>
    public static Action StartNewGame { get; set; } = () => MainMenuManager.Request(static m => m.ScriptedNewGame());

    /// <summary>What clicking Continue does (nothing, with a warning, when no saved game makes it clickable).</summary>
    public static Action ContinueGame { get; set; } = () => MainMenuManager.Request(static m => m.ScriptedContinue());

    static void BareMainScene(Scene scene)
    {
        RenderSettings.Reset();
        var cam = new SceneObject("Main Camera", scene) { Tag = "MainCamera" };
        cam.Transform.Position = new System.Numerics.Vector3(0, 1.7f, -4);
        cam.AddComponent<Camera>();
        var ground = new SceneObject("Ground", scene);
        var r = ground.AddComponent<ShapeRenderer>();
        r.Size = new System.Numerics.Vector3(40, 0.1f, 40);
        r.Color = new Color(0.35f, 0.36f, 0.34f);
    }
}
