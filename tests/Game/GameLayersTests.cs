/*
 * Checks the layer table before and after the game registers its names, looking names up by
 * number, numbers by name, and combined masks.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The engine names only its own layers; the game names its layers when it starts.</summary>
public sealed class GameLayersTests
{
    [Fact]
    public void A_fresh_engine_names_no_layer_of_the_game_and_the_game_start_names_them_all()
    {
        using var process = new TestProcess();
        // The second argument is a count, so this covers layers 8 to 31.
        Assert.All(Enumerable.Range(8, 24), layer => Assert.Equal("", LayerMask.LayerToName(layer)));

        GameScenes.RegisterAll();
        // Registering twice must leave the same names in place.
        GameScenes.RegisterAll();
        Assert.Equal(GameLayers.Item, LayerMask.NameToLayer("Item"));
        Assert.Equal(GameLayers.Customer, LayerMask.NameToLayer("Customer"));
        Assert.Equal(GameLayers.Door, LayerMask.NameToLayer("Door"));
        Assert.Equal(GameLayers.Mask(GameLayers.Ground) | GameLayers.Mask(GameLayers.ElevatorFloor), LayerMask.GetMask("Ground", "ElevatorFloor"));
        Assert.Equal("Ignore Raycast", LayerMask.LayerToName(2));
    }
}
