using System.Collections;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Slides the HUD's bars in and out of view. It only moves them; their owners set how full they are.
/// A new slide starts from wherever the bar is.
/// </summary>
public sealed class GameCanvas : Component
{
    public RectTransform? runBar;
    public RectTransform? healthBar;
    public RectTransform? energyBar, hungerBar, sleepBar;
    public RectTransform? baseballDurabilityBar, sprayDurabilityBar, extinguisherDurabilityBar;
    public Ease runBarEase = Ease.OutQuad;
    public bool statsOn;
    public bool baseballBatOpened;

    const float Seconds = 1f;

    public void OpenRunBar() => Slide(runBar, -46, 38);
    public void CloseRunBar() => Slide(runBar, 200, 38);

    public void OpenHealthBar() => Slide(healthBar, 25, -152);
    public void CloseHealthBar() => Slide(healthBar, -403, -152);

    public void OpenStats()
    {
        SlideStats(25);
        statsOn = true;
    }

    public void CloseStats()
    {
        SlideStats(-403);
        statsOn = false;
    }

    public void OpenBaseballDurabilityBar()
    {
        Slide(baseballDurabilityBar, -39, 625);
        // each swing keeps the bar up for another 5 s
        CancelInvoke(nameof(CloseBaseballDurabilityBar));
        Invoke(nameof(CloseBaseballDurabilityBar), 5f);
        baseballBatOpened = true;
    }

    public void CloseBaseballDurabilityBar()
    {
        Slide(baseballDurabilityBar, 210, 625);
        baseballBatOpened = false;
    }

    public void OpenSprayDurabilityBar() => Slide(sprayDurabilityBar, -39, 625);
    public void CloseSprayDurabilityBar() => Slide(sprayDurabilityBar, 210, 625);

    public void OpenExtinguisherDurabilityBar() => Slide(extinguisherDurabilityBar, -39, 625);
    public void CloseExtinguisherDurabilityBar() => Slide(extinguisherDurabilityBar, 210, 625);

    /// <summary>Start it on this component: waits <paramref name="delay"/> s of game time, then opens the stats.</summary>
    public IEnumerator OpenStatsWithDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        OpenStats();
    }

    public IEnumerator CloseStatsWithDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        CloseStats();
    }

    void SlideStats(float x)
    {
        Slide(energyBar, x, -192);
        Slide(hungerBar, x, -242)?.SetDelay(0.05f);
        Slide(sleepBar, x, -292)?.SetDelay(0.1f);
    }

    Tweener<Vector2>? Slide(RectTransform? bar, float x, float y)
    {
        if (bar == null || !bar.IsAlive) return null;
        return bar.TweenAnchorPos(new Vector2(x, y), Seconds).SetEase(runBarEase);
    }
}
