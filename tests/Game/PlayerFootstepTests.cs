/*
 * Checks which footstep and breathing clips the player makes, how often and how loudly. Each test
 * creates the fixture first and the SoundRecorder second, holds the stick for a set time and then
 * examines the recorded clips. Steps narrows the recording to footsteps, and the breathing test
 * searches the whole list.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public class PlayerFootstepTests
{
    [Theory]
    [InlineData("Asphalt", "stepAsphalt")]
    [InlineData("Concrete", "stepConcrete")]
    [InlineData("Dirt", "stepDirt")]
    [InlineData("Metal", "stepMetal")]
    [InlineData("Water", "stepWater")]
    [InlineData("Wood", "stepWood")]
    [InlineData("Grass", "stepConcrete")]   // any other tag sounds like concrete
    public void Steps_sound_of_the_ground_under_the_player(string surface, string clips)
    {
        using var f = new PlayerFixture(surface);
        using var sound = new SoundRecorder();
        // Half deflection stays under the run threshold, so the walking delay and walking volumes
        // apply.
        f.Stick(0f, 0.5f);
        f.Game.Run(2f);
        var steps = Steps(sound);
        Assert.InRange(steps.Count, 3, 5);  // one every walk delay (0.5 s)
        Assert.All(steps, s => Assert.StartsWith(clips, s.clip));
        var footsteps = f.Ray.GetComponent<Playerfootsteps>()!;
        float volume = surface == "Asphalt" ? footsteps.asphaltSfxWalk : footsteps.walkSoundVolume;
        Assert.All(steps, s => Assert.Equal(volume, s.volume, 4));
    }

    [Theory]
    [InlineData(false, "stepWater")]
    [InlineData(true, "stepWood")]
    public void Rain_outside_sounds_of_water_and_indoors_the_floor_decides(bool inside, string clips)
    {
        using var f = new PlayerFixture("Wood");
        using var sound = new SoundRecorder();
        f.Ray.GetComponent<Playerfootsteps>()!.gameManager = f.Manager;
        f.Manager.rainy = true;
        f.Ray.playerIsInside = inside;
        f.Stick(0f, 1f);
        f.Game.Run(2f);
        var steps = Steps(sound);
        // Assert.All passes on an empty list, so this line makes sure that steps were heard at
        // all.
        Assert.NotEmpty(steps);
        Assert.All(steps, s => Assert.StartsWith(clips, s.clip));
    }

    [Fact]
    public void Walking_back_steps_at_half_the_cadence()
    {
        using var f = new PlayerFixture();
        using var sound = new SoundRecorder();
        f.Stick(0f, -1f);
        f.Game.Run(4.5f);
        // With a first step near the start, the others fall at about 1.02, 2.03, 3.05 and 4.07 s,
        // and a sixth would come after the 4.5 s window.
        Assert.Equal(5, Steps(sound).Count);   // every 2 × 0.5 s, plus a frame each
    }

    [Fact]
    public void Breathing_starts_two_seconds_into_a_run_at_eighty_and_a_sigh_ends_it()
    {
        using var f = new PlayerFixture();
        using var sound = new SoundRecorder();
        f.Ray.energy = 81f;
        f.Stick(0f, 1f);
        f.Game.Run(0.5f);
        Assert.DoesNotContain(sound.Played, p => p.clip == "breath1" || p.clip == "breath2");
        f.Game.Run(2.2f);
        // The sigh shares the "breath" prefix, so it is excluded here; otherwise it could pass for
        // breathing.
        Assert.Contains(sound.Played, p => p.clip.StartsWith("breath", StringComparison.Ordinal) && p.clip != "breathStop");

        f.Stick(0f, 0f);
        f.Game.Run(1f);
        Assert.Contains(sound.Played, p => p.clip == "breathStop");
    }

    /// <summary>
    /// Relies on footstep clips being the ones whose names begin with "step", and keeps them in the
    /// order they were recorded.
    /// </summary>
    static List<(string clip, float volume, AudioSource source)> Steps(SoundRecorder r) =>
        r.Played.Where(p => p.clip.StartsWith("step", StringComparison.Ordinal)).ToList();
}
