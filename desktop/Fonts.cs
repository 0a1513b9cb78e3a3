using System.IO.MemoryMappedFiles;
using System.Numerics;
using System.Runtime.InteropServices;
using Quillmere.Engine;
using Raylib_cs;
using StbTrueTypeSharp;

namespace Quillmere.Desktop;

/// <summary>
/// The system fonts of the fallback chain, opened with the glyph rasteriser. Measuring needs no window;
/// the glyph atlas (<see cref="GlyphAtlas"/>) draws with it. The font files are mapped into memory rather than read:
/// a CJK font is megabytes, of which a game touches the few pages of the glyphs it shows.
/// </summary>
public sealed unsafe class FontSet : ITextMeasurer
{
    internal sealed class Face
    {
        public required string Path;
        public required FontChain.Role Role;
        public required StbTrueType.stbtt_fontinfo Info;
        public required MappedFile File;
        public float ScalePerEm;    // font units to pixels for a 1-pixel em
    }

    /// <summary>A read-only file mapping whose bytes stay at one address for as long as it is open.</summary>
    internal sealed class MappedFile : IDisposable
    {
        readonly MemoryMappedFile file;
        readonly MemoryMappedViewAccessor view;
        public readonly byte* Data;

        public MappedFile(string path)
        {
            file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* p = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
            Data = p + view.PointerOffset;
        }

        public void Dispose()
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            file.Dispose();
        }
    }

    readonly List<Face> faces = new();
    readonly Dictionary<int, (int face, int glyph)> lookup = new();

    public float AscentPerEm { get; private set; } = 0.8f;
    public float LineHeightPerEm { get; private set; } = 1.2f;
    public bool HasFonts => faces.Count > 0;
    public bool HasCjk => faces.Any(f => f.Role is FontChain.Role.Cjk or FontChain.Role.Fallback);
    public bool HasIcons => faces.Any(f => f.Role == FontChain.Role.Icons);
    public IEnumerable<string> Paths => faces.Select(f => f.Path);

    public static FontSet Load(IEnumerable<(FontChain.Role role, string path)> chain)
    {
        var set = new FontSet();
        foreach (var (role, path) in chain)
        {
            MappedFile? mapped = null;
            try
            {
                mapped = new MappedFile(path);
                int offset = StbTrueType.stbtt_GetFontOffsetForIndex(mapped.Data, 0);
                var info = new StbTrueType.stbtt_fontinfo();
                if (offset < 0 || StbTrueType.stbtt_InitFont(info, mapped.Data, offset) == 0)
                {
                    Log.Warning($"fonts: cannot read {path}");
                    mapped.Dispose();
                    continue;
                }
                set.faces.Add(new Face { Path = path, Role = role, Info = info, File = mapped, ScalePerEm = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f) });
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // an empty file cannot be mapped
                mapped?.Dispose();
                Log.Warning($"fonts: cannot read {path}: {e.Message}");
            }
        }
        if (set.faces.Count > 0)
        {
            var f = set.faces[0];
            int ascent, descent, gap;
            StbTrueType.stbtt_GetFontVMetrics(f.Info, &ascent, &descent, &gap);
            set.AscentPerEm = ascent * f.ScalePerEm;
            set.LineHeightPerEm = (ascent - descent + gap) * f.ScalePerEm;
        }
        return set;
    }

    /// <summary>The face and glyph that draw a codepoint: the first face of the chain that has it, else the first face's missing-glyph box.</summary>
    internal (int face, int glyph) Resolve(int codepoint)
    {
        if (lookup.TryGetValue(codepoint, out var r)) return r;
        r = (0, 0);
        // a private-use codepoint is a picture's glyph: the icon font's, whatever else has one there
        bool icon = codepoint is >= 0xE000 and <= 0xF8FF;
        for (int pass = icon ? 0 : 1; pass < 2 && r.glyph == 0; pass++)
            for (int i = 0; i < faces.Count; i++)
            {
                if (pass == 0 && faces[i].Role != FontChain.Role.Icons) continue;
                int g = StbTrueType.stbtt_FindGlyphIndex(faces[i].Info, codepoint);
                if (g != 0) { r = (i, g); break; }
            }
        lookup[codepoint] = r;
        return r;
    }

    internal Face this[int index] => faces[index];

    public bool Covers(int codepoint) => HasFonts && Resolve(codepoint).glyph != 0;

    /// <summary>A codepoint's coverage at a pixel size: an alpha bitmap and its offset from the pen; empty for nothing to draw.</summary>
    public (byte[] alpha, int width, int height, int x0, int y0) Rasterize(int codepoint, float pixelSize)
    {
        if (!HasFonts || codepoint <= ' ') return ([], 0, 0, 0, 0);
        var (fi, glyph) = Resolve(codepoint);
        var face = faces[fi];
        float scale = face.ScalePerEm * pixelSize;
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(face.Info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return ([], 0, 0, 0, 0);
        var alpha = new byte[w * h];
        fixed (byte* a = alpha) StbTrueType.stbtt_MakeGlyphBitmap(face.Info, a, w, h, w, scale, scale, glyph);
        return (alpha, w, h, x0, y0);
    }

    public float Advance(int codepoint, float size)
    {
        if (faces.Count == 0) return TextLayout.IsWide(codepoint) ? size : size * 0.55f;
        if (codepoint == '\t') return Advance(' ', size) * 4;
        var (fi, g) = Resolve(codepoint);
        var face = faces[fi];
        int adv, lsb;
        StbTrueType.stbtt_GetGlyphHMetrics(face.Info, g, &adv, &lsb);
        return adv * face.ScalePerEm * size;
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0, best = 0;
        int lines = 1;
        var s = text.ToString();
        for (int i = 0; i < s.Length;)
        {
            int cp = Utf.CodepointAt(s, i, out int len);
            i += len;
            if (cp == '\n') { best = MathF.Max(best, w); w = 0; lines++; continue; }
            w += Advance(cp, fontSize);
        }
        return new Vector2(MathF.Max(best, w), LineHeightPerEm * fontSize * lines);
    }
}

/// <summary>
/// Glyphs rasterised on demand into texture pages, at a few pixel sizes so text stays sharp when scaled. A page is
/// kept in memory until it is first drawn from, so glyphs can be rasterised before the window (and its GL context)
/// exists, on another thread; from then on each new glyph goes straight into the page's texture.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    public readonly record struct Glyph(int Page, Rectangle Source, float OffsetX, float OffsetY, float Scale);

    sealed class AtlasPage
    {
        public byte[]? Pixels = new byte[PageSize * PageSize * 2];   // grey and alpha, until uploaded
        public Texture2D Texture;
    }

    const int PageSize = 1024;
    static readonly int[] Buckets = { 12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128 };

    readonly FontSet fonts;
    readonly List<AtlasPage> pages = new();
    readonly Dictionary<(int cp, int bucket), Glyph> glyphs = new();
    int penX, penY, rowHeight;

    public GlyphAtlas(FontSet fonts)
    {
        this.fonts = fonts;
        AddPage();
    }

    public FontSet Fonts => fonts;
    public int GlyphCount => glyphs.Count;

    /// <summary>A page's texture, made from the page's pixels the first time it is asked for (GL thread only).</summary>
    public Texture2D Page(int i)
    {
        var page = pages[i];
        if (page.Texture.Id != 0) return page.Texture;
        fixed (byte* data = page.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = PageSize,
                Height = PageSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            page.Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(page.Texture, TextureFilter.Bilinear);
        page.Pixels = null;
        return page.Texture;
    }

    static int BucketFor(float size)
    {
        foreach (var b in Buckets) if (b >= size - 0.5f) return b;
        return Buckets[^1];
    }

    void AddPage()
    {
        pages.Add(new AtlasPage());
        penX = penY = 1;
        rowHeight = 0;
    }

    /// <summary>The glyph to draw a codepoint at a pixel size; a zero-sized source means nothing to draw (a space).</summary>
    public Glyph Get(int codepoint, float size)
    {
        int bucket = BucketFor(size);
        if (glyphs.TryGetValue((codepoint, bucket), out var g)) return g with { Scale = size / bucket };
        g = Rasterise(codepoint, bucket);
        glyphs[(codepoint, bucket)] = g;
        return g with { Scale = size / bucket };
    }

    /// <summary>Rasterises every codepoint of a text at a size, so a first frame does not stall on them later.</summary>
    public void Warm(string text, float size)
    {
        for (int i = 0; i < text.Length;)
        {
            int cp = Utf.CodepointAt(text, i, out int len);
            i += len;
            Get(cp, size);
        }
    }

    Glyph Rasterise(int codepoint, int bucket)
    {
        var (alpha, w, h, x0, y0) = fonts.Rasterize(codepoint, bucket);
        if (w <= 0 || h <= 0) return default;
        if (w + 2 > PageSize || h + 2 > PageSize) return default;

        if (penX + w + 1 > PageSize) { penX = 1; penY += rowHeight + 1; rowHeight = 0; }
        if (penY + h + 1 > PageSize) AddPage();
        int pageIndex = pages.Count - 1;
        var page = pages[pageIndex];

        var rect = new Rectangle(penX, penY, w, h);
        if (page.Pixels is { } pixels)
        {
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int at = ((penY + y) * PageSize + penX + x) * 2;
                    pixels[at] = 255;
                    pixels[at + 1] = alpha[y * w + x];
                }
        }
        else
        {
            var ga = new byte[w * h * 2];
            for (int i = 0; i < alpha.Length; i++) { ga[i * 2] = 255; ga[i * 2 + 1] = alpha[i]; }
            fixed (byte* p = ga) Raylib.UpdateTextureRec(page.Texture, rect, p);
        }

        penX += w + 1;
        rowHeight = Math.Max(rowHeight, h);
        return new Glyph(pageIndex, rect, x0, y0, 1f);
    }

    public void Dispose()
    {
        foreach (var p in pages) if (p.Texture.Id != 0) Raylib.UnloadTexture(p.Texture);
        pages.Clear();
        glyphs.Clear();
    }
}
