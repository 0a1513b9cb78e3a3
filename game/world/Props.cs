/*
 * Builds the scene's interactive props in two stages. The place builders call CafeDoors, HomeDoor
 * and StreetLamp while they raise their buildings; Place runs later, when the game manager exists,
 * and gathers what the first stage left in the scene. Several links rest on object names, such as
 * "Front door" and "Cabin door L", so a renamed object loses its link. The private helpers share
 * one pattern: make a box or group, set its layer and collider, name it for the player's ray, then
 * add the component that acts.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The world props of the game scene: the cafe's garage door, sliding door and toilet, the home's front door, the
/// street lamps, the town's ambience sources and the elevator tower beside the apartments, and the item templates.
/// Doors sit on the "Door" layer, outside the navigation's obstacle layers, so customers' paths run through them.
/// </summary>
internal static class Props
{
    /// <summary>Where the elevator tower stands: in front of the apartments, beside the cafe.</summary>
    public static readonly Vector3 ElevatorPosition = new(16f, 0.1f, -1.0f);
    /// <summary>
    /// Height from the lower to the upper landing. The upper stop, landing doors, call button,
    /// indicators, shaft and balcony all derive from it.
    /// </summary>
    public const float ElevatorRise = 4f;

    static readonly string[] AmbienceClips = { "partyMusic1", "partyMusic2", "partyMusic3", "partyMusic4", "partyMusic5" };

    // ---- called from the place builders, one line each ----

    /// <summary>The garage door becomes a door that closes the cafe; a sliding glass door and the toilet stand inside.</summary>
    public static void CafeDoors(Transform cafe, Animator garageDoor)
    {
        // The garage door comes first here, and its animator is handed on to the sliding door as
        // well, because the leaves' component keeps a reference to it.
        GarageDoor(garageDoor);
        SlidingDoor(cafe, garageDoor);
        ToiletRoom(cafe);
        var lamp = World.Box(cafe, "Door lamp", new Vector3(0, 3.3f, -0.25f), new Vector3(0.5f, 0.12f, 0.2f), Palette.Dark);
        NightLight(lamp.Transform, new Vector3(0, -0.2f, -0.1f), 1.2f, 7f);
    }

    /// <summary>The home's front door, hinged at its left edge, with a porch light for the evening.</summary>
    public static void HomeDoor(Transform home, Vector3 hinge)
    {
        // No Door component is added here, unlike the toilet door. Place finds this object by the
        // name "Front door" and gives its animator to the game manager, so the name must stay the
        // same in both places.
        var door = HingedDoor(home, "Front door", hinge, 1.9f, 2.1f, Palette.Wood, 90f, "homedoor", Messages.PropHomeDoorName);
        door.AddComponent<AudioSource>();
        // The x offset of 0.95 is half the leaf's 1.9, which centres the light over the doorway.
        NightLight(home, hinge + new Vector3(0.95f, 2.5f, 0.2f), 0.9f, 6f);
    }

    /// <summary>A street light post: its lamp head glows and its light shines only at night.</summary>
    public static void StreetLamp(SceneObject head, Light light)
    {
        var renderer = head.GetComponent<ShapeRenderer>()!;
        // The glow is set on copies, so the material the renderer holds at this moment is not
        // altered. NightLamp keeps both copies, the glowing one as myMaterial and the dull one as
        // oldMaterial.
        var lit = renderer.Material.Clone();
        lit.EnableKeyword("_EMISSION");
        lit.SetColor("_EmissionColor", Palette.LampGlow * 0.9f);
        var unlit = renderer.Material.Clone();
        unlit.DisableKeyword("_EMISSION");
        unlit.Color = new Color(0.75f, 0.72f, 0.66f);
        var lamp = head.AddComponent<NightLamp>();
        lamp.myMesh = renderer;
        lamp.myMaterial = lit;
        lamp.oldMaterial = unlit;
        lamp.lightObjs = new SceneObject?[] { light.SceneObject };
        // the light object is what the evening shows; the scene starts with the lamps off
        light.Enabled = true;
        lamp.CloseLight();
    }

    /// <summary>The scene-wide props once the managers exist: templates, start items, lights, ambience and the elevator.</summary>
    public static void Place(Scene scene, GameManager gm, CafeBuilder.Places cafe, HomeBuilder.Places home)
    {
        var root = World.Group(scene, "Props", Vector3.Zero).Transform;
        Items(root, gm, cafe);

        var lights = World.Add<NightDayLightManager>(root, "NightDayLightManager");
        // These arrays are snapshots: a lamp created after this line is not in them. Inactive
        // objects are included so that one on a hidden object is not missed.
        lights.allNightLamp = scene.FindObjectsOfType<NightLamp>(includeInactive: true).ToArray();
        lights.allNightLight = scene.FindObjectsOfType<NightLight>(includeInactive: true).ToArray();
        gm.nightDayLightManager = lights;

        if (gm.environmentPartySound != null) Ambience(root, gm.environmentPartySound);

        // The doors were built before the civil manager could be handed over, so it is filled in
        // here for the Door components under the cafe, hidden ones included.
        foreach (var door in cafe.Root.GetComponentsInChildren<Door>(includeInactive: true)) door.civilManager = gm.civilManager;
        gm.homeDoorAnim = home.Root.Transform.Find("Front door")?.SceneObject.GetComponent<Animator>();

        HiddenFigure(root);

        var brain = Elevator(scene);
        brain.player = gm.player;
        // The name comes from PanePair, which adds " L" to "Cabin door". If the cabin or the pane
        // is not found, the field becomes null without an error.
        gm.elevatorDoorTrigger = brain.elevator?.Find("Cabin door L")?.SceneObject.GetComponent<DoorTrigger>();
    }

    // ---- items ----

    static void Items(Transform root, GameManager gm, CafeBuilder.Places cafe)
    {
        // Order matters: templates are registered, the prefabs made from them go to the game
        // manager, and only then does the loop below ask the manager for definitions by tag.
        ItemCatalogue.RegisterTemplates();
        var templates = World.Group(root, "Item templates", Vector3.Zero);
        gm.allGamePrefabs = ItemCatalogue.Prefabs(templates.Transform, gm);
        // The templates exist only to be copied, so their group is switched off to keep them out
        // of the visible scene.
        templates.SetActive(false);

        // the start items are items of their kinds, standing where the cafe put them until taken
        foreach (var start in cafe.StartItems)
        {
            var o = start.SceneObject;
            // The first matching component decides the tag and the collider box, so an object with
            // two of them takes the earlier branch. The mop's box is 1.45 tall around 0.72, which
            // puts its lower end at the object's origin, the floor.
            var (tag, center, size) =
                o.GetComponent<LightObj>() != null ? ("ceilinglamp", new Vector3(0, 0f, 0), new Vector3(0.4f, 0.2f, 0.4f)) :
                o.GetComponent<MopPrefab>() != null ? ("mop", new Vector3(0, 0.72f, 0), new Vector3(0.35f, 1.45f, 0.12f)) :
                o.GetComponent<Thermometer>() != null ? ("thermometer", Vector3.Zero, new Vector3(0.05f, 0.2f, 0.05f)) :
                o.GetComponent<CoffeeJug>() != null ? ("coffeejug", Vector3.Zero, new Vector3(0.15f, 0.25f, 0.15f)) :
                ("", Vector3.Zero, Vector3.Zero);
            var definition = gm.GiveMeItemObject(tag);
            // A start item without a definition is skipped before anything on it changes, so it
            // stays as scenery.
            if (definition == null) continue;
            o.Layer = GameLayers.Item;
            var item = ItemCatalogue.Dress(o, definition, center, size);
            // Kinematic, so physics does not pull the item from the spot the cafe gave it. Dress
            // must have left a Rigidbody on the object, or this line throws.
            o.GetComponent<Rigidbody>()!.IsKinematic = true;
            var lamp = o.GetComponent<LightObj>();
            if (lamp != null)
            {
                // A ceiling lamp starts as if the player had already built it. The flags mark it
                // as mounted on the ceiling and kinematic, unlike the other start items, which are
                // simply there to be picked up.
                lamp.item = item;
                item.builded = true;
                item.wallClimped = item.ceiling = item.kinematicRBBuild = true;
            }
        }
    }

    // ---- doors ----

    // the sliding leaves' plane inside the front wall (its inner face is at z 0.1, the garage door's back at -0.01),
    // and the middle of the volume in front of the door that opens them
    const float SlideZ = 0.045f, ZoneZ = 0.35f;

    /// <summary>
    /// Makes an object recognisable to the interaction ray. The tag goes into ItemInfo and is
    /// separate from the scene object's own Tag. The English text is a starting value until
    /// ItemInfoLanguage picks one. An outline that already exists keeps its state; a new one starts
    /// disabled.
    /// </summary>
    static void Named(SceneObject o, string tag, Msg name)
    {
        var info = o.AddComponent<ItemInfo>();
        info.itemTag = tag;
        info.showedItemInfo = name.English;
        Names(o, info, name);
        // highlighted while the ray is on it
        if (o.GetComponent<Outline>() == null) o.AddComponent<Outline>().Enabled = false;
    }

    /// <summary>The eleven names the ray shows on <paramref name="info"/>, picked by the language when the scene starts.</summary>
    public static void Names(SceneObject o, ItemInfo info, Msg name)
    {
        var names = o.AddComponent<ItemInfoLanguage>();
        names.itemInfo = info;
        names.english = name.English; names.french = name.French; names.german = name.German; names.spanish = name.Spanish;
        names.chinese = name.SimplifiedChinese; names.japanese = name.Japanese; names.polish = name.Polish;
        names.portuguese = name.Portuguese; names.russian = name.Russian; names.turkish = name.Turkish; names.korean = name.Korean;
    }

    /// <summary>
    /// Needs an animator with a controller and a child named "Panel". The collider, name and Door
    /// go on the panel, which moves, while the audio source stays on the animator's object.
    /// </summary>
    static void GarageDoor(Animator animator)
    {
        var panel = animator.Transform.Find("Panel")!.SceneObject;
        panel.Layer = GameLayers.Door;
        panel.AddComponent<BoxCollider>().Size = new Vector3(CafeBuilder.DoorWidth, CafeBuilder.DoorHeight - 0.1f, 0.08f);
        Named(panel, "garagedoor", Messages.PropGarageDoorName);
        var door = panel.AddComponent<Door>();
        door.doorAnim = animator;
        door.mySource = animator.SceneObject.AddComponent<AudioSource>();
        door.doorOpenSfx = AudioClip.Get("doorOpen");
        door.doorCloseSfx = AudioClip.Get("doorClose");
        door.lockedSfx = AudioClip.Get("doorLocked");
        door.doorOpenVolume = 0.6f;
        door.doorCloseVolume = 0.6f;
        door.closesfxdelay = 1.6f;
        door.closecafe = true;
        // the roll takes the state's length; its end frees the door for the next press
        animator.SceneObject.AddComponent<DoorMotionEnd>().door = door;
        // Animation events reach components on the animator's own object, but Door sits on the
        // panel. DoorMotionEnd stands beside the animator to pass the end on. Each state gets the
        // event at its full length, so opening and closing both release the door.
        foreach (var state in animator.Controller!.States) state.AddEvent(state.Length, nameof(DoorMotionEnd.MotionEnded));
    }

    static void SlidingDoor(Transform cafe, Animator garageDoor)
    {
        // the leaves run inside the front wall, just behind the garage door, and open into pockets in it: the
        // switches on the wall's inner face stay in reach while the leaves stand open
        var slide = World.Group(cafe, "Sliding door", new Vector3(0, 0.1f, SlideZ));
        var t = slide.Transform;
        // The track is 2 wider than the doorway, 1 on either side, to run above the pockets the
        // leaves slide into.
        World.Box(t, "Track", new Vector3(0, CafeBuilder.DoorHeight - 0.12f, 0), new Vector3(CafeBuilder.DoorWidth + 2f, 0.1f, 0.1f), Palette.Dark);
        var leaves = new List<SceneObject>();
        var open = new List<Vector3>();
        foreach (int side in new[] { -1, 1 })
        {
            // Closed, each leaf fills half the doorway and they meet at x 0. The z offsets of
            // 0.025 put the leaves on separate planes: each is 0.04 thick, so 0.01 stays free
            // between them.
            var leaf = World.Box(t, side < 0 ? "Leaf L" : "Leaf R", new Vector3(side * CafeBuilder.DoorWidth / 4f, (CafeBuilder.DoorHeight - 0.2f) / 2f, side * 0.025f),
                new Vector3(CafeBuilder.DoorWidth / 2f, CafeBuilder.DoorHeight - 0.2f, 0.04f), new Color(0.55f, 0.75f, 0.85f));
            World.Box(leaf.Transform, "Frame", new Vector3(0, 0, 0), new Vector3(CafeBuilder.DoorWidth / 2f + 0.02f, 0.06f, 0.05f), Palette.Dark);
            leaf.Layer = GameLayers.Door;
            leaf.AddComponent<BoxCollider>();
            leaves.Add(leaf);
            // The travel is 0.15 short of a leaf's width, so a strip of 0.15 of each leaf still
            // shows at the doorway's edge when open.
            open.Add(leaf.Transform.LocalPosition + new Vector3(side * (CafeBuilder.DoorWidth / 2f - 0.15f), 0, 0));
        }
        // walking into the volume either side of the doorway opens the leaves
        var zone = World.Group(t, "Door zone", new Vector3(0, 1.2f, ZoneZ - SlideZ));
        // on the layer the ray passes through, so the garage door can be reached from the street
        zone.Layer = LayerMask.NameToLayer("Ignore Raycast");
        var trigger = zone.AddComponent<BoxCollider>();
        // The depth of 4 around z 0.35 reaches from -1.65 to 2.35 in the cafe's frame, so people
        // approaching from the street and from inside both enter it. It must be a trigger, or it
        // would block the doorway.
        trigger.Size = new Vector3(CafeBuilder.DoorWidth, 2.4f, 4f);
        trigger.IsTrigger = true;
        zone.AddComponent<AudioSource>();
        var auto = zone.AddComponent<autoDoorSlide>();
        // The arrays run in parallel: index 0 is the left leaf and index 1 the right, both in the
        // leaf's local position under the sliding door group.
        auto.doors = leaves.ToArray();
        auto.doorsClosedPosition = new Vector3[leaves.Count];
        auto.doorsOpenPosition = open.ToArray();
        auto.soundOpenDoor = AudioClip.Get("slidingDoorOpen");
        auto.soundCloseDoor = AudioClip.Get("slidingDoorClose");
        auto.garageDoor = garageDoor;
    }

    /// <summary>The toilet in the back corner: a cubicle with its door, the bowl with its flush and its trash box.</summary>
    static void ToiletRoom(Transform cafe)
    {
        // The cubicle is 2.4 deep around this origin, so its back lies at z CafeBuilder.Depth.
        // Only a side and a front are built here.
        var room = World.Group(cafe, "Toilet", new Vector3(4.8f, 0.1f, CafeBuilder.Depth - 1.2f)).Transform;
        const float h = 2.4f;
        Wall(room, "Side wall", new Vector3(-1.2f, h / 2f, 0), new Vector3(0.08f, h, 2.4f));
        Wall(room, "Front left", new Vector3(-0.95f, h / 2f, -1.2f), new Vector3(0.5f, h, 0.08f));
        Wall(room, "Front right", new Vector3(0.7f, h / 2f, -1.2f), new Vector3(1f, h, 0.08f));
        // Fills the space over the door: x from -0.7 to 0.1, the width of the 0.8 leaf hinged at
        // -0.7, and y from 2.1, the leaf's height, to 2.4, the height of the walls.
        Wall(room, "Front top", new Vector3(-0.3f, 2.25f, -1.2f), new Vector3(0.8f, 0.3f, 0.08f));
        var door = HingedDoor(room, "Toilet door", new Vector3(-0.7f, 0f, -1.2f), 0.8f, 2.1f, Palette.Wood, 90f, "door", Messages.PropDoorName);
        var toiletDoor = door.AddComponent<Door>();
        toiletDoor.doorAnim = door.GetComponent<Animator>();
        toiletDoor.mySource = door.AddComponent<AudioSource>();
        toiletDoor.doorOpenSfx = AudioClip.Get("doorOpen");
        toiletDoor.doorCloseSfx = AudioClip.Get("doorClose");
        toiletDoor.lockedSfx = AudioClip.Get("doorLocked");
        toiletDoor.closesfxdelay = 0.5f;
        // Here Door shares the animator's object, so the event can name its method directly
        // without a relay. The 0.6 equals the state length HingedDoor uses; change both together
        // so the door is released when the swing ends.
        door.GetComponent<Animator>()!.Controller!.GetState("open")!.AddEvent(0.6f, nameof(Door.DoorProcessFinish));
        door.GetComponent<Animator>()!.Controller!.GetState("closed")!.AddEvent(0.6f, nameof(Door.DoorProcessFinish));

        var bowl = World.Box(room, "Bowl", new Vector3(0.4f, 0.22f, 0.6f), new Vector3(0.4f, 0.44f, 0.55f), Color.white);
        World.Box(room, "Tank", new Vector3(0.4f, 0.7f, 0.98f), new Vector3(0.45f, 0.5f, 0.18f), Color.white);
        var toilet = bowl.AddComponent<Toilet>();
        var detector = World.Add<PoopDetector>(bowl.Transform, "PoopDetector");
        detector.halfExtens = new Vector3(0.3f, 0.3f, 0.35f);
        toilet.poopDetector = detector;
        // The toilet knows its door and detector, and below it is linked both ways with the flush,
        // so these objects must all be made within this method.
        toilet.myDoor = toiletDoor;

        var flush = World.Box(room, "Flush", new Vector3(0.4f, 0.97f, 0.98f), new Vector3(0.12f, 0.04f, 0.08f), new Color(0.75f, 0.75f, 0.78f));
        flush.Layer = GameLayers.Interactable;
        flush.AddComponent<BoxCollider>();
        Named(flush, "siphon", Messages.PropToiletFlushName);
        var press = AnimatorController.Toggle("pressed", "Idle", "Pressed", 0.2f);
        // The press is a state of its own beside the toggle's two. This controller has no
        // transition into it, only the one that returns to Idle after 0.4 seconds.
        var pressState = press.AddState("Interaction Animation", 0.4f);
        // Poses are absolute local positions, not offsets. The press goes to y 0.95 from a rest of
        // 0.97, a push of 0.02. If the flush box moves, both poses must move too, or the animator
        // pulls it back to the old place.
        pressState.SetPose("", new Vector3(0.4f, 0.95f, 0.98f));
        press.AddTransition("Interaction Animation", "Idle").WhenFinished();
        press.GetState("Idle")!.SetPose("", new Vector3(0.4f, 0.97f, 0.98f));
        press.DefaultState = "Idle";
        var animator = flush.AddComponent<Animator>();
        animator.Controller = press;
        var sound = flush.AddComponent<AudioSource>();
        // Registers the clip with a length of 3 seconds, whereas the door clips above are fetched
        // by name.
        sound.Clip = AudioClip.Register("toiletFlush", 3f);
        var interaction = flush.AddComponent<objectInteraction>();
        interaction.soundEffect = sound;
        interaction.animatorObject = animator;
        interaction._toilet = toilet;
        toilet.toiletObjectInteraction = interaction;
    }

    /// <summary>
    /// The Wall layer and the collider make the piece solid; World.Box is given only its look and
    /// place, so pieces that skip these steps, such as the tank, are plain scenery here.
    /// </summary>
    static SceneObject Wall(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var o = World.Box(parent, name, position, size, Palette.InnerWall);
        o.Layer = GameLayers.Wall;
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>
    /// A door hinged at <paramref name="hinge"/> whose leaf runs along +X; its animator's bool "open" turns it by
    /// <paramref name="openYaw"/> degrees (positive swings toward -Z).
    /// </summary>
    static SceneObject HingedDoor(Transform parent, string name, Vector3 hinge, float width, float height, Color color, float openYaw,
        string tag, Msg shownName)
    {
        // The group's origin is the hinge and the leaf is shifted by half its width, so turning
        // the group swings the leaf about its edge.
        var door = World.Group(parent, name, hinge);
        door.Layer = GameLayers.Door;
        World.Box(door.Transform, "Leaf", new Vector3(width / 2f, height / 2f, 0), new Vector3(width, height, 0.06f), color);
        World.Box(door.Transform, "Handle", new Vector3(width - 0.12f, 1f, -0.05f), new Vector3(0.12f, 0.03f, 0.04f), Palette.Dark);
        // The collider sits on the turning group, not on the leaf, so it swings with the door and
        // a ray that hits it finds the name and animator on the same object.
        var collider = door.AddComponent<BoxCollider>();
        collider.Center = new Vector3(width / 2f, height / 2f, 0);
        collider.Size = new Vector3(width, height, 0.06f);
        Named(door, tag, shownName);
        var controller = AnimatorController.Toggle("open", "closed", "open", 0.6f);
        controller.GetState("closed")!.SetPose("", localRotation: Quaternion.Identity);
        controller.GetState("open")!.SetPose("", localRotation: QuaternionEx.Euler(0, openYaw, 0));
        door.AddComponent<Animator>().Controller = controller;
        return door;
    }

    /// <summary>
    /// The component goes on the parent's object and the light on a child, so CloseLight can turn
    /// off the light without disabling the component. Place later finds it by a scene search.
    /// </summary>
    static void NightLight(Transform parent, Vector3 position, float intensity, float range)
    {
        var light = World.PointLight(parent, "Night light", position, Palette.LampGlow, intensity, range);
        var night = parent.SceneObject.AddComponent<NightLight>();
        night.lightObj = new SceneObject?[] { light.SceneObject };
        night.CloseLight();
    }

    /// <summary>A little figure hidden at the end of the side street, reported once per save.</summary>
    static void HiddenFigure(Transform root)
    {
        var figure = World.Group(root, "Hidden figure", new Vector3(-10.9f, 0.1f, 23.5f));
        figure.Transform.LocalEulerAngles = new Vector3(0, 120f, 0);
        World.Shape(figure.Transform, "Body", ShapeKind.Capsule, new Vector3(0, 0.3f, 0), new Vector3(0.32f, 0.6f, 0.3f), new Color(0.8f, 0.15f, 0.15f));
        World.Box(figure.Transform, "Visor", new Vector3(0, 0.42f, -0.14f), new Vector3(0.2f, 0.1f, 0.05f), new Color(0.6f, 0.85f, 0.95f));
        World.Box(figure.Transform, "Pack", new Vector3(0, 0.28f, 0.16f), new Vector3(0.18f, 0.25f, 0.08f), new Color(0.7f, 0.12f, 0.12f));
        figure.Layer = GameLayers.Interactable;
        var collider = figure.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, 0.3f, 0);
        // One box covers all three shapes: 0.6 tall like the body, and 0.2 to the back, where the
        // pack ends (0.16 + 0.04). Collider, name and AmongDie share the group, so a hit on any
        // part counts as the figure.
        collider.Size = new Vector3(0.35f, 0.6f, 0.4f);
        Named(figure, "amogus", Messages.PropHiddenFigureName);
        figure.AddComponent<AmongDie>();
    }

    // ---- ambience ----

    static void Ambience(Transform root, EnvironmentPartySounds party)
    {
        var group = World.Group(root, "Ambience", Vector3.Zero).Transform;
        var spots = new[] { new Vector3(12.5f, 4f, 0.5f), new Vector3(0f, 5f, -17.5f), new Vector3(26f, 3f, -16.5f) };
        var sources = new AudioSource[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            // Numbered from 1 in the name, while the array index starts at 0.
            var s = World.Group(group, "Ambience source " + (i + 1), spots[i]).AddComponent<AudioSource>();
            s.SpatialBlend = 1f;
            s.MaxDistance = 14f;
            s.Volume = 0.35f;
            // a source plays its clip when the night's deal switches it on
            s.PlayOnAwake = true;
            sources[i] = s;
        }
        party.allSources = sources;
        // Clips and sources are separate lists, five and three long, and are not paired by index;
        // the party component matches them.
        party.allSfxs = AmbienceClips.Select(c => new EnvironmentPartySfx { myClip = AudioClip.Get(c) }).ToArray();
    }

    // ---- the elevator ----

    static readonly Color ShaftGlass = new(0.5f, 0.68f, 0.78f), Steel = new(0.45f, 0.47f, 0.5f), CabinWall = new(0.7f, 0.66f, 0.58f);

    /// <summary>
    /// Builds the tower and returns its brain for Place to complete with the player. Parts made
    /// under the cabin travel with it, while those under the root stay with the building, so the
    /// choice of parent decides what moves.
    /// </summary>
    internal static ElevatorBrain Elevator(Scene scene)
    {
        const int floorLayer = GameLayers.ElevatorFloor;
        var root = World.Group(scene, "Elevator", ElevatorPosition);
        var t = root.Transform;
        // The stops are children of the root, not of the cabin, so they stay fixed while the cabin
        // travels. The cabin starts at the same origin as stop 0, which is also the brain's
        // initial stop.
        var stops = World.Group(t, "Stops", Vector3.Zero).Transform;
        var stop0 = World.Group(stops, "Stop 0", Vector3.Zero).Transform;
        var stop1 = World.Group(stops, "Stop 1", new Vector3(0, ElevatorRise, 0)).Transform;
        Shaft(t);
        Balcony(t);

        var brain = root.AddComponent<ElevatorBrain>();
        var cabin = World.Group(t, "Cabin", Vector3.Zero);
        brain.elevator = cabin.Transform;
        brain.initialStop = stop0;
        var c = cabin.Transform;
        var floor = World.Box(c, "Cabin floor", new Vector3(0, 0.05f, 0), new Vector3(1.6f, 0.1f, 1.6f), Palette.Dark);
        // The floor has a layer of its own, apart from the walls. It is 0.1 thick around y 0.05,
        // so its top is at 0.1, where the cabin doors begin.
        floor.Layer = floorLayer;
        floor.AddComponent<BoxCollider>();
        // There is no front wall: the header hangs above the doorway, from y 2.23, and the two
        // cabin panes, which reach 2.2, close the rest.
        foreach (var (name, pos, size) in new[]
                 {
                     ("Cabin back", new Vector3(0, 1.25f, 0.78f), new Vector3(1.6f, 2.4f, 0.05f)),
                     ("Cabin left", new Vector3(-0.78f, 1.25f, 0), new Vector3(0.05f, 2.4f, 1.6f)),
                     ("Cabin right", new Vector3(0.78f, 1.25f, 0), new Vector3(0.05f, 2.4f, 1.6f)),
                     ("Cabin roof", new Vector3(0, 2.45f, 0), new Vector3(1.6f, 0.05f, 1.6f)),
                     ("Cabin header", new Vector3(0, 2.33f, -0.78f), new Vector3(1.6f, 0.2f, 0.05f)),
                 })
        {
            var w = World.Box(c, name, pos, size, CabinWall);
            w.Layer = GameLayers.Wall;
            w.AddComponent<BoxCollider>();
        }

        // the cabin's doors open inward, the landings' outward
        var (cabinLeft, _) = PanePair(c, "Cabin door", new Vector3(0, 0.1f, -0.76f), 0.7f, 2.1f, brain, DoorTrigger.DoorLocation.Internal, null, inward: true);
        // Landing panes are given their own stop, while the cabin's panes pass null because they
        // travel and belong to no single floor.
        PanePair(t, "Landing 0 door", new Vector3(0, 0.0f, -0.95f), 0.72f, 2.15f, brain, DoorTrigger.DoorLocation.External, stop0, inward: false);
        PanePair(t, "Landing 1 door", new Vector3(0, ElevatorRise, -0.95f), 0.72f, 2.15f, brain, DoorTrigger.DoorLocation.External, stop1, inward: false);
        _ = cabinLeft;

        // buttons: floors and the stop on the right wall, the light switch on the left
        Button(c, "Floor 0 button", new Vector3(0.74f, 1.05f, -0.45f), new Color(0.85f, 0.85f, 0.8f), brain, ElevatorButton.ButtonType.GoTo, stop0, "elevatorfloorbutton", Messages.PropElevatorFloorName);
        // Cabin buttons sit at x 0.74 and are 0.03 thick, so their back touches the wall's inner
        // face at 0.755. Rows are 0.15 apart, with the stop button lowest.
        Button(c, "Floor 1 button", new Vector3(0.74f, 1.2f, -0.45f), new Color(0.85f, 0.85f, 0.8f), brain, ElevatorButton.ButtonType.GoTo, stop1, "elevatorfloorbutton", Messages.PropElevatorFloorName);
        Button(c, "Stop button", new Vector3(0.74f, 0.9f, -0.45f), new Color(0.85f, 0.1f, 0.1f), brain, ElevatorButton.ButtonType.Stop, null, "elevatorstopbutton", Messages.PropElevatorStopName);
        // The call buttons are children of the root, so they wait at their landings. They use the
        // same GoTo type and stops as the floor buttons inside.
        Button(t, "Call button 0", new Vector3(-1.1f, 1.2f, -1.0f), new Color(0.85f, 0.85f, 0.8f), brain, ElevatorButton.ButtonType.GoTo, stop0, "elevatorbutton", Messages.PropElevatorCallName);
        Button(t, "Call button 1", new Vector3(-1.1f, ElevatorRise + 1.2f, -1.0f), new Color(0.85f, 0.85f, 0.8f), brain, ElevatorButton.ButtonType.GoTo, stop1, "elevatorbutton", Messages.PropElevatorCallName);

        var lights = World.Group(c, "Cabin lights", Vector3.Zero);
        World.PointLight(lights.Transform, "Cabin light", new Vector3(0, 2.2f, 0), new Color(0.95f, 0.97f, 1f), 0.9f, 4f);
        brain.elevatorLightsContainer = lights;
        var tube = World.Shape(c, "Tube", ShapeKind.Cylinder, new Vector3(0, 2.4f, 0), new Vector3(0.05f, 0.05f, 1.1f), Color.white);
        var tubeRenderer = tube.GetComponent<ShapeRenderer>()!;
        // the glow goes on the tube's third material; it is the one drawn
        var glass = tubeRenderer.Material;
        glass.EnableKeyword("_EMISSION");
        // Adds the same material object twice more, so a change of emission through one entry
        // shows in the others as well.
        tubeRenderer.Materials.Add(glass);
        tubeRenderer.Materials.Add(glass);
        var lever = World.Group(c, "Light lever", new Vector3(-0.74f, 1.3f, -0.45f));
        // For a light toggle the destination is not a stop but the group that holds the cabin's
        // lights. The button sits at zero under the lever group, which carries the position on the
        // left wall.
        var lightSwitch = Button(lever.Transform, "Light switch", Vector3.Zero, new Color(0.9f, 0.9f, 0.85f), brain, ElevatorButton.ButtonType.LightToggle,
            lights.Transform, "elevatorlight", Messages.PropElevatorLightName);
        lightSwitch.controlsElevatorLights = true;
        lightSwitch.fluorescentTubeRend = tubeRenderer;
        lightSwitch.animateOnPress = false;
        // A second source beside the one Button adds, so the switch sound does not replace the
        // press clip. Turning on and off share it.
        lightSwitch.switchOnSound = lightSwitch.SceneObject.AddComponent<AudioSource>();
        lightSwitch.switchOnSound.Clip = AudioClip.Get("lightSwitchSfx");
        lightSwitch.switchOffSound = lightSwitch.switchOnSound;
        brain.elevatorLightSwitchScript = lightSwitch;

        // caller lights over each landing and the emergency light in the cabin
        brain.isMovingLight = Lamp(new Color(0.9f, 0.9f, 0.9f));
        // Each signal has one material that the indicators of both landings share, so the brain
        // changes one emission and both floors follow.
        brain.movingUpLight = Lamp(new Color(0.6f, 0.9f, 0.6f));
        brain.movingDownLight = Lamp(new Color(0.6f, 0.9f, 0.6f));
        brain.emergencyStopLight = Lamp(new Color(0.6f, 0.2f, 0.2f));
        // The heights are 2.45 and 6.45, above the landing doors, whose panes are 2.15 tall.
        foreach (float y in new[] { 2.45f, ElevatorRise + 2.45f })
        {
            Indicator(t, "Moving light", new Vector3(0, y, -1.0f), brain.isMovingLight);
            Indicator(t, "Up light", new Vector3(-0.2f, y, -1.0f), brain.movingUpLight);
            Indicator(t, "Down light", new Vector3(0.2f, y, -1.0f), brain.movingDownLight);
        }
        Indicator(c, "Emergency light", new Vector3(0.5f, 2.4f, -0.6f), brain.emergencyStopLight);

        brain.travelSound = Source(c, "Travel sound", "elevatorTravel", 4f);
        brain.stopSound = Source(c, "Stop sound", "elevatorStop", 0.6f);
        brain.emergencyStopSound = Source(c, "Emergency stop sound", "elevatorEmergencyStop", 0.8f);
        brain.doorUnlockedSound = Source(c, "Door unlocked sound", "elevatorUnlocked", 0.3f);
        brain.breaksSound = Source(c, "Brakes sound", "elevatorBrakes", 1f);
        brain.flickeringSounds = new AudioSource?[]
        {
            Source(c, "Flicker sound 1", "lightFlicker1", 0.15f), Source(c, "Flicker sound 2", "lightFlicker2", 0.15f),
            Source(c, "Flicker sound 3", "lightFlicker3", 0.15f),
        };
        return brain;
    }

    /// <summary>
    /// The emission keyword is on from the start but the emission is black, so the lamp looks unlit
    /// and a later SetEmission is enough to light it.
    /// </summary>
    static Material Lamp(Color color)
    {
        var m = new Material(color, "Elevator lamp");
        m.EnableKeyword("_EMISSION");
        ElevatorBrain.SetEmission(m, new Color(0, 0, 0, 1));
        return m;
    }

    static void Indicator(Transform parent, string name, Vector3 position, Material material)
    {
        var o = World.Box(parent, name, position, new Vector3(0.12f, 0.08f, 0.03f), material.Color);
        // Replaces the box's own material with the shared one; without this the box would keep its
        // colour and not react to the brain.
        o.GetComponent<ShapeRenderer>()!.Material = material;
    }

    static AudioSource Source(Transform parent, string name, string clip, float seconds)
    {
        var s = World.Group(parent, name, new Vector3(0, 1.2f, 0)).AddComponent<AudioSource>();
        // A clip that already exists is used as it is and the seconds are ignored; they set the
        // length only when the name has to be registered.
        s.Clip = AudioClip.Exists(clip) ? AudioClip.Get(clip) : AudioClip.Register(clip, seconds);
        s.SpatialBlend = 1f;
        return s;
    }

    static ElevatorButton Button(Transform parent, string name, Vector3 position, Color color, ElevatorBrain brain, ElevatorButton.ButtonType type,
        Transform? destination, string tag, Msg shownName)
    {
        var o = World.Box(parent, name, position, new Vector3(0.03f, 0.07f, 0.07f), color);
        o.Layer = GameLayers.Interactable;
        o.AddComponent<BoxCollider>();
        o.AddComponent<AudioSource>().Clip = AudioClip.Get("machineButton");
        Named(o, tag, shownName);
        var button = o.AddComponent<ElevatorButton>();
        button.buttonType = type;
        button.brain = brain;
        button.destination = destination;
        // the press pushes the button a little into its wall
        button.movementFactor = new Vector3(position.X > 0 || parent.SceneObject.Name == "Light lever" ? 0.01f : -0.01f, 0, 0);
        // Call buttons stand on the street side, so they are pushed along z and not x as in the
        // cabin. The case is recognised by the parent's name "Elevator", so renaming the root
        // would change how they move.
        if (parent.SceneObject.Name == "Elevator") button.movementFactor = new Vector3(0, 0, 0.01f);
        return button;
    }

    /// <summary>Two hinged panes meeting in the middle; the left one is returned first.</summary>
    static (DoorTrigger left, DoorTrigger right) PanePair(Transform parent, string name, Vector3 center, float paneWidth, float height,
        ElevatorBrain brain, DoorTrigger.DoorLocation location, Transform? floorStop, bool inward)
    {
        // Hinges lie one pane width either side of the centre and the leaves run toward each
        // other. With a width of 0.7 they are at -0.7 and 0.7 and the leaves meet at 0.
        var left = Pane(parent, name + " L", center + new Vector3(-paneWidth, 0, 0), paneWidth, height, brain, location, floorStop, +1, inward);
        var right = Pane(parent, name + " R", center + new Vector3(paneWidth, 0, 0), paneWidth, height, brain, location, floorStop, -1, inward);
        // Each pane must know its partner, and this can only be set once both exist.
        left.otherPaneOfThisPair = right;
        right.otherPaneOfThisPair = left;
        return (left, right);
    }

    /// <summary>
    /// One pane hinged at <paramref name="hinge"/>, its leaf running along <paramref name="along"/> X. The pane is
    /// tipped so that its own z axis points up: its hinge angle turns it about the vertical.
    /// </summary>
    static DoorTrigger Pane(Transform parent, string name, Vector3 hinge, float width, float height, ElevatorBrain brain,
        DoorTrigger.DoorLocation location, Transform? floorStop, int along, bool inward)
    {
        var o = World.Group(parent, name, hinge);
        o.Transform.LocalEulerAngles = new Vector3(-90f, 0, 0);
        o.Layer = GameLayers.Door;
        // in the pane's frame x runs along the leaf, z up and -y toward the street
        var leafCenter = new Vector3(along * width / 2f, 0, height / 2f);
        // Height is in the z slot because the pane is tipped. For a right pane 0.7 wide the leaf's
        // centre is at x -0.35, so it covers -0.7 to 0 from the hinge.
        var leafSize = new Vector3(width, 0.04f, height);
        World.Box(o.Transform, "Leaf", leafCenter, leafSize, location == DoorTrigger.DoorLocation.Internal ? Steel : ShaftGlass);
        var collider = o.AddComponent<BoxCollider>();
        collider.Center = leafCenter;
        collider.Size = leafSize;
        Named(o, "elevatordoor", Messages.PropElevatorDoorName);
        // Gives each group two sources with the same clip, four per pane, all children of the
        // pane.
        foreach (var (group, clip) in new[] { ("Opening Sounds", "elevatorDoorMove"), ("Closing Sounds", "elevatorDoorStop") })
        {
            var g = World.Group(o.Transform, group, Vector3.Zero).Transform;
            for (int i = 0; i < 2; i++)
            {
                var s = World.Group(g, clip + " " + (i + 1), Vector3.Zero).AddComponent<AudioSource>();
                s.Clip = AudioClip.Get(clip);
                s.SpatialBlend = 1f;
                s.Volume = 0.5f;
            }
        }
        var pane = o.AddComponent<DoorTrigger>();
        pane.brain = brain;
        pane.doorLocation = location;
        pane.floorStop = floorStop;
        // a positive angle swings a +X leaf toward the street (-Z)
        float outward = along > 0 ? 100f : -100f;
        // Mirrored panes need opposite signs: opening outward is 100 for the left and -100 for the
        // right, and inward swaps them to -100 and 100.
        pane.openAngle = inward ? -outward : outward;
        pane.isRightDoor = along < 0;
        return pane;
    }

    static void Shaft(Transform t)
    {
        var shaft = World.Group(t, "Shaft", Vector3.Zero).Transform;
        // With a rise of 4 the shaft is 6.8 tall. The posts are centred at half of that, so they
        // stand on the root's y 0 and the cap rests on their tops.
        float top = ElevatorRise + 2.8f;
        foreach (var (x, z) in new[] { (-0.95f, -0.95f), (0.95f, -0.95f), (-0.95f, 0.95f), (0.95f, 0.95f) })
            World.Box(shaft, "Post", new Vector3(x, top / 2f, z), new Vector3(0.1f, top, 0.1f), Steel);
        World.Box(shaft, "Cap", new Vector3(0, top + 0.05f, 0), new Vector3(2.1f, 0.1f, 2.1f), Steel);
        // The panes are 1.8 wide to fit between the posts, whose inner faces are at -0.9 and 0.9.
        Glass(shaft, "Glass left", new Vector3(-0.95f, top / 2f, 0), new Vector3(0.03f, top, 1.8f));
        Glass(shaft, "Glass right", new Vector3(0.95f, top / 2f, 0), new Vector3(0.03f, top, 1.8f));
        Glass(shaft, "Glass back", new Vector3(0, top / 2f, 0.95f), new Vector3(1.8f, top, 0.03f));
        // the front is open at each landing's door
        Glass(shaft, "Glass front 0", new Vector3(0, (ElevatorRise + 2.2f) / 2f, -0.95f), new Vector3(1.8f, ElevatorRise - 2.2f, 0.03f));
        // With a rise of 4 the lower front pane covers y 2.2 to 4 and this one 6.2 to 6.8. The 2.2
        // left open above each landing must exceed the door panes' 2.15, and the rise must exceed
        // 2.2 or the lower pane's height would not be positive.
        Glass(shaft, "Glass front 1", new Vector3(0, (ElevatorRise + 2.2f + top) / 2f, -0.95f), new Vector3(1.8f, top - ElevatorRise - 2.2f, 0.03f));
    }

    /// <summary>
    /// Shaft glass looks transparent in colour but is solid like a wall: it has a collider on the
    /// Wall layer.
    /// </summary>
    static void Glass(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var o = World.Box(parent, name, position, size, ShaftGlass);
        o.Layer = GameLayers.Wall;
        o.AddComponent<BoxCollider>();
    }

    /// <summary>The viewing platform at the upper landing, with its railing.</summary>
    static void Balcony(Transform t)
    {
        var b = World.Group(t, "Balcony", new Vector3(0, ElevatorRise, -1.95f)).Transform;
        // Half the deck's thickness lies below the group's origin, so its top is level with
        // ElevatorRise, the base of the upper landing doors.
        var deck = World.Box(b, "Deck", new Vector3(0, -0.05f, -0.8f), new Vector3(3.2f, 0.1f, 1.6f), Steel);
        deck.Layer = GameLayers.Ground;
        deck.Tag = "Metal";
        deck.AddComponent<BoxCollider>();
        foreach (var (name, pos, size) in new[]
                 {
                     ("Rail front", new Vector3(0, 0.55f, -1.58f), new Vector3(3.2f, 0.05f, 0.05f)),
                     ("Rail left", new Vector3(-1.58f, 0.55f, -0.8f), new Vector3(0.05f, 0.05f, 1.6f)),
                     ("Rail right", new Vector3(1.58f, 0.55f, -0.8f), new Vector3(0.05f, 0.05f, 1.6f)),
                 })
        {
            var rail = World.Box(b, name, pos, size, Palette.Dark);
            rail.Layer = GameLayers.Wall;
            var col = rail.AddComponent<BoxCollider>();
            // The collider is far taller than the thin rail. Centred 0.25 below a rail at 0.55, it
            // spans -0.25 to 0.85 above the deck, closing the gap under the rail so nobody can
            // slip through.
            col.Size = new Vector3(size.X, 1.1f, size.Z);
            col.Center = new Vector3(0, -0.25f, 0);
        }
        // Each leg is as long as the rise and centred half of it below the deck, so it reaches
        // from the platform down to the tower's base.
        foreach (float x in new[] { -1.5f, 1.5f })
            World.Shape(b, "Leg", ShapeKind.Cylinder, new Vector3(x, -ElevatorRise / 2f, -1.5f), new Vector3(0.1f, ElevatorRise, 0.1f), Steel);
    }
}
