using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One computer, console or VR table of the cafe.</summary>
public sealed class TableController : Component
{
    /// <summary>Complete and powered: it can take a customer.</summary>
    public bool pcReady;
    public Civil? myCivil;
}
