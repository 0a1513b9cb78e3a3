using System.Numerics;

namespace Quillmere.Engine;

// How the host draws the UI and how the pointer reaches it:
//
//   var ui = Runtime.CurrentScene.Ui;              // or UiSystem.Current
//   foreach (var c in ui.ScreenCanvases)           // sorted: draw in this order, later on top
//       Draw(c.BuildDrawList());                   // commands in window pixels
//   foreach (var c in ui.WorldCanvases)            // each into a texture of c.PixelSize pixels,
//       RenderToTexture(c.BuildDrawList(), c.PixelSize);   // shown on the quad c.WorldCorners();
//                                                  // c.Version moves only when the commands changed
//
// Text is measured through TextMeasure.Current (install the real fonts' measurer). The pointer needs nothing
// extra: before every Update the scene's UiSystem reads Input.MousePosition, mouse button 0, the wheel, typed
// text and keys, and routes them. World canvases are hit by casting the view ray of their EventCamera (else
// Camera.Main) through the pointer onto the quad. While FocusedField is set the player is typing, so the host
// should not also turn letter keys, Tab or Escape into virtual buttons. Clipboard.GetTextHandler/SetTextHandler
// connect the system clipboard.

/// <summary>
/// The UI of one scene: its canvases, the pointer's hover, press and drag, keyboard focus and the open dropdown.
/// Events go to the top-most raycast target under the pointer (screen canvases by sorting order, then world
/// canvases by distance; later siblings on top) and bubble up to the first parent that handles them.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Pointer travel before a press becomes a drag, in window pixels.</summary>
    public const float DragThreshold = 8f;
    public const double DoubleClickSeconds = 0.3;

    readonly Scene scene;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> screenSorted = new(), worldList = new();
    int sortedStamp = -1;
    readonly List<SceneObject> hoverChain = new(), newChain = new();
    readonly List<Component> callList = new();

    Vector2 lastPos;
    bool hasLast, pressActive;
    Canvas? pressCanvas;
    Vector2 lastCanvasPos;
    SceneObject? lastPressObject;
    double lastPressTime = double.NegativeInfinity;
    Dropdown? openDropdown;
    Selectable? selected;
    InputField? focused;

    internal UiSystem(Scene scene) => this.scene = scene;

    /// <summary>Bumped by every change that moves or resizes something; canvases lay out again after it.</summary>
    internal static int Stamp => EngineContext.Current.Ui.stamp;
    internal static void Touch() => EngineContext.Current.Ui.stamp++;

    /// <summary>The current scene's UI.</summary>
    public static UiSystem Current => Runtime.CurrentScene.Ui;

    /// <summary>Whether the pointer is over a raycast target of any canvas (so a click is not a world click).</summary>
    public static bool IsPointerOverUi => Current.PointerOverUi;

    /// <summary>True in the frame the primary button went down anywhere but on the panel or its children.</summary>
    public static bool PointerPressedOutside(RectTransform panel) => Current.PressedOutside(panel);

    public PointerEventData Pointer { get; } = new();
    public bool PointerOverUi { get; private set; }
    /// <summary>The deepest raycast target under the pointer this frame.</summary>
    public SceneObject? HoveredObject { get; private set; }
    public bool PressedThisFrame { get; private set; }
    /// <summary>What the press of this frame hit (null when it hit no UI).</summary>
    public SceneObject? PressedObject { get; private set; }
    public Selectable? Selected => selected != null && selected.IsAlive ? selected : null;
    public InputField? FocusedField => focused != null && focused.IsAlive ? focused : null;
    public Dropdown? OpenDropdownList => openDropdown;

    public bool PressedOutside(RectTransform panel) =>
        PressedThisFrame && (PressedObject == null || !PressedObject.Transform.IsChildOf(panel.Transform));

    /// <summary>Active screen canvases in draw order (sorting order, then creation).</summary>
    public IReadOnlyList<Canvas> ScreenCanvases { get { Sort(); return screenSorted; } }

    /// <summary>Active world canvases; each is drawn into its own texture.</summary>
    public IReadOnlyList<Canvas> WorldCanvases { get { Sort(); return worldList; } }

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
        sortedStamp = -1;
    }

    internal void Unregister(Canvas c)
    {
        canvases.Remove(c);
        sortedStamp = -1;
    }

    void Sort()
    {
        int stamp = Stamp;
        if (sortedStamp == stamp) return;
        screenSorted.Clear();
        worldList.Clear();
        foreach (var c in canvases)
        {
            if (!c.IsAlive || !c.IsActiveAndEnabled || !c.IsRoot) continue;
            (c.IsWorldSpace ? worldList : screenSorted).Add(c);
        }
        screenSorted.Sort((a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.order.CompareTo(b.order));
        worldList.Sort((a, b) => a.order.CompareTo(b.order));
        sortedStamp = stamp;
    }

    // focus

    /// <summary>Gives a control the keyboard focus (an input field starts editing); null clears it.</summary>
    public void SetSelected(Selectable? s)
    {
        if (s is InputField f) Focus(f);
        else Focus(null);
        selected = s;
    }

    internal void Focus(InputField? f)
    {
        if (focused == f) return;
        var old = focused;
        focused = f;
        if (f != null) selected = f;
        if (old != null && old.IsAlive) old.Deactivated();
        f?.Activated();
    }

    internal void OpenDropdown(Dropdown d)
    {
        if (openDropdown != null && openDropdown != d) openDropdown.Hide();
        openDropdown = d;
    }

    internal void DropdownClosed(Dropdown d)
    {
        if (openDropdown == d) openDropdown = null;
    }

    // hit testing

    internal struct Hit
    {
        public Graphic? Graphic;
        public Canvas? Canvas;
        public Vector2 Pixel;
        public Dropdown? List;
        public int Item;
        public SceneObject? Object => List?.SceneObject ?? Graphic?.SceneObject;
    }

    internal Hit Raycast(Vector2 window)
    {
        var screens = ScreenCanvases;
        for (int i = screens.Count - 1; i >= 0; i--)
        {
            var c = screens[i];
            if (!c.ReceivesPointer) continue;
            if (TryCanvas(c, window, out var hit)) return hit;
        }
        Canvas? best = null;
        Vector2 bestPx = default;
        float bestDist = float.MaxValue;
        foreach (var c in WorldCanvases)
        {
            if (!c.ReceivesPointer) continue;
            if (!WorldRay(c, window, out var o, out var d)) continue;
            if (c.RayToPixel(o, d, out var px, out float dist) && dist < bestDist) { best = c; bestPx = px; bestDist = dist; }
        }
        if (best != null && TryCanvas(best, bestPx, out var wh)) return wh;
        return default;
    }

    bool TryCanvas(Canvas c, Vector2 px, out Hit hit)
    {
        hit = default;
        var d = openDropdown;
        if (d != null && d.IsAlive && d.RectTransform.canvas == c)
        {
            int item = d.HitItem(px);
            if (item != -2) { hit = new Hit { List = d, Item = item, Canvas = c, Pixel = px }; return true; }
        }
        var g = c.Raycast(px);
        if (g == null) return false;
        hit = new Hit { Graphic = g, Canvas = c, Pixel = px };
        return true;
    }

    static bool WorldRay(Canvas c, Vector2 window, out Vector3 origin, out Vector3 dir)
    {
        origin = dir = default;
        var cam = c.EventCamera ?? Camera.Main;
        if (cam == null || !cam.IsActiveAndEnabled) return false;
        float w = MathF.Max(1, Screen.Width), h = MathF.Max(1, Screen.Height);
        (origin, dir) = cam.ViewportRay(window.X / w, window.Y / h, w / h);
        return true;
    }

    /// <summary>A point on a canvas's pixels to the window (through the camera for a world canvas).</summary>
    public static bool CanvasToWindow(Canvas c, Vector2 px, out Vector2 window)
    {
        window = px;
        if (!c.IsWorldSpace) return true;
        var cam = c.EventCamera ?? Camera.Main;
        if (cam == null) return false;
        var local = cam.Transform.InverseTransformDirection(c.PixelToWorld(px) - cam.Transform.Position);
        if (local.Z <= 1e-5f) return false;
        float w = MathF.Max(1, Screen.Width), h = MathF.Max(1, Screen.Height);
        float tan = MathF.Tan(cam.FieldOfView * Mathf.Deg2Rad / 2f);
        float vx = (local.X / local.Z / (tan * (w / h)) + 1) / 2, vy = (1 - local.Y / local.Z / tan) / 2;
        window = new Vector2(vx * w, vy * h);
        return true;
    }

    /// <summary>The pointer on a canvas's pixels, off the canvas too (for drags that leave it).</summary>
    static Vector2 OnCanvas(Canvas c, Vector2 window)
    {
        if (!c.IsWorldSpace) return window;
        if (!WorldRay(c, window, out var o, out var d)) return default;
        c.RayToPixel(o, d, out var px, out _);
        return px;
    }

    // the frame

    internal void RunEvents()
    {
        PressedThisFrame = false;
        PressedObject = null;
        Sort();
        foreach (var c in screenSorted) c.Refresh(false);
        foreach (var c in worldList) c.Refresh(false);

        var pos = Input.MousePosition;
        bool pointer = Screen.CursorVisible;
        var hit = pointer ? Raycast(pos) : default;
        var data = Pointer;
        data.Reset();
        data.Button = 0;
        data.Delta = hasLast ? pos - lastPos : Vector2.Zero;
        data.Position = pos;
        var canvasNow = pressActive && pressCanvas != null && pressCanvas.IsAlive ? pressCanvas : hit.Canvas;
        var canvasPos = canvasNow != null ? (canvasNow == hit.Canvas ? hit.Pixel : OnCanvas(canvasNow, pos)) : pos;
        data.CanvasDelta = hasLast && canvasNow != null && canvasNow == data.Canvas ? canvasPos - lastCanvasPos : Vector2.Zero;
        data.CanvasPosition = canvasPos;
        data.Canvas = canvasNow;
        data.PointerCurrentRaycast = hit.Object;
        HoveredObject = hit.Object;
        PointerOverUi = hit.Graphic != null || hit.List != null;
        if (hit.List != null) hit.List.hoverIndex = hit.Item;
        else if (openDropdown != null) openDropdown.hoverIndex = -1;

        UpdateHover(hit.List != null ? null : hit.Graphic?.SceneObject, data);

        if (pointer && Input.GetMouseButtonDown(0)) Press(hit, data);
        if (pressActive && Input.GetMouseButton(0)) DragStep(data);
        if (pressActive && !Input.GetMouseButton(0)) Release(hit, data);

        var wheel = Input.MouseScrollDelta;
        if (pointer && wheel != Vector2.Zero)
        {
            data.ScrollDelta = wheel;
            if (hit.List != null) hit.List.ScrollList(wheel.Y);
            else if (hit.Graphic != null) Bubble<IScrollHandler>(hit.Graphic.SceneObject, h => h.OnScroll(data));
        }
        data.ScrollDelta = Vector2.Zero;

        Keyboard();
        lastPos = pos;
        lastCanvasPos = canvasPos;
        hasLast = true;
    }

    void UpdateHover(SceneObject? target, PointerEventData data)
    {
        newChain.Clear();
        for (var t = target?.Transform; t != null; t = t.Parent) newChain.Add(t.SceneObject);
        foreach (var o in hoverChain.ToArray())
            if (!newChain.Contains(o) && o.IsAlive) Execute<IPointerExitHandler>(o, h => h.OnPointerExit(data));
        foreach (var o in newChain.ToArray())
            if (!hoverChain.Contains(o)) Execute<IPointerEnterHandler>(o, h => h.OnPointerEnter(data));
        hoverChain.Clear();
        hoverChain.AddRange(newChain);
        data.PointerEnter = target;
    }

    void Press(Hit hit, PointerEventData data)
    {
        PressedThisFrame = true;
        PressedObject = hit.Object;
        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.Dragging = false;
        if (openDropdown != null)
        {
            // an open list takes the press: choose the option under it, or just close
            var d = openDropdown;
            if (hit.List == d && hit.Item >= 0) d.Choose(hit.Item);
            else d.Hide();
            return;
        }
        var target = hit.Graphic?.SceneObject;
        SetSelected(FindSelectable(target));

        var clickTarget = FindHandler<IPointerDownHandler>(target) ?? FindHandler<IPointerClickHandler>(target);
        double now = GameTime.UnscaledTime;
        data.ClickCount = clickTarget != null && clickTarget == lastPressObject && now - lastPressTime <= DoubleClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        lastPressObject = clickTarget;
        lastPressTime = now;

        Bubble<IPointerDownHandler>(target, h => h.OnPointerDown(data));
        data.PointerPress = clickTarget;
        data.PointerDrag = FindHandler<IDragHandler>(target);
        pressActive = true;
        pressCanvas = hit.Canvas;
    }

    void DragStep(PointerEventData data)
    {
        var drag = data.PointerDrag;
        if (drag == null || !drag.IsAlive) return;
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            // a click no longer follows once the press turned into a drag
            data.EligibleForClick = false;
            Execute<IBeginDragHandler>(drag, h => h.OnBeginDrag(data));
            if (data.PointerPress != null && data.PointerPress != drag)
            {
                Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
                data.PointerPress = null;
            }
            Execute<IDragHandler>(drag, h => h.OnDrag(data));
            return;
        }
        if (data.Dragging && data.Delta != Vector2.Zero) Execute<IDragHandler>(drag, h => h.OnDrag(data));
    }

    void Release(Hit hit, PointerEventData data)
    {
        var target = hit.Graphic?.SceneObject;
        var press = data.PointerPress;
        if (press != null && press.IsAlive)
        {
            Execute<IPointerUpHandler>(press, h => h.OnPointerUp(data));
            if (data.EligibleForClick && FindHandler<IPointerClickHandler>(target) == press)
                Execute<IPointerClickHandler>(press, h => h.OnPointerClick(data));
        }
        if (data.Dragging)
        {
            Bubble<IDropHandler>(target, h => h.OnDrop(data));
            if (data.PointerDrag != null && data.PointerDrag.IsAlive)
                Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        }
        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        pressActive = false;
        pressCanvas = null;
    }

    void Keyboard()
    {
        var f = FocusedField;
        if (f != null && !f.IsActiveAndEnabled) { Focus(null); f = null; }
        if (f != null)
        {
            if (Input.GetKeyDown(Key.Tab)) { MoveFocus(f, Input.ShiftHeld ? -1 : 1); return; }
            // Esc leaves the field with what was typed; the keys are the game's again
            if (Input.GetKeyDown(Key.Escape)) { Focus(null); return; }
            f.ProcessKeyboard();
            if (Input.GetKeyDown(Key.Enter) && FocusedField == f) f.Submit();
            return;
        }
        if (Selected is Slider s && s.IsActiveAndEnabled)
        {
            if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Down)) s.Step(-1);
            if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Up)) s.Step(1);
        }
    }

    void MoveFocus(InputField from, int dir)
    {
        var canvas = from.RectTransform.canvas ?? from.RectTransform.Canvas;
        if (canvas == null) return;
        var fields = canvas.SceneObject.GetComponentsInChildren<InputField>().Where(x => x.IsInteractable()).ToList();
        int i = fields.IndexOf(from);
        if (fields.Count == 0 || i < 0) return;
        var next = fields[((i + dir) % fields.Count + fields.Count) % fields.Count];
        if (next != from) SetSelected(next);
    }

    static Selectable? FindSelectable(SceneObject? o)
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is Selectable s && s.IsActiveAndEnabled) return s;
        return null;
    }

    // routing helpers

    /// <summary>The first object from <paramref name="start"/> up its parents with an enabled handler of the kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is T && c.IsActiveAndEnabled) return t.SceneObject;
        return null;
    }

    /// <summary>Calls every enabled handler of the kind on one object; a handler that throws is logged.</summary>
    public bool Execute<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target == null || !target.IsAlive) return false;
        callList.Clear();
        foreach (var c in target.Components) if (c is T && c.IsActiveAndEnabled) callList.Add(c);
        if (callList.Count == 0) return false;
        var list = callList.ToArray();
        foreach (var c in list)
        {
            if (!c.IsActiveAndEnabled) continue;
            try { call((c as T)!); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.{typeof(T).Name} on '{c.SceneObject.Name}'"); }
        }
        return true;
    }

    /// <summary>Sends an event to the first object up the parents that handles it; returns that object.</summary>
    public SceneObject? Bubble<T>(SceneObject? start, Action<T> call) where T : class
    {
        var h = FindHandler<T>(start);
        if (h != null) Execute(h, call);
        return h;
    }

    internal void Unload()
    {
        foreach (var vb in scene.FindObjectsOfType<VirtualButton>(true)) if (vb.IsHeld) VirtualInput.SetButton(vb.ButtonName, false);
        canvases.Clear();
        hoverChain.Clear();
        openDropdown = null;
        focused = null;
        selected = null;
        pressActive = false;
        sortedStamp = -1;
    }
}
