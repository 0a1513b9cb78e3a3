namespace Quillmere.Engine;

/// <summary>
/// A sound by name. The engine only knows its name and length; the host supplies the samples (it synthesises them at
/// start-up) and may correct the length with <see cref="Register"/>. The same name always gives the same clip
/// (within one <see cref="EngineContext"/>).
/// </summary>
public sealed class AudioClip
{
    /// <summary>Length of a clip nobody registered, so headless play still ends.</summary>
    public const float DefaultLength = 1f;

    AudioClip(string name, float length)
    {
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; private set; }

    /// <summary>The clip with this name, created with the default length the first time.</summary>
    public static AudioClip Get(string name)
    {
        var clips = EngineContext.Current.Audio.clips;
        lock (clips)
        {
            if (!clips.TryGetValue(name, out var clip)) clips[name] = clip = new AudioClip(name, DefaultLength);
            return clip;
        }
    }

    /// <summary>Creates the clip or sets its length (the host calls this once it knows the samples).</summary>
    public static AudioClip Register(string name, float lengthSeconds)
    {
        var clip = Get(name);
        clip.Length = float.IsFinite(lengthSeconds) && lengthSeconds > 0f ? lengthSeconds : 0f;
        return clip;
    }

    public static bool Exists(string name)
    {
        var clips = EngineContext.Current.Audio.clips;
        lock (clips) return clips.ContainsKey(name);
    }

    public static IReadOnlyList<AudioClip> All
    {
        get
        {
            var clips = EngineContext.Current.Audio.clips;
            lock (clips) return clips.Values.ToArray();
        }
    }

    public override string ToString() => Name;
}
