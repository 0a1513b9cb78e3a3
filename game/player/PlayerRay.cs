/*
 * Holds the state that the player's other concerns share and runs them in a fixed order once per
 * frame. Stamina and the animations come first, then the build, punch and tool buttons, and last
 * the interaction ray with the checks after it. The concerns talk through fields rather than
 * arguments: the ray stores what it found in hit, outlinable and itemInfo, and the tag's branch
 * then works on itemInfo. Setting freezed makes the ray drop its target and the tools stop
 * spraying.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The player's interaction state and per-frame work: stamina and the run bar, hand and clothing animations,
/// then the held-item and build buttons, the interaction ray and the checks after it.
/// </summary>
public sealed partial class PlayerRay : Component
{
    public Transform? rayStartPos;
    /// <summary>
    /// Kept from 0 to 100: Stamina drains and refills it, a bat swing takes 10, and Playerfootsteps
    /// reads it to decide on breathing.
    /// </summary>
    public float energy = 100f;
    public bool freezed;
    public bool playerIsInside;
    public bool playerTopFloor;
    public FirstPersonController? fpsController;
    public CharacterController? characterController;
    public CapsuleCollider? playerCapsuleCollider;
    public AudioSource? mySource;
    public AudioClip? jumpSfx, punchSfx, punchSfx2, laugh;
    public float jumpSfxVolume;
    public GameCanvas? gameCanvas;
    public bool runIconCalled;
    /// <summary>
    /// Starts true so that the first frame, with energy at 100, does not queue the closing of a bar
    /// that was not opened.
    /// </summary>
    public bool runIconCloserCalled = true;
    public Image? runBarImage;
    public Animator[] handAnims = [];
    public Animator[] clotsAnim = [];
    public Animator? currentHandAnim;
    public Animator? currentClothAnim;
    public int _handNumber;
    public int _clothNumber;
    public bool _punch = true;
    /// <summary>
    /// InteractionRay fills hit, but only reads hitsweep, whose live collider tells it that the mop
    /// owns the outline and the name.
    /// </summary>
    public RaycastHit hit, hitsweep;
    public LayerMask hitLayer, buildLayer, sweepLayer;
    public float hitDistance, buildDistance;
    public Text? itemInfoTxt;
    /// <summary>
    /// Set by ShowItemInfo and cleared with the prompts; the fitting branches use it without a null
    /// test, so it must be alive before a dispatch.
    /// </summary>
    public ItemInfo? itemInfo;
    public Outline? outlinable;
    public SceneObject? crosshairOutline, crosshair;
    public AudioListener? myListener;
    public SceneObject? playerHand, allItemParent;
    public string takedItemName = "";
    public Ease takedItemEase;
    public Material? buildMaterialGreen, buildMaterialRed;
    public Item? takedItem;
    public bool buildable;
    public float rotatePower;
    public List<ShapeRenderer> savedMesh = new();
    public List<Material> savedMaterial = new();
    public bool buildWaiting;
    public float quaterionY;
    public float throwForce;
    public Ease infoEase;
    public SceneObject? rotateInfo, buildInfo, startBuildInfo, sweepInfo, sprayInfo, extinguiserInfo, waveGunInfo;
    public Inventory? inventory;
    public bool wallHit;
    public Transform? throwInfo;
    public float health = 100f;
    public float statEnergy = 100f;
    public float statHunger = 100f;
    public float statSleep = 100f;
    public Image? healtBarImage, energBarImage, hungerBarImage, sleepbarImage;
    public Image? fader;
    public SceneObject? fallingTxt;
    public Camera? playerCamera;
    public SceneObject? startBuildInfoObj, attackBuildInfoObj, calculatebuildInfoObj, coffeeObj;
    public Image? baseballDurabilityImage, coffeeSlider, sprayDurabilityImage, extinguisherDurabilityImage;
    public bool falling;
    public bool pcfocusable = true;
    public Sway? sway;
    public int globalitemcounterforname = 200;
    /// <summary>
    /// Re-press locks: doordelay is raised for a second and shared by the doors and the home door,
    /// toiletdelay for 1.5 seconds by the flush.
    /// </summary>
    public bool doordelay, toiletdelay;
    public int itemSpawnNumberForName;
    public SceneObject? sleepingObj;
    public IconShowerManager? iconShowerManager;
    public bool specialDanceBuyed;
    public SceneObject? stripClubSitCameraParent, stripClubSitInfo, blackjackSitCameraParent, blackjackCanvas;
    public InputField? cmdInputField;
    public Punch[] allPunch = [];
    public Transform? hookahSmokeTransformPos;
    public string hookahSmokePrefab = "";
    public bool hookahdelay = true;
    public bool statsopendelay;
    public bool energyfalling;
    public EnterExitController? playerEnterHouseEvents;

    protected override void Start() => StartHandAndClothAnim();

    protected override void Update()
    {
        SyncCapsule();
        // Runs before the tools, so the energy a bat swing costs shows on the run bar from the
        // next frame.
        Stamina();
        HandAndClothAnimation();
        BuildModeFrame();
        PunchButtons();
        PlayerComputerButtons();
        StartBuildButton();
        ToolButtons();
        CleaningButtons();
        CancelBuildOrThrow();
        // A freeze set by a branch here reaches ToolButtons only on the next frame.
        InteractionRay();
        AfterRay();

        // on the desktop the pointer is captured for looking while the player is free, and freed for panels and seats
        Screen.CursorVisible = freezed;
    }

    /// <summary>
    /// Update no longer runs once disabled, so a hidden pointer would otherwise stay hidden.
    /// </summary>
    protected override void OnDisable() => Screen.CursorVisible = true;

    /// <summary>
    /// Copies the controller's shape every frame, so a change to it at run time carries over to the
    /// capsule collider.
    /// </summary>
    void SyncCapsule()
    {
        if (characterController == null || playerCapsuleCollider == null) return;
        playerCapsuleCollider.Center = characterController.Center;
        playerCapsuleCollider.Radius = characterController.Radius;
        playerCapsuleCollider.Height = characterController.Height;
    }

}
