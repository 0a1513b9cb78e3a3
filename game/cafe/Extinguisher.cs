using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A fire extinguisher item; its water survives in its save slot.</summary>
public sealed class Extinguisher : Component
{
    public float fuel = 100f;
    /// <summary>Spraying while the player's button is down.</summary>
    public bool opened;

    public void Press() => opened = true;

    public void NoPress() => opened = false;
}
