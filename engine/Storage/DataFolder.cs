namespace Quillmere.Engine;

/// <summary>
/// The app's persistent data folder, shared by the desktop host, the save store and the tests: the current
/// context's <see cref="EngineContext.DataFolder"/> when set (tests give each game its own), else
/// QUILLMERE_DATA_DIR when set, else $XDG_DATA_HOME/Quillmere, else ~/.local/share/Quillmere.
/// </summary>
public static class DataFolder
{
    public const string AppName = "Quillmere";
    public const string OverrideVariable = "QUILLMERE_DATA_DIR";

    /// <summary>Read each time, so a test or a script can point it elsewhere before the store is configured.</summary>
    public static string Resolve()
    {
        string? chosen = EngineContext.Current.DataFolder;
        if (!string.IsNullOrWhiteSpace(chosen)) return Path.GetFullPath(chosen);

        string? overridden = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);

        // A relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppName);

        string home = Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h
            ? h
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppName);
    }
}
