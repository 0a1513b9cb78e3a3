using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The seat points of a chair; a customer sits down at <see cref="sitPos2"/>.</summary>
public sealed class Chair : Component
{
    public Transform? sitPos, sitPos2;
}
