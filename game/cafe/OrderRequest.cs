using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A customer's food order card.</summary>
public sealed class OrderRequest : Component
{
    /// <summary>The order is closed; the card comes with the food orders.</summary>
    public void CloseButton() { }
}
