using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// A scroll view: moves its content (a direct child of the viewport) by the wheel and by dragging, kept
/// inside the viewport. The viewport clips: the scroll view itself when no viewport is set, else give the
/// viewport a <see cref="RectMask"/> (setting <see cref="Viewport"/> adds one when missing).
/// </summary>
public sealed class ScrollRect : Component, IScrollHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    RectTransform? content, viewport;
    internal Vector2 range, scrolled;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform? Content
    {
        get => content;
        set
        {
            if (content != null && content.scroller == this) content.scroller = null;
            content = value;
            if (content != null) content.scroller = this;
            UiSystem.Touch();
        }
    }

    public RectTransform? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            if (viewport != null && viewport.GetComponent<RectMask>() == null && viewport.GetComponent<Mask>() == null)
                viewport.AddComponent<RectMask>();
            UiSystem.Touch();
        }
    }

    internal RectTransform ViewportOrSelf => viewport ?? RectTransform.Of(SceneObject);

    /// <summary>0..1 on each axis: x 0 at the left, y 1 at the top (as the usual scroll view counts).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            Content?.EnsureLaid();
            return new Vector2(range.X > 0 ? scrolled.X / range.X : 0, range.Y > 0 ? 1 - scrolled.Y / range.Y : 1);
        }
        set
        {
            if (content == null) return;
            content.EnsureLaid();
            var target = new Vector2(Mathf.Clamp01(value.X) * range.X, (1 - Mathf.Clamp01(value.Y)) * range.Y);
            var d = target - scrolled;
            var ap = content.AnchoredPosition;
            if (Horizontal) ap.X -= d.X;
            if (Vertical) ap.Y += d.Y;
            content.AnchoredPosition = ap;
            scrolled = new Vector2(Horizontal ? target.X : scrolled.X, Vertical ? target.Y : scrolled.Y);
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public void ScrollToTop() => VerticalNormalizedPosition = 1f;
    public void ScrollToBottom() => VerticalNormalizedPosition = 0f;

    /// <summary>Moves the content by canvas units (x right, y up), as the wheel and a drag do.</summary>
    public void ScrollBy(Vector2 contentDelta)
    {
        if (content == null) return;
        var ap = content.AnchoredPosition;
        if (Horizontal) ap.X += contentDelta.X;
        if (Vertical) ap.Y += contentDelta.Y;
        content.AnchoredPosition = ap;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnScroll(PointerEventData e)
    {
        var d = e.ScrollDelta;
        // the wheel scrolls vertically, or sideways when only horizontal scrolling is on
        if (!Vertical && Horizontal && d.X == 0) d = new Vector2(d.Y, 0);
        ScrollBy(new Vector2(d.X * ScrollSensitivity, -d.Y * ScrollSensitivity));
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (e.Button != 0) return;
        float s = RectTransform.Of(SceneObject).canvas?.ScaleFactor ?? 1f;
        // window pixels are y down; canvas units are y up
        ScrollBy(new Vector2(e.CanvasDelta.X / s, -e.CanvasDelta.Y / s));
    }

    public void OnEndDrag(PointerEventData e) { }

    protected internal override void OnEnable() => UiSystem.Touch();
    protected internal override void OnDisable() => UiSystem.Touch();
}
