/*
 * Turns the bought flags of the upgrade items into what stands in the cafe. SomethingBuyed walks
 * through all of them: walls first, then fixtures, tiers and LEDs, and last the navigation meshes
 * if a wall went. Surface textures take a separate path: Buyed applies one choice, and Load
 * replays the saved ones through it.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The cafe building and what the upgrade page bought for it: the expansion walls that open the rooms behind,
/// the fixtures, the tiers of the tables' parts, the LED system and the surfaces' textures. Everything bought is
/// applied again in full after each purchase and at load, so applying an entry twice changes nothing.
/// </summary>
public sealed class MyCafe : Component
{
    public SceneObject? garageDoor;

    // the expansions
    public UpgradeItem? upgradeItem1, upgradeItem2, upgradeItem3, upgradeItem4, upgradeItem5, upgradeItem6;
    /// <summary>
    /// Wall numbers do not follow item numbers: item 3 removes walls 3 and 4, item 4 removes 5, 6
    /// and 9, item 5 removes 7, and item 6 removes 8.
    /// </summary>
    public UpdatableWall? upgradeWall1, upgradeWall2, upgradeWall3, upgradeWall4, upgradeWall5, upgradeWall6, upgradeWall7, upgradeWall8, upgradeWall9;
    public SceneObject? lockedObj1, lockedObj2, lockedObj3, lockedObj4;
    public SceneObject[] kitchenLocked = Array.Empty<SceneObject>();
    public SceneObject[] toiletLocked = Array.Empty<SceneObject>();
    public Employee? chefEmployee, maidEmployee;

    // the fixtures
    public UpgradeItem? Item1, Item2, Item3, Item4, Item5, Item6, Item7, Item8, Item9, Item10,
        Item11, Item12, Item13, Item14, Item15, Item16, Item17, Item18, Item19, Item20;
    public SceneObject? slidingDoor, tipBox, coffeMachine, posTerminal, microwave, toaster, fridge, urinal, toilet, mirror,
        liquedSoap, handDry, burglarAlarm, vendingMachine, hotDogCart, MarketTable, speaker1, speaker2, speaker3,
        lockedObj17, lockedObj18, airfreshener, firedetector;
    public Food? openedCoffeeMachineFood, openedToastMachineFood;
    public Food[] openedFoodForVendingMachine = Array.Empty<Food>();

    // the tiers: the bought tier's object shows, the first tier's while none is bought
    public UpgradeItem? upgradeItemcase2, upgradeItemcase3, upgradeItemcase4;
    public SceneObject? case1, case2, case3, case4;
    public UpgradeItem? upgradeItemkeyboard2, upgradeItemkeyboard3, upgradeItemkeyboard4;
    public SceneObject? keyboard1, keyboard2, keyboard3, keyboard4;
    public UpgradeItem? upgradeItemmouse2, upgradeItemmouse3, upgradeItemmouse4;
    public SceneObject? mouse1, mouse2, mouse3, mouse4;
    public UpgradeItem? upgradeItemchair2, upgradeItemchair3, upgradeItemchair4;
    public SceneObject? chair1, chair2, chair3, chair4;
    public UpgradeItem? upgradeItemtable2, upgradeItemtable3, upgradeItemtable4;
    public SceneObject? table1, table2, table3, table4;

    public UpgradeItem? ledSystem;
    public SceneObject[] ledSystems = Array.Empty<SceneObject>();
    public SceneObject? ledBuyed;

    // the textures
    public ShapeRenderer[] wallMeshes = Array.Empty<ShapeRenderer>();
    public ShapeRenderer[] floorMeshes = Array.Empty<ShapeRenderer>();
    public ShapeRenderer[] ceilingMeshes = Array.Empty<ShapeRenderer>();
    /// <summary>
    /// Saved choices are indexes into this list, so reordering it changes what an existing save
    /// shows.
    /// </summary>
    public Material[] allWallmaterial = Array.Empty<Material>();
    /// <summary>The floor's materials; the ceiling takes its materials from this list too.</summary>
    public Material[] allFloorMaterial = Array.Empty<Material>();
    /// <summary>
    /// A saved choice is matched to these buttons by their _materialCount, not by their place in
    /// the array.
    /// </summary>
    public UpgradeItem[] allWallBtns = Array.Empty<UpgradeItem>();
    public UpgradeItem[] allFloorBtns = Array.Empty<UpgradeItem>();
    public UpgradeItem[] allCeilingBtns = Array.Empty<UpgradeItem>();

    /// <summary>
    /// Must run after the items' buyed flags are set, since it reads nothing else to decide.
    /// UnlockEmployee and ActivateFood are called again on every run for items already bought, so
    /// they have to bear repeated calls.
    /// </summary>
    public void SomethingBuyed()
    {
        wallsRemoved = false;
        if (Bought(upgradeItem1)) RemoveWall(upgradeWall1);
        if (Bought(upgradeItem2))
        {
            RemoveWall(upgradeWall2);
            lockedObj1?.SetActive(false);
            Hide(kitchenLocked);
            chefEmployee?.UnlockEmployee();
            maidEmployee?.UnlockEmployee();
        }
        if (Bought(upgradeItem3))
        {
            RemoveWall(upgradeWall3);
            RemoveWall(upgradeWall4);
            lockedObj2?.SetActive(false);
            Hide(toiletLocked);
        }
        if (Bought(upgradeItem4))
        {
            RemoveWall(upgradeWall5);
            RemoveWall(upgradeWall6);
            RemoveWall(upgradeWall9);
            lockedObj3?.SetActive(false);
        }
        if (Bought(upgradeItem5))
        {
            RemoveWall(upgradeWall7);
            lockedObj4?.SetActive(false);
        }
        if (Bought(upgradeItem6)) RemoveWall(upgradeWall8);

        Show(Item1, slidingDoor);
        Show(Item2, tipBox);
        if (Show(Item3, coffeMachine)) openedCoffeeMachineFood?.ActivateFood();
        Show(Item4, posTerminal);
        Show(Item5, microwave);
        if (Show(Item6, toaster)) openedToastMachineFood?.ActivateFood();
        Show(Item7, fridge);
        Show(Item8, urinal);
        Show(Item9, toilet);
        Show(Item10, mirror);
        Show(Item11, liquedSoap);
        Show(Item12, handDry);
        Show(Item13, burglarAlarm);
        if (Show(Item14, vendingMachine))
            foreach (var food in openedFoodForVendingMachine) if (food.Alive()) food.ActivateFood();
        // The cart takes the place of MarketTable, which is hidden once the cart is bought.
        if (Show(Item15, hotDogCart)) MarketTable?.SetActive(false);
        // one set of speakers: the last bought row decides
        if (Bought(Item16)) Speakers(speaker1, lockedObj17);
        if (Bought(Item17)) Speakers(speaker2, lockedObj18);
        if (Bought(Item18)) Speakers(speaker3, null);
        Show(Item19, airfreshener);
        Show(Item20, firedetector);

        // Each first array is one shorter than the second, because the first tier has no upgrade
        // item.
        Tier(new[] { upgradeItemcase2, upgradeItemcase3, upgradeItemcase4 }, new[] { case1, case2, case3, case4 });
        Tier(new[] { upgradeItemkeyboard2, upgradeItemkeyboard3, upgradeItemkeyboard4 }, new[] { keyboard1, keyboard2, keyboard3, keyboard4 });
        Tier(new[] { upgradeItemmouse2, upgradeItemmouse3, upgradeItemmouse4 }, new[] { mouse1, mouse2, mouse3, mouse4 });
        Tier(new[] { upgradeItemchair2, upgradeItemchair3, upgradeItemchair4 }, new[] { chair1, chair2, chair3, chair4 });
        Tier(new[] { upgradeItemtable2, upgradeItemtable3, upgradeItemtable4 }, new[] { table1, table2, table3, table4 });

        if (Bought(ledSystem))
        {
            foreach (var led in ledSystems) led?.SetActive(true);
            ledBuyed?.SetActive(false);
        }

        // the staff walk through the new doorways
        if (wallsRemoved)
            foreach (var surface in SceneObject.Scene.FindObjectsOfType<NavMeshSurface>()) surface.BuildNavMesh();
    }

    /// <summary>
    /// Cleared at the start of SomethingBuyed and set by RemoveWall. It limits the mesh rebuild to
    /// runs in which a wall really went, and the rebuild comes once, after all walls of that run
    /// are gone.
    /// </summary>
    bool wallsRemoved;

    /// <summary>Puts material <paramref name="materialIndex"/> on one surface; the chosen button shows bought, the others can be bought again.</summary>
    public void Buyed(string type, int materialIndex, Button? button, SceneObject? panel)
    {
        var (meshes, materials, buttons) = Surface(type);
        // An unknown type yields no buttons and ends the call here, which is why the
        // null-forgiving uses of meshes and materials below hold.
        if (buttons == null) return;
        if (materialIndex >= 0 && materialIndex < materials!.Length && materials[materialIndex] != null)
            foreach (var mesh in meshes!) if (mesh.Alive()) mesh.Material = materials[materialIndex];
        // All buttons are opened first and the chosen one is disabled afterwards; the other way
        // round, the loop would open it again. This happens even when the index is out of range
        // and no material changes.
        foreach (var b in buttons) if (b.Alive()) b.OpenBtn();
        if (button != null) button.Interactable = false;
        panel?.SetActive(true);
    }

    /// <summary>The textures chosen last, applied again.</summary>
    public void Load()
    {
        foreach (var type in new[] { "Wall", "Floor", "Ceiling" })
        {
            string key = type + "buyedtextures";
            // The keys read "Wallbuyedtextures", "Floorbuyedtextures" and "Ceilingbuyedtextures".
            // Without a saved key the surface keeps the scene's material. Buyed does not write the
            // key itself, so replaying a choice leaves the save untouched.
            if (!SaveStore.HasKey(key)) continue;
            int saved = SaveStore.GetInt(key);
            foreach (var b in Surface(type).buttons!)
                if (b.Alive() && b._materialCount == saved) Buyed(type, saved, b.btn, b.buyedPanel);
        }
    }

    (ShapeRenderer[]? meshes, Material[]? materials, UpgradeItem[]? buttons) Surface(string type) => type switch
    {
        "Wall" => (wallMeshes, allWallmaterial, allWallBtns),
        "Floor" => (floorMeshes, allFloorMaterial, allFloorBtns),
        "Ceiling" => (ceilingMeshes, allFloorMaterial, allCeilingBtns),
        _ => (null, null, null),
    };

    /// <summary>
    /// An item that is missing or destroyed counts as not bought.
    /// </summary>
    static bool Bought(UpgradeItem? u) => u.Alive() && u!.buyed;

    /// <summary>
    /// The result tells whether the item is bought, even when there is no object to show, so
    /// callers can hang further effects on it. An unbought item's object is left as it is, not
    /// hidden.
    /// </summary>
    static bool Show(UpgradeItem? u, SceneObject? o)
    {
        if (!Bought(u)) return false;
        o?.SetActive(true);
        return true;
    }

    static void Hide(SceneObject[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }

    // a wall lets its mounted items fall only the first time it goes, not at every later purchase
    void RemoveWall(UpdatableWall? wall)
    {
        if (!wall.Alive() || !wall!.SceneObject.ActiveSelf) return;
        // Called while the wall is still active; the next line switches it off, and from then on
        // the ActiveSelf test skips it.
        wall.MyCollisions();
        wall.SceneObject.SetActive(false);
        wallsRemoved = true;
    }

    /// <summary>
    /// Shows one set and hides the other two. With Item16 and Item17 both bought, the first call
    /// shows speaker1 and the second replaces it with speaker2, while lockedObj17 and lockedObj18
    /// both end up hidden.
    /// </summary>
    void Speakers(SceneObject? shown, SceneObject? unlocks)
    {
        foreach (var s in new[] { speaker1, speaker2, speaker3 }) s?.SetActive(s == shown);
        unlocks?.SetActive(false);
    }

    static void Tier(UpgradeItem?[] bought, SceneObject?[] objects)
    {
        int tier = 0;
        // The highest bought entry wins, whatever lies below it. With the first and third entries
        // bought, tier goes to 1 and then 3, so only objects[3] shows. With none bought the method
        // returns and leaves the scene's own state.
        for (int i = 0; i < bought.Length; i++) if (Bought(bought[i])) tier = i + 1;
        if (tier == 0) return;
        for (int i = 0; i < objects.Length; i++) objects[i]?.SetActive(i == tier);
    }
}
