using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The real game scene for the clock, hour, pause and hook rules: a new game, its start panel closed.</summary>
internal sealed class ClockScene : IDisposable
{
    readonly GameStateSandbox box = new();

    public ClockScene(int seed = 1234, bool clockRuns = false)
    {
        box.NewGame();
        (Game, Gm, Save) = GameStateSandbox.StartMainScene(seed);
        Sky = Gm.skyClock!;
        // the clock stands unless a test wants hours to pass by themselves
        Sky.Running = clockRuns;
        Gm.startGamePanel!.SetActive(false);
        Ray.freezed = false;
    }

    public TestGame Game { get; }
    public GameManager Gm { get; }
    public SaveManager Save { get; }
    public SkySystem Sky { get; }
    public PlayerRay Ray => Gm.playerRay!;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>A press and its release, so the next press is a new one.</summary>
    public void Press(string button)
    {
        Game.Press(button);
        Game.Step();
    }

    public void OpenGarageDoor(bool open = true) => Gm.civilManager!.garageDoor!.SetBool("open", open);

    /// <summary>A hidden scene object the rules may show, hide or check.</summary>
    public SceneObject Panel(string name, bool shown = true)
    {
        var o = new SceneObject(name, Game.Scene);
        o.SetActive(shown);
        return o;
    }

    public void Dispose()
    {
        Game.Dispose();
        box.Dispose();
    }
}
