/*
 * Follows a customer from hiring to getting up, in a scene where no table is ready until a test
 * asks for one. SetCustomer links character and table, sitting down leads to a drawn play time and
 * an unlock request, and unlocking starts play. Time running out, a refusal or lost patience ends
 * the visit and frees the table. Seated shortens the walk, and the 1.3 s run that often follows
 * lets the draw and the request happen. Tests that need a known play time must overwrite the
 * timers after that run, or the draw would replace them.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

/// <summary>A customer's table visit: hiring, sitting, waiting for the unlock, playing and getting up.</summary>
public sealed class CustomerVisitTests : IDisposable
{
    readonly CustomerFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_hired_customer_walks_to_the_chair_sits_and_draws_a_play_time()
    {
        var table = f.ReadyTable();
        var civil = f.Civil(0);
        civil.SetCustomer();
        Assert.Equal(CivilEnum.Customer, civil.myEnum);
        Assert.Same(civil, table.myCivil);
        Assert.True(table.used);
        Assert.Equal(LayerMask.NameToLayer("Customer"), civil.SceneObject.Layer);
        Assert.Equal(30, civil.myAgent!.AvoidancePriority);

        // from the pavement into the cafe and onto the chair
        for (int i = 0; i < 60 * 60 && !civil.sittedComputer; i++) f.Game.Step();
        Assert.True(civil.sittedComputer, $"still walking at {civil.Transform.Position}");
        // The agent is off while the customer sits, so that navigation does not move it off the
        // chair. It has to be on again when the customer leaves.
        Assert.False(civil.myAgent.Enabled);
        f.Run(1.3f);
        // The play time is one of four fixed values or a whole number from 100 to 159, as Range
        // takes a start and a count. It is drawn before the unlock, so the computer is still
        // locked here.
        Assert.Contains(civil.maxSitTimer, new[] { 20f, 41f, 80f, 120f }.Concat(Enumerable.Range(100, 60).Select(i => (float)i)));
        Assert.Contains(civil.sitHour, new[] { 0.5f, 1f, 2f, 3f, 4f });
        Assert.False(civil.computerisUnlocked);
    }

    [Fact]
    public void A_very_cold_room_halves_a_pc_visit_but_the_bill_follows_the_time_played()
    {
        // The room has to exist before the customer sits, since the verdict on the temperature is
        // already expected right after the unlock.
        f.Room(10f);
        var table = f.ReadyTable();
        var civil = f.Seated(0, table);
        f.Run(1.3f);
        civil.ComputerUnlock();
        // In this cold the timer loses 2 for each second, so 20 is used up after 10 s: still above
        // zero at 9.9 s and not at 10.1 s.
        civil.sitTimer = civil.maxSitTimer = 20f;
        Assert.Equal("very cold", civil.sendHotReviewName);
        Assert.Equal("verycold", civil.reviewReason);
        float price = table.hourPrice;
        f.Run(9.9f);
        Assert.True(civil.sitTimer > 0f);
        f.Run(0.2f);
        Assert.True(civil.sitTimer <= 0f);
        // At the fixture's price of 5.04 this is 10 × 5.04 × 0.7 = 35.28, give or take 0.1.
        // Charging for the full 20 would give 70.56, so the range tells time played from time
        // drawn.
        Assert.InRange(civil.payedPrice, 10f * price * 0.7f - 0.1f, 10f * price * 0.7f + 0.1f);
        // gets up 1.75 s later, to pay or off without paying
        f.Run(1.8f);
        // Whether the customer pays or runs off is drawn, so both are accepted. The table must be
        // free in either case.
        Assert.True(civil.myEnum == CivilEnum.PayTime || civil.nopayescape, civil.myEnum.ToString());
        Assert.Null(table.myCivil);
        Assert.False(table.used);
    }

    [Fact]
    public void A_refused_customer_leaves_unpaid_and_without_a_reason()
    {
        var table = f.ReadyTable();
        var civil = f.Seated(0, table);
        f.Run(1.3f);
        civil.ComputerLocked();
        // Still a customer at 1.7 s and no longer one at 1.8 s, which brackets the 1.75 s it takes
        // to get up. The empty reason matters as much as the zero bill: a refusal leaves no
        // opinion of the visit.
        f.Run(1.7f);
        Assert.Equal(CivilEnum.Customer, civil.myEnum);
        f.Run(0.1f);
        Assert.NotEqual(CivilEnum.Customer, civil.myEnum);
        Assert.NotEqual(CivilEnum.PayTime, civil.myEnum);
        Assert.False(civil.nopayescape);
        Assert.Equal(0f, civil.payedPrice);
        Assert.Equal("", civil.reviewReason);
        Assert.Null(table.myCivil);
        Assert.True(civil.myAgent!.Enabled);
    }

    /// <summary>
    /// patientCounter is a rate, not the time left, so a higher value means a shorter wait. The
    /// customer still sits at 10.1 s, when patience is already gone, and is up by 11.9 s, after the
    /// 10 + 1.75 s.
    /// </summary>
    [Fact]
    public void Patience_runs_out_after_200_over_the_rate_seconds_and_the_customer_stands_up_later()
    {
        var table = f.ReadyTable();
        var civil = f.Seated(0, table);
        civil.patientCounter = 20f;
        // 200 / 20 = 10 s of waiting, then 1.75 s to stand up
        f.Run(9.9f);
        Assert.True(civil.sittedComputer);
        f.Run(0.2f);
        Assert.True(civil.sittedComputer);
        f.Run(1.8f);
        Assert.False(civil.sittedComputer);
        Assert.False(civil.nopayescape);
        Assert.Null(civil.myTableController);
    }

    [Fact]
    public void Hiring_empties_the_old_reason_even_without_a_ready_table()
    {
        var civil = f.Civil(0);
        civil.reviewReason = "randombad";
        f.NoReadyTable();
        // Cleared so that the message found below can only come from this hiring attempt. The
        // order inside SetCustomer matters here: the reason is emptied even though the search for
        // a table then fails.
        Log.Clear();
        civil.SetCustomer();
        Assert.Equal("", civil.reviewReason);
        Assert.NotEqual(CivilEnum.Customer, civil.myEnum);
        Assert.Contains(Log.Entries, e => e.Message == "You don't have a ready table");
    }

    [Fact]
    public void A_busy_or_escaping_character_is_not_hired()
    {
        // A table is ready, so a missing table cannot be why hiring fails. The escape flag is
        // cleared before the second attempt, which leaves the PayTime state as the only obstacle.
        f.ReadyTable();
        var civil = f.Civil(0);
        civil.nopayescape = true;
        civil.SetCustomer();
        Assert.Null(civil.myTableController);
        civil.nopayescape = false;
        civil.myEnum = CivilEnum.PayTime;
        civil.SetCustomer();
        Assert.Null(civil.myTableController);
    }

    [Fact]
    public void A_walking_customer_whose_table_stops_being_ready_goes_back_to_idle_life()
    {
        var table = f.ReadyTable();
        var civil = f.Civil(0);
        civil.SetCustomer();
        f.Game.Step();
        // The character is still on its way, so the next step must notice the change and undo the
        // link on both sides, or the table would stay taken.
        table.pcReady = false;
        f.Game.Step();
        Assert.Null(civil.myTableController);
        Assert.Null(table.myCivil);
        Assert.False(table.used);
        Assert.NotEqual(CivilEnum.Customer, civil.myEnum);
    }

    [Theory]
    [InlineData(120f, false)]
    [InlineData(150f, false)]
    [InlineData(80f, true)]
    [InlineData(20f, true)]
    public void Only_short_visits_keep_the_extra_time_chance_until_half_is_used(float playTime, bool chanceLeftAfterFirstFrame)
    {
        var table = f.ReadyTable();
        var civil = f.Seated(0, table);
        f.Run(1.3f);
        civil.ComputerUnlock();
        // Replaces the drawn time, so the length of the visit alone decides the case. The limit
        // lies somewhere above 80 and below 120.
        civil.sitTimer = civil.maxSitTimer = playTime;
        f.Game.Step();
        Assert.Equal(chanceLeftAfterFirstFrame, civil.extraTime);
        if (!chanceLeftAfterFirstFrame) return;
        // the chance is used up once half the time has gone
        civil.sitTimer = playTime / 2f + 0.001f;
        f.Game.Step();
        Assert.False(civil.extraTime);
    }

    /// <summary>
    /// The draw d is passed in, so no chance is involved. Seconds are 25 for each hour, except that
    /// half an hour gives 15. The same d can mean different things: 9 gives a pc 3 hours but
    /// another table only half an hour.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0.5f, 15)]
    [InlineData(true, 5, 1f, 25)]
    [InlineData(true, 7, 2f, 50)]
    [InlineData(true, 9, 3f, 75)]
    [InlineData(true, 10, 4f, 100)]
    [InlineData(false, 5, 2f, 50)]
    [InlineData(false, 7, 3f, 75)]
    [InlineData(false, 8, 3f, 75)]
    [InlineData(false, 9, 0.5f, 15)]
    [InlineData(false, 10, 0.5f, 15)]
    public void Extension_draws_differ_for_pc_and_other_tables(bool pc, int d, float hours, int seconds) =>
        Assert.Equal((hours, seconds), Civil.ExtraTimeDraw(pc, d));

    [Fact]
    public void After_playing_customers_walk_from_their_tables_to_the_pay_point_or_out_of_town()
    {
        // Table i is made ready just before character i is hired, while the earlier ones are
        // already taken. That leaves one free table to choose, the one whose chair the character
        // is then warped to.
        var civils = Enumerable.Range(0, 3).Select(i => f.Seated(i, f.ReadyTable(i))).ToList();
        f.Run(1.3f);
        foreach (var c in civils)
        {
            c.ComputerUnlock();
            c.sitTimer = c.maxSitTimer = 2f;
        }
        // 2 s of play and 1.75 s to get up make 3.75 s, so 4 s is enough for all three to have
        // left their chairs.
        f.Run(4f);
        Assert.All(civils, c => Assert.True(c.myEnum == CivilEnum.PayTime || c.nopayescape, c.myEnum.ToString()));
        var payers = civils.Where(c => c.myEnum == CivilEnum.PayTime).ToList();
        // Running off is drawn for each customer, so without this check the queue test could have
        // nobody left to watch.
        Assert.NotEmpty(payers);
        // they queue: the first one there holds out its note
        for (int i = 0; i < 60 * 30 && !payers.Any(c => c.Standing); i++) f.Game.Step();
        var first = payers.First(c => c.Standing);
        Assert.True(Vector3.Distance(first.Transform.Position, f.Manager.payPoint!.Position) <= 0.2f);
        Assert.True(first.payedPrice > 0f);
    }

    [Fact]
    public void The_unlock_request_reaches_the_cafe_software_and_its_approval_lets_the_customer_play()
    {
        var soft = f.Gm.cafeSoftManager!;
        var table = f.ReadyTable(0);
        var civil = f.Seated(0, table);
        f.Run(1.3f);
        Assert.Equal(1, soft.OpenRequestCount);
        Assert.NotNull(table.myCustomerRequest);
        // Goes through the request, as the player's approval does, instead of calling
        // ComputerUnlock on the customer directly.
        table.myCustomerRequest!.Approved();
        Assert.True(civil.computerisUnlocked);
        Assert.NotEqual("", civil.reviewReason);
    }

    [Fact]
    public void A_console_customer_holds_a_copy_of_the_pad_and_the_table_gets_it_back_when_the_visit_ends()
    {
        var table = f.Tables.First(t => t.console);
        // ReadyTable takes an index, so the console table is turned back into its place in the
        // list.
        f.ReadyTable(f.Tables.IndexOf(table));
        var civil = f.Seated(0, table);
        f.Run(1.3f);
        var pad = table.consoleController1!.GetComponent<AITakeableItem>()!;
        table.myCustomerRequest!.Approved();
        Assert.True(civil.anim!.GetBool("console"));
        Assert.False(pad.visible);
        // The pad on the table is only hidden, while the customer holds a separate object. That
        // copy is listed in destroyedItems, and the end of the visit must empty the list, destroy
        // the copy and show the pad again.
        var copy = Assert.Single(civil.destroyedItems);
        Assert.Same(civil.rightHandJoystick, copy.Transform.Parent);

        // a new cafe owns no game, so the console locks the customer out a moment later
        f.Run(5f);
        Assert.Null(civil.myTableController);
        Assert.True(pad.visible);
        Assert.Empty(civil.destroyedItems);
        Assert.False(copy.IsAlive);
        Assert.False(civil.anim.GetBool("console"));
    }
}
