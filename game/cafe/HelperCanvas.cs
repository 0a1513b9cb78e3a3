using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// A monitor's or a table's screen overlay: before the table is ready its checklist and warning board, during a
/// customer's play the computer's screen. The slideshows only note what plays until their frames exist.
/// </summary>
public sealed class HelperCanvas : Component
{
    public SceneObject? bg, vrReadyIcon;
    public SceneObject? caseOpenTick, caseCloseTick, screenOpenTick, screenCloseTick, chairOpenTick, chairCloseTick;
    public SceneObject? keyboardOpenTick, keyboardCloseTick, mouseOpenTick, mouseCloseTick;
    public SceneObject? vrHeadsetOpenTick, vrHeadsetCloseTick, vr1ControllerOpenTick, vr1ControllerCloseTick;
    public SceneObject? vr2ControllerOpenTick, vr2ControllerCloseTick, consoleCaseOpenTick, consoleCaseCloseTick;
    public SceneObject? consoleControllerOpenTick1, consoleControllerCloseTick1, consoleControllerOpenTick2, consoleControllerCloseTick2;
    public SceneObject? tvOpenTick, tvCloseTick;
    public SceneObject? wallpapers;
    /// <summary>The desktop wallpapers, one shown at a time.</summary>
    public SceneObject[] bgWallpapers = Array.Empty<SceneObject>();
    public SceneObject? warningChairAndMonitorNotFit, tableNotBuildedError, electricProblem, desktopBg, electricForVrAndPs;
    public Text? pcNameTxt;

    /// <summary>What the screen plays now: "movie", "browser", "zornhub", "game", or empty.</summary>
    public string playing = "";

    protected override void Start() => SetBgWallpaper(SaveStore.GetInt("pcwallpapernum"));

    /// <summary>Shows wallpaper <paramref name="number"/> (1 to 7) and hides the others; 0, never chosen, shows the first.</summary>
    public void SetBgWallpaper(int number)
    {
        if (bgWallpapers.Length == 0) return;
        // a number beyond the list (an edited save) shows the nearest wallpaper
        int shown = Math.Clamp(number - 1, 0, bgWallpapers.Length - 1);
        for (int i = 0; i < bgWallpapers.Length; i++) bgWallpapers[i]?.SetActive(i == shown);
    }

    public void OpenMovie() => playing = "movie";
    public void OpenBrowser() => playing = "browser";
    public void OpenZorhHub() => playing = "zornhub";
    public void OpenGame() => playing = "game";
    public void StopMovie() => Stop("movie");
    public void StopBrowser() => Stop("browser");
    public void StopZornHub() => Stop("zornhub");
    public void StopGame() => Stop("game");

    void Stop(string show)
    {
        if (playing == show) playing = "";
    }
}
