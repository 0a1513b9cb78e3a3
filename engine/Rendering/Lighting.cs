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

/// <summary>Scene-wide look settings the host reads each frame.</summary>
public static class RenderSettings
{
    public static bool Fog { get; set; }
    public static Color FogColor { get; set; } = new(0.6f, 0.65f, 0.7f);
    public static float FogStart { get; set; } = 20f;
    public static float FogEnd { get; set; } = 120f;
    /// <summary>0 (none) to 1: a haze lying low over the ground, in the fog colour.</summary>
    public static float HeightFogIntensity { get; set; }
    /// <summary>Height in world units up to which the height fog reaches, thinning towards it.</summary>
    public static float HeightFogTop { get; set; } = 6f;
    /// <summary>How much of the fog colour the height fog lays over the far distance at full intensity, 0..1.</summary>
    public static float HeightFogDensity { get; set; } = 0.35f;
    public static Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);
    public static float AmbientIntensity { get; set; } = 1f;
    /// <summary>The background behind everything; none leaves each camera's own background.</summary>
    public static Color? SkyColor { get; set; }
    /// <summary>
    /// World boxes under a roof that the directional lights (sun, moon) do not reach: with no shadows drawn, the
    /// sun would otherwise light a room's walls from inside. The host honours the first few.
    /// </summary>
    public static List<Bounds> Rooms { get; } = new();

    public static void Reset()
    {
        Fog = false;
        FogColor = new(0.6f, 0.65f, 0.7f);
        FogStart = 20f;
        FogEnd = 120f;
        HeightFogIntensity = 0f;
        HeightFogTop = 6f;
        HeightFogDensity = 0.35f;
        SkyColor = null;
        Rooms.Clear();
        AmbientColor = new(0.45f, 0.45f, 0.5f);
        AmbientIntensity = 1f;
    }
}

/// <summary>Full-screen effects over the 3D view.</summary>
public static class ScreenOverlays
{
    /// <summary>0 (none) to 1 (red screen), driven by the player's health.</summary>
    public static float Damage { get; set; }
    public static float FrostVignette { get; set; }
    public static float FaderAlpha { get; set; }
    public static Color FaderColor { get; set; } = Color.black;

    public static void Reset()
    {
        Damage = FrostVignette = FaderAlpha = 0f;
        FaderColor = Color.black;
    }
}

public static class QualitySettings
{
    /// <summary>Fraction of the window's pixels the 3D view is rendered at.</summary>
    public static float ResolutionScale { get; set; } = 1f;
    public static bool VSync { get; set; } = true;
}
