/*
 * Checks the HUD's layout through screen rectangles and pointer clicks, on the small scene that
 * HudGame builds. xUnit makes a new instance of the class for each test, so the constructor gives
 * each one its own HudGame and Dispose ends it. The rectangle helpers measure against a 1920 by
 * 1080 screen. Parts take time to move in, so the layout test lets the game run between opening
 * them and measuring.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The HUD as the window shows it: open parts on screen, closed bars off it, buttons reached by the pointer.</summary>
public sealed class HudLayoutTests : IDisposable
{
    readonly HudGame g;

    public HudLayoutTests()
    {
        g = new HudGame();
    }

    public void Dispose()
    {
        g.Dispose();
    }

    /// <summary>
    /// A rectangle without width or height fails, so a collapsed part can't count as shown. Only
    /// the right and bottom limits have half a pixel of slack.
    /// </summary>
    static bool OnScreen(RectF r) => r.Width > 0 && r.Height > 0 && r.X >= 0 && r.Y >= 0 && r.Right <= 1920.5f && r.Bottom <= 1080.5f;

    /// <summary>
    /// Lying past one edge is enough. This is not the opposite of OnScreen: a bar from x 1900 to
    /// 2000 is cut by the edge and fails both.
    /// </summary>
    static bool OffScreen(RectF r) => r.Right <= 0.5f || r.X >= 1919.5f || r.Bottom <= 0.5f || r.Y >= 1079.5f;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge, one ending at 100 where
    /// the other starts, don't overlap.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void Open_parts_lie_on_the_screen_and_closed_bars_off_it()
    {
        var c = g.Hud.gameCanvas;
        // The order matters: the first six are the bars opened below and checked with Take(6), the
        // last two stay closed.
        RectTransform[] bars = [c.runBar!, c.healthBar!, c.energyBar!, c.hungerBar!, c.sleepBar!,
            c.baseballDurabilityBar!, c.sprayDurabilityBar!, c.extinguisherDurabilityBar!];
        Assert.All(bars, b => Assert.True(OffScreen(b.ScreenRect), b.Name + " " + b.ScreenRect));

        c.OpenRunBar(); c.OpenHealthBar(); c.OpenStats(); c.OpenBaseballDurabilityBar();
        g.Hud.header.OpenHeaderInfo(Messages.InsufficientBalance.Text, 10f);
        g.Hud.middle.OpenMiddleInfo("Hands up, this is the police!", 10f);
        g.Hud.bottom.OpenBottomInfo("E", "Open the garage door");
        g.Hud.bottom.OpenBottomInfo2("F", "Take the mop");
        g.Hud.icon.OpenIcon("bed", "Bed", false);
        g.Manager.OpenMoneyAddedUI(2000f);
        // Long enough for the slides of about a second, and short enough that the 10 s notices and
        // the five-second bat bar are still open.
        g.Run(1.3f);

        Assert.All(bars.Take(6), b => Assert.True(OnScreen(b.ScreenRect), b.Name + " " + b.ScreenRect));
        // Order matters here too: 0 and 1 are the notices, 2 and 3 the prompts, and the overlap
        // checks pick them by position.
        var shown = new[]
        {
            RectTransform.Of(g.Hud.header.headerObj!.SceneObject), RectTransform.Of(g.Hud.middle.headerObj!.SceneObject),
            RectTransform.Of(g.Hud.bottom.bottomInfo!.SceneObject), RectTransform.Of(g.Hud.bottom.midInfo!.SceneObject),
            RectTransform.Of(g.Hud.icon.iconObj!), RectTransform.Of(g.Hud.moneyAddedUI.SceneObject),
            RectTransform.Of(g.Hud.tutorial.tutorialBg!),
        };
        Assert.All(shown, r => Assert.True(OnScreen(r.ScreenRect), r.Name + " " + r.ScreenRect));
        // the notice grows with its text; the prompts never cover the notices or each other
        Assert.True(RectTransform.Of(g.Hud.header.headerObj.SceneObject).ScreenRect.Height >= 60);
        var prompts = shown.Skip(2).Take(2).Select(r => r.ScreenRect).ToArray();
        Assert.False(Overlap(prompts[0], prompts[1]));
        Assert.False(Overlap(shown[0].ScreenRect, shown[1].ScreenRect));
    }

    [Fact]
    public void The_offer_and_the_consent_question_answer_the_pointer()
    {
        // The offer has to be up once a minute of game time has passed; the extra 0.1 s steps over
        // the boundary.
        g.Run(60.1f);
        var offer = g.Hud.adCreater.rewardObj!;
        Assert.True(offer.ActiveInHierarchy);
        Assert.True(UiDriver.Click(offer));
        // With no consent given yet, taking the offer asks the question first; allowing it then
        // starts the video without a second click on the offer.
        var consent = g.Hud.adManager.consentPanel!;
        Assert.True(consent.ActiveSelf);
        Assert.True(UiDriver.Click(consent.Transform.Find("Allow")!.SceneObject));
        Assert.Equal(AdConsent.Granted, RewardedVideo.Consent);
        Assert.True(RewardedVideo.IsShowing);
        UiDriver.Step();
        Assert.True(UiDriver.Click(g.Hud.adManager.videoPanel!.Transform.Find("Skip")!.SceneObject));
        Assert.False(RewardedVideo.IsShowing);
    }
}
