using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// A game process with a data folder of its own for its save file, with helpers to start a new game, end the
/// process and start the next one, as the player would.
/// </summary>
internal sealed class GameStateSandbox : IDisposable
{
    readonly TestProcess process;

    public GameStateSandbox()
    {
        Folder = Path.Combine(Path.GetTempPath(), "quillmere-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        process = new TestProcess(Folder, configureStore: false);
        SaveManager.ConfigureStore();
    }

    public string Folder { get; }
    public string FilePath => Path.Combine(Folder, SaveStoreSettings.DefaultFileName);

    /// <summary>The process ends (nothing is flushed) and the next one configures the store from the file.</summary>
    public void NewProcess()
    {
        process.Restart(configureStore: false);
        SaveManager.ConfigureStore();
    }

    /// <summary>What the main menu leaves behind for a new game: an empty store with the name and the switches.</summary>
    public void NewGame(string cafeName = "Pixel Den", string family = "on", string characterStats = "on", string saboteur = "on")
    {
        SaveStore.DeleteAll();
        SaveStore.SetString("cafename", cafeName);
        SaveStore.SetString("family", family);
        SaveStore.SetString("characterstats", characterStats);
        SaveStore.SetString("saboteur", saboteur);
    }

    /// <summary>The real game scene, started and run for its first frame.</summary>
    public static (TestGame game, GameManager gm, SaveManager save) StartMainScene(int seed = 1234)
    {
        var game = new TestGame(MainSceneBuilder.Build, seed);
        game.Step();
        return (game, GameManager.Instance!, SaveManager.Instance!);
    }

    public void Dispose()
    {
        process.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
