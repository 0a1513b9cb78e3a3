using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The thief who steals table parts.</summary>
public sealed class Robber : Component
{
    /// <summary>The box of stolen goods he carries out.</summary>
    public SceneObject? cardboard;
}
