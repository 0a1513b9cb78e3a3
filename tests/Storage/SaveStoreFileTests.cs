/*
 * Drives the static SaveStore through a StoreSandbox and compares the bytes on disk with the copy
 * held in memory. The usual path is to start the box, set values, save, and then either read the
 * file directly or restart and read the values back. Setters change the copy alone unless
 * automatic saving is on, so what a test expects in the file depends on which writing call came
 * last. Failure tests also check the log, since a write that goes wrong is reported by a false
 * result and a logged error, not an exception.
 */
using System.Text;
using Quillmere.Engine;

namespace Quillmere.Tests.Storage;

/// <summary>What reaches the file: format, scrambling, encoding and the moments of writing.</summary>
public sealed class SaveStoreFileTests : IDisposable
{
    /// <summary>
    /// The four lists stay in this order and are written even when empty; the comparisons are by
    /// exact text, so a changed order or added space fails them.
    /// </summary>
    const string Empty = """{"StringData":[],"IntData":[],"FloatData":[],"BoolData":[]}""";
    readonly StoreSandbox box = new();

    public void Dispose() => box.Dispose();

    [Fact]
    public void FirstStartWithoutFileWritesTheEmptyStore()
    {
        box.Start(scramble: false);
        Assert.Equal(Encoding.UTF8.GetBytes(Empty), File.ReadAllBytes(box.FilePath));

        // With the file gone and the process state reset, the next Start is a first start again,
        // this time with scrambling on.
        File.Delete(box.FilePath);
        SaveStore.ResetProcess();
        box.Start();
        Assert.Equal(StoreSandbox.ScrambledBytes(Empty), File.ReadAllBytes(box.FilePath));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void SmallStoreIsWrittenByteForByte()
    {
        box.Start(scramble: false);
        SaveStore.SetString("cafename", "Kahve \"Evi\" \\ İstanbul\n\t<&>");
        SaveStore.SetString("family", "on");
        SaveStore.SetInt("money", 2150);
        SaveStore.SetInt("globaldaycount", -3);
        SaveStore.SetFloat("optionvolume", 0.75f);
        SaveStore.SetFloat("posX", -12.3f);
        SaveStore.SetFloat("tiny", 1e-7f);
        SaveStore.SetFloat("whole", 3f);
        Assert.True(SaveStore.Save());

        // In raw string literals \n and \" are two characters each, just as they stand in the
        // file. Numbers take their short form: 3f becomes 3 and 1e-7f becomes 1E-07.
        const string expected =
            """{"StringData":[{"Key":"cafename","Value":"Kahve \"Evi\" \\ İstanbul\n\t<&>"},{"Key":"family","Value":"on"}]""" +
            ""","IntData":[{"Key":"money","Value":2150},{"Key":"globaldaycount","Value":-3}]""" +
            ""","FloatData":[{"Key":"optionvolume","Value":0.75},{"Key":"posX","Value":-12.3},{"Key":"tiny","Value":1E-07},{"Key":"whole","Value":3}]""" +
            ""","BoolData":[]}""";
        byte[] file = File.ReadAllBytes(box.FilePath);
        Assert.Equal(Encoding.UTF8.GetBytes(expected), file);
        Assert.NotEqual(0xEF, file[0]); // no byte-order mark
    }

    [Fact]
    public void ScramblingXorsUtf16CodeUnitsWithThePassPhrase()
    {
        box.Start();
        SaveStore.SetString("a", "İ");
        Assert.True(SaveStore.Save());
        byte[] file = File.ReadAllBytes(box.FilePath);

        const string plain = """{"StringData":[{"Key":"a","Value":"İ"}],"IntData":[],"FloatData":[],"BoolData":[]}""";
        Assert.Equal(StoreSandbox.ScrambledBytes(plain), file);
        // Worked by hand: '{' ^ 'A' = 0x3A; 'İ' (U+0130) is code unit 35, 35 mod 9 = 8, ^ 'I' = U+0179, UTF-8 C5 B9.
        Assert.Equal(0x3A, file[0]);
        // Code unit 35 is also byte 35, because every unit before it is ASCII and takes one byte
        // after scrambling.
        Assert.Equal(new byte[] { 0xC5, 0xB9 }, file[35..37]);
        // The length matches because the one non-ASCII letter takes two bytes both before (C4 B0)
        // and after (C5 B9) the XOR.
        Assert.Equal(Encoding.UTF8.GetByteCount(plain), file.Length);
    }

    [Theory]
    [InlineData("Çağlar'ın Kahvesi İĞŞÖÜ ığşöü")]
    [InlineData("网吧 咖啡馆 你好")]
    [InlineData("Кафе «Ромашка» ёЁ")]
    [InlineData("ネットカフェ 🎮 \u0000 \r\n \u2028 \uFEFF")]
    public void TextOutsideAsciiSurvivesSaveAndLoad(string name)
    {
        box.Start();
        SaveStore.SetString("cafename", name);
        // The same text serves as a string key and an int key; each type has its own list, so
        // neither value replaces the other.
        SaveStore.SetString(name, "key too");
        SaveStore.SetInt(name, 42);
        Assert.True(SaveStore.Save());

        box.Restart();
        Assert.Equal(name, SaveStore.GetString("cafename"));
        Assert.Equal("key too", SaveStore.GetString(name));
        Assert.Equal(42, SaveStore.GetInt(name));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void ListsComeBackInTheirWrittenOrder()
    {
        box.Start();
        for (int i = 0; i < 50; i++)
        {
            // Keys go in with falling numbers, itemsaver49 first, so a store that sorted its keys
            // would not pass.
            SaveStore.SetString("itemsaver" + (49 - i), "slot" + i);
            // The number is i * 7 % 50, worked out before it is joined to the text: i = 8 gives 56
            // % 50 = 6. As 7 and 50 share no factor, the 50 keys are all different but out of
            // order.
            SaveStore.SetInt("buyed" + i * 7 % 50, i);
            SaveStore.SetFloat("f" + i, i * 0.1f);
        }
        // This key was the 40th added, so the deletion leaves a gap inside the list, and the
        // entries after it must keep their order.
        SaveStore.DeleteKey("itemsaver10");
        string before = SaveStore.PlainText();
        Assert.True(SaveStore.Save());

        box.Restart();
        Assert.Equal(before, SaveStore.PlainText());
        Assert.Equal(before, box.ReadPlain());
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(1e-7f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-float.MaxValue)]
    [InlineData(123456.789f)]
    [InlineData(16777217f)]
    public void FloatsReadBackAsTheSameBits(float value)
    {
        box.Start();
        SaveStore.SetFloat("v", value);
        Assert.True(SaveStore.Save());
        box.Restart();
        // Bits are compared because -0f equals 0f as a number, which would hide a lost sign. The
        // default of 99f is none of the cases, so a missing key shows up as well.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(SaveStore.GetFloat("v", 99f)));
    }

    [Fact]
    public void FloatThatJsonCannotHoldIsLeftOutInsteadOfFailingTheSave()
    {
        box.Start();
        SaveStore.SetFloat("broken", float.NaN);
        SaveStore.SetFloat("fine", 1.5f);
        Assert.True(SaveStore.Save());
        // The dropped key is named in the log, while Save still returns true and writes the other
        // values.
        Assert.True(Log.Contains("\"broken\""));

        box.Restart();
        Assert.False(SaveStore.HasKey("broken"));
        Assert.Equal(1.5f, SaveStore.GetFloat("fine"));
    }

    [Fact]
    public void BooleanEntriesOfAFileAreKeptAndWrittenBack()
    {
        const string plain = """{"StringData":[],"IntData":[],"FloatData":[],"BoolData":[{"Key":"b","Value":true},{"Key":"c","Value":false}]}""";
        File.WriteAllBytes(box.FilePath, StoreSandbox.ScrambledBytes(plain));
        box.Start();
        Assert.True(SaveStore.HasKey("c"));
        // A key that holds a boolean counts as present, yet reading it as a string gives the empty
        // default.
        Assert.Equal("", SaveStore.GetString("b"));
        Assert.True(SaveStore.Save());
        Assert.Equal(plain, box.ReadPlain());

        SaveStore.DeleteKey("b");
        Assert.False(SaveStore.HasKey("b"));
    }

    [Fact]
    public void OnlySaveAndDeleteAllWriteTheFile()
    {
        box.Start();
        // Start has already written the empty store, so these bytes are the baseline for both
        // comparisons below.
        byte[] empty = File.ReadAllBytes(box.FilePath);
        SaveStore.SetString("gamesaved", "saved");
        SaveStore.SetInt("money", 5);
        SaveStore.DeleteKey("money");
        _ = SaveStore.HasKey("gamesaved");
        Assert.Equal(empty, File.ReadAllBytes(box.FilePath));

        Assert.True(SaveStore.Save());
        Assert.Contains("gamesaved", box.ReadPlain());

        // After delete-all the file holds the empty store at once, before any save.
        SaveStore.DeleteAll();
        Assert.Equal(empty, File.ReadAllBytes(box.FilePath));
        Assert.False(SaveStore.HasKey("gamesaved"));
    }

    [Fact]
    public void AutomaticSavingWritesEveryChange()
    {
        box.Start(autoSave: true);
        SaveStore.SetInt("money", 7);
        // The file is read with no Save call in between, so the setter itself must have written
        // it.
        Assert.Contains("\"money\",\"Value\":7", box.ReadPlain());
        SaveStore.DeleteKey("money");
        Assert.DoesNotContain("money", box.ReadPlain());
    }

    [Fact]
    public void MissingFileIsRewrittenEmptyWithoutTouchingTheCopy()
    {
        box.Start();
        SaveStore.SetString("cafename", "Mina");
        File.Delete(box.FilePath);

        // This read notices the missing file and writes an empty store in its place. The name was
        // never saved, so from here it lives only in memory.
        Assert.Equal("Mina", SaveStore.GetString("cafename"));
        Assert.Equal(StoreSandbox.ScrambledBytes(Empty), File.ReadAllBytes(box.FilePath));
    }

    [Fact]
    public void FailedWriteReportsFalseKeepsTheCopyAndTheOldFile()
    {
        box.Start();
        SaveStore.SetString("cafename", "first");
        Assert.True(SaveStore.Save());
        byte[] good = File.ReadAllBytes(box.FilePath);

        // A directory where the temporary file would go makes the write fail, as a full or read-only disk would.
        Directory.CreateDirectory(box.FilePath + ".tmp");
        SaveStore.SetString("cafename", "second");
        // The new content goes to the .tmp path first, so a failure there happens before the real
        // file is touched.
        Assert.False(SaveStore.Save());

        Assert.Contains(Log.Errors, e => e.Contains("cannot write"));
        Assert.Equal(good, File.ReadAllBytes(box.FilePath));
        Assert.Equal("second", SaveStore.GetString("cafename"));

        Directory.Delete(box.FilePath + ".tmp");
        // The change that failed to reach the disk is still in memory, so a second Save writes it
        // without setting it again.
        Assert.True(SaveStore.Save());
        box.Restart();
        Assert.Equal("second", SaveStore.GetString("cafename"));
        Assert.False(File.Exists(box.FilePath + ".tmp"));
    }

    [Fact]
    public void UnwritableFolderLogsOnceInsteadOfOnEveryRead()
    {
        // An ordinary file stands where a parent folder should be, so the save folder below it
        // cannot be created.
        string blocker = Path.Combine(box.Folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        SaveStore.Configure(new SaveStoreSettings { Folder = Path.Combine(blocker, "inside"), PassPhrase = StoreSandbox.TestPassPhrase });

        for (int i = 0; i < 10; i++) Assert.Equal("", SaveStore.GetString("language"));
        // Counted before the Save below, so the single error comes from the ten reads alone.
        Assert.Single(Log.Errors);
        Assert.False(SaveStore.Save());
    }

    [Fact]
    public void SavingSomeKeysPutsOnlyThoseInTheFileAndLeavesTheRestAsLastSaved()
    {
        box.Start();
        SaveStore.SetString("cafename", "first");
        SaveStore.SetInt("money", 5);
        SaveStore.SetFloat("optionvolume", 0.5f);
        SaveStore.SetFloat("optionsens", 2f);
        Assert.True(SaveStore.Save());

        // a day goes by in memory; only the settings are to reach the file now
        SaveStore.SetString("cafename", "second");
        SaveStore.SetInt("money", 9);
        SaveStore.SetString("StartGameItem1", "taked");
        SaveStore.SetFloat("optionvolume", 0.8f);
        SaveStore.SetString("language", "French");
        SaveStore.DeleteKey("optionsens");
        // The deleted optionsens is named too: a listed key that is gone from memory is also
        // removed from the file.
        Assert.True(SaveStore.SaveKeys(new[] { "optionvolume", "language", "optionsens" }));
        // The file keeps cafename "first" and money 5, takes the new volume and language, and
        // loses optionsens. StartGameItem1 is absent because it was changed but not listed.
        Assert.Equal(
            """{"StringData":[{"Key":"cafename","Value":"first"},{"Key":"language","Value":"French"}],"IntData":[{"Key":"money","Value":5}],"FloatData":[{"Key":"optionvolume","Value":0.8}],"BoolData":[]}""",
            box.ReadPlain());
        Assert.Equal("second", SaveStore.GetString("cafename"));   // the copy is untouched

        // without a file there is nothing else to keep
        File.Delete(box.FilePath);
        // Only language is written, although cafename and money are still in memory.
        Assert.True(SaveStore.SaveKeys(new[] { "language" }));
        Assert.Equal("""{"StringData":[{"Key":"language","Value":"French"}],"IntData":[],"FloatData":[],"BoolData":[]}""", box.ReadPlain());

        // a file that cannot be read is not written over: what is left of the saved game stays for the next full save
        byte[] damaged = StoreSandbox.ScrambledBytes("not a save");
        File.WriteAllBytes(box.FilePath, damaged);
        Assert.False(SaveStore.SaveKeys(new[] { "language" }));
        Assert.Contains(Log.Errors, e => e.Contains("cannot read"));
        Assert.Equal(damaged, File.ReadAllBytes(box.FilePath));
    }

    [Fact]
    public void TheFolderIsSyncedAfterTheRenameWhereTheSystemAllowsIt()
    {
        bool supported = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();
        // On other systems Sync returns false, which is an expected answer and not an error.
        Assert.Equal(supported, FolderSync.Sync(box.Folder));
        // a folder that cannot be opened is passed over quietly
        Assert.False(FolderSync.Sync(Path.Combine(box.Folder, "missing")));
        Assert.Empty(Log.Entries);
    }
}
