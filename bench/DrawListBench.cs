using BenchmarkDotNet.Attributes;
using Quillmere.Desktop;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>
/// The window's walk over the new game's scene for one frame (shapes with their matrices and faces under a roof,
/// lights, outlines, texts, effects), without drawing: each call is a new frame, the townsfolk walking between them.
/// </summary>
[SteadyState]
[MemoryDiagnoser]
public class DrawListBench
{
    const float Dt = 1f / 60f;
    string folder = "";
    Scene scene = null!;
    readonly DrawList list = new();
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.Open();
        GameRandom.Seed(1);
        scene = Runtime.LoadFixture("DrawListBench", MainSceneBuilder.Build);
        for (int i = 0; i < 120; i++) Runtime.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Close(folder);
    }

    /// <summary>A frame's step and its gather, as the window does them.</summary>
    [Benchmark]
    public int StepAndGather()
    {
        Runtime.Step(Dt);
        list.Gather(scene, ++frame, RenderSettings.Rooms);
        return list.Shapes.Count;
    }

    /// <summary>The step alone, to take from the figure above.</summary>
    [Benchmark(Baseline = true)]
    public void Step() => Runtime.Step(Dt);
}
