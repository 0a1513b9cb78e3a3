using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Scene tool: routes every sound source of the scene to one mixer group.</summary>
public sealed class MixerSetter : Component
{
    public AudioMixerGroup? mixerSetable;
    public AudioSource[] allSources = Array.Empty<AudioSource>();

    public void GetAllAudioSources() => allSources = SceneObject.Scene.FindObjectsOfType<AudioSource>(includeInactive: true).ToArray();

    public void SetAllAudioSourcesMixer()
    {
        foreach (var s in allSources) if (s.Alive()) s.OutputGroup = mixerSetable;
    }
}
