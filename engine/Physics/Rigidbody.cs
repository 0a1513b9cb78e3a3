using System.Numerics;

namespace Quillmere.Engine;

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

public enum CollisionDetectionMode { Discrete, Continuous, ContinuousDynamic, ContinuousSpeculative }

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// Makes its object (and the colliders below it that have no rigid body of their own) a moving body:
/// dynamic, or kinematic (moved by its transform and pushing dynamic bodies out of the way).
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f, drag, angularDrag = 0.05f;
    bool isKinematic, useGravity = true;
    RigidbodyConstraints constraints;
    CollisionDetectionMode collisionDetection;
    Vector3 velocity, angularVelocity;

    internal PhysicsWorld? world;
    internal int slot = -1;
    internal object? body;                       // the world's body
    internal readonly List<Collider> colliders = new();
    internal Vector3 com;                        // centre of mass in the body's rotated frame, world units
    internal Vector3 restPosition;               // kinematic: where the body stood after the last step
    internal Quaternion restRotation = Quaternion.Identity;
    internal bool moveRequested;                 // kinematic: moved by MovePosition/MoveRotation, never a teleport
    internal Vector3 preStepVelocity;
    internal Vector3 kinematicTargetPos;
    internal Quaternion kinematicTargetRot = Quaternion.Identity;
    internal bool kinematicPending;

    public float Mass
    {
        get => mass;
        set
        {
            value = MathF.Max(1e-7f, value);
            if (mass == value) return;
            mass = value;
            world?.MassChanged(this);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            world?.MotionChanged(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            world?.SettingsChanged(this);
        }
    }

    /// <summary>Linear drag: the velocity loses about this fraction per second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0, value);
            world?.SettingsChanged(this);
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0, value);
            world?.SettingsChanged(this);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            world?.SettingsChanged(this);
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            world?.SettingsChanged(this);
        }
    }

    /// <summary>True for every mode but Discrete.</summary>
    public bool IsContinuous => collisionDetection != CollisionDetectionMode.Discrete;

    public Vector3 Velocity
    {
        get => world != null ? world.GetVelocity(this) : velocity;
        set
        {
            velocity = value;
            world?.SetVelocity(this, value);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => world != null ? world.GetAngularVelocity(this) : angularVelocity;
        set
        {
            angularVelocity = value;
            world?.SetAngularVelocity(this, value);
        }
    }

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(com, Transform.Rotation);

    public bool IsSleeping => world != null && world.IsSleeping(this);

    public void Sleep() => world?.SetSleeping(this, true);
    public void WakeUp() => world?.SetSleeping(this, false);

    /// <summary>
    /// Force: applied over the next step (scaled by the step and the mass); Acceleration: the same without the mass;
    /// Impulse: an instant change of momentum; VelocityChange: an instant change of velocity. Kinematic bodies ignore it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force)) return;
        if (world != null) { world.AddForce(this, force, mode); return; }
        // not simulated yet: keep the velocity change for when it joins the world
        float dt = GameTime.FixedDeltaTime;
        velocity += mode switch
        {
            ForceMode.Force => force * dt / mass,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / mass,
            _ => force,
        };
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/> that falls off linearly to nothing at
    /// <paramref name="explosionRadius"/> (no fall-off with a radius of 0). A positive <paramref name="upwardsModifier"/>
    /// lowers the centre by that much, so the push also lifts.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        var centre = explosionPosition - new Vector3(0, upwardsModifier, 0);
        var target = WorldCenterOfMass;
        var d = target - centre;
        float dist = d.Length();
        if (explosionRadius > 0 && (target - explosionPosition).Length() > explosionRadius) return;
        float falloff = explosionRadius > 0 ? 1f - MathF.Min(1f, dist / explosionRadius) : 1f;
        var dir = dist > 1e-6f ? d / dist : Vector3.UnitY;
        AddForce(dir * (explosionForce * falloff), mode);
    }

    /// <summary>Moves a kinematic body at the next step, pushing what is in the way; other bodies are placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        moveRequested = true;
        world?.MoveRequested(this);
        Transform.Position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        moveRequested = true;
        world?.MoveRequested(this);
        Transform.Rotation = rotation;
    }

    protected internal override void OnEnable() => SceneObject.Scene.Physics.Register(this);

    protected internal override void OnDisable() => world?.Unregister(this);

    internal float StoredMass => mass;
    internal Vector3 StoredVelocity { get => velocity; set => velocity = value; }
    internal Vector3 StoredAngularVelocity { get => angularVelocity; set => angularVelocity = value; }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
