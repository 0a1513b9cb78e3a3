using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The game's two operations on the sky system: its clock and weather in the save store.</summary>
public static class SkyClock
{
    public static void Save(SkySystem sky)
    {
        SaveStore.SetFloat("Time_Hours", sky.TimeOfDay);
        SaveStore.SetInt("Time_Days", sky.Day);
        SaveStore.SetInt("Time_Years", sky.Year);
        // no matching preset leaves the last stored position
        int weather = sky.WeatherPresets.IndexOf(sky.CurrentWeatherName);
        if (weather >= 0) SaveStore.SetInt("currentWeather", weather);
    }

    public static void Load(SkySystem sky)
    {
        if (SaveStore.HasKey("Time_Hours")) sky.SetTimeOfDay(SaveStore.GetFloat("Time_Hours"));
        if (SaveStore.HasKey("Time_Days")) sky.Day = SaveStore.GetInt("Time_Days");
        if (SaveStore.HasKey("Time_Years")) sky.Year = SaveStore.GetInt("Time_Years");
        if (SaveStore.HasKey("currentWeather"))
        {
            int weather = SaveStore.GetInt("currentWeather");
            if (weather >= 0 && weather < sky.WeatherPresets.Count) sky.WeatherOverride = sky.WeatherPresets[weather];
        }
    }
}
