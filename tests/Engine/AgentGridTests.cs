using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class AgentGridTests
{
    // what a look must return: of everyone within reach, the nearest (ties to the earlier agent), in the agents' order
    static (List<NavMeshAgent> near, bool complete) Expected(List<NavMeshAgent> agents, Dictionary<NavMeshAgent, Vector2> at, Vector3 p, float radius)
    {
        float r = radius + AgentGrid.Slack;
        var within = agents
            .Select((a, order) => (a, order, d2: Vector2.DistanceSquared(at[a], new Vector2(p.X, p.Z))))
            .Where(x => x.d2 <= r * r)
            .OrderBy(x => x.d2).ThenBy(x => x.order)
            .ToList();
        var kept = within.Take(AgentGrid.MaxNeighbours).OrderBy(x => x.order).Select(x => x.a).ToList();
        return (kept, within.Count <= AgentGrid.MaxNeighbours);
    }

    [Theory]
    [InlineData(30, 6f, 1)]     // spread out: everyone within reach comes back
    [InlineData(300, 4f, 2)]    // a dense crowd: only the nearest, and the look says some were left out
    [InlineData(200, 0f, 3)]    // everyone on one spot: ties go to the earlier agents
    [InlineData(80, 10f, 4)]    // a dozen close by and more further off within reach
    public void A_look_returns_the_nearest_within_reach_in_order_wherever_it_is_taken(int count, float spread, int seed)
    {
        var rng = new Random(seed);
        var agents = new List<NavMeshAgent>();
        using var game = Crowd(count, spread, rng, agents, new Vector2(5f, -3f));
        var nav = game.Scene.Navigation;
        var grid = nav.agentGrid;
        var at = agents.ToDictionary(a => a, a => new Vector2(a.Transform.Position.X, a.Transform.Position.Z));
        var result = new List<NavMeshAgent>();
        for (int q = 0; q < 400; q++)
        {
            if (q % 4 == 3)
            {
                // some walk off, a few well beyond the ground the grid was built over
                var a = agents[rng.Next(agents.Count)];
                float far = q % 8 == 7 ? 40f : spread + 2f;
                var to = new Vector3(5f + (float)(rng.NextDouble() * 2 - 1) * far, 0, -3f + (float)(rng.NextDouble() * 2 - 1) * far);
                grid.Moved(a, to);
                at[a] = new Vector2(to.X, to.Z);
            }
            float range = q % 5 == 0 ? 50f : spread + 3f;
            var p = new Vector3(5f + (float)(rng.NextDouble() * 2 - 1) * range, 0, -3f + (float)(rng.NextDouble() * 2 - 1) * range);
            float radius = 0.5f + (float)rng.NextDouble() * 7f;
            bool complete = grid.Near(nav.agents, p, radius, result);
            var (near, expectedComplete) = Expected(nav.agents, at, p, radius);
            Assert.Equal(near.Select(a => a.Name), result.Select(a => a.Name));
            Assert.Equal(expectedComplete, complete);
        }
    }

    [Theory]
    [InlineData(300, 4f, 11)]   // a dense crowd stepping about: many leave their cells a little within one frame
    [InlineData(60, 6f, 12)]
    public void Looks_stay_exact_while_agents_step_out_of_their_cells_and_now_and_then_one_jumps_away(int count, float spread, int seed)
    {
        var rng = new Random(seed);
        var agents = new List<NavMeshAgent>();
        using var game = Crowd(count, spread, rng, agents);
        var nav = game.Scene.Navigation;
        var grid = nav.agentGrid;
        var at = agents.ToDictionary(a => a, a => new Vector2(a.Transform.Position.X, a.Transform.Position.Z));
        var result = new List<NavMeshAgent>();
        grid.Near(nav.agents, Vector3.Zero, 1f, result);
        // as in a frame: everyone steps in turn (up to a few tenths of a metre, now and then one jumps far) and looks
        // round from where the next one stands
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < agents.Count; i++)
            {
                var a = agents[i];
                float stepLength = rng.Next(40) == 0 ? 30f : (float)rng.NextDouble() * 0.3f;
                var to = at[a] + stepLength * Vector2.Normalize(new Vector2((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f));
                grid.Moved(a, new Vector3(to.X, 0, to.Y));
                at[a] = to;
                var from = at[agents[(i + 1) % agents.Count]];
                var p = new Vector3(from.X, 0, from.Y);
                float radius = 0.5f + (float)rng.NextDouble() * 4f;
                bool complete = grid.Near(nav.agents, p, radius, result);
                var (near, expectedComplete) = Expected(nav.agents, at, p, radius);
                Assert.Equal(near.Select(x => x.Name), result.Select(x => x.Name));
                Assert.Equal(expectedComplete, complete);
            }
        }
    }

    [Fact]
    public void A_dozen_close_by_and_one_further_within_reach_is_told_as_one_left_out()
    {
        var agents = new List<NavMeshAgent>();
        using var game = new TestGame(s =>
        {
            for (int i = 0; i < AgentGrid.MaxNeighbours; i++)
            {
                var o = new SceneObject("Close" + i, s);
                o.Transform.Position = new Vector3(0.02f * i, 0, 0.01f * i);
                agents.Add(o.AddComponent<NavMeshAgent>());
            }
            var far = new SceneObject("Far", s);
            far.Transform.Position = new Vector3(5f, 0, 0.1f);
            agents.Add(far.AddComponent<NavMeshAgent>());
        });
        var result = new List<NavMeshAgent>();
        Assert.False(game.Scene.Navigation.agentGrid.Near(game.Scene.Navigation.agents, Vector3.Zero, 6f, result));
        Assert.Equal(agents.Take(AgentGrid.MaxNeighbours), result);
        Assert.True(game.Scene.Navigation.agentGrid.Near(game.Scene.Navigation.agents, Vector3.Zero, 3f, result));
    }

    [Theory]
    [InlineData(300, 4f, 5)]    // dense: the nearest dozen are all it can vouch for
    [InlineData(40, 8f, 6)]     // spread out: everyone within reach
    public void Every_agent_nearer_than_what_a_look_covered_is_among_those_it_returned(int count, float spread, int seed)
    {
        var rng = new Random(seed);
        var agents = new List<NavMeshAgent>();
        using var game = Crowd(count, spread, rng, agents);
        var nav = game.Scene.Navigation;
        var result = new List<NavMeshAgent>();
        for (int q = 0; q < 200; q++)
        {
            var p = new Vector3((float)(rng.NextDouble() * 2 - 1) * (spread + 2f), 0, (float)(rng.NextDouble() * 2 - 1) * (spread + 2f));
            nav.agentGrid.Near(nav.agents, p, 0.5f + (float)rng.NextDouble() * 4f, result);
            float covered = nav.agentGrid.Covered;
            Assert.True(covered > 0f);
            foreach (var a in agents)
            {
                var at = a.Transform.Position;
                if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(p.X, p.Z)) < covered) Assert.Contains(a, result);
            }
        }
    }
    [Fact]
    public void What_steering_reads_of_a_neighbour_is_what_the_neighbour_itself_holds_after_anything_moves_it()
    {
        var agents = new List<NavMeshAgent>();
        SceneObject? group = null;
        using var game = new TestGame(s =>
        {
            group = new SceneObject("Group", s);
            group.Transform.Position = new Vector3(2f, 0, 1f);
            for (int i = 0; i < 6; i++)
            {
                var o = new SceneObject("Walker" + i, s);
                o.Transform.SetParent(group.Transform);
                o.Transform.LocalPosition = new Vector3(0.4f * i, 0, 0.3f * i);
                agents.Add(o.AddComponent<NavMeshAgent>());
            }
        });
        var nav = game.Scene.Navigation;
        var grid = nav.agentGrid;
        var orders = new List<int>();
        void Check()
        {
            grid.Near(nav.agents, agents[0].Transform.Position, 5f, orders);
            Assert.Equal(agents.Count, orders.Count);
            // read both ways: all of a look's neighbours at once, and one by one
            var all = grid.Freshened(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(orders));
            foreach (int order in orders)
            {
                var a = nav.agents[order];
                foreach (var n in new[] { all[order], grid.At(order) })
                {
                    Assert.Equal((a.Transform.Position.X, a.Transform.Position.Z), (n.X, n.Z));
                    Assert.Equal((a.Velocity, a.Radius, a.AvoidancePriority, a.IsActiveAndEnabled), (n.Velocity, n.Radius, n.Priority, n.Active));
                }
            }
        }
        Check();
        // within one frame: the group turned and moved, one walker put elsewhere, another told its speed and size
        group!.Transform.Rotation = QuaternionEx.Euler(new Vector3(0, 37f, 0));
        Check();
        group.Transform.Position += new Vector3(0.3f, 0, -0.7f);
        agents[2].Transform.LocalPosition += new Vector3(0.1f, 0, 0.2f);
        agents[3].Velocity = new Vector3(0.5f, 0, -1f);
        agents[4].Radius = 0.7f;
        agents[4].AvoidancePriority = 10;
        agents[5].Warp(new Vector3(-1f, 0, 4f));
        Check();
        group.Transform.LocalScale = new Vector3(1.5f, 1f, 1.5f);
        Check();
    }

    [Theory]
    [InlineData(300, 4f, 7)]    // dense: the next look is mostly answered from the few kept
    [InlineData(60, 8f, 8)]     // spread out
    [InlineData(200, 0.5f, 9)]  // packed on a spot: ties to the earlier agents
    public void A_look_from_a_step_away_answers_as_a_look_of_its_own_does(int count, float spread, int seed)
    {
        var rng = new Random(seed);
        var agents = new List<NavMeshAgent>();
        using var game = Crowd(count, spread, rng, agents);
        var nav = game.Scene.Navigation;
        var grid = nav.agentGrid;
        var kept = new List<int>();
        var again = new List<int>();
        var own = new List<int>();
        for (int q = 0; q < 400; q++)
        {
            var p = new Vector3((float)(rng.NextDouble() * 2 - 1) * (spread + 1f), 0, (float)(rng.NextDouble() * 2 - 1) * (spread + 1f));
            float radius = 0.5f + (float)rng.NextDouble() * 4f;
            bool keptComplete = grid.NearKeeping(nav.agents, p, radius, kept);
            float keptCovered = grid.Covered;
            Assert.Equal(grid.Near(nav.agents, p, radius, own), keptComplete);
            Assert.Equal(own, kept);
            Assert.Equal(grid.Covered, keptCovered);
            if (q % 7 == 6)
            {
                // someone moved in between: what was kept no longer holds
                var a = agents[rng.Next(agents.Count)];
                grid.Moved(a, p + new Vector3(0.05f, 0, 0.02f));
            }
            float step = q % 3 == 0 ? 0.02f : q % 3 == 1 ? 0.3f : 2f;
            var to = p + new Vector3((float)(rng.NextDouble() * 2 - 1) * step, 0, (float)(rng.NextDouble() * 2 - 1) * step);
            float reach = 0.5f + (float)rng.NextDouble() * 3f;
            if (q % 7 != 6) grid.NearKeeping(nav.agents, p, radius, kept);
            bool againComplete = grid.NearAgain(nav.agents, to, reach, again);
            float againCovered = grid.Covered;
            Assert.Equal(grid.Near(nav.agents, to, reach, own), againComplete);
            Assert.Equal(own, again);
            Assert.Equal(grid.Covered, againCovered);
        }
    }

    /// <summary>A scene of agents strewn at random over a square round a point on the ground (the origin unless given).</summary>
    static TestGame Crowd(int count, float spread, Random rng, List<NavMeshAgent> agents, Vector2 centre = default) => new(s =>
    {
        for (int i = 0; i < count; i++)
        {
            var o = new SceneObject("Walker" + i, s);
            o.Transform.Position = new Vector3(centre.X + (float)(rng.NextDouble() * 2 - 1) * spread, 0, centre.Y + (float)(rng.NextDouble() * 2 - 1) * spread);
            agents.Add(o.AddComponent<NavMeshAgent>());
        }
    });
}
