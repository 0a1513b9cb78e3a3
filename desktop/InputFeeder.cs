using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>Polls the window's keyboard and mouse once per frame and feeds the engine's direct and virtual input.</summary>
public sealed class InputFeeder
{
    bool captured;
    bool firstCapturedFrame;
    readonly HashSet<KeyboardKey> tapped = new();

    public bool Captured => captured;

    /// <summary>Connects the UI's clipboard to the system's.</summary>
    public static void ConnectClipboard()
    {
        Clipboard.GetTextHandler = () => Raylib.GetClipboardText_() ?? "";
        Clipboard.SetTextHandler = Raylib.SetClipboardText;
    }

    /// <summary>Grabs or frees the pointer to follow <see cref="Screen.CursorVisible"/>.</summary>
    public void SyncCursor()
    {
        bool want = !Screen.CursorVisible;
        if (want == captured) return;
        captured = want;
        if (captured) { Raylib.DisableCursor(); firstCapturedFrame = true; }
        else Raylib.EnableCursor();
    }

    /// <summary>Reads this frame's input; <paramref name="frameSeconds"/> is the time the game steps by after it.</summary>
    public void Poll(float frameSeconds)
    {
        SyncCursor();
        // the window keeps a queue of key presses: a key pressed and released between two frames still counts
        // as held for this one, so a quick tap is not lost (mouse buttons have no such queue)
        tapped.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) tapped.Add((KeyboardKey)k);
        foreach (var (key, code) in RaylibKeys.Map) Input.SetKey(key, Raylib.IsKeyDown(code) || tapped.Contains(code));
        for (int b = 0; b < 3; b++) Input.SetMouseButton(b, MouseHeld(b));

        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // while looking, the game aims from the middle of the view
        Input.MousePosition = captured ? new Vector2(w / 2f, h / 2f) : Raylib.GetMousePosition();
        Input.MouseScrollDelta = Raylib.GetMouseWheelMoveV();

        var delta = Raylib.GetMouseDelta();
        // the first frame after grabbing carries the jump from wherever the pointer was
        if (firstCapturedFrame) { delta = Vector2.Zero; firstCapturedFrame = false; }

        bool KeyHeld(Key k) => k != Key.None && (Raylib.IsKeyDown(RaylibKeys.Map[k]) || tapped.Contains(RaylibKeys.Map[k]));
        static bool MouseHeld(int b) => Raylib.IsMouseButtonDown((MouseButton)b);
        var context = captured ? InputContext.Looking : InputContext.Pointer;
        // while a text field has the focus, letters, Tab, Esc and the arrows are the field's
        bool typing = UiSystem.Current.FocusedField != null;
        foreach (var (binding, held) in KeyBindings.EvaluateButtons(context, KeyHeld, MouseHeld, typing))
        {
            if (binding.Target == BindTarget.Virtual) VirtualInput.SetButton(binding.Name, held);
            else Input.SetButton(binding.Name, held);
        }
        foreach (var (axis, value) in KeyBindings.EvaluateAxes(KeyHeld))
        {
            float v = typing ? 0f : value;
            if (axis.Target == BindTarget.Virtual) VirtualInput.SetAxis(axis.Name, v);
            else Input.SetAxis(axis.Name, v);
        }
        // over a free pointer the turn button held turns the seat's view
        bool turning = !captured && MouseHeld(KeyBindings.TurnButton);
        foreach (var axis in KeyBindings.MouseAxes)
        {
            float v = KeyBindings.EvaluateMouseAxis(axis, delta, captured, frameSeconds, turning);
            if (axis.Target == BindTarget.Virtual) VirtualInput.SetAxis(axis.Name, v);
            else Input.SetAxis(axis.Name, v);
        }

        // typed text for the focused field; keys that edit (backspace, enter) arrive as keys above, and the field
        // pastes on Ctrl+V itself through the clipboard handlers
        var typed = new System.Text.StringBuilder();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c != 127 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length > 0) Input.Type(typed.ToString());
    }
}
