using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The rooms behind the cafe's back wall and the expansion walls that close them off until bought: the back
/// wall itself with the doorways to the kitchen and the back room, the kitchen's and the other rooms' shells
/// (floor, walls, ceiling, roof, light), the boards over the toilet's door, and the "for sale" signs.
/// </summary>
internal static class CafeRoomsBuilder
{
    const float H = CafeBuilder.Height, D = CafeBuilder.Depth, T = 0.2f, DoorHeight = 2.2f;
    /// <summary>How deep each row of rooms behind the cafe is.</summary>
    public const float RoomDepth = 7f;
    /// <summary>The rear wall of the last row of rooms: the building's far end.</summary>
    public const float Back = D + 3f * RoomDepth;

    /// <summary>The doorways in the cafe's back wall: the kitchen's and the back room's, from x to x.</summary>
    public static readonly (float from, float to) KitchenDoor = (-2.2f, -0.8f), BackRoomDoor = (0.8f, 2.2f);

    public sealed record Parts(
        UpdatableWall[] Walls, SceneObject KitchenSign, SceneObject ToiletSign, SceneObject Toilet,
        ShapeRenderer[] WallMeshes, ShapeRenderer[] FloorMeshes, ShapeRenderer[] CeilingMeshes, Light[] Lamps);

    public static Parts Build(CafeBuilder.Places cafe)
    {
        var root = cafe.Root.Transform;
        var shell = root.Find("Building")!;
        var walls = new UpdatableWall[9];
        var rooms = World.Group(root, "Rooms", Vector3.Zero).Transform;

        // the cafe's back wall, with the kitchen's and the back room's doorways closed by expansion walls
        BackWall(shell, D, -6f, 6f, out var backSegments, KitchenDoor, BackRoomDoor);
        walls[1] = Expansion(shell, "upgradeWall2", KitchenDoor, D);
        walls[0] = Expansion(shell, "upgradeWall1", BackRoomDoor, D);
        var kitchenSign = Sign(rooms, "Kitchen for sale", new Vector3((KitchenDoor.from + KitchenDoor.to) / 2f, 1.5f, D - T / 2f - 0.02f), Messages.UpgradeKitchen);
        Sign(walls[0].Transform, "For sale", new Vector3(0, 1.5f - DoorHeight / 2f, -T / 2f - 0.02f), Messages.UpgradeBackRoom);

        // behind it: the kitchen on the left, the back room on the right, a hall behind both, and two more rooms
        float z1 = D + RoomDepth, z2 = z1 + RoomDepth;
        var floors = new List<ShapeRenderer>();
        var ceilings = new List<ShapeRenderer>();
        var lamps = new[]
        {
            Room(rooms, "Kitchen", -6f, 0f, D, z1, floors, ceilings),
            Room(rooms, "Back room", 0f, 6f, D, z1, floors, ceilings),
            Room(rooms, "Hall", -6f, 6f, z1, z2, floors, ceilings),
            Room(rooms, "Lounge", -6f, 0f, z2, z2 + RoomDepth, floors, ceilings),
            Room(rooms, "Studio", 0f, 6f, z2, z2 + RoomDepth, floors, ceilings),
        };

        var sides = World.Group(rooms, "Walls", Vector3.Zero).Transform;
        const float back = Back;
        SideWall(sides, "Left wall", -6f, D, back);
        SideWall(sides, "Right wall", 6f, D, back);
        // the partitions between the left and the right rooms
        SideWall(sides, "Kitchen partition", 0f, D, z1);
        SideWall(sides, "Lounge partition", 0f, z2, back);
        World.Box(sides, "Rear wall", new Vector3(0, H / 2f, back), new Vector3(12f + T, H, T), Palette.CafeWall);
        SurfacesBuilder.MarkWall(sides.Find("Rear wall")!.SceneObject, back: true);

        // the hall: a solid wall behind the kitchen, a wide opening of three panels from the back room
        (float, float) hallA = (0.6f, 2.0f), hallB = (2.0f, 3.4f), hallC = (3.4f, 4.8f);
        BackWall(sides, z1, -6f, 6f, out _, (0.6f, 4.8f));
        walls[4] = Expansion(sides, "upgradeWall5", hallA, z1);
        walls[5] = Expansion(sides, "upgradeWall6", hallB, z1);
        walls[8] = Expansion(sides, "upgradeWall9", hallC, z1);
        Sign(walls[5].Transform, "For sale", new Vector3(0, 1.5f - DoorHeight / 2f, -T / 2f - 0.02f), Messages.UpgradeHall);
        // the lounge and the studio open from the hall
        (float, float) lounge = (-3.7f, -2.3f), studio = (2.3f, 3.7f);
        BackWall(sides, z2, -6f, 6f, out _, lounge, studio);
        walls[6] = Expansion(sides, "upgradeWall7", lounge, z2);
        walls[7] = Expansion(sides, "upgradeWall8", studio, z2);
        Sign(walls[6].Transform, "For sale", new Vector3(0, 1.5f - DoorHeight / 2f, -T / 2f - 0.02f), Messages.UpgradeLounge);
        Sign(walls[7].Transform, "For sale", new Vector3(0, 1.5f - DoorHeight / 2f, -T / 2f - 0.02f), Messages.UpgradeStudio);

        // the toilet in the back corner is boarded up until the toilets are bought: a board each side of its door
        var toiletRoom = root.Find("Toilet")!;
        var doorway = toiletRoom.TransformPoint(new Vector3(-0.3f, 0f, -1.2f));
        walls[2] = Board(root, "upgradeWall3", doorway + new Vector3(0, 0, -0.12f));
        walls[3] = Board(root, "upgradeWall4", doorway + new Vector3(0, 0, 0.12f));
        var toiletSign = Sign(rooms, "Toilets for sale", doorway + new Vector3(0, 1.4f, -0.2f), Messages.UpgradeToilets, 0.14f);
        // the bowl comes with its own purchase
        var bowl = toiletRoom.Find("Bowl")!.SceneObject;
        bowl.SetActive(false);

        var wallMeshes = backSegments.Concat(new[] { "Front left", "Front right", "Front top", "Left wall", "Right wall" }
            .Select(n => shell.Find(n)?.SceneObject.GetComponent<ShapeRenderer>()).OfType<ShapeRenderer>()).ToArray();
        floors.Insert(0, shell.Find("Floor")!.SceneObject.GetComponent<ShapeRenderer>()!);
        ceilings.Insert(0, shell.Find("Ceiling")!.SceneObject.GetComponent<ShapeRenderer>()!);
        return new Parts(walls, kitchenSign, toiletSign, bowl, wallMeshes, floors.ToArray(), ceilings.ToArray(), lamps);
    }

    /// <summary>A wall across x from <paramref name="left"/> to <paramref name="right"/> at z, with door-high gaps and lintels over them.</summary>
    static void BackWall(Transform parent, float z, float left, float right, out List<ShapeRenderer> pieces, params (float from, float to)[] gaps)
    {
        pieces = new List<ShapeRenderer>();
        float x = left;
        int n = 0;
        foreach (var (from, to) in gaps.Append((right, right)))
        {
            if (from > x) pieces.Add(WallPiece(parent, ++n == 1 ? "Back wall" : $"Back wall {n}", new Vector3((x + from) / 2f, H / 2f, z), new Vector3(from - x, H, T)));
            if (to > from)
                pieces.Add(WallPiece(parent, $"Lintel {n}", new Vector3((from + to) / 2f, (H + DoorHeight) / 2f, z), new Vector3(to - from, H - DoorHeight, T)));
            x = to;
        }
    }

    static ShapeRenderer WallPiece(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var o = World.Box(parent, name, position, size, Palette.CafeWall);
        SurfacesBuilder.MarkWall(o, back: true);
        return o.GetComponent<ShapeRenderer>()!;
    }

    /// <summary>An expansion wall filling a doorway; items can be mounted on it, and fall when it is bought away.</summary>
    static UpdatableWall Expansion(Transform parent, string name, (float from, float to) gap, float z)
    {
        var o = World.Box(parent, name, new Vector3((gap.from + gap.to) / 2f, DoorHeight / 2f, z), new Vector3(gap.to - gap.from, DoorHeight, T), Palette.InnerWall);
        SurfacesBuilder.MarkWall(o, back: true);
        var wall = o.AddComponent<UpdatableWall>();
        // a little deeper than the wall, so what hangs on either face is inside
        wall.halfExtens = new Vector3((gap.to - gap.from) / 2f, DoorHeight / 2f, 0.45f);
        wall.m_LayerMask = GameLayers.Mask(GameLayers.Item) | GameLayers.Mask(GameLayers.Build);
        return wall;
    }

    // on the doors' layer: the customers' walkable surface is baked with the doorway free, so the toilet can be reached once bought
    static UpdatableWall Board(Transform parent, string name, Vector3 position)
    {
        var o = World.Box(parent, name, position + new Vector3(0, 1.05f, 0), new Vector3(1.0f, 2.1f, 0.05f), Palette.Wood);
        o.Layer = GameLayers.Door;
        o.AddComponent<BoxCollider>();
        for (int i = 0; i < 3; i++)
            World.Box(o.Transform, "Plank " + (i + 1), new Vector3(0, -0.6f + i * 0.6f, -0.03f), new Vector3(1.05f, 0.12f, 0.02f), Palette.Dark);
        var wall = o.AddComponent<UpdatableWall>();
        wall.halfExtens = new Vector3(0.5f, 1.05f, 0.2f);
        wall.m_LayerMask = GameLayers.Mask(GameLayers.Item) | GameLayers.Mask(GameLayers.Build);
        return wall;
    }

    /// <summary>A room's floor, ceiling, roof and lamp; the lamp is lit while the cafe has power, dark at first like the mains.</summary>
    static Light Room(Transform parent, string name, float x0, float x1, float z0, float z1, List<ShapeRenderer> floors, List<ShapeRenderer> ceilings)
    {
        var room = World.Group(parent, name, Vector3.Zero).Transform;
        var centre = new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f);
        var floor = World.Box(room, "Floor", centre + new Vector3(0, 0.05f, 0), new Vector3(x1 - x0, 0.1f, z1 - z0), Palette.Floor);
        SurfacesBuilder.Ground(floor, "Wood");
        floors.Add(floor.GetComponent<ShapeRenderer>()!);
        var ceiling = World.Box(room, "Ceiling", centre + new Vector3(0, H - 0.05f, 0), new Vector3(x1 - x0, 0.05f, z1 - z0), Palette.Ceiling);
        SurfacesBuilder.MarkWall(ceiling, roof: true);
        ceilings.Add(ceiling.GetComponent<ShapeRenderer>()!);
        var roof = World.Box(room, "Roof", centre + new Vector3(0, H + 0.1f, 0), new Vector3(x1 - x0 + 0.2f, 0.2f, z1 - z0 + 0.2f), Palette.Roof);
        roof.AddComponent<BoxCollider>();
        var lamp = World.Group(room, "Lamp", centre + new Vector3(0, H - 0.25f, 0)).Transform;
        World.Shape(lamp, "Bulb", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.4f, 0.2f, 0.4f), Palette.LampGlow);
        var light = World.PointLight(lamp, "Light", new Vector3(0, -0.2f, 0), Palette.LampGlow, 1f, 8f);
        light.Enabled = false;
        return light;
    }

    static void SideWall(Transform parent, string name, float x, float z0, float z1)
    {
        var o = World.Box(parent, name, new Vector3(x, H / 2f, (z0 + z1) / 2f), new Vector3(T, H, z1 - z0), Palette.CafeWall);
        SurfacesBuilder.MarkWall(o, left: x < 0f, right: x > 0f);
    }

    /// <summary>A "for sale" sign read from the cafe's side (from -Z).</summary>
    static SceneObject Sign(Transform parent, string name, Vector3 position, Msg room, float height = 0.16f)
    {
        var o = World.Group(parent, name, position);
        World.Sign(o.Transform, "Room", new Vector3(0, 0.18f, 0), Ui.Current(room), height * 1.4f, Palette.SignText);
        World.Sign(o.Transform, "Info", new Vector3(0, -0.1f, 0), Ui.Current(Messages.RoomForSale), height * 0.7f, Palette.SignText);
        return o;
    }
}
