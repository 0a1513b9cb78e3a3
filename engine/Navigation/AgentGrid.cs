using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmere.Engine;

/// <summary>
/// The agents of one surface by where they stand, in small square cells over the ground they cover, so an agent
/// steering round others looks only at those within its reach, nearest cells first, and stops once nothing further
/// off can be among the nearest. Built afresh at the first look of each frame, then kept up to date as each agent
/// moves (it stays in its cell while it has not gone far outside it); what a look returns is in the agents' own
/// order, so neighbours are met in the same order (and their pushes add up the same way) as when every agent is
/// looked at.
/// </summary>
internal sealed class AgentGrid
{
    const float CellSize = 1f;
    // the grid is made coarser rather than larger than this many cells on a side
    const int MaxCellsPerSide = 256;
    // an agent moved by something other than its own step between two looks of a frame is still found when it has
    // gone no further than this
    internal const float Slack = 0.5f;
    // cells are taken a little nearer than they are, so rounding never skips one that holds a nearest agent
    const float Rounding = 1e-3f;

    // an agent that has gone further than this outside the cell it is kept in has the agents put in cells afresh
    const float MaxDrift = 0.25f;

    // the agents one cell after another, row by row, so a stretch of a row is read in one run: cell c's from
    // cellStart[c] up to cellStart[c + 1]; an agent outside the ground covered when the grid was built is kept in the
    // edge cell nearest to it, which never brings it nearer than it is
    Slot[] slots = [];
    int[] cellStart = [], cursor = [];
    // by order: where each stands, its place among the slots, and its cell
    Spot[] spot = [];
    int[] slotOf = [];
    int[] cellOf = [];
    int agentCount;
    // how far any agent has gone outside the cell it is kept in since they were put in cells (looks reach that much
    // further), and whether one went too far for that
    float drift;
    bool recell;
    NavMeshAgent[] byOrder = [];
    // their transforms, reached in one step when a neighbour's pose must be read again
    Transform[] transformOf = [];
    // what steering round a neighbour reads of it, by order: a copy kept equal to the agent's own values, so a look's
    // neighbours are read from one place instead of from objects all over memory
    Neighbour[] neighbour = [];
    // one bit per order, all clear between looks, for putting what a look found into the agents' order
    ulong[] orderBits = [];
    float originX, originZ, cell = CellSize;
    int width, depth;
    int builtFrame = -1;
    bool dirty = true;

    /// <summary>Where an agent's steering keeps the orders its looks give, one list for all (they steer one at a time).</summary>
    public readonly List<int> Scratch = new();

    /// <summary>The widest agent when the grid was built, for reaches that count the other's radius.</summary>
    public float MaxRadius { get; private set; }

    /// <summary>An agent came or went: the next look builds the grid again.</summary>
    public void Invalidate() => dirty = true;

    int CellX(float x) => Math.Clamp((int)MathF.Floor((x - originX) / cell), 0, width - 1);
    int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - originZ) / cell), 0, depth - 1);

    void EnsureBuilt(List<NavMeshAgent> agents)
    {
        int frame = GameTime.FrameCount;
        if (!dirty && builtFrame == frame)
        {
            if (recell) PutInCells();
            return;
        }
        dirty = false;
        builtFrame = frame;
        lastCount = -1;
        int count = agents.Count;
        if (byOrder.Length < count)
        {
            int size = Math.Max(count, byOrder.Length * 2);
            byOrder = new NavMeshAgent[size];
            transformOf = new Transform[size];
            slots = new Slot[size];
            slotOf = new int[size];
            cellOf = new int[size];
            spot = new Spot[size];
            neighbour = new Neighbour[size];
            orderBits = new ulong[(size + 63) / 64];
        }
        else
        {
            Array.Clear(byOrder, count, byOrder.Length - count);
            Array.Clear(transformOf, count, transformOf.Length - count);
        }
        float maxRadius = 0f;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            var a = agents[i];
            a.gridOrder = i;
            byOrder[i] = a;
            transformOf[i] = a.Transform;
            maxRadius = MathF.Max(maxRadius, a.Radius);
            var p = a.Transform.Position;
            spot[i].X = p.X;
            spot[i].Z = p.Z;
            neighbour[i] = new Neighbour
            {
                X = p.X, Z = p.Z, Fresh = true, Velocity = a.Velocity, Radius = a.Radius,
                Priority = a.AvoidancePriority, Active = a.IsActiveAndEnabled,
            };
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxZ = MathF.Max(maxZ, p.Z);
        }
        MaxRadius = maxRadius;
        if (count == 0 || !float.IsFinite(minX + maxX + minZ + maxZ))
        {
            (minX, maxX, minZ, maxZ) = (0f, 0f, 0f, 0f);
        }
        float extent = MathF.Max(maxX - minX, maxZ - minZ);
        cell = MathF.Max(CellSize, extent / (MaxCellsPerSide - 1));
        originX = minX;
        originZ = minZ;
        width = Math.Clamp((int)((maxX - minX) / cell) + 1, 1, MaxCellsPerSide);
        depth = Math.Clamp((int)((maxZ - minZ) / cell) + 1, 1, MaxCellsPerSide);
        int cells = width * depth;
        if (cellStart.Length < cells + 1)
        {
            cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
            cursor = new int[cellStart.Length];
        }
        agentCount = count;
        PutInCells();
    }

    // every agent into the cell of where it stands now, by counting
    void PutInCells()
    {
        int cells = width * depth, count = agentCount;
        Array.Clear(cellStart, 0, cells + 1);
        for (int i = 0; i < count; i++)
        {
            int c = CellZ(spot[i].Z) * width + CellX(spot[i].X);
            cellOf[i] = c;
            cellStart[c + 1]++;
        }
        for (int c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        Array.Copy(cellStart, cursor, cells);
        for (int i = 0; i < count; i++)
        {
            int at = cursor[cellOf[i]]++;
            slots[at] = new Slot { X = spot[i].X, Z = spot[i].Z, Order = i };
            slotOf[i] = at;
        }
        drift = 0f;
        recell = false;
    }

    /// <summary>The agent was moved to <paramref name="position"/> by its own step or a warp.</summary>
    public void Moved(NavMeshAgent a, Vector3 position)
    {
        if (dirty || builtFrame != GameTime.FrameCount || a.gridOrder < 0) return;
        lastCount = -1;
        int i = a.gridOrder;
        spot[i].X = position.X;
        spot[i].Z = position.Z;
        // its pose read again now, while its transform is at hand, rather than by the next neighbour steering round it
        var pose = a.Transform.Position;
        ref var n = ref neighbour[i];
        n.X = pose.X;
        n.Z = pose.Z;
        n.Fresh = true;
        if (recell) return;
        ref var slot = ref slots[slotOf[i]];
        slot.X = position.X;
        slot.Z = position.Z;
        // how far outside its cell it is now, measured on the covered ground as the looks measure
        int c = cellOf[i], x = c % width, z = c / width;
        float qx = Math.Clamp(position.X, originX, originX + width * cell), qz = Math.Clamp(position.Z, originZ, originZ + depth * cell);
        float outside = Beyond(originX + x * cell - qx, qx - (originX + (x + 1) * cell), 0f)
            + Beyond(originZ + z * cell - qz, qz - (originZ + (z + 1) * cell), 0f);
        if (outside <= drift) return;
        if (outside > MaxDrift) recell = true;
        else drift = outside;
    }

    /// <summary>The agent's transform may have moved (its own step, a warp, or something above it): read it again when next needed.</summary>
    public void PoseChanged(NavMeshAgent a)
    {
        if (!dirty && a.gridOrder >= 0) neighbour[a.gridOrder].Fresh = false;
    }

    public void VelocityChanged(NavMeshAgent a)
    {
        if (!dirty && a.gridOrder >= 0) neighbour[a.gridOrder].Velocity = a.Velocity;
    }

    public void AvoidanceChanged(NavMeshAgent a)
    {
        if (dirty || a.gridOrder < 0) return;
        neighbour[a.gridOrder].Radius = a.Radius;
        neighbour[a.gridOrder].Priority = a.AvoidancePriority;
    }

    /// <summary>What steering reads of the agent of this order in the last look: as the agent itself would give it.</summary>
    public ref readonly Neighbour At(int order)
    {
        ref var n = ref neighbour[order];
        if (!n.Fresh)
        {
            var p = transformOf[order].Position;
            n.X = p.X;
            n.Z = p.Z;
            n.Fresh = true;
        }
        return ref n;
    }

    /// <summary>
    /// What steering reads of all agents, those of these orders first read again where their transforms may have
    /// moved: the same as <see cref="At"/> gives each of them until a transform moves, read without a call.
    /// </summary>
    public Neighbour[] Freshened(ReadOnlySpan<int> orders)
    {
        foreach (int order in orders) At(order);
        return neighbour;
    }

    internal struct Neighbour
    {
        // where its transform is on the ground
        public float X, Z;
        public Vector3 Velocity;
        public float Radius;
        public int Priority;
        public bool Active;
        // false once the transform may have moved since X and Z were read
        public bool Fresh;
    }

    /// <summary>
    /// The most agents a look returns: the nearest. Steering round a crowd needs only those close by, and it keeps a
    /// frame's cost in proportion to the number of agents however tightly they stand; fewer within reach are all returned.
    /// </summary>
    internal const int MaxNeighbours = 12;

    /// <summary>
    /// How far round its point the last look left no one out: every agent nearer than this is among those it returned
    /// (all within reach and the slack when it was complete, else all nearer than the furthest of the nearest).
    /// </summary>
    public float Covered { get; private set; }

    /// <summary>How many the look taken for steering keeps: a few more than it returns, so the look that follows from
    /// a step away can most often be answered from them.</summary>
    internal const int Kept = 16;

    // the nearest found so far, nearest first (ties to the earlier agent), each as one number: the squared distance's
    // bits (in the same order as the distances, none being negative) above the agent's order
    readonly ulong[] found = new ulong[Kept];
    int foundCount;
    // the last look that kept more, while nobody has moved since: where from, and how far it left no one out
    readonly ulong[] last = new ulong[Kept];
    int lastCount = -1;
    Vector3 lastFrom;
    float lastCovered;
    readonly ulong[] picked = new ulong[Kept], ordered = new ulong[Kept];

    static ulong Key(float d2, int order) => (ulong)BitConverter.SingleToUInt32Bits(d2) << 32 | (uint)order;
    static float D2(ulong key) => BitConverter.UInt32BitsToSingle((uint)(key >> 32));
    static int Order(ulong key) => (int)(uint)key;

    /// <summary>
    /// The agents standing within <paramref name="radius"/> of a point on the ground (and a few a little further),
    /// at most <see cref="MaxNeighbours"/> of them, the nearest; in their order. True when none within reach was left out.
    /// </summary>
    public bool Near(List<NavMeshAgent> agents, Vector3 p, float radius, List<NavMeshAgent> result)
    {
        var orders = new List<int>();
        bool complete = Near(agents, p, radius, orders);
        result.Clear();
        foreach (int i in orders) result.Add(byOrder[i]);
        return complete;
    }

    /// <summary>The same look, giving the agents' orders (for <see cref="At"/>).</summary>
    public bool Near(List<NavMeshAgent> agents, Vector3 p, float radius, List<int> result)
    {
        EnsureBuilt(agents);
        bool complete = Look(p, radius, MaxNeighbours);
        Covered = complete ? radius + Slack : MathF.Sqrt(D2(found[MaxNeighbours - 1]));
        Emit(found, foundCount, result);
        return complete;
    }

    /// <summary>
    /// The same look, keeping the few nearest beyond those it returns until someone moves, for
    /// <see cref="NearAgain"/>.
    /// </summary>
    public bool NearKeeping(List<NavMeshAgent> agents, Vector3 p, float radius, List<int> result)
    {
        EnsureBuilt(agents);
        bool completeKept = Look(p, radius, Kept);
        float r = radius + Slack;
        Array.Copy(found, last, foundCount);
        lastCount = foundCount;
        lastFrom = p;
        lastCovered = completeKept ? r : MathF.Sqrt(D2(found[Kept - 1]));
        // the nearest dozen of the nearest few are the nearest dozen
        bool complete = completeKept && foundCount <= MaxNeighbours;
        Covered = complete ? r : MathF.Sqrt(D2(found[MaxNeighbours - 1]));
        Emit(found, Math.Min(foundCount, MaxNeighbours), result);
        return complete;
    }

    /// <summary>
    /// What <see cref="Near(List{NavMeshAgent}, Vector3, float, List{int})"/> returns, worked out from the last look
    /// that kept more when everyone it could return is sure to be among those (they are measured as a look measures them).
    /// </summary>
    public bool NearAgain(List<NavMeshAgent> agents, Vector3 p, float radius, List<int> result)
    {
        EnsureBuilt(agents);
        if (lastCount >= 0)
        {
            float r = radius + Slack;
            float r2 = r * r;
            float sx = p.X - lastFrom.X, sz = p.Z - lastFrom.Z;
            // nobody left out of the last look is nearer to this point than this (a little to spare for rounding)
            float vouched = lastCovered - MathF.Sqrt(sx * sx + sz * sz) - 1e-3f;
            int n = 0;
            for (int c = 0; c < lastCount; c++)
            {
                int i = Order(last[c]);
                float dx = spot[i].X - p.X, dz = spot[i].Z - p.Z, d2 = dx * dx + dz * dz;
                // written either way and counted only within reach: no branch to mispredict
                picked[n] = Key(d2, i);
                n += d2 <= r2 ? 1 : 0;
            }
            // only more than a dozen need to be put nearest first, to know which are the dozen
            var nearest = picked;
            if (n > MaxNeighbours)
            {
                PutInOrder(picked, n, ordered);
                nearest = ordered;
            }
            if (n > MaxNeighbours ? MathF.Sqrt(D2(nearest[MaxNeighbours - 1])) < vouched : r < vouched)
            {
                bool complete = n <= MaxNeighbours;
                Covered = complete ? r : MathF.Sqrt(D2(nearest[MaxNeighbours - 1]));
                Emit(nearest, Math.Min(n, MaxNeighbours), result);
                return complete;
            }
        }
        return Near(agents, p, radius, result);
    }

    // the keys nearest first, each put at the place of how many are nearer (no two are the same: each holds its
    // agent's order), counted for all at once where the machine can: nothing to mispredict
    static void PutInOrder(ulong[] keys, int count, ulong[] into)
    {
        if (!Vector256.IsHardwareAccelerated || count > Kept || keys.Length < Kept)
        {
            Array.Copy(keys, into, count);
            for (int k = 1; k < count; k++)
            {
                ulong key = into[k];
                int at = k;
                while (at > 0 && into[at - 1] > key)
                {
                    into[at] = into[at - 1];
                    at--;
                }
                into[at] = key;
            }
            return;
        }
        // a key's top bit is clear (a distance is never negative), so they compare as signed numbers
        ref ulong first = ref MemoryMarshal.GetArrayDataReference(keys);
        var counted = Vector256.Create((long)count);
        var none = Vector256.Create(long.MaxValue);
        var a = Vector256.ConditionalSelect(Vector256.LessThan(Vector256.Create(0L, 1, 2, 3), counted), Vector256.LoadUnsafe(ref first).AsInt64(), none);
        var b = Vector256.ConditionalSelect(Vector256.LessThan(Vector256.Create(4L, 5, 6, 7), counted), Vector256.LoadUnsafe(ref first, 4).AsInt64(), none);
        var c = Vector256.ConditionalSelect(Vector256.LessThan(Vector256.Create(8L, 9, 10, 11), counted), Vector256.LoadUnsafe(ref first, 8).AsInt64(), none);
        var d = Vector256.ConditionalSelect(Vector256.LessThan(Vector256.Create(12L, 13, 14, 15), counted), Vector256.LoadUnsafe(ref first, 12).AsInt64(), none);
        for (int i = 0; i < count; i++)
        {
            ulong key = Unsafe.Add(ref first, i);
            var one = Vector256.Create((long)key);
            int place = BitOperations.PopCount(Vector256.LessThan(a, one).ExtractMostSignificantBits())
                + BitOperations.PopCount(Vector256.LessThan(b, one).ExtractMostSignificantBits())
                + BitOperations.PopCount(Vector256.LessThan(c, one).ExtractMostSignificantBits())
                + BitOperations.PopCount(Vector256.LessThan(d, one).ExtractMostSignificantBits());
            into[place] = key;
        }
    }

    // the first of the nearest, in the agents' order: marked by order in a set of bits and read back from the lowest
    // (no comparisons to mispredict, as sorting them would have)
    void Emit(ulong[] nearest, int count, List<int> result)
    {
        CollectionsMarshal.SetCount(result, count);
        var orders = CollectionsMarshal.AsSpan(result);
        if (count <= 1)
        {
            if (count == 1) orders[0] = Order(nearest[0]);
            return;
        }
        if (Vector256.IsHardwareAccelerated && count <= Kept && nearest.Length >= Kept)
        {
            // each one's place is how many of the others come before it (no two are the same agent), counted for all
            // at once: nothing to mispredict and no words to pass over
            ref ulong keys = ref MemoryMarshal.GetArrayDataReference(nearest);
            var firstHalf = Vector256.Narrow(Vector256.LoadUnsafe(ref keys), Vector256.LoadUnsafe(ref keys, 4)).AsInt32();
            var secondHalf = Vector256.Narrow(Vector256.LoadUnsafe(ref keys, 8), Vector256.LoadUnsafe(ref keys, 12)).AsInt32();
            // the places past the count hold no one: never before anyone
            var counted = Vector256.Create(count);
            firstHalf = Vector256.ConditionalSelect(Vector256.LessThan(Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), counted), firstHalf, Vector256.Create(int.MaxValue));
            secondHalf = Vector256.ConditionalSelect(Vector256.LessThan(Vector256.Create(8, 9, 10, 11, 12, 13, 14, 15), counted), secondHalf, Vector256.Create(int.MaxValue));
            for (int i = 0; i < count; i++)
            {
                int order = Order(Unsafe.Add(ref keys, i));
                var one = Vector256.Create(order);
                int place = BitOperations.PopCount(Vector256.LessThan(firstHalf, one).ExtractMostSignificantBits())
                    + BitOperations.PopCount(Vector256.LessThan(secondHalf, one).ExtractMostSignificantBits());
                orders[place] = order;
            }
            return;
        }
        var bits = orderBits;
        int lo = int.MaxValue, hi = 0;
        for (int i = 0; i < count; i++)
        {
            int order = Order(nearest[i]);
            int w = order >> 6;
            bits[w] |= 1UL << order;
            lo = Math.Min(lo, w);
            hi = Math.Max(hi, w);
        }
        int n = 0;
        for (int w = lo; w <= hi; w++)
        {
            ulong b = bits[w];
            if (b == 0) continue;
            bits[w] = 0;
            do
            {
                orders[n++] = w << 6 | BitOperations.TrailingZeroCount(b);
                b &= b - 1;
            } while (b != 0);
        }
    }

    struct Spot
    {
        public float X, Z;
    }

    struct Slot
    {
        public float X, Z;
        public int Order;
    }

    // the key into its place among the sixteen in order, those after it moved one on (the last drops off); a key's
    // top bit is clear (a distance is never negative), so they compare as signed numbers
    static void InsertInOrder(ulong[] nearest, ulong key)
    {
        ref ulong first = ref MemoryMarshal.GetArrayDataReference(nearest);
        var one = Vector256.Create((long)key);
        var v0 = Vector256.LoadUnsafe(ref first).AsInt64();
        var v1 = Vector256.LoadUnsafe(ref first, 4).AsInt64();
        var v2 = Vector256.LoadUnsafe(ref first, 8).AsInt64();
        var v3 = Vector256.LoadUnsafe(ref first, 12).AsInt64();
        // each lane's left neighbour: lanes turned one on, the first taking the last of the vector before
        const byte TurnedOn = 0b10_01_00_11;
        var t0 = Avx2.Permute4x64(v0, TurnedOn);
        var t1 = Avx2.Permute4x64(v1, TurnedOn);
        var t2 = Avx2.Permute4x64(v2, TurnedOn);
        var t3 = Avx2.Permute4x64(v3, TurnedOn);
        var lead = Vector256.Create(-1L, 0, 0, 0);
        var s0 = Vector256.ConditionalSelect(lead, Vector256.Create(long.MinValue), t0);
        var s1 = Vector256.ConditionalSelect(lead, t0, t1);
        var s2 = Vector256.ConditionalSelect(lead, t1, t2);
        var s3 = Vector256.ConditionalSelect(lead, t2, t3);
        // a lane above the key takes the larger of its left neighbour and the key; the others stay
        Vector256.ConditionalSelect(Vector256.GreaterThan(v0, one), Vector256.ConditionalSelect(Vector256.GreaterThan(s0, one), s0, one), v0).AsUInt64().StoreUnsafe(ref first);
        Vector256.ConditionalSelect(Vector256.GreaterThan(v1, one), Vector256.ConditionalSelect(Vector256.GreaterThan(s1, one), s1, one), v1).AsUInt64().StoreUnsafe(ref first, 4);
        Vector256.ConditionalSelect(Vector256.GreaterThan(v2, one), Vector256.ConditionalSelect(Vector256.GreaterThan(s2, one), s2, one), v2).AsUInt64().StoreUnsafe(ref first, 8);
        Vector256.ConditionalSelect(Vector256.GreaterThan(v3, one), Vector256.ConditionalSelect(Vector256.GreaterThan(s3, one), s3, one), v3).AsUInt64().StoreUnsafe(ref first, 12);
    }

    // how far short of a cell, on one side or the other, less a margin, never below nothing (a point that is not a
    // number finds no one whatever this gives)
    static float Beyond(float before, float after, float margin)
    {
        float d = (before > after ? before : after) - margin;
        return d > 0f ? d : 0f;
    }

    // the nearest (up to keep of them) within radius and the slack into found, nearest first; true when none within
    // reach was left out
    bool Look(Vector3 p, float radius, int keep)
    {
        bool complete = true;
        float r = radius + Slack;
        float r2 = r * r;
        // read once here: the loops below write only to the found
        float ox = originX, oz = originZ, cs = cell, px = p.X, pz = p.Z;
        int w = width;
        var starts = cellStart;
        var kept = slots;
        var nearest = found;
        int count = 0;
        // where the machine can, the nearest are put in place all at once: the places not yet taken hold the
        // largest key there is, so a new one goes before them and the furthest drops off the end when all are taken
        bool wide = Avx2.IsSupported && nearest.Length == Kept;
        if (wide)
        {
            var none = Vector256.Create(long.MaxValue).AsUInt64();
            ref ulong first = ref MemoryMarshal.GetArrayDataReference(nearest);
            none.StoreUnsafe(ref first);
            none.StoreUnsafe(ref first, 4);
            none.StoreUnsafe(ref first, 8);
            none.StoreUnsafe(ref first, 12);
        }
        // the furthest kept once all are taken (none further is looked at then)
        float worst = float.PositiveInfinity;
        // cells are taken nearer than they are by the rounding and by how far anyone has gone outside their cell
        float margin = Rounding + drift;
        float spread = r + margin;
        // the cells are measured from the point brought onto the covered ground, as the agents outside it are kept
        float qx = Math.Clamp(px, ox, ox + w * cs), qz = Math.Clamp(pz, oz, oz + depth * cs);
        int cx = CellX(qx), cz = CellZ(qz);
        int x0 = CellX(qx - spread), x1 = CellX(qx + spread), z0 = CellZ(qz - spread), z1 = CellZ(qz + spread);
        int rings = Math.Max(Math.Max(cx - x0, x1 - cx), Math.Max(cz - z0, z1 - cz));
        // how far the point is from the edge of its own cell: every cell of ring k + 1 is at least k cells further
        float lx = qx - (ox + cx * cs), lz = qz - (oz + cz * cs);
        float edge = MathF.Max(0f, MathF.Min(MathF.Min(lx, cs - lx), MathF.Min(lz, cs - lz)));
        for (int k = 0; k <= rings; k++)
        {
            if (k > 0 && count == keep)
            {
                float ring = MathF.Max(0f, (k - 1) * cs + edge - margin);
                // nothing further can be among the nearest; and whether one within reach is left out is known
                if (ring * ring > worst && (!complete || ring > r)) break;
            }
            int zFrom = Math.Max(cz - k, z0), zTo = Math.Min(cz + k, z1);
            int xFrom = Math.Max(cx - k, x0), xTo = Math.Min(cx + k, x1);
            for (int z = zFrom; z <= zTo; z++)
            {
                float ddz = Beyond(oz + z * cs - qz, qz - (oz + (z + 1) * cs), margin);
                float ddz2 = ddz * ddz;
                if (ddz2 > r2) continue;
                int row = z * w;
                // the ring's first and last rows in one run each (the point's own column is in them, so the row's
                // distance is theirs); between them only its two sides
                bool whole = z == cz - k || z == cz + k;
                for (int side = 0; side < (whole ? 1 : 2); side++)
                {
                    int from, to;
                    float near2 = ddz2;
                    if (whole) (from, to) = (xFrom, xTo);
                    else
                    {
                        int x = side == 0 ? cx - k : cx + k;
                        if (x < xFrom || x > xTo) continue;
                        (from, to) = (x, x);
                        float ddx = Beyond(ox + x * cs - qx, qx - (ox + (x + 1) * cs), margin);
                        near2 = ddx * ddx + ddz2;
                        if (near2 > r2) continue;
                    }
                    // none here can be kept: only whether one within reach is left out
                    bool onlyLeftOut = count == keep && near2 > worst;
                    if (onlyLeftOut && !complete) continue;
                    for (int j = starts[row + from], end = starts[row + to + 1]; j < end; j++)
                    {
                        ref readonly var one = ref kept[j];
                        float dx = one.X - px, dz = one.Z - pz, d2 = dx * dx + dz * dz;
                        if (!(d2 <= r2)) continue;
                        // into the nearest found, when there is room or it is nearer than the furthest of them (ties
                        // go to the earlier agent); one left out (this one or the furthest) leaves the look incomplete
                        ulong key = Key(d2, one.Order);
                        if (wide)
                        {
                            if (count == keep)
                            {
                                complete = false;
                                if (onlyLeftOut) break;
                                if (nearest[keep - 1] < key) continue;
                            }
                            else count++;
                            InsertInOrder(nearest, key);
                            if (count == keep) worst = D2(nearest[keep - 1]);
                            continue;
                        }
                        int at = count;
                        if (at == keep)
                        {
                            complete = false;
                            if (onlyLeftOut) break;
                            if (nearest[at - 1] < key) continue;
                            at--;
                        }
                        else count++;
                        while (at > 0 && nearest[at - 1] > key)
                        {
                            nearest[at] = nearest[at - 1];
                            at--;
                        }
                        nearest[at] = key;
                        if (count == keep) worst = D2(nearest[keep - 1]);
                    }
                }
            }
        }
        foundCount = count;
        return complete;
    }
}
