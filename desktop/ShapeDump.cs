using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// The shapes of one drawn frame as plain text (camera, background, then one unit mesh, colour and renderer-space
/// matrix a line), so a bare comparison program (bench/bare-raylib) can draw exactly the same picture.
/// </summary>
public sealed class ShapeDump
{
    readonly StringBuilder lines = new();
    string header = "";

    public int Count { get; private set; }

    public void Begin(Camera3D camera, Color background, float near, float far)
    {
        lines.Clear();
        Count = 0;
        var c = CultureInfo.InvariantCulture;
        header = string.Create(c, $"camera {camera.Position.X} {camera.Position.Y} {camera.Position.Z} {camera.Target.X} {camera.Target.Y} {camera.Target.Z} {camera.Up.X} {camera.Up.Y} {camera.Up.Z} {camera.FovY} {(int)camera.Projection} {near} {far}\n")
            + string.Create(c, $"background {background.R} {background.G} {background.B}\n");
    }

    /// <summary>One unit mesh ("box", "sphere", "sphereLow", "cylinder", "cylinderLow", "plane") under a row-vector matrix.</summary>
    public void Add(string mesh, in Matrix4x4 m, Color color)
    {
        var c = CultureInfo.InvariantCulture;
        lines.Append(c, $"{mesh} {color.R} {color.G} {color.B} {color.A}");
        for (int r = 0; r < 4; r++)
            for (int k = 0; k < 4; k++) lines.Append(' ').Append(m[r, k].ToString("R", c));
        lines.Append('\n');
        Count++;
    }

    /// <summary>
    /// What the frame draws over its shapes, for the bare program's --extras figure only: a quad of the
    /// particles in renderer space, and the UI's rects and texts in window pixels.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 d, Vector3 e, Color color)
    {
        var c = CultureInfo.InvariantCulture;
        lines.Append(c, $"quad {color.R} {color.G} {color.B} {color.A}");
        foreach (var v in new[] { a, b, d, e }) lines.Append(c, $" {v.X:R} {v.Y:R} {v.Z:R}");
        lines.Append('\n');
    }

    public void AddRect(float x, float y, float w, float h, float roundness, Color color) =>
        lines.Append(CultureInfo.InvariantCulture, $"rect {color.R} {color.G} {color.B} {color.A} {x:R} {y:R} {w:R} {h:R} {roundness:R}\n");

    public void AddText(float x, float y, float size, Color color, string text) =>
        lines.Append(CultureInfo.InvariantCulture, $"text {color.R} {color.G} {color.B} {color.A} {x:R} {y:R} {size:R} {text.ReplaceLineEndings(" ")}\n");

    public void Write(string path) => File.WriteAllText(path, "# quillmere shapes 1\n" + header + lines);
}
