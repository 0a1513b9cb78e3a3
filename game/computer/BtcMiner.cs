using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The stand-alone mining device.</summary>
public sealed class BtcMiner : Component
{
    public bool minerisWorking;
}
