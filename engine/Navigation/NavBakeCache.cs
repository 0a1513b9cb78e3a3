using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillmere.Engine;

/// <summary>
/// Everything a walkable-surface bake depends on, as a run of numbers: the build settings and, for each collider
/// the bake looks at, whether it is floor or obstacle and its exact shape and pose. Equal keys give equal bakes.
/// </summary>
internal sealed class NavBakeKey : IEquatable<NavBakeKey>
{
    int[] items = new int[256];
    int count;
    int hash;

    public void Add(int v)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = v;
    }

    public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    /// <summary>False when something the bake reads cannot be written down: such a bake is not kept.</summary>
    public bool Complete { get; private set; } = true;

    public void Incomplete() => Complete = false;

    /// <summary>Ends the key: it is trimmed and never changes again.</summary>
    public NavBakeKey Seal()
    {
        Array.Resize(ref items, count);
        var h = new HashCode();
        h.AddBytes(MemoryMarshal.AsBytes(items.AsSpan()));
        hash = h.ToHashCode();
        return this;
    }

    public bool Equals(NavBakeKey? other) =>
        other != null && other.hash == hash && items.AsSpan(0, count).SequenceEqual(other.items.AsSpan(0, other.count));

    public override bool Equals(object? obj) => obj is NavBakeKey k && Equals(k);
    public override int GetHashCode() => hash;

    /// <summary>The key of a bake of these colliders with these settings.</summary>
    public static NavBakeKey Of(NavMeshBuildSettings s, PhysicsWorld physics, List<Collider> walkables, List<Collider> obstacles)
    {
        var key = new NavBakeKey();
        key.Add(s.WalkableLayers);
        key.Add(s.ObstacleLayers);
        key.Add(s.CellSize);
        key.Add(s.AgentRadius);
        key.Add(s.AgentHeight);
        key.Add(s.MaxStepHeight);
        key.Add(s.MaxSlope);
        if (s.Area is Bounds area)
        {
            key.Add(1);
            key.Add(area.Center);
            key.Add(area.Size);
        }
        else key.Add(0);
        key.Add(walkables.Count);
        foreach (var c in walkables) physics.DescribeForBake(c, key);
        key.Add(obstacles.Count);
        foreach (var c in obstacles) physics.DescribeForBake(c, key);
        return key.Seal();
    }
}

/// <summary>
/// The walkable surfaces baked in this process, by what they were baked from, so identical scenes bake once.
/// A surface is never changed after its bake, so games running side by side share it (each with its own search
/// scratch). Kept small: the few most recently used.
/// </summary>
internal static class NavBakeCache
{
    const int Capacity = 32;

    // most recently used last
    static readonly List<(NavBakeKey key, NavGrid.Surface surface)> entries = new();

    public static NavGrid.Surface? Find(NavBakeKey key)
    {
        lock (entries)
        {
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                if (!entries[i].key.Equals(key)) continue;
                var hit = entries[i];
                entries.RemoveAt(i);
                entries.Add(hit);
                return hit.surface;
            }
            return null;
        }
    }

    public static void Keep(NavBakeKey key, NavGrid.Surface surface)
    {
        lock (entries)
        {
            for (int i = entries.Count - 1; i >= 0; i--)
                if (entries[i].key.Equals(key)) entries.RemoveAt(i);
            if (entries.Count >= Capacity) entries.RemoveAt(0);
            entries.Add((key, surface));
        }
    }

    /// <summary>Forgets every surface (tests that measure a bake).</summary>
    public static void Clear()
    {
        lock (entries) entries.Clear();
    }
}
