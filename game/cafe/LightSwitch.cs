using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe light switch and the lamps registered with it.</summary>
public sealed class LightSwitch : Component
{
    public bool lightsOn = true;
    public List<LightObj> allLights = new();
    public ElectricalSwitch? electricalSwitch;
    public Animator? switchAnim;

    public void AddNewLight(LightObj lamp)
    {
        allLights.Add(lamp);
        if (lightsOn) OpenLight();
    }

    public void DeleteLight(LightObj lamp)
    {
        allLights.Remove(lamp);
        if (lightsOn) CloseLight();
    }

    public void OpenLight()
    {
        lightsOn = true;
        switchAnim?.SetBool("open", true);
        if (electricalSwitch != null && !electricalSwitch.electric) return;
        foreach (var lamp in allLights) if (lamp.Alive()) lamp.LightOn();
    }

    public void CloseLight()
    {
        lightsOn = false;
        switchAnim?.SetBool("open", false);
        foreach (var lamp in allLights) if (lamp.Alive()) lamp.LightOff();
    }
}
