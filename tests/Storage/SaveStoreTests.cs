/*
 * Exercises the static store through a sandbox that gives each test a folder and an engine context
 * of its own, with the store not yet configured. Start configures it, which is when the file is
 * read; Restart resets the store and configures it again, standing in for a new process on the
 * same folder. Tests then compare the store's in-memory text, the bytes on disk or the logged
 * errors. Files are prepared with the sandbox's own XOR, so the store's scrambling is not checked
 * against itself.
 */
using System.Text;
using Quillmere.Engine;

namespace Quillmere.Tests.Storage;

/// <summary>The store's operations, its once-per-process reading and what it does with a damaged file.</summary>
public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// Compared as exact text, so the order of the four lists and the absence of spaces are part of
    /// the format being tested.
    /// </summary>
    const string Empty = """{"StringData":[],"IntData":[],"FloatData":[],"BoolData":[]}""";
    readonly StoreSandbox box = new();

    public void Dispose() => box.Dispose();

    [Fact]
    public void AccessBeforeConfiguringFails()
    {
        Assert.False(SaveStore.IsConfigured);
        Assert.Throws<InvalidOperationException>(() => SaveStore.GetString("language"));
        Assert.Throws<InvalidOperationException>(() => SaveStore.SetInt("money", 1));
        Assert.Throws<InvalidOperationException>(() => SaveStore.Save());
        Assert.Throws<InvalidOperationException>(SaveStore.DeleteAll);
        // The refused calls must not leave a file behind either.
        Assert.False(File.Exists(box.FilePath));
    }

    [Fact]
    public void ReadsLookOnlyInTheListOfTheirType()
    {
        box.Start();
        SaveStore.SetFloat("money", 2150.5f);
        // The key exists as a float, yet the int read returns its fallback: nothing is converted
        // between types. HasKey, in contrast, finds a key in whichever list holds it.
        Assert.Equal(-1, SaveStore.GetInt("money", -1));
        Assert.Equal("x", SaveStore.GetString("money", "x"));
        Assert.Equal(2150.5f, SaveStore.GetFloat("money"));
        Assert.True(SaveStore.HasKey("money"));

        Assert.Equal("", SaveStore.GetString("missing"));
        Assert.Equal(0, SaveStore.GetInt("missing"));
        Assert.False(SaveStore.HasKey("Money")); // case matters
    }

    [Fact]
    public void RewritingKeepsThePlaceAndDeletingMovesANewWriteToTheEnd()
    {
        box.Start();
        SaveStore.SetString("a", "1");
        SaveStore.SetString("b", "2");
        SaveStore.SetString("a", "3");
        Assert.Equal("""{"StringData":[{"Key":"a","Value":"3"},{"Key":"b","Value":"2"}],"IntData":[],"FloatData":[],"BoolData":[]}""", SaveStore.PlainText());

        // Deleting gives up the key's place, so the next write is appended after b instead of
        // returning to the front.
        SaveStore.DeleteKey("a");
        SaveStore.SetString("a", "4");
        Assert.Equal("""{"StringData":[{"Key":"b","Value":"2"},{"Key":"a","Value":"4"}],"IntData":[],"FloatData":[],"BoolData":[]}""", SaveStore.PlainText());
    }

    [Fact]
    public void DeleteKeyRemovesTheKeyFromEveryList()
    {
        box.Start();
        SaveStore.SetString("k", "v");
        SaveStore.SetInt("k", 1);
        SaveStore.SetFloat("k", 1f);
        SaveStore.SetInt("other", 2);
        SaveStore.DeleteKey("k");
        Assert.False(SaveStore.HasKey("k"));
        Assert.Equal(2, SaveStore.GetInt("other"));
    }

    [Fact]
    public void ManyDeletesKeepTheOrderOfWhatIsLeft()
    {
        box.Start();
        for (int i = 0; i < 500; i++) SaveStore.SetInt("k" + i, i);
        // Keeps k0, k3 up to k498, which is 167 keys, and removes the other 333. Each removal
        // shifts later entries, so a stale position in the store would show up as a wrong order or
        // a lost key.
        for (int i = 0; i < 500; i++) if (i % 3 != 0) SaveStore.DeleteKey("k" + i);
        // k1 was among the deleted keys, so it must come back as a new last entry.
        SaveStore.SetInt("k1", -1);

        var expected = new StringBuilder("""{"StringData":[],"IntData":[""");
        // Each entry ends in a comma because the k1 entry appended below closes the list.
        for (int i = 0; i < 500; i += 3) expected.Append($$"""{"Key":"k{{i}}","Value":{{i}}},""");
        expected.Append("""{"Key":"k1","Value":-1}],"FloatData":[],"BoolData":[]}""");
        Assert.Equal(expected.ToString(), SaveStore.PlainText());
        // 501 / 3 = 167 survivors, plus the rewritten k1, makes 168.
        Assert.Equal(501 / 3 + 1, Enumerable.Range(0, 500).Count(i => SaveStore.HasKey("k" + i)));
    }

    [Fact]
    public void SettingTextToNoneWritesNothing()
    {
        box.Start();
        SaveStore.SetString("cafename", null!);
        // Null neither creates an entry nor, further down, clears an existing one.
        Assert.False(SaveStore.HasKey("cafename"));
        SaveStore.SetString("cafename", "kept");
        SaveStore.SetString("cafename", null!);
        Assert.Equal("kept", SaveStore.GetString("cafename"));
    }

    [Fact]
    public void SecondConfigureInTheProcessDoesNotReadTheFileAgain()
    {
        box.Start();
        SaveStore.SetString("gamesaved", "saved");
        Assert.True(SaveStore.Save());
        // Set after the save, so this value exists in memory alone; reading the file again would
        // lose it.
        SaveStore.SetString("cafename", "typed in the menu");

        // Another file on disk, and then the game scene configures again with the same values.
        File.WriteAllBytes(box.FilePath, StoreSandbox.ScrambledBytes(Empty));
        box.Start();
        Assert.Equal("typed in the menu", SaveStore.GetString("cafename"));
        Assert.Equal("saved", SaveStore.GetString("gamesaved"));

        // A fresh process reads what was last flushed, nothing more.
        box.Restart();
        // Disk now holds the empty file written above. The key would still be found if the second
        // configure or the reset had flushed memory.
        Assert.False(SaveStore.HasKey("cafename"));
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        const string good = """{"StringData":[{"Key":"gamesaved","Value":"saved"}],"IntData":[{"Key":"money","Value":5}],"FloatData":[],"BoolData":[]}""";
        byte[] scrambled = StoreSandbox.ScrambledBytes(good);
        // Range rows sit just past or far past a limit: float ends near 3.4e38, double near
        // 1.8e308, and 2147483648 is the largest int plus one. In the last row the content is
        // intact, and the leading mark alone makes the file unreadable.
        return new()
        {
            { "wrong pass phrase", StoreSandbox.ScrambledBytes(good, "ZYXWVUTSR") },
            { "truncated", scrambled[..(scrambled.Length / 2)] },
            { "zero bytes", Array.Empty<byte>() },
            { "not UTF-8", new byte[] { 0xFF, 0xFE, 0x80, 0x81 } },
            { "not JSON", StoreSandbox.ScrambledBytes("hello, world") },
            { "a missing member", StoreSandbox.ScrambledBytes("""{"StringData":[],"IntData":[],"FloatData":[]}""") },
            { "an entry without a value", StoreSandbox.ScrambledBytes("""{"StringData":[{"Key":"a"}],"IntData":[],"FloatData":[],"BoolData":[]}""") },
            { "an int that is a fraction", StoreSandbox.ScrambledBytes("""{"StringData":[],"IntData":[{"Key":"a","Value":1.5}],"FloatData":[],"BoolData":[]}""") },
            { "a text that is a number", StoreSandbox.ScrambledBytes("""{"StringData":[{"Key":"a","Value":1}],"IntData":[],"FloatData":[],"BoolData":[]}""") },
            // numbers past their type's range would otherwise read as another amount (infinity, then nothing at the next save)
            { "a float past the float range", StoreSandbox.ScrambledBytes("""{"StringData":[],"IntData":[],"FloatData":[{"Key":"money","Value":1e39}],"BoolData":[]}""") },
            { "a float past the double range", StoreSandbox.ScrambledBytes("""{"StringData":[],"IntData":[],"FloatData":[{"Key":"money","Value":1e400}],"BoolData":[]}""") },
            { "a float below the float range", StoreSandbox.ScrambledBytes("""{"StringData":[],"IntData":[],"FloatData":[{"Key":"money","Value":-3.5e38}],"BoolData":[]}""") },
            { "an int past the int range", StoreSandbox.ScrambledBytes("""{"StringData":[],"IntData":[{"Key":"globaldaycount","Value":2147483648}],"FloatData":[],"BoolData":[]}""") },
            { "more after the object", StoreSandbox.ScrambledBytes(good + "{}") },
            { "an array, not an object", StoreSandbox.ScrambledBytes("[]") },
            { "a byte-order mark", [0xEF, 0xBB, 0xBF, .. scrambled] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsKeptAsideAndTheStoreStartsEmpty(string what, byte[] file)
    {
        // An earlier damaged copy must be replaced by the new one, not block it or survive it.
        File.WriteAllBytes(box.DamagedPath, "an older damaged copy"u8.ToArray());
        File.WriteAllBytes(box.FilePath, file);

        box.Start();

        Assert.True(Log.Errors.Any(e => e.Contains("cannot read")), what);
        Assert.Equal(file, File.ReadAllBytes(box.DamagedPath));
        // No save was called and autosave is off, so configuring itself has already put an empty,
        // scrambled store in place of the damaged file.
        Assert.Equal(Empty, box.ReadPlain());
        // Some rows hold complete, valid entries before the fault, as with the extra object at the
        // end; none of them may be loaded.
        Assert.False(SaveStore.HasKey("gamesaved"));
        Assert.False(SaveStore.HasKey("money"));
    }

    [Fact]
    public void UnknownMembersAreIgnoredAndRepeatedKeysKeepTheirFirstEntry()
    {
        // Unknown members appear both at the top level and inside an entry, the latter with nested
        // values that have to be skipped whole.
        const string plain = """{"Version":3,"StringData":[{"Key":"a","Value":"1","Note":[1,{"x":2}]},{"Key":"a","Value":"2"}],"IntData":[],"FloatData":[],"BoolData":[]}""";
        File.WriteAllBytes(box.FilePath, StoreSandbox.ScrambledBytes(plain));
        box.Start();
        Assert.Empty(Log.Errors);
        Assert.Equal("1", SaveStore.GetString("a"));
        Assert.False(File.Exists(box.DamagedPath));
    }

    [Fact]
    public void SaveWithAnotherPassPhraseIsTreatedAsDamaged()
    {
        box.Start(passPhrase: "Quillm3re");
        SaveStore.SetString("gamesaved", "saved");
        Assert.True(SaveStore.Save());

        // The phrases differ in the case of their first letter, a difference of 0x20, so every
        // ninth character decodes wrongly: the opening { (0x7B) becomes [ (0x5B).
        box.Restart(passPhrase: "quillm3re");
        Assert.Equal("", SaveStore.GetString("gamesaved"));
        Assert.True(File.Exists(box.DamagedPath));

        // The kept copy still opens with the right pass phrase.
        File.Copy(box.DamagedPath, box.FilePath, overwrite: true);
        box.Restart(passPhrase: "Quillm3re");
        Assert.Equal("saved", SaveStore.GetString("gamesaved"));
    }

    [Fact]
    public void PlainFileReadsWhenScramblingIsOff()
    {
        // WriteAllText emits UTF-8 without a byte-order mark, which the store would treat as
        // damage.
        File.WriteAllText(box.FilePath, """{"StringData":[{"Key":"language","Value":"Русский"}],"IntData":[],"FloatData":[],"BoolData":[]}""");
        box.Start(scramble: false);
        Assert.Equal("Русский", SaveStore.GetString("language"));
    }
}
