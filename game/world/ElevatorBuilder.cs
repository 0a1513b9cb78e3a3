/*
 * Assembles the elevator from simple shapes and hands its working parts to one ElevatorBrain.
 * Build makes the root and the two stop markers first, then the brain, then the cabin, because the
 * doors, buttons, lights and sounds take the brain and some of those transforms as arguments. What
 * hangs under the cabin's transform travels with it, while the shaft, the landing doors, the call
 * buttons and the caller lights hang under the root and stay put. Upper heights are derived from
 * Rise, so a change to it moves the stop, doors, glass, lamps and balcony together.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The elevator tower in front of the apartments, beside the cafe: the glass shaft with the balcony at the upper
/// landing, the cabin with its doors, buttons, lights and sounds, and the landing doors with their call buttons and
/// caller lights. The brain on the tower's root runs it.
/// </summary>
internal static class ElevatorBuilder
{
    /// <summary>Where the tower stands.</summary>
    public static readonly Vector3 Position = new(16f, 0.1f, -1.0f);

    /// <summary>How far the upper landing is above the lower.</summary>
    public const float Rise = 4f;

    /// <summary>
    /// ShaftGlass also colours the landing doors, and Steel the cabin doors and the balcony, so a
    /// change here reaches beyond the shaft.
    /// </summary>
    static readonly Color ShaftGlass = new(0.5f, 0.68f, 0.78f), Steel = new(0.45f, 0.47f, 0.5f), CabinWall = new(0.7f, 0.66f, 0.58f);
    static readonly Color ButtonFace = new(0.85f, 0.85f, 0.8f);

    public sealed record Parts(ElevatorBrain Brain, DoorTrigger CabinDoor);

    /// <summary>The tower; its brain and the cabin's left door pane (the one the ray's elevator buttons wait for).</summary>
    public static Parts Build(Scene scene)
    {
        var root = World.Group(scene, "Elevator", Position);
        var t = root.Transform;
        // The stops are empty markers at heights 0 and Rise. The floor and call buttons take one
        // as their destination, and the landing doors take the same object as their floorStop.
        var stops = World.Group(t, "Stops", Vector3.Zero).Transform;
        var stop0 = World.Group(stops, "Stop 0", Vector3.Zero).Transform;
        var stop1 = World.Group(stops, "Stop 1", new Vector3(0, Rise, 0)).Transform;
        Shaft(t);
        Balcony(t);

        var brain = root.AddComponent<ElevatorBrain>();
        var c = Cabin(t, brain);
        // The cabin is built at the root's origin, which is also where stop 0 stands, so the
        // initial stop agrees with the cabin's real place. Moving one of them means moving the
        // other.
        brain.initialStop = stop0;

        // the cabin's doors open inward, the landings' outward
        var (cabinDoor, _) = PanePair(c, "Cabin door", new Vector3(0, 0.1f, -0.76f), 0.7f, 2.1f, brain, DoorTrigger.DoorLocation.Internal, null, inward: true);
        // The landing doors stand at z -0.95, in the plane of the front glass and 0.19 in front of
        // the cabin's doors at -0.76. Each landing pair carries its own stop; the cabin's pair
        // gets null, since it rides to both.
        PanePair(t, "Landing 0 door", new Vector3(0, 0.0f, -0.95f), 0.72f, 2.15f, brain, DoorTrigger.DoorLocation.External, stop0, inward: false);
        PanePair(t, "Landing 1 door", new Vector3(0, Rise, -0.95f), 0.72f, 2.15f, brain, DoorTrigger.DoorLocation.External, stop1, inward: false);

        Buttons(t, c, brain, stop0, stop1);
        CabinLights(c, brain);
        CallerLights(t, c, brain);
        Sounds(c, brain);
        return new Parts(brain, cabinDoor);
    }

    /// <summary>The cabin: its floor on the elevator-floor layer (what carries the player) and its walls.</summary>
    static Transform Cabin(Transform t, ElevatorBrain brain)
    {
        var cabin = World.Group(t, "Cabin", Vector3.Zero);
        brain.elevator = cabin.Transform;
        var c = cabin.Transform;
        // The floor's top is at 0.1, the height at which the cabin doors begin. With 2.1 of door
        // above it they end at 2.2, just under the header, whose lower edge is at 2.23.
        var floor = World.Box(c, "Cabin floor", new Vector3(0, 0.05f, 0), new Vector3(1.6f, 0.1f, 1.6f), Palette.Dark);
        floor.Layer = GameLayers.ElevatorFloor;
        floor.AddComponent<BoxCollider>();
        // There is no front wall: the header closes the strip over the doorway and the door panes
        // fill the rest. The side walls reach 0.805 from the middle, which keeps them inside the
        // shaft glass, whose inner face is at 0.935.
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
        return c;
    }

    /// <summary>The floor buttons and the stop on the cabin's right wall, and a call button at each landing.</summary>
    static void Buttons(Transform t, Transform c, ElevatorBrain brain, Transform stop0, Transform stop1)
    {
        // The floor button and the call button for one floor carry the same type and the same
        // stop; they differ in parent, place, tag and shown name. The stop button has a null
        // destination, so code that reads destination has to look at the type first.
        Button(c, "Floor 0 button", new Vector3(0.74f, 1.05f, -0.45f), ButtonFace, brain, ElevatorButton.ButtonType.GoTo, stop0, "elevatorfloorbutton", Messages.PropElevatorFloorName);
        Button(c, "Floor 1 button", new Vector3(0.74f, 1.2f, -0.45f), ButtonFace, brain, ElevatorButton.ButtonType.GoTo, stop1, "elevatorfloorbutton", Messages.PropElevatorFloorName);
        Button(c, "Stop button", new Vector3(0.74f, 0.9f, -0.45f), new Color(0.85f, 0.1f, 0.1f), brain, ElevatorButton.ButtonType.Stop, null, "elevatorstopbutton", Messages.PropElevatorStopName);
        Button(t, "Call button 0", new Vector3(-1.1f, 1.2f, -1.0f), ButtonFace, brain, ElevatorButton.ButtonType.GoTo, stop0, "elevatorbutton", Messages.PropElevatorCallName);
        Button(t, "Call button 1", new Vector3(-1.1f, Rise + 1.2f, -1.0f), ButtonFace, brain, ElevatorButton.ButtonType.GoTo, stop1, "elevatorbutton", Messages.PropElevatorCallName);
    }

    /// <summary>The cabin's light and its fluorescent tube, switched by the lever on the left wall.</summary>
    static void CabinLights(Transform c, ElevatorBrain brain)
    {
        // The light gets a group of its own, so switching that group leaves the tube alone; the
        // tube is a separate shape that glows through its material.
        var lights = World.Group(c, "Cabin lights", Vector3.Zero);
        World.PointLight(lights.Transform, "Cabin light", new Vector3(0, 2.2f, 0), new Color(0.95f, 0.97f, 1f), 0.9f, 4f);
        brain.elevatorLightsContainer = lights;
        var tube = World.Shape(c, "Tube", ShapeKind.Cylinder, new Vector3(0, 2.4f, 0), new Vector3(0.05f, 0.05f, 1.1f), Color.white);
        var tubeRenderer = tube.GetComponent<ShapeRenderer>()!;
        // the glow goes on the tube's third material; it is the one drawn
        var glass = tubeRenderer.Material;
        glass.EnableKeyword("_EMISSION");
        // The same material object is added twice, not a copy, so emission set through a later
        // entry of the list shows on the surface that is drawn.
        tubeRenderer.Materials.Add(glass);
        tubeRenderer.Materials.Add(glass);
        var lever = World.Group(c, "Light lever", new Vector3(-0.74f, 1.3f, -0.45f));
        // For the LightToggle type, the destination argument carries the lights' group instead of
        // a stop.
        var lightSwitch = Button(lever.Transform, "Light switch", Vector3.Zero, new Color(0.9f, 0.9f, 0.85f), brain, ElevatorButton.ButtonType.LightToggle,
            lights.Transform, "elevatorlight", Messages.PropElevatorLightName);
        lightSwitch.controlsElevatorLights = true;
        lightSwitch.fluorescentTubeRend = tubeRenderer;
        lightSwitch.animateOnPress = false;
        // Button has already put an AudioSource with the press click on this object, so the switch
        // gets a second one. On and off share it, and with it one clip.
        lightSwitch.switchOnSound = lightSwitch.SceneObject.AddComponent<AudioSource>();
        lightSwitch.switchOnSound.Clip = AudioClip.Get("lightSwitchSfx");
        lightSwitch.switchOffSound = lightSwitch.switchOnSound;
        brain.elevatorLightSwitchScript = lightSwitch;
    }

    /// <summary>The moving, up and down lights over each landing, and the emergency light in the cabin.</summary>
    static void CallerLights(Transform t, Transform c, ElevatorBrain brain)
    {
        // Each lamp is one material, worn by the indicators that show it. A change of emission on
        // movingUpLight, say, lights the up indicators at both landings together, with no list of
        // renderers to keep in step.
        brain.isMovingLight = Lamp(new Color(0.9f, 0.9f, 0.9f));
        brain.movingUpLight = Lamp(new Color(0.6f, 0.9f, 0.6f));
        brain.movingDownLight = Lamp(new Color(0.6f, 0.9f, 0.6f));
        brain.emergencyStopLight = Lamp(new Color(0.6f, 0.2f, 0.2f));
        // The rows hang at 2.45 and 6.45, clear of the landing doors, which end at 2.15 and 6.15.
        foreach (float y in new[] { 2.45f, Rise + 2.45f })
        {
            Indicator(t, "Moving light", new Vector3(0, y, -1.0f), brain.isMovingLight);
            Indicator(t, "Up light", new Vector3(-0.2f, y, -1.0f), brain.movingUpLight);
            Indicator(t, "Down light", new Vector3(0.2f, y, -1.0f), brain.movingDownLight);
        }
        Indicator(c, "Emergency light", new Vector3(0.5f, 2.4f, -0.6f), brain.emergencyStopLight);
    }

    /// <summary>
    /// The sources are children of the cabin, so the sound comes from wherever the cabin is at that
    /// moment.
    /// </summary>
    static void Sounds(Transform c, ElevatorBrain brain)
    {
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
    }

    /// <summary>
    /// Makes a lamp that starts dark: the emission keyword is on, but the emission colour is black
    /// until something changes it.
    /// </summary>
    static Material Lamp(Color color)
    {
        var m = new Material(color, "Elevator lamp");
        m.EnableKeyword("_EMISSION");
        ElevatorBrain.SetEmission(m, new Color(0, 0, 0, 1));
        return m;
    }

    /// <summary>
    /// The box is made in the lamp's colour, but it is the assignment of the shared material that
    /// ties it to the lamp the brain holds. Without it the box would stay unlit when the brain's
    /// material changes.
    /// </summary>
    static void Indicator(Transform parent, string name, Vector3 position, Material material)
    {
        var o = World.Box(parent, name, position, new Vector3(0.12f, 0.08f, 0.03f), material.Color);
        o.GetComponent<ShapeRenderer>()!.Material = material;
    }

    static AudioSource Source(Transform parent, string name, string clip, float seconds)
    {
        var s = World.Group(parent, name, new Vector3(0, 1.2f, 0)).AddComponent<AudioSource>();
        // The seconds argument counts just for a clip name that does not exist yet; a clip already
        // there is taken as it is, whatever its length.
        s.Clip = AudioClip.Exists(clip) ? AudioClip.Get(clip) : AudioClip.Register(clip, seconds);
        s.SpatialBlend = 1f;
        return s;
    }

    /// <summary>
    /// The light switch and the landings' call buttons are made here as well as the cabin's floor
    /// buttons. Special cases are set afterwards by the caller on the returned component, as
    /// CabinLights does.
    /// </summary>
    static ElevatorButton Button(Transform parent, string name, Vector3 position, Color color, ElevatorBrain brain, ElevatorButton.ButtonType type,
        Transform? destination, string tag, Msg shownName)
    {
        var o = World.Box(parent, name, position, new Vector3(0.03f, 0.07f, 0.07f), color);
        o.Layer = GameLayers.Interactable;
        o.AddComponent<BoxCollider>();
        o.AddComponent<AudioSource>().Clip = AudioClip.Get("machineButton");
        Interactables.Named(o, tag, shownName);
        var button = o.AddComponent<ElevatorButton>();
        button.buttonType = type;
        button.brain = brain;
        button.destination = destination;
        // the press pushes the button a little into its wall
        button.movementFactor = new Vector3(position.X > 0 || parent.SceneObject.Name == "Light lever" ? 0.01f : -0.01f, 0, 0);
        // The push direction hangs on the parent's name. Floor buttons at x 0.74 get 0.01 along X.
        // Call buttons at x -1.1 first get -0.01 along X, but their parent is named Elevator, so
        // this line replaces that with 0.01 along Z. Renaming the root or the Light lever group
        // changes the direction without any compile error.
        if (parent.SceneObject.Name == "Elevator") button.movementFactor = new Vector3(0, 0, 0.01f);
        return button;
    }

    /// <summary>Two hinged panes meeting in the middle; the left one is returned first.</summary>
    static (DoorTrigger left, DoorTrigger right) PanePair(Transform parent, string name, Vector3 center, float paneWidth, float height,
        ElevatorBrain brain, DoorTrigger.DoorLocation location, Transform? floorStop, bool inward)
    {
        // The hinges stand one pane width to either side of the centre and the leaves run toward
        // each other: for the cabin, hinges at -0.7 and 0.7, with both leaves ending at 0.
        var left = Pane(parent, name + " L", center + new Vector3(-paneWidth, 0, 0), paneWidth, height, brain, location, floorStop, +1, inward);
        var right = Pane(parent, name + " R", center + new Vector3(paneWidth, 0, 0), paneWidth, height, brain, location, floorStop, -1, inward);
        // The link is needed in both directions and can be made only once both panes exist.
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
        // The hinge is the pane's origin, so the leaf is shifted half its width sideways and half
        // its height up. The collider below uses the same centre and size; if they differed, the
        // solid door would not be where the drawn one is.
        var leafSize = new Vector3(width, 0.04f, height);
        World.Box(o.Transform, "Leaf", leafCenter, leafSize, location == DoorTrigger.DoorLocation.Internal ? Steel : ShaftGlass);
        var collider = o.AddComponent<BoxCollider>();
        collider.Center = leafCenter;
        collider.Size = leafSize;
        Interactables.Named(o, "elevatordoor", Messages.PropElevatorDoorName);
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
        // Side and direction together give the sign: a landing pair opens to 100 on the left and
        // -100 on the right, the cabin pair to -100 and 100, so the leaves of a pair part as
        // mirror images.
        pane.openAngle = inward ? -outward : outward;
        pane.isRightDoor = along < 0;
        return pane;
    }

    static void Shaft(Transform t)
    {
        // The shaft ends at 6.8, which is 2.8 above the upper landing. The cabin's roof tops out
        // at 6.475 when it stands there, so it stays under the cap. The posts and cap get no
        // collider here; the glass sheets do.
        var shaft = World.Group(t, "Shaft", Vector3.Zero).Transform;
        float top = Rise + 2.8f;
        foreach (var (x, z) in new[] { (-0.95f, -0.95f), (0.95f, -0.95f), (-0.95f, 0.95f), (0.95f, 0.95f) })
            World.Box(shaft, "Post", new Vector3(x, top / 2f, z), new Vector3(0.1f, top, 0.1f), Steel);
        World.Box(shaft, "Cap", new Vector3(0, top + 0.05f, 0), new Vector3(2.1f, 0.1f, 2.1f), Steel);
        Glass(shaft, "Glass left", new Vector3(-0.95f, top / 2f, 0), new Vector3(0.03f, top, 1.8f));
        Glass(shaft, "Glass right", new Vector3(0.95f, top / 2f, 0), new Vector3(0.03f, top, 1.8f));
        Glass(shaft, "Glass back", new Vector3(0, top / 2f, 0.95f), new Vector3(1.8f, top, 0.03f));
        // the front is open at each landing's door
        Glass(shaft, "Glass front 0", new Vector3(0, (Rise + 2.2f) / 2f, -0.95f), new Vector3(1.8f, Rise - 2.2f, 0.03f));
        // Each front sheet fills the space over a doorway 2.2 high. With Rise 4 and top 6.8, the
        // one before spans 2.2 to 4 (centre 3.1, height 1.8) and this one 6.2 to 6.8 (centre 6.5,
        // height 0.6), which leaves 0 to 2.2 and 4 to 6.2 open.
        Glass(shaft, "Glass front 1", new Vector3(0, (Rise + 2.2f + top) / 2f, -0.95f), new Vector3(1.8f, top - Rise - 2.2f, 0.03f));
    }

    static void Glass(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var o = World.Box(parent, name, position, size, ShaftGlass);
        o.Layer = GameLayers.Wall;
        o.AddComponent<BoxCollider>();
    }

    /// <summary>The viewing platform at the upper landing, with its railing.</summary>
    static void Balcony(Transform t)
    {
        var b = World.Group(t, "Balcony", new Vector3(0, Rise, -1.95f)).Transform;
        // The centre lies half the deck's thickness below the group, so the walking surface is
        // exactly at Rise, level with the upper stop.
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
            // The collider is 1.1 high against the bar's 0.05 and is lowered by 0.25. In the
            // rail's own space it runs from 0.8 below the bar's centre to 0.3 above, so it closes
            // the gap under the bar too.
            col.Size = new Vector3(size.X, 1.1f, size.Z);
            col.Center = new Vector3(0, -0.25f, 0);
        }
        // A leg is Rise long and centred half of Rise below the deck, so its foot stays at the
        // lower landing's height if Rise changes.
        foreach (float x in new[] { -1.5f, 1.5f })
            World.Shape(b, "Leg", ShapeKind.Cylinder, new Vector3(x, -Rise / 2f, -1.5f), new Vector3(0.1f, Rise, 0.1f), Steel);
    }
}
