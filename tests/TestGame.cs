using Quillmere.Engine;

namespace Quillmere.Tests;

/// <summary>
/// Runs a scene headless, frame by frame, with a fixed delta and a fresh engine: in the test's open
/// <see cref="TestProcess"/> (a sandbox's), else in a process of its own.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float Delta = 1f / 60f;

    readonly TestProcess? owned;

    /// <param name="ownProcess">A process of its own even inside another, for games that run side by side.</param>
    public TestGame(Action<Scene>? build = null, int seed = 1234, bool ownProcess = false)
    {
        if (ownProcess || TestProcess.Open == null) owned = new TestProcess();
        Context = EngineContext.Current;
        Runtime.Reset();
        Log.Clear();
        GameRandom.Seed(seed);
        Scene = Runtime.LoadFixture("Fixture", build ?? (_ => { }));
    }

    /// <summary>The engine context this game runs in; stepping makes it current.</summary>
    public EngineContext Context { get; }

    public Scene Scene { get; }

    public void Step(int frames = 1, float delta = Delta)
    {
        Context.MakeCurrent();
        for (int i = 0; i < frames; i++) Runtime.Step(delta);
    }

    /// <summary>Steps until this much game time has passed (at the current time scale).</summary>
    public void Run(float seconds, float delta = Delta)
    {
        int frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        Step(frames, delta);
    }

    public void Press(string virtualButton)
    {
        Context.MakeCurrent();
        VirtualInput.Press(virtualButton);
        Step();
    }

    public void Dispose()
    {
        if (owned != null)
        {
            owned.Dispose();
            return;
        }
        using (Context.Enter())
        {
            Runtime.Reset();
            GameRandom.Reseed();
        }
    }
}
