using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmere.Engine;

/// <summary>A world shape that knows its collider; its pose is given relative to the body it hangs on.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public readonly Collider Collider;
    public readonly bool Solid;     // not a trigger: a trigger's flag is never switched on a shape, it is built again
    public bool OnDynamic;          // its body is simulated, kept with the body's motion type
    public bool OnStatic;           // on a static body of its own, which stays static
    public Vector3 RelPos;          // shape centre in the body's frame, from the object's origin
    public Quaternion RelRot;

    public ColliderShape(Collider collider, RigidBodyShape inner, JVector translation, JMatrix rotation)
        : base(inner, translation, rotation)
    {
        Collider = collider;
        Solid = !collider.IsTrigger;
    }
}

/// <summary>
/// One scene's physics: the colliders and rigid bodies registered from their components, kept in step with the
/// transforms, simulated at the fixed step, with contact and trigger calls and the scene's ray, sweep and overlap queries.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    const float TeleportDistance = 1.5f;       // a kinematic move longer than this in one step is a teleport
    const float TeleportAngle = 1.2f;          // radians

    readonly Scene scene;
    readonly World world;
    readonly List<Collider> colliders = new();
    readonly List<Collider> triggers = new();
    readonly List<Rigidbody> bodies = new();
    // the character controllers among the colliders, so the step's end need not look at every collider to find them
    readonly List<CharacterController> controllers = new();
    // beside them, their transforms: the syncs look at every one of them several times a frame
    readonly List<Transform> colliderTransforms = new();
    readonly List<Transform> bodyTransforms = new();
    // By collider slot, the latest change along its transform's chain when a query's sync last found it riding on its
    // body's own transform at the scale it was built at (all a sync looks at for it), -1 when it has to be looked at.
    // Its transform stays flagged until the step, and each query's look at it would go to the collider and its shape
    // for nothing.
    readonly List<long> colliderSeen = new();
    // By body slot, the same for a kinematic body a query's sync found where its transform puts it, as of bodyEdits
    // (counted up whenever anything but a query's sync touches a body), so the queries after it pass it by.
    readonly List<long> bodySeen = new(), bodySeenEdits = new();
    // By body slot, its kinematic, move-requested and pending flags (kept equal to the body's own), so a step passes
    // by a kinematic body that stands still without fetching the body at all
    readonly List<byte> bodyFlags = new();
    const byte FlagKinematic = 1, FlagMove = 2, FlagPending = 4;
    long bodyEdits;
    readonly Dictionary<ulong, ColliderShape> shapesById = new();
    readonly uint[] ignoreMatrix = new uint[32];
    readonly PairFilter filter;
    readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> treeFilter;
    int nextId;
    bool disposed;
    Vector3 gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        world = new World();
        world.Gravity = J(gravity);
        filter = new PairFilter(this);
        world.BroadPhaseFilter = filter;
        treeFilter = TreePair;
        world.DynamicTree.Filter = treeFilter;
        rayPre = RayPre;
        rayPost = RayPost;
        sweepPre = RayPre;
        sweepPost = SweepPost;
        moverPre = MoverPre;
        moverRayPre = MoverPre;
        moverPost = MoverPost;
    }

    public Scene Scene => scene;

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = J(value);
            foreach (var rb in bodies) if (!rb.IsKinematic) Body(rb).SetActivationState(true);
        }
    }

    /// <summary>Whether queries see trigger colliders when they do not say.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Solve on worker threads. Off by default: contact calls then come in one fixed order.</summary>
    public bool MultiThreaded { get; set; }

    public int ColliderCount => colliders.Count;
    public int RigidbodyCount => bodies.Count;

    // ---------------- layers ----------------

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31) throw new ArgumentOutOfRangeException(a is < 0 or > 31 ? nameof(a) : nameof(b));
        if (ignore)
        {
            ignoreMatrix[a] |= 1u << b;
            ignoreMatrix[b] |= 1u << a;
        }
        else
        {
            ignoreMatrix[a] &= ~(1u << b);
            ignoreMatrix[b] &= ~(1u << a);
        }
        // contacts already made between those layers are dropped with the next wake-up
        foreach (var rb in bodies) if (!rb.IsKinematic) Body(rb).SetActivationState(true);
    }

    public bool GetIgnoreLayerCollision(int a, int b) => a is >= 0 and < 32 && b is >= 0 and < 32 && (ignoreMatrix[a] & (1u << b)) != 0;

    internal bool LayersCollide(int a, int b) => (ignoreMatrix[a & 31] & (1u << (b & 31))) == 0;

    sealed class PairFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
            var ca = a.Collider;
            var cb = b.Collider;
            // triggers only report overlaps, which the world computes itself
            if (ca.IsTrigger || cb.IsTrigger) return false;
            return owner.LayersCollide(ca.SceneObject.Layer, cb.SceneObject.Layer);
        }
    }

    /// <summary>
    /// The pairs the broad phase keeps and hands to the narrow phase each step. Only a simulated body is ever pushed,
    /// and a trigger pushes nothing, so other pairs would only be looked at and thrown away there every step; a crowd
    /// of kinematic characters makes many of them. What it reads must not change while a shape is in the tree, save
    /// the motion type, on whose change the pairs are made again.
    /// </summary>
    static bool TreePair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return World.DefaultDynamicTreeFilter(proxyA, proxyB);
        return a.Solid && b.Solid && (a.OnDynamic || b.OnDynamic) && a.RigidBody != b.RigidBody;
    }

    /// <summary>The broad phase's pairs made again after a body's motion type changed.</summary>
    void RefreshPairs(RigidBody jb, bool dynamic)
    {
        bool changed = false;
        foreach (var shape in jb.Shapes)
            if (shape is ColliderShape cs && cs.OnDynamic != dynamic)
            {
                cs.OnDynamic = dynamic;
                changed = true;
            }
        // pairs left over from a body that stops being simulated are passed over and pruned in time
        if (changed && dynamic) world.DynamicTree.Filter = treeFilter;
    }

    // ---------------- registration ----------------

    internal void Register(Collider c)
    {
        if (disposed || c.world != null) return;
        c.world = this;
        c.physicsId = ++nextId;
        c.slot = colliders.Count;
        colliders.Add(c);
        colliderTransforms.Add(c.Transform);
        colliderSeen.Add(-1);
        if (c is CharacterController cc) controllers.Add(cc);
        if (c.IsTrigger) AddTrigger(c);
        Attach(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.world != this) return;
        RaiseExits(c);
        var rb = c.attached;
        Detach(c);
        if (rb != null && rb.body != null) RecomputeMass(rb);
        RemoveTrigger(c);
        if (c is CharacterController cc) controllers.Remove(cc);
        SwapRemove(colliderTransforms, c.slot, null);
        SwapRemove(colliderSeen, c.slot, null);
        SwapRemove(colliders, c.slot, static (x, i) => x.slot = i);
        c.slot = -1;
        c.world = null;
    }

    /// <summary>The shape is built again; a switch of the trigger flag also ends the collider's current contacts.</summary>
    internal void Rebuild(Collider c, bool membershipChanged)
    {
        if (c.world != this) return;
        if (membershipChanged)
        {
            RaiseExits(c);
            RemoveTrigger(c);
            if (c.IsTrigger) AddTrigger(c);
        }
        var rb = c.attached;
        Detach(c);
        Attach(c);
        if (rb != null && rb != c.attached && rb.body != null) RecomputeMass(rb);
    }

    void AddTrigger(Collider c)
    {
        if (c.triggerSlot >= 0) return;
        c.triggerSlot = triggers.Count;
        triggers.Add(c);
    }

    void RemoveTrigger(Collider c)
    {
        if (c.triggerSlot < 0) return;
        SwapRemove(triggers, c.triggerSlot, static (x, i) => x.triggerSlot = i);
        c.triggerSlot = -1;
    }

    static void SwapRemove<T>(List<T> list, int index, Action<T, int>? setSlot)
    {
        int last = list.Count - 1;
        if (index < 0 || index > last) return;
        if (index != last)
        {
            list[index] = list[last];
            setSlot?.Invoke(list[index], index);
        }
        list.RemoveAt(last);
    }

    internal void Register(Rigidbody rb)
    {
        if (disposed || rb.world != null) return;
        rb.world = this;
        bodyEdits++;
        rb.slot = bodies.Count;
        bodies.Add(rb);
        bodyTransforms.Add(rb.Transform);
        bodySeen.Add(-1);
        bodySeenEdits.Add(-1);
        bodyFlags.Add((byte)((rb.moveRequested ? FlagMove : 0) | (rb.kinematicPending ? FlagPending : 0)));
        var jb = world.CreateRigidBody();
        jb.Tag = rb;
        jb.Friction = 0.6f;
        rb.body = jb;
        rb.com = Vector3.Zero;
        var t = rb.Transform;
        jb.Position = J(t.Position);
        jb.Orientation = JQ(t.Rotation);
        rb.restPosition = t.Position;
        rb.restRotation = t.Rotation;
        ApplyMotion(rb, jb);
        ApplySettings(rb, jb);
        if (!rb.IsKinematic)
        {
            jb.Velocity = J(rb.StoredVelocity);
            jb.AngularVelocity = J(rb.StoredAngularVelocity);
        }
        // colliders at or below the body that have no nearer body move over to it
        foreach (var c in rb.SceneObject.GetComponentsInChildren<Collider>())
            if (c.world == this && c is not CharacterController && c.attached != rb && FindBody(c) == rb)
            {
                var old = c.attached;
                Detach(c);
                Attach(c, skipMass: true);
                if (old != null && old.body != null) RecomputeMass(old);
            }
        RecomputeMass(rb);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.world != this) return;
        bodyEdits++;
        var jb = Body(rb);
        rb.StoredVelocity = V(jb.Velocity);
        rb.StoredAngularVelocity = V(jb.AngularVelocity);
        var moved = rb.colliders.ToArray();
        WakeConnections(jb);
        foreach (var c in moved) Detach(c);
        world.Remove(jb);
        rb.body = null;
        SwapRemove(bodyTransforms, rb.slot, null);
        SwapRemove(bodySeen, rb.slot, null);
        SwapRemove(bodySeenEdits, rb.slot, null);
        SwapRemove(bodyFlags, rb.slot, null);
        SwapRemove(bodies, rb.slot, static (x, i) => x.slot = i);
        rb.slot = -1;
        rb.world = null;
        // its colliders stay in the world: on a body further up, or static
        foreach (var c in moved)
            if (c.world == this) Attach(c);
    }

    Rigidbody? FindBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody rb && rb.world == this) return rb;
        }
        return null;
    }

    void Attach(Collider c, bool skipMass = false)
    {
        Unseen(c);
        var t = c.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        c.builtScale = scale;
        var spec = c.Spec(scale);
        var rb = c is CharacterController ? null : FindBody(c);
        ColliderShape shape;
        if (rb != null)
        {
            RelativePose(c, rb, scale, out var relPos, out var relRot);
            relRot = Quaternion.Normalize(relRot * spec.Rotation);
            shape = MakeShape(c, spec, relPos - rb.com, relRot);
            shape.RelPos = relPos;
            shape.RelRot = relRot;
            var jb = Body(rb);
            shape.OnDynamic = jb.MotionType == MotionType.Dynamic;
            jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
            rb.colliders.Add(c);
            c.attached = rb;
            c.shape = shape;
            c.poseChain = -1;
            shapesById[shape.ShapeId] = shape;
            if (!skipMass) RecomputeMass(rb);
            jb.SetActivationState(true);
        }
        else
        {
            var jb = world.CreateRigidBody();
            jb.Tag = c;
            jb.Friction = 0.6f;
            Vector3 offset;
            Quaternion rot;
            if (c is CharacterController cc)
            {
                jb.MotionType = MotionType.Kinematic;
                jb.AffectedByGravity = false;
                offset = cc.Center;
                rot = Quaternion.Identity;
                jb.Position = J(t.Position);
                cc.restPosition = t.Position;
            }
            else
            {
                jb.MotionType = MotionType.Static;
                offset = c.ShapeCenter * scale;
                rot = spec.Rotation;
                jb.Orientation = JQ(t.Rotation);
                jb.Position = J(t.Position);
            }
            shape = MakeShape(c, spec, offset, rot);
            shape.OnStatic = jb.MotionType == MotionType.Static;
            shape.RelPos = offset;
            shape.RelRot = rot;
            jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.ownBody = jb;
            c.attached = null;
            c.shape = shape;
            shapesById[shape.ShapeId] = shape;
        }
    }

    void Detach(Collider c)
    {
        Unseen(c);
        if (c.shape is not ColliderShape shape) return;
        shapesById.Remove(shape.ShapeId);
        if (c.ownBody is RigidBody own)
        {
            WakeConnections(own);
            world.Remove(own);
            c.ownBody = null;
        }
        else if (shape.RigidBody is RigidBody jb)
        {
            WakeConnections(jb);
            jb.SetActivationState(true);
            jb.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        c.attached?.colliders.Remove(c);
        c.attached = null;
        c.shape = null;
    }

    void Unseen(Collider c)
    {
        bodyEdits++;
        if (c.world == this && c.slot >= 0 && c.slot < colliderSeen.Count) colliderSeen[c.slot] = -1;
    }

    /// <summary>The latest change of a transform or any above it: the same while its world pose and scale are.</summary>
    static long ChainChange(Transform t)
    {
        long latest = t.LocalChange;
        for (var p = t.Parent; p != null; p = p.Parent) latest = Math.Max(latest, p.LocalChange);
        return latest;
    }

    static void WakeConnections(RigidBody jb)
    {
        foreach (var other in jb.Connections)
            if (other.MotionType == MotionType.Dynamic) other.SetActivationState(true);
    }

    static ColliderShape MakeShape(Collider c, ShapeSpec spec, Vector3 translation, Quaternion rotation)
    {
        RigidBodyShape inner = spec.Kind switch
        {
            ShapeSpecKind.Box => new BoxShape(J(spec.HalfExtents * 2f)),
            ShapeSpecKind.Capsule when spec.HalfLength > 1e-4f => new CapsuleShape(spec.Radius, spec.HalfLength * 2f),
            _ => new SphereShape(spec.Radius),
        };
        return new ColliderShape(c, inner, J(translation), JMatrix.CreateFromQuaternion(JQ(rotation)));
    }

    /// <summary>The collider's shape centre and rotation in the body's frame (origin at the body object's origin).</summary>
    /// <summary>The latest change of the transforms from <paramref name="t"/> up to, not taking in, the body's; -1 when the body's is not above it.</summary>
    static long ChainChanges(Transform t, Transform body)
    {
        long latest = 0;
        for (var x = t; x != null; x = x.Parent)
        {
            if (x == body) return latest;
            latest = Math.Max(latest, x.LocalChange);
        }
        return -1;
    }

    static void RelativePose(Collider c, Rigidbody rb, Vector3 scale, out Vector3 pos, out Quaternion rot)
    {
        var bt = rb.Transform;
        var ct = c.Transform;
        var inv = Quaternion.Inverse(bt.Rotation);
        if (ct == bt)
        {
            pos = c.ShapeCenter * scale;
            rot = Quaternion.Identity;
            return;
        }
        pos = Vector3.Transform(ct.TransformPoint(c.ShapeCenter) - bt.Position, inv);
        rot = Quaternion.Normalize(inv * ct.Rotation);
    }

    /// <summary>Centre of mass from the solid colliders' volumes, then the body's mass and inertia from its shapes.</summary>
    void RecomputeMass(Rigidbody rb)
    {
        bodyEdits++;
        var jb = Body(rb);
        Vector3 sum = Vector3.Zero;
        float total = 0;
        foreach (var c in rb.colliders)
        {
            if (c.IsTrigger || c.shape is not ColliderShape s) continue;
            float v = MathF.Max(1e-6f, c.Spec(c.builtScale).Volume);
            sum += s.RelPos * v;
            total += v;
        }
        var com = total > 0 ? sum / total : Vector3.Zero;
        var delta = com - rb.com;
        if (delta.LengthSquared() > 1e-12f)
        {
            rb.com = com;
            foreach (var c in rb.colliders)
                if (c.shape is ColliderShape s) s.Translation = J(s.RelPos - com);
            var rot = Q(jb.Orientation);
            jb.Position = J(V(jb.Position) + Vector3.Transform(delta, rot));
            rb.restPosition = rb.Transform.Position;
        }
        if (jb.Shapes.Count > 0) jb.SetMassInertia(rb.StoredMass);
        else jb.SetMassInertia(JSymmetricMatrix.Identity, rb.StoredMass);
        foreach (var c in rb.colliders)
            if (c.shape is ColliderShape s) s.UpdateWorldBoundingBox();
    }

    internal void MassChanged(Rigidbody rb)
    {
        if (rb.body != null) RecomputeMass(rb);
    }

    internal void MotionChanged(Rigidbody rb)
    {
        bodyEdits++;
        if (rb.body is not RigidBody jb) return;
        var v = jb.Velocity;
        ApplyMotion(rb, jb);
        if (rb.IsKinematic)
        {
            rb.restPosition = rb.Transform.Position;
            rb.restRotation = rb.Transform.Rotation;
            rb.StoredVelocity = Vector3.Zero;
        }
        else
        {
            jb.Velocity = v;
            jb.SetActivationState(true);
        }
        ApplySettings(rb, jb);
    }

    internal void SettingsChanged(Rigidbody rb)
    {
        bodyEdits++;
        if (rb.body is RigidBody jb) ApplySettings(rb, jb);
    }

    void ApplyMotion(Rigidbody rb, RigidBody jb)
    {
        SetFlag(rb.slot, FlagKinematic, rb.IsKinematic);
        jb.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        RefreshPairs(jb, !rb.IsKinematic);
        if (rb.IsKinematic)
        {
            jb.Velocity = JVector.Zero;
            jb.AngularVelocity = JVector.Zero;
        }
    }

    static void ApplySettings(Rigidbody rb, RigidBody jb)
    {
        jb.AffectedByGravity = rb.UseGravity && !rb.IsKinematic;
        float dt = GameTime.FixedDeltaTime;
        // drag loses velocity at a rate; per step that is d·dt/(1 + d·dt)
        float lin = rb.Drag * dt / (1f + rb.Drag * dt);
        float ang = rb.AngularDrag * dt / (1f + rb.AngularDrag * dt);
        jb.Damping = (Math.Clamp(lin, 0.0005f, 1f), Math.Clamp(ang, 0.001f, 1f));
        jb.EnableCcd = rb.IsContinuous;
        var k = rb.Constraints;
        var axes = MotionAxes.None;
        if ((k & RigidbodyConstraints.FreezePositionX) == 0) axes |= MotionAxes.LinearX;
        if ((k & RigidbodyConstraints.FreezePositionY) == 0) axes |= MotionAxes.LinearY;
        if ((k & RigidbodyConstraints.FreezePositionZ) == 0) axes |= MotionAxes.LinearZ;
        if ((k & RigidbodyConstraints.FreezeRotationX) == 0) axes |= MotionAxes.AngularX;
        if ((k & RigidbodyConstraints.FreezeRotationY) == 0) axes |= MotionAxes.AngularY;
        if ((k & RigidbodyConstraints.FreezeRotationZ) == 0) axes |= MotionAxes.AngularZ;
        if (jb.AllowedMotion != axes) jb.AllowedMotion = axes;
    }

    static RigidBody Body(Rigidbody rb) => (RigidBody)rb.body!;

    void SetFlag(int slot, byte flag, bool on)
    {
        if (on) bodyFlags[slot] |= flag;
        else bodyFlags[slot] &= (byte)~flag;
    }

    internal void MoveRequested(Rigidbody rb)
    {
        if (rb.world == this && rb.slot >= 0) SetFlag(rb.slot, FlagMove, true);
    }

    /// <summary>
    /// Puts a kinematic body at a pose as the library's own step moves a body: a shape is taken out of the broad phase
    /// and put back only when it leaves the room kept round it there. Setting the pose through the body instead puts
    /// every shape back each time, with a look for new pairs through the whole tree, and forgets its contacts.
    /// </summary>
    void PlaceKinematic(RigidBody jb, JVector position, JQuaternion orientation)
    {
        ref var data = ref jb.Data;
        data.Position = position;
        data.Orientation = orientation;
        var tree = world.DynamicTree;
        foreach (var shape in jb.Shapes)
        {
            shape.UpdateWorldBoundingBox();
            if (!tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) tree.Update(shape);
        }
    }

    // ---------------- body state ----------------

    internal Vector3 GetVelocity(Rigidbody rb) =>
        rb.body is RigidBody jb && !rb.IsKinematic ? V(jb.Velocity) : rb.StoredVelocity;

    internal void SetVelocity(Rigidbody rb, Vector3 v)
    {
        bodyEdits++;
        if (rb.body is not RigidBody jb || rb.IsKinematic) return;
        jb.Velocity = J(v);
        if (v != Vector3.Zero) jb.SetActivationState(true);
    }

    internal Vector3 GetAngularVelocity(Rigidbody rb) =>
        rb.body is RigidBody jb && !rb.IsKinematic ? V(jb.AngularVelocity) : rb.StoredAngularVelocity;

    internal void SetAngularVelocity(Rigidbody rb, Vector3 v)
    {
        bodyEdits++;
        if (rb.body is not RigidBody jb || rb.IsKinematic) return;
        jb.AngularVelocity = J(v);
        if (v != Vector3.Zero) jb.SetActivationState(true);
    }

    internal bool IsSleeping(Rigidbody rb) => rb.body is RigidBody jb && !jb.IsActive;

    internal void SetSleeping(Rigidbody rb, bool sleep)
    {
        bodyEdits++;
        if (rb.body is not RigidBody jb) return;
        if (sleep)
        {
            jb.Velocity = JVector.Zero;
            jb.AngularVelocity = JVector.Zero;
        }
        jb.SetActivationState(!sleep);
    }

    internal void AddForce(Rigidbody rb, Vector3 force, ForceMode mode)
    {
        bodyEdits++;
        if (rb.body is not RigidBody jb) return;
        // forces act over one fixed step; the change is made now so it lands in the coming step
        float dt = GameTime.FixedDeltaTime;
        var dv = mode switch
        {
            ForceMode.Force => force * dt / rb.StoredMass,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / rb.StoredMass,
            _ => force,
        };
        jb.Velocity = J(V(jb.Velocity) + dv);
        jb.SetActivationState(true);
    }

    // ---------------- transforms ----------------

    /// <summary>Brings the world up to the transforms before a query, without ending anyone's step bookkeeping.</summary>
    internal void SyncForQueries()
    {
        if (disposed) return;
        // several queries a frame: when no transform anywhere has changed and nothing was touched since a sync that
        // left everything caught up, this one would find nothing to do in any of them
        long change = Transform.ChangeCount;
        if (change == settledChange && bodyEdits == settledEdits) return;
        bool settled = Sync(forStep: false, 0f);
        settledChange = settled ? change : -1;
        settledEdits = bodyEdits;
    }

    long settledChange = -1, settledEdits = -1;

    /// <summary>For a query's sync, whether all it looked at is caught up, so that the same again would do nothing.</summary>
    bool Sync(bool forStep, float dt)
    {
        bool settled = true;
        if (forStep) bodyEdits++;
        for (int i = 0; i < bodies.Count; i++)
        {
            var t = bodyTransforms[i];
            if (!t.HasChanged && (bodyFlags[i] & FlagMove) == 0) continue;
            long chain = -1;
            if (!forStep)
            {
                chain = ChainChange(t);
                if (bodySeen[i] == chain && bodySeenEdits[i] == bodyEdits) continue;
            }
            var rb = bodies[i];
            var jb = Body(rb);
            var pos = t.Position;
            var rot = t.Rotation;
            var comWorld = Vector3.Transform(rb.com, rot);
            if (rb.IsKinematic && forStep)
            {
                var delta = pos - rb.restPosition;
                var dq = Quaternion.Normalize(rot * Quaternion.Inverse(rb.restRotation));
                if (dq.W < 0) dq = -dq;
                float angle = 2f * MathF.Acos(Math.Clamp(dq.W, -1f, 1f));
                bool teleport = !rb.moveRequested && (delta.Length() > TeleportDistance || angle > TeleportAngle);
                if (teleport || dt <= 0)
                {
                    jb.Position = J(pos + comWorld);
                    jb.Orientation = JQ(rot);
                    jb.Velocity = JVector.Zero;
                    jb.AngularVelocity = JVector.Zero;
                    rb.StoredVelocity = Vector3.Zero;
                }
                else
                {
                    // start from where it stood and let the step carry it, so what is in the way gets pushed. It is
                    // moved by velocity, as the physics library wants a kinematic body moved: setting its pose takes
                    // it out of the broad phase and puts it back, and drops its contacts. Only a body a query has
                    // moved since the last step is put back first.
                    var restRot = rb.restRotation;
                    var restPose = rb.restPosition + Vector3.Transform(rb.com, restRot);
                    var at = V(jb.Position);
                    var facing = Q(jb.Orientation);
                    Vector3 from = restPose;
                    var turn = dq;
                    if (Vector3.DistanceSquared(at, restPose) > 1e-8f || MathF.Abs(Quaternion.Dot(facing, restRot)) < 0.99999f)
                        PlaceKinematic(jb, J(restPose), JQ(restRot));
                    else
                    {
                        // from exactly where the last step left it, so rounding never adds up
                        from = at;
                        turn = Quaternion.Normalize(rot * Quaternion.Inverse(facing));
                        if (turn.W < 0) turn = -turn;
                    }
                    var v = (pos + comWorld - from) / dt;
                    var axis = new Vector3(turn.X, turn.Y, turn.Z);
                    float s = axis.Length();
                    var w = s > 1e-6f ? axis / s * (2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f)) / dt) : Vector3.Zero;
                    jb.Velocity = J(v);
                    jb.AngularVelocity = J(w);
                    if (v != Vector3.Zero || w != Vector3.Zero) jb.SetActivationState(true);
                    rb.StoredVelocity = delta / dt;
                    rb.StoredAngularVelocity = w;
                }
                rb.kinematicTargetPos = pos;
                rb.kinematicTargetRot = rot;
                rb.kinematicPending = true;
                SetFlag(i, FlagPending, true);
            }
            else
            {
                // several queries in one frame find the body already where its transform is
                var to = J(pos + comWorld);
                var turn = JQ(rot);
                if (rb.IsKinematic)
                {
                    // the step puts it back where it stood and carries it by velocity: nothing to wake or forget
                    if (jb.Position != to || jb.Orientation != turn) PlaceKinematic(jb, to, turn);
                    bodySeen[i] = chain;
                    bodySeenEdits[i] = bodyEdits;
                }
                else
                {
                    if (jb.Position != to) jb.Position = to;
                    if (jb.Orientation != turn) jb.Orientation = turn;
                    jb.SetActivationState(true);
                }
            }
            if (forStep)
            {
                rb.moveRequested = false;
                SetFlag(i, FlagMove, false);
            }
        }

        for (int i = 0; i < colliders.Count; i++)
        {
            var t = colliderTransforms[i];
            if (!t.HasChanged) continue;
            // a step comes after the moves of the frame, which have changed nearly all it finds flagged
            long seen = -1;
            if (!forStep)
            {
                seen = ChainChange(t);
                if (colliderSeen[i] == seen) continue;
            }
            var c = colliders[i];
            if (c.shape is not ColliderShape shape) continue;
            var scale = Vector3.Abs(t.LossyScale);
            if (Vector3.DistanceSquared(scale, c.builtScale) > 1e-10f)
            {
                settled = false;
                var old = c.attached;
                Detach(c);
                Attach(c);
                if (old != null && old != c.attached && old.body != null) RecomputeMass(old);
                continue;
            }
            if (c.ownBody is RigidBody own)
            {
                if (c is CharacterController cc)
                {
                    var pos = t.Position;
                    var delta = pos - cc.restPosition;
                    if (forStep && dt > 0 && delta.Length() <= TeleportDistance && delta != Vector3.Zero)
                    {
                        // by velocity from where it stood, as a kinematic body moves (see the bodies above)
                        var rest = J(cc.restPosition);
                        if (own.Position != rest) own.Position = rest;
                        own.Velocity = J(delta / dt);
                        own.SetActivationState(true);
                        cc.kinematicPending = true;
                    }
                    else
                    {
                        var to = J(pos);
                        if (own.Position != to) own.Position = to;
                        own.Velocity = JVector.Zero;
                        if (forStep) cc.restPosition = pos;
                    }
                }
                else
                {
                    // one move of the body, not one for its position and one for its rotation: it is put back in
                    // the broad phase and what touches it is woken as before, once
                    settled = false;
                    own.Data.Position = J(t.Position);
                    own.Orientation = JQ(t.Rotation);
                }
            }
            else if (c.attached is Rigidbody rb && t != rb.Transform)
            {
                // a child collider moved inside its body; one carried along by its body is where it was in it
                long chain = ChainChanges(t, rb.Transform);
                if (chain >= 0 && chain == c.poseChain) continue;
                c.poseChain = chain;
                RelativePose(c, rb, scale, out var relPos, out var relRot);
                relRot = Quaternion.Normalize(relRot * c.Spec(scale).Rotation);
                if (Vector3.DistanceSquared(relPos, shape.RelPos) > 1e-10f || MathF.Abs(Quaternion.Dot(relRot, shape.RelRot)) < 0.999999f)
                {
                    shape.RelPos = relPos;
                    shape.RelRot = relRot;
                    shape.Transformation = JMatrix.CreateFromQuaternion(JQ(relRot));
                    RecomputeMass(rb);
                    shape.Translation = J(relPos - rb.com);
                    shape.UpdateWorldBoundingBox();
                }
            }
            else if (c.attached != null && !forStep) colliderSeen[i] = seen;
        }

        // flags are cleared only now: several colliders may share one transform
        if (!forStep) return settled;
        for (int i = 0; i < bodyTransforms.Count; i++) bodyTransforms[i].HasChanged = false;
        for (int i = 0; i < colliderTransforms.Count; i++) colliderTransforms[i].HasChanged = false;
        return false;
    }

    void WriteBack(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            byte flags = bodyFlags[i];
            if ((flags & FlagKinematic) != 0 && (flags & FlagPending) == 0) continue;
            var rb = bodies[i];
            var jb = Body(rb);
            var t = rb.Transform;
            if (rb.IsKinematic)
            {
                rb.kinematicPending = false;
                SetFlag(i, FlagPending, false);
                // the step carried it to where its transform is (the next step's velocity takes up any rounding)
                jb.Velocity = JVector.Zero;
                jb.AngularVelocity = JVector.Zero;
                rb.restPosition = rb.kinematicTargetPos;
                rb.restRotation = rb.kinematicTargetRot;
                continue;
            }
            if (!jb.IsActive) continue;
            var q = Q(jb.Orientation);
            var p = V(jb.Position) - Vector3.Transform(rb.com, q);
            if (!IsFinite(p) || !IsFinite(q))
            {
                // never let a blown-up body poison the scene: put it back where it was, at rest
                jb.Position = J(t.Position + Vector3.Transform(rb.com, t.Rotation));
                jb.Orientation = JQ(t.Rotation);
                jb.Velocity = JVector.Zero;
                jb.AngularVelocity = JVector.Zero;
                continue;
            }
            t.SetPositionAndRotation(p, q);
            t.HasChanged = false;
            foreach (var c in rb.colliders) c.Transform.HasChanged = false;
        }
        for (int i = 0; i < controllers.Count; i++)
        {
            var cc = controllers[i];
            if (!cc.kinematicPending) continue;
            cc.kinematicPending = false;
            var own = (RigidBody)cc.ownBody!;
            var pos = cc.Transform.Position;
            // the step carried it there, give or take rounding, which the next move takes up
            own.Velocity = JVector.Zero;
            cc.restPosition = V(own.Position);
            if (Vector3.DistanceSquared(cc.restPosition, pos) > 1e-8f)
            {
                own.Position = J(pos);
                cc.restPosition = pos;
            }
        }
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    // ---------------- the step ----------------

    internal void Step(float dt)
    {
        if (disposed || dt <= 0) return;
        Sync(forStep: true, dt);
        // a kinematic body's is its stored velocity, which nothing changes before the contacts read it
        for (int i = 0; i < bodies.Count; i++)
        {
            if ((bodyFlags[i] & FlagKinematic) != 0) continue;
            var rb = bodies[i];
            rb.preStepVelocity = V(Body(rb).Velocity);
        }
        try
        {
            world.Step(dt, MultiThreaded);
        }
        catch (Exception e)
        {
            // a solver failure costs this step, not the frame
            Log.Exception(e, "physics step");
            return;
        }
        WriteBack(dt);
        stamp++;
        CollectContacts();
        CollectTriggers();
        Dispatch();
    }

    public void Dispose()
    {
        if (disposed) return;
        foreach (var c in colliders.ToArray())
        {
            c.world = null;
            c.shape = null;
            c.ownBody = null;
            c.attached = null;
            c.slot = c.triggerSlot = -1;
        }
        foreach (var rb in bodies.ToArray())
        {
            rb.world = null;
            rb.body = null;
            rb.colliders.Clear();
            rb.slot = -1;
        }
        colliders.Clear();
        controllers.Clear();
        colliderTransforms.Clear();
        colliderSeen.Clear();
        bodySeen.Clear();
        bodySeenEdits.Clear();
        bodyFlags.Clear();
        triggers.Clear();
        bodies.Clear();
        bodyTransforms.Clear();
        shapesById.Clear();
        contactPairs.Clear();
        triggerPairs.Clear();
        events.Clear();
        disposed = true;
        world.Dispose();
    }

    // ---------------- conversions ----------------

    internal static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);
    internal static Vector3 V(in JVector v) => new(v.X, v.Y, v.Z);
    internal static JQuaternion JQ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    internal static Quaternion Q(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
