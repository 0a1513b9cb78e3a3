using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// An air conditioner: mounted, it works on its nearest room. By hand it moves the room by its set point minus 25;
/// in auto mode it holds the room at 25. The offset is put in when its panel closes and taken out when it opens.
/// </summary>
public sealed class AirConditioner : Component
{
    public TempatureRoom? myTempatureRoom;
    public Item? myItem;
    public float climateDegree = 25f;
    public bool climateteisWorking;
    /// <summary>The offset last added to its room.</summary>
    public float CurrentChangedClimateValue;
    public AudioSource? _airConditionerSound;
    public bool autoMod;

    const float AutoDegree = 25f;

    protected override void Awake() => myItem ??= GetComponent<Item>();

    /// <summary>Mounted: its room is the one nearest to it.</summary>
    public void ClimateBuilded()
    {
        myItem ??= GetComponent<Item>();
        if (myItem == null || !myItem.builded) return;
        myTempatureRoom = GameManager.Instance?.cafeTemperatureManager?.GetNearestTempatureRoom(Transform);
    }

    public void ClimateWorked(float degree, bool auto)
    {
        climateDegree = degree;
        climateteisWorking = true;
        if (_airConditionerSound != null) _airConditionerSound.Enabled = true;
        autoMod = auto;
    }

    /// <summary>Off; its room keeps whatever offset it has.</summary>
    public void ClimateStopped()
    {
        if (!climateteisWorking) return;
        climateteisWorking = false;
        if (_airConditionerSound != null) _airConditionerSound.Enabled = false;
        autoMod = false;
    }

    /// <summary>Puts the unit's offset into its room (reset: takes it out); nothing while it is off.</summary>
    public void ClimateSetToRoomTempature(bool reset)
    {
        if (!climateteisWorking || myTempatureRoom == null) return;
        if (reset)
        {
            myTempatureRoom.temp -= CurrentChangedClimateValue;
        }
        else if (autoMod)
        {
            CurrentChangedClimateValue = AutoDegree - myTempatureRoom.temp;
            myTempatureRoom.temp = AutoDegree;
        }
        else
        {
            CurrentChangedClimateValue = climateDegree - AutoDegree;
            myTempatureRoom.temp += CurrentChangedClimateValue;
        }
    }

    /// <summary>
    /// A new outdoor temperature set its room afresh: an auto unit pins it back to 25; a unit run by hand has lost
    /// its offset, so it no longer counts one (opening its panel must not take it out a second time).
    /// </summary>
    public void ClimateSetChangeGlobalTemp()
    {
        if (!climateteisWorking || myTempatureRoom == null) return;
        if (autoMod)
        {
            CurrentChangedClimateValue = AutoDegree - myTempatureRoom.temp;
            myTempatureRoom.temp = AutoDegree;
        }
        else
        {
            CurrentChangedClimateValue = 0f;
        }
    }

    public void ClimateDegreeChanged(float degree) => climateDegree = degree;

    public void ClosedPanel() => ClimateSetToRoomTempature(false);

    public void FirstOpened()
    {
        if (climateteisWorking && myTempatureRoom != null) myTempatureRoom.temp -= CurrentChangedClimateValue;
    }
}
