/*
 * Advances two curve positions by elapsed time and scales the sampled curve values into an X/Y
 * offset, which stays readable until the next scroll or reset.
 */
using System.Numerics;

namespace Quillmere.Game;

/// <summary>Works out the camera pivot's bob offset from two scrolled curves.</summary>
public sealed class HeadBob
{
    public HeadBobData m_data;
    public float m_xScroll;
    public float m_yScroll;
    public bool m_resetted;
    public Vector3 m_finalOffset;
    public float m_currentStateHeight;

    public HeadBob(HeadBobData data, float moveBackwardsSpeedPercent, float moveSideSpeedPercent)
    {
        m_data = data;
        // Written into the caller's data object, so another HeadBob built on the same data would
        // change these factors here too.
        m_data.MoveBackwardsFrequencyMultiplier = moveBackwardsSpeedPercent;
        m_data.MoveSideFrequencyMultiplier = moveSideSpeedPercent;
        m_xScroll = 0f;
        m_yScroll = 0f;
        m_resetted = false;
        m_finalOffset = Vector3.Zero;
    }

    public Vector3 FinalOffset => m_finalOffset;

    public bool Resetted => m_resetted;

    public float CurrentStateHeight
    {
        get => m_currentStateHeight;
        set => m_currentStateHeight = value;
    }

    public void ScrollHeadBob(bool running, bool crouching, Vector2 input, float dt)
    {
        m_resetted = false;

        float amplitude = running ? m_data.runAmplitudeMultiplier : 1f;
        float frequency = running ? m_data.runFrequencyMultiplier : 1f;
        // Crouching replaces the running multipliers instead of combining with them.
        if (crouching)
        {
            amplitude = m_data.crouchAmplitudeMultiplier;
            frequency = m_data.crouchFrequencyMultiplier;
        }

        // Only an exact -1 counts as backwards, so -0.5 keeps factor 1; the sideways factor needs
        // Y at exactly 0, so diagonals don't get it.
        float direction = input.Y == -1f ? m_data.MoveBackwardsFrequencyMultiplier : 1f;
        if (input.X != 0f && input.Y == 0f) direction = m_data.MoveSideFrequencyMultiplier;

        m_xScroll += dt * m_data.xFrequency * frequency;
        m_yScroll += dt * m_data.yFrequency * frequency;

        m_finalOffset = new Vector3(
            m_data.xCurve.Evaluate(m_xScroll) * m_data.xAmplitude * amplitude * direction,
            m_data.yCurve.Evaluate(m_yScroll) * m_data.yAmplitude * amplitude * direction,
            0f);
    }

    public void ResetHeadBob()
    {
        // Stays true until the next scroll; zeroing both positions makes the bob restart from
        // curve time 0.
        m_resetted = true;
        m_xScroll = 0f;
        m_yScroll = 0f;
        m_finalOffset = Vector3.Zero;
    }
}
