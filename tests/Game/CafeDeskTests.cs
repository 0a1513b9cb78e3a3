/*
 * Checks one rule of the cafe's desk software per test by setting up the state directly, letting
 * game time run and reading the result back. Most tests build their own CustomerFixture, ready a
 * table, seat a customer and then read the request card from the table, so the readying, seating
 * and short run must come in that order. The two reload tests use a GameStateSandbox instead: they
 * save, dispose the first game, begin a new process and start the scene again. Open, OpenScanner
 * and Click bring up windows and fire button events without moving a pointer, so these tests say
 * nothing about whether a control can be reached on screen.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// The cafe's apps of the desk computer in the real game scene: the table cards, the request cards, the bills'
/// save slots, the antivirus and the customers' screens with the cafe's own games.
/// </summary>
public sealed class CafeDeskTests
{
    /// <summary>
    /// The pairs sit on both sides of a step: 0.75 still gives half a star while 0.76 gives a full
    /// one, and 4.8 gives 4.5 while 4.81 gives 5. A value such as 1.45, short of the step at 1.5,
    /// must fall back to 1 and not round up.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.5f)]
    [InlineData(0.76f, 1f)]
    [InlineData(1.45f, 1f)]     // between two bands: the lower one
    [InlineData(1.5f, 1.5f)]
    [InlineData(2.95f, 2.5f)]
    [InlineData(4.8f, 4.5f)]
    [InlineData(4.81f, 5f)]
    public void A_tables_quality_shows_as_half_stars(float tablePoint, float stars) =>
        Assert.Equal(stars, ComputerInfo.Stars(tablePoint));

    /// <summary>
    /// The order of the calls matters. 0.8 is tried straight after 0.65, so the expected "Cheap" is
    /// the category left standing by the call before it; after another value the same boundary
    /// would have to show another label.
    /// </summary>
    [Fact]
    public void The_price_category_follows_the_slider_and_keeps_the_last_one_on_a_boundary()
    {
        using var f = new CustomerFixture();
        var card = f.Tables[0].myComputerInfo!;
        card.PriceCategory(0.59f);
        Assert.Equal(("Very Cheap", card.VeryCheapPriceColor), (card.priceStatus!.Value, card.priceStatus.Color));
        card.PriceCategory(0.65f);
        Assert.Equal(("Cheap", card.CheapPriceColor), (card.priceStatus.Value, card.priceStatus.Color));
        card.PriceCategory(0.8f);
        Assert.Equal(("Cheap", card.CheapPriceColor), (card.priceStatus.Value, card.priceStatus.Color));
    }

    /// <summary>
    /// Occupied and SeatedButLocked are set up alike and differ only in whether the request has
    /// been approved, which decides whether the play has begun.
    /// </summary>
    public enum TableState { Missing, Unready, Occupied, SeatedButLocked, Free, CustomerOnTheWay }

    [Theory]
    [InlineData(TableState.Missing, true)]
    [InlineData(TableState.Unready, true)]
    [InlineData(TableState.Occupied, true)]
    [InlineData(TableState.SeatedButLocked, true)]
    [InlineData(TableState.Free, false)]
    [InlineData(TableState.CustomerOnTheWay, false)]
    public void The_cards_slider_is_locked_under_its_cover_unless_the_table_is_ready_and_nobody_sits_there(TableState state, bool locked)
    {
        using var f = new CustomerFixture();
        // The window is opened before the state is changed, so the card is already keeping itself
        // up to date when the change comes.
        Open(f, CafeAppsBuilder.CafeSoft);
        var table = f.ReadyTable(0);
        var card = table.myComputerInfo!;
        switch (state)
        {
            // Only the card loses its table here; the table itself stays ready, so the lock has to
            // come from the missing link.
            case TableState.Missing: card.myTableController = null; break;
            case TableState.Unready: table.pcReady = false; break;
            case TableState.Occupied:
            case TableState.SeatedButLocked:
                f.Seated(0, table);
                // The request card is not there at the moment of seating. Without this run
                // myCustomerRequest could not be approved on the next line.
                f.Run(1.3f);
                if (state == TableState.Occupied) table.myCustomerRequest!.Approved();
                break;
            // This customer is under way but not seated, and that alone must not lock the slider.
            case TableState.CustomerOnTheWay: f.Civil(0).SetCustomer(); break;
        }
        // Taken before the last run, so that the comparison below shows whether the card rewrote
        // the text during that tenth of a second.
        string timer = card.timerTxt!.Value;
        f.Run(0.1f);
        Assert.Equal(!locked, card.mySlider!.Interactable);
        Assert.Equal(locked, card.youMustFinishSetupObj!.ActiveSelf);
        // the play's texts wait for the unlock
        if (state == TableState.SeatedButLocked) Assert.Equal(timer, card.timerTxt.Value);
        // A seated customer marks the card as full even before the unlock, so both seated states
        // are checked alike.
        if (state is TableState.Occupied or TableState.SeatedButLocked) Assert.True(card.fullObj!.ActiveSelf);
    }

    [Fact]
    public void The_slider_starts_at_the_tables_own_price_factor()
    {
        using var f = new CustomerFixture();
        var table = f.Tables[1];
        table.addHourPriceExtra = 0.65f;
        var computer = f.Gm.computer!;
        // Taking the table off the list and putting it back makes the card anew, now with 0.65
        // already set on the table. The card must therefore be fetched after this, not before.
        computer.TableDestroyed(table);
        computer.TableSpawned(table);
        Open(f, CafeAppsBuilder.CafeSoft);
        var card = table.myComputerInfo!;
        Assert.Equal(0.65f, card.mySlider!.Value, 3);
        // Lets the card update itself once the slider is set, to show that the category follows
        // and that the slider does not write a different factor back to the table.
        f.Run(0.1f);
        Assert.Equal("Cheap", card.priceStatus!.Value);
        Assert.Equal(0.65f, table.addHourPriceExtra, 3);
    }

    public enum Answer { ApproveUnlock, RefuseUnlock, RefuseExtension }

    [Theory]
    [InlineData(Answer.ApproveUnlock)]
    [InlineData(Answer.RefuseUnlock)]
    [InlineData(Answer.RefuseExtension)]
    public void A_request_cards_buttons_start_play_send_the_customer_away_or_let_play_go_on(Answer answer)
    {
        using var f = new CustomerFixture();
        var table = f.ReadyTable(0);
        var civil = f.Seated(0, table);
        f.Run(1.3f);
        var card = table.myCustomerRequest!;
        // An extension can only be asked for by someone already playing, so the unlock card is
        // approved first and the variable then moves on to a second card, made by hand and asking
        // for 25 seconds.
        if (answer == Answer.RefuseExtension)
        {
            card.Approved();
            card = f.Gm.cafeSoftManager!.GenerateNotification(table, "pc_01", civil.sitHour, 25, "extra");
        }
        // Read before the click, so that a smaller value after the two seconds proves the play
        // time is running.
        float timeLeft = civil.sitTimer;
        Click(card, answer == Answer.ApproveUnlock ? "Approve" : "Refuse");
        f.Run(2f);
        switch (answer)
        {
            case Answer.ApproveUnlock:
                Assert.True(civil.computerisUnlocked);
                Assert.True(civil.sitTimer < timeLeft);
                break;
            // A refused unlock costs the customer the seat and leaves nothing owed, so the
            // customer must not turn up as one who is ready to pay.
            case Answer.RefuseUnlock:
                Assert.False(civil.computerisUnlocked);
                Assert.Null(civil.myTableController);
                Assert.Equal(0f, civil.payedPrice);
                Assert.False(civil.myEnum == CivilEnum.PayTime);
                break;
            // Refusing more time ends only the request: the customer keeps the seat and the
            // unlocked computer, and the price for the time played stands.
            case Answer.RefuseExtension:
                Assert.True(civil.computerisUnlocked && civil.sittedComputer);
                Assert.Same(civil, table.myCivil);
                Assert.True(civil.payedPrice > 0f);
                break;
        }
        Assert.False(card.IsAlive);
    }

    [Fact]
    public void An_extension_approved_twice_in_one_frame_adds_its_time_once()
    {
        using var f = new CustomerFixture();
        var table = f.ReadyTable(0);
        var civil = f.Seated(0, table);
        f.Run(1.3f);
        table.myCustomerRequest!.Approved();
        f.Run(0.5f);
        var card = f.Gm.cafeSoftManager!.GenerateNotification(table, "pc_01", civil.sitHour, 25, "extra");
        float left = civil.sitTimer, total = civil.maxSitTimer;
        // No frame passes between the two clicks, so the card still exists for the second one. The
        // card has to ignore it: the time grows by 25 seconds, not 50.
        Click(card, "Approve");
        Click(card, "Approve");
        Assert.Equal((left + 25f, total + 25f), (civil.sitTimer, civil.maxSitTimer));
        f.Run(0.1f);
        Assert.False(card.IsAlive);
    }

    [Fact]
    public void The_patience_bar_fills_while_the_customer_waits_and_the_card_goes_when_it_is_full()
    {
        using var f = new CustomerFixture();
        Open(f, CafeAppsBuilder.CafeSoft);
        var soft = f.Gm.cafeSoftManager!;
        var table = f.ReadyTable(0);
        var civil = f.Seated(0, table);
        // With this value the bar must still be rising through the eight one-second checks and be
        // full within the two seconds after them. A change to it, or to the patience rate, can
        // break the loop's strict comparison, since a full bar no longer grows.
        civil.patientCounter = 20f;
        f.Run(1.3f);
        var card = table.myCustomerRequest!;
        var bar = card.patientSlider!;
        float last = bar.FillAmount;
        for (int i = 0; i < 8; i++)
        {
            f.Run(1f);
            Assert.True(bar.FillAmount > last, $"the bar stood at {bar.FillAmount}");
            last = bar.FillAmount;
        }
        f.Run(2f);
        Assert.False(card.IsAlive);
        Assert.False(civil.computerisUnlocked);
        // the badge counts again a moment after the card went
        Assert.Equal("0", soft.notificationNumber1Txt!.Value);
        Assert.False(soft.notificationIconObj2!.ActiveSelf);
    }

    [Fact]
    public void Bought_auto_approve_shows_its_switch_which_lets_requests_approve_themselves()
    {
        using var f = new CustomerFixture();
        Open(f, CafeAppsBuilder.CafeSoft);
        var row = f.Gm.autoApproveGameobject!;
        Assert.False(row.ActiveInHierarchy);
        f.Gm.OpenAutoApprove();
        Assert.True(row.ActiveInHierarchy);
        var sw = row.GetComponentInChildren<OnOffSwitch>()!;
        sw.Toggle();
        Assert.True(f.Gm.autoapprove);
        var table = f.ReadyTable(0);
        var civil = f.Seated(0, table);
        f.Run(1.3f);
        Assert.True(civil.computerisUnlocked);
        // With the switch on, the customer is unlocked without any click and no request is left on
        // the table.
        Assert.Null(table.myCustomerRequest);
        // the window opened again shows the switch on
        var computer = f.Gm.computer!;
        computer.ClosePanel(CafeAppsBuilder.CafeSoft);
        f.Run(0.5f);
        // Puts the switch out of step with the manager's flag, which is still on. Only a window
        // that sets the switch from the flag as it opens can pass the check below; without this
        // line the switch would simply have stayed on.
        sw.SetWithoutNotify(false);
        computer.OpenPanel(CafeAppsBuilder.CafeSoft);
        f.Game.Step();
        Assert.True(sw.IsOn);
        sw.Toggle();
        Assert.False(f.Gm.autoapprove);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Closing_the_tutorials_last_panel_frees_the_player_but_not_from_the_desk_computers_seat(bool seated, bool withEsc)
    {
        using var f = new CustomerFixture();
        var gm = f.Gm;
        var ray = gm.playerRay!;
        var panel = gm.completeTutorialPanel!;
        // past the start panel, which the back button would close first
        gm.startGamePanel!.SetActive(false);
        // The seat is only marked as taken, without sitting down. That flag decides the outcome:
        // the player stays frozen when it is set and is freed when it is not.
        gm.computer!.playerComputer!.enterPc = seated;
        ray.freezed = true;
        panel.SetActive(true);
        if (withEsc) f.Game.Press("ESC");
        else panel.Transform.Find("Close")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        f.Run(1f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(seated, ray.freezed);
    }

    [Fact]
    public void With_every_bill_slot_full_the_penalty_of_an_overdue_bill_survives_a_reload()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        var bills = gm.billManager!;
        int slots = bills.allBillSaveSlot.Length;
        bills.SpawnNewBill("Electricity bill", 30f, 1);
        // Starts at 1 because the electricity bill already holds a slot. These bills have a far
        // later date, so only the first one falls due in the save below.
        for (int i = 1; i < slots; i++) bills.SpawnNewBill("Bill " + i, 10f, 9);
        Assert.All(bills.allBillSaveSlot, s => Assert.NotNull(s.myBill));
        gm.money = 0f;
        // No game time runs here; the save itself moves the bills on and turns the overdue one
        // into a penalty.
        save.Save();
        Assert.Contains(bills.bills, b => b.billName == "Penalty Electricity bill");
        game.Dispose();

        sandbox.NewProcess();
        var (next, loaded, _) = GameStateSandbox.StartMainScene();
        using (next)
        {
            next.Run(0.6f);
            var again = loaded.billManager!.bills;
            // The count equals the number of slots, so the penalty took over the place of the bill
            // it replaced. Its price is twice the old one, 30 becoming 60, with 5 as its new date.
            Assert.Equal(slots, again.Count);
            var penalty = Assert.Single(again, b => b.billName == "Penalty Electricity bill");
            Assert.Equal((60f, 5), (penalty.price, penalty.billdate));
            Assert.DoesNotContain(again, b => b.billName == "Electricity bill");
        }
    }

    [Fact]
    public void A_scan_with_no_ready_table_completes()
    {
        using var f = new CustomerFixture();
        var scanner = OpenScanner(f);
        scanner.StartScan();
        // Long enough for a whole scan, in quarter-second steps to keep the number of frames down.
        f.Game.Run(210f, 0.25f);
        Assert.False(scanner.scan);
        Assert.Equal("Scan completed.", scanner.scanInfo!.Value);
        Assert.Equal(0, scanner.foundedVirus);
        // The total reads 1 and not 0 although no table is ready, so the scan still has something
        // to count through.
        Assert.Equal("1", scanner.totalComputerNumberTxt!.Value);
    }

    [Fact]
    public void A_minimized_scan_deletes_every_ready_tables_viruses_at_its_end_and_a_closed_one_drops_the_scan()
    {
        using var f = new CustomerFixture();
        var computer = f.Gm.computer!;
        var ready = f.ReadyTable(0);
        var unready = f.Tables[1];
        ready.tableVirusCouht = 500;
        unready.tableVirusCouht = 40;
        var scanner = OpenScanner(f);
        scanner.StartScan();
        f.Game.Run(3f, 0.25f);
        Assert.Equal(10, scanner.foundedVirus);
        computer.MinimizePanel(CafeAppsBuilder.VirusScanner);
        // The minimized window has to stay active in the scene, because the scan goes on in it;
        // closing, tested further down, deactivates it.
        f.Game.Run(60f, 0.25f);
        Assert.True(scanner.SceneObject.ActiveInHierarchy && scanner.scan);
        // tables that became ready during the scan are cleaned too
        var late = f.ReadyTable(2);
        late.tableVirusCouht = 70;
        // Brings the scan to 213 seconds in all, past its end. The cleaning looks at which tables
        // are ready at that moment, so the late one is cleaned and the unready one keeps its 40.
        f.Game.Run(150f, 0.25f);
        Assert.False(scanner.scan);
        Assert.Equal((0, 0, 40), (ready.tableVirusCouht, late.tableVirusCouht, unready.tableVirusCouht));

        ready.tableVirusCouht = 300;
        computer.OpenPanel(CafeAppsBuilder.VirusScanner);
        scanner.StartScan();
        f.Game.Run(20f, 0.25f);
        computer.ClosePanel(CafeAppsBuilder.VirusScanner);
        f.Game.Run(1f, 0.25f);
        Assert.False(scanner.SceneObject.ActiveInHierarchy);
        computer.OpenPanel(CafeAppsBuilder.VirusScanner);
        f.Game.Step();
        Assert.False(scanner.scan);
        Assert.Equal(0f, scanner.scanProgress);
        // As long again as most of a full scan: a dropped scan that was still running somewhere
        // would have time to touch the 300 viruses.
        f.Game.Run(200f, 0.25f);
        Assert.Equal(300, ready.tableVirusCouht);
    }

    /// <summary>
    /// Exactly 50 is enough and leaves 0. At 49.9 nothing may change: the money, the stored days,
    /// the premium mark and the table's 80 viruses all stay as they were.
    /// </summary>
    [Theory]
    [InlineData(50f, true)]
    [InlineData(49.9f, false)]
    public void Premium_costs_fifty_and_cleans_the_ready_tables(float money, bool bought)
    {
        using var f = new CustomerFixture();
        var table = f.ReadyTable(0);
        table.tableVirusCouht = 80;
        var scanner = OpenScanner(f);
        f.Gm.money = money;
        Click(scanner, "PremiumBuyButton");
        Assert.Equal(bought ? 0f : money, f.Gm.money, 3);
        Assert.Equal(bought ? 5f : 0f, SaveStore.GetFloat(VirusScanner.PremiumDaysKey));
        Assert.Equal(bought, scanner.premiumObj!.ActiveSelf);
        Assert.Equal(bought ? 0 : 80, table.tableVirusCouht);
        if (!bought) Assert.Equal("Insufficient balance!", HeaderInfoManager.Instance!.shownText);
    }

    [Fact]
    public void A_customer_who_gets_up_before_the_screen_comes_on_brings_no_review_and_no_show()
    {
        using var f = new CustomerFixture();
        // a console table of a cafe without games: a screen that came on would lock the customer out with a bad review
        var table = f.Tables.First(t => t.console);
        f.ReadyTable(f.Tables.IndexOf(table));
        var civil = f.Seated(0, table);
        f.Run(1.3f);
        table.myCustomerRequest!.Approved();
        f.Run(0.5f);
        civil.getupcomputer();
        // Waits well past the moment the screen would have come on, so a start still pending after
        // the customer left would show up as a routine or a review.
        f.Run(12f);
        var screen = table.MonitorOverlay!;
        Assert.Null(screen.GameRoutine);
        Assert.Empty(f.Gm.reviewManager!.reviewPanel!.allReviewsPoints);
    }

    [Fact]
    public void A_new_show_on_a_screen_stops_the_one_that_ran_there()
    {
        using var f = new CustomerFixture();
        var screen = f.Tables[0].MonitorOverlay!;
        screen.OpenMovie();
        f.Run(0.35f);
        Assert.True(screen.tubeBg!.ActiveSelf);
        Assert.StartsWith("movie" + screen._randMovieCounter + "_", screen.imgShower!.Sprite);
        screen.OpenBrowser();
        // Checked before any frame runs: opening the browser must itself stop the movie and clear
        // its picture. The page comes about a second later, on the second image.
        Assert.Null(screen.MovieRoutine);
        Assert.False(screen.tubeBg.ActiveSelf);
        Assert.Equal(f.Gm.inventory!.emptySprite, screen.imgShower.Sprite);
        f.Run(1.1f);
        Assert.StartsWith("web_page", screen.imgShower2!.Sprite);
    }

    [Fact]
    public void A_bought_game_is_owned_once_and_again_after_a_reload_without_a_charge()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        var list = gm.steemGameList!;
        var game3 = list.fullGamesList.Single(g => g.number == 3);
        gm.money = 100f;
        game3.BuyGame();
        game3.BuyGame();
        Assert.Equal(100f - game3.price, gm.money, 3);
        Assert.Equal(new[] { game3 }, list.allGames);
        var poor = list.fullGamesList.Single(g => g.number == 13);
        // One short of the price, so the refusal is tested right at its edge.
        gm.money = poor.price - 1f;
        poor.BuyGame();
        Assert.False(poor.gameBuyed);
        Assert.Equal("I do not have enough money!", HeaderInfoManager.Instance!.shownText);
        // Set after the purchase, so that finding exactly 500 after the reload shows that
        // restoring the game charged nothing.
        gm.money = 500f;
        save.Save();
        game.Dispose();

        sandbox.NewProcess();
        var (next, loaded, _) = GameStateSandbox.StartMainScene();
        using (next)
        {
            next.Run(0.6f);
            var owned = Assert.Single(loaded.steemGameList!.allGames);
            Assert.Equal(3, owned.number);
            Assert.True(owned.gameBuyed && owned.ownedObj!.ActiveSelf);
            Assert.Equal(500f, loaded.money, 3);
        }
    }

    static VirusScanner OpenScanner(CustomerFixture f)
    {
        Open(f, CafeAppsBuilder.VirusScanner);
        return f.Gm.virusScanner!;
    }

    /// <summary>The desktop on and the window open: its cards show what they keep up to date.</summary>
    static void Open(CustomerFixture f, string window)
    {
        var computer = f.Gm.computer!;
        // Switches the desktop on directly, with no sitting down or signing in. A window under an
        // inactive desktop would not be active either, and its cards would not update.
        computer.mainPanel!.SetActive(true);
        computer.OpenPanel(window);
        f.Game.Step();
    }

    /// <summary>The button of that name on the card or page is clicked (its click event, as a pointer's click runs it).</summary>
    static void Click(Component on, string button) =>
        on.Transform.FindDeep(button)!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
}
