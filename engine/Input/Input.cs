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

/// <summary>The input of one context: what the host (or a test) set, and the window.</summary>
internal sealed class InputState
{
    public readonly ButtonSet<Key> keys = new();
    public readonly ButtonSet<int> mouse = new();
    public readonly ButtonSet<string> buttons = new();
    public readonly Dictionary<string, float> axes = new();
    public readonly List<Touch> touches = new();
    public readonly List<string> typed = new();
    public Vector2 mousePosition, mouseScrollDelta;

    public readonly ButtonSet<string> virtualButtons = new();
    public readonly Dictionary<string, float> virtualAxes = new();

    public int screenWidth = 1920, screenHeight = 1080;
    public bool cursorVisible = true;

    public Func<IEnumerable<InputGuide.Row>> guide = Array.Empty<InputGuide.Row>;
}

/// <summary>
/// Direct input from the host: pointer, touches, keys, engine axes and buttons by name.
/// Pointer positions are window pixels from the top-left corner.
/// </summary>
public static class Input
{
    static InputState S => EngineContext.Current.Input;

    public static Vector2 MousePosition
    {
        get => S.mousePosition;
        set => S.mousePosition = value;
    }

    public static Vector2 MouseScrollDelta
    {
        get => S.mouseScrollDelta;
        set => S.mouseScrollDelta = value;
    }

    public static IReadOnlyList<Touch> Touches => S.touches;
    public static int TouchCount => S.touches.Count;

    /// <summary>Text typed this frame (unicode), for the focused input field.</summary>
    public static IReadOnlyList<string> TypedText => S.typed;

    // set by the host (or tests) before a frame
    public static void SetKey(Key key, bool held) => S.keys.Set(key, held);
    public static void PressKey(Key key) => S.keys.Pulse(key);
    public static void SetMouseButton(int button, bool held) => S.mouse.Set(button, held);
    public static void ClickMouse(int button = 0) => S.mouse.Pulse(button);
    public static void SetButton(string name, bool held) => S.buttons.Set(name, held);
    public static void PressButton(string name) => S.buttons.Pulse(name);
    public static void SetAxis(string name, float value) => S.axes[name] = value;

    public static void SetTouches(IEnumerable<Touch> list)
    {
        var touches = S.touches;
        touches.Clear();
        touches.AddRange(list);
    }

    public static void Type(string text) => S.typed.Add(text);

    // read by the game
    public static bool GetKey(Key key) => S.keys.Held(key);
    public static bool GetKeyDown(Key key) => S.keys.Down(key);
    public static bool GetKeyUp(Key key) => S.keys.Up(key);

    public static bool AnyKey
    {
        get
        {
            var s = S;
            return s.keys.AnyHeld || s.mouse.AnyHeld;
        }
    }

    public static bool AnyKeyDown
    {
        get
        {
            var s = S;
            return s.keys.AnyDown || s.mouse.AnyDown;
        }
    }

    public static bool GetMouseButton(int button) => S.mouse.Held(button);
    public static bool GetMouseButtonDown(int button) => S.mouse.Down(button);
    public static bool GetMouseButtonUp(int button) => S.mouse.Up(button);
    public static bool GetButton(string name) => S.buttons.Held(name);
    public static bool GetButtonDown(string name) => S.buttons.Down(name);
    public static bool GetButtonUp(string name) => S.buttons.Up(name);
    public static float GetAxis(string name) => S.axes.TryGetValue(name, out var v) ? v : 0f;
    public static float GetAxisRaw(string name) => GetAxis(name);

    public static bool ShiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);
    public static bool ControlHeld => GetKey(Key.LeftControl) || GetKey(Key.RightControl);
    public static bool AltHeld => GetKey(Key.LeftAlt) || GetKey(Key.RightAlt);

    internal static void BeginFrame()
    {
        var s = S;
        s.keys.BeginFrame();
        s.mouse.BeginFrame();
        s.buttons.BeginFrame();
        s.virtualButtons.BeginFrame();
    }

    internal static void EndFrame()
    {
        var s = S;
        s.keys.EndFrame();
        s.mouse.EndFrame();
        s.buttons.EndFrame();
        s.typed.Clear();
        s.mouseScrollDelta = Vector2.Zero;
        s.virtualButtons.EndFrame();
    }

    internal static void Reset()
    {
        var s = S;
        s.keys.Clear();
        s.mouse.Clear();
        s.buttons.Clear();
        s.axes.Clear();
        s.touches.Clear();
        s.typed.Clear();
        s.mousePosition = Vector2.Zero;
        s.mouseScrollDelta = Vector2.Zero;
        s.virtualButtons.Clear();
        s.virtualAxes.Clear();
    }
}

/// <summary>The on-screen control layer: named virtual buttons and axes ("interact", "Horizontal" …).</summary>
public static class VirtualInput
{
    static InputState S => EngineContext.Current.Input;

    public static void SetButton(string name, bool held) => S.virtualButtons.Set(name, held);

    /// <summary>A press of one frame: down now, up next frame.</summary>
    public static void Press(string name) => S.virtualButtons.Pulse(name);

    public static void SetAxis(string name, float value) => S.virtualAxes[name] = value;

    public static bool GetButton(string name) => S.virtualButtons.Held(name);
    public static bool GetButtonDown(string name) => S.virtualButtons.Down(name);
    public static bool GetButtonUp(string name) => S.virtualButtons.Up(name);
    public static float GetAxis(string name) => S.virtualAxes.TryGetValue(name, out var v) ? v : 0f;
}

/// <summary>Window size in pixels, set by the host; the UI scales from a 1920×1080 reference.</summary>
public static class Screen
{
    static InputState S => EngineContext.Current.Input;

    public static int Width
    {
        get => S.screenWidth;
        set => S.screenWidth = value;
    }

    public static int Height
    {
        get => S.screenHeight;
        set => S.screenHeight = value;
    }

    /// <summary>Whether the host shows and frees the pointer (panels, seats) or captures it for looking.</summary>
    public static bool CursorVisible
    {
        get => S.cursorVisible;
        set => S.cursorVisible = value;
    }
}
