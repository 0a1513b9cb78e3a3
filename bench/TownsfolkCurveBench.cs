using BenchmarkDotNet.Attributes;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>
/// A frame of the game scene with more and more townsfolk (the game's own characters, walking its points, the cafe
/// closed): the cost should grow in proportion to their number.
/// </summary>
[SteadyState]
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
        GameRandom.Seed(1);
        Runtime.LoadFixture("TownsfolkCurve", scene =>
        {
            MainSceneBuilder.Build(scene);
            TownsfolkBuilder.AddCharacters(scene, Characters - TownsfolkBuilder.Count);
        });
        // past the first Init and the crowding at the walk points, so everyone is out walking
        for (int i = 0; i < 600; i++) Runtime.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Close(folder);
    }

    [Benchmark]
    public void Frame() => Runtime.Step(Dt);
}
