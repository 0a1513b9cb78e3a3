using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>On a chair item: where a seated customer is put and where it glides to.</summary>
public sealed class Chair : Component
{
    public Transform? sitPos, sitPos2;
}
