/*
 * Checks what follows a customer's visit: holding out a note, being paid by hand or by card,
 * running off, tipping and using the toilet. xUnit makes a new class instance for each test case,
 * so each starts with its own fixture scene, which Dispose closes. Most tests skip the walk: they
 * write state, bill and position straight into a Civil, then advance the game so that its own
 * update reacts. State must therefore be complete before the first step. Two later tests let the
 * character walk, with a limit on the number of steps.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

/// <summary>Paying at the counter, the take-money button, and the tip box after it.</summary>
public sealed class CustomerPayTests : IDisposable
{
    readonly CustomerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A customer with a bill, put right at the pay point.</summary>
    Civil AtPayPoint(float bill, int index = 0)
    {
        // StopEverything comes first so that it cannot undo the state written after it. The agent
        // and the Transform are both moved, which leaves no distance to walk and no disagreement
        // between the two positions. Nothing has reacted when this returns: the caller must run at
        // least one step before a note is out or a card is used.
        var civil = f.Civil(index);
        civil.StopEverything("empty");
        civil.myEnum = CivilEnum.PayTime;
        civil.payedPrice = bill;
        civil.payTimeWaitingTimer = 20f;
        civil.speed = civil.walkSpeed;
        civil.myAgent!.Warp(f.Manager.payPoint!.Position);
        civil.Transform.Position = f.Manager.payPoint.Position;
        return civil;
    }

    /// <summary>
    /// The rows pin both sides of one boundary: a bill of exactly 3 still gets the one, while 3.1
    /// already needs the five. The names are looked up as fields of Civil, so their uneven capitals
    /// must match the declarations exactly.
    /// </summary>
    [Theory]
    [InlineData(3f, "oneDollar")]
    [InlineData(3.1f, "fiveDollar")]
    [InlineData(8f, "fiveDollar")]
    [InlineData(12f, "TenDollar")]
    [InlineData(18f, "TwentyDollar")]
    [InlineData(40f, "hundredDollar")]
    public void The_banknote_held_out_follows_the_bill(float bill, string note)
    {
        var civil = AtPayPoint(bill);
        f.Game.Step();
        var shown = new[] { civil.oneDollar, civil.fiveDollar, civil.TenDollar, civil.TwentyDollar, civil.hundredDollar }.Where(o => o!.ActiveSelf).ToList();
        var expected = (SceneObject)typeof(Civil).GetField(note)!.GetValue(civil)!;
        // Comparing whole lists also proves that the other four notes are hidden, not just that
        // the right one is shown.
        Assert.Equal(new[] { expected }, shown);
        // and the player's ray finds it from across the counter: the note is no limb, so start-up left its collider on
        var eye = expected.Transform.Position + new Vector3(-0.1f, 0.55f, 1.9f);
        var ray = f.Game.Scene.FindObjectOfType<PlayerRay>()!;
        // The eye is about 1.98 units from the note (the root of 0.01 + 0.3025 + 3.61), well
        // within the ray's 3. Anything on the ray's layers that stands in between would be hit
        // first and fail the identity check below.
        Assert.True(Physics.Raycast(eye, expected.Transform.Position - eye, out var hit, 3f, ray.hitLayer));
        Assert.Same(expected, hit.SceneObject);
        Assert.DoesNotContain(civil.colliders, c => c.SceneObject == expected);
    }

    /// <summary>
    /// After the first second about 19 s of the wait are left, and taking 18 off leaves about 1.
    /// The customer must still wait at 0.9 s and be gone at 1.1 s. The bill stays at 12 because
    /// running off does not settle it.
    /// </summary>
    [Fact]
    public void Nobody_takes_the_money_and_the_customer_runs_off_20_seconds_after_arriving()
    {
        var civil = AtPayPoint(12f);
        f.Run(1f);
        Assert.Equal(CivilEnum.PayTime, civil.myEnum);
        // the rest of the wait is skipped to just before its end
        civil.payTimeWaitingTimer -= 18f;
        f.Run(0.9f);
        Assert.Equal(CivilEnum.PayTime, civil.myEnum);
        f.Run(0.2f);
        Assert.True(civil.nopayescape);
        Assert.Equal(12f, civil.payedPrice);
        Assert.Equal(civil.runSpeed, civil.speed);
        Assert.False(civil.TenDollar!.ActiveSelf);
    }

    [Fact]
    public void The_take_money_button_pays_the_bill_once_the_customer_stands_in_the_trigger()
    {
        var civil = AtPayPoint(12f);
        float money = f.Gm.money;
        // The trigger needs some frames to notice a character that was warped into it, so the
        // camera's customer is read only after this run.
        f.Run(0.3f);
        var camera = f.Game.Scene.FindObjectOfType<ComputerCamera>()!;
        Assert.Same(civil, camera.triggedCivil);
        // The button grows into view, so its scale is checked after a delay, here and again once
        // the money is taken and it shrinks to 0.
        f.Run(0.6f);
        Assert.Equal(1f, camera.takeMoneyObj!.LocalScale.X, 2);
        // Read just before the press, because the skill's gain is checked as a difference: 2 to 5
        // points for this one payment.
        int soul = SaveStore.GetInt("entrepreneurialsoul");
        f.Game.Press("takedmoney");
        Assert.Equal(money + 12f, f.Gm.money, 3);
        Assert.Equal(0f, civil.payedPrice);
        Assert.NotEqual(CivilEnum.PayTime, civil.myEnum);
        Assert.InRange(SaveStore.GetInt("entrepreneurialsoul") - soul, 2, 5);
        f.Run(0.6f);
        Assert.Equal(0f, camera.takeMoneyObj.LocalScale.X, 2);
    }

    [Fact]
    public void With_a_card_terminal_some_pay_at_once_and_never_hold_out_a_note()
    {
        var terminal = new SceneObject("Terminal", f.Game.Scene).AddComponent<PosTerminal>();
        f.Gm.posTerminal = terminal;
        int cards = 0;
        // Twelve tries share four characters, so each is used three times and AtPayPoint has to
        // reset it fully. Leaving PayTime within a single step is the sign of a card payment,
        // since a cash customer would still be waiting with the ten out.
        for (int attempt = 0; attempt < 12; attempt++)
        {
            float money = f.Gm.money;
            var civil = AtPayPoint(10f, attempt % 4);
            f.Game.Step();
            if (civil.myEnum != CivilEnum.PayTime)
            {
                cards++;
                Assert.Equal(money + 10f, f.Gm.money, 3);
                Assert.False(civil.TenDollar!.ActiveSelf);
            }
            else Assert.True(civil.TenDollar!.ActiveSelf);
        }
        // Neither 0 nor 12 is accepted, so both ways of paying must turn up. The outcome is drawn,
        // which makes this check depend on the fixture's seed and on how many draws come before
        // it.
        Assert.InRange(cards, 1, 11);
    }

    [Theory]
    [InlineData("badvirus", "thumbsup")]
    [InlineData("midtable", "thumbsup")]
    [InlineData("goodorder", "thumbsup")]
    [InlineData("", "thumbsup")]
    [InlineData("randombad", "thumbsdown")]
    [InlineData("nogamecafe", "thumbsdown")]
    public void A_paying_customer_shows_how_it_liked_the_visit(string reason, string bubble)
    {
        // No step is run here: TakedMoney is called directly and the bubble is read straight
        // after. The reason is read again after the call because paying can replace it.
        var civil = AtPayPoint(5f);
        civil.reviewReason = reason;
        civil.TakedMoney(false);
        // the toilets are shut in a new game, so a toilet trip may add "notoilethere"
        string expected = civil.reviewReason == "notoilethere" ? "thumbsdown" : bubble;
        Assert.Equal(expected, civil.emojies!.lastShown);
    }

    [Fact]
    public void A_tip_lands_in_the_tip_box_and_the_customer_goes_back_to_idle_life()
    {
        var civil = f.Civil(0);
        var box = SaveManager.Instance!.tipBox!;
        box.tipboxmoney = 0f;
        civil.StopEverything("empty");
        civil.myEnum = CivilEnum.TipBoxTime;
        civil.speed = civil.walkSpeed;
        civil.myAgent!.Warp(f.Manager.tipBoxPoint!.Position);
        civil.Transform.Position = f.Manager.tipBoxPoint.Position;
        // One step is enough to drop the tip, but the customer stays in the tip state for about a
        // second more. That is why the state is checked once here and again after 1.05 s.
        f.Game.Step();
        Assert.InRange(box.tipboxmoney, 1f, 9f);
        Assert.Equal(CivilEnum.TipBoxTime, civil.myEnum);
        f.Run(1.05f);
        Assert.NotEqual(CivilEnum.TipBoxTime, civil.myEnum);
    }

    [Fact]
    public void A_customer_walks_from_a_table_to_the_pay_point_and_holds_out_the_note()
    {
        var civil = f.Civil(0);
        civil.StopEverything("empty");
        // Drops timed calls still pending from idle life, which could otherwise change the state
        // or the destination during the walk.
        civil.CancelInvoke();
        civil.myAgent!.Warp(new Vector3(-4f, 0.1f, 5f));
        civil.myEnum = CivilEnum.PayTime;
        civil.payedPrice = 12f;
        civil.speed = civil.walkSpeed;
        civil.myAgent.SetDestination(f.Manager.payPoint!.Position);
        // Speed falling to stopSpeed is the sign of arrival. The loop gives up after 1,800 steps,
        // and the check after it then fails instead of the test hanging.
        for (int i = 0; i < 60 * 30 && civil.speed != civil.stopSpeed; i++) f.Game.Step();
        Assert.Equal(civil.stopSpeed, civil.speed);
        Assert.True(civil.TenDollar!.ActiveSelf);
        Assert.True(Vector3.Distance(civil.Transform.Position, f.Manager.payPoint.Position) <= 0.2f);
    }

    [Fact]
    public void A_toilet_trip_opens_the_cubicle_door_on_the_way_in_and_out_and_ends_in_idle_life()
    {
        var toilets = f.Gm.toiletManager!;
        // Toilets are shut in a new game, so the upgrade is bought first. The step after it lets
        // the manager open them before GetToilet is asked for one.
        Upgrades.Buy(f.Gm, c => c.upgradeItem3, c => c.Item9);
        f.Game.Step();
        Assert.True(toilets.toiletIsActive);
        var toilet = toilets.GetToilet()!;
        var civil = f.Civil(0);
        civil.StopEverything("empty");
        civil.CancelInvoke();
        civil.myAgent!.Warp(new Vector3(3f, 0.1f, 7f));
        // The link is set on both sides, as the customer and the toilet each hold a reference to
        // the other. A toilet with a customer is no longer offered, so GetToilet returns null
        // below.
        civil.currentToilet = toilet;
        toilet.currentCivil = civil;
        civil.myEnum = CivilEnum.ToiletTime;
        civil.speed = civil.walkSpeed;
        civil.myAgent.SetDestination(toilet.walkPosition!.Position);
        Assert.Null(toilets.GetToilet());

        bool doorOpened = false;
        for (int i = 0; i < 60 * 20 && civil.myEnum == CivilEnum.ToiletTime; i++)
        {
            f.Game.Step();
            // Gathered over the whole walk, because the door may be shut again by the time the
            // loop ends.
            doorOpened |= toilet.myDoor!.doorAnim!.GetBool("open");
        }
        Assert.True(doorOpened);
        Assert.Equal(CivilEnum.ExitToilet, civil.myEnum);
        // The flag is still set as the way out begins and must be cleared by its end, which shows
        // that the door was dealt with in both directions.
        Assert.True(civil.openedToiletCurrentDoor);
        for (int i = 0; i < 60 * 20 && civil.myEnum == CivilEnum.ExitToilet; i++) f.Game.Step();
        Assert.False(civil.openedToiletCurrentDoor);
        Assert.True(civil.myEnum != CivilEnum.ExitToilet, $"at {civil.Transform.Position}, exit {toilets.exitToiletTransform!.Position}, left {civil.myAgent.RemainingDistance}, path {civil.myAgent.PathStatus} speed {civil.speed}");
        Assert.Null(civil.currentToilet);
        Assert.Same(toilet, toilets.GetToilet());
    }
}
