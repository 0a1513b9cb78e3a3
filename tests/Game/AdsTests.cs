/*
 * Plays the cash offer of the HUD from its first appearance to its payment, in a HudGame whose
 * clock the tests advance by hand. A test normally waits with UntilOffer, presses RewardButton,
 * lets the RewardedVideo state run or end, and then reads back money, panels, sounds and the
 * stored consent answer. Consent stands between the button and the video: without an answer the
 * press only opens the question, and the answer then starts the video. Process and game are made
 * anew for each test, and the game has to be disposed before the process whose store it uses.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

using Text = Quillmere.Engine.Text;

public sealed class AdsTests : IDisposable
{
    // one process for the test: a scene start after another keeps the store
    readonly TestProcess process = new();
    /// <summary>
    /// Not readonly, because the test of the remembered answer disposes this game and puts a second
    /// one here; Dispose then releases whichever is current.
    /// </summary>
    HudGame g;

    public AdsTests()
    {
        g = new HudGame();
    }

    public void Dispose()
    {
        g.Dispose();
        process.Dispose();
    }

    AdCreater Ads => g.Hud.adCreater;
    bool OfferShown => Ads.rewardObj!.ActiveInHierarchy;
    /// <summary>
    /// Counts voices by clip, so a payment that played its sound twice would show as 2.
    /// </summary>
    int CashSounds => Audio.Voices.Count(v => v.Clip == g.Hud.audio.cashsfx);

    /// <summary>
    /// Leaves the game just after an offer has opened. It stays open for only 20 s, so the caller
    /// must act on it within that time.
    /// </summary>
    void UntilOffer()
    {
        g.Run(60.1f);
        Assert.True(OfferShown);
    }

    [Fact]
    public void First_offer_comes_after_a_minute_with_an_amount_from_100_to_299()
    {
        // The two runs put the minute between 59.8 s and 60.1 s.
        g.Run(59.8f);
        Assert.False(OfferShown);
        g.Run(0.3f);
        Assert.True(OfferShown);
        Assert.InRange(Ads.rewardValue, 100, 299);
        Assert.Equal("$" + Ads.rewardValue, Ads.rewardShowText!.Value);
    }

    [Fact]
    public void An_ignored_offer_goes_after_20_s_and_the_next_comes_15_s_later()
    {
        // Seconds from the start: the offer is up at 60.1, still up at 79.9, gone at 80.2, still
        // absent at 95.0 and back at 95.3.
        UntilOffer();
        g.Run(19.8f);
        Assert.True(OfferShown);
        g.Run(0.3f);
        Assert.False(OfferShown);
        g.Run(14.8f);
        Assert.False(OfferShown);
        g.Run(0.3f);
        Assert.True(OfferShown);
    }

    [Fact]
    public void Taking_an_offer_asks_for_consent_first_and_never_grants_it_alone()
    {
        UntilOffer();
        float money = g.Manager.money;
        Ads.RewardButton();
        Assert.Equal(AdConsent.Asking, RewardedVideo.Consent);
        Assert.True(g.Hud.adManager.consentPanel!.ActiveSelf);
        Assert.False(RewardedVideo.IsShowing);
        // Five seconds without an answer must leave the question open: waiting counts neither as a
        // yes nor as a no, and pays nothing.
        g.Run(5f);
        Assert.Equal(AdConsent.Asking, RewardedVideo.Consent);
        Assert.Equal(money, g.Manager.money);

        // the player says no: the plain video still plays, and the answer is kept
        g.Hud.adManager.consentPanel.Transform.Find("Deny")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        // RewardButton is not pressed again here, so the answer itself must start the video that
        // the earlier press asked for.
        Assert.Equal(AdConsent.Denied, RewardedVideo.Consent);
        Assert.False(RewardedVideo.Personalized);
        Assert.Equal("denied", SaveStore.GetString("adconsent"));
        Assert.False(g.Hud.adManager.consentPanel.ActiveSelf);
        Assert.True(RewardedVideo.IsShowing);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_the_offer_once()
    {
        UntilOffer();
        int value = Ads.rewardValue;
        float money = g.Manager.money;
        // With the answer given beforehand, RewardButton goes straight to the video instead of
        // opening the consent panel.
        g.Hud.adManager.AnswerConsent(true);
        Ads.RewardButton();
        Assert.True(RewardedVideo.IsShowing);
        // One step lets the HUD bring its video panel and text in line with the video that has
        // just begun.
        g.Game.Step();
        Assert.True(g.Hud.adManager.videoPanel!.ActiveSelf);
        Assert.StartsWith("Video playing", g.Hud.adManager.videoTxt!.Value);
        Ads.RewardButton(); // a second press while it plays starts nothing
        g.Run(RewardedVideo.VideoSeconds + 0.2f);
        Assert.False(RewardedVideo.IsShowing);
        // Both numbers were read before the video, so the check doesn't depend on what rewardValue
        // holds after the payment.
        Assert.Equal(money + value, g.Manager.money);
        // The label has one decimal, so an offer of 150 must read $150.0.
        Assert.Equal("$" + value + ".0", g.Manager.moneyTxt!.Value);
        Assert.False(OfferShown);
        Assert.Equal(1, CashSounds);
        g.Run(5f);
        Assert.Equal(money + value, g.Manager.money);
        Assert.False(g.Hud.adManager.videoPanel.ActiveSelf);
        // the next offer comes 30 s after the gift
        g.Run(24.5f);
        // About 0.2 + 5 + 24.5 = 29.7 s have passed since the video ended; the next 0.6 s takes it
        // to 30.3.
        Assert.False(OfferShown);
        g.Run(0.6f);
        Assert.True(OfferShown);
    }

    [Theory]
    [InlineData(RewardedVideoResult.Skipped)]
    [InlineData(RewardedVideoResult.Failed)]
    public void A_video_not_watched_to_the_end_pays_nothing(RewardedVideoResult result)
    {
        UntilOffer();
        float money = g.Manager.money;
        g.Hud.adManager.AnswerConsent(true);
        // Must come before the button press, since it sets how the next video ends. The checks
        // follow without a step, so they see the state as RewardButton leaves it.
        RewardedVideo.ScriptNextResult(result);
        Ads.RewardButton();
        Assert.Equal(money, g.Manager.money);
        Assert.True(OfferShown);
        Assert.Equal(0, CashSounds);
        Assert.False(g.Manager.moneyAddedUI!.GetBool("open"));
    }

    [Fact]
    public void Skipping_from_the_video_panel_pays_nothing()
    {
        UntilOffer();
        float money = g.Manager.money;
        g.Hud.adManager.AnswerConsent(false);
        Ads.RewardButton();
        g.Game.Step();
        // The button is found by its object name under the panel, so renaming Skip in the HUD
        // breaks this test.
        g.Hud.adManager.videoPanel!.Transform.Find("Skip")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(RewardedVideo.IsShowing);
        Assert.Equal(money, g.Manager.money);
    }

    [Fact]
    public void A_remembered_answer_is_not_asked_again()
    {
        // The store outlives the game because the process is kept; the second HudGame has to find
        // the answer there when it starts.
        SaveStore.SetString("adconsent", "granted");
        g.Dispose();
        g = new HudGame();
        Assert.Equal(AdConsent.Granted, RewardedVideo.Consent);
        Assert.True(RewardedVideo.IsInitialized);
        UntilOffer();
        Ads.RewardButton();
        Assert.True(RewardedVideo.IsShowing);
        Assert.False(g.Hud.adManager.consentPanel!.ActiveSelf);
    }

    [Fact]
    public void A_second_ad_manager_removes_itself()
    {
        var second = new SceneObject("Ads2", g.Game.Scene).AddComponent<AdManagerZvk>();
        // The removal is only checked after a step, and Instance must still be the manager that
        // came first.
        g.Game.Step();
        Assert.False(second.SceneObject.IsAlive);
        Assert.Same(g.Hud.adManager, AdManagerZvk.Instance);
    }
}
