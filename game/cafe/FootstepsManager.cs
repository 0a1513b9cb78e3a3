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
