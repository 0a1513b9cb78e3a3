/*
 * Builds the whole cafe out of simple shapes and returns, as Places, the parts that other code has
 * to drive. Create makes the shell, the garage door and the front signs under the root, then fills
 * the inner room with tables, counter, start items, dirt and the desk computer. The origin lies at
 * the middle of the front wall on the ground: x runs from -6 to 6, and z from 0 at the front to 12
 * at the back. The floor's top is at y 0.1, which is why so many heights start from there. Some
 * object names are looked up as paths, so renaming them can break other builders.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe: the building with its garage door and name signs, the inner room with tables and counter, the start items.</summary>
internal static class Cafe
{
    /// <summary>
    /// Most walls, signs and furniture are placed from these values, but the tables, lamps and dirt
    /// spots hold fixed numbers or come from elsewhere, so check them after a change of size.
    /// </summary>
    public const float Width = 12f, Depth = 12f, Height = 3.6f, DoorWidth = 4f, DoorHeight = 3f;

    /// <summary>
    /// Several neighbouring members share a type, so swapping two signs in the constructor call
    /// would still compile; keep the argument order in Create equal to this one.
    /// </summary>
    public sealed record Places(
        SceneObject Root, Animator GarageDoor, WorldText NameSign, WorldText NameSign2,
        SceneObject OpenedSign, SceneObject OpenedSign2, SceneObject ClosedSign, SceneObject ClosedSign2,
        List<TableController> Tables, CashRegister CashRegister, TipBox TipBox, List<StartGameItem> StartItems,
        List<SceneObject> FirstAreaDirt, PlayerComputer DeskComputer);

    public static Places Create(Scene scene)
    {
        var root = Build.Group(scene, "Cafe", Vector3.Zero);
        var t = root.Transform;
        Shell(t);
        var door = GarageDoor(t);
        Props.CafeDoors(t, door);
        var (sign, opened, closed) = Front(t);
        // The room sits at the root's own origin, so positions in it can be compared directly with
        // those of the shell.
        var room = Build.Group(t, "Inner room", Vector3.Zero).Transform;
        var tables = CafeTables.Create(room);
        var (register, tipBox, sign2, opened2, closed2) = Counter(room);
        var items = StartItems(room);
        var dirt = Dirt(room);
        var desk = DeskComputerBuilder.Create(room, new Vector3(-3.5f, 0.1f, Depth - 1.05f));
        return new Places(root, door, sign, sign2, opened, opened2, closed, closed2, tables, register, tipBox, items, dirt, desk);
    }

    static void Shell(Transform t)
    {
        // BuildModeBuilder finds the build surface under the path "Building/Floor"; if either name
        // changes, the cafe's floor is silently no longer buildable.
        var shell = Build.Group(t, "Building", Vector3.Zero).Transform;
        // The wall left on each side of the door: (12 - 4) / 2 = 4. The left piece is then centred
        // at -(4 + 4) / 2 = -4 and covers -6 to -2.
        float side = (Width - DoorWidth) / 2f;
        Build.Box(shell, "Front left", new Vector3(-(DoorWidth + side) / 2f, Height / 2f, 0), new Vector3(side, Height, 0.2f), Palette.CafeWall);
        Build.Box(shell, "Front right", new Vector3((DoorWidth + side) / 2f, Height / 2f, 0), new Vector3(side, Height, 0.2f), Palette.CafeWall);
        // Fills the gap over the door: centred at (3.6 + 3) / 2 = 3.3 and 0.6 high, it reaches
        // from 3.0 to 3.6.
        Build.Box(shell, "Front top", new Vector3(0, (Height + DoorHeight) / 2f, 0), new Vector3(DoorWidth, Height - DoorHeight, 0.2f), Palette.CafeWall);
        Build.Box(shell, "Back wall", new Vector3(0, Height / 2f, Depth), new Vector3(Width, Height, 0.2f), Palette.CafeWall);
        Build.Box(shell, "Left wall", new Vector3(-Width / 2f, Height / 2f, Depth / 2f), new Vector3(0.2f, Height, Depth), Palette.CafeWall);
        Build.Box(shell, "Right wall", new Vector3(Width / 2f, Height / 2f, Depth / 2f), new Vector3(0.2f, Height, Depth), Palette.CafeWall);
        Build.Box(shell, "Roof", new Vector3(0, Height + 0.1f, Depth / 2f), new Vector3(Width + 0.4f, 0.2f, Depth + 0.4f), Palette.Roof);
        // Centred at 0.05 and 0.1 thick, so one walks at y 0.1. It is 0.2 smaller than the
        // building, which lets it end at the inner faces of the walls.
        Build.Box(shell, "Floor", new Vector3(0, 0.05f, Depth / 2f), new Vector3(Width - 0.2f, 0.1f, Depth - 0.2f), Palette.Floor);
        Build.Box(shell, "Ceiling", new Vector3(0, Height - 0.05f, Depth / 2f), new Vector3(Width - 0.2f, 0.05f, Depth - 0.2f), Palette.Ceiling);
        // shop windows either side of the door, with a dark trim
        foreach (float x in new[] { -(DoorWidth / 2f + side / 2f), DoorWidth / 2f + side / 2f })
        {
            // The frame stands just off the wall's face at z -0.1, and the glass a little further
            // out. The glass is 0.2 smaller each way, which leaves 0.1 of trim all round.
            Build.Box(shell, "Window frame", new Vector3(x, 1.65f, -0.11f), new Vector3(side - 0.8f, 1.7f, 0.04f), Palette.CafeTrim);
            Build.Box(shell, "Window", new Vector3(x, 1.65f, -0.14f), new Vector3(side - 1f, 1.5f, 0.04f), Palette.Glass);
        }
        Build.Box(shell, "Door frame", new Vector3(0, DoorHeight + 0.06f, -0.12f), new Vector3(DoorWidth + 0.3f, 0.12f, 0.06f), Palette.CafeTrim);
    }

    /// <summary>The roller door: its animator's bool "open" rolls the panel up under the lintel.</summary>
    static Animator GarageDoor(Transform t)
    {
        var door = Build.Group(t, "GarageDoor", new Vector3(0, 0.1f, -0.05f));
        // The door's group stands on the floor at 0.1, so a panel 2.9 high centred at 1.45 closes
        // the opening from 0.1 to 3.0.
        var closed = new Vector3(0, (DoorHeight - 0.1f) / 2f, 0);
        var open = new Vector3(0, DoorHeight - 0.25f, 0);
        Build.Box(door.Transform, "Panel", closed, new Vector3(DoorWidth, DoorHeight - 0.1f, 0.08f), Palette.GarageDoor);
        // Seven slats, 0.36 apart, counted from the panel's lower edge at -1.45: the first is at
        // -1.09, the last at 1.07. As children of the panel they move and shrink with it.
        for (int i = 1; i < 8; i++)
            Build.Box(door.Transform.Find("Panel")!, "Slat " + i, new Vector3(0, -1.45f + i * 0.36f, -0.05f), new Vector3(DoorWidth - 0.05f, 0.03f, 0.02f), Palette.Dark);
        // Open squeezes the panel to 0.12 of its height, about 0.35, and lifts its centre to 2.75,
        // so it ends up as a thin roll below the lintel. The closed pose equals the position the
        // panel was built at.
        return Build.Toggle(door, "open", "closed", "open", "Panel", closed, open, Vector3.One, new Vector3(1f, 0.12f, 1f), seconds: 2f);
    }

    static (WorldText sign, SceneObject opened, SceneObject closed) Front(Transform t)
    {
        var front = Build.Group(t, "Front signs", Vector3.Zero).Transform;
        Build.Box(front, "Name board", new Vector3(0, 3.55f, -0.2f), new Vector3(5.6f, 0.9f, 0.12f), Palette.SignBoard);
        // The board's face is at -0.2 - 0.06 = -0.26, so the text floats 0.02 in front of it and
        // is not buried in the board.
        var sign = Build.Sign(front, "internetCafeLabelTxt", new Vector3(0, 3.55f, -0.28f), "", 0.42f, Palette.SignText);
        var opened = Build.Box(front, "Open sign", new Vector3(3.2f, 2.7f, -0.16f), new Vector3(0.9f, 0.35f, 0.04f), new Color(0.2f, 0.75f, 0.3f));
        Build.Glow(opened, new Color(0.15f, 0.6f, 0.2f));
        // The open and closed signs share one place, so only one of them may be active at a time;
        // the cafe starts closed. The pair over the counter follows the same rule.
        opened.SetActive(false);
        var closed = Build.Box(front, "Closed sign", new Vector3(3.2f, 2.7f, -0.16f), new Vector3(0.9f, 0.35f, 0.04f), new Color(0.8f, 0.2f, 0.2f));
        Build.Glow(closed, new Color(0.6f, 0.1f, 0.1f));
        return (sign, opened, closed);
    }

    static (CashRegister, TipBox, WorldText, SceneObject, SceneObject) Counter(Transform room)
    {
        // Positions below are relative to this group, which stands on the floor; the counter's top
        // surface is therefore at 0.1 + 1.09 = 1.19 in the room.
        var c = Build.Group(room, "Counter", new Vector3(0, 0.1f, Depth - 1.8f)).Transform;
        Build.Box(c, "Counter top", new Vector3(0, 1.05f, 0), new Vector3(4.2f, 0.08f, 0.8f), Palette.Wood);
        Build.Box(c, "Counter body", new Vector3(0, 0.5f, 0), new Vector3(4f, 1f, 0.7f), Palette.CafeTrim);
        var register = Build.Box(c, "Cash register", new Vector3(1.2f, 1.25f, 0), new Vector3(0.45f, 0.3f, 0.4f), Palette.Dark).AddComponent<CashRegister>();
        var tipBox = Build.Box(c, "Tip box", new Vector3(-1.3f, 1.2f, -0.1f), new Vector3(0.3f, 0.25f, 0.3f), new Color(0.75f, 0.6f, 0.2f)).AddComponent<TipBox>();
        // the second name sign, on the back wall over the counter
        var back = Build.Group(room, "Back signs", new Vector3(0, 0, Depth - 0.12f)).Transform;
        Build.Box(back, "Name board 2", new Vector3(0, 2.6f, 0), new Vector3(4.6f, 0.7f, 0.06f), Palette.SignBoard);
        var sign2 = Build.Sign(back, "internetCafeLabelTxt2", new Vector3(0, 2.6f, -0.05f), "", 0.34f, Palette.SignText);
        var opened2 = Build.Box(back, "Open sign 2", new Vector3(3.4f, 2.6f, -0.03f), new Vector3(0.8f, 0.3f, 0.04f), new Color(0.2f, 0.75f, 0.3f));
        Build.Glow(opened2, new Color(0.15f, 0.6f, 0.2f));
        opened2.SetActive(false);
        var closed2 = Build.Box(back, "Closed sign 2", new Vector3(3.4f, 2.6f, -0.03f), new Vector3(0.8f, 0.3f, 0.04f), new Color(0.8f, 0.2f, 0.2f));
        Build.Glow(closed2, new Color(0.6f, 0.1f, 0.1f));
        return (register, tipBox, sign2, opened2, closed2);
    }

    /// <summary>The cafe's first lamps and tools: in the scene for a new game, taken ones removed at load.</summary>
    static List<StartGameItem> StartItems(Transform room)
    {
        var items = new List<StartGameItem>();
        // Numbers follow the order of creation: lamps 1 to 4, mop 5, thermometer 6, jug 7. Putting
        // a new item in between shifts all later numbers, so add it at the end.
        int number = 0;
        foreach (var z in new[] { 3.5f, 8f })
            foreach (var x in new[] { -3f, 3f })
            {
                var lamp = Build.Group(room, "Ceiling lamp", new Vector3(x, Height - 0.25f, z));
                var bulb = Build.Shape(lamp.Transform, "Bulb", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.4f, 0.2f, 0.4f), Palette.LampGlow);
                var light = Build.PointLight(lamp.Transform, "Light", new Vector3(0, -0.2f, 0), Palette.LampGlow, 1.1f, 7f);
                // The lamp starts dark; LightObj gets the light and the bulb so that it can switch
                // them.
                light.Enabled = false;
                var lampObj = lamp.AddComponent<LightObj>();
                lampObj.myLight = light;
                lampObj.bulb = bulb.GetComponent<ShapeRenderer>();
                // Sets only the glow colour and, unlike Build.Glow, does not enable the emission
                // keyword, in keeping with the light being off.
                lampObj.bulb!.Material.SetColor("_EmissionColor", Palette.LampGlow * 0.8f);
                items.Add(StartItem(lamp, ++number));
            }

        var mop = Build.Group(room, "Mop", new Vector3(-5.4f, 0.1f, Depth - 0.6f));
        Build.Shape(mop.Transform, "Stick", ShapeKind.Cylinder, new Vector3(0, 0.7f, 0), new Vector3(0.04f, 1.4f, 0.04f), Palette.Wood);
        Build.Box(mop.Transform, "Head", new Vector3(0, 0.05f, 0), new Vector3(0.35f, 0.1f, 0.12f), new Color(0.3f, 0.55f, 0.8f));
        mop.AddComponent<MopPrefab>();
        items.Add(StartItem(mop, ++number));

        // A child of the room, not of the counter, though it stands there: its z repeats the
        // counter's Depth - 1.8, as does the jug's, so move all three together.
        var thermometer = Build.Box(room, "Thermometer", new Vector3(-0.4f, 1.25f, Depth - 1.8f), new Vector3(0.05f, 0.2f, 0.05f), Color.white);
        thermometer.AddComponent<Thermometer>();
        items.Add(StartItem(thermometer, ++number));

        var jug = Build.Shape(room, "Coffee jug", ShapeKind.Cylinder, new Vector3(0.4f, 1.28f, Depth - 1.8f), new Vector3(0.15f, 0.25f, 0.15f), Palette.Dark);
        jug.AddComponent<CoffeeJug>();
        items.Add(StartItem(jug, ++number));
        return items;
    }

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
        // At y 0.11 and 0.01 thick, each patch lies from 0.105 to 0.115, just clear of the floor's
        // top at 0.1, so the two surfaces do not flicker into each other.
        var spots = new[] { new Vector3(-1.2f, 0.11f, 2.5f), new Vector3(0.8f, 0.11f, 4f), new Vector3(-0.3f, 0.11f, 6.2f) };
        for (int i = 0; i < spots.Length; i++)
            dirt.Add(Build.Box(room, "Dirt " + (i + 1), spots[i], new Vector3(0.5f, 0.01f, 0.4f), new Color(0.3f, 0.24f, 0.18f)));
        return dirt;
    }
}
