namespace Quillmere.Engine;

/// <summary>The clock of one context.</summary>
internal sealed class TimeState
{
    public float timeScale = 1f;
    public bool inFixedStep;
    public float frameDelta, unscaledDeltaTime;
    public double time, unscaledTime, fixedTime;
    public int frameCount;
    public float fixedDeltaTime = 0.02f;
    public float maximumDeltaTime = 1f / 3f;
    public int targetFrameRate = -1;
}

/// <summary>The frame clock. Scaled values stop at a time scale of 0; unscaled ones keep running.</summary>
public static class GameTime
{
    static TimeState S => EngineContext.Current.Time;

    /// <summary>Seconds of game time this frame (the fixed step inside FixedUpdate and physics).</summary>
    public static float DeltaTime
    {
        get
        {
            var s = S;
            return s.inFixedStep ? s.fixedDeltaTime : s.frameDelta;
        }
    }

    public static float FrameDelta => S.frameDelta;
    public static float UnscaledDeltaTime => S.unscaledDeltaTime;
    public static double Time => S.time;
    public static double UnscaledTime => S.unscaledTime;
    public static double FixedTime => S.fixedTime;
    public static int FrameCount => S.frameCount;

    public static float FixedDeltaTime
    {
        get => S.fixedDeltaTime;
        set => S.fixedDeltaTime = value;
    }

    /// <summary>The longest frame the clock accepts, so a stall does not run a burst of physics steps.</summary>
    public static float MaximumDeltaTime
    {
        get => S.maximumDeltaTime;
        set => S.maximumDeltaTime = value;
    }

    /// <summary>Frame cap the host honours; -1 means uncapped (vsync).</summary>
    public static int TargetFrameRate
    {
        get => S.targetFrameRate;
        set => S.targetFrameRate = value;
    }

    public static float TimeScale
    {
        get => S.timeScale;
        set => S.timeScale = value < 0 ? 0 : value;
    }

    public static bool InFixedStep => S.inFixedStep;

    internal static void BeginFrame(float realDelta)
    {
        var s = S;
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        realDelta = MathF.Min(realDelta, s.maximumDeltaTime);
        s.unscaledDeltaTime = realDelta;
        s.unscaledTime += realDelta;
        s.frameDelta = realDelta * s.timeScale;
        s.time += s.frameDelta;
    }

    internal static void EnterFixed() => S.inFixedStep = true;

    internal static void ExitFixed() => S.inFixedStep = false;

    internal static void AdvanceFixed()
    {
        var s = S;
        s.fixedTime += s.fixedDeltaTime;
    }

    internal static void EndFrame() => S.frameCount++;

    internal static void Reset()
    {
        var s = S;
        s.timeScale = 1f;
        s.inFixedStep = false;
        s.frameDelta = s.unscaledDeltaTime = 0;
        s.time = s.unscaledTime = s.fixedTime = 0;
        s.frameCount = 0;
        s.fixedDeltaTime = 0.02f;
        s.targetFrameRate = -1;
    }
}
