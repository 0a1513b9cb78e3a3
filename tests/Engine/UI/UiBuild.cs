/*
 * Gives the UI tests their fixtures: UiBuild makes canvases, rects, images, buttons and input
 * fields, and UiTest owns the engine they live in. A test calls Build with a callback that fills
 * the scene, and afterwards uses Game and the controls it captured. The builders stack on each
 * other, so a Button is a Panel with a component added, and a Panel is a Rect with an Image.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Tests.Engine.UI;

using Text = Quillmere.Engine.Text;

/// <summary>Small builders for UI fixtures.</summary>
internal static class UiBuild
{
    public static Canvas Canvas(Scene s, string name = "Canvas", int order = 0)
    {
        var o = new SceneObject(name, s);
        var c = o.AddComponent<Canvas>();
        c.SortingOrder = order;
        return c;
    }

    public static RectTransform Rect(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 pos = default) =>
        Rect(parent.SceneObject, name, anchor, size, pos);

    /// <summary>
    /// Takes its scene from the parent, so a child cannot land in another scene than the object it
    /// hangs under.
    /// </summary>
    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 pos = default)
    {
        var o = new SceneObject(name, parent.Scene, parent.Transform);
        return o.AddComponent<RectTransform>().Place(anchor, size, pos);
    }

    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 pos = default)
    {
        var rt = Rect(parent, name, anchor, size, pos);
        return rt.AddComponent<Image>();
    }

    public static Button Button(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 pos = default, string label = "")
    {
        var img = Panel(parent, name, anchor, size, pos);
        var b = img.AddComponent<Button>();
        // An empty label adds no child at all, so such a button draws just its own image.
        if (label.Length > 0)
        {
            var t = Rect(img, "Label", new(0.5f), size).AddComponent<Text>();
            t.RectTransform.Stretch();
            t.Value = label;
        }
        return b;
    }

    public static InputField Field(Component parent, string name, Vector2 pos, float width = 400)
    {
        var img = Panel(parent, name, new(0.5f), new(width, 50), pos);
        var f = img.AddComponent<InputField>();
        // Place sets the size first, then Stretch ties the text to its parent with insets of 8, so
        // it follows the field's width.
        var t = Rect(img, "Text", new(0.5f), new(width, 50)).Stretch(8, 0, 8, 0).AddComponent<Text>();
        t.Alignment = TextAnchor.MiddleLeft;
        // Tests read what the field shows, masks included, through this link.
        f.TextComponent = t;
        return f;
    }

    public static T Add<T>(Component on) where T : Component, new() => on.AddComponent<T>();
}

/// <summary>A fresh engine at the reference window size, with a UI fixture built in the scene.</summary>
public abstract class UiTest : IDisposable
{
    // a fresh process has the reference window size, the pointer shown and the approximate text measure
    readonly TestProcess process = new();
    /// <summary>
    /// Null until Build has run, so a test has to call Build before it touches Game.
    /// </summary>
    protected TestGame Game = null!;

    protected void Build(Action<Scene> build) => Game = new TestGame(build);

    public virtual void Dispose()
    {
        // Game is still null if a test fails before Build, hence the null check. The game goes
        // before the process it was started in.
        Game?.Dispose();
        process.Dispose();
    }
}
