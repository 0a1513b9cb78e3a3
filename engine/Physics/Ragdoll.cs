using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// A character's body that can fall over: upright it is a kinematic body that follows the character;
/// knocked down it becomes a dynamic body that tumbles with gravity, and getting up stands it upright again
/// where it lies (turned the way it faced before the fall).
/// </summary>
public sealed class Ragdoll : Component
{
    Rigidbody? body;
    RigidbodyConstraints uprightConstraints;
    bool uprightGravity;

    public bool IsDown { get; private set; }

    public Rigidbody Body => body ??= GetComponent<Rigidbody>() ?? CreateBody();

    Rigidbody CreateBody()
    {
        var rb = AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.Mass = 60f;
        return rb;
    }

    protected internal override void Awake() => body ??= GetComponent<Rigidbody>() ?? CreateBody();

    /// <summary>Falls over, pushed by a change of velocity (metres per second).</summary>
    public void Fall(Vector3 push = default)
    {
        var rb = Body;
        if (!IsDown)
        {
            uprightConstraints = rb.Constraints;
            uprightGravity = rb.UseGravity;
        }
        IsDown = true;
        rb.Constraints = RigidbodyConstraints.None;
        rb.UseGravity = true;
        rb.IsKinematic = false;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        if (push != Vector3.Zero)
        {
            rb.AddForce(push, ForceMode.VelocityChange);
            // a push above the feet also tips the body over
            var axis = Vector3.Cross(Vector3.UnitY, push);
            if (axis.LengthSquared() > 1e-8f) rb.AngularVelocity = Vector3.Normalize(axis) * MathF.Min(6f, push.Length());
        }
        rb.WakeUp();
    }

    /// <summary>Stands up where the body lies, facing the way it now faces horizontally.</summary>
    public void GetUp()
    {
        var rb = Body;
        if (!IsDown) return;
        IsDown = false;
        rb.IsKinematic = true;
        rb.Constraints = uprightConstraints;
        rb.UseGravity = uprightGravity;
        var t = Transform;
        var fwd = t.Forward;
        fwd.Y = 0;
        if (fwd.LengthSquared() < 1e-6f)
        {
            fwd = t.Up;
            fwd.Y = 0;
        }
        t.Rotation = fwd.LengthSquared() > 1e-6f ? QuaternionEx.LookRotation(Vector3.Normalize(fwd)) : Quaternion.Identity;
        // back onto the ground below
        var p = t.Position;
        if (Physics.Raycast(p + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var hit, 5f))
            if (!hit.Collider.Transform.IsChildOf(t)) t.Position = new Vector3(p.X, hit.Point.Y, p.Z);
    }
}
