using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A customer's request card on the player's computer.</summary>
public sealed class CustomerRequest : Component
{
    /// <summary>The customer gave up waiting; the card comes with the cafe software.</summary>
    public void PatientEnded() { }
}
