namespace Quillmere.Engine;

public sealed class NavMeshWorld
{
    internal NavMeshWorld(Scene scene) => Scene = scene;
    public Scene Scene { get; }
    internal void Clear() { }
}
