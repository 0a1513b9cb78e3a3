/*
 * Creates the player's screen elements under the HUD and stores them in PlayerRay's fields, so the
 * ray can show and hide them later. Everything starts invisible except the crosshair. The fader is
 * created after the crosshair and before the two texts, so the black covers the one and leaves the
 * others readable.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The player's crosshair, the looked-at name under it and the full-screen fader with its two texts.</summary>
internal static class PlayerHudBuilder
{
    public static void Build(Transform hud, PlayerRay ray)
    {
        var crosshair = Ui.Panel(hud, "Crosshair", new Vector2(8, 8), Vector2.Zero, new Color(1f, 1f, 1f, 0.85f), Ui.Center);
        crosshair.CornerRadius = 4;
        // Keeps the dot from taking clicks meant for panels; the ring and the fader do the same.
        crosshair.RaycastTarget = false;
        var ring = Ui.Panel(hud, "CrosshairOutline", new Vector2(22, 22), Vector2.Zero, new Color(0.2f, 1f, 0.3f, 0.9f), Ui.Center);
        ring.CornerRadius = 11;
        ring.RaycastTarget = false;
        ring.SceneObject.SetActive(false);
        ray.crosshair = crosshair.SceneObject;
        ray.crosshairOutline = ring.SceneObject;

        var name = Ui.Label(hud, "ItemInfoText", "", new Vector2(700, 50), new Vector2(0, -48), 30, Ui.Ink);
        // Hidden by zero scale, not deactivated, so showing it means scaling it up.
        name.Transform.LocalScale = Vector3.Zero;
        ray.itemInfoTxt = name;

        var fader = Ui.Screen(hud, "Fader", Color.black);
        fader.Color = new Color(0f, 0f, 0f, 0f);
        fader.RaycastTarget = false;
        ray.fader = fader;

        var falling = Ui.Label(hud, "FallingText", Messages.RayFainted, 56, TextAnchor.MiddleCenter);
        falling.SceneObject.SetActive(false);
        ray.fallingTxt = falling.SceneObject;
        var sleeping = Ui.Label(hud, "SleepingText", Messages.RaySleeping, 56, TextAnchor.MiddleCenter);
        sleeping.SceneObject.SetActive(false);
        ray.sleepingObj = sleeping.SceneObject;
    }
}
