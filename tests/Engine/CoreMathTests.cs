/*
 * Checks the numeric helpers: HSV conversion, Perlin noise and CurvePath, which places points and
 * rotations by distance travelled. The path tests build a component on a scene object, which is
 * why the class keeps a TestGame, and they use shapes whose lengths and positions can be worked
 * out by hand.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class CoreMathTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Hue runs from 0 to 1, so the pure colours sit a sixth apart. In the last row the weaker
    /// channels are v * (1 - s) = 0.8 * 0.5 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 6f, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(0.5f, 1f, 1f, 0f, 1f, 1f)]
    [InlineData(2f / 3f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(5f / 6f, 1f, 1f, 1f, 0f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)] // hue wraps
    [InlineData(0.3f, 0f, 0.5f, 0.5f, 0.5f, 0.5f)] // no saturation: grey
    [InlineData(0f, 0.5f, 0.8f, 0.8f, 0.4f, 0.4f)]
    public void Hsv_to_rgb(float h, float s, float v, float r, float g, float b)
    {
        var c = Color.HSVToRGB(h, s, v);
        Assert.Equal(r, c.r, 4);
        Assert.Equal(g, c.g, 4);
        Assert.Equal(b, c.b, 4);
        Assert.Equal(1f, c.a);
    }

    [Fact]
    public void Perlin_noise_stays_in_range_varies_and_is_smooth()
    {
        // The extremes start swapped, so the first sample replaces both.
        float min = 1f, max = 0f, maxStep = 0f;
        for (int i = 0; i < 4000; i++)
        {
            // Slanted steps that are not whole numbers keep the samples off the lattice and take x
            // from -50 to about 98, so negative input is covered too.
            float x = i * 0.037f - 50f, y = i * 0.011f + 3.3f;
            float n = Mathf.PerlinNoise(x, y);
            Assert.InRange(n, 0f, 1f);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
            maxStep = MathF.Max(maxStep, MathF.Abs(Mathf.PerlinNoise(x + 0.001f, y) - n));
        }
        Assert.True(max - min > 0.4f, $"noise spans only {min}..{max}");
        // A step of 0.001 may change the value by less than 0.01, which limits the slope to about
        // 10 per unit and would expose a break between cells.
        Assert.True(maxStep < 0.01f, $"noise jumps by {maxStep}");
        Assert.Equal(Mathf.PerlinNoise(1.5f, 2.5f), Mathf.PerlinNoise(1.5f, 2.5f));
    }

    /// <summary>
    /// Four corners 10 apart; closed adds the side back to the start, making a length of 40.
    /// </summary>
    static CurvePath Square(EndOfPath end = EndOfPath.Loop)
    {
        var path = new SceneObject("Track").AddComponent<CurvePath>();
        path.EndOfPath = end;
        path.SetPoints(new[] { Vector3.Zero, new Vector3(0, 0, 10), new Vector3(10, 0, 10), new Vector3(10, 0, 0) }, closed: true);
        return path;
    }

    /// <summary>
    /// Loop wraps: 45 - 40 = 5 along the first side. Stop clamps to 0 or 40, which on a closed path
    /// are the same corner. Reverse mirrors: 45 becomes 80 - 45 = 35, halfway along the last side,
    /// and 75 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(EndOfPath.Loop, 5f, 0f, 5f)]
    [InlineData(EndOfPath.Loop, 15f, 5f, 10f)]
    [InlineData(EndOfPath.Loop, 45f, 0f, 5f)]
    [InlineData(EndOfPath.Stop, 100f, 0f, 0f)]
    [InlineData(EndOfPath.Stop, -3f, 0f, 0f)]
    [InlineData(EndOfPath.Reverse, 45f, 5f, 0f)] // back along the last side
    [InlineData(EndOfPath.Reverse, 75f, 0f, 5f)]
    public void Path_point_at_a_distance(EndOfPath end, float distance, float x, float z)
    {
        var path = Square(end);
        Assert.Equal(40f, path.Length, 3);
        var p = path.GetPointAtDistance(distance);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(z, p.Z, 3);
    }

    [Fact]
    public void Path_rotation_faces_along_it_and_follows_its_object()
    {
        var path = Square();
        Assert.Equal(0f, QuaternionEx.Angle(path.GetRotationAtDistance(5f), Quaternion.Identity), 2);
        Assert.Equal(90f, path.GetRotationAtDistance(15f).ToEulerY(), 1);
        // the last side runs towards -X; travelled back it runs towards +X
        Assert.Equal(-1f, path.GetDirectionAtDistance(35f).X, 3);
        Assert.Equal(1f, path.GetDirectionAtDistance(45f, EndOfPath.Reverse).X, 3);

        path.Transform.Position = new Vector3(100, 0, 0);
        path.Transform.EulerAngles = new Vector3(0, 90, 0);
        var p = path.GetPointAtDistance(5f);
        // The local point (0, 0, 5) is turned by 90 degrees to (5, 0, 0) and then moved by 100.
        Assert.Equal(105f, p.X, 3);
        Assert.Equal(0f, p.Z, 3);
    }

    [Fact]
    public void Smooth_path_passes_through_its_points_and_cubic_segments_measure_their_arc()
    {
        var path = new SceneObject("Smooth").AddComponent<CurvePath>();
        var pts = new[] { Vector3.Zero, new Vector3(5, 0, 5), new Vector3(10, 0, 0), new Vector3(15, 0, 5) };
        path.SetPoints(pts, smooth: true);
        // Three chords of length √50 make about 21.2; a curve bending through the same points has
        // to be longer.
        Assert.True(path.Length > 3f * MathF.Sqrt(50f));
        Assert.Equal(Vector3.Zero, path.GetPointAtDistance(0f));
        Assert.Equal(15f, path.GetPointAtDistance(path.Length + 1f, EndOfPath.Stop).X, 3);

        // a quarter circle of radius 10 as one cubic: about 15.7 long
        var arc = new SceneObject("Arc").AddComponent<CurvePath>();
        const float k = 0.5523f * 10f;
        arc.AddCubic(new Vector3(10, 0, 0), new Vector3(10, 0, k), new Vector3(k, 0, 10), new Vector3(0, 0, 10));
        // A quarter of 2π * 10 is 5π, about 15.7. The midpoint by length must also lie 10 from the
        // centre, within one decimal, since a cubic only approximates a circle.
        Assert.Equal(MathF.PI * 5f, arc.Length, 1);
        Assert.Equal(10f, arc.GetPointAtDistance(arc.Length / 2f).Length(), 1);
    }
}

static class QuaternionTestExtensions
{
    public static float ToEulerY(this Quaternion q) => QuaternionEx.ToEuler(q).Y;
}
