using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The game scene's options (language, volume, look, picture quality), opened from the game's settings over the
/// pause window; the scene's wiring gives them the player's input reader, which takes the look settings.
/// </summary>
internal static class GameSettingsBuilder
{
    public static SettingsPanelBuilder.Parts Build(GamePanelsBuilder.Panels hud, SceneObject player)
    {
        var camera = player.GetComponentInChildren<Camera>(includeInactive: true)!.SceneObject;
        var quality = camera.GetComponent<CameraQuality>() ?? camera.AddComponent<CameraQuality>();
        SettingsPanelBuilder.Parts? parts = null;
        parts = SettingsPanelBuilder.Build(hud.Root.Transform, gamescene: true, new[] { quality }, () => parts!.Panel.SetActive(false));
        parts.Panel.SetActive(false);

        // the options and their key list open over the settings and close with them (the holder with the
        // settings menu stays where it is, active from the start, so the stored language applies at once)
        var layer = hud.SettingsPanel.Transform;
        var keys = parts.Holder.Transform.Find("KeysPanel");
        foreach (var dialog in new[] { parts.Panel.Transform, keys })
        {
            if (dialog == null) continue;
            dialog.SetParent(layer, worldPositionStays: false);
            // "ESC" closes them one at a time through the game manager; the keyboard's own Escape must not close a
            // second one in the same frame
            dialog.SceneObject.GetComponent<ModalPanel>()?.Cancel.RemoveAllListeners();
        }

        var window = layer.Find("Window") ?? layer;
        var options = Ui.Button(window, "OptionsButton", Messages.MenuOptions, new Vector2(320, 76), new Vector2(0, -140),
            onClick: () => parts.Panel.SetActive(true), fontSize: 30f);
        // before Back, so Tab goes down the window in the order it reads
        var back = window.Find("BackButton");
        if (back != null) options.Transform.SetSiblingIndex(back.GetSiblingIndex());
        return parts;
    }
}
