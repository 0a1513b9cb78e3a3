namespace Quillmere.Engine;

/// <summary>A scene loading through the loading screen; progress runs 0..1 over a few frames.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;
    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}

/// <summary>
/// The engine's loop and scene management. The host feeds input, calls <see cref="Step"/> once per frame,
/// then draws. Scene builders are registered by name.
/// </summary>
public static class Runtime
{
    static readonly Dictionary<string, Action<Scene>> sceneBuilders = new();
    static Scene? current;
    static string? pendingLoad;
    static SceneLoad? asyncLoad;
    static bool inFrame;

    /// <summary>True while <see cref="Step"/> runs a frame.</summary>
    internal static bool InFrame => inFrame;

    /// <summary>Frames a load through the loading screen spends before the scene switches.</summary>
    public static int LoadingFrames { get; set; } = 6;

    public static Scene CurrentScene => current ??= new Scene("Empty");
    public static bool QuitRequested { get; private set; }
    public static SceneLoad? ActiveLoad => asyncLoad;

    public static event Action<Scene>? SceneLoaded;
    public static event Action<Scene>? SceneUnloading;

    public static void RegisterScene(string name, Action<Scene> build) => sceneBuilders[name] = build;
    public static bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    /// <summary>Loads a scene by name: at once outside a frame, else when the current frame ends.</summary>
    public static void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name)) { Log.Error($"No scene named '{name}'."); return; }
        if (inFrame) pendingLoad = name;
        else SwitchTo(name);
    }

    /// <summary>Loads a scene over a few frames, for the loading screen to show progress.</summary>
    public static SceneLoad LoadSceneAsync(string name)
    {
        var load = new SceneLoad(name);
        if (!sceneBuilders.ContainsKey(name)) { Log.Error($"No scene named '{name}'."); load.IsDone = true; return load; }
        asyncLoad = load;
        return load;
    }

    static void SwitchTo(string name)
    {
        if (current != null)
        {
            SceneUnloading?.Invoke(current);
            current.Unload();
        }
        var scene = new Scene(name);
        current = scene;
        Templates.ResetCounter();
        using (scene.BeginBuild()) sceneBuilders[name](scene);
        Log.Info($"scene '{name}' loaded");
        SceneLoaded?.Invoke(scene);
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>One frame, in the engine's fixed order.</summary>
    public static void Step(float deltaSeconds)
    {
        var scene = CurrentScene;
        inFrame = true;
        try
        {
            Input.BeginFrame();
            GameTime.BeginFrame(deltaSeconds);
            scene.RunStarts();

            physicsAccumulator += GameTime.FrameDelta;
            int steps = 0;
            while (physicsAccumulator >= GameTime.FixedDeltaTime - 1e-6 && GameTime.TimeScale > 0f)
            {
                physicsAccumulator -= GameTime.FixedDeltaTime;
                if (++steps > MaxPhysicsStepsPerFrame) { physicsAccumulator = 0; break; }
                GameTime.EnterFixed();
                try { scene.RunFixedStep(GameTime.FixedDeltaTime); }
                finally { GameTime.ExitFixed(); }
                GameTime.AdvanceFixed();
            }

            scene.RunUpdate();
            scene.Scheduler.RunDue();
            scene.RunLateUpdate();
            scene.RunAnimation(GameTime.FrameDelta, GameTime.UnscaledDeltaTime);
            scene.FlushDestroyed();
        }
        finally
        {
            inFrame = false;
            Input.EndFrame();
            GameTime.EndFrame();
        }

        if (asyncLoad != null) AdvanceAsyncLoad();
        if (pendingLoad != null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            SwitchTo(name);
        }
    }

    static void AdvanceAsyncLoad()
    {
        var load = asyncLoad!;
        load.Progress = MathF.Min(1f, load.Progress + 1f / Math.Max(1, LoadingFrames));
        if (load.Progress < 1f) return;
        asyncLoad = null;
        SwitchTo(load.SceneName);
        load.IsDone = true;
    }

    static float physicsAccumulator;
    const int MaxPhysicsStepsPerFrame = 8;

    public static void Destroy(SceneObject target, float delay = 0f)
    {
        if (!target.IsAlive) return;
        if (delay > 0f) { DelayedDestroyer.Schedule(target, delay); return; }
        target.Scene.QueueDestroy(target);
    }

    public static void Destroy(Component target)
    {
        if (target.IsAlive) target.SceneObject.Scene.QueueDestroy(target);
    }

    /// <summary>Removes the object now, not at the end of the frame.</summary>
    public static void DestroyImmediate(SceneObject target)
    {
        if (target.IsAlive) target.Scene.DestroyNow(target);
    }

    /// <summary>Everything back to a fresh process, for tests: no scene, clock at zero, input released.</summary>
    public static void Reset()
    {
        if (current != null)
        {
            current.Unload();
            current = null;
        }
        pendingLoad = null;
        asyncLoad = null;
        QuitRequested = false;
        physicsAccumulator = 0;
        inFrame = false;
        GameTime.Reset();
        Input.Reset();
        Templates.ResetCounter();
        // process-wide services: sound, the ad stand-in, the loading screen
        Audio.Reset();
        RewardedVideo.Reset();
        LoadingScreen.Reset();
        SceneLoaded = null;
        SceneUnloading = null;
    }

    /// <summary>Starts a scene from a builder without registering it (test fixtures).</summary>
    public static Scene LoadFixture(string name, Action<Scene> build)
    {
        RegisterScene(name, build);
        SwitchTo(name);
        return current!;
    }
}

/// <summary>Holds timed destroys on scaled game time.</summary>
internal sealed class DelayedDestroyer : Component
{
    internal SceneObject? target;

    internal static void Schedule(SceneObject target, float delay)
    {
        var holder = target.GetComponent<DelayedDestroyer>() ?? target.AddComponent<DelayedDestroyer>();
        holder.target = target;
        holder.CancelInvoke(nameof(Go));
        holder.Invoke(nameof(Go), delay);
    }

    void Go()
    {
        if (target.Alive()) target!.Scene.QueueDestroy(target!);
    }
}
