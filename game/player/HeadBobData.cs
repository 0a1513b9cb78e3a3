using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Tuning of the head bob. The two direction factors are written by the controller at set-up.</summary>
public sealed class HeadBobData
{
    public AnimationCurve xCurve = new();
    public AnimationCurve yCurve = new();
    public float xAmplitude;
    public float yAmplitude;
    public float xFrequency;
    public float yFrequency;
    public float runAmplitudeMultiplier;
    public float runFrequencyMultiplier;
    public float crouchAmplitudeMultiplier;
    public float crouchFrequencyMultiplier;

    // despite the names these scale the bob's amplitude when moving back or sideways
    public float MoveBackwardsFrequencyMultiplier;
    public float MoveSideFrequencyMultiplier;
}
