using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// What the customers' screens play: the frames of the movies, web pages, games and ZornHub as image names (each a
/// picture the host makes from its name), and the two images and the movie's frame on a screen overlay's desktop.
/// </summary>
internal static class CustomerScreensBuilder
{
    // a scene is held for several frames of a 0.1 s show, so a screen changes its picture calmly
    const int MovieScenes = 4, GameScenes = 3, HeldFrames = 6, WebPages = 10, ZornHubPages = 6;

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static PcImagesManager Images(Transform computerManagers)
    {
        var images = World.Add<PcImagesManager>(computerManagers, "PcImagesManager");
        for (int m = 1; m <= PcImagesManager.MovieCount; m++)
            typeof(PcImagesManager).GetField("movieImage" + N(m))!.SetValue(images, Held("movie" + N(m) + "_scene", MovieScenes));
        for (int g = 1; g <= PcImagesManager.GameCount; g++)
            typeof(PcImagesManager).GetField("gamesImage" + N(g))!.SetValue(images, Held("game" + N(g) + "_scene", GameScenes));
        images.webBrowserImage = Enumerable.Range(1, WebPages).Select(p => "web_page" + N(p) + "_art").ToArray();
        images.zornHubImage = Enumerable.Range(1, ZornHubPages).Select(p => "zornhub_page" + N(p) + "_art").ToArray();
        return images;
    }

    static string[] Held(string prefix, int scenes) =>
        Enumerable.Range(1, scenes).SelectMany(s => Enumerable.Repeat(prefix + N(s) + "_art", HeldFrames)).ToArray();

    /// <summary>The show's images on the overlay's desktop, so they go dark with it; called once the overlay is complete.</summary>
    public static void OnMonitor(HelperCanvas overlay)
    {
        var desktop = overlay.desktopBg!.Transform;
        // during play the desktop covers the checklist; the warnings stay over it
        desktop.SetAsLastSibling();
        foreach (var warning in new[] { overlay.warningChairAndMonitorNotFit, overlay.tableNotBuildedError, overlay.electricProblem })
            warning?.Transform.SetAsLastSibling();
        var tube = Ui.Screen(desktop, "TubeBg", new Color(0.02f, 0.02f, 0.03f));
        tube.RaycastTarget = false;
        tube.SceneObject.SetActive(false);
        overlay.tubeBg = tube.SceneObject;
        overlay.imgShower = Shower(desktop, "ImgShower");
        overlay.imgShower2 = Shower(desktop, "ImgShower2");
    }

    static Image Shower(Transform desktop, string name)
    {
        var img = Ui.Fill(desktop, name, 8, 8, 8, 8).SceneObject.AddComponent<Image>();
        img.RaycastTarget = false;
        // the inventory's blank picture until a show runs
        img.Sprite = "icon_empty";
        return img;
    }
}
