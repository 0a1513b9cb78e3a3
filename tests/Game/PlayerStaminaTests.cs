/*
 * Drives a player from PlayerFixture with a scripted stick and checks stamina, the run bar, hand
 * and clothing animation, outfits and the jump sound. The stamina rate tests share one pattern:
 * set the stick, run half a second so the gait settles, write energy directly, run a measured time
 * and compare. Energy is written after the settling, or the change during it would count too.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public class PlayerStaminaTests
{
    /// <summary>
    /// With both skills stored the stronger one decides and they do not add up: 2 s cost 2 x 1.5 =
    /// 3, so 80 falls to 77. Without a skill the same run costs 6.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 3f)]
    [InlineData(new[] { "skilltranied" }, 2.25f)]
    [InlineData(new[] { "skilltranied2" }, 1.5f)]
    [InlineData(new[] { "skilltranied", "skilltranied2" }, 1.5f)]
    public void Running_drains_stamina_by_the_trained_skills(string[] skills, float perSecond)
    {
        using var f = new PlayerFixture();
        foreach (var s in skills) SaveStore.SetString(s, "opened");
        f.Stick(0f, 1f);
        f.Game.Run(0.5f);
        // The rates in the data are for a full run, so the test first makes sure that the run
        // speed has been reached.
        Assert.Equal(f.Fps.runSpeed, f.Fps.m_currentSpeed);

        f.Ray.energy = 80f;
        f.Game.Run(2f);
        Assert.Equal(80f - 2f * perSecond, f.Ray.energy, 1);
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]     // standing
    [InlineData(0f, 0.5f, 3f)]   // walking
    [InlineData(0f, -1f, 5f)]    // straight back is not the walk speed
    [InlineData(1f, 0f, 5f)]     // nor is purely sideways
    public void Stamina_comes_back_faster_standing_than_walking(float x, float y, float perSecond)
    {
        using var f = new PlayerFixture();
        f.Stick(x, y);
        f.Game.Run(0.5f);
        f.Ray.energy = 10f;
        f.Game.Run(2f);
        Assert.Equal(10f + 2f * perSecond, f.Ray.energy, 1);
    }

    [Fact]
    public void Stamina_stays_between_zero_and_a_hundred()
    {
        using var f = new PlayerFixture();
        f.Ray.energy = 99.9f;
        f.Game.Run(1f);
        Assert.Equal(100f, f.Ray.energy);

        // at the edge of 5 the run turns into a walk and back, never dipping far or below zero
        f.Stick(0f, 1f);
        f.Game.Run(0.5f);
        f.Ray.energy = 5.05f;
        // At 60 steps a second a run takes 3 / 60 = 0.05 per step and a walk gives the same back,
        // so the value swings around 5. The range allows that and catches a run that goes on below
        // the edge.
        for (int i = 0; i < 180; i++)
        {
            f.Game.Step();
            Assert.InRange(f.Ray.energy, 4.9f, 5.2f);
        }
    }

    [Fact]
    public void Run_bar_slides_in_below_ninety_and_out_two_seconds_after_recovering()
    {
        using var f = new PlayerFixture();
        var bar = f.Ray.runBarImage!;
        f.Stick(0f, 1f);
        f.Game.Run(0.5f);
        // Running costs 3 a second, so 91 passes 90 after a third of a second and the call for the
        // icon is still waiting when the first second ends. The further 2.1 s outlast it.
        f.Ray.energy = 91f;
        f.Game.Run(1f);
        Assert.True(f.Ray.energy <= 90f);
        Assert.True(f.Ray.runIconCalled && f.Ray.IsInvoking(nameof(PlayerRay.CallRunIcon)));
        f.Game.Run(2.1f);
        Assert.False(f.Ray.IsInvoking(nameof(PlayerRay.CallRunIcon)));
        Assert.Equal(f.Ray.energy * 0.01f, bar.FillAmount, 3);

        // stop and recover: the bar closes 2 s after stamina is back at 90
        f.Stick(0f, 0f);
        // Standing gives 5 a second: about 82 climbs past 90 in under 2 s, so after 3 s the
        // closing call is pending but has not run.
        f.Game.Run(3f);
        Assert.True(f.Ray.energy >= 90f);
        Assert.True(f.Ray.runIconCloserCalled && f.Ray.IsInvoking(nameof(PlayerRay.CallCloseRunIcon)));
        f.Game.Run(2.1f);
        Assert.False(f.Ray.IsInvoking(nameof(PlayerRay.CallCloseRunIcon)));
    }

    [Fact]
    public void A_run_while_the_bar_is_closing_keeps_it()
    {
        using var f = new PlayerFixture();
        f.Stick(0f, 1f);
        f.Game.Run(0.5f);
        f.Ray.energy = 85f;
        f.Game.Run(2.2f);
        Assert.True(f.Ray.runIconCalled);
        f.Stick(0f, 0f);
        f.Game.Run(3f);                 // back past 90: the close is pending
        Assert.True(f.Ray.IsInvoking(nameof(PlayerRay.CallCloseRunIcon)));
        // Stamina is still above 90 after this short run, about 93 less 1, so it is the running
        // itself that cancels the pending close.
        f.Stick(0f, 1f);
        f.Game.Run(0.3f);
        Assert.False(f.Ray.IsInvoking(nameof(PlayerRay.CallCloseRunIcon)));
        Assert.False(f.Ray.runIconCloserCalled);
    }

    [Fact]
    public void Hands_and_clothes_walk_and_run_with_the_gait()
    {
        using var f = new PlayerFixture();
        var hand = f.Ray.currentHandAnim!;
        var cloth = f.Ray.currentClothAnim!;
        f.Stick(0f, 0.5f);
        f.Game.Run(0.3f);
        Assert.True(hand.GetBool("walk") && cloth.GetBool("walk"));
        Assert.False(hand.GetBool("run") || cloth.GetBool("run"));
        f.Stick(0f, 1f);
        f.Game.Run(0.5f);
        Assert.True(hand.GetBool("run") && cloth.GetBool("run"));
        Assert.False(hand.GetBool("walk"));
        f.Stick(0f, -1f);
        f.Game.Run(0.3f);
        Assert.False(hand.GetBool("run") || hand.GetBool("walk"));
    }

    [Fact]
    public void Outfit_reload_wears_the_chosen_sets_and_an_unknown_number_keeps_the_current_one()
    {
        using var f = new PlayerFixture();
        var ray = f.Ray;
        Assert.True(ray.handAnims[0].SceneObject.ActiveInHierarchy);

        ray.ReloadHandAndClothAnim(2, 1);
        Assert.Same(ray.handAnims[2], ray.currentHandAnim);
        Assert.Same(ray.clotsAnim[1], ray.currentClothAnim);
        Assert.Equal(new[] { false, false, true, false }, ray.handAnims.Select(a => a.SceneObject.ActiveInHierarchy));
        Assert.Equal(new[] { false, true, false, false }, ray.clotsAnim.Select(a => a.SceneObject.ActiveInHierarchy));

        // Asking for the worn sets again must leave them visible, which fails if the old set is
        // hidden after the new one is shown.
        ray.ReloadHandAndClothAnim(2, 1);
        Assert.True(ray.handAnims[2].SceneObject.ActiveInHierarchy);

        // Both arrays hold four sets, so 9 and -1 name none of them, and the stored hand number
        // stays 2.
        ray.ReloadHandAndClothAnim(9, -1);
        Assert.Same(ray.handAnims[2], ray.currentHandAnim);
        Assert.Same(ray.clotsAnim[1], ray.currentClothAnim);
        Assert.Equal(2, ray._handNumber);
        Assert.True(ray.currentHandAnim!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Jump_with_a_held_item_sounds_but_plays_no_hand_jump()
    {
        using var f = new PlayerFixture();
        using var sound = new SoundRecorder();
        f.Ray.takedItemName = "coffeecup";
        VirtualInput.Press("jump");
        f.Game.Step();
        Assert.False(f.Ray.currentHandAnim!.GetTrigger("jump"));
        Assert.Contains(sound.Played, p => p.clip == "jump");
    }
}
