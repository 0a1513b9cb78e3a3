using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One room of the cafe and its temperature.</summary>
public sealed class TempatureRoom : Component
{
    public float temp = 24f;
    public float usuableTempDegree;
    public float softnessTemp = 24f;
}
