using Quillmere.Engine;
using Quillmere.Tests.Storage;

namespace Quillmere.Tests;

/// <summary>
/// One test's game process: an engine context of its own, current on this thread until disposed, with a data
/// folder of its own under the temporary folder (never the player's) and, unless asked otherwise, the store
/// configured there as a scene start would leave it. Tests run side by side, each in its own process.
/// </summary>
internal sealed class TestProcess : IDisposable
{
    [ThreadStatic] static TestProcess? open;

    readonly TestProcess? outer;
    readonly bool ownsFolder;

    public TestProcess(string? folder = null, bool configureStore = true)
    {
        ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(TestDataFolder.Root, "process-" + Guid.NewGuid().ToString("N"));
        Context = Start(configureStore);
        outer = open;
        open = this;
    }

    /// <summary>The innermost process a test opened on this thread, if any.</summary>
    public static TestProcess? Open => open;

    public EngineContext Context { get; private set; }
    public string Folder { get; }

    /// <summary>The process ends (nothing is flushed) and the next one starts on the same folder.</summary>
    public void Restart(bool configureStore = true)
    {
        using (Context.Enter()) Runtime.Reset();
        Context = Start(configureStore);
    }

    EngineContext Start(bool configureStore)
    {
        var context = new EngineContext { DataFolder = Folder };
        context.MakeCurrent();
        if (configureStore) SaveStore.Configure(SaveStoreSettings.Game);
        return context;
    }

    public void Dispose()
    {
        using (Context.Enter()) Runtime.Reset();
        if (open == this) open = outer;
        if (outer != null) outer.Context.MakeCurrent();
        else EngineContext.Leave();
        if (!ownsFolder) return;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
