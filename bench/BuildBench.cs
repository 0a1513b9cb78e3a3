using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Desktop;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>
/// One frame of the game scene in build mode: the player in the cafe with Table 2's keyboard in hand, its green
/// preview on the table's top (the build ray, the placement table and the preview's materials every frame).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class BuildBench
{
    const float Dt = 1f / 60f;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.Open();
        Runtime.LoadFixture("BuildBench", MainSceneBuilder.Build);
        Runtime.Step(Dt);
        var gm = GameManager.Instance!;
        var ray = gm.playerRay!;
        ray.freezed = false;
        gm.startGamePanel?.SetActive(false);
        var table = gm.tableManager!.allTables.Single(t => t.SceneObject.Name == "Table 2");
        var keyboard = table.keyboard!;

        var cc = ray.GetComponent<CharacterController>()!;
        cc.Enabled = false;
        ray.Transform.Position = table.Transform.TransformPoint(new Vector3(1.25f, 0f, -0.55f));
        cc.Enabled = true;
        ray.fpsController!.Enabled = false;
        ray.GetComponent<InputHandler>()!.Enabled = false;
        Run(0.5f);
        ray.TakeItem(keyboard);
        Run(1f);
        VirtualInput.Press("build");
        Runtime.Step(Dt);
        var top = table.Transform.TransformPoint(new Vector3(-0.05f, 0.75f, -0.12f));
        ray.rayStartPos!.Rotation = QuaternionEx.LookRotation(top - ray.rayStartPos.Position, Vector3.UnitY);
        Run(0.5f);
        if (!ray.buildable || keyboard.GetComponentInChildren<ShapeRenderer>()!.Material != ray.buildMaterialGreen)
            throw new InvalidOperationException("the keyboard should show its green preview on the table");
    }

    static void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Dt) Runtime.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Close(folder);
    }

    /// <summary>The game's frame with the keyboard's preview on the table.</summary>
    [Benchmark]
    public void BuildModeFrame() => Runtime.Step(Dt);
}
