using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The manager objects of the game scene under one "Managers" root, grouped by what they run: the game and save
/// managers, the cafe's business, the town's, the in-game computer, the activities, the savers and the characters
/// the timers send. Each group is made with its own objects; <see cref="MainSceneWiring"/> connects them to the rest.
/// </summary>
internal static class ManagersBuilder
{
    public const int ItemSaverCount = 100, BoxSaverCount = 20, BillSlotCount = 20;

    public static readonly string[] CoinTags = { "btc", "eth", "ltc", "doge" };
    static readonly float[] CoinPrices = { 30000f, 2000f, 90f, 0.1f };

    public sealed record Core(Transform Root, GameManager Game, SaveManager Save);

    /// <summary>The root, the game manager with the item catalogue, and the save manager.</summary>
    public static Core BuildCore(Scene scene)
    {
        var root = World.Group(scene, "Managers", Vector3.Zero);
        var gm = root.AddComponent<GameManager>();
        var save = World.Add<SaveManager>(root.Transform, "SaveManager");
        gm.allGameItems = ItemCatalogue.All();
        return new Core(root.Transform, gm, save);
    }

    public sealed record Cafe(
        CivilManager Civil, TableManager Tables, CafeSoftManager CafeSoft, ArcadeManager Arcade, ReviewManager Reviews,
        BillManager Bills, ClothesPanel Clothes, MyCafe MyCafe, FoodManager Food, EmployeeManager Employees,
        FootstepsManager Footsteps, CafeTemperatureManager Temperature);

    /// <summary>The cafe's business: customers, tables, software, arcade, reviews, bills, clothes, food, staff, dirt and heat.</summary>
    public static Cafe BuildCafe(Transform t)
    {
        var civil = World.Add<CivilManager>(t, "CivilManager");
        civil.murmurSfxs = new[] { AudioClip.Get("murmur1"), AudioClip.Get("murmur2"), AudioClip.Get("murmur3") };
        // the tables register themselves when they start
        var tables = World.Add<TableManager>(t, "TableManager");
        var cafeSoft = World.Add<CafeSoftManager>(t, "CafeSoftManager");
        var arcade = World.Add<ArcadeManager>(t, "ArcadeManager");

        var reviews = World.Add<ReviewManager>(t, "ReviewManager");
        reviews.reviewPanel = reviews.SceneObject.AddComponent<ReviewsPanel>();

        var bills = World.Add<BillManager>(t, "BillManager");
        bills.allBillSaveSlot = Slots<BillSaverObject>(bills.Transform, "BillSaveSlot", BillSlotCount);
        for (int i = 0; i < bills.allBillSaveSlot.Length; i++) bills.allBillSaveSlot[i].number = i + 1;
        bills.billParent = World.Group(bills.Transform, "Bills", Vector3.Zero).Transform;

        var clothes = World.Add<ClothesPanel>(t, "ClothesPanel");
        var myCafe = World.Add<MyCafe>(t, "MyCafe");
        var food = World.Add<FoodManager>(t, "FoodManager");
        var employees = World.Add<EmployeeManager>(t, "EmployeeManager");
        var footsteps = World.Add<FootstepsManager>(t, "FootstepsManager");
        var temperature = World.Add<CafeTemperatureManager>(t, "CafeTemperatureManager");
        return new Cafe(civil, tables, cafeSoft, arcade, reviews, bills, clothes, myCafe, food, employees, footsteps, temperature);
    }

    public sealed record Town(
        SecondHandShopManager SecondHandShop, SecondCafeManager SecondCafe, RivalInternetCafe RivalCafe,
        CİvilOptimizer CivilOptimizer, Policeman Policeman, Ghost Ghost);

    /// <summary>The town's business: the second-hand shop, the second cafe with its till, the rival, police and ghost.</summary>
    public static Town BuildTown(Transform t)
    {
        var secondHand = World.Add<SecondHandShopManager>(t, "SecondHandShopManager");
        var second = World.Add<SecondCafeManager>(t, "SecondCafeManager");
        second.cashRegister = second.SceneObject.AddComponent<CashRegisterSecondCafe>();
        var rival = World.Add<RivalInternetCafe>(t, "RivalInternetCafe");
        var optimizer = World.Add<CİvilOptimizer>(t, "CivilOptimizer");
        var policeman = World.Add<Policeman>(t, "Policeman");
        var ghost = World.Add<Ghost>(t, "Ghost");
        return new Town(secondHand, second, rival, optimizer, policeman, ghost);
    }

    public sealed record ComputerParts(
        SteemGameList Games, MailManager Mail, CrackManager Cracks, AppsManager Apps,
        Wallpapers Wallpapers, CryptoPage Crypto);

    /// <summary>The in-game computer's managers, with the coins of the crypto page.</summary>
    public static ComputerParts BuildComputer(Transform t)
    {
        var pc = World.Group(t, "Computer", Vector3.Zero).Transform;
        var games = World.Add<SteemGameList>(pc, "SteemGameList");
        var mail = World.Add<MailManager>(pc, "MailManager");
        // the antivirus lives on its window (CafeAppsBuilder)
        var cracks = World.Add<CrackManager>(pc, "CrackManager");
        var apps = World.Add<AppsManager>(pc, "AppsManager");
        var wallpapers = World.Add<Wallpapers>(pc, "Wallpapers");

        var crypto = World.Add<CryptoPage>(pc, "CryptoPage");
        crypto.coins = new BuyCoinn[CoinTags.Length];
        for (int i = 0; i < CoinTags.Length; i++)
        {
            var coin = World.Add<BuyCoinn>(crypto.Transform, "Coin " + CoinTags[i]);
            coin.coinTag = CoinTags[i];
            coin.price = CoinPrices[i];
            crypto.coins[i] = coin;
        }
        return new ComputerParts(games, mail, cracks, apps, wallpapers, crypto);
    }

    public sealed record Activities(FamilyManager Family, Beggar Beggar, Hobo Hobo, ObjectiveHelper Objectives);

    /// <summary>The family with its panels, the beggar's and the hobo's quests with their marks, and the objectives.</summary>
    public static Activities BuildActivities(Transform t)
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

        var beggar = World.Add<Beggar>(t, "Beggar");
        beggar.questMark = Hidden(beggar.Transform, "QuestMark");
        beggar.completeQuestMark = Hidden(beggar.Transform, "CompleteQuestMark");
        var hobo = World.Add<Hobo>(t, "Hobo");
        hobo.hoboQuestMarker = Hidden(hobo.Transform, "QuestMarker");
        hobo.hoboCompleteQuestMarker = Hidden(hobo.Transform, "CompleteQuestMarker");
        var objectives = World.Add<ObjectiveHelper>(t, "ObjectiveHelper");
        objectives.objectivePanel = Hidden(objectives.Transform, "ObjectivePanel");
        return new Activities(family, beggar, hobo, objectives);
    }

    public sealed record Savers(
        EnvironmentPartySounds PartySounds, ItemSaver[] Items, ZamazorBoxSaver[] Boxes, StartGameItemManager StartItems);

    /// <summary>The town's party sounds, and the slots the save file's items, boxes and start items are kept in.</summary>
    public static Savers BuildSavers(Transform t) => new(
        World.Add<EnvironmentPartySounds>(t, "EnvironmentPartySounds"),
        Slots<ItemSaver>(t, "ItemSaver", ItemSaverCount),
        Slots<ZamazorBoxSaver>(t, "ZamazorBoxSaver", BoxSaverCount),
        World.Add<StartGameItemManager>(t, "StartGameItemManager"));

    public sealed record Characters(Robber Robber, Bomberman Bomberman, IdleDetector Idle);

    /// <summary>
    /// What the game manager's timers reach (the characters themselves walk in with the town's people), the idle
    /// pause and the frame cap.
    /// </summary>
    public static Characters BuildCharacters(Transform t)
    {
        var robber = World.Add<Robber>(t, "Robber");
        var bomberman = World.Add<Bomberman>(t, "Bomberman");
        var idle = World.Add<IdleDetector>(t, "IdleDetector");
        World.Add<FpsLimiter>(t, "FpsLimiter");
        return new Characters(robber, bomberman, idle);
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
