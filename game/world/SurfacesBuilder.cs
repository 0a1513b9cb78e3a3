using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Makes the built places solid for the player: floors and streets get colliders tagged by the surface the
/// footsteps sound of, walls and ceilings get colliders with the wall marker, and the town's edge is fenced.
/// </summary>
public static class SurfacesBuilder
{
    public static void Apply(SceneObject town, SceneObject cafe, SceneObject home)
    {
        var t = town.Transform;
        Floor(t, "Ground", "Dirt");
        Floor(t, "Street/Road", "Asphalt");
        Floor(t, "Street/Side road", "Asphalt");
        foreach (var name in new[] { "Pavement", "Far pavement", "Kerb", "Far kerb" }) Floor(t, "Street/" + name, "Concrete");
        var buildings = t.Find("Buildings");
        if (buildings != null)
            foreach (var b in buildings.Children)
            {
                Solid(b.Find("Body"), wall: true);
                Solid(b.Find("Roof"));
            }
        Fence(t, t.Find("Ground"));

        var shell = cafe.Transform.Find("Building");
        Rooms(shell);
        Solid(cafe.Transform.Find("Inner room/Counter/Counter body"));

        Rooms(home.Transform);
        Solid(home.Transform.Find("Fridge"));
        Solid(home.Transform.Find("Bed/Frame"));
    }

    // a cafe or home shell: the floor sounds of wood, the walls and the ceiling carry the marker
    static void Rooms(Transform? shell)
    {
        if (shell == null) return;
        Floor(shell, "Floor", "Wood");
        Wall(shell, "Front left", w => w.front = true);
        Wall(shell, "Front right", w => w.front = true);
        Wall(shell, "Front top", w => w.front = true);
        Wall(shell, "Back wall", w => w.back = true);
        Wall(shell, "Left wall", w => w.left = true);
        Wall(shell, "Right wall", w => w.right = true);
        Wall(shell, "Ceiling", w => w.roof = true);
        Solid(shell.Find("Roof"));
    }

    static void Floor(Transform parent, string path, string surface)
    {
        var o = parent.Find(path)?.SceneObject;
        if (o != null) Ground(o, surface);
    }

    static void Wall(Transform parent, string path, Action<Wall> flags)
    {
        var o = parent.Find(path)?.SceneObject;
        if (o == null) return;
        flags(MarkWall(o));
    }

    static void Solid(Transform? t, bool wall = false)
    {
        if (t == null) return;
        if (wall) MarkWall(t.SceneObject);
        else if (t.SceneObject.GetComponent<BoxCollider>() == null) t.SceneObject.AddComponent<BoxCollider>();
    }

    // unseen walls along the ground's edge keep the player in town
    static void Fence(Transform town, Transform? ground)
    {
        var size = ground?.SceneObject.GetComponent<ShapeRenderer>()?.Size ?? Vector3.Zero;
        if (ground == null || size == Vector3.Zero) return;
        var c = ground.LocalPosition;
        const float height = 6f, thick = 1f;
        var fence = new SceneObject("Town edge", town.SceneObject.Scene, town);
        void Side(string name, Vector3 pos, Vector3 box)
        {
            var o = new SceneObject(name, town.SceneObject.Scene, fence.Transform);
            o.Transform.LocalPosition = pos;
            o.AddComponent<BoxCollider>().Size = box;
            MarkWall(o);
        }
        Side("North", c + new Vector3(0, height / 2f, size.Z / 2f + thick / 2f), new Vector3(size.X, height, thick));
        Side("South", c + new Vector3(0, height / 2f, -size.Z / 2f - thick / 2f), new Vector3(size.X, height, thick));
        Side("East", c + new Vector3(size.X / 2f + thick / 2f, height / 2f, 0), new Vector3(thick, height, size.Z));
        Side("West", c + new Vector3(-size.X / 2f - thick / 2f, height / 2f, 0), new Vector3(thick, height, size.Z));
    }

    /// <summary>The surface tags the footsteps sound of.</summary>
    public static readonly string[] Tags = { "Asphalt", "Concrete", "Dirt", "Metal", "Water", "Wood" };

    /// <summary>A walkable floor: a box collider whose tag names the surface the footsteps sound of.</summary>
    public static BoxCollider Ground(SceneObject o, string surface)
    {
        o.Tag = surface;
        o.Layer = GameLayers.Ground;
        return o.GetComponent<BoxCollider>() ?? o.AddComponent<BoxCollider>();
    }

    /// <summary>A wall (or ceiling) collider carrying the marker that wall-mounted items read.</summary>
    public static Wall MarkWall(SceneObject o, bool front = false, bool back = false, bool right = false, bool left = false, bool roof = false)
    {
        o.Layer = GameLayers.Wall;
        if (o.GetComponent<BoxCollider>() == null) o.AddComponent<BoxCollider>();
        var w = o.GetComponent<Wall>() ?? o.AddComponent<Wall>();
        w.front = front;
        w.back = back;
        w.right = right;
        w.left = left;
        w.roof = roof;
        return w;
    }
}
