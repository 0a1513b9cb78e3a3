using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A panel's title bar: pressing brings the panel to the front, dragging moves it within a small range.</summary>
public sealed class Header : Component, IPointerDownHandler, IDragHandler
{
    public RectTransform? headerTransform;
    public float dragSpeed = 60f;

    public void OnPointerDown(PointerEventData eventData) => headerTransform?.SetAsLastSibling();

    public void OnDrag(PointerEventData eventData)
    {
        if (headerTransform == null) return;
        // window pixels grow downwards, anchored positions upwards
        var move = new Vector2(eventData.Delta.X, -eventData.Delta.Y);
        // the real frame time: panels of a paused game are dragged too
        var p = headerTransform.AnchoredPosition + move * GameTime.UnscaledDeltaTime * dragSpeed;
        p.Y = Math.Clamp(p.Y, -15f, 20f);
        p.X = Math.Clamp(p.X, -75f, 75f);
        headerTransform.AnchoredPosition = p;
    }
}
