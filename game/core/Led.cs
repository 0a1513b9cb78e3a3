using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Marks an LED strip; the game manager shows and hides the strips.</summary>
public sealed class Led : Component
{
}
