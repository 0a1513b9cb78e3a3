using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// Plays clips at its object's position. Playback is simulated here (a voice plays for its clip's length divided by
/// the pitch), so <see cref="IsPlaying"/> works headless; the host's <see cref="IAudioBackend"/> makes it audible.
/// </summary>
public sealed class AudioSource : Component
{
    internal readonly List<AudioVoice> voices = new(2);
    AudioVoice? main;
    float volume = 1f, spatialBlend, pendingTime;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Playback speed and pitch; 0 holds the sound where it is.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>0 = heard evenly everywhere, 1 = fully positional.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Distances for the host's roll-off of positional sound.</summary>
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 30f;

    /// <summary>Starts the clip each time the source is enabled. Off unless set, so a builder opts in.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>When set, playback follows game time (stops at time scale 0); otherwise real time, as sound usually does.</summary>
    public bool FollowsTimeScale { get; set; }

    /// <summary>Mixer output; none means the master mixer.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>True while any sound of this source (its clip or a one-shot) plays and is not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var v in voices)
                if (!v.Paused) return true;
            return false;
        }
    }

    /// <summary>Playback position of the clip in seconds; set before <see cref="Play"/> to start further in.</summary>
    public float Time
    {
        get => main?.Time ?? pendingTime;
        set
        {
            float len = Clip?.Length ?? 0f;
            float t = Mathf.Clamp(float.IsNaN(value) ? 0f : value, 0f, len);
            if (main != null) main.Time = t;
            else pendingTime = t;
        }
    }

    /// <summary>Starts the clip from the beginning (or the set time), replacing what the clip was playing.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        if (main != null) Audio.End(main);
        main = new AudioVoice(this, Clip, 1f, oneShot: false) { Time = Math.Min(pendingTime, Clip.Length) };
        pendingTime = 0f;
        Audio.Begin(main);
    }

    /// <summary>Plays a clip once on top of whatever the source plays; it does not stop or replace other sounds.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Audio.Begin(new AudioVoice(this, clip, Mathf.Clamp01(volumeScale), oneShot: true));
    }

    /// <summary>Stops every sound of the source, one-shots included.</summary>
    public void Stop()
    {
        pendingTime = 0f;
        for (int i = voices.Count - 1; i >= 0; i--) Audio.End(voices[i]);
    }

    public void Pause()
    {
        foreach (var v in voices) v.Paused = true;
    }

    public void UnPause()
    {
        foreach (var v in voices) v.Paused = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void VoiceEnded(AudioVoice v)
    {
        voices.Remove(v);
        if (v == main) main = null;
    }
}

/// <summary>One sound being played: a source's clip or a one-shot. The backend reads everything it needs from here.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        Id = ++EngineContext.Current.Audio.nextVoiceId;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
    }

    public long Id { get; }
    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public bool IsOneShot { get; }

    /// <summary>The one-shot's own volume (1 for the source's clip).</summary>
    public float VolumeScale { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }
    public bool Paused { get; internal set; }
    public bool Loop => !IsOneShot && Source.Loop;
    public float Pitch => Source.Pitch;
    public float SpatialBlend => Source.SpatialBlend;
    public Vector3 Position => Source.Transform.Position;

    /// <summary>Distortion from an <see cref="AudioDistortionFilter"/> on the source's object, 0 when there is none.</summary>
    public float Distortion
    {
        get
        {
            var f = Source.SceneObject.GetComponent<AudioDistortionFilter>();
            return f != null && f.Enabled ? f.DistortionLevel : 0f;
        }
    }

    /// <summary>What the host plays at: the source's volume, the one-shot's scale, the mixer and the listener.</summary>
    public float Gain
    {
        get
        {
            if (Source.Mute || AudioListener.Pause) return 0f;
            var mixer = Source.OutputGroup?.Mixer ?? AudioMixer.Master;
            float g = Source.Volume * VolumeScale * mixer.Gain * AudioListener.Volume;
            // a group's mixer still goes through the master
            if (mixer != AudioMixer.Master) g *= AudioMixer.Master.Gain;
            return g;
        }
    }

    public override string ToString() => $"{Clip.Name} on {Source}";
}
