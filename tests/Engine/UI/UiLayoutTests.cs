/*
 * Checks the numbers the UI layout yields for anchors, offsets, layout groups, content fitting and
 * scale. A test builds a small scene through Build, stores the RectTransforms it needs in locals
 * assigned inside the callback, and compares their rectangles with values worked out by hand.
 * ScreenRect is in window pixels with Y growing downward from the top, while anchored positions
 * and offsets have Y growing upward, so signs flip between set-up and assertion. Only the
 * window-size theory changes Screen; the other tests rely on a 1920 by 1080 window, where one
 * canvas unit is one pixel.
 */
using System.Numerics;
using Quillmere.Engine;
using static Quillmere.Tests.Engine.UI.UiBuild;

namespace Quillmere.Tests.Engine.UI;

using Text = Quillmere.Engine.Text;

public sealed class UiLayoutTests : UiTest
{
    /// <summary>
    /// Allows 0.05 pixel either way, because the canvas scale is a square root and leaves a
    /// rounding error at odd window sizes.
    /// </summary>
    static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.05f, expected + 0.05f);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    public void Stretched_and_corner_anchored_children_follow_the_window(int w, int h)
    {
        RectTransform stretched = null!, corner = null!, pivoted = null!;
        Build(s =>
        {
            var c = Canvas(s);
            stretched = Rect(c, "Stretched", new(0.5f), new(10, 10)).Stretch(left: 10, top: 20, right: 30, bottom: 40);
            corner = Rect(stretched, "Corner", new(1, 1), new(200, 100), new(-16, -8));
            pivoted = Rect(c, "Pivoted", new(0.5f), new(120, 60), new(50, 50));
            pivoted.Pivot = Vector2.Zero;
        });
        Screen.Width = w;
        Screen.Height = h;
        // The scene was built before the window size changed, so the canvases have to be laid out
        // again before any rectangle is read.
        Quillmere.Engine.Canvas.ForceUpdateCanvases();
        // The expected scale is the geometric mean of the two ratios to 1920 by 1080: 1 at that
        // size, 2/3 at 1280 by 720 and about 0.694 at 1000 by 1000.
        float s = MathF.Sqrt(w / 1920f * (h / 1080f));

        var r = stretched.ScreenRect;
        Near(10 * s, r.X); Near(20 * s, r.Y); Near(w - 40 * s, r.Width); Near(h - 60 * s, r.Height);

        var k = corner.ScreenRect;
        // The corner hangs from its parent's top right, and the parent already ends 30 units short
        // of the window, so the insets add up: at scale 1 the left edge is 1920 - 30 - 16 - 200 =
        // 1674.
        Near(w - 30 * s - 16 * s - 200 * s, k.X); Near(20 * s + 8 * s, k.Y); Near(200 * s, k.Width); Near(100 * s, k.Height);

        // pivot at its lower-left corner: the rect grows up and right from the anchored point
        var p = pivoted.ScreenRect;
        Near(w / 2f + 50 * s, p.X); Near(h / 2f - 50 * s - 60 * s, p.Y);
        Near(120, pivoted.Rect.Width);
    }

    [Fact]
    public void Offsets_and_size_delta_describe_the_same_rectangle()
    {
        RectTransform rt = null!;
        Build(s => rt = Rect(Canvas(s), "R", new(0.5f), new(100, 50), new(10, 0)));
        Assert.Equal(new Vector2(-40, -25), rt.OffsetMin);
        Assert.Equal(new Vector2(60, 25), rt.OffsetMax);
        // Only the right edge moves, from 60 to 160. The left edge stays at -40, so the width
        // becomes 200 and the centre (-40 + 160) / 2 = 60.
        rt.OffsetMax = new Vector2(160, 25);
        Assert.Equal(new Vector2(200, 50), rt.SizeDelta);
        Assert.Equal(new Vector2(60, 0), rt.AnchoredPosition);
    }

    [Fact]
    public void Vertical_layout_stacks_five_children_with_spacing_and_relays_when_switched_back_on()
    {
        VerticalLayoutGroup group = null!;
        var kids = new List<RectTransform>();
        Build(s =>
        {
            var panel = Rect(Canvas(s), "List", new(0, 1), new(300, 600));
            group = panel.AddComponent<VerticalLayoutGroup>();
            group.Padding = new RectOffset(10, 10, 12, 0);
            group.Spacing = 8;
            group.ChildControlWidth = true;
            group.ChildForceExpandWidth = true;
            for (int i = 0; i < 5; i++) kids.Add(Rect(panel, "Item" + i, new(0.5f), new(50, 40)));
        });

        // Each item starts one height plus one gap below the last, 40 + 8 = 48, so the fifth sits
        // at 204. Width is 300 less both paddings; height stays the item's own 40, since the group
        // is told to control width only.
        for (int i = 0; i < 5; i++)
        {
            var r = kids[i].ScreenRect;
            Assert.Equal(10f, r.X, 3);
            Assert.Equal(12f + i * 48f, r.Y, 3);
            Assert.Equal(280f, r.Width, 3);
            Assert.Equal(40f, r.Height, 3);
        }

        // While the group is off, a new sibling order must not move anything; switching it on has
        // to lay the children out again without another change to trigger it.
        group.Enabled = false;
        kids[0].SetAsLastSibling();
        Assert.Equal(12f, kids[0].ScreenRect.Y, 3);
        group.Enabled = true;
        Assert.Equal(12f + 4 * 48f, kids[0].ScreenRect.Y, 3);
        Assert.Equal(12f, kids[1].ScreenRect.Y, 3);
    }

    [Fact]
    public void Horizontal_layout_shares_spare_room_by_flexible_size_and_centres_the_row()
    {
        RectTransform a = null!, b = null!, row = null!;
        HorizontalLayoutGroup group = null!;
        Build(s =>
        {
            row = Rect(Canvas(s), "Row", new(0, 1), new(500, 100));
            group = row.AddComponent<HorizontalLayoutGroup>();
            group.ChildControlWidth = true;
            group.ChildControlHeight = true;
            group.Spacing = 20;
            group.ChildAlignment = TextAnchor.MiddleCenter;
            a = Rect(row, "A", new(0.5f), new(10, 10));
            var le = a.AddComponent<LayoutElement>();
            le.PreferredWidth = 100; le.PreferredHeight = 30;
            b = Rect(row, "B", new(0.5f), new(10, 10));
            var le2 = b.AddComponent<LayoutElement>();
            le2.PreferredWidth = 100; le2.FlexibleWidth = 1; le2.PreferredHeight = 30;
        });
        // Preferred widths and the gap take 100 + 20 + 100 = 220 of 500. The spare 280 all goes to
        // B, the only child with a flexible width, which makes it 380 wide.
        Assert.Equal(100f, a.ScreenRect.Width, 3);
        Assert.Equal(380f, b.ScreenRect.Width, 3);
        Assert.Equal(120f, b.ScreenRect.X, 3);
        // not flexible in height: preferred height, centred vertically
        Assert.Equal(35f, a.ScreenRect.Y, 3);

        b.GetComponent<LayoutElement>()!.FlexibleWidth = -1;
        // the block is centred when nothing is flexible: 500 - (100 + 20 + 100) = 280 spare
        Assert.Equal(140f, a.ScreenRect.X, 3);
    }

    [Fact]
    public void Grid_fills_rows_and_a_fitter_sizes_the_content_to_it()
    {
        RectTransform content = null!;
        var cells = new List<RectTransform>();
        Build(s =>
        {
            content = Rect(Canvas(s), "Content", new(0, 1), new(330, 0));
            var grid = content.AddComponent<GridLayoutGroup>();
            grid.CellSize = new(100, 50);
            grid.Spacing = new(10, 5);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 3;
            var fit = content.AddComponent<ContentSizeFitter>();
            fit.VerticalFit = FitMode.PreferredSize;
            for (int i = 0; i < 7; i++) cells.Add(Rect(content, "Cell" + i, new(0.5f), new(1, 1)));
        });
        // Seven cells in three columns make three rows. Cell 6 opens the third row, at 2 * (50 +
        // 5) = 110, and its own 1 by 1 size is replaced by the cell size.
        Assert.Equal(new RectF(110, 0, 100, 50), cells[1].ScreenRect);
        Assert.Equal(new RectF(0, 110, 100, 50), cells[6].ScreenRect);
        Assert.Equal(50f * 3 + 5 * 2, content.ScreenRect.Height, 3);
    }

    [Fact]
    public void A_fitted_text_grows_with_its_wrapped_lines()
    {
        Text text = null!;
        Build(s =>
        {
            var rt = Rect(Canvas(s), "Note", new(0, 1), new(200, 10));
            text = rt.AddComponent<Text>();
            text.FontSize = 20;
            rt.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        });
        text.Value = "one";
        float oneLine = text.RectTransform.ScreenRect.Height;
        text.Value = "one two three four five six seven eight nine ten";
        Assert.True(text.RectTransform.ScreenRect.Height >= oneLine * 3);
        // The value holds no line break, so one found in the drawn text was put there by wrapping
        // at the width of 200.
        Assert.Contains('\n', text.RectTransform.Canvas!.BuildDrawList().Commands.Single(c => c.Kind == UiDrawKind.Text).Text!);
    }

    [Fact]
    public void Scale_on_the_transform_scales_the_drawn_rectangle_about_the_pivot()
    {
        RectTransform panel = null!;
        Build(s => panel = Rect(Canvas(s), "Panel", new(0.5f), new(400, 200)));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(new RectF(860, 490, 200, 100), panel.ScreenRect);
        // A zero scale must give a width of exactly 0; NaN from a division by the scale would fail
        // here.
        panel.Transform.LocalScale = Vector3.Zero;
        Assert.Equal(0f, panel.ScreenRect.Width);
    }
}
