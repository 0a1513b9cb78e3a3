namespace Quillmere.Engine;

// the scene's physics world and walkable surface, made when first asked for
public sealed partial class Scene
{
    PhysicsWorld? physics;
    NavMeshWorld? navigation;

    /// <summary>The scene's physics: colliders, bodies, contacts, queries.</summary>
    public PhysicsWorld Physics => physics ??= new PhysicsWorld(this);

    /// <summary>The scene's walkable surface and its agents.</summary>
    public NavMeshWorld Navigation => navigation ??= new NavMeshWorld(this);

    internal bool HasPhysics => physics != null;

    partial void StepPhysics(float dt) => physics?.Step(dt);

    partial void UnloadPhysics()
    {
        physics?.Dispose();
        physics = null;
        navigation?.Clear();
        navigation = null;
    }
}
