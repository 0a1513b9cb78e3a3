using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Holds the sound source on its object at a fixed volume while enabled.</summary>
public sealed class VolumeForce : Component
{
    public float forcedVolume = 1f;
    public AudioSource? forcedAudioSource;

    protected override void Start() => forcedAudioSource = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (forcedAudioSource != null) forcedAudioSource.Volume = forcedVolume;
    }
}
