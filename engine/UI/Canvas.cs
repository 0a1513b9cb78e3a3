using System.Numerics;

namespace Quillmere.Engine;

public enum RenderMode { ScreenSpace, WorldSpace }

/// <summary>
/// The root of a UI tree. A screen canvas covers the window and scales from its reference resolution
/// (1920×1080, width and height matched half and half); a world canvas has its own pixel size and is drawn
/// by the host into a texture shown on a quad in the canvas object's local XY plane (see <see cref="WorldCorners"/>).
/// </summary>
public sealed class Canvas : Component
{
    internal int order;

    public RenderMode RenderMode { get; set { field = value; UiSystem.Touch(); } } = RenderMode.ScreenSpace;
    /// <summary>Higher draws later (on top) and is hit first; equal orders keep creation order.</summary>
    public int SortingOrder { get; set { field = value; UiSystem.Touch(); } }
    public Vector2 ReferenceResolution { get; set { field = value; UiSystem.Touch(); } } = new(1920, 1080);
    /// <summary>0 scales with the window's width, 1 with its height.</summary>
    public float MatchWidthOrHeight { get; set { field = value; UiSystem.Touch(); } } = 0.5f;

    /// <summary>World canvas: the texture's size in pixels.</summary>
    public Vector2 WorldPixelSize { get; set { field = value; UiSystem.Touch(); } } = new(1024, 576);
    /// <summary>World canvas: the quad's size in metres (before the object's scale).</summary>
    public Vector2 WorldSize { get; set; } = new(1f, 0.5625f);
    /// <summary>World canvas: texture pixels per canvas unit.</summary>
    public float WorldScaleFactor { get; set { field = value; UiSystem.Touch(); } } = 1f;
    /// <summary>World canvas: the camera whose view ray reaches it; the main camera when unset.</summary>
    public Camera? EventCamera { get; set; }

    /// <summary>
    /// Whether this canvas takes pointer events: a screen canvas does unless its <see cref="GraphicRaycaster"/> is
    /// disabled; a world canvas (a customer's monitor, the player's computer) only with an enabled one.
    /// </summary>
    public bool ReceivesPointer
    {
        get
        {
            var r = GetComponent<GraphicRaycaster>();
            return r == null ? !IsWorldSpace : r.Enabled;
        }
    }

    public bool IsWorldSpace => RenderMode == RenderMode.WorldSpace;

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (IsWorldSpace) return WorldScaleFactor;
            var r = ReferenceResolution;
            if (r.X <= 0 || r.Y <= 0) return 1f;
            float w = MathF.Max(1, Screen.Width), h = MathF.Max(1, Screen.Height);
            float m = Mathf.Clamp01(MatchWidthOrHeight);
            return MathF.Exp(MathF.Log(w / r.X) * (1 - m) + MathF.Log(h / r.Y) * m);
        }
    }

    /// <summary>The draw list's pixel space: the window for a screen canvas, the texture for a world canvas.</summary>
    public Vector2 PixelSize => IsWorldSpace ? WorldPixelSize : new Vector2(Screen.Width, Screen.Height);

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => PixelSize / ScaleFactor;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>True unless another canvas sits above this one (a nested canvas is drawn as part of its root).</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c && c.IsAlive) return false;
            return true;
        }
    }

    /// <summary>World canvas: the quad's corners in world space (top-left, top-right, bottom-right, bottom-left).</summary>
    public (Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft) WorldCorners()
    {
        float hx = WorldSize.X / 2, hy = WorldSize.Y / 2;
        var t = Transform;
        return (t.TransformPoint(new(-hx, hy, 0)), t.TransformPoint(new(hx, hy, 0)),
            t.TransformPoint(new(hx, -hy, 0)), t.TransformPoint(new(-hx, -hy, 0)));
    }

    /// <summary>World canvas: a texture pixel to world space.</summary>
    public Vector3 PixelToWorld(Vector2 px)
    {
        var size = WorldPixelSize;
        var local = new Vector3((px.X / size.X - 0.5f) * WorldSize.X, (0.5f - px.Y / size.Y) * WorldSize.Y, 0);
        return Transform.TransformPoint(local);
    }

    /// <summary>World canvas: where a world ray meets the quad, as texture pixels; false when it misses.</summary>
    public bool RayToPixel(Vector3 origin, Vector3 direction, out Vector2 px, out float distance)
    {
        px = default;
        distance = 0;
        var n = Transform.Forward;
        float denom = Vector3.Dot(direction, n);
        if (MathF.Abs(denom) < 1e-6f) return false;
        distance = Vector3.Dot(Transform.Position - origin, n) / denom;
        if (distance <= 0) return false;
        var local = Transform.InverseTransformPoint(origin + direction * distance);
        var size = WorldPixelSize;
        px = new Vector2((local.X / WorldSize.X + 0.5f) * size.X, (0.5f - local.Y / WorldSize.Y) * size.Y);
        return px.X >= 0 && px.Y >= 0 && px.X < size.X && px.Y < size.Y;
    }

    // registration

    protected internal override void OnEnable()
    {
        order = EngineContext.Current.Ui.nextCanvasOrder++;
        SceneObject.Scene.Ui.Register(this);
        UiSystem.Touch();
    }

    protected internal override void OnDisable()
    {
        SceneObject.Scene.Ui.Unregister(this);
        UiSystem.Touch();
    }

    // layout and draw

    UiDrawList drawList = new(), previous = new();
    internal readonly List<(Graphic graphic, RectTransform rt, RectF clip)> targets = new();
    internal readonly List<Dropdown> expanded = new();
    int laidStamp = -1, laidFrame = -1;
    bool laying;

    /// <summary>The list built by the last <see cref="BuildDrawList"/>.</summary>
    public UiDrawList DrawList => drawList;

    /// <summary>
    /// Goes up only when a build gave different commands from the one before, so the host can keep a world
    /// canvas's texture (or any cached drawing) while nothing on it changed.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>Lays the canvas out and builds this frame's draw commands, in draw order.</summary>
    public UiDrawList BuildDrawList()
    {
        (previous, drawList) = (drawList, previous);
        Refresh(true);
        if (!Same(drawList, previous)) Version++;
        return drawList;
    }

    static bool Same(UiDrawList a, UiDrawList b)
    {
        if (a.Count != b.Count) return false;
        var x = a.Commands;
        var y = b.Commands;
        for (int i = 0; i < x.Count; i++)
        {
            var p = x[i];
            var q = y[i];
            if (p.Kind != q.Kind || p.Rect != q.Rect || p.Color != q.Color || p.Rotation != q.Rotation || p.Sprite != q.Sprite
                || p.Fill != q.Fill || p.FillAmount != q.FillAmount || p.CornerRadius != q.CornerRadius || p.Text != q.Text
                || p.FontSize != q.FontSize || p.Alignment != q.Alignment || p.Wrap != q.Wrap || !ReferenceEquals(p.Runs, q.Runs)
                || p.ImageType != q.ImageType || p.FillOrigin != q.FillOrigin || p.FillClockwise != q.FillClockwise
                || p.PreserveAspect != q.PreserveAspect || !ReferenceEquals(p.Camera, q.Camera))
                return false;
        }
        return true;
    }

    /// <summary>Marks every canvas for a new layout before the next read of a rectangle.</summary>
    public static void ForceUpdateCanvases() => UiSystem.Touch();

    /// <summary>Lays out again unless nothing that places <paramref name="reader"/> changed since the last layout.</summary>
    internal void EnsureLayout(RectTransform reader)
    {
        if (laying) return;
        if (laidStamp == UiSystem.Stamp && laidFrame == GameTime.FrameCount && !reader.ChainChanged()) return;
        Refresh(false);
    }

    internal void Refresh(bool draw)
    {
        if (laying) return;
        laying = true;
        try
        {
            // a layout pass may add missing rectangles, which touches the stamp; read it afterwards
            targets.Clear();
            expanded.Clear();
            if (draw) drawList.Clear();
            var root = RectTransform;
            root.RefreshParts();
            float s = ScaleFactor;
            var px = PixelSize;
            root.size = px / s;
            root.canvas = this;
            root.SetPivotQuietly(new Vector2(0.5f));
            root.world = new Matrix3x2(s, 0, 0, -s, px.X / 2, px.Y / 2);
            root.laid = true;
            var full = new RectF(0, 0, px.X, px.Y);
            Visit(root, new Ctx(1f, true, true, full), draw);
            if (draw)
                foreach (var d in expanded) d.EmitList(drawList);
            laidStamp = UiSystem.Stamp;
            laidFrame = GameTime.FrameCount;
        }
        finally { laying = false; }
    }

    readonly record struct Ctx(float Alpha, bool Interactable, bool Blocks, RectF Clip);

    void Visit(RectTransform rt, Ctx ctx, bool draw)
    {
        rt.canvas = this;
        rt.Seen();
        var grp = rt.group;
        if (grp != null && grp.IsActiveAndEnabled)
        {
            ctx = grp.IgnoreParentGroups
                ? ctx with { Alpha = grp.Alpha, Interactable = grp.Interactable, Blocks = grp.BlocksRaycasts }
                : ctx with { Alpha = ctx.Alpha * grp.Alpha, Interactable = ctx.Interactable && grp.Interactable, Blocks = ctx.Blocks && grp.BlocksRaycasts };
        }
        var geom = Geom.Of(rt);
        rt.aabb = geom.Bounds;

        var sel = rt.selectable;
        if (sel != null)
        {
            sel.groupsAllow = ctx.Interactable;
            sel.ApplyTint();
        }

        var mask = rt.mask;
        bool maskOn = mask != null && mask.IsActiveAndEnabled;
        // an input field keeps a long text inside its box
        bool clips = maskOn || (rt.rectMask != null && rt.rectMask.IsActiveAndEnabled)
            || (rt.scrollRect != null && rt.scrollRect.IsActiveAndEnabled && rt.scrollRect.Viewport == null)
            || (rt.inputField != null && rt.inputField.IsActiveAndEnabled);

        var gr = rt.graphic;
        if (gr != null && gr.IsActiveAndEnabled)
        {
            bool show = !(maskOn && !mask!.ShowMaskGraphic);
            if (draw && show && ctx.Alpha > 0.001f && Overlaps(geom.Bounds, ctx.Clip)) gr.Emit(drawList, geom, ctx.Alpha);
            if (gr.RaycastTarget && ctx.Blocks) targets.Add((gr, rt, ctx.Clip));
        }

        if (clips)
        {
            ctx = ctx with { Clip = ctx.Clip.Intersect(geom.Bounds) };
            if (draw) drawList.PushClip(ctx.Clip);
        }

        var lg = rt.layoutGroup;
        if (lg != null && lg.IsActiveAndEnabled) lg.Arrange(rt);

        var children = rt.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var o = children[i].SceneObject;
            if (!o.ActiveInHierarchy) continue;
            var crt = o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();
            crt.RefreshParts();
            var f = crt.fitter;
            if (f != null && f.IsActiveAndEnabled) f.Fit(crt, rt.size);
            crt.Compute(rt.size, rt.Pivot, rt.world);
            Visit(crt, ctx, draw);
        }

        var field = rt.inputField;
        if (draw && field != null && field.IsActiveAndEnabled && ctx.Alpha > 0.001f) field.EmitCaret(drawList, ctx.Alpha);
        var dd = rt.dropdown;
        if (dd != null && dd.IsActiveAndEnabled && dd.IsExpanded) expanded.Add(dd);

        if (clips && draw) drawList.PopClip();
    }

    static bool Overlaps(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>The top-most raycast target under a point of this canvas's pixels.</summary>
    internal Graphic? Raycast(Vector2 px)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var (g, rt, clip) = targets[i];
            if (!clip.Contains(px) || !g.IsAlive) continue;
            if (rt.ContainsPointNoLayout(px)) return g;
        }
        return null;
    }
}

/// <summary>Placement of one rectangle on the canvas's pixels: its unrotated rect about its centre, rotation and bounds.</summary>
internal readonly struct Geom
{
    public readonly RectF Rect;
    public readonly float Rotation;
    public readonly float ScaleX, ScaleY;
    public readonly RectF Bounds;

    Geom(RectF rect, float rotation, float sx, float sy, RectF bounds)
    {
        Rect = rect; Rotation = rotation; ScaleX = sx; ScaleY = sy; Bounds = bounds;
    }

    public static Geom Of(RectTransform rt) => Of(rt.world, rt.size, rt.Pivot);

    public static Geom Of(in Matrix3x2 m, Vector2 size, Vector2 pivot)
    {
        float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y, x1 = x0 + size.X, y1 = y0 + size.Y;
        var c = Vector2.Transform(new Vector2((x0 + x1) / 2, (y0 + y1) / 2), m);
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float w = size.X * sx, h = size.Y * sy;
        float rot = (m.M12 == 0 && m.M11 >= 0) ? 0 : MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
        RectF bounds;
        if (rot == 0 && m.M21 == 0)
            bounds = new RectF(c.X - w / 2, c.Y - h / 2, w, h);
        else
        {
            var p0 = Vector2.Transform(new Vector2(x0, y0), m);
            var p1 = Vector2.Transform(new Vector2(x1, y0), m);
            var p2 = Vector2.Transform(new Vector2(x1, y1), m);
            var p3 = Vector2.Transform(new Vector2(x0, y1), m);
            float minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
            float maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
            float minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
            float maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
            bounds = new RectF(minX, minY, maxX - minX, maxY - minY);
        }
        return new Geom(new RectF(c.X - w / 2, c.Y - h / 2, w, h), rot, sx, sy, bounds);
    }
}

/// <summary>Fades, and switches pointer input and interaction for, a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set { field = Mathf.Clamp01(value); } } = 1f;
    /// <summary>Controls under a group that is not interactable show their disabled tint and take no input.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When off, clicks pass through the subtree to what lies behind it.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }
}

/// <summary>A canvas's pointer input; disabling it leaves the canvas drawn but deaf to the pointer.</summary>
public sealed class GraphicRaycaster : Component
{
}
