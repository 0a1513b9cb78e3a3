namespace Quillmere.Engine;

/// <summary>
/// Loads a scene by name through the loading screen: the UI shows a panel while <see cref="IsLoading"/> with a bar at
/// <see cref="Progress"/> (0..1). A second request while one is loading is ignored, so a double click loads once.
/// </summary>
public static class LoadingScreen
{
    static SceneLoad? load;

    public static bool IsLoading => load != null && !load.IsDone;

    /// <summary>0..1 of the load under way; 1 once it is done, 0 before any.</summary>
    public static float Progress => load == null ? 0f : load.IsDone ? 1f : Mathf.Clamp01(load.Progress);

    public static string? SceneName => load?.SceneName;

    public static SceneLoad Load(string sceneName)
    {
        if (load != null && !load.IsDone)
        {
            if (load.SceneName != sceneName) Log.Warning($"Loading '{load.SceneName}' already; '{sceneName}' ignored.");
            return load;
        }
        load = Runtime.LoadSceneAsync(sceneName);
        return load;
    }

    public static void Reset() => load = null;
}
