using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The wallpaper picker: one button per wallpaper; the choice goes on every customer monitor in the cafe.</summary>
public sealed class Wallpapers : Component
{
    public Button? wallpaperBtn1, wallpaperBtn2, wallpaperBtn3, wallpaperBtn4, wallpaperBtn5, wallpaperBtn6, wallpaperBtn7;

    Button?[] Buttons => new[] { wallpaperBtn1, wallpaperBtn2, wallpaperBtn3, wallpaperBtn4, wallpaperBtn5, wallpaperBtn6, wallpaperBtn7 };

    /// <summary>A wallpaper button, 1 to 7.</summary>
    public void ChangeWallpaper(int number)
    {
        SaveStore.SetInt("pcwallpapernum", number);
        ChecPCkWallpapers();
    }

    /// <summary>Applies the stored choice: its button is the one that cannot be pressed, the monitors show it.</summary>
    public void ChecPCkWallpapers()
    {
        int number = SaveStore.GetInt("pcwallpapernum");
        var buttons = Buttons;
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i] != null) buttons[i]!.Interactable = i + 1 != number;
        foreach (var monitor in SceneObject.Scene.FindObjectsOfType<HelperCanvas>(includeInactive: true))
            monitor.SetBgWallpaper(number);
    }
}
