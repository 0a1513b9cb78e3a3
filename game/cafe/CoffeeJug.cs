using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The coffee jug; it holds up to 1500 ml.</summary>
public sealed class CoffeeJug : Component
{
    public float coffeML;
}
