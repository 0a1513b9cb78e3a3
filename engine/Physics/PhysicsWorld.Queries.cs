/*
 * Answers ray, sphere, box and line queries against the scene's colliders, and runs the capsule
 * sweeps that move character controllers. A public query checks its input, then BeginQuery syncs
 * the tree with the transforms and stores the layer mask and trigger choice in fields that Accept
 * reads back. Single hits come straight from the tree's cast, while RaycastAll and the overlaps
 * gather candidates and test each shape themselves. The mover methods skip BeginQuery and filter
 * through the mover field instead. Filter fields and scratch lists are shared, so one query must
 * finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmere.Engine;

/// <summary>
/// UseGlobal defers to the world's QueriesHitTriggers; the other two override it for that call.
/// </summary>
public enum QueryTriggerInteraction { UseGlobal, Ignore, Collide }

/// <summary>What a ray or sweep hit.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }
    /// <summary>
    /// These three read through the collider when asked, so on a default hit, whose Collider is
    /// null, they throw.
    /// </summary>
    public Transform Transform => Collider.Transform;
    public SceneObject SceneObject => Collider.SceneObject;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

// ray, sweep and overlap queries against the scene's colliders
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Ray length used when the caller's limit is not a finite number; see Limit.
    /// </summary>
    const float Unbounded = 1e7f;

    /// <summary>
    /// The constructor binds these delegates once, so a cast does not allocate new ones each call.
    /// </summary>
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    readonly DynamicTree.SweepCastFilterPre moverPre;
    readonly DynamicTree.SweepCastFilterPost moverPost;
    /// <summary>
    /// Reused between calls to spare allocations; public queries hand out an array copy, never the
    /// list itself.
    /// </summary>
    readonly List<RaycastHit> hitScratch = new();
    readonly List<Collider> overlapScratch = new();
    int queryMask;
    bool queryTriggers;
    /// <summary>
    /// Set only for the length of a mover call. MoverAccepts dereferences it, so it must be set
    /// before any mover filter runs.
    /// </summary>
    Collider? mover;

    void BeginQuery(int layerMask, QueryTriggerInteraction q)
    {
        // Must come before candidates are gathered: the sync can move bodies in the tree, or
        // replace a shape whose scale changed.
        SyncForQueries();
        queryMask = layerMask;
        queryTriggers = q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
    }

    /// <summary>
    /// Layer 8 passes when the mask has bit 256 set. The &amp; 31 keeps the shift in range, and a
    /// proxy that is not a ColliderShape is refused, which lets callers cast what they get back.
    /// </summary>
    bool Accept(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s && (queryMask & (1 << (s.Collider.SceneObject.Layer & 31))) != 0 && (queryTriggers || !s.Collider.IsTrigger);

    bool RayPre(IDynamicTreeProxy proxy) => Accept(proxy);

    // a ray that starts inside a collider does not hit it
    static bool RayPost(DynamicTree.RayCastResult r) => r.Normal.LengthSquared() > 0.5f;

    // neither does a sweep that starts overlapping it
    static bool SweepPost(DynamicTree.SweepCastResult r) => r.Lambda > 0f && r.Normal.LengthSquared() > 0.5f;

    /// <summary>
    /// A negative limit becomes 0 and 5 stays 5, while infinity or NaN becomes Unbounded.
    /// </summary>
    static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? MathF.Max(0f, maxDistance) : Unbounded;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        // A direction shorter than about 1e-6 cannot be normalised to anything meaningful, so it
        // counts as a miss.
        if (disposed || direction.LengthSquared() < 1e-12f || !IsFinite(origin)) return false;
        // With a unit direction, lambda is the distance in world units.
        var dir = Vector3.Normalize(direction);
        BeginQuery(layerMask, query);
        if (!world.DynamicTree.RayCast(J(origin), J(dir), Limit(maxDistance), rayPre, rayPost, out var proxy, out var n, out var lambda))
            return false;
        hit = new RaycastHit(((ColliderShape)proxy!).Collider, origin + dir * lambda, V(n), lambda);
        return true;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        if (disposed || direction.LengthSquared() < 1e-12f || !IsFinite(origin)) return Array.Empty<RaycastHit>();
        var dir = Vector3.Normalize(direction);
        float max = Limit(maxDistance);
        BeginQuery(layerMask, query);
        candidates.Clear();
        var sink = new ProxySink(candidates);
        var jo = J(origin);
        var jd = J(dir);
        // This query knows nothing of the maximum distance and only proposes candidates, so range
        // and filters are checked per shape below.
        world.DynamicTree.Query(ref sink, jo, jd);
        hitScratch.Clear();
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy)) continue;
            var s = (ColliderShape)proxy;
            // Repeats RayPost's normal test by hand, as no tree filter runs here. A hit at exactly
            // max is kept.
            if (!s.RayCast(jo, jd, out var n, out var lambda) || lambda > max || n.LengthSquared() < 0.5f) continue;
            hitScratch.Add(new RaycastHit(s.Collider, origin + dir * lambda, V(n), lambda));
        }
        // The sort is not stable, so hits at equal distance come in no promised order.
        hitScratch.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hitScratch.ToArray();
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (disposed || direction.LengthSquared() < 1e-12f || !IsFinite(origin) || radius <= 0) return false;
        var dir = Vector3.Normalize(direction);
        BeginQuery(layerMask, query);
        if (!world.DynamicTree.SweepCastSphere(radius, J(origin), J(dir), Limit(maxDistance), sweepPre, sweepPost,
                out var proxy, out _, out var pointB, out var n, out var lambda))
            return false;
        // the sweep's normal points from the sphere into what it hit
        hit = new RaycastHit(((ColliderShape)proxy!).Collider, V(pointB), -V(n), lambda);
        return true;
    }

    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        float len = d.Length();
        // Guards the division below: a segment this short reports no hit, even inside a collider.
        if (len < 1e-6f)
        {
            hit = default;
            return false;
        }
        return Raycast(start, d / len, out hit, len, layerMask, query);
    }

    /// <summary>Colliders that overlap a box (centre, half extents, rotation).</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        if (disposed) return Array.Empty<Collider>();
        // Negative half extents count as their positive size.
        halfExtents = Vector3.Abs(halfExtents);
        var support = SupportPrimitives.CreateBox(J(halfExtents));
        // the world box around the turned box
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Each half axis is turned, made positive and summed. Half extents (2, 1, 1) turned 45°
        // about Y give 1.41 + 0.71 = 2.12 along X and Z, and 1 along Y.
        var ext = Vector3.Abs(Vector3.TransformNormal(new Vector3(halfExtents.X, 0, 0), m))
                  + Vector3.Abs(Vector3.TransformNormal(new Vector3(0, halfExtents.Y, 0), m))
                  + Vector3.Abs(Vector3.TransformNormal(new Vector3(0, 0, halfExtents.Z), m));
        return Overlap(in support, center, rotation, ext, layerMask, query);
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        if (disposed || radius < 0) return Array.Empty<Collider>();
        var support = SupportPrimitives.CreateSphere(radius);
        return Overlap(in support, center, Quaternion.Identity, new Vector3(radius), layerMask, query);
    }

    Collider[] Overlap<T>(in T support, Vector3 center, Quaternion rotation, Vector3 extents, int layerMask, QueryTriggerInteraction query)
        where T : struct, ISupportMappable
    {
        BeginQuery(layerMask, query);
        CollectOverlaps(in support, center, rotation, extents, null);
        return overlapScratch.ToArray();
    }

    /// <summary>
    /// Leaves its result in overlapScratch until the next call clears it. With self null,
    /// BeginQuery must have run first; otherwise mover must be set, since self only picks the
    /// filter.
    /// </summary>
    void CollectOverlaps<T>(in T support, Vector3 center, Quaternion rotation, Vector3 extents, Collider? self)
        where T : struct, ISupportMappable
    {
        candidates.Clear();
        var sink = new ProxySink(candidates);
        var box = new JBoundingBox(J(center - extents), J(center + extents));
        // The box finds candidates cheaply; the narrow phase below decides on the true shapes.
        world.DynamicTree.Query(ref sink, box);
        overlapScratch.Clear();
        var jc = J(center);
        var jr = JQ(rotation);
        foreach (var proxy in candidates)
        {
            if (self == null ? !Accept(proxy) : !MoverAccepts(proxy)) continue;
            var s = (ColliderShape)proxy;
            if (s.RigidBody is not RigidBody b) continue;
            var bo = b.Orientation;
            var bp = b.Position;
            // The body's pose is enough, because the shape carries its own offset and rotation
            // within the body.
            if (NarrowPhase.Overlap(support, s, jr, bo, jc, bp)) overlapScratch.Add(s.Collider);
        }
    }

    // ---------------- character controller sweeps ----------------

    bool MoverAccepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape s) return false;
        var c = s.Collider;
        var m = mover!;
        if (c == m || c.IsTrigger) return false;
        // the controller's own object and children (the player's extra capsule) never block it
        if (c.Transform.IsChildOf(m.Transform)) return false;
        // Movers obey the layer collision matrix, not a query mask.
        return LayersCollide(m.SceneObject.Layer, c.SceneObject.Layer);
    }

    bool MoverPre(IDynamicTreeProxy proxy) => MoverAccepts(proxy);

    /// <summary>
    /// Same test as moverPre, held separately because rays and sweeps take different delegate
    /// types.
    /// </summary>
    readonly DynamicTree.RayCastFilterPre moverRayPre;

    static bool MoverPost(DynamicTree.SweepCastResult r) => r.Lambda > 0f && r.Normal.LengthSquared() > 0.5f;

    /// <summary>Sweeps an upright capsule; the normal returned faces back towards the mover.</summary>
    internal bool SweepMover(Collider self, Vector3 center, float radius, float halfLength, Vector3 dir, float distance,
        out float hitDistance, out Vector3 normal, out Vector3 point)
    {
        mover = self;
        // Nothing is synced or normalised here: the tree is used as it stands, and hitDistance is
        // a true length only if dir is a unit vector.
        bool hit = world.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, J(center), J(dir), distance,
            moverPre, moverPost, out _, out _, out var pointB, out var n, out var lambda);
        mover = null;
        if (!hit)
        {
            // A miss reports the full distance, so hitDistance is how far the way is clear in
            // either case.
            hitDistance = distance;
            normal = default;
            point = default;
            return false;
        }
        hitDistance = lambda;
        normal = -V(n);
        point = V(pointB);
        return true;
    }

    /// <summary>A ray that sees what the mover's sweeps see.</summary>
    internal bool RayMover(Collider self, Vector3 origin, Vector3 dir, float distance, out Vector3 normal)
    {
        mover = self;
        bool hit = world.DynamicTree.RayCast(J(origin), J(dir), distance, moverRayPre, rayPost, out _, out var n, out _);
        mover = null;
        normal = hit ? V(n) : default;
        return hit;
    }

    /// <summary>Pushes an upright capsule out of whatever solid it overlaps.</summary>
    internal Vector3 Depenetrate(Collider self, Vector3 center, float radius, float halfLength)
    {
        var support = SupportPrimitives.CreateCapsule(radius, halfLength);
        var ident = JQuaternion.Identity;
        // Leaving one collider can push the capsule into another, so overlaps are gathered again
        // from the new centre. After three passes the result may still overlap something.
        for (int pass = 0; pass < 3; pass++)
        {
            mover = self;
            CollectOverlaps(in support, center, Quaternion.Identity, new Vector3(radius, radius + halfLength, radius), self);
            mover = null;
            bool moved = false;
            foreach (var c in overlapScratch)
            {
                if (c.shape is not ColliderShape s || s.RigidBody is not RigidBody b) continue;
                var bo = b.Orientation;
                var bp = b.Position;
                // Taken anew for each collider, since an earlier push in this pass may have moved
                // the centre.
                var jc = J(center);
                // Depths up to 1e-4 count as touching and are left alone. A depth of 0.05 moves
                // the centre by 0.051, the extra leaving a small gap so the next pass does not
                // find the same contact.
                if (!NarrowPhase.Collision(support, s, ident, bo, jc, bp, out _, out _, out var n, out float pen) || pen <= 1e-4f) continue;
                // the normal runs from the capsule into the other shape
                center -= V(n) * (pen + 1e-3f);
                moved = true;
            }
            if (!moved) break;
        }
        return center;
    }
}
