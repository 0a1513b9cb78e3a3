using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's dirt bookkeeping.</summary>
public sealed class FootstepsManager : Component
{
    /// <summary>Dirt spawned in the first area (the one the tutorial asks to clean).</summary>
    public List<SceneObject> firstAreaDirt = new();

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

    public void Load()
    {
        if (SaveStore.GetString("cleancafe") != "cleaned") return;
        foreach (var dirt in firstAreaDirt) if (dirt.Alive()) Destroy(dirt);
        firstAreaDirt.Clear();
    }

    /// <summary>Takes a piece of dirt off the books and shrinks it away.</summary>
    public void DestroyMe(Trash trash)
    {
        if (!trash.Alive() || trash.deleted) return;
        trash.deleted = true;
        firstAreaDirt.Remove(trash.SceneObject);
        var o = trash.SceneObject;
        o.Transform.TweenScale(0f, 0.2f).OnComplete(() => { if (o.IsAlive) Destroy(o); });
    }
}
