using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's mains switch.</summary>
public sealed class ElectricalSwitch : Component
{
    public bool electric = true;
}
