using System.Collections;
using System.Reflection;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// The real game scene, built once: every reference field of the game manager, the save manager, the player's
/// components and each game component they reach is set by the scene builders, except the fields of features
/// still to come. The list below only ever shrinks: a field that gets set must leave it.
/// </summary>
public sealed class SceneWiringTests
{
    const string Computer = "The in-game computer: desktop shell, the player's desk computer, downloads, browser and wallpapers, account and lock screen, mail, music app";
    const string Building = "Buying, delivery and building: the online shop, the courier and cargo boxes, case opening, build mode, taking and using items";
    const string Upkeep = "Keeping the cafe clean, cool and powered: dirt, trash, smell and toilets, cleaning tools and air fresheners, room temperature and climate control";
    const string Kitchen = "Food, kitchen, staff, fire and cafe upgrades";
    // features that have no issue yet
    const string Trouble = "later: robber, bomber, police and bouncer";
    const string Economy = "later: the second cafe, the rival cafe and the ghost's services";
    const string Club = "later: the club, its dancers, blackjack and the hookah";
    const string Mining = "later: crypto mining and the cracking business";
    const string Quests = "later: the beggar's and the hobo's quests and family life";

    /// <summary>Fields not in the game yet, with what will set them.</summary>
    static readonly Dictionary<string, string> NotInTheGameYet = new()
    {
        ["Beggar.rivalCafeObj"] = Economy,
        ["CivilManager.stripperDancePosition"] = Club,
        ["GameManager.arabicHouse"] = Trouble,
        ["GameManager.blackjackCameraParent"] = Club,
        ["GameManager.bombPanel"] = Trouble,
        ["GameManager.bouncer"] = Trouble,
        ["GameManager.miner"] = Mining,
        ["GameManager.minerSettings"] = Mining,
        ["GameManager.rabbitclub"] = Club,
        ["GameManager.secondCafePanel"] = Economy,
        ["GameManager.sitStripClubCameraParent"] = Club,
        ["GameManager.stripperCamera"] = Club,
        ["GameManager.stripperCameraParent"] = Club,
        ["Ghost.autoapproveButton"] = Economy,
        ["PlayerRay.blackjackCanvas"] = Club,
        ["PlayerRay.blackjackSitCameraParent"] = Club,
        ["PlayerRay.cmdInputField"] = Mining,
        ["PlayerRay.hookahSmokeTransformPos"] = Club,
        ["PlayerRay.stripClubSitCameraParent"] = Club,
        ["PlayerRay.stripClubSitInfo"] = Club,
        ["PositionResetEvents.club"] = Club,
        ["PositionResetEvents.dealer"] = Trouble,
        ["PositionResetEvents.miner"] = Mining,
        ["PositionResetEvents.rivalCafe"] = Economy,
        ["Robber.cardboard"] = Trouble,
        ["SecondCafeManager.boughtObj"] = Economy,
        ["SecondCafeManager.cafeManager"] = Economy,
        ["SecondCafeManager.lightSystem"] = Economy,
    };

    /// <summary>
    /// Fields that hold what happens while playing (the held item, a running routine, a drag, a target), or that
    /// only some instances of a kind use; empty in a scene that has just started.
    /// </summary>
    static readonly HashSet<string> PlayState = new()
    {
        "Bomberman.targetTable", "Robber.targetTable",
        "FirstPersonController.m_CrouchRoutine", "FirstPersonController.m_LandRoutine",
        "Inventory.movedItemObject", "Inventory.movedItem1", "Inventory.movedItem2", "Inventory.movedItem3", "Inventory.movedItem4",
        "Inventory.movedItem5", "Inventory.movedItem6", "Inventory.movedItem7", "Inventory.movedItem8", "Inventory.movedItem9",
        "Inventory.movedItem10",
        "PlayerRay.takedItem", "PlayerRay.itemInfo", "PlayerRay.outlinable", "PlayerRay.currentBaseballBat",
        "PlayerRay.currentPlayerComputer", "Computer.openBootRoutine",
        // the unit whose panel is open, the areas of the last dirt measurements, the vacuum's current piece
        "CafeTemperatureManager.currentAirConditioner", "FootstepsManager.nearSpawnAre", "FootstepsManager.footprintNearArea",
        "VacuumCleaner.currentTrash",
        "Slot.item", "Slot.backupItemObject",
        // the jug standing in the coffee machine, the breads in the toaster, the vending machine's last sale, the
        // fire the detector was told of
        "CoffeeMachine.myJug", "Toaster.currentBread1", "Toaster.currentBread2", "VendingMachine.currentItem",
        "SmokeDetector.currentFire",
        // the cabin's pane: only landing panes have a floor stop, only folding panes a skinned leaf
        "DoorTrigger._smr", "DoorTrigger.floorStop",
    };

    static readonly Lazy<List<string>> Unset = new(() =>
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var roots = new List<Component> { gm, save };
            roots.AddRange(gm.playerRay!.SceneObject.GetComponentsInChildren<Component>(includeInactive: true).Where(SceneWiring.IsGameComponent));
            return SceneWiring.Unset(roots);
        }
    });

    [Fact]
    public void Every_reference_of_the_game_scene_is_set_but_those_of_features_to_come()
    {
        var missing = Unset.Value.Where(f => !NotInTheGameYet.ContainsKey(f) && !PlayState.Contains(f)).ToList();
        Assert.True(missing.Count == 0, "not set by the scene builders:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_list_of_features_to_come_holds_no_field_that_is_set()
    {
        var set = NotInTheGameYet.Keys.Where(f => !Unset.Value.Contains(f)).ToList();
        Assert.True(set.Count == 0, "set now, so take them off the list:\n" + string.Join("\n", set));
    }
}

/// <summary>Finds the unset references of the scene's managers by reflection.</summary>
internal static class SceneWiring
{
    public static bool IsGameComponent(Component c) => c.GetType().Namespace == typeof(GameManager).Namespace;

    /// <summary>"Type.field" of every unset reference of the roots and of the game components they reach, one instance per kind.</summary>
    public static List<string> Unset(IEnumerable<Component> roots)
    {
        var unset = new List<string>();
        var seen = new HashSet<Type>();
        var queue = new Queue<Component>();
        foreach (var r in roots)
            if (seen.Add(r.GetType())) queue.Enqueue(r);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!IsReference(f.FieldType)) continue;
                var value = f.GetValue(c);
                if (value == null) unset.Add(c.GetType().Name + "." + f.Name);
                else if (value is Component child && IsGameComponent(child) && seen.Add(child.GetType())) queue.Enqueue(child);
            }
        }
        unset.Sort(StringComparer.Ordinal);
        return unset;
    }

    static bool IsReference(Type t) =>
        typeof(Component).IsAssignableFrom(t) || t == typeof(SceneObject) || t == typeof(Transform)
        || (t.IsClass && t != typeof(string) && !typeof(Delegate).IsAssignableFrom(t) && !typeof(IEnumerable).IsAssignableFrom(t)
            && (t.Namespace?.StartsWith("Quillmere", StringComparison.Ordinal) ?? false));
}
