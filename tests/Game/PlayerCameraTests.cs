/*
 * Checks how stick and mouse input turn, tilt and widen the player's camera. Each test builds its
 * own PlayerFixture, sets an axis or a camera target, steps the game and compares the camera's
 * angles or field of view. An axis keeps its value until it is set again, so tests that watch the
 * camera settle must put it back to zero first.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public class PlayerCameraTests
{
    /// <summary>
    /// The target pitch is compared exactly, because it is clamped to the limit, while the pitch
    /// that follows it only has to agree to one decimal. Checking the range in each of the 120
    /// frames catches an overshoot that the final values would hide.
    /// </summary>
    [Theory]
    [InlineData(false, -80f)]   // pushing the look up looks up, to the upper limit
    [InlineData(true, 80f)]     // inverted, it looks down
    public void Pitch_stops_at_the_limit_without_overshoot(bool inverted, float limit)
    {
        using var f = new PlayerFixture();
        f.Input.invertY = inverted;
        VirtualInput.SetAxis("MouseY", 40f);
        for (int i = 0; i < 120; i++)
        {
            f.Game.Step();
            Assert.InRange(f.Camera.m_pitch, -80.001f, 80.001f);
        }
        Assert.Equal(limit, f.Camera.m_desiredPitch);
        Assert.Equal(limit, f.Camera.m_pitch, 1);
        var pitchPivot = f.Camera.m_pitchTranform!;
        // DeltaAngle gives a signed angle, so a pivot reading of 280 degrees compares as -80.
        Assert.Equal(limit, Mathf.DeltaAngle(0f, pitchPivot.LocalEulerAngles.X), 1);
    }

    [Fact]
    public void Turning_turns_the_rig_and_the_body_follows()
    {
        using var f = new PlayerFixture();
        VirtualInput.SetAxis("MouseX", 2f);
        f.Game.Run(0.5f);
        VirtualInput.SetAxis("MouseX", 0f);
        // Two seconds without input let the smoothed yaw and the body catch up with the target
        // before they are compared.
        f.Game.Run(2f);
        float yaw = f.Camera.m_yaw;
        Assert.True(yaw > 20f, $"yaw {yaw}");
        Assert.Equal(Mathf.Repeat(yaw, 360f), f.Camera.Transform.EulerAngles.Y, 0);
        Assert.Equal(Mathf.Repeat(yaw, 360f), f.Ray.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void Frozen_player_does_not_look_around()
    {
        using var f = new PlayerFixture();
        f.Ray.freezed = true;
        VirtualInput.SetAxis("MouseX", 5f);
        VirtualInput.SetAxis("MouseY", 5f);
        f.Game.Run(1f);
        Assert.Equal(0f, f.Camera.m_desiredYaw);
        Assert.Equal(0f, f.Camera.m_desiredPitch);
    }

    [Fact]
    public void Strafe_roll_stays_in_the_cameras_own_frame_and_returns_when_released()
    {
        using var f = new PlayerFixture();
        var cam = f.Camera.m_cam!.Transform;
        // look down and to the side first: the roll must not pick up the rig's angles
        f.Camera.m_desiredYaw = 70f;
        f.Camera.m_desiredPitch = 30f;
        f.Stick(1f, 0f);
        f.Game.Run(1f);
        var local = cam.LocalEulerAngles;
        Assert.Equal(0f, Mathf.DeltaAngle(0f, local.X), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, local.Y), 2);
        // Only the size of the roll is checked, so either lean direction passes.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(0f, local.Z)) > 0.3f);

        f.Stick(0f, 0f);
        f.Game.Run(3f);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, cam.LocalEulerAngles.Z), 1);
    }

    [Fact]
    public void A_short_run_widens_the_view_slightly_and_it_returns_exactly()
    {
        using var f = new PlayerFixture();
        var cam = f.Camera.m_cam!;
        float init = cam.FieldOfView;
        f.Stick(0f, 1f);
        f.Game.Run(0.3f);
        f.Stick(0f, 0f);
        f.Game.Step();
        Assert.True(cam.FieldOfView > init && cam.FieldOfView < f.Camera.cameraZoom.runFOV);
        f.Game.Run(1f);
        Assert.Equal(init, cam.FieldOfView, 3);
    }
}
