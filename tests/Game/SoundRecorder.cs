/*
 * Makes itself the global audio backend when constructed and lists clip name, volume scale and
 * source of each voice that starts. Dispose sets the backend to null and does not bring back an
 * earlier one.
 */
using Quillmere.Engine;

namespace Quillmere.Tests.Game;

/// <summary>A sound device that only writes down what starts playing.</summary>
internal sealed class SoundRecorder : IAudioBackend, IDisposable
{
    public SoundRecorder() => Audio.Backend = this;

    public List<(string clip, float volume, AudioSource source)> Played { get; } = new();

    public void Start(AudioVoice voice) => Played.Add((voice.Clip.Name, voice.VolumeScale, voice.Source));
    public void Update(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void SetListener(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) { }

    public void Dispose() => Audio.Backend = null;
}
