using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Small pieces the computer's app windows share: pictures by image name, progress bars, picture buttons.</summary>
internal static class AppUi
{
    public static readonly Color Card = new(0.12f, 0.135f, 0.18f, 0.97f);
    public static readonly Color Row = new(0.16f, 0.18f, 0.24f, 1f);
    public static readonly Color Mark = new(0.3f, 0.78f, 0.45f, 1f);

    /// <summary>A picture drawn from an image name.</summary>
    public static Image Picture(Transform parent, string name, string sprite, Vector2 size, Vector2 position = default, Vector2? anchor = null,
        float radius = 12f)
    {
        var img = Ui.Panel(parent, name, size, position, anchor, Color.white, radius);
        img.Sprite = sprite;
        img.PreserveAspect = false;
        return img;
    }

    /// <summary>A round profile photo, blank grey until a photo is chosen.</summary>
    public static Image Photo(Transform parent, string name, float size, Vector2 position, Vector2? anchor = null)
    {
        var img = Ui.Panel(parent, name, new Vector2(size, size), position, anchor, new Color(0.86f, 0.87f, 0.9f), size / 2f);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A bar that shows a value from 0 to 100 and cannot be dragged.</summary>
    public static Slider Progress(Transform parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null, Color? color = null)
    {
        var track = Ui.Panel(parent, name, size, position, anchor, Ui.Track, size.Y / 2);
        var fill = Ui.Fill(track.Transform, "Fill");
        var img = fill.SceneObject.AddComponent<Image>();
        img.Color = color ?? Ui.Accent;
        img.CornerRadius = size.Y / 2;
        img.RaycastTarget = false;
        var s = track.SceneObject.AddComponent<Slider>();
        s.Interactable = false;
        s.TargetGraphic = track;
        s.DisabledColor = Color.white;
        s.FillRect = fill;
        s.Min = 0f;
        s.Max = 100f;
        s.SetValueWithoutNotify(0f);
        return s;
    }

    /// <summary>A button that is a picture, with an optional caption under it.</summary>
    public static Button PictureButton(Transform parent, string name, string sprite, Vector2 size, Vector2 position, Action onClick,
        Vector2? anchor = null)
    {
        var img = Picture(parent, name, sprite, size, position, anchor);
        var b = img.SceneObject.AddComponent<Button>();
        b.TargetGraphic = img;
        b.HighlightedColor = new Color(1.15f, 1.15f, 1.15f);
        b.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        b.DisabledColor = new Color(0.55f, 0.55f, 0.55f, 1f);
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A small mark (a selected tick) in a corner of its parent, hidden at first.</summary>
    public static SceneObject Tick(Transform parent, string name, Vector2 position, Vector2? anchor = null)
    {
        var tick = Ui.Panel(parent, name, new Vector2(26, 26), position, anchor, Mark, 13f);
        tick.RaycastTarget = false;
        tick.SceneObject.SetActive(false);
        return tick.SceneObject;
    }

    /// <summary>A label that shows text of the player's or the game's making literally, never as markup.</summary>
    public static Text Plain(Transform parent, string name, Vector2 size, Vector2 position, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool wrap = false)
    {
        var t = Ui.Label(parent, name, "", size, position, fontSize, color, alignment);
        t.RichText = false;
        t.Wrap = wrap;
        t.BestFit = false;
        return t;
    }

    /// <summary>A password line: typed characters show as dots.</summary>
    public static InputField PasswordField(Transform parent, string name, Msg placeholder, Vector2 size, Vector2 position, int limit = 64)
    {
        var f = Ui.InputField(parent, name, placeholder, size, position, characterLimit: limit, fontSize: 32f);
        f.ContentType = ContentType.Password;
        f.AsteriskChar = '•';
        return f;
    }

    /// <summary>A two-state animator without a controller built elsewhere: an idle state and named one-shot states.</summary>
    public static Animator States(SceneObject owner, string idle, params (string name, float seconds, Vector3? scale)[] states)
    {
        var c = new AnimatorController(owner.Name);
        c.AddState(idle, 0.05f).SetPose("", localScale: Vector3.One);
        c.DefaultState = idle;
        foreach (var (name, seconds, scale) in states)
        {
            var s = c.AddState(name, seconds);
            if (scale is { } sc) s.SetPose("", localScale: sc);
        }
        var a = owner.AddComponent<Animator>();
        a.Controller = c;
        return a;
    }

    /// <summary>
    /// Makes a view node a vertical scrolling area: masked, scrolled, its content growing with what goes in.
    /// Rows go into the content's vertical list, or its grid when one is given.
    /// </summary>
    public static (ScrollRect scroll, Transform content) Scrolling(RectTransform view, float spacing = 10f, Action<SceneObject>? layout = null)
    {
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Ui.Node(view.Transform, "Content", Vector2.Zero, Vector2.Zero, Ui.TopCenter, new Vector2(0.5f, 1f));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.SizeDelta = Vector2.Zero;
        if (layout != null) layout(content.SceneObject);
        else
        {
            var list = content.SceneObject.AddComponent<VerticalLayoutGroup>();
            list.Spacing = spacing;
            list.ChildControlHeight = false;
            list.ChildForceExpandHeight = false;
            list.ChildControlWidth = true;
            list.ChildForceExpandWidth = true;
        }
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = view;
        return (scroll, content.Transform);
    }
}
