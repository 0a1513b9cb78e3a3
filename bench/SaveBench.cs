/*
 * Times saving and loading a game scene filled with test data. Start points the store at a new
 * temporary folder, empties it and calls Build, which loads the scene and fills it. SaveBench
 * saves that one scene over and over, while LoadBench saves once and calls Build again before each
 * load. Build does not clear the store, so the new scene finds the keys saved earlier.
 */
using BenchmarkDotNet.Attributes;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>The real game scene with every kind of saver filled in, on a save file of its own.</summary>
internal static class SaveBenchScene
{
    public static string Start()
    {
        string folder = Path.Combine(Path.GetTempPath(), "quillmere-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, folder);
        SaveStore.ResetProcess();
        SaveManager.ConfigureStore();
        SaveStore.DeleteAll();
        SaveStore.SetString("cafename", "Bench");
        Build();
        return folder;
    }

    /// <summary>A fresh scene on the current store; the lived-in state of a few weeks of play.</summary>
    public static SaveManager Build()
    {
        Runtime.Reset();
        GameRandom.Seed(7);
        Runtime.LoadFixture(GameScenes.MainScene, MainSceneBuilder.Build);
        Runtime.Step(1f / 60f);
        var save = SaveManager.Instance!;
        var gm = GameManager.Instance!;
        var holder = new SceneObject("Bench savers").Transform;
        // Makes n children of holder with one T each; set runs after AddComponent and gets the
        // index, from which callers derive distinct ids, such as 1 to 40 for the upgrades.
        T[] Many<T>(int n, Action<T, int> set) where T : Component, new()
        {
            var list = new T[n];
            for (int i = 0; i < n; i++) { list[i] = new SceneObject(typeof(T).Name + i, holder.SceneObject.Scene, holder).AddComponent<T>(); set(list[i], i); }
            return list;
        }
        gm.employeeManager!.allEmployees = Many<Employee>(6, (e, i) => { e.employeName = "Employee" + i; e.totalworkDay = 7; e.isRecruit = i % 2 == 0; });
        save.upgradeItem = Many<UpgradeItem>(40, (u, i) => u.number = i + 1);
        save.allGames = Many<Games>(20, (g, i) => g.number = i + 1);
        save.foods = Many<Food>(10, (f, i) => f.foodObject = new ItemObject { itemTag = "food" + i });
        save.cracableGame = Many<CrackableGame>(21, (c, i) => c.crackgameid = "game" + i);
        save.myCracks = Many<CrackableGame>(21, (c, i) => c.crackgameid = "game" + i);
        save.allSkills = Many<CharacterSkill>(40, (s, i) => s.skillID = "skill" + i);
        // Writes the keys crackgame0 to crackgame9, matching the first ten of the 21 ids given to
        // both lists above.
        for (int i = 0; i < 10; i++) SaveStore.SetString("crack" + "game" + i, "Cracked");
        for (int i = 0; i < 8; i++) gm.billManager!.SpawnNewBill("Bill " + i, 10f + i, 30);
        save.inventory!.allSlots[0].item = gm.GiveMeItemObject("mop");
        save.reviewManager!.reviewPanel!.globalPoint = 4f;
        // Needs at least 40 entries in the scene's allSavers; with fewer, the indexing below would
        // throw.
        for (int i = 0; i < 40; i++)
        {
            var item = new SceneObject("Placed " + i).AddComponent<Item>();
            item.myItem = gm.GiveMeItemObject("thermometer");
            save.allSavers[i].AddItem(item);
        }
        return save;
    }

    public static void End(string folder)
    {
        Runtime.Reset();
        // A file still in use leaves the folder behind instead of failing the run.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>The night's save: every saver of the scene writes its keys, then the store is flushed to the file.</summary>
[SteadyState]
[MemoryDiagnoser]
public class SaveBench
{
    string folder = "";
    SaveManager save = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = SaveBenchScene.Start();
        save = SaveManager.Instance!;
        // Fills the store before timing, so StoreFlushOnly has the savers' keys even when it runs
        // on its own.
        save.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => SaveBenchScene.End(folder);

    [Benchmark]
    public void EndOfDaySave() => save.Save();

    /// <summary>
    /// No saver runs here, so the gap to EndOfDaySave is roughly the savers' own cost.
    /// </summary>
    [Benchmark]
    public void StoreFlushOnly() => SaveStore.Save();
}

/// <summary>A continued game's load, once per fresh scene (a load runs once per scene start).</summary>
[SteadyState]
[MemoryDiagnoser]
public class LoadBench
{
    string folder = "";
    SaveManager save = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = SaveBenchScene.Start();
        SaveManager.Instance!.Save();
    }

    /// <summary>
    /// The field is replaced each time because Build resets the engine, and the earlier manager
    /// belongs to the discarded scene.
    /// </summary>
    [IterationSetup]
    public void FreshScene() => save = SaveBenchScene.Build();

    [GlobalCleanup]
    public void Cleanup() => SaveBenchScene.End(folder);

    [Benchmark]
    [InvocationCount(1)]
    public void ContinuedGameLoad() => save.Load();
}
