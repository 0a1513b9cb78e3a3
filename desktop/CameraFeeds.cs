using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Cameras that draw into a named texture instead of the window, and the screens that show those textures. An
/// enabled feed camera draws every frame; a disabled one keeps its last picture and draws a new one only when the
/// game asks for it (<see cref="Engine.Camera.Render"/>).
/// </summary>
public sealed class CameraFeeds : IDisposable
{
    public const int Width = 512, Height = 288;

    readonly Dictionary<string, RenderTexture2D> targets = new(StringComparer.Ordinal);
    readonly Dictionary<Engine.Camera, int> requestsDrawn = new();
    readonly HashSet<Engine.Camera> seen = new();
    readonly List<(ShapeRenderer shape, RenderTexture2D texture)> screens = new();

    /// <summary>Draws the feeds that are due, outside the 3D pass; <paramref name="draw"/> draws the scene from a camera.</summary>
    public void Prepare(IReadOnlyList<Engine.Camera> feedCameras, Action<Engine.Camera> draw)
    {
        seen.Clear();
        foreach (var cam in feedCameras)
        {
            if (string.IsNullOrEmpty(cam.TargetTexture)) continue;
            seen.Add(cam);
            bool fresh = !targets.TryGetValue(cam.TargetTexture, out var rt);
            if (fresh)
            {
                rt = Raylib.LoadRenderTexture(Width, Height);
                Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
                targets[cam.TargetTexture] = rt;
                // black until the camera's first picture
                Raylib.BeginTextureMode(rt);
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndTextureMode();
            }
            bool due = Due(cam.Enabled, cam.RenderRequests, requestsDrawn.TryGetValue(cam, out int drawn) ? drawn : null);
            requestsDrawn[cam] = cam.RenderRequests;
            if (!due) continue;
            Raylib.BeginTextureMode(rt);
            draw(cam);
            Raylib.EndTextureMode();
        }
        foreach (var gone in requestsDrawn.Keys.Where(c => !seen.Contains(c)).ToList()) requestsDrawn.Remove(gone);
    }

    /// <summary>
    /// Whether a feed camera draws this frame: an enabled one always; a disabled one when the game has asked for
    /// more pictures than the host has drawn (<paramref name="drawnBefore"/> is none the first time it is seen).
    /// </summary>
    public static bool Due(bool enabled, int requests, int? drawnBefore) =>
        enabled || (drawnBefore is { } drawn ? requests != drawn : requests > 0);

    /// <summary>The picture of a feed by its texture name, once a camera draws into it.</summary>
    public bool TryGet(string? name, out RenderTexture2D texture)
    {
        texture = default;
        return name != null && targets.TryGetValue(name, out texture);
    }

    public void BeginFrame() => screens.Clear();

    /// <summary>A quad that shows a feed instead of its colour; drawn unlit, as a screen glows.</summary>
    public bool AddScreen(ShapeRenderer shape)
    {
        if (shape.Kind != ShapeKind.Quad || !TryGet(shape.Materials[0].Texture, out var rt)) return false;
        screens.Add((shape, rt));
        return true;
    }

    /// <summary>The screens with their pictures; inside the 3D pass.</summary>
    public void DrawScreens()
    {
        if (screens.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        foreach (var (s, rt) in screens)
        {
            var m = Matrix4x4.CreateScale(s.Size) * Matrix4x4.CreateTranslation(s.Center) * s.Transform.LocalToWorld;
            Vector3 P(float x, float y) => SceneRenderer.Mirror(Vector3.Transform(new Vector3(x, y, 0), m));
            Rlgl.SetTexture(rt.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            // read from the quad's -Z side; render textures are stored bottom-up
            Vertex(P(-0.5f, 0.5f), 0, 1); Vertex(P(-0.5f, -0.5f), 0, 0); Vertex(P(0.5f, -0.5f), 1, 0); Vertex(P(0.5f, 0.5f), 1, 1);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        foreach (var rt in targets.Values) Raylib.UnloadRenderTexture(rt);
        targets.Clear();
        requestsDrawn.Clear();
    }
}
