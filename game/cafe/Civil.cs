using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// A town character: never created or destroyed, only switched on and off. Idle life, the table visit, paying and
/// the door's banner live in the other Civil.*.cs files; this one holds the data and the frame as a whole.
/// </summary>
public sealed partial class Civil : Component
{
    public NavMeshAgent? myAgent;
    public Animator? anim;
    public CivilEnum myEnum;
    public float walkSpeed = 1.4f, runSpeed = 3.2f, stopSpeed;
    public float speed = 1.4f;
    public int randCount;
    public bool runNextPos = true;
    public bool runningDelay = true;
    public float runningDelayTimer;
    public int currentRunPos;
    public Transform? sitBankPos;
    public bool isGirl;
    public Collider[] colliders = Array.Empty<Collider>();
    public Rigidbody[] rigidbodys = Array.Empty<Rigidbody>();
    public Collider? m_Collider;
    public Rigidbody? m_Rigidbody;
    public bool attack;
    public AudioSource? mySource;
    public float health = 100f;
    public float fightTimer;
    public TableController? myTableController;
    public ArcadeMachine? myArcadeMachine;
    public bool sittedComputer;
    public bool computerisUnlocked;
    public float patientTimer;
    public float patientCounter = 4f;
    public float sitTimer = 60f, maxSitTimer = 60f;
    public float sitHour;
    public float payedPrice;
    public float noPayedTimer = 30f;
    public Image? nopayedImage;
    public SceneObject? noPayedObj;
    public WorldText? noPayedTimerTxt;
    public bool nopayescape;
    public float payTimeWaitingTimer = 20f;
    public SceneObject? fiveDollar, hundredDollar, oneDollar, TenDollar, TwentyDollar;
    public bool extraTime = true;
    public List<SceneObject> destroyedItems = new();
    public bool changeSitAnim = true;
    public Transform? vrHeadsetPosAndRot, vrHandRightPosAndRot, vrHandLeftPosAndRot, rightHandJoystick;
    public TempatureRoom? _sittedRoomTempature;
    public string sendHotReviewName = "None";
    public string reviewReason = "";
    public Emojies? emojies;
    public Toilet? currentToilet;
    public bool openedToiletMainDoor, openedToiletCurrentDoor;
    public SceneObject? cigarette;
    public bool randommurmur = true;
    public Transform? testVRHeadset, testVrLeft, testVrRight, testjoystick;
    public float _dist, _chairDist, _machineDist;
    public Vector3 lastSitPcPos;
    public List<Transform> AllSitBank = new();
    public Transform? sportPos;

    static CivilManager? Manager => GameManager.Instance?.civilManager;

    protected override void Start() => StartUp();

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        if (myAgent != null && myAgent.IsAlive) myAgent.Speed = speed;
        // read once for the frame: nothing below changes the way before the walk or the idle activity asks for it
        float remaining = Unstick(dt);
        if (anim != null)
        {
            bool walking = speed == walkSpeed;
            anim.SetBool("walk", walking);
            anim.SetBool("run", !walking && speed == runSpeed);
        }

        if (myEnum == CivilEnum.IdleWalking && Remaining(remaining) < 0.5f && speed != stopSpeed)
        {
            anim?.SetInteger("idleCount", GameRandom.IntInclusive(1, 5));
            myEnum = CivilEnum.Waiting;
            speed = stopSpeed;
        }
        else
        {
            IdleFrame(remaining);
            if (myEnum == CivilEnum.Customer) CustomerFrame(dt);
            PayingFrame(dt);
        }

        if (!runningDelay)
        {
            runningDelayTimer += dt;
            if (runningDelayTimer >= 60f)
            {
                runningDelayTimer = 0f;
                runningDelay = true;
            }
        }
        NoPayedBannerFrame(dt);
    }

    Vector3 stuckFrom;
    float stuckTimer;

    /// <summary>
    /// A walker that has gone nowhere for two seconds while it still has a way to go asks for its way again from
    /// where it stands: steering aside can leave it pressed against a post its first straight line passed by.
    /// Gives the agent's remaining distance when it read it and left the way as it was, NaN otherwise.
    /// </summary>
    float Unstick(float dt)
    {
        float remaining = float.NaN;
        if (!AgentActive || speed == stopSpeed || dt <= 0f || (remaining = myAgent!.RemainingDistance) <= 0.5f)
        {
            stuckTimer = 0f;
            stuckFrom = Transform.Position;
            return remaining;
        }
        if (Vector3.DistanceSquared(Transform.Position, stuckFrom) > 0.01f)
        {
            stuckTimer = 0f;
            stuckFrom = Transform.Position;
            return remaining;
        }
        stuckTimer += dt;
        if (stuckTimer < 2f) return remaining;
        stuckTimer = 0f;
        var goal = myAgent.Destination;
        myAgent.ResetPath();
        myAgent.SetDestination(goal);
        return float.NaN;
    }

    /// <summary>The remaining distance read this frame, or read now.</summary>
    float Remaining(float known) => float.IsNaN(known) ? RemainingDistance : known;

    bool AgentActive => myAgent != null && myAgent.IsActiveAndEnabled;

    float RemainingDistance => AgentActive ? myAgent!.RemainingDistance : float.PositiveInfinity;

    void SetDestination(Vector3 target)
    {
        if (AgentActive) myAgent!.SetDestination(target);
    }

    void SetAgentOn(bool on)
    {
        if (myAgent != null && myAgent.IsAlive) myAgent.Enabled = on;
    }

    void SetPriority(int priority)
    {
        if (myAgent != null && myAgent.IsAlive) myAgent.AvoidancePriority = priority;
    }

    void Warp(Vector3 position)
    {
        if (myAgent != null && myAgent.IsAlive && myAgent.Enabled) myAgent.Warp(position);
        else Transform.Position = position;
    }

    /// <summary>Standing still at a point: its speed setting is the stop speed.</summary>
    public bool Standing => myAgent != null ? myAgent.Speed == stopSpeed : speed == stopSpeed;

    static bool SkillOpened(string key) => SaveStore.GetString(key) == "opened";

    static void AddSoul(int min, int max) =>
        SaveStore.SetInt("entrepreneurialsoul", SaveStore.GetInt("entrepreneurialsoul") + GameRandom.IntInclusive(min, max));
}
