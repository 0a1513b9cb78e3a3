/*
 * Blends a value of type T between a start and an end and hands the result to a setter. Begin
 * fetches the start through the getter unless From has fixed it, and Render then blends with the
 * function chosen once for T.
 */
using System.Numerics;

namespace Quillmere.Engine;

/// <summary>A tween of one value from where it is when the tween starts to an end value.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    /// <summary>
    /// One per T, so the type switch does not run per tween or per frame.
    /// </summary>
    static readonly Func<T, T, float, T> lerp = MakeLerp();
    readonly Func<T> getter;
    readonly Action<T> setter;
    T start, end;
    bool fixedStart;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        // NaN is tested first because MathF.Max would pass it on. A duration of 0 shows the end
        // value on the first step.
        this.duration = MathF.Max(0f, float.IsNaN(duration) ? 0f : duration);
    }

    public T StartValue => start;
    public T EndValue => end;

    /// <summary>Starts from this value instead of the current one (it is applied at once).</summary>
    public Tweener<T> From(T value)
    {
        start = value;
        fixedStart = true;
        // Written now, so the value already shows during a delay.
        setter(value);
        return this;
    }

    internal override void Begin()
    {
        if (!fixedStart) start = getter();
    }

    /// <summary>
    /// Not clamped, so an ease that reaches 1.1 takes 0 to 10 up to 11.
    /// </summary>
    internal override void Render(float eased, int loop) => setter(lerp(start, end, eased));

    static Func<T, T, float, T> MakeLerp()
    {
        // Held as object because the compiler cannot convert a Func of float to a Func of T; the
        // cast below succeeds since the matched arm has exactly T.
        object f = typeof(T) switch
        {
            var t when t == typeof(float) => (Func<float, float, float, float>)(static (a, b, k) => a + (b - a) * k),
            var t when t == typeof(Vector2) => (Func<Vector2, Vector2, float, Vector2>)(static (a, b, k) => a + (b - a) * k),
            var t when t == typeof(Vector3) => (Func<Vector3, Vector3, float, Vector3>)(static (a, b, k) => a + (b - a) * k),
            var t when t == typeof(Quaternion) => (Func<Quaternion, Quaternion, float, Quaternion>)(static (a, b, k) => Quaternion.Normalize(Quaternion.Slerp(a, b, k))),
            var t when t == typeof(Color) => (Func<Color, Color, float, Color>)(static (a, b, k) =>
                new Color(a.r + (b.r - a.r) * k, a.g + (b.g - a.g) * k, a.b + (b.b - a.b) * k, a.a + (b.a - a.a) * k)),
            _ => throw new NotSupportedException($"No tween for {typeof(T).Name}."),
        };
        return (Func<T, T, float, T>)f;
    }
}
