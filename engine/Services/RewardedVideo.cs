namespace Quillmere.Engine;

public enum AdConsent { NotAsked, Asking, Granted, Denied }

public enum RewardedVideoResult { Completed, Skipped, Failed }

/// <summary>
/// Stands in for a rewarded-video ads service; it never shows a real ad. Consent is the player's answer: the game
/// shows its own question while <see cref="Consent"/> is <see cref="AdConsent.Asking"/> and passes the answer to
/// <see cref="AnswerConsent"/> — nothing grants it by itself. A "video" is a countdown of <see cref="VideoSeconds"/>
/// real seconds that the UI draws from <see cref="IsShowing"/> and <see cref="SecondsLeft"/>; it completes when the
/// countdown ends, or is skipped by the player. Tests script results with <see cref="ScriptNextResult"/>.
/// </summary>
public static class RewardedVideo
{
    static readonly Queue<RewardedVideoResult> scripted = new();
    static Action<RewardedVideoResult>? pending;
    static Scene? showScene;

    public static bool IsInitialized { get; private set; }
    public static AdConsent Consent { get; private set; }

    /// <summary>Only with the player's yes; a no still allows the plain stand-in video.</summary>
    public static bool Personalized => Consent == AdConsent.Granted;

    /// <summary>Length of the countdown in real seconds.</summary>
    public static float VideoSeconds { get; set; } = 5f;

    public static bool IsShowing { get; private set; }
    public static float SecondsLeft { get; private set; }

    /// <summary>Raised when the game should ask the player (the UI shows the question, then calls <see cref="AnswerConsent"/>).</summary>
    public static event Action? ConsentRequested;

    /// <summary>Raised when a video starts or ends, for the panel that draws it.</summary>
    public static event Action? ShowingChanged;

    /// <summary>Initialised, the player has answered the consent question, and no video is on.</summary>
    public static bool IsReady => IsInitialized && (Consent is AdConsent.Granted or AdConsent.Denied) && !IsShowing;

    public static void Initialize() => IsInitialized = true;

    /// <summary>Asks the player, unless they have already answered.</summary>
    public static void RequestConsent()
    {
        if (Consent is AdConsent.Granted or AdConsent.Denied or AdConsent.Asking) return;
        Consent = AdConsent.Asking;
        Raise(ConsentRequested, "ConsentRequested");
    }

    /// <summary>The player's answer (also used to restore an answer the game remembered).</summary>
    public static void AnswerConsent(bool granted) => Consent = granted ? AdConsent.Granted : AdConsent.Denied;

    /// <summary>Plays a video; <paramref name="onResult"/> gets the outcome once (at once with Failed when none can show).</summary>
    public static void Show(Action<RewardedVideoResult> onResult)
    {
        if (scripted.Count > 0 && !IsShowing)
        {
            Deliver(onResult, scripted.Dequeue());
            return;
        }
        if (!IsReady)
        {
            Deliver(onResult, RewardedVideoResult.Failed);
            return;
        }
        pending = onResult;
        showScene = Runtime.CurrentScene;
        IsShowing = true;
        SecondsLeft = MathF.Max(0f, VideoSeconds);
        Raise(ShowingChanged, "ShowingChanged");
    }

    /// <summary>The player closes the video before its end.</summary>
    public static void Skip() => End(RewardedVideoResult.Skipped);

    /// <summary>The next <see cref="Show"/> gives this result at once, without a countdown (tests).</summary>
    public static void ScriptNextResult(RewardedVideoResult result) => scripted.Enqueue(result);

    /// <summary>The countdown runs on real time, so it goes on while the game is paused.</summary>
    internal static void Advance(float unscaledDt)
    {
        if (!IsShowing) return;
        SecondsLeft = MathF.Max(0f, SecondsLeft - unscaledDt);
        if (SecondsLeft <= 0f) End(RewardedVideoResult.Completed);
    }

    // whoever asked is gone with its scene: the video closes without a result
    internal static void SceneUnloaded(Scene scene)
    {
        if (!IsShowing || showScene != scene) return;
        pending = null;
        IsShowing = false;
        showScene = null;
        SecondsLeft = 0f;
        Raise(ShowingChanged, "ShowingChanged");
    }

    static void End(RewardedVideoResult result)
    {
        if (!IsShowing) return;
        var callback = pending;
        pending = null;
        IsShowing = false;
        showScene = null;
        SecondsLeft = 0f;
        Raise(ShowingChanged, "ShowingChanged");
        if (callback != null) Deliver(callback, result);
    }

    static void Deliver(Action<RewardedVideoResult> callback, RewardedVideoResult result)
    {
        try { callback(result); }
        catch (Exception e) { Log.Exception(e, "Rewarded video result"); }
    }

    static void Raise(Action? handler, string what)
    {
        try { handler?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "RewardedVideo." + what); }
    }

    /// <summary>A fresh process (tests).</summary>
    public static void Reset()
    {
        scripted.Clear();
        pending = null;
        showScene = null;
        IsInitialized = false;
        IsShowing = false;
        SecondsLeft = 0f;
        VideoSeconds = 5f;
        Consent = AdConsent.NotAsked;
        ConsentRequested = null;
        ShowingChanged = null;
    }
}
