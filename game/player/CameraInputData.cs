using System.Numerics;

namespace Quillmere.Game;

/// <summary>This frame's look input (x turns, y pitches), written by <see cref="InputHandler"/>.</summary>
public sealed class CameraInputData
{
    public Vector2 m_inputVector;

    public void ResetInput() => m_inputVector = Vector2.Zero;
}
