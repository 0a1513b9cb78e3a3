using System.Numerics;

namespace Quillmere.Engine;

/// <summary>An on-screen button that holds a named virtual button while the pointer presses it (mouse-only play).</summary>
public sealed class VirtualButton : Component, IPointerDownHandler, IPointerUpHandler
{
    bool held;

    /// <summary>The virtual button's name ("interact", "jump" …).</summary>
    public string ButtonName { get; set; } = "";

    public bool IsHeld => held;

    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button != 0 || ButtonName.Length == 0) return;
        held = true;
        VirtualInput.SetButton(ButtonName, true);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.Button != 0) return;
        Release();
    }

    void Release()
    {
        if (!held) return;
        held = false;
        VirtualInput.SetButton(ButtonName, false);
    }

    protected internal override void OnDisable() => Release();
}

/// <summary>An on-screen stick: dragging its knob writes two virtual axes in -1..1 (y up); letting go centres it.</summary>
public sealed class VirtualJoystick : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public string HorizontalAxis { get; set; } = "Horizontal";
    public string VerticalAxis { get; set; } = "Vertical";
    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float Radius { get; set; } = 80f;
    /// <summary>The knob, anchored at the stick's centre and moved with the pointer.</summary>
    public RectTransform? Knob { get; set; }

    public Vector2 Value { get; private set; }

    public void OnPointerDown(PointerEventData e) => Follow(e);
    public void OnBeginDrag(PointerEventData e) => Follow(e);
    public void OnDrag(PointerEventData e) => Follow(e);
    public void OnEndDrag(PointerEventData e) => Centre();
    public void OnPointerUp(PointerEventData e) => Centre();

    void Follow(PointerEventData e)
    {
        var rt = RectTransform.Of(SceneObject);
        if (e.Button != 0 || !rt.ScreenToLocal(e.CanvasPosition, out var local)) return;
        // from the stick's centre, wherever its pivot is; the knob is anchored at that centre
        var off = local - rt.LocalRect.Center;
        if (off.Length() > Radius && Radius > 0) off = Vector2.Normalize(off) * Radius;
        Set(Radius > 0 ? off / Radius : Vector2.Zero);
    }

    void Centre() => Set(Vector2.Zero);

    void Set(Vector2 v)
    {
        Value = v;
        VirtualInput.SetAxis(HorizontalAxis, v.X);
        VirtualInput.SetAxis(VerticalAxis, v.Y);
        if (Knob != null && Knob.IsAlive) Knob.AnchoredPosition = v * Radius;
    }

    protected internal override void OnDisable()
    {
        if (Value != Vector2.Zero) Centre();
    }
}
