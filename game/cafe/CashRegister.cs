using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's cash register; the player empties it by taking the money.</summary>
public sealed class CashRegister : Component
{
    public float totalMoney;

    public void Save() => SaveStore.SetFloat("cashregistertotalmoney", totalMoney);

    public void Load() => totalMoney = SaveStore.GetFloat("cashregistertotalmoney");
}
