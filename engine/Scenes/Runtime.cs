namespace Quillmere.Engine;

/// <summary>A scene loading through the loading screen; progress runs 0..1 over a few frames.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;
    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}

/// <summary>The loop and scene state of one context.</summary>
internal sealed class RuntimeState
{
    public readonly Dictionary<string, Action<Scene>> sceneBuilders = new();
    public Scene? current;
    public string? pendingLoad;
    public SceneLoad? asyncLoad;
    public bool inFrame;
    public float physicsAccumulator;
    public int loadingFrames = 6;
    public bool quitRequested;
    public Action<Scene>? sceneLoaded, sceneUnloading;

    public Scene CurrentScene => current ??= new Scene("Empty");
}

/// <summary>
/// The engine's loop and scene management. The host feeds input, calls <see cref="Step"/> once per frame,
/// then draws. Scene builders are registered by name. Everything here belongs to the current
/// <see cref="EngineContext"/>.
/// </summary>
public static class Runtime
{
    static RuntimeState S => EngineContext.Current.Loop;

    /// <summary>True while <see cref="Step"/> runs a frame.</summary>
    internal static bool InFrame => S.inFrame;

    /// <summary>Frames a load through the loading screen spends before the scene switches.</summary>
    public static int LoadingFrames
    {
        get => S.loadingFrames;
        set => S.loadingFrames = value;
    }

    public static Scene CurrentScene => S.CurrentScene;
    public static bool QuitRequested => S.quitRequested;
    public static SceneLoad? ActiveLoad => S.asyncLoad;

    public static event Action<Scene>? SceneLoaded
    {
        add => S.sceneLoaded += value;
        remove => S.sceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloading
    {
        add => S.sceneUnloading += value;
        remove => S.sceneUnloading -= value;
    }

    public static void RegisterScene(string name, Action<Scene> build) => S.sceneBuilders[name] = build;
    public static bool HasScene(string name) => S.sceneBuilders.ContainsKey(name);

    /// <summary>Loads a scene by name: at once outside a frame, else when the current frame ends.</summary>
    public static void LoadScene(string name)
    {
        var s = S;
        if (!s.sceneBuilders.ContainsKey(name)) { Log.Error($"No scene named '{name}'."); return; }
        if (s.inFrame) s.pendingLoad = name;
        else SwitchTo(s, name);
    }

    /// <summary>Loads a scene over a few frames, for the loading screen to show progress.</summary>
    public static SceneLoad LoadSceneAsync(string name)
    {
        var s = S;
        var load = new SceneLoad(name);
        if (!s.sceneBuilders.ContainsKey(name)) { Log.Error($"No scene named '{name}'."); load.IsDone = true; return load; }
        s.asyncLoad = load;
        return load;
    }

    static void SwitchTo(RuntimeState s, string name)
    {
        if (s.current != null)
        {
            s.sceneUnloading?.Invoke(s.current);
            s.current.Unload();
        }
        var scene = new Scene(name);
        s.current = scene;
        Templates.ResetCounter();
        using (scene.BeginBuild()) s.sceneBuilders[name](scene);
        Log.Info($"scene '{name}' loaded");
        s.sceneLoaded?.Invoke(scene);
    }

    public static void Quit() => S.quitRequested = true;

    /// <summary>One frame, in the engine's fixed order.</summary>
    public static void Step(float deltaSeconds)
    {
        var s = S;
        var scene = s.CurrentScene;
        s.inFrame = true;
        try
        {
            Input.BeginFrame();
            GameTime.BeginFrame(deltaSeconds);
            scene.RunStarts();

            s.physicsAccumulator += GameTime.FrameDelta;
            int steps = 0;
            while (s.physicsAccumulator >= GameTime.FixedDeltaTime - 1e-6 && GameTime.TimeScale > 0f)
            {
                s.physicsAccumulator -= GameTime.FixedDeltaTime;
                if (++steps > MaxPhysicsStepsPerFrame) { s.physicsAccumulator = 0; break; }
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
            s.inFrame = false;
            Input.EndFrame();
            GameTime.EndFrame();
        }

        if (s.asyncLoad != null) AdvanceAsyncLoad(s);
        if (s.pendingLoad != null)
        {
            var name = s.pendingLoad;
            s.pendingLoad = null;
            SwitchTo(s, name);
        }
    }

    static void AdvanceAsyncLoad(RuntimeState s)
    {
        var load = s.asyncLoad!;
        load.Progress = MathF.Min(1f, load.Progress + 1f / Math.Max(1, s.loadingFrames));
        if (load.Progress < 1f) return;
        s.asyncLoad = null;
        SwitchTo(s, load.SceneName);
        load.IsDone = true;
    }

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

    /// <summary>
    /// The current context back to a fresh start, for tests: no scene, clock at zero, input released, no sound,
    /// ads or load under way, no scene singletons. Registered scenes and templates, the save store and the
    /// context's settings stay (a fresh <see cref="EngineContext"/> is a fresh process).
    /// </summary>
    public static void Reset()
    {
        var s = S;
        if (s.current != null)
        {
            s.current.Unload();
            s.current = null;
        }
        s.pendingLoad = null;
        s.asyncLoad = null;
        s.quitRequested = false;
        s.physicsAccumulator = 0;
        s.inFrame = false;
        GameTime.Reset();
        Input.Reset();
        Templates.ResetCounter();
        Audio.Reset();
        RewardedVideo.Reset();
        LoadingScreen.Reset();
        EngineContext.Current.Singletons.Clear();
        s.sceneLoaded = null;
        s.sceneUnloading = null;
    }

    /// <summary>Starts a scene from a builder without registering it (test fixtures).</summary>
    public static Scene LoadFixture(string name, Action<Scene> build)
    {
        var s = S;
        RegisterScene(name, build);
        SwitchTo(s, name);
        return s.current!;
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
