using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A side counter of the fruit slot: how many of one symbol kind the last evaluation counted.</summary>
public sealed class FruitRightSide : Component
{
    public Text? countTxt;
    public int count;
}
