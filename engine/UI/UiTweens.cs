using System.Numerics;

namespace Quillmere.Engine;

/// <summary>Tweens of UI values on top of the generic tween engine; each replaces a running tween of the same value.</summary>
public static class UiTweens
{
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        Tween.To(rt, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v, end, duration, "anchorPos");

    public static Tweener<float> TweenAnchorPosX(this RectTransform rt, float end, float duration) =>
        Tween.To(rt, () => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, end, duration, "anchorPos.x");

    public static Tweener<float> TweenAnchorPosY(this RectTransform rt, float end, float duration) =>
        Tween.To(rt, () => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }, end, duration, "anchorPos.y");

    /// <summary>Tweens the size delta (the plain size for point anchors).</summary>
    public static Tweener<Vector2> TweenSize(this RectTransform rt, Vector2 end, float duration) =>
        Tween.To(rt, () => rt.SizeDelta, v => rt.SizeDelta = v, end, duration, "sizeDelta");

    /// <summary>An image's or a text's colour.</summary>
    public static Tweener<Color> TweenColor(this Graphic g, Color end, float duration) =>
        Tween.To(g, () => g.Color, v => g.Color = v, end, duration, "color");

    /// <summary>Only the alpha of an image's or a text's colour.</summary>
    public static Tweener<float> TweenFade(this Graphic g, float endAlpha, float duration) =>
        Tween.To(g, () => g.Color.a, v => g.Color = g.Color.WithAlpha(v), endAlpha, duration, "alpha");

    public static Tweener<float> TweenFillAmount(this Image image, float end, float duration) =>
        Tween.To(image, () => image.FillAmount, v => image.FillAmount = v, end, duration, "fillAmount");

    public static Tweener<float> TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tween.To(group, () => group.Alpha, v => group.Alpha = v, endAlpha, duration, "alpha");

    /// <summary>
    /// Types a text in over the duration. The whole text is set at once and revealed letter by letter, so rich-text
    /// markup is never cut in half; with <paramref name="scramble"/> a few letters ahead of the reveal show as random ones.
    /// </summary>
    public static Tweener<float> TweenText(this Text text, string end, float duration, bool scramble = false, int scrambleLength = 4)
    {
        text.Value = end;
        text.SetReveal(0f, scramble ? scrambleLength : 0);
        var t = Tween.To(text, () => 0f, v => text.SetReveal(v, scramble ? scrambleLength : 0), 1f, duration, "text");
        t.SetEase(Ease.Linear);
        t.OnComplete(() => text.SetReveal(1f));
        return t;
    }
}
