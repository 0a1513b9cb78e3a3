using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The monitor wallpaper picker.</summary>
public sealed class Wallpapers : Component
{
    public int chosenWallpaper;

    public void ChecPCkWallpapers() => chosenWallpaper = SaveStore.GetInt("pcwallpapernum");
}
