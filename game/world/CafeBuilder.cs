/*
 * Builds the cafe as a tree of scene objects under one root and hands back the parts that other
 * code has to drive. Build makes the shell and roller door first, passes the door's animator to
 * the door builders, then adds the toilet, door lamp and front signs, and fills an inner room with
 * tables, counter, start items, dirt and the desk computer. Positions are relative to the root at
 * the origin: x runs across the front with 0 at the middle of the door, and z runs from the front
 * wall at 0 inwards to Depth. CafeFixturesBuilder later looks up objects under this root by name,
 * so the names matter as much as the returned references.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe: the building with its garage door and name signs, the inner room with tables and counter, the start items.</summary>
internal static class CafeBuilder
{
    /// <summary>
    /// The walls, roof and door derive from these, but the slats, windows and signs also use fixed
    /// numbers, so a new size means checking those by eye. DoorWidth must stay below Width and
    /// DoorHeight below Height, or the front wall pieces get zero or negative sizes.
    /// </summary>
    public const float Width = 12f, Depth = 12f, Height = 3.6f, DoorWidth = 4f, DoorHeight = 3f;

    /// <summary>
    /// The names ending in 2 are the signs inside, over the counter; their counterparts hang on the
    /// street front. The tip box and both opened signs are handed over inactive, so whoever holds
    /// this record has to switch them on.
    /// </summary>
    public sealed record Places(
        SceneObject Root, Animator GarageDoor, WorldText NameSign, WorldText NameSign2,
        SceneObject OpenedSign, SceneObject OpenedSign2, SceneObject ClosedSign, SceneObject ClosedSign2,
        List<TableController> Tables, TipBox TipBox, List<StartGameItem> StartItems,
        List<SceneObject> FirstAreaDirt, Door GarageDoorPanel, Door ToiletDoor, PlayerComputer DeskComputer);

    /// <summary>
    /// Runs once per scene and keeps no state of its own; the result is the caller's only direct
    /// handle on the parts.
    /// </summary>
    public static Places Build(Scene scene)
    {
        var root = World.Group(scene, "Cafe", Vector3.Zero);
        var t = root.Transform;
        Shell(t);
        // The animator has to exist before the next two calls, since both the door panel and the
        // sliding door are built from it.
        var door = GarageDoor(t);
        var garagePanel = DoorBuilder.GarageDoor(door);
        DoorBuilder.SlidingDoor(t, door);
        var toiletDoor = ToiletBuilder.Build(t);
        LampBuilder.DoorLamp(t);
        var (sign, opened, closed) = Front(t);
        // The counter goes under this group, and CafeFixturesBuilder finds it by the path "Inner
        // room/Counter"; renaming either group breaks that lookup.
        var room = World.Group(t, "Inner room", Vector3.Zero).Transform;
        var tables = CafeTablesBuilder.Build(room);
        var (tipBox, sign2, opened2, closed2) = Counter(room);
        var items = StartItems(room);
        var dirt = Dirt(room);
        var desk = DeskComputerBuilder.Create(room, new Vector3(-3.5f, 0.1f, Depth - 1.05f));
        // The four sign objects share one type, so swapping two of them here still compiles and
        // would show the wrong sign.
        return new Places(root, door, sign, sign2, opened, opened2, closed, closed2, tables, tipBox, items, dirt, garagePanel, toiletDoor, desk);
    }

    static void Shell(Transform t)
    {
        var shell = World.Group(t, "Building", Vector3.Zero).Transform;
        // Width of the wall on each side of the door: (12 - 4) / 2 = 4. The left piece is then
        // centred at x = -4 and covers -6 to -2, meeting the door opening's edge.
        float side = (Width - DoorWidth) / 2f;
        World.Box(shell, "Front left", new Vector3(-(DoorWidth + side) / 2f, Height / 2f, 0), new Vector3(side, Height, 0.2f), Palette.CafeWall);
        World.Box(shell, "Front right", new Vector3((DoorWidth + side) / 2f, Height / 2f, 0), new Vector3(side, Height, 0.2f), Palette.CafeWall);
        // Fills the gap over the door: centred at (3.6 + 3) / 2 = 3.3 and 0.6 high, it reaches
        // from 3.0 to 3.6.
        World.Box(shell, "Front top", new Vector3(0, (Height + DoorHeight) / 2f, 0), new Vector3(DoorWidth, Height - DoorHeight, 0.2f), Palette.CafeWall);
        World.Box(shell, "Left wall", new Vector3(-Width / 2f, Height / 2f, Depth / 2f), new Vector3(0.2f, Height, Depth), Palette.CafeWall);
        World.Box(shell, "Right wall", new Vector3(Width / 2f, Height / 2f, Depth / 2f), new Vector3(0.2f, Height, Depth), Palette.CafeWall);
        World.Box(shell, "Roof", new Vector3(0, Height + 0.1f, Depth / 2f), new Vector3(Width + 0.4f, 0.2f, Depth + 0.4f), Palette.Roof);
        // The floor's top surface is at y = 0.1, which is why things standing in the room start
        // from that height.
        World.Box(shell, "Floor", new Vector3(0, 0.05f, Depth / 2f), new Vector3(Width - 0.2f, 0.1f, Depth - 0.2f), Palette.Floor);
        World.Box(shell, "Ceiling", new Vector3(0, Height - 0.05f, Depth / 2f), new Vector3(Width - 0.2f, 0.05f, Depth - 0.2f), Palette.Ceiling);
        // shop windows either side of the door, with a dark trim
        foreach (float x in new[] { -(DoorWidth / 2f + side / 2f), DoorWidth / 2f + side / 2f })
        {
            // With side = 4 the frame is 3.2 by 1.7 and the glass 3 by 1.5, leaving a trim of 0.1
            // all round. The glass sits 0.03 further out, towards the street, or the frame would
            // cover it.
            World.Box(shell, "Window frame", new Vector3(x, 1.65f, -0.11f), new Vector3(side - 0.8f, 1.7f, 0.04f), Palette.CafeTrim);
            World.Box(shell, "Window", new Vector3(x, 1.65f, -0.14f), new Vector3(side - 1f, 1.5f, 0.04f), Palette.Glass);
        }
        World.Box(shell, "Door frame", new Vector3(0, DoorHeight + 0.06f, -0.12f), new Vector3(DoorWidth + 0.3f, 0.12f, 0.06f), Palette.CafeTrim);
    }

    /// <summary>The roller door: its animator's bool "open" rolls the panel up under the lintel.</summary>
    static Animator GarageDoor(Transform t)
    {
        var door = World.Group(t, "GarageDoor", new Vector3(0, 0.1f, -0.05f));
        // Centre of the closed panel above the door group, which itself stands on the floor at
        // 0.1: (3 - 0.1) / 2 = 1.45, so the panel reaches from the floor to the lintel at 3.0.
        var closed = new Vector3(0, (DoorHeight - 0.1f) / 2f, 0);
        var open = new Vector3(0, DoorHeight - 0.25f, 0);
        World.Box(door.Transform, "Panel", closed, new Vector3(DoorWidth, DoorHeight - 0.1f, 0.08f), Palette.GarageDoor);
        // The slats are children of the panel, so they move and flatten with it. Their heights run
        // from -1.09 to 1.07 around its centre, inside the panel's half height of 1.45; a
        // different DoorHeight needs a different start, step or count.
        for (int i = 1; i < 8; i++)
            World.Box(door.Transform.Find("Panel")!, "Slat " + i, new Vector3(0, -1.45f + i * 0.36f, -0.05f), new Vector3(DoorWidth - 0.05f, 0.03f, 0.02f), Palette.Dark);
        // Opening lifts the panel's centre from 1.45 to 2.75 and squashes its height to 0.12 of
        // the full size over two seconds. The "Panel" argument must match the name of the box made
        // above.
        return World.Toggle(door, "open", "closed", "open", "Panel", closed, open, Vector3.One, new Vector3(1f, 0.12f, 1f), seconds: 2f);
    }

    /// <summary>
    /// The name sign starts blank, and the cafe starts out showing as closed.
    /// </summary>
    static (WorldText sign, SceneObject opened, SceneObject closed) Front(Transform t)
    {
        var front = World.Group(t, "Front signs", Vector3.Zero).Transform;
        World.Box(front, "Name board", new Vector3(0, 3.55f, -0.2f), new Vector3(5.6f, 0.9f, 0.12f), Palette.SignBoard);
        var sign = World.Sign(front, "internetCafeLabelTxt", new Vector3(0, 3.55f, -0.28f), "", 0.42f, Palette.SignText);
        var opened = World.Box(front, "Open sign", new Vector3(3.2f, 2.7f, -0.16f), new Vector3(0.9f, 0.35f, 0.04f), new Color(0.2f, 0.75f, 0.3f));
        World.Glow(opened, new Color(0.15f, 0.6f, 0.2f));
        // The open and closed signs occupy the same spot, so exactly one should be active at a
        // time; code that switches one on must switch the other off.
        opened.SetActive(false);
        var closed = World.Box(front, "Closed sign", new Vector3(3.2f, 2.7f, -0.16f), new Vector3(0.9f, 0.35f, 0.04f), new Color(0.8f, 0.2f, 0.2f));
        World.Glow(closed, new Color(0.6f, 0.1f, 0.1f));
        return (sign, opened, closed);
    }

    /// <summary>
    /// Positions under the counter group are relative to it, while the back signs hang in a group
    /// of their own under the room.
    /// </summary>
    static (TipBox, WorldText, SceneObject, SceneObject) Counter(Transform room)
    {
        var c = World.Group(room, "Counter", new Vector3(0, 0.1f, Depth - 1.8f)).Transform;
        World.Box(c, "Counter top", new Vector3(0, 1.05f, 0), new Vector3(4.2f, 0.08f, 0.8f), Palette.Wood);
        World.Box(c, "Counter body", new Vector3(0, 0.5f, 0), new Vector3(4f, 1f, 0.7f), Palette.CafeTrim);
        // the tip box shows its name with the tips inside; it stands on the counter once bought
        var box = World.Box(c, "Tip box", new Vector3(-1.3f, 1.2f, -0.1f), new Vector3(0.3f, 0.25f, 0.3f), new Color(0.75f, 0.6f, 0.2f));
        box.Layer = GameLayers.Interactable;
        var tipBox = box.AddComponent<TipBox>();
        tipBox.itemInfo = Interactables.Make(box, "tipbox", Messages.TipBoxName);
        // a tip put in makes the box gulp
        var gulp = new AnimatorController("Tip box");
        // Firing the trigger plays Eat, which widens and flattens the box for 0.3 seconds and then
        // falls back to Idle by itself. Idle sets the scale to one explicitly so that the box
        // regains its shape.
        gulp.AddParameter("eatmoney", AnimatorParameterType.Trigger);
        gulp.AddState("Idle", 0.05f).SetPose("", localScale: Vector3.One);
        gulp.AddState("Eat", 0.3f).SetPose("", localScale: new Vector3(1.12f, 0.85f, 1.12f));
        gulp.DefaultState = "Idle";
        gulp.AddTransition("Idle", "Eat").WhenTrue("eatmoney");
        gulp.AddTransition("Eat", "Idle").WhenFinished();
        tipBox.anim = box.AddComponent<Animator>();
        tipBox.anim.Controller = gulp;
        // Hidden only after its components are attached; the returned TipBox is how other code
        // reaches it to show it.
        box.SetActive(false);
        // the second name sign, on the back wall over the counter
        var back = World.Group(room, "Back signs", new Vector3(0, 0, Depth - 0.12f)).Transform;
        // Negative z faces into the room here, so the lettering is placed slightly in front of the
        // board at -0.05.
        World.Box(back, "Name board 2", new Vector3(0, 2.6f, 0), new Vector3(4.6f, 0.7f, 0.06f), Palette.SignBoard);
        var sign2 = World.Sign(back, "internetCafeLabelTxt2", new Vector3(0, 2.6f, -0.05f), "", 0.34f, Palette.SignText);
        var opened2 = World.Box(back, "Open sign 2", new Vector3(3.4f, 2.6f, -0.03f), new Vector3(0.8f, 0.3f, 0.04f), new Color(0.2f, 0.75f, 0.3f));
        World.Glow(opened2, new Color(0.15f, 0.6f, 0.2f));
        opened2.SetActive(false);
        var closed2 = World.Box(back, "Closed sign 2", new Vector3(3.4f, 2.6f, -0.03f), new Vector3(0.8f, 0.3f, 0.04f), new Color(0.8f, 0.2f, 0.2f));
        World.Glow(closed2, new Color(0.6f, 0.1f, 0.1f));
        return (tipBox, sign2, opened2, closed2);
    }

    /// <summary>The cafe's first lamps and tools: in the scene for a new game, taken ones removed at load.</summary>
    static List<StartGameItem> StartItems(Transform room)
    {
        var items = new List<StartGameItem>();
        // Numbers follow creation order: lamps 1 to 4 (front left, front right, back left, back
        // right), mop 5, thermometer 6, jug 7. Add new items at the end, because inserting one
        // earlier renumbers those after it and a load could then remove the wrong item.
        int number = 0;
        foreach (var z in new[] { 3.5f, 8f })
            foreach (var x in new[] { -3f, 3f })
            {
                var lamp = World.Group(room, "Ceiling lamp", new Vector3(x, Height - 0.25f, z));
                var bulb = World.Shape(lamp.Transform, "Bulb", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.4f, 0.2f, 0.4f), Palette.LampGlow);
                var light = World.PointLight(lamp.Transform, "Light", new Vector3(0, -0.2f, 0), Palette.LampGlow, 1.1f, 7f);
                // The lamp starts unlit; LightObj gets both the light and the bulb's renderer.
                light.Enabled = false;
                var lampObj = lamp.AddComponent<LightObj>();
                lampObj.myLight = light;
                lampObj.bulb = bulb.GetComponent<ShapeRenderer>();
                lampObj.bulb!.Material.SetColor("_EmissionColor", Palette.LampGlow * 0.8f);
                items.Add(StartItem(lamp, ++number));
            }

        var mop = World.Group(room, "Mop", new Vector3(-5.4f, 0.1f, Depth - 0.6f));
        World.Shape(mop.Transform, "Stick", ShapeKind.Cylinder, new Vector3(0, 0.7f, 0), new Vector3(0.04f, 1.4f, 0.04f), Palette.Wood);
        World.Box(mop.Transform, "Head", new Vector3(0, 0.05f, 0), new Vector3(0.35f, 0.1f, 0.12f), new Color(0.3f, 0.55f, 0.8f));
        mop.AddComponent<MopPrefab>();
        items.Add(StartItem(mop, ++number));

        // The thermometer and the jug are children of the room, not of the counter, so their z
        // repeats the counter's Depth - 1.8 = 10.2. Moving the counter means moving them too.
        var thermometer = World.Box(room, "Thermometer", new Vector3(-0.4f, 1.25f, Depth - 1.8f), new Vector3(0.05f, 0.2f, 0.05f), Color.white);
        thermometer.AddComponent<Thermometer>();
        items.Add(StartItem(thermometer, ++number));

        var jug = World.Shape(room, "Coffee jug", ShapeKind.Cylinder, new Vector3(0.4f, 1.28f, Depth - 1.8f), new Vector3(0.15f, 0.25f, 0.15f), Palette.Dark);
        jug.AddComponent<CoffeeJug>();
        items.Add(StartItem(jug, ++number));
        return items;
    }

    /// <summary>
    /// Attaches the number to the object itself and returns the component, so the list and the
    /// scene share the same instance.
    /// </summary>
    static StartGameItem StartItem(SceneObject o, int number)
    {
        var item = o.AddComponent<StartGameItem>();
        item.startGameItemNumber = number;
        return item;
    }

    /// <summary>The dirt the cafe starts with, in the first area the tutorial asks to clean.</summary>
    static List<SceneObject> Dirt(Transform room)
    {
        var dirt = new List<SceneObject>();
        // At y = 0.11 and 0.01 thick, each patch lies from 0.105 to 0.115, just clear of the
        // floor's surface at 0.1, so the two faces don't flicker through each other.
        var spots = new[] { new Vector3(-1.2f, 0.11f, 2.5f), new Vector3(0.8f, 0.11f, 4f), new Vector3(-0.3f, 0.11f, 6.2f) };
        for (int i = 0; i < spots.Length; i++)
            dirt.Add(World.Box(room, "Dirt " + (i + 1), spots[i], new Vector3(0.5f, 0.01f, 0.4f), new Color(0.3f, 0.24f, 0.18f)));
        return dirt;
    }
}
