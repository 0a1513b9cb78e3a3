using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// From time to time offers a cash gift for watching a rewarded video: an offer stays 20 s, the next comes 15 s
/// after one runs out and 30 s after one is taken. The cash comes only with a video watched to the end.
/// </summary>
public sealed class AdCreater : Component
{
    public bool routine2;
    public int rewardValue = 200;
    public Text? rewardShowText;
    public SceneObject? rewardObj;
    public float rewardTimer;
    public float noTakeRewardTimer;

    protected override void Start() => Invoke(nameof(OpenRoutine2RewardedAds), 50f);

    public void OpenRoutine2RewardedAds()
    {
        // the first offer comes 10 s later
        rewardTimer = 20f;
        routine2 = true;
    }

    bool OfferShown => rewardObj != null && rewardObj.ActiveInHierarchy;

    protected override void Update()
    {
        if (!routine2) return;
        float dt = GameTime.DeltaTime;
        if (OfferShown)
        {
            noTakeRewardTimer += dt;
            if (noTakeRewardTimer >= 20f)
            {
                rewardObj!.SetActive(false);
                rewardTimer = 15f;
                noTakeRewardTimer = 0f;
            }
        }
        else if (rewardTimer >= 30f)
        {
            rewardObj?.SetActive(true);
            rewardValue = GameRandom.IntInclusive(100, 299);
            if (rewardShowText != null) rewardShowText.Value = "$" + rewardValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
            rewardTimer = 0f;
            noTakeRewardTimer = 0f;
        }
        else rewardTimer += dt;
    }

    /// <summary>The offer's button.</summary>
    public void RewardButton() => AdManagerZvk.Instance?.TakeReward();

    /// <summary>The video's result: only a video watched to the end pays.</summary>
    public void GiveReward(bool completed)
    {
        if (!completed) return;
        rewardObj?.SetActive(false);
        var game = GameManager.Instance;
        if (game != null)
        {
            game.money += rewardValue;
            game.OpenMoneyAddedUI(rewardValue);
        }
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.cashsfx, 0.5f, 0f);
    }
}
