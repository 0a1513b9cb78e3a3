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
