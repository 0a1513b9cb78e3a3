using System.Numerics;

namespace Quillmere.Engine;

/// <summary>What a bake looks at and how big the walker is.</summary>
public sealed class NavMeshBuildSettings
{
    public int WalkableLayers { get; set; } = Physics.AllLayers;
    public int ObstacleLayers { get; set; } = Physics.AllLayers;
    public float CellSize { get; set; } = 0.25f;
    public float AgentRadius { get; set; } = 0.3f;
    public float AgentHeight { get; set; } = 1.8f;
    public float MaxStepHeight { get; set; } = 0.4f;
    public float MaxSlope { get; set; } = 45f;

    /// <summary>Area to bake; when unset, everything walkable.</summary>
    public Bounds? Area { get; set; }
}

/// <summary>
/// The walkable surface as a grid of cells seen from above. A cell can hold several levels (floors of a building);
/// each level is a node of the path search, linked to the levels of the eight neighbour cells it can step to.
/// The baked <see cref="Surface"/> never changes and may be shared; each grid keeps its own search scratch.
/// </summary>
internal sealed class NavGrid
{
    const int MaxCells = 8_000_000;
    static readonly int[] Dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    static readonly int[] Dz = { 0, 0, 1, -1, 1, -1, 1, -1 };
    const float Sqrt2 = 1.41421356f;
    const float HeuristicWeight = 1.5f;

    /// <summary>What a bake makes: read-only once built, so one surface serves every scene baked the same way.</summary>
    internal sealed class Surface
    {
        public readonly float CellSize, MaxStep, AgentRadius, AgentHeight;
        public readonly Vector3 Origin;
        public readonly int Width, Depth;
        public readonly int[] cellStart, nodeCell, links;
        public readonly float[] nodeY;
        public readonly bool[] blocked;
        public readonly int WalkableCount;

        public Surface(NavMeshBuildSettings s, Vector3 origin, int width, int depth, int[] cellStart, float[] nodeY, int[] nodeCell, bool[] blocked)
        {
            CellSize = s.CellSize;
            MaxStep = s.MaxStepHeight;
            AgentRadius = s.AgentRadius;
            AgentHeight = s.AgentHeight;
            Origin = origin;
            Width = width;
            Depth = depth;
            this.cellStart = cellStart;
            this.nodeY = nodeY;
            this.nodeCell = nodeCell;
            this.blocked = blocked;
            int n = nodeY.Length;
            links = new int[n * 8];
            int walkable = 0;
            for (int i = 0; i < n; i++)
            {
                if (!blocked[i]) walkable++;
                for (int d = 0; d < 8; d++) links[i * 8 + d] = -1;
            }
            WalkableCount = walkable;
            for (int i = 0; i < n; i++)
            {
                if (blocked[i]) continue;
                for (int d = 0; d < 4; d++) links[i * 8 + d] = StepTo(i, Dx[d], Dz[d]);
            }
            // diagonals only where both straight neighbours can be walked (no cutting corners)
            for (int i = 0; i < n; i++)
            {
                if (blocked[i]) continue;
                for (int d = 4; d < 8; d++)
                {
                    int a = links[i * 8 + (Dx[d] > 0 ? 0 : 1)];
                    int b = links[i * 8 + (Dz[d] > 0 ? 2 : 3)];
                    if (a < 0 || b < 0) continue;
                    int m = StepTo(i, Dx[d], Dz[d]);
                    if (m >= 0 && links[a * 8 + (Dz[d] > 0 ? 2 : 3)] == m && links[b * 8 + (Dx[d] > 0 ? 0 : 1)] == m) links[i * 8 + d] = m;
                }
            }
        }

        int StepTo(int node, int dx, int dz)
        {
            int c = nodeCell[node];
            int x = c % Width + dx, z = c / Width + dz;
            if (x < 0 || z < 0 || x >= Width || z >= Depth) return -1;
            int cell = z * Width + x;
            float y = nodeY[node];
            int best = -1;
            float bestDy = float.MaxValue;
            for (int m = cellStart[cell]; m < cellStart[cell + 1]; m++)
            {
                if (blocked[m]) continue;
                float dy = MathF.Abs(nodeY[m] - y);
                if (dy <= MaxStep && dy < bestDy)
                {
                    bestDy = dy;
                    best = m;
                }
            }
            return best;
        }
    }

    public readonly float CellSize, MaxStep, AgentRadius, AgentHeight;
    public readonly Vector3 Origin;     // min corner (x, z); y unused
    public readonly int Width, Depth;
    readonly int[] cellStart;           // nodes of cell c: cellStart[c] .. cellStart[c + 1] - 1
    readonly float[] nodeY;
    readonly int[] nodeCell;
    readonly bool[] blocked;
    readonly int[] links;               // 8 per node, -1 where there is no step

    // search scratch, this grid's own, made at the first search
    float[] g = Array.Empty<float>();
    int[] parent = Array.Empty<int>(), seen = Array.Empty<int>(), closed = Array.Empty<int>();
    BinaryHeap? open;
    int searchId;

    public int NodeCount => nodeY.Length;
    public int WalkableCount { get; }

    /// <summary>The baked surface this grid searches (shared with every grid baked the same way).</summary>
    public Surface Baked { get; }

    NavGrid(Surface s)
    {
        Baked = s;
        CellSize = s.CellSize;
        MaxStep = s.MaxStep;
        AgentRadius = s.AgentRadius;
        AgentHeight = s.AgentHeight;
        Origin = s.Origin;
        Width = s.Width;
        Depth = s.Depth;
        cellStart = s.cellStart;
        nodeY = s.nodeY;
        nodeCell = s.nodeCell;
        blocked = s.blocked;
        links = s.links;
        WalkableCount = s.WalkableCount;
    }

    // ---------------- bake ----------------

    /// <summary>
    /// The walkable surface of the physics world's colliders; a surface baked before from the same colliders and
    /// settings is taken as it is.
    /// </summary>
    public static NavGrid? Bake(PhysicsWorld physics, NavMeshBuildSettings s)
    {
        physics.SyncForQueries();
        var (walkables, obstacles) = Candidates(physics, s);
        if (walkables.Count == 0) return null;
        var key = NavBakeKey.Of(s, physics, walkables, obstacles);
        if (key.Complete && NavBakeCache.Find(key) is { } known) return new NavGrid(known);
        var surface = BakeSurface(physics, s, walkables, obstacles);
        if (surface == null) return null;
        if (key.Complete) NavBakeCache.Keep(key, surface);
        return new NavGrid(surface);
    }

    static (List<Collider> walkables, List<Collider> obstacles) Candidates(PhysicsWorld physics, NavMeshBuildSettings s)
    {
        var walkables = new List<Collider>();
        var obstacles = new List<Collider>();
        foreach (var c in physics.RegisteredColliders)
        {
            if (c.IsTrigger || c is CharacterController) continue;
            var rb = c.AttachedRigidbody;
            if (rb != null && !rb.IsKinematic) continue;            // things that fall about are not furniture
            if (c.SceneObject.GetComponentInParent<NavMeshAgent>() != null) continue;   // nor are the walkers
            int layerBit = 1 << (c.SceneObject.Layer & 31);
            if ((s.WalkableLayers & layerBit) != 0) walkables.Add(c);
            if ((s.ObstacleLayers & layerBit) != 0) obstacles.Add(c);
        }
        return (walkables, obstacles);
    }

    static Surface? BakeSurface(PhysicsWorld physics, NavMeshBuildSettings s, List<Collider> walkables, List<Collider> obstacles)
    {
        float cs = MathF.Max(0.05f, s.CellSize);
        float cosSlope = MathF.Cos(Math.Clamp(s.MaxSlope, 0f, 89f) * MathF.PI / 180f);
        Bounds area;
        if (s.Area is Bounds given) area = given;
        else
        {
            area = walkables[0].Bounds;
            foreach (var c in walkables) area.Encapsulate(c.Bounds);
        }
        var min = area.Min;
        int width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / cs));
        int depth = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / cs));
        if ((long)width * depth > MaxCells)
        {
            Log.Error($"navigation bake: {width}×{depth} cells is too many; use a larger cell size or a smaller area");
            return null;
        }

        // tops of the walkable surfaces, one ray down per cell under each collider
        var samples = new List<(int cell, float y)>();
        foreach (var c in walkables)
        {
            var b = c.Bounds;
            CellRange(b.Min, b.Max, min, cs, width, depth, out int x0, out int z0, out int x1, out int z1);
            float top = b.Max.Y + 0.05f, span = b.Size.Y + 0.1f;
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    var o = new Vector3(min.X + (x + 0.5f) * cs, top, min.Z + (z + 0.5f) * cs);
                    if (!physics.RaycastCollider(c, o, -Vector3.UnitY, span, out float dist, out var n)) continue;
                    if (n.Y < cosSlope) continue;
                    samples.Add((z * width + x, top - dist));
                }
        }
        samples.Sort(static (a, b) => a.cell != b.cell ? a.cell.CompareTo(b.cell) : a.y.CompareTo(b.y));

        // merge levels closer than a step into one (the higher surface)
        var cellStart = new int[width * depth + 1];
        var ys = new List<float>();
        var cells = new List<int>();
        int si = 0;
        for (int cell = 0; cell < width * depth; cell++)
        {
            cellStart[cell] = ys.Count;
            int first = ys.Count;
            while (si < samples.Count && samples[si].cell == cell)
            {
                float y = samples[si++].y;
                if (ys.Count > first && y - ys[^1] < 0.05f) ys[^1] = MathF.Max(ys[^1], y);
                else
                {
                    ys.Add(y);
                    cells.Add(cell);
                }
            }
        }
        cellStart[width * depth] = ys.Count;
        var nodeY = ys.ToArray();
        var nodeCell = cells.ToArray();
        var blocked = new bool[nodeY.Length];
        // no standing on a level with another surface overhead closer than the walker is tall
        for (int cell = 0; cell < width * depth; cell++)
            for (int m = cellStart[cell]; m < cellStart[cell + 1] - 1; m++)
                if (nodeY[m + 1] - nodeY[m] < s.AgentHeight) blocked[m] = true;

        // a level is blocked where the walker's body (a cylinder above the step height) would touch an obstacle
        float r = MathF.Max(0.01f, s.AgentRadius);
        float bodyLow = s.MaxStepHeight, bodyHigh = MathF.Max(s.AgentHeight, s.MaxStepHeight + 0.05f);
        float half = (bodyHigh - bodyLow) * 0.5f;
        foreach (var c in obstacles)
        {
            var b = c.Bounds;
            CellRange(b.Min - new Vector3(r, 0, r), b.Max + new Vector3(r, 0, r), min, cs, width, depth, out int x0, out int z0, out int x1, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int cell = z * width + x;
                    for (int m = cellStart[cell]; m < cellStart[cell + 1]; m++)
                    {
                        if (blocked[m]) continue;
                        float y = nodeY[m];
                        if (b.Min.Y >= y + bodyHigh || b.Max.Y <= y + bodyLow) continue;
                        var centre = new Vector3(min.X + (x + 0.5f) * cs, y + bodyLow + half, min.Z + (z + 0.5f) * cs);
                        if (physics.CylinderOverlaps(c, centre, r, half)) blocked[m] = true;
                    }
                }
        }
        return new Surface(s, new Vector3(min.X, 0, min.Z), width, depth, cellStart, nodeY, nodeCell, blocked);
    }

    static void CellRange(Vector3 lo, Vector3 hi, Vector3 min, float cs, int width, int depth, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Clamp((int)MathF.Floor((lo.X - min.X) / cs), 0, width - 1);
        z0 = Math.Clamp((int)MathF.Floor((lo.Z - min.Z) / cs), 0, depth - 1);
        x1 = Math.Clamp((int)MathF.Floor((hi.X - min.X) / cs), 0, width - 1);
        z1 = Math.Clamp((int)MathF.Floor((hi.Z - min.Z) / cs), 0, depth - 1);
    }

    // ---------------- nodes ----------------

    public Vector3 NodePosition(int node)
    {
        int c = nodeCell[node];
        return new Vector3(Origin.X + (c % Width + 0.5f) * CellSize, nodeY[node], Origin.Z + (c / Width + 0.5f) * CellSize);
    }

    public float NodeHeight(int node) => nodeY[node];

    public bool IsWalkable(int node) => node >= 0 && node < nodeY.Length && !blocked[node];

    bool CellOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((p.Z - Origin.Z) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    /// <summary>The walkable level in the position's own cell nearest its height, within a reach up and down.</summary>
    public int NodeAt(Vector3 p, float below, float above)
    {
        if (!CellOf(p, out int x, out int z)) return -1;
        int cell = z * Width + x, best = -1;
        float bestDy = float.MaxValue;
        for (int m = cellStart[cell]; m < cellStart[cell + 1]; m++)
        {
            if (blocked[m]) continue;
            float dy = nodeY[m] - p.Y;
            if (dy < -below || dy > above) continue;
            if (MathF.Abs(dy) < bestDy)
            {
                bestDy = MathF.Abs(dy);
                best = m;
            }
        }
        return best;
    }

    /// <summary>Whether a position lies over the node's own cell.</summary>
    public bool InCell(int node, Vector3 p) => InCellOf(nodeCell[node], p);

    /// <summary>Whether the position stands in this cell (as <see cref="NodeCell"/> numbers them).</summary>
    public bool InCellOf(int cell, Vector3 p) => CellOf(p, out int x, out int z) && cell == z * Width + x;

    /// <summary>The cell a node lies in, for <see cref="InCellOf"/> and <see cref="Advance(int, int, Vector3)"/>.</summary>
    public int NodeCell(int node) => nodeCell[node];

    /// <summary>The nearest walkable node to a position within a distance (searching rings of cells outwards).</summary>
    public int Nearest(Vector3 p, float maxDistance)
    {
        int direct = NodeAt(p, MathF.Min(maxDistance, AgentHeight), MathF.Min(maxDistance, MaxStep + 0.5f));
        if (direct >= 0) return direct;
        int cx = (int)MathF.Floor((p.X - Origin.X) / CellSize);
        int cz = (int)MathF.Floor((p.Z - Origin.Z) / CellSize);
        int rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        int best = -1;
        float bestD = maxDistance * maxDistance;
        for (int ring = 0; ring <= rings; ring++)
        {
            // the closest a cell of this ring can be; stop when no cell can beat the best
            float ringMin = MathF.Max(0, (ring - 1) * CellSize);
            if (best >= 0 && ringMin * ringMin > bestD) break;
            for (int z = cz - ring; z <= cz + ring; z++)
                for (int x = cx - ring; x <= cx + ring; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring) continue;
                    if (x < 0 || z < 0 || x >= Width || z >= Depth) continue;
                    int cell = z * Width + x;
                    for (int m = cellStart[cell]; m < cellStart[cell + 1]; m++)
                    {
                        if (blocked[m]) continue;
                        float d = Vector3.DistanceSquared(NodePosition(m), p);
                        if (d <= bestD)
                        {
                            bestD = d;
                            best = m;
                        }
                    }
                }
        }
        return best;
    }

    /// <summary>The node reached by moving from <paramref name="from"/> to the cell of <paramref name="p"/>, or -1 when that is no step.</summary>
    public int Advance(int from, Vector3 p) => Advance(from, nodeCell[from], p);

    /// <summary>The same, given the cell of the node it starts from.</summary>
    public int Advance(int from, int c, Vector3 p)
    {
        if (!CellOf(p, out int x, out int z)) return -1;
        int dx = x - c % Width, dz = z - c / Width;
        if (dx == 0 && dz == 0) return from;
        if (Math.Abs(dx) > 1 || Math.Abs(dz) > 1) return Walk(from, NodePosition(from), p) ? walkEnd : -1;
        for (int d = 0; d < 8; d++)
            if (Dx[d] == dx && Dz[d] == dz) return links[from * 8 + d];
        return -1;
    }

    int walkEnd;

    /// <summary>Follows the straight line across cells (through shared edges only); false where it leaves the walkable surface.</summary>
    public bool Walk(int from, Vector3 a, Vector3 b)
    {
        int node = from;
        float cs = CellSize;
        float ax = (a.X - Origin.X) / cs, az = (a.Z - Origin.Z) / cs;
        float bx = (b.X - Origin.X) / cs, bz = (b.Z - Origin.Z) / cs;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int tx = (int)MathF.Floor(bx), tz = (int)MathF.Floor(bz);
        float ddx = bx - ax, ddz = bz - az;
        int sx = ddx > 0 ? 1 : -1, sz = ddz > 0 ? 1 : -1;
        float tDeltaX = ddx != 0 ? MathF.Abs(1f / ddx) : float.MaxValue;
        float tDeltaZ = ddz != 0 ? MathF.Abs(1f / ddz) : float.MaxValue;
        float tMaxX = ddx != 0 ? ((sx > 0 ? x + 1 - ax : ax - x) * tDeltaX) : float.MaxValue;
        float tMaxZ = ddz != 0 ? ((sz > 0 ? z + 1 - az : az - z) * tDeltaZ) : float.MaxValue;
        int guard = Width + Depth + 4;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            int dir;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // through a corner: both ways round must be open
                int viaX = links[node * 8 + (sx > 0 ? 0 : 1)], viaZ = links[node * 8 + (sz > 0 ? 2 : 3)];
                if (viaX < 0 || viaZ < 0) return false;
                int n1 = links[viaX * 8 + (sz > 0 ? 2 : 3)], n2 = links[viaZ * 8 + (sx > 0 ? 0 : 1)];
                if (n1 < 0 || n1 != n2) return false;
                node = n1;
                x += sx;
                z += sz;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                continue;
            }
            if (tMaxX < tMaxZ)
            {
                dir = sx > 0 ? 0 : 1;
                x += sx;
                tMaxX += tDeltaX;
            }
            else
            {
                dir = sz > 0 ? 2 : 3;
                z += sz;
                tMaxZ += tDeltaZ;
            }
            node = links[node * 8 + dir];
            if (node < 0) return false;
        }
        walkEnd = node;
        return true;
    }

    // ---------------- path search ----------------

    /// <summary>
    /// A* from one node towards another. Returns the node list (start first) into <paramref name="nodes"/>; when the goal
    /// cannot be reached, the path to the reachable node nearest to it, with <paramref name="complete"/> false.
    /// </summary>
    public void Search(int start, int goal, List<int> nodes, out bool complete)
    {
        nodes.Clear();
        complete = false;
        if (start < 0 || goal < 0) return;
        if (start == goal)
        {
            nodes.Add(start);
            complete = true;
            return;
        }
        // the surface never changes, so a search between the same two nodes finds the same path: walkers sent to the
        // same few points from where others set off before take it as it was found
        long pair = (long)start << 32 | (uint)goal;
        if (searched.TryGetValue(pair, out var known))
        {
            nodes.AddRange(known.Nodes);
            complete = known.Complete;
            return;
        }
        SearchAfresh(start, goal, nodes, out complete);
        if (searched.Count >= MaxSearchesKept) searched.Clear();
        searched[pair] = (nodes.ToArray(), complete);
    }

    const int MaxSearchesKept = 512;
    readonly Dictionary<long, (int[] Nodes, bool Complete)> searched = new();

    /// <summary>The search itself, leaving aside the paths kept.</summary>
    internal void SearchAfresh(int start, int goal, List<int> nodes, out bool complete)
    {
        nodes.Clear();
        complete = false;
        if (open == null)
        {
            int n = nodeY.Length;
            g = new float[n];
            parent = new int[n];
            seen = new int[n];
            closed = new int[n];
            open = new BinaryHeap(Math.Max(16, n / 4));
        }
        int id = ++searchId;
        if (id == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            searchId = id = 1;
        }
        int gc = nodeCell[goal];
        int goalX = gc % Width, goalZ = gc / Width;
        open.Clear();
        g[start] = 0;
        parent[start] = -1;
        seen[start] = id;
        open.Push(start, H(start, goalX, goalZ));
        int bestNode = start;
        float bestH = H(start, goalX, goalZ);
        while (open.Count > 0)
        {
            int n = open.Pop();
            if (closed[n] == id) continue;
            closed[n] = id;
            if (n == goal)
            {
                complete = true;
                bestNode = goal;
                break;
            }
            float h = H(n, goalX, goalZ);
            if (h < bestH)
            {
                bestH = h;
                bestNode = n;
            }
            float gn = g[n];
            float yn = nodeY[n];
            for (int d = 0; d < 8; d++)
            {
                int m = links[n * 8 + d];
                if (m < 0 || closed[m] == id) continue;
                float cost = (d < 4 ? CellSize : CellSize * Sqrt2) + MathF.Abs(nodeY[m] - yn);
                float gm = gn + cost;
                if (seen[m] == id && gm >= g[m]) continue;
                seen[m] = id;
                g[m] = gm;
                parent[m] = n;
                open.Push(m, gm + H(m, goalX, goalZ));
            }
        }
        for (int n = bestNode; n >= 0; n = parent[n]) nodes.Add(n);
        nodes.Reverse();
    }

    float H(int node, int goalX, int goalZ)
    {
        // octile distance over the ground, weighted: across a street grid many routes tie, and a greedier search
        // finds one of them without opening them all (corners are pulled straight afterwards)
        int c = nodeCell[node];
        int dx = Math.Abs(c % Width - goalX), dz = Math.Abs(c / Width - goalZ);
        return (Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz)) * CellSize * HeuristicWeight;
    }

    /// <summary>Pulls the node chain tight: keeps only the corners a straight walk cannot skip.</summary>
    public void StringPull(List<int> nodes, Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        if (nodes.Count == 0) return;
        // only the nodes where the chain turns can become corners
        turns.Clear();
        turns.Add(nodes[0]);
        for (int k = 1; k < nodes.Count - 1; k++)
            if (StepDir(nodes[k - 1], nodes[k]) != StepDir(nodes[k], nodes[k + 1])) turns.Add(nodes[k]);
        if (nodes.Count > 1) turns.Add(nodes[^1]);

        int n = turns.Count;
        int anchorNode = turns[0];
        var anchor = start;
        int i = 1;
        while (i < n && !Walk(anchorNode, anchor, end))
        {
            // the farthest turn still in a straight line from the anchor becomes the next corner
            int k = i;
            while (k + 1 < n && Walk(anchorNode, anchor, NodePosition(turns[k + 1]))) k++;
            anchorNode = turns[k];
            anchor = NodePosition(anchorNode);
            corners.Add(anchor);
            i = k + 1;
        }
        if (Vector3.DistanceSquared(corners[^1], end) > 1e-8f) corners.Add(end);
    }

    readonly List<int> turns = new();

    int StepDir(int a, int b) => nodeCell[b] - nodeCell[a];

    /// <summary>A binary min-heap of nodes by score.</summary>
    sealed class BinaryHeap(int capacity)
    {
        int[] items = new int[capacity];
        float[] keys = new float[capacity];
        public int Count { get; private set; }

        public void Clear() => Count = 0;

        public void Push(int item, float key)
        {
            if (Count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
                Array.Resize(ref keys, keys.Length * 2);
            }
            int i = Count++;
            while (i > 0)
            {
                int p = (i - 1) >> 1;
                if (keys[p] <= key) break;
                items[i] = items[p];
                keys[i] = keys[p];
                i = p;
            }
            items[i] = item;
            keys[i] = key;
        }

        public int Pop()
        {
            int top = items[0];
            int last = --Count;
            if (last > 0)
            {
                int item = items[last];
                float key = keys[last];
                int i = 0;
                while (true)
                {
                    int l = 2 * i + 1;
                    if (l >= last) break;
                    int c = l + 1 < last && keys[l + 1] < keys[l] ? l + 1 : l;
                    if (keys[c] >= key) break;
                    items[i] = items[c];
                    keys[i] = keys[c];
                    i = c;
                }
                items[i] = item;
                keys[i] = key;
            }
            return top;
        }
    }
}
