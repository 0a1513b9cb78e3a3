using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Pictures drawn off screen and then shown in the frame (world screens): drawn into a render target shared by the
/// pictures of one size and copied into a plain texture of their own. The software rasteriser finishes everything queued so far whenever a
/// frame samples a texture that is a render target, so the frame only ever samples the copies; the copy is made
/// when a picture changes, before the frame's own drawing starts.
/// </summary>
sealed unsafe class OffscreenPictures : IDisposable
{
    readonly Dictionary<(int, int), RenderTexture2D> targets = new();
    readonly Dictionary<object, Texture2D> shown = new(ReferenceEqualityComparer.Instance);

    /// <summary>Draws a picture of the given size for <paramref name="owner"/> and keeps it; outside any other pass.</summary>
    public Texture2D Draw(object owner, int width, int height, Action draw)
    {
        if (!targets.TryGetValue((width, height), out var target))
        {
            target = LoadColourTarget(width, height);
            targets[(width, height)] = target;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        draw();
        Raylib.EndTextureMode();

        // bottom-up, as a render target stores it; the quads that show it flip it back
        var crop = new Image
        {
            Data = Rlgl.ReadTexturePixels(target.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        if (!shown.TryGetValue(owner, out var tex) || tex.Width != width || tex.Height != height)
        {
            if (tex.Id != 0) Raylib.UnloadTexture(tex);
            tex = Raylib.LoadTextureFromImage(crop);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            shown[owner] = tex;
        }
        else Raylib.UpdateTexture(tex, crop.Data);
        Raylib.UnloadImage(crop);
        return tex;
    }

    /// <summary>A render target without a depth buffer: pictures are flat, drawn in order, and a screen-sized
    /// depth buffer is megabytes.</summary>
    static RenderTexture2D LoadColourTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        if (!Rlgl.FramebufferComplete(target.Id))
        {
            // the plain kind, with depth, where this one is refused
            Raylib.UnloadRenderTexture(target);
            return Raylib.LoadRenderTexture(width, height);
        }
        return target;
    }

    public bool TryGet(object owner, out Texture2D texture) => shown.TryGetValue(owner, out texture);

    /// <summary>Gives back the pictures of owners not in <paramref name="keep"/>.</summary>
    public void Keep(IReadOnlySet<object> keep)
    {
        foreach (var gone in shown.Keys.Where(k => !keep.Contains(k)).ToList())
        {
            Raylib.UnloadTexture(shown[gone]);
            shown.Remove(gone);
        }
    }

    public void Dispose()
    {
        foreach (var t in shown.Values) Raylib.UnloadTexture(t);
        shown.Clear();
        foreach (var rt in targets.Values) Raylib.UnloadRenderTexture(rt);
        targets.Clear();
    }
}
