using System.Numerics;

namespace Quillmere.Engine;

/// <summary>Held/down/up state of named buttons, with edges worked out once per frame.</summary>
internal sealed class ButtonSet<TKey> where TKey : notnull
{
    sealed class State
    {
        public bool held, was, pulse;
    }

    // mutable entries so the per-frame passes allocate nothing
    readonly Dictionary<TKey, State> state = new();
    readonly HashSet<TKey> down = new(), up = new();

    State Get(TKey key)
    {
        if (!state.TryGetValue(key, out var s)) state[key] = s = new State();
        return s;
    }

    public void Set(TKey key, bool held) => Get(key).held = held;

    /// <summary>
    /// Down and held for one frame, up the next, whatever the host feeds meanwhile. A pulse during a frame (an
    /// on-screen button's click) is down at once for whoever reads after it.
    /// </summary>
    public void Pulse(TKey key)
    {
        var s = Get(key);
        if (!s.pulse && !s.held && !s.was) down.Add(key);
        s.pulse = true;
    }

    public void BeginFrame()
    {
        down.Clear();
        up.Clear();
        foreach (var (k, s) in state)
        {
            bool now = s.held || s.pulse;
            if (now && !s.was) down.Add(k);
            if (!now && s.was) up.Add(k);
        }
    }

    public void EndFrame()
    {
        foreach (var s in state.Values)
        {
            s.was = s.held || s.pulse;
            s.pulse = false;
        }
    }

    public bool Held(TKey k) => state.TryGetValue(k, out var s) && (s.held || s.pulse);
    public bool Down(TKey k) => down.Contains(k);
    public bool Up(TKey k) => up.Contains(k);
    public bool AnyDown => down.Count > 0;

    public bool AnyHeld
    {
        get
        {
            foreach (var s in state.Values)
                if (s.held || s.pulse) return true;
            return false;
        }
    }

    public void Clear() { state.Clear(); down.Clear(); up.Clear(); }
}

/// <summary>
/// Direct input from the host: pointer, touches, keys, engine axes and buttons by name.
/// Pointer positions are window pixels from the top-left corner.
/// </summary>
public static class Input
{
    static readonly ButtonSet<Key> keys = new();
    static readonly ButtonSet<int> mouse = new();
    static readonly ButtonSet<string> buttons = new();
    static readonly Dictionary<string, float> axes = new();
    static readonly List<Touch> touches = new();
    static readonly List<string> typed = new();

    public static Vector2 MousePosition { get; set; }
    public static Vector2 MouseScrollDelta { get; set; }
    public static IReadOnlyList<Touch> Touches => touches;
    public static int TouchCount => touches.Count;

    /// <summary>Text typed this frame (unicode), for the focused input field.</summary>
    public static IReadOnlyList<string> TypedText => typed;

    // set by the host (or tests) before a frame
    public static void SetKey(Key key, bool held) => keys.Set(key, held);
    public static void PressKey(Key key) => keys.Pulse(key);
    public static void SetMouseButton(int button, bool held) => mouse.Set(button, held);
    public static void ClickMouse(int button = 0) => mouse.Pulse(button);
    public static void SetButton(string name, bool held) => buttons.Set(name, held);
    public static void PressButton(string name) => buttons.Pulse(name);
    public static void SetAxis(string name, float value) => axes[name] = value;
    public static void SetTouches(IEnumerable<Touch> list) { touches.Clear(); touches.AddRange(list); }
    public static void Type(string text) => typed.Add(text);

    // read by the game
    public static bool GetKey(Key key) => keys.Held(key);
    public static bool GetKeyDown(Key key) => keys.Down(key);
    public static bool GetKeyUp(Key key) => keys.Up(key);
    public static bool AnyKey => keys.AnyHeld || mouse.AnyHeld;
    public static bool AnyKeyDown => keys.AnyDown || mouse.AnyDown;
    public static bool GetMouseButton(int button) => mouse.Held(button);
    public static bool GetMouseButtonDown(int button) => mouse.Down(button);
    public static bool GetMouseButtonUp(int button) => mouse.Up(button);
    public static bool GetButton(string name) => buttons.Held(name);
    public static bool GetButtonDown(string name) => buttons.Down(name);
    public static bool GetButtonUp(string name) => buttons.Up(name);
    public static float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;
    public static float GetAxisRaw(string name) => GetAxis(name);

    public static bool ShiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);
    public static bool ControlHeld => GetKey(Key.LeftControl) || GetKey(Key.RightControl);
    public static bool AltHeld => GetKey(Key.LeftAlt) || GetKey(Key.RightAlt);

    internal static void BeginFrame()
    {
        keys.BeginFrame();
        mouse.BeginFrame();
        buttons.BeginFrame();
        VirtualInput.BeginFrame();
    }

    internal static void EndFrame()
    {
        keys.EndFrame();
        mouse.EndFrame();
        buttons.EndFrame();
        typed.Clear();
        MouseScrollDelta = Vector2.Zero;
        VirtualInput.EndFrame();
    }

    internal static void Reset()
    {
        keys.Clear();
        mouse.Clear();
        buttons.Clear();
        axes.Clear();
        touches.Clear();
        typed.Clear();
        MousePosition = Vector2.Zero;
        MouseScrollDelta = Vector2.Zero;
        VirtualInput.Reset();
    }
}

/// <summary>The on-screen control layer: named virtual buttons and axes ("interact", "Horizontal" …).</summary>
public static class VirtualInput
{
    static readonly ButtonSet<string> buttons = new();
    static readonly Dictionary<string, float> axes = new();

    public static void SetButton(string name, bool held) => buttons.Set(name, held);

    /// <summary>A press of one frame: down now, up next frame.</summary>
    public static void Press(string name) => buttons.Pulse(name);

    public static void SetAxis(string name, float value) => axes[name] = value;

    public static bool GetButton(string name) => buttons.Held(name);
    public static bool GetButtonDown(string name) => buttons.Down(name);
    public static bool GetButtonUp(string name) => buttons.Up(name);
    public static float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    internal static void BeginFrame() => buttons.BeginFrame();
    internal static void EndFrame() => buttons.EndFrame();

    internal static void Reset()
    {
        buttons.Clear();
        axes.Clear();
    }
}

/// <summary>Window size in pixels, set by the host; the UI scales from a 1920×1080 reference.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1920;
    public static int Height { get; set; } = 1080;

    /// <summary>Whether the host shows and frees the pointer (panels, seats) or captures it for looking.</summary>
    public static bool CursorVisible { get; set; } = true;
}
