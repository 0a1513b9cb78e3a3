using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The power-off warning sign on the HUD: shown by the game manager while the mains are off and the player is in
/// the cafe, so a tripped switch is noticed at once.
/// </summary>
internal static class PowerWarningBuilder
{
    static readonly Color Face = new(0.55f, 0.08f, 0.06f, 0.9f), Sign = new(1f, 0.84f, 0.25f);

    public static SceneObject Build(Transform hud)
    {
        // under the top notice, clear of the middle one
        var panel = Ui.Panel(hud, "ElectricWarning", new Vector2(460, 76), new Vector2(0, -150), Ui.TopCenter, Face, 16f);
        panel.RaycastTarget = false;
        var icon = Ui.Label(panel.Transform, "Sign", "\u26A0", 46f, TextAnchor.MiddleCenter, Sign);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(70, 70), new Vector2(12, 0), new Vector2(0f, 0.5f));
        var text = Ui.Label(panel.Transform, "Text", Messages.TableWarningNoPower, 34f, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch(80, 6, 16, 6);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
