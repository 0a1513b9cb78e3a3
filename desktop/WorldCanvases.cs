using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// World-space canvases (the in-game computer's screen, customers' monitors, signs): each is drawn into its own
/// texture before the 3D pass, then shown on its quad. The pointer reaches them through the engine's view ray.
/// </summary>
sealed class WorldCanvases : IDisposable
{
    readonly UiRenderer ui;
    readonly Dictionary<Canvas, RenderTexture2D> targets = new();
    readonly Dictionary<Canvas, int> versions = new();
    readonly List<Canvas> drawn = new();
    readonly HashSet<Canvas> seen = new();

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
            bool fresh = false;
            if (!targets.TryGetValue(c, out var rt) || rt.Texture.Width != w || rt.Texture.Height != h)
            {
                if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
                rt = Raylib.LoadRenderTexture(w, h);
                Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
                targets[c] = rt;
                fresh = true;
            }
            var list = c.BuildDrawList();
            // an unchanged screen keeps last frame's texture
            if (fresh || !versions.TryGetValue(c, out int v) || v != c.Version)
            {
                Raylib.BeginTextureMode(rt);
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
                ui.Draw(list);
                Raylib.EndTextureMode();
                versions[c] = c.Version;
            }
            drawn.Add(c);
            seen.Add(c);
        }
        // canvases that went away give their textures back
        foreach (var gone in targets.Keys.Where(k => !seen.Contains(k)).ToList())
        {
            Raylib.UnloadRenderTexture(targets[gone]);
            targets.Remove(gone);
            versions.Remove(gone);
        }
    }

    /// <summary>The textures on their quads; inside the 3D pass.</summary>
    public void DrawQuads()
    {
        if (drawn.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        foreach (var c in drawn)
        {
            var (tl, tr, br, bl) = c.WorldCorners();
            var rt = targets[c];
            Rlgl.SetTexture(rt.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            // render textures are stored bottom-up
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

    public void Dispose()
    {
        foreach (var rt in targets.Values) Raylib.UnloadRenderTexture(rt);
        targets.Clear();
    }
}
