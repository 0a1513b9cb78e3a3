using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A chair item: where a seated customer is put and where it glides to.</summary>
public sealed class Chair : Component
{
    public Transform? sitPos, sitPos2;
}
