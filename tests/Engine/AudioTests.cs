/*
 * Checks how long the voices of an audio source live, what ends them, and which gain and
 * distortion reach the backend. Clips are registered by name and length, and time passes only
 * through game.Step, so an expected end can be counted in frames. Tests that look at the output
 * put a recording backend in place before they play anything.
 */
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class AudioTests : IDisposable
{
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Starts at -1, which none of the checks expect, so a missing update cannot pass for
        /// silence.
        /// </summary>
        public float LastGain = -1, LastDistortion = -1;
        public void Start(AudioVoice v) => Calls.Add("start " + v.Clip.Name);
        public void Update(AudioVoice v) { LastGain = v.Gain; LastDistortion = v.Distortion; }
        public void Stop(AudioVoice v) => Calls.Add("stop " + v.Clip.Name);
        public void SetListener(System.Numerics.Vector3 p, System.Numerics.Quaternion r) { }
    }

    readonly TestGame game = new();
    readonly AudioSource source;

    public AudioTests()
    {
        AudioClip.Register("test-half", 0.5f);
        AudioClip.Register("test-shot", 0.2f);
        source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Get("test-half");
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1f, false, 1f, 0.45f, true)]
    [InlineData(1f, false, 1f, 0.55f, false)]
    [InlineData(2f, false, 1f, 0.2f, true)]
    [InlineData(2f, false, 1f, 0.3f, false)]
    [InlineData(1f, true, 1f, 2f, true)]
    // real-time playback goes on while the game is paused; game-time playback (below) does not
    [InlineData(1f, false, 0f, 0.55f, false)]
    public void Plays_for_the_clip_length_over_the_pitch(float pitch, bool loop, float timeScale, float seconds, bool playing)
    {
        source.Pitch = pitch;
        source.Loop = loop;
        GameTime.TimeScale = timeScale;
        source.Play();
        Assert.True(source.IsPlaying);
        // Rounds because a quotient such as 0.45 / 0.05 may land just under 9, and a plain cast
        // would lose a frame. At pitch 2 the 0.5 s clip lasts 0.25 s: still playing at 0.2, over
        // at 0.3.
        game.Step((int)MathF.Round(seconds / 0.05f), 0.05f);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Game_time_playback_freezes_at_time_scale_zero()
    {
        source.FollowsTimeScale = true;
        source.Play();
        GameTime.TimeScale = 0f;
        // 1.5 s of frames, three times the clip's length, must not move it. The 11 frames after
        // the scale returns make 0.55 s, just past its end.
        game.Step(30, 0.05f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time, 3);
        GameTime.TimeScale = 1f;
        game.Step(11, 0.05f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shot_plays_on_top_and_stop_ends_everything()
    {
        var backend = new RecordingBackend();
        Audio.Backend = backend;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioClip.Get("test-shot"), 0.5f);
        Assert.Equal(2, Audio.Voices.Count);

        game.Step(6, 0.05f); // the 0.2 s shot is over, the looping clip goes on
        // The shot has a voice of its own, so its end stops neither the looping clip nor the
        // source.
        Assert.Equal(new[] { "start test-half", "start test-shot", "stop test-shot" }, backend.Calls);
        Assert.True(source.IsPlaying);

        source.PlayOneShot(AudioClip.Get("test-shot"));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(Audio.Voices);
    }

    [Fact]
    public void Gain_takes_volume_mixer_and_listener_and_distortion_comes_from_the_filter()
    {
        var backend = new RecordingBackend();
        Audio.Backend = backend;
        source.Volume = 0.5f;
        source.SceneObject.AddComponent<AudioDistortionFilter>().DistortionLevel = 0.6f;
        Assert.True(AudioMixer.Master.SetFloat("volume", -6.0206f)); // half
        Assert.False(AudioMixer.Master.SetFloat("nope", 1f));
        source.PlayOneShot(AudioClip.Get("test-half"), 0.5f);
        game.Step();
        // Source volume, shot volume and mixer are each a half: 0.5 × 0.5 × 0.5 = 0.125.
        Assert.Equal(0.125f, backend.LastGain, 3);
        Assert.Equal(0.6f, backend.LastDistortion, 3);

        AudioMixer.Master.SetFloat("volume", -80f);
        game.Step();
        // Exactly zero: the bottom of the scale counts as silence, where the decibel formula alone
        // would leave 0.0001.
        Assert.Equal(0f, backend.LastGain);
    }

    [Fact]
    public void Play_on_awake_starts_on_each_enable_and_disabling_stops()
    {
        source.PlayOnAwake = true;
        // The source was already enabled when the flag was set, so it has to go off and on again
        // to start.
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play(); // a disabled source cannot play
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_destroyed_source_ends_its_voices()
    {
        // Looping, so the voice cannot end by itself and only the destruction can remove it.
        source.Loop = true;
        source.Play();
        source.SceneObject.Destroy();
        game.Step();
        Assert.Empty(Audio.Voices);
    }
}
