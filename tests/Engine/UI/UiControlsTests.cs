/*
 * Drives input fields, sliders, switches, toggles, dropdowns and scroll views with simulated keys,
 * clicks, drags and the wheel. A test builds its controls in Build, captures them in locals, sends
 * input through UiDriver and then checks the control's value, the events raised and, in places,
 * what is drawn. Click positions are screen pixels with y growing downwards, in a window whose
 * centre is (960, 540), while the positions given to the builders are offsets from an anchor with
 * y growing upwards. Many asserts count events as well as values, so a control that raises one
 * twice fails too.
 */
using System.Numerics;
using Quillmere.Engine;
using static Quillmere.Tests.Engine.UI.UiBuild;

namespace Quillmere.Tests.Engine.UI;

using Text = Quillmere.Engine.Text;

public sealed class UiControlsTests : UiTest
{
    [Fact]
    public void An_input_field_with_a_limit_of_12_refuses_the_13th_character()
    {
        InputField f = null!;
        var changes = new List<string>();
        Build(s => f = Field(Canvas(s), "Name", Vector2.Zero));
        f.CharacterLimit = 12;
        f.OnValueChanged.AddListener(changes.Add);

        // These are 13 characters with the space, so the final f is refused and the rest stays.
        UiDriver.Type(f, "Quillmere Caf");
        Assert.Equal("Quillmere Ca", f.Text);
        UiDriver.Type(f, "é");
        Assert.Equal("Quillmere Ca", f.Text);
        Assert.Equal("Quillmere Ca", UiDriver.ReadText(f.TextComponent!));
        // One Type call reports one change however many letters it brings, and the refused letter
        // reports none.
        Assert.Single(changes);

        // a paste is cut at the limit too, after a backspace made room for one
        UiDriver.PressKey(Key.Backspace);
        // The backspace left 11 characters, so of the pasted text just the f fits and the cut
        // comes before the line break is reached.
        Clipboard.SetText("fé\nXYZ");
        UiDriver.PressKey(Key.V, control: true);
        Assert.Equal("Quillmere Cf", f.Text);
    }

    [Fact]
    public void A_password_field_shows_masks_but_keeps_the_text_and_will_not_copy_it()
    {
        InputField f = null!;
        Build(s => f = Field(Canvas(s), "Pass", Vector2.Zero));
        f.ContentType = ContentType.Password;
        UiDriver.Type(f, "s3cr€t");
        Assert.Equal("s3cr€t", f.Text);
        Assert.Equal("******", UiDriver.ReadText(f.TextComponent!));
        // A known text on the clipboard makes a refused copy visible: if Ctrl+C wrote anything,
        // real text or masks, it would be gone.
        Clipboard.SetText("before");
        UiDriver.PressKey(Key.A, control: true);
        UiDriver.PressKey(Key.C, control: true);
        Assert.Equal("before", Clipboard.GetText());
    }

    /// <summary>
    /// A minus is kept at the front and dropped later on, a second decimal point is dropped, and so
    /// are letters. Standard text keeps its markup, and the display shows it letter by letter.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a3-4", "-1234")]
    [InlineData(ContentType.DecimalNumber, "3.1.4x", "3.14")]
    [InlineData(ContentType.Standard, "<color=red>hi</color>", "<color=red>hi</color>")]
    public void Content_types_filter_what_is_typed_and_typed_markup_stays_literal(ContentType type, string typed, string expected)
    {
        InputField f = null!;
        Build(s => f = Field(Canvas(s), "F", Vector2.Zero));
        f.ContentType = type;
        UiDriver.Type(f, typed);
        Assert.Equal(expected, f.Text);
        Assert.Equal(expected, f.TextComponent!.DisplayedText);
    }

    [Fact]
    public void Editing_keys_move_the_caret_and_enter_submits_while_tab_moves_on()
    {
        InputField a = null!, b = null!;
        var submitted = new List<string>();
        var ended = new List<string>();
        Build(s =>
        {
            var c = Canvas(s);
            a = Field(c, "A", new(0, 100));
            b = Field(c, "B", new(0, -100));
        });
        a.OnSubmit.AddListener(submitted.Add);
        a.OnEndEdit.AddListener(ended.Add);

        UiDriver.Type(a, "helo");
        // The caret now sits before the o, and typing into a field that already has focus inserts
        // there: helo becomes hello. Home and Delete then take off the h.
        UiDriver.PressKey(Key.Left);
        UiDriver.Type(a, "l");
        UiDriver.PressKey(Key.Home);
        UiDriver.PressKey(Key.Delete);
        Assert.Equal("ello", a.Text);
        UiDriver.PressKey(Key.End);
        UiDriver.PressKey(Key.Left, shift: true);
        UiDriver.PressKey(Key.Left, shift: true);
        Assert.Equal("lo", a.SelectedText);
        // Typing replaces the selected lo, so ello becomes el! and not ello!.
        UiDriver.Type(a, "!");
        Assert.Equal("el!", a.Text);

        // a press at the left edge of the text puts the caret before the first letter
        var left = a.TextComponent!.RectTransform.ScreenRect;
        // One pixel inside the edge, so the press surely hits the text box yet lies nearer to the
        // front of the first letter than to its far side.
        UiDriver.ClickAt(new Vector2(left.X + 1, left.Center.Y));
        Assert.Equal(0, a.CaretPosition);

        UiDriver.PressKey(Key.Tab);
        Assert.True(b.IsFocused);
        Assert.Equal(new[] { "el!" }, ended);
        // B is the last field, so Tab wraps round to A.
        UiDriver.PressKey(Key.Tab);
        Assert.True(a.IsFocused);
        UiDriver.PressKey(Key.Enter);
        Assert.False(a.IsFocused);
        Assert.Equal(new[] { "el!" }, submitted);

        // typing with nothing focused goes nowhere; a read-only field is rewritten from code only
        UiDriver.Step();
        // Goes in as raw input, because UiDriver.Type would name a field to type into.
        Input.Type("x");
        UiDriver.Step();
        a.ReadOnly = true;
        UiDriver.Type(a, "y");
        a.Text = "from code";
        // Setting Text from code works on a read-only field, and the last text reported by
        // OnEndEdit is still the typed one.
        Assert.Equal(("from code", "el!"), (a.Text, ended.Last()));
    }

    /// <summary>
    /// Both ways out must behave alike: Escape keeps what was typed and does not restore the old
    /// text, and editing ends with a single event.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_elsewhere_or_escape_ends_editing_and_keeps_the_text(bool escape)
    {
        InputField f = null!;
        int ended = 0;
        Build(s => f = Field(Canvas(s), "F", Vector2.Zero));
        f.OnEndEdit.AddListener(_ => ended++);
        UiDriver.Click(f);
        Assert.True(f.IsFocused);
        UiDriver.Type(f, "Ada");
        if (escape) UiDriver.PressKey(Key.Escape);
        else UiDriver.ClickAt(new Vector2(50, 50));
        Assert.False(f.IsFocused);
        Assert.Equal(1, ended);
        Assert.Equal("Ada", f.Text);
    }

    /// <summary>
    /// With whole numbers on, 3.6 goes up to 4, but 2.5 goes to 2, because a half goes to the even
    /// neighbour, as MathF.Round does by default. Values outside the range stop at its ends: 12
    /// becomes 10 and -2 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, true, 12f, 10f)]
    [InlineData(0f, 10f, false, -2f, 0f)]
    [InlineData(0f, 10f, false, 3.6f, 3.6f)]
    [InlineData(1f, 5f, true, 2.5f, 2f)]
    public void A_slider_clamps_and_rounds_to_whole_numbers(float min, float max, bool whole, float set, float expected)
    {
        Slider sl = null!;
        Build(s => sl = Panel(Canvas(s), "S", new(0.5f), new(400, 30)).AddComponent<Slider>());
        sl.Min = min;
        sl.Max = max;
        sl.WholeNumbers = whole;
        // The range and the rounding are set beforehand, so this assignment has to pass through
        // both.
        sl.Value = set;
        Assert.Equal(expected, sl.Value, 4);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_the_arrow_keys_and_moves_its_fill()
    {
        Slider sl = null!;
        RectTransform fill = null!;
        var values = new List<float>();
        Build(s =>
        {
            var track = Panel(Canvas(s), "Volume", new(0.5f), new(400, 30));
            sl = track.AddComponent<Slider>();
            fill = Panel(track, "Fill", new(0.5f), new(0, 0)).RectTransform;
            fill.Stretch();
            sl.FillRect = fill;
            sl.Max = 100;
            sl.WholeNumbers = true;
        });
        sl.OnValueChanged.AddListener(values.Add);
        // The track is 400 px wide and centred, so it spans x 760 to 1160, and 1060 is 300 / 400 =
        // 0.75 of the way.
        UiDriver.ClickAt(new Vector2(960 + 100, 540));
        Assert.Equal(75f, sl.Value);
        // The fill shows the value through its right anchor, so it scales with the track without a
        // size in pixels.
        Assert.Equal(new Vector2(0.75f, 1), fill.AnchorMax);
        UiDriver.PressKey(Key.Right);
        // The drag ends at x 700, left of the track's start at 760, so the value stops at 0. How
        // many values come in between depends on the drag, so just the first two and the last are
        // checked.
        UiDriver.DragBetween(new Vector2(960, 540), new Vector2(700, 540));
        Assert.Equal(0f, sl.Value);
        Assert.Equal(new[] { 75f, 76f }, values.Take(2));
        Assert.Equal(0f, values.Last());
    }

    [Fact]
    public void An_on_off_switch_with_a_saved_state_raises_its_event_at_start_and_writes_its_key_on_toggle()
    {
        // The key is the switch number followed by Switch. It has to be written before Build,
        // since the switch reads it as it starts.
        SaveStore.SetInt("7Switch", 0);
        var events = new List<string>();
        OnOffSwitch kept = null!, plain = null!;
        Build(s =>
        {
            var c = Canvas(s);
            kept = Panel(c, "Family", new(0.5f), new(80, 40), new(0, 100)).AddComponent<OnOffSwitch>();
            kept.SwitchNumber = 7;
            kept.SaveState = true;
            // The saved 0 must win over this value; the switch below has no saved state and keeps
            // its own.
            kept.IsOn = true;
            kept.OnEvent.AddListener(() => events.Add("kept on"));
            kept.OffEvent.AddListener(() => events.Add("kept off"));
            plain = Panel(c, "Stats", new(0.5f), new(80, 40), new(0, -100)).AddComponent<OnOffSwitch>();
            plain.SwitchNumber = 8;
            plain.IsOn = true;
            plain.OnEvent.AddListener(() => events.Add("plain on"));
            plain.OffEvent.AddListener(() => events.Add("plain off"));
        });
        // Number, state and listeners are set after the component is added, so the starting events
        // are checked once a frame has run.
        UiDriver.Step();
        Assert.Equal(new[] { "kept off", "plain on" }, events);
        Assert.False(kept.IsOn);

        UiDriver.Click(kept);
        Assert.Equal(1, SaveStore.GetInt("7Switch"));
        Assert.Equal("kept on", events.Last());

        UiDriver.Click(plain);
        Assert.False(SaveStore.HasKey("8Switch"));
        Assert.Equal("plain off", events.Last());

        int count = events.Count;
        // Changes the state alone: the event count stays the same, and the stored 1 stays although
        // the switch is now off.
        kept.SetWithoutNotify(false);
        Assert.Equal((count, false, 1), (events.Count, kept.IsOn, SaveStore.GetInt("7Switch")));
    }

    [Fact]
    public void Toggles_in_a_group_turn_each_other_off()
    {
        Toggle a = null!, b = null!;
        Build(s =>
        {
            var c = Canvas(s);
            var g = c.AddComponent<ToggleGroup>();
            a = Panel(c, "A", new(0.5f), new(40, 40), new(-100, 0)).AddComponent<Toggle>();
            b = Panel(c, "B", new(0.5f), new(40, 40), new(100, 0)).AddComponent<Toggle>();
            // B starts off, so the click below has to turn it on as well as leave A off.
            b.IsOn = false;
            a.Group = g;
            b.Group = g;
        });
        UiDriver.Click(b);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // A second click on the toggle that is on does not turn it off, so the group keeps one
        // choice.
        UiDriver.Click(b);
        Assert.True(b.IsOn);
    }

    [Fact]
    public void A_dropdown_opens_its_list_over_other_controls_and_choosing_sets_the_value()
    {
        Dropdown d = null!;
        int behind = 0;
        var chosen = new List<int>();
        Build(s =>
        {
            var c = Canvas(s);
            var box = Panel(c, "Language", new(0.5f), new(300, 40), new(0, 100));
            d = box.AddComponent<Dropdown>();
            d.CaptionText = Rect(box, "Caption", new(0.5f), new(300, 40)).AddComponent<Text>();
            d.AddOptions(["English", "French", "German"]);
            // Covers y 490 to 790, so the click on the third row, at y 540, falls on this button
            // as well. The open list has to take that click, which is why behind must stay 0.
            Button(c, "Behind", new(0.5f), new(300, 300), new(0, -100)).OnClick.AddListener(() => behind++);
        });
        d.OnValueChanged.AddListener(chosen.Add);

        UiDriver.Click(d);
        Assert.True(d.IsExpanded);
        // rows of 40 px under the caption box (which spans y 400..440)
        UiDriver.ClickAt(new Vector2(960, 440 + 40 * 2 + 20));
        // Options are numbered from 0, so 2 is German.
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("German", d.CaptionText!.Value);
        Assert.False(d.IsExpanded);
        Assert.Equal(0, behind);

        // a press outside closes the list without a choice and without reaching what lies under it
        UiDriver.Click(d);
        UiDriver.ClickAt(new Vector2(960, 900));
        Assert.False(d.IsExpanded);
        Assert.Equal(new[] { 2 }, chosen);
    }

    [Fact]
    public void A_scroll_view_clips_its_content_and_scrolls_by_the_wheel_within_its_ends()
    {
        ScrollRect sr = null!;
        RectTransform content = null!;
        var clicked = new List<int>();
        Build(s =>
        {
            var view = Panel(Canvas(s), "Mail", new(0.5f), new(400, 300));
            sr = view.AddComponent<ScrollRect>();
            content = Rect(view, "Content", new(0.5f, 1), new(400, 0));
            // Anchors and pivot on the top edge make AnchoredPosition.Y the distance scrolled: 0
            // at the top and growing as the content moves up. The width comes from the anchors and
            // the height from the fitter, ten rows of 100 px making 1000.
            content.AnchorMin = new(0, 1);
            content.AnchorMax = new(1, 1);
            content.Pivot = new(0.5f, 1);
            content.SizeDelta = new(0, 0);
            var layout = content.AddComponent<VerticalLayoutGroup>();
            layout.ChildControlWidth = layout.ChildForceExpandWidth = true;
            content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            for (int i = 0; i < 10; i++)
            {
                // A for loop has one variable that its lambdas share; without this copy each row
                // would report 10.
                int k = i;
                Button(content, "Row" + i, new(0.5f), new(400, 100)).OnClick.AddListener(() => clicked.Add(k));
            }
            sr.Content = content;
        });
        var canvas = sr.RectTransform.Canvas!;
        var list = canvas.BuildDrawList().Commands;
        // The view has no Mask, so the clip comes from the ScrollRect. Single also fails if there
        // is a second one.
        var clip = list.Single(c => c.Kind == UiDrawKind.PushClip).Rect;
        Assert.Equal(new RectF(760, 390, 400, 300), clip);
        // Ending on the pop means the rows are all drawn while the clip is in force.
        Assert.Equal(UiDrawKind.PopClip, list[^1].Kind);
        Assert.Equal(1f, sr.VerticalNormalizedPosition);

        // row 3 lies below the viewport: a click there misses it
        UiDriver.ClickAt(new Vector2(960, 390 + 350));
        Assert.Empty(clicked);

        UiDriver.Scroll(sr.SceneObject, -2);
        // Two notches of the wheel move 80 px, 40 each. The click 10 px below the view's top then
        // lands at 90 px in the content, still in row 0.
        Assert.Equal(80f, content.AnchoredPosition.Y, 2);
        UiDriver.ClickAt(new Vector2(960, 390 + 10));
        Assert.Equal(new[] { 0 }, clicked);

        // 100 notches would be 4000 px, but the content stops at 1000 - 300 = 700. The normalised
        // position runs from 1 at the top to 0 at the bottom.
        UiDriver.Scroll(sr.SceneObject, -100);
        Assert.Equal(0f, sr.VerticalNormalizedPosition, 3);
        Assert.Equal(700f, content.AnchoredPosition.Y, 2);
        sr.ScrollToTop();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);

        // switched off, the wheel no longer scrolls it
        sr.Enabled = false;
        UiDriver.Scroll(sr.SceneObject, -2);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Dragging_a_scroll_list_scrolls_it_and_does_not_click_the_row()
    {
        ScrollRect sr = null!;
        RectTransform content = null!;
        int clicks = 0;
        Build(s =>
        {
            var view = Panel(Canvas(s), "List", new(0.5f), new(400, 300));
            sr = view.AddComponent<ScrollRect>();
            content = Rect(view, "Content", new(0.5f, 1), new(400, 1000));
            sr.Content = content;
            Button(content, "Row", new(0.5f), new(400, 1000)).OnClick.AddListener(() => clicks++);
        });
        // The press starts on the row's button and moves 150 px up. Once it counts as a drag,
        // letting go over the same button must not click it.
        UiDriver.DragBetween(new Vector2(960, 600), new Vector2(960, 450));
        Assert.Equal(150f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0, clicks);
    }
}
