using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillmere.Engine;

/// <summary>
/// Walks its object over the scene's walkable surface to a destination, on scaled game time in Update:
/// accelerates to its speed, turns towards where it goes, brakes to stop at the destination, and steps aside
/// from other agents (the one with the higher priority number gives way more).
/// </summary>
public sealed class NavMeshAgent : Component
{
    const float CornerReach = 0.05f;
    const float AvoidHorizon = 1.5f;   // seconds of look-ahead for agents coming the other way

    readonly NavMeshPath path = new();
    NavMeshWorld? nav;
    int node = -1;
    // the node's cell and height as last read for it from this surface: read again only when the node changes,
    // rather than from the surface's arrays every frame
    NavGrid? placedOn;
    int placedNode = -1, placedCell;
    float placedHeight;
    int corner;
    Vector3 velocity;
    Vector3 destination;
    bool wantsPath, hasDestination;
    // where the agent grid keeps it
    internal int gridOrder = -1;
    Action? poseChanged;
    float radius = 0.5f;
    int avoidancePriority = 50;
    // this frame's steering looked at every agent within this reach of this point (the list above holds them); -1 when not
    Vector3 lookedFrom;
    float lookedReach = -1f;
    // when it left some out: every agent nearer than this to the point is in the list
    float lookedCovered = -1f;

    public float Speed { get; set; } = 3.5f;
    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float Acceleration { get; set; } = 8f;
    public float StoppingDistance { get; set; }
    public bool AutoBraking { get; set; } = true;
    public float Radius
    {
        get => radius;
        set { radius = value; nav?.agentGrid.AvoidanceChanged(this); }
    }
    public float Height { get; set; } = 2f;
    public float BaseOffset { get; set; }
    /// <summary>0 (most important) to 99; the default is 50.</summary>
    public int AvoidancePriority
    {
        get => avoidancePriority;
        set { avoidancePriority = value; nav?.agentGrid.AvoidanceChanged(this); }
    }

    public bool IsStopped { get; set; }
    public bool IsOnNavMesh => node >= 0 && nav?.Grid != null;
    public bool HasPath => path.corners.Count > 0 && !wantsPath;
    public bool PathPending => wantsPath;
    public NavMeshPathStatus PathStatus => wantsPath ? NavMeshPathStatus.PathInvalid : path.Status;
    public NavMeshPath Path => path;

    public Vector3 Destination
    {
        get => hasDestination ? destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>The current velocity; its length is the current speed.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => SetVelocity(value);
    }

    /// <summary>Where the agent will be next: the next corner of its path.</summary>
    public Vector3 SteeringTarget => corner < path.corners.Count ? path.corners[corner] : Transform.Position;

    /// <summary>Distance left along the path (0 when there is none).</summary>
    public float RemainingDistance
    {
        get
        {
            if (wantsPath || path.corners.Count == 0) return wantsPath ? float.PositiveInfinity : 0f;
            var p = Transform.Position;
            float d = 0;
            var from = new Vector3(p.X, 0, p.Z);
            for (int i = corner; i < path.corners.Count; i++)
            {
                var c = path.corners[i];
                var to = new Vector3(c.X, 0, c.Z);
                d += Vector3.Distance(from, to);
                from = to;
            }
            return d;
        }
    }

    /// <summary>Asks for a path to a point; false when the agent is not on a walkable surface.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        if (hasDestination && !wantsPath && Vector3.DistanceSquared(target, destination) < 1e-8f && path.corners.Count > 0) return true;
        destination = target;
        hasDestination = true;
        if (!IsActiveAndEnabled) return false;
        EnsurePlaced();
        if (!IsOnNavMesh)
        {
            // no surface yet: the path is worked out once one is baked
            wantsPath = true;
            return nav?.Grid == null;
        }
        Repath();
        return true;
    }

    /// <summary>A path from the agent to a target, without moving.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath result)
    {
        EnsurePlaced();
        if (nav == null || !IsOnNavMesh)
        {
            result.ClearCorners();
            return false;
        }
        return nav.CalculatePath(Transform.Position, node, target, result) && result.Status != NavMeshPathStatus.PathInvalid;
    }

    public void ResetPath()
    {
        path.ClearCorners();
        wantsPath = false;
        hasDestination = false;
        corner = 0;
    }

    /// <summary>Puts the agent at a point on the surface at once; the path is dropped.</summary>
    public bool Warp(Vector3 position)
    {
        nav ??= SceneObject.Scene.Navigation;
        ResetPath();
        SetVelocity(Vector3.Zero);
        int n = nav.NodeNear(position, 2f);
        if (n < 0)
        {
            Transform.Position = position;
            node = -1;
            return false;
        }
        node = n;
        var g = nav.Grid!;
        Transform.Position = new Vector3(position.X, g.NodeHeight(n) + BaseOffset, position.Z);
        if (g.NodeAt(Transform.Position - new Vector3(0, BaseOffset, 0), 0.1f, 0.1f) != n)
        {
            var c = g.NodePosition(n);
            Transform.Position = c + new Vector3(0, BaseOffset, 0);
        }
        nav.agentGrid.Moved(this, Transform.Position);
        return true;
    }

    protected internal override void OnEnable()
    {
        nav = SceneObject.Scene.Navigation;
        if (!nav.agents.Contains(this)) nav.agents.Add(this);
        nav.agentGrid.Invalidate();
        poseChanged ??= () => nav?.agentGrid.PoseChanged(this);
        Transform.WorldChanged -= poseChanged;
        Transform.WorldChanged += poseChanged;
        node = -1;
        EnsurePlaced();
        if (hasDestination && path.corners.Count == 0) wantsPath = true;
    }

    protected internal override void OnDisable()
    {
        if (nav != null && nav.agents.Remove(this)) nav.agentGrid.Invalidate();
        if (poseChanged != null) Transform.WorldChanged -= poseChanged;
        gridOrder = -1;
        velocity = Vector3.Zero;
        node = -1;
    }

    /// <summary>The surface was baked again: find our place on it and work the path out afresh.</summary>
    internal void SurfaceChanged()
    {
        node = -1;
        EnsurePlaced();
        if (hasDestination) wantsPath = true;
    }

    void EnsurePlaced()
    {
        nav ??= SceneObject.Scene.Navigation;
        if (node >= 0 || nav.Grid == null) return;
        var g = nav.Grid;
        var p = Transform.Position - new Vector3(0, BaseOffset, 0);
        int n = g.Nearest(p, 2f);
        if (n < 0) return;
        node = n;
        if (g.NodeAt(p, g.AgentHeight, g.MaxStep + 0.5f) != n)
            p = g.NodePosition(n);
        Transform.Position = new Vector3(p.X, g.NodeHeight(n) + BaseOffset, p.Z);
    }

    void Repath()
    {
        wantsPath = false;
        corner = 0;
        if (nav == null || !nav.CalculatePath(Transform.Position, node, destination, path)) path.ClearCorners();
        // the first corner is where we stand
        if (path.corners.Count > 1) corner = 1;
    }

    protected internal override void Update()
    {
        float dt = GameTime.DeltaTime;
        EnsurePlaced();
        if (nav?.Grid is not NavGrid g || node < 0) return;
        if (placedNode != node || placedOn != g) Place(g);
        if (!g.InCellOf(placedCell, Transform.Position))
        {
            // moved by someone else (a teleport through the transform): find our place again
            nav.agentGrid.Moved(this, Transform.Position);
            node = g.Nearest(Transform.Position - new Vector3(0, BaseOffset, 0), 2f);
            if (node < 0) return;
            Place(g);
            if (hasDestination) wantsPath = true;
        }
        if (wantsPath) Repath();
        if (dt <= 0) return;

        var pos = Transform.Position;
        var ground = new Vector3(pos.X, 0, pos.Z);
        Vector3 desired = Vector3.Zero;
        bool moving = !IsStopped && path.corners.Count > 0 && corner < path.corners.Count;
        Vector3 toTarget = Vector3.Zero;
        if (moving)
        {
            // corners passed are dropped
            while (corner < path.corners.Count - 1 && Flat(path.corners[corner] - pos).Length() <= CornerReach) corner++;
            toTarget = Flat(path.corners[corner] - pos);
            float remaining = RemainingDistance;
            bool last = corner == path.corners.Count - 1;
            float speed = Speed;
            if (remaining <= StoppingDistance + 1e-3f)
            {
                speed = 0;
                moving = false;
            }
            else if (AutoBraking && last && Acceleration > 0)
                speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0, remaining - StoppingDistance)));
            float len = toTarget.Length();
            if (len > 1e-6f) desired = toTarget / len * speed;
        }
        desired = Avoid(desired, ground);

        SetVelocity(Mathf.MoveTowards(velocity, desired, MathF.Max(0, Acceleration) * dt));
        var step = velocity * dt;
        // never run past the last corner
        if (moving && corner == path.corners.Count - 1 && StoppingDistance <= 0 && step.LengthSquared() >= toTarget.LengthSquared())
        {
            step = toTarget;
            SetVelocity(dt > 0 ? toTarget / dt : Vector3.Zero);
        }
        if (step.LengthSquared() < 1e-12f)
        {
            if (!moving && desired == Vector3.Zero && velocity.LengthSquared() < 1e-6f) SetVelocity(Vector3.Zero);
            return;
        }

        var next = KeepApart(ground + step);
        int to = g.Advance(node, placedCell, next);
        if (to < 0)
        {
            // slide along the edge of the walkable surface
            var alongX = new Vector3(next.X, 0, ground.Z);
            var alongZ = new Vector3(ground.X, 0, next.Z);
            int tx = g.Advance(node, placedCell, alongX), tz = g.Advance(node, placedCell, alongZ);
            if (tx >= 0) { next = alongX; to = tx; }
            else if (tz >= 0) { next = alongZ; to = tz; }
            else
            {
                SetVelocity(Vector3.Zero);
                return;
            }
        }
        node = to;
        if (node != placedNode) Place(g);
        var moved = next - ground;
        var position = new Vector3(next.X, placedHeight + BaseOffset, next.Z);
        // placed and turned at once: the character's parts below are told of it once
        if (moved.LengthSquared() > 1e-10f) Transform.SetPositionAndRotation(position, Turned(moved));
        else Transform.Position = position;
        nav!.agentGrid.Moved(this, next);
    }

    void Place(NavGrid g)
    {
        placedOn = g;
        placedNode = node;
        placedCell = g.NodeCell(node);
        placedHeight = g.NodeHeight(node);
    }

    void SetVelocity(Vector3 v)
    {
        velocity = v;
        nav?.agentGrid.VelocityChanged(this);
    }

    Quaternion Turned(Vector3 dir)
    {
        var target = QuaternionEx.LookRotation(Vector3.Normalize(dir));
        return QuaternionEx.RotateTowards(Transform.Rotation, target, AngularSpeed * GameTime.DeltaTime);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Steers aside from agents that will come too close within the next moments; everyone keeps to their right.</summary>
    Vector3 Avoid(Vector3 desired, Vector3 ground)
    {
        lookedReach = -1f;
        lookedCovered = -1f;
        if (nav == null || desired == Vector3.Zero) return desired;
        float speed = desired.Length();
        var fwd = desired / speed;
        var right = new Vector3(fwd.Z, 0, -fwd.X);
        var push = Vector3.Zero;
        var grid = nav.agentGrid;
        var near = grid.Scratch;
        float reach = Radius + MathF.Max(grid.MaxRadius, Radius) + speed * AvoidHorizon + 0.5f;
        lookedFrom = ground;
        if (grid.NearKeeping(nav.agents, ground, reach, near)) lookedReach = reach;
        else lookedCovered = grid.Covered;
        // the neighbours read up front, so the loop below makes no call and keeps its values in registers
        var orders = CollectionsMarshal.AsSpan(near);
        var all = grid.Freshened(orders);
        int self = gridOrder;
        foreach (int order in orders)
        {
            if (order == self) continue;
            ref readonly var other = ref all[order];
            if (!other.Active) continue;
            var d = new Vector3(other.X, 0, other.Z) - ground;
            // the tests that need no root or division come first; each skips only what a later one would skip too
            // behind or beside us: dividing by the length could only make it more so
            if (Vector3.Dot(d, fwd) <= 0f) continue;
            float minDist = Radius + other.Radius;
            // how far off the line of approach the other passes
            float lateral = Vector3.Dot(d, right);
            if (MathF.Abs(lateral) > minDist + 0.1f) continue;
            float dist = d.Length();
            if (dist > minDist + speed * AvoidHorizon + 0.5f || dist < 1e-6f) continue;
            var dirTo = d / dist;
            float ahead = Vector3.Dot(dirTo, fwd);
            if (ahead <= 0.1f) continue;                       // behind or beside us
            var rel = desired - other.Velocity;
            float closing = Vector3.Dot(rel, dirTo);
            if (closing <= 0) continue;
            float time = MathF.Max(0, dist - minDist) / closing;
            if (time > AvoidHorizon) continue;
            float weight = (1f - time / AvoidHorizon) * (other.Priority < AvoidancePriority ? 1f
                : other.Priority == AvoidancePriority ? 0.7f : 0.35f);
            // pass on our right; if the other is already to our right, go left of it
            float side = lateral > 0.05f ? -1f : 1f;
            push += right * side * weight;
        }
        if (push == Vector3.Zero) return desired;
        var steered = fwd + push * 1.5f;
        return Vector3.Normalize(steered) * speed;
    }

    /// <summary>Stops short of overlapping any other agent: the step is pushed out round them.</summary>
    Vector3 KeepApart(Vector3 next)
    {
        if (nav == null) return next;
        // the neighbours of where the step lands; a step pushed further than the margin looks again from there
        const float Margin = 1f;
        var grid = nav.agentGrid;
        var near = grid.Scratch;
        float reach = Radius + MathF.Max(grid.MaxRadius, Radius) + Margin;
        var from = next;
        // the steering's look holds everyone this one would find, when it left no one out and reached as far, or when
        // all it found nearer than the furthest it kept take in this one's reach and slack (a little to spare for rounding)
        bool holds = lookedReach >= 0f ? !(Vector3.Distance(from, lookedFrom) + reach > lookedReach)
            : lookedCovered >= 0f && Vector3.Distance(from, lookedFrom) + reach + AgentGrid.Slack + 1e-3f < lookedCovered;
        if (!holds) grid.NearAgain(nav.agents, from, reach, near);
        lookedReach = -1f;
        lookedCovered = -1f;
        int self = gridOrder;
        float radius = Radius;
        for (int pass = 0; pass < 2; pass++)
        {
            bool changed = false;
            if (Vector3.DistanceSquared(next, from) > Margin * Margin)
            {
                from = next;
                grid.Near(nav.agents, from, reach, near);
            }
            int i = 0;
            while (true)
            {
                var orders = CollectionsMarshal.AsSpan(near);
                int pushed = PushOut(orders, grid.Freshened(orders), self, radius, ref next, from, Margin * Margin, ref changed, i);
                if (pushed < 0) break;
                // pushed beyond the neighbours looked at: those of where it stands now, after this one
                from = next;
                grid.Near(nav.agents, from, reach, near);
                i = near.IndexOf(pushed) + 1;
            }
            if (!changed) break;
        }
        return next;
    }

    // pushes the step out round the neighbours from the i-th on, in their order; stops after a push that takes it
    // further than the margin from where they were looked for, giving whom it was pushed from (else -1)
    static int PushOut(ReadOnlySpan<int> orders, AgentGrid.Neighbour[] all, int self, float radius, ref Vector3 step,
        Vector3 from, float margin2, ref bool changed, int i)
    {
        var next = step;
        int pushedFrom = -1;
        for (; i < orders.Length; i++)
        {
            int order = orders[i];
            if (order == self) continue;
            ref readonly var other = ref all[order];
            if (!other.Active) continue;
            var op = new Vector3(other.X, 0, other.Z);
            var d = next - op;
            float minDist = radius + other.Radius;
            // clearly apart, known from the plain squares before the root is taken (a little to spare for rounding)
            float dx = next.X - other.X, dz = next.Z - other.Z;
            if (dx * dx + dz * dz + next.Y * next.Y >= minDist * minDist * 1.0001f) continue;
            float dist = d.Length();
            if (dist >= minDist) continue;
            var away = dist > 1e-5f ? d / dist : new Vector3(1, 0, 0);
            next = op + away * minDist;
            changed = true;
            if (Vector3.DistanceSquared(next, from) > margin2)
            {
                pushedFrom = order;
                break;
            }
        }
        step = next;
        return pushedFrom;
    }
}
