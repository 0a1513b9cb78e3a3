using System.Numerics;

namespace Quillmere.Engine;

/// <summary>How a weather preset looks: cloud cover and haze (0..1) and whether it snows.</summary>
public readonly record struct WeatherLook(float Clouds, float Haze = 0f, bool Snow = false);

/// <summary>The scene's light at one moment: the sun (or the moon at night), the ambient light, the fog and the sky.</summary>
public readonly record struct SkyLight(Vector3 SunDirection, Color SunColor, float SunIntensity, Color Ambient, Color Fog, Color Sky);

/// <summary>
/// The light of the day from the clock: the sun rises at 06:00, stands highest at 13:00 and sets at 20:00; between
/// sunset and sunrise a dim blue moon light stays. Clouds dim the sun and spread its light into the ambient; haze
/// greys the fog.
/// </summary>
public static class DayLight
{
    public const float Sunrise = 6f, Sunset = 20f;
    const float NoonElevation = 62f, MidnightDepth = 30f;

    static readonly Color NoonSun = new(1f, 0.96f, 0.88f), LowSun = new(1f, 0.56f, 0.3f), Moon = new(0.55f, 0.64f, 0.9f);
    static readonly Color DayAmbient = new(0.4f, 0.42f, 0.46f), OvercastAmbient = new(0.5f, 0.52f, 0.55f), NightAmbient = new(0.045f, 0.055f, 0.1f);
    static readonly Color DayFog = new(0.66f, 0.72f, 0.8f), OvercastFog = new(0.6f, 0.62f, 0.65f), HazeFog = new(0.72f, 0.73f, 0.74f);
    static readonly Color NightFog = new(0.03f, 0.04f, 0.075f), DuskFog = new(0.82f, 0.52f, 0.4f);
    static readonly Color DaySky = new(0.48f, 0.63f, 0.84f), OvercastSky = new(0.58f, 0.6f, 0.63f), NightSky = new(0.015f, 0.022f, 0.05f);
    static readonly Color DuskSky = new(0.8f, 0.48f, 0.38f);

    /// <summary>Height of the sun over the horizon in degrees (negative at night) at a time of day in hours.</summary>
    public static float SunElevation(float hours)
    {
        float t = Mathf.Repeat(hours, 24f);
        if (t >= Sunrise && t <= Sunset) return NoonElevation * MathF.Sin(MathF.PI * (t - Sunrise) / (Sunset - Sunrise));
        float night = (t > Sunset ? t - Sunset : t + 24f - Sunset) / (24f - Sunset + Sunrise);
        return -MidnightDepth * MathF.Sin(MathF.PI * night);
    }

    /// <summary>0 at night, 1 by day, easing through the twilight around sunrise and sunset.</summary>
    public static float Daylight(float hours) => Smooth(-8f, 12f, SunElevation(hours));

    public static SkyLight At(float hours, WeatherLook look)
    {
        float elevation = SunElevation(hours);
        float day = Smooth(-8f, 12f, elevation);
        float clouds = Mathf.Clamp01(look.Clouds), haze = Mathf.Clamp01(look.Haze);
        // the low sun's warm glow, strongest with the sun on the horizon and under a clear sky
        float glow = elevation > -8f ? Mathf.Clamp01(1f - MathF.Abs(elevation) / 14f) * (1f - clouds) : 0f;

        float sun = Smooth(-2f, 10f, elevation) * 0.95f * (1f - 0.75f * clouds);
        float moon = (1f - Smooth(-10f, 0f, elevation)) * 0.14f * (1f - 0.6f * clouds);
        Vector3 direction;
        Color color;
        float intensity;
        if (sun >= moon)
        {
            // east in the morning, west in the evening, over the south at noon
            float arc = MathF.PI * Mathf.Clamp01((Mathf.Repeat(hours, 24f) - Sunrise) / (Sunset - Sunrise));
            float el = MathF.Max(elevation, 2f) * Mathf.Deg2Rad;
            var toSun = new Vector3(MathF.Cos(arc) * MathF.Cos(el), MathF.Sin(el), -0.5f * MathF.Sin(arc) * MathF.Cos(el));
            direction = Vector3.Normalize(-toSun);
            color = Color.Lerp(LowSun, NoonSun, Smooth(0f, 25f, elevation));
            intensity = sun;
        }
        else
        {
            direction = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));
            color = Moon;
            intensity = moon;
        }

        var dayAmbient = Color.Lerp(DayAmbient, OvercastAmbient, clouds);
        var ambient = Color.Lerp(NightAmbient, dayAmbient, day);
        ambient = ambient with { r = ambient.r + 0.07f * glow, g = ambient.g + 0.03f * glow };
        var fog = Color.Lerp(Color.Lerp(DayFog, OvercastFog, clouds), HazeFog, haze);
        fog = Color.Lerp(Color.Lerp(NightFog, fog, day), DuskFog, glow * 0.5f);
        var sky = Color.Lerp(Color.Lerp(DaySky, OvercastSky, MathF.Max(clouds, haze)), NightSky, 1f - day);
        sky = Color.Lerp(sky, DuskSky, glow * 0.55f);
        return new SkyLight(direction, color, intensity, Opaque(ambient), Opaque(fog), Opaque(sky));
    }

    static float Smooth(float from, float to, float v) => Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(from, to, v));

    static Color Opaque(Color c) => c with { a = 1f };
}
