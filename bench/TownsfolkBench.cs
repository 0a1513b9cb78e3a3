using BenchmarkDotNet.Attributes;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>The game scene with its dozen town characters walking the streets: one frame, and one bake of the streets.</summary>
[SteadyState]
[MemoryDiagnoser]
public class TownsfolkBench
{
    const float Dt = 1f / 60f;
    string folder = "";
    NavMeshSurface? surface;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.Open();
        var scene = Runtime.LoadFixture("TownsfolkBench", MainSceneBuilder.Build);
        surface = scene.FindObjectOfType<NavMeshSurface>();
        // past the first Init, so everyone is out walking
        for (int i = 0; i < 180; i++) Runtime.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Close(folder);
    }

    [Benchmark]
    public void GameSceneFrame() => Runtime.Step(Dt);

    /// <summary>A bake of its own: the process forgets the surfaces it baked before.</summary>
    [Benchmark]
    public bool BakeStreets()
    {
        NavBakeCache.Clear();
        return surface!.BuildNavMesh();
    }
}
