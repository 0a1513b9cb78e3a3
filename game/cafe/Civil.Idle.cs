using System.Collections;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

// Idle life: walks, laps, sport points and benches, the delayed state switch, start-up and release.
public sealed partial class Civil
{
    void StartUp()
    {
        // the limbs only: the banknotes in the hand keep their colliders for the player's ray
        colliders = GetComponentsInChildren<Collider>(true).Where(c => c.SceneObject != SceneObject && !IsBanknote(c.SceneObject)).ToArray();
        rigidbodys = GetComponentsInChildren<Rigidbody>(true).Where(r => r.SceneObject != SceneObject).ToArray();
        m_Collider = GetComponent<Collider>();
        m_Rigidbody = GetComponent<Rigidbody>();
        foreach (var c in colliders) c.Enabled = false;
        foreach (var r in rigidbodys)
        {
            r.IsKinematic = false;
            r.UseGravity = false;
        }
        if (m_Rigidbody != null) m_Rigidbody.IsKinematic = true;
        if (m_Collider != null) m_Collider.Enabled = true;
        WarpToRandomWalkPoint();
        Invoke(nameof(Init), 1f);
        SetPriority(GameRandom.IntInclusive(40, 49));
    }

    static bool IsBanknote(SceneObject o) => o.GetComponent<ItemInfo>()?.itemTag == "dollar";

    /// <summary>Start-up again, for a pooled character that is switched on for the day.</summary>
    public void StartForce() => StartUp();

    public void Init() => NewRandPosition();

    public void DailyChange()
    {
        myEnum = CivilEnum.Waiting;
        StopEverything("empty");
        WarpToRandomWalkPoint();
        Invoke(nameof(Init), 1f);
        SetPriority(GameRandom.IntInclusive(40, 49));
    }

    void WarpToRandomWalkPoint()
    {
        var points = Manager?.civilWalkPosition;
        if (points == null || points.Length == 0) return;
        int index = GameRandom.IntExclusive(0, points.Length);
        for (int tries = 0; tries < points.Length * 2 && Taken(points[index]); tries++) index = GameRandom.IntExclusive(0, points.Length);
        var p = points[index];
        if (p != null) Warp(p.Position);
    }

    /// <summary>How near another character's place or goal makes a walk point taken.</summary>
    const float PointRoom = 1.2f;

    /// <summary>
    /// Another character stands at the point or is on its way there. Two who stop at one point would stand inside
    /// each other, so a walk or a reset draws again for a free one (a set with no free point is shared).
    /// </summary>
    bool Taken(Transform? point)
    {
        var all = Manager?.allCivils;
        if (point == null || all == null) return false;
        var at = point.Position;
        foreach (var c in all)
        {
            if (c == this || !c.Alive() || !c.SceneObject.ActiveInHierarchy) continue;
            if (Flat(c.Transform.Position - at) < PointRoom) return true;
            if (c.AgentActive && Flat(c.myAgent!.Destination - at) < PointRoom) return true;
        }
        return false;
    }

    static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>Picks and begins the next idle activity.</summary>
    public void NewRandPosition()
    {
        anim?.SetBool("fight", false);
        float v = GameRandom.Value;
        var m = Manager;
        if (v < 0.25f)
        {
            if (runningDelay) Running();
            else Walking();
        }
        else if (v < 0.5f)
        {
            var free = m?.civilSportPositions.FirstOrDefault(p => p != null && !PointFull(p));
            if (free == null) { Walking(); return; }
            SetPointFull(free, true);
            sportPos = free;
            Sport();
        }
        else if (v < 0.75f)
        {
            AllSitBank.Clear();
            if (m != null) AllSitBank.AddRange(m.civilSitBankPositions.Where(p => p != null && !PointFull(p)));
            if (AllSitBank.Count == 0) { Walking(); return; }
            var bench = AllSitBank[GameRandom.IntExclusive(0, AllSitBank.Count)];
            SetPointFull(bench, true);
            sitBankPos = bench;
            SitBank();
        }
        else Walking();
    }

    static bool PointFull(Transform p) => p.SceneObject.GetComponent<CivilWalkPoint>()?.sportAreaFull ?? false;

    static void SetPointFull(Transform? p, bool full)
    {
        var w = p?.SceneObject.GetComponent<CivilWalkPoint>();
        if (w != null) w.sportAreaFull = full;
    }

    static Vector3 BenchSeat(Transform bench) =>
        (bench.SceneObject.GetComponent<CivilWalkPoint>()?.bankSitPosition ?? bench).Position;

    /// <summary>The common start of an activity: a destination, the standing pose ends and the switch is timed.</summary>
    bool BeginActivity(Vector3 destination, CivilEnum state, float delay)
    {
        if (!AgentActive) return false;
        SetDestination(destination);
        anim?.SetInteger("idleCount", 0);
        anim?.SetTrigger("idlestop");
        StartCoroutine(SetEnum(state, delay));
        return true;
    }

    public void Walking()
    {
        var points = Manager?.civilWalkPosition;
        if (!AgentActive || points == null || points.Length == 0) return;
        int index = DrawWalkPoint(points.Length);
        for (int tries = 0; tries < points.Length * 2 && Taken(points[index]); tries++) index = DrawWalkPoint(points.Length);
        randCount = index;
        BeginActivity(points[index].Position, CivilEnum.IdleWalking, 0.2f);
    }

    // never the same point twice in a row (a set of one point has no other)
    int DrawWalkPoint(int count)
    {
        int index = GameRandom.IntExclusive(0, count);
        while (index == randCount && count > 1) index = GameRandom.IntExclusive(0, count);
        return index;
    }

    /// <summary>
    /// Clip event at the end of every idle clip played at a walk point. Nothing else schedules the next activity
    /// after a walk, so a character still standing there after its walk takes it up now; one that has been hired,
    /// reset or moved on meanwhile (its idle number cleared) is left alone.
    /// </summary>
    public void IdleEnd()
    {
        if (myEnum != CivilEnum.Waiting || anim == null || anim.GetInteger("idleCount") <= 0) return;
        NewRandPosition();
    }

    public void Running()
    {
        var points = Manager?.civilRunPositions;
        if (!AgentActive || points == null || points.Length == 0) return;
        currentRunPos = 0;
        if (BeginActivity(points[0].Position, CivilEnum.IdleRunning, 0.2f))
            Invoke(nameof(StopPlayerRunning), GameRandom.IntInclusive(30, 64));
    }

    public void Sport()
    {
        if (sportPos == null) return;
        currentRunPos = 0;
        BeginActivity(sportPos.Position, CivilEnum.IdleSporting, GameRandom.FloatInclusive(0.75f, 1.25f));
    }

    public void SitBank()
    {
        if (sitBankPos == null) return;
        currentRunPos = 0;
        BeginActivity(sitBankPos.Position, CivilEnum.IdleSitBank, 0.5f);
    }

    public void NextRunPos()
    {
        var points = Manager?.civilRunPositions;
        if (myEnum != CivilEnum.IdleRunning || points == null || points.Length == 0) return;
        currentRunPos++;
        if (currentRunPos >= points.Length) currentRunPos = 0;
        SetDestination(points[currentRunPos].Position);
        Invoke(nameof(runnextposopener), 0.2f);
    }

    public void runnextposopener() => runNextPos = true;

    public void StopPlayerRunning()
    {
        if (myEnum == CivilEnum.IdleRunning) ForceToWalking();
    }

    public void ForceToWalking()
    {
        if (myEnum == CivilEnum.Customer) return;
        runningDelayTimer = 0f;
        runningDelay = false;
        Walking();
        myEnum = CivilEnum.IdleWalking;
        speed = walkSpeed;
    }

    public void StopTraining()
    {
        if (myEnum != CivilEnum.IdleSporting) return;
        anim?.SetInteger("idleCount", 0);
        if (anim != null && anim.GetBool("startpushup")) Invoke(nameof(ForceToWalking), 4f);
        else if (anim != null && anim.GetBool("startsquad")) Invoke(nameof(ForceToWalking), 2f);
        anim?.SetBool("startpushup", false);
        anim?.SetBool("startsquad", false);
        SetPointFull(sportPos, false);
        sportPos = null;
    }

    public void StopSitBank()
    {
        if (myEnum != CivilEnum.IdleSitBank) return;
        SetAgentOn(true);
        if (sitBankPos != null) Warp(BenchSeat(sitBankPos));
        anim?.SetInteger("idleCount", 0);
        Invoke(nameof(ForceToWalking), 2f);
        anim?.SetBool("sitbank", false);
        SetPointFull(sitBankPos, false);
        sitBankPos = null;
    }

    /// <summary>The delayed state switch: acts only on a character still standing in <c>Waiting</c>.</summary>
    public IEnumerator SetEnum(CivilEnum _enumType, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (myEnum != CivilEnum.Waiting) yield break;
        anim?.SetBool("idlestop", false);
        speed = _enumType is CivilEnum.IdleRunning or CivilEnum.IdleSporting ? runSpeed : walkSpeed;
        myEnum = _enumType;
    }

    /// <summary>Steps 3 to 5 of the frame: laps, sport points and benches.</summary>
    void IdleFrame(float remaining)
    {
        switch (myEnum)
        {
            case CivilEnum.IdleRunning:
                if (Remaining(remaining) < 0.5f && runNextPos)
                {
                    runNextPos = false;
                    NextRunPos();
                }
                break;
            case CivilEnum.IdleSporting:
                if (Remaining(remaining) < 0.5f)
                {
                    if (speed != stopSpeed)
                    {
                        speed = stopSpeed;
                        bool pushup = GameRandom.Value >= 0.5f;
                        anim?.SetBool(pushup ? "startpushup" : "startsquad", true);
                        Invoke(nameof(StopTraining), GameRandom.IntInclusive(20, 39));
                    }
                    if (sportPos != null) Transform.LocalEulerAngles = sportPos.LocalEulerAngles;
                }
                break;
            case CivilEnum.IdleSitBank:
                if (AgentActive && sitBankPos != null && Vector3.Distance(Transform.Position, sitBankPos.Position) < 0.5f && speed != stopSpeed)
                {
                    speed = stopSpeed;
                    anim?.SetBool("sitbank", true);
                    Invoke(nameof(StopSitBank), GameRandom.IntInclusive(20, 39));
                    SetAgentOn(false);
                    Transform.Position = BenchSeat(sitBankPos);
                    Transform.LocalEulerAngles = sitBankPos.LocalEulerAngles;
                }
                break;
        }
    }

    /// <summary>Drops a customer who has not sat down yet.</summary>
    public void CancelCustomer()
    {
        myEnum = CivilEnum.Waiting;
        NewRandPosition();
        SetPriority(GameRandom.IntInclusive(40, 49));
    }

    public bool isCustomerAvailable() =>
        myEnum is not (CivilEnum.Dead or CivilEnum.Fight or CivilEnum.Customer or CivilEnum.PayTime or CivilEnum.TipBoxTime) && !nopayescape;

    public void NoPayEscapeStart()
    {
        nopayescape = true;
        noPayedTimer = 30f;
    }

    /// <summary>The delayed calls of a table visit and of the trips after paying.</summary>
    static readonly string[] VisitCalls =
    {
        nameof(sitcomputer), nameof(getupcomputer), nameof(CivilTakeOrder), nameof(SeatedRandomMurmur), nameof(openrandommurmur),
        nameof(openchangesitanim), nameof(openchangesitanim2), nameof(tipboxend), nameof(SetExitToilet),
    };

    /// <summary>Releases whatever the character holds; the state is left to the caller.</summary>
    public void StopEverything(string _id)
    {
        // a visit's calls still pending would sit down, get up or order in whatever visit comes next
        foreach (var call in VisitCalls) CancelInvoke(call);
        randommurmur = true;
        changeSitAnim = true;
        anim?.SetInteger("idleCount", 0);
        if (_id == "customer")
        {
            anim?.SetTrigger("idlestop");
            anim?.SetBool("idlestop", false);
        }
        if (sportPos != null)
        {
            CancelInvoke(nameof(StopTraining));
            SetPointFull(sportPos, false);
            sportPos = null;
            anim?.SetBool("startpushup", false);
            anim?.SetBool("startsquad", false);
        }
        if (sitBankPos != null)
        {
            CancelInvoke(nameof(StopSitBank));
            SetAgentOn(true);
            if (anim != null && anim.GetBool("sitbank"))
            {
                Warp(BenchSeat(sitBankPos));
                anim.SetBool("sitbank", false);
            }
            SetPointFull(sitBankPos, false);
            sitBankPos = null;
        }
        if (myTableController != null && _id != "customer")
        {
            myTableController.myCivil = null;
            myTableController.used = false;
            myTableController.CivilGetUp();
            DestroyGearCopies();
            myTableController = null;
            foreach (var b in new[] { "vr", "console", "sitbank", "backsit", "sit" }) anim?.SetBool(b, false);
            anim?.SetInteger("sitcount", 0);
            SetAgentOn(true);
            sittedComputer = false;
        }
        if (myArcadeMachine != null && _id != "customer")
        {
            myArcadeMachine.myCivil = null;
            myArcadeMachine.used = false;
            myArcadeMachine = null;
            anim?.SetBool("arcademachine", false);
            SetAgentOn(true);
        }
        if (myEnum == CivilEnum.PayTime)
        {
            CloseAllDollar();
            anim?.SetTrigger("paymoneyend");
            anim?.SetBool("paymoneyend", false);
            payedPrice = 0f;
        }
        if (currentToilet != null)
        {
            currentToilet.currentCivil = null;
            currentToilet = null;
        }
    }

    void DestroyGearCopies()
    {
        foreach (var o in destroyedItems) if (o.Alive()) Destroy(o);
        destroyedItems.Clear();
    }

    /// <summary>Design time: the banner is the object two levels above the one first found.</summary>
    public void GetNoPayedObjcanvas()
    {
        var up = noPayedObj?.Transform.Parent?.Parent;
        if (up == null) return;
        noPayedObj = up.SceneObject;
        noPayedObj.SetActive(false);
    }

    public void SetupTestVR()
    {
        Attach(testVRHeadset, vrHeadsetPosAndRot);
        Attach(testVrLeft, vrHandLeftPosAndRot);
        Attach(testVrRight, vrHandRightPosAndRot);
    }

    public void SetupTestJoystick() => Attach(testjoystick, rightHandJoystick);

    static void Attach(Transform? prop, Transform? anchor)
    {
        if (prop == null || anchor == null) return;
        prop.SetParent(anchor);
        prop.LocalPosition = Vector3.Zero;
        prop.LocalRotation = Quaternion.Identity;
    }
}
