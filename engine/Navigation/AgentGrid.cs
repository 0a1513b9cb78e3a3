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
            a.gridX = p.X;
            a.gridZ = p.Z;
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

    /// <summary>The agent was moved to <paramref name="position"/> by its own step or a warp.</summary>
    public void Moved(NavMeshAgent a, Vector3 position)
    {
        if (dirty || builtFrame != GameTime.FrameCount || a.gridOrder < 0) return;
        a.gridX = position.X;
        a.gridZ = position.Z;
        long key = Key(position.X, position.Z);
        if (key == a.gridCell) return;
        if (cells.TryGetValue(a.gridCell, out var old)) old.Remove(a);
        Add(a, key);
    }

    /// <summary>
    /// The most agents a look returns: the nearest. Steering round a crowd needs only those close by, and it keeps a
    /// frame's cost in proportion to the number of agents however tightly they stand; fewer within reach are all returned.
    /// </summary>
    internal const int MaxNeighbours = 12;

    // the nearest found so far, nearest first
    readonly (float d2, NavMeshAgent agent)[] found = new (float, NavMeshAgent)[MaxNeighbours];
    int foundCount;

    /// <summary>
    /// The agents standing within <paramref name="radius"/> of a point on the ground (and a few a little further),
    /// at most <see cref="MaxNeighbours"/> of them, the nearest; in their order. True when none within reach was left out.
    /// </summary>
    public bool Near(List<NavMeshAgent> agents, Vector3 p, float radius, List<NavMeshAgent> result)
    {
        bool complete = true;
        EnsureBuilt(agents);
        result.Clear();
        foundCount = 0;
        float r = radius + Slack;
        long x0 = (long)MathF.Floor((p.X - r) / CellSize), x1 = (long)MathF.Floor((p.X + r) / CellSize);
        long z0 = (long)MathF.Floor((p.Z - r) / CellSize), z1 = (long)MathF.Floor((p.Z + r) / CellSize);
        float r2 = r * r;
        for (long x = x0; x <= x1; x++)
            for (long z = z0; z <= z1; z++)
                if (cells.TryGetValue(x << 32 | (uint)(int)z, out var list))
                    foreach (var a in list)
                    {
                        float dx = a.gridX - p.X, dz = a.gridZ - p.Z, d2 = dx * dx + dz * dz;
                        if (d2 <= r2 && !Keep(d2, a)) complete = false;
                    }
        for (int i = 0; i < foundCount; i++) result.Add(found[i].agent);
        Array.Clear(found, 0, foundCount);
        // a handful, mostly in order already: sorted by insertion
        for (int i = 1; i < result.Count; i++)
        {
            var a = result[i];
            int j = i - 1;
            while (j >= 0 && result[j].gridOrder > a.gridOrder)
            {
                result[j + 1] = result[j];
                j--;
            }
            result[j + 1] = a;
        }
        return complete;
    }

    /// <summary>
    /// Takes an agent into the nearest found, when there is room or it is nearer than the furthest of them (ties go to
    /// the earlier agent); false when one is left out (this one or the furthest).
    /// </summary>
    bool Keep(float d2, NavMeshAgent a)
    {
        int at = foundCount;
        while (at > 0 && Further(found[at - 1], d2, a)) at--;
        if (at >= MaxNeighbours) return false;
        bool full = foundCount == MaxNeighbours;
        int last = Math.Min(foundCount, MaxNeighbours - 1);
        for (int i = last; i > at; i--) found[i] = found[i - 1];
        found[at] = (d2, a);
        if (!full) foundCount++;
        return !full;
    }

    static bool Further((float d2, NavMeshAgent agent) kept, float d2, NavMeshAgent a) =>
        kept.d2 > d2 || kept.d2 == d2 && kept.agent.gridOrder > a.gridOrder;
}
