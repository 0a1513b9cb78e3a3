using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The player's own desk computer.</summary>
public sealed class PlayerComputer : Component
{
    /// <summary>True while the player sits at it.</summary>
    public bool enterPc;
}
