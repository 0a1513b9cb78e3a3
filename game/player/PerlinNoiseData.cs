namespace Quillmere.Game;

public enum TransformTarget
{
    Position = 0,
    Rotation = 1,
    Both = 2,
}

/// <summary>Tuning of a breathing motion.</summary>
public sealed class PerlinNoiseData
{
    public TransformTarget transformTarget;
    public float amplitude;
    public float frequency;
}
