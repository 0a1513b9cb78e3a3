using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The lamp of a lamp item: lit by the cafe light switch while the mains are on.</summary>
public sealed class LightObj : Component
{
    public Light? myLight;
    public ShapeRenderer? bulb;
    public Item? item;

    public void LightOn() => SetLit(true);

    public void LightOff() => SetLit(false);

    void SetLit(bool lit)
    {
        if (myLight != null) myLight.Enabled = lit;
        if (bulb == null) return;
        if (lit) bulb.Material.EnableKeyword("_EMISSION");
        else bulb.Material.DisableKeyword("_EMISSION");
    }

    /// <summary>The lamp was picked up or destroyed: it goes dark and leaves the switch; the others stay as they are.</summary>
    public void DeleteLamp()
    {
        LightOff();
        GameManager.Instance?.lightSwitch?.allLights.Remove(this);
    }

    public void LampBuilded()
    {
        if (item != null && item.builded) GameManager.Instance?.lightSwitch?.AddNewLight(this);
    }
}
