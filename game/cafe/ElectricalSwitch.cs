using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's mains switch.</summary>
public sealed class ElectricalSwitch : Component
{
    public bool electric = true;
    /// <summary>Raised when the mains go off and on (the scene binds GameManager.ElectricClosed and ElectricOpened).</summary>
    public readonly UiEvent powerOff = new(), powerOn = new();
    bool locked;

    /// <summary>The mains go off; ignored during the 0.5 s lock after each throw.</summary>
    public void SwitchClosed() => Throw(false);

    public void SwitchOpened() => Throw(true);

    void Throw(bool on)
    {
        if (locked) return;
        electric = on;
        (on ? powerOn : powerOff).Invoke();
        locked = true;
        Invoke(nameof(Unlock), 0.5f);
    }

    public void Unlock() => locked = false;
}
