namespace Quillmere.Desktop;

/// <summary>Where the game keeps its save: QUILLMERE_DATA_DIR, else $XDG_DATA_HOME/Quillmere, else ~/.local/share/Quillmere.</summary>
public static class DataFolder
{
    public static string Resolve(Func<string, string?> env, string home)
    {
        var overridden = env("QUILLMERE_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        // the base-directory rules say a relative XDG path is invalid and must be ignored
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Quillmere");
        return Path.Combine(home, ".local", "share", "Quillmere");
    }

    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
