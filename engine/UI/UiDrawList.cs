using System.Numerics;

namespace Quillmere.Engine;

/// <summary>An axis-aligned rectangle in pixels, origin top-left, y down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public RectF Intersect(RectF o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}

public enum UiDrawKind { Rect, Image, Text, PushClip, PopClip, CameraView }

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// One thing to draw, in the canvas's pixel space (for a screen canvas: window pixels). Text commands carry
/// already-escaped plain text split into colour runs, so the host never parses markup.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public RectF Rect;
    public Color Color;
    /// <summary>Rotation in degrees about the rect's centre (images and rects).</summary>
    public float Rotation;
    public string? Sprite;
    public FillMethod Fill;
    public float FillAmount;
    /// <summary>Rounded-corner radius in pixels for rects and sliced images.</summary>
    public float CornerRadius;
    public string? Text;
    public float FontSize;
    public TextAnchor Alignment;
    public bool Wrap;
    /// <summary>Colour spans of <see cref="Text"/>: (start, length, colour); null means all in <see cref="Color"/>.</summary>
    public List<(int start, int length, Color color)>? Runs;
    /// <summary>Images: simple, nine-sliced (by the sprite's borders) or filled.</summary>
    public ImageType ImageType;
    /// <summary>Filled images: horizontal 0 left / 1 right, vertical 0 bottom / 1 top, radial 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    public bool FillClockwise;
    /// <summary>Images: keep the sprite's aspect ratio inside <see cref="Rect"/> (the host knows the texture's size).</summary>
    public bool PreserveAspect;
    /// <summary>Camera views: the camera whose picture fills <see cref="Rect"/>, tinted by <see cref="Color"/>.</summary>
    public Camera? Camera;
}

public enum ImageType { Simple, Sliced, Filled }

/// <summary>The ordered list of drawing commands for one canvas this frame.</summary>
public sealed class UiDrawList
{
    readonly List<UiDrawCommand> commands = new();

    public IReadOnlyList<UiDrawCommand> Commands => commands;
    public int Count => commands.Count;

    public void Clear() => commands.Clear();
    public void Add(in UiDrawCommand c) => commands.Add(c);

    public void Rect(RectF r, Color c, float cornerRadius = 0f, float rotation = 0f) =>
        commands.Add(new UiDrawCommand { Kind = UiDrawKind.Rect, Rect = r, Color = c, CornerRadius = cornerRadius, Rotation = rotation });

    public void Text(RectF r, string text, float fontSize, Color c, TextAnchor alignment, bool wrap,
        List<(int, int, Color)>? runs = null) =>
        commands.Add(new UiDrawCommand { Kind = UiDrawKind.Text, Rect = r, Text = text, FontSize = fontSize, Color = c, Alignment = alignment, Wrap = wrap, Runs = runs });

    public void PushClip(RectF r) => commands.Add(new UiDrawCommand { Kind = UiDrawKind.PushClip, Rect = r });
    public void PopClip() => commands.Add(new UiDrawCommand { Kind = UiDrawKind.PopClip });
}

/// <summary>Text measurement; the host installs one that uses its real fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of text at a font size.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);
}

public static class TextMeasure
{
    /// <summary>Headless default: half an em per Latin character, a full em per wide (CJK) character.</summary>
    public sealed class Approximate : ITextMeasurer
    {
        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
        {
            float w = 0;
            foreach (var ch in text) w += ch >= 0x2E80 ? fontSize : fontSize * 0.55f;
            return new Vector2(w, fontSize * 1.2f);
        }
    }

    public static ITextMeasurer Current
    {
        get => EngineContext.Current.Ui.measurer;
        set => EngineContext.Current.Ui.measurer = value;
    }
}
