using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The player's interaction state that the rest of the game reads and sets.</summary>
public sealed class PlayerRay : Component
{
    /// <summary>True while a panel, a seat, a fade or a knock-out owns the player.</summary>
    public bool freezed;
    public float statEnergy = 100f, statHunger = 100f, statSleep = 100f;
    public bool playerIsInside;
    public bool playerTopFloor;

    /// <summary>The held item's tag, empty when the hand is empty.</summary>
    public string takedItemName = "";
    public GameCanvas? gameCanvas;
}
