using System.Numerics;
using System.Text;

namespace Quillmere.Engine;

/// <summary>Anything drawn on a canvas: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplier set by a control's state (hover, pressed, disabled); not part of <see cref="Color"/>.</summary>
    internal Color tint = Color.white;

    public Color Color { get; set; } = Color.white;
    /// <summary>Whether the pointer can hit this graphic; off lets clicks through to what lies behind.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    public float Alpha
    {
        get => Color.a;
        set => Color = Color with { a = value };
    }

    protected internal override void OnEnable() => UiSystem.Touch();
    protected internal override void OnDisable() => UiSystem.Touch();

    internal Color Final(float alpha)
    {
        var c = Color * tint;
        return c with { a = c.a * alpha };
    }

    internal abstract void Emit(UiDrawList list, in Geom g, float alpha);
}

public enum ImageFill { None, Horizontal, Vertical, Radial360 }

/// <summary>A sprite by name (or a plain tinted rectangle when none), with optional fill.</summary>
public sealed class Image : Graphic
{
    public string? Sprite { get; set; }
    public ImageType Type { get; set; }
    /// <summary>Setting a fill method makes the image filled even when <see cref="Type"/> is left simple.</summary>
    public FillMethod FillMethod { get; set; }
    public float FillAmount { get; set { field = Mathf.Clamp01(value); } } = 1f;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }
    public float CornerRadius { get; set; }

    /// <summary>The fill in effect: filled images without a method fill horizontally.</summary>
    public FillMethod EffectiveFill => FillMethod != FillMethod.None ? FillMethod : Type == ImageType.Filled ? FillMethod.Horizontal : FillMethod.None;

    internal override void Emit(UiDrawList list, in Geom g, float alpha)
    {
        var color = Final(alpha);
        if (color.a <= 0.001f || g.Rect.Width <= 0 || g.Rect.Height <= 0) return;
        var fill = EffectiveFill;
        if (fill != FillMethod.None && FillAmount <= 0) return;
        var rect = g.Rect;
        if (Sprite == null && (fill == FillMethod.Horizontal || fill == FillMethod.Vertical) && g.Rotation == 0)
        {
            // a plain bar: the host only needs the filled part
            float a = FillAmount;
            rect = fill == FillMethod.Horizontal
                ? (FillOrigin == 1 ? rect with { X = rect.Right - rect.Width * a, Width = rect.Width * a } : rect with { Width = rect.Width * a })
                : (FillOrigin == 1 ? rect with { Height = rect.Height * a } : rect with { Y = rect.Bottom - rect.Height * a, Height = rect.Height * a });
            fill = FillMethod.None;
        }
        if (Sprite == null && fill == FillMethod.None)
        {
            list.Rect(rect, color, CornerRadius, g.Rotation);
            return;
        }
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Image, Rect = rect, Color = color, Rotation = g.Rotation, Sprite = Sprite,
            Fill = fill, FillAmount = fill == FillMethod.None ? 1f : FillAmount, FillOrigin = FillOrigin,
            FillClockwise = FillClockwise, ImageType = Type, PreserveAspect = PreserveAspect, CornerRadius = CornerRadius,
        });
    }
}

/// <summary>Clips its subtree to its rectangle; its own graphic shows unless told otherwise.</summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;
    protected internal override void OnEnable() => UiSystem.Touch();
    protected internal override void OnDisable() => UiSystem.Touch();
}

/// <summary>Clips its subtree to its rectangle, with no graphic of its own.</summary>
public sealed class RectMask : Component
{
    protected internal override void OnEnable() => UiSystem.Touch();
    protected internal override void OnDisable() => UiSystem.Touch();
}

/// <summary>
/// A UI text. With <see cref="RichText"/> on, markup set from code is shown as colour spans:
/// &lt;color=#RRGGBB&gt;…&lt;/color&gt; (also #RRGGBBAA and a few names), &lt;b&gt; and &lt;i&gt; (accepted, drawn plain),
/// &amp;lt; &amp;gt; &amp;amp;. Text typed by the player must go through <see cref="Engine.RichText.Escape"/> or a
/// text with rich text off, so it is never read as markup.
/// </summary>
public sealed class Text : Graphic
{
    string text = "";

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>The text as set (markup included). A member cannot share its class's name, hence Value.</summary>
    public string Value
    {
        get => text;
        set { value ??= ""; if (value == text) return; text = value; UiSystem.Touch(); }
    }

    public float FontSize { get; set { field = value; UiSystem.Touch(); } } = 24f;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool Wrap { get; set { field = value; UiSystem.Touch(); } } = true;
    public bool RichText { get; set { field = value; UiSystem.Touch(); } } = true;
    /// <summary>Shrinks (or grows) the font between the two sizes so the text fits its rectangle.</summary>
    public bool BestFit { get; set { field = value; UiSystem.Touch(); } }
    public float MinSize { get; set; } = 10f;
    public float MaxSize { get; set; } = 40f;

    /// <summary>Type-on reveal: how many characters of <see cref="DisplayedText"/> show; -1 shows all.</summary>
    public int MaxVisibleCharacters { get; set; } = -1;
    /// <summary>Type-on reveal: this many hidden characters after the visible ones show as random letters.</summary>
    public int ScrambleCharacters { get; set; }

    // parsed markup
    string? parsedSrc;
    bool parsedRich;
    string display = "";
    List<(int, int, Color)>? runs;

    // wrapped layout
    string? wrapSrc;
    float wrapWidth = -1, wrapSize = -1;
    bool wrapOn;
    string wrapped = "";
    int lineCount;
    float maxLineWidth;

    // best fit
    string? fitSrc;
    Vector2 fitBox = new(-1);
    float fitSize;

    /// <summary>The plain text without markup, all characters (no reveal).</summary>
    public string PlainText { get { Parse(); return display; } }

    /// <summary>What the text shows now: plain, revealed up to <see cref="MaxVisibleCharacters"/>, scrambled tail included.</summary>
    public string DisplayedText
    {
        get
        {
            Parse();
            return Reveal(display);
        }
    }

    /// <summary>Characters of the plain text, for type-on tweens.</summary>
    public int CharacterCount { get { Parse(); return display.Length; } }

    /// <summary>Shows the first fraction of the text (0..1), optionally with a few scrambled letters after it.</summary>
    public void SetReveal(float fraction, int scrambled = 0)
    {
        int n = CharacterCount;
        MaxVisibleCharacters = fraction >= 1f ? -1 : (int)MathF.Floor(Mathf.Clamp01(fraction) * n);
        ScrambleCharacters = scrambled;
    }

    /// <summary>The font size in use: <see cref="FontSize"/>, or the best fit for the rectangle.</summary>
    public float EffectiveFontSize
    {
        get
        {
            if (!BestFit) return FontSize;
            var size = RectTransform.Size;
            return FitSize(size);
        }
    }

    string? widthSrc;
    float widthSize, widthValue;

    /// <summary>The widest line's width without wrapping, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            Parse();
            if (ReferenceEquals(widthSrc, display) && widthSize == FontSize) return widthValue;
            var (_, _, widest) = WrapText(display, float.PositiveInfinity, FontSize);
            widthSrc = display;
            widthSize = FontSize;
            widthValue = MathF.Ceiling(widest);
            return widthValue;
        }
    }

    public float PreferredHeight => PreferredHeightAt(RectTransform.size.X);

    internal float PreferredHeightAt(float width)
    {
        Layout(width, FontSize);
        return lineCount * LineHeight(FontSize);
    }

    internal static float LineHeight(float size) => TextMeasure.Current.Measure("Ag", size).Y;

    void Parse()
    {
        if (ReferenceEquals(parsedSrc, text) && parsedRich == RichText) return;
        parsedSrc = text;
        parsedRich = RichText;
        if (RichText) (display, runs) = Engine.RichText.Parse(text);
        else { display = text; runs = null; }
        wrapSrc = null;
        fitSrc = null;
    }

    void Layout(float width, float size)
    {
        Parse();
        if (ReferenceEquals(wrapSrc, display) && wrapWidth == width && wrapSize == size && wrapOn == Wrap) return;
        wrapSrc = display;
        wrapWidth = width;
        wrapSize = size;
        wrapOn = Wrap;
        (wrapped, lineCount, maxLineWidth) = WrapText(display, Wrap ? width : float.PositiveInfinity, size);
    }

    /// <summary>Greedy word wrap: breaking spaces become line feeds, so indices into the text stay the same.</summary>
    internal static (string text, int lines, float widest) WrapText(string s, float width, float size)
    {
        var m = TextMeasure.Current;
        if (s.Length == 0) return ("", 1, 0);
        char[]? buf = null;
        int lines = 1;
        float widest = 0, line = 0;
        float space = m.Measure(" ", size).X;
        int i = 0;
        while (i < s.Length)
        {
            char ch = s[i];
            if (ch == '\n') { widest = MathF.Max(widest, line); line = 0; lines++; i++; continue; }
            if (ch == ' ') { line += space; i++; continue; }
            int end = i;
            while (end < s.Length && s[end] != ' ' && s[end] != '\n') end++;
            float word = m.Measure(s.AsSpan(i, end - i), size).X;
            if (line > 0 && line + word > width + 0.01f)
            {
                // break at the last space before the word
                int sp = i - 1;
                if (sp >= 0 && s[sp] == ' ')
                {
                    buf ??= s.ToCharArray();
                    buf[sp] = '\n';
                    widest = MathF.Max(widest, line - space);
                    lines++;
                    line = 0;
                }
            }
            line += word;
            i = end;
        }
        widest = MathF.Max(widest, line);
        return (buf == null ? s : new string(buf), lines, widest);
    }

    float FitSize(Vector2 box)
    {
        Parse();
        if (ReferenceEquals(fitSrc, display) && fitBox == box) return fitSize;
        fitSrc = display;
        fitBox = box;
        float lo = MathF.Min(MinSize, MaxSize), hi = MathF.Max(MinSize, MaxSize);
        int a = (int)MathF.Ceiling(lo), b = (int)MathF.Floor(hi), best = a;
        while (a <= b)
        {
            int mid = (a + b) / 2;
            var (_, lines, widest) = WrapText(display, Wrap ? box.X : float.PositiveInfinity, mid);
            bool fits = lines * LineHeight(mid) <= box.Y + 0.01f && widest <= box.X + 0.01f;
            if (fits) { best = mid; a = mid + 1; }
            else b = mid - 1;
        }
        fitSize = best;
        return fitSize;
    }

    string Reveal(string full)
    {
        int n = MaxVisibleCharacters;
        if (n < 0 || n >= full.Length) return full;
        int k = Math.Min(ScrambleCharacters, full.Length - n);
        if (k <= 0) return full[..n];
        var chars = full.ToCharArray(0, n + k);
        for (int i = n; i < n + k; i++)
            if (chars[i] != ' ' && chars[i] != '\n') chars[i] = ScrambleChar(i);
        return new string(chars);
    }

    const string ScrambleSet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    // cosmetic noise from the frame and the position, so no game random draw is spent on looks
    static char ScrambleChar(int i)
    {
        uint h = (uint)(GameTime.FrameCount * 7919 + i * 104729) * 2654435761u;
        return ScrambleSet[(int)(h >> 16) % ScrambleSet.Length];
    }

    internal override void Emit(UiDrawList list, in Geom g, float alpha)
    {
        var color = Final(alpha);
        if (color.a <= 0.001f) return;
        var rt = RectTransform;
        float size = BestFit ? FitSize(rt.size) : FontSize;
        float px = size * g.ScaleY;
        if (px < 0.5f) return;
        Layout(rt.size.X, size);
        string shown = wrapped;
        var r = runs;
        int n = MaxVisibleCharacters;
        if (n >= 0 && n < wrapped.Length)
        {
            shown = Reveal(wrapped);
            if (r != null) r = Trim(r, shown.Length);
        }
        if (shown.Length == 0) return;
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text, Rect = g.Rect, Rotation = g.Rotation, Text = shown, FontSize = px, Color = color,
            Alignment = Alignment, Wrap = Wrap, Runs = r,
        });
    }

    static List<(int, int, Color)> Trim(List<(int, int, Color)> runs, int length)
    {
        var list = new List<(int, int, Color)>(runs.Count);
        foreach (var (s, l, c) in runs)
        {
            if (s >= length) break;
            list.Add((s, Math.Min(l, length - s), c));
        }
        return list;
    }
}

/// <summary>Colour markup of texts: parsing for display and escaping of text that must stay literal.</summary>
public static class RichText
{
    /// <summary>Makes any string show literally in a rich text (player input, names, file contents).</summary>
    public static string Escape(string s)
    {
        if (s.IndexOfAny(['<', '&']) < 0) return s;
        return s.Replace("&", "&amp;").Replace("<", "&lt;");
    }

    /// <summary>Removes all markup, giving the plain text a rich text shows.</summary>
    public static string Strip(string s) => Parse(s).display;

    static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.white, ["black"] = Color.black, ["red"] = Color.red, ["green"] = Color.green,
        ["blue"] = Color.blue, ["yellow"] = Color.yellow, ["grey"] = Color.gray, ["gray"] = Color.gray,
        ["orange"] = new(1f, 0.647f, 0f), ["cyan"] = new(0f, 1f, 1f), ["magenta"] = new(1f, 0f, 1f),
        ["lime"] = new(0f, 1f, 0f),
    };

    public static (string display, List<(int start, int length, Color color)>? runs) Parse(string src)
    {
        if (src.IndexOfAny(['<', '&']) < 0) return (src, null);
        var sb = new StringBuilder(src.Length);
        var stack = new List<Color>();
        List<(int, int, Color)>? runs = null;
        int runStart = 0;

        void CloseRun()
        {
            if (stack.Count > 0 && sb.Length > runStart)
                (runs ??= new()).Add((runStart, sb.Length - runStart, stack[^1]));
            runStart = sb.Length;
        }

        for (int i = 0; i < src.Length; i++)
        {
            char ch = src[i];
            if (ch == '&')
            {
                if (Entity(src, i, "&lt;", '<', sb) || Entity(src, i, "&gt;", '>', sb) || Entity(src, i, "&amp;", '&', sb))
                {
                    i = src.IndexOf(';', i);
                    continue;
                }
                sb.Append(ch);
                continue;
            }
            if (ch != '<') { sb.Append(ch); continue; }
            int close = src.IndexOf('>', i + 1);
            if (close < 0) { sb.Append(ch); continue; }
            var tag = src.AsSpan(i + 1, close - i - 1).Trim();
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..], out var c))
            {
                CloseRun();
                stack.Add(c);
            }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                CloseRun();
                if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
            }
            else if (IsStyleTag(tag)) { }
            else { sb.Append(ch); continue; }
            i = close;
        }
        CloseRun();
        return (sb.ToString(), runs);
    }

    static bool IsStyleTag(ReadOnlySpan<char> tag) =>
        tag is "b" or "/b" or "i" or "/i" or "B" or "/B" or "I" or "/I" or "/size"
        || (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && float.TryParse(tag[5..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _));

    static bool Entity(string src, int i, string entity, char value, StringBuilder sb)
    {
        if (string.CompareOrdinal(src, i, entity, 0, entity.Length) != 0) return false;
        sb.Append(value);
        return true;
    }

    static bool TryColor(ReadOnlySpan<char> v, out Color c)
    {
        v = v.Trim().Trim('"').Trim('\'');
        c = default;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !IsHex(hex)) return false;
            c = Color.FromHex(hex.ToString());
            return true;
        }
        return names.TryGetValue(v.ToString(), out c);
    }

    static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var ch in s) if (!char.IsAsciiHexDigit(ch)) return false;
        return true;
    }
}
