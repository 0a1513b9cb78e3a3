/*
 * Plays the machine through its public methods and checks money, flags and board at measured
 * moments of game time. The test framework creates a new instance for each case, so each one
 * starts with 1000 in money, a bet of 20 and the fixture's round pay factors. Some tests set a
 * board and call the count and the marking directly. Others start a spin and call NextCascade once
 * for each fill they expect, which swaps the random board for a scripted one just before it is
 * counted. These calls must follow the machine's own sequence, because each waits for the next
 * fill.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The fruit slot's bets, spins, wins, tumbles, bombs and free spins, on the machine the cafe builds.</summary>
public sealed class FruitSlotTests : IDisposable
{
    readonly FruitSlotGame g = new();
    FruitSlot S => g.Slot;

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Bets move by 10 between 10 and 100, counts by 20 between 20 and 100. A step past a limit
    /// lands on it: 90 + 20 gives 100, 30 - 20 gives 20, and lowering a count of 0 lifts it to 20.
    /// </summary>
    [Theory]
    [InlineData("UpBet", 20, 30)]
    [InlineData("UpBet", 100, 100)]
    [InlineData("LowBet", 20, 10)]
    [InlineData("LowBet", 10, 10)]
    [InlineData("UpAutoSpinCount", 0, 20)]
    [InlineData("UpAutoSpinCount", 90, 100)]
    [InlineData("UpAutoSpinCount", 100, 100)]
    [InlineData("DownAutoSpinCount", 100, 80)]
    [InlineData("DownAutoSpinCount", 0, 20)]
    [InlineData("DownAutoSpinCount", 30, 20)]
    public void BetAndCountButtonsKeepTheirBounds(string button, int before, int after)
    {
        // The method name decides which field is set and read. The method is found by reflection,
        // so it must be public and take no arguments.
        bool isBet = button.Contains("Bet");
        if (isBet) S.bet = before; else S.autospincount = before;
        typeof(FruitSlot).GetMethod(button)!.Invoke(S, null);
        Assert.Equal(after, isBet ? S.bet : S.autospincount);

        // during a spin every press is ignored
        S.gamestart = true;
        typeof(FruitSlot).GetMethod(button)!.Invoke(S, null);
        Assert.Equal(after, isBet ? S.bet : S.autospincount);
    }

    [Fact]
    public void EightRaisesTakeTheDefaultBetToTheTopAndThePageTextsFollow()
    {
        // 20 + 8 × 10 is exactly 100, so the last raise arrives at the limit without being cut.
        for (int i = 0; i < 8; i++) S.UpBet();
        Assert.Equal(100, S.bet);
        // The texts are read after a frame has passed. Free spins cost 100 bets, here 10000, and
        // the money is still 1000 because raising the bet takes nothing.
        g.Game.Step();
        Assert.Equal(10000, S.freeSpinValue);
        Assert.Equal("$10000", S.freeSpinValueTxt!.Value);
        Assert.Equal("100", S.betTxT!.Value);
        Assert.Equal("$1000.0", S.moneyTxt!.Value);
        Assert.Equal("", S.freespinCountTxt!.Value);
    }

    [Fact]
    public void ASpinThatMoneyDoesNotCoverChangesNothingButStopsAutoSpin()
    {
        // Just below the bet of 20. The flag is set by hand on the next line so that the refused
        // spin has an auto-spin to stop.
        g.Manager.money = 19.5f;
        S.autospin = true;
        S.FillAllSlots();
        Assert.False(S.autospin);
        Assert.False(S.gamestart);
        Assert.Equal(19.5f, g.Manager.money);
        Assert.True(S.spinButton!.Interactable);
        Assert.All(S.allFruitSides, c => Assert.Equal("", c.fruitTag));
    }

    [Fact]
    public void ASpinTakesTheBetLocksTheControlsAndFillsEveryCellColumnByColumn()
    {
        // Exactly one bet: money equal to the bet is enough, and the spin leaves 0.
        g.Manager.money = 20f;
        S.FillAllSlots();
        Assert.Equal(0f, g.Manager.money);
        Assert.True(S.gamestart);
        Assert.False(S.spinButton!.Interactable);
        Assert.False(S.buyFreeSPin!.Interactable);
        // The auto-spin button stays usable during a paid spin, so auto-spin can still be switched
        // off.
        Assert.True(S.autoSpin!.Interactable);
        Assert.False(S.spinColor!.ActiveSelf);

        // column 1 is full after 4 × 0.05 s, column 6 only after its 0.3 s lead
        g.Game.Run(0.21f);
        Assert.All(S.fruitMainSide1!.fruitSides, c => Assert.NotEqual("", c.fruitTag));
        Assert.All(S.fruitMainSide6!.fruitSides, c => Assert.Equal("", c.fruitTag));
        // 0.56 s in all, past the end of column 6: 0.3 s lead and 4 × 0.05 s make 0.5 s.
        g.Game.Run(0.35f);
        Assert.All(S.allFruitSides, c => Assert.NotEqual("", c.fruitTag));
        Assert.All(S.allFruitSides, c => Assert.NotNull(c.fruitImage!.Sprite));
    }

    // the win table: a board, the cells it bursts and its win at bet 20 (pay factors of the cafe's machine)
    [Theory]
    [InlineData("AAAAAA BGLPSW BGLPSW XXXXXX", 0, 0f)]
    [InlineData("AAAAAA ABGLPS WBGLPS WXXXXX", 7, 30f)]
    [InlineData("BBBBBB AGLPSW AGLPSW XXXXXX", 0, 0f)]
    [InlineData("BBBBBB BAGLPS WAGLPS XXXXXX", 7, 60f)]
    [InlineData("LLLLLL LABGPS WABGPS XXXXXX", 7, 60f)]
    [InlineData("GGGGGG GABLPS WABLPS XXXXXX", 0, 0f)]
    [InlineData("GGGGGG GGABLP SWABLP SWXXXX", 8, 120f)]
    [InlineData("PPPPPP PPABLG SWABLG SWXXXX", 8, 160f)]
    [InlineData("SSSSSS SSABLG PWABLG PWXXXX", 8, 200f)]
    [InlineData("WWWWWW WWABLG PSABLG PSXXXX", 8, 240f)]
    [InlineData("CCABGL PSWABG LPSWXX XXXXXX", 0, 0f)]
    [InlineData("CCCABG LPSWAB GLPSWX XXXXXX", 3, 80f)]
    // apples and candies win together; the scattered cells need not touch
    [InlineData("ACACAC AAGLPS ACWBGL XXXAXX", 11, 110f)]
    // bombs never win and never burst, however many
    [InlineData("XXXXXX XXXXXX XXXXXX ABGLPS", 0, 0f)]
    public void EachKindWinsFromItsThresholdAnywhereOnTheBoard(string board, int burst, float win)
    {
        // The count comes first and the marking after it. No spin is started, so no bet is taken
        // and no time has to run.
        g.SetBoard(board);
        S.CalculateAllCounts();
        S.BombsTheFruits();
        Assert.Equal(burst, S.bombReadyFruitside.Count);
        // A win is factor × bet, whatever the number of cells: seven apples give 1.5 × 20 = 30,
        // and candies give 4 × 20 = 80 for three as for four. The mixed board has seven apples and
        // four candies, so 30 + 80 = 110 from 11 cells.
        Assert.Equal(win, S.totalEarnedMoneyThisSpin, 3);
        Assert.All(S.bombReadyFruitside, c => Assert.NotEqual(FruitSlot.Bomb, c.fruitTag));
        Assert.All(S.bombReadyFruitside, c => Assert.True(c.bombAnimator!.SceneObject.ActiveSelf));
        // winners are marked in board order
        var order = S.bombReadyFruitside.Select(c => Array.IndexOf(S.allFruitSides, c)).ToList();
        // GroupBy keeps groups in order of first appearance and their items in the given order, so
        // the flattened list equals the original only if the winners of each kind stand together.
        // Apple, candy, apple would come out as apple, apple, candy and fail.
        Assert.Equal(order.GroupBy(i => S.allFruitSides[i].fruitTag).SelectMany(k => k), order);
    }

    [Fact]
    public void TheSideCountersShowTheCountsHighestFirst()
    {
        g.SetBoard("GGGGGG GGLLLL LAABBW CXXXXX");
        S.CalculateAllCounts();
        S.BombsTheFruits();
        Assert.Equal(8, S.grapeRightSide!.count);
        Assert.Equal("5", S.lemonRightSide!.countTxt!.Value);
        var counts = S.allRightSides.Select(r => r.count).ToList();
        // Only the counts are compared, so kinds with equal counts, such as apple and banana with
        // 2 each here, may stand in either order.
        Assert.Equal(counts.OrderByDescending(c => c), counts);
        Assert.Same(S.grapeRightSide, S.allRightSides[0]);
        // the display order follows the list
        var parent = S.grapeRightSide.Transform.Parent!;
        Assert.Equal(S.allRightSides.Select(r => r.Transform), parent.Children);
    }

    [Fact]
    public void AWinIsPaidWhenTheTumbleBeginsAndTheSpinEndsOnTheFirstCascadeWithoutOne()
    {
        g.Manager.money = 100f;
        S.FillAllSlots();
        // Returns about 1.1 s after the fill began, once the scripted board has been counted; the
        // times below build on that.
        g.NextCascade("AAAAAA ABGLPS WBGLPS WXXXXX");
        g.Game.Run(0.45f);
        // t = 1.55 s: seven apples marked, nothing paid yet
        Assert.Equal(7, S.bombReadyFruitside.Count);
        Assert.Equal(30f, S.totalEarnedMoneyThisSpin);
        g.Game.Run(0.5f);
        // t = 2.05 s: the apples are gone, the bombs stay
        Assert.Equal("...... .BGLPS WBGLPS WXXXXX".Replace(" ", ""), g.Board());
        // Still 100 - 20: the cells have burst, but their 30 is not paid before the next fill
        // starts.
        Assert.Equal(80f, g.Manager.money);

        g.NextCascade(FruitSlotGame.NoWin);
        // the refill's start paid the apples
        Assert.Equal(110f, g.Manager.money);
        Assert.Equal("+$30", S.earnedMoneyTxt!.Value);
        Assert.True(S.gamestart);
        // the cascade without a win ends the spin 2.2 s after its fill began
        g.Game.Run(1.0f);
        Assert.True(S.gamestart);
        // Brackets the end of the spin: 1.1 + 1.0 = 2.1 s is before 2.2 s, and this step reaches
        // 2.3 s.
        g.Game.Run(0.2f);
        Assert.False(S.gamestart);
        Assert.True(S.spinButton!.Interactable);
        Assert.True(S.spinColor!.ActiveSelf);
        Assert.False(S.buyFreeSPin!.Interactable);
        // Buying free spins opens later than the other controls: still locked at 2.3 s, usable by
        // 3.35 s.
        g.Game.Run(1.05f);
        Assert.True(S.buyFreeSPin.Interactable);
        Assert.Equal(110f, g.Manager.money);
        Assert.False(S.earnedMoneyTxt.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AWinBelowOneIsNeverPaidButItsCellsStillBurstAndTumble()
    {
        // 0.04 × 20 = 0.8, a win below one.
        S.appleMoneyCount = 0.04f;
        S.FillAllSlots();
        g.NextCascade("AAAAAA ABGLPS WBGLPS WXXXXX");
        // This call is itself a check: without a burst no second fill would begin, and the wait in
        // NextCascade would fail.
        g.NextCascade(FruitSlotGame.NoWin);
        g.RunToIdle();
        Assert.Equal(980f, g.Manager.money);
    }

    /// <summary>
    /// Three candies give 5 free spins, four give 7 and six give 10.
    /// </summary>
    [Theory]
    [InlineData("CCCABG LPSWAB GLPSWX XXXXXX", 5)]
    [InlineData("CCCCAB GLPSWA BGLPSW XXXXXX", 7)]
    [InlineData("CCCCCC ABGLPS WABGLP SWXXXX", 10)]
    public void CandiesGiveFreeSpinsAtTheNextCascade(string board, int spins)
    {
        S.FillAllSlots();
        g.NextCascade(board);
        // The candies have been counted, but the free spins are only granted when the next fill
        // starts.
        Assert.False(S.freespin);
        g.NextCascade(FruitSlotGame.NoWin);
        Assert.True(S.freespin);
        Assert.Equal(spins, S.totalfreespin);
        Assert.Equal(spins, S.placeholdertotalfreespin);
        Assert.True(S.freespinAreas!.ActiveSelf);
        Assert.True(S.freeSpinTriggedInfoPanel!.ActiveSelf);
        Assert.Equal(spins.ToString(), S.freespinCount2Txt!.Value);
        Assert.False(S.autoSpin!.Interactable);
        Assert.False(S.buyFreeSPin!.Interactable);
    }

    [Fact]
    public void UntilTheFirstFreeSpinEveryWinEmptiesTheWholeBoardAndIsPaidPlain()
    {
        S.FillAllSlots();
        g.NextCascade("CCCABG LPSWAB GLPSWX XXXXXX");
        // the free spins are won; this board's apples win before the first free spin has begun
        g.NextCascade("AAAAAA ABGLPS WBGLPS WXXXXX");
        Assert.True(S.freespin);
        // Runs to about 2.1 s after the fill began, when the burst is over.
        g.Game.Run(1f);
        // All 24 cells are empty, bombs and losers too, whereas a tumble of a paid spin outside
        // free spins clears the winners only.
        Assert.Equal(new string('.', 24), g.Board());
        // the refill draws a complete board, and the apples were paid without multiplier
        g.NextCascade(FruitSlotGame.NoWin, multiplier: 50);
        // The bet of 20, the candies' 80 and the apples' 30, giving 1090; the multiplier of 50
        // changes nothing.
        Assert.Equal(1000f - 20f + 80f + 30f, g.Manager.money);
        Assert.Equal(0f, S.totalearnedinfreespin);
        // No free spin has been used up yet, so all five remain.
        Assert.Equal(5, S.totalfreespin);
    }

    [Fact]
    public void FreeSpinsMultiplyByTheirBombsExceptTheLastAndTheSpinThatWonThem()
    {
        g.Manager.money = 1000f;
        S.FillAllSlots();
        // three candies (80) and seven apples (30): paid plain when the free spins begin
        g.NextCascade("CCCAAA AAAABG LPSWBG LPSWXX");
        g.NextCascade(FruitSlotGame.NoWin);
        Assert.Equal(1090f, g.Manager.money);
        Assert.Equal(0f, S.totalearnedinfreespin);

        // free spin 1: seven apples under two x2 bombs, then a tumble without a win that pays them x4
        g.NextCascade("AAAAAA ABGLPS WBGLPS WXXXXX", multiplier: 4);
        // A free spin is counted off when it begins, so 5 has become 4 before its win is paid.
        Assert.Equal(4, S.totalfreespin);
        g.NextCascade(FruitSlotGame.NoWin);
        // 1090 + 30 × 4 = 1210. The 120 also enters the free-spin total, which the plain wins
        // before it did not.
        Assert.Equal(1210f, g.Manager.money);
        Assert.Equal(120f, S.totalearnedinfreespin);

        // free spins 2 to 4 win nothing
        for (int i = 0; i < 3; i++) g.NextCascade(FruitSlotGame.NoWin);
        Assert.Equal(1, S.totalfreespin);

        // the last free spin runs as a normal spin: its x10 does not count
        g.NextCascade("AAAAAA ABGLPS WBGLPS WXXXXX", multiplier: 10);
        Assert.Equal(0, S.totalfreespin);
        g.NextCascade(FruitSlotGame.NoWin);
        Assert.False(S.freespin);
        // 1210 + 30 = 1240; with the multiplier it would have been 1510. The free-spin total stays
        // at 120 as well.
        Assert.Equal(1240f, g.Manager.money);
        Assert.Equal(120f, S.totalearnedinfreespin);
        g.RunToIdle();
        Assert.False(S.freespinAreas!.ActiveSelf);
        Assert.True(S.autoSpin!.Interactable);
        Assert.Equal(1240f, g.Manager.money);
    }

    [Fact]
    public void AFreeSpinWithoutBombsPaysOnce()
    {
        S.FillAllSlots();
        g.NextCascade("CCCABG LPSWAB GLPSWX XXXXXX");
        g.NextCascade(FruitSlotGame.NoWin);
        // Read after the fill that paid the candies: 1000 - 20 + 80 = 1060. The grapes should then
        // bring it to 1180.
        float before = g.Manager.money;
        // Zero overrides whatever bombs the draw produced. A sum of zero must count as a plain
        // win, not as a factor that wipes it out.
        g.NextCascade("GGGGGG GGABLP SWABLP SWXXXX", multiplier: 0);
        g.NextCascade(FruitSlotGame.NoWin);
        Assert.Equal(before + 120f, g.Manager.money);
    }

    [Fact]
    public void BuyingFreeSpinsCostsAHundredBetsAndTheFirstBeginsFourSecondsLater()
    {
        // One tenth below the price of 100 × 20 = 2000, so the purchase must be refused.
        g.Manager.money = 1999.9f;
        S.BuyFreeSpin();
        Assert.False(S.freespin);
        Assert.Equal(1999.9f, g.Manager.money);

        g.Manager.money = 2000f;
        S.BuyFreeSpin();
        Assert.Equal(0f, g.Manager.money);
        Assert.True(S.freespin && S.gamestart);
        Assert.Equal(5, S.totalfreespin);
        Assert.False(S.spinButton!.Interactable);
        Assert.False(S.autoSpin!.Interactable);
        Assert.All(S.allFruitSides, c => Assert.Equal("", c.fruitTag));
        // a second purchase during the free spins does nothing
        g.Manager.money = 5000f;
        S.BuyFreeSpin();
        Assert.Equal(5000f, g.Manager.money);

        // 3.95 s and then 4.05 s bracket the four seconds; the drop from 5 to 4 marks the start of
        // the first free spin.
        g.Game.Run(3.95f);
        Assert.Equal(5, S.totalfreespin);
        g.Game.Run(0.1f);
        Assert.Equal(4, S.totalfreespin);
        g.RunToIdle();
        Assert.False(S.freespin);
        // The boards are random here, so only a lower limit is known: free spins take no bet, and
        // wins can only add to the 5000.
        Assert.True(g.Manager.money >= 5000f);
    }

    [Fact]
    public void AutoSpinRunsOneSpinAtOnceThenOnePerCountDown()
    {
        // no pay, so the money tells the number of paid spins
        S.appleMoneyCount = S.bananaMoneyCount = S.candyMoneyCount = S.grapeMoneyCount = S.lemonMoneyCount =
            S.peachMoneyCount = S.strawberryMoneyCount = S.watermelonMoneyCount = 0f;
        g.Manager.money = 10000f;
        S.bet = 10;
        S.AutoSpin();
        Assert.True(S.autospin && S.gamestart);
        for (int frames = 0; S.autospin || S.gamestart; frames++)
        {
            Assert.True(frames < 200_000, "auto-spin never stopped");
            // Longer frames get through the many spins with fewer steps. The limit of 200,000
            // frames is about 6,667 s of game time.
            g.Game.Step(1, 1f / 30f);
        }
        // One spin at once and 100 counted down, at 10 each: 1010 spent, 8990 left.
        Assert.Equal(10000f - 101 * 10, g.Manager.money);
        Assert.Equal(0, S.autospincount);
    }

    [Fact]
    public void AutoSpinStopsWhenMoneyNoLongerCoversTheBetAndClosingThePageStopsIt()
    {
        S.appleMoneyCount = S.bananaMoneyCount = S.candyMoneyCount = S.grapeMoneyCount = S.lemonMoneyCount =
            S.peachMoneyCount = S.strawberryMoneyCount = S.watermelonMoneyCount = 0f;
        g.Manager.money = 50f;
        S.AutoSpin();
        while (S.autospin || S.gamestart) g.Game.Step();
        // 50 pays for two spins, leaving 30 and then 10, which is below the bet of 20.
        Assert.Equal(10f, g.Manager.money);
        // The first spin takes nothing off the count of 100, the second brings it to 99, and the
        // attempt that money no longer covers to 98.
        Assert.Equal(98, S.autospincount);

        g.Manager.money = 1000f;
        g.OpenWindow();
        S.AutoSpin();
        // pressed again during the spin it only flips the flag
        S.AutoSpin();
        Assert.False(S.autospin);
        // Switched on once more, so that ClosePage has a flag to clear.
        S.AutoSpin();
        S.ClosePage();
        Assert.False(S.autospin);
        Assert.True(S.gamestart);
        g.RunToIdle();
        // Three presses, but only one bet of 20 was taken.
        Assert.Equal(980f, g.Manager.money);
    }

    /// <summary>
    /// The times fit row × lead + 0.05 s, with a lead of 0 for column 1, 0.05 s for column 2 and
    /// 0.15 s for column 6. Column 6, row 4 gives 4 × 0.15 + 0.05 = 0.65 s.
    /// </summary>
    [Theory]
    // column, row left empty, seconds until it is refilled: column 1 passes occupied cells at once,
    // the others wait their lead before every cell
    [InlineData(1, 4, 0.05f)]
    [InlineData(2, 1, 0.10f)]
    [InlineData(6, 1, 0.20f)]
    [InlineData(6, 4, 0.65f)]
    public void ARefillFillsOnlyEmptyCellsAtTheColumnsPace(int column, int row, float seconds)
    {
        g.SetBoard("ABGLPS WABGLP SWABGL PSWXXX");
        // Column and row count from 1 and the cells lie row by row: column 6, row 4 is index 3 × 6
        // + 5 = 23, the last cell.
        var cell = S.allFruitSides[(row - 1) * 6 + column - 1];
        S.SetAllEmpty();
        // SetAllEmpty clears the tags, so the board has to be written after it; then a single cell
        // is emptied.
        g.SetBoard("ABGLPS WABGLP SWABGL PSWXXX");
        cell.fruitTag = "";
        var before = g.Board();
        S.FitFillRoutines();
        // The cell must still be empty 0.02 s before its time and filled 0.01 s after it.
        g.Game.Run(seconds - 0.02f);
        Assert.Equal("", cell.fruitTag);
        g.Game.Run(0.03f);
        Assert.NotEqual("", cell.fruitTag);
        // the other cells are left where they are: nothing falls
        var after = g.Board();
        // Cutting the refilled cell out of both strings leaves the 23 others, which must be
        // unchanged.
        Assert.Equal(before.Remove(Array.IndexOf(S.allFruitSides, cell), 1), after.Remove(Array.IndexOf(S.allFruitSides, cell), 1));
    }

    [Fact]
    public void TheDrawsFollowTheirTables()
    {
        var cell = S.allFruitSides[0];
        // A fixed seed gives the same draws on every run, so the ranges below cannot fail by
        // chance.
        GameRandom.Seed(99);
        const int n = 48000;
        var normal = new Dictionary<string, int>();
        for (int i = 0; i < n; i++)
        {
            S.NormalDraw(cell);
            normal[cell.fruitTag] = normal.GetValueOrDefault(cell.fruitTag) + 1;
        }
        // r = 22 gives a candy half the time, else one of eight: a plain bomb 1 in 16 of those
        Assert.InRange(normal[FruitSlot.Candy] / (float)n, 1 / 48f - 0.003f, 1 / 48f + 0.003f);
        // 1/24 of the draws are bombs directly, and the 1 in 16 within r = 22 adds 1/24 × 1/16 =
        // 1/384, together about 0.044.
        Assert.InRange(normal[FruitSlot.Bomb] / (float)n, 1 / 24f + 1 / 384f - 0.004f, 1 / 24f + 1 / 384f + 0.004f);
        // Bombs from the normal draw add nothing to the multiplier sum.
        Assert.Equal(0, S.bombcurrentx);

        var free = new Dictionary<string, int>();
        var values = new Dictionary<int, int>();
        for (int i = 0; i < n * 4; i++)
        {
            // The sum grows over all draws, so the difference before and after one draw is the
            // value of that bomb.
            int before = S.bombcurrentx;
            S.FreeSpinDraw(cell);
            free[cell.fruitTag] = free.GetValueOrDefault(cell.fruitTag) + 1;
            if (cell.fruitTag == FruitSlot.Bomb) values[S.bombcurrentx - before] = values.GetValueOrDefault(S.bombcurrentx - before) + 1;
        }
        Assert.False(free.ContainsKey(FruitSlot.Candy));
        int bombs = free[FruitSlot.Bomb];
        Assert.InRange(bombs / (4f * n), 1 / 16f - 0.003f, 1 / 16f + 0.003f);
        // Sorted keys compare as a set: each of the seven values must occur at least once, and no
        // other.
        Assert.Equal(new[] { 1, 2, 5, 10, 20, 50, 100 }, values.Keys.Order());
        Assert.InRange(values[1] / (float)bombs, 19 / 48f - 0.03f, 19 / 48f + 0.03f);
        Assert.InRange(values[2] / (float)bombs, 19 / 48f - 0.03f, 19 / 48f + 0.03f);
        Assert.InRange(values[100] / (float)bombs, 1 / 24f - 0.015f, 1 / 24f + 0.015f);
    }

    [Fact]
    public void PausingFreezesASpin()
    {
        S.FillAllSlots();
        // The time scale is global, so the finally block restores it even when a check fails;
        // later tests would otherwise stand still.
        GameTime.TimeScale = 0f;
        try
        {
            g.Game.Run(30f);
            // Column 1 is the only one that may have filled cells while time stands still; the
            // parent of a cell tells its column.
            Assert.All(S.allFruitSides.Where(c => c.fruitTag != ""), c => Assert.Same(S.fruitMainSide1, c.Transform.Parent!.SceneObject.GetComponent<FruitMainSide>()));
            Assert.True(S.gamestart);
        }
        finally { GameTime.TimeScale = 1f; }
        // With time running again, the interrupted spin must still come to its end.
        g.RunToIdle();
    }
}
