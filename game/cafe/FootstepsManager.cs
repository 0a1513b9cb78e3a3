using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's dirt bookkeeping.</summary>
public sealed class FootstepsManager : Component
{
    /// <summary>Dirt spawned in the first area (the one the tutorial asks to clean).</summary>
    public List<SceneObject> firstAreaDirt = new();

    public void Load()
    {
        if (SaveStore.GetString("cleancafe") != "cleaned") return;
        foreach (var dirt in firstAreaDirt) if (dirt.Alive()) Destroy(dirt);
        firstAreaDirt.Clear();
    }

    public FootprintsSpawnArea[] footprintsSpawnAreas = Array.Empty<FootprintsSpawnArea>();

    /// <summary>The floor area nearest to a place.</summary>
    public FootprintsSpawnArea? GetNearestTrashArea(Transform target)
    {
        FootprintsSpawnArea? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var area in footprintsSpawnAreas)
        {
            if (area == null) continue;
            float d = System.Numerics.Vector3.Distance(area.Transform.Position, target.Position);
            if (d < bestDistance) { bestDistance = d; best = area; }
        }
        return best;
    }

    /// <summary>Poo at a toilet; the dirt itself comes with the cleaning work.</summary>
    public void SpawnPoo(Toilet toilet) { }

    public void RandomSpawnPoo() { }

    /// <summary>Footprints an arriving customer brings in; the dirt itself comes with the cleaning work.</summary>
    public System.Collections.IEnumerator PlayerEnteredCafeSpawnFootsteps() { yield break; }

    public System.Collections.IEnumerator PlayerEnteredCafeSpawnTrash() { yield break; }
}
