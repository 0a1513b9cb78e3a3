using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Saves and restores the whole game: configures the store when the scene starts, loads a saved game 0.5 s later
/// and saves once per night through <see cref="SleepingChanges"/>, each in its fixed order of components.
/// </summary>
public sealed class SaveManager : Component
{
    // one per running game: the slot lives in the engine context
    public static SaveManager? Instance
    {
        get => SceneSingleton<SaveManager>.Value;
        set => SceneSingleton<SaveManager>.Value = value;
    }

    public SkySystem? skyClock;
    public Inventory? inventory;
    public ItemSaver[] allSavers = Array.Empty<ItemSaver>();
    public StartGameItemManager? startGameItemManager;
    public TipBox? tipBox;
    public UpgradeItem[] upgradeItem = Array.Empty<UpgradeItem>();
    public Games[] allGames = Array.Empty<Games>();
    public Wallpapers? wallpapers;
    public ZamazorBoxSaver[] zamazorBoxSaver = Array.Empty<ZamazorBoxSaver>();
    public ReviewManager? reviewManager;
    public GameManager? gameManager;
    public Food[] foods = Array.Empty<Food>();
    public CryptoPage? crypto;
    public CashRegister? cashRegister;
    public CrackableGame[] cracableGame = Array.Empty<CrackableGame>();
    public CrackableGame[] myCracks = Array.Empty<CrackableGame>();
    public CharacterSkill[] allSkills = Array.Empty<CharacterSkill>();
    public Ability[] abilitys = Array.Empty<Ability>();
    public Wife? wife;
    public Boy? boy;
    public SecondCafeManager? secondCafeManager;

    /// <summary>Whether the last <see cref="Save"/> reached the file (the "saved" indicator waits on it).</summary>
    public bool lastSaveWritten;

    /// <summary>When set, the name of each load and save step is added as it runs (tests check the orders).</summary>
    internal List<string>? stepTrace;

    protected override void Awake()
    {
        Instance = this;
        ConfigureStore();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Same settings as the main menu; a store configured earlier in the process keeps its copy.</summary>
    public static void ConfigureStore() => GameStore.Configure();

    protected override void Start() => Invoke(nameof(checkgameisloaded), 0.5f);

    public void checkgameisloaded()
    {
        if (SaveStore.GetString("gamesaved") == "saved") Load();
    }

    /// <summary>The night: the day's change, then the save. The bed and passing out call this.</summary>
    public void SleepingChanges()
    {
        gameManager?.DailyChanges();
        Save();
    }

    public void Load()
    {
        var gm = gameManager;
        Step("StartGameItemManager.Load", () => startGameItemManager?.Load());
        Step("SkyClock.Load", () => { if (skyClock != null) SkyClock.Load(skyClock); });
        Step("UpgradeItem.Load", () => Each(upgradeItem, u => u.Load()));
        Step("MyCafe.SomethingBuyed", () => GameManager.Instance?.myCafe?.SomethingBuyed());
        Step("MyCafe.Load", () => GameManager.Instance?.myCafe?.Load());
        Step("ItemSaver.Load", () => Each(allSavers, s => s.Load()));
        Step("Inventory.LoadAllSlots", () => inventory?.LoadAllSlots());
        Step("TipBox.Load", () => tipBox?.Load());
        Step("Games.Load", () => Each(allGames, g => g.Load()));
        Step("Wallpapers.ChecPCkWallpapers", () => wallpapers?.ChecPCkWallpapers());
        Step("ZamazorBoxSaver.LoadZamazorBox", () =>
        {
            ZamazorBoxSaver.GrowToSaved(this);
            Each(zamazorBoxSaver, z => z.LoadZamazorBox());
        });
        Step("ZamazorManager.LoadOrders", () => gm?.zamazorManager?.LoadOrders());
        Step("ReviewManager.Load", () => reviewManager?.Load());
        Step("GameManager.Load", () => gm?.Load());
        Step("Food.Load", () => Each(foods, f => f.Load()));
        Step("Employee.Load", () => Each(gm?.employeeManager?.allEmployees, e => e.Load()));
        Step("CryptoPage.LoadCoins", () => crypto?.LoadCoins());
        Step("BillManager.Load", () => gm?.billManager?.Load());
        Step("CashRegister.Load", () => cashRegister?.Load());
        Step("ClothesPanel.Load", () => gm?.clothesPanel?.Load());
        Step("AppsManager.Load", () => gm?.appsManager?.Load());
        Step("CrackableGame.Load", () => Each(cracableGame, c => c.Load()));
        Step("CrackableGame.MyCrackIsCracked", () => Each(myCracks, c => { if (c.MyCrackIsCracked()) c.SceneObject.SetActive(true); }));
        Step("CharacterSkill.LoadCharacterSkill", () => Each(allSkills, s => s.LoadCharacterSkill()));
        Step("Beggar.Load", () => gm?.beggar?.Load());
        Step("FootstepsManager.Load", () => gm?.footstepsManager?.Load());
        Step("Ability.Load", () => Each(abilitys, a => a.Load()));
        Step("Wife.Load", () => wife?.Load());
        Step("HomeFridge.Load", () => gm?.homeFridge?.Load());
        Step("Boy.Load", () => boy?.Load());
        Step("Hobo.Load", () => gm?.hobo?.Load());
        Step("SecondCafeManager.Load", () => secondCafeManager?.Load());
        Log.Info("loaded");
    }

    public void Save()
    {
        var gm = gameManager;
        Step("SkyClock.Save", () => { if (skyClock != null) SkyClock.Save(skyClock); });
        Step("Inventory.SaveAllSlots", () => inventory?.SaveAllSlots());
        Step("ItemSaver.Save", () => Each(allSavers, s => s.Save()));
        Step("TipBox.Save", () => tipBox?.Save());
        Step("ZamazorBoxSaver.SaveZamazorBox", () =>
        {
            Each(zamazorBoxSaver, z => z.SaveZamazorBox());
            ZamazorBoxSaver.SavePoolSize(this);
        });
        // paid before the night, so the money that was saved already still buys them
        Step("ZamazorManager.SaveOrders", () => gm?.zamazorManager?.SaveOrders());
        Step("ReviewManager.Save", () => reviewManager?.Save());
        Step("GameManager.Save", () => gm?.Save());
        Step("Employee.DailyEmployeeCheckAndSave", () => Each(gm?.employeeManager?.allEmployees, e => e.DailyEmployeeCheckAndSave()));
        Step("CryptoPage.ChangeCoinsPrice", () => crypto?.ChangeCoinsPrice());
        Step("CryptoPage.SaveCoins", () => crypto?.SaveCoins());
        Step("EnvironmentPartySounds.ChangePartySounds", () => gm?.environmentPartySound?.ChangePartySounds());
        Step("GameManager.OpenAllSellingMinerItems", () => gm?.OpenAllSellingMinerItems());
        // The bill pass writes its slots itself, and may charge an overdue penalty: "money" is written again
        // so the file never holds the money from before that charge.
        Step("BillManager.Save", () => { gm?.billManager?.Save(); gm?.SaveMoney(); });
        Step("CashRegister.Save", () => cashRegister?.Save());
        Step("gamesaved", () => SaveStore.SetString("gamesaved", "saved"));
        Step("Ability.Save", () => Each(abilitys, a => a.Save()));
        Step("Wife.Save", () => wife?.Save());
        Step("HomeFridge.Save", () => gm?.homeFridge?.Save());
        Step("Boy.Save", () => boy?.Save());
        Step("Hobo.Save", () => gm?.hobo?.Save());
        Step("SecondCafeManager.Save", () => secondCafeManager?.Save());
        stepTrace?.Add("SaveStore.Save");
        lastSaveWritten = SaveStore.Save();
        if (lastSaveWritten) Log.Info("saved");
        else Log.Error("the game could not be saved");
    }

    /// <summary>Authoring aid: numbers the item slots 1..N in array order.</summary>
    public void SetAllItemSavers()
    {
        for (int i = 0; i < allSavers.Length; i++)
        {
            if (allSavers[i] == null) continue;
            allSavers[i].number = i + 1;
            allSavers[i].SceneObject.Name = "ItemSaver" + (i + 1);
        }
    }

    /// <summary>Authoring aid: numbers the delivery box slots 1..N in array order.</summary>
    public void SetZamazorSaveItem()
    {
        for (int i = 0; i < zamazorBoxSaver.Length; i++)
            if (zamazorBoxSaver[i] != null) zamazorBoxSaver[i].number = i + 1;
    }

    // One component's failure is logged and the rest still load or save: losing the whole night to one broken
    // saver would cost the player more than that saver's keys.
    void Step(string name, Action step)
    {
        stepTrace?.Add(name);
        try { step(); }
        catch (Exception e) { Log.Exception(e, "SaveManager " + name); }
    }

    static void Each<T>(IEnumerable<T>? list, Action<T> action) where T : Component
    {
        if (list == null) return;
        foreach (var c in list)
            if (c.Alive()) action(c);
    }
}
