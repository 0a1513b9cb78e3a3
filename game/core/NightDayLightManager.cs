using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Switches the town's street lamps and lights on in the evening and off in the morning, once per change.</summary>
public sealed class NightDayLightManager : Component
{
    public NightLamp[] allNightLamp = Array.Empty<NightLamp>();
    public NightLight[] allNightLight = Array.Empty<NightLight>();
    /// <summary>The street lights are on. False at each scene start, so the first morning switch does nothing.</summary>
    public bool night;

    public void OpenAllStreetLight()
    {
        if (night) return;
        night = true;
        foreach (var lamp in allNightLamp) if (lamp.Alive()) lamp.OpenLight();
        foreach (var light in allNightLight) if (light.Alive()) light.OpenLight();
    }

    public void CloseAllStreetLight()
    {
        if (!night) return;
        night = false;
        foreach (var lamp in allNightLamp) if (lamp.Alive()) lamp.CloseLight();
        foreach (var light in allNightLight) if (light.Alive()) light.CloseLight();
    }

    /// <summary>Scene tool: every lamp and light of the scene.</summary>
    public void GetAllStreetLights()
    {
        var scene = SceneObject.Scene;
        allNightLamp = scene.FindObjectsOfType<NightLamp>(includeInactive: true).ToArray();
        allNightLight = scene.FindObjectsOfType<NightLight>(includeInactive: true).ToArray();
    }

    /// <summary>Scene tool for hard shadows; the engine's lights have no shadow setting, so there is nothing to change.</summary>
    public void SetAllLightHard() { }
}
