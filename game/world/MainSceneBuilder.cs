using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Builds "MainScene": the town, the cafe, the home, the HUD, the sky, the player, the managers and the rest. The
/// builders run in the order the scene's objects are made (the order their components wake and update in), each
/// handing back what it made; <see cref="MainSceneWiring"/> then connects the managers and the player to it all.
/// </summary>
public static class MainSceneBuilder
{
    public static void Build(Scene scene)
    {
        GameLayers.Register();
        // the labels read the language from the store while the scene is built
        SaveManager.ConfigureStore();
        var p = new MainSceneParts();
        p.Town = TownBuilder.Build(scene);
        p.Cafe = CafeBuilder.Build(scene);
        p.Rooms = CafeRoomsBuilder.Build(p.Cafe);
        p.Home = HomeBuilder.Build(scene);
        SurfacesBuilder.Apply(p.Town.Root, p.Cafe.Root, p.Home.Root);
        p.Hud = GamePanelsBuilder.Build(scene);
        p.Sky = SkyBuilder.Build(scene, p.Town);
        Player(scene, p);
        Managers(scene, p);
        p.Settings = GameSettingsBuilder.Build(p.Hud, p.Ray.SceneObject);
        p.Backpack = BackpackBuilder.Build(p.Hud.Parts.canvas, p.Ray, p.Inventory, p.Core.Game.allGameItems);
        BuildModeBuilder.Build(p.Hud.Root.Transform, p.Ray, p.Cafe, p.Home);
        p.Upkeep = UpkeepBuilder.Build(scene, p.Cafe, p.Ray, p.Hud.Root.Transform);
        Props(scene, p);
        p.Areas = AreaBuilder.Build(scene,
            // the rooms behind the back wall are the cafe too
            cafe: new AreaBox(new Vector3(0, CafeBuilder.Height / 2f, CafeRoomsBuilder.Back / 2f), new Vector3(CafeBuilder.Width - 0.4f, CafeBuilder.Height, CafeRoomsBuilder.Back - 0.4f)),
            home: new AreaBox(p.Home.Root.Transform.Position + new Vector3(0, 1.6f, 0), new Vector3(8.6f, 3.2f, 7.6f)));
        p.Music = ComputerAppsBuilder.Build(p.DeskScreen.Desktop, p.Computer, p.Cafe.Root.Transform);
        p.Shop = ZamazorShopBuilder.Build(scene, p.DeskScreen.Desktop, p.Computer.Mail.Transform.Parent!, p.Core.Game.allGameItems);
        p.Cases = CaseOpeningBuilder.Build(p.DeskScreen.Desktop);
        p.CafeApps = CafeAppsBuilder.Build(p.DeskScreen.Desktop, p.Business, p.Computer);
        p.UpgradePage = UpgradePageBuilder.Build(p.DeskScreen.Desktop, p.Music.Speaker);
        p.Staff = StaffAppBuilder.Build(p.DeskScreen.Desktop, p.Cafe.Root.Transform, p.Town.Root.Transform);
        p.Weather = SkyBuilder.BuildWeather(p.Ray.Transform, p.Cafe, p.Home);
        p.PowerWarning = PowerWarningBuilder.Build(p.Hud.Root.Transform);
        p.Townsfolk = TownsfolkBuilder.Build(scene, p.Town, p.Cafe);
        p.Fixtures = CafeFixturesBuilder.Build(p.Cafe, p.Music.SpeakerBox.Transform.Parent!, p.Townsfolk.HotDogPoint);
        p.Map = MapBuilder.Build(scene, p.Cafe.Root.Transform.Position + new Vector3(0, 0, CafeBuilder.Depth / 2f), p.Home.Root.Transform.Position);
        p.DayCounter = DayCounterBuilder.Build(p.Townsfolk.ClockCanvas);
        CafeSignsBuilder.Label(p.Cafe);
        p.ToolPoints = ToolResetPointsBuilder.Build(p.Cafe);
        p.Kitchen = KitchenBuilder.Build(scene, p.Hud.Root.Transform, p.DeskScreen.Desktop, p.Business.Food, p.Core.Game.allGameItems);
        // last: the pointer's feedback goes on every button built so far, the mixer on every sound source
        PointerFeedback.GameScene(scene, p.Hud.Root.Transform);
        GamePanelsBuilder.PanelsAndNoticesOnTop(scene, p.Hud);
        p.Leds = AmbienceBuilder.Build(scene, p.Cafe, QuestMarkers(p.Activities));
        MainSceneWiring.Connect(p);
    }

    /// <summary>The first-person player at the spawn point, looking at the cafe, with the inventory (its slots come with the backpack panel).</summary>
    static void Player(Scene scene, MainSceneParts p)
    {
        p.Ray = PlayerBuilder.Build(scene, p.Town.Spawn.Position);
        p.Inventory = p.Ray.SceneObject.AddComponent<Inventory>();
        p.Ray.inventory = p.Inventory;
    }

    /// <summary>
    /// The managers by group, with the player's HUD, the skills panel, the cafe's switches and the desk computer's
    /// screen made between them.
    /// </summary>
    static void Managers(Scene scene, MainSceneParts p)
    {
        p.Core = ManagersBuilder.BuildCore(scene);
        var hud = p.Hud.Root.Transform;
        PlayerHudBuilder.Build(hud, p.Ray);
        p.Skills = SkillsPanelBuilder.Build(hud, p.Ray.fpsController);
        var root = p.Core.Root;
        p.Business = ManagersBuilder.BuildCafe(root);
        (p.Lights, p.Mains) = CafeSwitchesBuilder.Build(p.Cafe.Root.Transform);
        p.OpenSwitch = OpenSwitchBuilder.Build(p.Cafe.Root.Transform);
        p.TownManagers = ManagersBuilder.BuildTown(root);
        p.Computer = ManagersBuilder.BuildComputer(root);
        p.Activities = ManagersBuilder.BuildActivities(root);
        p.Savers = ManagersBuilder.BuildSavers(root);
        p.DeskScreen = DeskComputerBuilder.BuildScreen(p.Cafe.DeskComputer, hud);
        p.Characters = ManagersBuilder.BuildCharacters(root);
        p.Pause = PauseWindowBuilder.Build(p.Hud);
    }

    /// <summary>The scene-wide props: item templates and start items, the night lights' switch, the party sources, the figure, the elevator.</summary>
    static void Props(Scene scene, MainSceneParts p)
    {
        var root = World.Group(scene, "Props", Vector3.Zero).Transform;
        p.Prefabs = ItemTemplates.Build(root, p.Core.Game.allGameItems, p.Cafe);
        p.NightAndDay = LampBuilder.NightAndDay(scene, root);
        p.Party = AmbienceBuilder.PartySources(root);
        HiddenFigureBuilder.Build(root);
        p.Elevator = ElevatorBuilder.Build(scene);
    }

    static SceneObject[] QuestMarkers(ManagersBuilder.Activities activities) =>
    [
        activities.Beggar.questMark!, activities.Beggar.completeQuestMark!,
        activities.Hobo.hoboQuestMarker!, activities.Hobo.hoboCompleteQuestMarker!,
    ];
}
