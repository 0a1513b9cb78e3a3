using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The cafe's upkeep in the scene: the floor areas that count the dirt (the first room, the toilet and the rooms
/// behind the back wall), the dirt's templates and the start dirt made real, the poo points, the robot vacuum with
/// its dock (off until hired), the automatic air freshener (hidden until bought), the rooms that follow the day's
/// temperature, and the mop's stroke on the player's mop holder.
/// </summary>
internal static class UpkeepBuilder
{
    public const string FootprintTemplate = "footprint", TrashTemplate = "trash", PooTemplate = "poo";
    public const string DirtTag = "Trash";
    /// <summary>The top of the cafe's floor.</summary>
    public const float FloorTop = 0.1f;

    public static readonly Color[] FootprintColors =
    {
        new(0.28f, 0.2f, 0.14f), new(0.22f, 0.22f, 0.24f), new(0.36f, 0.27f, 0.18f), new(0.18f, 0.14f, 0.1f),
    };

    public sealed record Parts(
        FootprintsSpawnArea CafeArea, FootprintsSpawnArea ToiletArea, FootprintsSpawnArea?[] Areas, Transform[] PooPoints,
        VacuumCleaner Vacuum, SceneObject AirFreshener, TempatureRoom CafeRoom, TempatureRoom ToiletRoom, Mop Mop,
        UpkeepHudBuilder.Meters Meters, UpkeepHudBuilder.Climate Climate);

    public static Parts Build(Scene scene, CafeBuilder.Places cafe, PlayerRay ray, Transform hud)
    {
        RegisterTemplates();
        var room = cafe.Root.Transform.Find("Inner room") ?? cafe.Root.Transform;
        var upkeep = World.Group(room, "Upkeep", Vector3.Zero).Transform;

        // the open floor: clear of the tables along the left wall, the counter and the toilet at the back
        var cafeArea = Area(upkeep, "CafeArea", cafe.Root.Transform.Find("Building/Floor")?.SceneObject.GetComponent<ShapeRenderer>(),
            new Vector3(0f, FloorTop, 4.9f), new Vector2(-4.2f, 5.3f), new Vector2(0.7f, 9.2f));
        cafeArea.idneedfortutorialquest = 1;
        var toiletFloor = World.Box(upkeep, "ToiletFloor", new Vector3(4.8f, FloorTop + 0.002f, CafeBuilder.Depth - 1.2f), new Vector3(2.3f, 0.004f, 2.3f), new Color(0.78f, 0.8f, 0.82f));
        var toiletArea = Area(upkeep, "ToiletArea", toiletFloor.GetComponent<ShapeRenderer>(),
            new Vector3(4.8f, FloorTop, CafeBuilder.Depth - 1.2f), new Vector2(3.8f, 5.8f), new Vector2(9.8f, 11.8f));
        // the rooms behind the back wall, in the order their walls open them (see FootstepsManager.DrawArea): the
        // back room, the kitchen, the toilet, then the hall, the lounge and the studio; the toilets open no room of
        // their own besides the toilet, so the area after it is none
        var areas = new FootprintsSpawnArea?[]
        {
            cafeArea, RoomArea(upkeep, cafe, "Back room"), RoomArea(upkeep, cafe, "Kitchen"), toiletArea, null,
            RoomArea(upkeep, cafe, "Hall"), RoomArea(upkeep, cafe, "Lounge"), RoomArea(upkeep, cafe, "Studio"),
        };

        // a new game's cafe: the three dirty patches, each with the footprints that brought it in
        foreach (var patch in cafe.FirstAreaDirt.ToArray())
        {
            MakeDirt(patch, Messages.DirtName);
            StartDirt(patch, cafeArea);
            var at = patch.Transform.Position;
            for (int i = 0; i < 2; i++)
            {
                var step = Templates.Create(FootprintTemplate + (i + 1), new Vector3(at.X + (i == 0 ? 0.55f : -0.45f), FloorTop + 0.005f, at.Z + (i == 0 ? 0.35f : -0.5f)),
                    QuaternionEx.Euler(-90f, 0f, i == 0 ? 30f : 200f), upkeep);
                foreach (var shape in step.GetComponentsInChildren<ShapeRenderer>()) shape.Color = FootprintColors[0];
                StartDirt(step, cafeArea);
            }
        }

        var pooPoints = new[]
        {
            World.Group(upkeep, "PooPoint 1", new Vector3(4.2f, FloorTop + 0.05f, 10.3f)).Transform,
            World.Group(upkeep, "PooPoint 2", new Vector3(5.4f, FloorTop + 0.05f, 10.1f)).Transform,
        };
        foreach (var toilet in cafe.Root.GetComponentsInChildren<Toilet>(includeInactive: true))
            toilet.pooPosition = World.Group(toilet.Transform, "PooPosition", new Vector3(0f, 0.2f, 0f)).Transform;

        var vacuum = Vacuum(upkeep);
        var freshener = AirFreshener(upkeep);
        var cafeRoom = Room(upkeep, "CafeTempatureRoom", new Vector3(0f, 1.5f, 6f), 2f);
        var toiletRoom = Room(upkeep, "ToiletTempatureRoom", new Vector3(4.8f, 1.2f, CafeBuilder.Depth - 1.2f), 1f);
        DressStartTools(cafe);
        HandPlaces(ray);
        return new Parts(cafeArea, toiletArea, areas, pooPoints, vacuum, freshener, cafeRoom, toiletRoom, MopStroke(ray),
            UpkeepHudBuilder.BuildMeters(hud), UpkeepHudBuilder.BuildClimatePanel(hud));
    }

    static void StartDirt(SceneObject piece, FootprintsSpawnArea area)
    {
        piece.GetComponent<Trash>()!.myArea = area;
        area.SpawnedDirtyObjects.Add(piece);
    }

    /// <summary>A room's floor area, clear of its walls by a little more than half a footprint.</summary>
    static FootprintsSpawnArea RoomArea(Transform parent, CafeBuilder.Places cafe, string room)
    {
        const float clear = 0.4f;
        var floor = cafe.Root.Transform.Find("Rooms/" + room + "/Floor")!.SceneObject.GetComponent<ShapeRenderer>()!;
        var centre = floor.Transform.Position;
        var half = new Vector2(floor.Size.X, floor.Size.Z) / 2f - new Vector2(clear);
        return Area(parent, room.Replace(" ", "", StringComparison.Ordinal) + "Area", floor, new Vector3(centre.X, FloorTop, centre.Z),
            new Vector2(centre.X - half.X, centre.X + half.X), new Vector2(centre.Z - half.Y, centre.Z + half.Y));
    }

    static FootprintsSpawnArea Area(Transform parent, string name, ShapeRenderer? floor, Vector3 at, Vector2 x, Vector2 z)
    {
        var area = World.Add<FootprintsSpawnArea>(parent, name);
        area.Transform.Position = at;
        area.myMesh = floor;
        (area.boundMinX, area.boundMaxX) = (x.X, x.Y);
        (area.boundMinY, area.boundMaxY) = (FloorTop, FloorTop);
        (area.boundMinZ, area.boundMaxZ) = (z.X, z.Y);
        return area;
    }

    /// <summary>Makes an object a piece of dirt: counted, tagged for the vacuum, named and outlined for the mop's ray.</summary>
    static void MakeDirt(SceneObject o, Msg name)
    {
        o.Tag = DirtTag;
        o.Layer = GameLayers.Dirt;
        o.AddComponent<Trash>();
        Interactables.Make(o, "trash", name);
        var box = o.GetComponent<BoxCollider>()!;
        var shape = o.GetComponentInChildren<ShapeRenderer>();
        if (shape != null && shape.SceneObject == o) box.Size = Vector3.Max(shape.Size, new Vector3(0.05f));
        // nobody trips over it: only the rays and the flush's box find it
        box.IsTrigger = o.GetComponent<Rigidbody>() == null;
    }

    /// <summary>The footprint, trash and poo templates, made flat along z so the spawn's -90° about x lays them on the floor.</summary>
    static void RegisterTemplates()
    {
        Templates.Register(FootprintTemplate + "1", s => Footprint(s, 0.12f, 0.28f));
        Templates.Register(FootprintTemplate + "2", s => Footprint(s, 0.3f, 0.34f));
        Templates.Register(TrashTemplate + "1", s => Trash(s, "Paper cup", ShapeKind.Cylinder, new Vector3(0.08f, 0.08f, 0.1f), new Color(0.92f, 0.9f, 0.85f)));
        Templates.Register(TrashTemplate + "2", s => Trash(s, "Can", ShapeKind.Cylinder, new Vector3(0.065f, 0.065f, 0.12f), new Color(0.75f, 0.15f, 0.15f)));
        Templates.Register(TrashTemplate + "3", s => Trash(s, "Wrapper", ShapeKind.Box, new Vector3(0.16f, 0.12f, 0.03f), new Color(0.95f, 0.75f, 0.2f)));
        Templates.Register(PooTemplate, s =>
        {
            var o = new SceneObject("Poo", s);
            var shape = o.AddComponent<ShapeRenderer>();
            shape.Kind = ShapeKind.Sphere;
            shape.Size = new Vector3(0.14f, 0.08f, 0.12f);
            shape.Color = new Color(0.36f, 0.22f, 0.1f);
            MakeDirt(o, Messages.PooName);
            return o;
        });
    }

    static SceneObject Footprint(Scene s, float width, float length)
    {
        var o = new SceneObject("Footprint", s);
        // a pair of soles, a step apart
        foreach (float x in new[] { -width / 4f, width / 4f })
        {
            var sole = World.Box(o.Transform, "Sole", new Vector3(x, x > 0 ? length / 6f : -length / 6f, 0f), new Vector3(width / 3f, length / 2f, 0.006f), Color.white);
            sole.GetComponent<ShapeRenderer>()!.CastShadows = false;
        }
        MakeDirt(o, Messages.DirtName);
        o.GetComponent<BoxCollider>()!.Size = new Vector3(width, length, 0.02f);
        return o;
    }

    static SceneObject Trash(Scene s, string name, ShapeKind kind, Vector3 size, Color color)
    {
        var o = new SceneObject(name, s);
        var shape = o.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Color = color;
        // dropped a little above the floor, it falls and lies where it lands
        var body = o.AddComponent<Rigidbody>();
        body.Mass = 0.1f;
        MakeDirt(o, Messages.TrashName);
        return o;
    }

    /// <summary>The robot vacuum at its dock in the front-left corner; hiring it switches it on.</summary>
    static VacuumCleaner Vacuum(Transform parent)
    {
        var dock = World.Group(parent, "VacuumDock", new Vector3(-5.2f, FloorTop, 0.9f));
        World.Box(dock.Transform, "Base", new Vector3(0f, 0.01f, -0.25f), new Vector3(0.4f, 0.02f, 0.12f), Palette.Dark);
        var o = World.Group(parent, "VacuumCleaner", new Vector3(-5.2f, FloorTop, 0.9f));
        World.Shape(o.Transform, "Body", ShapeKind.Cylinder, new Vector3(0f, 0.045f, 0f), new Vector3(0.34f, 0.09f, 0.34f), new Color(0.2f, 0.22f, 0.26f));
        var light = World.Shape(o.Transform, "Light", ShapeKind.Sphere, new Vector3(0f, 0.095f, 0.1f), new Vector3(0.04f, 0.02f, 0.04f), new Color(0.3f, 0.9f, 0.5f));
        World.Glow(light, new Color(0.2f, 0.8f, 0.4f));
        var agent = o.AddComponent<NavMeshAgent>();
        agent.Radius = 0.18f;
        agent.Height = 0.1f;
        agent.Acceleration = 4f;
        agent.AngularSpeed = 240f;
        // customers have the right of way
        agent.AvoidancePriority = 90;
        var vacuum = o.AddComponent<VacuumCleaner>();
        vacuum.myAgent = agent;
        vacuum.anim = World.Flag(o, "on", "off", "on");
        vacuum.waitingPosition = dock.Transform;
        vacuum.stopspeed = 0f;
        vacuum.workSpeed = 1.2f;
        o.SetActive(false);
        return vacuum;
    }

    /// <summary>The automatic air freshener on the left wall, shown once bought.</summary>
    static SceneObject AirFreshener(Transform parent)
    {
        var o = World.Box(parent, "AutoSpray", new Vector3(-CafeBuilder.Width / 2f + 0.16f, 2.1f, 6f), new Vector3(0.1f, 0.22f, 0.12f), Color.white);
        World.Box(o.Transform, "Nozzle", new Vector3(0.06f, 0.07f, 0f), new Vector3(0.03f, 0.03f, 0.03f), new Color(0.5f, 0.8f, 0.9f));
        var spray = o.AddComponent<AutoSpray>();
        spray._source = o.AddComponent<AudioSource>();
        spray._source.SpatialBlend = 1f;
        spray.sprayClip = AudioClip.Get("autoSpray");
        o.SetActive(false);
        return o;
    }

    static TempatureRoom Room(Transform parent, string name, Vector3 at, float offset)
    {
        var room = World.Add<TempatureRoom>(parent, name);
        room.Transform.Position = at;
        room.usuableTempDegree = offset;
        return room;
    }

    // the small tools are held in view at the lower right, their faces towards the eye
    static void HandPlaces(PlayerRay ray)
    {
        foreach (var holder in ray.itemParents?.itemParents ?? new List<Transform>())
        {
            if (holder == null) continue;
            if (holder.SceneObject.Name == "Thermometer") holder.LocalPosition = new Vector3(0.2f, -0.17f, 0.42f);
            if (holder.SceneObject.Name == "spray") holder.LocalPosition = new Vector3(0.24f, -0.3f, 0.5f);
        }
    }

    /// <summary>The start mop and thermometer get what every one of their kind has.</summary>
    static void DressStartTools(CafeBuilder.Places cafe)
    {
        foreach (var start in cafe.StartItems)
        {
            if (start.GetComponent<MopPrefab>() is { } mop) MopFoam(mop);
            if (start.GetComponent<Thermometer>() is { } thermometer) ThermometerDisplay(thermometer, new Vector3(0f, 0f, -0.03f));
        }
    }

    /// <summary>The foam at the mop's head, playing while a stroke runs.</summary>
    public static void MopFoam(MopPrefab mop)
    {
        var foam = World.Group(mop.Transform, "Foam", new Vector3(0f, 0.05f, 0f)).AddComponent<ParticleEffect>();
        foam.Kind = ParticleKind.Generic;
        foam.Color = new Color(0.9f, 0.95f, 1f);
        foam.Radius = 0.2f;
        foam.Rate = 40f;
        foam.PlayOnAwake = false;
        mop.bublePrefab = foam;
    }

    /// <summary>The thermometer's display facing its holder: the reading and the five status pictures under it.</summary>
    public static void ThermometerDisplay(Thermometer thermometer, Vector3 face)
    {
        var display = World.Group(thermometer.Transform, "Display", face);
        World.Box(display.Transform, "Screen", new Vector3(0f, 0.05f, 0f), new Vector3(0.06f, 0.04f, 0.006f), new Color(0.08f, 0.12f, 0.1f));
        thermometer.degreeTxt = World.Sign(display.Transform, "Degree", new Vector3(0f, 0.05f, -0.004f), "--", 0.028f, new Color(0.55f, 1f, 0.6f));
        var status = new (string name, Color color)[]
        {
            ("veryCold", new(0.25f, 0.35f, 1f)), ("cold", new(0.4f, 0.75f, 1f)), ("warm", new(0.4f, 0.9f, 0.4f)),
            ("hot", new(1f, 0.6f, 0.15f)), ("veryHot", new(1f, 0.15f, 0.1f)),
        };
        var pictures = new SceneObject[status.Length];
        for (int i = 0; i < status.Length; i++)
        {
            pictures[i] = World.Box(display.Transform, status[i].name, new Vector3(0f, 0.022f, -0.002f), new Vector3(0.06f, 0.012f, 0.006f), status[i].color);
            World.Glow(pictures[i], status[i].color * 0.6f);
            pictures[i].SetActive(false);
        }
        (thermometer.veryCold, thermometer.cold, thermometer.warm, thermometer.hot, thermometer.veryHot) =
            (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4]);
        // a measurement lifts the display for a moment
        var c = new AnimatorController("Thermometer");
        c.AddParameter("calculate", AnimatorParameterType.Trigger);
        var idle = c.AddState("idle", 1f, loop: true);
        idle.SetPose("", localPosition: face, localScale: Vector3.One);
        idle.PoseTime = 0.15f;
        var beep = c.AddState("calculate", 0.35f);
        beep.SetPose("", localPosition: face + new Vector3(0f, 0.01f, -0.01f), localScale: new Vector3(1.15f));
        beep.PoseTime = 0.1f;
        c.DefaultState = "idle";
        c.AddAnyStateTransition("calculate").WhenTrue("calculate");
        c.AddTransition("calculate", "idle").WhenFinished();
        var anim = display.AddComponent<Animator>();
        anim.Controller = c;
        thermometer.degreeAnim = anim;
    }

    /// <summary>The spray's mist, its press and its hiss.</summary>
    public static void SprayParts(Deodarant spray)
    {
        var mist = World.Group(spray.Transform, "Mist", new Vector3(0f, 0.2f, 0.08f)).AddComponent<ParticleEffect>();
        mist.Kind = ParticleKind.Generic;
        mist.Color = new Color(0.8f, 0.95f, 1f, 0.6f);
        mist.Radius = 0.25f;
        mist.Rate = 50f;
        mist.PlayOnAwake = false;
        spray.sprayParticle = mist;
        spray.anim = World.Flag(spray.SceneObject, "press", "idle", "pressed");
        var hiss = spray.SceneObject.AddComponent<AudioSource>();
        hiss.Clip = AudioClip.Get("sprayHiss");
        hiss.Loop = true;
        hiss.PlayOnAwake = true;
        hiss.Enabled = false;
        spray.spraySource = hiss;
    }

    /// <summary>The mop's stroke on the player's mop holder: forward and down, the sweep at its low point, then back.</summary>
    static Mop MopStroke(PlayerRay ray)
    {
        var holder = ray.itemParents?.itemParents.FirstOrDefault(h => h != null && h.SceneObject.Name == "mop")
            ?? World.Group(ray.sway?.Transform ?? ray.Transform, "mop", Vector3.Zero).Transform;
        // held low at the right, its head on the floor ahead and its stick leaning back to the hand
        var rest = new Vector3(0.4f, -1.1f, 1.75f);
        var lean = QuaternionEx.Euler(-52f, 0f, 6f);
        var c = new AnimatorController("Mop");
        c.AddParameter("flush", AnimatorParameterType.Trigger);
        var idle = c.AddState("idle", 1f, loop: true);
        idle.SetPose("", localPosition: rest, localRotation: lean);
        idle.PoseTime = 0.15f;
        var push = c.AddState("push", 0.35f);
        push.SetPose("", localPosition: rest + new Vector3(-0.25f, -0.05f, 0.6f), localRotation: QuaternionEx.Euler(-40f, -12f, 6f));
        push.PoseTime = 0.3f;
        push.AddEvent(0.3f, nameof(Mop.Sweep));
        var pull = c.AddState("pull", 0.35f);
        pull.SetPose("", localPosition: rest, localRotation: lean);
        pull.PoseTime = 0.3f;
        pull.AddEvent(0.34f, nameof(Mop.MoppableSetTrue));
        c.DefaultState = "idle";
        c.AddAnyStateTransition("push").WhenTrue("flush");
        c.AddTransition("push", "pull").WhenFinished();
        c.AddTransition("pull", "idle").WhenFinished();
        holder.LocalPosition = rest;
        holder.LocalRotation = lean;
        var anim = holder.SceneObject.AddComponent<Animator>();
        anim.Controller = c;
        var mop = holder.SceneObject.AddComponent<Mop>();
        mop.mopAnim = anim;
        return mop;
    }
}
