/*
 * Checks walking, running, jumping, crouching and collisions of the player's body. Each test takes
 * a fresh PlayerFixture, sets the stick or presses a button, and steps the game at 60 frames per
 * second. Results are read both from the controller's chosen speed and from the distance really
 * covered, since the body reaches a chosen speed only gradually. JumpPeak and Peak turn a stretch
 * of frames into one greatest height for the jump tests.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public class PlayerMovementTests
{
    [Theory]
    [InlineData(0f, 0.5f, 2f)]     // any forward deflection walks at full speed
    [InlineData(0f, 0.79f, 2f)]    // just short of the run threshold
    [InlineData(0f, -1f, 1f)]      // straight back: half
    [InlineData(0.3f, -0.9f, 2f)]  // diagonal back is not straight back
    [InlineData(1f, 0f, 1.5f)]     // purely sideways: three quarters
    public void Gait_speeds_follow_the_stick(float x, float y, float expected)
    {
        using var f = new PlayerFixture();
        f.Stick(x, y);
        // The body needs time to reach its gait speed, so the measurement starts only after 2.5 s.
        f.Game.Run(2.5f);
        Assert.Equal(expected, f.Fps.m_currentSpeed, 4);
        Assert.Equal(expected, f.MeasureSpeed(), 1);
        Assert.InRange(f.Position.Y, -0.05f, 0.1f);
    }

    /// <summary>
    /// The level picks the run speed, and levels above five keep the speed of level five: 7 still
    /// gives 6. Even at 6 the 3.5 s of running cover at most 21 units, so the wall at 40 does not
    /// disturb the measurement.
    /// </summary>
    [Theory]
    [InlineData(0, 3f)]
    [InlineData(1, 4f)]
    [InlineData(2, 4.5f)]
    [InlineData(3, 5f)]
    [InlineData(4, 5.5f)]
    [InlineData(5, 6f)]
    [InlineData(7, 6f)]
    public void Running_speed_grows_with_the_speed_ability(int level, float expected)
    {
        using var f = new PlayerFixture();
        var speed = new SceneObject("Speed", f.Game.Scene).AddComponent<Ability>();
        speed.isSpeedAbility = true;
        speed.fpsController = f.Fps;
        // Ability and controller refer to each other, and both links are set before the level is
        // applied.
        f.Fps.speedAbility = speed;
        speed.currentSkill = level;
        speed.updateskillevels();

        f.Stick(0f, 1f);
        f.Game.Run(1.5f);
        Assert.Equal(expected, f.Fps.m_currentSpeed, 4);
        Assert.Equal(expected, f.Fps.runSpeed, 4);
        // the speed-up follows the transition curve, so give it a moment before measuring
        f.Game.Run(1.5f);
        Assert.Equal(expected, f.MeasureSpeed(0.5f), 1);
    }

    [Fact]
    public void Below_five_stamina_the_player_walks_and_from_five_runs()
    {
        using var f = new PlayerFixture();
        f.Stick(0f, 1f);
        f.Ray.energy = 4.9f;
        f.Game.Step();
        Assert.Equal(2f, f.Fps.m_currentSpeed);
        f.Ray.energy = 5f;
        f.Game.Step(2);
        Assert.Equal(3f, f.Fps.m_currentSpeed);
    }

    [Fact]
    public void Jump_costs_four_stamina_and_leaves_the_ground()
    {
        using var f = new PlayerFixture();
        f.Ray.energy = 50f;
        float peak = JumpPeak(f, out float energyAfterPress);
        // The press costs 4, so 50 becomes 46; the extra 0.1 leaves room for stamina regained in
        // the same frame.
        Assert.InRange(energyAfterPress, 46f, 46.1f);
        Assert.InRange(peak, 0.3f, 0.8f);
    }

    [Fact]
    public void Jump_with_three_stamina_does_nothing()
    {
        using var f = new PlayerFixture();
        f.Ray.energy = 3f;
        float peak = JumpPeak(f, out float energyAfterPress);
        Assert.InRange(energyAfterPress, 3f, 3.1f);
        Assert.InRange(peak, -0.05f, 0.05f);
    }

    [Fact]
    public void Two_presses_within_half_a_second_give_one_jump()
    {
        using var f = new PlayerFixture();
        f.Ray.energy = 50f;
        f.Game.Press("jump");
        f.Game.Run(0.3f);
        VirtualInput.Press("jump");
        f.Game.Step();
        // one jump's cost and a little regained; a second jump would leave less than 44
        Assert.InRange(f.Ray.energy, 46f, 48f);
    }

    [Fact]
    public void A_press_in_the_air_costs_nothing_and_jumps_nothing()
    {
        using var f = new PlayerFixture();
        var hands = f.Ray.currentHandAnim!;
        f.Ray.Transform.Position = new Vector3(0f, 4f, 0f);
        f.Game.Run(0.2f);
        Assert.False(f.Fps.m_characterController!.IsGrounded);

        f.Ray.energy = 50f;
        // Clears any trigger set earlier, so that a set trigger below could only come from this
        // press.
        hands.ResetTrigger("jump");
        VirtualInput.Press("jump");
        f.Game.Step();
        Assert.InRange(f.Ray.energy, 50f, 50.1f);
        Assert.False(hands.GetTrigger("jump"));

        // and nothing is left over for the landing
        f.Game.Run(1.5f);
        float peak = Peak(f, 1f);
        Assert.InRange(peak, -0.05f, 0.05f);
    }

    /// <summary>
    /// A press that stayed pending while frozen would fire once the player lands. The first 1.5 s
    /// cover the real jump, and the second 1.5 s must stay flat.
    /// </summary>
    [Fact]
    public void A_jump_press_with_a_freeze_does_not_jump_again_at_the_landing()
    {
        using var f = new PlayerFixture();
        f.Game.Press("jump");
        f.Ray.freezed = true;
        f.Game.Run(1.5f);
        Assert.InRange(Peak(f, 1.5f), -0.05f, 0.05f);
    }

    /// <summary>
    /// If the press were handled again during the freeze, the player would stand up, so both the
    /// crouch flag and the capsule height are checked after 2 s.
    /// </summary>
    [Fact]
    public void A_crouch_press_with_a_freeze_toggles_once()
    {
        using var f = new PlayerFixture();
        f.Game.Press("crouch");
        f.Ray.freezed = true;
        f.Game.Run(2f);
        Assert.True(f.Fps.movementInputData!.m_isCrouching);
        Assert.Equal(PlayerBuilder.Height * 0.6f, f.Fps.m_characterController!.Height, 3);
    }

    [Fact]
    public void Crouching_lowers_the_capsule_and_the_view_and_slows_to_crouch_speed()
    {
        using var f = new PlayerFixture();
        float standingEye = f.Camera.Transform.LocalPosition.Y;
        f.Game.Press("crouch");
        f.Game.Run(1.2f);

        var cc = f.Fps.m_characterController!;
        Assert.Equal(1.08f, cc.Height, 3);
        // Half the height plus the skin width keeps the bottom of the capsule at the same level,
        // so crouching lowers the top and not the feet.
        Assert.Equal(1.08f * 0.5f + cc.SkinWidth, cc.Center.Y, 3);
        // A standing height of 1.8 shrinks to 0.6 of itself, 1.08, and the eye drops by the
        // difference, 0.72.
        Assert.Equal(standingEye - 0.72f, f.Camera.Transform.LocalPosition.Y, 2);

        f.Stick(0f, 1f);
        f.Game.Run(2f);
        Assert.Equal(1f, f.Fps.m_currentSpeed);
        Assert.Equal(1f, f.MeasureSpeed(), 1);
    }

    [Fact]
    public void Jump_while_crouched_stands_up_without_jumping_and_crouch_in_the_air_does_nothing()
    {
        using var f = new PlayerFixture();
        f.Game.Press("crouch");
        f.Game.Run(1.2f);
        f.Ray.energy = 50f;

        VirtualInput.Press("jump");
        f.Game.Step();
        Assert.False(f.Fps.movementInputData!.m_isCrouching);
        // Standing up is free: a real jump would have left about 46.
        Assert.InRange(f.Ray.energy, 50f, 50.1f);
        Assert.InRange(Peak(f, 1.2f), -0.05f, 0.05f);
        Assert.Equal(PlayerBuilder.Height, f.Fps.m_characterController!.Height, 3);

        f.Ray.Transform.Position = new Vector3(0f, 4f, 0f);
        f.Game.Run(0.2f);
        VirtualInput.Press("crouch");
        f.Game.Step();
        Assert.False(f.Fps.movementInputData.m_isCrouching);
    }

    [Fact]
    public void Walking_into_a_wall_stops_at_it_and_the_floor_holds()
    {
        using var f = new PlayerFixture();
        f.Stick(0f, 1f);
        float lowest = float.MaxValue, furthest = float.MinValue;
        // These are 16 s of frames. At a steady 3 the wall is reached in a little over 13 s,
        // whereas walking at 2 would cover only 32 and fail the lower bound.
        for (int i = 0; i < 60 * 16; i++)
        {
            f.Game.Step();
            lowest = MathF.Min(lowest, f.Position.Y);
            furthest = MathF.Max(furthest, f.Position.Z);
        }
        // The wall is 0.4 thick, so its near face is at 39.8, and the player's centre must stop
        // one radius before it, with 0.01 of tolerance.
        Assert.InRange(furthest, PlayerFixture.WallZ - 1f, PlayerFixture.WallZ - 0.2f - PlayerBuilder.Radius + 0.01f);
        Assert.True(lowest > -0.05f, $"sank to {lowest}");
    }

    [Fact]
    public void While_frozen_the_body_stops_even_with_the_stick_held()
    {
        using var f = new PlayerFixture();
        f.Stick(0f, 1f);
        f.Game.Run(1f);
        f.Ray.freezed = true;
        f.Game.Run(2f);
        Assert.Equal(0f, f.Fps.m_currentSpeed);
        // Less than 0.05 over half a second means the body drifted under 0.025.
        Assert.True(f.MeasureSpeed(0.5f) < 0.05f);
    }

    /// <summary>Presses jump and returns the highest point reached over the next second.</summary>
    static float JumpPeak(PlayerFixture f, out float energyAfterPress)
    {
        // Exactly one frame passes between the press and the energy reading, so the value shows
        // the jump's cost with hardly any recovery mixed in.
        VirtualInput.Press("jump");
        f.Game.Step();
        energyAfterPress = f.Ray.energy;
        return Peak(f, 1f);
    }

    /// <summary>
    /// Returns the greatest absolute height, not a rise from the start. That works as a jump height
    /// because the floor's top is at 0. Sampling begins after the first step, so the position at
    /// the call itself is not counted.
    /// </summary>
    static float Peak(PlayerFixture f, float seconds)
    {
        float peak = float.MinValue;
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            f.Game.Step();
            peak = MathF.Max(peak, f.Position.Y);
        }
        return peak;
    }
}
