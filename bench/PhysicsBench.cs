using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>
/// One 50 Hz frame of a busy scene: 200 dynamic boxes dropped onto a floor while 60 characters walk the
/// walkable grid between random points (each step includes the agents' update and their re-planning).
/// </summary>
[SteadyState]
[MemoryDiagnoser]
public class PhysicsStepBench
{
    const int Steps = 100;
    const float Dt = 0.02f;

    /// <summary>"settling": the first two seconds after the drop; "settled": five seconds later.</summary>
    [Params("settling", "settled")]
    public string Phase { get; set; } = "settling";

    [IterationSetup]
    public void Setup()
    {
        Runtime.Reset();
        Runtime.LoadFixture("PhysicsBench", Build);
        Runtime.Step(Dt); // start calls and the bake
        if (Phase == "settled")
            for (int i = 0; i < 250; i++) Runtime.Step(Dt);
    }

    [IterationCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark(OperationsPerInvoke = Steps)]
    public void Step()
    {
        for (int i = 0; i < Steps; i++) Runtime.Step(Dt);
    }

    static void Build(Scene s)
    {
        const int ground = GameLayers.Ground, wall = GameLayers.Wall;
        Box(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), ground);
        var rng = new Random(7);
        for (int i = 0; i < 12; i++)
            Box(s, "Table" + i, new Vector3(rng.Next(-25, 25), 0.4f, rng.Next(-25, 25)), new Vector3(2, 0.8f, 1), wall);
        for (int i = 0; i < 200; i++)
        {
            var crate = Box(s, "Crate" + i, new Vector3(-14 + i % 20 * 1.5f, 1f + i / 20 % 5 * 0.8f, 8 + i / 100 * 2f + i / 20 * 0.1f),
                new Vector3(0.5f, 0.5f, 0.5f), 0);
            crate.AddComponent<Rigidbody>().Mass = 2f;
        }
        var surface = new SceneObject("Nav", s).AddComponent<NavMeshSurface>();
        surface.WalkableLayers = GameLayers.Mask(GameLayers.Ground);
        surface.ObstacleLayers = GameLayers.Mask(GameLayers.Wall);
        for (int i = 0; i < 60; i++)
        {
            var o = new SceneObject("Walker" + i, s);
            o.Transform.Position = new Vector3(rng.Next(-28, 28), 0, rng.Next(-28, -2));
            o.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
            var agent = o.AddComponent<NavMeshAgent>();
            agent.Radius = 0.3f;
            agent.Speed = 1.5f + i % 3 * 0.5f;
            o.AddComponent<Wanderer>().Seed = i;
        }
    }

    static SceneObject Box(Scene s, string name, Vector3 at, Vector3 size, int layer)
    {
        var o = new SceneObject(name, s) { Layer = layer };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>Walks to a random point and, once there, picks the next.</summary>
    sealed class Wanderer : Component
    {
        public int Seed;
        Random rng = new(0);
        NavMeshAgent? agent;

        protected internal override void Start()
        {
            rng = new Random(Seed);
            agent = GetComponent<NavMeshAgent>();
        }

        protected internal override void Update()
        {
            if (agent == null || agent.PathPending) return;
            if (!agent.HasPath || agent.RemainingDistance < 0.5f)
                agent.SetDestination(new Vector3(rng.Next(-28, 28), 0, rng.Next(-28, -2)));
        }
    }
}

/// <summary>Baking and searching the walkable grid of a 100 m × 100 m town of blocks and streets.</summary>
[SteadyState]
[MemoryDiagnoser]
public class PathSearchBench
{
    readonly NavMeshPath path = new();
    NavMeshWorld nav = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        var scene = Runtime.LoadFixture("Town", BuildTown);
        nav = scene.Navigation;
        if (!nav.Build(Settings())) throw new InvalidOperationException("the town did not bake");
        if (!nav.CalculatePath(new Vector3(-49, 0, -49), new Vector3(49, 0, 49), path) || path.Status != NavMeshPathStatus.PathComplete)
            throw new InvalidOperationException("no way across the town");
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    static NavMeshBuildSettings Settings() => new()
    {
        WalkableLayers = GameLayers.Mask(GameLayers.Ground),
        ObstacleLayers = GameLayers.Mask(GameLayers.Wall),
        CellSize = 0.25f,
        AgentRadius = 0.3f,
    };

    static void BuildTown(Scene s)
    {
        const int ground = GameLayers.Ground, wall = GameLayers.Wall;
        Box(s, "Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100), ground);
        // 8 × 8 blocks of 8 m with 4 m streets, some blocks split by an alley, benches and lamp posts on the streets
        var rng = new Random(3);
        for (int bx = 0; bx < 8; bx++)
            for (int bz = 0; bz < 8; bz++)
            {
                float x = -44 + bx * 12 + 4, z = -44 + bz * 12 + 4;
                if (rng.Next(4) == 0)
                {
                    Box(s, $"House{bx}{bz}a", new Vector3(x - 2.5f, 3, z), new Vector3(3, 6, 8), wall);
                    Box(s, $"House{bx}{bz}b", new Vector3(x + 2.5f, 3, z), new Vector3(3, 6, 8), wall);
                }
                else Box(s, $"House{bx}{bz}", new Vector3(x, 3, z), new Vector3(8, 6, 8), wall);
                Box(s, $"Bench{bx}{bz}", new Vector3(x + 5.5f, 0.25f, z + rng.Next(-3, 3)), new Vector3(0.5f, 0.5f, 1.5f), wall);
            }
    }

    static void Box(Scene s, string name, Vector3 at, Vector3 size, int layer)
    {
        var o = new SceneObject(name, s) { Layer = layer };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = size;
    }

    [Benchmark]
    public int AcrossTown()
    {
        nav.CalculatePath(new Vector3(-49, 0, -49), new Vector3(49, 0, 49), path);
        return path.CornerCount;
    }

    /// <summary>A bake of its own: the process forgets the surfaces it baked before.</summary>
    [Benchmark]
    public bool Bake()
    {
        NavBakeCache.Clear();
        return nav.Build(Settings());
    }

    /// <summary>The same town again: the surface baked before is taken as it is.</summary>
    [Benchmark]
    public bool BakeSeenBefore() => nav.Build(Settings());
}
