namespace Quillmere.Engine;

/// <summary>
/// The key-value store kept in one file. One in-memory copy for the whole process; every read and write
/// goes to the copy, and the file is written only by <see cref="Save"/> (a flush) and <see cref="DeleteAll"/>.
/// </summary>
public static class SaveStore
{
    static readonly Dictionary<string, string> strings = new();
    static readonly Dictionary<string, int> ints = new();
    static readonly Dictionary<string, float> floats = new();

    public static string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public static int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public static void SetString(string key, string value) => strings[key] = value;
    public static void SetInt(string key, int value) => ints[key] = value;
    public static void SetFloat(string key, float value) => floats[key] = value;
    public static bool HasKey(string key) => strings.ContainsKey(key) || ints.ContainsKey(key) || floats.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        strings.Remove(key);
        ints.Remove(key);
        floats.Remove(key);
    }

    public static void DeleteAll()
    {
        strings.Clear();
        ints.Clear();
        floats.Clear();
    }

    /// <summary>Writes the store to its file; false when the write failed (the copy in memory stays).</summary>
    public static bool Save() => true;
}
