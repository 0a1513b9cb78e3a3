/*
 * Builds the cubicle in the cafe's back corner and wires its parts together: a hinged door with
 * its sounds, a bowl carrying the Toilet component, and a flush button with its own animation.
 * Toilet ends up holding the door, the detector and the flush's interaction, and the interaction
 * points back to the toilet. Only the door is returned; TownsfolkBuilder finds the toilet by
 * searching the cafe for its component, so this has to run first.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's toilet in the back corner: a cubicle with its door, the bowl with its flush and its trash box.</summary>
internal static class ToiletBuilder
{
    /// <summary>The toilet; its door.</summary>
    public static Door Build(Transform cafe)
    {
        // The cubicle is 2.4 deep around this centre, so its local z of 1.2 falls on the cafe's
        // Depth. Only one side and the front are built here.
        var room = World.Group(cafe, "Toilet", new Vector3(4.8f, 0.1f, CafeBuilder.Depth - 1.2f)).Transform;
        const float h = 2.4f;
        Wall(room, "Side wall", new Vector3(-1.2f, h / 2f, 0), new Vector3(0.08f, h, 2.4f));
        Wall(room, "Front left", new Vector3(-0.95f, h / 2f, -1.2f), new Vector3(0.5f, h, 0.08f));
        Wall(room, "Front right", new Vector3(0.7f, h / 2f, -1.2f), new Vector3(1f, h, 0.08f));
        // Spans the heights 2.1 to 2.4, starting where the 2.1 high door ends.
        Wall(room, "Front top", new Vector3(-0.3f, 2.25f, -1.2f), new Vector3(0.8f, 0.3f, 0.08f));
        var door = DoorBuilder.Hinged(room, "Toilet door", new Vector3(-0.7f, 0f, -1.2f), 0.8f, 2.1f, Palette.Wood, 90f, "door", Messages.PropDoorName);
        var toiletDoor = door.AddComponent<Door>();
        toiletDoor.doorAnim = door.GetComponent<Animator>();
        toiletDoor.mySource = door.AddComponent<AudioSource>();
        toiletDoor.doorOpenSfx = AudioClip.Get("doorOpen");
        toiletDoor.doorCloseSfx = AudioClip.Get("doorClose");
        toiletDoor.lockedSfx = AudioClip.Get("doorLocked");
        toiletDoor.closesfxdelay = 0.5f;
        // Both states must exist under these names in the controller that Hinged makes, or this
        // line throws. The event reports the end of the movement to Door 0.6 seconds in.
        door.GetComponent<Animator>()!.Controller!.GetState("open")!.AddEvent(0.6f, nameof(Door.DoorProcessFinish));
        door.GetComponent<Animator>()!.Controller!.GetState("closed")!.AddEvent(0.6f, nameof(Door.DoorProcessFinish));

        // The centre is 0.22 above the floor, and TownsfolkBuilder puts the customers' standing
        // spot 0.22 below it; change the two together.
        var bowl = World.Box(room, "Bowl", new Vector3(0.4f, 0.22f, 0.6f), new Vector3(0.4f, 0.44f, 0.55f), Color.white);
        World.Box(room, "Tank", new Vector3(0.4f, 0.7f, 0.98f), new Vector3(0.45f, 0.5f, 0.18f), Color.white);
        var toilet = bowl.AddComponent<Toilet>();
        var detector = World.Add<PoopDetector>(bowl.Transform, "PoopDetector");
        detector.halfExtens = new Vector3(0.3f, 0.3f, 0.35f);
        toilet.poopDetector = detector;
        // TownsfolkBuilder also reads this door to place the point where customers walk when they
        // leave.
        toilet.myDoor = toiletDoor;

        var flush = World.Box(room, "Flush", new Vector3(0.4f, 0.97f, 0.98f), new Vector3(0.12f, 0.04f, 0.08f), new Color(0.75f, 0.75f, 0.78f));
        flush.Layer = GameLayers.Interactable;
        flush.AddComponent<BoxCollider>();
        Interactables.Named(flush, "siphon", Messages.PropToiletFlushName);
        var press = AnimatorController.Toggle("pressed", "Idle", "Pressed", 0.2f);
        var pressState = press.AddState("Interaction Animation", 0.4f);
        // Poses are in the room's coordinates, as the flush's own position is. The button drops
        // from 0.97 to 0.95, and Idle's pose brings it back up; moving the flush means changing
        // all three vectors.
        pressState.SetPose("", new Vector3(0.4f, 0.95f, 0.98f));
        press.AddTransition("Interaction Animation", "Idle").WhenFinished();
        press.GetState("Idle")!.SetPose("", new Vector3(0.4f, 0.97f, 0.98f));
        press.DefaultState = "Idle";
        var animator = flush.AddComponent<Animator>();
        animator.Controller = press;
        var sound = flush.AddComponent<AudioSource>();
        sound.Clip = AudioClip.Register("toiletFlush", 3f);
        var interaction = flush.AddComponent<objectInteraction>();
        interaction.soundEffect = sound;
        interaction.animatorObject = animator;
        interaction._toilet = toilet;
        toilet.toiletObjectInteraction = interaction;
        return toiletDoor;
    }

    static SceneObject Wall(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var o = World.Box(parent, name, position, size, Palette.InnerWall);
        // This layer keeps the navigation bake from treating the wall as walkable, while the wall
        // still counts as an obstacle.
        o.Layer = GameLayers.Wall;
        o.AddComponent<BoxCollider>();
        return o;
    }
}
