using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The game's object layers. The engine keeps 0-7 for its own (Default, Ignore Raycast, UI …); the game's start at
/// 8. Code uses the numbers; the names are given to the engine when a scene of the game is built, for the masks
/// and the tools that work by name.
/// </summary>
public static class GameLayers
{
    public const int Item = 8, Player = 9, Civil = 10, Ground = 11, Wall = 12, Interactable = 13, NearbyItem = 14,
        Customer = 15, Invisible = 16, Door = 17, ElevatorFloor = 18,
        // the held item while build mode moves it: the build and interaction rays pass through it
        Build = 19,
        // dirt on the floor: the mop's own ray looks for nothing else
        Dirt = 20;

    static readonly (int layer, string name)[] Names =
    {
        (Item, "Item"), (Player, "Player"), (Civil, "Civil"), (Ground, "Ground"), (Wall, "Wall"),
        (Interactable, "Interactable"), (NearbyItem, "NearbyItem"), (Customer, "Customer"), (Invisible, "Invisible"),
        (Door, "Door"), (ElevatorFloor, "ElevatorFloor"), (Build, "Build"), (Dirt, "Dirt"),
    };

    /// <summary>Names the game's layers in the running game's engine context; naming them again changes nothing.</summary>
    public static void Register()
    {
        foreach (var (layer, name) in Names) LayerMask.Define(name, layer);
    }

    /// <summary>The mask of one layer.</summary>
    public static int Mask(int layer) => 1 << layer;
}
