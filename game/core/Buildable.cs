using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Marks a collider build mode treats as a build surface.</summary>
public sealed class Buildable : Component
{
}
