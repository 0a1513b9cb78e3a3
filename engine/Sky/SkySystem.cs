namespace Quillmere.Engine;

/// <summary>
/// The game clock and weather. The clock runs on scaled game time; <see cref="SecondsPerHour"/> real seconds make
/// one in-game hour. Each whole hour passed raises <see cref="HourPassed"/>; the clock's own day advances only when
/// it passes midnight. <see cref="SetTime"/> jumps without hour events.
/// </summary>
public sealed class SkySystem : Component
{
    public static readonly string[] DefaultPresets =
        { "Clear Sky", "Cloudy 1", "Cloudy 2", "Cloudy 3", "Foggy", "Heavy Rain", "Light Rain", "Heavy Snow", "Light Snow", "Storm" };

    float timeOfDay = 8f;
    int currentWeather;

    public float SecondsPerHour { get; set; } = 60f;
    public int Day { get; set; } = 1;
    public int Year { get; set; } = 1;
    public List<string> WeatherPresets { get; } = new(DefaultPresets);
    public float AmbientVolume { get; set; } = 1f;
    public float WeatherVolume { get; set; } = 1f;

    /// <summary>When set, the weather stays on this preset whatever is drawn.</summary>
    public string? WeatherOverride { get; set; }

    /// <summary>Whether the clock moves by itself.</summary>
    public bool Running { get; set; } = true;

    public event Action? HourPassed;
    public event Action? WeatherChanged;

    public float TimeOfDay => timeOfDay;
    public int Hour => (int)MathF.Floor(timeOfDay) % 24;
    public int Minute => (int)MathF.Floor((timeOfDay - MathF.Floor(timeOfDay)) * 60f) % 60;

    public int CurrentWeatherIndex => currentWeather;
    public string CurrentWeatherName => WeatherOverride ?? WeatherPresets[currentWeather];

    public void SetTime(int hour, int minute) => timeOfDay = Math.Clamp(hour, 0, 23) + Math.Clamp(minute, 0, 59) / 60f;

    public void SetTimeOfDay(float hours) => timeOfDay = Mathf.Repeat(hours, 24f);

    /// <summary>Moves the clock forward as if the time had passed, raising the hour events on the way.</summary>
    public void Advance(float hours)
    {
        float before = timeOfDay;
        float after = before + hours;
        int crossed = (int)MathF.Floor(after) - (int)MathF.Floor(before);
        timeOfDay = after;
        while (timeOfDay >= 24f) { timeOfDay -= 24f; Day++; }
        for (int i = 0; i < crossed; i++) Raise(HourPassed, "HourPassed");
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
        bool changed = index != currentWeather;
        currentWeather = index;
        if (changed) Raise(WeatherChanged, "WeatherChanged");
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
