using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The held mop: its foam while a stroke runs.</summary>
public sealed class MopPrefab : Component
{
    public ParticleEffect? bublePrefab;
}
