using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using EColor = Quillmere.Engine.Color;

namespace Quillmere.Desktop;

/// <summary>
/// Draws a canvas's draw list: rects, images (a named image as its picture, a bar or dial as its tinted fill), text
/// through the glyph atlas, nested clips.
/// </summary>
public sealed class UiRenderer
{
    readonly GlyphAtlas atlas;
    readonly Stack<RectF> clips = new();

    public UiRenderer(GlyphAtlas atlas) => this.atlas = atlas;

    /// <summary>The pictures of the image names drawn so far.</summary>
    public PictureBook Pictures { get; } = new();

    /// <summary>Puts every picture glyph at the common sizes into the atlas, so the first desktop frame does not stall.</summary>
    public static void WarmPictures(GlyphAtlas atlas)
    {
        if (!atlas.Fonts.HasIcons) return;
        foreach (int glyph in PictureBook.Glyphs)
            foreach (float size in new[] { 24f, 48f, 96f }) atlas.Get(glyph, size);
    }

    /// <summary>When set, the rects and texts drawn go into it too (the screen's canvases, for the bare comparison).</summary>
    public ShapeDump? Dump { get; set; }

    /// <summary>Renders a camera's picture at a size for a camera view command; none leaves the view empty.</summary>
    public Func<Engine.Camera, int, int, Texture2D?>? CameraViews { get; set; }

    public static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    /// <summary>Draws every command; <paramref name="scale"/> and <paramref name="offset"/> map canvas pixels to the target.</summary>
    public void Draw(UiDrawList list, float scale = 1f, Vector2 offset = default)
    {
        // rects sample a white texel of the glyph page, so rects and text share one texture and go to the
        // rasteriser in a handful of calls instead of one each time the two alternate
        var shapes = Raylib.GetShapesTexture();
        var shapesRec = Raylib.GetShapesTextureRectangle();
        if (whitePage.Id != 0) Raylib.SetShapesTexture(whitePage, whiteTexel);
        try { DrawCommands(list, scale, offset); }
        finally { if (whitePage.Id != 0) Raylib.SetShapesTexture(shapes, shapesRec); }
    }

    Texture2D whitePage;
    Rectangle whiteTexel;

    /// <summary>
    /// The glyph page's texture, its last texel made white the first time: glyphs keep clear of the page's last row
    /// and column, so no glyph's filtering reaches it but one packed into the very corner.
    /// </summary>
    unsafe Texture2D PageOf(in GlyphAtlas.Glyph g)
    {
        var page = atlas.Page(g.Page);
        if (g.Page == 0 && whitePage.Id != page.Id)
        {
            byte* white = stackalloc byte[] { 255, 255 };
            Raylib.UpdateTextureRec(page, new Rectangle(page.Width - 1, page.Height - 1, 1, 1), white);
            whitePage = page;
            // its middle, so filtering reads nothing else
            whiteTexel = new Rectangle(page.Width - 0.5f, page.Height - 0.5f, 0f, 0f);
            Raylib.SetShapesTexture(whitePage, whiteTexel);
        }
        return page;
    }

    void DrawCommands(UiDrawList list, float scale, Vector2 offset)
    {
        clips.Clear();
        foreach (var cmd in list.Commands)
        {
            var r = new RectF(cmd.Rect.X * scale + offset.X, cmd.Rect.Y * scale + offset.Y, cmd.Rect.Width * scale, cmd.Rect.Height * scale);
            if (Dump != null) Record(cmd, r, scale);
            switch (cmd.Kind)
            {
                case UiDrawKind.Rect when r.Width * r.Height * 8f >= (float)Raylib.GetScreenWidth() * Raylib.GetScreenHeight() && FlatShader.Material is { } flat:
                    // a fill over much of the window costs the rasteriser more sampled than a call of its own costs
                    Raylib.BeginShaderMode(flat.Shader);
                    DrawRect(r, cmd.Color, cmd.CornerRadius * scale, cmd.Rotation);
                    Raylib.EndShaderMode();
                    break;
                case UiDrawKind.Rect: DrawRect(r, cmd.Color, cmd.CornerRadius * scale, cmd.Rotation); break;
                case UiDrawKind.Image: DrawImage(r, cmd, scale); break;
                case UiDrawKind.Text:
                    if (!string.IsNullOrEmpty(cmd.Text))
                        DrawText(cmd.Text, r, cmd.FontSize * scale, cmd.Color, cmd.Alignment, cmd.Wrap, cmd.Runs);
                    break;
                case UiDrawKind.PushClip:
                    var clip = clips.Count > 0 ? clips.Peek().Intersect(r) : r;
                    clips.Push(clip);
                    ApplyClip();
                    break;
                case UiDrawKind.PopClip:
                    if (clips.Count > 0) clips.Pop();
                    ApplyClip();
                    break;
                case UiDrawKind.CameraView: DrawCameraView(r, cmd); break;
            }
        }
        if (clips.Count > 0) { clips.Clear(); Raylib.EndScissorMode(); }
    }

    void Record(in UiDrawCommand cmd, RectF r, float scale)
    {
        if (cmd.Color.a <= 0f || r.Width <= 0 || r.Height <= 0) return;
        if (cmd.Kind is UiDrawKind.Rect or UiDrawKind.Image)
        {
            float radius = cmd.CornerRadius * scale;
            Dump!.AddRect(r.X, r.Y, r.Width, r.Height, radius > 0.5f ? Math.Clamp(radius * 2f / MathF.Min(r.Width, r.Height), 0f, 1f) : 0f, ToRaylib(cmd.Color));
        }
        else if (cmd.Kind == UiDrawKind.Text && !string.IsNullOrEmpty(cmd.Text))
            Dump!.AddText(r.X, r.Y + (r.Height - cmd.FontSize * scale) / 2f, cmd.FontSize * scale, ToRaylib(cmd.Color), cmd.Text);
    }

    void DrawCameraView(RectF r, in UiDrawCommand cmd)
    {
        if (cmd.Camera == null || CameraViews == null || r.Width < 1 || r.Height < 1) return;
        // the camera renders into its own target, outside this list's clipping
        if (clips.Count > 0) Raylib.EndScissorMode();
        var texture = CameraViews(cmd.Camera, (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
        ApplyClip();
        if (texture is not { } t) return;
        // render textures come out upside down
        var source = new Rectangle(0, 0, t.Width, -t.Height);
        var center = r.Center;
        Raylib.DrawTexturePro(t, source, new Rectangle(center.X, center.Y, r.Width, r.Height), new Vector2(r.Width / 2, r.Height / 2),
            cmd.Rotation, ToRaylib(cmd.Color));
    }

    void ApplyClip()
    {
        if (clips.Count == 0) { Raylib.EndScissorMode(); return; }
        var c = clips.Peek();
        Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    public static void DrawRect(RectF r, EColor color, float radius, float rotation)
    {
        if (color.a <= 0f || r.Width <= 0 || r.Height <= 0) return;
        var c = ToRaylib(color);
        if (rotation != 0f)
        {
            var center = r.Center;
            Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, r.Width, r.Height), new Vector2(r.Width / 2, r.Height / 2), rotation, c);
        }
        else if (radius > 0.5f)
        {
            float roundness = Math.Clamp(radius * 2f / MathF.Min(r.Width, r.Height), 0f, 1f);
            Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), roundness, 6, c);
        }
        else Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), c);
    }

    void DrawImage(RectF r, in UiDrawCommand cmd, float scale)
    {
        if (cmd.Sprite != null && cmd.Fill == FillMethod.None)
        {
            DrawPicture(r, cmd, scale);
            return;
        }
        // a bar or a dial: its tint, cut to its fill
        float amount = Math.Clamp(cmd.FillAmount, 0f, 1f);
        float radius = cmd.CornerRadius * scale;
        switch (cmd.Fill)
        {
            case FillMethod.Horizontal:
                DrawRect(cmd.FillOrigin == 1 ? r with { X = r.Right - r.Width * amount, Width = r.Width * amount } : r with { Width = r.Width * amount }, cmd.Color, radius, 0);
                break;
            case FillMethod.Vertical:
                DrawRect(cmd.FillOrigin == 1 ? r with { Height = r.Height * amount } : new RectF(r.X, r.Bottom - r.Height * amount, r.Width, r.Height * amount), cmd.Color, radius, 0);
                break;
            case FillMethod.Radial360:
                if (amount <= 0f) break;
                // screen angles run clockwise from +X (y is down): bottom 90, right 0, top 270, left 180
                float start = cmd.FillOrigin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
                float sweep = 360f * amount;
                var (a0, a1) = cmd.FillClockwise ? (start, start + sweep) : (start - sweep, start);
                Raylib.DrawCircleSector(r.Center, MathF.Min(r.Width, r.Height) / 2f, a0, a1, 36, ToRaylib(cmd.Color));
                break;
            default: DrawRect(r, cmd.Color, radius, cmd.Rotation); break;
        }
    }

    /// <summary>The picture of the image's name, under its tint: the background in its shape and the glyph or initials on it.</summary>
    void DrawPicture(RectF r, in UiDrawCommand cmd, float scale)
    {
        var pic = Pictures.Get(cmd.Sprite!);
        var tint = cmd.Color;
        float side = MathF.Min(r.Width, r.Height);
        if (side < 1f) return;
        float radius = cmd.CornerRadius > 0 ? cmd.CornerRadius * scale : pic.Shape == PictureShape.Tile ? side * 0.22f : 0f;
        DrawRect(r, pic.Back * tint, radius, cmd.Rotation);
        if (pic.Shape == PictureShape.Blank) return;
        if (pic.Shape == PictureShape.Full)
        {
            // a wallpaper or photo: a lighter band across it and its glyph large and faint
            DrawRect(new RectF(r.X, r.Y + r.Height * 0.55f, r.Width, r.Height * 0.45f), new EColor(1f, 1f, 1f, 0.07f) * tint, 0f, 0f);
        }
        var fonts = atlas.Fonts;
        string mark = pic.Mark(fonts.Covers);
        var ink = pic.Shape == PictureShape.Full ? pic.Ink with { a = 0.45f } : pic.Ink;
        ink *= tint;
        if (mark.Length > 0 && Utf.CodepointAt(mark, 0, out int len) is int cp && len == mark.Length && cp >= 0xE000)
            DrawGlyphCentred(cp, r, side * (pic.Shape == PictureShape.Full ? 0.42f : 0.64f), ink);
        else
            DrawText(mark, r, side * (mark.Length > 1 ? 0.4f : 0.56f), ink, TextAnchor.MiddleCenter, false);
    }

    /// <summary>One glyph with its ink box in the middle of the rect, whatever the font's line metrics.</summary>
    void DrawGlyphCentred(int codepoint, RectF r, float size, EColor color)
    {
        var g = atlas.Get(codepoint, size);
        if (g.Source.Width <= 0 || color.a <= 0f) return;
        float w = g.Source.Width * g.Scale, h = g.Source.Height * g.Scale;
        var dest = new Rectangle(MathF.Round(r.Center.X - w / 2f), MathF.Round(r.Center.Y - h / 2f), w, h);
        Raylib.DrawTexturePro(PageOf(g), g.Source, dest, Vector2.Zero, 0f, ToRaylib(color));
    }

    /// <summary>Lays out and draws text in a rect with the given alignment; runs colour spans of it.</summary>
    public void DrawText(string text, RectF r, float size, EColor color, TextAnchor align, bool wrap,
        List<(int start, int length, EColor color)>? runs = null)
    {
        if (size < 1f) return;
        var fonts = atlas.Fonts;
        var lines = TextLayout.Break(text, r.Width, wrap, cp => fonts.Advance(cp, size));
        float lh = fonts.LineHeightPerEm * size;
        float total = lines.Count * lh;
        int v = (int)align / 3, h = (int)align % 3;
        float y = v switch { 0 => r.Y, 1 => r.Y + (r.Height - total) / 2f, _ => r.Bottom - total };
        foreach (var line in lines)
        {
            float x = h switch { 0 => r.X, 1 => r.X + (r.Width - line.Width) / 2f, _ => r.Right - line.Width };
            float baseline = MathF.Round(y + (lh - fonts.LineHeightPerEm * size) / 2f + fonts.AscentPerEm * size);
            x = MathF.Round(x);
            for (int i = line.Start; i < line.Start + line.Length;)
            {
                int cp = Utf.CodepointAt(text, i, out int len);
                var c = ColorAt(i, color, runs);
                var g = atlas.Get(cp, size);
                if (g.Source.Width > 0 && c.a > 0f)
                {
                    var dest = new Rectangle(x + g.OffsetX * g.Scale, baseline + g.OffsetY * g.Scale, g.Source.Width * g.Scale, g.Source.Height * g.Scale);
                    Raylib.DrawTexturePro(PageOf(g), g.Source, dest, Vector2.Zero, 0f, ToRaylib(c));
                }
                x += fonts.Advance(cp, size);
                i += len;
            }
            y += lh;
        }
    }

    static EColor ColorAt(int index, EColor baseColor, List<(int start, int length, EColor color)>? runs)
    {
        if (runs == null) return baseColor;
        foreach (var (start, length, c) in runs)
            if (index >= start && index < start + length) return c with { a = c.a * baseColor.a };
        return baseColor;
    }
}
