using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Builds "MainScene": the town, the cafe, the home, the player's spawn, the sky, the HUD and the managers.</summary>
public static class MainSceneBuilder
{
    public static void Build(Scene scene)
    {
        GameLayers.Register();
        // the labels read the language from the store while the scene is built
        SaveManager.ConfigureStore();
        var town = TownBuilder.Create(scene);
        var cafe = CafeBuilder.Create(scene);
        var home = HomeBuilder.Create(scene);
        SurfacesBuilder.Apply(town.Root, cafe.Root, home.Root);
        var hud = GamePanelsBuilder.Create(scene);
        var sky = SkyBuilder.Create(scene, town);
        var player = Player(scene, town.Spawn);
        var gm = ManagersBuilder.Create(scene, town, cafe, home, hud, player, sky);
        gm.internetCafeLabelTxt = cafe.NameSign;
        gm.internetCafeLabelTxt2 = cafe.NameSign2;
        gm.hospitalPoint = town.Spawn;
        HudBuilder.Wire(hud.Parts, gm, gm.playerRay);
        gm.electricalSwitch!.tutorialHelper = gm.tutorialHelper;
        GameSettingsBuilder.Build(hud, player);
        BackpackBuilder.Build(hud.Parts.canvas, gm.playerRay!, gm.inventory!, gm);
        Props(scene, gm, cafe, home);
        var areas = AreaBuilder.Build(scene, gm,
            cafe: new AreaBox(new Vector3(0, CafeBuilder.Height / 2f, CafeBuilder.Depth / 2f), new Vector3(CafeBuilder.Width - 0.4f, CafeBuilder.Height, CafeBuilder.Depth - 0.4f)),
            home: new AreaBox(home.Root.Transform.Position + new Vector3(0, 1.6f, 0), new Vector3(8.6f, 3.2f, 7.6f)));
        gm.playerRay!.playerEnterHouseEvents = areas.home;
        SkyBuilder.Wire(gm, sky, cafe, home);
        PowerWarningBuilder.Build(hud.Root.Transform, gm);
        TownsfolkBuilder.Create(scene, gm, town, cafe);
        MapBuilder.Build(scene, gm, cafe.Root.Transform.Position + new Vector3(0, 0, CafeBuilder.Depth / 2f), home.Root.Transform.Position);
        // last: the pointer's feedback goes on every button built so far
        HudStatus(scene, hud, gm, cafe, player);
        GamePanelsBuilder.PanelsAndNoticesOnTop(scene, hud);
        AmbienceBuilder.Place(scene, gm, cafe);
    }

    /// <summary>The scene-wide props once the managers exist: templates, start items, lights, ambience and the elevator.</summary>
    static void Props(Scene scene, GameManager gm, CafeBuilder.Places cafe, HomeBuilder.Places home)
    {
        var root = World.Group(scene, "Props", Vector3.Zero).Transform;
        ItemTemplates.Build(root, gm, cafe);

        var lights = World.Add<NightDayLightManager>(root, "NightDayLightManager");
        lights.allNightLamp = scene.FindObjectsOfType<NightLamp>(includeInactive: true).ToArray();
        lights.allNightLight = scene.FindObjectsOfType<NightLight>(includeInactive: true).ToArray();
        gm.nightDayLightManager = lights;

        if (gm.environmentPartySound != null) AmbienceBuilder.PartySources(root, gm.environmentPartySound);

        foreach (var door in cafe.Root.GetComponentsInChildren<Door>(includeInactive: true)) door.civilManager = gm.civilManager;
        gm.homeDoorAnim = home.Root.Transform.Find("Front door")?.SceneObject.GetComponent<Animator>();

        HiddenFigureBuilder.Build(root);

        var brain = ElevatorBuilder.Build(scene);
        brain.player = gm.player;
        gm.elevatorDoorTrigger = brain.elevator?.Find("Cabin door L")?.SceneObject.GetComponent<DoorTrigger>();
    }

    /// <summary>The day counter, the cafe's signs, the tools' places, the reviews page heading and the pointer's feedback.</summary>
    static void HudStatus(Scene scene, GamePanelsBuilder.Panels hud, GameManager gm, CafeBuilder.Places cafe, SceneObject player)
    {
        DayCounterBuilder.Build(hud.Root.Transform, gm);
        CafeSignsBuilder.Label(cafe);
        ToolResetPointsBuilder.Place(gm, cafe);
        ReviewPageBuilder.Build(gm);
        gm.playerCamera = player.GetComponentInChildren<Camera>(includeInactive: true)?.SceneObject;
        PointerFeedback.GameScene(scene, hud.Root.Transform);
    }

    /// <summary>The first-person player at the spawn point, looking at the cafe, with the inventory (its slots come with the backpack panel).</summary>
    static SceneObject Player(Scene scene, Transform spawn)
    {
        var ray = PlayerBuilder.Build(scene, spawn.Position);
        var player = ray.SceneObject;
        var inventory = player.AddComponent<Inventory>();
        ray.inventory = inventory;
        return player;
    }
}
