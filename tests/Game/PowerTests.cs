/*
 * Checks how the mains, the light switch and the lamps depend on one another. A lamp in the
 * switch's list is lit when the mains carry power and the switch is on; the switch keeps its own
 * state while the power is off. The constructor throws the mains on and waits, so tests start with
 * four lit lamps. The mains refuse a second throw within half a second, which is why the tests run
 * 0.6 s between throws that must count.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The mains switch, the light switch and the lamps of the real game scene.</summary>
public sealed class PowerTests : IDisposable
{
    readonly GameStateSandbox box = new();
    readonly TestGame game;
    readonly GameManager gm;

    public PowerTests()
    {
        box.NewGame();
        (game, gm, _) = GameStateSandbox.StartMainScene();
        // the cafe starts without power; the start lamps join the light switch 2 s in
        Assert.False(Mains.electric);
        Mains.SwitchOpened();
        game.Run(3f);
    }

    public void Dispose()
    {
        game.Dispose();
        box.Dispose();
    }

    ElectricalSwitch Mains => gm.electricalSwitch!;
    LightSwitch Lights => gm.lightSwitch!;
    List<LightObj> Lamps => Lights.allLights;

    static bool Lit(LightObj lamp) => lamp.myLight!.Enabled;

    [Fact]
    public void A_second_throw_within_half_a_second_is_ignored_and_the_lever_follows_the_power()
    {
        Assert.True(Mains.electric);
        Mains.SwitchClosed();
        game.Run(0.2f);
        // This throw comes at 0.2 s and is dropped; the 0.4 s below bring the total to 0.6 s, past
        // the lock.
        Mains.SwitchOpened();
        Assert.False(Mains.electric);
        Assert.False(Mains.interactable);
        game.Run(0.4f);
        Assert.True(Mains.interactable);
        // An angle of -73 can also be read back as 287, so the wrapped difference is compared with
        // zero, half a degree either way.
        Assert.Equal(0f, Mathf.DeltaAngle(Mains.toggle!.LocalEulerAngles.Z, -73f), 0.5f);

        Mains.SwitchOpened();
        Assert.True(Mains.electric);
        game.Run(0.6f);
        Assert.Equal(0f, Mathf.DeltaAngle(Mains.toggle.LocalEulerAngles.Z, 0f), 0.5f);
    }

    [Fact]
    public void The_power_tutorial_step_waits_for_the_mains()
    {
        var tutorial = gm.tutorialHelper!;
        Mains.SwitchClosed();
        // Set while the mains are off, step 4 has to hold until the power returns; one step of the
        // game is then enough to advance it.
        tutorial.lastID = 4;
        game.Run(0.6f);
        Assert.Equal(4, tutorial.lastID);
        Mains.SwitchOpened();
        game.Step();
        // the power step is done; the buying step waits for a purchase
        Assert.Equal(TutorialHelper.BuyPartsStep, tutorial.lastID);
    }

    [Fact]
    public void The_lamps_glow_only_with_the_switch_and_the_mains_both_on()
    {
        Assert.Equal(4, Lamps.Count);
        Assert.All(Lamps, l => Assert.True(Lit(l)));

        // the mains go: all dark, the switch stays on, so the power brings them back
        Mains.SwitchClosed();
        Assert.All(Lamps, l => Assert.False(Lit(l)));
        Assert.True(Lights.lightsOn);
        game.Run(0.6f);

        // Without power the switch can still be worked: its animation follows, the lamps stay
        // dark.
        Lights.CloseLight();
        Lights.OpenLight();
        Assert.True(Lights.triggerAnim!.GetBool("open"));
        Assert.All(Lamps, l => Assert.False(Lit(l)));

        Mains.SwitchOpened();
        Assert.All(Lamps, l => Assert.True(Lit(l)));

        // switched off, the power coming back leaves them dark
        Lights.CloseLight();
        game.Run(0.6f);
        Mains.SwitchClosed();
        game.Run(0.6f);
        Mains.SwitchOpened();
        Assert.All(Lamps, l => Assert.False(Lit(l)));
        Assert.False(Lights.triggerAnim.GetBool("open"));
    }

    [Fact]
    public void A_picked_up_lamp_goes_dark_alone_and_a_removed_start_lamp_puts_the_switch_off()
    {
        var taken = Lamps[0];
        // DeleteLamp takes this lamp out of the list and leaves the switch on, unlike DeleteLight
        // below, which turns the switch off and darkens the remaining lamps.
        taken.DeleteLamp();
        Assert.False(Lit(taken));
        Assert.DoesNotContain(taken, Lamps);
        Assert.All(Lamps, l => Assert.True(Lit(l)));

        // mounted again with the lights on: it lights up with the rest
        taken.item!.builded = true;
        taken.LampBuilded();
        Assert.Equal(4, Lamps.Count);
        Assert.All(Lamps, l => Assert.True(Lit(l)));

        Lights.DeleteLight(Lamps[1]);
        Assert.False(Lights.lightsOn);
        Assert.All(Lamps, l => Assert.False(Lit(l)));
    }

    [Fact]
    public void An_off_call_that_turns_the_switch_back_on_runs_the_on_calls_too()
    {
        var sw = gm.civilManager!.openCloseSwitch!;
        var calls = new List<string>();
        var bare = new SceneObject("Bare switch", game.Scene).AddComponent<OpenCloseSwitch>();
        bare.switchOnEvent.AddListener(() => calls.Add("on"));
        // The off listener clears switchOff again during the second click. The switch looks at the
        // flag after the off calls, finds itself on and runs the on calls, hence on, off, on.
        bare.switchOffEvent.AddListener(() => { calls.Add("off"); bare.switchOff = false; });
        bare.Clicked();
        Assert.Equal(new[] { "on" }, calls);
        bare.Clicked();
        Assert.Equal(new[] { "on", "off", "on" }, calls);
        // The scene's own switch was not clicked and is still off.
        Assert.True(sw.switchOff);
    }
}
