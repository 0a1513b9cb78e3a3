/*
 * Drives a sky's clock, weather and scene look through a test game and checks the events it
 * raises. The constructor builds the game and a sky, hooks both sky events to a shared text list
 * and runs one frame, so each test starts from a fresh, started sky. Tests then move time through
 * the game loop, where game time counts, or push the clock directly with Advance, and compare the
 * list. The look tests also use the static render settings, which they reset.
 */
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class SkyTests : IDisposable
{
    readonly TestGame game = new();
    readonly SkySystem sky;
    /// <summary>
    /// Entries are built while the event is being raised, so each records the hour or weather the
    /// sky showed at that moment, in order.
    /// </summary>
    readonly List<string> events = new();

    public SkyTests()
    {
        sky = new SceneObject("Sky").AddComponent<SkySystem>();
        // One second per hour lets a run of 3.5 seconds stand for 3.5 hours.
        sky.SecondsPerHour = 1f;
        sky.HourPassed += () => events.Add($"hour {sky.Hour}");
        sky.WeatherChanged += () => events.Add("weather " + sky.CurrentWeatherName);
        game.Step(); // starts the sky; a frame of 1/60 h
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_whole_hour_passed_raises_one_event_on_game_time()
    {
        sky.SetTime(8, 0);
        game.Run(3.5f);
        Assert.Equal(new[] { "hour 9", "hour 10", "hour 11" }, events);
        Assert.Equal(11, sky.Hour);
        // 08:00 plus 3.5 hours is 11:30; the minute either side allows for adding up many small
        // frames.
        Assert.InRange(sky.Minute, 29, 31);

        // With game time stopped, five more seconds must add nothing; at normal speed they would
        // pass hours 12 to 16.
        GameTime.TimeScale = 0f;
        game.Run(5f);
        Assert.Equal(11, sky.Hour);
        Assert.Equal(3, events.Count);
    }

    [Fact]
    public void Setting_the_time_raises_no_events_and_keeps_the_day_and_the_next_hour_comes_normally()
    {
        int day = sky.Day;
        sky.SetTime(23, 30);
        sky.SetTime(8, 0); // a sleep before midnight: back to 08:00 of the same day
        Assert.Empty(events);
        Assert.Equal(day, sky.Day);
        sky.Advance(1.5f);
        Assert.Equal(new[] { "hour 9" }, events);
    }

    /// <summary>
    /// Landing exactly on an hour counts as passing it, but starting on one does not: 22 + 26 = 48
    /// passes two midnights and 26 hours, while 0 + 23.99 passes only hours 1 to 23.
    /// </summary>
    [Theory]
    [InlineData(23.5f, 1f, 1, 1)]
    [InlineData(23.5f, 0.4f, 0, 0)]
    [InlineData(22f, 26f, 2, 26)]
    [InlineData(0f, 23.99f, 0, 23)]
    public void The_day_advances_only_when_the_clock_passes_midnight(float start, float hours, int days, int hourEvents)
    {
        sky.SetTimeOfDay(start);
        int day = sky.Day;
        sky.Advance(hours);
        Assert.Equal(day + days, sky.Day);
        Assert.Equal(hourEvents, events.Count);
    }

    [Fact]
    public void Each_hour_event_of_a_long_jump_sees_its_own_hour_and_day()
    {
        sky.SetTime(22, 30);
        int day = sky.Day;
        var seen = new List<(int, int)>();
        // Reading the clock inside the handler proves that it is moved to each hour before the
        // event. A jump straight to 01:30 would report hour 1 three times.
        sky.HourPassed += () => seen.Add((sky.Hour, sky.Day - day));
        sky.Advance(3f);
        Assert.Equal(new[] { (23, 0), (0, 1), (1, 1) }, seen);
        Assert.Equal((1, 30), (sky.Hour, sky.Minute));
    }

    [Fact]
    public void Years_follow_the_days_when_a_year_length_is_set()
    {
        sky.DaysPerYear = 2;
        // Day 2 is the last of a two-day year, so passing midnight wraps to day 1 and raises the
        // year.
        sky.Day = 2;
        sky.SetTime(23, 0);
        sky.Advance(2f);
        Assert.Equal((1, 2), (sky.Day, sky.Year));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 59)]
    [InlineData(12, 1)]
    [InlineData(23, 59)]
    public void Set_time_reads_back_the_same_hour_and_minute(int hour, int minute)
    {
        sky.SetTime(hour, minute);
        Assert.Equal((hour, minute), (sky.Hour, sky.Minute));
    }

    [Fact]
    public void Weather_presets_override_and_change_events()
    {
        Assert.Equal("Clear Sky", sky.CurrentWeatherName);
        Assert.Equal(10, sky.WeatherPresets.Count);
        sky.SetWeather("Heavy Rain");
        sky.SetWeather("Heavy Rain"); // no change, no event
        // This pins the preset's place in the list, so reordering the presets breaks the test.
        Assert.Equal(5, sky.CurrentWeatherIndex);

        sky.SetWeatherOverride(sky.WeatherPresets.IndexOf("Foggy"));
        sky.SetWeather("Storm"); // hidden by the override: the active weather stays, no event
        Assert.Equal("Foggy", sky.CurrentWeatherName);
        // Lifting the override uncovers the Storm set beneath it, and that counts as a change with
        // its own event.
        sky.WeatherOverride = null;
        Assert.Equal("Storm", sky.CurrentWeatherName);

        sky.SetWeather("Sunny Tuesday");
        Assert.Equal(new[] { "weather Heavy Rain", "weather Foggy", "weather Storm" }, events);
        Assert.True(Log.Contains("Unknown weather preset 'Sunny Tuesday'"));
    }

    [Fact]
    public void Weather_can_change_by_itself_every_few_hours()
    {
        sky.WeatherChangeHours = 2f;
        sky.SetWeather(0);
        sky.Advance(40f);
        // The list also holds hour entries, so the prefix picks out weather changes. Which weather
        // comes is left open.
        Assert.Contains(events, e => e.StartsWith("weather ", StringComparison.Ordinal));
    }

    [Fact]
    public void Volumes_stay_in_range_and_a_failing_listener_does_not_stop_the_others()
    {
        sky.AmbientVolume = 1.5f;
        sky.WeatherVolume = -1f;
        Assert.Equal((1f, 0f), (sky.AmbientVolume, sky.WeatherVolume));

        var other = new SceneObject("Sky2").AddComponent<SkySystem>();
        int heard = 0;
        // The failing handler is added first on purpose: a plain event call would stop at its
        // exception and leave the count at 0.
        other.HourPassed += () => throw new InvalidOperationException("boom");
        other.HourPassed += () => heard++;
        other.Advance(1f);
        Assert.Equal(1, heard);
        Assert.Contains(Log.Errors, e => e.Contains("boom"));
    }

    /// <summary>
    /// A plain mean of the three channels, ignoring alpha: 0.3, 0.6 and 0.9 give 0.6.
    /// </summary>
    static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;

    [Theory]
    // hour, ambient range, sun intensity range, the sun above the horizon
    [InlineData(2f, 0f, 0.07f, 0f, 0.15f, false)]      // moonlight only
    [InlineData(4f, 0f, 0.07f, 0f, 0.15f, false)]
    [InlineData(8f, 0.25f, 0.45f, 0.6f, 0.95f, true)]
    [InlineData(12f, 0.38f, 0.45f, 0.9f, 0.95f, true)]
    [InlineData(19.5f, 0.12f, 0.4f, 0.3f, 0.85f, true)]  // the low evening sun
    [InlineData(22f, 0f, 0.07f, 0f, 0.15f, false)]
    public void The_clock_drives_the_sun_the_ambient_light_and_the_fog(float hour, float ambientMin, float ambientMax,
        float sunMin, float sunMax, bool sunUp)
    {
        RenderSettings.Reset();
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sky.Sun = sun;
        sky.DrivesSceneLook = true;
        // Holding the clock makes the next frame show exactly the hour under test.
        sky.Running = false;
        sky.SetTimeOfDay(hour);
        game.Step();

        Assert.InRange(Brightness(RenderSettings.AmbientColor), ambientMin, ambientMax);
        Assert.InRange(sun.Intensity, sunMin, sunMax);
        // light falls from above; the sun's comes from the side of the sky it stands on
        Assert.True(sun.Transform.Forward.Y < 0f);
        Assert.Equal(sunUp, DayLight.SunElevation(hour) > 0f);
        // the night's fog and background are dark, the day's light
        bool night = DayLight.Daylight(hour) < 0.1f;
        // Comparing with the flag checks both ways: dark at night, and not dark otherwise.
        Assert.Equal(night, Brightness(RenderSettings.FogColor) < 0.1f);
        Assert.Equal(night, Brightness(RenderSettings.SkyColor!.Value) < 0.1f);
        RenderSettings.Reset();
    }

    [Fact]
    public void Clouds_dim_the_sun_into_the_ambient_and_snow_falls_only_with_a_snowy_look()
    {
        RenderSettings.Reset();
        var sun = new SceneObject("Sun").AddComponent<Light>();
        var snow = new SceneObject("Snow").AddComponent<ParticleEffect>();
        // Keeps the effect from starting itself, so if it plays, the sky started it.
        snow.PlayOnAwake = false;
        sky.Sun = sun;
        sky.SnowEffect = snow;
        sky.DrivesSceneLook = true;
        sky.Running = false;
        // One frame covers only a small part of this one-second blend, so the sun is still near
        // full strength after it; 1.1 seconds completes it, even with the clock held.
        sky.WeatherBlendSeconds = 1f;
        sky.SetTime(12, 0);
        game.Step();
        float clearSun = sun.Intensity, clearAmbient = Brightness(RenderSettings.AmbientColor);

        sky.SetWeather("Heavy Snow");
        game.Step();
        Assert.True(sun.Intensity > clearSun * 0.9f, "the look eases in");
        game.Run(1.1f);
        Assert.True(sun.Intensity < clearSun * 0.5f);
        Assert.True(Brightness(RenderSettings.AmbientColor) > clearAmbient);
        Assert.True(snow.IsPlaying);

        sky.SetWeather("Light Rain");
        game.Run(1.1f);
        Assert.False(snow.IsPlaying);
        RenderSettings.Reset();
    }

    [Fact]
    public void A_loaded_weather_shows_at_once_and_holds_until_the_clock_changes_the_weather()
    {
        sky.DrivesSceneLook = true;
        sky.SetWeatherOverride(sky.WeatherPresets.IndexOf("Heavy Rain"));
        game.Step();
        // A single frame must already give the full look, with no easing in.
        Assert.Equal(sky.LookOf("Heavy Rain"), sky.CurrentLook);
        sky.SetWeather("Storm");                  // a preset set by hand stays hidden
        Assert.Equal("Heavy Rain", sky.CurrentWeatherName);
        // Drops the entry made by the override, so a weather entry found later must come from the
        // clock.
        events.Clear();
        sky.WeatherChangeHours = 2f;
        // A fixed seed makes the random weather choices repeatable.
        GameRandom.Seed(3);
        sky.Advance(40f);
        Assert.Null(sky.WeatherOverride);
        Assert.Contains(events, e => e.StartsWith("weather ", StringComparison.Ordinal));
        // The name matches the preset at the index only because no override hides it any more.
        Assert.Equal(sky.WeatherPresets[sky.CurrentWeatherIndex], sky.CurrentWeatherName);
        RenderSettings.Reset();
    }
}
