using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A fire extinguisher item; its water survives in its save slot.</summary>
public sealed class Extinguisher : Component
{
    public float fuel = 100f;
    public bool opened;
}
