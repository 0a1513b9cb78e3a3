using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;
using EColor = Quillmere.Engine.Color;
using RColor = Raylib_cs.Color;
using Material = Raylib_cs.Material;

namespace Quillmere.Desktop;

/// <summary>
/// Draws the scene's rendering data in 3D. The engine is left-handed (+Z forward) and the renderer right-handed,
/// so every position and matrix goes through a Z mirror (<see cref="Mirror(Vector3)"/>, <see cref="MirrorMatrix"/>);
/// mirroring both sides of a matrix keeps its handedness, so triangle winding and culling stay as generated.
/// Every shape fills the box of its Size around its Center.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    readonly LitProgram objectLit, batchLit;
    readonly Material litMaterial, batchMaterial, flatMaterial;
    readonly Mesh cube, sphere, sphereLow, cylinder, cylinderLow, plane;
    readonly ShapeBatch boxes, spheres, spheresLow, cylinders, cylindersLow, planes;
    readonly FrameLights lights = new();
    readonly GlyphAtlas atlas;
    readonly WorldCanvases worldCanvases;
    readonly Particles particles = new();
    readonly CameraFeeds feeds = new();
    readonly List<(float dist, ShapeRenderer shape, Matrix4x4 model)> transparent = new(), opaque = new();
    RenderTexture2D lowRes;
    readonly Dictionary<Engine.Camera, (RenderTexture2D target, int frame)> cameraViews = new();
    bool outlinePass, inPass;
    float pixelsPerUnitAtOne;    // projected size of one world unit at distance 1, for picking coarser meshes
    float orthoPixelsPerUnit;    // a parallel view's pixels per world unit; 0 for a perspective view

    public int DrawnShapes { get; private set; }

    /// <summary>When set, the main view's shapes are written into it each frame (for the bare comparison).</summary>
    public ShapeDump? Dump { get; set; }
    ShapeDump? dumping;

    public SceneRenderer(GlyphAtlas atlas, UiRenderer ui)
    {
        this.atlas = atlas;
        worldCanvases = new WorldCanvases(ui);
        objectLit = new LitProgram(Shaders.ObjectVertex);
        batchLit = new LitProgram(Shaders.BatchVertex);
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = objectLit.Shader;
        batchMaterial = Raylib.LoadMaterialDefault();
        batchMaterial.Shader = batchLit.Shader;
        flatMaterial = Raylib.LoadMaterialDefault();

        cube = Raylib.GenMeshCube(1, 1, 1);
        sphere = Raylib.GenMeshSphere(0.5f, 16, 20);
        sphereLow = Raylib.GenMeshSphere(0.5f, 7, 10);
        cylinder = Meshes.Cylinder(20);
        cylinderLow = Meshes.Cylinder(8);
        plane = Raylib.GenMeshPlane(1, 1, 1, 1);
        boxes = new ShapeBatch(cube);
        spheres = new ShapeBatch(sphere);
        spheresLow = new ShapeBatch(sphereLow);
        cylinders = new ShapeBatch(cylinder);
        cylindersLow = new ShapeBatch(cylinderLow);
        planes = new ShapeBatch(plane);
    }

    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>S·M·S with S = diag(1, 1, −1, 1): the engine's transform expressed in the renderer's space.</summary>
    public static Matrix4x4 MirrorMatrix(Matrix4x4 m)
    {
        m.M13 = -m.M13; m.M23 = -m.M23; m.M43 = -m.M43;
        m.M31 = -m.M31; m.M32 = -m.M32; m.M34 = -m.M34;
        return m;
    }

    /// <summary>Unit mesh space to the object's space for a shape: size, centre, and each mesh's own offset or turn.</summary>
    public static Matrix4x4 ShapeMatrix(ShapeKind kind, Vector3 center, Vector3 size)
    {
        var pre = kind switch
        {
            ShapeKind.Cylinder => Matrix4x4.CreateTranslation(0, -0.5f, 0),      // the generated cylinder stands on y = 0
            ShapeKind.Quad => Matrix4x4.CreateRotationX(-MathF.PI / 2f),        // the plane mesh lies in XZ; a quad stands in XY
            _ => Matrix4x4.Identity,
        };
        return pre * Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center);
    }

    /// <summary>A view's frame; <see cref="OrthoSize"/> is half the height of a parallel view, 0 for a perspective one.</summary>
    public readonly record struct View(Vector3 Position, Vector3 Forward, Vector3 Up, Vector3 Right, float Fov, float Near, float Far, float Aspect, EColor Background, float OrthoSize = 0f)
    {
        public bool Orthographic => OrthoSize > 0f;
    }

    public static View ViewOf(Engine.Camera? cam, float aspect)
    {
        if (cam == null)
            return new View(new Vector3(0, 1.7f, -6), Vector3.Normalize(new Vector3(0, -0.15f, 1)), Vector3.UnitY, Vector3.UnitX, 60, 0.05f, 500, aspect, new EColor(0.45f, 0.6f, 0.8f));
        var t = cam.Transform;
        float ortho = cam.Orthographic ? MathF.Max(0.01f, cam.OrthographicSize) : 0f;
        return new View(t.Position, t.Forward, t.Up, t.Right, cam.FieldOfView, cam.NearClip, cam.FarClip, aspect, cam.Background, ortho);
    }

    /// <summary>
    /// What <paramref name="cam"/> sees, rendered at most once a frame into a texture of the given size (for a UI
    /// camera view); none while the main view or a world canvas is being drawn, since a pass cannot nest.
    /// </summary>
    public Texture2D? RenderCameraView(Scene scene, Engine.Camera cam, int width, int height, int frame)
    {
        if (inPass) return null;
        width = Math.Clamp(width, 1, 4096);
        height = Math.Clamp(height, 1, 4096);
        if (cameraViews.TryGetValue(cam, out var entry) && entry.frame == frame
            && entry.target.Texture.Width == width && entry.target.Texture.Height == height)
            return entry.target.Texture;
        var rt = entry.target;
        if (rt.Id == 0 || rt.Texture.Width != width || rt.Texture.Height != height)
        {
            if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
            rt = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        }
        cameraViews[cam] = (rt, frame);
        inPass = true;
        try
        {
            Raylib.BeginTextureMode(rt);
            Draw3D(scene, ViewOf(cam, width / (float)height), 0f, height, main: false);
            Raylib.EndTextureMode();
        }
        finally { inPass = false; }
        return rt.Texture;
    }

    // a camera view that was not drawn last frame gives its texture back
    void DropUnusedCameraViews(int frame)
    {
        foreach (var (cam, (rt, seen)) in cameraViews.ToList())
        {
            if (seen >= frame - 1 && cam.IsAlive) continue;
            Raylib.UnloadRenderTexture(rt);
            cameraViews.Remove(cam);
        }
    }

    /// <summary>Draws the whole 3D view, at a lower resolution when the quality setting asks, plus the screen overlays.</summary>
    public void Render(Scene scene, int width, int height, float dt, int frame = 0)
    {
        if (cameraViews.Count > 0) DropUnusedCameraViews(frame);
        inPass = true;
        try { RenderMain(scene, width, height, dt); }
        finally { inPass = false; }
        DrawOverlays(width, height);
    }

    void RenderMain(Scene scene, int width, int height, float dt)
    {
        var view = ViewOf(Engine.Camera.Main, width / (float)Math.Max(1, height));
        worldCanvases.Prepare(scene.Ui);
        // the cameras that draw into screens in the world, before the view that shows those screens
        feeds.Prepare(scene, cam => Draw3D(scene, ViewOf(cam, CameraFeeds.Width / (float)CameraFeeds.Height), 0f, CameraFeeds.Height, main: false));
        float scale = Math.Clamp(QualitySettings.ResolutionScale, 0.25f, 1f);
        if (scale < 0.99f)
        {
            int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));
            if (lowRes.Texture.Width != w || lowRes.Texture.Height != h)
            {
                if (lowRes.Id != 0) Raylib.UnloadRenderTexture(lowRes);
                lowRes = Raylib.LoadRenderTexture(w, h);
                Raylib.SetTextureFilter(lowRes.Texture, TextureFilter.Bilinear);
            }
            Raylib.BeginTextureMode(lowRes);
            Draw3D(scene, view, dt, h, main: true);
            Raylib.EndTextureMode();
            // render textures come out upside down
            Raylib.DrawTexturePro(lowRes.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0, RColor.White);
        }
        else Draw3D(scene, view, dt, height, main: true);
    }

    /// <summary>
    /// One view of the scene into the current target. Only the main view has the particles and counts the
    /// shapes; a parallel view (a map) is drawn without fog, which is a haze of distance from an eye.
    /// </summary>
    void Draw3D(Scene scene, View view, float dt, int targetHeight, bool main)
    {
        // the sky's colour, when it sets one, stands behind every view from an eye; a map keeps its own
        var background = !view.Orthographic && RenderSettings.SkyColor is { } sky ? sky : view.Background;
        Raylib.ClearBackground(UiRenderer.ToRaylib(background with { a = 1 }));
        Rlgl.SetClipPlanes(view.Near, view.Far);
        var camera = view.Orthographic
            ? new Camera3D(Mirror(view.Position), Mirror(view.Position + view.Forward), Mirror(view.Up), view.OrthoSize * 2f, CameraProjection.Orthographic)
            : new Camera3D(Mirror(view.Position), Mirror(view.Position + view.Forward), Mirror(view.Up), view.Fov, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        dumping = main ? Dump : null;
        dumping?.Begin(camera, UiRenderer.ToRaylib(background), view.Near, view.Far);
        lights.Gather(scene, view.Position);
        if (view.Orthographic) lights.FogOn = false;
        objectLit.SetFrame(lights);
        batchLit.SetFrame(lights);
        pixelsPerUnitAtOne = targetHeight / (2f * MathF.Tan(view.Fov * Mathf.Deg2Rad / 2f));
        orthoPixelsPerUnit = view.Orthographic ? targetHeight / (2f * view.OrthoSize) : 0f;

        int drawnBefore = DrawnShapes;
        DrawnShapes = 0;
        feeds.BeginFrame();
        transparent.Clear();
        foreach (var b in Batches) b.Begin();
        opaque.Clear();
        foreach (var s in scene.FindObjectsOfType<ShapeRenderer>())
        {
            if (!s.Enabled || s.Materials.Count == 0) continue;
            var model = ShapeMatrix(s.Kind, s.Center, s.Size) * s.Transform.LocalToWorld;
            if (!Visible(view, model)) continue;
            var m = s.Materials[0];
            // a screen showing a camera's picture; another camera's view leaves it out (it cannot read the picture it draws)
            if (m.Texture != null && (main ? feeds.AddScreen(s) : feeds.TryGet(m.Texture, out _))) continue;
            float dist = Vector3.DistanceSquared(model.Translation, view.Position);
            if (m.Color.a < 0.999f) transparent.Add((dist, s, model));
            else opaque.Add((dist, s, model));
        }
        // near first, so the depth test spares the pixels behind
        opaque.Sort((a, b) => a.dist.CompareTo(b.dist));
        foreach (var (_, s, model) in opaque)
        {
            // glowing shapes carry a uniform of their own; mirrored ones (negative scale) turn their winding over
            bool glows = s.Materials[0].Emission is { } e && (e.r > 0 || e.g > 0 || e.b > 0);
            if (glows || model.GetDeterminant() < 0) DrawShape(s, model, view);
            else Batch(s, model, view);
        }
        foreach (var b in Batches) if (b != planes) b.Draw(batchMaterial);
        batchLit.SetTwoSided(true);
        Rlgl.DisableBackfaceCulling();
        planes.Draw(batchMaterial);
        Rlgl.EnableBackfaceCulling();
        batchLit.SetTwoSided(false);

        DrawOutlines(scene);
        feeds.DrawScreens();
        worldCanvases.DrawQuads();

        if (transparent.Count > 0)
        {
            transparent.Sort((a, b) => b.dist.CompareTo(a.dist));
            Rlgl.DisableDepthMask();
            foreach (var (_, s, model) in transparent) DrawShape(s, model, view);
            Rlgl.EnableDepthMask();
        }

        DrawWorldTexts(scene, view);
        if (main)
        {
            particles.Update(scene, dt);
            particles.Draw(view);
        }

        Raylib.EndMode3D();
        if (!main) DrawnShapes = drawnBefore;
        Rlgl.SetClipPlanes(0.01, 1000.0);
    }

    /// <summary>A bounding-sphere test against the view's cone and clip distances.</summary>
    static bool Visible(in View view, in Matrix4x4 model)
    {
        if (view.Orthographic) return VisibleParallel(view, model);
        var center = model.Translation;
        // half the diagonal of the unit box, through the matrix
        var hx = new Vector3(model.M11, model.M12, model.M13);
        var hy = new Vector3(model.M21, model.M22, model.M23);
        var hz = new Vector3(model.M31, model.M32, model.M33);
        float radius = 0.5f * MathF.Sqrt(hx.LengthSquared() + hy.LengthSquared() + hz.LengthSquared());
        var d = center - view.Position;
        float z = Vector3.Dot(d, view.Forward);
        if (z + radius < view.Near || z - radius > view.Far) return false;
        if (RenderSettings.Fog && z - radius > RenderSettings.FogEnd + 1f && RenderSettings.FogEnd > RenderSettings.FogStart) return false;
        float tanY = MathF.Tan(view.Fov * Mathf.Deg2Rad / 2f), tanX = tanY * view.Aspect;
        float x = Vector3.Dot(d, view.Right), y = Vector3.Dot(d, view.Up);
        if (MathF.Abs(x) - radius * MathF.Sqrt(1 + tanX * tanX) > z * tanX) return false;
        if (MathF.Abs(y) - radius * MathF.Sqrt(1 + tanY * tanY) > z * tanY) return false;
        return true;
    }

    static bool VisibleParallel(in View view, in Matrix4x4 model)
    {
        var hx = new Vector3(model.M11, model.M12, model.M13);
        var hy = new Vector3(model.M21, model.M22, model.M23);
        var hz = new Vector3(model.M31, model.M32, model.M33);
        float radius = 0.5f * MathF.Sqrt(hx.LengthSquared() + hy.LengthSquared() + hz.LengthSquared());
        var d = model.Translation - view.Position;
        float z = Vector3.Dot(d, view.Forward);
        if (z + radius < view.Near || z - radius > view.Far) return false;
        return MathF.Abs(Vector3.Dot(d, view.Right)) - radius <= view.OrthoSize * view.Aspect
            && MathF.Abs(Vector3.Dot(d, view.Up)) - radius <= view.OrthoSize;
    }

    IEnumerable<ShapeBatch> Batches => new[] { boxes, spheres, spheresLow, cylinders, cylindersLow, planes };

    /// <summary>Small on screen: the coarse mesh looks the same and costs a fraction.</summary>
    bool Coarse(in Matrix4x4 model, in View view)
    {
        float extent = MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length(), new Vector3(model.M21, model.M22, model.M23).Length());
        if (view.Orthographic) return extent * orthoPixelsPerUnit < 60f;
        float dist = MathF.Max(0.01f, Vector3.Distance(model.Translation, view.Position));
        return extent * pixelsPerUnitAtOne / dist < 60f;
    }

    void Batch(ShapeRenderer s, in Matrix4x4 model, in View view)
    {
        var color = UiRenderer.ToRaylib(s.Materials[0].Color);
        bool coarse = Coarse(model, view);
        Record(s.Kind, s.Size, model, color, coarse);
        switch (s.Kind)
        {
            case ShapeKind.Box: boxes.Add(MirrorMatrix(model), color); break;
            case ShapeKind.Sphere: (coarse ? spheresLow : spheres).Add(MirrorMatrix(model), color); break;
            case ShapeKind.Cylinder: (coarse ? cylindersLow : cylinders).Add(MirrorMatrix(model), color); break;
            case ShapeKind.Capsule:
                var (body, top, bottom) = CapsuleParts(s.Size, model);
                (coarse ? cylindersLow : cylinders).Add(MirrorMatrix(body), color);
                (coarse ? spheresLow : spheres).Add(MirrorMatrix(top), color);
                (coarse ? spheresLow : spheres).Add(MirrorMatrix(bottom), color);
                break;
            default: planes.Add(MirrorMatrix(model), color); break;
        }
        DrawnShapes++;
    }

    void Record(ShapeKind kind, Vector3 size, in Matrix4x4 model, RColor color, bool coarse)
    {
        if (dumping == null) return;
        string low = coarse ? "Low" : "";
        switch (kind)
        {
            case ShapeKind.Box: dumping.Add("box", MirrorMatrix(model), color); break;
            case ShapeKind.Sphere: dumping.Add("sphere" + low, MirrorMatrix(model), color); break;
            case ShapeKind.Cylinder: dumping.Add("cylinder" + low, MirrorMatrix(model), color); break;
            case ShapeKind.Capsule:
                var (body, top, bottom) = CapsuleParts(size, model);
                dumping.Add("cylinder" + low, MirrorMatrix(body), color);
                dumping.Add("sphere" + low, MirrorMatrix(top), color);
                dumping.Add("sphere" + low, MirrorMatrix(bottom), color);
                break;
            default: dumping.Add("plane", MirrorMatrix(model), color); break;
        }
    }

    void DrawShape(ShapeRenderer s, in Matrix4x4 model, in View view)
    {
        Quillmere.Engine.Material m = s.Materials[0];
        litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = UiRenderer.ToRaylib(m.Color);
        var e = m.Emission ?? EColor.black;
        objectLit.SetVec3(objectLit.Emission, new Vector3(e.r, e.g, e.b));
        bool coarse = Coarse(model, view);
        Record(s.Kind, s.Size, model, UiRenderer.ToRaylib(m.Color), coarse);
        DrawMeshOf(s.Kind, s.Size, model, litMaterial, coarse);
        DrawnShapes++;
    }

    void DrawMeshOf(ShapeKind kind, Vector3 size, in Matrix4x4 model, Material material, bool coarse = false)
    {
        bool flat = kind is ShapeKind.Plane or ShapeKind.Quad;
        // a mirrored matrix turns the winding over, so the other side is culled (0 front, 1 back)
        bool mirrored = !flat && model.GetDeterminant() < 0;
        if (flat) Rlgl.DisableBackfaceCulling();
        if (material.Shader.Id == objectLit.Shader.Id) objectLit.SetTwoSided(flat);
        if (mirrored) Rlgl.SetCullFace(outlinePass ? 1 : 0);
        if (kind == ShapeKind.Capsule) DrawCapsule(size, model, material);
        else
        {
            var mesh = kind switch
            {
                ShapeKind.Box => cube,
                ShapeKind.Sphere => coarse ? sphereLow : sphere,
                ShapeKind.Cylinder => coarse ? cylinderLow : cylinder,
                _ => plane,
            };
            Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(MirrorMatrix(model)));
        }
        if (flat) Rlgl.EnableBackfaceCulling();
        if (mirrored) Rlgl.SetCullFace(outlinePass ? 0 : 1);
    }

    /// <summary>A capsule is a cylinder with two round caps, so it keeps round ends when stretched along its height.</summary>
    public static (Matrix4x4 body, Matrix4x4 top, Matrix4x4 bottom) CapsuleParts(Vector3 size, in Matrix4x4 model)
    {
        // model maps the unit box to the capsule's box; the caps undo the height stretch
        float r = MathF.Min(size.X, size.Z) / 2f;
        float capY = size.Y <= 0 ? 0 : MathF.Min(0.5f, r / size.Y);          // cap radius in unit box heights
        float bodyHeight = MathF.Max(0f, 1f - 2f * capY);
        var body = Matrix4x4.CreateTranslation(0, -0.5f, 0) * Matrix4x4.CreateScale(1, bodyHeight, 1) * model;
        var top = Matrix4x4.CreateScale(1, 2f * capY, 1) * Matrix4x4.CreateTranslation(0, 0.5f - capY, 0) * model;
        var bottom = Matrix4x4.CreateScale(1, 2f * capY, 1) * Matrix4x4.CreateTranslation(0, capY - 0.5f, 0) * model;
        return (body, top, bottom);
    }

    void DrawCapsule(Vector3 size, in Matrix4x4 model, Material material)
    {
        var (body, top, bottom) = CapsuleParts(size, model);
        Raylib.DrawMesh(cylinder, material, Matrix4x4.Transpose(MirrorMatrix(body)));
        Raylib.DrawMesh(sphere, material, Matrix4x4.Transpose(MirrorMatrix(top)));
        Raylib.DrawMesh(sphere, material, Matrix4x4.Transpose(MirrorMatrix(bottom)));
    }

    /// <summary>The looked-at object's outline: its shapes again, slightly larger, back faces only, in one flat colour.</summary>
    void DrawOutlines(Scene scene)
    {
        foreach (var o in scene.FindObjectsOfType<Outline>())
        {
            if (!o.Enabled) continue;
            flatMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = UiRenderer.ToRaylib(o.OutlineColor);
            float margin = 0.006f * MathF.Max(1f, o.Width);
            foreach (var s in o.SceneObject.GetComponentsInChildren<ShapeRenderer>())
            {
                if (!s.Enabled) continue;
                var l2w = s.Transform.LocalToWorld;
                if (s.Kind is ShapeKind.Plane or ShapeKind.Quad) { DrawFlatOutline(s, l2w, o.OutlineColor); continue; }
                var scale = s.Transform.LossyScale;
                var grown = s.Size + new Vector3(Div(2 * margin, scale.X), Div(2 * margin, scale.Y), Div(2 * margin, scale.Z));
                var model = ShapeMatrix(s.Kind, s.Center, grown) * l2w;
                Rlgl.SetCullFace(0);   // front faces culled: only the rim behind the shape shows
                outlinePass = true;
                DrawMeshOf(s.Kind, grown, model, flatMaterial);
                outlinePass = false;
                Rlgl.SetCullFace(1);
            }
        }
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / MathF.Abs(b);

    static void DrawFlatOutline(ShapeRenderer s, in Matrix4x4 l2w, EColor color)
    {
        var m = ShapeMatrix(s.Kind, s.Center, s.Size) * l2w;
        Span<Vector3> c = stackalloc Vector3[4];
        c[0] = Vector3.Transform(new Vector3(-0.5f, 0, -0.5f), m);
        c[1] = Vector3.Transform(new Vector3(0.5f, 0, -0.5f), m);
        c[2] = Vector3.Transform(new Vector3(0.5f, 0, 0.5f), m);
        c[3] = Vector3.Transform(new Vector3(-0.5f, 0, 0.5f), m);
        var rc = UiRenderer.ToRaylib(color);
        for (int i = 0; i < 4; i++) Raylib.DrawLine3D(Mirror(c[i]), Mirror(c[(i + 1) % 4]), rc);
    }

    /// <summary>Signs and name tags: glyph quads in the text's plane (readable from its −Z side) or facing the view.</summary>
    void DrawWorldTexts(Scene scene, in View view)
    {
        const float px = 64f;   // raster size the world text is laid out at
        var fonts = atlas.Fonts;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var wt in scene.FindObjectsOfType<WorldText>())
        {
            if (!wt.Enabled || string.IsNullOrEmpty(wt.Text) || wt.Color.a <= 0f) continue;
            var t = wt.Transform;
            var origin = t.Position;
            if (Vector3.Dot(origin - view.Position, view.Forward) < view.Near) continue;
            var right = wt.Billboard ? view.Right : t.Right;
            var up = wt.Billboard ? view.Up : t.Up;
            float unit = wt.Height / (fonts.LineHeightPerEm * px);    // world units per layout pixel
            var lines = TextLayout.Break(wt.Text, float.MaxValue, false, cp => fonts.Advance(cp, px));
            float lh = fonts.LineHeightPerEm * px;
            float y = -lines.Count * lh / 2f;
            var color = UiRenderer.ToRaylib(wt.Color);
            foreach (var line in lines)
            {
                float x = -line.Width / 2f;
                float baseline = y + fonts.AscentPerEm * px;
                for (int i = line.Start; i < line.Start + line.Length;)
                {
                    int cp = Utf.CodepointAt(wt.Text, i, out int len);
                    var g = atlas.Get(cp, px);
                    if (g.Source.Width > 0)
                    {
                        float gx = x + g.OffsetX * g.Scale, gy = baseline + g.OffsetY * g.Scale;
                        float gw = g.Source.Width * g.Scale, gh = g.Source.Height * g.Scale;
                        Vector3 P(float lx, float ly) => Mirror(origin + right * (lx * unit) - up * (ly * unit));
                        var page = atlas.Page(g.Page);
                        float u0 = g.Source.X / page.Width, v0 = g.Source.Y / page.Height;
                        float u1 = (g.Source.X + g.Source.Width) / page.Width, v1 = (g.Source.Y + g.Source.Height) / page.Height;
                        Rlgl.SetTexture(page.Id);
                        Rlgl.Begin(DrawMode.Quads);
                        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                        var a = P(gx, gy); var b = P(gx, gy + gh); var c = P(gx + gw, gy + gh); var d = P(gx + gw, gy);
                        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(a.X, a.Y, a.Z);
                        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(b.X, b.Y, b.Z);
                        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(c.X, c.Y, c.Z);
                        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(d.X, d.Y, d.Z);
                        Rlgl.End();
                        Rlgl.SetTexture(0);
                    }
                    x += fonts.Advance(cp, px);
                    i += len;
                }
                y += lh;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void DrawOverlays(int w, int h)
    {
        if (ScreenOverlays.Damage > 0.001f) Vignette(w, h, new EColor(0.75f, 0, 0, Math.Clamp(ScreenOverlays.Damage, 0, 1) * 0.7f));
        if (ScreenOverlays.FrostVignette > 0.001f) Vignette(w, h, new EColor(0.85f, 0.93f, 1f, Math.Clamp(ScreenOverlays.FrostVignette, 0, 1) * 0.6f));
        if (ScreenOverlays.FaderAlpha > 0.001f)
            Raylib.DrawRectangle(0, 0, w, h, UiRenderer.ToRaylib(ScreenOverlays.FaderColor with { a = Math.Clamp(ScreenOverlays.FaderAlpha, 0, 1) }));
    }

    /// <summary>Colour fading in from the window's edges.</summary>
    static void Vignette(int w, int h, EColor color)
    {
        var edge = UiRenderer.ToRaylib(color);
        var none = UiRenderer.ToRaylib(color with { a = 0 });
        int band = (int)(MathF.Min(w, h) * 0.28f);
        Raylib.DrawRectangleGradientV(0, 0, w, band, edge, none);
        Raylib.DrawRectangleGradientV(0, h - band, w, band, none, edge);
        Raylib.DrawRectangleGradientH(0, 0, band, h, edge, none);
        Raylib.DrawRectangleGradientH(w - band, 0, band, h, none, edge);
    }

    public void Dispose()
    {
        particles.Clear();
        feeds.Dispose();
        worldCanvases.Dispose();
        if (lowRes.Id != 0) Raylib.UnloadRenderTexture(lowRes);
        foreach (var (rt, _) in cameraViews.Values) Raylib.UnloadRenderTexture(rt);
        cameraViews.Clear();
        foreach (var b in Batches) b.Dispose();
        foreach (var m in new[] { cube, sphere, sphereLow, cylinder, cylinderLow, plane }) Raylib.UnloadMesh(m);
        objectLit.Dispose();
        batchLit.Dispose();
    }
}
