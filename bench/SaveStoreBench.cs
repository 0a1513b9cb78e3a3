using BenchmarkDotNet.Attributes;
using Quillmere.Engine;

namespace Quillmere.Bench;

/// <summary>An end-of-day flush of a full store and the first read of it in a new process.</summary>
[SteadyState]
[MemoryDiagnoser]
public class SaveStoreBench
{
    const int Keys = 2000;

    /// <summary>"disk" is the temporary folder; "memory" is tmpfs, which shows the cost without the disk's sync.</summary>
    [Params("disk", "memory")]
    public string Where { get; set; } = "disk";

    string folder = "";
    SaveStoreSettings settings = new();

    [GlobalSetup]
    public void Setup()
    {
        string root = Where == "memory" && Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        folder = Path.Combine(root, "quillmere-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        settings = new SaveStoreSettings { Folder = folder };

        SaveStore.ResetProcess();
        SaveStore.Configure(settings);
        // Shaped like a late game: item slots and bills as text, counters as ints, positions as floats.
        for (int i = 0; i < Keys / 2; i++) SaveStore.SetString("itemsaver" + i, $"pc_case|{i}|Ünlü Kafe 网吧|True");
        for (int i = 0; i < Keys * 3 / 10; i++) SaveStore.SetInt("buyed" + i, i * 131 - 7000);
        for (int i = 0; i < Keys / 5; i++) SaveStore.SetFloat("posX" + i, i * 0.731f - 50f);
        if (!SaveStore.Save()) throw new InvalidOperationException("setup flush failed");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SaveStore.ResetProcess();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public bool Flush2000Keys()
    {
        // The store holds the keys from the setup; a cold-load run in between re-reads the same file.
        if (!SaveStore.IsConfigured) SaveStore.Configure(settings);
        return SaveStore.Save();
    }

    /// <summary>One read, with the missing-file check every access makes.</summary>
    [Benchmark]
    public string GetString()
    {
        if (!SaveStore.IsConfigured) SaveStore.Configure(settings);
        return SaveStore.GetString("itemsaver500");
    }

    [Benchmark]
    public int ColdLoad2000Keys()
    {
        SaveStore.ResetProcess();
        SaveStore.Configure(settings);
        return SaveStore.GetInt("buyed5");
    }
}
