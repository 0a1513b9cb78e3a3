using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// A monitor's or a table's screen overlay: before the table is ready its checklist and warning board, during a
/// customer's play the computer's screen, which plays a slideshow: a movie, web pages, a game the cafe owns or ZornHub.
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

    /// <summary>Movie frames.</summary>
    public Image? imgShower;
    /// <summary>Web pages, games and ZornHub.</summary>
    public Image? imgShower2;
    /// <summary>The frame behind a movie.</summary>
    public SceneObject? tubeBg;
    public int _randMovieCounter, _randGameCounter;
    /// <summary>The frame or page shown.</summary>
    public int showerCount;

    public Routine? MovieRoutine { get; private set; }
    public Routine? WebBrowserRoutine { get; private set; }
    public Routine? GameRoutine { get; private set; }
    public Routine? zornhubRoutine { get; private set; }

    protected override void Start() => SetBgWallpaper(SaveStore.GetInt("pcwallpapernum"));

    /// <summary>Shows wallpaper <paramref name="number"/> (1 to 7) and hides the others; 0, never chosen, shows the first.</summary>
    public void SetBgWallpaper(int number)
    {
        if (bgWallpapers.Length == 0) return;
        // a number beyond the list (an edited save) shows the nearest wallpaper
        int shown = Math.Clamp(number - 1, 0, bgWallpapers.Length - 1);
        for (int i = 0; i < bgWallpapers.Length; i++) bgWallpapers[i]?.SetActive(i == shown);
    }

    static PcImagesManager? Images => GameManager.Instance?.pcImagesManager;

    public void OpenMovie()
    {
        StopAll();
        _randMovieCounter = GameRandom.IntInclusive(1, PcImagesManager.MovieCount);
        showerCount = 0;
        MovieRoutine = StartCoroutine(Show(imgShower, Images?.Movie(_randMovieCounter) ?? [], 0.1f, tubeBg));
    }

    public void OpenBrowser()
    {
        StopAll();
        var pages = Images?.webBrowserImage ?? [];
        // never among the last five pages
        showerCount = GameRandom.IntInclusive(0, Math.Max(0, pages.Length - 6));
        WebBrowserRoutine = StartCoroutine(Show(imgShower2, pages, 0.5f));
    }

    public void OpenZorhHub()
    {
        StopAll();
        showerCount = 0;
        zornhubRoutine = StartCoroutine(Show(imgShower2, Images?.zornHubImage ?? [], 1.5f));
    }

    /// <summary>One of the games the cafe owns; the caller checks that it owns one.</summary>
    public void OpenGame()
    {
        var owned = GameManager.Instance?.steemGameList?.allGames;
        if (owned == null || owned.Count == 0) return;
        StopAll();
        showerCount = 0;
        _randGameCounter = GameRandom.Pick(owned).number;
        GameRoutine = StartCoroutine(Show(imgShower2, Images?.Game(_randGameCounter) ?? [], 0.1f));
    }

    public void StopMovie()
    {
        Stop(MovieRoutine, imgShower);
        MovieRoutine = null;
        tubeBg?.SetActive(false);
    }

    public void StopBrowser()
    {
        Stop(WebBrowserRoutine, imgShower2);
        WebBrowserRoutine = null;
    }

    public void StopZornHub()
    {
        Stop(zornhubRoutine, imgShower2);
        zornhubRoutine = null;
    }

    public void StopGame()
    {
        Stop(GameRoutine, imgShower2);
        GameRoutine = null;
    }

    // a new show takes the screen from the one that ran on it
    void StopAll()
    {
        if (MovieRoutine != null) StopMovie();
        if (WebBrowserRoutine != null) StopBrowser();
        if (zornhubRoutine != null) StopZornHub();
        if (GameRoutine != null) StopGame();
    }

    void Stop(Routine? routine, Image? image)
    {
        if (routine == null) return;
        StopCoroutine(routine);
        if (image != null) image.Sprite = GameManager.Instance?.inventory?.emptySprite;
    }

    /// <summary>One frame, a wait, the next frame, back to the first after the last, until stopped.</summary>
    IEnumerator Show(Image? image, string[] frames, float seconds, SceneObject? behind = null)
    {
        behind?.SetActive(true);
        while (true)
        {
            if (frames.Length > 0 && image != null)
            {
                if (showerCount >= frames.Length) showerCount = 0;
                image.Sprite = frames[showerCount];
            }
            yield return new WaitForSeconds(seconds);
            showerCount = frames.Length == 0 ? 0 : (showerCount + 1) % frames.Length;
        }
    }
}
