/*
 * Walks a player up to the cafe's open switch, presses interact through the ray and checks the
 * cafe's open state, its signs and the switch position. Each test builds its own town. The garage
 * door decides the result: while it is down the press is refused, and once OpenDoor has had 3 s to
 * run the press opens the cafe. Time and the clock are moved by hand to reach the delayed
 * fall-back and the next customer.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The cafe's open switch in the real game scene, thrown through the interaction ray.</summary>
public class OpenSwitchTests
{
    /// <summary>
    /// Single throws unless the scene holds exactly one switch, so a missing or doubled one fails
    /// here and not later in a misleading way.
    /// </summary>
    static OpenCloseSwitch Switch(RayDoorTests.Town town) => town.Game.Scene.FindObjectsOfType<OpenCloseSwitch>().Single();

    // stands inside the cafe facing the switch on the front wall
    static void LookAtSwitch(RayDoorTests.Town town, OpenCloseSwitch sw)
    {
        var wall = sw.Transform.Parent!;
        var spot = RayDoorTests.Town.Center(sw.SceneObject);
        // The offset is added in the wall's own space and turned back into world space, so the
        // player stands in front of the switch whichever way the wall faces. The height is then
        // replaced by 0.1 to put the feet near the floor.
        var feet = wall.TransformPoint(wall.InverseTransformPoint(spot) + new Vector3(0, 0, 1.3f));
        town.StandAndLook(new Vector3(feet.X, 0.1f, feet.Z), spot);
    }

    static TableController ReadyTable(GameManager gm)
    {
        // A table without a seat position on its chair cannot take a customer, so it is passed
        // over. First throws if no table qualifies.
        var table = gm.tableManager!.allTables.First(t => t.chair?.GetComponent<Chair>()?.sitPos != null);
        table.pcReady = true;
        table.tablePoint = 3f;
        table.hourPrice = 5f;
        return table;
    }

    [Fact]
    public void The_switch_falls_back_while_the_garage_door_is_down_and_opens_the_cafe_once_it_is_up()
    {
        using var town = new RayDoorTests.Town();
        var civil = town.Gm.civilManager!;
        var sw = Switch(town);
        Assert.Same(sw, civil.openCloseSwitch);
        Assert.True(sw.switchOff);

        LookAtSwitch(town, sw);
        Assert.Equal("openswitch", town.Tag);
        Assert.Equal("Press to open/close the cafe", town.Prompt);
        Assert.Equal("Open/closed switch", town.Ray.itemInfoTxt!.Value);

        // door down: refused, the notice shows and the switch drops back a moment later
        town.Game.Press("interact");
        Assert.False(civil.shopisOpened);
        Assert.Equal(Messages.CafeDoorClosed.English, HeaderInfoManager.Instance!.shownText);
        Assert.True(sw.switchOff);
        // The refused switch is not reset within the press: closeswitch is still pending here and
        // has run by the end of the 0.3 s below.
        Assert.True(sw.IsInvoking(nameof(OpenCloseSwitch.closeswitch)));
        town.Game.Run(0.3f);
        Assert.False(sw.IsInvoking(nameof(OpenCloseSwitch.closeswitch)));
        Assert.True(civil.closedSign!.ActiveSelf);

        var door = town.GarageDoor;
        door.OpenDoor();
        town.Game.Run(3f);
        Assert.True(door.doorProcess);
        LookAtSwitch(town, sw);
        Assert.Equal("openswitch", town.Tag);
        town.Game.Press("interact");
        Assert.True(civil.shopisOpened);
        Assert.False(sw.switchOff);
        Assert.True(civil.openedSign!.ActiveSelf);
        Assert.False(civil.closedSign.ActiveSelf);

        // the next hour sends a customer to a ready table (which one is drawn)
        ReadyTable(town.Gm);
        var tables = town.Gm.tableManager!.allTables;
        var clock = town.Gm.skyClock!;
        // Half past ten leaves the hour change to the Advance call, and the check in between shows
        // that no table was taken before it.
        clock.SetTime(10, 30);
        town.Game.Step();
        Assert.DoesNotContain(tables, t => t.used);
        clock.Advance(0.6f);
        town.Game.Step();
        var sent = tables.Where(t => t.used).ToList();
        Assert.NotEmpty(sent);
        Assert.All(sent, t => Assert.Equal(CivilEnum.Customer, t.myCivil!.myEnum));
    }

    [Fact]
    public void The_switch_closes_the_cafe_and_the_garage_door_coming_down_sets_it_back_to_closed()
    {
        using var town = new RayDoorTests.Town();
        var civil = town.Gm.civilManager!;
        var sw = Switch(town);
        var door = town.GarageDoor;
        door.OpenDoor();
        town.Game.Run(3f);

        LookAtSwitch(town, sw);
        town.Game.Press("interact");
        Assert.True(civil.shopisOpened);
        town.Game.Run(0.5f);
        town.Game.Press("interact");
        Assert.False(civil.shopisOpened);
        Assert.True(sw.switchOff);

        town.Game.Run(0.5f);
        town.Game.Press("interact");
        Assert.True(civil.shopisOpened);
        door.CloseDoor();
        // No time runs after CloseDoor, so the cafe must close as the door starts down, not when
        // it reaches the floor.
        Assert.False(civil.shopisOpened);
        Assert.True(sw.switchOff);
        Assert.True(civil.closedSign!.ActiveSelf);
    }
}
