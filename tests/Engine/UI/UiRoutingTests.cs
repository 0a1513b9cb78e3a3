/*
 * Drives a simulated mouse over small canvases and checks which element receives the press, click
 * or drag. A test builds its UI, acts through UiDriver or by setting Input and stepping, then
 * reads counters raised by click listeners or the list an EventProbe filled. After Input is set by
 * hand a step has to follow before the outcome is read. Positions are window pixels from the top
 * left, so (960, 540) is the middle, where the centred elements overlap. Mouse buttons and cursor
 * visibility are static state, which the tests that change them set back before they end.
 */
using System.Numerics;
using Quillmere.Engine;
using static Quillmere.Tests.Engine.UI.UiBuild;

namespace Quillmere.Tests.Engine.UI;

using Text = Quillmere.Engine.Text;

/// <summary>Records the pointer events it receives into a shared list.</summary>
public sealed class EventProbe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Starts as a list of the probe's own. A test can assign one list to several probes, which
    /// then record a single order of events across objects; entries carry the object's name to tell
    /// them apart.
    /// </summary>
    public List<string> Log = new();
    /// <summary>
    /// Sum of the deltas from drag events alone, so it shows whether the drag reported the whole
    /// distance moved.
    /// </summary>
    public Vector2 DragTotal;

    void Add(string what) => Log.Add($"{Name}:{what}");
    public void OnPointerEnter(PointerEventData e) => Add("enter");
    public void OnPointerExit(PointerEventData e) => Add("exit");
    public void OnPointerDown(PointerEventData e) => Add("down");
    public void OnPointerUp(PointerEventData e) => Add("up");
    public void OnPointerClick(PointerEventData e) => Add("click");
    public void OnBeginDrag(PointerEventData e) => Add("begin");
    public void OnDrag(PointerEventData e) { DragTotal += e.Delta; Add("drag"); }
    public void OnEndDrag(PointerEventData e) => Add("end");
    public void OnDrop(PointerEventData e) => Add("drop");
}

public sealed class UiRoutingTests : UiTest
{
    [Fact]
    public void A_click_reaches_the_top_most_button_only_and_bubbles_from_its_label()
    {
        int back = 0, front = 0, other = 0;
        Build(s =>
        {
            var c = Canvas(s);
            Button(c, "Back", new(0.5f), new(300, 100)).OnClick.AddListener(() => back++);
            Button(c, "Front", new(0.5f), new(200, 80), label: "OK").OnClick.AddListener(() => front++);
            // a canvas sorted below draws first, so it never takes the click either
            var low = Canvas(s, "Low", order: -1);
            Button(low, "Under", new(0.5f), new(400, 400)).OnClick.AddListener(() => other++);
        });

        // Aims at the middle of Front, where its label lies on top, so the count rises only if the
        // click passes up from the label to the button.
        Assert.True(UiDriver.Click("Front"));
        Assert.Equal((0, 1, 0), (back, front, other));

        // the edge of the back button sticks out beyond the front one
        UiDriver.ClickAt(new Vector2(960 - 140, 540));
        // Back spans x 810 to 1110 and Front 860 to 1060, so x = 820 meets Back but not Front.
        Assert.Equal((1, 1, 0), (back, front, other));

        // x = 780 lies left of Back yet inside Under, which spans 760 to 1160. This shows that the
        // lower canvas does take clicks once nothing covers it.
        UiDriver.ClickAt(new Vector2(960 - 180, 540));
        Assert.Equal((1, 1, 1), (back, front, other));
    }

    [Fact]
    public void Bringing_a_window_to_front_makes_it_take_the_click()
    {
        int a = 0, b = 0;
        Button winA = null!;
        Build(s =>
        {
            var c = Canvas(s);
            winA = Button(c, "WinA", new(0.5f), new(300, 300));
            winA.OnClick.AddListener(() => a++);
            Button(c, "WinB", new(0.5f), new(300, 300), new(50, 0)).OnClick.AddListener(() => b++);
        });
        // Both windows cover this point, WinA from x 810 to 1110 and WinB from 860 to 1160. WinB
        // was added later and so lies on top, until WinA becomes the last sibling.
        UiDriver.ClickAt(new Vector2(960, 540));
        winA.RectTransform.Transform.SetAsLastSibling();
        UiDriver.ClickAt(new Vector2(960, 540));
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_the_click_through_and_a_disabled_raycaster_ignores_the_pointer()
    {
        int behind = 0, overlay = 0;
        CanvasGroup group = null!;
        Canvas top = null!;
        Build(s =>
        {
            var c = Canvas(s);
            Button(c, "Behind", new(0.5f), new(200, 200)).OnClick.AddListener(() => behind++);
            top = Canvas(s, "Top", order: 5);
            var panel = Panel(top, "Overlay", new(0.5f), new(600, 600));
            group = panel.AddComponent<CanvasGroup>();
            Button(panel, "OverlayButton", new(0.5f), new(100, 100)).OnClick.AddListener(() => overlay++);
        });

        UiDriver.ClickAt(new Vector2(960, 540));
        Assert.Equal((0, 1), (behind, overlay));

        // With blocking off, the panel and the button inside it both stop catching the pointer, so
        // the same click falls to the canvas below.
        group.BlocksRaycasts = false;
        UiDriver.ClickAt(new Vector2(960, 540));
        Assert.Equal((1, 1), (behind, overlay));

        // Blocking goes back on first, so that the next click can pass through only because of the
        // disabled raycaster.
        group.BlocksRaycasts = true;
        top.AddComponent<GraphicRaycaster>().Enabled = false;
        UiDriver.ClickAt(new Vector2(960, 540));
        Assert.Equal((2, 1), (behind, overlay));
    }

    [Fact]
    public void Buttons_under_a_non_interactable_group_or_switched_off_do_nothing()
    {
        int n = 0;
        Button b = null!;
        CanvasGroup g = null!;
        Build(s =>
        {
            var panel = Panel(Canvas(s), "Panel", new(0.5f), new(500, 500));
            g = panel.AddComponent<CanvasGroup>();
            b = Button(panel, "B", new(0.5f), new(100, 100));
            b.OnClick.AddListener(() => n++);
        });
        // The group's flag and the button's own flag are each tried with the other one on, so
        // either alone has to stop the click.
        g.Interactable = false;
        UiDriver.Click(b);
        g.Interactable = true;
        b.Interactable = false;
        UiDriver.Click(b);
        Assert.Equal(0, n);
        // The button is drawn after the panel that holds it, so the last rectangle in the list is
        // the button's.
        var drawn = b.RectTransform.Canvas!.BuildDrawList().Commands.Last(c => c.Kind == UiDrawKind.Rect);
        Assert.Equal(b.DisabledColor, drawn.Color);
        b.Interactable = true;
        UiDriver.Click(b);
        Assert.Equal(1, n);
    }

    [Fact]
    public void Dragging_from_slot_a_to_slot_b_raises_begin_drag_drop_end_in_order()
    {
        EventProbe a = null!, b = null!;
        var log = new List<string>();
        Build(s =>
        {
            var c = Canvas(s);
            a = Panel(c, "A", new(0.5f), new(100, 100), new(-300, 0)).AddComponent<EventProbe>();
            b = Panel(c, "B", new(0.5f), new(100, 100), new(300, 0)).AddComponent<EventProbe>();
            // Both probes write to one list, without which the order of A's and B's events could
            // not be compared.
            a.Log = b.Log = log;
        });

        UiDriver.Drag("A", "B");

        // Enter and exit depend on where the pointer passes during the drag, so they are taken out
        // of the strict sequence and checked separately below.
        var seq = log.Where(e => !e.EndsWith(":enter") && !e.EndsWith(":exit")).ToList();
        Assert.Equal("A:down", seq[0]);
        Assert.Equal("A:begin", seq[1]);
        Assert.True(seq.Skip(2).TakeWhile(e => e == "A:drag").Count() >= 2);
        // The comparison runs to the end of the list, so it also rules out further events after
        // the drag has ended. The drop has to reach B before A hears of the end.
        Assert.Equal(new[] { "A:up", "B:drop", "A:end" }, seq.SkipWhile(e => e != "A:up"));
        Assert.DoesNotContain("A:click", log);
        // A is centred at x = 660 and B at 1260, so the deltas must add up to 600, with none of
        // the movement lost when the drag begins.
        Assert.Equal(600f, a.DragTotal.X, 1);
        // the pointer passed over B, which saw it enter, while A saw it leave
        Assert.Contains("B:enter", log);
        Assert.True(log.IndexOf("A:exit") < log.IndexOf("B:enter"));
    }

    [Fact]
    public void A_short_press_without_moving_is_a_click_not_a_drag()
    {
        EventProbe a = null!;
        Build(s => a = Panel(Canvas(s), "A", new(0.5f), new(100, 100)).AddComponent<EventProbe>());
        UiDriver.Click("A");
        // The whole list is compared, so a stray drag event would fail the test, as would a click
        // raised before the release.
        Assert.Equal(new[] { "A:enter", "A:down", "A:up", "A:click" }, a.Log);
    }

    [Fact]
    public void Pointer_over_ui_and_pressed_outside_a_panel()
    {
        RectTransform popup = null!;
        Build(s =>
        {
            var c = Canvas(s);
            popup = Panel(c, "Popup", new(0.5f), new(400, 300)).RectTransform;
            Panel(popup, "Inner", new(0.5f), new(100, 100));
            Panel(c, "Elsewhere", new(0, 0), new(100, 100), new(50, 50));
        });
        // The same question is put both to this scene's instance and, further down, through the
        // static members of UiSystem.
        var ui = Game.Scene.Ui;
        Assert.Same(popup.SceneObject.Transform.GetChild(0).SceneObject, UiDriver.Find("Canvas/Popup/Inner"));
        Assert.Same(popup.SceneObject, UiDriver.Find("Popup"));

        UiDriver.MoveTo(new Vector2(960, 540));
        Assert.True(UiSystem.IsPointerOverUi);
        UiDriver.MoveTo(new Vector2(1800, 100));
        Assert.False(UiSystem.IsPointerOverUi);

        bool inside = false, outsideOnUi = false, outsideWorld = false;
        Input.MousePosition = new Vector2(960, 540);
        // The answer is read in the step that sees the button go down, and the button is released
        // before the next case so that each press is a new one. The point lies on Inner, a child
        // of the popup, which has to count as inside.
        Input.SetMouseButton(0, true); UiDriver.Step(); inside = ui.PressedOutside(popup);
        Input.SetMouseButton(0, false); UiDriver.Step();
        // Elsewhere sits 50 units in from the bottom left, covering y 930 to 1030 in window
        // pixels, so this point is its centre: on the UI but outside the popup.
        Input.MousePosition = new Vector2(100, 980);
        Input.SetMouseButton(0, true); UiDriver.Step(); outsideOnUi = ui.PressedOutside(popup);
        Input.SetMouseButton(0, false); UiDriver.Step();
        Input.MousePosition = new Vector2(1800, 100);
        Input.SetMouseButton(0, true); UiDriver.Step(); outsideWorld = UiSystem.PointerPressedOutside(popup);
        Input.SetMouseButton(0, false); UiDriver.Step();
        Assert.Equal((false, true, true), (inside, outsideOnUi, outsideWorld));
        // The last press was outside, but the button has since been released, so the answer must
        // not linger beyond the step of the press.
        Assert.False(ui.PressedOutside(popup));
    }

    [Fact]
    public void A_captured_pointer_reaches_no_button()
    {
        int n = 0;
        Build(s => Button(Canvas(s), "B", new(0.5f), new(100, 100)).OnClick.AddListener(() => n++));
        Screen.CursorVisible = false;
        // The flag is static, so it is restored even if the click throws; otherwise later tests
        // would run with a captured pointer.
        try { UiDriver.Click("B"); }
        finally { Screen.CursorVisible = true; }
        Assert.Equal(0, n);
    }

    [Fact]
    public void A_world_canvas_is_clicked_through_the_main_cameras_view_ray()
    {
        int n = 0;
        Canvas screen = null!;
        Build(s =>
        {
            var cam = new SceneObject("Camera", s) { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            var monitor = new SceneObject("Monitor", s);
            monitor.Transform.Position = new Vector3(0.3f, 0.1f, 2f);
            screen = monitor.AddComponent<Canvas>();
            screen.RenderMode = RenderMode.WorldSpace;
            screen.WorldPixelSize = new Vector2(800, 600);
            // 800 by 600 pixels on 1.6 by 1.2 units give 500 pixels per unit on both axes, so the
            // canvas is not distorted.
            screen.WorldSize = new Vector2(1.6f, 1.2f);
            Button(screen, "Icon", new(0, 1), new(100, 100), new(100, -100)).OnClick.AddListener(() => n++);
        });
        Assert.Single(Game.Scene.Ui.WorldCanvases);
        // a world canvas takes the pointer only through an enabled raycaster
        UiDriver.Click("Icon");
        Assert.Equal(0, n);
        var raycaster = screen.AddComponent<GraphicRaycaster>();
        Assert.True(UiDriver.Click("Icon"));
        Assert.Equal(1, n);
        // The icon covers 100 to 200 from the left and from the top, so its centre is (150, 150)
        // in canvas pixels, with Y counted downward. Counted from the bottom, Y would be 450.
        Assert.Equal(150f, Game.Scene.Ui.Pointer.CanvasPosition.X, 2);
        Assert.Equal(150f, Game.Scene.Ui.Pointer.CanvasPosition.Y, 2);

        raycaster.Enabled = false;
        UiDriver.Click("Icon");
        Assert.Equal(1, n);
    }

    [Fact]
    public void A_virtual_button_holds_its_named_button_while_pressed()
    {
        Build(s => Panel(Canvas(s), "Jump", new(1, 0), new(120, 120), new(-100, 100)).AddComponent<VirtualButton>().ButtonName = "jump");
        // The window point is taken from the laid-out panel, so the test does not depend on where
        // the anchor places it.
        Input.MousePosition = UiDriver.WindowPoint(UiDriver.Find("Jump")!);
        Input.SetMouseButton(0, true);
        UiDriver.Step(2);
        Assert.True(VirtualInput.GetButton("jump"));
        Input.SetMouseButton(0, false);
        UiDriver.Step();
        Assert.False(VirtualInput.GetButton("jump"));
    }

    [Fact]
    public void A_virtual_joystick_writes_its_axes_while_dragged_and_centres_on_release()
    {
        VirtualJoystick stick = null!;
        Build(s =>
        {
            stick = Panel(Canvas(s), "Stick", new(0, 0), new(200, 200), new(200, 200)).AddComponent<VirtualJoystick>();
            stick.Radius = 80;
        });
        var centre = UiDriver.WindowPoint(stick.SceneObject);
        Input.MousePosition = centre;
        Input.SetMouseButton(0, true);
        UiDriver.Step();
        UiDriver.MoveTo(centre + new Vector2(40, 0));
        // 200 pixels is 2.5 times the radius of 80, so the axis has to stop at 1.
        UiDriver.MoveTo(centre + new Vector2(200, 0));
        Assert.Equal((1f, 0f), (VirtualInput.GetAxis("Horizontal"), VirtualInput.GetAxis("Vertical")));
        // Window Y grows downward, so -40 is a push upward and gives 40 / 80 = 0.5. The offset
        // counts from the centre, not from the previous point.
        UiDriver.MoveTo(centre + new Vector2(0, -40));
        Assert.Equal(0.5f, VirtualInput.GetAxis("Vertical"), 3);
        Input.SetMouseButton(0, false);
        UiDriver.Step();
        Assert.Equal(0f, VirtualInput.GetAxis("Vertical"));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        int after = 0;
        Build(s =>
        {
            var b = Button(Canvas(s), "B", new(0.5f), new(100, 100));
            b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
            // Added after the throwing listener, so it runs only if each listener is guarded by
            // itself and not the click as a whole.
            b.OnClick.AddListener(() => after++);
        });
        UiDriver.Click("B");
        Assert.Equal(1, after);
        Assert.Contains(Quillmere.Engine.Log.Errors, e => e.Contains("boom"));
    }
}
