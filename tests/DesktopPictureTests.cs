using System.Numerics;
using Quillmere.Desktop;
using Quillmere.Engine;

namespace Quillmere.Tests;

/// <summary>The pictures the host makes of image names, and the seat's look over the free pointer.</summary>
public class DesktopPictureTests
{
    [Theory]
    [InlineData("app_mail", "app_music")]
    [InlineData("wallpaper_1", "wallpaper_2")]
    [InlineData("icon_monitor", "monitorCanvasUi")]
    [InlineData("fruit_bomb2x", "fruit_bomb5x")]
    [InlineData("icon_mouse", "icon_mousepad")]
    public void Two_image_names_make_two_pictures(string a, string b)
    {
        var (pa, pb) = (PictureBook.Design(a), PictureBook.Design(b));
        Assert.NotEqual(pa, pb);
        // told apart by colour alone, not only by the glyph
        Assert.NotEqual(pa.Back, pb.Back);
    }

    [Theory]
    [InlineData("app_mail", 0xE158)]
    [InlineData("app_music", 0xE405)]
    [InlineData("app_fruitslot", 0xEB40)]
    [InlineData("icon_pccase", 0xE322)]
    [InlineData("computerCanvasUi", 0xE30A)]
    [InlineData("wallpaper_3", 0xE1BC)]
    [InlineData("icon_flowerpot", 0)]
    public void A_word_of_the_name_picks_its_glyph_and_the_initials_stand_in_without_the_icon_font(string name, int glyph)
    {
        var p = PictureBook.Design(name);
        Assert.Equal(glyph, p.Glyph);
        Assert.Equal(p.Initials, p.Mark(_ => false));
        Assert.NotEqual("", p.Initials);
        if (glyph != 0) Assert.Equal(char.ConvertFromUtf32(glyph), p.Mark(_ => true));
    }

    [Fact]
    public void One_name_makes_the_same_picture_at_every_start()
    {
        // the hash is the game's own, not the runtime's per-process one: these values hold in every process
        Assert.Equal(0x811C9DC5u, PictureBook.Hash(""));
        Assert.Equal(0xE40C292Cu, PictureBook.Hash("a"));
        var first = new PictureBook().Get("icon_keyboard");
        var again = new PictureBook().Get("icon_keyboard");
        Assert.Equal(first, again);
        Assert.Equal(PictureBook.Design("icon_keyboard"), first);
        Assert.Equal("K", first.Initials);
        Assert.Equal(PictureShape.Tile, first.Shape);
        Assert.Equal(PictureShape.Full, PictureBook.Design("wallpaper_desktop").Shape);
        Assert.Equal(PictureShape.Blank, PictureBook.Design("icon_empty").Shape);
    }

    [Fact]
    public void The_icon_font_has_every_glyph_a_picture_can_show()
    {
        var chain = FontChain.Choose(FontChain.FindFontFiles());
        // without the icon font (see the README) the pictures show initials; CI installs it
        if (!chain.Any(c => c.role == FontChain.Role.Icons)) return;
        var fonts = FontSet.Load(chain);
        Assert.True(fonts.HasIcons);
        foreach (int glyph in PictureBook.Glyphs)
            Assert.True(fonts.Covers(glyph), $"no glyph U+{glyph:X4} in the icon font");
        // text keeps its own fonts: a letter is not taken from the icon font
        Assert.True(fonts.Rasterize('A', 32).width > 0);
    }

    [Fact]
    public void Over_a_free_pointer_the_turn_button_feeds_only_the_engines_mouse_axes()
    {
        var delta = new Vector2(10, -4);
        foreach (var axis in KeyBindings.MouseAxes)
        {
            float turning = KeyBindings.EvaluateMouseAxis(axis, delta, captured: false, 1f / 60f, turning: true);
            float free = KeyBindings.EvaluateMouseAxis(axis, delta, captured: false, 1f / 60f);
            Assert.Equal(0f, free);
            float want = axis.Target == BindTarget.Engine && !axis.Rate ? (axis.Axis == MouseAxis.X ? 1f : 0.4f) : 0f;
            Assert.Equal(want, turning, 4);
        }
    }
}
