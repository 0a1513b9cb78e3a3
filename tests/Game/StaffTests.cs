/*
 * Drives the employee cards through hiring, nightly accounting, dismissal and loading. Nights are
 * not waited for: the tests call DailyEmployeeCheckAndSave once per night and look at the bills
 * and card marks it leaves. The loading tests write or keep keys in SaveStore and then start the
 * main scene, which builds the cards from them. The last test instead steps the clock scene frame
 * by frame and watches the mascot walk.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The staff app's cards in the real scene: hiring, the paid period and its wage bill, notice, locks and reloads.</summary>
public sealed class StaffTests
{
    /// <summary>
    /// Throws when no card or more than one has the name, so a renamed or doubled card fails here
    /// and not in a later assertion.
    /// </summary>
    static Employee Card(GameManager gm, string name) => gm.employeeManager!.allEmployees.Single(e => e.employeName == name);

    /// <summary>
    /// Bills are matched by their full name, made of the employee's name and a fixed ending.
    /// </summary>
    static int WageBills(GameManager gm, string name) => gm.billManager!.bills.Count(b => b.billName == name + " Employee bill");

    /// <summary>
    /// Seven nights are worked and the eighth call writes the bill and starts the period over. That
    /// gives bills on nights 8 and 16, not 7 and 14.
    /// </summary>
    [Fact]
    public void A_seven_night_period_bills_on_the_eighth_night_and_every_eighth_after()
    {
        using var s = new ClockScene();
        var guard = Card(s.Gm, "Guard");
        Assert.Equal(7, guard.totalworkDay);
        s.Gm.money = guard.employeePrice + 50f;
        guard.RecruitButton();
        Assert.Equal(50f, s.Gm.money);
        Assert.True(guard.isRecruit && s.Gm.employeeManager!.guard!.ActiveSelf);
        Assert.False(guard.employeeButton!.Interactable);
        Assert.True(guard.fireButton!.ActiveSelf && guard.workingObj!.ActiveSelf);

        var billedOn = new List<int>();
        for (int night = 1; night <= 16; night++)
        {
            // The night counts as billed when the number of bills grew during this one call.
            int before = WageBills(s.Gm, "Guard");
            guard.DailyEmployeeCheckAndSave();
            if (WageBills(s.Gm, "Guard") > before) billedOn.Add(night);
        }
        Assert.Equal(new[] { 8, 16 }, billedOn);
        Assert.Equal(guard.employeePrice, s.Gm.billManager!.bills.First().price);
        Assert.Equal("recruit", SaveStore.GetString("Guardisrecruit"));
    }

    [Fact]
    public void A_locked_card_cannot_be_hired_and_too_little_money_only_shows_the_notice()
    {
        using var s = new ClockScene();
        var chef = Card(s.Gm, "Chef");
        Assert.True(chef.isLocked && chef.lockedObj!.ActiveSelf);
        // Plenty of money, so that only the lock can be the reason for the refusal.
        s.Gm.money = 10000f;
        chef.RecruitButton();
        Assert.False(chef.isRecruit);
        Assert.Equal(10000f, s.Gm.money);

        var mascot = Card(s.Gm, "Mascot");
        // One short of the price, the nearest whole amount that must still be refused.
        s.Gm.money = mascot.employeePrice - 1f;
        mascot.RecruitButton();
        Assert.False(mascot.isRecruit);
        Assert.Equal("You don't have enough money!", HeaderInfoManager.Instance!.shownText);
    }

    /// <summary>
    /// The dismissal falls within the paid period, so the bouncer stays at work until the period
    /// ends. Three nights pass before the restart and five after it; the last wage is billed on the
    /// eighth.
    /// </summary>
    [Fact]
    public void A_dismissed_employee_works_the_period_out_after_a_reload_and_the_last_wage_is_billed()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var bouncer = Card(gm, "Bouncer");
            gm.money = 1000f;
            bouncer.RecruitButton();
            bouncer.FireButton();
            Assert.True(bouncer.firedObj!.ActiveSelf);
            Assert.False(bouncer.fireButton!.ActiveSelf || bouncer.workingObj!.ActiveSelf);
            for (int night = 0; night < 3; night++) bouncer.DailyEmployeeCheckAndSave();
            // as saves always had it, not as hired; kept under its own key
            Assert.False(SaveStore.HasKey("Bouncerisrecruit"));
            Assert.Equal("fired", SaveStore.GetString("Bouncerfired"));
            // Both tests that load staff from stored keys set this one before the scene that loads
            // them starts.
            SaveStore.SetString("gamesaved", "saved");
            // Has to succeed before the sandbox changes process, since what follows relies on
            // stored values alone.
            Assert.True(SaveStore.Save());
        }

        sandbox.NewProcess();
        var (next, gm2, _) = GameStateSandbox.StartMainScene();
        using (next)
        {
            next.Run(1f);
            var bouncer = Card(gm2, "Bouncer");
            Assert.True(bouncer.isRecruit && bouncer.fired);
            Assert.Equal(3, bouncer.currentWorkDay);
            Assert.True(gm2.employeeManager!.bouncer!.ActiveSelf && bouncer.firedObj!.ActiveSelf);
            Assert.False(bouncer.employeeButton!.Interactable || bouncer.fireButton!.ActiveSelf);
            // Five calls, nights 4 to 8, continue the stored count of 3. Had the count been lost,
            // five nights would not complete the period and no bill would appear.
            for (int night = 4; night <= 8; night++) bouncer.DailyEmployeeCheckAndSave();
            Assert.Equal(1, WageBills(gm2, "Bouncer"));
            Assert.False(bouncer.isRecruit || gm2.employeeManager.bouncer.ActiveSelf);
            Assert.True(bouncer.employeeButton.Interactable);
            // Both keys must go, or the next load would find an employee who has already left.
            Assert.False(SaveStore.HasKey("Bouncerfired") || SaveStore.HasKey("Bouncerisrecruit"));
        }
    }

    /// <summary>
    /// Writes the keys by hand and leaves out the one for notice. A missing key must load as not
    /// dismissed, with the employee hired, at work and on day 2.
    /// </summary>
    [Fact]
    public void A_save_from_before_the_notice_key_loads_a_hired_employee_as_it_always_did()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        SaveStore.SetString("gamesaved", "saved");
        SaveStore.SetString("Mascotisrecruit", "recruit");
        SaveStore.SetInt("Mascotcurrentworkingday", 2);
        SaveStore.SetString("CheflockedControl", "unlocked");
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            // Stops the clock so that the hour cannot move on during the run and change whether
            // the mascot is at work.
            gm.skyClock!.Running = false;
            game.Run(1f);
            var mascot = Card(gm, "Mascot");
            Assert.True(mascot.isRecruit && !mascot.fired);
            Assert.Equal(2, mascot.currentWorkDay);
            Assert.True(mascot.workingObj!.ActiveSelf);
            Assert.True(gm.employeeManager!.mascot!.SceneObject.ActiveSelf && gm.employeeManager.mascot.work);
            var chef = Card(gm, "Chef");
            Assert.False(chef.isLocked || chef.lockedObj!.ActiveSelf);
        }
    }

    [Fact]
    public void The_mascot_walks_to_its_spot_dances_there_and_goes_home_to_hide_in_the_evening()
    {
        using var s = new ClockScene();
        var m = s.Gm.employeeManager!;
        s.Gm.money = 1000f;
        m.maskotEmployee!.RecruitButton();
        var mascot = m.mascot!;
        Assert.True(m.maskotEmployee.isRecruit, HeaderInfoManager.Instance!.shownText);
        Assert.True(mascot.SceneObject.ActiveSelf);
        Assert.True(mascot.work);
        // One frame puts the mascot on its way. Without seeing the walking speed first, the loop
        // below could end at once on a mascot that had never started.
        s.Step();
        Assert.Equal(mascot.walkSpeed, mascot.speed);
        // The bound of 3600 steps only keeps a stuck mascot from hanging the test; the assertion
        // after it reports position, path and hour.
        for (int i = 0; i < 60 * 60 && mascot.speed != mascot.stopSpeed; i++) s.Step();
        Assert.True(mascot.speed == mascot.stopSpeed, $"at {mascot.Transform.Position} to {mascot.mascotWorkPosition!.Position} speed {mascot.speed} agent {mascot.myAgent!.Speed} {mascot.myAgent.PathStatus} left {mascot.myAgent.RemainingDistance} hour {s.Sky.Hour}");
        Assert.True(mascot.anim!.GetBool("dance"));

        // Moves the clock straight to 20:00, which sends the mascot home. It counts as hidden once
        // its object is inactive, and its work flag must be cleared too.
        s.Sky.SetTime(20, 0);
        for (int i = 0; i < 60 * 60 && mascot.SceneObject.ActiveSelf; i++) s.Step();
        Assert.False(mascot.SceneObject.ActiveSelf || mascot.work);
    }
}
