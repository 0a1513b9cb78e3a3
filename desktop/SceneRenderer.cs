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
    readonly LitPrograms programs = new();
    readonly Material flatMaterial;
    readonly Mesh cube, sphere, sphereLow, cylinder, cylinderLow, plane;
    // the main view keeps batches of its own: refilling a buffer another view drew from earlier in the frame
    // would make the rasteriser finish that view first
    readonly BatchSet mainBatches, otherBatches;
    readonly DrawList list = new();
    readonly FrameLights lights = new();
    readonly GlyphAtlas atlas;
    readonly WorldCanvases worldCanvases;
    readonly Particles particles = new();
    readonly CameraFeeds feeds = new();
    readonly List<(float dist, DrawList.Item item)> transparent = new(), opaque = new();
    RenderTexture2D lowRes;
    readonly Dictionary<Engine.Camera, (RenderTexture2D target, int frame)> cameraViews = new();
    bool outlinePass, inPass;
    float pixelsPerUnitAtOne;    // projected size of one world unit at distance 1, for picking coarser meshes
    float orthoPixelsPerUnit;    // a parallel view's pixels per world unit; 0 for a perspective view
    Vector3 facingPoint;         // the eye, or far behind it for a parallel view: which faces are seen
    BatchSet currentBatches;

    public int DrawnShapes { get; private set; }

    /// <summary>When set, the main view's shapes are written into it each frame (for the bare comparison).</summary>
    public ShapeDump? Dump { get; set; }
    ShapeDump? dumping;
    readonly UiRenderer ui;

    public SceneRenderer(GlyphAtlas atlas, UiRenderer ui)
    {
        this.atlas = atlas;
        this.ui = ui;
        worldCanvases = new WorldCanvases(ui);
        flatMaterial = Raylib.LoadMaterialDefault();

        cube = Raylib.GenMeshCube(1, 1, 1);
        sphere = Raylib.GenMeshSphere(0.5f, 16, 20);
        sphereLow = Raylib.GenMeshSphere(0.5f, 7, 10);
        cylinder = Meshes.Cylinder(20);
        cylinderLow = Meshes.Cylinder(8);
        plane = Raylib.GenMeshPlane(1, 1, 1, 1);
        var units = new[] { cube, sphere, sphereLow, cylinder, cylinderLow, plane }.Select(m => new UnitMesh(m)).ToArray();
        mainBatches = new BatchSet(units);
        otherBatches = new BatchSet(units);
        currentBatches = mainBatches;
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
        list.Gather(scene, frame, RenderSettings.Rooms);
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
        list.Gather(scene, frame, RenderSettings.Rooms);
        ui.Dump = null;
        inPass = true;
        try { RenderMain(scene, width, height, dt); }
        finally { inPass = false; }
        DrawOverlays(width, height);
        // the screen's canvases come next: their rects and texts join the frame's shapes
        ui.Dump = Dump;
    }

    void RenderMain(Scene scene, int width, int height, float dt)
    {
        var view = ViewOf(list.MainCamera, width / (float)Math.Max(1, height));
        worldCanvases.Prepare(scene.Ui);
        // the cameras that draw into screens in the world, before the view that shows those screens
        feeds.Prepare(list.FeedCameras, cam => Draw3D(scene, ViewOf(cam, CameraFeeds.Width / (float)CameraFeeds.Height), 0f, CameraFeeds.Height, main: false));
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
        facingPoint = view.Orthographic ? view.Position - view.Forward * 1e5f : view.Position;
        lights.Gather(list.Lights, list.Rooms, view.Position, facingPoint);
        if (view.Orthographic) lights.FogOn = false;
        programs.BeginView(lights);
        pixelsPerUnitAtOne = targetHeight / (2f * MathF.Tan(view.Fov * Mathf.Deg2Rad / 2f));
        orthoPixelsPerUnit = view.Orthographic ? targetHeight / (2f * view.OrthoSize) : 0f;

        int drawnBefore = DrawnShapes;
        DrawnShapes = 0;
        feeds.BeginFrame();
        transparent.Clear();
        opaque.Clear();
        var batches = currentBatches = main ? mainBatches : otherBatches;
        batches.Begin();
        gridCells = 0;
        foreach (var item in list.Shapes)
        {
            if (!Visible(view, item)) continue;
            var s = item.Renderer;
            var m = s.Materials[0];
            // a screen showing a camera's picture; another camera's view leaves it out (it cannot read the picture it draws)
            if (m.Texture != null && (main ? feeds.AddScreen(s) : feeds.TryGet(m.Texture, out _))) continue;
            float dist = Vector3.DistanceSquared(item.Center, view.Position);
            if (m.Color.a < 0.999f) transparent.Add((dist, item));
            else opaque.Add((dist, item));
        }
        // near first, so the depth test spares the pixels behind
        opaque.Sort((a, b) => a.dist.CompareTo(b.dist));
        foreach (var (_, item) in opaque)
        {
            // mirrored ones (negative scale) turn their winding over
            if (item.Mirrored) DrawShape(item, view);
            else Batch(item, view);
        }
        batches.Draw(programs, flushBeforeLargeGrids: main);

        // the opaque shapes are the bulk of the rasteriser's work: it starts on them while the rest is gathered
        if (main) GlFlush.Now();
        DrawOutlines();
        feeds.DrawScreens();
        worldCanvases.DrawQuads();

        if (transparent.Count > 0)
        {
            transparent.Sort((a, b) => b.dist.CompareTo(a.dist));
            Rlgl.DisableDepthMask();
            foreach (var (_, item) in transparent) DrawShape(item, view);
            Rlgl.EnableDepthMask();
        }

        DrawWorldTexts(view);
        if (main)
        {
            particles.Update(list.Effects, dt);
            particles.Draw(view, dumping);
        }

        Raylib.EndMode3D();
        if (!main) DrawnShapes = drawnBefore;
        Rlgl.SetClipPlanes(0.01, 1000.0);
    }

    /// <summary>A bounding-sphere test against the view's cone and clip distances.</summary>
    static bool Visible(in View view, DrawList.Item item)
    {
        if (view.Orthographic) return VisibleParallel(view, item);
        float radius = item.Radius;
        var d = item.Center - view.Position;
        float z = Vector3.Dot(d, view.Forward);
        if (z + radius < view.Near || z - radius > view.Far) return false;
        if (RenderSettings.Fog && z - radius > RenderSettings.FogEnd + 1f && RenderSettings.FogEnd > RenderSettings.FogStart) return false;
        float tanY = MathF.Tan(view.Fov * Mathf.Deg2Rad / 2f), tanX = tanY * view.Aspect;
        float x = Vector3.Dot(d, view.Right), y = Vector3.Dot(d, view.Up);
        if (MathF.Abs(x) - radius * MathF.Sqrt(1 + tanX * tanX) > z * tanX) return false;
        if (MathF.Abs(y) - radius * MathF.Sqrt(1 + tanY * tanY) > z * tanY) return false;
        return true;
    }

    static bool VisibleParallel(in View view, DrawList.Item item)
    {
        float radius = item.Radius;
        var d = item.Center - view.Position;
        float z = Vector3.Dot(d, view.Forward);
        if (z + radius < view.Near || z - radius > view.Far) return false;
        return MathF.Abs(Vector3.Dot(d, view.Right)) - radius <= view.OrthoSize * view.Aspect
            && MathF.Abs(Vector3.Dot(d, view.Up)) - radius <= view.OrthoSize;
    }

    /// <summary>Small on screen: the coarse mesh looks the same and costs a fraction.</summary>
    bool Coarse(DrawList.Item item, in View view)
    {
        if (view.Orthographic) return item.Extent * orthoPixelsPerUnit < 60f;
        float dist = MathF.Max(0.01f, Vector3.Distance(item.Center, view.Position));
        return item.Extent * pixelsPerUnitAtOne / dist < 60f;
    }

    /// <summary>The faces of a shape this view sees: for a box, those turned towards the eye; any other shape is one whole.</summary>
    byte Seen(DrawList.Item item) =>
        item.Renderer.Kind == ShapeKind.Box ? DrawList.FacesSeenFrom(item.Model, facingPoint) : DrawList.AllFaces;

    /// <summary>
    /// The per-pixel parts a shape needs in this view: the point lights that reach it; the room test when a seen
    /// face lies partly under a roof, or (<paramref name="whole"/>, one colour for all faces) when the seen faces differ.
    /// </summary>
    (bool rooms, byte points) VariantOf(DrawList.Item item, bool whole)
    {
        byte points = lights.PointCount > 0 ? lights.PointsReaching(item.Center, item.Radius) : (byte)0;
        if (item.SplitFaces == 0 && (!whole || item.SunFaces is 0 or DrawList.AllFaces)) return (false, points);
        byte seen = Seen(item);
        if ((item.SplitFaces & seen) != 0) return (true, points);
        byte sun = (byte)(item.SunFaces & seen);
        return (whole && sun != 0 && sun != seen, points);
    }

    void Batch(DrawList.Item item, in View view)
    {
        var s = item.Renderer;
        var color = UiRenderer.ToRaylib(s.Materials[0].Color);
        bool coarse = Coarse(item, view);
        Record(s.Kind, s.Size, item.Model, color, coarse);
        var (rooms, points) = VariantOf(item, whole: false);
        var batches = currentBatches;
        byte sun = item.SunFaces;
        var model = item.Model;
        var mirrored = MirrorMatrix(model);
        bool perVertex = !rooms && PerVertex(item, s, mirrored, points, view);
        // shapes lit per vertex are drawn with every light, in as few draws as can be
        var pointsOf = perVertex ? lights.AllPoints : points;
        // glowing shapes go in batches of their own, which carry the emission (gridded boxes do not)
        var e = s.Materials[0].Emission ?? EColor.black;
        var glow = new Vector3(e.r, e.g, e.b);
        bool glows = glow != Vector3.Zero;
        switch (s.Kind)
        {
            case ShapeKind.Box:
                if (perVertex && !grid.Unit && !glows) batches.Grids.Add(item, mirrored, color, sun, grid, lights.AllPoints);
                else if (perVertex && grid.Unit) batches.Get(MeshKind.Box, false, lights.AllPoints, true, glows).Add(mirrored, color, sun, glow);
                else batches.Get(MeshKind.Box, rooms, points, false, glows).Add(mirrored, color, sun, glow);
                break;
            case ShapeKind.Sphere: batches.Get(coarse ? MeshKind.SphereLow : MeshKind.Sphere, rooms, pointsOf, perVertex, glows).Add(mirrored, color, sun, glow); break;
            case ShapeKind.Cylinder: batches.Get(coarse ? MeshKind.CylinderLow : MeshKind.Cylinder, rooms, pointsOf, perVertex, glows).Add(mirrored, color, sun, glow); break;
            case ShapeKind.Capsule:
                var (body, top, bottom) = CapsuleParts(s.Size, model);
                batches.Get(coarse ? MeshKind.CylinderLow : MeshKind.Cylinder, rooms, pointsOf, perVertex, glows).Add(MirrorMatrix(body), color, sun, glow);
                batches.Get(coarse ? MeshKind.SphereLow : MeshKind.Sphere, rooms, pointsOf, perVertex, glows).Add(MirrorMatrix(top), color, sun, glow);
                batches.Get(coarse ? MeshKind.SphereLow : MeshKind.Sphere, rooms, pointsOf, perVertex, glows).Add(MirrorMatrix(bottom), color, sun, glow);
                break;
            default: batches.Get(MeshKind.Plane, rooms, pointsOf, perVertex, glows).Add(mirrored, color, sun, glow); break;
        }
        DrawnShapes++;
    }

    readonly LitGrid.Plan grid = new();
    int gridCells;               // the view's grid cells so far

    /// <summary>
    /// Whether the shape looks the same lit and fogged per vertex: a box on a grid fine enough (<see cref="grid"/>
    /// is left with it), any other shape when no lamp reaches it and the fog changes too little across it. The
    /// height fog grows fastest right before the eye, so while it lies over the view everything stays per pixel.
    /// </summary>
    bool PerVertex(DrawList.Item item, ShapeRenderer s, in Matrix4x4 mirrored, byte points, in View view)
    {
        if (lights.HeightFog.X > 0f) return false;
        var c = s.Materials[0].Color;
        var color = new Vector3(c.r, c.g, c.b);
        // wholly short of the fog's start, it has none anywhere
        bool fogged = lights.FogOn && Vector3.Distance(item.Center, view.Position) + item.Radius >= lights.FogRange.X;
        if (s.Kind == ShapeKind.Box)
        {
            if (!LitGrid.TryPlan(mirrored, color, lights, points, fogged, grid)) return false;
            if (grid.Unit) return true;
            // past a view's worth of grids the vertices cost more than the pixels they spare
            if (gridCells + grid.Cells > LitGrid.MostCellsInView) return false;
            gridCells += grid.Cells;
            return true;
        }
        if (points != 0) return false;
        if (!fogged) return true;
        var light = lights.Ambient;
        for (int i = 0; i < lights.DirCount; i++) light += lights.DirColor[i];
        return 2f * item.Radius <= LitGrid.FogCell(color * light, lights);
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

    void DrawShape(DrawList.Item item, in View view)
    {
        var s = item.Renderer;
        Quillmere.Engine.Material m = s.Materials[0];
        var e = m.Emission ?? EColor.black;
        var (rooms, points) = VariantOf(item, whole: true);
        var program = programs.Get(rooms, points, batch: false);
        program.SetObject(UiRenderer.ToRaylib(m.Color), new Vector3(e.r, e.g, e.b), (item.SunFaces & Seen(item)) != 0);
        bool coarse = Coarse(item, view);
        Record(s.Kind, s.Size, item.Model, UiRenderer.ToRaylib(m.Color), coarse);
        DrawMeshOf(s.Kind, s.Size, item.Model, program.Material, coarse, program);
        DrawnShapes++;
    }

    void DrawMeshOf(ShapeKind kind, Vector3 size, in Matrix4x4 model, Material material, bool coarse = false, LitProgram? program = null)
    {
        bool flat = kind is ShapeKind.Plane or ShapeKind.Quad;
        // a mirrored matrix turns the winding over, so the other side is culled (0 front, 1 back)
        bool mirrored = !flat && model.GetDeterminant() < 0;
        if (flat) Rlgl.DisableBackfaceCulling();
        program?.SetTwoSided(flat);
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
    void DrawOutlines()
    {
        foreach (var o in list.Outlines)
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
    void DrawWorldTexts(in View view)
    {
        const float px = 64f;   // raster size the world text is laid out at
        var fonts = atlas.Fonts;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var wt in list.Texts)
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
        mainBatches.Dispose();
        otherBatches.Dispose();
        foreach (var m in new[] { cube, sphere, sphereLow, cylinder, cylinderLow, plane }) Raylib.UnloadMesh(m);
        programs.Dispose();
    }
}

/// <summary>The unit meshes shapes are batched by.</summary>
enum MeshKind { Box, Sphere, SphereLow, Cylinder, CylinderLow, Plane }

/// <summary>
/// One batch per unit mesh and shader variant (room test or not, and which point lights), made when first needed;
/// a batch no view has used for a while gives its buffers back.
/// </summary>
sealed class BatchSet : IDisposable
{
    readonly UnitMesh[] units;
    readonly Dictionary<int, (ShapeBatch batch, int used)> batches = new();
    readonly List<(int key, ShapeBatch batch)> order = new();
    int frame;
    const int KeepFrames = 600;

    public BatchSet(UnitMesh[] units) => this.units = units;

    static int Key(MeshKind mesh, bool rooms, byte points, bool perVertex, bool glows) =>
        (int)mesh << 11 | (glows ? 1024 : 0) | (perVertex ? 512 : 0) | (rooms ? 256 : 0) | points;

    /// <summary>The boxes drawn on grids of their own.</summary>
    public readonly GridMeshes Grids = new();

    public ShapeBatch Get(MeshKind mesh, bool rooms, byte points, bool perVertex = false, bool glows = false)
    {
        int key = Key(mesh, rooms, points, perVertex, glows);
        if (!batches.TryGetValue(key, out var entry))
        {
            entry = (new ShapeBatch(units[(int)mesh], glows), frame);
            order.Add((key, entry.batch));
            // the closed shapes first, then the flat ones with both sides showing
            order.Sort((a, b) => a.key.CompareTo(b.key));
        }
        batches[key] = (entry.batch, frame);
        return entry.batch;
    }

    public void Begin()
    {
        frame++;
        Grids.Begin();
        foreach (var (_, b) in order) b.Begin();
        if (frame % 60 != 0) return;
        foreach (var (key, (b, used)) in batches.ToList())
        {
            if (frame - used < KeepFrames) continue;
            b.Dispose();
            batches.Remove(key);
            order.RemoveAll(e => e.key == key);
        }
    }

    // a grid this large takes the main thread longer to hand over than a flush costs (about 0.3 µs a triangle)
    const int LargeGrid = 512;
    // past this many shapes the rasteriser is still on them when the rest of the frame wants a pass of its own,
    // and the main thread would wait for it instead of going on
    const int FewShapes = 32;

    public void Draw(LitPrograms programs, bool flushBeforeLargeGrids = false)
    {
        int shapes = 0;
        foreach (var (key, b) in order)
        {
            if (b.Count == 0) continue;
            shapes += b.Count;
            bool flat = key >> 11 == (int)MeshKind.Plane;
            var program = programs.Get((key & 256) != 0, (byte)(key & 255), batch: true, perVertex: (key & 512) != 0, glow: (key & 1024) != 0);
            program.SetTwoSided(flat);
            if (flat) Rlgl.DisableBackfaceCulling();
            b.Draw(program.Material);
            if (flat) Rlgl.EnableBackfaceCulling();
        }
        // a few shapes before a large grid: the rasteriser draws them while the grid is handed over
        if (flushBeforeLargeGrids && Grids.Triangles >= LargeGrid && shapes <= FewShapes) GlFlush.Now();
        Grids.Draw(programs);
    }

    public void Dispose()
    {
        Grids.Dispose();
        foreach (var (_, b) in order) b.Dispose();
        batches.Clear();
        order.Clear();
    }
}

/// <summary>
/// Hands what is drawn so far to the rasteriser's threads, so they fill those pixels while this thread goes on
/// with the rest of the frame (a software rasteriser otherwise starts only when the frame is presented).
/// </summary>
static class GlFlush
{
    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glFlush")]
    static extern void Flush();

    static bool missing;

    public static void Now()
    {
        if (missing) return;
        try { Flush(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { missing = true; }
    }
}
