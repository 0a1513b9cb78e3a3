using Quillmere.Engine;

namespace Quillmere.Game;

public sealed class ArcadeManager : Component
{
    public List<ArcadeMachine> allMachines = new();
}
