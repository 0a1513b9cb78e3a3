using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe building: bought upgrades and materials applied to the scene.</summary>
public sealed class MyCafe : Component
{
    // the kitchen's fixtures, shown once bought, and the foods they put on the menu
    public SceneObject? coffeMachine, microwave, toaster, fridge, vendingMachine, firedetector;
    public Food? openedCoffeeMachineFood, openedToastMachineFood;
    public Food[] openedFoodForVendingMachine = Array.Empty<Food>();

    public UpgradeItem[] upgrades = Array.Empty<UpgradeItem>();

    /// <summary>For each upgrade, what it shows once bought (a fixture, a removed wall's replacement …).</summary>
    public SceneObject?[] upgradeObjects = Array.Empty<SceneObject?>();
    public int wallMaterial = -1, floorMaterial = -1, ceilingMaterial = -1;

    public void SomethingBuyed()
    {
        for (int i = 0; i < upgrades.Length && i < upgradeObjects.Length; i++)
            if (upgrades[i].Alive() && upgrades[i].buyed) upgradeObjects[i]?.SetActive(true);
    }

    public void Load()
    {
        if (SaveStore.HasKey("Wallbuyedtextures")) wallMaterial = SaveStore.GetInt("Wallbuyedtextures");
        if (SaveStore.HasKey("Floorbuyedtextures")) floorMaterial = SaveStore.GetInt("Floorbuyedtextures");
        if (SaveStore.HasKey("Ceilingbuyedtextures")) ceilingMaterial = SaveStore.GetInt("Ceilingbuyedtextures");
    }
}
