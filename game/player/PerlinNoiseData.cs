namespace Quillmere.Game;

/// <summary>Tuning of a breathing motion.</summary>
public sealed class PerlinNoiseData
{
    public TransformTarget transformTarget;
    public float amplitude;
    public float frequency;
}
