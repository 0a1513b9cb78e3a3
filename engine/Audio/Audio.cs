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

/// <summary>The sound of one context: live voices, the backend, mixers, listeners and the clips by name.</summary>
internal sealed class AudioState
{
    public readonly List<AudioVoice> voices = new();
    public IAudioBackend backend = SilentAudioBackend.Instance;
    public AudioMixer master = new("Master");
    public readonly List<AudioListener> listeners = new();
    public float listenerVolume = 1f;
    public bool listenerPause;
    public readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    public long nextVoiceId;
}

/// <summary>The engine's live voices and the backend that plays them.</summary>
public static class Audio
{
    static AudioState S => EngineContext.Current.Audio;

    /// <summary>The host's sound device; null means silent. Voices already playing are handed to a new backend.</summary>
    public static IAudioBackend? Backend
    {
        get => S.backend;
        set
        {
            var s = S;
            var next = value ?? SilentAudioBackend.Instance;
            if (next == s.backend) return;
            foreach (var v in s.voices) Safe(() => s.backend.Stop(v));
            s.backend = next;
            foreach (var v in s.voices) Safe(() => s.backend.Start(v));
        }
    }

    public static IReadOnlyList<AudioVoice> Voices => S.voices;

    internal static void Begin(AudioVoice v)
    {
        var s = S;
        s.voices.Add(v);
        v.Source.voices.Add(v);
        Safe(() => s.backend.Start(v));
    }

    internal static void End(AudioVoice v)
    {
        var s = S;
        int i = s.voices.IndexOf(v);
        if (i < 0) return;
        s.voices.RemoveAt(i);
        v.Source.VoiceEnded(v);
        Safe(() => s.backend.Stop(v));
    }

    /// <summary>The frame's audio step: voices move on by their clock and pitch, finished ones end.</summary>
    internal static void Advance(float dt, float unscaledDt)
    {
        var s = S;
        var voices = s.voices;
        var backend = s.backend;
        bool paused = s.listenerPause;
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
        var voices = S.voices;
        for (int i = voices.Count - 1; i >= 0; i--)
            if (i < voices.Count && (!voices[i].Source.IsAlive || voices[i].Source.SceneObject.Scene == scene)) End(voices[i]);
    }

    /// <summary>Back to a fresh process (tests).</summary>
    public static void Reset()
    {
        var voices = S.voices;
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
