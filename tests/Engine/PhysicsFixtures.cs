/*
 * Builds the scene pieces that the physics and navigation tests share, and records the contact
 * calls their objects receive. Box is the base: Floor is a Box placed so that its top lies at y =
 * 0, and Dynamic and Kinematic add a body to an object that already exists. Tests attach
 * CallRecorder while building the scene, step the game, then count its entries.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

/// <summary>Small builders for physics scenes.</summary>
internal static class PhysicsFixtures
{
    // the engine names only its own layers (0-7); the tests name the layers they use beyond those
    public const int ItemLayer = 8, GroundLayer = 11, WallLayer = 12, InteractableLayer = 13;

    /// <summary>Names the tests' layers in the current engine context.</summary>
    public static void NameLayers()
    {
        LayerMask.Define("Item", ItemLayer);
        LayerMask.Define("Ground", GroundLayer);
        LayerMask.Define("Wall", WallLayer);
        LayerMask.Define("Interactable", InteractableLayer);
    }

    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject(name, scene) { Layer = layer };
        o.Transform.Position = position;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return o;
    }

    /// <summary>
    /// A slab 1 m thick centred at y -0.5, so the expected heights in the tests can be read as
    /// heights above the floor.
    /// </summary>
    public static SceneObject Floor(Scene scene, float size = 40f, int layer = 0) =>
        Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size), layer);

    public static Rigidbody Dynamic(SceneObject o, float mass = 1f)
    {
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public static Rigidbody Kinematic(SceneObject o)
    {
        var rb = o.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        return rb;
    }
}

/// <summary>Writes down every contact and trigger call its object receives.</summary>
internal sealed class CallRecorder : Component
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Kept for reading after the run, so tests rely on a Collision still holding its contacts once
    /// the call has returned.
    /// </summary>
    public readonly List<Collision> Enters = new();

    /// <summary>
    /// Matches by prefix: "trigger-enter Crate" would also count an object named "Crate2", so names
    /// in a scene should not begin with one another.
    /// </summary>
    public int Count(string prefix) => Calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnCollisionEnter(Collision collision)
    {
        // The name is that of the other object: a ball landing on the floor records
        // "collision-enter Floor".
        Calls.Add("collision-enter " + collision.SceneObject.Name);
        Enters.Add(collision);
    }

    protected internal override void OnCollisionStay(Collision collision) => Calls.Add("collision-stay " + collision.SceneObject.Name);
    protected internal override void OnCollisionExit(Collision collision) => Calls.Add("collision-exit " + collision.SceneObject.Name);
    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("trigger-enter " + other.Name);
    protected internal override void OnTriggerStay(Collider other) => Calls.Add("trigger-stay " + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Calls.Add("trigger-exit " + other.Name);
}
