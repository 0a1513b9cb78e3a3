using System.Numerics;

namespace Quillmere.Engine;

public enum NavMeshPathStatus { PathComplete, PathPartial, PathInvalid }

/// <summary>A path's corners from start to end, and whether it reaches the target.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> corners = new();

    public Vector3[] Corners => corners.ToArray();
    public int CornerCount => corners.Count;
    public Vector3 GetCorner(int index) => corners[index];
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public void ClearCorners()
    {
        corners.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float d = 0;
            for (int i = 1; i < corners.Count; i++) d += Vector3.Distance(corners[i - 1], corners[i]);
            return d;
        }
    }
}

public readonly record struct NavMeshHit(Vector3 Position, float Distance, bool Hit);

/// <summary>One scene's walkable surface and the agents walking it.</summary>
public sealed class NavMeshWorld
{
    internal readonly List<NavMeshAgent> agents = new();
    internal readonly AgentGrid agentGrid = new();
    readonly List<int> nodeScratch = new();
    NavGrid? grid;

    internal NavMeshWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public bool IsBaked => grid != null;

    /// <summary>Walkable cells of the last bake.</summary>
    public int WalkableCells => grid?.WalkableCount ?? 0;

    internal NavGrid? Grid => grid;

    /// <summary>Bakes the walkable surface from the scene's colliders; agents are put back onto it.</summary>
    public bool Build(NavMeshBuildSettings settings)
    {
        grid = NavGrid.Bake(Scene.Physics, settings);
        foreach (var a in agents.ToArray()) a.SurfaceChanged();
        return grid != null;
    }

    public void Clear()
    {
        grid = null;
        agents.Clear();
        agentGrid.Invalidate();
    }

    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance)
    {
        hit = new NavMeshHit(source, float.PositiveInfinity, false);
        if (grid == null || !(maxDistance >= 0)) return false;
        int node = grid.Nearest(source, maxDistance);
        if (node < 0) return false;
        var p = Snap(node, source);
        hit = new NavMeshHit(p, Vector3.Distance(p, source), true);
        return true;
    }

    /// <summary>The point on the node's surface under the source (the cell centre when the source lies in another cell).</summary>
    Vector3 Snap(int node, Vector3 source)
    {
        var g = grid!;
        var centre = g.NodePosition(node);
        float h = g.CellSize * 0.5f;
        if (MathF.Abs(source.X - centre.X) <= h && MathF.Abs(source.Z - centre.Z) <= h) return new Vector3(source.X, centre.Y, source.Z);
        return centre;
    }

    internal int NodeNear(Vector3 p, float maxDistance) => grid?.Nearest(p, maxDistance) ?? -1;

    /// <summary>A path between two points on the surface (each taken to the nearest walkable spot within two metres).</summary>
    public bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path) => CalculatePath(source, -1, target, path);

    internal bool CalculatePath(Vector3 source, int startNode, Vector3 target, NavMeshPath path)
    {
        path.corners.Clear();
        path.Status = NavMeshPathStatus.PathInvalid;
        var g = grid;
        if (g == null) return false;
        if (startNode < 0 || !g.IsWalkable(startNode)) startNode = g.Nearest(source, 2f);
        if (startNode < 0) return false;
        var start = Snap(startNode, source);
        int goal = g.Nearest(target, 2f);
        bool nearTarget = goal >= 0;
        // nothing walkable near the target: head for the walkable spot nearest to it
        if (!nearTarget) goal = g.Nearest(target, 50f);
        if (goal < 0) return false;
        g.Search(startNode, goal, nodeScratch, out bool complete);
        if (nodeScratch.Count == 0) return false;
        bool reached = complete && nearTarget;
        var end = complete ? Snap(goal, target) : g.NodePosition(nodeScratch[^1]);
        g.StringPull(nodeScratch, start, end, path.corners);
        path.Status = reached ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }
}

/// <summary>Walkable-surface queries on the current scene.</summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    static NavMeshWorld World => Runtime.CurrentScene.Navigation;

    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas) =>
        World.SamplePosition(sourcePosition, out hit, maxDistance);

    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path) =>
        World.CalculatePath(sourcePosition, targetPosition, path);
}

/// <summary>Bakes the scene's walkable surface: floors on the walkable layers minus room for obstacles.</summary>
public sealed class NavMeshSurface : Component
{
    public NavMeshBuildSettings Settings { get; } = new();

    public LayerMask WalkableLayers
    {
        get => Settings.WalkableLayers;
        set => Settings.WalkableLayers = value;
    }

    public LayerMask ObstacleLayers
    {
        get => Settings.ObstacleLayers;
        set => Settings.ObstacleLayers = value;
    }

    public float CellSize
    {
        get => Settings.CellSize;
        set => Settings.CellSize = value;
    }

    public float AgentRadius
    {
        get => Settings.AgentRadius;
        set => Settings.AgentRadius = value;
    }

    public float AgentHeight
    {
        get => Settings.AgentHeight;
        set => Settings.AgentHeight = value;
    }

    public float MaxStepHeight
    {
        get => Settings.MaxStepHeight;
        set => Settings.MaxStepHeight = value;
    }

    /// <summary>Bake when the scene starts.</summary>
    public bool BuildOnStart { get; set; } = true;

    protected internal override void Start()
    {
        if (BuildOnStart) BuildNavMesh();
    }

    /// <summary>Bakes again, e.g. after static furniture moved.</summary>
    public bool BuildNavMesh()
    {
        bool ok = SceneObject.Scene.Navigation.Build(Settings);
        if (!ok) Log.Warning($"navigation: nothing walkable to bake for '{Name}'");
        return ok;
    }
}
