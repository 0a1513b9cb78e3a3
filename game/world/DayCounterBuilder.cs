using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The day counter at the top right, left of the clock and on its canvas (under the HUD's panels).</summary>
internal static class DayCounterBuilder
{
    /// <param name="clockCanvas">The canvas the clock is on.</param>
    public static DayCounter Build(Transform clockCanvas)
    {
        var panel = Ui.Panel(clockCanvas, "DayCounter", new Vector2(170, 64), new Vector2(-215, -30), new Vector2(1f, 1f), new Color(0f, 0f, 0f, 0.5f), 12f);
        panel.RectTransform.Pivot = new Vector2(1f, 1f);
        panel.RaycastTarget = false;
        var counter = panel.SceneObject.AddComponent<DayCounter>();
        counter.dayTxt = Ui.Label(panel.Transform, "Day", "", 34f, TextAnchor.MiddleCenter);
        return counter;
    }
}
