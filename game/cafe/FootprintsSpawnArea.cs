using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One floor area of the cafe and the dirt lying in it.</summary>
public sealed class FootprintsSpawnArea : Component
{
    public List<SceneObject> SpawnedDirtyObjects = new();
}
