/*
 * Checks what the UI hands to its host for drawing: BuildDrawList turns a canvas into a flat list
 * of commands, and the tests compare kinds, rectangles, colours and text in it. A test builds a
 * scene, sets properties on the captured controls and builds the list again to see the change.
 * Order in the list is drawing order, so clips enclose what lies between their push and pop. The
 * later tests cover text: how markup is parsed, how the font is fitted and how tweens change it.
 * Rectangles are in pixels of a window centred on (960, 540).
 */
using System.Numerics;
using Quillmere.Engine;
using static Quillmere.Tests.Engine.UI.UiBuild;

namespace Quillmere.Tests.Engine.UI;

using Text = Quillmere.Engine.Text;

public sealed class UiDrawTests : UiTest
{
    [Fact]
    public void Canvases_draw_in_sorting_order_and_children_after_parents_with_group_alpha_applied()
    {
        Image back = null!, child = null!, hud = null!;
        Build(s =>
        {
            // Made first but with the higher order, so a list kept in creation order would put Hud
            // before Main.
            var hudCanvas = Canvas(s, "Hud", order: 10);
            hud = Panel(hudCanvas, "Bar", new(0.5f), new(100, 20));
            var main = Canvas(s, "Main", order: 0);
            back = Panel(main, "Back", new(0.5f), new(300, 300));
            back.Color = new Color(0, 0, 1, 0.8f);
            back.AddComponent<CanvasGroup>().Alpha = 0.5f;
            child = Panel(back, "Child", new(0.5f), new(100, 100));
        });
        var ui = Game.Scene.Ui;
        Assert.Equal(new[] { "Main", "Hud" }, ui.ScreenCanvases.Select(c => c.SceneObject.Name));
        var cmds = ui.ScreenCanvases[0].BuildDrawList().Commands;
        Assert.Equal(2, cmds.Count);
        // Colour alpha times group alpha: 0.8 * 0.5 = 0.4. The child has no group of its own, yet
        // takes the 0.5 from its parent's.
        Assert.Equal(0.4f, cmds[0].Color.a, 4);
        Assert.Equal(0.5f, cmds[1].Color.a, 4);
        Assert.Equal(new RectF(910, 490, 100, 100), cmds[1].Rect);

        // the version moves only when what is drawn changes
        var main = ui.ScreenCanvases[0];
        // Building again without a change must leave the version alone, and the new colour adds
        // exactly one, so a host can compare versions to skip redrawing.
        int v = main.Version;
        main.BuildDrawList();
        Assert.Equal(v, main.Version);
        child.Color = Color.red;
        main.BuildDrawList();
        Assert.Equal(v + 1, main.Version);
    }

    [Fact]
    public void A_mask_clips_its_subtree_and_may_hide_its_own_graphic_while_a_nested_canvas_draws_inside_its_root()
    {
        Image port = null!;
        Build(s =>
        {
            var root = Canvas(s);
            port = Panel(root, "Port", new(0.5f), new(200, 100));
            // The hidden graphic still clips: Port adds no rectangle of its own, just the push and
            // pop around Inside.
            port.AddComponent<Mask>().ShowMaskGraphic = false;
            Panel(port, "Inside", new(0.5f), new(50, 50));
            var nested = Rect(root, "Popup", new(0.5f), new(10, 10));
            nested.AddComponent<Canvas>();
            Panel(nested, "PopupBody", new(0.5f), new(30, 30));
        });
        var ui = Game.Scene.Ui;
        // The nested canvas is not listed beside its root; its body appears as the last command of
        // the root's list, after the pop, so the mask does not cut it.
        Assert.Single(ui.ScreenCanvases);
        var kinds = ui.ScreenCanvases[0].BuildDrawList().Commands.Select(c => c.Kind);
        Assert.Equal(new[] { UiDrawKind.PushClip, UiDrawKind.Rect, UiDrawKind.PopClip, UiDrawKind.Rect }, kinds);
    }

    /// <summary>
    /// The full bar is 200 by 100 px, from x 860 to 1060 and y 490 to 590. Half of it across is 100
    /// px, starting at 860 from the left or 960 from the right. A quarter of it upright is 25 px,
    /// from 565 at the bottom or 490 at the top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 860, 490, 100, 100)]
    [InlineData(FillMethod.Horizontal, 1, 960, 490, 100, 100)]
    [InlineData(FillMethod.Vertical, 0, 860, 565, 200, 25)]
    [InlineData(FillMethod.Vertical, 1, 860, 490, 200, 25)]
    public void A_plain_filled_bar_is_drawn_cut_to_its_fill(FillMethod fill, int origin, float x, float y, float w, float h)
    {
        Image bar = null!;
        Build(s => bar = Panel(Canvas(s), "Bar", new(0.5f), new(200, 100)));
        bar.FillMethod = fill;
        bar.FillOrigin = origin;
        bar.FillAmount = fill == FillMethod.Vertical ? 0.25f : 0.5f;
        // Without a sprite the cut is made here in the rectangle itself, so a host needs no fill
        // logic for plain bars.
        var cmd = bar.RectTransform.Canvas!.BuildDrawList().Commands.Single();
        Assert.Equal(UiDrawKind.Rect, cmd.Kind);
        Assert.Equal(new RectF(x, y, w, h), cmd.Rect);
    }

    [Fact]
    public void A_sprite_image_passes_its_fill_to_the_host_and_an_empty_fill_draws_nothing()
    {
        Image icon = null!;
        Build(s => icon = Panel(Canvas(s), "Icon", new(0.5f), new(64, 64)));
        icon.Sprite = "coin";
        icon.Type = ImageType.Filled;
        icon.FillMethod = FillMethod.Radial360;
        icon.FillAmount = 0.3f;
        var list = icon.RectTransform.Canvas!.BuildDrawList();
        var cmd = list.Commands.Single();
        // A sprite is not cut beforehand: the command carries the method and the amount, and the
        // host does the filling.
        Assert.Equal((UiDrawKind.Image, "coin", FillMethod.Radial360, 0.3f), (cmd.Kind, cmd.Sprite, cmd.Fill, cmd.FillAmount));
        icon.FillAmount = 0;
        Assert.Equal(0, icon.RectTransform.Canvas!.BuildDrawList().Count);
    }

    [Fact]
    public void Rich_text_becomes_colour_runs_and_escaped_text_stays_literal()
    {
        Text t = null!;
        Build(s => t = Rect(Canvas(s), "Log", new(0.5f), new(800, 100)).AddComponent<Text>());
        // Escape keeps the user's own markup from being parsed, so Bob's tags show as typed and
        // give no colour run.
        t.Value = "Paid <color=#FF0000>$12</color> to <b>" + RichText.Escape("<color=#00FF00>Bob & co</color>") + "</b>";
        Assert.Equal("Paid $12 to <color=#00FF00>Bob & co</color>", t.DisplayedText);
        var cmd = t.RectTransform.Canvas!.BuildDrawList().Commands.Single();
        // A run holds start, length and colour, counted in the stripped text: the amount starts
        // after the five characters of "Paid " and is three long. Bold adds no run.
        Assert.Equal(new[] { (5, 3, Color.red) }, cmd.Runs!);
        Assert.Equal(t.DisplayedText, cmd.Text);

        // with rich text off the markup is plain text
        t.RichText = false;
        t.Value = "<color=red>x</color>";
        Assert.Equal("<color=red>x</color>", t.DisplayedText);
        Assert.Null(t.RectTransform.Canvas!.BuildDrawList().Commands.Single().Runs);
    }

    /// <summary>
    /// A colour with five hex digits is not valid, so its opening tag stays visible while the
    /// closing tag is still dropped. A lone less-than sign is kept, an unclosed tag works to the
    /// end, and entities are decoded.
    /// </summary>
    [Theory]
    [InlineData("<color=#12345>bad</color>", "<color=#12345>bad")]
    [InlineData("a < b", "a < b")]
    [InlineData("<color=red>open", "open")]
    [InlineData("1 &lt; 2 &amp;&amp; x", "1 < 2 && x")]
    public void Malformed_markup_shows_as_text(string src, string shown) => Assert.Equal(shown, RichText.Strip(src));

    [Fact]
    public void Best_fit_shrinks_the_font_until_the_text_fits()
    {
        Text t = null!;
        Build(s => t = Rect(Canvas(s), "Title", new(0.5f), new(200, 40)).AddComponent<Text>());
        t.BestFit = true;
        t.MinSize = 8;
        t.MaxSize = 40;
        // With wrapping off a long text cannot spill onto a second line, so the width has to be
        // met by a smaller font.
        t.Wrap = false;
        t.Value = "Hi";
        // the headless measure's line is 1.2 em: 40 px of height hold a 33 px font
        Assert.Equal(33f, t.EffectiveFontSize);
        t.Value = "A much longer cafe name";
        float small = t.EffectiveFontSize;
        Assert.InRange(small, 8f, 16f);
        Assert.True(TextMeasure.Current.Measure(t.Value, small).X <= 200f);
    }

    [Fact]
    public void Ui_tweens_move_panels_fade_groups_and_type_text_in_without_breaking_markup()
    {
        RectTransform panel = null!;
        CanvasGroup group = null!;
        Text text = null!;
        Build(s =>
        {
            var c = Canvas(s);
            panel = Panel(c, "Window", new(0.5f), new(300, 200)).RectTransform;
            group = panel.AddComponent<CanvasGroup>();
            text = Rect(c, "Terminal", new(0.5f), new(600, 100)).AddComponent<Text>();
        });
        panel.TweenAnchorPos(new Vector2(0, -300), 0.5f).SetEase(Ease.Linear);
        group.TweenFade(0f, 0.5f).SetEase(Ease.Linear);
        text.TweenText("<color=#00FF00>ok</color> done", 1f, scramble: true);
        Game.Run(0.25f);
        // Half of each 0.5 s tween has run, so the panel is halfway to -300 and the group at half
        // alpha. The coarse rounding allows for small errors in the summed frame times.
        Assert.Equal(-150f, panel.AnchoredPosition.Y, 0);
        Assert.Equal(0.5f, group.Alpha, 1);
        // a quarter of "ok done": one letter shown, four scrambled ones running ahead of it
        var shown = text.DisplayedText;
        // Letters are counted without the markup, and 7 * 0.25 = 1.75 gives one finished letter.
        // The scrambled ones may be anything, so their number is checked but not their text.
        Assert.Equal(5, shown.Length);
        Assert.StartsWith("o", shown);
        Assert.DoesNotContain("<", shown);
        // Brings the total to 1.25 s, past the 1 s of the text tween, so the scrambled letters
        // must be gone.
        Game.Run(1f);
        Assert.Equal("ok done", text.DisplayedText);
        Assert.Equal(-300f, panel.AnchoredPosition.Y, 3);
        Assert.Equal(0f, group.Alpha);
    }
}
