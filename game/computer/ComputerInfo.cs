using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A table's card on the player's computer.</summary>
public sealed class ComputerInfo : Component
{
    public Text? pcNameTxt;
}
