using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The one way every scene of the game configures the save store.</summary>
public static class GameStore
{
    /// <summary>
    /// "save-data.save" in the data folder, automatic saving off, scrambling on with the pass phrase setting.
    /// The first call of the process reads the file; later calls keep the copy in memory.
    /// </summary>
    public static void Configure() => SaveStore.Configure(SaveStoreSettings.Game with { Folder = DataFolder.Resolve() });
}
