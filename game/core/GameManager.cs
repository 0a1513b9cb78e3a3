/*
 * Shared state and references for the game scene, plus the setup that makes them usable when the
 * scene starts. Awake puts in the starting values and registers the instance; Start then settles
 * the mining code, grants the one-time starting gift and either frees the player for a saved game
 * or holds them at the start panel. The three game switches are read from the store last and
 * pushed onto the scene through UseGameSettings. The hourly, pause and save methods work directly
 * on the same fields, so a change of meaning here reaches all of them.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The central game state of the game scene: money, the day counter, the switches chosen in the main menu, the
/// mining code and the references every other component reaches through <see cref="Instance"/>. The clock, daily,
/// pause and hook rules live in the other GameManager.*.cs files.
/// </summary>
public sealed partial class GameManager : Component
{
    // one per running game: the slot lives in the engine context
    public static GameManager? Instance
    {
        get => SceneSingleton<GameManager>.Value;
        set => SceneSingleton<GameManager>.Value = value;
    }

    // game state
    public float money;
    public int day;
    /// <summary>
    /// Higher is fresher: 100 is clean air, used both by Awake and as Load's fallback when no value
    /// is stored.
    /// </summary>
    public float globalCafeSmell;
    public int totalunusedabilitypoint;
    public int charactersleepTimer;
    /// <summary>
    /// Counts hours, not days: OneHourPassed adds one each time, and CrackOrders tests it for
    /// divisibility by 2 or 3.
    /// </summary>
    public int daycounterforgamemanager;
    public string minerCode = "";
    /// <summary>
    /// Setting a flag alone changes nothing in the scene; UseGameSettings must run afterwards to
    /// move the switch controls and show or hide what they govern.
    /// </summary>
    public bool familyBool, characterStatsBool, sabateurBool;
    public bool autoapprove;
    public bool policemanDay;
    public int policemanTime;
    /// <summary>
    /// While this is set, Unfreeze does nothing, so panels closed during a pause leave the player
    /// held until Resume.
    /// </summary>
    public bool gamePaused;
    public bool cafeIn;
    public bool rainy;
    public float minerEarnCoinTimer, robberTimer, bomberTimer, electricalswitchtimer, resetplayerpostimer;

    // internal flags of the per-frame and back-button rules
    public bool fogisOpened, rainscreeneffecton;
    /// <summary>
    /// The two closing flags are set by the first back press on their panel, so further presses
    /// during the half-second scale-out return early instead of starting it again.
    /// </summary>
    public bool skillPanelIsActive, closestartgamepanelbool, closetutorialgamepanelbool;

    // scene-set values
    public float playerInsideAmbientSfxVolume, playerOutsideAmbientSfxVolume;
    public float playerInsideWeatherSfxVolume, playerOutsideWeatherSfxVolume;
    public float volumeOffSet = 0.5f;
    /// <summary>
    /// The alphabet SetMinerCode draws from; an empty array is allowed and gives a code of zeros.
    /// </summary>
    public char[] characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789".ToCharArray();
    public Color[] ledColors = Array.Empty<Color>();
    public Color outlinableGreen = new(0.2f, 1f, 0.3f);
    public Color outlinableRed = new(1f, 0.25f, 0.2f);

    // the player and places
    public PlayerRay? playerRay;
    public Transform? player;
    public Inventory? inventory;
    public Transform? hospitalPoint, homeResetPosition, mopResetPosition, thermomterResetPosition, cafejugResetPosition;
    /// <summary>
    /// The blackjack and club seat parents double as state: while either is shown, Seated is true
    /// and Resume keeps the player frozen.
    /// </summary>
    public SceneObject? playerCamera, computerCamera, stripperCamera, stripperCameraParent, blackjackCameraParent, sitStripClubCameraParent;
    public Transform? mop, thermometer, cafejug;

    // the sky and the scene look
    public SkySystem? skyClock;
    public SkySystem? weatherZone;
    public Light? directionalLight;
    public SceneObject? shaftCaster, rainParticle, electricWarningObj;
    public NightDayLightManager? nightDayLightManager;

    // item catalogue
    public ItemObject[] allGameItems = Array.Empty<ItemObject>();
    public Item[] allGamePrefabs = Array.Empty<Item>();
    public string[] cargoboxes = Array.Empty<string>();
    public SceneObject[] allSellingMinerItems = Array.Empty<SceneObject>();

    // managers and characters
    public CivilManager? civilManager;
    public CafeSoftManager? cafeSoftManager;
    public TableManager? tableManager;
    public ArcadeManager? arcadeManager;
    public ReviewManager? reviewManager;
    public BillManager? billManager;
    public MailManager? mailManager;
    public VirusScanner? virusScanner;
    public CrackManager? crackManager;
    public AppsManager? appsManager;
    public Spooky? spooky;
    public ClothesPanel? clothesPanel;
    public MyCafe? myCafe;
    public FoodManager? foodManager;
    public EmployeeManager? employeeManager;
    public FootstepsManager? footstepsManager;
    /// <summary>
    /// When present, closing the climate panel is handed to it and GameManager does not unfreeze
    /// the player itself; only without it does CloseClimatePanel do so.
    /// </summary>
    public CafeTemperatureManager? cafeTemperatureManager;
    public ElectricalSwitch? electricalSwitch;
    public LightSwitch? lightSwitch;
    public SecondHandShopManager? secondHandShopManager;
    public SecondCafeManager? secondcafeManager;
    public RivalInternetCafe? rivalInternetCafe;
    public CİvilOptimizer? civilOptimizer;
    public Policeman? policeman;
    public Ghost? ghost;
    public ToiletManager? toiletManager;
    public PosTerminal? posTerminal;
    public HomeAlarm? homeAlarm;
    public Bouncer? bouncer;
    public SceneObject? hotDogCart, tipBoxObj;
    public Beggar? beggar;
    public Hobo? hobo;
    public FamilyManager? familyManager;
    public HomeFridge? homeFridge;
    public ObjectiveHelper? objectiveHelper;
    public EnvironmentPartySounds? environmentPartySound;
    public DoorTrigger? elevatorDoorTrigger;
    /// <summary>
    /// The hunger, sleep and energy levels pick the hourly loss in Needs, clamped to 0 to 5 to stay
    /// inside the tables.
    /// </summary>
    public Ability? energyAbility, hungerAbility, sleepAbility, strenghtAbility;

    // HUD, panels and switched scene objects
    public Animator? saveAnim;
    public WorldText? internetCafeLabelTxt, internetCafeLabelTxt2;
    public Text? cafeNameReviewTxt;
    public SceneObject? startGamePanel, completeTutorialPanel, settingsPanel, areYouSureExitPanel;
    public Animator? pauseGamePanel;
    public Animator? homeDoorAnim;
    public SceneObject? familyObj, bomberManObj;
    /// <summary>
    /// Null entries are skipped by UseGameSettings, so gaps in the array are harmless.
    /// </summary>
    public SceneObject[] allCharacterStats = Array.Empty<SceneObject>();
    public OnOffSwitch? familySwitch, characterStatsSwitch, SabateurSwitch;

    // home upgrades, LED strips and auto-approve (restored by Load)
    public SceneObject? homeUpgrade1, homeUpgrade2, homeUpgrade1ActiveInfo, homeUpgrade2ActiveInfo, homeUpgrade2BuyButton;
    public Material? ledMaterial;
    public SceneObject? autoApproveGameobject;

    protected override void Awake()
    {
        globalCafeSmell = 100f;
        resetplayerpostimer = 100f;
        policemanTime = 20;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this object, so a late destroy cannot wipe out a
        // newer GameManager that has already registered.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        SetMinerCode();
        SaveManager.Instance?.crypto?.ChangeCoinsPrice();
        ShowCafeName(SaveStore.GetString("cafename"));
        GiveStartGameSpecials();

        var canvas = playerRay?.gameCanvas;
        if (SaveStore.GetString("gamesaved") == "saved")
        {
            if (playerRay != null) playerRay.freezed = false;
            startGamePanel?.SetActive(false);
            Invoke(nameof(GetMopAndThermometer), 2f);
            if (canvas != null)
            {
                // Both coroutines start now and their delays overlap rather than add up: opening
                // at 10 s and closing at 30 s leaves the stats up for about 20 s.
                canvas.StartCoroutine(canvas.OpenStatsWithDelay(10f));
                canvas.StartCoroutine(canvas.CloseStatsWithDelay(30f));
            }
        }
        else
        {
            // a new game waits on the start panel; the back button closes it and frees the player
            canvas?.OpenStats();
            if (playerRay != null) playerRay.freezed = true;
        }

        // Only the exact text "on" enables a switch; Save writes "false" for off, and any other
        // value also counts as off.
        familyBool = SaveStore.GetString("family") == "on";
        characterStatsBool = SaveStore.GetString("characterstats") == "on";
        sabateurBool = SaveStore.GetString("saboteur") == "on";
        // Must follow the three reads above, or the controls and objects would show the flags'
        // earlier values.
        UseGameSettings();

        Invoke(nameof(SetFog), 1f);
    }

    /// <summary>Drawn once per save: a new game deletes every key and so gets a new code.</summary>
    void SetMinerCode()
    {
        if (SaveStore.GetString("generatedminercode") == "true")
        {
            minerCode = SaveStore.GetString("minercode");
            return;
        }
        var code = new char[6];
        // The upper bound is inclusive, hence Length - 1: 36 characters give indexes 0 to 35. The
        // empty check avoids a range of 0 to -1 and yields "000000".
        for (int i = 0; i < code.Length; i++) code[i] = characters.Length == 0 ? '0' : characters[GameRandom.IntInclusive(0, characters.Length - 1)];
        minerCode = new string(code);
        // Stored here because Save does not write the code; the marker below makes later starts
        // read it back instead of drawing again.
        SaveStore.SetString("minercode", minerCode);
        SaveStore.SetString("generatedminercode", "true");
    }

    void GiveStartGameSpecials()
    {
        // The marker key limits the gift to once per store, so reloading a game does not add the
        // money again.
        if (SaveStore.GetString("startgamespecials") == "completed") return;
        SaveStore.SetString("startgamespecials", "completed");
        // Money is added to what is already there, while the ability points are set to exactly 1.
        money += 2000f;
        totalunusedabilitypoint = 1;
    }

    void ShowCafeName(string cafeName)
    {
        if (internetCafeLabelTxt != null) internetCafeLabelTxt.Text = cafeName;
        if (internetCafeLabelTxt2 != null) internetCafeLabelTxt2.Text = cafeName;
        if (cafeNameReviewTxt != null) cafeNameReviewTxt.Value = cafeName;
    }

    /// <summary>The engine's distance fog, linear from 9 to 15 units.</summary>
    public void SetFog()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogStart = 9f;
        RenderSettings.FogEnd = 15f;
    }

    /// <summary>The first item definition with exactly this tag, or null.</summary>
    public ItemObject? GiveMeItemObject(string itemTag)
    {
        // Array order matters when tags repeat, since the earliest entry wins; the comparison is
        // case-sensitive and null entries are passed over.
        foreach (var item in allGameItems)
            if (item != null && item.itemTag == itemTag) return item;
        return null;
    }
}
