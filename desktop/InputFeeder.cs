using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>Polls the window's keyboard and mouse once per frame and feeds the engine's direct and virtual input.</summary>
public sealed class InputFeeder
{
    bool captured;
    bool firstCapturedFrame;

    public bool Captured => captured;

    /// <summary>Grabs or frees the pointer to follow <see cref="Screen.CursorVisible"/>.</summary>
    public void SyncCursor()
    {
        bool want = !Screen.CursorVisible;
        if (want == captured) return;
        captured = want;
        if (captured) { Raylib.DisableCursor(); firstCapturedFrame = true; }
        else Raylib.EnableCursor();
    }

    public void Poll()
    {
        SyncCursor();
        foreach (var (key, code) in RaylibKeys.Map) Input.SetKey(key, Raylib.IsKeyDown(code));
        for (int b = 0; b < 3; b++) Input.SetMouseButton(b, Raylib.IsMouseButtonDown((MouseButton)b));

        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // while looking, the game aims from the middle of the view
        Input.MousePosition = captured ? new Vector2(w / 2f, h / 2f) : Raylib.GetMousePosition();
        Input.MouseScrollDelta = Raylib.GetMouseWheelMoveV();

        var delta = Raylib.GetMouseDelta();
        // the first frame after grabbing carries the jump from wherever the pointer was
        if (firstCapturedFrame) { delta = Vector2.Zero; firstCapturedFrame = false; }

        bool KeyHeld(Key k) => k != Key.None && Raylib.IsKeyDown(RaylibKeys.Map[k]);
        bool MouseHeld(int b) => Raylib.IsMouseButtonDown((MouseButton)b);
        var context = captured ? InputContext.Looking : InputContext.Pointer;
        foreach (var (binding, held) in KeyBindings.EvaluateButtons(context, KeyHeld, MouseHeld))
        {
            if (binding.Target == BindTarget.Virtual) VirtualInput.SetButton(binding.Name, held);
            else Input.SetButton(binding.Name, held);
        }
        foreach (var axis in KeyBindings.KeyAxes)
        {
            float v = KeyBindings.EvaluateAxis(axis, KeyHeld);
            if (axis.Target == BindTarget.Virtual) VirtualInput.SetAxis(axis.Name, v);
            else Input.SetAxis(axis.Name, v);
        }
        foreach (var axis in KeyBindings.MouseAxes)
        {
            float v = KeyBindings.EvaluateMouseAxis(axis.Axis, delta, captured);
            if (axis.Target == BindTarget.Virtual) VirtualInput.SetAxis(axis.Name, v);
            else Input.SetAxis(axis.Name, v);
        }

        // typed text for the focused field; keys that edit (backspace, enter) arrive as keys above
        var typed = new System.Text.StringBuilder();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c != 127) typed.Append(char.ConvertFromUtf32(c));
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (ctrl && Raylib.IsKeyPressed(KeyboardKey.V))
        {
            var clip = Raylib.GetClipboardText_();
            if (!string.IsNullOrEmpty(clip)) typed.Append(clip.ReplaceLineEndings(" "));
        }
        if (typed.Length > 0) Input.Type(typed.ToString());
    }
}
