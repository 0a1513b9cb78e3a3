namespace Quillmere.Engine;

/// <summary>The frame clock. Scaled values stop at a time scale of 0; unscaled ones keep running.</summary>
public static class GameTime
{
    static float timeScale = 1f;
    static bool inFixedStep;

    /// <summary>Seconds of game time this frame (the fixed step inside FixedUpdate and physics).</summary>
    public static float DeltaTime => inFixedStep ? FixedDeltaTime : FrameDelta;
    public static float FrameDelta { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static double Time { get; private set; }
    public static double UnscaledTime { get; private set; }
    public static double FixedTime { get; private set; }
    public static int FrameCount { get; private set; }
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the clock accepts, so a stall does not run a burst of physics steps.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frame cap the host honours; -1 means uncapped (vsync).</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    public static bool InFixedStep => inFixedStep;

    internal static void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        realDelta = MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        FrameDelta = realDelta * timeScale;
        Time += FrameDelta;
    }

    internal static void EnterFixed() => inFixedStep = true;

    internal static void ExitFixed()
    {
        inFixedStep = false;
    }

    internal static void AdvanceFixed() => FixedTime += FixedDeltaTime;

    internal static void EndFrame() => FrameCount++;

    internal static void Reset()
    {
        timeScale = 1f;
        inFixedStep = false;
        FrameDelta = UnscaledDeltaTime = 0;
        Time = UnscaledTime = FixedTime = 0;
        FrameCount = 0;
        FixedDeltaTime = 0.02f;
        TargetFrameRate = -1;
    }
}
