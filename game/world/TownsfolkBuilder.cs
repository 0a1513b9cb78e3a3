using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The town's characters and what they walk between: a dozen pedestrians on the pavements, the walk, lap, sport and
/// bench points, the cafe's pay point, tip-box point and door trigger, and the baked walkable surface.
/// </summary>
internal static class TownsfolkBuilder
{
    public const int Count = 12;

    static readonly Color[] Shirts =
    {
        new(0.75f, 0.25f, 0.22f), new(0.22f, 0.45f, 0.75f), new(0.3f, 0.62f, 0.35f), new(0.85f, 0.65f, 0.2f),
        new(0.55f, 0.3f, 0.65f), new(0.2f, 0.6f, 0.62f), new(0.9f, 0.5f, 0.55f), new(0.4f, 0.4f, 0.45f),
    };
    static readonly Color Skin = new(0.92f, 0.76f, 0.62f);
    static readonly Color Trousers = new(0.18f, 0.2f, 0.28f);
    static readonly Color Note = new(0.45f, 0.7f, 0.4f);

    public sealed record Parts(
        Transform[] WalkPoints, Transform[] RunPoints, Transform[] SportPoints, Transform[] BenchPoints,
        Transform PayPoint, Transform TipBoxPoint, Transform HotDogPoint, List<Civil> Civils, Text Time,
        SceneObject NoNewCustomers, Transform ClockCanvas, ToiletManager? Toilets);

    public static Parts Build(Scene scene, TownBuilder.Places town, CafeBuilder.Places cafe)
    {
        var root = World.Group(scene, "Townsfolk", Vector3.Zero).Transform;
        SolidPlaces(town.Root.Transform, cafe.Root.Transform);
        Navigation(root);

        var points = World.Group(root, "Points", Vector3.Zero).Transform;
        var walk = WalkPoints(points);
        var run = Set(points, "Run", Color.red,
            new(-20f, 0.1f, -4.5f), new(20f, 0.1f, -4.5f), new(20f, 0.1f, -16f), new(-20f, 0.1f, -16f));
        var sport = Set(points, "Sport", new Color(1f, 0.6f, 0.1f), new(27f, 0.1f, -3f), new(29.5f, 0.1f, -3f));
        var benches = Benches(points);
        var pay = Point(points, "PayPoint", new Vector3(1.2f, 0.1f, CafeBuilder.Depth - 2.75f), Color.green).Transform;
        var tipBox = Point(points, "TipBoxPoint", new Vector3(-1.3f, 0.1f, CafeBuilder.Depth - 2.75f), Color.green).Transform;
        var hotDog = Point(points, "HotDogPoint", new Vector3(5f, 0.1f, -2.5f), Color.green).Transform;

        var canvas = Ui.Canvas(scene, "CustomerCanvas", sortingOrder: 5, keyboard: false);
        var people = World.Group(root, "Characters", Vector3.Zero).Transform;
        var civils = new List<Civil>();
        // one controller for the whole crowd: it only describes the poses, each animator keeps its own state
        var poses = Poses();
        for (int i = 0; i < Count; i++) civils.Add(Character(people, i, walk[i % walk.Length].Position, poses));
        var setter = World.Add<CivilSetter>(root, "CivilSetter");
        setter.SettedCivils = civils.ToArray();
        setter.GetCivilComponents();
        setter.GetDollar();

        var (time, none) = Clock(canvas.Transform);
        var toilets = Toilets(root, cafe.Root.Transform);
        PayPoint(root, canvas.Transform, pay);
        Door(root, canvas.Transform);
        return new Parts(walk, run, sport, benches, pay, tipBox, hotDog, civils, time, none, canvas.Transform, toilets);
    }

    /// <summary>More characters like the dozen, walking the same points: for measuring a busier town. Call while the scene is built.</summary>
    internal static void AddCharacters(Scene scene, int count)
    {
        var manager = scene.FindObjectOfType<CivilManager>(includeInactive: true)!;
        var setter = scene.FindObjectOfType<CivilSetter>(includeInactive: true)!;
        var people = scene.Find("Townsfolk/Characters")!.Transform;
        var more = new List<Civil>();
        var poses = manager.allCivils.Count > 0 && manager.allCivils[0].anim?.Controller is { } shared ? shared : Poses();
        for (int i = manager.allCivils.Count, end = i + count; i < end; i++)
            more.Add(Character(people, i, manager.civilWalkPosition[i % manager.civilWalkPosition.Length].Position, poses));
        manager.allCivils.AddRange(more);
        setter.SettedCivils = more.ToArray();
        setter.GetCivilComponents();
        setter.GetDollar();
        setter.SettedCivils = manager.allCivils.ToArray();
    }

    // the bake needs solid floors and walls; the places that have no collider yet get a plain one
    static void SolidPlaces(Transform town, Transform cafe)
    {
        foreach (var path in new[] { "Ground", "Street/Road", "Street/Side road", "Street/Pavement", "Street/Far pavement", "Street/Kerb", "Street/Far kerb" })
            Solid(town.Find(path));
        var buildings = town.Find("Buildings");
        if (buildings != null) foreach (var b in buildings.Children) Solid(b.Find("Body"));
        foreach (var path in new[] { "Building/Floor", "Building/Front left", "Building/Front right", "Building/Back wall", "Building/Left wall", "Building/Right wall", "Inner room/Counter/Counter body" })
            Solid(cafe.Find(path));
    }

    static void Solid(Transform? t)
    {
        if (t != null && t.SceneObject.GetComponent<Collider>() == null) t.SceneObject.AddComponent<BoxCollider>();
    }

    static void Navigation(Transform root)
    {
        var surface = World.Add<NavMeshSurface>(root, "NavMeshSurface");
        // a little under the bodies' width, so the toilet's narrow doorway keeps a lane
        surface.AgentRadius = 0.25f;
        surface.AgentHeight = 1.8f;
        // ceilings and roofs are not for walking
        surface.WalkableLayers = Physics.AllLayers & ~GameLayers.Mask(GameLayers.Wall);
        // doors open and close; the bake sees the doorways free
        surface.ObstacleLayers = Physics.AllLayers & ~GameLayers.Mask(GameLayers.Door);
        // the streets around the cafe and the rooms behind it, not the whole ground
        surface.Settings.Area = Bounds.FromMinMax(new Vector3(-32f, -1f, -19f), new Vector3(32f, 4f, CafeRoomsBuilder.Back + 1f));
    }

    static Transform[] WalkPoints(Transform parent)
    {
        var spots = new List<Vector3>();
        foreach (float x in new[] { -26f, -18f, -10f, -4f, 4f, 10f, 18f, 26f }) spots.Add(new Vector3(x, 0.1f, x % 8f == 0 ? -2.5f : -5f));
        // either side of the cafe's front, clear of its doorway
        spots.Add(new Vector3(-4.5f, 0.1f, -1.6f));
        spots.Add(new Vector3(4.8f, 0.1f, -1.8f));
        foreach (float x in new[] { -22f, -8f, 8f, 22f }) spots.Add(new Vector3(x, 0.1f, -16f));
        return Set(parent, "Walk", new Color(0.2f, 0.9f, 0.9f), spots.ToArray());
    }

    static Transform[] Set(Transform parent, string name, Color color, params Vector3[] positions)
    {
        var group = World.Group(parent, name + " points", Vector3.Zero).Transform;
        var result = new Transform[positions.Length];
        for (int i = 0; i < positions.Length; i++) result[i] = Point(group, name + " " + (i + 1), positions[i], color).Transform;
        return result;
    }

    static SceneObject Point(Transform parent, string name, Vector3 position, Color color)
    {
        var o = World.Group(parent, name, position);
        o.AddComponent<CivilWalkPoint>().color = color;
        return o;
    }

    /// <summary>Two benches by the kerb, facing the road; the body sits a little back on the seat.</summary>
    static Transform[] Benches(Transform parent)
    {
        var group = World.Group(parent, "Bench points", Vector3.Zero).Transform;
        var result = new List<Transform>();
        foreach (float x in new[] { -6.5f, 7f })
        {
            var bench = World.Group(group, "Bench " + (result.Count + 1), new Vector3(x, 0.1f, -6.1f));
            bench.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
            World.Box(bench.Transform, "Seat", new Vector3(0, 0.42f, -0.1f), new Vector3(1.6f, 0.08f, 0.45f), Palette.Wood);
            World.Box(bench.Transform, "Back", new Vector3(0, 0.75f, -0.33f), new Vector3(1.6f, 0.45f, 0.06f), Palette.Wood);
            // the body's root sits on the seat, as on a chair
            var seat = World.Group(bench.Transform, "Sit position", new Vector3(0, 0.42f, -0.15f));
            var point = bench.AddComponent<CivilWalkPoint>();
            point.color = Color.blue;
            point.bankSitPosition = seat.Transform;
            result.Add(bench.Transform);
        }
        return result.ToArray();
    }

    /// <summary>A capsule body with a head, its agent, colliders, sounds, banknotes and the not-paid banner.</summary>
    static Civil Character(Transform parent, int index, Vector3 position, AnimatorController poses)
    {
        var o = World.Group(parent, "Civil " + (index + 1), position);
        var t = o.Transform;
        bool girl = index % 2 == 1;
        var shirt = Shirts[index % Shirts.Length];
        World.Shape(t, "Legs", ShapeKind.Capsule, new Vector3(0, 0.45f, 0), new Vector3(0.36f, 0.9f, 0.3f), Trousers);
        var body = World.Shape(t, "Body", ShapeKind.Capsule, new Vector3(0, 1.15f, 0), new Vector3(0.46f, 0.75f, 0.32f), shirt);
        var head = World.Shape(t, "Head", ShapeKind.Sphere, new Vector3(0, 1.7f, 0), new Vector3(0.26f, 0.3f, 0.28f), Skin);
        World.Box(head.Transform, "Hair", new Vector3(0, 0.1f, -0.02f), new Vector3(0.27f, girl ? 0.16f : 0.1f, girl ? 0.3f : 0.26f), girl ? new Color(0.45f, 0.25f, 0.12f) : Palette.Dark);
        World.Box(head.Transform, "Nose", new Vector3(0, -0.01f, 0.14f), new Vector3(0.04f, 0.05f, 0.04f), Skin * 0.92f);
        // the body parts' colliders belong to the knock-down and stay off while standing
        body.AddComponent<BoxCollider>();
        head.AddComponent<SphereCollider>();

        var hand = World.Group(t, "RightHand", new Vector3(0.28f, 1.05f, 0.25f)).Transform;
        foreach (var note in new[] { "One Dollar Bill", "Five Dollar Bill", "Ten Dollar Bill", "Twenty Dollar Bill", "Hundred Dollar Bill" })
        {
            var bill = World.Box(hand, note, Vector3.Zero, new Vector3(0.16f, 0.01f, 0.08f), Note);
            bill.AddComponent<ItemInfo>().itemTag = "dollar";
            // a little larger than the note, which is thin and seen nearly edge-on across the counter
            var grip = bill.AddComponent<BoxCollider>();
            grip.Size = new Vector3(0.2f, 0.06f, 0.12f);
            grip.IsTrigger = true;
        }
        World.Shape(hand, "CigaretteForAI", ShapeKind.Cylinder, new Vector3(0, 0.02f, 0.05f), new Vector3(0.015f, 0.08f, 0.015f), Color.white);
        World.Group(hand, "RightHandVR", Vector3.Zero);
        World.Group(hand, "RightJoystickHand", Vector3.Zero);
        World.Group(t, "LeftHandVR", new Vector3(-0.28f, 1.05f, 0.25f));
        World.Group(head.Transform, "VrHeadsetPositionsAndRotations", new Vector3(0, 0.02f, 0.1f));

        // the banner's holder is two levels above it, where the emoji bubbles sit too
        var holder = World.Group(t, "Banner holder", new Vector3(0, 2.15f, 0)).Transform;
        var frame = World.Group(holder, "Banner frame", Vector3.Zero).Transform;
        var banner = World.Group(frame, "NoPayedObj", Vector3.Zero);
        var label = banner.AddComponent<WorldText>();
        label.Text = Ui.Current(Messages.NotPaid);
        label.Height = 0.16f;
        label.Color = new Color(1f, 0.3f, 0.25f);
        label.Billboard = true;
        var timer = World.Group(banner.Transform, "timer", new Vector3(0, -0.2f, 0)).Transform;
        var count = World.Group(timer, "Count", Vector3.Zero).AddComponent<WorldText>();
        count.Height = 0.14f;
        count.Color = Color.white;
        count.Billboard = true;
        var bubbles = World.Group(holder, "Emojies", new Vector3(0, 0.3f, 0)).AddComponent<Emojies>();

        var collider = o.AddComponent<CapsuleCollider>();
        collider.Radius = 0.28f;
        collider.Height = 1.8f;
        collider.Center = new Vector3(0, 0.9f, 0);
        var rb = o.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var agent = o.AddComponent<NavMeshAgent>();
        agent.Radius = 0.3f;
        agent.Height = 1.8f;
        agent.AngularSpeed = 360f;
        var source = o.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 5f;
        o.AddComponent<AudioDistortionFilter>();
        o.AddComponent<Animator>().Controller = poses;
        // the player's interaction ray names a customer by this tag (taking the payment)
        o.AddComponent<ItemInfo>().itemTag = "civilplaceholder";

        var civil = o.AddComponent<Civil>();
        civil.isGirl = girl;
        civil.walkSpeed = girl ? 1.3f : 1.45f;
        civil.runSpeed = 3.2f;
        civil.stopSpeed = 0f;
        civil.speed = civil.walkSpeed;
        civil.myEnum = CivilEnum.Waiting;
        civil.patientCounter = 4f + index % 3;
        civil.emojies = bubbles;
        return civil;
    }

    /// <summary>The clock at the top right, and under it the sign that no customers come at night.</summary>
    static (Text time, SceneObject none) Clock(Transform canvas)
    {
        var panel = Ui.Panel(canvas, "Clock", new Vector2(170, 64), new Vector2(-30, -30), new Vector2(1f, 1f), new Color(0f, 0f, 0f, 0.5f), 12f);
        panel.RectTransform.Pivot = new Vector2(1f, 1f);
        var time = Ui.Label(panel.Transform, "Time", "08:00", 40f, TextAnchor.MiddleCenter);
        var none = Ui.Panel(canvas, "NoNewCustomers", new Vector2(420, 50), new Vector2(-30, -104), new Vector2(1f, 1f), new Color(0.1f, 0.1f, 0.15f, 0.7f), 12f);
        none.RectTransform.Pivot = new Vector2(1f, 1f);
        Ui.Label(none.Transform, "Label", Messages.NoNewCustomers, 26f, TextAnchor.MiddleCenter, Ui.Muted);
        return (time, none.SceneObject);
    }

    /// <summary>
    /// The body's poses: standing, seated (on a bench or a chair, the root on the seat), squats and push-ups, each
    /// reached by its bool and left when it clears.
    /// </summary>
    static AnimatorController Poses()
    {
        var c = new AnimatorController("Civil");
        var stand = c.AddState("stand", 0.3f, loop: true);
        stand.SetPose("Legs", new Vector3(0, 0.45f, 0), Quaternion.Identity);
        stand.SetPose("Body", new Vector3(0, 1.15f, 0), Quaternion.Identity);
        stand.SetPose("Head", new Vector3(0, 1.7f, 0), Quaternion.Identity);
        var forward = QuaternionEx.Euler(90f, 0, 0);
        var sit = c.AddState("sit", 0.4f, loop: true);
        sit.SetPose("Legs", new Vector3(0, 0.06f, 0.22f), forward);
        sit.SetPose("Body", new Vector3(0, 0.38f, -0.05f), Quaternion.Identity);
        sit.SetPose("Head", new Vector3(0, 0.93f, -0.05f), Quaternion.Identity);
        var squat = c.AddState("squat", 0.6f, loop: true);
        squat.SetPose("Legs", new Vector3(0, 0.3f, 0.05f), QuaternionEx.Euler(35f, 0, 0));
        squat.SetPose("Body", new Vector3(0, 0.82f, -0.08f), QuaternionEx.Euler(15f, 0, 0));
        squat.SetPose("Head", new Vector3(0, 1.34f, 0.02f), Quaternion.Identity);
        var pushup = c.AddState("pushup", 0.6f, loop: true);
        pushup.SetPose("Legs", new Vector3(0, 0.2f, -0.5f), forward);
        pushup.SetPose("Body", new Vector3(0, 0.28f, 0.12f), forward);
        pushup.SetPose("Head", new Vector3(0, 0.33f, 0.62f), Quaternion.Identity);
        foreach (var (flag, state) in new[] { ("sitbank", "sit"), ("startsquad", "squat"), ("startpushup", "pushup") })
        {
            c.AddParameter(flag, AnimatorParameterType.Bool);
            c.AddTransition("stand", state).WhenTrue(flag);
            c.AddTransition(state, "stand").WhenFalse(flag);
        }
        IdleClips(c);
        c.DefaultState = "stand";
        return c;
    }

    /// <summary>
    /// The five idle clips played at a walk point ("idleCount" 1 to 5): a look round, a glance at the phone, a
    /// stretch, a shift of weight and a look the other way. Each calls the character back at its end, and a
    /// character sent on meanwhile (the number cleared) leaves it at once.
    /// </summary>
    static void IdleClips(AnimatorController c)
    {
        c.AddParameter("idleCount", AnimatorParameterType.Int);
        var clips = new (float seconds, Vector3 body, Vector3 head)[]
        {
            (3f, Vector3.Zero, new Vector3(0, 40f, 0)),
            (4.5f, new Vector3(6f, 0, 0), new Vector3(28f, 0, 0)),
            (3.5f, new Vector3(-8f, 0, 0), new Vector3(-22f, 0, 0)),
            (2.5f, new Vector3(0, 0, 5f), new Vector3(0, 0, -6f)),
            (4f, Vector3.Zero, new Vector3(0, -45f, 0)),
        };
        for (int i = 0; i < clips.Length; i++)
        {
            int number = i + 1;
            string name = "idle" + number;
            var (seconds, body, head) = clips[i];
            var clip = c.AddState(name, seconds);
            clip.PoseTime = 0.6f;
            clip.SetPose("Legs", new Vector3(0, 0.45f, 0), Quaternion.Identity);
            clip.SetPose("Body", new Vector3(0, 1.15f, 0), QuaternionEx.Euler(body));
            clip.SetPose("Head", new Vector3(0, 1.7f, 0), QuaternionEx.Euler(head));
            clip.AddEvent(seconds, nameof(Civil.IdleEnd));
            c.AddTransition("stand", name).When("idleCount", AnimatorConditionMode.Equals, number);
            c.AddTransition(name, "stand").When("idleCount", AnimatorConditionMode.NotEqual, number);
            c.AddTransition(name, "stand").WhenFinished();
        }
    }

    /// <summary>Where customers stand at each toilet and where they walk when they leave it.</summary>
    static ToiletManager? Toilets(Transform root, Transform cafe)
    {
        var toilets = cafe.SceneObject.GetComponentsInChildren<Toilet>(includeInactive: true);
        if (toilets.Count == 0) return null;
        var manager = World.Add<ToiletManager>(root, "ToiletManager");
        manager.toilets = toilets.ToArray();
        foreach (var toilet in toilets)
        {
            // in front of the bowl, facing away from it
            var spot = World.Group(toilet.Transform, "Walk position", new Vector3(0, -0.22f, -0.5f));
            spot.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
            toilet.walkPosition = spot.Transform;
        }
        var door = toilets[0].myDoor;
        var exit = door != null ? door.Transform.Position + new Vector3(0.45f, 0, -1f) : toilets[0].Transform.Position + new Vector3(0, 0, -2.5f);
        manager.exitToiletTransform = World.Group(root, "ExitToiletPoint", new Vector3(exit.X, 0.1f, exit.Z)).Transform;
        return manager;
    }

    /// <summary>The pay point's trigger and the on-screen button that takes the money.</summary>
    static void PayPoint(Transform root, Transform canvas, Transform pay)
    {
        var trigger = World.Group(root, "PayPointTrigger", pay.Position + new Vector3(0, 1f, 0));
        // the player's interaction ray looks through it
        trigger.Layer = LayerMask.NameToLayer("Ignore Raycast");
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.2f, 2f, 1.2f);
        box.IsTrigger = true;
        var camera = trigger.AddComponent<ComputerCamera>();
        var button = Ui.Button(canvas, "TakeMoneyButton", Messages.TakeTheMoney, new Vector2(320, 90), new Vector2(0, 220),
            Ui.BottomCenter, () => VirtualInput.Press("takedmoney"), primary: true);
        button.Transform.LocalScale = Vector3.Zero;
        camera.takeMoneyObj = button.Transform;
    }

    /// <summary>The cafe door's trigger and the on-screen not-paid sign it shows.</summary>
    static void Door(Transform root, Transform canvas)
    {
        var trigger = World.Group(root, "CafeDoorTrigger", new Vector3(0, 1.1f, 0));
        trigger.Layer = LayerMask.NameToLayer("Ignore Raycast");
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(CafeBuilder.DoorWidth, 2f, 0.6f);
        box.IsTrigger = true;
        var door = trigger.AddComponent<CheckAIMoneyPayed>();
        var sign = Ui.Panel(canvas, "AiNotPayedSign", new Vector2(520, 110), new Vector2(0, -170), Ui.TopCenter, new Color(0.6f, 0.08f, 0.08f, 0.92f));
        Ui.Label(sign.Transform, "Label", Messages.CustomerRunsAway, 34f, TextAnchor.MiddleCenter);
        sign.SceneObject.SetActive(false);
        door.aiNotPayedCanvasObj = sign.SceneObject;
    }
}
