/*
 * Makes two matching sets of wallpaper images: Build lays out the picker's buttons and stores them
 * in its fields, and OnMonitor fills a screen overlay and gives it the array of images. Both get
 * their sprites from Picture with numbers from 1, so button n and overlay index n - 1 show the
 * same wallpaper.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The wallpaper picker's page (seven buttons, one per wallpaper) and the wallpapers on a monitor's screen overlay,
/// which show its choice outside play.
/// </summary>
internal static class WallpapersWindowBuilder
{
    /// <summary>
    /// Tied to the button fields assigned at the end of Build: a smaller count makes that
    /// assignment index past the array, a larger one leaves buttons without a field.
    /// </summary>
    public const int Count = 7;

    public static string Picture(int number) => "wallpaper_" + number;

    public static void Build(Wallpapers picker, Transform page)
    {
        Ui.Label(page, "Info", Messages.WallpapersInfo, 30f, TextAnchor.MiddleCenter, Ui.Muted).RectTransform.Place(Ui.TopCenter, new Vector2(1000, 60), new Vector2(0, -30));
        var buttons = new Button[Count];
        for (int i = 0; i < Count; i++)
        {
            // A fresh variable per pass for the click handler to capture; capturing i would make
            // each button ask for 7, its value after the loop.
            int n = i + 1;
            // Four columns centred on zero give x = -375, -125, 125 and 375; i = 4 to 6 start the
            // second row from the left.
            var pos = new Vector2((i % 4 - 1.5f) * 250, i < 4 ? 90 : -110);
            buttons[i] = AppUi.PictureButton(page, "WallpaperBtn" + n, Picture(n), new Vector2(230, 150), pos - new Vector2(0, 40), () => picker.ChangeWallpaper(n));
            var number = Ui.Panel(buttons[i].Transform, "Number", new Vector2(44, 44), new Vector2(10, 10), Vector2.Zero, new Color(0f, 0f, 0f, 0.55f), 22f);
            number.RectTransform.Pivot = Vector2.Zero;
            number.RaycastTarget = false;
            Ui.Label(number.Transform, "Label", n.ToString(System.Globalization.CultureInfo.InvariantCulture), 26f, TextAnchor.MiddleCenter);
        }
        (picker.wallpaperBtn1, picker.wallpaperBtn2, picker.wallpaperBtn3, picker.wallpaperBtn4, picker.wallpaperBtn5, picker.wallpaperBtn6, picker.wallpaperBtn7) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5], buttons[6]);
    }

    /// <summary>The seven wallpapers over a screen overlay's desktop background group, one shown at a time.</summary>
    public static void OnMonitor(HelperCanvas overlay)
    {
        var group = overlay.wallpapers!.Transform;
        var shown = new SceneObject[Count];
        for (int i = 0; i < Count; i++)
        {
            var img = Ui.Screen(group, "BgWallpaper" + (i + 1), Color.white);
            img.Sprite = Picture(i + 1);
            img.RaycastTarget = false;
            img.SceneObject.SetActive(i == 0);
            shown[i] = img.SceneObject;
        }
        overlay.bgWallpapers = shown;
    }
}
