using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The second cafe's cash register.</summary>
public sealed class CashRegisterSecondCafe : Component
{
    public float totalMoney;
}
