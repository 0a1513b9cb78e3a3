namespace Quillmere.Engine;

/// <summary>
/// Loads a scene by name through the loading screen: the UI shows a panel while <see cref="IsLoading"/> with a bar at
/// <see cref="Progress"/> (0..1). A second request while one is loading is ignored, so a double click loads once.
/// </summary>
public static class LoadingScreen
{
    static ServiceState S => EngineContext.Current.Services;

    public static bool IsLoading => S.load is { } load && !load.IsDone;

    /// <summary>0..1 of the load under way; 1 once it is done, 0 before any.</summary>
    public static float Progress => S.load is not { } load ? 0f : load.IsDone ? 1f : Mathf.Clamp01(load.Progress);

    public static string? SceneName => S.load?.SceneName;

    public static SceneLoad Load(string sceneName)
    {
        var s = S;
        var load = s.load;
        if (load != null && !load.IsDone)
        {
            if (load.SceneName != sceneName) Log.Warning($"Loading '{load.SceneName}' already; '{sceneName}' ignored.");
            return load;
        }
        return s.load = Runtime.LoadSceneAsync(sceneName);
    }

    public static void Reset() => S.load = null;
}
