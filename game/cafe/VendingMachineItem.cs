using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>On an item the vending machine sells: the code typed to buy it.</summary>
public sealed class VendingMachineItem : Component
{
    public int orderNumber;
}
