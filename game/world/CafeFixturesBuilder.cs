using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The cafe's fixtures that the upgrade page buys, each hidden until bought: the hot-dog cart with its register
/// and vendor on the pavement (a market table stands there until then), the card terminal on the counter, the
/// burglar alarm over the door, the bigger speakers, and the toilet's fittings. The sliding door and the toilet
/// bowl come with the cafe; they too wait for their purchase.
/// </summary>
internal static class CafeFixturesBuilder
{
    public sealed record Parts(
        SceneObject HotDogCart, SceneObject MarketTable, CashRegister Register, Animator HotDogMan, PosTerminal Terminal,
        HomeAlarm Alarm, SceneObject Speaker2, SceneObject Speaker3, SceneObject Urinal, SceneObject Mirror, SceneObject Soap,
        SceneObject HandDryer, SceneObject SlidingDoor);

    /// <param name="speakers">The group the music app's first speaker hangs in.</param>
    /// <param name="hotDogPoint">Where a customer stands to buy a hot dog; it is turned to face the cart.</param>
    public static Parts Build(CafeBuilder.Places cafe, Transform speakers, Transform hotDogPoint)
    {
        var root = cafe.Root.Transform;
        var (cart, register, vendor) = HotDogCart(root, hotDogPoint);
        var market = MarketTable(root, hotDogPoint.Position + new Vector3(0, -0.1f, -0.9f));

        var counter = root.Find("Inner room/Counter")!;
        var terminalObj = World.Box(counter, "Card terminal", new Vector3(1.2f, 1.14f, -0.15f), new Vector3(0.12f, 0.1f, 0.2f), Palette.Dark);
        World.Box(terminalObj.Transform, "Screen", new Vector3(0, 0.051f, 0.03f), new Vector3(0.09f, 0.005f, 0.07f), new Color(0.3f, 0.7f, 0.9f));
        var terminal = terminalObj.AddComponent<PosTerminal>();
        terminal._source = terminalObj.AddComponent<AudioSource>();
        terminalObj.SetActive(false);

        var alarmObj = World.Box(root, "Burglar alarm", new Vector3(-2.6f, 3.1f, 0.16f), new Vector3(0.3f, 0.3f, 0.1f), new Color(0.85f, 0.85f, 0.85f));
        var lamp = World.Shape(alarmObj.Transform, "Lamp", ShapeKind.Sphere, new Vector3(0, 0, 0.06f), new Vector3(0.12f, 0.12f, 0.06f), new Color(0.9f, 0.15f, 0.1f));
        World.Glow(lamp, new Color(0.5f, 0.05f, 0.05f));
        var alarm = alarmObj.AddComponent<HomeAlarm>();
        alarm._source = alarmObj.AddComponent<AudioSource>();
        alarm._source.SpatialBlend = 0.5f;
        alarm.alarmSfx = AudioClip.Register("burglarAlarm", 2f);
        alarmObj.SetActive(false);

        var speaker2 = World.Group(speakers, "Speaker2", Vector3.Zero);
        foreach (float z in new[] { -0.3f, 0.3f })
            World.Box(speaker2.Transform, "Box", new Vector3(0, -0.1f, z), new Vector3(0.35f, 0.6f, 0.35f), Palette.Dark);
        speaker2.SetActive(false);
        var speaker3 = World.Group(speakers, "Speaker3", Vector3.Zero);
        foreach (float z in new[] { -0.45f, 0f, 0.45f })
            World.Box(speaker3.Transform, "Box", new Vector3(0, -0.15f, z), new Vector3(0.4f, 0.7f, 0.4f), new Color(0.12f, 0.12f, 0.14f));
        World.Box(speaker3.Transform, "Sub", new Vector3(0.1f, -2.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), new Color(0.12f, 0.12f, 0.14f));
        speaker3.SetActive(false);

        // the toilet's fittings: along the cubicle's side wall and beside the bowl
        var toilet = root.Find("Toilet")!;
        var urinal = Hidden(World.Box(toilet, "Urinal", new Vector3(-0.55f, 0.75f, 1.08f), new Vector3(0.4f, 0.6f, 0.22f), Color.white));
        var mirror = World.Box(toilet, "Mirror", new Vector3(-1.14f, 1.55f, 0.1f), new Vector3(0.03f, 0.6f, 0.5f), Palette.Glass);
        World.Glow(mirror, new Color(0.25f, 0.3f, 0.35f));
        Hidden(mirror);
        var soap = Hidden(World.Box(toilet, "Liquid soap", new Vector3(-1.12f, 1.15f, 0.45f), new Vector3(0.06f, 0.16f, 0.08f), new Color(0.3f, 0.6f, 0.9f)));
        var dryer = Hidden(World.Box(toilet, "Hand dryer", new Vector3(-1.1f, 1.3f, -0.45f), new Vector3(0.12f, 0.28f, 0.26f), new Color(0.75f, 0.75f, 0.78f)));

        var sliding = root.Find("Sliding door")!.SceneObject;
        sliding.SetActive(false);
        return new Parts(cart, market, register, vendor, terminal, alarm, speaker2, speaker3, urinal, mirror, soap, dryer, sliding);
    }

    static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// <summary>The cart on the pavement, facing the customer's point, with its register and vendor.</summary>
    static (SceneObject cart, CashRegister register, Animator vendor) HotDogCart(Transform root, Transform point)
    {
        // the customer stands in front of the cart, looking at it
        var at = point.Position + new Vector3(0, -0.1f, -0.95f);
        point.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        var cart = World.Group(root, "Hot dog cart", at);
        var t = cart.Transform;
        var body = World.Box(t, "Body", new Vector3(0, 0.55f, 0), new Vector3(1.6f, 0.9f, 0.7f), new Color(0.85f, 0.2f, 0.15f));
        body.AddComponent<BoxCollider>();
        World.Box(t, "Top", new Vector3(0, 1.02f, 0), new Vector3(1.66f, 0.05f, 0.76f), new Color(0.8f, 0.8f, 0.82f));
        foreach (float x in new[] { -0.6f, 0.6f })
            World.Shape(t, "Wheel", ShapeKind.Cylinder, new Vector3(x, 0.15f, 0.36f), new Vector3(0.3f, 0.05f, 0.3f), Palette.Dark);
        World.Shape(t, "Pole", ShapeKind.Cylinder, new Vector3(0.7f, 1.6f, -0.2f), new Vector3(0.04f, 1.2f, 0.04f), Palette.Dark);
        World.Shape(t, "Umbrella", ShapeKind.Sphere, new Vector3(0.7f, 2.2f, -0.2f), new Vector3(1.8f, 0.25f, 1.8f), new Color(0.95f, 0.85f, 0.2f));
        World.Sign(t, "Sign", new Vector3(0, 0.6f, 0.36f), "HOT DOG", 0.18f, Color.white, yaw: 180f);

        var registerObj = World.Box(t, "Cash register", new Vector3(-0.45f, 1.2f, 0.05f), new Vector3(0.4f, 0.3f, 0.35f), Palette.Dark);
        registerObj.Layer = GameLayers.Interactable;
        Interactables.Make(registerObj, "cashregister", Messages.CashRegisterName);
        var register = registerObj.AddComponent<CashRegister>();

        // the vendor behind the cart, asleep at night
        var vendor = World.Group(t, "Hot dog man", new Vector3(0.2f, 0f, -0.75f));
        World.Shape(vendor.Transform, "Body", ShapeKind.Capsule, new Vector3(0, 0.9f, 0), new Vector3(0.45f, 1.5f, 0.32f), Color.white);
        World.Shape(vendor.Transform, "Head", ShapeKind.Sphere, new Vector3(0, 1.75f, 0), new Vector3(0.26f, 0.3f, 0.28f), new Color(0.93f, 0.76f, 0.62f));
        World.Box(vendor.Transform, "Cap", new Vector3(0, 1.92f, 0), new Vector3(0.28f, 0.1f, 0.3f), new Color(0.85f, 0.2f, 0.15f));
        var anim = World.Flag(vendor, "sleep", "awake", "asleep");
        anim.Controller!.GetState("asleep")!.SetPose("Head", new Vector3(0, 1.6f, 0.1f));
        anim.Controller.GetState("awake")!.SetPose("Head", new Vector3(0, 1.75f, 0));
        cart.SetActive(false);
        return (cart, register, anim);
    }

    static SceneObject MarketTable(Transform root, Vector3 at)
    {
        var table = World.Group(root, "Market table", at);
        var top = World.Box(table.Transform, "Top", new Vector3(0, 0.75f, 0), new Vector3(1.4f, 0.06f, 0.7f), Palette.Wood);
        // on the doors' layer, which the walkers' surface is baked without: it stands in their lane only until the
        // cart replaces it, and a hole in the pavement's walkable surface would outlast it
        top.Layer = GameLayers.Door;
        top.AddComponent<BoxCollider>();
        foreach (var (x, z) in new[] { (-0.6f, -0.28f), (0.6f, -0.28f), (-0.6f, 0.28f), (0.6f, 0.28f) })
            World.Box(table.Transform, "Leg", new Vector3(x, 0.37f, z), new Vector3(0.05f, 0.74f, 0.05f), Palette.Wood);
        World.Box(table.Transform, "Crate", new Vector3(-0.3f, 0.88f, 0), new Vector3(0.4f, 0.2f, 0.3f), new Color(0.6f, 0.45f, 0.25f));
        return table;
    }
}
