using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// The agents of one surface by where they stand, in square cells, so an agent steering round others looks only at
/// those within its reach instead of at every agent. Built afresh at the first look of each frame, then kept up to
/// date as each agent moves; what a look returns is in the agents' own order, so neighbours are met in the same order
/// (and their pushes add up the same way) as when every agent is looked at.
/// </summary>
internal sealed class AgentGrid
{
    const float CellSize = 4f;
    // an agent moved by something other than its own step between two looks of a frame is still found when it has
    // gone no further than this
    internal const float Slack = 0.5f;

    readonly Dictionary<long, List<NavMeshAgent>> cells = new();
    readonly List<List<NavMeshAgent>> used = new();
    int builtFrame = -1;
    bool dirty = true;

    /// <summary>The widest agent when the grid was built, for reaches that count the other's radius.</summary>
    public float MaxRadius { get; private set; }

    /// <summary>An agent came or went: the next look builds the grid again.</summary>
    public void Invalidate() => dirty = true;

    static long Key(float x, float z) => (long)MathF.Floor(x / CellSize) << 32 | (uint)(int)MathF.Floor(z / CellSize);

    void EnsureBuilt(List<NavMeshAgent> agents)
    {
        int frame = GameTime.FrameCount;
        if (!dirty && builtFrame == frame) return;
        dirty = false;
        builtFrame = frame;
        foreach (var list in used) list.Clear();
        used.Clear();
        float maxRadius = 0f;
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            a.gridOrder = i;
            maxRadius = MathF.Max(maxRadius, a.Radius);
            var p = a.Transform.Position;
            Add(a, Key(p.X, p.Z));
        }
        MaxRadius = maxRadius;
    }

    void Add(NavMeshAgent a, long key)
    {
        if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<NavMeshAgent>();
        if (list.Count == 0) used.Add(list);
        list.Add(a);
        a.gridCell = key;
    }

    /// <summary>An agent's own step took it to <paramref name="position"/>.</summary>
    public void Moved(NavMeshAgent a, Vector3 position)
    {
        if (dirty || builtFrame != GameTime.FrameCount) return;
        long key = Key(position.X, position.Z);
        if (key == a.gridCell) return;
        if (cells.TryGetValue(a.gridCell, out var old)) old.Remove(a);
        Add(a, key);
    }

    /// <summary>The agents standing within <paramref name="radius"/> of a point on the ground (and a few a little further), in their order.</summary>
    public void Near(List<NavMeshAgent> agents, Vector3 p, float radius, List<NavMeshAgent> result)
    {
        EnsureBuilt(agents);
        result.Clear();
        float r = radius + Slack;
        long x0 = (long)MathF.Floor((p.X - r) / CellSize), x1 = (long)MathF.Floor((p.X + r) / CellSize);
        long z0 = (long)MathF.Floor((p.Z - r) / CellSize), z1 = (long)MathF.Floor((p.Z + r) / CellSize);
        for (long x = x0; x <= x1; x++)
            for (long z = z0; z <= z1; z++)
                if (cells.TryGetValue(x << 32 | (uint)(int)z, out var list))
                    result.AddRange(list);
        if (result.Count > 1) result.Sort(static (a, b) => a.gridOrder.CompareTo(b.gridOrder));
    }
}
