/*
 * Checks the HUD's notices, prompts and looked-at icon, and also window dragging and button hover,
 * on the scene from HudGame. Notices close by a timer, while prompts and the icon stay until they
 * are closed. Most tests open a part, run the game to either side of an expected moment and read
 * the part's scale, where 0 is hidden. The drag and hover tests build their own objects on the
 * HUD's canvas and call the pointer handlers directly.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

using Text = Quillmere.Engine.Text;

public sealed class HudNoticeTests : IDisposable
{
    readonly HudGame g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// X stands for the whole scale; a missing transform throws and so fails the test.
    /// </summary>
    static float Scale(Transform? t) => t!.LocalScale.X;

    /// <summary>
    /// For a 2 s notice: fully open at 0.5 s, closing from 2.5 s, gone at 3 s. The checks at 0.55,
    /// 2.4, 2.6 and 3.1 s lie around those moments.
    /// </summary>
    [Fact]
    public void Notice_scales_in_over_half_a_second_and_closes_its_seconds_plus_half_a_second_later()
    {
        var header = g.Hud.header;
        header.OpenHeaderInfo("Insufficient balance!", 2f);
        Assert.Equal("Insufficient balance!", header.headerTxt!.Value);
        g.Run(0.25f);
        float half = Scale(header.headerObj);
        // The upper limit is above 1, so an easing that overshoots its target passes too.
        Assert.InRange(half, 0.05f, 1.2f);
        g.Run(0.3f);
        Assert.Equal(1f, Scale(header.headerObj), 3);
        g.Run(1.85f); // 2.4 s
        Assert.Equal(1f, Scale(header.headerObj), 3);
        // The wait is a pending call found by method name, and it stops being pending once it
        // fires.
        Assert.True(header.IsInvoking(nameof(HeaderInfoManager.CloseHeaderInfo)));
        g.Run(0.2f); // 2.6 s: closing
        Assert.False(header.IsInvoking(nameof(HeaderInfoManager.CloseHeaderInfo)));
        Assert.NotEqual(1f, Scale(header.headerObj), 3);
        g.Run(0.5f);
        Assert.Equal(0f, Scale(header.headerObj), 3);
    }

    /// <summary>
    /// The second notice opens at 1 s, so it closes at 3.5 s. If the first one's timer were left
    /// running, it would close the panel at 2.5 s, before the check at 3.4 s.
    /// </summary>
    [Fact]
    public void A_new_notice_replaces_the_text_at_once_and_restarts_the_wait()
    {
        var header = g.Hud.header;
        header.OpenHeaderInfo("first", 2f);
        g.Run(1f);
        header.OpenHeaderInfo("second", 2f);
        Assert.Equal("second", header.headerTxt!.Value);
        g.Run(2.4f); // 3.4 s after the first: the first's close time has long passed
        Assert.Equal(1f, Scale(header.headerObj), 3);
        g.Run(0.2f); // 2.6 s after the second
        Assert.NotEqual(1f, Scale(header.headerObj), 3);
        g.Run(0.5f);
        Assert.Equal(0f, Scale(header.headerObj), 3);
    }

    /// <summary>
    /// The text is set at once even in the pause, but scaling and the closing timer both wait for
    /// game time. Counted from the end of the pause, the notice is open at 1 s and gone by 3.1 s,
    /// just after its 2 s plus two half seconds.
    /// </summary>
    [Fact]
    public void A_notice_asked_for_while_paused_shows_and_closes_only_in_play_time()
    {
        var middle = g.Hud.middle;
        GameTime.TimeScale = 0f;
        middle.OpenMiddleInfo("Hands up!", 2f);
        g.Run(5f);
        Assert.Equal(0f, Scale(middle.headerObj), 3);
        Assert.Equal("Hands up!", middle.headerTxt!.Value);
        GameTime.TimeScale = 1f;
        g.Run(1f);
        Assert.Equal(1f, Scale(middle.headerObj), 3);
        g.Run(2.1f);
        Assert.Equal(0f, Scale(middle.headerObj), 3);
    }

    [Fact]
    public void Prompts_open_to_their_size_and_stay_until_closed()
    {
        var bottom = g.Hud.bottom;
        bottom.OpenBottomInfo("E", "Open the door");
        bottom.OpenBottomInfo2("F", "Take the mop");
        // Far longer than a notice would last, to show that prompts have no closing timer.
        g.Run(10f);
        Assert.Equal(1.2f, Scale(bottom.bottomInfo), 3);
        Assert.Equal(1.2f, Scale(bottom.midInfo), 3);
        Assert.Equal("Open the door", bottom.bottomInfoTxt!.Value);
        Assert.Equal("Take the mop", bottom.midInfoTxt!.Value);
        bottom.CloseBottomInfo();
        // Halfway through a closing of 0.2 s, 1.2 has dropped to 0.6; it is compared to one
        // decimal only.
        g.Run(0.1f);
        Assert.Equal(0.6f, Scale(bottom.bottomInfo), 1); // linear
        g.Run(0.15f);
        Assert.Equal(0f, Scale(bottom.bottomInfo), 3);
        // Closing one prompt must not touch the other.
        Assert.Equal(1.2f, Scale(bottom.midInfo), 3);
        // each prompt shows its key
        Assert.Equal("E", bottom.bottomInfo!.Find("Key")!.Find("Label")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal("F", bottom.midInfo!.Find("Key")!.Find("Label")!.SceneObject.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// isGroup decides whether the first value is looked up as a group or as a tag, so "garagedoor"
    /// has a picture only as a tag. For "openableitem" the tag is not enough and the shown name
    /// decides: the microwave has a picture, the wardrobe none.
    /// </summary>
    [Theory]
    [InlineData("Computer Case", "", true, "computerCaseCanvasUi")]
    [InlineData("VRTable", "", true, "deskCanvasUi")]
    [InlineData("disc", "", true, "cdIcon")]
    [InlineData("elevatorstopbutton", "", false, "buttonPressCanvasUi")]
    [InlineData("openableitem", "Microwave Oven", false, "microwaveCanvasUi")]
    [InlineData("openableitem", "Wardrobe", false, "")]
    [InlineData("garagedoor", "", false, "garageDoorCanvasUi")]
    [InlineData("Coffeejug", "", true, "coffeeJugCanvasUi")]
    [InlineData("lamps", "", true, "lightCanvasUi")]
    // a group name taken as a tag and the other way round are both unknown
    [InlineData("Monitor", "", false, "")]
    [InlineData("garagedoor", "", true, "")]
    public void Icon_picture_comes_from_the_group_or_the_tag(string tag, string shownName, bool isGroup, string sprite)
    {
        var icon = g.Hud.icon;
        icon.OpenIcon(tag, shownName, isGroup);
        Assert.Equal(sprite, icon.iconImg!.Sprite);
        // the empty picture draws nothing at all, not a blank square
        Assert.Equal(sprite.Length > 0, icon.iconImg.Enabled);
        Assert.True(icon.iconShowerActive);
        g.Run(0.3f);
        Assert.Equal(1f, icon.iconObj!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Icon_opens_once_per_tag_until_closed()
    {
        var icon = g.Hud.icon;
        icon.OpenIcon("bed", "Bed", false);
        g.Run(0.3f);
        // The opening has finished by now, so a tween seen after the next call could only come
        // from that call.
        Assert.False(Tween.IsTweening(icon.iconObj!.Transform));
        icon.OpenIcon("bed", "Bed", false);
        Assert.False(Tween.IsTweening(icon.iconObj.Transform));
        // Closing clears currentTag, which is what lets the same tag open the icon again below.
        icon.CloseIcon();
        Assert.Equal("", icon.currentTag);
        g.Run(0.3f);
        Assert.Equal(0f, icon.iconObj.Transform.LocalScale.X, 3);
        icon.CloseIcon(); // closing a closed icon does nothing
        Assert.False(Tween.IsTweening(icon.iconObj.Transform));
        icon.OpenIcon("bed", "Bed", false);
        Assert.True(Tween.IsTweening(icon.iconObj.Transform));
    }

    /// <summary>
    /// The range is -75 to 75 across but -15 to 20 in height. Y changes sign, since anchored
    /// positions grow upwards. The last case stays inside the range: 12 and -6 pixels times a frame
    /// of 1/60 s give 0.2 and 0.1.
    /// </summary>
    [Theory]
    // far left and up (window pixels grow downwards), far right and down, a small move by a frame's share
    [InlineData(-100000f, -100000f, -75f, 20f)]
    [InlineData(100000f, 100000f, 75f, -15f)]
    [InlineData(12f, -6f, 0.2f, 0.1f)]
    public void A_dragged_header_stays_in_its_range(float dx, float dy, float x, float y)
    {
        var panel = new SceneObject("Window", g.Game.Scene, g.Hud.canvas.Transform).AddComponent<RectTransform>();
        var header = panel.AddComponent<Header>();
        header.headerTransform = panel;
        // A speed of 1 leaves the frame time as the only factor between pointer pixels and
        // movement.
        header.dragSpeed = 1f;
        g.Game.Step();
        header.OnDrag(new PointerEventData { Delta = new Vector2(dx, dy) });
        var p = panel.AnchoredPosition;
        Assert.Equal(x, p.X, 1);
        Assert.Equal(y, p.Y, 1);
    }

    /// <summary>
    /// With checkButtonStatus set, entering a button that can't be pressed is ignored, so leaving
    /// it has no glow to fade. Once it is pressable, the glow rises to 0.7 and returns to 0, each
    /// within 0.6 s.
    /// </summary>
    [Fact]
    public void Button_hover_lights_only_a_pressable_button()
    {
        var o = new SceneObject("Hovered", g.Game.Scene, g.Hud.canvas.Transform);
        o.AddComponent<RectTransform>();
        var bg = o.AddComponent<Image>();
        bg.Alpha = 0f;
        var button = o.AddComponent<Button>();
        var hover = o.AddComponent<ButtonHover>();
        hover.bg = bg;
        hover.checkButtonStatus = true;
        g.Game.Step();
        button.Interactable = false;
        hover.OnPointerEnter(new PointerEventData());
        g.Run(0.6f);
        Assert.False(hover.pointerOn);
        Assert.Equal(0f, bg.Alpha, 3);
        hover.OnPointerExit(new PointerEventData());
        // Checked without running time, because a fade wrongly started by the exit would already
        // be tweening here.
        Assert.False(Tween.IsTweening(bg));

        button.Interactable = true;
        hover.OnPointerEnter(new PointerEventData());
        g.Run(0.6f);
        Assert.True(hover.pointerOn);
        Assert.Equal(0.7f, bg.Alpha, 3);
        hover.OnPointerExit(new PointerEventData());
        g.Run(0.6f);
        Assert.Equal(0f, bg.Alpha, 3);
    }
}
