using System.Numerics;

namespace Quillmere.Engine;

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/> and keeps a skin of
/// <see cref="SkinWidth"/> from what it touches. Setting the transform's position moves it there (a teleport).
/// </summary>
public sealed class CharacterController : Collider
{
    float height = 2f, radius = 0.5f;

    internal Vector3 restPosition;
    internal bool kinematicPending;

    public float Height
    {
        get => height;
        set
        {
            value = MathF.Max(0.01f, value);
            if (height == value) return;
            height = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            value = MathF.Max(0.01f, value);
            if (radius == value) return;
            radius = value;
            ShapeChanged();
        }
    }

    public float SkinWidth { get; set; } = 0.08f;
    public float StepOffset { get; set; } = 0.3f;
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Whether the last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The speed of the last move (its displacement over the frame time).</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    float HalfLength => MathF.Max(0f, height * 0.5f - radius);

    internal override void LocalBox(out Vector3 center, out Vector3 halfExtents)
    {
        center = Center;
        halfExtents = new Vector3(radius, MathF.Max(height * 0.5f, radius), radius);
    }

    internal override ShapeSpec Spec(Vector3 scale) => CapsuleCollider.CapsuleSpec(radius, height, 1, Vector3.One);

    /// <summary>Moves by <paramref name="motion"/> (world units this call) and says what it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var world = this.world;
        if (world == null || !IsActiveAndEnabled || !IsFinite(motion)) return CollisionFlags.None;
        world.SyncForQueries();

        var t = Transform;
        var start = t.Position;
        var centre = world.Depenetrate(this, start + Center, radius, HalfLength);

        var first = Attempt(world, centre, motion, step: true);
        var result = first;
        // a step that lands on ground too steep to stand on is not taken; nor one whose raised capsule meets a
        // low lintel that the level capsule passes under
        if (first.Stepped && (!first.Grounded || (first.Flags & (CollisionFlags.Sides | CollisionFlags.Above)) != 0))
        {
            var level = Attempt(world, centre, motion, step: false);
            if (!first.Grounded || Across(level.Centre - centre) > Across(first.Centre - centre) + 1e-4f) result = level;
        }

        var end = result.Centre - Center;
        t.Position = end;
        IsGrounded = result.Grounded;
        CollisionFlags = result.Flags;
        float dt = GameTime.DeltaTime;
        Velocity = dt > 0 ? (end - start) / dt : Vector3.Zero;
        return result.Flags;
    }

    /// <summary>Places the controller with its capsule's bottom just above whatever is beneath it.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = GameTime.DeltaTime;
        Move(new Vector3(speed.X, 0, speed.Z) * dt + Physics.Gravity * dt * dt);
        return IsGrounded;
    }

    readonly record struct MoveResult(Vector3 Centre, CollisionFlags Flags, bool Grounded, bool Stepped);

    MoveResult Attempt(PhysicsWorld world, Vector3 centre, Vector3 motion, bool step)
    {
        var flags = CollisionFlags.None;
        float skin = MathF.Max(0.001f, SkinWidth);
        float cosLimit = MathF.Cos(SlopeLimit * MathF.PI / 180f);
        float half = HalfLength;
        var horizontal = new Vector3(motion.X, 0, motion.Z);
        float vertical = motion.Y;

        if (vertical > 0)
        {
            if (world.SweepMover(this, centre, radius, half, Vector3.UnitY, vertical + skin, out float d, out _, out _))
            {
                centre.Y += MathF.Max(0, d - skin);
                flags |= CollisionFlags.Above;
            }
            else centre.Y += vertical;
        }

        float feet = centre.Y - half - radius;
        float raised = 0;
        bool stepping = step && StepOffset > 0 && horizontal.LengthSquared() > 1e-12f && vertical <= 0;
        if (stepping)
        {
            raised = world.SweepMover(this, centre, radius, half, Vector3.UnitY, StepOffset + skin, out float d, out _, out _)
                ? MathF.Max(0, d - skin) : StepOffset;
            centre.Y += raised;
        }

        centre = Slide(world, centre, horizontal, skin, cosLimit, ref flags);

        float down = raised + MathF.Max(0, -vertical);
        bool grounded = false, stepOk = true;
        if (world.SweepMover(this, centre, radius, half, -Vector3.UnitY, down + skin, out float hd, out var n, out var at))
        {
            centre.Y -= MathF.Max(0, hd - skin);
            if (n.Y >= cosLimit - 1e-4f || WalkableAt(world, at, n, cosLimit))
            {
                grounded = true;
                flags |= CollisionFlags.Below;
            }
            else flags |= CollisionFlags.Sides;
            // a step counts only when what it stands on is no higher than the step offset
            if (raised > 0 && at.Y > feet + StepOffset + 1e-3f) stepOk = false;
        }
        else centre.Y -= down;
        return new MoveResult(centre, flags, grounded && stepOk, raised > 0);
    }

    /// <summary>
    /// Touching an edge gives a slanted normal; the ground is judged by the surface just past the touch point.
    /// </summary>
    bool WalkableAt(PhysicsWorld world, Vector3 point, Vector3 normal, float cosLimit)
    {
        var inward = new Vector3(-normal.X, 0, -normal.Z);
        if (inward.LengthSquared() < 1e-8f) return false;
        var origin = point + Vector3.Normalize(inward) * 0.02f + Vector3.UnitY * 0.05f;
        return world.RayMover(this, origin, -Vector3.UnitY, 0.1f, out var n) && n.Y >= cosLimit - 1e-4f;
    }

    Vector3 Slide(PhysicsWorld world, Vector3 centre, Vector3 motion, float skin, float cosLimit, ref CollisionFlags flags)
    {
        var remaining = motion;
        var firstNormal = Vector3.Zero;
        for (int iter = 0; iter < 4; iter++)
        {
            float dist = remaining.Length();
            if (dist < 1e-6f) break;
            var dir = remaining / dist;
            if (!world.SweepMover(this, centre, radius, HalfLength, dir, dist + skin, out float hd, out var n, out _))
            {
                centre += remaining;
                break;
            }
            float travel = MathF.Max(0, hd - skin);
            centre += dir * travel;
            flags |= n.Y < -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;
            // the sideways pass stays level: slopes and steps are climbed by the step pass, never by sliding up an edge
            n = new Vector3(n.X, 0, n.Z);
            n = n.LengthSquared() > 1e-8f ? Vector3.Normalize(n) : -dir;
            remaining = dir * (dist - travel);
            remaining -= n * Vector3.Dot(remaining, n);
            // in a corner the second wall may push back into the first: run along the crease instead
            if (iter == 0) firstNormal = n;
            else if (Vector3.Dot(remaining, firstNormal) < 0)
            {
                var crease = Vector3.Cross(firstNormal, n);
                remaining = crease.LengthSquared() > 1e-8f ? Vector3.Normalize(crease) * Vector3.Dot(remaining, Vector3.Normalize(crease)) : Vector3.Zero;
            }
        }
        return centre;
    }

    static float Across(Vector3 d) => new Vector2(d.X, d.Z).Length();

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
