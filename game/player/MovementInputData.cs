/*
 * Keeps each value until it is overwritten, so a field the writer skips stays as it was.
 */
using System.Numerics;

namespace Quillmere.Game;

/// <summary>This frame's movement input, written by <see cref="InputHandler"/> and read by the controller.</summary>
public sealed class MovementInputData
{
    public Vector2 m_inputVector;
    public bool m_isRunning;
    public bool m_isCrouching;
    public bool m_crouchClicked;
    public bool m_jumpClicked;
    public bool m_runClicked;
    public bool m_runReleased;

    /// <summary>
    /// The threshold is on squared length: vectors shorter than about 0.00001 count as no input.
    /// </summary>
    public bool HasInput => m_inputVector.LengthSquared() >= 9.9999994e-11f;

    /// <summary>
    /// Leaves both run flags false, whereas InputHandler's unfrozen update sets exactly one.
    /// </summary>
    public void ResetInput()
    {
        m_inputVector = Vector2.Zero;
        m_isRunning = false;
        m_isCrouching = false;
        m_crouchClicked = false;
        m_jumpClicked = false;
        m_runClicked = false;
        m_runReleased = false;
    }
}
