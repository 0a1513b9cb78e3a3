using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One room of the cafe: the day's outdoor temperature plus its own offset, plus what its devices add.</summary>
public sealed class TempatureRoom : Component
{
    public float temp = 24f;
    /// <summary>The room's fixed offset from the outdoor temperature.</summary>
    public float usuableTempDegree;
    /// <summary>The temperature held between 10 and 40: what the thermometer shows.</summary>
    public float softnessTemp = 24f;

    protected override void Update() => softnessTemp = Math.Clamp(temp, 10f, 40f);
}
