/*
 * Turns the contacts and trigger overlaps of the physics world into enter, stay and exit calls on
 * components. Collecting compares what touches now with the pairs remembered from earlier passes:
 * a new pair queues an enter, a known one a stay, and a pair not marked with the current stamp an
 * exit. The queue is delivered afterwards, so component code does not run while contacts or the
 * tree are being read. A collider that leaves the world skips the queue, and its exits are sent at
 * once. The stamp must have changed between two passes, or old pairs would look already seen.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.Dynamics;

namespace Quillmere.Engine;

// contact and trigger bookkeeping, and the calls to components after each step
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The order matters: the three contact kinds come first, because the delivery code tells
    /// contacts from triggers with a comparison against CollisionExit.
    /// </summary>
    enum EventKind : byte { CollisionEnter, CollisionStay, CollisionExit, TriggerEnter, TriggerStay, TriggerExit }

    /// <summary>
    /// One remembered touching pair. Instances are pooled, so read A and B before handing one to
    /// Return, and keep no reference to it afterwards.
    /// </summary>
    sealed class Pair
    {
        public Collider A = null!, B = null!;
        public int Stamp;
    }

    /// <summary>
    /// One queued call for both sides of a pair. For contacts, a null ForA or ForB means that side
    /// had no listener when the event was made; trigger events leave both null.
    /// </summary>
    struct PhysicsEvent
    {
        public EventKind Kind;
        public Collider A, B;
        public Collision? ForA, ForB;   // what each side receives (contact calls only)
    }

    readonly Dictionary<long, Pair> contactPairs = new();
    readonly Dictionary<long, Pair> triggerPairs = new();
    readonly Stack<Pair> pairPool = new();
    readonly List<PhysicsEvent> events = new();
    /// <summary>
    /// Scratch list shared by both collecting passes and TakePairs. It is valid only within one of
    /// them, and no component code may run between filling it and reading it.
    /// </summary>
    readonly List<long> staleKeys = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    /// <summary>
    /// Mark of the current pass; a pair carrying another value has not been seen in it.
    /// </summary>
    int stamp;
    bool dispatching;

    /// <summary>
    /// The smaller id goes into the high 32 bits, so the order of the arguments does not matter:
    /// ids 7 and 3 give (3 &lt;&lt; 32) | 7 either way. The uint cast keeps a negative low id from
    /// overwriting the high half.
    /// </summary>
    static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    Pair Rent(Collider a, Collider b)
    {
        var p = pairPool.Count > 0 ? pairPool.Pop() : new Pair();
        p.A = a;
        p.B = b;
        p.Stamp = stamp;
        return p;
    }

    void Return(Pair p)
    {
        // Dropping the references keeps pooled pairs from holding removed colliders in memory.
        p.A = p.B = null!;
        pairPool.Push(p);
    }

    // which callbacks a component type overrides, looked up once per type (for every game in the process)
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, int> listenerCache = new();
    const int LCollision = 1, LTrigger = 2;

    /// <summary>
    /// The lookup comes first because the argument of GetOrAdd is computed before the call; without
    /// it the reflection would run every time. Two threads may both compute a type's bits, with the
    /// same result.
    /// </summary>
    static int ListenerBits([DynamicallyAccessedMembers(Component.Methods)] Type t) =>
        listenerCache.TryGetValue(t, out int bits) ? bits : listenerCache.GetOrAdd(t, FindListenerBits(t));

    static int ListenerBits(Component c)
    {
        // A negative value means not looked up yet; 0 is a valid answer for a component that
        // listens to nothing.
        int bits = c.physicsListeners;
        if (bits < 0) c.physicsListeners = bits = ListenerBits(c.GetType());
        return bits;
    }

    static int FindListenerBits([DynamicallyAccessedMembers(Component.Methods)] Type t)
    {
        int bits = 0;
        if (Overrides(t, nameof(Component.OnCollisionEnter), typeof(Collision)) || Overrides(t, nameof(Component.OnCollisionStay), typeof(Collision))
            || Overrides(t, nameof(Component.OnCollisionExit), typeof(Collision))) bits |= LCollision;
        if (Overrides(t, nameof(Component.OnTriggerEnter), typeof(Collider)) || Overrides(t, nameof(Component.OnTriggerStay), typeof(Collider))
            || Overrides(t, nameof(Component.OnTriggerExit), typeof(Collider))) bits |= LTrigger;
        return bits;
    }

    static bool Overrides([DynamicallyAccessedMembers(Component.Methods)] Type t, string name, Type arg)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { arg });
        // Reflection returns the most derived declaration, so a declaring type of Component means
        // that no subclass has replaced the empty callback.
        return m != null && m.DeclaringType != typeof(Component);
    }

    static bool ObjectListens(SceneObject o, int bit)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if ((ListenerBits(comps[i]) & bit) != 0) return true;
        return false;
    }

    /// <summary>Calls go to the collider's object and, when another, to its rigid body's object.</summary>
    static bool SideListens(Collider c, int bit)
    {
        if (ObjectListens(c.SceneObject, bit)) return true;
        var rb = c.AttachedRigidbody;
        return rb != null && rb.SceneObject != c.SceneObject && ObjectListens(rb.SceneObject, bit);
    }

    // ---------------- contacts ----------------

    void CollectContacts()
    {
        var raw = world.RawData;
        var active = raw.ActiveContacts;
        // Active contacts go first, then sleeping ones. The sleeping ones must be visited too,
        // since that refreshes their stamp; otherwise a body falling asleep on the floor would
        // raise an exit.
        for (int i = 0; i < active.Length; i++) VisitContact(ref active[i], true);
        var sleeping = raw.InactiveContacts;
        for (int i = 0; i < sleeping.Length; i++) VisitContact(ref sleeping[i], false);

        staleKeys.Clear();
        foreach (var (key, p) in contactPairs)
            if (p.Stamp != stamp) staleKeys.Add(key);
        foreach (var key in staleKeys)
        {
            var p = contactPairs[key];
            contactPairs.Remove(key);
            // The exit is queued before Return, which clears both colliders of the pair.
            QueueCollisionExit(p.A, p.B);
            Return(p);
        }
    }

    void VisitContact(ref ContactData cd, bool active)
    {
        // A contact entry with no point in use does not count as touching. Its pair stays
        // unstamped and ends in this pass.
        if ((cd.UsageMask & ContactData.MaskContactAll) == 0) return;
        if (!shapesById.TryGetValue(cd.Key.Key1, out var s1) || !shapesById.TryGetValue(cd.Key.Key2, out var s2)) return;
        if (s1.RigidBody is not RigidBody b1 || s2.RigidBody is not RigidBody b2) return;
        // The shape order in the key can differ from the body order in the contact data. Points
        // are relative to Body1 and the normal starts there, so without the swap positions would
        // be off and normals reversed.
        if (!b1.Handle.Equals(cd.Body1))
        {
            (s1, s2) = (s2, s1);
            (b1, b2) = (b2, b1);
        }
        var a = s1.Collider;
        var b = s2.Collider;
        long key = PairKey(a.physicsId, b.physicsId);
        bool isNew = false;
        if (contactPairs.TryGetValue(key, out var pair))
        {
            // The pair was already handled in this pass, so a further contact entry for it adds no
            // second event.
            if (pair.Stamp == stamp) return;
            pair.Stamp = stamp;
        }
        else
        {
            contactPairs.Add(key, Rent(a, b));
            isNew = true;
        }
        if (!isNew && !active) return;  // resting bodies asleep keep their contact quietly
        // The pair is recorded before this test, so tracking goes on without listeners; only the
        // building of points and events is saved.
        bool la = SideListens(a, LCollision), lb = SideListens(b, LCollision);
        if (!la && !lb) return;

        var points = new ContactPoint[CountBits(cd.UsageMask & ContactData.MaskContactAll)];
        var pointsB = new ContactPoint[points.Length];
        var origin = V(b1.Position);
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            // Used slots may have gaps while the arrays are packed: with bits 0 and 2 set, slot 0
            // fills index 0 and slot 2 fills index 1.
            if ((cd.UsageMask & (1u << i)) == 0) continue;
            ref var ct = ref ContactAt(ref cd, i);
            var p = origin + V(ct.RelativePosition1);
            var normal = V(ct.Normal);            // from the first body into the second
            // Each side receives the normal that points from the other collider towards itself,
            // hence the opposite signs.
            points[n] = new ContactPoint(p, -normal, a, b);
            pointsB[n] = new ContactPoint(p, normal, b, a);
            n++;
        }
        // An enter reports the speeds from before the step, because the solver has already changed
        // them by now. Each side gets the other's velocity minus its own: with a at (2,0,0) and b
        // at rest, a receives (-2,0,0) and b (2,0,0).
        var va = SideVelocity(a, isNew);
        var vb = SideVelocity(b, isNew);
        events.Add(new PhysicsEvent
        {
            Kind = isNew ? EventKind.CollisionEnter : EventKind.CollisionStay,
            A = a,
            B = b,
            ForA = la ? new Collision(b, vb - va, points) : null,
            ForB = lb ? new Collision(a, va - vb, pointsB) : null,
        });
    }

    static ref ContactData.Contact ContactAt(ref ContactData cd, int i)
    {
        switch (i)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    static int CountBits(uint v) => System.Numerics.BitOperations.PopCount(v);

    /// <summary>
    /// A character controller reports its own velocity, and a collider without a rigid body counts
    /// as standing still.
    /// </summary>
    static Vector3 SideVelocity(Collider c, bool beforeStep)
    {
        if (c is CharacterController cc) return cc.Velocity;
        var rb = c.AttachedRigidbody;
        if (rb == null) return Vector3.Zero;
        if (!beforeStep) return rb.Velocity;
        return rb.IsKinematic ? rb.StoredVelocity : rb.preStepVelocity;
    }

    void QueueCollisionExit(Collider a, Collider b)
    {
        bool la = SideListens(a, LCollision), lb = SideListens(b, LCollision);
        if (!la && !lb) return;
        events.Add(new PhysicsEvent
        {
            Kind = EventKind.CollisionExit,
            A = a,
            B = b,
            ForA = la ? new Collision(b, Vector3.Zero, Array.Empty<ContactPoint>()) : null,
            ForB = lb ? new Collision(a, Vector3.Zero, Array.Empty<ContactPoint>()) : null,
        });
    }

    // ---------------- triggers ----------------

    struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        /// <summary>
        /// The tree query writes through this struct into the shared list, so a copy of the sink
        /// still fills the same candidates.
        /// </summary>
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }

    void CollectTriggers()
    {
        for (int ti = 0; ti < triggers.Count; ti++)
        {
            var t = triggers[ti];
            if (t.shape is not ColliderShape ts || ts.RigidBody is not RigidBody tb) continue;
            bool tMoves = tb.MotionType != MotionType.Static;
            candidates.Clear();
            var sink = new ProxySink(candidates);
            var box = ts.WorldBoundingBox;
            // The tree only compares boxes, so this gives possible partners; the exact shape test
            // comes last, after the cheaper checks have thinned them out.
            world.DynamicTree.Query(ref sink, box);
            int tLayer = t.SceneObject.Layer;
            for (int i = 0; i < candidates.Count; i++)
            {
                if (candidates[i] is not ColliderShape os || os.RigidBody is not RigidBody ob) continue;
                var o = os.Collider;
                // Colliders on the same body move together and do not trigger each other.
                if (o == t || ob == tb) continue;
                // two colliders that never move never report each other
                if (!tMoves && os.OnStatic) continue;
                if (!LayersCollide(tLayer, o.SceneObject.Layer)) continue;
                long key = PairKey(t.physicsId, o.physicsId);
                // Two overlapping triggers find each other from both sides; the second find stops
                // here, before the exact test. Past this line a non-null pair is one from an
                // earlier pass.
                if (triggerPairs.TryGetValue(key, out var existing) && existing.Stamp == stamp) continue;
                var tOri = tb.Orientation;
                var oOri = ob.Orientation;
                var tPos = tb.Position;
                var oPos = ob.Position;
                if (!NarrowPhase.Overlap(ts, os, tOri, oOri, tPos, oPos)) continue;
                if (existing != null)
                {
                    existing.Stamp = stamp;
                    QueueTrigger(EventKind.TriggerStay, t, o);
                }
                else
                {
                    triggerPairs.Add(key, Rent(t, o));
                    QueueTrigger(EventKind.TriggerEnter, t, o);
                }
            }
        }

        staleKeys.Clear();
        foreach (var (key, p) in triggerPairs)
            if (p.Stamp != stamp) staleKeys.Add(key);
        foreach (var key in staleKeys)
        {
            var p = triggerPairs[key];
            triggerPairs.Remove(key);
            QueueTrigger(EventKind.TriggerExit, p.A, p.B);
            Return(p);
        }
    }

    void QueueTrigger(EventKind kind, Collider a, Collider b)
    {
        // Only the event is dropped, the pair stays tracked. A listener added during an overlap
        // therefore starts with stay, not enter.
        if (!SideListens(a, LTrigger) && !SideListens(b, LTrigger)) return;
        events.Add(new PhysicsEvent { Kind = kind, A = a, B = b });
    }

    /// <summary>A collider leaving the world ends its contacts and overlaps at once.</summary>
    void RaiseExits(Collider c)
    {
        // taken out first: an exit call may switch further colliders off and come back here
        var ended = TakePairs(contactPairs, c);
        var left = TakePairs(triggerPairs, c);
        if (ended == null && left == null) return;
        // While the scene unloads, the pairs are still removed but no component is called.
        bool quiet = scene.IsUnloading;
        if (ended != null)
            foreach (var (a, b) in ended)
                if (!quiet) DeliverNow(EventKind.CollisionExit, a, b);
        if (left != null)
            foreach (var (a, b) in left)
                if (!quiet) DeliverNow(EventKind.TriggerExit, a, b);
    }

    /// <summary>
    /// Copies the colliders out before the pairs return to the pool, so the caller can run
    /// component code that comes back here and reuses the pool and the scratch list. Gives null
    /// when the collider had no pairs.
    /// </summary>
    List<(Collider, Collider)>? TakePairs(Dictionary<long, Pair> pairs, Collider c)
    {
        List<(Collider, Collider)>? taken = null;
        staleKeys.Clear();
        foreach (var (key, p) in pairs)
            if (p.A == c || p.B == c) staleKeys.Add(key);
        foreach (var key in staleKeys)
        {
            var p = pairs[key];
            pairs.Remove(key);
            (taken ??= new()).Add((p.A, p.B));
            Return(p);
        }
        staleKeys.Clear();
        return taken;
    }

    /// <summary>
    /// Builds the exit and sends it within the caller's own call, even in the middle of a dispatch.
    /// Contact exits carry no points and zero velocity.
    /// </summary>
    void DeliverNow(EventKind kind, Collider a, Collider b)
    {
        var e = new PhysicsEvent { Kind = kind, A = a, B = b };
        if (kind == EventKind.CollisionExit)
        {
            if (SideListens(a, LCollision)) e.ForA = new Collision(b, Vector3.Zero, Array.Empty<ContactPoint>());
            if (SideListens(b, LCollision)) e.ForB = new Collision(a, Vector3.Zero, Array.Empty<ContactPoint>());
        }
        Deliver(in e);
    }

    // ---------------- calls ----------------

    void Dispatch()
    {
        if (events.Count == 0) return;
        dispatching = true;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                // A copy, so the event handed on does not depend on the list. Queued exits are
                // sent even if a side has left the world since; only enter and stay are checked
                // below.
                var e = events[i];
                bool ongoing = e.Kind is EventKind.CollisionEnter or EventKind.CollisionStay or EventKind.TriggerEnter or EventKind.TriggerStay;
                // an earlier call may have switched one side off; its exit has been sent already
                if (ongoing && (e.A.world != this || e.B.world != this)) continue;
                Deliver(in e);
            }
        }
        finally
        {
            // Cleared even when delivery throws, so no event is sent again on the next dispatch.
            events.Clear();
            dispatching = false;
        }
    }

    /// <summary>
    /// True only while queued events are delivered; exits sent directly by RaiseExits do not set
    /// it.
    /// </summary>
    internal bool IsDispatching => dispatching;

    void Deliver(in PhysicsEvent e)
    {
        SendToSide(e.A, e.B, e.Kind, e.ForA);
        SendToSide(e.B, e.A, e.Kind, e.ForB);
    }

    static void SendToSide(Collider self, Collider other, EventKind kind, Collision? collision)
    {
        bool contact = kind <= EventKind.CollisionExit;
        if (contact && collision == null) return;
        SendToObject(self.SceneObject, other, kind, collision);
        var rb = self.AttachedRigidbody;
        // The body's object is called only when it is a different one, so a collider beside its
        // own rigid body is not told twice.
        if (rb != null && rb.SceneObject != self.SceneObject) SendToObject(rb.SceneObject, other, kind, collision);
    }

    static void SendToObject(SceneObject o, Collider other, EventKind kind, Collision? collision)
    {
        // An earlier call for the same event may have destroyed this object, and likewise single
        // components during the loop below.
        if (!o.IsAlive) return;
        var comps = o.Components;
        // The count is read again on each turn, because a callback may add or remove components.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsAlive) continue;
            // Checked per component, since the object may have been chosen for the sake of just
            // one of them.
            if ((ListenerBits(c) & (kind <= EventKind.CollisionExit ? LCollision : LTrigger)) == 0) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.CollisionEnter: c.OnCollisionEnter(collision!); break;
                    case EventKind.CollisionStay: c.OnCollisionStay(collision!); break;
                    case EventKind.CollisionExit: c.OnCollisionExit(collision!); break;
                    case EventKind.TriggerEnter: c.OnTriggerEnter(other); break;
                    case EventKind.TriggerStay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                // Logged and not rethrown, so one failing component does not keep the others from
                // their calls.
                Log.Exception(ex, $"{c.GetType().Name}.{kind} on '{o.Name}'");
            }
        }
    }
}
