/*
 * Holds the references that pass from the scene's builders to the wiring step, and has no logic of
 * its own. `null!` only silences the compiler, so a field stays null until it is assigned.
 * `MainSceneWiring.Connect` reads the fields mostly without null checks, so they must be filled
 * before it runs.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// What the builders of "MainScene" made, filled in the order they run; <see cref="MainSceneWiring"/> connects it.
/// A new place or thing adds its builder's result here, one line.
/// </summary>
internal sealed class MainSceneParts
{
    public TownBuilder.Places Town = null!;
    public CafeBuilder.Places Cafe = null!;
    /// <summary>
    /// The wiring reads `Walls` by index, so it needs at least nine in a fixed order; index 2 must
    /// be the toilet's boards.
    /// </summary>
    public CafeRoomsBuilder.Parts Rooms = null!;
    public CafeFixturesBuilder.Parts Fixtures = null!;
    /// <summary>
    /// Tier items start at tier 2 but tier objects at tier 1: `TierItems[0][0]` becomes
    /// `upgradeItemcase2`, while `TierObjects[0][0]` becomes `case1`.
    /// </summary>
    public UpgradePageBuilder.Parts UpgradePage = null!;
    public StaffAppBuilder.Parts Staff = null!;
    public HomeBuilder.Places Home = null!;
    public GamePanelsBuilder.Panels Hud = null!;
    public SkySystem Sky = null!;
    public PlayerRay Ray = null!;
    public Inventory Inventory = null!;
    public ManagersBuilder.Core Core = null!;
    public SkillsPanelParts Skills = null!;
    public ManagersBuilder.Cafe Business = null!;
    public LightSwitch Lights = null!;
    public ElectricalSwitch Mains = null!;
    public OpenCloseSwitch OpenSwitch = null!;
    public ManagersBuilder.Town TownManagers = null!;
    public ManagersBuilder.ComputerParts Computer = null!;
    public ManagersBuilder.Activities Activities = null!;
    public ManagersBuilder.Savers Savers = null!;
    public DeskComputerBuilder.Screen DeskScreen = null!;
    public ManagersBuilder.Characters Characters = null!;
    public PauseWindowBuilder.Parts Pause = null!;
    public SettingsPanelBuilder.Parts Settings = null!;
    public BackpackParts Backpack = null!;
    public Item[] Prefabs = null!;
    public NightDayLightManager NightAndDay = null!;
    public AmbienceBuilder.PartyParts Party = null!;
    public ElevatorBuilder.Parts Elevator = null!;
    public AreaParts Areas = null!;
    public MusicAppBuilder.Parts Music = null!;
    public ZamazorShopBuilder.Parts Shop = null!;
    public SkinCasePanel Cases = null!;
    public CafeAppsBuilder.Parts CafeApps = null!;
    public SkyBuilder.Weather Weather = null!;
    public SceneObject PowerWarning = null!;
    public TownsfolkBuilder.Parts Townsfolk = null!;
    public MapBuilder.Parts Map = null!;
    public DayCounter DayCounter = null!;
    public ToolResetPointsBuilder.Points ToolPoints = null!;
    public AmbienceBuilder.Leds Leds = null!;
    public UpkeepBuilder.Parts Upkeep = null!;
    /// <summary>
    /// Dishes are looked up with `Single`, so wiring throws unless `Foods` has exactly one per
    /// requested tag, such as "toast".
    /// </summary>
    public KitchenBuilder.Parts Kitchen = null!;
}
