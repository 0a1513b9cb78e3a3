using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// Base of the interactive controls: interactable flag, hover and press state, and the tint of its target
/// graphic (normal, highlighted, pressed, disabled). A canvas group that is not interactable disables it too.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    internal bool groupsAllow = true;
    protected bool hovered, pressed;

    public bool Interactable { get; set; } = true;
    /// <summary>The graphic tinted by the state; the graphic on the same object when unset.</summary>
    public Graphic? TargetGraphic { get; set; }
    public Color NormalColor { get; set; } = Color.white;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsHovered => hovered;
    public bool IsPressed => pressed;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>Interactable, enabled and not under a canvas group that blocks interaction.</summary>
    public bool IsInteractable() => Interactable && groupsAllow && IsActiveAndEnabled;

    internal void ApplyTint()
    {
        var g = TargetGraphic ?? GetComponent<Graphic>();
        if (g == null) return;
        // a switched-off control leaves its graphic as it is
        if (!IsActiveAndEnabled) { g.tint = Color.white; return; }
        g.tint = !IsInteractable() ? DisabledColor : pressed && hovered ? PressedColor : hovered ? HighlightedColor : NormalColor;
    }

    public virtual void OnPointerEnter(PointerEventData e) => hovered = true;
    public virtual void OnPointerExit(PointerEventData e) => hovered = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (e.Button == 0 && IsInteractable()) pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (e.Button == 0) pressed = false;
    }

    /// <summary>Makes this the control that has keyboard focus.</summary>
    public void Select() => SceneObject.Scene.Ui.SetSelected(this);

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        UiSystem.Touch();
    }

    protected internal override void OnEnable() => UiSystem.Touch();
}

/// <summary>A push button: its on-click list runs on a primary click while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != 0 || !IsInteractable()) return;
        OnClick.Invoke();
    }
}

/// <summary>Toggles of one group: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    internal readonly List<Toggle> toggles = new();

    /// <summary>Whether clicking the one toggle that is on may turn it off.</summary>
    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn() => toggles.Any(t => t.IsAlive && t.IsOn);

    public void SetAllTogglesOff()
    {
        foreach (var t in toggles.ToArray()) if (t.IsAlive) t.IsOn = false;
    }

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsAlive && t.IsOn) t.IsOn = false;
    }
}

/// <summary>A check box: clicking flips it; its check mark graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn = true;
    ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();
    /// <summary>The check mark, enabled only while the toggle is on.</summary>
    public Graphic? Graphic { get; set { field = value; ShowMark(); } }

    public bool IsOn { get => isOn; set => Set(value, true); }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.toggles.Remove(this);
            group = value;
            if (group == null) return;
            group.toggles.Add(this);
            if (isOn) group.TurnedOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (value == isOn) return;
        isOn = value;
        ShowMark();
        if (value) group?.TurnedOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowMark()
    {
        if (Graphic != null && Graphic.IsAlive) Graphic.Enabled = isOn;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != 0 || !IsInteractable()) return;
        if (isOn && group != null && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    protected internal override void OnDestroy() => group?.toggles.Remove(this);
}

/// <summary>
/// An on/off switch. At its start it raises its on or off event: from its saved state when it keeps one (the
/// save-store integer "&lt;number&gt;Switch", 1 on and 0 off), else from its initial position. Each toggle
/// writes that integer (when it keeps one) and raises the event of the new position.
/// </summary>
public sealed class OnOffSwitch : Selectable, IPointerClickHandler
{
    bool isOn;

    public int SwitchNumber { get; set; }
    /// <summary>Whether the position is kept in the save store under <see cref="SaveKey"/>.</summary>
    public bool SaveState { get; set; }
    public UiEvent OnEvent { get; } = new();
    public UiEvent OffEvent { get; } = new();
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Look: the knob, moved between two anchored x positions, and the track's colours.</summary>
    public RectTransform? Handle { get; set; }
    public float HandleOffX { get; set; } = -20f;
    public float HandleOnX { get; set; } = 20f;
    public Image? Background { get; set; }
    public Color OnColor { get; set; } = new(0.3f, 0.75f, 0.35f);
    public Color OffColor { get; set; } = new(0.55f, 0.55f, 0.55f);

    public string SaveKey => SwitchNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Switch";

    /// <summary>The position; set it before the start to give the initial position.</summary>
    public bool IsOn
    {
        get => isOn;
        set { isOn = value; ApplyLook(); }
    }

    protected internal override void Start()
    {
        if (SaveState && SaveStore.HasKey(SaveKey)) isOn = SaveStore.GetInt(SaveKey) == 1;
        ApplyLook();
        Raise();
    }

    /// <summary>The player's flip (also what a click does).</summary>
    public void Toggle() => Set(!isOn);

    /// <summary>Moves the switch to a position, writing its state and raising that position's event.</summary>
    public void Set(bool on)
    {
        isOn = on;
        ApplyLook();
        if (SaveState) SaveStore.SetInt(SaveKey, on ? 1 : 0);
        Raise();
    }

    /// <summary>Look and state only: no event and no save-store write.</summary>
    public void SetWithoutNotify(bool on)
    {
        isOn = on;
        ApplyLook();
    }

    void Raise()
    {
        if (isOn) OnEvent.Invoke(); else OffEvent.Invoke();
        OnValueChanged.Invoke(isOn);
    }

    void ApplyLook()
    {
        if (Handle != null && Handle.IsAlive)
            Handle.AnchoredPosition = Handle.AnchoredPosition with { X = isOn ? HandleOnX : HandleOffX };
        if (Background != null && Background.IsAlive) Background.Color = isOn ? OnColor : OffColor;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != 0 || !IsInteractable()) return;
        Toggle();
    }
}

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A value between a minimum and a maximum, set by pointer (press and drag) and by the arrow keys.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    float min, max = 1, value;
    bool whole;

    public UiEvent<float> OnValueChanged { get; } = new();
    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? FillRect { get; set { field = value; UpdateVisuals(); } }
    /// <summary>Anchored at the value along the track.</summary>
    public RectTransform? HandleRect { get; set { field = value; UpdateVisuals(); } }
    public SliderDirection Direction { get; set { field = value; UpdateVisuals(); } }

    public float Min { get => min; set { min = value; Set(this.value, true); UpdateVisuals(); } }
    public float Max { get => max; set { max = value; Set(this.value, true); UpdateVisuals(); } }
    public bool WholeNumbers { get => whole; set { whole = value; Set(this.value, true); } }

    public float Value { get => value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => Mathf.Approximately(min, max) ? 0 : Mathf.InverseLerp(min, max, value);
        set => Value = Mathf.Lerp(min, max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    float Clamp(float v)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Mathf.Clamp(v, lo, hi);
        if (whole) v = MathF.Round(v);
        return v;
    }

    void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        v = Clamp(v);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
    int Axis => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom ? 1 : 0;

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (FillRect != null && FillRect.IsAlive)
        {
            Vector2 aMin = Vector2.Zero, aMax = Vector2.One;
            if (Reversed) aMin[axis] = 1 - n; else aMax[axis] = n;
            FillRect.AnchorMin = aMin;
            FillRect.AnchorMax = aMax;
        }
        if (HandleRect != null && HandleRect.IsAlive)
        {
            Vector2 aMin = Vector2.Zero, aMax = Vector2.One;
            aMin[axis] = aMax[axis] = Reversed ? 1 - n : n;
            HandleRect.AnchorMin = aMin;
            HandleRect.AnchorMax = aMax;
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (e.Button == 0 && IsInteractable()) FollowPointer(e);
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (e.Button == 0 && IsInteractable()) FollowPointer(e);
    }

    void FollowPointer(PointerEventData e)
    {
        var track = FillRect?.ParentRect() ?? HandleRect?.ParentRect() ?? RectTransform;
        if (!track.ScreenToLocal(e.CanvasPosition, out var local)) return;
        var r = track.LocalRect;
        int axis = Axis;
        float start = axis == 0 ? r.X : r.Y, length = axis == 0 ? r.Width : r.Height;
        if (length <= 0) return;
        float t = Mathf.Clamp01((local[axis] - start) / length);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    /// <summary>One arrow-key step: a whole unit, or a tenth of the range.</summary>
    public void Step(int direction)
    {
        if (!IsInteractable()) return;
        float step = whole ? 1f : (max - min) * 0.1f;
        Value = value + step * direction * (Reversed ? -1 : 1);
    }
}

public sealed record DropdownOption(string Text, string? Sprite = null);

/// <summary>A closed caption that opens a list of options below itself; choosing one sets the value.</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    int value;
    internal int hoverIndex = -1;
    internal int scrollOffset;

    public List<DropdownOption> Options { get; } = new();
    public UiEvent<int> OnValueChanged { get; } = new();
    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set { field = value; RefreshShownValue(); } }
    /// <summary>An option row's height in canvas units; the dropdown's own height when 0.</summary>
    public float ItemHeight { get; set; }
    public int MaxVisibleItems { get; set; } = 8;
    public Color ListColor { get; set; } = new(0.15f, 0.15f, 0.17f, 0.97f);
    public Color ItemTextColor { get; set; } = Color.white;
    public Color ItemHighlightColor { get; set; } = new(0.3f, 0.45f, 0.75f);
    public bool IsExpanded { get; private set; }

    public int Value { get => value; set => Set(value, true); }
    public void SetValueWithoutNotify(int v) => Set(v, false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) Options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        if (v == value) { RefreshShownValue(); return; }
        value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    public void RefreshShownValue()
    {
        if (CaptionText != null && CaptionText.IsAlive)
            CaptionText.Value = value < Options.Count ? Options[value].Text : "";
    }

    public void Show()
    {
        if (!IsInteractable() || Options.Count == 0) return;
        SceneObject.Scene.Ui.OpenDropdown(this);
        IsExpanded = true;
        hoverIndex = -1;
        scrollOffset = Math.Clamp(value - MaxVisibleItems + 1, 0, Math.Max(0, Options.Count - MaxVisibleItems));
        UiSystem.Touch();
    }

    public void Hide()
    {
        if (!IsExpanded) return;
        IsExpanded = false;
        SceneObject.Scene.Ui.DropdownClosed(this);
        UiSystem.Touch();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != 0 || !IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    // the open list, on the canvas's pixels

    int Visible => Math.Min(Options.Count, Math.Max(1, MaxVisibleItems));

    internal RectF ListRect(out float rowHeight)
    {
        var rt = RectTransform;
        var box = rt.aabb;
        float scale = rt.canvas?.ScaleFactor ?? 1f;
        rowHeight = ItemHeight > 0 ? ItemHeight * scale : box.Height;
        float h = rowHeight * Visible;
        float canvasH = rt.canvas?.PixelSize.Y ?? float.MaxValue;
        float y = box.Bottom + h <= canvasH || box.Y - h < 0 ? box.Bottom : box.Y - h;
        return new RectF(box.X, y, box.Width, h);
    }

    /// <summary>The option under a point, -1 inside the list but on no option, -2 outside the list.</summary>
    internal int HitItem(Vector2 px)
    {
        var r = ListRect(out float row);
        if (!r.Contains(px)) return -2;
        int i = scrollOffset + (int)((px.Y - r.Y) / row);
        return i < Options.Count ? i : -1;
    }

    internal void ScrollList(float notches)
    {
        int max = Math.Max(0, Options.Count - Visible);
        scrollOffset = Math.Clamp(scrollOffset - Math.Sign(notches), 0, max);
    }

    internal void EmitList(UiDrawList list)
    {
        var r = ListRect(out float row);
        list.Rect(r, ListColor);
        list.PushClip(r);
        float font = (CaptionText?.FontSize ?? 24f) * (RectTransform.canvas?.ScaleFactor ?? 1f);
        for (int k = 0; k < Visible; k++)
        {
            int i = scrollOffset + k;
            if (i >= Options.Count) break;
            var rowRect = new RectF(r.X, r.Y + k * row, r.Width, row);
            if (i == hoverIndex || (hoverIndex < 0 && i == value)) list.Rect(rowRect, ItemHighlightColor);
            var textRect = new RectF(rowRect.X + font * 0.5f, rowRect.Y, rowRect.Width - font, rowRect.Height);
            list.Text(textRect, Options[i].Text, font, ItemTextColor, TextAnchor.MiddleLeft, false);
        }
        list.PopClip();
    }

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }
}
