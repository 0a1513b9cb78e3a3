using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The town's ambience sources; each night's save deals them new clips, never one clip to two sources.</summary>
public sealed class EnvironmentPartySounds : Component
{
    public EnvironmentPartySfx[] allSfxs = Array.Empty<EnvironmentPartySfx>();
    public AudioSource[] allSources = Array.Empty<AudioSource>();
    public List<EnvironmentPartySfx> partySfxs = new();

    protected override void Start() => ChangePartySounds();

    public void ChangePartySounds()
    {
        foreach (var source in allSources) if (source.Alive()) source.Enabled = false;
        partySfxs.Clear();
        partySfxs.AddRange(allSfxs);
        foreach (var source in allSources)
        {
            // with fewer clips than sources the sources left over stay silent
            if (partySfxs.Count == 0) break;
            int i = GameRandom.IntExclusive(0, partySfxs.Count);
            if (source.Alive()) source.Clip = partySfxs[i].myClip;
            partySfxs.RemoveAt(i);
            if (source.Alive()) source.Enabled = true;
        }
    }
}
