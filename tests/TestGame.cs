using Quillmere.Engine;

namespace Quillmere.Tests;

/// <summary>Runs a scene headless, frame by frame, with a fixed delta and a fresh engine.</summary>
public sealed class TestGame : IDisposable
{
    public const float Delta = 1f / 60f;

    public TestGame(Action<Scene>? build = null, int seed = 1234)
    {
        Runtime.Reset();
        Log.Clear();
        GameRandom.Seed(seed);
        Scene = Runtime.LoadFixture("Fixture", build ?? (_ => { }));
    }

    public Scene Scene { get; }

    public void Step(int frames = 1, float delta = Delta)
    {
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
        VirtualInput.Press(virtualButton);
        Step();
    }

    public void Dispose()
    {
        Runtime.Reset();
        GameRandom.Reseed();
    }
}
