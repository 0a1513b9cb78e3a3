using BenchmarkDotNet.Attributes;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>
/// The game scene with every floor area full (41 pieces each) and the robot vacuum hired: one frame while it heads
/// for a piece (its path test every frame), and one of its searches over all the dirt.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class UpkeepBench
{
    const float Dt = 1f / 60f;
    string folder = "";
    VacuumCleaner vacuum = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.Open();
        Runtime.LoadFixture("UpkeepBench", MainSceneBuilder.Build);
        Runtime.Step(Dt);
        var gm = GameManager.Instance!;
        gm.startGamePanel?.SetActive(false);
        var dirt = gm.footstepsManager!;
        foreach (var area in dirt.footprintsSpawnAreas)
        {
            if (area == null) continue;
            while (area.SpawnedDirtyObjects.Count < 41)
            {
                var piece = Templates.Create(UpkeepBuilder.FootprintTemplate + "1",
                    new System.Numerics.Vector3(GameRandom.FloatInclusive(area.boundMinX, area.boundMaxX), area.boundMinY + 0.005f,
                        GameRandom.FloatInclusive(area.boundMinZ, area.boundMaxZ)), System.Numerics.Quaternion.Identity);
                piece.GetComponent<Trash>()!.myArea = area;
                area.SpawnedDirtyObjects.Add(piece);
            }
        }
        vacuum = dirt.vacuumCleaner!;
        // so slow that it never gets there: every frame is one of heading for a piece
        vacuum.workSpeed = 1e-4f;
        vacuum.SceneObject.SetActive(true);
        for (int i = 0; i < 30; i++) Runtime.Step(Dt);
        if (vacuum.myEnum != VacuumEnum.GOTOWORK) throw new InvalidOperationException("the vacuum should be heading for a piece");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Close(folder);
    }

    [Benchmark]
    public void FrameWithFullAreasAndTheVacuumWorking() => Runtime.Step(Dt);

    [Benchmark]
    public int VacuumSearch()
    {
        vacuum.GetAllVacuumPoints();
        return vacuum.detectedTrash.Count;
    }
}
