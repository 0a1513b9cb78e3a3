/*
 * Checks the money pop-up, the sliding bars and the bat bar's timer on the scene from HudGame.
 * Each test calls the opening methods directly, then runs game time to just before and just after
 * a moment when something should change. Flags such as statsOn are read without running time,
 * while positions need the slide to end first.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public sealed class HudMoneyTests : IDisposable
{
    readonly HudGame g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Reads the pop-up's own flag, which changes within the opening call, so no time has to run
    /// before it is checked.
    /// </summary>
    bool PopUpOpen => g.Manager.moneyAddedUI!.GetBool("open");

    /// <summary>
    /// 12.345 and 0.06 round to the nearest tenth, and 7.25, exactly halfway, gives 7.2 and not
    /// 7.3. A loss puts its minus sign before the dollar sign.
    /// </summary>
    [Theory]
    [InlineData(2000f, true, "$2000.0")]
    [InlineData(12.345f, true, "$12.3")]
    [InlineData(0.06f, true, "$0.1")]
    [InlineData(1234567f, true, "$1234567.0")]
    [InlineData(35f, false, "-$35.0")]
    [InlineData(7.25f, false, "-$7.2")]
    public void Pop_up_writes_one_decimal_without_separators(float amount, bool gain, string shown)
    {
        var before = g.Manager.money;
        if (gain) g.Manager.OpenMoneyAddedUI(amount);
        else g.Manager.OpenMoneyDecreaseUI(amount);
        Assert.Equal(shown, g.Manager.moneyTxt!.Value);
        Assert.True(PopUpOpen);
        // The pop-up only displays an amount; opening it must leave the balance alone.
        Assert.Equal(before, g.Manager.money);
    }

    [Fact]
    public void A_pop_up_asked_for_while_one_shows_is_dropped_not_queued()
    {
        g.Manager.OpenMoneyAddedUI(100f);
        g.Run(2f);
        g.Manager.OpenMoneyAddedUI(50f);
        g.Manager.OpenMoneyDecreaseUI(20f);
        Assert.Equal("$100.0", g.Manager.moneyTxt!.Value);
        g.Run(2.1f); // 4 s after the first
        Assert.False(PopUpOpen);
        // Gives a queued pop-up time to appear; the text still showing the first amount proves
        // that the other two were dropped.
        g.Run(4f);
        Assert.Equal("$100.0", g.Manager.moneyTxt.Value);
        g.Manager.OpenMoneyDecreaseUI(20f);
        Assert.Equal("-$20.0", g.Manager.moneyTxt.Value);
        g.Run(0.5f);
        Assert.Equal(1f, g.Manager.moneyAddedUI!.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Bars are compared by anchored position, which equals the target exactly once a slide has
    /// ended.
    /// </summary>
    static Vector2 At(RectTransform? bar) => bar!.AnchoredPosition;

    [Fact]
    public void Bars_slide_to_their_places_in_a_second()
    {
        var c = g.Hud.gameCanvas;
        c.OpenRunBar();
        c.OpenHealthBar();
        c.OpenStats();
        Assert.True(c.statsOn);
        g.Run(1.2f);
        Assert.Equal(new Vector2(-46, 38), At(c.runBar));
        Assert.Equal(new Vector2(25, -152), At(c.healthBar));
        Assert.Equal(new Vector2(25, -192), At(c.energyBar));
        Assert.Equal(new Vector2(25, -242), At(c.hungerBar));
        Assert.Equal(new Vector2(25, -292), At(c.sleepBar));
        c.CloseStats();
        Assert.False(c.statsOn);
        // Energy starts at once and arrives at 1 s, hunger at 1.05 s and sleep at 1.1 s, so 1.02 s
        // falls between the first and the last.
        g.Run(1.02f);
        // the three start 0.05 s apart, so the last is still on its way
        Assert.Equal(new Vector2(-403, -192), At(c.energyBar));
        Assert.NotEqual(-403f, At(c.sleepBar).X);
        g.Run(0.2f);
        Assert.Equal(new Vector2(-403, -292), At(c.sleepBar));
    }

    [Fact]
    public void Stat_routines_wait_their_game_time()
    {
        var c = g.Hud.gameCanvas;
        c.CloseStats();
        c.StartCoroutine(c.OpenStatsWithDelay(10f));
        // With time stopped, 20 s of running must use up none of the 10 s wait. Afterwards 9.9 s
        // is still too short and 10.1 s is enough.
        GameTime.TimeScale = 0f;
        g.Run(20f);
        Assert.False(c.statsOn);
        GameTime.TimeScale = 1f;
        g.Run(9.9f);
        Assert.False(c.statsOn);
        g.Run(0.2f);
        Assert.True(c.statsOn);
    }

    /// <summary>
    /// Opening again at 3 s moves the closing from 5 s to 8 s: the bar is still out at 7.9 s, its
    /// flag is off at 8.1 s, and by 9.2 s it has slid back to x 210.
    /// </summary>
    [Fact]
    public void Bat_bar_stays_five_seconds_after_the_last_opening()
    {
        var c = g.Hud.gameCanvas;
        c.OpenBaseballDurabilityBar();
        g.Run(3f);
        c.OpenBaseballDurabilityBar();
        g.Run(4.9f);
        Assert.True(c.baseballBatOpened);
        Assert.Equal(new Vector2(-39, 625), At(c.baseballDurabilityBar));
        g.Run(0.2f);
        Assert.False(c.baseballBatOpened);
        g.Run(1.1f);
        Assert.Equal(new Vector2(210, 625), At(c.baseballDurabilityBar));
    }
}
