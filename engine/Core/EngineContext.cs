namespace Quillmere.Engine;

/// <summary>
/// Everything one running game keeps: its scenes and loop, clock, input, sound, save store, services, settings and
/// the game's scene singletons. The engine's static entry points (<see cref="Runtime"/>, <see cref="GameTime"/>,
/// <see cref="Input"/>, <see cref="SaveStore"/> …) work on the calling thread's current context, so several games
/// can run in one process: one per thread, or taking turns on one thread (each step makes its game current).
/// </summary>
/// <remarks>
/// A thread that never chose a context gets a fresh one of its own on first use; a host with one game never has to
/// think about it. Work handed to another thread that must reach the same game enters the context there.
/// </remarks>
public sealed class EngineContext
{
    // thread-static rather than flowing with async calls: the engine's statics are read many times a frame,
    // and a frame never leaves its thread
    [ThreadStatic] static EngineContext? current;

    /// <summary>The calling thread's context, made on first use.</summary>
    public static EngineContext Current
    {
        get
        {
            var c = current;
            return c ?? (current = new EngineContext());
        }
    }

    /// <summary>Whether the calling thread has chosen or made a context yet.</summary>
    public static bool HasCurrent => current != null;

    /// <summary>The calling thread forgets its context; the next use makes a fresh one.</summary>
    public static void Leave() => current = null;

    /// <summary>Makes this the calling thread's context.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Makes this the calling thread's context until the scope is disposed, then puts the previous one back.</summary>
    public Scope Enter()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    public readonly struct Scope(EngineContext? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }

    /// <summary>Whether this is the calling thread's context.</summary>
    public bool IsCurrent => current == this;

    /// <summary>
    /// The game's data folder (its save file) for this context; when unset, the one the environment names
    /// (see <see cref="Engine.DataFolder"/>).
    /// </summary>
    public string? DataFolder { get; set; }

    /// <summary>The context's scene (an empty one until a scene loads).</summary>
    public Scene CurrentScene => Loop.CurrentScene;

    /// <summary>One frame of this context's game; the context becomes current first.</summary>
    public void Step(float deltaSeconds)
    {
        current = this;
        Runtime.Step(deltaSeconds);
    }

    internal readonly RuntimeState Loop = new();
    internal readonly TimeState Time = new();
    internal readonly InputState Input = new();
    internal readonly StoreState Store = new();
    internal readonly TemplateState Templates = new();
    internal readonly AudioState Audio = new();
    internal readonly LogState Log = new();
    internal readonly LookState Look = new();
    internal readonly AdState Ads = new();
    internal readonly UiState Ui = new();
    internal readonly ServiceState Services = new();
    internal readonly SceneSingletons Singletons = new();
}

/// <summary>
/// A per-context slot for a game type that keeps one instance per running game (its managers' <c>Instance</c>):
/// the static property forwards here, so two games in one process each see their own.
/// </summary>
public static class SceneSingleton<T> where T : class
{
    static readonly int slot = SceneSingletons.NewSlot();

    public static T? Value
    {
        get => (T?)EngineContext.Current.Singletons.Get(slot);
        set => EngineContext.Current.Singletons.Set(slot, value);
    }
}

/// <summary>The scene singletons of one context, by slot.</summary>
internal sealed class SceneSingletons
{
    // slot numbers are handed out once per type for the whole process; the values are the context's own
    static int slots;

    object?[] values = new object?[16];

    internal static int NewSlot() => Interlocked.Increment(ref slots) - 1;

    public object? Get(int slot) => slot < values.Length ? values[slot] : null;

    public void Set(int slot, object? value)
    {
        if (slot >= values.Length) Array.Resize(ref values, Math.Max(slot + 1, values.Length * 2));
        values[slot] = value;
    }

    public void Clear() => Array.Clear(values);
}

/// <summary>The services of one context: its randomness, the load under way, the language applied, layer names.</summary>
internal sealed class ServiceState
{
    public Random random = new();

    // looks only (shakes, scrambled letters); seeded so they come out the same in every run
    public readonly Random lookRandom = new(20240611);

    public SceneLoad? load;
    public int? lastAppliedLanguage;
    public readonly string?[] layerNames = LayerMask.DefaultNames();
}

/// <summary>The UI settings of one context: the host's text measure and clipboard, layout and drawing order.</summary>
internal sealed class UiState
{
    public ITextMeasurer measurer = new TextMeasure.Approximate();
    public string clipboard = "";
    public Func<string>? getClipboard;
    public Action<string>? setClipboard;
    public float driverDelta = 1f / 60f;
    public int nextCanvasOrder;
    public int stamp;
}
