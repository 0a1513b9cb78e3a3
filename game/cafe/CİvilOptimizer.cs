/*
 * Switches the listed objects off, then activates up to five picked at random.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Keeps five extra town characters out each day.</summary>
public sealed class CİvilOptimizer : Component
{
    public List<SceneObject> civils = new();

    public void OpenRandomFiveCivils()
    {
        foreach (var c in civils) c?.SetActive(false);
        // Picks are removed from a copy, so none repeats and civils stays whole; three entries
        // give three draws.
        var pool = new List<SceneObject>(civils);
        for (int i = 0; i < 5 && pool.Count > 0; i++)
        {
            int pick = GameRandom.IntExclusive(0, pool.Count);
            pool[pick]?.SetActive(true);
            pool.RemoveAt(pick);
        }
    }
}
