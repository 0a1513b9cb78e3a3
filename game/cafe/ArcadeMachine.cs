using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>An arcade machine; its placed item tells whether it is built.</summary>
public sealed class ArcadeMachine : Component
{
    public Item? item;
    public Civil? myCivil;
    public bool used;
}
