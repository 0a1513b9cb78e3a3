/*
 * Immutable colour values with arithmetic, interpolation, and HSV and hex conversion. Neither the
 * constructor nor the operators clamp, so a component can leave 0..1 and carry on through further
 * arithmetic until ToHex pulls it back. Hex text goes through bytes, so a round trip from FromHex
 * to ToHex keeps 8 bits a channel and loses the alpha and the '#'.
 */
using System.Globalization;

namespace Quillmere.Engine;

/// <summary>Linear RGBA colour with components 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>Hue, saturation and value all 0..1 (hue wraps).</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        h = h - MathF.Floor(h);
        s = Mathf.Clamp01(s);
        v = Mathf.Clamp01(v);
        float c = v * s;
        float hp = h * 6f;
        // Sector hp decides which channel gets the full chroma c and which the ramp x: h = 0.25
        // with s = v = 1 gives hp = 1.5, x = 0.5 and (0.5, 1, 0).
        float x = c * (1 - MathF.Abs(hp % 2 - 1));
        (float r, float g, float b) = (int)hp switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        float m = v - c;
        return new(r + m, g + m, b + m);
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        byte P(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Fewer than six digits throws; alpha is read only from eight up.
        return new(P(0) / 255f, P(2) / 255f, P(4) / 255f, s.Length >= 8 ? P(6) / 255f : 1f);
    }

    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"{B(r):X2}{B(g):X2}{B(b):X2}");

    /// <summary>
    /// Rounds instead of truncating: 0.5 gives 127.5, then 128, written as 80.
    /// </summary>
    static int B(float v) => (int)MathF.Round(Mathf.Clamp01(v) * 255f);
}
