using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// Base of every collider shape. A collider takes part in the scene's physics while it is enabled on an active
/// object: without a rigid body above it, it is static; under a rigid body it moves with that body.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    Vector3 center;

    // bookkeeping of the scene's physics world
    internal PhysicsWorld? world;
    internal int physicsId;
    internal int slot = -1, triggerSlot = -1;
    internal object? shape;              // the world's shape for this collider (kept opaque here)
    internal object? ownBody;            // a static (or controller) body that belongs to this collider alone
    internal Rigidbody? attached;
    internal Vector3 builtScale;
    // the latest change of the transforms from this collider up to its body when its place in the body was last worked
    // out (-1: not yet)
    internal long poseChain = -1;

    /// <summary>Overlaps are reported through the trigger calls and nothing is pushed.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            world?.Rebuild(this, membershipChanged: true);
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (center == value) return;
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => attached;

    /// <summary>True while the collider is part of the scene's physics.</summary>
    public bool IsRegistered => world != null;

    /// <summary>The world-space box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            LocalBox(out var c, out var half);
            var m = Transform.LocalToWorld;
            var wc = Vector3.Transform(c, m);
            // extent of a transformed box: sum of the absolute axis images
            var ax = Vector3.TransformNormal(new Vector3(half.X, 0, 0), m);
            var ay = Vector3.TransformNormal(new Vector3(0, half.Y, 0), m);
            var az = Vector3.TransformNormal(new Vector3(0, 0, half.Z), m);
            var ext = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
            return new Bounds(wc, ext * 2f);
        }
    }

    /// <summary>The nearest point of the collider's bounds to a position (the position itself when inside).</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position) => Bounds.ClosestPoint(position);

    protected internal override void OnEnable() => SceneObject.Scene.Physics.Register(this);

    protected internal override void OnDisable() => world?.Unregister(this);

    /// <summary>Size, radius or centre changed: the shape is built again.</summary>
    protected void ShapeChanged() => world?.Rebuild(this, membershipChanged: false);

    /// <summary>Where the shape sits in the object's local (unscaled) space.</summary>
    internal virtual Vector3 ShapeCenter => Center;

    /// <summary>Box around the shape in the object's local (unscaled) space: centre and half extents.</summary>
    internal abstract void LocalBox(out Vector3 center, out Vector3 halfExtents);

    /// <summary>The primitive in world units for a lossy scale, and its rotation inside the object's frame.</summary>
    internal abstract ShapeSpec Spec(Vector3 scale);
}

internal enum ShapeSpecKind { Box, Sphere, Capsule }

/// <summary>What the world builds for a collider: a primitive in world units at an offset inside the object.</summary>
internal readonly record struct ShapeSpec(ShapeSpecKind Kind, Vector3 HalfExtents, float Radius, float HalfLength, Quaternion Rotation)
{
    public float Volume => Kind switch
    {
        ShapeSpecKind.Box => 8f * HalfExtents.X * HalfExtents.Y * HalfExtents.Z,
        ShapeSpecKind.Sphere => 4f / 3f * MathF.PI * Radius * Radius * Radius,
        _ => MathF.PI * Radius * Radius * (4f / 3f * Radius + 2f * HalfLength),
    };
}

/// <summary>An axis-aligned box in the object's space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;
    bool sizeSet;

    public Vector3 Size
    {
        get => size;
        set
        {
            sizeSet = true;
            if (size == value) return;
            size = value;
            ShapeChanged();
        }
    }

    // like the usual editor, a box added to a drawn shape takes the shape's size
    protected internal override void Awake()
    {
        if (sizeSet) return;
        var r = GetComponent<ShapeRenderer>();
        if (r == null) return;
        size = r.Size;
        if (Center == default) Center = r.Center;
    }

    internal override void LocalBox(out Vector3 center, out Vector3 halfExtents)
    {
        center = Center;
        halfExtents = Vector3.Abs(size) * 0.5f;
    }

    internal override ShapeSpec Spec(Vector3 scale) =>
        new(ShapeSpecKind.Box, Vector3.Max(Vector3.Abs(size * scale) * 0.5f, new Vector3(0.0005f)), 0, 0, Quaternion.Identity);
}

/// <summary>A box standing in for a mesh: the size of the object's drawn shape, or a size given here.</summary>
public sealed class MeshCollider : Collider
{
    Vector3? size;

    /// <summary>Explicit size; when unset, the bounds of the object's ShapeRenderer (a unit box without one).</summary>
    public Vector3 Size
    {
        get => size ?? GetComponent<ShapeRenderer>()?.Size ?? Vector3.One;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    /// <summary>Kept for the game's settings; the stand-in box is always convex.</summary>
    public bool Convex { get; set; }

    Vector3 RendererCenter => size == null ? GetComponent<ShapeRenderer>()?.Center ?? default : default;

    internal override void LocalBox(out Vector3 center, out Vector3 halfExtents)
    {
        center = Center + RendererCenter;
        halfExtents = Vector3.Abs(Size) * 0.5f;
    }

    internal override ShapeSpec Spec(Vector3 scale) =>
        new(ShapeSpecKind.Box, Vector3.Max(Vector3.Abs(Size * scale) * 0.5f, new Vector3(0.0005f)), 0, 0, Quaternion.Identity);

    internal override Vector3 ShapeCenter => Center + RendererCenter;
}

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            ShapeChanged();
        }
    }

    internal override void LocalBox(out Vector3 center, out Vector3 halfExtents)
    {
        center = Center;
        halfExtents = new Vector3(MathF.Abs(radius));
    }

    internal override ShapeSpec Spec(Vector3 scale)
    {
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return new(ShapeSpecKind.Sphere, default, MathF.Max(0.0005f, MathF.Abs(radius) * s), 0, Quaternion.Identity);
    }
}

/// <summary>A capsule along the object's X (0), Y (1) or Z (2) axis; Height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f, height = 2f;
    int direction = 1;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (height == value) return;
            height = value;
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            value = Math.Clamp(value, 0, 2);
            if (direction == value) return;
            direction = value;
            ShapeChanged();
        }
    }

    internal override void LocalBox(out Vector3 center, out Vector3 halfExtents)
    {
        center = Center;
        float r = MathF.Abs(radius), h = MathF.Max(MathF.Abs(height) * 0.5f, r);
        halfExtents = direction switch { 0 => new Vector3(h, r, r), 2 => new Vector3(r, r, h), _ => new Vector3(r, h, r) };
    }

    internal override ShapeSpec Spec(Vector3 scale) => CapsuleSpec(radius, height, direction, scale);

    internal static ShapeSpec CapsuleSpec(float radius, float height, int direction, Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        float axisScale = direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        float radialScale = direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            2 => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        float r = MathF.Max(0.0005f, MathF.Abs(radius) * radialScale);
        float half = MathF.Max(0f, MathF.Abs(height) * axisScale * 0.5f - r);
        // the primitive runs along Y; turn it onto the chosen axis
        var rot = direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        return new(ShapeSpecKind.Capsule, default, r, half, rot);
    }
}

public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);

/// <summary>What a contact call receives about the other side.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 relativeVelocity, IReadOnlyList<ContactPoint> contacts)
    {
        Collider = collider;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts;
    }

    public Collider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public Vector3 RelativeVelocity { get; }
    public IReadOnlyList<ContactPoint> Contacts { get; }
    public int ContactCount => Contacts.Count;
    public ContactPoint GetContact(int index) => Contacts[index];
}
