using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The ray at the fruit slot machine in the cafe: its prompt, and E opens its page.</summary>
public class RaySlotTests
{
    [Fact]
    public void The_fruit_slot_prompts_and_E_opens_its_page_and_holds_the_player()
    {
        using var town = new RayDoorTests.Town();
        var slot = town.Game.Scene.FindObjectsOfType<FruitSlot>().Single();
        var at = slot.Transform.Position;
        // in front of the machine, which faces -Z into the room
        town.StandAndLook(new Vector3(at.X, 0.1f, at.Z - 1.5f), at + new Vector3(0, 0.3f, 0));
        Assert.Equal("fruitslot", town.Tag);
        Assert.Equal("Press button to play the fruit slot", town.Prompt);
        Assert.False(slot.fruitSlotPage!.ActiveSelf);

        town.Game.Press("interact");
        Assert.True(slot.fruitSlotPage.ActiveSelf);
        town.Game.Step();
        Assert.True(town.Ray.freezed);
        Assert.Null(town.Ray.itemInfo);       // the ray lets go while the page is open

        slot.ClosePage();
        town.Game.Run(1.5f);
        Assert.False(town.Ray.freezed);
        Assert.Equal("fruitslot", town.Tag);
    }
}
