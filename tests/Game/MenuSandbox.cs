using System.Numerics;
using System.Text;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Tests.Storage;

namespace Quillmere.Tests.Game;

/// <summary>
/// The main menu headless in a data folder of its own, as a fresh process starts it: the store is not configured
/// until the menu's manager does it. <see cref="Restart"/> ends the process and starts the next one on the same folder.
/// </summary>
internal sealed class MenuSandbox : IDisposable
{
    readonly TestProcess process;

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "quillmere-menu-" + Guid.NewGuid().ToString("N"));
    public string FilePath => Path.Combine(Folder, SaveStoreSettings.DefaultFileName);

    public MenuSandbox()
    {
        Directory.CreateDirectory(Folder);
        process = new TestProcess(Folder, configureStore: false);
    }

    public MainMenuManager Manager => Runtime.CurrentScene.FindObjectOfType<MainMenuManager>()!;
    public SettingMenu Settings => Manager.settingMenu!;

    /// <summary>A game saved by an earlier process: these text keys flushed to the file.</summary>
    public void SaveEarlier(params (string key, string value)[] texts) => SaveEarlier(null, texts);

    public void SaveEarlier(Action? more, params (string key, string value)[] texts)
    {
        GameStore.Configure();
        foreach (var (k, v) in texts) SaveStore.SetString(k, v);
        more?.Invoke();
        Assert.True(SaveStore.Save());
        SaveStore.ResetProcess();
    }

    /// <summary>Builds the menu scene and runs its first frames.</summary>
    public MainMenuManager Open(int frames = 2)
    {
        GameScenes.RegisterAll();
        Runtime.LoadScene(GameScenes.MainMenu);
        Step(frames);
        return Manager;
    }

    public MainMenuManager Restart()
    {
        process.Restart(configureStore: false);
        return Open();
    }

    public static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(1f / 60f);
    }

    public static void Run(float seconds) => Step((int)MathF.Ceiling(seconds * 60f) + 1);

    public static SceneObject Find(string name) =>
        Runtime.CurrentScene.FindAny(name) ?? throw new InvalidOperationException($"no object '{name}'");

    /// <summary>An object by a path below a named object ("NewGameSurePanel", "Window/YesButton").</summary>
    public static SceneObject Find(string root, string path) =>
        Find(root).Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no object '{root}/{path}'");

    /// <summary>Presses and releases the primary button at the middle of the object, as the pointer does.</summary>
    public static void Click(string name) => Click(Find(name));

    public static void Click(SceneObject o)
    {
        var r = RectTransform.Of(o).ScreenRect;
        Input.MousePosition = r.Center;
        Step();
        Input.SetMouseButton(0, true);
        Step();
        Input.SetMouseButton(0, false);
        Step();
    }

    public static void Press(Quillmere.Engine.Key key, bool shift = false)
    {
        if (shift) Input.SetKey(Quillmere.Engine.Key.LeftShift, true);
        Input.PressKey(key);
        Step();
        if (shift) Input.SetKey(Quillmere.Engine.Key.LeftShift, false);
        Step();
    }

    public static string TextOf(string name) => Find(name).GetComponentsInChildren<Quillmere.Engine.Text>(includeInactive: true)[0].Value;

    /// <summary>The file as plain JSON (scrambling undone with the default pass phrase).</summary>
    public string FileText() =>
        StoreSandbox.Unscramble(File.ReadAllText(FilePath, new UTF8Encoding(false)), SaveStoreSettings.DefaultPassPhrase);

    public void Dispose()
    {
        process.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
