using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The in-game computer; holds the player's own desk computer.</summary>
public sealed class Computer : Component
{
    public PlayerComputer? playerComputer;
}
