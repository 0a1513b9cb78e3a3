/*
 * Carries a character through one stay at a table, from hire to departure. SetCustomer claims a
 * table and switches myEnum to Customer; while that state lasts, the frame update calls
 * CustomerFrame, which walks the character in, waits for approval and then runs down the play
 * time. Steps with a delay are invoked by name and check the state again when they fire, since the
 * visit may have ended meanwhile. The claim is held on both sides, in myTableController and in the
 * table's myCivil and used, and must be released on both. sittedComputer and computerisUnlocked
 * mark the phase, and getupcomputer uses the latter to decide whether payment is due.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

// A table visit: hiring, walking there, sitting, the unlock request, playing, extra time, food and getting up.
public sealed partial class Civil
{
    /// <summary>
    /// nopayescape is tested separately because someone who left without paying is in the Waiting
    /// state, which would otherwise allow a new hire.
    /// </summary>
    bool Busy => myEnum is CivilEnum.Dead or CivilEnum.Fight or CivilEnum.Customer or CivilEnum.PayTime or CivilEnum.TipBoxTime || nopayescape;

    /// <summary>Hired for a free ready table by the hourly dispatch.</summary>
    public void SetCustomer()
    {
        // The hourly dispatch can draw the same character twice; the second call stops here, so a
        // character cannot hold two tables.
        if (myTableController != null || Busy) return;
        myTableController = GameManager.Instance?.tableManager?.GetRandomReadyTable();
        reviewReason = "";
        openedToiletMainDoor = false;
        openedToiletCurrentDoor = false;
        if (myTableController == null)
        {
            Log.Info("You don't have a ready table");
            return;
        }
        // Provisional time: sitcomputer draws the real length once the customer has sat down.
        sitTimer = 30f;
        maxSitTimer = 30f;
        StopEverything("customer");
        myTableController.myCivil = this;
        myTableController.used = true;
        SetLayer(GameLayers.Customer);
        myEnum = CivilEnum.Customer;
        // Must differ from stopSpeed, because ReachPlace takes a speed equal to stopSpeed as the
        // sign that the arrival was already handled.
        speed = GameRandom.Value > 0.5f ? runSpeed : walkSpeed;
        // Rearms the single extra-time decision of this visit; ExtraTimeCheck uses it up.
        extraTime = true;
        payedPrice = 0f;
        SetPriority(30);
    }

    /// <summary>Hired for an arcade machine; the arcade visit itself comes with the machines.</summary>
    public void SetCustomerArcadeMachines()
    {
        if (myArcadeMachine != null || Busy) return;
    }

    void SetLayer(int layer) => SceneObject.Layer = layer;

    /// <summary>
    /// Reads the current table, so it turns false as soon as myTableController is cleared. Code
    /// that ends a visit has to read it before that.
    /// </summary>
    bool IsVr => myTableController?.vr ?? false;
    bool IsConsole => myTableController?.console ?? false;

    string PcName => myTableController?.myComputerInfo?.PcName ?? "";

    void CustomerFrame(float dt)
    {
        var table = myTableController;
        if (table == null) return;
        ReachPlace(table);
        SeatedMurmur();
        if (!table.pcReady)
        {
            TableNotReady(table);
            // A walking or VR customer has just lost the table, so the rest must not run on it. A
            // seated PC or console customer still has 1.75 s to stand up and carries on below.
            if (myTableController != table || myEnum != CivilEnum.Customer) return;
        }
        if (!sittedComputer) return;
        if (!computerisUnlocked)
        {
            WaitForUnlock(table, dt);
            return;
        }
        if (sitTimer > 0f)
        {
            // Discomfort shortens the stay, while the price grows with real time. With hourPrice
            // 10, a 20 s stay costs 20 * 10 * 0.7 = 140; at factor 2 it lasts 10 s and costs 70.
            sitTimer -= dt * (table.vr || table.console ? 1f : ComfortFactor);
            payedPrice += dt * table.hourPrice * 0.7f;
            ExtraTimeCheck(table);
            if (!table.vr && !table.console) SitPoseChange();
        }
        else GetUpSoon();
    }

    /// <summary>
    /// Turns the room verdict from Comfort into how fast play time drains: a 41 s stay in a "cold"
    /// room ends after about 27 s. "warm" and the initial "None" give 1.
    /// </summary>
    float ComfortFactor => sendHotReviewName switch
    {
        "very cold" or "very hot" => 2f,
        "cold" or "hot" => 1.5f,
        _ => 1f,
    };

    /// <summary>
    /// Runs on each customer frame, also after sitting down. Until arrival it renews the
    /// destination; on arrival it sets speed to stopSpeed, and that check keeps the seating steps
    /// from running again.
    /// </summary>
    void ReachPlace(TableController table)
    {
        if (table.vr)
        {
            if (table.vrPlayerWaitPos != null) _chairDist = Vector3.Distance(Transform.Position, table.vrPlayerWaitPos.Position);
            if (_chairDist < 0.5f)
            {
                if (speed == stopSpeed) return;
                speed = stopSpeed;
                SetLayer(GameLayers.Customer);
                // The agent goes off before the position is written and stays off until
                // getupcomputer. Meanwhile SetDestination and the stuck check do nothing.
                SetAgentOn(false);
                if (table.vrPlayerWaitPos != null)
                {
                    Transform.Position = table.vrPlayerWaitPos.Position;
                    Transform.Rotation = table.vrPlayerWaitPos.Rotation;
                }
                patientTimer = 0f;
                sittedComputer = true;
                computerisUnlocked = false;
                Invoke(nameof(sitcomputer), 0.5f);
            }
            else if (table.vrPlayerWaitPos != null) SetDestination(table.vrPlayerWaitPos.Position);
            return;
        }

        var chair = table.chair;
        if (chair != null) _chairDist = Vector3.Distance(Transform.Position, chair.Transform.Position);
        if (_chairDist < 1f)
        {
            if (speed == stopSpeed) return;
            speed = stopSpeed;
            SetLayer(GameLayers.Customer);
            SetAgentOn(false);
            // Saved before the move onto the seat: getupcomputer puts the customer back on this
            // spot before the agent is switched on again.
            lastSitPcPos = Transform.Position;
            var seat = chair?.GetComponent<Chair>()?.sitPos;
            if (seat != null)
            {
                Transform.Position = seat.Position;
                Transform.Rotation = seat.Rotation;
            }
            sittedComputer = true;
            if (!table.console) anim?.SetTrigger("idlestop");
            // Besides driving the pose, this flag records that a PC or console customer is seated;
            // GetUpSoon, TableNotReady and ComputerLocked all test it. VR customers stand, so
            // sittedComputer has to serve for them.
            anim?.SetBool("sitbank", true);
            computerisUnlocked = false;
            patientTimer = 0f;
            Invoke(nameof(sitcomputer), 1.2f);
        }
        else if (chair != null) SetDestination(chair.Transform.Position);
    }

    /// <summary>
    /// The coin is tossed per frame, so a murmur is soon scheduled after sitting down. The murmur
    /// follows 1 to 4 s later, and randommurmur stays false for 15 to 24 s to space them out.
    /// </summary>
    void SeatedMurmur()
    {
        if (!sittedComputer || !randommurmur) return;
        if (GameRandom.Value < 0.5f) return;
        Invoke(nameof(SeatedRandomMurmur), GameRandom.IntInclusive(1, 4));
        randommurmur = false;
        Invoke(nameof(openrandommurmur), GameRandom.IntInclusive(15, 24));
    }

    // a call by name carries no chance, so the seated murmur uses the door's 0.3
    public void SeatedRandomMurmur() => RandomMurmur(0.3f);

    public void openrandommurmur() => randommurmur = true;

    void TableNotReady(TableController table)
    {
        // Still on the way: no request was sent and nothing is owed, so the table is released on
        // the spot without going through getupcomputer.
        if (!sittedComputer)
        {
            speed = stopSpeed;
            table.myCivil = null;
            table.used = false;
            table.CivilGetUp();
            myTableController = null;
            myEnum = CivilEnum.Waiting;
            NewRandPosition();
            return;
        }
        if (table.vr) getupcomputer();
        else if (anim != null && anim.GetBool("sitbank")) GetUpSoon();
    }

    /// <summary>A seated PC or console customer stands up 1.75 s later; a VR customer at once.</summary>
    void GetUpSoon()
    {
        if (IsVr)
        {
            getupcomputer();
            return;
        }
        // Also a once-only guard. ClearSeatedPose lowers the flag, so later frames with sitTimer
        // still at zero or below return here instead of queuing another getupcomputer.
        if (anim == null || !anim.GetBool("sitbank")) return;
        ClearSeatedPose();
        Invoke(nameof(getupcomputer), 1.75f);
    }

    void ClearSeatedPose()
    {
        anim?.SetInteger("sitcount", 0);
        anim?.SetBool("sit", false);
        anim?.SetBool("backsit", false);
        anim?.SetBool("sitbank", false);
        // IsConsole needs the table, so this must run while myTableController is still set.
        if (IsConsole) anim?.SetBool("console", false);
    }

    void WaitForUnlock(TableController table, float dt)
    {
        // With patientCounter at 4 this adds 2 per second, so patience runs out after 50 s.
        patientTimer += dt * patientCounter * 0.5f;
        if (patientTimer < 100f) return;
        // Starting from zero keeps the following frames below the limit while the delayed get-up
        // is pending, so the request is not ended twice.
        patientTimer = 0f;
        table.myCustomerRequest?.PatientEnded();
        if (table.vr)
        {
            getupcomputer();
            return;
        }
        anim?.SetBool("sitbank", false);
        anim?.SetBool("backsit", false);
        anim?.SetInteger("sitcount", 0);
        Invoke(nameof(getupcomputer), 1.75f);
    }

    public void sitcomputer()
    {
        var table = myTableController;
        // This fires 0.5 s (VR) or 1.2 s after arrival, and the visit may be over by then.
        if (myEnum != CivilEnum.Customer || table == null) return;
        if (!table.vr)
        {
            var seat2 = table.chair?.GetComponent<Chair>()?.sitPos2;
            if (seat2 != null) Transform.TweenMove(seat2.Position, 1f);
        }
        // Of the eleven values, 0 to 2 give the shortest stay and each later pair a longer one.
        // The seconds are what is played; the hours are what the request shows.
        int r = GameRandom.IntInclusive(0, 10);
        (float seconds, float hours) = r switch
        {
            <= 2 => (20f, 0.5f),
            <= 4 => (41f, 1f),
            <= 6 => (80f, 2f),
            <= 8 => (120f, 3f),
            _ => (GameRandom.IntInclusive(100, 159), 4f),
        };
        // Both start equal, so ExtraTimeCheck can compare them to see when half the time is gone.
        sitTimer = maxSitTimer = seconds;
        sitHour = hours;
        GameManager.Instance?.cafeSoftManager?.GenerateNotification(table, PcName, sitHour, 0, "casual");
        var tutorial = GameManager.Instance?.tutorialHelper;
        if (tutorial != null && tutorial.lastID == 9) tutorial.OpenTutorialHelperPanel(10);
        RandomMurmur(0.3f);
        anim?.SetBool("idlestop", false);
    }

    /// <summary>The player approved the request: play starts and the customer makes up its mind about the cafe.</summary>
    public void ComputerUnlock()
    {
        var table = myTableController;
        patientTimer = 0f;
        // From the next frame on CustomerFrame counts play time, and getupcomputer will treat the
        // visit as one to be paid for.
        computerisUnlocked = true;
        if (table == null) return;
        if (table.vr)
        {
            TakeGear(table.vrheadset, vrHeadsetPosAndRot);
            TakeGear(table.vrcontroller1, vrHandLeftPosAndRot);
            TakeGear(table.vrcontroller2, vrHandRightPosAndRot);
            anim?.SetBool("vr", true);
        }
        else if (table.console)
        {
            TakeGear(table.consoleController1, rightHandJoystick);
            anim?.SetBool("console", true);
        }

        var foods = GameManager.Instance?.foodManager?.activeFoodList;
        // The clock has not run while waiting for approval, so sitTimer still holds the drawn
        // length: a 20 s stay is too short for food, a 41 s one qualifies. About 70 % of those who
        // qualify order, 4 to 9 s from now.
        if (!table.vr && foods != null && foods.Count > 0 && sitTimer >= 40f && GameRandom.Value >= 0.3f)
            Invoke(nameof(CivilTakeOrder), GameRandom.IntInclusive(4, 9));

        _sittedRoomTempature = GameManager.Instance?.cafeTemperatureManager?.GetNearestTempatureRoom(Transform);
        // Comes before Judge, so a complaint about the temperature takes precedence over the
        // general verdict.
        if (_sittedRoomTempature != null) Comfort(_sittedRoomTempature.temp);

        // Judge fills in a reason if none is set yet. The virus check below may then replace
        // whichever reason was found, in about 30 % of cases with a count of 10 or more.
        if (reviewReason.Length == 0) reviewReason = Judge(table);
        if (GameRandom.Value > 0.7f && table.tableVirusCouht > 9) reviewReason = "badvirus";

        if (table.tablePoint >= 3f) emojies?.OpenRandomHappyEmojies(-1);
        else emojies?.OpenRandomSadEmojies(-1);

        var tutorial = GameManager.Instance?.tutorialHelper;
        if (tutorial != null && tutorial.lastID == 10 && tutorial.tutorialBg.Alive() && tutorial.tutorialBg!.ActiveInHierarchy)
            tutorial.OpenTutorialHelperPanel(11);
    }

    /// <summary>The table's gear hides while the customer wears or holds a copy of it.</summary>
    void TakeGear(Item? part, Transform? anchor)
    {
        if (part == null || !part.IsAlive) return;
        // The original is hidden even if there is no anchor to hold a copy.
        part.GetComponent<AITakeableItem>()?.SetInvisible();
        if (anchor == null) return;
        var copy = new SceneObject(part.Name + " (held)", SceneObject.Scene, anchor);
        // Undoes the part's own rotation, so each shape's offset is stored relative to the part. A
        // shape one unit along the part's own up axis gets local position (0, 1, 0) and keeps that
        // place however the anchor is turned.
        var inverse = Quaternion.Inverse(part.Transform.Rotation);
        foreach (var r in part.SceneObject.GetComponentsInChildren<ShapeRenderer>(true))
        {
            var bit = new SceneObject(r.Name, SceneObject.Scene, copy.Transform);
            bit.Transform.LocalPosition = Vector3.Transform(r.Transform.Position - part.Transform.Position, inverse);
            bit.Transform.LocalRotation = inverse * r.Transform.Rotation;
            var shape = bit.AddComponent<ShapeRenderer>();
            shape.Kind = r.Kind;
            shape.Size = r.Size;
            shape.Color = r.Color;
        }
        destroyedItems.Add(copy);
    }

    /// <summary>
    /// Upper bounds belong to the milder-numbered band: 12 is still "very cold", 19 "cold", 29
    /// "warm", 34 "hot". The extremes set a review reason every time, the middle bands about half
    /// the time and "warm" not at all.
    /// </summary>
    void Comfort(float t)
    {
        if (t <= 12f) { sendHotReviewName = "very cold"; reviewReason = "verycold"; }
        else if (t <= 19f) { sendHotReviewName = "cold"; if (GameRandom.Value > 0.5f) reviewReason = "cold"; }
        else if (t <= 29f) sendHotReviewName = "warm";
        else if (t <= 34f) { sendHotReviewName = "hot"; if (GameRandom.Value > 0.5f) reviewReason = "hot"; }
        else { sendHotReviewName = "very hot"; reviewReason = "veryhot"; }
    }

    static string GoodOrBad() => GameRandom.Value > 0.5f ? "randomgood" : "randombad";

    string Judge(TableController table)
    {
        switch (GameRandom.IntInclusive(0, 3))
        {
            case 0:
                // The comparisons are strict: exactly 4 points gives "midtable", exactly 3
                // "lowtable" and exactly 2 "verylowtable".
                return table.tablePoint > 4f ? "perfecttable" : table.tablePoint > 3f ? "midtable" : table.tablePoint > 2f ? "lowtable" : "verylowtable";
            case 1:
            {
                float rating = GameManager.Instance?.reviewManager?.reviewPanel?.globalPoint ?? 0f;
                // A better rating lowers the bar for praise: about 75 % good from 4 up, 60 % from
                // 3, 35 % from 2 and 20 % below that. A missing panel counts as rating 0.
                float threshold = rating >= 4f ? 0.25f : rating >= 3f ? 0.4f : rating >= 2f ? 0.65f : 0.8f;
                return GameRandom.Value > threshold ? "randomgood" : "randombad";
            }
            case 2:
            {
                int dirt = GameManager.Instance?.footstepsManager?.GetNearestTrashArea(Transform)?.SpawnedDirtyObjects.Count ?? 0;
                // With 10 or more pieces of dirt, half the verdicts are "badtrash" and the rest
                // are split evenly between good and bad.
                if (dirt >= 10 && GameRandom.Value > 0.5f) return "badtrash";
                return GoodOrBad();
            }
            default:
            {
                // Low values mean a bad smell, so the fallback of 100 rules out that complaint.
                float smell = GameManager.Instance?.globalCafeSmell ?? 100f;
                if (smell <= 70f && GameRandom.Value > 0.5f) return "badsmell";
                return GoodOrBad();
            }
        }
    }

    void ExtraTimeCheck(TableController table)
    {
        if (!extraTime) return;
        // More than 99 s left uses up the chance, so a 120 s stay loses it on its first frame of
        // play.
        if (sitTimer > 99f)
        {
            extraTime = false;
            return;
        }
        // Waits until half the time is gone: an 80 s stay gets here when 40 s remain.
        if (maxSitTimer / sitTimer < 2f) return;
        extraTime = false;
        bool pc = !table.vr && !table.console;
        // This is the bar the draw must exceed, so lower means more requests: 0.65 gives about 35
        // %, 0.5 gives 50 % and 0.4 gives 60 %. The stronger skill is tested first so that it wins
        // when both are open.
        float needed = pc ? (SkillOpened("skillchatty2") ? 0.4f : SkillOpened("skillchatty") ? 0.5f : 0.65f) : 0.65f;
        if (GameRandom.Value <= needed) return;
        var (hours, seconds) = ExtraTimeDraw(pc, GameRandom.IntInclusive(0, 10));
        // Sends the request with the proposed seconds; sitTimer is not changed here.
        GameManager.Instance?.cafeSoftManager?.GenerateNotification(table, PcName, hours, seconds, "extra");
    }

    /// <summary>The extension a customer asks for: hours shown on the card and seconds added.</summary>
    public static (float hours, int seconds) ExtraTimeDraw(bool pcTable, int d) => pcTable
        ? d switch
        {
            <= 2 => (0.5f, 15),
            <= 5 => (1f, 25),
            <= 7 => (2f, 50),
            <= 9 => (3f, 75),
            _ => (4f, 100),
        }
        : d switch
        {
            <= 2 => (0.5f, 15),
            <= 4 => (1f, 25),
            <= 6 => (2f, 50),
            <= 8 => (3f, 75),
            _ => (0.5f, 15),
        };

    /// <summary>
    /// One turn of a loop: changeSitAnim closes it, openchangesitanim leans the customer back after
    /// 4 to 29 s, and openchangesitanim2 reopens it 2 or 3 s later.
    /// </summary>
    void SitPoseChange()
    {
        if (!changeSitAnim) return;
        changeSitAnim = false;
        int p = GameRandom.IntInclusive(0, 4);
        anim?.SetBool("backsit", false);
        anim?.SetInteger("sitcount", p);
        anim?.SetTrigger("sit");
        Invoke(nameof(openchangesitanim), p switch { 0 => 5f, 1 => 4f, _ => GameRandom.IntInclusive(5, 29) });
    }

    public void openchangesitanim()
    {
        anim?.SetTrigger("backsit");
        Invoke(nameof(openchangesitanim2), GameRandom.IntInclusive(2, 3));
    }

    public void openchangesitanim2() => changeSitAnim = true;

    /// <summary>Ends the table visit: to the pay point, off without paying, or back to idle life.</summary>
    public void getupcomputer()
    {
        // The end of play, lost patience and a lock-out can each lead here. The first call leaves
        // the Customer state, which turns a second pending one into a no-op.
        if (myEnum != CivilEnum.Customer) return;
        var table = myTableController;
        // Read now, because both depend on myTableController, which is cleared below.
        bool vr = IsVr, console = IsConsole;
        if (!vr) Transform.Position = lastSitPcPos;
        if (vr || console)
        {
            table?.SetNormalAllAITakeableItems();
            DestroyGearCopies();
            anim?.SetBool("vr", false);
            anim?.SetBool("console", false);
        }
        // Must come before the destinations set below, since SetDestination is ignored while the
        // agent is off.
        SetAgentOn(true);
        if (table != null)
        {
            table.used = false;
            table.myOrderRequest?.CloseButton();
            table.myOrderRequest = null;
            table.myCivil = null;
            table.CivilGetUp();
        }
        myTableController = null;
        sittedComputer = false;

        if (computerisUnlocked)
        {
            payTimeWaitingTimer = 20f;
            // Despite its name this is the chance of paying: draws above it run off, about 30 %
            // normally and 15 % with the skill.
            float runOff = SkillOpened("skillscarface") ? 0.85f : 0.7f;
            computerisUnlocked = false;
            if (GameRandom.Value > runOff)
            {
                myEnum = CivilEnum.Waiting;
                NewRandPosition();
                // Makes Busy true, so the dispatch cannot hire this character while it is
                // escaping.
                nopayescape = true;
                speed = walkSpeed;
                noPayedTimer = 30f;
            }
            else
            {
                myEnum = CivilEnum.PayTime;
                var pay = Manager?.payPoint;
                if (pay != null) SetDestination(pay.Position);
                speed = walkSpeed;
            }
        }
        else
        {
            // Play was not approved, so payedPrice is still 0 and the pay point is skipped.
            myEnum = CivilEnum.Waiting;
            NewRandPosition();
        }
        SetPriority(GameRandom.IntInclusive(40, 49));
    }

    /// <summary>Refused, cafe closed or no game: a seated customer gets up.</summary>
    public void ComputerLocked()
    {
        // computerisUnlocked is left alone, so a customer who was already playing still goes
        // through the pay-or-run choice in getupcomputer. One who is still walking matches neither
        // branch.
        if (anim != null && anim.GetBool("sitbank"))
        {
            patientTimer = 0f;
            anim.SetInteger("sitcount", 0);
            anim.SetBool("sit", false);
            anim.SetBool("backsit", false);
            anim.SetBool("sitbank", false);
            Invoke(nameof(getupcomputer), 1.75f);
        }
        else if (IsVr && sittedComputer)
        {
            patientTimer = 0f;
            getupcomputer();
        }
    }

    public void CivilTakeOrder()
    {
        var table = myTableController;
        var foods = GameManager.Instance?.foodManager;
        // Checked again because 4 to 9 s have passed since the order was planned; an empty list
        // would also leave nothing to draw from.
        if (myEnum != CivilEnum.Customer || table == null || foods == null || foods.activeFoodList.Count == 0) return;
        var food = foods.activeFoodList[GameRandom.IntExclusive(0, foods.activeFoodList.Count)];
        // Kept on the table so that getupcomputer can close an order that is still open when the
        // customer leaves.
        table.myOrderRequest = foods.SendFoodRequest(food, PcName, table);
        GameManager.Instance?.computer?.NotificationSfx();
        Log.Info("Civil Take Order");
    }

    public void DeliveredOrder(float price)
    {
        var gm = GameManager.Instance;
        if (gm != null)
        {
            // The player receives twice the price: a 5 item brings in 10.
            gm.OpenMoneyAddedUI(2f * price);
            gm.money += 2f * price;
        }
        AudioManager.Instance?.PlaySfx(AudioManager.Instance.cashsfx, 0.5f, 0f);
        AddSoul(2, 5);
    }

    public void CustomerForceOrderDeliveredComment()
    {
        // About half the deliveries replace the reason chosen at unlock; otherwise the earlier
        // verdict stands.
        if (GameRandom.Value >= 0.5f) reviewReason = "goodorder";
    }

    public void CustomerForceOrderNotDeliveredComment()
    {
        if (GameRandom.Value >= 0.5f) reviewReason = "badorder";
    }
}
