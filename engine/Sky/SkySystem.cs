namespace Quillmere.Engine;

/// <summary>
/// The game clock and weather. The clock runs on scaled game time; <see cref="SecondsPerHour"/> real seconds make
/// one in-game hour. Each whole hour passed raises <see cref="HourPassed"/>; the clock's own day advances only when
/// it passes midnight. <see cref="SetTime"/> jumps without hour events. The active weather is the override when one
/// is set, else the current preset; <see cref="WeatherChanged"/> fires whenever the active weather's name changes.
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
                SetWeather(GameRandom.IntExclusive(0, WeatherPresets.Count));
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

    protected internal override void Update()
    {
        if (!Running || SecondsPerHour <= 0f) return;
        float dt = GameTime.DeltaTime;
        if (dt > 0f) Advance(dt / SecondsPerHour);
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
