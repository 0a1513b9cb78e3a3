using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The lights that shine at night: the street lamps' heads, the cafe's door lamp and the porch lights, and the
/// manager that switches them.
/// </summary>
internal static class LampBuilder
{
    /// <summary>A street light post: its lamp head glows and its light shines only at night.</summary>
    public static void StreetLamp(SceneObject head, Light light)
    {
        var renderer = head.GetComponent<ShapeRenderer>()!;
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

    /// <summary>The lamp over the cafe's garage door.</summary>
    public static void DoorLamp(Transform cafe)
    {
        var lamp = World.Box(cafe, "Door lamp", new Vector3(0, 3.3f, -0.25f), new Vector3(0.5f, 0.12f, 0.2f), Palette.Dark);
        NightLight(lamp.Transform, new Vector3(0, -0.2f, -0.1f), 1.2f, 7f);
    }

    /// <summary>A point light that shines only at night, switched by its parent's night light.</summary>
    public static void NightLight(Transform parent, Vector3 position, float intensity, float range)
    {
        var light = World.PointLight(parent, "Night light", position, Palette.LampGlow, intensity, range);
        var night = parent.SceneObject.AddComponent<NightLight>();
        night.lightObj = new SceneObject?[] { light.SceneObject };
        night.CloseLight();
    }

    /// <summary>The manager that switches every night lamp and night light of the scene built so far with the hour.</summary>
    public static NightDayLightManager NightAndDay(Scene scene, Transform parent)
    {
        var lights = World.Add<NightDayLightManager>(parent, "NightDayLightManager");
        lights.allNightLamp = scene.FindObjectsOfType<NightLamp>(includeInactive: true).ToArray();
        lights.allNightLight = scene.FindObjectsOfType<NightLight>(includeInactive: true).ToArray();
        return lights;
    }
}
