using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>
/// The physics of a town's crowd on its own: kinematic characters (a capsule and a kinematic body each) moved by
/// their transforms every frame, packed as closely as the townsfolk at their walk points, on a ground with a few
/// boxes and a trigger they walk through, and a player whose trigger capsule and fists move every frame and who looks
/// around with a few rays and sweeps. Twice the characters should cost twice, not more.
/// </summary>
[SteadyState]
[MemoryDiagnoser]
public class PhysicsCrowdBench
{
    const int Frames = 120;
    const float Dt = 1f / 60f;

    [Params(200, 400)]
    public int Characters;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Runtime.LoadFixture("PhysicsCrowd", Build);
        for (int i = 0; i < 60; i++) Runtime.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) Runtime.Step(Dt);
    }

    void Build(Scene s)
    {
        Box(s, "Ground", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), GameLayers.Ground, trigger: false);
        for (int i = 0; i < 8; i++)
            Box(s, "Kerb " + i, new Vector3(-20 + i * 6, 0.1f, 3), new Vector3(4, 0.2f, 0.3f), GameLayers.Wall, trigger: false);
        Box(s, "Shop door", new Vector3(0, 1, 0), new Vector3(3, 2, 3), GameLayers.Interactable, trigger: true);

        // the crowd packs closer as it grows, as townsfolk sharing a dozen walk points do: about three others within a
        // metre of each at 200, nearly five at 400
        var walkers = new Transform[Characters];
        float radius = 7f * MathF.Pow(Characters / 200f, 0.4f);
        var rng = new Random(5);
        for (int i = 0; i < Characters; i++)
        {
            var o = new SceneObject("Walker " + i, s) { Layer = GameLayers.Civil };
            o.Transform.Position = new Vector3((float)(rng.NextDouble() * 2 - 1) * radius, 0, (float)(rng.NextDouble() * 2 - 1) * radius);
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.28f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0, 0.9f, 0);
            o.AddComponent<Rigidbody>().IsKinematic = true;
            walkers[i] = o.Transform;
        }

        var player = new SceneObject("Player", s) { Layer = GameLayers.Player };
        player.Transform.Position = new Vector3(0, 0, -radius - 2);
        player.AddComponent<CharacterController>().Center = new Vector3(0, 1, 0);
        player.AddComponent<CapsuleCollider>().IsTrigger = true;
        var view = new SceneObject("View", s, player.Transform);
        view.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            var fist = new SceneObject("Fist", s, view.Transform) { Layer = GameLayers.Player };
            fist.Transform.LocalPosition = new Vector3(x, -0.2f, 0.55f);
            var box = fist.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.12f, 0.12f, 0.2f);
            box.IsTrigger = true;
        }
        var driver = player.AddComponent<CrowdDriver>();
        driver.walkers = walkers;
        driver.view = view.Transform;
    }

    static void Box(Scene s, string name, Vector3 at, Vector3 size, int layer, bool trigger)
    {
        var o = new SceneObject(name, s) { Layer = layer };
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
    }

    /// <summary>Walks every character a little way round its own circle and has the player look about.</summary>
    sealed class CrowdDriver : Component
    {
        public Transform[] walkers = Array.Empty<Transform>();
        public Transform view = null!;
        int frame;

        protected internal override void Update()
        {
            frame++;
            for (int i = 0; i < walkers.Length; i++)
            {
                var t = walkers[i];
                float a = frame * 0.02f + i;
                var step = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (1.4f / 60f);
                t.Position += step;
                t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(step.X, step.Z));
            }
            // the player sways and looks: its trigger and fists move, and its rays see the moved crowd
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(frame * 0.01f) * 0.5f);
            view.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(frame * 0.05f) * 0.05f);
            var eye = view.Position;
            Physics.Raycast(eye, view.Forward, out _, 5f);
            Physics.Raycast(Transform.Position + new Vector3(0, 0.9f, 0), -Vector3.UnitY, out _, 1.2f);
            Physics.SphereCast(eye, 0.2f, view.Forward, out _, 3f);
            GetComponent<CharacterController>()!.Move(new Vector3(0, -0.01f, 0));
        }
    }
}
