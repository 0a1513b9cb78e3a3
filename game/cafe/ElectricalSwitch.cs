using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's mains switch.</summary>
public sealed class ElectricalSwitch : Component
{
    public bool electric = true;
    public bool switchLocked;
    public LightSwitch? lightSwitch;
    public UiEvent powerOff = new();
    public UiEvent powerOn = new();

    /// <summary>Cuts the mains: the cafe's lamps go dark; locked for 0.5 s after each throw.</summary>
    public void SwitchClosed()
    {
        if (switchLocked) return;
        electric = false;
        if (lightSwitch != null)
            foreach (var lamp in lightSwitch.allLights) if (lamp.Alive()) lamp.LightOff();
        powerOff.Invoke();
        Thrown();
    }

    /// <summary>Restores the mains: the lamps come back when the light switch is on.</summary>
    public void SwitchOpened()
    {
        if (switchLocked) return;
        electric = true;
        if (lightSwitch != null && lightSwitch.lightsOn) lightSwitch.OpenLight();
        powerOn.Invoke();
        Thrown();
    }

    void Thrown()
    {
        AudioManager.Instance?.PlaySfx(AudioManager.Instance.switchSfx, 0.5f, 0f);
        switchLocked = true;
        Invoke(nameof(UnlockSwitch), 0.5f);
    }

    public void UnlockSwitch() => switchLocked = false;
}
