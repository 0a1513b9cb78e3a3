using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The town block: ground, the street with its pavements, the neighbouring buildings, street lights and the sun light.</summary>
internal static class TownBuilder
{
    // the cafe's front is at z = 0; its pavement runs to the kerb at z = -7, the road to -14
    public const float KerbZ = -7f, FarKerbZ = -14f;

    public sealed record Places(SceneObject Root, Transform Spawn, Light Sun, List<SceneObject> StreetLights);

    public static Places Build(Scene scene)
    {
        // the sky sets the ambient light, the fog colour and the background through the day (SkyBuilder)
        RenderSettings.Reset();

        var root = World.Group(scene, "Town", Vector3.Zero);
        var t = root.Transform;
        World.Box(t, "Ground", new Vector3(0, -0.06f, -6), new Vector3(120, 0.1f, 90), Palette.Grass);
        Street(t);
        Neighbours(t);
        var lights = StreetLights(t);

        // turned and coloured by the sky with the time of day
        var sun = World.Group(t, "Directional Light", new Vector3(0, 30, 0));
        var sunLight = sun.AddComponent<Light>();
        sunLight.Kind = LightKind.Directional;

        var spawn = World.Group(t, "PlayerSpawn", new Vector3(0, 0.1f, -6.2f));
        return new Places(root, spawn.Transform, sunLight, lights);
    }

    static void Street(Transform t)
    {
        var street = World.Group(t, "Street", Vector3.Zero).Transform;
        float roadZ = (KerbZ + FarKerbZ) / 2f, roadWidth = KerbZ - FarKerbZ;
        World.Box(street, "Road", new Vector3(0, 0.01f, roadZ), new Vector3(120, 0.02f, roadWidth), Palette.Asphalt);
        for (int i = -7; i <= 7; i++)
            World.Box(street, "Lane " + (i + 8), new Vector3(i * 8f, 0.025f, roadZ), new Vector3(3, 0.01f, 0.15f), Palette.Lane);
        World.Box(street, "Pavement", new Vector3(0, 0.05f, KerbZ / 2f), new Vector3(120, 0.1f, -KerbZ), Palette.Pavement);
        World.Box(street, "Kerb", new Vector3(0, 0.06f, KerbZ), new Vector3(120, 0.12f, 0.25f), Palette.Kerb);
        World.Box(street, "Far pavement", new Vector3(0, 0.05f, FarKerbZ - 2f), new Vector3(120, 0.1f, 4), Palette.Pavement);
        World.Box(street, "Far kerb", new Vector3(0, 0.06f, FarKerbZ), new Vector3(120, 0.12f, 0.25f), Palette.Kerb);
        // a side street to the left of the cafe
        World.Box(street, "Side road", new Vector3(-9f, 0.012f, 10f), new Vector3(5, 0.02f, 30), Palette.Asphalt);
    }

    static void Neighbours(Transform t)
    {
        var row = World.Group(t, "Buildings", Vector3.Zero).Transform;
        // beside the cafe
        Building(row, "Shop", new Vector3(-17f, 0, 6f), new Vector3(10, 5, 12), new Color(0.62f, 0.66f, 0.72f));
        Building(row, "Apartments", new Vector3(12.5f, 0, 6f), new Vector3(12, 8, 12), new Color(0.78f, 0.64f, 0.5f));
        // across the street; the player's home stands there too (HomeBuilder.cs)
        Building(row, "Rival cafe", new Vector3(-14f, 0, -22f), new Vector3(12, 4.5f, 8), new Color(0.45f, 0.55f, 0.62f));
        Building(row, "Offices", new Vector3(0f, 0, -23f), new Vector3(10, 9, 10), new Color(0.7f, 0.72f, 0.7f));
        Building(row, "Warehouse", new Vector3(26f, 0, -22f), new Vector3(10, 6, 10), new Color(0.55f, 0.5f, 0.45f));
    }

    /// <summary>A closed block with windows on its street side (the side facing the cafe's street).</summary>
    static void Building(Transform parent, string name, Vector3 baseCentre, Vector3 size, Color wall)
    {
        var b = World.Group(parent, name, baseCentre).Transform;
        World.Box(b, "Body", new Vector3(0, size.Y / 2f, 0), size, wall);
        World.Box(b, "Roof", new Vector3(0, size.Y + 0.1f, 0), new Vector3(size.X + 0.3f, 0.2f, size.Z + 0.3f), Palette.Roof);
        // windows face the street: -Z for the buildings behind it, +Z for those across
        float face = baseCentre.Z > TownBuilder.FarKerbZ ? -size.Z / 2f - 0.03f : size.Z / 2f + 0.03f;
        int floors = Math.Max(1, (int)(size.Y / 3f));
        int columns = Math.Max(1, (int)(size.X / 3f));
        for (int f = 0; f < floors; f++)
            for (int c = 0; c < columns; c++)
            {
                float x = -size.X / 2f + (c + 0.5f) * size.X / columns;
                World.Box(b, $"Window {f}-{c}", new Vector3(x, 1.6f + f * 3f, face), new Vector3(1.2f, 1.3f, 0.05f), Palette.Glass);
            }
    }

    static List<SceneObject> StreetLights(Transform t)
    {
        var group = World.Group(t, "Street lights", Vector3.Zero).Transform;
        var lights = new List<SceneObject>();
        for (int i = -3; i <= 3; i++)
        {
            var pole = World.Group(group, "Street light " + (i + 4), new Vector3(i * 9f + 4.5f, 0.1f, KerbZ + 0.5f)).Transform;
            World.Shape(pole, "Pole", ShapeKind.Cylinder, new Vector3(0, 2.2f, 0), new Vector3(0.14f, 4.4f, 0.14f), Palette.Dark);
            World.Box(pole, "Arm", new Vector3(0, 4.35f, -0.5f), new Vector3(0.1f, 0.1f, 1.1f), Palette.Dark);
            var lamp = World.Shape(pole, "Lamp", ShapeKind.Sphere, new Vector3(0, 4.2f, -1f), new Vector3(0.35f, 0.25f, 0.35f), Palette.LampGlow);
            World.Glow(lamp, Palette.LampGlow * 0.6f);
            var light = World.PointLight(lamp.Transform, "Light", Vector3.Zero, Palette.LampGlow, 2f, 10f);
            // lit at night by the day and night rules
            light.Enabled = false;
            LampBuilder.StreetLamp(lamp, light);
            lights.Add(pole.SceneObject);
        }
        return lights;
    }
}
