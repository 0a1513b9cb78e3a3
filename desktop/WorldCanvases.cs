using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// World-space canvases (the in-game computer's screen, customers' monitors, signs): each is drawn into its own
/// texture before the 3D pass when it has changed, then shown on its quad (see <see cref="OffscreenPictures"/>). The pointer
/// reaches them through the engine's view ray.
/// </summary>
sealed class WorldCanvases : IDisposable
{
    readonly UiRenderer ui;
    readonly OffscreenPictures pictures = new();
    readonly Dictionary<Canvas, (int version, int width, int height)> drawnAs = new();
    readonly List<(Canvas canvas, Texture2D texture)> drawn = new();
    readonly HashSet<object> seen = new();

    public WorldCanvases(UiRenderer ui) => this.ui = ui;

    /// <summary>Renders every world canvas of the scene into its texture; must run outside the 3D pass.</summary>
    public void Prepare(UiSystem system)
    {
        drawn.Clear();
        seen.Clear();
        foreach (var c in system.WorldCanvases.ToArray())   // building a list may re-sort the canvases
        {
            if (!c.IsAlive || !c.IsRoot) continue;
            int w = Math.Clamp((int)c.PixelSize.X, 1, 4096), h = Math.Clamp((int)c.PixelSize.Y, 1, 4096);
            var list = c.BuildDrawList();
            // a screen that shows nothing (a switched-off computer) needs no picture: a clear quad adds nothing
            if (!ShowsAnything(list)) continue;
            // an unchanged screen keeps its picture
            if (!pictures.TryGet(c, out var texture) || !drawnAs.TryGetValue(c, out var was) || was != (c.Version, w, h))
            {
                texture = pictures.Draw(c, w, h, () => ui.Draw(list));
                drawnAs[c] = (c.Version, w, h);
            }
            drawn.Add((c, texture));
            seen.Add(c);
        }
        // canvases that went away give their pictures back
        pictures.Keep(seen);
        foreach (var gone in drawnAs.Keys.Where(k => !seen.Contains(k)).ToList()) drawnAs.Remove(gone);
    }

    /// <summary>Whether any command of a list leaves a mark: clips alone and fully clear colours do not.</summary>
    public static bool ShowsAnything(UiDrawList list)
    {
        foreach (var cmd in list.Commands)
        {
            if (cmd.Kind is UiDrawKind.PushClip or UiDrawKind.PopClip) continue;
            if (cmd.Kind == UiDrawKind.CameraView || cmd.Color.a > 0 || cmd.Runs != null) return true;
        }
        return false;
    }

    /// <summary>The textures on their quads; inside the 3D pass.</summary>
    public void DrawQuads()
    {
        if (drawn.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        foreach (var (c, texture) in drawn)
        {
            var (tl, tr, br, bl) = c.WorldCorners();
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            // the pictures are stored bottom-up
            Vertex(tl, 0, 1); Vertex(bl, 0, 0); Vertex(br, 1, 0); Vertex(tr, 1, 1);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(Vector3 p, float u, float v)
    {
        var m = SceneRenderer.Mirror(p);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(m.X, m.Y, m.Z);
    }

    public void Dispose() => pictures.Dispose();
}
