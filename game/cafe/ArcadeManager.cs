/*
 * Rebuilds readyMachines from allMachines on each call, so the list is a snapshot that does not
 * follow later changes to a machine.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

public sealed class ArcadeManager : Component
{
    public List<ArcadeMachine> allMachines = new();
    public List<ArcadeMachine> readyMachines = new();

    /// <summary>The built machines nobody plays at.</summary>
    public void CheckMachinesIsReady()
    {
        readyMachines.Clear();
        foreach (var m in allMachines) if (m.Alive() && m.item != null && m.item.builded && !m.used) readyMachines.Add(m);
    }
}
