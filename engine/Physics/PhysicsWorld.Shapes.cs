using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Quillmere.Engine;

// single-collider tests for the walkable-surface bake
public sealed partial class PhysicsWorld
{
    internal IReadOnlyList<Collider> RegisteredColliders => colliders;

    /// <summary>A ray against one collider only.</summary>
    internal bool RaycastCollider(Collider c, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        if (c.world != this || c.shape is not ColliderShape s) return false;
        if (!s.RayCast(J(origin), J(direction), out var n, out float lambda) || lambda > maxDistance || n.LengthSquared() < 0.5f) return false;
        distance = lambda;
        normal = V(n);
        return true;
    }

    /// <summary>Whether an upright cylinder overlaps one collider.</summary>
    internal bool CylinderOverlaps(Collider c, Vector3 center, float radius, float halfHeight)
    {
        if (c.world != this || c.shape is not ColliderShape s || s.RigidBody is not RigidBody b) return false;
        var support = SupportPrimitives.CreateCylinder(radius, halfHeight);
        var ident = Jitter2.LinearMath.JQuaternion.Identity;
        var bo = b.Orientation;
        var bp = b.Position;
        var jc = J(center);
        return NarrowPhase.Overlap(support, s, ident, bo, jc, bp);
    }
}

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Writes down everything a bake reads of one collider: its box, the world's shape and where that shape is.
    /// Two colliders with the same record give the same bake, bit for bit.
    /// </summary>
    internal void DescribeForBake(Collider c, NavBakeKey key)
    {
        var b = c.Bounds;
        key.Add(b.Center);
        key.Add(b.Size);
        if (c.world != this || c.shape is not ColliderShape s)
        {
            key.Add(-1);
            return;
        }
        switch (s.OriginalShape)
        {
            case Jitter2.Collision.Shapes.BoxShape box:
                key.Add(1);
                key.Add(V(box.Size));
                break;
            case Jitter2.Collision.Shapes.SphereShape sphere:
                key.Add(2);
                key.Add((float)sphere.Radius);
                break;
            case Jitter2.Collision.Shapes.CapsuleShape capsule:
                key.Add(3);
                key.Add((float)capsule.Radius);
                key.Add((float)capsule.Length);
                break;
            default:
                // a shape this record does not know: the bake is not kept
                key.Incomplete();
                return;
        }
        key.Add(V(s.Translation));
        var m = s.Transformation;
        key.Add(new Vector3((float)m.M11, (float)m.M12, (float)m.M13));
        key.Add(new Vector3((float)m.M21, (float)m.M22, (float)m.M23));
        key.Add(new Vector3((float)m.M31, (float)m.M32, (float)m.M33));
        if (s.RigidBody is RigidBody body)
        {
            key.Add(V(body.Position));
            var q = body.Orientation;
            key.Add(new Vector3((float)q.X, (float)q.Y, (float)q.Z));
            key.Add((float)q.W);
        }
        else key.Add(-2);
    }
}
