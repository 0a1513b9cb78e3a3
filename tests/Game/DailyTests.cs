/*
 * Checks what one game hour and one night change in the cafe: needs, orders, wages, bills, mail,
 * the clock and police visits. An hour is run either by calling OneHourPassed directly or by
 * advancing the sky, whose hour event leads to the same work. A night is run through DailyChanges,
 * and once through SleepingChanges for the saved sign. Direct calls let a test repeat hundreds of
 * hours or nights without playing them. Results that are drawn are checked by range or by share
 * over many repeats.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The in-game hour (needs, crack orders, the family's pay) and the night's change.</summary>
public sealed class DailyTests : IDisposable
{
    readonly ClockScene s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Hunger and sleep do not fall at the same levels, so the rows cover the steps between them.
    /// The last row turns characterStats off: energy then stays as it is, while hunger and sleep
    /// still drop by 4 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, true, 4, 3, 4)]
    [InlineData(1, true, 4, 3, 3)]
    [InlineData(2, true, 3, 3, 2)]
    [InlineData(3, true, 2, 2, 1)]
    [InlineData(5, true, 2, 1, 1)]
    [InlineData(0, false, 4, 3, 0)]
    public void AnHourLowersTheNeedsByTheirAbilityLevels(int level, bool characterStats, int hunger, int sleep, int energy)
    {
        var gm = s.Gm;
        gm.hungerAbility!.currentSkill = gm.sleepAbility!.currentSkill = gm.energyAbility!.currentSkill = level;
        gm.characterStatsBool = characterStats;
        s.Ray.statHunger = s.Ray.statSleep = s.Ray.statEnergy = 50f;

        gm.OneHourPassed();
        Assert.Equal(50f - hunger, s.Ray.statHunger);
        Assert.Equal(50f - sleep, s.Ray.statSleep);
        Assert.Equal(50f - energy, s.Ray.statEnergy);
    }

    [Fact]
    public void TheSkysHourEventCountsTheHourAndNeedsStopAtZero()
    {
        // Each start is below its level 0 drop of 4, 3 and 4, so plain subtraction would end below
        // zero.
        s.Ray.statHunger = 2f;
        s.Ray.statSleep = 1f;
        s.Ray.statEnergy = 3f;
        s.Gm.characterStatsBool = true;
        int awake = s.Gm.charactersleepTimer, hours = s.Gm.daycounterforgamemanager;

        s.Sky.Advance(1f);
        Assert.Equal(awake + 1, s.Gm.charactersleepTimer);
        Assert.Equal(hours + 1, s.Gm.daycounterforgamemanager);
        Assert.Equal((0f, 0f, 0f), (s.Ray.statHunger, s.Ray.statSleep, s.Ray.statEnergy));
        Assert.True(Log.Contains("ONE HOUR PASSED"));
    }

    /// <summary>The share of hours, and the most orders one hour posted, with this many cracked games and open orders.</summary>
    (double share, int most) CrackOrders(int cracked, int open, int hour, int hours = 800)
    {
        // The cracked games stay in the manager after the call, so a second call in the same scene
        // would add to the first one's count.
        var crack = s.Gm.crackManager!;
        for (int i = 0; i < cracked; i++)
            crack.crackedGames.Add(new SceneObject("Game" + i, s.Game.Scene).AddComponent<CrackableGame>());
        int posted = 0, most = 0;
        for (int i = 0; i < hours; i++)
        {
            // Both order lists are reset in each round. Otherwise orders from earlier hours would
            // pile up, use up the room for new ones and distort the share.
            crack.crackOrderList.Clear();
            for (int k = 0; k < open; k++) crack.approvedCrackOrderList.Add(new SceneObject("Open", s.Game.Scene));
            // One less than the wanted hour, because OneHourPassed adds one before it looks at the
            // count.
            s.Gm.daycounterforgamemanager = hour - 1;
            s.Gm.OneHourPassed();
            int n = crack.crackOrderList.Count;
            if (n > 0) posted++;
            most = Math.Max(most, n);
            crack.approvedCrackOrderList.Clear();
        }
        return (posted / (double)hours, most);
    }

    /// <summary>
    /// With 1 to 3 cracked games orders appear at hours 3, 6 and 9 but not at 4, while seven games
    /// post nothing at hour 5. The rows with 9 and 10 open orders show that a full list blocks new
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, 0.5, 1)]
    [InlineData(1, 0, 4, 0.0, 0)]
    [InlineData(2, 0, 6, 0.8, 1)]
    [InlineData(3, 0, 9, 0.7, 2)]
    [InlineData(5, 9, 3, 0.0, 0)]
    [InlineData(7, 0, 5, 0.0, 0)]
    [InlineData(7, 10, 4, 0.0, 0)]
    public void CrackOrdersFollowTheCrackedGamesTheHourAndTheOpenOrders(int cracked, int open, int hour, double share, int most)
    {
        var (gotShare, gotMost) = CrackOrders(cracked, open, hour);
        // Over 800 hours a true share of 0.5 has a standard deviation of about 0.018, so 0.06
        // leaves room for chance. For a share of 0 it would still let 48 hours through, and only
        // the exact maximum below rules those out.
        Assert.InRange(gotShare, share - 0.06, share + 0.06);
        Assert.Equal(most, gotMost);
    }

    [Fact]
    public void ManyCrackedGamesPostUpToTheRoomLeftAtEvenHours()
    {
        // 0 to 9 − 4 orders, so the most is 5 and some hours draw none
        var (share, most) = CrackOrders(7, 4, 8);
        // With 4 open orders the room left is 9 − 4 = 5. The exact check needs the full 5 to be
        // drawn at least once and never exceeded.
        Assert.Equal(5, most);
        Assert.InRange(share, 0.55, 0.75);
    }

    [Fact]
    public void TheFamilysWorkersArePaidOnceFromEightInTheEvening()
    {
        var wife = s.Gm.familyManager!.wife!;
        wife.working = true;
        s.Sky.SetTime(19, 0);
        s.Gm.OneHourPassed();
        Assert.Equal(0f, wife.wifeMoney);
        // Four paid hours would bring at least 200, so a total from 50 to 99 proves a single
        // payment.
        foreach (int h in new[] { 20, 21, 22, 23 })
        {
            s.Sky.SetTime(h, 0);
            s.Gm.OneHourPassed();
        }
        Assert.InRange(wife.wifeMoney, 50f, 99f);
        float paid = wife.wifeMoney;
        // The night makes the wage due again. The next hour is 21, not 20, which shows that the
        // payment does not depend on hitting eight exactly.
        s.Gm.DailyChanges();
        s.Sky.SetTime(21, 0);
        s.Gm.OneHourPassed();
        Assert.InRange(wife.wifeMoney - paid, 50f, 99f);
    }

    [Fact]
    public void ADayCountAtTheTopOfItsRangeIsKeptAndLoggedInsteadOfWrappingToANegativeDay()
    {
        // One below the top, so the first night reaches int.MaxValue normally and without an
        // error. Only the second would overflow, and it must keep the value and log instead.
        s.Gm.day = int.MaxValue - 1;
        s.Gm.DailyChanges();
        Assert.Equal(int.MaxValue, s.Gm.day);
        Assert.Empty(Log.Errors);
        s.Gm.DailyChanges();
        Assert.Equal(int.MaxValue, s.Gm.day);
        Assert.Contains(Log.Errors, e => e.Contains("day count"));
    }

    [Fact]
    public void TheElectricityBillComesEveryThirdNightAndCostsAtLeastTheBaseCharge()
    {
        var bills = s.Gm.billManager!.bills;
        // the cafe's first tables come ready: take their parts off so no table draws power
        foreach (var table in s.Gm.tableManager!.allTables) table.DeleteAll();
        for (int night = 1; night <= 6; night++)
        {
            s.Gm.DailyChanges();
            Assert.Equal(night, s.Gm.day);
            // Whole-number division gives the expected count: 0, 0, 1, 1, 1, 2 for nights 1 to 6.
            Assert.Equal(night / 3, bills.Count);
        }
        // no ready table, no built machine, no working miner: only the whole-number base of 2 to 6
        foreach (var bill in bills)
        {
            Assert.Equal("Electricity bill", bill.billName);
            Assert.Contains(bill.price, new[] { 2f, 3f, 4f, 5f, 6f });
            // The first bill is three nights old by now and still has 4 here, so later nights do
            // not count this value down.
            Assert.Equal(4, bill.billdate);
        }
    }

    [Fact]
    public void ThePremiumCountsDownToItsMailAndThenOffersThePurchaseEveryDay()
    {
        var mail = s.Gm.mailManager!;
        var button = s.Gm.virusScanner!.premiumBuyButton = s.Panel("PremiumBuyButton", shown: false);
        // Two nights are left: the first brings it to 1 without a mail, the second to 0 with the
        // mail. The button appears only on the third, and no second mail comes with it.
        SaveStore.SetFloat("premiumday", 2f);
        s.Gm.DailyChanges();
        Assert.Empty(mail.mails);
        s.Gm.DailyChanges();
        Assert.Equal(0f, SaveStore.GetFloat("premiumday"));
        var expired = Assert.Single(mail.mails);
        Assert.Equal("Virus Scanner", expired.senderName);
        Assert.False(button.ActiveSelf);
        s.Gm.DailyChanges();
        Assert.Single(mail.mails);
        Assert.True(button.ActiveSelf);
    }

    [Theory]
    [InlineData(23)]
    [InlineData(2)]
    public void TheNightSetsTheClockToEightWithoutHourEventsOrAnotherSkyDay(int sleptAt)
    {
        // 23:30 lies before midnight and 2:30 after it. Going from 23:30 to 8:00 passes midnight,
        // yet the sky's own day must not move, and the skipped hours must not count as played.
        s.Sky.SetTime(sleptAt, 30);
        int skyDay = s.Sky.Day, hours = s.Gm.daycounterforgamemanager;
        s.Gm.DailyChanges();
        Assert.Equal((8, 0), (s.Sky.Hour, s.Sky.Minute));
        Assert.Equal(skyDay, s.Sky.Day);
        Assert.Equal(hours, s.Gm.daycounterforgamemanager);

        // the next hour event comes at 09:00
        s.Sky.Advance(0.99f);
        Assert.Equal(hours, s.Gm.daycounterforgamemanager);
        s.Sky.Advance(0.02f);
        Assert.Equal(hours + 1, s.Gm.daycounterforgamemanager);
    }

    /// <summary>
    /// With five abilities, 5 × 4 + 4 = 24 still gains a point. 5 × 5 + 0 and 5 × 4 + 5 are both 25
    /// and do not. The sum is taken before the point is added.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true)]
    [InlineData(5, 0, false)]
    [InlineData(4, 5, false)]
    public void AnAbilityPointComesWhileLevelsAndPointsStayAtMostTwentyFour(int eachLevel, int points, bool gains)
    {
        foreach (var ability in s.Save.abilitys) ability.currentSkill = eachLevel;
        s.Gm.totalunusedabilitypoint = points;
        s.Gm.DailyChanges();
        Assert.Equal(points + (gains ? 1 : 0), s.Gm.totalunusedabilitypoint);
    }

    [Fact]
    public void TheNightDrawsThePoliceHourKeepsADueInspectionAndShowsTheSavedSign()
    {
        var draws = new List<int>();
        int due = 0;
        for (int i = 0; i < 300; i++)
        {
            // Cleared before each night, because a due inspection is kept and would otherwise be
            // counted again on all later nights.
            s.Gm.policemanDay = false;
            s.Gm.DailyChanges();
            draws.Add(s.Gm.policemanTime);
            if (s.Gm.policemanDay) due++;
        }
        Assert.Equal(new[] { 17, 18, 19, 20, 21 }, draws.Distinct().OrderBy(h => h));
        // 60 to 120 of 300 nights means that an inspection falls due on 20 to 40 percent of them.
        Assert.InRange(due, 60, 120);

        s.Gm.policemanDay = true;
        for (int i = 0; i < 20; i++) s.Gm.DailyChanges();
        Assert.True(s.Gm.policemanDay);

        // the sign comes 1 s after the night's change, once its save has reached the file
        var saved = s.Gm.saveAnim!;
        s.Save.SleepingChanges();
        s.Game.Run(0.9f);
        // The trigger may already be spent once the animation has started, so either the trigger
        // or the state counts as the sign being shown.
        Assert.False(saved.GetTrigger("saved") || saved.IsInState("saved"));
        s.Game.Run(0.2f);
        Assert.True(saved.GetTrigger("saved") || saved.IsInState("saved"));
    }
}
