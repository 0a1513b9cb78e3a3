namespace Quillmere.Engine;

/// <summary>
/// What the host implements to make sound: voices start, change and stop as the engine says. Everything is read from
/// the <see cref="AudioVoice"/>; the engine decides when a voice ends (from its clip length), so headless runs agree.
/// </summary>
public interface IAudioBackend
{
    void Start(AudioVoice voice);

    /// <summary>Once a frame for every live voice, after the frame's tweens: volume, pitch, position may have changed.</summary>
    void Update(AudioVoice voice);

    void Stop(AudioVoice voice);

    /// <summary>Once a frame, after the voices.</summary>
    void SetListener(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation);
}

/// <summary>The default: no sound at all.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();
    public void Start(AudioVoice voice) { }
    public void Update(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void SetListener(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) { }
}

/// <summary>The engine's live voices and the backend that plays them.</summary>
public static class Audio
{
    static readonly List<AudioVoice> voices = new();
    static IAudioBackend backend = SilentAudioBackend.Instance;

    /// <summary>The host's sound device; null means silent. Voices already playing are handed to a new backend.</summary>
    public static IAudioBackend? Backend
    {
        get => backend;
        set
        {
            var next = value ?? SilentAudioBackend.Instance;
            if (next == backend) return;
            foreach (var v in voices) Safe(() => backend.Stop(v));
            backend = next;
            foreach (var v in voices) Safe(() => backend.Start(v));
        }
    }

    public static IReadOnlyList<AudioVoice> Voices => voices;

    internal static void Begin(AudioVoice v)
    {
        voices.Add(v);
        v.Source.voices.Add(v);
        Safe(() => backend.Start(v));
    }

    internal static void End(AudioVoice v)
    {
        int i = voices.IndexOf(v);
        if (i < 0) return;
        voices.RemoveAt(i);
        v.Source.VoiceEnded(v);
        Safe(() => backend.Stop(v));
    }

    /// <summary>The frame's audio step: voices move on by their clock and pitch, finished ones end.</summary>
    internal static void Advance(float dt, float unscaledDt)
    {
        bool paused = AudioListener.Pause;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (i >= voices.Count) continue;
            var v = voices[i];
            if (!v.Source.IsAlive) { End(v); continue; }
            if (!paused && !v.Paused)
            {
                float step = (v.Source.FollowsTimeScale ? dt : unscaledDt) * MathF.Abs(v.Pitch);
                float len = v.Clip.Length;
                v.Time += step;
                if (v.Time >= len)
                {
                    if (v.Loop && len > 0f) v.Time %= len;
                    else { End(v); continue; }
                }
            }
            try { backend.Update(v); }
            catch (Exception e) { Log.Exception(e, "Audio backend update"); }
        }
        var (pos, rot) = AudioListener.Pose;
        try { backend.SetListener(pos, rot); }
        catch (Exception e) { Log.Exception(e, "Audio backend listener"); }
    }

    /// <summary>Ends every voice of a scene that is going away.</summary>
    internal static void StopScene(Scene scene)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (i < voices.Count && (!voices[i].Source.IsAlive || voices[i].Source.SceneObject.Scene == scene)) End(voices[i]);
    }

    /// <summary>Back to a fresh process (tests).</summary>
    public static void Reset()
    {
        for (int i = voices.Count - 1; i >= 0; i--) End(voices[i]);
        AudioListener.ResetAll();
        AudioMixer.ResetMaster();
    }

    static void Safe(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Exception(e, "Audio backend"); }
    }
}
