/*
 * Pins down when a town character starts, ends and gives up its idle activities. Standing and
 * Arrived bring a character from the fixture into a known state; the tests then call its methods
 * directly and move the clock with f.Run or f.Game.Step. Many state changes come from delayed
 * calls, so a test either cancels those it does not want or runs to just before and just after the
 * moment they are due. Benches and sport points are claimed through the flag that SetFull writes,
 * and loops of 40 or 60 rounds cover the random choices.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

/// <summary>The town characters' idle life: walks, laps, sport points, benches and the delayed state switch.</summary>
public sealed class CivilIdleTests : IDisposable
{
    readonly CustomerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Cancelling after StopEverything also drops any delayed call left pending by then, so nothing
    /// but the test itself moves the character out of Waiting.
    /// </summary>
    Civil Standing(int index = 0)
    {
        var civil = f.Civil(index);
        civil.StopEverything("empty");
        civil.CancelInvoke();
        civil.myEnum = CivilEnum.Waiting;
        return civil;
    }

    /// <summary>
    /// Despite its name the flag serves benches as well as sport points: true means the place is
    /// taken.
    /// </summary>
    static void SetFull(Transform point, bool full) => point.SceneObject.GetComponent<CivilWalkPoint>()!.sportAreaFull = full;

    [Fact]
    public void A_taken_sport_point_is_never_shared_and_the_first_free_one_in_order_is_taken()
    {
        var sport = f.Manager.civilSportPositions;
        // With all points taken, no draw may end in a sport point, whichever activity comes up.
        foreach (var p in sport) SetFull(p, true);
        var civil = Standing();
        for (int i = 0; i < 40; i++)
        {
            civil.NewRandPosition();
            Assert.Null(civil.sportPos);
            civil.CancelInvoke();
        }

        // Only the second point is free now, so the search has to pass over the first one to reach
        // it.
        SetFull(sport[1], false);
        int taken = 0;
        for (int i = 0; i < 40; i++)
        {
            civil.NewRandPosition();
            if (civil.sportPos != null)
            {
                taken++;
                Assert.Same(sport[1], civil.sportPos);
                Assert.True(sport[1].SceneObject.GetComponent<CivilWalkPoint>()!.sportAreaFull);
            }
            // Gives the point back, which the assertion below confirms; otherwise the next round
            // would find all points taken again.
            civil.StopEverything("empty");
            civil.CancelInvoke();
            Assert.False(sport[1].SceneObject.GetComponent<CivilWalkPoint>()!.sportAreaFull);
        }
        // The activity is drawn at random, so without this the loop could pass without having
        // claimed the point once.
        Assert.True(taken > 0);
    }

    [Fact]
    public void No_lap_for_60_seconds_after_an_activity()
    {
        var civil = Standing();
        civil.ForceToWalking();
        Assert.False(civil.runningDelay);
        for (int i = 0; i < 40; i++)
        {
            // Cancelled before the draw, so a pending StopPlayerRunning could only come from a lap
            // started by this very draw.
            civil.CancelInvoke();
            civil.NewRandPosition();
            Assert.False(civil.IsInvoking(nameof(Civil.StopPlayerRunning)));
        }
        civil.CancelInvoke();
        // The timer is not a delayed call and runs on after CancelInvoke. With the skip it stands
        // near 1 + 58 + 0.9 = 59.9 s at the next check, and near 60.1 s at the last.
        f.Run(1f);
        Assert.False(civil.runningDelay);
        // the rest of the minute is skipped to just before its end
        civil.runningDelayTimer += 58f;
        f.Run(0.9f);
        Assert.False(civil.runningDelay);
        f.Run(0.2f);
        Assert.True(civil.runningDelay);
    }

    [Fact]
    public void Walks_never_repeat_a_point_and_the_first_one_is_never_point_zero()
    {
        var civil = Standing();
        civil.randCount = 0;
        // Starts equal to randCount, so the first round also proves that point zero is not picked.
        int last = 0;
        for (int i = 0; i < 60; i++)
        {
            civil.myEnum = CivilEnum.Waiting;
            civil.Walking();
            Assert.NotEqual(last, civil.randCount);
            last = civil.randCount;
        }
    }

    [Fact]
    public void A_character_hired_during_the_delayed_switch_stays_a_customer()
    {
        // SetCustomer needs a free table to send the character to.
        f.ReadyTable();
        var civil = Standing();
        civil.Walking();
        // Hired before the switch to walking is due. The 0.5 s that follow go well past that
        // moment, as the second character has switched after 0.25 s.
        f.Run(0.1f);
        civil.SetCustomer();
        f.Run(0.5f);
        Assert.Equal(CivilEnum.Customer, civil.myEnum);

        var other = Standing(1);
        other.Walking();
        f.Run(0.25f);
        Assert.Equal(CivilEnum.IdleWalking, other.myEnum);
        Assert.Equal(other.walkSpeed, other.speed);
    }

    /// <summary>
    /// The delay depends on the exercise: 4 s after push-ups, 2 s after squats. The checks sit 0.1
    /// s to either side, so at 3.9 and 4.1 s for push-ups.
    /// </summary>
    [Theory]
    [InlineData("startpushup", 4f)]
    [InlineData("startsquad", 2f)]
    public void Exercise_ends_a_little_after_the_training_stops(string flag, float seconds)
    {
        var civil = Standing();
        civil.sportPos = f.Manager.civilSportPositions[0];
        SetFull(civil.sportPos, true);
        civil.myEnum = CivilEnum.IdleSporting;
        civil.speed = civil.stopSpeed;
        civil.anim!.SetBool(flag, true);
        civil.StopTraining();
        // The point is free at once, although the character keeps its sporting state until the
        // delay is over.
        Assert.Null(civil.sportPos);
        Assert.False(f.Manager.civilSportPositions[0].SceneObject.GetComponent<CivilWalkPoint>()!.sportAreaFull);
        Assert.False(civil.anim.GetBool(flag));
        f.Run(seconds - 0.1f);
        Assert.Equal(CivilEnum.IdleSporting, civil.myEnum);
        f.Run(0.2f);
        Assert.Equal(CivilEnum.IdleWalking, civil.myEnum);
        Assert.False(civil.runningDelay);
    }

    [Fact]
    public void A_bench_seats_one_character_who_gets_up_2_seconds_after_the_stay_ends()
    {
        var civil = Standing();
        var bench = f.Manager.civilSitBankPositions[0];
        // Leaves a single bench free, which is then claimed by hand as a character on its way
        // there would hold it.
        foreach (var b in f.Manager.civilSitBankPositions) SetFull(b, b != bench);
        civil.myAgent!.Warp(bench.Position + new Vector3(0, 0, 0.2f));
        civil.sitBankPos = bench;
        SetFull(bench, true);
        civil.SitBank();
        f.Run(0.6f);
        Assert.Equal(CivilEnum.IdleSitBank, civil.myEnum);
        // Sitting down switches the agent off, so the loop steps until that happens, with 120
        // steps as the limit.
        for (int i = 0; i < 120 && civil.myAgent.Enabled; i++) f.Game.Step();
        Assert.False(civil.myAgent.Enabled);
        Assert.True(civil.anim!.GetBool("sitbank"));

        // Drops the scheduled end of the stay, so that the direct call below is the only one and
        // the 2 s count from it.
        civil.CancelInvoke(nameof(Civil.StopSitBank));
        civil.StopSitBank();
        Assert.True(civil.myAgent.Enabled);
        Assert.False(bench.SceneObject.GetComponent<CivilWalkPoint>()!.sportAreaFull);
        f.Run(1.9f);
        Assert.Equal(CivilEnum.IdleSitBank, civil.myEnum);
        f.Run(0.2f);
        Assert.Equal(CivilEnum.IdleWalking, civil.myEnum);
    }

    // walks the character to a walk point from a little way off and steps until it stands there
    Civil Arrived(int index, int point)
    {
        var civil = Standing(index);
        var target = f.Manager.civilWalkPosition[point];
        civil.myAgent!.Warp(target.Position + new Vector3(2f, 0, 0));
        // Destination, state and speed are set by hand instead of through Walking, which would
        // pick its own point.
        civil.myAgent.SetDestination(target.Position);
        civil.myEnum = CivilEnum.IdleWalking;
        civil.speed = civil.walkSpeed;
        for (int i = 0; i < 300 && civil.myEnum == CivilEnum.IdleWalking; i++) f.Game.Step();
        Assert.Equal(CivilEnum.Waiting, civil.myEnum);
        return civil;
    }

    [Fact]
    public void A_walk_ends_in_an_idle_clip_whose_end_sends_the_character_on_unless_it_was_hired_meanwhile()
    {
        var civil = Arrived(0, 3);
        // One step lets the animator enter the clip that idleCount names, so 3 plays "idle3".
        f.Game.Step();
        int clip = civil.anim!.GetInteger("idleCount");
        Assert.InRange(clip, 1, 5);
        Assert.Equal("idle" + clip, civil.anim.CurrentStateName);
        float length = civil.anim.CurrentState!.Length;
        // Stops just short of the clip's end; the 1.6 s after it reach about 1.4 s beyond, time
        // enough to start something new.
        f.Run(length - 0.2f);
        Assert.Equal(CivilEnum.Waiting, civil.myEnum);
        f.Run(1.6f);
        Assert.NotEqual(CivilEnum.Waiting, civil.myEnum);
        Assert.Equal("stand", civil.anim.CurrentStateName);

        // hired while its clip plays: the clip stops and its end does not send the customer anywhere else
        var table = f.ReadyTable();
        var hired = Arrived(1, 5);
        f.Game.Step();
        hired.SetCustomer();
        // Six seconds give the clip's end time to come, so a leftover call would have sent the
        // customer away from its chair.
        f.Run(6f);
        Assert.Equal(CivilEnum.Customer, hired.myEnum);
        Assert.Same(table, hired.myTableController);
        Assert.Null(hired.sportPos);
        Assert.Null(hired.sitBankPos);
        Assert.Equal(table.chair!.Transform.Position.X, hired.myAgent!.Destination.X, 2);
    }

    /// <summary>
    /// In the false case the visit is dropped while the sitting down is still pending, in the true
    /// case while the standing up is.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_release_drops_the_visits_pending_sit_down_or_get_up_so_it_cannot_reach_the_next_visit(bool seatedAndLocked)
    {
        var first = f.ReadyTable(0);
        var civil = f.Seated(0, first);
        Assert.True(civil.sittedComputer);
        if (seatedAndLocked)
        {
            f.Run(1.3f);
            // refused: it stands up 1.75 s later
            civil.ComputerLocked();
        }
        // the night's reset comes first, then the next visit
        civil.DailyChange();
        f.ReadyTable(1);
        civil.SetCustomer();
        var next = civil.myTableController;
        Assert.NotNull(next);
        // Longer than the 1.75 s of the standing up, so a call left over from the first visit
        // would fire within this time.
        f.Run(2.5f);
        Assert.Equal(CivilEnum.Customer, civil.myEnum);
        Assert.Same(next, civil.myTableController);
        Assert.False(civil.sittedComputer);
        Assert.Equal(30f, civil.sitTimer);     // no play time was drawn for a chair it has not reached
    }

    [Fact]
    public void A_walker_pushed_against_the_lift_shaft_finds_its_way_round()
    {
        var civil = Standing();
        civil.myAgent!.Warp(new Vector3(21f, 0.1f, -2.5f));
        civil.myAgent.SetDestination(new Vector3(-4.5f, 0.1f, -2.5f));
        civil.myEnum = CivilEnum.IdleWalking;
        civil.speed = civil.walkSpeed;
        // Walks until the character is close to the shaft, at most 180 steps, so the push lands
        // beside the glass.
        for (int i = 0; i < 180 && civil.Transform.Position.X > 18.15f; i++) f.Game.Step();
        // shouldered aside towards the shaft's glass, its straight line now runs into the wall
        civil.myAgent.Velocity = new Vector3(-1.3f, 0, 2.5f);
        f.Run(8f);
        // The walk runs towards falling X, so a character stuck at the shaft would still be above
        // this mark.
        Assert.True(civil.Transform.Position.X < 16.5f, $"still at {civil.Transform.Position}");
    }
}
