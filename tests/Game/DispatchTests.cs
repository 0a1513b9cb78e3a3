/*
 * Checks when CivilManager sends customers to tables, and what opening, closing and the daily
 * change do to the shop and the people in it. CustomerFixture supplies the running game, the
 * tables and the characters. Most tests ready some tables, set the clock and call SendCustomer
 * directly; the last one lets the clock reach the hour by itself. OpenCafe has to come first
 * wherever customers are expected.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

/// <summary>The hourly dispatch and the cafe's opening and closing.</summary>
public sealed class DispatchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own
    /// fixture, and Dispose ends it.
    /// </summary>
    readonly CustomerFixture f = new();

    public void Dispose() => f.Dispose();

    void OpenCafe()
    {
        // The door's "open" flag must be set before OpenShop, which refuses while the garage door
        // is down.
        f.Manager.garageDoor!.SetBool("open", true);
        f.Manager.OpenShop();
    }

    /// <summary>
    /// With no tables, machines or skills the first two rows show the day alone: day 3 gives 1 draw
    /// and day 6 gives 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0, 1)]
    [InlineData(6, 0, 0, 0, 2)]
    [InlineData(10, 3, 0, 0, 3)]
    [InlineData(11, 1, 0, 0, 3)]
    [InlineData(15, 2, 1, 1, 5)]
    [InlineData(16, 5, 2, 2, 9)]
    public void The_number_of_draws_grows_with_the_day_the_ready_places_and_the_skills(int day, int tables, int machines, int skills, int draws) =>
        Assert.Equal(draws, CivilManager.Draws(day, tables, machines, skills));

    [Fact]
    public void An_open_cafe_gets_customers_at_its_ready_tables_from_nine_but_not_at_eight()
    {
        OpenCafe();
        // ToList readies the tables now and once. Left lazy, the query would call ReadyTable again
        // at each later use of the list.
        var tables = Enumerable.Range(0, f.Tables.Count).Select(i => f.ReadyTable(i)).ToList();
        f.Gm.day = 16;
        f.Gm.skyClock!.SetTime(8, 0);
        f.Game.Step();
        Assert.True(f.Manager.nonewcustomerobj!.ActiveSelf);
        Assert.Equal("08:00", f.Manager.timeTxt!.Value);
        f.Manager.SendCustomer();
        Assert.DoesNotContain(tables, t => t.used);

        f.Gm.skyClock.SetTime(9, 5);
        f.Game.Step();
        Assert.False(f.Manager.nonewcustomerobj.ActiveSelf);
        Assert.Equal("09:05", f.Manager.timeTxt.Value);
        f.Manager.SendCustomer();
        var hired = tables.Where(t => t.used).ToList();
        Assert.NotEmpty(hired);
        Assert.All(hired, t => Assert.Equal(CivilEnum.Customer, t.myCivil!.myEnum));
        // Counts from the characters' side as well, so a character holding a table that does not
        // show as used would be noticed.
        Assert.Equal(hired.Count, f.Manager.allCivils.Count(c => c.myTableController != null));
    }

    [Fact]
    public void A_closed_cafe_sends_nobody()
    {
        // Clears the tables before readying a single one, and noon is within opening hours, so the
        // closed shop is what keeps the table empty.
        f.NoReadyTable();
        var table = f.ReadyTable();
        f.Gm.skyClock!.SetTime(12, 0);
        f.Manager.SendCustomer();
        Assert.False(table.used);
    }

    [Fact]
    public void Opening_needs_the_garage_door_up()
    {
        f.Manager.garageDoor!.SetBool("open", false);
        f.Manager.OpenShop();
        Assert.False(f.Manager.shopisOpened);
        Assert.Equal(Messages.CafeDoorClosed.English, HeaderInfoManager.Instance!.shownText);
        Assert.False(f.Manager.openedSign!.ActiveSelf);

        OpenCafe();
        Assert.True(f.Manager.shopisOpened);
        Assert.True(f.Manager.openedSign.ActiveSelf);
        Assert.True(f.Manager.openedSign2!.ActiveSelf);
        Assert.False(f.Manager.closedSign!.ActiveSelf);
    }

    [Fact]
    public void Closing_frees_the_table_of_an_arriving_customer_at_once_and_a_player_still_pays_or_runs()
    {
        OpenCafe();
        var walkingTable = f.ReadyTable(0);
        var walker = f.Civil(0);
        walker.SetCustomer();
        var seatTable = f.ReadyTable(1);
        // the second hire takes the only free table left
        var player = f.Seated(1, seatTable);
        Assert.Same(seatTable, player.myTableController);
        f.Run(1.3f);
        player.ComputerUnlock();
        f.Run(1f);

        f.Manager.CloseShop();
        Assert.False(f.Manager.shopisOpened);
        Assert.True(f.Manager.closedSign!.ActiveSelf);
        // No frame has passed since CloseShop, so the table and its walker must let go of each
        // other within that call.
        Assert.False(walkingTable.used);
        Assert.Null(walkingTable.myCivil);
        Assert.Null(walker.myTableController);
        Assert.NotEqual(CivilEnum.Customer, walker.myEnum);

        f.Run(1.8f);
        // Both outcomes are accepted, as a customer may pay or run off without paying. Either way
        // a price has been set and the seat is free.
        Assert.True(player.myEnum == CivilEnum.PayTime || player.nopayescape);
        Assert.True(player.payedPrice > 0f);
        Assert.False(seatTable.used);
    }

    [Fact]
    public void The_daily_change_sends_every_character_back_to_the_walk()
    {
        var table = f.ReadyTable();
        var civil = f.Seated(0, table);
        f.Manager.DailyChange();
        Assert.Null(civil.myTableController);
        Assert.False(table.used);
        Assert.Equal(CivilEnum.Waiting, civil.myEnum);
        Assert.True(civil.myAgent!.Enabled);
        // After 1.5 s the character may have moved on from Waiting, so only a return to Customer
        // is ruled out.
        f.Run(1.5f);
        Assert.NotEqual(CivilEnum.Customer, civil.myEnum);
    }

    [Fact]
    public void The_clock_striking_the_hour_sends_the_customers()
    {
        OpenCafe();
        var table = f.ReadyTable(0);
        f.Gm.skyClock!.SetTime(9, 59);
        f.Run(0.5f);
        Assert.False(table.used);
        // An hour's real seconds divided by 60 is one game minute, which with the extra half
        // second carries the clock from 9:59 past 10:00.
        f.Run(f.Gm.skyClock.SecondsPerHour / 60f + 0.5f);
        Assert.True(table.used);
        Assert.Equal(CivilEnum.Customer, table.myCivil!.myEnum);
    }
}
