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
        Runtime.Reset();
        folder = Path.Combine(Path.GetTempPath(), "quillmere-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, folder);
        SaveStore.ResetProcess();
        SaveManager.ConfigureStore();
        var scene = Runtime.LoadFixture("TownsfolkBench", MainSceneBuilder.Build);
        surface = scene.FindObjectOfType<NavMeshSurface>();
        // past the first Init, so everyone is out walking
        for (int i = 0; i < 180; i++) Runtime.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        SaveStore.ResetProcess();
        Directory.Delete(folder, recursive: true);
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
