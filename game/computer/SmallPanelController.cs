/*
 * Polls the window's maximized flag each frame and acts only when it changes, using `panelIsSmall`
 * and `panelIsMaximized` to remember the last state. Maximizing takes effect at once: scrolling
 * goes off and the content is stretched. Going back is delayed by 0.3 seconds through
 * `PanelIsSmaled`, which restores the saved rectangle and the scrolling. The money text and the
 * bars' thumbs are refreshed in the same pass.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// A window whose content scrolls while the window is small and fits the window, inside margins, while it is
/// maximized.
/// </summary>
public sealed class SmallPanelController : Component
{
    public Panel? myPanel;
    public ScrollRect? myScrollRect;
    public SceneObject? verticalScroll, horizontalScroll;
    public RectTransform? myAllContent;
    public float left, right, top, bottom;
    public bool panelIsSmall, panelIsMaximized;
    /// <summary>Optional: a money text kept up to date.</summary>
    public Text? currencyTxt;

    // the content's rectangle while small, given back when the window is small again
    (Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)? smallLayout;

    protected override void Update()
    {
        if (currencyTxt != null)
        {
            // One decimal, so 12.34 shows as "$12.3"; without a game manager it reads "$0.0".
            string money = "$" + (GameManager.Instance?.money ?? 0f).ToString("F1", CultureInfo.InvariantCulture);
            if (currencyTxt.Value != money) currencyTxt.Value = money;
        }
        if (myPanel == null) return;
        if (!myPanel.isMaximize)
        {
            panelIsSmall = true;
            if (panelIsMaximized)
            {
                panelIsMaximized = false;
                Invoke(nameof(PanelIsSmaled), 0.3f);
            }
        }
        else
        {
            panelIsMaximized = true;
            if (panelIsSmall)
            {
                panelIsSmall = false;
                // Maximized again within the 0.3 seconds, the pending restore would otherwise
                // shrink the content and bring the bars back in a large window.
                CancelInvoke(nameof(PanelIsSmaled));
                if (myScrollRect != null) myScrollRect.Enabled = false;
                verticalScroll?.SetActive(false);
                horizontalScroll?.SetActive(false);
                if (myAllContent != null)
                {
                    var c = myAllContent;
                    // Taken once only: on a quick second maximize the content may still be
                    // stretched, and that rectangle must not replace the small one.
                    smallLayout ??= (c.AnchorMin, c.AnchorMax, c.OffsetMin, c.OffsetMax);
                    c.AnchorMin = Vector2.Zero;
                    c.AnchorMax = Vector2.One;
                    // With left 10 and right 30, the content ends up 40 narrower than its parent.
                    c.OffsetMin = new Vector2(left, bottom);
                    c.OffsetMax = new Vector2(-right, -top);
                }
            }
        }
        Thumbs();
    }

    /// <summary>Scrolling again, once the window has gone back to its normal size.</summary>
    public void PanelIsSmaled()
    {
        if (myAllContent != null && smallLayout is { } l)
        {
            myAllContent.AnchorMin = l.anchorMin;
            myAllContent.AnchorMax = l.anchorMax;
            myAllContent.OffsetMin = l.offsetMin;
            myAllContent.OffsetMax = l.offsetMax;
        }
        if (myScrollRect != null) myScrollRect.Enabled = true;
        verticalScroll?.SetActive(true);
        horizontalScroll?.SetActive(true);
    }

    // each bar's thumb shows where the view is
    void Thumbs()
    {
        if (myScrollRect == null || !myScrollRect.Enabled) return;
        var at = myScrollRect.NormalizedPosition;
        Thumb(verticalScroll, new Vector2(0.5f, at.Y));
        Thumb(horizontalScroll, new Vector2(at.X, 0.5f));
    }

    static void Thumb(SceneObject? bar, Vector2 at)
    {
        var thumb = bar != null && bar.ActiveSelf ? bar.Transform.Find("Thumb") : null;
        if (thumb == null) return;
        var rt = RectTransform.Of(thumb.SceneObject);
        if (rt.AnchorMin == at && rt.AnchorMax == at) return;
        rt.AnchorMin = rt.AnchorMax = at;
        // Pivot and anchor share the value, so the thumb stays inside its bar: at 1 its top edge
        // meets the bar's top, at 0 the bottoms meet.
        rt.Pivot = at;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
