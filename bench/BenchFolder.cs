using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>A fresh engine and a save folder of its own for a benchmark, so no run reads another's saves.</summary>
internal static class BenchFolder
{
    public static string Open()
    {
        Runtime.Reset();
        string folder = Path.Combine(Path.GetTempPath(), "quillmere-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, folder);
        SaveStore.ResetProcess();
        SaveManager.ConfigureStore();
        return folder;
    }

    public static void Close(string folder)
    {
        Runtime.Reset();
        SaveStore.ResetProcess();
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, null);
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
