namespace Quillmere.Engine;

/// <summary>How the save store names, places and scrambles its file.</summary>
public sealed record SaveStoreSettings
{
    public const string DefaultFileName = "save-data.save";

    /// <summary>The pass phrase every save is scrambled with unless the environment overrides it.</summary>
    public const string DefaultPassPhrase = "Quillm3re";

    public const string PassPhraseVariable = "QUILLMERE_SAVE_PASSPHRASE";
    public const int PassPhraseLength = 9;

    public string FileName { get; init; } = DefaultFileName;

    /// <summary>Folder of the save file; empty means the app's persistent data folder.</summary>
    public string Folder { get; init; } = "";

    /// <summary>When on, every set or delete rewrites the file at once. The game keeps it off.</summary>
    public bool AutoSave { get; init; }

    public bool Scramble { get; init; } = true;

    public string PassPhrase { get; init; } = DefaultPassPhrase;

    /// <summary>What every scene of the game configures the store with.</summary>
    public static SaveStoreSettings Game => new() { PassPhrase = PassPhraseSetting() };

    /// <summary>The pass phrase from QUILLMERE_SAVE_PASSPHRASE when it holds nine ASCII characters, else the default.</summary>
    public static string PassPhraseSetting()
    {
        string? value = Environment.GetEnvironmentVariable(PassPhraseVariable);
        if (string.IsNullOrEmpty(value)) return DefaultPassPhrase;
        if (IsValidPassPhrase(value)) return value;
        // Never echo the value itself: it is a secret of the player's setup.
        Log.Warning($"save store: {PassPhraseVariable} must hold {PassPhraseLength} ASCII characters; using the default pass phrase");
        return DefaultPassPhrase;
    }

    /// <summary>ASCII only, so scrambling keeps every character in its UTF-8 length and surrogate pairs intact.</summary>
    public static bool IsValidPassPhrase(string? value)
    {
        if (value is null || value.Length != PassPhraseLength) return false;
        foreach (char c in value)
            if (c is '\0' or > '\u007f') return false;
        return true;
    }

    /// <summary>The folder actually used: <see cref="Folder"/>, or the data folder when it is empty.</summary>
    public string ResolvedFolder => string.IsNullOrWhiteSpace(Folder) ? DataFolder.Resolve() : Path.GetFullPath(Folder);
}
