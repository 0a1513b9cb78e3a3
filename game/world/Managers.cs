/*
 * Creates the game scene's manager components under one "Managers" object and fills in the
 * references by which they reach each other, the player, the HUD and the places. Create puts the
 * GameManager on the root and the SaveManager below it, then hands both to private steps that each
 * build one group and store the results in fields of gm, save or both. The places, HUD, player and
 * sky must therefore be built before Create is called. The save slots and the final Wire calls
 * come last, since they work on managers that earlier steps have already filled in.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The manager objects of the game scene and every reference between them and the places.</summary>
internal static class Managers
{
    public const int ItemSaverCount = 100, BoxSaverCount = 20, BillSlotCount = 20;

    /// <summary>
    /// Paired by index with CoinPrices: index 2 is "ltc" at 90. Computer loops over this array's
    /// length, so a tag added without a price would throw an index error while the scene is being
    /// built.
    /// </summary>
    public static readonly string[] CoinTags = { "btc", "eth", "ltc", "doge" };
    static readonly float[] CoinPrices = { 30000f, 2000f, 90f, 0.1f };

    public static GameManager Create(Scene scene, Town.Places town, Cafe.Places cafe, Home.Places home, Hud.Panels hud,
        SceneObject player, SkySystem sky)
    {
        var root = Build.Group(scene, "Managers", Vector3.Zero);
        var t = root.Transform;
        var gm = root.AddComponent<GameManager>();
        var save = Build.Add<SaveManager>(t, "SaveManager");

        // One SkySystem fills both roles here, and the save manager gets the same instance below,
        // so all three fields share one state.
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
        gm.environmentPartySound = Build.Add<EnvironmentPartySounds>(t, "EnvironmentPartySounds");

        save.skyClock = sky;
        save.gameManager = gm;
        save.allSavers = Slots<ItemSaver>(t, "ItemSaver", ItemSaverCount);
        save.zamazorBoxSaver = Slots<ZamazorBoxSaver>(t, "ZamazorBoxSaver", BoxSaverCount);
        // The two Set calls take no arguments, so the saver arrays have to be assigned to save
        // before them.
        save.SetAllItemSavers();
        save.SetZamazorSaveItem();
        var startItems = Build.Add<StartGameItemManager>(t, "StartGameItemManager");
        // AddRange copies the references into the manager's own list, so items added to
        // cafe.StartItems after this point do not reach it.
        startItems.items.AddRange(cafe.StartItems);
        save.startGameItemManager = startItems;
        // Both Wire calls receive gm once the steps above have set its fields; called earlier,
        // they would be handed a gm with references still unset.
        DeskComputerBuilder.Wire(gm, cafe.DeskComputer, hud);
        Rules.Wire(gm, t);
        return gm;
    }

    static void Player(GameManager gm, SaveManager save, SceneObject player, Hud.Panels hud, Home.Places home)
    {
        // The ! only quiets the compiler. Without a PlayerRay on the player the next line throws,
        // while a missing Inventory would be stored as null in gm and save and surface only when
        // used.
        var ray = player.GetComponent<PlayerRay>()!;
        ray.gameCanvas = hud.GameCanvas;
        gm.playerRay = ray;
        gm.player = player.Transform;
        var inventory = player.GetComponent<Inventory>()!;
        gm.inventory = inventory;
        save.inventory = inventory;
        // Falls back to the bed's own transform when the bed has no child called "WakePoint", so
        // the reset position is set either way.
        gm.homeResetPosition = home.Bed.Transform.Find("WakePoint") ?? home.Bed.Transform;

        PlayerBuilder.Hud(hud.Parts, ray);
        Interactables.PlayerHud(hud.Root.Transform, ray);
        // ray.fpsController is read at this call, so it must already be set on the ray by now.
        var skills = SkillsPanel.Build(hud.Root.Transform, ray.fpsController);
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

    static void CafeBusiness(GameManager gm, SaveManager save, Transform t, Cafe.Places cafe)
    {
        var civil = Build.Add<CivilManager>(t, "CivilManager");
        civil.garageDoor = cafe.GarageDoor;
        civil.openedSign = cafe.OpenedSign;
        civil.openedSign2 = cafe.OpenedSign2;
        civil.closedSign = cafe.ClosedSign;
        civil.closedSign2 = cafe.ClosedSign2;
        gm.civilManager = civil;

        gm.tableManager = Build.Add<TableManager>(t, "TableManager");
        // the tables register themselves when they start
        gm.cafeSoftManager = Build.Add<CafeSoftManager>(t, "CafeSoftManager");
        gm.arcadeManager = Build.Add<ArcadeManager>(t, "ArcadeManager");

        var reviews = Build.Add<ReviewManager>(t, "ReviewManager");
        reviews.reviewPanel = reviews.SceneObject.AddComponent<ReviewsPanel>();
        gm.reviewManager = reviews;
        save.reviewManager = reviews;

        var bills = Build.Add<BillManager>(t, "BillManager");
        bills.allBillSaveSlot = Slots<BillSaverObject>(bills.Transform, "BillSaveSlot", BillSlotCount);
        // Numbers start at 1 while the array starts at 0: slot 0 gets 1 and slot 19 gets 20,
        // matching the digits in the object names that Slots gives.
        for (int i = 0; i < bills.allBillSaveSlot.Length; i++) bills.allBillSaveSlot[i].number = i + 1;
        bills.billParent = Build.Group(bills.Transform, "Bills", Vector3.Zero).Transform;
        gm.billManager = bills;

        gm.clothesPanel = Build.Add<ClothesPanel>(t, "ClothesPanel");
        gm.myCafe = Build.Add<MyCafe>(t, "MyCafe");
        gm.foodManager = Build.Add<FoodManager>(t, "FoodManager");
        gm.employeeManager = Build.Add<EmployeeManager>(t, "EmployeeManager");
        var footsteps = Build.Add<FootstepsManager>(t, "FootstepsManager");
        footsteps.firstAreaDirt.AddRange(cafe.FirstAreaDirt);
        gm.footstepsManager = footsteps;
        gm.cafeTemperatureManager = Build.Add<CafeTemperatureManager>(t, "CafeTemperatureManager");

        // The pair is unpacked by position, light switch first and mains second; swapping the
        // names would cross the two fields below.
        var (lights, mains) = Interactables.CafeSwitches(cafe.Root.Transform);
        gm.electricalSwitch = mains;
        gm.lightSwitch = lights;
        // A cafe without a garage door, a door without a "Panel" child, or a panel without a Door
        // component passes null as the last argument instead of throwing here.
        Interactables.OpenSwitch(cafe.Root.Transform, civil, cafe.GarageDoor?.Transform.Find("Panel")?.SceneObject.GetComponent<Door>());

        gm.secondHandShopManager = Build.Add<SecondHandShopManager>(t, "SecondHandShopManager");
        var second = Build.Add<SecondCafeManager>(t, "SecondCafeManager");
        second.cashRegister = second.SceneObject.AddComponent<CashRegisterSecondCafe>();
        gm.secondcafeManager = second;
        save.secondCafeManager = second;
        gm.rivalInternetCafe = Build.Add<RivalInternetCafe>(t, "RivalInternetCafe");
        gm.civilOptimizer = Build.Add<CİvilOptimizer>(t, "CivilOptimizer");
        gm.policeman = Build.Add<Policeman>(t, "Policeman");
        gm.ghost = Build.Add<Ghost>(t, "Ghost");

        save.tipBox = cafe.TipBox;
        save.cashRegister = cafe.CashRegister;
    }

    static void Computer(GameManager gm, SaveManager save, Transform t)
    {
        var pc = Build.Group(t, "Computer", Vector3.Zero).Transform;
        gm.steemGameList = Build.Add<SteemGameList>(pc, "SteemGameList");
        gm.mailManager = Build.Add<MailManager>(pc, "MailManager");
        gm.virusScanner = Build.Add<VirusScanner>(pc, "VirusScanner");
        gm.crackManager = Build.Add<CrackManager>(pc, "CrackManager");
        gm.appsManager = Build.Add<AppsManager>(pc, "AppsManager");
        save.wallpapers = Build.Add<Wallpapers>(pc, "Wallpapers");

        var crypto = Build.Add<CryptoPage>(pc, "CryptoPage");
        crypto.coins = new BuyCoinn[CoinTags.Length];
        // Each pass makes one coin object and fills the same index in crypto.coins; the last, i =
        // 3, gives "Coin doge" with price 0.1.
        for (int i = 0; i < CoinTags.Length; i++)
        {
            var coin = Build.Add<BuyCoinn>(crypto.Transform, "Coin " + CoinTags[i]);
            coin.coinTag = CoinTags[i];
            coin.price = CoinPrices[i];
            crypto.coins[i] = coin;
        }
        save.crypto = crypto;
    }

    static void Activities(GameManager gm, SaveManager save, Transform t, Home.Places home)
    {
        var family = Build.Add<FamilyManager>(t, "FamilyManager");
        var f = family.Transform;
        family.familyPanel = Hidden(f, "FamilyPanel");
        family.wifePanel = Hidden(f, "WifePanel");
        family.childPanel = Hidden(f, "ChildPanel");
        family.wife = Build.Add<Wife>(f, "Wife");
        family.boy = Build.Add<Boy>(f, "Boy");
        family.boyObj = family.boy.SceneObject;
        // Only the boy's object is switched off; the wife's stays active, and it is the one
        // gm.familyObj points to below.
        family.boyObj.SetActive(false);
        family.babyObj = Hidden(f, "Baby");
        gm.familyManager = family;
        gm.familyObj = family.wife.SceneObject;
        save.wife = family.wife;
        save.boy = family.boy;

        gm.homeFridge = home.Fridge;
        var beggar = Build.Add<Beggar>(t, "Beggar");
        beggar.questMark = Hidden(beggar.Transform, "QuestMark");
        beggar.completeQuestMark = Hidden(beggar.Transform, "CompleteQuestMark");
        gm.beggar = beggar;
        var hobo = Build.Add<Hobo>(t, "Hobo");
        hobo.hoboQuestMarker = Hidden(hobo.Transform, "QuestMarker");
        hobo.hoboCompleteQuestMarker = Hidden(hobo.Transform, "CompleteQuestMarker");
        gm.hobo = hobo;
        var objectives = Build.Add<ObjectiveHelper>(t, "ObjectiveHelper");
        objectives.objectivePanel = Hidden(objectives.Transform, "ObjectivePanel");
        gm.objectiveHelper = objectives;
    }

    static void Panels(GameManager gm, Hud.Panels hud)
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
        // These listeners are added, not replaced, so running Create twice on the same HUD would
        // make one change of a switch call two game managers.
        hud.FamilySwitch.OnValueChanged.AddListener(gm.Family);
        hud.CharacterStatsSwitch.OnValueChanged.AddListener(gm.CharacterStats);
        hud.SabateurSwitch.OnValueChanged.AddListener(gm.Saboteur);
        hud.ResumeButton.OnClick.AddListener(gm.Resume);
        // the start panel's button does what the back button does for it: once, and the player is free
        hud.StartButton.OnClick.AddListener(() =>
        {
            // The flag lets the body run once. It is set before the panel is closed, so a second
            // click, or a start already recorded in the flag elsewhere, does nothing.
            if (gm.closestartgamepanelbool) return;
            gm.closestartgamepanelbool = true;
            gm.closestartgamepanel();
            if (gm.playerRay != null) gm.playerRay.freezed = false;
            // playerRay and its canvas are looked up at the click, not when the listener is added.
            // If either is null the coroutine is not started; otherwise it runs on the canvas
            // component with a delay argument of 15.
            var bars = gm.playerRay?.gameCanvas;
            bars?.StartCoroutine(bars.CloseStatsWithDelay(15f));
        });
    }

    /// <summary>
    /// Makes a group object that starts inactive, so it stays out of play until something calls
    /// SetActive(true) on it.
    /// </summary>
    static SceneObject Hidden(Transform parent, string name)
    {
        var o = Build.Group(parent, name, Vector3.Zero);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Makes count components, each on its own object, under a group named with an added "s". Array
    /// index and name differ by one: for "ItemSaver" and 100, slots[0] is on "ItemSaver1" and
    /// slots[99] on "ItemSaver100". A count of zero gives an empty array but still creates the
    /// group.
    /// </summary>
    static T[] Slots<T>(Transform parent, string name, int count) where T : Component, new()
    {
        var group = Build.Group(parent, name + "s", Vector3.Zero).Transform;
        var slots = new T[count];
        for (int i = 0; i < count; i++) slots[i] = Build.Add<T>(group, name + (i + 1));
        return slots;
    }
}
