using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Marks a hit-box of the player's fists or bat, so struck characters know what hit them.</summary>
public sealed class Punch : Component
{
    public bool baseballBat;
}
