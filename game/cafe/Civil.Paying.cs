/*
 * Takes a customer from the pay point through payment, or flight without paying, to an optional
 * errand and back to idle life. PayingFrame picks the handler from myEnum, and each handler waits
 * for the character to come near its point. Speed doubles as the arrival mark: stopSpeed means the
 * arrival step has been done, so GoTo has to restore walkSpeed before the next trip. Errands end
 * by setting Waiting and calling NewRandPosition, because the delayed SetEnum acts only on a
 * waiting character.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

// Paying at the counter, and the trips after it: tip box, hot-dog cart and toilet.
public sealed partial class Civil
{
    /// <summary>The reasons that make a paying customer show the thumbs-down bubble.</summary>
    public static readonly HashSet<string> BadReasons = new()
    {
        "nogamecafe", "verycold", "cold", "hot", "veryhot", "lowtable", "verylowtable", "randombad", "notoilethere",
        "badtrash", "badsmell", "badorder",
    };

    /// <summary>
    /// Runs at most one handler a frame; a state set inside a handler gets its own handler on a
    /// later call.
    /// </summary>
    void PayingFrame(float dt)
    {
        switch (myEnum)
        {
            case CivilEnum.PayTime: PayTimeFrame(dt); break;
            case CivilEnum.TipBoxTime: TipBoxFrame(); break;
            case CivilEnum.HotDogTime: HotDogFrame(); break;
            case CivilEnum.ToiletTime: ToiletFrame(); break;
            case CivilEnum.ExitToilet: ExitToiletFrame(); break;
        }
    }

    void PayTimeFrame(float dt)
    {
        var point = Manager?.payPoint;
        // Patience does not run down on the way: the timer below is reached only within 0.2 of the
        // pay point.
        if (point == null || Vector3.Distance(Transform.Position, point.Position) > 0.2f) return;
        // True on the first frame at the counter only, so the card draw and the banknote happen
        // once per visit.
        if (speed != stopSpeed)
        {
            Transform.Rotation = point.Rotation;
            speed = stopSpeed;
            // the agent takes the stop speed now, so the pay-point button sees a standing customer at once
            if (myAgent != null && myAgent.IsAlive) myAgent.Speed = stopSpeed;
            var terminal = GameManager.Instance?.posTerminal;
            // With a terminal in place, about 40 percent pay by card.
            if (terminal.Alive() && terminal!.SceneObject.ActiveInHierarchy && GameRandom.Value >= 0.6f)
            {
                var gm = GameManager.Instance!;
                // The bill is shown and credited before TakedMoney, which sets payedPrice to zero
                // and adds nothing to the money itself.
                gm.OpenMoneyAddedUI(payedPrice);
                gm.money += payedPrice;
                TakedMoney(true);
                return;
            }
            anim?.SetTrigger("paymoney");
            // The note depends on the bill's range: 8 gives the five, 8.5 the ten, 18 already the
            // twenty and 40 the hundred.
            OpenedDollar(DollarFor(payedPrice));
        }

        payTimeWaitingTimer -= dt;
        if (payTimeWaitingTimer > 0f) return;
        // nobody took the money: off without paying, the bill kept for whoever catches up
        CloseAllDollar();
        // SetEnum checks for Waiting when its delay ends; a character left in PayTime would never
        // take up the activity chosen below.
        myEnum = CivilEnum.Waiting;
        anim?.SetTrigger("paymoneyend");
        NewRandPosition();
        // payedPrice stays as it is. The 30 seconds begin to count once the door switches the
        // banner on.
        nopayescape = true;
        noPayedTimer = 30f;
        // Leaves stopSpeed so the character can move off; SetEnum later sets the speed of the new
        // activity.
        speed = runSpeed;
        payTimeWaitingTimer = 20f;
    }

    /// <summary>The banknote held out for a bill.</summary>
    public SceneObject? DollarFor(float p) =>
        p <= 3f ? oneDollar : p <= 8f ? fiveDollar : p < 18f ? TenDollar : p < 40f ? TwentyDollar : hundredDollar;

    public void OpenedDollar(SceneObject? _dollar)
    {
        // Clearing first keeps a single note in the hand; a null note leaves the hand empty.
        CloseAllDollar();
        _dollar?.SetActive(true);
    }

    public void CloseAllDollar()
    {
        foreach (var d in new[] { fiveDollar, hundredDollar, oneDollar, TenDollar, TwentyDollar }) d?.SetActive(false);
    }

    /// <summary>The bill is paid, by card on arrival or by the banknote the player took.</summary>
    public void TakedMoney(bool creditCard)
    {
        AddSoul(2, 5);
        var gm = GameManager.Instance;
        if (creditCard) gm?.posTerminal?.PosSfx();
        myEnum = CivilEnum.Waiting;
        CloseAllDollar();
        if (!creditCard) anim?.SetTrigger("paymoneyend");
        payedPrice = 0f;

        bool tipBox = gm?.tipBoxObj != null && gm.tipBoxObj.ActiveInHierarchy;
        bool hotDog = gm?.hotDogCart != null && gm.hotDogCart.ActiveInHierarchy;
        string next;
        if (creditCard && hotDog)
        {
            // Without a forced tip, five even draws give tip box, toilet and cart one each and
            // leaving two. The better skill is tested first and forces the tip box half the time,
            // for 0.5 + 0.5 × 0.2 = 60 percent in total; the lesser one gives 0.3 + 0.7 × 0.2 = 44
            // percent.
            int c = GameRandom.IntInclusive(0, 4);
            bool forced = SkillOpened("skilltipbox2") ? GameRandom.Value > 0.5f : SkillOpened("skilltipbox") && GameRandom.Value > 0.7f;
            next = forced ? "tipbox" : c switch { 0 => "tipbox", 1 => "toilet", 2 => "hotdog", _ => "leave" };
        }
        else if (creditCard && tipBox)
            next = GameRandom.IntInclusive(0, 3) switch { 0 => "tipbox", 1 => "toilet", _ => "leave" };
        else if (!creditCard && tipBox)
            next = GameRandom.IntInclusive(0, 2) switch { 0 => "tipbox", 1 => "toilet", _ => "leave" };
        else
            next = GameRandom.IntInclusive(0, 2) == 1 ? "toilet" : "leave";

        switch (next)
        {
            case "tipbox": GoTo(CivilEnum.TipBoxTime, Manager?.tipBoxPoint); break;
            case "hotdog": GoTo(CivilEnum.HotDogTime, Manager?.civilHotDogPoint); break;
            case "toilet": GoToToilet(); break;
            default: NewRandPosition(); break;
        }

        if (emojies != null)
        {
            // Read after the errand is chosen, so a "notoilethere" set by GoToToilet a moment ago
            // already turns the thumb down.
            if (BadReasons.Contains(reviewReason)) emojies.OpenThumbsDown();
            else emojies.OpenThumbsUp();
        }
        RandomMurmur(0.3f);
    }

    void GoTo(CivilEnum state, Transform? point)
    {
        myEnum = state;
        if (point != null) SetDestination(point.Position);
        // Needed for arrival: ArriveAt refuses a character whose speed is still stopSpeed from the
        // counter.
        speed = walkSpeed;
    }

    void GoToToilet()
    {
        var toilets = GameManager.Instance?.toiletManager;
        if (toilets != null && toilets.toiletIsActive)
        {
            var toilet = toilets.GetToilet();
            // All toilets being taken leaves no complaint; only an inactive toilet can, further
            // down.
            if (toilet == null)
            {
                NewRandPosition();
                return;
            }
            currentToilet = toilet;
            // The link is held on both sides, and ExitToiletFrame or StopEverything must clear
            // both to free the toilet.
            toilet.currentCivil = this;
            GoTo(CivilEnum.ToiletTime, toilet.walkPosition);
            return;
        }
        // Replaces any earlier reason; the door posts it when the character next passes.
        if (GameRandom.Value >= 0.5f) reviewReason = "notoilethere";
        NewRandPosition();
    }

    // the first frame at a point: face its way and stand
    bool ArriveAt(Transform point, float within)
    {
        // Returns true once per trip, since setting stopSpeed makes later calls fail; callers hang
        // their one-time effects on that.
        if (Vector3.Distance(Transform.Position, point.Position) > within || speed == stopSpeed) return false;
        Transform.Rotation = point.Rotation;
        speed = stopSpeed;
        return true;
    }

    void TipBoxFrame()
    {
        var point = Manager?.tipBoxPoint;
        if (point == null || !ArriveAt(point, 0.2f)) return;
        anim?.SetTrigger("paymoney");
        var audio = AudioManager.Instance;
        if (mySource != null && audio?.coinsfx != null) mySource.PlayOneShot(audio.coinsfx, 0.8f);
        var box = SaveManager.Instance?.tipBox;
        if (box != null)
        {
            box.EatMoney();
            box.tipboxmoney += GameRandom.IntInclusive(1, 9);
        }
        // The pause lets the gesture play. StopEverything cancels this call by name, so the method
        // must stay listed in VisitCalls.
        Invoke(nameof(tipboxend), 1f);
    }

    void HotDogFrame()
    {
        var point = Manager?.civilHotDogPoint;
        if (point == null || !ArriveAt(point, 0.3f)) return;
        anim?.SetTrigger("paymoney");
        var audio = AudioManager.Instance;
        if (mySource != null && audio?.cashsfx2 != null) mySource.PlayOneShot(audio.cashsfx2, 0.4f);
        var register = SaveManager.Instance?.cashRegister;
        // The takings wait in the cart's register and do not reach the player's money here.
        if (register != null) register.totalMoney += GameRandom.IntInclusive(10, 24);
        Invoke(nameof(tipboxend), 1f);
    }

    public void tipboxend()
    {
        // The character may have been moved to another state during the second's wait, and then
        // must not be sent idling.
        if (myEnum is not (CivilEnum.TipBoxTime or CivilEnum.HotDogTime)) return;
        anim?.SetTrigger("paymoneyend");
        myEnum = CivilEnum.Waiting;
        NewRandPosition();
    }

    void ToiletFrame()
    {
        var toilet = currentToilet;
        var manager = GameManager.Instance?.toiletManager;
        if (toilet == null || toilet.walkPosition == null) return;
        float d = Vector3.Distance(Transform.Position, toilet.walkPosition.Position);
        if (d <= 0.2f)
        {
            // Schedules the exit once, 2 to 4 seconds ahead, although this branch is entered on
            // each frame spent at the toilet.
            if (ArriveAt(toilet.walkPosition, 0.2f))
            {
                Invoke(nameof(SetExitToilet), GameRandom.IntInclusive(2, 4));
                GameManager.Instance?.footstepsManager?.SpawnPoo(toilet);
            }
        }
        else if (d <= 2f && !openedToiletCurrentDoor)
        {
            toilet.myDoor?.OpenDoorButCloseAuto(2f);
            openedToiletCurrentDoor = true;
        }
        var entrance = manager?.toiletEnterDoor;
        // Both door flags stay set after the way in; ExitToiletFrame uses them to open the doors
        // again and clears them.
        if (entrance != null && !openedToiletMainDoor && Vector3.Distance(Transform.Position, entrance.Transform.Position) <= 2f)
        {
            entrance.OpenDoorButCloseAuto(2f);
            openedToiletMainDoor = true;
        }
    }

    public void SetExitToilet()
    {
        // Drops a late call, so a character who has left the toilet state is not pulled to the
        // exit.
        if (myEnum != CivilEnum.ToiletTime) return;
        GoTo(CivilEnum.ExitToilet, GameManager.Instance?.toiletManager?.exitToiletTransform);
        if (currentToilet != null && GameRandom.Value >= 0.7f) currentToilet.toiletObjectInteraction?.Siphon();
        if (GameRandom.Value >= 0.6f) GameManager.Instance?.footstepsManager?.RandomSpawnPoo();
    }

    void ExitToiletFrame()
    {
        var manager = GameManager.Instance?.toiletManager;
        // Still set from the way in, so the first exit frame reopens the toilet's own door, once,
        // while currentToilet is still held.
        if (openedToiletCurrentDoor)
        {
            openedToiletCurrentDoor = false;
            currentToilet?.myDoor?.OpenDoorButCloseAuto(2f);
        }
        var exit = manager?.exitToiletTransform;
        if (exit != null && Vector3.Distance(Transform.Position, exit.Position) <= 0.2f)
        {
            speed = stopSpeed;
            myEnum = CivilEnum.Waiting;
            // Frees the toilet for the next visitor before this character's own reference is
            // dropped.
            if (currentToilet != null) currentToilet.currentCivil = null;
            currentToilet = null;
            NewRandPosition();
        }
        var entrance = manager?.toiletEnterDoor;
        // Checked on the frame of arrival too, as the block above does not return.
        if (entrance != null && openedToiletMainDoor && Vector3.Distance(Transform.Position, entrance.Transform.Position) <= 2f)
        {
            entrance.OpenDoorButCloseAuto(3.4f);
            openedToiletMainDoor = false;
        }
    }
}
