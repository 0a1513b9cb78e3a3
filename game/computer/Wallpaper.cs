using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The desktop's own background, one of a list of pictures, kept under "Wallpaper".</summary>
public sealed class Wallpaper : Component
{
    public Image? wallpaperObject;
    /// <summary>The pictures to choose from, by image name.</summary>
    public List<string> ImageList = new();
    public string currentSprite = "";
    public int wallpaperPrefs, currentImageIndex;

    protected override void Start()
    {
        wallpaperPrefs = SaveStore.GetInt("Wallpaper");
        Show(wallpaperPrefs);
    }

    public void setWallpaper(int WallpaperIndex)
    {
        Show(WallpaperIndex);
        SaveStore.SetInt("Wallpaper", currentImageIndex);
    }

    // a stored index outside the list (an edited or older save) shows the nearest picture
    void Show(int index)
    {
        if (ImageList.Count == 0) return;
        currentImageIndex = Math.Clamp(index, 0, ImageList.Count - 1);
        currentSprite = ImageList[currentImageIndex];
        if (wallpaperObject != null) wallpaperObject.Sprite = currentSprite;
    }
}
