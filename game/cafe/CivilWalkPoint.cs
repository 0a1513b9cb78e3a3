using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A point of the town's walk, lap, sport or bench sets; a sport point or bench takes one character.</summary>
public sealed class CivilWalkPoint : Component
{
    public Color color = Color.white;
    public bool sportAreaFull;
    /// <summary>Benches: where the body sits.</summary>
    public Transform? bankSitPosition;
}
