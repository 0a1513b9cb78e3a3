using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Desktop;

/// <summary>
/// What the views of one frame draw, from one walk over the scene: the shapes, lights, outlines, world texts,
/// particle effects and feed cameras. Each shape keeps what its drawing needs (its matrix, bounds, and which of its
/// faces lie under a roof) from frame to frame and works it out again only when the shape or the rooms change.
/// No window is needed, so the step can be measured on its own.
/// </summary>
public sealed class DrawList
{
    /// <summary>One drawn shape and what follows from its transform (engine space).</summary>
    public sealed class Item
    {
        public required ShapeRenderer Renderer;
        /// <summary>Unit mesh space to world: <see cref="SceneRenderer.ShapeMatrix"/> times the object's transform.</summary>
        public Matrix4x4 Model;
        public Vector3 Center;
        /// <summary>Half the diagonal of the shape's box: the bounding sphere around <see cref="Center"/>.</summary>
        public float Radius;
        /// <summary>The longer of the box's first two axes, for picking a coarser mesh when small on screen.</summary>
        public float Extent;
        public bool Mirrored;
        /// <summary>Per face (bit <see cref="Face"/>), whether the sun and moon reach it: not inside a roofed room.</summary>
        public byte SunFaces;
        /// <summary>Per face, whether it lies partly inside and partly outside a roofed room (tested per pixel).</summary>
        public byte SplitFaces;

        internal Matrix4x4 localToWorld;
        internal Vector3 size, center;
        internal ShapeKind kind;
        internal int roomsVersion = -1;
        internal int seen;
    }

    /// <summary>The six faces of the unit box by their outward normal, as bits of <see cref="Item.SunFaces"/>.</summary>
    public static int Face(Vector3 unitNormal)
    {
        var a = Vector3.Abs(unitNormal);
        if (a.X >= a.Y && a.X >= a.Z) return unitNormal.X >= 0 ? 0 : 1;
        if (a.Y >= a.Z) return unitNormal.Y >= 0 ? 2 : 3;
        return unitNormal.Z >= 0 ? 4 : 5;
    }

    public const byte AllFaces = 0x3F;

    public readonly List<Item> Shapes = new();
    public readonly List<Light> Lights = new();
    public readonly List<Outline> Outlines = new();
    public readonly List<WorldText> Texts = new();
    public readonly List<ParticleEffect> Effects = new();
    public readonly List<Engine.Camera> FeedCameras = new();
    /// <summary>The view into the window, as <see cref="Engine.Camera.Main"/> chooses it.</summary>
    public Engine.Camera? MainCamera { get; private set; }

    readonly Dictionary<ShapeRenderer, Item> items = new(ReferenceEqualityComparer.Instance);
    readonly List<Bounds> rooms = new();
    int roomsVersion, pass;
    Scene? gatheredScene;
    int gatheredFrame = -1;

    /// <summary>The rooms the last gather classified the faces by (the first <see cref="Shaders.MaxRooms"/>).</summary>
    public IReadOnlyList<Bounds> Rooms => rooms;

    /// <summary>Walks the scene once for <paramref name="frame"/>; again for the same frame and scene it does nothing.</summary>
    public void Gather(Scene scene, int frame, IReadOnlyList<Bounds> roofedRooms)
    {
        if (ReferenceEquals(scene, gatheredScene) && frame == gatheredFrame) return;
        if (!ReferenceEquals(scene, gatheredScene)) items.Clear();
        gatheredScene = scene;
        gatheredFrame = frame;
        pass++;
        SyncRooms(roofedRooms);
        Shapes.Clear();
        Lights.Clear();
        Outlines.Clear();
        Texts.Clear();
        Effects.Clear();
        FeedCameras.Clear();
        MainCamera = null;
        foreach (var o in scene.AllObjects)
        {
            if (!o.ActiveInHierarchy) continue;
            if (o.Tag == "MainCamera" && o.GetComponent<Engine.Camera>() is { } main && main.IsActiveAndEnabled && main.TargetTexture == null
                && (MainCamera == null || main.Depth > MainCamera.Depth))
                MainCamera = main;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsAlive) continue;
                switch (c)
                {
                    case ShapeRenderer s:
                        if (s.Enabled && s.Materials.Count > 0) Shapes.Add(Track(s));
                        break;
                    case Light l: Lights.Add(l); break;
                    case Outline ol: Outlines.Add(ol); break;
                    case WorldText t: Texts.Add(t); break;
                    case ParticleEffect p: Effects.Add(p); break;
                    case Engine.Camera cam when !string.IsNullOrEmpty(cam.TargetTexture): FeedCameras.Add(cam); break;
                }
            }
        }
        // shapes that left the scene are forgotten now and then, not every frame
        if (items.Count > Shapes.Count + 256)
            foreach (var gone in items.Where(kv => kv.Value.seen != pass).Select(kv => kv.Key).ToList()) items.Remove(gone);
    }

    void SyncRooms(IReadOnlyList<Bounds> roofedRooms)
    {
        int n = Math.Min(roofedRooms.Count, Shaders.MaxRooms);
        bool same = n == rooms.Count;
        for (int i = 0; same && i < n; i++) same = roofedRooms[i] == rooms[i];
        if (same) return;
        rooms.Clear();
        for (int i = 0; i < n; i++) rooms.Add(roofedRooms[i]);
        roomsVersion++;
    }

    Item Track(ShapeRenderer s)
    {
        if (!items.TryGetValue(s, out var item))
        {
            item = new Item { Renderer = s };
            items[s] = item;
            item.kind = (ShapeKind)(-1);
        }
        item.seen = pass;
        var l2w = s.Transform.LocalToWorld;
        if (item.kind != s.Kind || item.size != s.Size || item.center != s.Center || !item.localToWorld.Equals(l2w))
        {
            item.kind = s.Kind;
            item.size = s.Size;
            item.center = s.Center;
            item.localToWorld = l2w;
            Place(item);
            item.roomsVersion = -1;
        }
        if (item.roomsVersion != roomsVersion)
        {
            Classify(item);
            item.roomsVersion = roomsVersion;
        }
        return item;
    }

    static void Place(Item item)
    {
        var m = SceneRenderer.ShapeMatrix(item.kind, item.center, item.size) * item.localToWorld;
        item.Model = m;
        item.Center = m.Translation;
        var (ax, ay, az) = Axes(m);
        item.Radius = 0.5f * MathF.Sqrt(ax.LengthSquared() + ay.LengthSquared() + az.LengthSquared());
        item.Extent = MathF.Max(ax.Length(), ay.Length());
        item.Mirrored = m.GetDeterminant() < 0;
    }

    static (Vector3 x, Vector3 y, Vector3 z) Axes(in Matrix4x4 m) =>
        (new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23), new Vector3(m.M31, m.M32, m.M33));

    /// <summary>
    /// Which faces the sun reaches, by the same test the shader makes per pixel (inside a room means within its box,
    /// ends included): a face wholly inside one room is roofed, a face whose box meets no room is not, anything else is
    /// split and left to the per-pixel test. A box has six faces; any other shape is classified whole.
    /// </summary>
    void Classify(Item item)
    {
        item.SunFaces = AllFaces;
        item.SplitFaces = 0;
        if (rooms.Count == 0) return;
        var m = item.Model;
        var (ax, ay, az) = Axes(m);
        var t = m.Translation;
        if (item.kind != ShapeKind.Box)
        {
            var half = 0.5f * (Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az));
            var (sun, split) = Under(t - half, t + half);
            item.SunFaces = sun ? AllFaces : (byte)0;
            item.SplitFaces = split ? AllFaces : (byte)0;
            return;
        }
        Span<Vector3> centers = stackalloc Vector3[6];
        Span<Vector3> halves = stackalloc Vector3[6];
        var hx = 0.5f * Vector3.Abs(ax);
        var hy = 0.5f * Vector3.Abs(ay);
        var hz = 0.5f * Vector3.Abs(az);
        centers[0] = t + 0.5f * ax; centers[1] = t - 0.5f * ax; halves[0] = halves[1] = hy + hz;
        centers[2] = t + 0.5f * ay; centers[3] = t - 0.5f * ay; halves[2] = halves[3] = hx + hz;
        centers[4] = t + 0.5f * az; centers[5] = t - 0.5f * az; halves[4] = halves[5] = hx + hy;
        byte sunFaces = 0, splitFaces = 0;
        for (int f = 0; f < 6; f++)
        {
            var (sun, split) = Under(centers[f] - halves[f], centers[f] + halves[f]);
            if (sun) sunFaces |= (byte)(1 << f);
            if (split) splitFaces |= (byte)(1 << f);
        }
        item.SunFaces = sunFaces;
        item.SplitFaces = splitFaces;
    }

    /// <summary>For a box from min to max: whether the sun reaches it, and whether that differs across it.</summary>
    (bool sun, bool split) Under(Vector3 min, Vector3 max)
    {
        bool meets = false;
        foreach (var r in rooms)
        {
            var rmin = r.Min;
            var rmax = r.Max;
            if (min.X >= rmin.X && min.Y >= rmin.Y && min.Z >= rmin.Z && max.X <= rmax.X && max.Y <= rmax.Y && max.Z <= rmax.Z)
                return (false, false);
            if (max.X >= rmin.X && max.Y >= rmin.Y && max.Z >= rmin.Z && min.X <= rmax.X && min.Y <= rmax.Y && min.Z <= rmax.Z)
                meets = true;
        }
        return (true, meets);
    }

    /// <summary>
    /// The face bits of a box whose outside the eye sees (for a parallel view, pass a point far behind the eye).
    /// A face seen from behind is culled, so its room test does not matter.
    /// </summary>
    public static byte FacesSeenFrom(in Matrix4x4 model, Vector3 eye)
    {
        var (ax, ay, az) = Axes(model);
        var t = model.Translation;
        byte seen = 0;
        // the outward normal of a parallelepiped's face: across the other two axes, on the side of its own
        Check(ax, Vector3.Cross(ay, az), 0);
        Check(ay, Vector3.Cross(az, ax), 2);
        Check(az, Vector3.Cross(ax, ay), 4);
        return seen;

        void Check(Vector3 axis, Vector3 across, int bit)
        {
            // a flat box's faces may be either; count both as seen
            if (across.LengthSquared() < 1e-12f) { seen |= (byte)(3 << bit); return; }
            var n = Vector3.Dot(across, axis) >= 0 ? across : -across;
            if (Vector3.Dot(eye - (t + 0.5f * axis), n) > 0) seen |= (byte)(1 << bit);
            if (Vector3.Dot(eye - (t - 0.5f * axis), -n) > 0) seen |= (byte)(1 << (bit + 1));
        }
    }
}
