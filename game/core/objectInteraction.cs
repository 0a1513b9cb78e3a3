using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The toilet flush.</summary>
public sealed class objectInteraction : Component
{
    public void Siphon() { }
}
