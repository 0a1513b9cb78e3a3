/*
 * Times one engine step while a player runs over a bare floor. Setup gives the store a temporary
 * folder, builds the scene and sets the input axes once. The benchmark itself only steps, so each
 * call carries on where the last one left the player.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>One frame of the player running on a floor: input, controller, camera rig, footsteps and stamina.</summary>
[SteadyState]
[MemoryDiagnoser]
public class PlayerBench
{
    const float Dt = 1f / 60f;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        folder = Path.Combine(Path.GetTempPath(), "quillmere-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SaveStore.ResetProcess();
        SaveStore.Configure(new SaveStoreSettings { Folder = folder });
        Runtime.LoadFixture("PlayerBench", scene =>
        {
            var floor = new SceneObject("Floor", scene);
            // Half the floor's height of 1 below zero, so its top lies at y = 0, where the player
            // is built.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            SurfacesBuilder.Ground(floor, "Asphalt").Size = new Vector3(4000f, 1f, 4000f);
            PlayerBuilder.Build(scene, Vector3.Zero);
        });
        VirtualInput.SetAxis("Vertical", 1f);
        VirtualInput.SetAxis("Horizontal", 0.3f);
        VirtualInput.SetAxis("MouseX", 0.5f);
        // 30 steps of 1/60 s, half a second of running before timing starts.
        for (int i = 0; i < 30; i++) Runtime.Step(Dt);
    }

    string folder = "";

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        SaveStore.ResetProcess();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void RunningFrame() => Runtime.Step(Dt);
}
