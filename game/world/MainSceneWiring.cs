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
        Upgrades(p, gm, save);
        Staff(p, gm);
        TownBusiness(p, gm, save);
        Computer(p, gm, save);
        DeskComputer(p, gm);
        MusicApp(p, gm, save);
        Shop(p, gm);
        CafeApps(p, gm, save);
        Activities(p, gm, save);
        Home(p, gm);
        Elevator(p, gm);
        Savers(p, gm, save);
        Characters(p, gm);
        Props(p, gm);
        Townsfolk(p, gm);
        Map(p, gm);
        Upkeep(p, gm);
        Kitchen(p, gm, save);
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
        gm.footstepsManager = m.Footsteps;
        gm.cafeTemperatureManager = m.Temperature;
        gm.internetCafeLabelTxt = cafe.NameSign;
        gm.internetCafeLabelTxt2 = cafe.NameSign2;
        gm.tipBoxObj = cafe.TipBox.SceneObject;
        save.tipBox = cafe.TipBox;
        save.cashRegister = p.Fixtures.Register;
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
    }

    /// <summary>
    /// The upgrade page and what it buys: the expansion walls and the rooms behind them, the fixtures (the air
    /// freshener is the cleaning tools'), the tiers, the LED system, the surfaces' textures, and the home's and the
    /// LED colours' buttons. The kitchen's machines and the fire detector are set with the kitchen.
    /// </summary>
    static void Upgrades(MainSceneParts p, GameManager gm, SaveManager save)
    {
        var cafe = p.Business.MyCafe;
        var page = p.UpgradePage;
        var rooms = p.Rooms;
        var fixtures = p.Fixtures;
        save.upgradeItem = [.. save.upgradeItem, .. page.All];
        cafe.garageDoor = p.Cafe.GarageDoor.SceneObject;

        var r = page.RoomItems;
        (cafe.upgradeItem1, cafe.upgradeItem2, cafe.upgradeItem3, cafe.upgradeItem4, cafe.upgradeItem5, cafe.upgradeItem6) = (r[0], r[1], r[2], r[3], r[4], r[5]);
        var w = rooms.Walls;
        (cafe.upgradeWall1, cafe.upgradeWall2, cafe.upgradeWall3, cafe.upgradeWall4, cafe.upgradeWall5) = (w[0], w[1], w[2], w[3], w[4]);
        (cafe.upgradeWall6, cafe.upgradeWall7, cafe.upgradeWall8, cafe.upgradeWall9) = (w[5], w[6], w[7], w[8]);
        cafe.lockedObj1 = rooms.KitchenSign;
        cafe.lockedObj2 = rooms.ToiletSign;
        cafe.lockedObj3 = page.AfterHall;
        cafe.lockedObj4 = page.AfterLounge;
        cafe.kitchenLocked = page.KitchenLocks;
        cafe.toiletLocked = page.ToiletLocks;
        cafe.chefEmployee = p.Staff.Chef;
        cafe.maidEmployee = p.Staff.Maid;
        // the rooms' lamps burn while the cafe has power
        p.Mains.powerOn.AddListener(() => { foreach (var lamp in rooms.Lamps) lamp.Enabled = true; });
        p.Mains.powerOff.AddListener(() => { foreach (var lamp in rooms.Lamps) lamp.Enabled = false; });
        // the toilet is closed to customers until its boards are gone
        p.Townsfolk.Toilets!.toiletWallBlock = w[2].SceneObject;

        var f = page.FixtureItems;
        (cafe.Item1, cafe.Item2, cafe.Item3, cafe.Item4, cafe.Item5, cafe.Item6, cafe.Item7, cafe.Item8, cafe.Item9, cafe.Item10) =
            (f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7], f[8], f[9]);
        (cafe.Item11, cafe.Item12, cafe.Item13, cafe.Item14, cafe.Item15, cafe.Item16, cafe.Item17, cafe.Item18, cafe.Item19, cafe.Item20) =
            (f[10], f[11], f[12], f[13], f[14], f[15], f[16], f[17], f[18], f[19]);
        cafe.slidingDoor = fixtures.SlidingDoor;
        cafe.tipBox = p.Cafe.TipBox.SceneObject;
        cafe.posTerminal = fixtures.Terminal.SceneObject;
        cafe.urinal = fixtures.Urinal;
        cafe.toilet = rooms.Toilet;
        cafe.mirror = fixtures.Mirror;
        cafe.liquedSoap = fixtures.Soap;
        cafe.handDry = fixtures.HandDryer;
        cafe.burglarAlarm = fixtures.Alarm.SceneObject;
        cafe.hotDogCart = fixtures.HotDogCart;
        cafe.MarketTable = fixtures.MarketTable;
        cafe.speaker2 = fixtures.Speaker2;
        cafe.speaker3 = fixtures.Speaker3;
        cafe.airfreshener = p.Upkeep.AirFreshener;
        cafe.lockedObj17 = page.Speaker2Lock;
        cafe.lockedObj18 = page.Speaker3Lock;
        gm.hotDogCart = fixtures.HotDogCart;
        gm.posTerminal = fixtures.Terminal;
        gm.homeAlarm = fixtures.Alarm;

        var t = page.TierItems;
        var o = page.TierObjects;
        (cafe.upgradeItemcase2, cafe.upgradeItemcase3, cafe.upgradeItemcase4) = (t[0][0], t[0][1], t[0][2]);
        (cafe.case1, cafe.case2, cafe.case3, cafe.case4) = (o[0][0], o[0][1], o[0][2], o[0][3]);
        (cafe.upgradeItemkeyboard2, cafe.upgradeItemkeyboard3, cafe.upgradeItemkeyboard4) = (t[1][0], t[1][1], t[1][2]);
        (cafe.keyboard1, cafe.keyboard2, cafe.keyboard3, cafe.keyboard4) = (o[1][0], o[1][1], o[1][2], o[1][3]);
        (cafe.upgradeItemmouse2, cafe.upgradeItemmouse3, cafe.upgradeItemmouse4) = (t[2][0], t[2][1], t[2][2]);
        (cafe.mouse1, cafe.mouse2, cafe.mouse3, cafe.mouse4) = (o[2][0], o[2][1], o[2][2], o[2][3]);
        (cafe.upgradeItemchair2, cafe.upgradeItemchair3, cafe.upgradeItemchair4) = (t[3][0], t[3][1], t[3][2]);
        (cafe.chair1, cafe.chair2, cafe.chair3, cafe.chair4) = (o[3][0], o[3][1], o[3][2], o[3][3]);
        (cafe.upgradeItemtable2, cafe.upgradeItemtable3, cafe.upgradeItemtable4) = (t[4][0], t[4][1], t[4][2]);
        (cafe.table1, cafe.table2, cafe.table3, cafe.table4) = (o[4][0], o[4][1], o[4][2], o[4][3]);

        cafe.ledSystem = page.Led;
        cafe.ledSystems = p.Leds.Strips.Select(l => l.SceneObject).ToArray();
        cafe.ledBuyed = page.LedCover;
        gm.ledButtons = page.LedButtons;
        for (int i = 0; i < page.LedButtons.Length; i++)
        {
            int colour = i;
            page.LedButtons[i].OnClick.AddListener(() => gm.ChangeLedColor(colour));
        }
        // the strips show the first colour until another is bought
        gm.LoadLedColor(0);

        cafe.wallMeshes = rooms.WallMeshes;
        cafe.floorMeshes = rooms.FloorMeshes;
        cafe.ceilingMeshes = rooms.CeilingMeshes;
        cafe.allWallmaterial = page.WallMaterials;
        cafe.allFloorMaterial = page.FloorMaterials;
        cafe.allWallBtns = page.WallButtons;
        cafe.allFloorBtns = page.FloorButtons;
        cafe.allCeilingBtns = page.CeilingButtons;

        gm.homeUpgrade2BuyButton = page.HomeBuy;
        gm.homeUpgrade1ActiveInfo = page.Home1InUse;
        gm.homeUpgrade2ActiveInfo = page.Home2InUse;
        page.HomeBuyButton.OnClick.AddListener(gm.BuyHomeUpgrade2);
        page.UseHome1.OnClick.AddListener(gm.HomeActive1);
        page.UseHome2.OnClick.AddListener(gm.HomeActive2);
    }

    /// <summary>
    /// The staff app's cards switch their employees through the manager: the guard, the bouncer and the mascot of
    /// the app itself and the cleaning tools' robot vacuum; the chef and the maid come with the kitchen.
    /// </summary>
    static void Staff(MainSceneParts p, GameManager gm)
    {
        var m = p.Business.Employees;
        var s = p.Staff;
        m.allEmployees = s.Employees;
        m.mascot = s.Mascot;
        m.maskotEmployee = s.MascotCard;
        m.skyClock = p.Sky;
        m.hotdogMan = p.Fixtures.HotDogMan;
        m.guard = s.GuardFigure;
        m.bouncer = s.BouncerFigure;
        m.vacuumCleaner = p.Upkeep.Vacuum.SceneObject;
        s.Chef.employeeRecruitEvent += m.OpenChef;
        s.Chef.employeeFiredEvent += m.FiredChef;
        s.Maid.employeeRecruitEvent += m.OpenMaid;
        s.Maid.employeeFiredEvent += m.FiredMaid;
        s.Guard.employeeRecruitEvent += m.OpenGuard;
        s.Guard.employeeFiredEvent += m.FireGuard;
        s.MascotCard.employeeRecruitEvent += m.OpenMascot;
        s.MascotCard.employeeFiredEvent += m.FireMascot;
        s.Bouncer.employeeRecruitEvent += m.OpenBouncer;
        s.Bouncer.employeeFiredEvent += m.FireBouncer;
        s.Cleaner.employeeRecruitEvent += m.OpenCleaner;
        s.Cleaner.employeeFiredEvent += m.FireCleaner;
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
        // its speaker upgrade is the first set of speakers on the upgrade page
        p.Business.MyCafe.speaker1 = music.SpeakerBox;
        // after the game manager's cafe flag
        p.Areas.cafe.myevents.AddListener(music.Spooky.PlayerEnterCafe);
        p.Areas.cafe.myExitevents.AddListener(music.Spooky.PlayerExitCafe);
    }

    /// <summary>
    /// The online shop and its courier, always on as the game manager's; the tutorial its payments and the courier's
    /// arrival move on; the boxes' templates and burst; the case page.
    /// </summary>
    static void Shop(MainSceneParts p, GameManager gm)
    {
        var shop = p.Shop.Manager;
        var delivery = p.Shop.Delivery;
        gm.zamazorManager = shop;
        shop.tutorialHelper = p.Hud.Parts.tutorial;
        shop.camel = delivery.Camel;
        shop.cargoDeliveryPositions = delivery.DeliveryPoints;
        gm.cargoboxes = delivery.BoxTemplates;
        gm.boxSpawnParticle = delivery.Particle;
        gm.skinCasePanel = p.Cases;
    }

    /// <summary>
    /// The cafe's apps: the antivirus on its window, the customers' screens' frames, the store's games for the save,
    /// the reviews page's name, and the auto-approve switch the game manager shows once bought.
    /// </summary>
    static void CafeApps(MainSceneParts p, GameManager gm, SaveManager save)
    {
        var apps = p.CafeApps;
        gm.virusScanner = apps.VirusScanner;
        gm.pcImagesManager = apps.Images;
        save.allGames = apps.Store;
        gm.cafeNameReviewTxt = apps.CafeNameReview;
        gm.autoApproveGameobject = apps.AutoApprove;
        apps.AutoApproveSwitch.OnEvent.AddListener(gm.AutoApproveOn);
        apps.AutoApproveSwitch.OffEvent.AddListener(gm.AutoApproveClose);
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

    /// <summary>
    /// The kitchen and the cafe's kitchen fixtures: the game manager's appliances, staff and fire template, the
    /// fixtures the upgrades show and the foods they put on the menu, the chef's dishes, the maid, the vending
    /// machine's goods, the coffee bar on the HUD and the extinguisher among the start items.
    /// </summary>
    static void Kitchen(MainSceneParts p, GameManager gm, SaveManager save)
    {
        var k = p.Kitchen;
        gm.coffeemachine = k.CoffeeMachine;
        gm.toaster = k.Toaster;
        gm.vendingMachine = k.Vending;
        gm.smokeDetector = k.Detector;
        gm.chef = k.Chef;
        gm.firePrefab = KitchenBuilder.FireTemplate;
        gm.cafejug = p.Cafe.StartItems.Select(i => i.GetComponent<CoffeeJug>()).FirstOrDefault(j => j != null)?.Transform;
        p.Ray.coffeeObj = k.CoffeeHud;
        p.Ray.coffeeSlider = k.CoffeeFill;

        var food = p.Business.Food;
        save.foods = k.Foods;
        Food Dish(string tag) => k.Foods.Single(f => f.foodObject?.itemTag == tag);
        food.maid = k.Maid;
        k.Maid.foodManager = food;
        var staff = p.Business.Employees;
        staff.chef = k.Chef.SceneObject;
        staff.maid = k.Maid.SceneObject;
        staff.chefOpenedFood = [Dish("menu1"), Dish("menu2")];

        var cafe = p.Business.MyCafe;
        cafe.coffeMachine = k.CoffeeMachine.SceneObject;
        cafe.toaster = k.Toaster.SceneObject;
        cafe.microwave = k.Microwave;
        cafe.fridge = k.Fridge;
        cafe.vendingMachine = k.Vending.SceneObject;
        cafe.firedetector = k.Detector.SceneObject;
        cafe.openedCoffeeMachineFood = Dish("coffeecup");
        cafe.openedToastMachineFood = Dish("toast");
        cafe.openedFoodForVendingMachine = [Dish("soda"), Dish("chips"), Dish("menu7")];

        k.Vending.vendingMachineItems = p.Prefabs.Select(i => i.GetComponent<VendingMachineItem>()).OfType<VendingMachineItem>().ToArray();
        p.Savers.StartItems.items.Add(k.Extinguisher.GetComponent<StartGameItem>()!);
    }

    /// <summary>
    /// The dirt and its meters, the cleaning tools, the robot vacuum and the air freshener, the rooms' temperatures
    /// with the climate panel, and the toilet room's door.
    /// </summary>
    static void Upkeep(MainSceneParts p, GameManager gm)
    {
        var u = p.Upkeep;
        var dirt = p.Business.Footsteps;
        dirt.footprintsSpawnAreas = u.Areas;
        dirt.footstepsprefabs = [UpkeepBuilder.FootprintTemplate + "1", UpkeepBuilder.FootprintTemplate + "2"];
        dirt.trash = [UpkeepBuilder.TrashTemplate + "1", UpkeepBuilder.TrashTemplate + "2", UpkeepBuilder.TrashTemplate + "3"];
        dirt.poo = UpkeepBuilder.PooTemplate;
        dirt.allColors = UpkeepBuilder.FootprintColors;
        dirt.poopSpawnPositions = u.PooPoints;
        dirt.footstepsYvalue = UpkeepBuilder.FloorTop + 0.005f;
        dirt.topFootstepsYValue = UpkeepBuilder.FloorTop + 0.005f;
        // the walls that open the rooms of the floor areas: the back room, the kitchen, the hall (its three panels go
        // together), the lounge, the studio, and the toilet's boards
        var w = p.Rooms.Walls;
        (dirt.wallForRoom2, dirt.wallForRoom3, dirt.wallForRoom4, dirt.wallForRoom5, dirt.wallForRoom6, dirt.wallForRoom7) =
            (w[0].SceneObject, w[1].SceneObject, w[4].SceneObject, w[6].SceneObject, w[7].SceneObject, w[2].SceneObject);
        dirt.playerRay = p.Ray;
        dirt.dirtyCalculator = u.Meters.Dirt;
        dirt.dirtySlider = u.Meters.DirtBar;
        dirt.clean = u.Meters.Clean;
        dirt.dirty = u.Meters.Dirty;
        dirt.veryDirty = u.Meters.VeryDirty;
        dirt.smellDetector = u.Meters.Smell;
        dirt.smellSlider = u.Meters.SmellBar;
        dirt.vacuumCleaner = u.Vacuum;
        gm.airFreshener = u.AirFreshener;
        p.Ray.mop = u.Mop;
        p.Townsfolk.Toilets!.toiletEnterDoor = p.Cafe.ToiletDoor;
        foreach (var start in p.Cafe.StartItems)
        {
            if (start.GetComponent<MopPrefab>() != null) gm.mop = start.Transform;
            if (start.GetComponent<Thermometer>() != null) gm.thermometer = start.Transform;
        }

        var climate = p.Business.Temperature;
        climate.allTempRooms = [u.CafeRoom, u.ToiletRoom];
        climate.floorTempRoom = [u.CafeRoom, u.ToiletRoom];
        var panel = u.Climate;
        climate.climateSettingsPanel = panel.Panel;
        gm.climateAdjustPanel = panel.Panel;
        climate.climateAutoGameoObject = panel.AutoIndicator;
        climate.climatePowerImage = panel.Power;
        climate.climateAutoImage = panel.Auto;
        climate.climateSlider = panel.Degree;
        climate.degree = panel.DegreeText;
        panel.Degree.OnValueChanged.AddListener(climate.ClimateDegreeHasChanged);
        panel.PowerButton.OnClick.AddListener(climate.StartStopClimate);
        panel.AutoButton.OnClick.AddListener(climate.OpenAutoMod);
        panel.Close.OnClick.AddListener(climate.CloseClimatePanel);
    }
}
