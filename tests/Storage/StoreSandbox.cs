using System.Runtime.CompilerServices;
using System.Text;
using Quillmere.Engine;

namespace Quillmere.Tests.Storage;

/// <summary>
/// The test run keeps every data folder under one temporary folder, never the player's: each test's
/// <see cref="TestProcess"/> has its own folder in it, and an engine context no test set up falls back to it.
/// </summary>
internal static class TestDataFolder
{
    public static readonly string Root = Path.Combine(Path.GetTempPath(), "quillmere-tests-" + Environment.ProcessId);

#pragma warning disable CA2255 // the test assembly is the application here
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Init()
    {
        Directory.CreateDirectory(Root);
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, Root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(Root, recursive: true); }
            catch (IOException) { }
        };
    }
}

/// <summary>A fresh process's store in a folder of its own, not yet configured.</summary>
internal sealed class StoreSandbox : IDisposable
{
    public const string TestPassPhrase = "ABCDEFGHI";

    readonly TestProcess process;

    public StoreSandbox(string? folder = null)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "quillmere-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        process = new TestProcess(Folder, configureStore: false);
    }

    public string Folder { get; }
    public string FilePath => Path.Combine(Folder, SaveStoreSettings.DefaultFileName);
    public string DamagedPath => FilePath + SaveStore.DamagedSuffix;

    public SaveStoreSettings Settings(bool scramble = true, string passPhrase = TestPassPhrase, bool autoSave = false) =>
        new() { Folder = Folder, Scramble = scramble, PassPhrase = passPhrase, AutoSave = autoSave };

    /// <summary>Configure-and-start as a scene does.</summary>
    public void Start(bool scramble = true, string passPhrase = TestPassPhrase, bool autoSave = false) =>
        SaveStore.Configure(Settings(scramble, passPhrase, autoSave));

    /// <summary>Ends this process and starts the next one on the same folder.</summary>
    public void Restart(bool scramble = true, string passPhrase = TestPassPhrase)
    {
        SaveStore.ResetProcess();
        Start(scramble, passPhrase);
    }

    /// <summary>The file's text with the scrambling undone by an independent XOR.</summary>
    public string ReadPlain(string passPhrase = TestPassPhrase) => Unscramble(File.ReadAllText(FilePath, new UTF8Encoding(false)), passPhrase);

    public static string Unscramble(string text, string passPhrase)
    {
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++) chars[i] = (char)(chars[i] ^ passPhrase[i % passPhrase.Length]);
        return new string(chars);
    }

    public static byte[] ScrambledBytes(string plain, string passPhrase = TestPassPhrase) =>
        new UTF8Encoding(false).GetBytes(Unscramble(plain, passPhrase));

    public void Dispose()
    {
        process.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
