using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>
/// A frame of the game scene with more and more townsfolk (the game's own characters, walking its points, the cafe
/// closed): the cost should grow in proportion to their number. Figures are a frame's mean over the same stretch of
/// frames in every run.
/// </summary>
[FixedStretch]
[MemoryDiagnoser]
public class TownsfolkCurveBench
{
    const float Dt = 1f / 60f;
    string folder = "";

    [Params(12, 50, 200, 400)]
    public int Characters;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.Open();
        Load("TownsfolkCurve", Characters);
        // past the first Init and the crowding at the walk points, so everyone is out walking
        for (int i = 0; i < 600; i++) Runtime.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Close(folder);
    }

    /// <summary>The game's scene with this many townsfolk, from the same seed every time.</summary>
    internal static Scene Load(string name, int characters)
    {
        GameRandom.Seed(1);
        return Runtime.LoadFixture(name, scene =>
        {
            MainSceneBuilder.Build(scene);
            TownsfolkBuilder.AddCharacters(scene, characters - TownsfolkBuilder.Count);
        });
    }

    [Benchmark(OperationsPerInvoke = FixedStretchAttribute.Frames)]
    public void Frame()
    {
        for (int i = 0; i < FixedStretchAttribute.Frames; i++) Runtime.Step(Dt);
    }
}

/// <summary>
/// The same frame with the walk points spread over the streets, as many for the crowd as the town's dozen has
/// (fourteen to twelve): what the characters cost without the crowding of a dozen points shared by all.
/// </summary>
[FixedStretch]
[MemoryDiagnoser]
public class TownsfolkSpreadBench
{
    const float Dt = 1f / 60f;
    string folder = "";

    [Params(200, 400)]
    public int Characters;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.Open();
        var scene = TownsfolkCurveBench.Load("TownsfolkSpread", Characters);
        // the streets are baked at the first step; the points are laid before anyone starts walking
        scene.FindObjectOfType<NavMeshSurface>()!.BuildNavMesh();
        var walkable = new List<Vector3>();
        for (float z = -16.5f; z <= -2f; z += 1.5f)
            for (float x = -29f; x <= 29f; x += 1.5f)
                if (NavMesh.SamplePosition(new Vector3(x, 0.1f, z), out var hit, 0.2f)) walkable.Add(hit.Position);
        int count = Math.Min(walkable.Count, Characters * 14 / 12);
        var group = World.Group(scene.Find("Townsfolk/Points")!.Transform, "Spread walk points", Vector3.Zero).Transform;
        var points = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var o = World.Group(group, "Spread " + (i + 1), walkable[(int)((long)i * walkable.Count / count)]);
            o.AddComponent<CivilWalkPoint>();
            points[i] = o.Transform;
        }
        scene.FindObjectOfType<CivilManager>(includeInactive: true)!.civilWalkPosition = points;
        for (int i = 0; i < 600; i++) Runtime.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Close(folder);
    }

    [Benchmark(OperationsPerInvoke = FixedStretchAttribute.Frames)]
    public void Frame()
    {
        for (int i = 0; i < FixedStretchAttribute.Frames; i++) Runtime.Step(Dt);
    }
}
