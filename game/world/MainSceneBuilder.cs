using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Builds "MainScene": the town, the cafe, the home, the HUD, the sky, the player, the managers and the rest. The
/// builders run in the order the scene's objects are made (the order their components wake and update in), each
/// returning what it made; <see cref="MainSceneWiring"/> then connects the managers and the player to it all.
/// </summary>
public static class MainSceneBuilder
{
    public static void Build(Scene scene)
    {
        GameLayers.Register();
        // the labels read the language from the store while the scene is built
        SaveManager.ConfigureStore();
        var town = TownBuilder.Build(scene);
        var cafe = CafeBuilder.Build(scene);
        var home = HomeBuilder.Build(scene);
        SurfacesBuilder.Apply(town.Root, cafe.Root, home.Root);
        var hud = GamePanelsBuilder.Build(scene);
        var sky = SkyBuilder.Build(scene, town);
        var (ray, inventory) = Player(scene, town.Spawn);

        var core = ManagersBuilder.BuildCore(scene);
        PlayerHudBuilder.Build(hud.Root.Transform, ray);
        var skills = SkillsPanelBuilder.Build(hud.Root.Transform, ray.fpsController);
        var business = ManagersBuilder.BuildCafe(core.Root);
        var (lights, mains) = CafeSwitchesBuilder.Build(cafe.Root.Transform);
        var openSwitch = OpenSwitchBuilder.Build(cafe.Root.Transform);
        var townManagers = ManagersBuilder.BuildTown(core.Root);
        var computer = ManagersBuilder.BuildComputer(core.Root);
        var activities = ManagersBuilder.BuildActivities(core.Root);
        var savers = ManagersBuilder.BuildSavers(core.Root);
        var characters = ManagersBuilder.BuildCharacters(core.Root);
        var pause = PauseWindowBuilder.Build(hud);

        var settings = GameSettingsBuilder.Build(hud, ray.SceneObject);
        var backpack = BackpackBuilder.Build(hud.Parts.canvas, ray, inventory, core.Game.allGameItems);

        var props = World.Group(scene, "Props", Vector3.Zero).Transform;
        var prefabs = ItemTemplates.Build(props, core.Game.allGameItems, cafe);
        var nightAndDay = LampBuilder.NightAndDay(scene, props);
        var party = AmbienceBuilder.PartySources(props);
        HiddenFigureBuilder.Build(props);
        var elevator = ElevatorBuilder.Build(scene);

        var areas = AreaBuilder.Build(scene,
            cafe: new AreaBox(new Vector3(0, CafeBuilder.Height / 2f, CafeBuilder.Depth / 2f), new Vector3(CafeBuilder.Width - 0.4f, CafeBuilder.Height, CafeBuilder.Depth - 0.4f)),
            home: new AreaBox(home.Root.Transform.Position + new Vector3(0, 1.6f, 0), new Vector3(8.6f, 3.2f, 7.6f)));
        var weather = SkyBuilder.BuildWeather(ray.Transform, cafe, home);
        var powerWarning = PowerWarningBuilder.Build(hud.Root.Transform);
        var townsfolk = TownsfolkBuilder.Build(scene, town, cafe);
        var map = MapBuilder.Build(scene, cafe.Root.Transform.Position + new Vector3(0, 0, CafeBuilder.Depth / 2f), home.Root.Transform.Position);

        // the day counter, the cafe's signs, the tools' places and the reviews page heading
        var dayCounter = DayCounterBuilder.Build(townsfolk.ClockCanvas);
        CafeSignsBuilder.Label(cafe);
        var toolPoints = ToolResetPointsBuilder.Build(cafe);
        var cafeNameReview = ReviewPageBuilder.Build(business.Reviews.Transform);
        // last: the pointer's feedback goes on every button built so far
        PointerFeedback.GameScene(scene, hud.Root.Transform);
        GamePanelsBuilder.PanelsAndNoticesOnTop(scene, hud);
        var questMarkers = new[]
        {
            activities.Beggar.questMark!, activities.Beggar.completeQuestMark!, activities.Hobo.hoboQuestMarker!, activities.Hobo.hoboCompleteQuestMarker!,
        };
        var leds = AmbienceBuilder.Build(scene, cafe, questMarkers);

        MainSceneWiring.Connect(new MainSceneWiring.Parts(
            town, cafe, home, hud, sky, ray, inventory, core, skills, business, lights, mains, openSwitch, townManagers,
            computer, activities, savers, characters, pause, settings, backpack, prefabs, nightAndDay, party, elevator,
            areas, weather, powerWarning, townsfolk, map, dayCounter, toolPoints, cafeNameReview, leds));
    }

    /// <summary>The first-person player at the spawn point, looking at the cafe, with the inventory (its slots come with the backpack panel).</summary>
    static (PlayerRay ray, Inventory inventory) Player(Scene scene, Transform spawn)
    {
        var ray = PlayerBuilder.Build(scene, spawn.Position);
        var inventory = ray.SceneObject.AddComponent<Inventory>();
        ray.inventory = inventory;
        return (ray, inventory);
    }
}
