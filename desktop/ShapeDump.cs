using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// The shapes of one drawn frame as plain text (camera, background, then one unit mesh, colour and renderer-space
/// matrix a line), so a bare comparison program (bench/bare-raylib) can draw exactly the same picture. Every frame
/// is kept as plain values and only the last one written out as text, so keeping them costs the timed frames
/// next to nothing.
/// </summary>
public sealed class ShapeDump
{
    readonly List<(string mesh, Matrix4x4 m, Color color)> meshes = new();
    readonly List<(Vector3 a, Vector3 b, Vector3 d, Vector3 e, Color color)> quads = new();
    readonly List<(float x, float y, float w, float h, float roundness, Color color)> rects = new();
    readonly List<(float x, float y, float size, Color color, string text)> texts = new();
    Camera3D camera;
    Color background;
    float near, far;

    public int Count => meshes.Count;

    public void Begin(Camera3D camera, Color background, float near, float far)
    {
        (this.camera, this.background, this.near, this.far) = (camera, background, near, far);
        meshes.Clear();
        quads.Clear();
        rects.Clear();
        texts.Clear();
    }

    /// <summary>One unit mesh ("box", "sphere", "sphereLow", "cylinder", "cylinderLow", "plane") under a row-vector matrix.</summary>
    public void Add(string mesh, in Matrix4x4 m, Color color) => meshes.Add((mesh, m, color));

    /// <summary>
    /// What the frame draws over its shapes, for the bare program's --extras figure only: a quad of the
    /// particles in renderer space, and the UI's rects and texts in window pixels.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 d, Vector3 e, Color color) => quads.Add((a, b, d, e, color));

    public void AddRect(float x, float y, float w, float h, float roundness, Color color) => rects.Add((x, y, w, h, roundness, color));

    public void AddText(float x, float y, float size, Color color, string text) => texts.Add((x, y, size, color, text));

    public void Write(string path)
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder("# quillmere shapes 1\n");
        s.Append(c, $"camera {camera.Position.X} {camera.Position.Y} {camera.Position.Z} {camera.Target.X} {camera.Target.Y} {camera.Target.Z} {camera.Up.X} {camera.Up.Y} {camera.Up.Z} {camera.FovY} {(int)camera.Projection} {near} {far}\n");
        s.Append(c, $"background {background.R} {background.G} {background.B}\n");
        foreach (var (mesh, m, color) in meshes)
        {
            s.Append(c, $"{mesh} {color.R} {color.G} {color.B} {color.A}");
            for (int r = 0; r < 4; r++)
                for (int k = 0; k < 4; k++) s.Append(' ').Append(m[r, k].ToString("R", c));
            s.Append('\n');
        }
        foreach (var (a, b, d, e, color) in quads)
        {
            s.Append(c, $"quad {color.R} {color.G} {color.B} {color.A}");
            foreach (var v in new[] { a, b, d, e }) s.Append(c, $" {v.X:R} {v.Y:R} {v.Z:R}");
            s.Append('\n');
        }
        foreach (var (x, y, w, h, roundness, color) in rects)
            s.Append(c, $"rect {color.R} {color.G} {color.B} {color.A} {x:R} {y:R} {w:R} {h:R} {roundness:R}\n");
        foreach (var (x, y, size, color, text) in texts)
            s.Append(c, $"text {color.R} {color.G} {color.B} {color.A} {x:R} {y:R} {size:R} {text.ReplaceLineEndings(" ")}\n");
        File.WriteAllText(path, s.ToString());
    }
}
