using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The picture quality of one camera. The three levels keep their names but set the render resolution scale
/// inside the window the player chose (never full screen, never a forced window size), and the level is
/// remembered under its own key, so a scene starts at the level chosen last (High on a first start).
/// </summary>
public sealed class CameraQuality : Component
{
    public const string QualityKey = "optionquality";
    public const int Low = 0, Medium = 1, High = 2;

    /// <summary>Fraction of the window's pixels the 3D view renders at, per level.</summary>
    public static readonly float[] ResolutionScales = { 0.5f, 0.75f, 1f };

    public Camera? cameras;

    protected override void Start()
    {
        cameras = GetComponent<Camera>();
        QualitySettings.ResolutionScale = ResolutionScales[StoredLevel];
    }

    public void SetLow() => Set(Low);
    public void SetMedium() => Set(Medium);
    public void SetHigh() => Set(High);

    void Set(int level)
    {
        cameras = GetComponent<Camera>();
        Apply(level);
    }

    /// <summary>The remembered level; a missing or odd value reads as High.</summary>
    public static int StoredLevel
    {
        get
        {
            int level = SaveStore.GetInt(QualityKey, High);
            return level is >= Low and <= High ? level : High;
        }
    }

    /// <summary>Sets the scale and remembers the level (in memory; the next flush writes it).</summary>
    public static void Apply(int level)
    {
        if (level is < Low or > High) return;
        QualitySettings.ResolutionScale = ResolutionScales[level];
        SaveStore.SetInt(QualityKey, level);
    }
}
