/*
 * Computes sizes and positions for rectangles whose parent arranges them or whose content sets
 * their size. LayoutUtility answers what a rectangle needs by combining its layout group or text
 * with any LayoutElement override, and groups ask it about their children, so nested groups are
 * measured recursively. Arrange then writes positions and sizes through SetChild, while
 * ContentSizeFitter drives a rectangle's own size. Axis 0 is horizontal and axis 1 vertical, and
 * width is settled before height because wrapped text needs its width to know its height. Property
 * setters here call UiSystem.Touch.
 */
using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// The sides are plain values that notify nobody; a layout group calls UiSystem.Touch when a
/// RectOffset is assigned to its Padding.
/// </summary>
public sealed class RectOffset
{
    public RectOffset() { }
    public RectOffset(float left, float right, float top, float bottom) { Left = left; Right = right; Top = top; Bottom = bottom; }
    public float Left { get; set; }
    public float Right { get; set; }
    public float Top { get; set; }
    public float Bottom { get; set; }
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Overrides a child's sizes as its layout group sees them; -1 leaves a value to the content.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set { field = value; UiSystem.Touch(); } }
    public float MinWidth { get; set { field = value; UiSystem.Touch(); } } = -1;
    public float MinHeight { get; set { field = value; UiSystem.Touch(); } } = -1;
    public float PreferredWidth { get; set { field = value; UiSystem.Touch(); } } = -1;
    public float PreferredHeight { get; set { field = value; UiSystem.Touch(); } } = -1;
    public float FlexibleWidth { get; set { field = value; UiSystem.Touch(); } } = -1;
    public float FlexibleHeight { get; set { field = value; UiSystem.Touch(); } } = -1;

    protected internal override void OnEnable() => UiSystem.Touch();
    protected internal override void OnDisable() => UiSystem.Touch();
}

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its rectangle to its content's minimum or preferred size (a text, or a layout group's children).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set { field = value; UiSystem.Touch(); } }
    public FitMode VerticalFit { get; set { field = value; UiSystem.Touch(); } }

    /// <summary>
    /// The horizontal fit comes first because the vertical one reads the width back and wraps text
    /// to it.
    /// </summary>
    internal void Fit(RectTransform rt, Vector2 parentSize)
    {
        if (HorizontalFit != FitMode.Unconstrained)
            rt.DriveSize(0, HorizontalFit == FitMode.MinSize ? LayoutUtility.Min(rt, 0) : LayoutUtility.Preferred(rt, 0, null), parentSize);
        if (VerticalFit != FitMode.Unconstrained)
        {
            float width = LayoutUtility.CurrentSize(rt, 0, parentSize);
            rt.DriveSize(1, VerticalFit == FitMode.MinSize ? LayoutUtility.Min(rt, 1) : LayoutUtility.Preferred(rt, 1, width), parentSize);
        }
    }

    protected internal override void OnEnable() => UiSystem.Touch();
    protected internal override void OnDisable() => UiSystem.Touch();
}

/// <summary>Minimum, preferred and flexible sizes of rectangles, as layout groups and fitters read them.</summary>
public static class LayoutUtility
{
    static LayoutElement? Element(RectTransform rt)
    {
        // Refreshes the cached parts that Group and TextOf then read, so callers must ask for the
        // element before the other two.
        rt.RefreshParts();
        var le = rt.layoutElement;
        return le != null && le.IsActiveAndEnabled ? le : null;
    }

    static LayoutGroup? Group(RectTransform rt)
    {
        var lg = rt.layoutGroup;
        return lg != null && lg.IsActiveAndEnabled ? lg : null;
    }

    /// <summary>
    /// Only an active text counts as content; other graphics contribute no size of their own.
    /// </summary>
    static Text? TextOf(RectTransform rt) => rt.graphic is Text t && t.IsActiveAndEnabled ? t : null;

    public static float Min(RectTransform rt, int axis)
    {
        var le = Element(rt);
        // A text has no minimum of its own, so without a group or an override the minimum is 0.
        float v = Group(rt)?.CalcMin(rt, axis) ?? 0f;
        // Zero and above overrides the computed value and a negative number leaves it, so a
        // MinWidth of 0 really forces 0.
        if (le != null && (axis == 0 ? le.MinWidth : le.MinHeight) is var m && m >= 0) v = m;
        return v;
    }

    /// <summary>Preferred size on an axis; a text's preferred height wraps at <paramref name="width"/> (its own width when null).</summary>
    public static float Preferred(RectTransform rt, int axis, float? width)
    {
        var le = Element(rt);
        float v;
        var lg = Group(rt);
        // A group takes precedence over a text on the same object, and the width hint matters only
        // to the text.
        if (lg != null) v = lg.CalcPreferred(rt, axis);
        else if (TextOf(rt) is { } t) v = axis == 0 ? t.PreferredWidth : t.PreferredHeightAt(width ?? rt.size.X);
        else v = 0f;
        if (le != null && (axis == 0 ? le.PreferredWidth : le.PreferredHeight) is var p && p >= 0) v = p;
        // The preferred size never falls below the minimum, even when overridden: a PreferredWidth
        // of 50 with a MinWidth of 80 gives 80. The interpolation in the groups relies on this
        // order.
        return MathF.Max(v, Min(rt, axis));
    }

    public static float Flexible(RectTransform rt, int axis)
    {
        var le = Element(rt);
        float v = Group(rt)?.CalcFlexible(rt, axis) ?? 0f;
        if (le != null && (axis == 0 ? le.FlexibleWidth : le.FlexibleHeight) is var f && f >= 0) v = f;
        return v;
    }

    /// <summary>The rectangle's size on an axis from its anchors and size delta in a parent of the given size.</summary>
    public static float CurrentSize(RectTransform rt, int axis, Vector2 parentSize) =>
        (rt.AnchorMax[axis] - rt.AnchorMin[axis]) * parentSize[axis] + rt.SizeDelta[axis];
}

/// <summary>Base of the layout groups: padding and where the block of children sits when it is smaller.</summary>
public abstract class LayoutGroup : Component
{
    /// <summary>
    /// One list reused by each Children call on this group. The returned list is valid only until
    /// the next call, so a caller that must keep or reorder it should copy it.
    /// </summary>
    readonly List<RectTransform> kids = new();

    public RectOffset Padding { get; set { field = value; UiSystem.Touch(); } } = new();
    public TextAnchor ChildAlignment { get; set { field = value; UiSystem.Touch(); } } = TextAnchor.UpperLeft;

    protected internal override void OnEnable() => UiSystem.Touch();
    protected internal override void OnDisable() => UiSystem.Touch();

    /// <summary>The children laid out: active, with a rectangle, not ignoring layout, in sibling order.</summary>
    protected List<RectTransform> Children(RectTransform self)
    {
        kids.Clear();
        foreach (var t in self.Transform.Children)
        {
            var o = t.SceneObject;
            if (!o.ActiveInHierarchy) continue;
            var rt = o.GetComponent<RectTransform>();
            if (rt == null) continue;
            rt.RefreshParts();
            if (rt.layoutElement is { } le && le.IsActiveAndEnabled && le.IgnoreLayout) continue;
            kids.Add(rt);
        }
        return kids;
    }

    /// <summary>0 left/top, 0.5 centre, 1 right/bottom.</summary>
    protected float Alignment(int axis)
    {
        // Relies on the TextAnchor values running row by row from the upper left. Value 5 gives
        // column 2 and row 1, so 1 across and 0.5 down: right side, middle height.
        int a = (int)ChildAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    protected float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;
    protected float PaddingTotal(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>Places a child from the parent's top-left edge; with a size, sets it too.</summary>
    protected static void SetChild(RectTransform child, int axis, float pos, float size)
    {
        // Converts an edge offset into a pivot position. Vertical positions are measured from the
        // top and grow upward, hence the minus signs: offset 10, size 40 and a centred pivot give
        // 30 across and -30 down.
        var pivot = child.Pivot;
        if (axis == 0) child.DriveAxis(0, 0f, pos + size * pivot.X, size);
        else child.DriveAxis(1, 1f, -pos - size * (1 - pivot.Y), size);
    }

    internal abstract void Arrange(RectTransform self);
    internal abstract float CalcMin(RectTransform self, int axis);
    internal abstract float CalcPreferred(RectTransform self, int axis);
    internal abstract float CalcFlexible(RectTransform self, int axis);
}

/// <summary>Shared rules of the vertical and horizontal groups (the usual engine's semantics).</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set { field = value; UiSystem.Touch(); } }
    /// <summary>When on, the group sets the children's widths from their layout sizes; when off, they keep their own.</summary>
    public bool ChildControlWidth { get; set { field = value; UiSystem.Touch(); } }
    public bool ChildControlHeight { get; set { field = value; UiSystem.Touch(); } }
    /// <summary>Spreads spare width over the children (as size when controlled, as room when not).</summary>
    public bool ChildForceExpandWidth { get; set { field = value; UiSystem.Touch(); } }
    public bool ChildForceExpandHeight { get; set { field = value; UiSystem.Touch(); } }
    public bool ReverseArrangement { get; set { field = value; UiSystem.Touch(); } }

    protected abstract bool IsVertical { get; }

    /// <summary>
    /// Control and Expand pick the flag for an axis, so the layout code below can be written once
    /// for both.
    /// </summary>
    bool Control(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;
    bool Expand(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    (float min, float pref, float flex) Sizes(RectTransform child, int axis, Vector2 parentSize, float? width)
    {
        float min, pref, flex;
        // A child the group does not control counts with its current size as both minimum and
        // preferred, so it is never squeezed or stretched.
        if (!Control(axis))
        {
            min = pref = LayoutUtility.CurrentSize(child, axis, parentSize);
            flex = 0;
        }
        else
        {
            min = LayoutUtility.Min(child, axis);
            pref = LayoutUtility.Preferred(child, axis, width);
            flex = LayoutUtility.Flexible(child, axis);
        }
        // Forced expansion gives each child at least one share of spare room, also when its size
        // is not controlled.
        if (Expand(axis)) flex = MathF.Max(flex, 1);
        return (min, pref, flex);
    }

    /// <summary>The width a child gets across a vertical group (for wrapping texts before their height is known).</summary>
    float CrossWidth(RectTransform child, float innerWidth, Vector2 parentSize)
    {
        if (!ChildControlWidth) return LayoutUtility.CurrentSize(child, 0, parentSize);
        var (min, pref, flex) = Sizes(child, 0, parentSize, null);
        // With an inner width of 200, a minimum of 50 and a preferred width of 120, the child gets
        // 120, or the full 200 if it is flexible.
        return Mathf.Clamp(innerWidth, min, flex > 0 ? innerWidth : pref);
    }

    /// <summary>
    /// Only heights need a hint. A vertical group works out the width it will give the child; a
    /// horizontal one uses the child's current width, which Arrange has already set by the time it
    /// reaches the vertical axis.
    /// </summary>
    float? WidthHint(RectTransform child, int axis, Vector2 size) =>
        axis == 1 ? (IsVertical ? CrossWidth(child, size.X - Padding.Horizontal, size) : LayoutUtility.CurrentSize(child, 0, size)) : null;

    (float min, float pref, float flex) Totals(RectTransform self, int axis, List<RectTransform> kids)
    {
        // True when the axis is the one the children are stacked on. Sizes add up along it, while
        // across it the largest child decides.
        bool along = (axis == 1) == IsVertical;
        float pad = PaddingTotal(axis);
        float tMin = 0, tPref = 0, tFlex = 0;
        var size = self.size;
        for (int i = 0; i < kids.Count; i++)
        {
            var (min, pref, flex) = Sizes(kids[i], axis, size, WidthHint(kids[i], axis, size));
            if (along)
            {
                // Spacing goes between children, so the first adds none. Preferred heights of 30
                // and 50 with spacing 10 and a total padding of 10 make 100.
                float sp = i > 0 ? Spacing : 0;
                tMin += min + sp;
                tPref += pref + sp;
                tFlex += flex;
            }
            else
            {
                tMin = MathF.Max(tMin, min);
                tPref = MathF.Max(tPref, pref);
                tFlex = MathF.Max(tFlex, flex);
            }
        }
        // Padding is included in the minimum and preferred totals, so callers compare these with
        // the full size, not the inner one. A group without children still needs its padding.
        return (tMin + pad, MathF.Max(tMin, tPref) + pad, tFlex);
    }

    /// <summary>
    /// Each of these three measures the children again, and through LayoutUtility the groups nested
    /// inside them; nothing is cached here.
    /// </summary>
    internal override float CalcMin(RectTransform self, int axis) => Totals(self, axis, Children(self)).min;
    internal override float CalcPreferred(RectTransform self, int axis) => Totals(self, axis, Children(self)).pref;
    internal override float CalcFlexible(RectTransform self, int axis) => Totals(self, axis, Children(self)).flex;

    internal override void Arrange(RectTransform self)
    {
        // Copied so that reversing and both axis passes work on a list that another Children call
        // cannot refill.
        var kids = new List<RectTransform>(Children(self));
        if (ReverseArrangement) kids.Reverse();
        var size = self.size;
        // Widths must be placed before heights, since the height of wrapped text depends on the
        // width just set.
        for (int axis = 0; axis < 2; axis++)
        {
            bool along = (axis == 1) == IsVertical;
            float inner = size[axis] - PaddingTotal(axis);
            float align = Alignment(axis);
            bool control = Control(axis);
            if (!along)
            {
                foreach (var child in kids)
                {
                    var (min, pref, flex) = Sizes(child, axis, size, WidthHint(child, axis, size));
                    // Across the stacking axis a controlled child fills the inner size if flexible
                    // and otherwise stops at its preferred size; an uncontrolled one keeps its
                    // own, which Sizes returned as min.
                    float req = control ? Mathf.Clamp(inner, min, flex > 0 ? inner : pref) : min;
                    SetChild(child, axis, PaddingStart(axis) + (inner - req) * align, req);
                }
                continue;
            }
            var (tMin, tPref, tFlex) = Totals(self, axis, kids);
            float lerp = 0, perFlex = 0;
            // Between the two totals the children shrink together: with a minimum of 100, a
            // preferred 200 and a size of 150, each lies halfway between its own two sizes. Below
            // the minimum the factor stays 0 and the children run past the edge.
            if (tMin != tPref) lerp = Mathf.Clamp01((size[axis] - tMin) / (tPref - tMin));
            else if (size[axis] >= tPref) lerp = 1;
            // Room beyond the preferred total is split by flexible weight: 100 spare with weights
            // 1 and 3 gives 25 and 75.
            if (size[axis] > tPref && tFlex > 0) perFlex = (size[axis] - tPref) / tFlex;
            float pos = PaddingStart(axis);
            // The block is shifted only when no child takes the spare room. With size 300, padding
            // 10 on each side, a preferred total of 220 and centring, 80 is left over and the
            // start moves from 10 to 50.
            if (tFlex == 0 && tPref < size[axis]) pos += (inner - (tPref - PaddingTotal(axis))) * align;
            foreach (var child in kids)
            {
                var (min, pref, flex) = Sizes(child, axis, size, WidthHint(child, axis, size));
                float cell = Mathf.LerpUnclamped(min, pref, lerp) + flex * perFlex;
                if (control) SetChild(child, axis, pos, cell);
                else
                {
                    // An uncontrolled child keeps its size and is aligned inside its cell, so
                    // expansion shows as space around it.
                    float own = LayoutUtility.CurrentSize(child, axis, size);
                    SetChild(child, axis, pos + (cell - own) * align, own);
                }
                pos += cell + Spacing;
            }
        }
    }
}

/// <summary>Stacks its children top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}

/// <summary>Lines its children up left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Cells of one size, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set { field = value; UiSystem.Touch(); } } = new(100, 100);
    public Vector2 Spacing { get; set { field = value; UiSystem.Touch(); } }
    public GridConstraint Constraint { get; set { field = value; UiSystem.Touch(); } }
    /// <summary>
    /// Kept at 1 or more because Columns and CalcPreferred divide by it.
    /// </summary>
    public int ConstraintCount { get; set { field = Math.Max(1, value); UiSystem.Touch(); } } = 2;

    /// <summary>
    /// In flexible mode, adding one spacing to the inner width lets each column count as cell plus
    /// spacing: 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3. The small constant
    /// keeps rounding from losing a column that just fits. A fixed row count of 3 with 7 children
    /// gives 3 columns. The result is at least 1, even when one cell does not fit.
    /// </summary>
    int Columns(float width, int n)
    {
        int cols = Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => (int)MathF.Ceiling(n / (float)ConstraintCount),
            _ => (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)),
        };
        return Math.Max(1, cols);
    }

    internal override void Arrange(RectTransform self)
    {
        var kids = Children(self);
        int n = kids.Count;
        if (n == 0) return;
        var size = self.size;
        // Capped at the number of children so alignment uses only occupied columns: two cells in a
        // grid with room for five are centred as a pair.
        int cols = Math.Min(Columns(size.X, n), n);
        int rows = (int)MathF.Ceiling(n / (float)cols);
        float needW = cols * CellSize.X + (cols - 1) * Spacing.X;
        float needH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        // If the cells need more than the inner size, the remainder is negative, and centred or
        // right alignment starts them before the padding edge.
        float x0 = Padding.Left + (size.X - Padding.Horizontal - needW) * Alignment(0);
        float y0 = Padding.Top + (size.Y - Padding.Vertical - needH) * Alignment(1);
        for (int i = 0; i < n; i++)
        {
            // Row by row: with 3 columns, child 4 lands in column 1 of row 1, counting from 0.
            int c = i % cols, r = i / cols;
            SetChild(kids[i], 0, x0 + c * (CellSize.X + Spacing.X), CellSize.X);
            SetChild(kids[i], 1, y0 + r * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }

    /// <summary>
    /// A flexible grid can shrink to one column, so its minimum width is a single cell plus
    /// padding; otherwise minimum and preferred are the same.
    /// </summary>
    internal override float CalcMin(RectTransform self, int axis) =>
        axis == 0 && Constraint == GridConstraint.Flexible ? Padding.Horizontal + CellSize.X : CalcPreferred(self, axis);

    internal override float CalcPreferred(RectTransform self, int axis)
    {
        int n = Children(self).Count;
        if (axis == 0)
        {
            // With no constraint the preferred width aims at a roughly square grid without looking
            // at the current width: 7 children give 3 columns.
            int cols = Constraint switch
            {
                GridConstraint.FixedColumnCount => ConstraintCount,
                GridConstraint.FixedRowCount => (int)MathF.Ceiling(n / (float)ConstraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            cols = Math.Max(1, cols);
            return Padding.Horizontal + cols * CellSize.X + (cols - 1) * Spacing.X;
        }
        // The height, unlike the width, follows the columns that fit the current width, so it is
        // right only once the width is set. Treating no children as one avoids a division by zero,
        // and the row count then comes out as 0, leaving just the padding.
        int c2 = Math.Min(Columns(self.size.X, Math.Max(1, n)), Math.Max(1, n));
        int rows = n == 0 ? 0 : (int)MathF.Ceiling(n / (float)c2);
        return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    /// <summary>
    /// The grid asks for no spare room itself; a LayoutElement on it or a parent's forced expansion
    /// can still give it some.
    /// </summary>
    internal override float CalcFlexible(RectTransform self, int axis) => 0;
}
