using System.Numerics;

namespace Quillmere.Engine;

public enum LightKind { Directional, Point, Spot }

public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = Color.white;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    public float SpotAngle { get; set; } = 30f;
}

/// <summary>A view into the scene; the main one is the enabled camera tagged "MainCamera".</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 500f;
    public Color Background { get; set; } = new(0.45f, 0.6f, 0.8f);
    public int Depth { get; set; }
    /// <summary>A parallel view (a map): <see cref="OrthographicSize"/> is half its height in world units.</summary>
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>
    /// Name of the texture this camera draws into instead of the window; a shape whose material names the same
    /// texture shows the picture. While the camera is enabled it draws every frame; disabled, it draws one picture
    /// for each <see cref="Render"/>.
    /// </summary>
    public string? TargetTexture { get; set; }

    /// <summary>How many pictures have been asked for by hand; the host draws one each time this grows.</summary>
    public int RenderRequests { get; private set; }

    /// <summary>Asks for one picture now, as a camera that is not rendering by itself does.</summary>
    public void Render() => RenderRequests++;

    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var o in Runtime.CurrentScene.FindAllWithTag("MainCamera"))
            {
                var c = o.GetComponent<Camera>();
                if (c != null && c.IsActiveAndEnabled && c.TargetTexture == null && (best == null || c.Depth > best.Depth)) best = c;
            }
            return best;
        }
    }

    /// <summary>A ray from the camera through a point given in 0..1 of the view (0.5, 0.5 is the centre).</summary>
    public (Vector3 origin, Vector3 direction) ViewportRay(float vx, float vy, float aspect)
    {
        float tan = MathF.Tan(FieldOfView * Mathf.Deg2Rad / 2f);
        var local = new Vector3((vx * 2 - 1) * tan * aspect, (1 - vy * 2) * tan, 1f);
        return (Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }
}

/// <summary>The look settings of one context: fog and ambient light, screen overlays, quality.</summary>
internal sealed class LookState
{
    public bool fog;
    public Color fogColor = RenderSettings.DefaultFogColor;
    public float fogStart = 20f, fogEnd = 120f, heightFogIntensity, heightFogTop = 6f, heightFogDensity = 0.35f;
    public Color ambientColor = RenderSettings.DefaultAmbientColor;
    public float ambientIntensity = 1f;
    public Color? skyColor;
    public readonly List<Bounds> rooms = new();

    public float damage, frostVignette, faderAlpha;
    public Color faderColor = Color.black;

    public float resolutionScale = 1f;
    public bool vSync = true;
}

/// <summary>Scene-wide look settings the host reads each frame.</summary>
public static class RenderSettings
{
    internal static readonly Color DefaultFogColor = new(0.6f, 0.65f, 0.7f);
    internal static readonly Color DefaultAmbientColor = new(0.45f, 0.45f, 0.5f);

    static LookState S => EngineContext.Current.Look;

    public static bool Fog { get => S.fog; set => S.fog = value; }
    public static Color FogColor { get => S.fogColor; set => S.fogColor = value; }
    public static float FogStart { get => S.fogStart; set => S.fogStart = value; }
    public static float FogEnd { get => S.fogEnd; set => S.fogEnd = value; }
    /// <summary>0 (none) to 1: a haze lying low over the ground, in the fog colour.</summary>
    public static float HeightFogIntensity { get => S.heightFogIntensity; set => S.heightFogIntensity = value; }
    /// <summary>Height in world units up to which the height fog reaches, thinning towards it.</summary>
    public static float HeightFogTop { get => S.heightFogTop; set => S.heightFogTop = value; }
    /// <summary>How much of the fog colour the height fog lays over the far distance at full intensity, 0..1.</summary>
    public static float HeightFogDensity { get => S.heightFogDensity; set => S.heightFogDensity = value; }
    public static Color AmbientColor { get => S.ambientColor; set => S.ambientColor = value; }
    public static float AmbientIntensity { get => S.ambientIntensity; set => S.ambientIntensity = value; }
    /// <summary>The background behind everything; none leaves each camera's own background.</summary>
    public static Color? SkyColor { get => S.skyColor; set => S.skyColor = value; }
    /// <summary>
    /// World boxes under a roof that the directional lights (sun, moon) do not reach: with no shadows drawn, the
    /// sun would otherwise light a room's walls from inside. The host honours the first few.
    /// </summary>
    public static List<Bounds> Rooms => S.rooms;

    public static void Reset()
    {
        var s = S;
        s.fog = false;
        s.fogColor = DefaultFogColor;
        s.fogStart = 20f;
        s.fogEnd = 120f;
        s.heightFogIntensity = 0f;
        s.heightFogTop = 6f;
        s.heightFogDensity = 0.35f;
        s.skyColor = null;
        s.rooms.Clear();
        s.ambientColor = DefaultAmbientColor;
        s.ambientIntensity = 1f;
    }
}

/// <summary>Full-screen effects over the 3D view.</summary>
public static class ScreenOverlays
{
    static LookState S => EngineContext.Current.Look;

    /// <summary>0 (none) to 1 (red screen), driven by the player's health.</summary>
    public static float Damage { get => S.damage; set => S.damage = value; }
    public static float FrostVignette { get => S.frostVignette; set => S.frostVignette = value; }
    public static float FaderAlpha { get => S.faderAlpha; set => S.faderAlpha = value; }
    public static Color FaderColor { get => S.faderColor; set => S.faderColor = value; }

    public static void Reset()
    {
        var s = S;
        s.damage = s.frostVignette = s.faderAlpha = 0f;
        s.faderColor = Color.black;
    }
}

public static class QualitySettings
{
    static LookState S => EngineContext.Current.Look;

    /// <summary>Fraction of the window's pixels the 3D view is rendered at.</summary>
    public static float ResolutionScale { get => S.resolutionScale; set => S.resolutionScale = value; }
    public static bool VSync { get => S.vSync; set => S.vSync = value; }
}
