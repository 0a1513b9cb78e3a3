using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The shop's delivery in town: the courier (hidden until a dispatch) on its navigation agent, the far points it
/// shows up at, the cargo point in front of the cafe, the point it leaves by, the row of delivery points beside
/// the garage door, the cargo-box templates and the burst shown where a box is opened.
/// </summary>
internal static class CourierBuilder
{
    public static readonly string[] BoxTemplates = { "cargobox_small", "cargobox_medium", "cargobox_long" };
    public const string BoxParticle = "boxSpawnParticle";
    public const string CourierTag = "camel";

    static readonly (string name, Vector3 size, Color color)[] Boxes =
    {
        ("cargobox_small", new Vector3(0.42f, 0.32f, 0.38f), new Color(0.72f, 0.55f, 0.34f)),
        ("cargobox_medium", new Vector3(0.56f, 0.44f, 0.48f), new Color(0.66f, 0.5f, 0.3f)),
        ("cargobox_long", new Vector3(0.7f, 0.28f, 0.42f), new Color(0.76f, 0.6f, 0.4f)),
    };

    static readonly Color Uniform = new(0.55f, 0.36f, 0.16f), Trousers = new(0.2f, 0.17f, 0.14f), Skin = new(0.86f, 0.68f, 0.52f);
    static readonly Color Tape = new(0.85f, 0.75f, 0.55f), Sticker = new(0.95f, 0.95f, 0.92f);

    // the town's far ends of the pavements and the road, inside the walkable surface
    static readonly Vector3[] TeleportPoints = { new(-30f, 0.1f, -4.5f), new(30f, 0.1f, -4.5f), new(-30f, 0.1f, -16.5f), new(30f, 0.1f, -16.5f) };
    static readonly Vector3 CargoPoint = new(-3.9f, 0.1f, -1.45f), LeavePoint = new(-30f, 0.1f, -10.5f);
    // beside the garage door along the front wall, clear of the doorway and the walkers' point in front
    const int DeliveryPoints = 5;
    const float FirstPointX = -2.7f, PointStep = -0.72f, PointZ = -0.55f, PointY = 0.12f;

    /// <summary>The courier, hidden, with its points; the boxes' delivery points; the box and burst templates.</summary>
    public sealed record Parts(Camel Camel, Transform[] DeliveryPoints, string[] BoxTemplates, string Particle);

    public static Parts Build(Scene scene)
    {
        var root = World.Group(scene, "Delivery", Vector3.Zero).Transform;
        RegisterTemplates();

        var points = World.Group(root, "Points", Vector3.Zero).Transform;
        var teleports = new Transform[TeleportPoints.Length];
        for (int i = 0; i < teleports.Length; i++) teleports[i] = World.Group(points, "CamelTeleport " + (i + 1), TeleportPoints[i]).Transform;
        var cargo = World.Group(points, "CargoPoint", CargoPoint).Transform;
        var leave = World.Group(points, "CamelLeavePoint", LeavePoint).Transform;
        var delivery = new Transform[DeliveryPoints];
        for (int i = 0; i < DeliveryPoints; i++)
            delivery[i] = World.Group(points, "CargoDelivery " + (i + 1), new Vector3(FirstPointX + i * PointStep, PointY, PointZ)).Transform;

        var camel = Courier(root, teleports[0].Position);
        camel.cargoPos = cargo;
        camel.spawnPointPos = leave;
        camel.camelTeleportPos = teleports;
        camel.SceneObject.SetActive(false);
        return new Parts(camel, delivery, BoxTemplates, BoxParticle);
    }

    /// <summary>The courier: a figure in a brown uniform and cap with a parcel under the arm, on its own agent.</summary>
    static Camel Courier(Transform root, Vector3 at)
    {
        var o = World.Group(root, "Camel", at);
        var t = o.Transform;
        World.Shape(t, "Legs", ShapeKind.Capsule, new Vector3(0, 0.45f, 0), new Vector3(0.36f, 0.9f, 0.3f), Trousers);
        World.Shape(t, "Body", ShapeKind.Capsule, new Vector3(0, 1.15f, 0), new Vector3(0.48f, 0.75f, 0.34f), Uniform);
        var head = World.Shape(t, "Head", ShapeKind.Sphere, new Vector3(0, 1.7f, 0), new Vector3(0.26f, 0.3f, 0.28f), Skin);
        World.Box(head.Transform, "Cap", new Vector3(0, 0.13f, 0.02f), new Vector3(0.28f, 0.08f, 0.3f), Uniform * 0.8f);
        World.Box(head.Transform, "Peak", new Vector3(0, 0.1f, 0.17f), new Vector3(0.24f, 0.02f, 0.12f), Uniform * 0.8f);
        var parcel = World.Box(t, "Parcel", new Vector3(0.3f, 1.05f, 0.12f), new Vector3(0.3f, 0.22f, 0.26f), Boxes[0].color);
        World.Box(parcel.Transform, "Tape", new Vector3(0, 0.112f, 0), new Vector3(0.06f, 0.004f, 0.26f), Tape);

        // the agent comes first, so it is on the surface when the courier sets off
        var agent = o.AddComponent<NavMeshAgent>();
        agent.Radius = 0.3f;
        agent.Height = 1.8f;
        agent.AngularSpeed = 360f;
        agent.Acceleration = 10f;
        var collider = o.AddComponent<CapsuleCollider>();
        collider.Radius = 0.28f;
        collider.Height = 1.8f;
        collider.Center = new Vector3(0, 0.9f, 0);
        o.AddComponent<Rigidbody>().IsKinematic = true;
        var source = o.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 15f;
        var info = o.AddComponent<ItemInfo>();
        info.itemTag = CourierTag;
        info.showedItemInfo = Ui.Current(Messages.CourierName);
        Interactables.Names(o, info, Messages.CourierName);

        var camel = o.AddComponent<Camel>();
        camel.myAgent = agent;
        camel.anim = o.AddComponent<Animator>();
        camel.anim.Controller = Gait();
        camel._camelSource = source;
        camel._camelSfx = AudioClip.Get("camelWhistle");
        camel.walkSpeed = 1.6f;
        camel.runSpeed = 3.4f;
        camel.stopSpeed = 0f;
        return camel;
    }

    /// <summary>Standing, walking (a slight lean) and running (leaning into it), by the bools "walk" and "run".</summary>
    static AnimatorController Gait()
    {
        var c = new AnimatorController("Camel");
        var stand = c.AddState("stand", 0.25f, loop: true);
        stand.SetPose("Body", new Vector3(0, 1.15f, 0), Quaternion.Identity);
        stand.SetPose("Head", new Vector3(0, 1.7f, 0), Quaternion.Identity);
        var walk = c.AddState("walk", 0.25f, loop: true);
        walk.SetPose("Body", new Vector3(0, 1.15f, 0.02f), QuaternionEx.Euler(5f, 0, 0));
        walk.SetPose("Head", new Vector3(0, 1.7f, 0.05f), Quaternion.Identity);
        var run = c.AddState("run", 0.2f, loop: true);
        run.SetPose("Body", new Vector3(0, 1.12f, 0.06f), QuaternionEx.Euler(14f, 0, 0));
        run.SetPose("Head", new Vector3(0, 1.64f, 0.15f), Quaternion.Identity);
        foreach (var flag in new[] { "walk", "run" })
        {
            c.AddParameter(flag, AnimatorParameterType.Bool);
            c.AddTransition("stand", flag).WhenTrue(flag);
            c.AddTransition(flag, "stand").WhenFalse(flag);
        }
        c.AddTransition("walk", "run").WhenTrue("run");
        c.AddTransition("run", "walk").WhenTrue("walk");
        c.DefaultState = "stand";
        return c;
    }

    static void RegisterTemplates()
    {
        foreach (var (name, size, color) in Boxes)
        {
            var (n, s, col) = (name, size, color);
            Templates.Register(n, scene => Box(scene, n, s, col));
        }
        Templates.Register(BoxParticle, scene =>
        {
            var o = new SceneObject(BoxParticle, scene);
            var fx = o.AddComponent<ParticleEffect>();
            fx.Kind = ParticleKind.Confetti;
            fx.Rate = 160f;
            fx.Radius = 0.3f;
            fx.Play();
            o.AddComponent<DestroyObject>()._destroyTime = 1.2f;
            return o;
        });
    }

    /// <summary>A taped cardboard box, its origin at its foot: the ray names it by its content once that is set.</summary>
    static SceneObject Box(Scene scene, string name, Vector3 size, Color color)
    {
        var o = new SceneObject(name, scene) { Layer = GameLayers.Item };
        var t = o.Transform;
        World.Box(t, "Body", new Vector3(0, size.Y / 2f, 0), size, color);
        World.Box(t, "Tape", new Vector3(0, size.Y + 0.002f, 0), new Vector3(0.08f, 0.004f, size.Z + 0.004f), Tape);
        World.Box(t, "Label", new Vector3(size.X * 0.22f, size.Y * 0.6f, -size.Z / 2f - 0.002f), new Vector3(size.X * 0.3f, size.Y * 0.3f, 0.004f), Sticker);
        var collider = o.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, size.Y / 2f, 0);
        collider.Size = size;
        o.AddComponent<Rigidbody>().Mass = 2f;
        var outline = o.AddComponent<Outline>();
        outline.OutlineColor = new Color(0.2f, 1f, 0.3f);
        outline.Enabled = false;
        var info = o.AddComponent<ItemInfo>();
        info.itemTag = "cargobox";
        info.showedItemInfo = Ui.Current(Messages.CargoBoxName);
        Interactables.Names(o, info, Messages.CargoBoxName);
        var box = o.AddComponent<CargoBox>();
        box.itemSpawnPos = World.Group(t, "ItemSpawnPos", new Vector3(0, size.Y + 0.05f, 0)).Transform;
        return o;
    }
}
