namespace Quillmere.Engine;

/// <summary>The save store of one context: its copy in memory and where the file is.</summary>
internal sealed class StoreState
{
    public readonly StoreData data = new();
    public SaveStoreSettings? settings;
    public string filePath = "";
    public bool loaded;

    // After a failed write of the empty store for a missing file, the next accesses do not retry (and log)
    // again until an explicit write: a read-only folder must not turn every read into a failing write.
    public bool missingFileWriteFailed;

    // reused by every flush and load of this store
    public SaveFileFormat.Scratch scratch => field ??= new();
}

/// <summary>
/// The key-value store kept in one file. One in-memory copy per process (per <see cref="EngineContext"/>), read
/// from the file by the first <see cref="Configure"/> only; every read and write goes to the copy, and the file is written only by
/// <see cref="Save"/> (a flush), <see cref="DeleteAll"/> and when the file has gone missing.
/// </summary>
public static class SaveStore
{
    public const string DamagedSuffix = ".damaged";
    const string TempSuffix = ".tmp";

    static StoreState S => EngineContext.Current.Store;

    public static bool IsConfigured => S.settings != null;

    /// <summary>Full path of the save file; empty until configured.</summary>
    public static string FilePath => S.filePath;

    public static string DamagedFilePath => S.filePath + DamagedSuffix;

    /// <summary>
    /// Stores the configuration and, the first time in the process, loads the copy from the file. Later calls
    /// only replace the configuration: keys set since then and not yet saved stay.
    /// </summary>
    public static void Configure(SaveStoreSettings configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        if (string.IsNullOrWhiteSpace(configuration.FileName)) throw new ArgumentException("the save file needs a name", nameof(configuration));
        if (configuration.Scramble && !SaveStoreSettings.IsValidPassPhrase(configuration.PassPhrase))
            throw new ArgumentException($"the pass phrase must be {SaveStoreSettings.PassPhraseLength} ASCII characters", nameof(configuration));

        var s = S;
        s.settings = configuration;
        s.filePath = Path.Combine(configuration.ResolvedFolder, configuration.FileName);
        s.missingFileWriteFailed = false;
        if (s.loaded) return;
        s.loaded = true;
        Load(s);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        var s = Begin();
        return s.data.Strings.TryGet(key, out var v) ? v : defaultValue;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        var s = Begin();
        return s.data.Ints.TryGet(key, out var v) ? v : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        var s = Begin();
        return s.data.Floats.TryGet(key, out var v) ? v : defaultValue;
    }

    /// <summary>A value of null writes nothing.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var s = Begin();
        if (value is null) return;
        s.data.Strings.Set(key, value);
        AfterChange(s);
    }

    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var s = Begin();
        s.data.Ints.Set(key, value);
        AfterChange(s);
    }

    public static void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var s = Begin();
        s.data.Floats.Set(key, value);
        AfterChange(s);
    }

    /// <summary>True when the key is in any of the four lists, whatever its type.</summary>
    public static bool HasKey(string key)
    {
        var data = Begin().data;
        return data.Strings.ContainsKey(key) || data.Ints.ContainsKey(key) || data.Floats.ContainsKey(key) || data.Bools.ContainsKey(key);
    }

    /// <summary>Removes the key from all four lists.</summary>
    public static void DeleteKey(string key)
    {
        var s = Begin();
        var data = s.data;
        bool removed = data.Strings.Remove(key) | data.Ints.Remove(key) | data.Floats.Remove(key) | data.Bools.Remove(key);
        if (removed) AfterChange(s);
    }

    /// <summary>
    /// Writes the empty store to the file at once and empties the copy. The copy is emptied even when the
    /// write fails (logged): a new game must not carry the old one along in memory.
    /// </summary>
    public static void DeleteAll() => DeleteAll(Configured());

    static void DeleteAll(StoreState s)
    {
        s.missingFileWriteFailed = false;
        s.data.Clear();
        WriteFile(s, Encode(s, s.data));
    }

    /// <summary>Writes the store to its file; false when the write failed (the copy in memory stays).</summary>
    public static bool Save()
    {
        var s = Configured();
        s.missingFileWriteFailed = false;
        return WriteData(s);
    }

    /// <summary>
    /// Writes only these keys to the file, as they stand in the copy (a key the copy lacks leaves the file too);
    /// every other entry of the file stays as the last flush left it. For values that must reach the file at once
    /// without the rest of a game that is only saved at night. False when the file could not be read or written.
    /// </summary>
    public static bool SaveKeys(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var s = Configured();
        s.missingFileWriteFailed = false;
        var onDisk = new StoreData();
        if (File.Exists(s.filePath))
        {
            try
            {
                SaveFileFormat.Decode(SaveFileFormat.ReadFile(s.filePath, s.scratch), s.settings!.Scramble, s.settings.PassPhrase, onDisk, s.scratch);
            }
            catch (Exception e) when (e is DamagedSaveException or IOException or UnauthorizedAccessException)
            {
                // writing over it would lose what is left of the saved game; the next full save replaces it
                Log.Error($"save store: cannot read {s.filePath} to write keys into it: {e.Message}");
                return false;
            }
        }
        var data = s.data;
        foreach (var key in keys)
        {
            CopyKey(data.Strings, onDisk.Strings, key);
            CopyKey(data.Ints, onDisk.Ints, key);
            CopyKey(data.Floats, onDisk.Floats, key);
            CopyKey(data.Bools, onDisk.Bools, key);
        }
        return WriteFile(s, Encode(s, onDisk));
    }

    static void CopyKey<T>(EntryList<T> from, EntryList<T> to, string key)
    {
        if (from.TryGet(key, out var value)) to.Set(key, value);
        else to.Remove(key);
    }

    /// <summary>Forgets the copy and the configuration, as a fresh process would start (tests only).</summary>
    internal static void ResetProcess()
    {
        var s = S;
        s.data.Clear();
        s.settings = null;
        s.filePath = "";
        s.loaded = false;
        s.missingFileWriteFailed = false;
    }

    /// <summary>The copy as its plain JSON text, for tests and tools.</summary>
    internal static string PlainText()
    {
        var s = Configured();
        return System.Text.Encoding.UTF8.GetString(SaveFileFormat.Serialize(s.data, s.scratch));
    }

    static void Load(StoreState s)
    {
        if (!File.Exists(s.filePath))
        {
            // First run: nothing to read, the empty store becomes the file.
            s.data.Clear();
            WriteEmptyForMissingFile(s);
            return;
        }

        try
        {
            SaveFileFormat.Decode(SaveFileFormat.ReadFile(s.filePath, s.scratch), s.settings!.Scramble, s.settings.PassPhrase, s.data, s.scratch);
            return;
        }
        catch (Exception e) when (e is DamagedSaveException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"save store: cannot read {s.filePath}: {e.Message}");
        }

        KeepDamagedCopy(s);
        DeleteAll(s);
    }

    /// <summary>Moves the unreadable file aside so the saved game can still be looked at or recovered.</summary>
    static void KeepDamagedCopy(StoreState s)
    {
        string damaged = s.filePath + DamagedSuffix;
        try
        {
            File.Move(s.filePath, damaged, overwrite: true);
            Log.Warning($"save store: kept the unreadable save as {damaged}");
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"save store: could not keep a copy of the unreadable save: {e.Message}");
        }
    }

    static StoreState Begin()
    {
        var s = Configured();
        if (!s.missingFileWriteFailed && !File.Exists(s.filePath)) WriteEmptyForMissingFile(s);
        return s;
    }

    /// <summary>A missing file gets the empty store; the copy in memory is not touched.</summary>
    static void WriteEmptyForMissingFile(StoreState s)
    {
        if (!WriteFile(s, Encode(s, new StoreData()))) s.missingFileWriteFailed = true;
    }

    static void AfterChange(StoreState s)
    {
        if (s.settings!.AutoSave) WriteData(s);
    }

    static bool WriteData(StoreState s) => WriteFile(s, Encode(s, s.data));

    static ReadOnlySpan<byte> Encode(StoreState s, StoreData data) =>
        SaveFileFormat.Encode(data, s.settings!.Scramble, s.settings.PassPhrase, s.scratch);

    /// <summary>
    /// Writes a temporary file beside the save and renames it over the save, so a crash mid-write leaves the
    /// old file or the new one, never half of one. Failures are logged and reported.
    /// </summary>
    static bool WriteFile(StoreState s, ReadOnlySpan<byte> bytes)
    {
        string filePath = s.filePath;
        string temp = filePath + TempSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, filePath, overwrite: true);
            FolderSync.Sync(Path.GetDirectoryName(filePath)!);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"save store: cannot write {filePath}: {e.Message}");
            try { File.Delete(temp); }
            catch (Exception cleanup) when (IsFileError(cleanup)) { }
            return false;
        }
    }

    static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

    static StoreState Configured()
    {
        var s = S;
        if (s.settings == null) throw new InvalidOperationException("The save store is used before it was configured.");
        return s;
    }
}
