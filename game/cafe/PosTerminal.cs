using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The card terminal at the counter, active once bought.</summary>
public sealed class PosTerminal : Component
{
    public AudioSource? _source;

    public void PosSfx()
    {
        var clip = AudioManager.Instance?.creditCardBeep;
        if (_source != null && clip != null) _source.PlayOneShot(clip, 0.2f);
    }
}
