using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe light switch and the lamps registered with it.</summary>
public sealed class LightSwitch : Component
{
    public List<LightObj> allLights = new();
    /// <summary>Where the switch stands; the lamps glow only while this and the mains are both on.</summary>
    public bool lightsOn = true;
    public Animator? triggerAnim;
    public ElectricalSwitch? electricalSwitch;

    bool Powered => electricalSwitch == null || electricalSwitch.electric;

    public void AddNewLight(LightObj lamp)
    {
        if (!allLights.Contains(lamp)) allLights.Add(lamp);
        if (lightsOn) OpenLight();
    }

    /// <summary>A start lamp the player had taken: it leaves, and the lights go off with the switch.</summary>
    public void DeleteLight(LightObj lamp)
    {
        allLights.Remove(lamp);
        if (lightsOn) CloseLight();
    }

    public void OpenLight()
    {
        lightsOn = true;
        triggerAnim?.SetBool("open", true);
        if (!Powered || allLights.Count == 0) return;
        foreach (var lamp in allLights) if (lamp.Alive()) lamp.LightOn();
    }

    public void CloseLight()
    {
        lightsOn = false;
        triggerAnim?.SetBool("open", false);
        Dark();
    }

    /// <summary>The mains came back: the lamps follow the switch again.</summary>
    public void ElectricOn()
    {
        if (lightsOn) OpenLight();
        else CloseLight();
    }

    /// <summary>The mains went off: every lamp dark, the switch left where it is so they come back with the power.</summary>
    public void ElectricOff() => Dark();

    void Dark()
    {
        foreach (var lamp in allLights) if (lamp.Alive()) lamp.LightOff();
    }
}
