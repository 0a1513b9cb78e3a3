using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A key of the vending machine's keypad: 0 to 9 are digits, 11 clears, 12 confirms.</summary>
public sealed class Number : Component
{
    public const int Clear = 11, Confirm = 12;

    public int number;
}
