using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// A panel that takes the keyboard while it shows: Tab and the arrows stay inside it, and Escape runs
/// <see cref="Cancel"/>. A panel hidden by switching it off or by scaling it to nothing does not count.
/// </summary>
public sealed class ModalPanel : Component
{
    public UiEvent Cancel { get; } = new();
}

/// <summary>
/// Keyboard use of one canvas's controls: Tab / Shift+Tab (and Up / Down on buttons and switches) move the focus
/// between the interactable controls in view, Enter or Space presses the focused one, Up / Down change a focused
/// dropdown, Escape runs the top modal panel's cancel. Sliders take Left / Right from the UI itself and input fields
/// keep their own keys. A ring shows the focus while the keyboard is in use; a mouse press hides it.
/// </summary>
public sealed class KeyboardNavigator : Component
{
    const float RingPad = 6f, RingWidth = 4f;

    readonly List<Selectable> candidates = new();
    readonly List<ModalPanel> modals = new();
    readonly Dictionary<ModalPanel, Selectable?> returnTo = new();
    ModalPanel? lastScope;
    Selectable? lastSelected;
    bool wasTyping;
    RectTransform? ring;

    /// <summary>Only navigate while a modal panel shows (a game scene whose Tab and Enter mean other things).</summary>
    public bool RequireModal { get; set; }

    public Color RingColor { get; set; } = new(1f, 0.82f, 0.3f);

    /// <summary>The focus ring is showing (the keyboard was used last).</summary>
    public bool KeyboardMode { get; private set; }

    UiSystem Ui => SceneObject.Scene.Ui;

    /// <summary>The controls Tab moves through now, in hierarchy order.</summary>
    public IReadOnlyList<Selectable> Candidates
    {
        get { Collect(); return candidates; }
    }

    protected internal override void Update()
    {
        var ui = Ui;
        if (Input.GetMouseButtonDown(0)) KeyboardMode = false;

        // someone else moved the focus this frame (the UI's own Tab between input fields, a click)
        bool movedElsewhere = ui.Selected != lastSelected;
        bool typing = wasTyping;

        var open = ui.OpenDropdownList;
        if (open != null && open.IsAlive && open.RectTransform.Canvas == Canvas)
        {
            if (Input.GetKeyDown(Key.Down)) open.Value++;
            else if (Input.GetKeyDown(Key.Up)) open.Value--;
            else if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Escape)) open.Hide();
            return;
        }

        var scope = Collect();
        if (scope != lastScope) ScopeChanged(scope);
        if (RequireModal && scope == null) return;

        var selected = ui.Selected;
        int index = selected == null ? -1 : candidates.IndexOf(selected);
        if (KeyboardMode && index < 0 && candidates.Count > 0)
        {
            // the focused control went out of view (a panel opened or closed): start inside what shows now
            candidates[0].Select();
            selected = candidates[0];
            index = 0;
        }

        if (Input.GetKeyDown(Key.Tab) && !movedElsewhere)
        {
            Move(index, Input.ShiftHeld ? -1 : 1);
            return;
        }
        if (ui.FocusedField != null || typing) return;

        if (selected is Button or Toggle or OnOffSwitch || selected == null)
        {
            if (Input.GetKeyDown(Key.Down)) { Move(index, 1); return; }
            if (Input.GetKeyDown(Key.Up)) { Move(index, -1); return; }
        }
        if (selected is Dropdown dd && index >= 0)
        {
            if (Input.GetKeyDown(Key.Down)) { dd.Value++; KeyboardMode = true; }
            if (Input.GetKeyDown(Key.Up)) { dd.Value--; KeyboardMode = true; }
        }

        if ((Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) && index >= 0 && selected!.IsInteractable())
        {
            KeyboardMode = true;
            Press(selected);
            return;
        }

        if (Input.GetKeyDown(Key.Escape) && scope != null) scope.Cancel.Invoke();
    }

    protected internal override void LateUpdate()
    {
        var ui = Ui;
        lastSelected = ui.Selected;
        wasTyping = ui.FocusedField != null;
        ShowRing();
    }

    /// <summary>A dialog that opens remembers the focus it took; when it closes the focus goes back there.</summary>
    void ScopeChanged(ModalPanel? scope)
    {
        var ui = Ui;
        if (scope != null && !returnTo.ContainsKey(scope)) returnTo[scope] = ui.Selected;
        if (lastScope != null && (scope == null || !lastScope.Transform.IsChildOf(scope.Transform)) && returnTo.Remove(lastScope, out var back)
            && back != null && back.IsAlive && candidates.Contains(back))
            back.Select();
        lastScope = scope;
    }

    void Move(int index, int step)
    {
        KeyboardMode = true;
        if (candidates.Count == 0) return;
        int next = index < 0 ? (step > 0 ? 0 : candidates.Count - 1) : ((index + step) % candidates.Count + candidates.Count) % candidates.Count;
        candidates[next].Select();
        lastSelected = candidates[next];
    }

    static void Press(Selectable s)
    {
        switch (s)
        {
            case Button b: b.OnClick.Invoke(); break;
            case Toggle t: if (!(t.IsOn && t.Group != null && !t.Group.AllowSwitchOff)) t.IsOn = !t.IsOn; break;
            case OnOffSwitch sw: sw.Toggle(); break;
            case Dropdown d: if (d.IsExpanded) d.Hide(); else d.Show(); break;
            case InputField f: f.ActivateInputField(); break;
        }
    }

    Canvas? Canvas => GetComponent<Canvas>() ?? GetComponentInParent<Canvas>();

    static bool Visible(RectTransform rt)
    {
        var r = rt.ScreenRect;
        return r.Width > 2f && r.Height > 2f;
    }

    /// <summary>Fills the candidates from the top modal panel in view (returned), else from the whole canvas.</summary>
    ModalPanel? Collect()
    {
        candidates.Clear();
        modals.Clear();
        modals.AddRange(SceneObject.GetComponentsInChildren<ModalPanel>());
        ModalPanel? top = null;
        foreach (var m in modals)
            if (m.IsActiveAndEnabled && Visible(RectTransform.Of(m.SceneObject))) top = m;
        var root = top != null ? top.SceneObject : SceneObject;
        foreach (var s in root.GetComponentsInChildren<Selectable>())
        {
            if (!s.IsInteractable() || !Visible(s.RectTransform)) continue;
            if (top == null && InHiddenModal(s)) continue;
            candidates.Add(s);
        }
        return top;
    }

    bool InHiddenModal(Selectable s)
    {
        for (var t = s.Transform.Parent; t != null && t != Transform; t = t.Parent)
            if (t.SceneObject.GetComponent<ModalPanel>() is { } m && m.IsActiveAndEnabled) return true;
        return false;
    }

    void ShowRing()
    {
        var sel = Ui.Selected;
        bool show = KeyboardMode && sel != null && sel.IsActiveAndEnabled && sel.RectTransform.Canvas == Canvas && Visible(sel.RectTransform);
        if (!show)
        {
            if (ring != null && ring.SceneObject.ActiveSelf) ring.SceneObject.SetActive(false);
            return;
        }
        ring ??= BuildRing();
        if (!ring.SceneObject.ActiveSelf) ring.SceneObject.SetActive(true);
        var children = Transform.Children;
        if (children.Count > 0 && children[^1] != ring.Transform) ring.SetAsLastSibling();
        var r = sel!.RectTransform.Rect;
        var pos = new Vector2(r.X - RingPad, -(r.Y - RingPad));
        var size = new Vector2(r.Width + 2 * RingPad, r.Height + 2 * RingPad);
        if (ring.AnchoredPosition != pos) ring.AnchoredPosition = pos;
        if (ring.SizeDelta != size) ring.SizeDelta = size;
    }

    RectTransform BuildRing()
    {
        var o = new SceneObject("Focus ring", SceneObject.Scene, Transform);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        Edge(o, new(0, 1), new(1, 1), new(0, -RingWidth), Vector2.Zero);
        Edge(o, new(0, 0), new(1, 0), Vector2.Zero, new(0, RingWidth));
        Edge(o, new(0, 0), new(0, 1), Vector2.Zero, new(RingWidth, 0));
        Edge(o, new(1, 0), new(1, 1), new(-RingWidth, 0), Vector2.Zero);
        return rt;
    }

    void Edge(SceneObject parent, Vector2 aMin, Vector2 aMax, Vector2 offMin, Vector2 offMax)
    {
        var e = new SceneObject("Edge", SceneObject.Scene, parent.Transform);
        var rt = RectTransform.Of(e);
        rt.AnchorMin = aMin;
        rt.AnchorMax = aMax;
        rt.OffsetMin = offMin;
        rt.OffsetMax = offMax;
        var img = e.AddComponent<Image>();
        img.Color = RingColor;
        img.RaycastTarget = false;
    }
}
