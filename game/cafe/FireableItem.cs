using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>An item that can catch fire (a PC case); the burning item destroys itself after a while.</summary>
public sealed class FireableItem : Component
{
    public Item? item;

    /// <summary>
    /// The table registry's fire roll lands here. No case catches fire yet: a fire needs its flames to be seen and
    /// an extinguisher to put it out, and until both are in the game a case would only burn away unseen.
    /// </summary>
    public void SpawnFire()
    {
    }
}
