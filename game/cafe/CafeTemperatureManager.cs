using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The day's outdoor temperature, the cafe's rooms that follow it, and the air conditioner's settings panel.
/// </summary>
public sealed class CafeTemperatureManager : Component
{
    /// <summary>Today's outdoor temperature, a whole number.</summary>
    public float globalTemp = 25f;
    /// <summary>Every room; the first is the answer for a place far from all of them.</summary>
    public TempatureRoom[] allTempRooms = Array.Empty<TempatureRoom>();
    public TempatureRoom[] floorTempRoom = Array.Empty<TempatureRoom>(), topfloorTempRoom = Array.Empty<TempatureRoom>();
    public SceneObject? climateSettingsPanel, climateAutoGameoObject;
    public Image? climatePowerImage, climateAutoImage;
    public Color powerOn = new(0.3f, 0.85f, 0.4f), powerOff = new(0.45f, 0.47f, 0.52f);
    public Color autOn = new(0.3f, 0.65f, 1f), autOff = new(0.45f, 0.47f, 0.52f);
    public Slider? climateSlider;
    public Text? degree;
    public AirConditioner? currentAirConditioner;

    static readonly string[] ColdWeathers = { "Heavy Rain", "Light Rain", "Heavy Snow", "Light Snow", "Storm" };

    // a new game and a loaded one start the day with an outdoor temperature of their own
    protected override void Start() => ChangeTemp();

    protected override void Update()
    {
        // the text follows the slider while the panel is open
        if (currentAirConditioner != null && climateSlider != null && degree != null)
            degree.Value = Degrees(climateSlider.Value);
    }

    public void ChangeTemp() => NewOutdoorTemperature(GameRandom.IntInclusive(15, 34));

    public void ChangeTempCold() => NewOutdoorTemperature(GameRandom.IntInclusive(10, 21));

    /// <summary>Whether a weather preset makes the day cold.</summary>
    public static bool IsColdWeather(string name) => Array.IndexOf(ColdWeathers, name) >= 0;

    void NewOutdoorTemperature(int degrees)
    {
        globalTemp = degrees;
        foreach (var room in allTempRooms)
            if (room.Alive()) room.temp = room.usuableTempDegree + globalTemp;
        // what the devices had added is gone with it: auto units pin their rooms back to 25, the others start over
        foreach (var unit in SceneObject.Scene.FindObjectsOfType<AirConditioner>()) unit.ClimateSetChangeGlobalTemp();
        foreach (var fan in SceneObject.Scene.FindObjectsOfType<Fan>()) fan.OffsetDropped();
    }

    /// <summary>The room for a place: the nearest of the player's floor within 100, else the first room.</summary>
    public TempatureRoom? GetNearestTempatureRoom(Transform target)
    {
        if (allTempRooms.Length == 0) return null;
        var candidates = GameManager.Instance?.playerRay is { playerTopFloor: true } ? topfloorTempRoom : floorTempRoom;
        var best = allTempRooms[0];
        float bestDistance = 100f;
        foreach (var room in candidates)
        {
            if (!room.Alive()) continue;
            float d = System.Numerics.Vector3.Distance(room.Transform.Position, target.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = room;
            }
        }
        return best;
    }

    /// <summary>Opens the settings of a unit and holds the player; a running unit's offset comes out of its room meanwhile.</summary>
    public void OpenClimatePanel(AirConditioner airConditioner)
    {
        var panel = Panel;
        if (panel == null) return;
        if (airConditioner.climateteisWorking)
        {
            Tint(climatePowerImage, powerOn);
            if (airConditioner.myTempatureRoom != null) airConditioner.myTempatureRoom.temp -= airConditioner.CurrentChangedClimateValue;
        }
        else
        {
            Tint(climatePowerImage, powerOff);
        }
        climateAutoGameoObject?.SetActive(airConditioner.autoMod);
        Tint(climateAutoImage, airConditioner.autoMod ? autOn : autOff);
        if (degree != null) degree.Value = Degrees(airConditioner.climateDegree);
        climateSlider?.SetValueWithoutNotify(airConditioner.climateDegree);
        panel.SetActive(true);
        panel.Transform.LocalScale = System.Numerics.Vector3.One;
        currentAirConditioner = airConditioner;
        var ray = GameManager.Instance?.playerRay;
        if (ray != null) ray.freezed = true;
    }

    /// <summary>Applies the unit's settings to its room, closes the panel and frees the player.</summary>
    public void CloseClimatePanel()
    {
        currentAirConditioner?.ClimateSetToRoomTempature(false);
        currentAirConditioner = null;
        Panel?.SetActive(false);
        var ray = GameManager.Instance?.playerRay;
        if (ray != null) ray.freezed = false;
    }

    /// <summary>The power button: a running unit stops, a stopped one runs by hand on the slider's value.</summary>
    public void StartStopClimate()
    {
        var unit = currentAirConditioner;
        if (unit == null) return;
        if (unit.climateteisWorking) unit.ClimateStopped();
        else unit.ClimateWorked(SliderValue(unit), false);
        if (unit.climateteisWorking)
        {
            Tint(climatePowerImage, powerOn);
        }
        else
        {
            Tint(climatePowerImage, powerOff);
            climateAutoGameoObject?.SetActive(false);
            Tint(climateAutoImage, autOff);
            unit.autoMod = false;
        }
    }

    /// <summary>The auto button: auto mode on (the unit runs and holds 25) or back to running by hand.</summary>
    public void OpenAutoMod()
    {
        var unit = currentAirConditioner;
        if (unit == null) return;
        if (unit.autoMod)
        {
            unit.ClimateWorked(SliderValue(unit), false);
            climateAutoGameoObject?.SetActive(false);
            Tint(climateAutoImage, autOff);
        }
        else
        {
            climateAutoGameoObject?.SetActive(true);
            unit.ClimateWorked(SliderValue(unit), true);
            Tint(climateAutoImage, autOn);
            Tint(climatePowerImage, unit.climateteisWorking ? powerOn : powerOff);
        }
    }

    /// <summary>The slider moved: a running unit takes the value as its set point.</summary>
    public void ClimateDegreeHasChanged(float value)
    {
        if (currentAirConditioner is { climateteisWorking: true } unit) unit.climateDegree = value;
    }

    SceneObject? Panel => climateSettingsPanel ?? GameManager.Instance?.climateAdjustPanel;

    float SliderValue(AirConditioner unit) => climateSlider?.Value ?? unit.climateDegree;

    static string Degrees(float v) => v.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "°";

    static void Tint(Image? image, Color color)
    {
        if (image != null) image.Color = color;
    }
}
