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
    static AdState S => EngineContext.Current.Ads;

    public static bool IsInitialized => S.isInitialized;
    public static AdConsent Consent => S.consent;

    /// <summary>Only with the player's yes; a no still allows the plain stand-in video.</summary>
    public static bool Personalized => Consent == AdConsent.Granted;

    /// <summary>Length of the countdown in real seconds.</summary>
    public static float VideoSeconds
    {
        get => S.videoSeconds;
        set => S.videoSeconds = value;
    }

    public static bool IsShowing => S.isShowing;
    public static float SecondsLeft => S.secondsLeft;

    /// <summary>Raised when the game should ask the player (the UI shows the question, then calls <see cref="AnswerConsent"/>).</summary>
    public static event Action? ConsentRequested
    {
        add => S.consentRequested += value;
        remove => S.consentRequested -= value;
    }

    /// <summary>Raised when a video starts or ends, for the panel that draws it.</summary>
    public static event Action? ShowingChanged
    {
        add => S.showingChanged += value;
        remove => S.showingChanged -= value;
    }

    /// <summary>Initialised, the player has answered the consent question, and no video is on.</summary>
    public static bool IsReady => IsInitialized && (Consent is AdConsent.Granted or AdConsent.Denied) && !IsShowing;

    public static void Initialize() => S.isInitialized = true;

    /// <summary>Asks the player, unless they have already answered.</summary>
    public static void RequestConsent()
    {
        var s = S;
        if (s.consent is AdConsent.Granted or AdConsent.Denied or AdConsent.Asking) return;
        s.consent = AdConsent.Asking;
        Raise(s.consentRequested, "ConsentRequested");
    }

    /// <summary>The player's answer (also used to restore an answer the game remembered).</summary>
    public static void AnswerConsent(bool granted) => S.consent = granted ? AdConsent.Granted : AdConsent.Denied;

    /// <summary>Plays a video; <paramref name="onResult"/> gets the outcome once (at once with Failed when none can show).</summary>
    public static void Show(Action<RewardedVideoResult> onResult)
    {
        var s = S;
        if (s.scripted.Count > 0 && !s.isShowing)
        {
            Deliver(onResult, s.scripted.Dequeue());
            return;
        }
        if (!IsReady)
        {
            Deliver(onResult, RewardedVideoResult.Failed);
            return;
        }
        s.pending = onResult;
        s.showScene = Runtime.CurrentScene;
        s.isShowing = true;
        s.secondsLeft = MathF.Max(0f, s.videoSeconds);
        Raise(s.showingChanged, "ShowingChanged");
    }

    /// <summary>The player closes the video before its end.</summary>
    public static void Skip() => End(RewardedVideoResult.Skipped);

    /// <summary>The next <see cref="Show"/> gives this result at once, without a countdown (tests).</summary>
    public static void ScriptNextResult(RewardedVideoResult result) => S.scripted.Enqueue(result);

    /// <summary>The countdown runs on real time, so it goes on while the game is paused.</summary>
    internal static void Advance(float unscaledDt)
    {
        var s = S;
        if (!s.isShowing) return;
        s.secondsLeft = MathF.Max(0f, s.secondsLeft - unscaledDt);
        if (s.secondsLeft <= 0f) End(RewardedVideoResult.Completed);
    }

    // whoever asked is gone with its scene: the video closes without a result
    internal static void SceneUnloaded(Scene scene)
    {
        var s = S;
        if (!s.isShowing || s.showScene != scene) return;
        s.pending = null;
        s.isShowing = false;
        s.showScene = null;
        s.secondsLeft = 0f;
        Raise(s.showingChanged, "ShowingChanged");
    }

    static void End(RewardedVideoResult result)
    {
        var s = S;
        if (!s.isShowing) return;
        var callback = s.pending;
        s.pending = null;
        s.isShowing = false;
        s.showScene = null;
        s.secondsLeft = 0f;
        Raise(s.showingChanged, "ShowingChanged");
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
        var s = S;
        s.scripted.Clear();
        s.pending = null;
        s.showScene = null;
        s.isInitialized = false;
        s.isShowing = false;
        s.secondsLeft = 0f;
        s.videoSeconds = 5f;
        s.consent = AdConsent.NotAsked;
        s.consentRequested = null;
        s.showingChanged = null;
    }
}

/// <summary>The rewarded-video stand-in of one context.</summary>
internal sealed class AdState
{
    public readonly Queue<RewardedVideoResult> scripted = new();
    public Action<RewardedVideoResult>? pending;
    public Scene? showScene;
    public bool isInitialized, isShowing;
    public AdConsent consent;
    public float videoSeconds = 5f, secondsLeft;
    public Action? consentRequested, showingChanged;
}
