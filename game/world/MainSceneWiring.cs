using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Everything "MainScene" connects: the references of the managers and the player to what the builders made
/// (<see cref="MainSceneParts"/>), and the events between them. A builder sets only the references among the
/// objects it makes itself (and those of a component it builds parts for, such as the player's HUD for the ray);
/// every reference from one builder's objects to another's is set here, one method per place. The scene wiring
/// check guards that none is left unset.
/// </summary>
internal static class MainSceneWiring
{
    public static void Connect(MainSceneParts p)
    {
        var gm = p.Core.Game;
        var save = p.Core.Save;
        Sky(p, gm, save);
        Player(p, gm, save);
        PlayerBars(p.Hud.Parts, p.Ray);
        Hud(p.Hud.Parts, gm, p.Ray);
        Panels(p, gm);
        Cafe(p, gm, save);
        CafeFittings(p, gm);
        TownBusiness(p, gm, save);
        Computer(p, gm, save);
        DeskComputer(p, gm);
        MusicApp(p, gm, save);
        Activities(p, gm, save);
        Home(p, gm);
        Elevator(p, gm);
        Savers(p, gm, save);
        Characters(p, gm);
        Props(p, gm);
        Townsfolk(p, gm);
        Map(p, gm);
    }

    /// <summary>The sky's clock and weather, the sun, and the rain, snow and sun shafts.</summary>
    static void Sky(MainSceneParts p, GameManager gm, SaveManager save)
    {
        gm.skyClock = p.Sky;
        gm.weatherZone = p.Sky;
        gm.directionalLight = p.Town.Sun;
        save.skyClock = p.Sky;
        p.Sky.HourPassed += gm.OneHourPassed;
        p.Sky.WeatherChanged += gm.WeatherChanged;
        gm.rainParticle = p.Weather.Rain.SceneObject;
        p.Sky.SnowEffect = p.Weather.Snow;
        gm.shaftCaster = p.Weather.Shafts;
    }

    /// <summary>The player, the inventory, the skills and the places the player is put back to.</summary>
    static void Player(MainSceneParts p, GameManager gm, SaveManager save)
    {
        var ray = p.Ray;
        gm.playerRay = ray;
        gm.player = ray.Transform;
        gm.playerCamera = ray.playerCamera!.SceneObject;
        gm.inventory = p.Inventory;
        save.inventory = p.Inventory;
        gm.homeResetPosition = p.Home.WakePoint;
        gm.hospitalPoint = p.Town.Spawn;
        ray.playerEnterHouseEvents = p.Areas.home;
        ray.GetComponent<Playerfootsteps>()!.gameManager = gm;

        var skills = p.Skills;
        gm.energyAbility = skills.Energy;
        gm.hungerAbility = skills.Hunger;
        gm.sleepAbility = skills.Sleep;
        gm.strenghtAbility = skills.Strength;
        gm.skillObj = skills.Root;
        gm.skillCounText = skills.SoulText;
        gm.totalunusedabilitypointTxt = skills.PointsText;
        save.abilitys = skills.Abilities;
        save.allSkills = skills.Skills;

        gm.inventoryObj = p.Backpack.Panel;
        gm.inventoryAnim = p.Backpack.Anim;
        gm.sellableItemPanel = p.Backpack.SellPanel.SceneObject;
        p.Backpack.SellClose.OnClick.AddListener(gm.CloseSecondHandSellerPanel);
        p.Settings.Menu.inputHandler = ray.GetComponent<InputHandler>();
    }

    /// <summary>
    /// The HUD's references of the game manager (the money pop-up, the icon, the tutorial) and the player's bars'
    /// canvas; also for scenes that hold only the HUD, a game manager and a player.
    /// </summary>
    internal static void Hud(HudParts hud, GameManager gm, PlayerRay ray)
    {
        gm.moneyAddedUI = hud.moneyAddedUI;
        gm.moneyTxt = hud.moneyTxt;
        gm.iconShowerManager = hud.icon;
        gm.tutorialHelper = hud.tutorial;
        gm.completeTutorialPanel = hud.completeTutorialPanel;
        ray.gameCanvas = hud.gameCanvas;
    }

    /// <summary>The player's bar fills on the HUD (stamina, health, the three stats and the held tools) and the icon.</summary>
    static void PlayerBars(HudParts hud, PlayerRay ray)
    {
        ray.runBarImage = hud.runFill;
        ray.healtBarImage = hud.healthFill;
        ray.energBarImage = hud.energyFill;
        ray.hungerBarImage = hud.hungerFill;
        ray.sleepbarImage = hud.sleepFill;
        ray.baseballDurabilityImage = hud.batFill;
        ray.sprayDurabilityImage = hud.sprayFill;
        ray.extinguisherDurabilityImage = hud.extinguisherFill;
        ray.iconShowerManager = hud.icon;
    }

    /// <summary>The game state's panels, their switches and buttons, the pause window's, and the power warning.</summary>
    static void Panels(MainSceneParts p, GameManager gm)
    {
        var hud = p.Hud;
        gm.startGamePanel = hud.StartGamePanel;
        gm.pauseGamePanel = hud.PauseGamePanel;
        gm.settingsPanel = hud.SettingsPanel;
        gm.areYouSureExitPanel = hud.AreYouSureExitPanel;
        gm.completeTutorialPanel = hud.CompleteTutorialPanel;
        gm.saveAnim = hud.SaveAnim;
        gm.familySwitch = hud.FamilySwitch;
        gm.characterStatsSwitch = hud.CharacterStatsSwitch;
        gm.SabateurSwitch = hud.SabateurSwitch;
        gm.allCharacterStats = hud.StatBars;
        gm.electricWarningObj = p.PowerWarning;
        hud.FamilySwitch.OnValueChanged.AddListener(gm.Family);
        hud.CharacterStatsSwitch.OnValueChanged.AddListener(gm.CharacterStats);
        hud.SabateurSwitch.OnValueChanged.AddListener(gm.Saboteur);
        hud.ResumeButton.OnClick.AddListener(gm.Resume);
        // the start panel's button does what the back button does for it: once, and the player is free
        var ray = p.Ray;
        hud.StartButton.OnClick.AddListener(() =>
        {
            if (gm.closestartgamepanelbool) return;
            gm.closestartgamepanelbool = true;
            gm.closestartgamepanel();
            ray.freezed = false;
            var bars = ray.gameCanvas;
            bars?.StartCoroutine(bars.CloseStatsWithDelay(15f));
        });

        gm.unstuckInfoTxt = p.Pause.UnstuckInfo;
        p.Pause.Unstuck.OnClick.AddListener(gm.UnstuckButton);
        p.Pause.MainMenu.OnClick.AddListener(gm.ExitGame);
        p.Pause.Yes.OnClick.AddListener(gm.YesExit);
        p.Pause.No.OnClick.AddListener(gm.NoCancel);
    }

    /// <summary>The cafe's business, its signs, till and tip box, the reviews page's name and the cafe's area.</summary>
    static void Cafe(MainSceneParts p, GameManager gm, SaveManager save)
    {
        var cafe = p.Cafe;
        var m = p.Business;
        var civil = m.Civil;
        civil.garageDoor = cafe.GarageDoor;
        civil.openedSign = cafe.OpenedSign;
        civil.openedSign2 = cafe.OpenedSign2;
        civil.closedSign = cafe.ClosedSign;
        civil.closedSign2 = cafe.ClosedSign2;
        gm.civilManager = civil;
        gm.tableManager = m.Tables;
        gm.cafeSoftManager = m.CafeSoft;
        gm.arcadeManager = m.Arcade;
        gm.reviewManager = m.Reviews;
        save.reviewManager = m.Reviews;
        gm.billManager = m.Bills;
        gm.clothesPanel = m.Clothes;
        gm.myCafe = m.MyCafe;
        gm.foodManager = m.Food;
        gm.employeeManager = m.Employees;
        m.Footsteps.firstAreaDirt.AddRange(cafe.FirstAreaDirt);
        gm.footstepsManager = m.Footsteps;
        gm.cafeTemperatureManager = m.Temperature;
        gm.internetCafeLabelTxt = cafe.NameSign;
        gm.internetCafeLabelTxt2 = cafe.NameSign2;
        gm.cafeNameReviewTxt = p.CafeNameReview;
        gm.tipBoxObj = cafe.TipBox.SceneObject;
        save.tipBox = cafe.TipBox;
        save.cashRegister = cafe.CashRegister;
        gm.positionResetEvent = p.Areas.resetEvents;
        p.Areas.cafe.myevents.AddListener(gm.CafeIn);
        p.Areas.cafe.myExitevents.AddListener(gm.CafeExit);
    }

    /// <summary>The cafe's switches and doors, the tools' places and the LED strips.</summary>
    static void CafeFittings(MainSceneParts p, GameManager gm)
    {
        var cafe = p.Cafe;
        var civil = p.Business.Civil;
        gm.electricalSwitch = p.Mains;
        gm.lightSwitch = p.Lights;
        p.Mains.tutorialHelper = p.Hud.Parts.tutorial;
        p.Mains.powerOff.AddListener(gm.ElectricClosed);
        p.Mains.powerOn.AddListener(gm.ElectricOpened);
        // the open switch opens and closes the cafe; the garage door closing the cafe sets the switch back to closed
        p.OpenSwitch.switchOnEvent.AddListener(civil.OpenShop);
        p.OpenSwitch.switchOffEvent.AddListener(civil.CloseShop);
        cafe.GarageDoorPanel.cafeCloseEvents.AddListener(p.OpenSwitch.SwitchBoolOff);
        civil.openCloseSwitch = p.OpenSwitch;
        cafe.GarageDoorPanel.civilManager = civil;
        cafe.ToiletDoor.civilManager = civil;

        gm.mopResetPosition = p.ToolPoints.Mop;
        gm.thermomterResetPosition = p.ToolPoints.Thermometer;
        gm.cafejugResetPosition = p.ToolPoints.CoffeeJug;
        gm.allLedSystem = p.Leds.Strips;
        gm.ledMaterial = p.Leds.Material;
        gm.ledColors = AmbienceBuilder.LedColors;
        // the strips show the first colour until another is bought
        gm.LoadLedColor(0);
    }

    /// <summary>The town's business: the second-hand shop, the second cafe, the rival, the police and the ghost.</summary>
    static void TownBusiness(MainSceneParts p, GameManager gm, SaveManager save)
    {
        var m = p.TownManagers;
        gm.secondHandShopManager = m.SecondHandShop;
        gm.secondcafeManager = m.SecondCafe;
        save.secondCafeManager = m.SecondCafe;
        gm.rivalInternetCafe = m.RivalCafe;
        gm.civilOptimizer = m.CivilOptimizer;
        gm.policeman = m.Policeman;
        gm.ghost = m.Ghost;
    }

    static void Computer(MainSceneParts p, GameManager gm, SaveManager save)
    {
        var m = p.Computer;
        gm.steemGameList = m.Games;
        gm.mailManager = m.Mail;
        gm.virusScanner = m.VirusScanner;
        gm.crackManager = m.Cracks;
        gm.appsManager = m.Apps;
        save.wallpapers = m.Wallpapers;
        save.crypto = m.Crypto;
    }

    /// <summary>The desk computer by the counter: the seat's player, its power, and the game manager's computer.</summary>
    static void DeskComputer(MainSceneParts p, GameManager gm)
    {
        var pc = p.Cafe.DeskComputer;
        var ray = p.Ray;
        pc.playerRay = ray;
        pc.playerCam = ray.playerCamera;
        pc.playerCamPivot = ray.playerCamera!.Transform;
        pc.gameCanvas = p.Hud.GameCanvas;
        pc.playerFootsteps = ray.GetComponent<Playerfootsteps>();
        pc.playerCollider = ray.playerCapsuleCollider;
        pc.playerCharacterController = ray.characterController;
        pc.electricalSwitch = p.Mains;
        pc.rotateMoveCamera!.inputhandler = ray.GetComponent<InputHandler>();
        gm.computerCamera = pc.computerCamera!.SceneObject;
        var computer = p.DeskScreen.Desktop.Computer;
        gm.computer = computer;
        p.DeskScreen.Cursor.playerRay = ray;
        // the desk computer loses its power with the mains, after the game manager hears of it
        p.Mains.powerOff.AddListener(computer.ElectricClosedComputer);
    }

    /// <summary>The music app: its speaker upgrade among the cafe's upgrades, and the cafe's area that it plays in.</summary>
    static void MusicApp(MainSceneParts p, GameManager gm, SaveManager save)
    {
        var music = p.Music;
        gm.spooky = music.Spooky;
        save.upgradeItem = [.. save.upgradeItem, music.Speaker];
        var cafe = p.Business.MyCafe;
        cafe.upgrades = [.. cafe.upgrades, music.Speaker];
        cafe.upgradeObjects = [.. cafe.upgradeObjects, music.SpeakerBox];
        // after the game manager's cafe flag
        p.Areas.cafe.myevents.AddListener(music.Spooky.PlayerEnterCafe);
        p.Areas.cafe.myExitevents.AddListener(music.Spooky.PlayerExitCafe);
    }

    /// <summary>The family, the beggar's and the hobo's quests and the objectives.</summary>
    static void Activities(MainSceneParts p, GameManager gm, SaveManager save)
    {
        var m = p.Activities;
        gm.familyManager = m.Family;
        gm.familyObj = m.Family.wife!.SceneObject;
        save.wife = m.Family.wife;
        save.boy = m.Family.boy;
        gm.beggar = m.Beggar;
        gm.hobo = m.Hobo;
        gm.objectiveHelper = m.Objectives;
    }

    /// <summary>The home's fridge, its furnishings and its front door.</summary>
    static void Home(MainSceneParts p, GameManager gm)
    {
        gm.homeFridge = p.Home.Fridge;
        gm.homeUpgrade1 = p.Home.Upgrade1;
        gm.homeUpgrade2 = p.Home.Upgrade2;
        gm.homeDoorAnim = p.Home.FrontDoor;
    }

    /// <summary>The elevator beside the apartments carries the player; the ray's buttons wait for its cabin door.</summary>
    static void Elevator(MainSceneParts p, GameManager gm)
    {
        p.Elevator.Brain.player = p.Ray.Transform;
        gm.elevatorDoorTrigger = p.Elevator.CabinDoor;
    }

    /// <summary>The save manager's slots for items, boxes and start items, and the town's party sounds.</summary>
    static void Savers(MainSceneParts p, GameManager gm, SaveManager save)
    {
        var m = p.Savers;
        gm.environmentPartySound = m.PartySounds;
        m.PartySounds.allSources = p.Party.Sources;
        m.PartySounds.allSfxs = p.Party.Music;
        save.gameManager = gm;
        save.allSavers = m.Items;
        save.zamazorBoxSaver = m.Boxes;
        save.SetAllItemSavers();
        save.SetZamazorSaveItem();
        m.StartItems.items.AddRange(p.Cafe.StartItems);
        save.startGameItemManager = m.StartItems;
    }

    /// <summary>The characters the game manager's timers send, and the idle pause's start panel.</summary>
    static void Characters(MainSceneParts p, GameManager gm)
    {
        gm.robber = p.Characters.Robber;
        gm.bomberman = p.Characters.Bomberman;
        gm.bomberManObj = p.Characters.Bomberman.SceneObject;
        p.Characters.Idle.startGamePanel = p.Hud.StartGamePanel;
    }

    /// <summary>The item templates and the lights that switch with the hour.</summary>
    static void Props(MainSceneParts p, GameManager gm)
    {
        gm.allGamePrefabs = p.Prefabs;
        gm.nightDayLightManager = p.NightAndDay;
    }

    /// <summary>Where the town's people walk, sit, pay and wait, the clock, the toilets and the day counter.</summary>
    static void Townsfolk(MainSceneParts p, GameManager gm)
    {
        var folk = p.Townsfolk;
        var civil = p.Business.Civil;
        civil.civilWalkPosition = folk.WalkPoints;
        civil.civilRunPositions = folk.RunPoints;
        civil.civilSportPositions = folk.SportPoints;
        civil.civilSitBankPositions = folk.BenchPoints;
        civil.payPoint = folk.PayPoint;
        civil.tipBoxPoint = folk.TipBoxPoint;
        civil.civilHotDogPoint = folk.HotDogPoint;
        civil.skyClock = p.Sky;
        civil.tutorialHelper = p.Hud.Parts.tutorial;
        civil.allCivils = folk.Civils;
        civil.timeTxt = folk.Time;
        civil.nonewcustomerobj = folk.NoNewCustomers;
        gm.toiletManager = folk.Toilets;
        p.DayCounter.gameManager = gm;
    }

    static void Map(MainSceneParts p, GameManager gm)
    {
        gm.mapCamera = p.Map.Camera;
        gm.mapObj = p.Map.Panel;
        p.Map.Close.OnClick.AddListener(gm.CloseMapPanel);
    }
}
