using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The rewarded-video service of the game scene. Consent is the player's answer: the question shows the first time
/// an offer is taken and the answer is remembered in "adconsent"; nothing grants it on the player's behalf.
/// </summary>
public sealed class AdManagerZvk : Component
{
    // one per running game: the slot lives in the engine context
    public static AdManagerZvk? Instance
    {
        get => SceneSingleton<AdManagerZvk>.Value;
        set => SceneSingleton<AdManagerZvk>.Value = value;
    }

    public AdCreater? adCreater;
    /// <summary>The consent question with its two answers.</summary>
    public SceneObject? consentPanel;
    /// <summary>Shown while a video plays, with its countdown and a skip button.</summary>
    public SceneObject? videoPanel;
    public Text? videoTxt;

    /// <summary>An offer was taken before the player had answered; it plays once they do.</summary>
    public bool takeAfterConsent;

    protected override void Awake()
    {
        if (Instance != null && Instance.IsAlive && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        switch (SaveStore.GetString("adconsent"))
        {
            case "granted": RewardedVideo.AnswerConsent(true); break;
            case "denied": RewardedVideo.AnswerConsent(false); break;
        }
        RewardedVideo.Initialize();
        consentPanel?.SetActive(false);
        videoPanel?.SetActive(false);
    }

    static bool Answered => RewardedVideo.Consent is AdConsent.Granted or AdConsent.Denied;

    /// <summary>Plays a rewarded video; its result goes to <see cref="AdCreater.GiveReward"/>.</summary>
    public void TakeReward()
    {
        if (!Answered)
        {
            takeAfterConsent = true;
            RewardedVideo.RequestConsent();
            consentPanel?.SetActive(true);
            return;
        }
        if (RewardedVideo.IsShowing) return;
        var creater = adCreater;
        RewardedVideo.Show(result => creater?.GiveReward(result == RewardedVideoResult.Completed));
    }

    /// <summary>The consent panel's buttons.</summary>
    public void AnswerConsent(bool granted)
    {
        RewardedVideo.AnswerConsent(granted);
        SaveStore.SetString("adconsent", granted ? "granted" : "denied");
        consentPanel?.SetActive(false);
        if (!takeAfterConsent) return;
        takeAfterConsent = false;
        TakeReward();
    }

    /// <summary>The video panel's skip button: no gift.</summary>
    public void SkipVideo() => RewardedVideo.Skip();

    protected override void Update()
    {
        bool showing = RewardedVideo.IsShowing;
        if (videoPanel != null && videoPanel.ActiveSelf != showing) videoPanel.SetActive(showing);
        if (showing && videoTxt != null)
            videoTxt.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, Messages.AdVideoPlaying.Text, (int)MathF.Ceiling(RewardedVideo.SecondsLeft));
    }
}
