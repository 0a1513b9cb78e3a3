/*
 * Checks what the cafe door does to characters who pass its trigger: it starts a runaway's banner
 * and countdown, shows the sign and posts a carried review. Most tests prepare a customer from the
 * shared fixture, often with Runaway, move him by hand with ThroughTheDoor and then read his
 * fields, the door's sign and SaveStore. The last test lets the navigation agent walk him out
 * instead, to show that the trigger also catches normal movement.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

/// <summary>The cafe door's trigger: runaways, reviews carried out, and the runaway's banner.</summary>
public sealed class CustomerDoorTests : IDisposable
{
    readonly CustomerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Looked up in the scene at each use, so it needs no setup order.
    /// </summary>
    CheckAIMoneyPayed Door => f.Game.Scene.FindObjectOfType<CheckAIMoneyPayed>()!;

    /// <summary>Puts the character in the doorway for a few physics steps, then back on the pavement.</summary>
    void ThroughTheDoor(Civil civil)
    {
        // The agent is off so that navigation does not move him away from the places set here. He
        // starts outside, which makes the move to z = 0 an entry into the trigger.
        civil.myAgent!.Enabled = false;
        civil.Transform.Position = new Vector3(0, 0.1f, -3f);
        f.Game.Step(3);
        civil.Transform.Position = new Vector3(0, 0.1f, 0f);
        f.Game.Step(3);
        civil.Transform.Position = new Vector3(0, 0.1f, -3f);
        f.Game.Step(3);
    }

    /// <summary>
    /// Puts a customer in the state the door looks for: fleeing, with a bill open and the full 30 s
    /// left. StopEverything comes first so that the values set after it stand.
    /// </summary>
    static Civil Runaway(Civil civil, float bill)
    {
        civil.StopEverything("empty");
        civil.myEnum = CivilEnum.Waiting;
        civil.nopayescape = true;
        civil.noPayedTimer = 30f;
        civil.payedPrice = bill;
        return civil;
    }

    [Fact]
    public void The_escape_notice_shows_once_per_save_the_sign_and_banner_every_time()
    {
        var header = HeaderInfoManager.Instance!;
        var first = Runaway(f.Civil(0), 12f);
        ThroughTheDoor(first);
        Assert.True(Door.aiNotPayedCanvasObj!.ActiveSelf);
        Assert.True(first.noPayedObj!.ActiveSelf);
        Assert.Equal(Messages.CustomerRunsAway.English, header.shownText);
        Assert.Equal("completed", SaveStore.GetString("customerescapeinfo"));
        // The sign hides again by itself after about 4 s, so the second runaway has to bring it
        // back.
        f.Run(4.1f);
        Assert.False(Door.aiNotPayedCanvasObj.ActiveSelf);

        // Emptied so that a repeated notice would show up; the saved key must keep it away.
        header.shownText = "";
        var second = Runaway(f.Civil(1), 5f);
        ThroughTheDoor(second);
        Assert.True(Door.aiNotPayedCanvasObj.ActiveSelf);
        Assert.True(second.noPayedObj!.ActiveSelf);
        Assert.Equal("", header.shownText);
    }

    [Fact]
    public void The_banner_counts_30_seconds_from_the_door_then_the_bill_is_lost()
    {
        var civil = Runaway(f.Civil(0), 12f);
        ThroughTheDoor(civil);
        f.Run(1f);
        Assert.Equal("29", civil.noPayedTimerTxt!.Text);
        // the rest of the countdown is skipped to just before its end
        civil.noPayedTimer -= 27f;
        // About 1.9 s was left, so 0.8 s later the bill still stands, and the 1.2 s after that run
        // past zero.
        f.Run(0.8f);
        Assert.True(civil.nopayescape);
        Assert.Equal(12f, civil.payedPrice);
        Assert.Equal("1", civil.noPayedTimerTxt!.Text);
        f.Run(1.2f);
        // When time is up the customer stops counting as a runaway and the debt is cleared, so it
        // can no longer be collected.
        Assert.False(civil.nopayescape);
        Assert.Equal(0f, civil.payedPrice);
        Assert.False(civil.noPayedObj!.ActiveSelf);
    }

    [Fact]
    public void A_runaway_who_fights_hides_the_banner_and_the_countdown_waits()
    {
        var civil = Runaway(f.Civil(0), 12f);
        ThroughTheDoor(civil);
        f.Run(5f);
        civil.myEnum = CivilEnum.Fight;
        // One frame lets the fight take effect before the remaining time is read, so the later
        // comparison can be exact.
        f.Game.Step();
        float left = civil.noPayedTimer;
        f.Run(10f);
        Assert.False(civil.noPayedObj!.ActiveSelf);
        Assert.Equal(left, civil.noPayedTimer);
        // The debt stays open during the fight.
        Assert.True(civil.nopayescape);
    }

    [Fact]
    public void A_carried_reason_is_posted_at_the_door_and_raises_the_soul_points()
    {
        var civil = f.Civil(0);
        civil.reviewReason = "randombad";
        SaveStore.SetInt("entrepreneurialsoul", 10);
        ThroughTheDoor(civil);
        // The reason is emptied once posted, so another pass through the door has nothing to post.
        Assert.Equal("", civil.reviewReason);
        // One review adds 1 or 2 points to the 10.
        Assert.InRange(SaveStore.GetInt("entrepreneurialsoul"), 11, 12);
    }

    [Theory]
    [InlineData(19f, false)]
    [InlineData(19.5f, true)]
    [InlineData(29f, true)]
    [InlineData(29.5f, false)]
    public void An_arriving_customer_finds_the_room_comfortable_above_19_up_to_29(float t, bool comfortable) =>
        Assert.Equal(comfortable, CheckAIMoneyPayed.IsComfortable(t));

    [Fact]
    public void A_runaway_walking_out_of_the_cafe_is_caught_by_the_door()
    {
        var civil = Runaway(f.Civil(0), 12f);
        // Pending timed calls are dropped so that none of them changes his course on the way out.
        civil.CancelInvoke();
        civil.myAgent!.Warp(new Vector3(0.5f, 0.1f, 4f));
        civil.myEnum = CivilEnum.Waiting;
        civil.speed = civil.walkSpeed;
        civil.myAgent.SetDestination(new Vector3(0.5f, 0.1f, -4f));
        // Stops as soon as he is well past the door, or after 600 frames if he gets stuck, which
        // the next check reports with his position.
        for (int i = 0; i < 60 * 10 && civil.Transform.Position.Z > -2f; i++) f.Game.Step();
        Assert.True(civil.Transform.Position.Z <= -2f, $"stuck at {civil.Transform.Position}");
        Assert.True(civil.noPayedObj!.ActiveSelf);
        Assert.True(Door.aiNotPayedCanvasObj!.ActiveSelf);
    }
}
