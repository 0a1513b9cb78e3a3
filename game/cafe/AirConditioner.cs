using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>An air-conditioner item; its setting and running state survive in its save slot.</summary>
public sealed class AirConditioner : Component
{
    public float climateDegree = 25f;
    public float CurrentChangedClimateValue;
    public bool climateteisWorking;
    public bool autoMod;
    public AudioSource? airConditionerSound;
    /// <summary>Bound once built; the room zones come with the cafe's climate.</summary>
    public bool roomBound;

    public void ClimateBuilded()
    {
        var item = GetComponent<Item>();
        if (item != null && item.builded) roomBound = true;
    }

    public void ClimateSetToRoomTempature(bool reset) { }

    public void ClimateStopped()
    {
        if (!climateteisWorking) return;
        climateteisWorking = false;
        autoMod = false;
        if (airConditionerSound != null) airConditionerSound.Enabled = false;
    }
}
