/*
 * Stateless scalar, vector and rotation helpers; the only thing carried between calls is the
 * velocity that SmoothDamp's caller holds. Angles go in and out in degrees and become radians only
 * at the trigonometric calls. The angle functions build on Repeat and DeltaAngle, the noise on
 * Hash, Grad and Fade. ToEuler undoes Euler, so both must keep the same axis order.
 */
using System.Numerics;

namespace Quillmere.Engine;

public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    /// <summary>
    /// NaN fails both comparisons and comes back unchanged, so callers that can receive it must
    /// test for it first.
    /// </summary>
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends return 0 instead of dividing by zero. Reversed ends work: (10, 0, 2.5) gives
    /// 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : Clamp01((v - a) / (b - a));
    /// <summary>
    /// The tolerance is relative for large values (about 0.001 near 1000) and never below 1e-6, so
    /// values near zero can still match.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Wraps an angle in degrees to (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 350 to 10 the difference -340 repeats to 20; from 10 to 350 it is 340, which
        // becomes -20.
        float d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }

    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);
    /// <summary>
    /// Floor, unlike %, keeps negative input in range: -30 over 360 gives 330. The clamp catches
    /// rounding just past either end.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    /// <summary>
    /// Folds a span of twice the length back on itself: t = 4 with length 3 gives 2.
    /// </summary>
    public static float PingPong(float t, float length) { t = Repeat(t, length * 2f); return length - MathF.Abs(t - length); }
    public static float SmoothStep(float from, float to, float t) { t = Clamp01(t); t = t * t * (3f - 2f * t); return from + (to - from) * t; }

    /// <summary>Critically damped spring towards a target.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // Keeps omega finite when the smooth time is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A rational approximation of e^-x, which stays between 0 and 1 for any x from 0 up, so
        // long frames don't make the spring blow up.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step passed the target from either side; it then lands exactly on it and
        // the velocity becomes 0, so there is no oscillation.
        if (target - current > 0f == output > target) { output = target; velocity = deltaTime > 0 ? (output - target) / deltaTime : 0; }
        return output;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        // The zero-length test matters for a negative distance, which steps away from the target
        // and would otherwise divide by zero.
        return len <= maxDistance || len == 0f ? target : current + d / len * maxDistance;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>Smooth 2D value noise in 0..1, continuous in both coordinates.</summary>
    public static float PerlinNoise(float x, float y)
    {
        // Floor, not a plain cast, so cells to the left of zero are as wide as the others and xf,
        // yf stay from 0 up.
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float xf = x - xi, yf = y - yi;
        float u = Fade(xf), v = Fade(yf);
        float n00 = Grad(Hash(xi, yi), xf, yf);
        float n10 = Grad(Hash(xi + 1, yi), xf - 1, yf);
        float n01 = Grad(Hash(xi, yi + 1), xf, yf - 1);
        float n11 = Grad(Hash(xi + 1, yi + 1), xf - 1, yf - 1);
        float nx0 = n00 + (n10 - n00) * u;
        float nx1 = n01 + (n11 - n01) * u;
        float n = nx0 + (nx1 - nx0) * v;
        // At whole coordinates the offsets are zero, so the result is exactly 0.5; sample at
        // fractional steps to see variation. In mid-cell n can reach 1, giving 1.2071, which the
        // clamp cuts to 1.
        return Clamp01(n * 0.7071f + 0.5f);
    }

    /// <summary>
    /// Slope and curvature are zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    /// <summary>
    /// Depends on the corner's coordinates alone, so cells sharing a corner agree on its gradient.
    /// Overflow is meant to wrap, and changing a constant changes every noise pattern.
    /// </summary>
    static int Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u;
            h = (h ^ (h >> 13)) * 1274126177u;
            return (int)(h ^ (h >> 16));
        }
    }

    /// <summary>
    /// The low two bits pick one of four diagonal gradients; the result is its dot product with the
    /// offset.
    /// </summary>
    static float Grad(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };
}

public static class QuaternionEx
{
    /// <summary>Rotation from Euler angles in degrees, applied Z, then X, then Y (roll, pitch, yaw).</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    /// <summary>Euler angles in degrees, each in [0, 360); at a pitch of ±90° the roll is folded into the yaw (roll 0).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // in double, and the pitch from atan2, so angles a hair from ±90° keep their precision
        double len = Math.Sqrt((double)q.X * q.X + (double)q.Y * q.Y + (double)q.Z * q.Z + (double)q.W * q.W);
        if (len < 1e-12) return Vector3.Zero;
        double x = q.X / len, y = q.Y / len, z = q.Z / len, w = q.W / len;
        double sinX = 2.0 * (w * x - y * z);
        double yawS = 2.0 * (w * y + x * z), yawC = 1.0 - 2.0 * (x * x + y * y);
        // Both yaw terms carry the cosine of the pitch, so their length is that cosine, never
        // negative. Pitch therefore lies within ±90° before Wrap turns -30 into 330.
        double cosX = Math.Sqrt(yawS * yawS + yawC * yawC);
        double pitch = Math.Atan2(sinX, cosX);
        double yaw, roll;
        if (cosX < 1e-5)
        {
            // gimbal lock: yaw and roll turn about the same axis; keep it all in the yaw
            yaw = Math.Atan2(2.0 * (w * y - x * z), 1.0 - 2.0 * (y * y + z * z));
            roll = 0.0;
        }
        else
        {
            yaw = Math.Atan2(yawS, yawC);
            roll = Math.Atan2(2.0 * (w * z + x * y), 1.0 - 2.0 * (x * x + z * z));
        }
        const double toDeg = 180.0 / Math.PI;
        return new(Wrap((float)(pitch * toDeg)), Wrap((float)(yaw * toDeg)), Wrap((float)(roll * toDeg)));
    }

    static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        // A tiny negative angle would wrap to just under 360; this returns 0 instead.
        return deg >= 359.9995f ? 0f : deg;
    }

    /// <summary>Rotation whose +Z looks along forward with +Y as near to up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        // With up parallel to forward the cross product vanishes, so another axis stands in: Y, or
        // X when forward is itself nearly vertical.
        if (x.LengthSquared() < 1e-12f) x = Vector3.Cross(MathF.Abs(z.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, z);
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        // The axes are rows because System.Numerics transforms row vectors.
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= maxDegrees || angle == 0f) return to;
        // 90° apart with a limit of 30 moves a third of the way.
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>Degrees between two rotations, 0..180; exact for small angles too (no acos near 1).</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var d = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        float v = MathF.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        // The vector part's length is the sine of half the angle and W its cosine. Abs is needed
        // because q and -q are the same rotation.
        return 2f * MathF.Atan2(v, MathF.Abs(d.W)) * Mathf.Rad2Deg;
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
}
