/*
 * Exercises path finding, agent movement and baking on small rooms built from boxes. Surface,
 * Agent and Room set up a scene inside the TestGame callback, and the tests step once before they
 * ask for paths or use the grid. Agents are then run for a fixed number of frames and checked for
 * arrival, clearance from walls and distance from each other. The later tests go below the agents:
 * they compare repeated grid searches with fresh ones and check when a bake is shared between
 * scenes.
 */
using System.Numerics;
using Quillmere.Engine;
using static Quillmere.Tests.Engine.PhysicsFixtures;

namespace Quillmere.Tests.Engine;

public sealed class NavigationTests
{
    const int Ground = GroundLayer;
    const int Wall = WallLayer;

    /// <summary>
    /// Layers are named before GetMask looks them up by name. AgentRadius equals the Radius that
    /// Agent sets, so the clearance baked round walls fits the bodies the tests measure.
    /// </summary>
    static NavMeshSurface Surface(Scene s)
    {
        var o = new SceneObject("NavSurface", s);
        var surface = o.AddComponent<NavMeshSurface>();
        NameLayers();
        surface.WalkableLayers = LayerMask.GetMask("Ground");
        surface.ObstacleLayers = LayerMask.GetMask("Wall");
        surface.AgentRadius = 0.3f;
        return surface;
    }

    static NavMeshAgent Agent(Scene s, string name, Vector3 at, float speed = 3f)
    {
        var o = new SceneObject(name, s);
        o.Transform.Position = at;
        // a character's own collider is no obstacle for the bake
        o.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        var a = o.AddComponent<NavMeshAgent>();
        a.Speed = speed;
        a.Radius = 0.3f;
        a.Acceleration = 8f;
        a.AngularSpeed = 360f;
        return a;
    }

    // a 20 m floor with a wall across the middle that leaves a gap at z > 6
    static void Room(Scene s)
    {
        // The wall covers z from -10 to 6 and the floor ends at -10, so the only way across is the
        // strip from z 6 to 10.
        Floor(s, 20f, Ground);
        Box(s, "Wall", new Vector3(0, 1, -2), new Vector3(0.4f, 2, 16), Wall);
        Surface(s);
    }

    [Fact]
    public void Agent_reaches_a_destination_around_an_obstacle_then_reports_zero_distance_and_its_speed_falls_to_zero()
    {
        NavMeshAgent agent = null!;
        using var game = new TestGame(s =>
        {
            Room(s);
            agent = Agent(s, "Walker", new Vector3(-5, 0, 0));
        });
        game.Step();
        var target = new Vector3(5, 0, 0);
        Assert.True(agent.SetDestination(target));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.True(agent.Path.CornerCount >= 3, "the path bends round the wall");
        float planned = agent.RemainingDistance;
        // Even a path touching the wall's end at (0, 6) is 2 × √(25 + 36) ≈ 15.6 m long, against
        // 10 m straight through the wall.
        Assert.True(planned > 15f && planned < 22f, $"path length {planned}");

        float topSpeed = 0;
        // This is 12 s of frames. A path of 22 m at 3 m/s takes about 7.3 s, which leaves time to
        // brake and stand still before the final checks.
        for (int i = 0; i < 60 * 12; i++)
        {
            game.Step();
            var p = agent.Transform.Position;
            topSpeed = MathF.Max(topSpeed, agent.Velocity.Length());
            // never through the wall (x in -0.2..0.2 for z below 6) with its radius
            if (p.Z < 6f - 0.3f) Assert.False(MathF.Abs(p.X) < 0.2f + 0.29f, $"inside the wall at {p}");
        }

        Assert.Equal(0f, agent.RemainingDistance, 3);
        Assert.True(Vector3.Distance(agent.Transform.Position, target) < 0.01f, $"at {agent.Transform.Position}");
        Assert.Equal(0f, agent.Velocity.Length(), 3);
        // The agent must reach its full speed of 3 on the way and may pass it only by rounding.
        Assert.InRange(topSpeed, 2.9f, 3.01f);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Stopped_agents_stand_still_and_warp_moves_them_at_once()
    {
        NavMeshAgent agent = null!;
        using var game = new TestGame(s =>
        {
            Room(s);
            agent = Agent(s, "Walker", new Vector3(-5, 0, -4));
        });
        game.Step();
        agent.SetDestination(new Vector3(-5, 0, 4));
        // At 3 m/s, with 8 m/s² to get there, the agent covers about 2.4 of the 8 m in this
        // second, so the stop comes mid-walk. The second after it is for braking; only then is the
        // held position recorded.
        game.Run(1f);
        agent.IsStopped = true;
        game.Run(1f);
        var held = agent.Transform.Position;
        game.Run(1f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(0f, agent.Velocity.Length(), 3);

        Assert.True(agent.Warp(new Vector3(7, 0, 7)));
        Assert.True(Vector3.Distance(new Vector3(7, 0, 7), agent.Transform.Position) < 1e-4f);
        Assert.False(agent.HasPath);
        // The floor ends at 10 m from the centre, so there is no mesh to land on and Warp reports
        // failure.
        Assert.False(agent.Warp(new Vector3(40, 0, 40)));

        // moved through its transform mid-walk, it carries on from there
        Assert.True(agent.Warp(new Vector3(-5, 0, -4)));
        agent.IsStopped = false;
        agent.SetDestination(new Vector3(-5, 0, 4));
        game.Run(0.5f);
        // From here the goal is about 4.5 m away, well within 6 s of walking.
        agent.Transform.Position = new Vector3(-7, 0, 0);
        game.Run(6f);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(-5, 0, 4)) < 0.01f, $"at {agent.Transform.Position}");
    }

    [Fact]
    public void Agent_walks_up_a_ramp_onto_a_platform_and_nothing_stands_under_it()
    {
        NavMeshAgent agent = null!;
        using var game = new TestGame(s =>
        {
            Floor(s, 30f, Ground);
            Box(s, "Platform", new Vector3(8, 0.5f, 0), new Vector3(4, 1, 3), Ground);
            // Tilted by 12.5°, the ramp's upper face runs from just below the floor at x ≈ 1.4 to
            // y ≈ 1.02 at x ≈ 6.07. It so meets the platform, whose top is at y 1 and whose edge
            // is at x 6, without a step.
            var ramp = Box(s, "Ramp", new Vector3(3.75f, 0.4f, 0), new Vector3(4.8f, 0.2f, 3), Ground);
            ramp.Transform.Rotation = QuaternionEx.Euler(0, 0, 12.5f);
            Surface(s);
            agent = Agent(s, "Walker", new Vector3(-5, 0, 0));
        });
        game.Step();

        Assert.True(agent.SetDestination(new Vector3(8.5f, 1, 0.5f)));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        game.Run(8f);

        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(8.5f, 1, 0.5f)) < 0.02f, $"at {agent.Transform.Position}");
        // The platform's top is 1 m above this point and out of the 0.5 m reach, so a hit could
        // only be floor under the platform. From y 0.2 the top is 0.8 m away, within the 1 m
        // reach.
        Assert.False(NavMesh.SamplePosition(new Vector3(8.5f, 0, 0.5f), out _, 0.5f));
        Assert.True(NavMesh.SamplePosition(new Vector3(8.5f, 0.2f, 0.5f), out var top, 1f));
        Assert.Equal(1f, top.Position.Y, 2);
    }

    /// <summary>
    /// Sends two agents head-on through a corridor 3 m wide, its inner faces at z ±1.5, and returns
    /// both positions for each of 720 frames. The game is disposed on return, yet callers still
    /// read the agents' final positions.
    /// </summary>
    static List<(Vector3 a, Vector3 b)> Cross(out NavMeshAgent left, out NavMeshAgent right, int priorityRight = 50)
    {
        // A lambda can't capture out parameters, so the agents are held in locals and handed over
        // at the end.
        NavMeshAgent l = null!, r = null!;
        var trace = new List<(Vector3, Vector3)>();
        using var game = new TestGame(s =>
        {
            Floor(s, 30f, Ground);
            Box(s, "North", new Vector3(0, 1, 1.75f), new Vector3(20, 2, 0.5f), Wall);
            Box(s, "South", new Vector3(0, 1, -1.75f), new Vector3(20, 2, 0.5f), Wall);
            Surface(s);
            l = Agent(s, "Left", new Vector3(-8, 0, 0));
            r = Agent(s, "Right", new Vector3(8, 0, 0));
            r.AvoidancePriority = priorityRight;
        });
        game.Step();
        l.SetDestination(new Vector3(8, 0, 0));
        r.SetDestination(new Vector3(-8, 0, 0));
        for (int i = 0; i < 60 * 12; i++)
        {
            game.Step();
            trace.Add((l.Transform.Position, r.Transform.Position));
        }
        left = l;
        right = r;
        return trace;
    }

    /// <summary>
    /// Only the right agent's priority is set; the left one keeps the value a new agent has.
    /// Arrival and clearance must hold with either priority.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(10)]
    public void Two_agents_crossing_a_corridor_do_not_pass_through_each_other_and_both_arrive(int priorityRight)
    {
        var trace = Cross(out var left, out var right, priorityRight);

        foreach (var (a, b) in trace)
        {
            // Distance is measured on the ground plane. Two radii of 0.3 make 0.6, less 1 mm for
            // rounding.
            var d = new Vector2(a.X - b.X, a.Z - b.Z).Length();
            Assert.True(d >= 0.6f - 1e-3f, $"overlapping at {a} and {b}");
            // and inside the corridor
            Assert.InRange(a.Z, -1.5f, 1.5f);
            Assert.InRange(b.Z, -1.5f, 1.5f);
        }
        Assert.True(Vector3.Distance(left.Transform.Position, new Vector3(8, 0, 0)) < 0.05f, $"left at {left.Transform.Position}");
        Assert.True(Vector3.Distance(right.Transform.Position, new Vector3(-8, 0, 0)) < 0.05f, $"right at {right.Transform.Position}");
    }

    [Fact]
    public void Two_lines_of_walkers_crossing_over_many_metres_never_overlap_and_all_arrive()
    {
        // each walker only looks at those near it: the lines start apart and meet in the middle
        var walkers = new List<(NavMeshAgent agent, Vector3 goal)>();
        using var game = new TestGame(s =>
        {
            Floor(s, 40f, Ground);
            Surface(s);
            for (int i = 0; i < 12; i++)
            {
                float z = -11 + i * 2f;
                // Each East and West pair walks the same line in opposite directions, so every
                // walker meets its partner head-on while its neighbours pass about 1 to 2 m to the
                // side. The way is about 24 m, or 12 s at speed 2, out of the 20 s run below.
                walkers.Add((Agent(s, "East" + i, new Vector3(-12, 0, z), 2f), new Vector3(12, 0, z + 1)));
                walkers.Add((Agent(s, "West" + i, new Vector3(12, 0, z + 1), 2f), new Vector3(-12, 0, z)));
            }
        });
        game.Step();
        foreach (var (a, goal) in walkers) Assert.True(a.SetDestination(goal));
        for (int f = 0; f < 60 * 20; f++)
        {
            game.Step();
            // Checks each pair once: 24 walkers make 276 pairs a frame.
            for (int i = 0; i < walkers.Count; i++)
                for (int j = i + 1; j < walkers.Count; j++)
                {
                    var a = walkers[i].agent.Transform.Position;
                    var b = walkers[j].agent.Transform.Position;
                    Assert.True(new Vector2(a.X - b.X, a.Z - b.Z).Length() >= 0.6f - 1e-3f, $"{walkers[i].agent.Name} and {walkers[j].agent.Name} overlap at {a}, {b}");
                }
        }
        foreach (var (a, goal) in walkers)
            Assert.True(Vector3.Distance(a.Transform.Position, goal) < 0.3f, $"{a.Name} at {a.Transform.Position}");
    }

    [Fact]
    public void Crossing_runs_the_same_way_every_time()
    {
        var first = Cross(out _, out _);
        var second = Cross(out _, out _);
        // Positions are compared exactly, frame by frame, so any dependence on hash order,
        // wall-clock time or unseeded randomness would show here.
        Assert.Equal(first, second);
    }

    [Fact]
    public void Calculate_path_reports_complete_partial_and_invalid_without_moving()
    {
        NavMeshAgent agent = null!;
        using var game = new TestGame(s =>
        {
            Floor(s, 20f, Ground);
            // a closed pen in the corner
            Box(s, "PenN", new Vector3(7, 1, 9), new Vector3(6, 2, 0.4f), Wall);
            Box(s, "PenS", new Vector3(7, 1, 5), new Vector3(6, 2, 0.4f), Wall);
            Box(s, "PenW", new Vector3(4, 1, 7), new Vector3(0.4f, 2, 4.4f), Wall);
            Box(s, "PenE", new Vector3(9.8f, 1, 7), new Vector3(0.4f, 2, 4.4f), Wall);
            Surface(s);
            agent = Agent(s, "Walker", new Vector3(-5, 0, -5));
        });
        game.Step();
        var path = new NavMeshPath();

        Assert.True(agent.CalculatePath(new Vector3(5, 0, -5), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(2, path.CornerCount); // open ground: straight there
        Assert.Equal(10f, path.Length, 1);
        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(new Vector3(-5, 0, -5), agent.Transform.Position) < 1e-4f, "not moved");

        // The goal lies inside the closed pen. The call still returns true, and only the status
        // tells that the path stops short.
        Assert.True(agent.CalculatePath(new Vector3(7, 0, 7), path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        var end = path.GetCorner(path.CornerCount - 1);
        // The outer faces of the north and south walls are 2.2 m from the pen's centre. With the
        // 0.3 m radius the nearest standing place is about 2.5 m away, and the rest of the 3.5 m
        // allows for the grid.
        Assert.True(Vector3.Distance(end, new Vector3(7, 0, 7)) < 3.5f, $"ends next to the pen at {end}");

        Assert.True(NavMesh.SamplePosition(new Vector3(2, 3, 2), out var hit, 5f));
        Assert.Equal(0f, hit.Position.Y, 2);
        Assert.False(NavMesh.SamplePosition(new Vector3(40, 0, 40), out _, 1f));
        // The start is off the mesh, so the call fails, and it must also overwrite the partial
        // status left in the reused path object.
        Assert.False(NavMesh.CalculatePath(new Vector3(40, 0, 40), Vector3.Zero, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
    }

    /// <summary>
    /// Runs each query twice, through Search, which may reuse earlier work, and through
    /// SearchAfresh. Both must give the same nodes and the same complete flag.
    /// </summary>
    [Fact]
    public void A_search_asked_again_finds_the_path_a_fresh_search_finds_even_after_many_others()
    {
        using var game = new TestGame(s =>
        {
            Room(s);
            // a closed pen: searches into it end at the nearest reachable node
            Box(s, "PenN", new Vector3(7, 1, 9), new Vector3(6, 2, 0.4f), Wall);
            Box(s, "PenS", new Vector3(7, 1, 5), new Vector3(6, 2, 0.4f), Wall);
            Box(s, "PenW", new Vector3(4, 1, 7), new Vector3(0.4f, 2, 4.4f), Wall);
            Box(s, "PenE", new Vector3(9.8f, 1, 7), new Vector3(0.4f, 2, 4.4f), Wall);
        });
        game.Step();
        var grid = game.Scene.Navigation.Grid!;
        // The fixed seed makes the points and queries the same on each run.
        var rng = new Random(7);
        // a few points asked for over and over (one of them in the pen), and enough others in between that what was
        // kept is let go
        var points = Enumerable.Range(0, 12).Select(_ => rng.Next(grid.NodeCount)).Where(grid.IsWalkable)
            .Append(grid.Nearest(new Vector3(7, 0, 7), 1f)).ToArray();
        var found = new List<int>();
        var fresh = new List<int>();
        var asked = new HashSet<(int, int)>();
        int partialAgain = 0;
        for (int q = 0; q < 1500; q++)
        {
            // One query in three starts at a random node. The other 1000 use at most 13 points at
            // both ends, so at most 169 pairs, and repeats are certain.
            int from = q % 3 == 0 ? rng.Next(grid.NodeCount) : points[rng.Next(points.Length)];
            int to = points[rng.Next(points.Length)];
            grid.Search(from, to, found, out bool complete);
            grid.SearchAfresh(from, to, fresh, out bool freshComplete);
            if (from == to) continue;
            Assert.Equal(fresh, found);
            Assert.Equal(freshComplete, complete);
            // Add returns false for a pair already asked, so this counts repeated searches that
            // end short of their goal. The check after the loop makes sure that case really came
            // up.
            if (!asked.Add((from, to)) && !complete) partialAgain++;
        }
        Assert.True(partialAgain > 0, "searches into the pen asked again");
    }

    [Fact]
    public void Baking_again_after_furniture_moves_routes_round_it()
    {
        NavMeshSurface surface = null!;
        SceneObject sofa = null!;
        NavMeshAgent agent = null!;
        using var game = new TestGame(s =>
        {
            Floor(s, 20f, Ground);
            sofa = Box(s, "Sofa", new Vector3(0, 0.5f, 8), new Vector3(3, 1, 1), Wall);
            surface = Surface(s);
            agent = Agent(s, "Walker", new Vector3(0, 0, -4));
        });
        game.Step();
        var path = new NavMeshPath();
        agent.CalculatePath(new Vector3(0, 0, 4), path);
        Assert.Equal(2, path.CornerCount);

        sofa.Transform.Position = new Vector3(0, 0.5f, 0);
        // There is no step between the move and the bake, so the bake itself has to pick up the
        // sofa's new position.
        surface.BuildNavMesh();
        agent.CalculatePath(new Vector3(0, 0, 4), path);

        Assert.True(path.CornerCount > 2);
        // Straight through is 8 m. Round the sofa's bare corners at x 1.5 and z ±0.5 it is already
        // about 8.6 m.
        Assert.True(path.Length > 8.2f);
        Assert.False(NavMesh.SamplePosition(new Vector3(0, 0, 0), out var hit, 0.1f), $"blocked cell sampled at {hit.Position}");
    }

    [Fact]
    public void Identical_scenes_bake_once_and_any_change_to_a_floor_or_an_obstacle_bakes_anew()
    {
        // a room no other test builds, so the process has not baked it yet
        static Action<Scene> Hall(float wallX, float floorY = 0f) => s =>
        {
            Box(s, "HallFloor", new Vector3(0, floorY - 0.5f, 0), new Vector3(17, 1, 13), Ground);
            Box(s, "HallWall", new Vector3(wallX, 1, 1), new Vector3(0.4f, 2, 9), Wall);
            Surface(s);
        };
        // Builds the scene in a game of its own and returns only the baked surface, which outlives
        // that game and can be compared by reference.
        NavGrid.Surface Bake(Action<Scene> build)
        {
            using var game = new TestGame(build);
            game.Step();
            return game.Scene.Navigation.Grid!.Baked;
        }

        var first = Bake(Hall(1.5f));
        Assert.Same(first, Bake(Hall(1.5f)));
        // One centimetre is enough to count as a different scene, for a wall here and for the
        // floor's height below.
        Assert.NotSame(first, Bake(Hall(1.51f)));
        Assert.NotSame(first, Bake(Hall(1.5f, floorY: 0.01f)));

        // what the cache hands out is what a bake of its own makes
        NavBakeCache.Clear();
        var again = Bake(Hall(1.5f));
        Assert.NotSame(first, again);
        Assert.Equal((first.Origin, first.Width, first.Depth, first.WalkableCount), (again.Origin, again.Width, again.Depth, again.WalkableCount));
        // Compares the contents array by array, since the two bakes are separate objects.
        Assert.Equal(first.cellStart, again.cellStart);
        Assert.Equal(first.nodeY, again.nodeY);
        Assert.Equal(first.blocked, again.blocked);
        Assert.Equal(first.links, again.links);
    }
}
