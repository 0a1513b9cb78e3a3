/*
 * Sets environment variables and reads the data folder and pass phrase back through the settings.
 * xUnit builds a new instance for each case, so the old values are recorded before a test body
 * runs and Dispose puts them back after it. The variables belong to the whole process, hence the
 * collection that does not run beside others.
 */
using Quillmere.Engine;

namespace Quillmere.Tests.Storage;

/// <summary>Tests that change the process's environment run on their own, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    /// <summary>
    /// xUnit pairs the definition with the test class by this string; if the two differed, the
    /// class would lose the parallelization setting.
    /// </summary>
    public const string Name = "process environment";
}

/// <summary>The data folder and the pass phrase setting come from the environment.</summary>
[Collection(ProcessEnvironmentCollection.Name)]
public sealed class SaveStoreSettingsTests : IDisposable
{
    static readonly string[] Variables = { DataFolder.OverrideVariable, "XDG_DATA_HOME", "HOME", SaveStoreSettings.PassPhraseVariable };
    /// <summary>
    /// An unset variable is stored as null, and setting null in Dispose removes it again.
    /// </summary>
    readonly Dictionary<string, string?> saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    public void Dispose()
    {
        foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
    }

    /// <summary>
    /// The override is taken as it stands, while the XDG and home paths get the game's subfolder. A
    /// relative XDG path is passed over for HOME.
    /// </summary>
    [Theory]
    [InlineData("/srv/q", "/xdg", "/home/ana", "/srv/q")]
    [InlineData(null, "/xdg", "/home/ana", "/xdg/Quillmere")]
    [InlineData(null, "relative/xdg", "/home/ana", "/home/ana/.local/share/Quillmere")]
    [InlineData(null, null, "/home/ana", "/home/ana/.local/share/Quillmere")]
    public void DataFolderFollowsTheOverrideThenXdgThenHome(string? overridden, string? xdg, string home, string expected)
    {
        using var noFolderChosen = new EngineContext().Enter();
        // The module initializer points this variable at the temporary folder; null removes it, or
        // the XDG and HOME rows would not be reached.
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, overridden);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        Environment.SetEnvironmentVariable("HOME", home);
        Assert.Equal(expected, DataFolder.Resolve());
        Assert.Equal(expected, new SaveStoreSettings().ResolvedFolder);
    }

    [Fact]
    public void TestsNeverUseThePlayersFolder()
    {
        using var process = new TestProcess();
        Assert.StartsWith(Path.GetTempPath(), DataFolder.Resolve());
        Assert.StartsWith(Path.GetTempPath(), SaveStore.FilePath);
    }

    /// <summary>
    /// The rejected rows have thirteen characters, eight characters, and nine with one (ñ) outside
    /// ASCII.
    /// </summary>
    [Theory]
    [InlineData(null, SaveStoreSettings.DefaultPassPhrase)]
    [InlineData("", SaveStoreSettings.DefaultPassPhrase)]
    [InlineData("9charsOK!", "9charsOK!")]
    [InlineData("much too long", SaveStoreSettings.DefaultPassPhrase)]
    [InlineData("eight ch", SaveStoreSettings.DefaultPassPhrase)]
    [InlineData("niñe char", SaveStoreSettings.DefaultPassPhrase)]
    public void PassPhraseComesFromTheEnvironmentWhenItIsNineAsciiCharacters(string? value, string expected)
    {
        Environment.SetEnvironmentVariable(SaveStoreSettings.PassPhraseVariable, value);
        Log.Clear();
        Assert.Equal(expected, SaveStoreSettings.Game.PassPhrase);
        // A rejected value is reported, and never echoed.
        if (!string.IsNullOrEmpty(value) && expected != value) Assert.True(Log.Contains(SaveStoreSettings.PassPhraseVariable));
        if (!string.IsNullOrEmpty(value)) Assert.False(Log.Contains(value));
    }

    [Fact]
    public void DefaultsAreTheGamesOwn()
    {
        var game = SaveStoreSettings.Game;
        Assert.Equal("save-data.save", game.FileName);
        Assert.Equal("", game.Folder);
        Assert.False(game.AutoSave);
        Assert.True(game.Scramble);
        // Rejected values fall back to the default, so it must pass the same check.
        Assert.True(SaveStoreSettings.IsValidPassPhrase(SaveStoreSettings.DefaultPassPhrase));
    }
}
