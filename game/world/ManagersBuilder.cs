using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The manager objects of the game scene and every reference between them and the places.</summary>
internal static class ManagersBuilder
{
    public const int ItemSaverCount = 100, BoxSaverCount = 20, BillSlotCount = 20;

    public static readonly string[] CoinTags = { "btc", "eth", "ltc", "doge" };
    static readonly float[] CoinPrices = { 30000f, 2000f, 90f, 0.1f };

    public static GameManager Create(Scene scene, TownBuilder.Places town, CafeBuilder.Places cafe, HomeBuilder.Places home, GamePanelsBuilder.Panels hud,
        SceneObject player, SkySystem sky)
    {
        var root = World.Group(scene, "Managers", Vector3.Zero);
        var t = root.Transform;
        var gm = root.AddComponent<GameManager>();
        var save = World.Add<SaveManager>(t, "SaveManager");

        gm.skyClock = sky;
        gm.weatherZone = sky;
        gm.directionalLight = town.Sun;
        gm.allGameItems = ItemCatalogue.All();

        Player(gm, save, player, hud, home);
        CafeBusiness(gm, save, t, cafe);
        Computer(gm, save, t);
        Activities(gm, save, t, home);
        Panels(gm, hud);

        gm.homeUpgrade1 = home.Upgrade1;
        gm.homeUpgrade2 = home.Upgrade2;
        gm.environmentPartySound = World.Add<EnvironmentPartySounds>(t, "EnvironmentPartySounds");

        save.skyClock = sky;
        save.gameManager = gm;
        save.allSavers = Slots<ItemSaver>(t, "ItemSaver", ItemSaverCount);
        save.zamazorBoxSaver = Slots<ZamazorBoxSaver>(t, "ZamazorBoxSaver", BoxSaverCount);
        save.SetAllItemSavers();
        save.SetZamazorSaveItem();
        var startItems = World.Add<StartGameItemManager>(t, "StartGameItemManager");
        startItems.items.AddRange(cafe.StartItems);
        save.startGameItemManager = startItems;
        Rules.Wire(gm, t);
        return gm;
    }

    static void Player(GameManager gm, SaveManager save, SceneObject player, GamePanelsBuilder.Panels hud, HomeBuilder.Places home)
    {
        var ray = player.GetComponent<PlayerRay>()!;
        ray.gameCanvas = hud.GameCanvas;
        gm.playerRay = ray;
        gm.player = player.Transform;
        var inventory = player.GetComponent<Inventory>()!;
        gm.inventory = inventory;
        save.inventory = inventory;
        gm.homeResetPosition = home.Bed.Transform.Find("WakePoint") ?? home.Bed.Transform;

        PlayerBuilder.Hud(hud.Parts, ray);
        PlayerHudBuilder.Build(hud.Root.Transform, ray);
        var skills = SkillsPanelBuilder.Build(hud.Root.Transform, ray.fpsController);
        gm.energyAbility = skills.Energy;
        gm.hungerAbility = skills.Hunger;
        gm.sleepAbility = skills.Sleep;
        gm.strenghtAbility = skills.Strength;
        gm.skillObj = skills.Root;
        gm.skillCounText = skills.SoulText;
        gm.totalunusedabilitypointTxt = skills.PointsText;
        save.abilitys = skills.Abilities;
        save.allSkills = skills.Skills;
    }

    static void CafeBusiness(GameManager gm, SaveManager save, Transform t, CafeBuilder.Places cafe)
    {
        var civil = World.Add<CivilManager>(t, "CivilManager");
        civil.garageDoor = cafe.GarageDoor;
        civil.openedSign = cafe.OpenedSign;
        civil.openedSign2 = cafe.OpenedSign2;
        civil.closedSign = cafe.ClosedSign;
        civil.closedSign2 = cafe.ClosedSign2;
        gm.civilManager = civil;

        gm.tableManager = World.Add<TableManager>(t, "TableManager");
        // the tables register themselves when they start
        gm.cafeSoftManager = World.Add<CafeSoftManager>(t, "CafeSoftManager");
        gm.arcadeManager = World.Add<ArcadeManager>(t, "ArcadeManager");

        var reviews = World.Add<ReviewManager>(t, "ReviewManager");
        reviews.reviewPanel = reviews.SceneObject.AddComponent<ReviewsPanel>();
        gm.reviewManager = reviews;
        save.reviewManager = reviews;

        var bills = World.Add<BillManager>(t, "BillManager");
        bills.allBillSaveSlot = Slots<BillSaverObject>(bills.Transform, "BillSaveSlot", BillSlotCount);
        for (int i = 0; i < bills.allBillSaveSlot.Length; i++) bills.allBillSaveSlot[i].number = i + 1;
        bills.billParent = World.Group(bills.Transform, "Bills", Vector3.Zero).Transform;
        gm.billManager = bills;

        gm.clothesPanel = World.Add<ClothesPanel>(t, "ClothesPanel");
        gm.myCafe = World.Add<MyCafe>(t, "MyCafe");
        gm.foodManager = World.Add<FoodManager>(t, "FoodManager");
        gm.employeeManager = World.Add<EmployeeManager>(t, "EmployeeManager");
        var footsteps = World.Add<FootstepsManager>(t, "FootstepsManager");
        footsteps.firstAreaDirt.AddRange(cafe.FirstAreaDirt);
        gm.footstepsManager = footsteps;
        gm.cafeTemperatureManager = World.Add<CafeTemperatureManager>(t, "CafeTemperatureManager");

        var (lights, mains) = CafeSwitchesBuilder.Build(cafe.Root.Transform);
        gm.electricalSwitch = mains;
        gm.lightSwitch = lights;
        OpenSwitchBuilder.Build(cafe.Root.Transform, civil, cafe.GarageDoor?.Transform.Find("Panel")?.SceneObject.GetComponent<Door>());

        gm.secondHandShopManager = World.Add<SecondHandShopManager>(t, "SecondHandShopManager");
        var second = World.Add<SecondCafeManager>(t, "SecondCafeManager");
        second.cashRegister = second.SceneObject.AddComponent<CashRegisterSecondCafe>();
        gm.secondcafeManager = second;
        save.secondCafeManager = second;
        gm.rivalInternetCafe = World.Add<RivalInternetCafe>(t, "RivalInternetCafe");
        gm.civilOptimizer = World.Add<CİvilOptimizer>(t, "CivilOptimizer");
        gm.policeman = World.Add<Policeman>(t, "Policeman");
        gm.ghost = World.Add<Ghost>(t, "Ghost");

        save.tipBox = cafe.TipBox;
        save.cashRegister = cafe.CashRegister;
    }

    static void Computer(GameManager gm, SaveManager save, Transform t)
    {
        var pc = World.Group(t, "Computer", Vector3.Zero).Transform;
        gm.steemGameList = World.Add<SteemGameList>(pc, "SteemGameList");
        gm.mailManager = World.Add<MailManager>(pc, "MailManager");
        gm.virusScanner = World.Add<VirusScanner>(pc, "VirusScanner");
        gm.crackManager = World.Add<CrackManager>(pc, "CrackManager");
        gm.appsManager = World.Add<AppsManager>(pc, "AppsManager");
        save.wallpapers = World.Add<Wallpapers>(pc, "Wallpapers");

        var crypto = World.Add<CryptoPage>(pc, "CryptoPage");
        crypto.coins = new BuyCoinn[CoinTags.Length];
        for (int i = 0; i < CoinTags.Length; i++)
        {
            var coin = World.Add<BuyCoinn>(crypto.Transform, "Coin " + CoinTags[i]);
            coin.coinTag = CoinTags[i];
            coin.price = CoinPrices[i];
            crypto.coins[i] = coin;
        }
        save.crypto = crypto;
    }

    static void Activities(GameManager gm, SaveManager save, Transform t, HomeBuilder.Places home)
    {
        var family = World.Add<FamilyManager>(t, "FamilyManager");
        var f = family.Transform;
        family.familyPanel = Hidden(f, "FamilyPanel");
        family.wifePanel = Hidden(f, "WifePanel");
        family.childPanel = Hidden(f, "ChildPanel");
        family.wife = World.Add<Wife>(f, "Wife");
        family.boy = World.Add<Boy>(f, "Boy");
        family.boyObj = family.boy.SceneObject;
        family.boyObj.SetActive(false);
        family.babyObj = Hidden(f, "Baby");
        gm.familyManager = family;
        gm.familyObj = family.wife.SceneObject;
        save.wife = family.wife;
        save.boy = family.boy;

        gm.homeFridge = home.Fridge;
        var beggar = World.Add<Beggar>(t, "Beggar");
        beggar.questMark = Hidden(beggar.Transform, "QuestMark");
        beggar.completeQuestMark = Hidden(beggar.Transform, "CompleteQuestMark");
        gm.beggar = beggar;
        var hobo = World.Add<Hobo>(t, "Hobo");
        hobo.hoboQuestMarker = Hidden(hobo.Transform, "QuestMarker");
        hobo.hoboCompleteQuestMarker = Hidden(hobo.Transform, "CompleteQuestMarker");
        gm.hobo = hobo;
        var objectives = World.Add<ObjectiveHelper>(t, "ObjectiveHelper");
        objectives.objectivePanel = Hidden(objectives.Transform, "ObjectivePanel");
        gm.objectiveHelper = objectives;
    }

    static void Panels(GameManager gm, GamePanelsBuilder.Panels hud)
    {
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
        hud.FamilySwitch.OnValueChanged.AddListener(gm.Family);
        hud.CharacterStatsSwitch.OnValueChanged.AddListener(gm.CharacterStats);
        hud.SabateurSwitch.OnValueChanged.AddListener(gm.Saboteur);
        hud.ResumeButton.OnClick.AddListener(gm.Resume);
        // the start panel's button does what the back button does for it: once, and the player is free
        hud.StartButton.OnClick.AddListener(() =>
        {
            if (gm.closestartgamepanelbool) return;
            gm.closestartgamepanelbool = true;
            gm.closestartgamepanel();
            if (gm.playerRay != null) gm.playerRay.freezed = false;
            var bars = gm.playerRay?.gameCanvas;
            bars?.StartCoroutine(bars.CloseStatsWithDelay(15f));
        });
    }

    static SceneObject Hidden(Transform parent, string name)
    {
        var o = World.Group(parent, name, Vector3.Zero);
        o.SetActive(false);
        return o;
    }

    static T[] Slots<T>(Transform parent, string name, int count) where T : Component, new()
    {
        var group = World.Group(parent, name + "s", Vector3.Zero).Transform;
        var slots = new T[count];
        for (int i = 0; i < count; i++) slots[i] = World.Add<T>(group, name + (i + 1));
        return slots;
    }
}
