namespace Quillmere.Game;

/// <summary>What a noise motion moves: the position, the rotation or both.</summary>
public enum TransformTarget
{
    Position = 0,
    Rotation = 1,
    Both = 2,
}
