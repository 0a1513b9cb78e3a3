using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The doors of the game scene: the cafe's garage door and its sliding glass door, the home's front door, and the
/// hinged door the others are made of. Doors sit on the "Door" layer, outside the navigation's obstacle layers, so
/// customers' paths run through them.
/// </summary>
internal static class DoorBuilder
{
    // the sliding leaves' plane inside the front wall (its inner face is at z 0.1, the garage door's back at -0.01),
    // and the middle of the volume in front of the door that opens them
    const float SlideZ = 0.045f, ZoneZ = 0.35f;

    /// <summary>The cafe's roller door: its panel is a door that closes the cafe, freed for the next press when the roll ends.</summary>
    public static Door GarageDoor(Animator animator)
    {
        var panel = animator.Transform.Find("Panel")!.SceneObject;
        panel.Layer = GameLayers.Door;
        panel.AddComponent<BoxCollider>().Size = new Vector3(CafeBuilder.DoorWidth, CafeBuilder.DoorHeight - 0.1f, 0.08f);
        Interactables.Named(panel, "garagedoor", Messages.PropGarageDoorName);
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
        foreach (var state in animator.Controller!.States) state.AddEvent(state.Length, nameof(DoorMotionEnd.MotionEnded));
        return door;
    }

    /// <summary>The sliding glass door just inside the garage door, opened by walking into the volume in front of it.</summary>
    public static void SlidingDoor(Transform cafe, Animator garageDoor)
    {
        // the leaves run inside the front wall, just behind the garage door, and open into pockets in it: the
        // switches on the wall's inner face stay in reach while the leaves stand open
        var slide = World.Group(cafe, "Sliding door", new Vector3(0, 0.1f, SlideZ));
        var t = slide.Transform;
        World.Box(t, "Track", new Vector3(0, CafeBuilder.DoorHeight - 0.12f, 0), new Vector3(CafeBuilder.DoorWidth + 2f, 0.1f, 0.1f), Palette.Dark);
        var leaves = new List<SceneObject>();
        var open = new List<Vector3>();
        foreach (int side in new[] { -1, 1 })
        {
            var leaf = World.Box(t, side < 0 ? "Leaf L" : "Leaf R", new Vector3(side * CafeBuilder.DoorWidth / 4f, (CafeBuilder.DoorHeight - 0.2f) / 2f, side * 0.025f),
                new Vector3(CafeBuilder.DoorWidth / 2f, CafeBuilder.DoorHeight - 0.2f, 0.04f), new Color(0.55f, 0.75f, 0.85f));
            World.Box(leaf.Transform, "Frame", new Vector3(0, 0, 0), new Vector3(CafeBuilder.DoorWidth / 2f + 0.02f, 0.06f, 0.05f), Palette.Dark);
            leaf.Layer = GameLayers.Door;
            leaf.AddComponent<BoxCollider>();
            leaves.Add(leaf);
            open.Add(leaf.Transform.LocalPosition + new Vector3(side * (CafeBuilder.DoorWidth / 2f - 0.15f), 0, 0));
        }
        // walking into the volume either side of the doorway opens the leaves
        var zone = World.Group(t, "Door zone", new Vector3(0, 1.2f, ZoneZ - SlideZ));
        // on the layer the ray passes through, so the garage door can be reached from the street
        zone.Layer = LayerMask.NameToLayer("Ignore Raycast");
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(CafeBuilder.DoorWidth, 2.4f, 4f);
        trigger.IsTrigger = true;
        zone.AddComponent<AudioSource>();
        var auto = zone.AddComponent<autoDoorSlide>();
        auto.doors = leaves.ToArray();
        auto.doorsClosedPosition = new Vector3[leaves.Count];
        auto.doorsOpenPosition = open.ToArray();
        auto.soundOpenDoor = AudioClip.Get("slidingDoorOpen");
        auto.soundCloseDoor = AudioClip.Get("slidingDoorClose");
        auto.garageDoor = garageDoor;
    }

    /// <summary>The home's front door, hinged at its left edge, with a porch light for the evening.</summary>
    public static Animator HomeDoor(Transform home, Vector3 hinge)
    {
        var door = Hinged(home, "Front door", hinge, 1.9f, 2.1f, Palette.Wood, 90f, "homedoor", Messages.PropHomeDoorName);
        door.AddComponent<AudioSource>();
        LampBuilder.NightLight(home, hinge + new Vector3(0.95f, 2.5f, 0.2f), 0.9f, 6f);
        return door.GetComponent<Animator>()!;
    }

    /// <summary>
    /// A door hinged at <paramref name="hinge"/> whose leaf runs along +X; its animator's bool "open" turns it by
    /// <paramref name="openYaw"/> degrees (positive swings toward -Z).
    /// </summary>
    public static SceneObject Hinged(Transform parent, string name, Vector3 hinge, float width, float height, Color color, float openYaw,
        string tag, Msg shownName)
    {
        var door = World.Group(parent, name, hinge);
        door.Layer = GameLayers.Door;
        World.Box(door.Transform, "Leaf", new Vector3(width / 2f, height / 2f, 0), new Vector3(width, height, 0.06f), color);
        World.Box(door.Transform, "Handle", new Vector3(width - 0.12f, 1f, -0.05f), new Vector3(0.12f, 0.03f, 0.04f), Palette.Dark);
        var collider = door.AddComponent<BoxCollider>();
        collider.Center = new Vector3(width / 2f, height / 2f, 0);
        collider.Size = new Vector3(width, height, 0.06f);
        Interactables.Named(door, tag, shownName);
        var controller = AnimatorController.Toggle("open", "closed", "open", 0.6f);
        controller.GetState("closed")!.SetPose("", localRotation: Quaternion.Identity);
        controller.GetState("open")!.SetPose("", localRotation: QuaternionEx.Euler(0, openYaw, 0));
        door.AddComponent<Animator>().Controller = controller;
        return door;
    }
}
