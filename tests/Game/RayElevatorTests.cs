using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The ray at the elevator beside the apartments: calling it, its cabin door and the buttons inside.</summary>
public class RayElevatorTests
{
    static ElevatorButton Button(RayDoorTests.Town town, string name) =>
        town.Game.Scene.FindObjectsOfType<ElevatorButton>().Single(b => b.SceneObject.Name == name);

    [Fact]
    public void Calling_with_the_cabin_door_open_shuts_it_and_the_cabin_comes_once_it_has_closed()
    {
        using var town = new RayDoorTests.Town();
        var cabinDoor = town.Gm.elevatorDoorTrigger!;
        var brain = cabinDoor.brain!;
        cabinDoor.Open();
        town.Game.Run(3f);
        Assert.True(cabinDoor.isFullyOpen);

        // on the upper landing's balcony, at its call button
        var call = Button(town, "Call button 1");
        var at = call.Transform.Position;
        town.StandAndLook(new Vector3(at.X, ElevatorBuilder.Position.Y + ElevatorBuilder.Rise, at.Z - 1.1f), at);
        Assert.Equal("elevatorbutton", town.Tag);
        Assert.Equal("Press to call the elevator!", town.Prompt);

        town.Game.Press("interact");
        Assert.True(cabinDoor.closing);
        town.Game.Run(0.9f);
        Assert.False(brain.moving);
        // the press waits out the door's last swing, so the call is made and the cabin comes up
        town.Game.Run(1f);
        Assert.True(cabinDoor.isFullyClosed);
        Assert.True(brain.moving);
        Assert.Equal(1, brain.direction);
    }

    [Theory]
    [InlineData("Stop button", "elevatorstopbutton", "Press to stop the elevator!")]
    [InlineData("Light switch", "elevatorlight", "Press to turn the light on/off")]
    [InlineData("Floor 1 button", "elevatorfloorbutton", "Press to start the elevator!")]
    public void The_cabin_buttons_prompt_and_act(string name, string tag, string prompt)
    {
        using var town = new RayDoorTests.Town();
        var button = Button(town, name);
        var brain = button.brain!;
        var cabinDoor = town.Gm.elevatorDoorTrigger!;
        var at = button.Transform.Position;
        // in the cabin, turned to the wall the button is on
        var cabin = brain.elevator!.Position;
        town.StandAndLook(new Vector3(cabin.X, cabin.Y + 0.1f, cabin.Z - 0.1f), at);
        Assert.Equal(tag, town.Tag);
        Assert.Equal(prompt, town.Prompt);

        bool lights = button.lightIsOn;
        town.Game.Press("interact");
        switch (tag)
        {
            case "elevatorlight":
                Assert.NotEqual(lights, button.lightIsOn);
                break;
            case "elevatorstopbutton":
                Assert.False(brain.moving);     // the cabin stands: nothing to stop
                break;
            default:
                Assert.True(brain.moving);
                Assert.True(cabinDoor.isFullyClosed);
                break;
        }
    }

    [Fact]
    public void The_cabin_door_opens_on_E()
    {
        using var town = new RayDoorTests.Town();
        var cabinDoor = town.Gm.elevatorDoorTrigger!;
        var cabin = cabinDoor.brain!.elevator!.Position;
        // from inside the cabin, at its left pane
        town.StandAndLook(new Vector3(cabin.X, cabin.Y + 0.1f, cabin.Z + 0.2f), cabinDoor.Transform.Position + new Vector3(0.35f, 1.1f, 0f));
        Assert.Equal("elevatordoor", town.Tag);
        Assert.Equal("Press to open/close the elevator door!", town.Prompt);
        town.Game.Press("interact");
        Assert.True(cabinDoor.opening);
        town.Game.Run(3f);
        Assert.True(cabinDoor.isFullyOpen);
    }
}
