using System.Numerics;

namespace Quillmere.Engine;

/// <summary>What a path does with distances past its end.</summary>
public enum EndOfPath { Loop, Reverse, Stop }

/// <summary>
/// A path of cubic segments in its object's space (a race track): the point, the direction and the rotation at a
/// distance along it. Straight segments and smoothed point lists are cubic segments too.
/// </summary>
public sealed class CurvePath : Component
{
    const int SamplesPerSegment = 32;

    readonly record struct Segment(Vector3 P0, Vector3 C1, Vector3 C2, Vector3 P3)
    {
        public Vector3 At(float t)
        {
            float u = 1f - t;
            return u * u * u * P0 + 3f * u * u * t * C1 + 3f * u * t * t * C2 + t * t * t * P3;
        }

        public Vector3 Tangent(float t)
        {
            float u = 1f - t;
            return 3f * u * u * (C1 - P0) + 6f * u * t * (C2 - C1) + 3f * t * t * (P3 - C2);
        }
    }

    readonly List<Segment> segments = new();
    float[] cumulative = [0f]; // arc length at each sample, SamplesPerSegment per segment
    float length;

    public EndOfPath EndOfPath { get; set; } = EndOfPath.Loop;

    /// <summary>Length in the object's units (its scale not applied).</summary>
    public float Length => length;

    public int SegmentCount => segments.Count;

    /// <summary>Straight segments through the points, or a smooth curve through them; closed joins the last to the first.</summary>
    public CurvePath SetPoints(IReadOnlyList<Vector3> points, bool closed = false, bool smooth = false)
    {
        segments.Clear();
        int n = points.Count;
        int count = closed ? n : n - 1;
        for (int i = 0; i < count && n >= 2; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            if (!smooth)
            {
                segments.Add(new Segment(a, a + (b - a) / 3f, a + (b - a) * (2f / 3f), b));
                continue;
            }
            // through every point, the tangent at each following its neighbours
            var before = i > 0 || closed ? points[(i - 1 + n) % n] : a;
            var after = i + 2 < n || closed ? points[(i + 2) % n] : b;
            segments.Add(new Segment(a, a + (b - before) / 6f, b - (after - a) / 6f, b));
        }
        Rebuild();
        return this;
    }

    /// <summary>Adds a cubic segment; its start should be the end of the previous segment.</summary>
    public CurvePath AddCubic(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end)
    {
        segments.Add(new Segment(start, control1, control2, end));
        Rebuild();
        return this;
    }

    void Rebuild()
    {
        cumulative = new float[segments.Count * SamplesPerSegment + 1];
        float total = 0f;
        int k = 1;
        foreach (var p in segments)
        {
            var prev = p.P0;
            for (int s = 1; s <= SamplesPerSegment; s++)
            {
                var q = p.At((float)s / SamplesPerSegment);
                total += Vector3.Distance(prev, q);
                cumulative[k++] = total;
                prev = q;
            }
        }
        length = total;
    }

    /// <summary>The distance folded onto the path by its end rule (or the one given).</summary>
    public float Fold(float distance, EndOfPath? end = null)
    {
        if (length <= 0f) return 0f;
        return (end ?? EndOfPath) switch
        {
            EndOfPath.Loop => Mathf.Repeat(distance, length),
            EndOfPath.Reverse => Mathf.PingPong(distance, length),
            _ => Math.Clamp(distance, 0f, length),
        };
    }

    public Vector3 GetPointAtDistance(float distance, EndOfPath? end = null)
    {
        if (segments.Count == 0) return Transform.Position;
        var (segment, t) = Locate(Fold(distance, end));
        return Transform.TransformPoint(segments[segment].At(t));
    }

    /// <summary>The way the path runs at that distance, in world space (for Reverse, the way it is being travelled).</summary>
    public Vector3 GetDirectionAtDistance(float distance, EndOfPath? end = null)
    {
        if (segments.Count == 0) return Transform.Forward;
        var rule = end ?? EndOfPath;
        var (segment, t) = Locate(Fold(distance, rule));
        var d = segments[segment].Tangent(t);
        if (d.LengthSquared() < 1e-10f) d = segments[segment].P3 - segments[segment].P0;
        if (rule == EndOfPath.Reverse && length > 0f && Mathf.Repeat(distance, 2f * length) > length) d = -d;
        d = Transform.TransformDirection(d);
        return d.LengthSquared() < 1e-12f ? Transform.Forward : Vector3.Normalize(d);
    }

    /// <summary>Facing along the path with up as near to +Y as it allows.</summary>
    public Quaternion GetRotationAtDistance(float distance, EndOfPath? end = null) =>
        QuaternionEx.LookRotation(GetDirectionAtDistance(distance, end), Vector3.UnitY);

    (int segment, float t) Locate(float d)
    {
        int n = cumulative.Length;
        if (d <= 0f) return (0, 0f);
        if (d >= length) return (segments.Count - 1, 1f);
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (cumulative[mid] <= d) lo = mid; else hi = mid;
        }
        float span = cumulative[hi] - cumulative[lo];
        float frac = span > 0f ? (d - cumulative[lo]) / span : 0f;
        float sample = lo + frac;
        int segment = Math.Min((int)(sample / SamplesPerSegment), segments.Count - 1);
        return (segment, Mathf.Clamp01((sample - segment * SamplesPerSegment) / SamplesPerSegment));
    }
}
