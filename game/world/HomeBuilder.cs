/*
 * Builds the house from boxes under one group, so coordinates are local to the home and moving the
 * root moves everything. The shell and front door come first, then two furnishing groups, the bed
 * with its wake point, the fridge with its hidden foods, and a ceiling light. Build returns the
 * objects that other code needs to reach as Places. Heights depend on each other: the floor's top
 * is at 0.1, and the bed and fridge start there.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The player's home across the street: a small house with the bed and the fridge.</summary>
internal static class HomeBuilder
{
    public sealed record Places(SceneObject Root, SceneObject Bed, HomeFridge Fridge, SceneObject Upgrade1, SceneObject Upgrade2, Animator FrontDoor, Transform WakePoint);

    public static Places Build(Scene scene)
    {
        var root = World.Group(scene, "Home", new Vector3(13f, 0, -22f));
        var t = root.Transform;
        const float w = 9f, d = 8f, h = 3.2f;
        // the front faces the street (+Z) with a door in the middle
        World.Box(t, "Front left", new Vector3(-2.75f, h / 2f, d / 2f), new Vector3(3.5f, h, 0.2f), Palette.HomeWall);
        World.Box(t, "Front right", new Vector3(2.75f, h / 2f, d / 2f), new Vector3(3.5f, h, 0.2f), Palette.HomeWall);
        // The side pieces end at x -1 and 1, and this one spans heights 2.1 to 3.2, which leaves a
        // doorway 2 wide and 2.1 high.
        World.Box(t, "Front top", new Vector3(0, 2.65f, d / 2f), new Vector3(2f, 1.1f, 0.2f), Palette.HomeWall);
        World.Box(t, "Back wall", new Vector3(0, h / 2f, -d / 2f), new Vector3(w, h, 0.2f), Palette.HomeWall);
        World.Box(t, "Left wall", new Vector3(-w / 2f, h / 2f, 0), new Vector3(0.2f, h, d), Palette.HomeWall);
        World.Box(t, "Right wall", new Vector3(w / 2f, h / 2f, 0), new Vector3(0.2f, h, d), Palette.HomeWall);
        World.Box(t, "Roof", new Vector3(0, h + 0.1f, 0), new Vector3(w + 0.4f, 0.2f, d + 0.4f), Palette.Roof);
        World.Box(t, "Floor", new Vector3(0, 0.05f, 0), new Vector3(w - 0.2f, 0.1f, d - 0.2f), Palette.Floor);
        var frontDoor = DoorBuilder.HomeDoor(t, new Vector3(-0.95f, 0f, d / 2f + 0.02f));

        // the two variants of the home's furnishing; the second is bought in the game
        var upgrade1 = World.Group(t, "Home upgrade 1", Vector3.Zero);
        // Its underside is at 0.105, slightly above the floor's top at 0.1, so the two surfaces
        // don't coincide and flicker.
        World.Box(upgrade1.Transform, "Rug", new Vector3(0, 0.11f, 0), new Vector3(2.5f, 0.01f, 1.8f), new Color(0.55f, 0.3f, 0.3f));
        var upgrade2 = World.Group(t, "Home upgrade 2", Vector3.Zero);
        World.Box(upgrade2.Transform, "Sofa", new Vector3(2.5f, 0.45f, 1f), new Vector3(2f, 0.7f, 0.8f), new Color(0.3f, 0.3f, 0.45f));
        // Only the first variant shows at the start; both groups are returned so that they can be
        // switched later.
        upgrade2.SetActive(false);

        var bed = World.Group(t, "Bed", new Vector3(-2.8f, 0.1f, -2.6f));
        World.Box(bed.Transform, "Frame", new Vector3(0, 0.22f, 0), new Vector3(1.6f, 0.44f, 2.1f), Palette.Wood);
        World.Box(bed.Transform, "Mattress", new Vector3(0, 0.5f, 0), new Vector3(1.5f, 0.14f, 2f), Palette.Sheet);
        World.Box(bed.Transform, "Blanket", new Vector3(0, 0.58f, 0.25f), new Vector3(1.52f, 0.04f, 1.4f), Palette.Bed);
        World.Box(bed.Transform, "Pillow", new Vector3(0, 0.62f, -0.75f), new Vector3(0.9f, 0.12f, 0.35f), Palette.Sheet);
        // the whole bed is one thing to look at: sleeping in it ends the day
        var wakePoint = World.Group(bed.Transform, "WakePoint", new Vector3(1.4f, 0, 0.4f));   // beside the bed, where a passed-out player wakes
        // The box reaches from the bed's base to 0.68, the top of the pillow, so it covers all
        // four parts.
        Interactables.Make(bed, "bed", Messages.RayBedName, new Vector3(0, 0.34f, 0), new Vector3(1.6f, 0.68f, 2.1f));

        var fridge = World.Box(t, "Fridge", new Vector3(3.6f, 1f, -3.3f), new Vector3(0.8f, 1.8f, 0.7f), new Color(0.9f, 0.92f, 0.94f));
        var homeFridge = fridge.AddComponent<HomeFridge>();
        var foods = new SceneObject[10];
        for (int i = 0; i < foods.Length; i++)
        {
            // Two rows of five: the remainder picks the column and the whole-number division the
            // row, so i = 7 lands in column 2 of row 1, at x -0.01 and y 0.
            foods[i] = World.Box(fridge.Transform, "Food " + (i + 1), new Vector3(-0.25f + i % 5 * 0.12f, -0.4f + i / 5 * 0.4f, 0.36f), new Vector3(0.1f, 0.12f, 0.02f), new Color(0.85f, 0.5f, 0.2f));
            // Every food starts hidden, so the fridge looks empty until something activates them
            // through the array.
            foods[i].SetActive(false);
        }
        homeFridge.foods = foods;

        World.PointLight(t, "Home light", new Vector3(0, h - 0.3f, 0), Palette.LampGlow, 1.7f, 11f);
        return new Places(root, bed, homeFridge, upgrade1, upgrade2, frontDoor, wakePoint.Transform);
    }
}
