/*
 * Follows bills from SpawnNewBill through payment, ageing and reload, on the BillManager of the
 * main scene. BillManager.Save acts as the night: each call takes a day off the due dates and
 * deals with what falls due, while SaveManager.Save writes the game to the store. A bill lives in
 * the bills list and, if one is free, in a save slot, and only bills with a slot come back after a
 * reload. Each test disposes its game before the sandbox goes.
 */
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

public sealed class BillTests : IDisposable
{
    readonly GameStateSandbox box = new();

    public void Dispose() => box.Dispose();

    (TestGame game, GameManager gm, BillManager bills) Start()
    {
        // The store must hold a new game before the scene starts, because the scene loads from it.
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        return (game, gm, gm.billManager!);
    }

    [Fact]
    public void ABillDueInFourDaysBecomesAPenaltyOnTheFourthNight()
    {
        var (game, gm, bills) = Start();
        // Disposes the game when the test method ends, which is before Dispose releases the
        // sandbox.
        using var _g = game;
        gm.money = 0f;
        bills.SpawnNewBill("Police - stop penalty!", 75f, 4);
        for (int night = 1; night <= 3; night++)
        {
            // Leaves 3, 2 and 1 days after the first three nights; the fourth call below finds the
            // bill due.
            bills.Save();
            Assert.Equal(4 - night, Assert.Single(bills.bills).billdate);
        }
        bills.Save();
        var penalty = Assert.Single(bills.bills);
        // An unpaid bill becomes a penalty of twice its price, 75 x 2 = 150, with five new days to
        // pay. The new name, price and date must reach the labels and the total as well.
        Assert.Equal(("Penalty Police - stop penalty!", 150f, 5), (penalty.billName, penalty.price, penalty.billdate));
        Assert.Equal("$150.0", penalty.billPriceTxt!.Value);
        Assert.Equal("5", penalty.billDueDate!.Value);
        Assert.Equal(150f, bills.calculate);
    }

    [Fact]
    public void PayAllIsAllOrNothingAndPayOnePaysOnlyWhatTheMoneyCovers()
    {
        var (game, gm, bills) = Start();
        using var _g = game;
        bills.SpawnNewBill("Electricity bill", 30f, 4);
        bills.SpawnNewBill("Anna Employee bill", 50f, 4);
        gm.money = 70f;

        // The two bills come to 80 and there is only 70, so neither is paid, although either one
        // alone could be.
        bills.PayAllBtn();
        Assert.Equal(70f, gm.money);
        Assert.Equal(2, bills.bills.Count);
        Assert.Equal(Messages.BillInsufficientBalance.English, HeaderInfoManager.Instance!.shownText);

        // Takes 50 from 70 and leaves 20. The remaining bill of 30 is then refused, keeping both
        // the money and the bill.
        bills.bills[1].PayBtn();
        Assert.Equal(20f, gm.money);
        var left = Assert.Single(bills.bills);
        bills.bills[0].PayBtn();
        Assert.Equal(20f, gm.money);
        Assert.Same(left, Assert.Single(bills.bills));

        gm.money = 100f;
        bills.PayAllBtn();
        // Only the bill of 30 was left, so 100 - 30 = 70. Paying must also empty the save slots,
        // or paid bills would return on loading.
        Assert.Equal(70f, gm.money);
        Assert.Empty(bills.bills);
        Assert.All(bills.allBillSaveSlot, s => Assert.Null(s.myBill));
        Assert.Equal(0f, bills.calculate);
    }

    [Fact]
    public void TheBadgeCountsBillsNotSeenAndOpeningThePageSeesThemAll()
    {
        var (game, _, bills) = Start();
        using var _g = game;
        bills.billNotification = new SceneObject("Badge", game.Scene);
        bills.billPage = new SceneObject("BillPage", game.Scene);
        bills.billPage.AddComponent<BillPage>().billManager = bills;
        // Hidden at first, because bills created while the page is shown count as seen and would
        // not raise the badge.
        bills.billPage.SetActive(false);

        bills.SpawnNewBill("Electricity bill", 10f, 4);
        bills.SpawnNewBill("Police illegal miner!", 300f, 4);
        Assert.Equal(2, bills.unreadCount);
        Assert.True(bills.billNotification.ActiveSelf);

        bills.billPage.SetActive(true);
        Assert.Equal(0, bills.unreadCount);
        Assert.False(bills.billNotification.ActiveSelf);
        bills.SpawnNewBill("Police illegal material!", 200f, 4);   // created while the page is shown
        Assert.Equal(0, bills.unreadCount);
    }

    [Fact]
    public void ABillWithoutAFreeSaveSlotIsPayableButGoneAfterAReload()
    {
        var (game, gm, bills) = Start();
        int slots = bills.allBillSaveSlot.Length;
        // The <= makes one bill more than there are slots, so the last gets none. Nine days keep
        // them from falling due during the test.
        for (int i = 0; i <= slots; i++) bills.SpawnNewBill("Bill " + i, 10f, 9);
        var extra = bills.bills[^1];
        Assert.Null(extra.mySaveSlot);
        gm.money = 10f;
        extra.PayBtn();
        Assert.Equal(slots, bills.bills.Count);
        // The bill just paid held no slot, so all slots are still taken and this one can't be
        // saved either.
        bills.SpawnNewBill("Unsaved", 5f, 9);
        SaveManager.Instance!.Save();
        game.Dispose();

        box.NewProcess();
        var (next, loaded, _) = GameStateSandbox.StartMainScene();
        using var _n = next;
        // Gives the loaded scene time to rebuild its bills from the slots.
        next.Run(0.6f);
        Assert.Equal(slots, loaded.billManager!.bills.Count);
        Assert.DoesNotContain(loaded.billManager.bills, b => b.billName == "Unsaved");
    }

    [Fact]
    public void TwoOverduePenaltiesSideBySideAreEachChargedOnce()
    {
        var (game, gm, bills) = Start();
        using var _g = game;
        // An overdue bill that is already a penalty is charged and removed instead of doubled. Two
        // in a row check that removing the first neither skips the second nor charges it again:
        // 100 - 10 - 20 = 70.
        bills.SpawnNewBill("Penalty A", 10f, 1);
        bills.SpawnNewBill("Penalty B", 20f, 1);
        bills.SpawnNewBill("C", 5f, 3);
        gm.money = 100f;
        bills.Save();
        Assert.Equal(70f, gm.money);
        var left = Assert.Single(bills.bills);
        Assert.Equal(("C", 2), (left.billName, left.billdate));
    }

    [Fact]
    public void ThePayAllButtonWorksOnlyWithBills()
    {
        var (game, _, bills) = Start();
        using var _g = game;
        bills.payBtn = new SceneObject("PayAll", game.Scene).AddComponent<Button>();
        // The button's state is brought up to date by a step, not by SpawnNewBill itself.
        game.Step();
        Assert.False(bills.payBtn.Interactable);
        bills.SpawnNewBill("Electricity bill", 10f, 4);
        game.Step();
        Assert.True(bills.payBtn.Interactable);
    }
}
