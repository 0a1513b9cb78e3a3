namespace Quillmere.Engine;

/// <summary>
/// The game clock and weather. The clock runs on scaled game time; <see cref="SecondsPerHour"/> real seconds make
/// one in-game hour. Each whole hour passed raises <see cref="HourPassed"/>; the clock's own day advances only when
/// it passes midnight. <see cref="SetTime"/> jumps without hour events. The active weather is the override when one
/// is set, else the current preset; <see cref="WeatherChanged"/> fires whenever the active weather's name changes.
/// With <see cref="DrivesSceneLook"/> the sky also lights the scene: it turns and colours the <see cref="Sun"/>,
/// sets the ambient light, the fog colour and the background by the time of day and the weather's look, and plays
/// the <see cref="SnowEffect"/> while the weather snows.
/// </summary>
public sealed class SkySystem : Component
{
    public static readonly string[] DefaultPresets =
        { "Clear Sky", "Cloudy 1", "Cloudy 2", "Cloudy 3", "Foggy", "Heavy Rain", "Light Rain", "Heavy Snow", "Light Snow", "Storm" };

    // double: a frame adds a few millionths of an hour, which a float near 20 would round away
    double timeOfDay = 8.0;
    int currentWeather;
    string? weatherOverride;
    double hoursSinceWeather;
    bool snapLook;

    public float SecondsPerHour { get; set; } = 60f;
    public int Day { get; set; } = 1;
    public int Year { get; set; } = 1;
    public List<string> WeatherPresets { get; } = new(DefaultPresets);
    float ambientVolume = 1f, weatherVolume = 1f;

    /// <summary>Volume of the ambience sounds, 0..1.</summary>
    public float AmbientVolume { get => ambientVolume; set => ambientVolume = Mathf.Clamp01(value); }

    /// <summary>Volume of the weather sounds (rain, wind), 0..1.</summary>
    public float WeatherVolume { get => weatherVolume; set => weatherVolume = Mathf.Clamp01(value); }

    /// <summary>Days in a year: passing the last one starts day 1 of the next year. 0 keeps counting days for ever.</summary>
    public int DaysPerYear { get; set; }

    /// <summary>In-game hours between weather draws (a random preset of the list); 0 leaves the weather alone.</summary>
    public float WeatherChangeHours { get; set; }

    /// <summary>When set, the weather stays on this preset whatever is drawn.</summary>
    public string? WeatherOverride
    {
        get => weatherOverride;
        set
        {
            string before = CurrentWeatherName;
            weatherOverride = value;
            // a loaded game's weather is there at once, not eased in
            snapLook = true;
            if (CurrentWeatherName != before) Raise(WeatherChanged, "WeatherChanged");
        }
    }

    /// <summary>Overrides the weather with the preset at a position of the list (as a loaded game does).</summary>
    public void SetWeatherOverride(int index)
    {
        if (index < 0 || index >= WeatherPresets.Count) { Log.Warning($"No weather preset at {index}."); return; }
        WeatherOverride = WeatherPresets[index];
    }

    /// <summary>Whether the clock moves by itself.</summary>
    public bool Running { get; set; } = true;

    public event Action? HourPassed;
    public event Action? WeatherChanged;

    /// <summary>Hours since midnight, 0 to below 24, with the fraction.</summary>
    public float TimeOfDay => (float)timeOfDay;
    public int Hour => Math.Min(23, (int)Math.Floor(timeOfDay + 1e-9));

    // a hair of tolerance so 08:59 set by hand reads back as 59, not 58
    public int Minute => Math.Min(59, (int)Math.Floor((timeOfDay - Math.Floor(timeOfDay + 1e-9)) * 60.0 + 1e-6));

    /// <summary>The sun light the sky turns and colours (the moon at night); none leaves the lights alone.</summary>
    public Light? Sun { get; set; }

    /// <summary>Whether the sky sets the scene's look (sun, ambient light, fog colour, background) every frame.</summary>
    public bool DrivesSceneLook { get; set; }

    /// <summary>Snow around the player, played while the active weather's look snows.</summary>
    public ParticleEffect? SnowEffect { get; set; }

    /// <summary>Game seconds a new weather's look takes to settle (an override shows at once).</summary>
    public float WeatherBlendSeconds { get; set; } = 20f;

    /// <summary>The look of each preset by name; a name missing here looks like a clear sky.</summary>
    public Dictionary<string, WeatherLook> WeatherLooks { get; } = new(StringComparer.Ordinal)
    {
        ["Clear Sky"] = new(0f),
        ["Cloudy 1"] = new(0.3f),
        ["Cloudy 2"] = new(0.5f),
        ["Cloudy 3"] = new(0.7f),
        ["Foggy"] = new(0.6f, Haze: 1f),
        ["Heavy Rain"] = new(0.95f, Haze: 0.3f),
        ["Light Rain"] = new(0.75f),
        ["Heavy Snow"] = new(0.9f, Haze: 0.4f, Snow: true),
        ["Light Snow"] = new(0.7f, Snow: true),
        ["Storm"] = new(1f, Haze: 0.2f),
    };

    /// <summary>The look being shown: it eases towards the active weather's look.</summary>
    public WeatherLook CurrentLook { get; private set; }

    /// <summary>The light the sky gave the scene last.</summary>
    public SkyLight CurrentLight { get; private set; }

    public WeatherLook LookOf(string weather) => WeatherLooks.TryGetValue(weather, out var look) ? look : default;

    public int CurrentWeatherIndex => currentWeather;
    public string CurrentWeatherName => weatherOverride ?? (WeatherPresets.Count > 0 ? WeatherPresets[Math.Min(currentWeather, WeatherPresets.Count - 1)] : "");

    /// <summary>Jumps to a time of the same day: no hour events for the skipped hours and the day does not change.</summary>
    public void SetTime(int hour, int minute) => timeOfDay = Math.Clamp(hour, 0, 23) + Math.Clamp(minute, 0, 59) / 60.0;

    /// <summary>As <see cref="SetTime"/>, from hours with a fraction (a loaded game's "Time_Hours").</summary>
    public void SetTimeOfDay(float hours) => timeOfDay = float.IsFinite(hours) ? Mathf.Repeat(hours, 24f) % 24f : 0.0;

    /// <summary>Moves the clock forward as if the time had passed: an hour event for each whole hour passed, the day at midnight.</summary>
    public void Advance(float hours)
    {
        if (!(hours > 0f) || !float.IsFinite(hours)) return;
        // hour by hour, so each hour event sees the clock (and the day) at the hour that has just begun
        double left = hours;
        while (left > 0.0)
        {
            double toNextHour = Math.Floor(timeOfDay + 1e-9) + 1.0 - timeOfDay;
            if (left + 1e-9 < toNextHour)
            {
                timeOfDay += left;
                break;
            }
            left -= toNextHour;
            timeOfDay = Math.Floor(timeOfDay + 1e-9) + 1.0;
            if (timeOfDay >= 24.0)
            {
                timeOfDay -= 24.0;
                Day++;
                if (DaysPerYear > 0 && Day > DaysPerYear) { Day = 1; Year++; }
            }
            Raise(HourPassed, "HourPassed");
        }

        if (WeatherChangeHours > 0f && WeatherPresets.Count > 1)
        {
            hoursSinceWeather += hours;
            while (hoursSinceWeather >= WeatherChangeHours)
            {
                hoursSinceWeather -= WeatherChangeHours;
                DrawWeather(GameRandom.IntExclusive(0, WeatherPresets.Count));
            }
        }
    }

    public void SetWeather(string name)
    {
        int i = WeatherPresets.IndexOf(name);
        if (i < 0) { Log.Warning($"Unknown weather preset '{name}'."); return; }
        SetWeather(i);
    }

    public void SetWeather(int index)
    {
        if (index < 0 || index >= WeatherPresets.Count) return;
        string before = CurrentWeatherName;
        currentWeather = index;
        if (CurrentWeatherName != before) Raise(WeatherChanged, "WeatherChanged");
    }

    /// <summary>
    /// The clock's own weather change: the drawn preset becomes the weather and ends an override (a loaded game's
    /// weather holds only until the next change).
    /// </summary>
    void DrawWeather(int index)
    {
        string before = CurrentWeatherName;
        weatherOverride = null;
        currentWeather = index;
        if (CurrentWeatherName != before) Raise(WeatherChanged, "WeatherChanged");
    }

    protected internal override void Start()
    {
        // the first frame already shows the weather as it is
        CurrentLook = LookOf(CurrentWeatherName);
        if (DrivesSceneLook) ApplySceneLook();
    }

    protected internal override void Update()
    {
        float dt = GameTime.DeltaTime;
        if (Running && SecondsPerHour > 0f && dt > 0f) Advance(dt / SecondsPerHour);
        if (!DrivesSceneLook) return;
        var target = LookOf(CurrentWeatherName);
        CurrentLook = WeatherBlendSeconds > 0f && !snapLook
            ? new WeatherLook(Mathf.MoveTowards(CurrentLook.Clouds, target.Clouds, dt / WeatherBlendSeconds),
                Mathf.MoveTowards(CurrentLook.Haze, target.Haze, dt / WeatherBlendSeconds), target.Snow)
            : target;
        snapLook = false;
        ApplySceneLook();
    }

    /// <summary>Hands the light of this moment to the sun, the ambient light, the fog and the background.</summary>
    void ApplySceneLook()
    {
        var light = DayLight.At(TimeOfDay, CurrentLook);
        CurrentLight = light;
        RenderSettings.AmbientColor = light.Ambient;
        RenderSettings.AmbientIntensity = 1f;
        RenderSettings.FogColor = light.Fog;
        RenderSettings.SkyColor = light.Sky;
        if (Sun != null && Sun.IsAlive)
        {
            Sun.Transform.Forward = light.SunDirection;
            Sun.Color = light.SunColor;
            Sun.Intensity = light.SunIntensity;
        }
        if (SnowEffect != null && SnowEffect.IsAlive)
        {
            if (CurrentLook.Snow && !SnowEffect.IsPlaying) SnowEffect.Play();
            else if (!CurrentLook.Snow && SnowEffect.IsPlaying) SnowEffect.Stop();
        }
    }

    static void Raise(Action? handler, string what)
    {
        if (handler == null) return;
        foreach (Action h in handler.GetInvocationList())
        {
            try { h(); }
            catch (Exception e) { Log.Exception(e, $"SkySystem.{what}"); }
        }
    }
}
