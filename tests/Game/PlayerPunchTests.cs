using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Punching and the rude gesture with empty hands, pressed as the player does, in the real game scene.</summary>
public sealed class PlayerPunchTests : IDisposable
{
    readonly ClockScene s = new();
    // the sound device of the game's process, so made after it
    readonly SoundRecorder sounds = new();

    public PlayerPunchTests() => s.Step(5);

    public void Dispose()
    {
        sounds.Dispose();
        s.Dispose();
    }

    PlayerRay Ray => s.Ray;

    int Played(params string[] clips) => sounds.Played.Count(p => clips.Contains(p.clip) && p.source == Ray.mySource);

    [Fact]
    public void A_punch_costs_5_stamina_sounds_0_3_s_in_and_is_armed_again_after_1_3_s()
    {
        Ray.energy = 100f;
        s.Press("punch");
        // and a frame's rest at the standing rate since
        Assert.InRange(Ray.energy, 95f, 95.1f);
        Assert.False(Ray._punch);
        Assert.Equal("punch", Ray.currentHandAnim!.CurrentStateName);

        s.Game.Run(0.35f);
        Assert.Equal(1, Played("punchSfx", "punchSfx2"));
        float before = Ray.energy;
        s.Press("punch");            // still re-arming: nothing
        Assert.True(Ray.energy >= before);
        s.Game.Run(1f);
        Assert.True(Ray._punch);

        // too tired: below 5 nothing happens
        Ray.energy = 4.9f;
        s.Press("punch");
        Assert.True(Ray._punch);
        Assert.True(Ray.energy >= 4.9f);
    }

    [Fact]
    public void The_gesture_laughs_costs_nothing_and_blocks_punching_for_1_5_s()
    {
        Ray.energy = 50f;
        s.Press("finger");
        Assert.False(Ray._punch);
        Assert.Equal(1, Played("laugh"));
        Assert.True(Ray.energy >= 50f);

        s.Game.Run(1.4f);
        s.Press("punch");
        Assert.True(Ray.energy >= 50f);
        Assert.Equal(0, Played("punchSfx", "punchSfx2"));
        s.Game.Run(0.2f);
        Assert.True(Ray._punch);
    }

    [Fact]
    public void Held_items_and_panels_keep_the_fists_down()
    {
        Ray.energy = 100f;
        Ray.freezed = true;
        s.Press("punch");
        Assert.True(Ray._punch);
        Ray.freezed = false;

        Ray.takedItemName = "mop";
        s.Press("punch");
        s.Press("finger");
        Assert.True(Ray._punch);
        Assert.Equal(0, Played("laugh"));
    }
}
