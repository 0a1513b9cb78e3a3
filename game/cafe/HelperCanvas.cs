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
    public SceneObject? warningChairAndMonitorNotFit, tableNotBuildedError, electricProblem, desktopBg, electricForVrAndPs;
    public Text? pcNameTxt;

    /// <summary>What the screen plays now: "movie", "browser", "zornhub", "game", or empty.</summary>
    public string playing = "";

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
