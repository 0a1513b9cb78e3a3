using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The hot-dog cart's register: the vendor's own sales add to it now and then; the player takes the money.</summary>
public sealed class CashRegister : Component
{
    public const float Period = 200f;

    public float totalMoney;
    public float timer;

    protected override void Update()
    {
        timer += GameTime.DeltaTime;
        if (timer < Period) return;
        timer = 0f;
        if (GameRandom.Value > 0.5f) totalMoney += GameRandom.IntInclusive(10, 14);
    }

    public void Save() => SaveStore.SetFloat("cashregistertotalmoney", totalMoney);

    public void Load() => totalMoney = SaveStore.GetFloat("cashregistertotalmoney");
}
