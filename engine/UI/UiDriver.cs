using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// Drives the UI headless for tests, through the real routing: it sets the pointer, buttons, wheel and typed
/// text on <see cref="Input"/> and steps frames, so hover, press, click, drag and drop arrive as in play.
/// Every call that steps advances game time by <see cref="FrameDelta"/> per frame.
/// </summary>
public static class UiDriver
{
    public static float FrameDelta
    {
        get => EngineContext.Current.Ui.driverDelta;
        set => EngineContext.Current.Ui.driverDelta = value;
    }

    public static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(FrameDelta);
    }

    /// <summary>An object by a path from a root ("Canvas/Panel/Ok") or by name anywhere in a canvas (active ones first).</summary>
    public static SceneObject? Find(string pathOrName)
    {
        var scene = Runtime.CurrentScene;
        if (pathOrName.Contains('/')) return scene.Find(pathOrName);
        var ui = scene.Ui;
        foreach (var c in ui.ScreenCanvases.Reverse().Concat(ui.WorldCanvases))
        {
            if (c.SceneObject.Name == pathOrName) return c.SceneObject;
            var t = FindActive(c.Transform, pathOrName);
            if (t != null) return t.SceneObject;
        }
        return scene.Find(pathOrName) ?? scene.FindAny(pathOrName);
    }

    static Transform? FindActive(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            if (!c.SceneObject.ActiveInHierarchy) continue;
            if (c.SceneObject.Name == name) return c;
            var r = FindActive(c, name);
            if (r != null) return r;
        }
        return null;
    }

    public static T? Find<T>(string pathOrName) where T : class => Find(pathOrName)?.GetComponent<T>();

    static SceneObject Require(string pathOrName) =>
        Find(pathOrName) ?? throw new InvalidOperationException($"No UI object '{pathOrName}'.");

    /// <summary>The window pixel at the centre of an object's rectangle.</summary>
    public static Vector2 WindowPoint(SceneObject o)
    {
        var rt = RectTransform.Of(o);
        var r = rt.ScreenRect;
        var c = rt.canvas ?? rt.Canvas;
        var px = r.Center;
        if (c != null && UiSystem.CanvasToWindow(c, px, out var w)) return w;
        return px;
    }

    public static void MoveTo(Vector2 window, int frames = 1)
    {
        Input.MousePosition = window;
        Step(frames);
    }

    /// <summary>Hovers, presses and releases at the centre of the object; true when the press landed on it or inside it.</summary>
    public static bool Click(SceneObject target) => ClickAt(WindowPoint(target), target);
    public static bool Click(string pathOrName) => Click(Require(pathOrName));
    public static bool Click(Component target) => Click(target.SceneObject);

    public static bool ClickAt(Vector2 window, SceneObject? expected = null)
    {
        MoveTo(window);
        Input.SetMouseButton(0, true);
        Step();
        var pressed = Runtime.CurrentScene.Ui.PressedObject;
        Input.SetMouseButton(0, false);
        Step();
        return expected == null ? pressed != null : pressed != null && pressed.Transform.IsChildOf(expected.Transform);
    }

    /// <summary>Focuses an input field (clicking it when it is not focused) and types text in one frame.</summary>
    public static void Type(SceneObject target, string text)
    {
        var field = target.GetComponentInChildren<InputField>();
        if (field != null && !field.IsFocused) Click(field.SceneObject);
        Input.Type(text);
        Step();
    }

    public static void Type(string pathOrName, string text) => Type(Require(pathOrName), text);
    public static void Type(Component target, string text) => Type(target.SceneObject, text);

    /// <summary>One key press (down this frame, up the next), with Control or Shift held when asked.</summary>
    public static void PressKey(Key key, bool control = false, bool shift = false)
    {
        if (control) Input.SetKey(Key.LeftControl, true);
        if (shift) Input.SetKey(Key.LeftShift, true);
        Input.PressKey(key);
        Step();
        if (control) Input.SetKey(Key.LeftControl, false);
        if (shift) Input.SetKey(Key.LeftShift, false);
        Step();
    }

    /// <summary>Presses on one object, moves over a few frames onto another and releases there.</summary>
    public static void Drag(SceneObject from, SceneObject to, int moveFrames = 6) => DragBetween(WindowPoint(from), WindowPoint(to), moveFrames);
    public static void Drag(string from, string to, int moveFrames = 6) => Drag(Require(from), Require(to), moveFrames);

    public static void DragBetween(Vector2 a, Vector2 b, int moveFrames = 6)
    {
        MoveTo(a);
        Input.SetMouseButton(0, true);
        Step();
        for (int i = 1; i <= moveFrames; i++) MoveTo(Vector2.Lerp(a, b, i / (float)moveFrames));
        Input.SetMouseButton(0, false);
        Step();
    }

    /// <summary>Turns the wheel over an object (positive scrolls up, as a wheel turned away from the player).</summary>
    public static void Scroll(SceneObject target, float notches)
    {
        Input.MousePosition = WindowPoint(target);
        Input.MouseScrollDelta = new Vector2(0, notches);
        Step();
    }

    public static void Scroll(string pathOrName, float notches) => Scroll(Require(pathOrName), notches);

    /// <summary>What a text (on the object or its first child with one) or an input field shows right now.</summary>
    public static string ReadText(SceneObject target)
    {
        var field = target.GetComponent<InputField>();
        if (field != null) return field.DisplayText;
        var text = target.GetComponentInChildren<Text>();
        return text?.DisplayedText ?? "";
    }

    public static string ReadText(string pathOrName) => ReadText(Require(pathOrName));
    public static string ReadText(Component target) => ReadText(target.SceneObject);
}
