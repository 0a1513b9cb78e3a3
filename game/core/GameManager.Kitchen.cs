namespace Quillmere.Game;

// The kitchen's appliances and staff, the fire template and the fire detector.
public sealed partial class GameManager
{
    public Chef? chef;
    public CoffeeMachine? coffeemachine;
    public Toaster? toaster;
    public VendingMachine? vendingMachine;
    public SmokeDetector? smokeDetector;
    /// <summary>The template of a fire on a burning item.</summary>
    public string firePrefab = "";
}
