/*
 * Brings the player down in the real game scene in two ways and checks where and in what state
 * they wake. Damage that empties health leads to the hospital and leaves the day, the money and
 * the save alone, while statEnergy at zero ends the day, saves and leads home. The tests set the
 * player's fields directly and then run the game in slices, since both routines take several
 * seconds and hold the player with falling and freezed until they end. The fields energy and
 * statEnergy are separate: a hit drains the first, the pass-out watches the second.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Hits, the knock-out at zero health and the pass-out at zero energy, in the real game scene.</summary>
public class HealthTests
{
    [Theory]
    [InlineData(null, 20, 29)]
    [InlineData("skilltranied", 15, 24)]
    [InlineData("skilltranied2", 10, 19)]
    [InlineData("skillcheeky", 0, 0)]
    public void A_hit_takes_health_and_stamina_by_the_skills(string? skill, int least, int most)
    {
        using var sandbox = new GameStateSandbox();
        var (game, _, ray) = BedTests.Start(sandbox);
        // The skill is stored after the scene has started, so Damage has to look it up in the
        // store at the time of the hit.
        if (skill != null) SaveStore.SetString(skill, "opened");
        // With both skills open the stronger one decides: the loss is 0, not 10 to 19.
        if (skill == "skillcheeky") SaveStore.SetString("skilltranied2", "opened");
        ray.energy = 100f;

        ray.Damage(20);
        Assert.Equal(80f, ray.health);
        // Skills soften only the stamina loss, which is drawn from a range. Health drops by the
        // full 20 in each row.
        Assert.InRange(100f - ray.energy, least, most);
        Assert.False(ray.falling);
        game.Run(0.6f);
        // 80 of 100 health is a fill of 0.8. The run before it gives the bar time to follow.
        Assert.Equal(0.8f, ray.healtBarImage!.FillAmount, 2);
    }

    [Fact]
    public void Knocked_out_at_zero_health_wakes_at_the_hospital_and_saves_nothing()
    {
        using var sandbox = new GameStateSandbox();
        var (game, gm, ray) = BedTests.Start(sandbox);
        ray.Transform.Position = new Vector3(3f, 0.2f, 4f);    // inside the cafe
        game.Step(2);
        ray.statEnergy = 40f;
        ray.statHunger = 30f;
        ray.energy = 50f;
        gm.money = 123f;
        int day = gm.day;
        // The next hit takes exactly what is left, so reaching zero is enough and health need not
        // go below it.
        ray.health = 20f;

        ray.Damage(20);
        Assert.True(ray.falling);
        Assert.True(ray.freezed);
        ray.Damage(20);                    // a knocked-out player takes no more hits
        // Without the guard for a fallen player the second hit would leave -20.
        Assert.Equal(0f, ray.health);

        // The routine is sampled along its way: the text is up at 1.5 s, the player is healed and
        // at the hospital by 3.7 s, and free again by 4.3 s.
        game.Run(1.5f);
        Assert.True(ray.fallingTxt!.ActiveSelf);
        game.Run(2.2f);
        Assert.Equal(100f, ray.health);
        Assert.True(Vector3.Distance(gm.hospitalPoint!.Position, ray.Transform.Position) < 0.5f);
        game.Run(0.6f);
        Assert.False(ray.falling);
        Assert.False(ray.freezed);
        Assert.False(ray.fallingTxt.ActiveSelf);

        // Energy is refilled from 40 to 100, but hunger keeps its 30, so being knocked out does
        // not feed the player.
        Assert.Equal(100f, ray.statEnergy);
        Assert.Equal(30f, ray.statHunger);
        Assert.Equal(123f, gm.money);
        Assert.Equal(day, gm.day);
        Assert.NotEqual("saved", SaveStore.GetString("gamesaved"));
    }

    [Fact]
    public void Passing_out_at_zero_energy_ends_the_day_with_drawn_stats_and_wakes_at_home()
    {
        using var sandbox = new GameStateSandbox();
        var (game, gm, ray) = BedTests.Start(sandbox);
        // The player passes out inside the cafe, so the inside flag has to be cleared along with
        // the move home.
        ray.Transform.Position = new Vector3(3f, 0.2f, 4f);
        game.Step(5);
        Assert.True(ray.playerIsInside);
        gm.charactersleepTimer = 6;
        ray.statEnergy = 0f;
        int day = gm.day;

        game.Step();
        Assert.True(ray.energyfalling);
        Assert.True(ray.freezed);
        // More frames pass during the routine to show that it is not started again. A second start
        // would also end the day twice and break the day + 1 check below.
        game.Step(30);
        Assert.True(ray.energyfalling);      // started once, not again while it runs

        game.Run(3.2f);
        Assert.Equal(day + 1, gm.day);
        Assert.Equal("saved", SaveStore.GetString("gamesaved"));
        Assert.InRange(ray.statEnergy, 70f, 79f);
        Assert.InRange(ray.statSleep, 70f, 79f);
        // The stored values equal the live ones, so the new stats must be drawn before the save is
        // written. In the other order a continued game would wake with different stats.
        Assert.Equal(ray.statEnergy, SaveStore.GetFloat("playerstatenergy"));
        Assert.Equal(ray.statSleep, SaveStore.GetFloat("playerstatsleep"));
        Assert.Equal(0, gm.charactersleepTimer);
        Assert.False(ray.playerIsInside);
        Assert.True(Vector3.Distance(gm.homeResetPosition!.Position, ray.Transform.Position) < 0.5f);

        game.Run(0.6f);
        Assert.False(ray.freezed);
        Assert.False(ray.energyfalling);
        Assert.Equal(100f, ray.health);
    }

    [Theory]
    [InlineData(true, "backpack")]
    [InlineData(true, "skill")]
    [InlineData(true, "sell")]
    [InlineData(false, "backpack")]
    [InlineData(false, "skill")]
    [InlineData(false, "sell")]
    public void A_pass_out_or_knock_out_closes_the_panel_it_found_and_wakes_the_player_free_with_fists(bool passOut, string panel)
    {
        using var sandbox = new GameStateSandbox();
        var (game, gm, ray) = BedTests.Start(sandbox);
        // The backpack and the skill panel open by their own keys. The sell panel is opened by
        // setting the state directly, freeze included.
        switch (panel)
        {
            case "sell":
                // as the dealer opens it
                gm.sellableItemPanel!.SetActive(true);
                ray.freezed = true;
                break;
            default:
                game.Press(panel);
                game.Step();
                break;
        }
        // The panel has already frozen the player, so the wake-up must lift that freeze too and
        // not only its own.
        Assert.True(ray.freezed);

        if (passOut) ray.statEnergy = 0f;
        else
        {
            // The hit of 20 exceeds the 10 health left, so overshooting zero knocks out as well.
            ray.health = 10f;
            ray.Damage(20);
        }
        game.Run(1f);
        // The falling flag is set on both ways down, so code that asks whether the player is down
        // can check it alone.
        Assert.True(ray.falling);
        Assert.All(ray.allPunch, fist => Assert.False(fist.SceneObject.ActiveSelf));

        game.Run(7f);
        Assert.False(ray.falling);
        Assert.False(ray.freezed);
        Assert.False(gm.inventoryObj!.ActiveSelf);
        Assert.False(gm.skillPanelIsActive);
        // The skill panel is hidden by scaling it to zero, so its scale is checked here instead of
        // its active state.
        Assert.Equal(0f, gm.skillObj!.Transform.LocalScale.X, 3);
        Assert.False(gm.sellableItemPanel!.ActiveSelf);
        Assert.All(ray.allPunch, fist => Assert.True(fist.SceneObject.ActiveSelf));
        Assert.True(ray.playerHand!.ActiveSelf);
    }
}
