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
}
