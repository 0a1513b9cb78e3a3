namespace Quillmere.Game;

/// <summary>What the robot vacuum is doing.</summary>
public enum VacuumEnum
{
    /// <summary>Going to or resting at its dock.</summary>
    IDLE = 0,
    /// <summary>Heading for a piece of dirt.</summary>
    GOTOWORK = 1,
    /// <summary>Waiting for its next search.</summary>
    WAITING = 2,
}
