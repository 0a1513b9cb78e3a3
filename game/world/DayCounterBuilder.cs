using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The day counter at the top right, left of the clock and on its canvas (under the HUD's panels).</summary>
internal static class DayCounterBuilder
{
    public static DayCounter Build(Transform hud, GameManager gm)
    {
        var canvas = gm.civilManager?.timeTxt?.Transform.Parent?.Parent ?? hud;
        var panel = Ui.Panel(canvas, "DayCounter", new Vector2(170, 64), new Vector2(-215, -30), new Vector2(1f, 1f), new Color(0f, 0f, 0f, 0.5f), 12f);
        panel.RectTransform.Pivot = new Vector2(1f, 1f);
        panel.RaycastTarget = false;
        var counter = panel.SceneObject.AddComponent<DayCounter>();
        counter.gameManager = gm;
        counter.dayTxt = Ui.Label(panel.Transform, "Day", "", 34f, TextAnchor.MiddleCenter);
        return counter;
    }
}
