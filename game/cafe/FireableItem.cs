using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>An item that can catch fire (a PC case); the burning item destroys itself after a while.</summary>
public sealed class FireableItem : Component
{
    public Item? item;

    public void SpawnFire()
    {
        var burning = item ?? GetComponent<Item>();
        if (burning == null || burning.fired) return;
        burning.fired = true;
        burning.firedTimer = 0f;
    }
}
