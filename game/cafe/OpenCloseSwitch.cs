using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's open switch.</summary>
public sealed class OpenCloseSwitch : Component
{
    public bool isOn;

    /// <summary>The switch falls back to off without firing its events.</summary>
    public void ForceCloseSwitch() => isOn = false;
}
