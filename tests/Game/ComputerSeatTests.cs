using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The seat at the desk computer in the real game scene: sitting down with E, its keys, standing up.</summary>
public sealed class ComputerSeatTests
{
    /// <summary>In front of the monitor, the prompt, E, and the moves to the screen have ended.</summary>
    static PlayerComputer SitDown(RayDoorTests.Town town)
    {
        var pc = town.Gm.computer!.playerComputer!;
        var screen = RayDoorTests.Town.Center(pc.SceneObject);
        town.StandAndLook(new Vector3(screen.X, 0.1f, screen.Z - 1.6f), screen);
        Assert.Equal(DeskComputerBuilder.ItemTag, town.Tag);
        Assert.Equal("Press to use computer", town.Prompt);
        town.Game.Press("interact");
        Assert.True(pc.enterPc && town.Ray.freezed);
        Assert.False(pc.enterCompleted);
        town.Game.Run(1.4f);
        Assert.False(pc.enterCompleted);
        town.Game.Run(0.8f);
        Assert.True(pc.enterCompleted && pc.pcIsControlled);
        return pc;
    }

    // zoomed in, the free look is off and the camera is back after 2 s; with the free look on after 2.5 s
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 2.5f)]
    public void Sitting_down_hands_the_view_and_the_pointer_to_the_desktop_and_standing_up_gives_everything_back(bool zoomed, float back)
    {
        using var town = new RayDoorTests.Town();
        var ray = town.Ray;
        var playerCam = ray.playerCamera!;
        var pc = SitDown(town);
        var seatCam = pc.computerCamera!;
        Assert.Same(seatCam, Camera.Main);
        Assert.Same(pc.myListener, AudioListener.Current);
        Assert.False(playerCam.Enabled || ray.characterController!.Enabled || ray.playerCapsuleCollider!.Enabled);
        Assert.False(ray.crosshair!.ActiveSelf || ray.allItemParent!.ActiveSelf || ray.playerHand!.ActiveSelf);
        Assert.True(pc.myGraphicRaycaster!.Enabled);
        Assert.True(Screen.CursorVisible);

        // the pointer off the screen: the free look is on, unless zoomed in
        Input.MousePosition = Vector2.Zero;
        town.Game.Step(2);
        if (zoomed)
        {
            town.Game.Press("focus");
            town.Game.Run(0.6f);
            Assert.True(pc.focussed);
        }
        Assert.Equal(!zoomed, pc.camlocked);

        town.Game.Press("exitcomputer");
        Assert.False(pc.enterCompleted || pc.focussed || pc.pcIsControlled || pc.myGraphicRaycaster.Enabled);
        Assert.Null(ray.currentPlayerComputer);
        town.Game.Run(back - 0.15f);
        Assert.True(ray.freezed && seatCam.Enabled);
        town.Game.Run(0.3f);
        Assert.False(ray.freezed || seatCam.Enabled || pc.enterPc);
        Assert.Same(playerCam, Camera.Main);
        Assert.Same(ray.myListener, AudioListener.Current);
        Assert.True(ray.characterController.Enabled && ray.playerCapsuleCollider.Enabled);
        Assert.True(ray.crosshair.ActiveSelf && ray.allItemParent.ActiveSelf && ray.playerHand.ActiveSelf);
        Assert.False(Screen.CursorVisible);
        // the seat camera ended where the player's view is
        Assert.True(Vector3.Distance(seatCam.Transform.Position, playerCam.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Space_without_power_gives_the_notice_and_a_power_cut_in_the_first_second_stops_the_boot()
    {
        using var town = new RayDoorTests.Town();
        var pc = SitDown(town);
        var computer = town.Gm.computer!;
        Assert.False(town.Gm.electricalSwitch!.electric);
        Assert.True(pc.spacebarInfo!.Transform.LocalScale.X > 1f);
        town.Game.Press("spacebutton");
        Assert.Equal("No electricity! You have to open the switch.", HeaderInfoManager.Instance!.shownText);
        Assert.False(pc.computerIsStarted);

        town.Gm.electricalSwitch.SwitchOpened();
        town.Game.Step();
        town.Game.Press("spacebutton");
        Assert.True(pc.computerIsStarted);
        town.Game.Run(0.5f);
        // the mains go off, as bound in the scene: the boot never starts
        town.Gm.electricalSwitch.Unlock();
        town.Gm.electricalSwitch.SwitchClosed();
        bool booted = false;
        for (int i = 0; i < 60 * 12; i++)
        {
            town.Game.Step();
            booted |= computer.bootScreen!.ActiveSelf || computer.mainPanel!.ActiveSelf;
        }
        Assert.False(booted);
        Assert.False(pc.computerIsStarted);
        // off again: the switch-on hint is back for the player still seated
        Assert.True(pc.spacebarInfo.Transform.LocalScale.X > 1f);
    }

    [Fact]
    public void Typing_x_z_or_a_space_into_a_text_field_of_the_desktop_neither_stands_up_zooms_nor_switches_anything()
    {
        using var town = new RayDoorTests.Town();
        var pc = SitDown(town);
        // on, and past its boot
        pc.computerIsStarted = true;
        town.Gm.computer!.mainPanel!.SetActive(true);
        var desktop = DesktopBuilder.Of(town.Gm.computer);
        // and its user signed in: the account's screens are out of the way
        desktop.MainPanel.Find("AccountScreens")!.SceneObject.SetActive(false);
        var (_, content) = DesktopBuilder.Window(desktop, "Typing", Messages.SettingsVolume, "app_notes", new Vector2(900, 300));
        var field = Ui.InputField(content.Transform, "Field", Messages.SettingsVolume, new Vector2(700, 80));
        desktop.Computer.OpenPanel("Typing");
        town.Game.Run(0.5f);

        UiDriver.FrameDelta = TestGame.Delta;
        UiDriver.Type(field, "x");
        Assert.True(field.IsFocused);
        // a host that let the keys through as the seat's buttons too: the field has them
        foreach (var (button, letter) in new[] { ("exitcomputer", "z"), ("focus", " "), ("spacebutton", "x") })
        {
            Input.Type(letter);
            town.Game.Press(button);
        }
        town.Game.Run(1f);
        Assert.Equal("xz x", field.Text);
        Assert.True(pc.enterCompleted && pc.enterPc && town.Ray.currentPlayerComputer == pc);
        Assert.False(pc.focussed);
        Assert.Equal("", HeaderInfoManager.Instance!.shownText);
    }
}
