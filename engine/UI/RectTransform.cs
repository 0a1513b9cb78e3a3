using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// The UI rectangle of an object, beside its <see cref="Engine.Transform"/>: parenting, sibling order, local
/// scale and rotation come from the transform; anchors, pivot, anchored position and size are kept here.
/// Units are canvas units (reference pixels for a screen canvas), y up, as the usual engine UI does.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), anchoredPosition, sizeDelta = new(100, 100);

    // results of the last layout pass
    internal Vector2 size = new(100, 100);
    internal Matrix3x2 world = Matrix3x2.Identity;
    internal RectF aabb;
    internal Canvas? canvas;
    internal ScrollRect? scroller;
    internal bool laid;

    // components on the same object, looked up again when the object's component list changes
    int partsCount = -1;
    internal Graphic? graphic;
    internal Mask? mask;
    internal RectMask? rectMask;
    internal CanvasGroup? group;
    internal Selectable? selectable;
    internal LayoutGroup? layoutGroup;
    internal LayoutElement? layoutElement;
    internal ContentSizeFitter? fitter;
    internal ScrollRect? scrollRect;
    internal InputField? inputField;
    internal Dropdown? dropdown;
    internal Canvas? ownCanvas;

    internal void RefreshParts()
    {
        var comps = SceneObject.Components;
        if (comps.Count == partsCount && (graphic == null || graphic.IsAlive)) return;
        partsCount = comps.Count;
        graphic = null; mask = null; rectMask = null; group = null; selectable = null; layoutGroup = null;
        layoutElement = null; fitter = null; scrollRect = null; inputField = null; dropdown = null; ownCanvas = null;
        foreach (var c in comps)
        {
            if (!c.IsAlive) continue;
            switch (c)
            {
                case Graphic g: graphic ??= g; break;
                case Mask m: mask ??= m; break;
                case RectMask r: rectMask ??= r; break;
                case CanvasGroup cg: group ??= cg; break;
                case LayoutGroup lg: layoutGroup ??= lg; break;
                case LayoutElement le: layoutElement ??= le; break;
                case ContentSizeFitter f: fitter ??= f; break;
                case ScrollRect s: scrollRect ??= s; break;
                case Canvas cv: ownCanvas ??= cv; break;
            }
            if (c is Selectable sel) selectable ??= sel;
            if (c is InputField inf) inputField ??= inf;
            if (c is Dropdown dd) dropdown ??= dd;
        }
    }

    /// <summary>The object's rectangle, added when missing.</summary>
    public static RectTransform Of(SceneObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Changed(); } }
    /// <summary>The pivot's offset from the anchors' reference point, in canvas units, y up.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Changed(); } }
    /// <summary>Size beyond the span of the anchors (the plain size when both anchors are the same point).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Changed(); } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var d = value - OffsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - OffsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
            Changed();
        }
    }

    /// <summary>Fills the parent, with insets in canvas units.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new(0.5f);
        OffsetMin = new(left, bottom);
        OffsetMax = new(-right, -top);
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1, y up), a size and an offset from it.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        float parentSize = ParentSize()[axis];
        float span = (anchorMax[axis] - anchorMin[axis]) * parentSize;
        var sd = sizeDelta;
        sd[axis] = value - span;
        SizeDelta = sd;
    }

    // computed values

    /// <summary>Width and height in canvas units (the usual rect size), after the last layout.</summary>
    public Vector2 Size { get { EnsureLaid(); return size; } }
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle relative to the pivot, y up, in canvas units (the usual local rect).</summary>
    public RectF LocalRect
    {
        get
        {
            var s = Size;
            return new RectF(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Bounds on the canvas's own pixels (window pixels for a screen canvas), top-left origin, y down.</summary>
    public RectF ScreenRect { get { EnsureLaid(); return aabb; } }

    /// <summary>Bounds in canvas units from the canvas's top-left corner, y down.</summary>
    public RectF Rect
    {
        get
        {
            EnsureLaid();
            float s = canvas?.ScaleFactor ?? 1f;
            return new RectF(aabb.X / s, aabb.Y / s, aabb.Width / s, aabb.Height / s);
        }
    }

    /// <summary>The canvas this rectangle is drawn on (the outermost one above it).</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c != null) found = c;
            }
            return found;
        }
    }

    /// <summary>The pivot on the canvas's pixels; setting it moves the anchored position to match.</summary>
    public Vector2 ScreenPosition
    {
        get { EnsureLaid(); return Vector2.Transform(Vector2.Zero, world); }
        set
        {
            EnsureLaid();
            var parentRt = ParentRect();
            if (parentRt == null) return;
            if (!Matrix3x2.Invert(parentRt.world, out var inv)) return;
            var local = Vector2.Transform(value, inv);
            var now = Vector2.Transform(Vector2.Zero, world * inv);
            AnchoredPosition += local - now;
        }
    }

    /// <summary>A point on the canvas's pixels to this rectangle's units relative to its pivot (y up).</summary>
    public bool ScreenToLocal(Vector2 canvasPixel, out Vector2 local)
    {
        EnsureLaid();
        if (!Matrix3x2.Invert(world, out var inv)) { local = default; return false; }
        local = Vector2.Transform(canvasPixel, inv);
        return true;
    }

    /// <summary>Whether a point on the canvas's pixels lies inside this rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 canvasPixel)
    {
        EnsureLaid();
        return ContainsPointNoLayout(canvasPixel);
    }

    internal bool ContainsPointNoLayout(Vector2 canvasPixel)
    {
        if (!Matrix3x2.Invert(world, out var inv)) return false;
        var p = Vector2.Transform(canvasPixel, inv);
        float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y;
        return p.X >= x0 && p.X <= x0 + size.X && p.Y >= y0 && p.Y <= y0 + size.Y;
    }

    internal void SetPivotQuietly(Vector2 p) => pivot = p;

    /// <summary>Layout groups and fitters drive rectangles without marking the canvas changed again.</summary>
    internal void DriveAxis(int axis, float anchor, float position, float? sizeValue)
    {
        anchorMin[axis] = anchor;
        anchorMax[axis] = anchor;
        anchoredPosition[axis] = position;
        if (sizeValue is { } v) sizeDelta[axis] = v;
    }

    internal void DriveSize(int axis, float sizeValue, Vector2 parentSize)
    {
        float span = (anchorMax[axis] - anchorMin[axis]) * parentSize[axis];
        sizeDelta[axis] = sizeValue - span;
    }

    public void SetAsLastSibling() { Transform.SetAsLastSibling(); Changed(); }
    public void SetAsFirstSibling() { Transform.SetAsFirstSibling(); Changed(); }
    public void SetSiblingIndex(int index) { Transform.SetSiblingIndex(index); Changed(); }

    protected internal override void OnEnable() => Changed();
    protected internal override void OnDisable() => Changed();

    internal RectTransform? ParentRect() => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    Vector2 ParentSize()
    {
        var p = ParentRect();
        return p == null ? size : p.Size;
    }

    internal void EnsureLaid()
    {
        var c = Canvas;
        c?.EnsureLayout(this);
    }

    static void Changed() => UiSystem.Touch();

    // layout pass

    /// <summary>Works out size and placement from the parent's size (the parent already laid).</summary>
    internal void Compute(Vector2 parentSize, Vector2 parentPivot, in Matrix3x2 parentWorld)
    {
        var pMin = -parentPivot * parentSize;
        var aMin = pMin + anchorMin * parentSize;
        var aMax = pMin + anchorMax * parentSize;
        size = aMax - aMin + sizeDelta;
        if (scroller != null) ClampForScroll(parentSize, parentPivot, aMin, aMax);
        var pivotPos = Vector2.Lerp(aMin, aMax, pivot) + anchoredPosition;
        world = LocalMatrix(pivotPos) * parentWorld;
        laid = true;
    }

    // what the last layout saw of the transform, to notice changes made on the transform alone
    Vector3 seenScale = Vector3.One;
    Quaternion seenRotation = Quaternion.Identity;
    int seenChildren;
    Transform? seenParent;

    internal void Seen()
    {
        var t = Transform;
        seenScale = t.LocalScale;
        seenRotation = t.LocalRotation;
        seenChildren = t.ChildCount;
        seenParent = t.Parent;
    }

    /// <summary>
    /// Whether this rectangle or one above it changed on its transform alone (scale, rotation, parent, number of
    /// children) since the last layout; cheap, so every read of a rectangle can ask.
    /// </summary>
    internal bool ChainChanged()
    {
        for (var r = this; r != null; r = r.ParentRect())
        {
            var t = r.Transform;
            if (!r.laid || t.LocalScale != r.seenScale || t.LocalRotation != r.seenRotation || t.ChildCount != r.seenChildren || t.Parent != r.seenParent)
                return true;
        }
        return false;
    }

    Matrix3x2 LocalMatrix(Vector2 pivotPos)
    {
        var t = Transform;
        var s = t.LocalScale;
        var q = t.LocalRotation;
        if (q == Quaternion.Identity)
            return new Matrix3x2(s.X, 0, 0, s.Y, pivotPos.X, pivotPos.Y);
        // a rotation out of the plane shows as its flat projection (a card flip narrows the width)
        var ex = Vector3.Transform(Vector3.UnitX, q);
        var ey = Vector3.Transform(Vector3.UnitY, q);
        return new Matrix3x2(ex.X * s.X, ex.Y * s.X, ey.X * s.Y, ey.Y * s.Y, pivotPos.X, pivotPos.Y);
    }

    /// <summary>Keeps scroll content inside its viewport (the content's direct parent).</summary>
    void ClampForScroll(Vector2 parentSize, Vector2 parentPivot, Vector2 aMin, Vector2 aMax)
    {
        var sr = scroller!;
        if (!sr.IsAlive || sr.Content != this || sr.ViewportOrSelf != ParentRect()) return;
        var vMin = -parentPivot * parentSize;
        var vMax = vMin + parentSize;
        var cMin = Vector2.Lerp(aMin, aMax, pivot) + anchoredPosition - pivot * size;
        var cMax = cMin + size;
        var range = Vector2.Max(Vector2.Zero, size - parentSize);
        var ap = anchoredPosition;
        // vertical: scrolled = how far the content's top sits above the viewport's top
        float scrolledY = Math.Clamp(cMax.Y - vMax.Y, 0, range.Y);
        if (sr.Vertical) ap.Y += (vMax.Y + scrolledY) - cMax.Y;
        // horizontal: scrolled = how far the content's left sits left of the viewport's left
        float scrolledX = Math.Clamp(vMin.X - cMin.X, 0, range.X);
        if (sr.Horizontal) ap.X += (vMin.X - scrolledX) - cMin.X;
        anchoredPosition = ap;
        sr.range = range;
        sr.scrolled = new Vector2(scrolledX, scrolledY);
    }
}
