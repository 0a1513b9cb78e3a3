/*
 * Gives game code static access to the physics of whichever scene is current. Each setting and
 * query is passed straight to that scene's physics world, and nothing is stored here, so the same
 * call can reach another world once the current scene changes. The signatures do carry one
 * decision of their own: the layer mask used when a caller names none.
 */
using System.Numerics;

namespace Quillmere.Engine;

/// <summary>Physics settings and queries of the current scene.</summary>
public static class Physics
{
    /// <summary>
    /// A mask, not a layer number: bit 2 alone, value 4, which matches the layer LayerMask names
    /// "Ignore Raycast". Passing it where a layer index is expected would mean layer 4.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int AllLayers = ~0;
    /// <summary>
    /// All bits except bit 2, so rays and sphere casts pass over that layer unless the caller gives
    /// a mask that includes it.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>
    /// Looked up on every call and not kept, so Gravity and the other settings belong to one
    /// scene's world and do not follow a scene change.
    /// </summary>
    static PhysicsWorld World => Runtime.CurrentScene.Physics;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, query);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, query);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, query);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, query);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.Linecast(start, end, out hit, layerMask, query);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.Linecast(start, end, out _, layerMask, query);

    /// <summary>
    /// The default here is every layer, unlike the casts: an object on layer 2 is found by an
    /// overlap but skipped by a default Raycast.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapBox(center, halfExtents, rotation, layerMask, query);

    /// <summary>
    /// Passes neither mask nor trigger option, so the defaults declared on the world's own method
    /// apply, not the ones written in this class.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => World.OverlapBox(center, halfExtents, Quaternion.Identity);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphere(center, radius, layerMask, query);
}
