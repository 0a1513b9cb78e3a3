using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A window that can be maximized: it tweens between its normal and its maximized rectangle.</summary>
public sealed class Panel : Component
{
    public RectTransform? rectTransform;
    public Vector2 min_anchorMin, min_anchorMax, min_offsetMax, min_offsetMin;
    public Vector2 max_anchorMin, max_anchorMax, max_offsetMax, max_offsetMin;
    public Ease maximixeEase = Ease.OutQuad;
    public Ease minimizeEase = Ease.OutQuad;
    public float maximizeAndMinimizeTimer = 0.7f;
    public bool isMaximize;
    public bool youcanusebutton = true;

    bool captured;

    // a window added without layouts keeps the rectangle it has as its normal one
    protected override void Awake()
    {
        rectTransform ??= RectTransform.Of(SceneObject);
        if (!captured) GetValues();
    }

    /// <summary>The title bar's maximize button: to the other layout, ignored while a change runs.</summary>
    public void MaximixeAndMinimizeButton()
    {
        if (!youcanusebutton || rectTransform == null) return;
        if (isMaximize)
        {
            To(min_anchorMin, min_anchorMax, min_offsetMax, min_offsetMin, minimizeEase);
            isMaximize = false;
        }
        else
        {
            To(max_anchorMin, max_anchorMax, max_offsetMax, max_offsetMin, maximixeEase);
            isMaximize = true;
        }
        youcanusebutton = false;
    }

    void To(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMax, Vector2 offsetMin, Ease ease)
    {
        var rt = rectTransform!;
        float s = maximizeAndMinimizeTimer;
        Tween.To(rt, () => rt.AnchorMin, v => rt.AnchorMin = v, anchorMin, s, "anchorMin").SetEase(ease);
        Tween.To(rt, () => rt.AnchorMax, v => rt.AnchorMax = v, anchorMax, s, "anchorMax").SetEase(ease);
        Tween.To(rt, () => rt.OffsetMax, v => rt.OffsetMax = v, offsetMax, s, "offsetMax").SetEase(ease);
        Tween.To(rt, () => rt.OffsetMin, v => rt.OffsetMin = v, offsetMin, s, "offsetMin").SetEase(ease)
            .OnComplete(() => youcanusebutton = true);
    }

    /// <summary>Keeps the rectangle as it is now as the normal layout.</summary>
    public void GetValues()
    {
        var rt = rectTransform ??= RectTransform.Of(SceneObject);
        (min_anchorMin, min_anchorMax, min_offsetMax, min_offsetMin) = (rt.AnchorMin, rt.AnchorMax, rt.OffsetMax, rt.OffsetMin);
        captured = true;
    }

    /// <summary>Keeps the rectangle as it is now as the maximized layout.</summary>
    public void GetMaximumValues()
    {
        var rt = rectTransform ??= RectTransform.Of(SceneObject);
        (max_anchorMin, max_anchorMax, max_offsetMax, max_offsetMin) = (rt.AnchorMin, rt.AnchorMax, rt.OffsetMax, rt.OffsetMin);
    }

    public void TestMinimize() => Apply(min_anchorMin, min_anchorMax, min_offsetMax, min_offsetMin);

    public void TestMaximize() => Apply(max_anchorMin, max_anchorMax, max_offsetMax, max_offsetMin);

    void Apply(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMax, Vector2 offsetMin)
    {
        var rt = rectTransform ??= RectTransform.Of(SceneObject);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.OffsetMax = offsetMax;
        rt.OffsetMin = offsetMin;
    }
}
