using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Marks the one customer who takes the hobo's USB drive.</summary>
public sealed class TuxedoGuy : Component
{
}
