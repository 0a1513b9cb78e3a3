/*
 * Stands the player at set points in the sliding door's zone, turns the view to one wall switch
 * and checks that the interaction ray meets that switch and not an open leaf. Each case builds the
 * town, opens the garage door, waits for the leaves, aims, and then presses interact once to see
 * the state behind the switch change.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// The switches beside the cafe's door in the real game scene stay in reach of the interaction ray while the
/// player stands in the sliding door's zone and its leaves stand open.
/// </summary>
public class DoorZoneSwitchTests
{
    [Theory]
    [InlineData("LightSwitch", "lightswitch", -1.7f, 1.0f)]
    [InlineData("LightSwitch", "lightswitch", -1.2f, 0.6f)]
    [InlineData("ElectricalSwitch", "electricswitch", -1.7f, 1.0f)]
    [InlineData("ElectricalSwitch", "electricswitch", -1.8f, 0.6f)]
    [InlineData("OpenCloseSwitch", "openswitch", 1.7f, 1.0f)]
    [InlineData("OpenCloseSwitch", "openswitch", 1.2f, 0.6f)]
    public void From_the_door_zone_with_the_leaves_open_the_ray_reaches_the_switch_and_E_throws_it(string name, string tag, float x, float z)
    {
        using var town = new RayDoorTests.Town();
        Upgrades.Buy(town.Gm, c => c.Item1);
        var garage = town.GarageDoor;
        garage.OpenDoor();
        town.Game.Run(2.5f);

        var sw = town.Game.Scene.FindObjectsOfType<ItemInfo>().Single(i => i.SceneObject.Name == name).SceneObject;
        town.StandAndLook(new Vector3(x, 0.1f, z), RayDoorTests.Town.Center(sw));
        var slide = town.Game.Scene.FindObjectOfType<autoDoorSlide>()!;
        // Both checks guard the setup: outside the zone, or with leaves still moving, the ray
        // could reach the switch without the situation under test.
        Assert.Contains(town.Ray.SceneObject, slide.objectsInTriggerZone);
        for (int i = 0; i < slide.doors.Length; i++)
            Assert.True(Vector3.Distance(slide.doorsOpenPosition[i], slide.doors[i].Transform.LocalPosition) < 0.01f, "the leaves are not open");

        Assert.Equal(tag, town.Tag);
        // The last arm takes whatever tag is left, here openswitch, so a new tag needs an arm of
        // its own.
        bool State() => tag switch
        {
            "lightswitch" => town.Gm.lightSwitch!.lightsOn,
            "electricswitch" => town.Gm.electricalSwitch!.electric,
            _ => town.Gm.civilManager!.shopisOpened,
        };
        bool before = State();
        town.Game.Press("interact");
        Assert.NotEqual(before, State());
    }
}
