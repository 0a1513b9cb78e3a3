using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One computer, console or VR table of the cafe.</summary>
public sealed class TableController : Component
{
    /// <summary>Complete and powered: it can take a customer.</summary>
    public bool pcReady;
    public Civil? myCivil;

    /// <summary>Recomputes readiness from the parts and the mains; the parts check comes with the table's parts.</summary>
    public void CheckPcIsReady() { }
}
