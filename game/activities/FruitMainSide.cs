using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One column of the fruit slot board: its cells top to bottom, in the order they are filled.</summary>
public sealed class FruitMainSide : Component
{
    public int number;
    public FruitSide[] fruitSides = Array.Empty<FruitSide>();
}
