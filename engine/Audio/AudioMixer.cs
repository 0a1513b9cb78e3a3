using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// A mixer with exposed float parameters by name. The master mixer exposes "volume" in decibels
/// (0 = unchanged, -80 = silent), as a settings slider writes it; voices routed to no group use the master.
/// </summary>
public sealed class AudioMixer
{
    readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioMixerGroup> groups = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        parameters["volume"] = 0f;
    }

    /// <summary>The current context's master mixer.</summary>
    public static AudioMixer Master => EngineContext.Current.Audio.master;

    public string Name { get; }

    public void ExposeParameter(string name, float value) => parameters[name] = value;

    /// <summary>False (and nothing changes) for a name that is not exposed.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.ContainsKey(name)) { Log.Warning($"Mixer '{Name}' has no exposed parameter '{name}'."); return false; }
        parameters[name] = value;
        return true;
    }

    public bool GetFloat(string name, out float value) => parameters.TryGetValue(name, out value);

    public AudioMixerGroup Group(string name)
    {
        if (!groups.TryGetValue(name, out var g)) groups[name] = g = new AudioMixerGroup(this, name);
        return g;
    }

    /// <summary>The "volume" parameter as a linear gain 0..(about 10).</summary>
    public float Gain => GetFloat("volume", out var db) ? DecibelsToGain(db) : 1f;

    public static float DecibelsToGain(float db) => db <= -80f ? 0f : MathF.Pow(10f, Math.Min(db, 20f) / 20f);

    internal static void ResetMaster() => EngineContext.Current.Audio.master = new AudioMixer("Master");
}

/// <summary>A named output of a mixer that sound sources route to.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
}

/// <summary>Where the player hears from (normally on the camera). The last enabled listener is the one used.</summary>
public sealed class AudioListener : Component
{
    static AudioState S => EngineContext.Current.Audio;

    /// <summary>Overall volume 0..1 on top of every mixer.</summary>
    public static float Volume
    {
        get => S.listenerVolume;
        set => S.listenerVolume = value;
    }

    /// <summary>Pauses every voice (their time stops) until cleared.</summary>
    public static bool Pause
    {
        get => S.listenerPause;
        set => S.listenerPause = value;
    }

    public static AudioListener? Current
    {
        get
        {
            var active = S.listeners;
            return active.Count > 0 ? active[^1] : null;
        }
    }

    protected internal override void OnEnable() => S.listeners.Add(this);
    protected internal override void OnDisable() => S.listeners.Remove(this);

    public static (Vector3 position, Quaternion rotation) Pose =>
        Current is { } l ? (l.Transform.Position, l.Transform.Rotation) : (Vector3.Zero, Quaternion.Identity);

    internal static void ResetAll()
    {
        var s = S;
        s.listeners.Clear();
        s.listenerVolume = 1f;
        s.listenerPause = false;
    }
}

/// <summary>Roughens every sound of the sound source on the same object; 0 is clean, 1 fully distorted.</summary>
public sealed class AudioDistortionFilter : Component
{
    float level = 0.5f;

    public float DistortionLevel
    {
        get => level;
        set => level = Mathf.Clamp01(value);
    }
}
