using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Small builders over the engine UI that the scene builders share (menus, HUD, the in-game computer).
/// Sizes and positions are canvas units on the 1920×1080 reference, y up; anchors are 0..1 of the parent.
/// Texts built from a <see cref="Msg"/> carry a <see cref="LocalizedText"/>, so a language switch reaches them.
/// </summary>
internal static class Ui
{
    public static readonly Color Ink = new(0.95f, 0.95f, 0.97f);
    public static readonly Color Muted = new(0.72f, 0.75f, 0.82f);
    public static readonly Color Accent = new(1f, 0.78f, 0.3f);
    public static readonly Color Window = new(0.085f, 0.095f, 0.13f, 0.96f);
    public static readonly Color ShadeColor = new(0f, 0f, 0f, 0.55f);
    public static readonly Color ButtonFace = new(0.2f, 0.23f, 0.31f, 0.95f);
    public static readonly Color PrimaryFace = new(0.86f, 0.58f, 0.16f, 1f);
    public static readonly Color FieldFace = new(0.05f, 0.055f, 0.075f, 1f);
    public static readonly Color Track = new(0.26f, 0.28f, 0.34f);

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>A screen canvas (1920×1080 reference) with pointer input and, unless told otherwise, keyboard navigation.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortingOrder = 0, bool keyboard = true)
    {
        var o = new SceneObject(name, scene);
        RectTransform.Of(o);
        var c = o.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        o.AddComponent<GraphicRaycaster>();
        if (keyboard) o.AddComponent<KeyboardNavigator>();
        return c;
    }

    /// <summary>An empty rectangle placed at an anchor of its parent.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent.SceneObject.Scene, parent);
        var rt = RectTransform.Of(o);
        var a = anchor ?? Center;
        rt.Place(a, size, position, pivot ?? a);
        return rt;
    }

    /// <summary>An empty rectangle filling its parent, with insets.</summary>
    public static RectTransform Fill(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var o = new SceneObject(name, parent.SceneObject.Scene, parent);
        return RectTransform.Of(o).Stretch(left, top, right, bottom);
    }

    /// <summary>A rounded, filled panel.</summary>
    public static Image Panel(Transform parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null,
        Color? color = null, float radius = 20f)
    {
        var rt = Node(parent, name, size, position, anchor);
        var img = rt.SceneObject.AddComponent<Image>();
        img.Color = color ?? Window;
        img.CornerRadius = radius;
        return img;
    }

    /// <summary>A full-screen shade that also catches clicks meant for what lies behind a dialog.</summary>
    public static Image Shade(Transform parent, string name, Color? color = null)
    {
        var rt = Fill(parent, name);
        var img = rt.SceneObject.AddComponent<Image>();
        img.Color = color ?? ShadeColor;
        return img;
    }

    /// <summary>A full-screen dialog layer: a shade that takes the keyboard (Escape runs <paramref name="cancel"/>) and a window at its centre.</summary>
    public static (SceneObject layer, Image window) Dialog(Transform parent, string name, Vector2 size, Action? cancel = null)
    {
        var shade = Shade(parent, name);
        var modal = shade.SceneObject.AddComponent<ModalPanel>();
        if (cancel != null) modal.Cancel.AddListener(cancel);
        var window = Panel(shade.Transform, "Window", size);
        return (shade.SceneObject, window);
    }

    public static Text Label(Transform parent, string name, string text, float size = 32f, TextAnchor align = TextAnchor.MiddleLeft,
        Color? color = null)
    {
        var o = new SceneObject(name, parent.SceneObject.Scene, parent);
        RectTransform.Of(o).Stretch();
        var t = o.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Alignment = align;
        t.Color = color ?? Ink;
        t.RaycastTarget = false;
        // a longer language shrinks to fit instead of spilling out of its box
        t.BestFit = true;
        t.MaxSize = size;
        t.MinSize = MathF.Min(size, 14f);
        return t;
    }

    /// <summary>A label in the eleven languages, showing the current one now and following every language switch.</summary>
    public static Text Label(Transform parent, string name, Msg msg, float size = 32f, TextAnchor align = TextAnchor.MiddleLeft,
        Color? color = null)
    {
        var t = Label(parent, name, Current(msg), size, align, color);
        Localize(t, msg);
        return t;
    }

    /// <summary>Lets a language switch set the text to the message's text in that language.</summary>
    public static LocalizedText Localize(Text text, Msg msg)
    {
        var l = text.SceneObject.GetComponent<LocalizedText>() ?? text.SceneObject.AddComponent<LocalizedText>();
        l.Target = text;
        var texts = new string[Localization.Languages.Length];
        for (int i = 0; i < texts.Length; i++) texts[i] = msg[i];
        l.Texts = texts;
        return l;
    }

    /// <summary>The message in the stored language, or in English while the store is not configured yet.</summary>
    public static string Current(Msg msg) => SaveStore.IsConfigured ? msg.Text : msg.English;

    public static Button Button(Transform parent, string name, Msg label, Vector2 size, Vector2 position = default, Vector2? anchor = null,
        Action? onClick = null, bool primary = false, float fontSize = 34f)
    {
        var b = Button(parent, name, Current(label), size, position, anchor, onClick, primary, fontSize);
        Localize(b.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!, label);
        return b;
    }

    public static Button Button(Transform parent, string name, string label, Vector2 size, Vector2 position = default, Vector2? anchor = null,
        Action? onClick = null, bool primary = false, float fontSize = 34f)
    {
        var img = Panel(parent, name, size, position, anchor, primary ? PrimaryFace : ButtonFace, 14f);
        var b = img.SceneObject.AddComponent<Button>();
        b.TargetGraphic = img;
        b.HighlightedColor = new Color(1.3f, 1.3f, 1.3f);
        b.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        b.DisabledColor = new Color(0.7f, 0.7f, 0.7f, 0.35f);
        var text = Label(img.Transform, "Label", label, fontSize, TextAnchor.MiddleCenter, primary ? new Color(0.1f, 0.07f, 0.02f) : Ink);
        text.RectTransform.Stretch(16, 6, 16, 6);
        if (onClick != null) b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>An on/off switch: a track that turns green when on and a knob that slides.</summary>
    public static OnOffSwitch Switch(Transform parent, string name, bool on, Vector2 position = default, Vector2? anchor = null,
        Action<bool>? onChanged = null)
    {
        var track = Panel(parent, name, new Vector2(110, 52), position, anchor, Track, 26f);
        var sw = track.SceneObject.AddComponent<OnOffSwitch>();
        sw.TargetGraphic = track;
        sw.HighlightedColor = new Color(1.15f, 1.15f, 1.15f);
        var knob = Panel(track.Transform, "Knob", new Vector2(42, 42), Vector2.Zero, Center, Ink, 21f);
        knob.RaycastTarget = false;
        sw.Handle = knob.RectTransform;
        sw.HandleOffX = -29f;
        sw.HandleOnX = 29f;
        sw.Background = track;
        sw.OnColor = new Color(0.27f, 0.7f, 0.38f);
        sw.OffColor = Track;
        sw.IsOn = on;
        if (onChanged != null) sw.OnValueChanged.AddListener(onChanged);
        return sw;
    }

    /// <summary>A check box with a tick mark.</summary>
    public static Toggle CheckBox(Transform parent, string name, bool on, Vector2 position = default, Vector2? anchor = null,
        Action<bool>? onChanged = null)
    {
        var box = Panel(parent, name, new Vector2(52, 52), position, anchor, Track, 10f);
        var t = box.SceneObject.AddComponent<Toggle>();
        t.TargetGraphic = box;
        t.HighlightedColor = new Color(1.3f, 1.3f, 1.3f);
        var mark = Panel(box.Transform, "Check", new Vector2(30, 30), Vector2.Zero, Center, Accent, 6f);
        mark.RaycastTarget = false;
        t.Graphic = mark;
        t.SetIsOnWithoutNotify(on);
        if (onChanged != null) t.OnValueChanged.AddListener(onChanged);
        return t;
    }

    /// <summary>A horizontal slider: a track, its fill up to the value and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, float min, float max, float value, Vector2 size, Vector2 position = default,
        Vector2? anchor = null, Action<float>? onChanged = null)
    {
        // the whole row catches the pointer, the track inside it is thin
        var hit = Node(parent, name, size, position, anchor);
        var hitImg = hit.SceneObject.AddComponent<Image>();
        hitImg.Color = new Color(1, 1, 1, 0);
        var s = hit.SceneObject.AddComponent<Slider>();
        s.TargetGraphic = hitImg;
        var track = Panel(hit.Transform, "Track", new Vector2(0, 12), Vector2.Zero, Center, Track, 6f);
        track.RectTransform.AnchorMin = new Vector2(0, 0.5f);
        track.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        track.RectTransform.SizeDelta = new Vector2(-32, 12);
        track.RaycastTarget = false;
        var fillArea = Fill(track.Transform, "Fill Area");
        var fill = Fill(fillArea.Transform, "Fill");
        var fillImg = fill.SceneObject.AddComponent<Image>();
        fillImg.Color = Accent;
        fillImg.CornerRadius = 6f;
        fillImg.RaycastTarget = false;
        var handleArea = Fill(track.Transform, "Handle Area");
        var handle = Fill(handleArea.Transform, "Handle");
        handle.SizeDelta = new Vector2(34, 22);
        var handleImg = handle.SceneObject.AddComponent<Image>();
        handleImg.Color = Ink;
        handleImg.CornerRadius = 17f;
        handleImg.RaycastTarget = false;
        s.FillRect = fill;
        s.HandleRect = handle;
        s.Min = min;
        s.Max = max;
        s.SetValueWithoutNotify(value);
        if (onChanged != null) s.OnValueChanged.AddListener(onChanged);
        return s;
    }

    /// <summary>A dropdown with a caption and a small arrow.</summary>
    public static Dropdown Dropdown(Transform parent, string name, IEnumerable<string> options, Vector2 size, Vector2 position = default,
        Vector2? anchor = null, Action<int>? onChanged = null, float fontSize = 30f)
    {
        var face = Panel(parent, name, size, position, anchor, FieldFace, 12f);
        var d = face.SceneObject.AddComponent<Dropdown>();
        d.TargetGraphic = face;
        d.HighlightedColor = new Color(1.6f, 1.6f, 1.6f);
        var caption = Label(face.Transform, "Caption", "", fontSize, TextAnchor.MiddleLeft, Ink);
        caption.RectTransform.Stretch(20, 4, 56, 4);
        caption.BestFit = false;
        var arrow = Label(face.Transform, "Arrow", "▼", fontSize * 0.7f, TextAnchor.MiddleCenter, Muted);
        arrow.RectTransform.Place(RightMiddle, new Vector2(48, size.Y), new Vector2(-6, 0));
        d.CaptionText = caption;
        d.ItemHeight = size.Y;
        d.MaxVisibleItems = 11;
        d.AddOptions(options);
        if (onChanged != null) d.OnValueChanged.AddListener(onChanged);
        return d;
    }

    /// <summary>A one-line text field with a placeholder in the eleven languages.</summary>
    public static InputField InputField(Transform parent, string name, Msg placeholder, Vector2 size, Vector2 position = default,
        Vector2? anchor = null, int characterLimit = 0, float fontSize = 36f)
    {
        var face = Panel(parent, name, size, position, anchor, FieldFace, 12f);
        var f = face.SceneObject.AddComponent<InputField>();
        f.TargetGraphic = face;
        f.HighlightedColor = new Color(1.6f, 1.6f, 1.6f);
        f.CaretColor = Accent;
        f.SelectionColor = new Color(1f, 0.78f, 0.3f, 0.35f);
        var hint = Label(face.Transform, "Placeholder", placeholder, fontSize, TextAnchor.MiddleLeft, new Color(0.55f, 0.57f, 0.63f));
        hint.RectTransform.Stretch(22, 4, 22, 4);
        var text = Label(face.Transform, "Text", "", fontSize, TextAnchor.MiddleLeft, Ink);
        text.RectTransform.Stretch(22, 4, 22, 4);
        text.BestFit = false;
        f.TextComponent = text;
        f.Placeholder = hint;
        f.CharacterLimit = characterLimit;
        return f;
    }

    /// <summary>A progress bar: a track and a horizontally filled bar inside it.</summary>
    public static Image Bar(Transform parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null, Color? color = null)
    {
        var track = Panel(parent, name, size, position, anchor, Track, size.Y / 2);
        var fill = Fill(track.Transform, "Fill");
        var img = fill.SceneObject.AddComponent<Image>();
        img.Color = color ?? Accent;
        img.CornerRadius = size.Y / 2;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = 0f;
        img.RaycastTarget = false;
        return img;
    }

    // placements by size and position at the parent's centre (or an anchor), as the HUD builds its panels

    /// <summary>An empty rectangle with nothing placed yet.</summary>
    public static RectTransform Rect(Transform parent, string name) =>
        RectTransform.Of(new SceneObject(name, parent.SceneObject.Scene, parent));

    public static Image Panel(Transform parent, string name, Vector2 size, Vector2 position, Color color, Vector2? anchor = null) =>
        Panel(parent, name, size, position, anchor, color, 12f);

    /// <summary>A plain rectangle filling its parent.</summary>
    public static Image Screen(Transform parent, string name, Color color)
    {
        var img = Fill(parent, name).SceneObject.AddComponent<Image>();
        img.Color = color;
        return img;
    }

    /// <summary>A label of a given size at a position from the parent's centre.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 size, Vector2 position, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Label(parent, name, text, fontSize, alignment, color);
        t.RectTransform.Place(Center, size, position);
        return t;
    }

    /// <summary>A row of a label and an on/off switch (starting off), centred at a position.</summary>
    public static OnOffSwitch Switch(Transform parent, string name, string label, Vector2 position)
    {
        var row = Node(parent, name, new Vector2(600, 60), position);
        Label(row.Transform, "Label", label, new Vector2(440, 60), new Vector2(-80, 0), 28f, Ink, TextAnchor.MiddleLeft);
        return Switch(row.Transform, "Track", false, new Vector2(240, 0));
    }
}
