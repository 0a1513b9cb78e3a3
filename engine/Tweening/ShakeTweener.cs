using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// Shakes a value around where it was when the shake started and puts it back at the end: <c>vibrato</c> moves a
/// second, each turning by at most <c>randomness</c> degrees away from straight back, fading out unless told not to.
/// </summary>
public sealed class ShakeTweener : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 strength;
    readonly int vibrato;
    readonly float randomness;
    readonly bool fadeOut;
    Vector3[] points = [];
    Vector3 origin;

    internal ShakeTweener(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        this.getter = getter;
        this.setter = setter;
        this.duration = MathF.Max(0f, float.IsNaN(duration) ? 0f : duration);
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
    }

    /// <summary>Where the value rests; the shake returns to it.</summary>
    public Vector3 Origin => origin;

    internal override void Begin()
    {
        origin = getter();
        int n = Math.Max(2, (int)MathF.Round(vibrato * duration));
        points = new Vector3[n + 1];
        var dir = RandomDirection();
        for (int i = 1; i < n; i++)
        {
            // roughly back the other way, turned by up to 'randomness' degrees
            var turn = QuaternionEx.Euler(Spread(), Spread(), Spread());
            dir = Vector3.Normalize(Vector3.Transform(-dir, turn));
            float k = fadeOut ? 1f - (float)i / n : 1f;
            points[i] = dir * strength * k;
        }
    }

    float Spread() => (float)(TweenFx.Random.NextDouble() * 2.0 - 1.0) * randomness;

    static Vector3 RandomDirection()
    {
        var r = TweenFx.Random;
        var v = new Vector3((float)r.NextDouble() - 0.5f, (float)r.NextDouble() - 0.5f, (float)r.NextDouble() - 0.5f);
        return v.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
    }

    internal override void Render(float eased, int loop)
    {
        if (points.Length < 2) return;
        float f = Mathf.Clamp01(eased) * (points.Length - 1);
        int i = Math.Min((int)f, points.Length - 2);
        setter(origin + Vector3.Lerp(points[i], points[i + 1], f - i));
    }

    // a new shake of the same thing starts from rest, not from this shake's offset
    internal override void Replaced()
    {
        if (started && !completed) setter(origin);
        base.Replaced();
    }
}

/// <summary>Types a text in over what was there, optionally scrambling the letters still to come.</summary>
public sealed class TextTweener : Tween
{
    const string DefaultScramble = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    readonly Func<string> getter;
    readonly Action<string> setter;
    readonly string end;
    readonly bool scramble;
    readonly string scrambleChars;
    string from = "";
    char[] buffer = [];
    int shownCount = -1;

    internal TextTweener(Func<string> getter, Action<string> setter, string end, float duration, bool scramble, string? scrambleChars)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.duration = MathF.Max(0f, float.IsNaN(duration) ? 0f : duration);
        this.scramble = scramble;
        this.scrambleChars = string.IsNullOrEmpty(scrambleChars) ? DefaultScramble : scrambleChars;
    }

    public string EndValue => end;

    internal override void Begin()
    {
        from = scramble ? "" : getter() ?? "";
        buffer = new char[Math.Max(end.Length, from.Length)];
    }

    internal override void Render(float eased, int loop)
    {
        int count = (int)MathF.Round(Mathf.Clamp01(eased) * end.Length);
        if (count >= end.Length) { if (shownCount != end.Length) { shownCount = end.Length; setter(end); } return; }
        // a plain reveal changes only when another letter shows; a scrambled one changes every frame
        if (!scramble && count == shownCount) return;
        shownCount = count;
        end.CopyTo(0, buffer, 0, count);
        int len;
        if (scramble)
        {
            len = end.Length;
            for (int i = count; i < len; i++)
                buffer[i] = char.IsWhiteSpace(end[i]) ? end[i] : scrambleChars[TweenFx.Random.Next(scrambleChars.Length)];
        }
        else
        {
            len = Math.Max(count, from.Length);
            for (int i = count; i < len; i++) buffer[i] = from[i];
        }
        setter(new string(buffer, 0, len));
    }
}

/// <summary>Randomness for looks only (shakes, scrambled letters), kept apart so it never moves the game's own draws.</summary>
internal static class TweenFx
{
    public static Random Random => EngineContext.Current.Services.lookRandom;
}
