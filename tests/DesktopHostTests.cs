/*
 * Checks the desktop host around the engine: its command line, key and mouse bindings, fonts and
 * text layout, mirrored render matrices, sounds, feed cameras and a whole headless run. Most tests
 * call a pure function with hand-worked values and need no window. The bindings are tested twice,
 * once as tables and functions and once by feeding their results through VirtualInput into a real
 * player. Tests that touch stored settings or start the host first open a TestProcess, which must
 * exist before the store is used.
 */
using System.Numerics;
using Quillmere.Desktop;
using Quillmere.Engine;

namespace Quillmere.Tests;

public class DesktopOptionsTests
{
    /// <summary>
    /// Without --frames the count follows the mode: 0 for a plain run, 30 with --screenshot and 60
    /// with --headless. A given number wins, as in the rows with 90 and 5. The size accepts a small
    /// or a capital x.
    /// </summary>
    [Theory]
    [InlineData("", 1280, 720, null, 0, false, false, false)]
    [InlineData("--screenshot out.png", 1280, 720, "out.png", 30, false, false, false)]
    [InlineData("--screenshot out.png --frames 90 --new-game", 1280, 720, "out.png", 90, true, false, false)]
    [InlineData("--headless", 1280, 720, null, 60, false, false, true)]
    [InlineData("--headless --frames 5 --continue", 1280, 720, null, 5, false, true, true)]
    [InlineData("--size 1920x1080", 1920, 1080, null, 0, false, false, false)]
    [InlineData("--size 800X600", 800, 600, null, 0, false, false, false)]
    public void Parses_valid_command_lines(string line, int w, int h, string? shot, int frames, bool newGame, bool cont, bool headless)
    {
        // Dropping empty entries turns the empty line into no arguments at all, rather than one
        // empty argument.
        var o = Options.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(o.Errors);
        Assert.Equal((w, h, shot, frames, newGame, cont, headless), (o.Width, o.Height, o.Screenshot, o.Frames, o.NewGame, o.Continue, o.Headless));
    }

    /// <summary>
    /// The rows cover a missing value, a number that is zero, negative or not a number, an option
    /// standing where a file name belongs, a size too small or incomplete, options that exclude
    /// each other, and an unknown option. Parse reports these in Errors and does not throw.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--frames -3")]
    [InlineData("--frames ten")]
    [InlineData("--screenshot --frames 5")]
    [InlineData("--size 100x100")]
    [InlineData("--size 1280")]
    [InlineData("--new-game --continue")]
    [InlineData("--headless --screenshot a.png")]
    [InlineData("--bench-frames 0")]
    [InlineData("--fullscreen")]
    public void Rejects_bad_command_lines(string line)
    {
        var o = Options.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.NotEmpty(o.Errors);
    }
}

public class DesktopDisplayTests
{
    // the window library crashes on a display it cannot open, so the host must say no before it is asked
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData(":7777", false)]
    [InlineData("unix:7777.0", false)]
    [InlineData("seven", false)]
    [InlineData("otherhost:0", true)]      // another host's display is left to the window library
    public void A_local_display_opens_only_with_its_server_there(string? name, bool opens)
    {
        // Display names of this form belong to Linux; on other systems the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // The rows with 7777 name a local display in two spellings and count on no server running
        // under that number.
        Assert.Equal(opens, Host.DisplayOpens(name));
    }
}

public class DesktopKeyBindingTests
{
    /// <summary>
    /// Names that must each have a binding with the virtual target. Renaming one in the bindings
    /// without changing it here fails the test below.
    /// </summary>
    static readonly string[] VirtualButtons =
    {
        "ESC", "backpack", "map", "skill", "interact", "interact2", "punch", "finger", "attack", "build", "buildcompleted",
        "cancelbuild", "rightrotate", "leftrotate", "calculate", "exitcomputer", "focus", "spacebutton", "jump", "crouch",
        "takedmoney", "mmointeract", "mmopotion", "mmoroll", "tutorialnext",
    };

    [Fact]
    public void Every_named_button_and_axis_is_bound()
    {
        // Name and target are matched together because a name can occur under both: Horizontal is
        // wanted once for the virtual input and once for the engine. The mouse axes differ by a
        // space, MouseX against Mouse X.
        foreach (var name in VirtualButtons)
            Assert.Contains(KeyBindings.Buttons, b => b.Name == name && b.Target == BindTarget.Virtual);
        foreach (var name in new[] { "mmoattack1", "mmoattack2", "mmojump" })
            Assert.Contains(KeyBindings.Buttons, b => b.Name == name && b.Target == BindTarget.Engine);
        foreach (var name in new[] { "Horizontal", "Vertical", "MMOVertical" })
            Assert.Contains(KeyBindings.KeyAxes, a => a.Name == name && a.Target == BindTarget.Virtual);
        foreach (var name in new[] { "Horizontal", "Vertical", "MMOHorizontal" })
            Assert.Contains(KeyBindings.KeyAxes, a => a.Name == name && a.Target == BindTarget.Engine);
        foreach (var (name, target) in new[] { ("MouseX", BindTarget.Virtual), ("MouseY", BindTarget.Virtual), ("Mouse X", BindTarget.Engine), ("Mouse Y", BindTarget.Engine) })
            Assert.Contains(KeyBindings.MouseAxes, a => a.Name == name && a.Target == target);
    }

    [Fact]
    public void No_two_buttons_share_a_key_in_one_context_and_no_button_sits_on_a_movement_key()
    {
        var buttons = KeyBindings.Buttons;
        // Starting j after i compares each pair once and no binding with itself.
        for (int i = 0; i < buttons.Length; i++)
            for (int j = i + 1; j < buttons.Length; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                // A mouse button of 0 or more marks a mouse binding, a negative one a key binding.
                // Two mouse bindings clash on the same button, two key bindings on the same key,
                // and a mouse binding never clashes with a key. Sharing is allowed as long as the
                // contexts do not overlap, as Space does for jump and spacebutton.
                bool sameSource = a.MouseButton >= 0 ? a.MouseButton == b.MouseButton : a.Key == b.Key && b.MouseButton < 0;
                Assert.False(sameSource && KeyBindings.Overlap(a.Context, b.Context), $"{a.Name} and {b.Name} are both on {a.Source}");
            }
        // Both the main and the alternative keys of an axis count as movement keys, and here the
        // context makes no difference.
        var axisKeys = KeyBindings.KeyAxes.SelectMany(a => new[] { a.Negative, a.Positive, a.AltNegative, a.AltPositive }).ToHashSet();
        Assert.DoesNotContain(buttons, b => b.MouseButton < 0 && axisKeys.Contains(b.Key));
        // A binding must have a source: either a mouse button or a key other than None.
        Assert.All(buttons, b => Assert.True(b.MouseButton >= 0 || b.Key != Key.None, b.Name));
    }

    [Fact]
    public void Every_engine_key_has_its_own_window_code()
    {
        var all = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        Assert.All(all, k => Assert.True(RaylibKeys.Map.ContainsKey(k), k.ToString()));
        // If two engine keys had the same window code, the distinct values would be fewer than the
        // entries.
        Assert.Equal(RaylibKeys.Map.Count, RaylibKeys.Map.Values.Distinct().Count());
    }

    [Fact]
    public void Context_switch_releases_the_other_contexts_buttons()
    {
        // Space is down in both calls, so only the context can decide which of its two buttons is
        // held.
        bool Space(Key k) => k == Key.Space;
        var looking = KeyBindings.EvaluateButtons(InputContext.Looking, Space, _ => false).Where(x => x.held).Select(x => x.binding.Name);
        var pointer = KeyBindings.EvaluateButtons(InputContext.Pointer, Space, _ => false).Where(x => x.held).Select(x => x.binding.Name);
        Assert.Equal(new[] { "jump" }, looking);
        Assert.Equal(new[] { "spacebutton" }, pointer);
        var clicks = KeyBindings.EvaluateButtons(InputContext.Pointer, _ => false, b => b == 0).Where(x => x.held);
        Assert.Empty(clicks);   // a click on a panel is a click, not an attack
    }

    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, -1f)]
    [InlineData(true, true, 0f)]
    [InlineData(false, false, 0f)]
    public void Opposite_keys_cancel_on_an_axis(bool right, bool left, float expected)
    {
        var horizontal = KeyBindings.KeyAxes.First(a => a.Name == "Horizontal");
        // The right side is pressed with D and the left with the arrow key, so the rows also show
        // that main and alternative keys add up on one axis: 1 - 1 = 0.
        Assert.Equal(expected, KeyBindings.EvaluateAxis(horizontal, k => (k == Key.D && right) || (k == Key.Left && left)));
    }

    [Fact]
    public void Mouse_look_is_y_up_and_silent_while_the_pointer_is_free()
    {
        var delta = new Vector2(10, 20);    // right and down in window pixels
        foreach (var axis in KeyBindings.MouseAxes)
        {
            float v = KeyBindings.EvaluateMouseAxis(axis, delta, true, 1f / 60f);
            // Window y grows downwards, so 20 pixels down must come out negative on the y axis
            // while 10 pixels right stay positive.
            Assert.True(axis.Axis == MouseAxis.X ? v > 0 : v < 0, axis.Name);
            Assert.Equal(0f, KeyBindings.EvaluateMouseAxis(axis, delta, false, 1f / 60f));
        }
        // the look pad is a rate; a frame without time turns nothing rather than everything
        var look = KeyBindings.MouseAxes.Single(a => a.Name == "MouseX");
        Assert.True(look.Rate);
        Assert.Equal(0f, KeyBindings.EvaluateMouseAxis(look, delta, true, 0f));
    }

    [Fact]
    public void The_readmes_key_table_is_the_settings_table_in_english()
    {
        // Climbs from the test's output folder to the nearest folder holding the README; at the
        // root Parent is null and the loop ends.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "README.md"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var lines = File.ReadAllLines(Path.Combine(dir!.FullName, "README.md"));
        int head = Array.FindIndex(lines, l => l.StartsWith("| Key | Does |", StringComparison.Ordinal));
        Assert.True(head >= 0, "the README has no key table");
        // Skips the heading and the rule under it, then reads up to the first line that does not
        // start with a bar. A row such as "| W | Walk |" becomes the pair W and Walk. Cells are
        // split at a bar with spaces on both sides, so a cell's text must not contain one.
        var readme = lines.Skip(head + 2).TakeWhile(l => l.StartsWith('|'))
            .Select(l => l.Trim('|').Split(" | ").Select(c => c.Trim()).ToArray()).Select(c => (c[0], c[1])).ToList();
        // the texts are read in the stored language, here in a process of the test's own
        using var process = new TestProcess();
        // Has to come before GuideRows, which takes its texts in the stored language.
        SaveStore.SetString("language", "English");
        var rows = KeyBindings.GuideRows().Select(r => (r.Keys, r.Action)).ToList();
        // Order counts as well as content. On failure the message prints the rows in table form,
        // ready to be put into the README.
        Assert.True(rows.SequenceEqual(readme), "the README's key table should read:\n" + string.Join("\n", rows.Select(r => $"| {r.Keys} | {r.Action} |")));
    }

    /// <summary>
    /// The words used in the rows below; a word missing here makes the lookup throw.
    /// </summary>
    static readonly Dictionary<string, Key> Keys = new()
    {
        ["W"] = Key.W, ["A"] = Key.A, ["S"] = Key.S, ["D"] = Key.D, ["Up"] = Key.Up, ["Left"] = Key.Left, ["Down"] = Key.Down,
        ["Shift"] = Key.LeftShift, ["RShift"] = Key.RightShift,
    };

    [Theory]
    [InlineData("W", 0f, 0.5f)]              // forward walks: under the run threshold
    [InlineData("Up", 0f, 0.5f)]
    [InlineData("Shift W", 0f, 1f)]          // the run modifier gives the full value
    [InlineData("RShift Up", 0f, 1f)]
    [InlineData("W A", -0.5f, 0.5f)]         // a walking diagonal keeps its direction
    [InlineData("Shift W A", -1f, 1f)]
    [InlineData("S", 0f, -1f)]               // straight back and sideways stay full: the game slows them
    [InlineData("Shift S", 0f, -1f)]
    [InlineData("Left", -1f, 0f)]
    [InlineData("S A", -1f, -1f)]
    [InlineData("W S", 0f, 0f)]              // opposite keys cancel
    [InlineData("Shift", 0f, 0f)]
    public void Forward_walks_and_the_run_modifier_runs(string held, float x, float y)
    {
        var keys = held.Split(' ').Select(k => Keys[k]).ToHashSet();
        // The filter is needed for Single: there is an engine axis called Horizontal too, and two
        // matches would throw.
        var axes = KeyBindings.EvaluateAxes(keys.Contains).Where(a => a.binding.Target == BindTarget.Virtual).ToList();
        Assert.Equal(x, axes.Single(a => a.binding.Name == "Horizontal").value);
        Assert.Equal(y, axes.Single(a => a.binding.Name == "Vertical").value);
        // the engine's own axes and the role-playing game's are never slowed
        Assert.All(KeyBindings.EvaluateAxes(keys.Contains).Where(a => !a.binding.Walks), a => Assert.True(a.value is -1f or 0f or 1f));
    }
}

/// <summary>The host's mapping driving the real player: what a keyboard and a mouse do to the walk and the view.</summary>
public class DesktopPlayerInputTests
{
    /// <summary>
    /// Plays the host's part for a frame with the mouse captured: evaluates the axes and passes on
    /// only the virtual ones. A value stays set until the next call, so one call can hold a key
    /// down for many steps, and a mouse movement must be ended by feeding zero.
    /// </summary>
    static void Feed(IReadOnlySet<Key> held, Vector2 mousePixels, float frameSeconds)
    {
        foreach (var (axis, value) in KeyBindings.EvaluateAxes(held.Contains))
            if (axis.Target == BindTarget.Virtual) VirtualInput.SetAxis(axis.Name, value);
        foreach (var axis in KeyBindings.MouseAxes)
            if (axis.Target == BindTarget.Virtual) VirtualInput.SetAxis(axis.Name, KeyBindings.EvaluateMouseAxis(axis, mousePixels, true, frameSeconds));
    }

    /// <summary>Moves the mouse by a total over half a second at a frame rate; the view's turn when the mouse stops and a second later.</summary>
    static (float yaw, float pitch, float yawLater, float pitchLater) Look(int fps, Vector2 total)
    {
        using var f = new Quillmere.Tests.Game.PlayerFixture();
        float dt = 1f / fps;
        // Half a second of frames: 15 at 30 fps and 72 at 144. Each gets an equal share of the
        // movement, so 300 pixels arrive as 20 a frame or about 4.2 a frame.
        int frames = fps / 2;
        var none = new HashSet<Key>();
        for (int i = 0; i < frames; i++)
        {
            Feed(none, total / frames, dt);
            f.Game.Step(1, dt);
        }
        // Without this the last frame's movement would stay on the axes and the view would go on
        // turning.
        Feed(none, Vector2.Zero, dt);
        f.Game.Step(1, dt);
        // Copies the two floats before the view is stepped on. The tuple takes its element names
        // from the fields, hence stopped.m_yaw below.
        var stopped = (f.Camera.m_yaw, f.Camera.m_pitch);
        // As many steps as there are frames in a second, so one more second passes with the mouse
        // at rest.
        f.Game.Step(fps, dt);
        return (stopped.m_yaw, stopped.m_pitch, f.Camera.m_yaw, f.Camera.m_pitch);
    }

    [Fact]
    public void The_same_mouse_move_turns_the_same_at_30_and_144_fps_and_the_view_stops_with_the_mouse()
    {
        // 300 pixels right and 160 up
        var move = new Vector2(300, -160);
        var slow = Look(30, move);
        var fast = Look(144, move);
        // 300 × 0.125 = 37.5 degrees, and 160 × 0.125 = 20 for the pitch.
        Assert.Equal(37.5f, slow.yaw, 2);        // 0.125° a pixel at the default sensitivity
        Assert.Equal(-20f, slow.pitch, 2);       // up is a negative pitch
        Assert.Equal(slow.yaw, fast.yaw, 2);
        Assert.Equal(slow.pitch, fast.pitch, 2);
        Assert.Equal(slow.yaw, slow.yawLater, 3);
        Assert.Equal(fast.yaw, fast.yawLater, 3);
        Assert.Equal(fast.pitch, fast.pitchLater, 3);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 3f)]
    public void W_walks_without_tiring_and_with_shift_runs(bool shift, float speed)
    {
        using var f = new Quillmere.Tests.Game.PlayerFixture();
        var held = new HashSet<Key> { Key.W };
        if (shift) held.Add(Key.LeftShift);
        // One call is enough: the axes keep their values through the whole run below. W alone
        // gives 0.5 and walks at 2, with Shift it gives 1 and runs at 3.
        Feed(held, Vector2.Zero, TestGame.Delta);
        f.Game.Run(2.5f);
        Assert.Equal(speed, f.Fps.m_currentSpeed, 4);
        // The speed the controller holds is checked against the distance really covered, with a
        // coarser tolerance of one decimal.
        Assert.Equal(speed, f.MeasureSpeed(), 1);
        // Walking must leave the energy at exactly 100, while 2.5 seconds of running must take
        // more than 10 from it.
        if (shift) Assert.True(f.Ray.energy < 90f, $"running tires: {f.Ray.energy}");
        else Assert.Equal(100f, f.Ray.energy);
    }
}

public class DesktopFontAndTextTests
{
    [Fact]
    public void Font_chain_takes_the_best_file_of_each_role_in_role_order()
    {
        // The files are listed out of role order and with several for one role, so neither the
        // order found nor the first match gives the expected chain.
        var files = new[]
        {
            "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
            "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
            "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        };
        var chain = FontChain.Choose(files);
        // One file a role: DejaVu Sans is taken over Liberation Sans and its own bold, and the
        // WenQuanYi file over Noto CJK.
        Assert.Equal(new[] { "DejaVuSans.ttf", "wqy-microhei.ttc", "DroidSansFallbackFull.ttf" }, chain.Select(c => Path.GetFileName(c.path)));
        Assert.Equal(new[] { FontChain.Role.Sans, FontChain.Role.Cjk, FontChain.Role.Fallback }, chain.Select(c => c.role));
    }

    [Fact]
    public void Font_chain_without_a_cjk_font_keeps_what_there_is()
    {
        var chain = FontChain.Choose(new[] { "/x/FreeSans.ttf", "/x/Unrelated.ttf" });
        // A file that fits no role is left out, and a role without a file is skipped rather than
        // filled.
        Assert.Equal(new[] { FontChain.Role.Sans }, chain.Select(c => c.role));
        Assert.Empty(FontChain.Choose(Array.Empty<string>()));
    }

    /// <summary>
    /// A made-up font in which a wide character takes 2 and any other 1, so line widths can be
    /// counted by hand.
    /// </summary>
    static float Mono(int cp) => TextLayout.IsWide(cp) ? 2 : 1;

    /// <summary>
    /// Start and Length are offsets into the string itself, so cutting by them shows exactly which
    /// characters a line keeps.
    /// </summary>
    static string[] Lines(string text, float width, bool wrap = true) =>
        TextLayout.Break(text, width, wrap, Mono).Select(l => text.Substring(l.Start, l.Length)).ToArray();

    /// <summary>
    /// Spaces at a break belong to neither line, even two of them, and a line may fill the width
    /// exactly: "big world" is 9 of 9. A word longer than the line is cut. In "Ok 网吧网" at 6, the
    /// first three characters take 3 and 网 makes 5; 吧 would make 7, so it starts the next line.
    /// Empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("hello world", 20, new[] { "hello world" })]
    [InlineData("hello world", 8, new[] { "hello", "world" })]
    [InlineData("hello  big world", 9, new[] { "hello", "big world" })]
    [InlineData("abcdefghij", 4, new[] { "abcd", "efgh", "ij" })]
    [InlineData("one\ntwo", 20, new[] { "one", "two" })]
    [InlineData("网吧网吧网吧", 5, new[] { "网吧", "网吧", "网吧" })]
    [InlineData("Ok 网吧网", 6, new[] { "Ok 网", "吧网" })]
    [InlineData("", 5, new[] { "" })]
    public void Text_wraps_at_spaces_and_between_wide_characters(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Text_without_wrap_only_breaks_at_newlines_and_reports_widths()
    {
        // The width of 3 must have no effect here: the first line keeps all 11 characters, and the
        // wide character measures 2.
        var lines = TextLayout.Break("a long line\n网", 3, false, Mono);
        Assert.Equal(2, lines.Count);
        Assert.Equal((11f, 2f), (lines[0].Width, lines[1].Width));
    }

    [Fact]
    public void A_surrogate_pair_is_one_codepoint()
    {
        var seen = new List<int>();
        // The measuring function doubles as a recorder: it notes each codepoint it is asked about.
        // The pair must arrive as the single value 0x1F600 and never as two halves.
        TextLayout.Break("a😀b", 100, true, cp => { seen.Add(cp); return 1; });
        Assert.Contains(0x1F600, seen);
        Assert.DoesNotContain(seen, cp => cp is >= 0xD800 and <= 0xDFFF);
    }
}

public class DesktopRenderMathTests
{
    [Fact]
    public void Mirrored_matrix_moves_mirrored_points_to_mirrored_places()
    {
        // Unequal scales, three angles and a shift along every axis, so that a wrong sign anywhere
        // in the mirrored matrix moves the point.
        var m = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateFromQuaternion(QuaternionEx.Euler(new Vector3(20, 35, 10))) * Matrix4x4.CreateTranslation(4, 5, 6);
        var p = new Vector3(0.3f, -0.7f, 1.1f);
        var expected = SceneRenderer.Mirror(Vector3.Transform(p, m));
        // Mirroring the point first and then using the mirrored matrix must equal transforming
        // first and mirroring after.
        var got = Vector3.Transform(SceneRenderer.Mirror(p), SceneRenderer.MirrorMatrix(m));
        Assert.True(Vector3.Distance(expected, got) < 1e-4f, $"{expected} vs {got}");
        // The scale gives a determinant of 1 × 2 × 3 = 6 and the rotation leaves it alone. A
        // mirror on one side only would make it negative and turn the triangles inside out.
        Assert.True(SceneRenderer.MirrorMatrix(m).GetDeterminant() > 0, "mirroring both sides keeps the winding");
    }

    [Fact]
    public void Engine_right_is_screen_right_through_the_renderers_view()
    {
        // a right-handed look-at, as the renderer builds it, of mirrored positions
        var eye = new Vector3(0, 1, -5);
        var view = Matrix4x4.CreateLookAt(SceneRenderer.Mirror(eye), SceneRenderer.Mirror(eye + Vector3.UnitZ), Vector3.UnitY);
        // The point is one unit to the right of the eye and five ahead of it. A right-handed view
        // looks along -Z, so a point ahead has a negative z.
        var right = Vector3.Transform(SceneRenderer.Mirror(new Vector3(1, 1, 0)), view);
        var up = Vector3.Transform(SceneRenderer.Mirror(new Vector3(0, 2, 0)), view);
        Assert.True(right.X > 0, "engine +X must land on the right of the screen");
        Assert.True(up.Y > 0);
        Assert.True(right.Z < 0, "in front of the camera");
    }

    [Fact]
    public void Capsule_and_quad_shape_matrices_fill_their_box()
    {
        var quad = SceneRenderer.ShapeMatrix(ShapeKind.Quad, new Vector3(0, 1, 0), new Vector3(2, 3, 1));
        // the plane mesh's corner (x, 0, z) must stand in the XY plane after the turn
        var corner = Vector3.Transform(new Vector3(0.5f, 0, 0.5f), quad);
        Assert.Equal(0f, corner.Z, 4);
        // A quad 2 wide and 3 high, centred at y = 1, has its corners 1 from the middle in x and
        // 1.5 in y. Abs leaves open which corner the turn brings this one to.
        Assert.Equal(1f, MathF.Abs(corner.X), 4);
        Assert.Equal(1.5f, MathF.Abs(corner.Y - 1f), 4);
        var cyl = SceneRenderer.ShapeMatrix(ShapeKind.Cylinder, Vector3.Zero, new Vector3(1, 2, 1));
        // The mesh's origin is at its base, so for a height of 2 centred on zero it has to land at
        // y = -1.
        Assert.Equal(-1f, Vector3.Transform(Vector3.Zero, cyl).Y, 4);   // mesh base at the bottom of the box
    }

    [Fact]
    public void Frame_figures_are_median_and_nearest_rank_percentile()
    {
        // Runs from 100 down to 1, so the figures come out right only if the samples are put in
        // order first.
        var samples = Enumerable.Range(1, 100).Select(i => (double)i).Reverse().ToList();
        // An even count takes the mean of the middle two, 50 and 51. The nearest rank for 95
        // percent of 100 samples is the 95th, whose value is 95.
        Assert.Equal(50.5, FrameStats.Median(samples));
        Assert.Equal(95, FrameStats.Percentile(samples, 95));
        Assert.Equal(3, FrameStats.Median(new double[] { 5, 1, 3 }));
        // No samples give 0 instead of an exception.
        Assert.Equal(0, FrameStats.Percentile(Array.Empty<double>(), 95));
    }

    [Fact]
    public void Screenshot_check_wants_more_than_one_flat_colour()
    {
        var flat = Enumerable.Repeat(0xFF336699u, 10_000).ToArray();
        Assert.False(PngCheck.HasContent(flat));
        var speck = (uint[])flat.Clone();
        speck[17] = 0xFFFFFFFF;
        Assert.False(PngCheck.HasContent(speck));     // one stray pixel is still a blank frame
        var drawn = (uint[])flat.Clone();
        // Paints 500 of the 10,000 pixels, 5 percent; the last index is 499 × 7 = 3493, well
        // inside the array.
        for (int i = 0; i < 500; i++) drawn[i * 7] = 0xFF000000;
        Assert.True(PngCheck.HasContent(drawn));
        Assert.False(PngCheck.HasContent(Array.Empty<uint>()));
    }
}

public class DesktopHeadlessTests
{
    [Fact]
    public void Headless_run_starts_the_first_scene_and_steps_it_without_errors()
    {
        // a fresh process of the host's, its store not yet configured
        using var process = new TestProcess(configureStore: false);
        // The given 20 replaces the headless default of 60, and the frame count at the end must
        // match it exactly.
        var o = Options.Parse(new[] { "--headless", "--frames", "20" });
        // 0 is the result of a run without errors; the scene, camera and frame count are then read
        // from the engine state the run leaves behind.
        Assert.Equal(0, Host.RunHeadless(o));
        Assert.Equal(Host.FirstScene(), Runtime.CurrentScene.Name);
        Assert.NotNull(Quillmere.Engine.Camera.Main);
        Assert.Equal(20, GameTime.FrameCount);
    }
}

public class DesktopSoundTests
{
    /// <summary>
    /// Feeds the test below from the recipe table itself, so a recipe added there is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var d = new TheoryData<string>();
        foreach (var n in SoundRecipes.Table.Keys) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_recipe_makes_an_audible_bounded_clip_that_fades_out(string name)
    {
        var r = SoundRecipes.For(name);
        var s = SoundRecipes.Synthesise(r);
        // A recipe with notes lasts as long as its notes together, and Seconds counts only when
        // there are none: 4 notes of 0.1 would make 0.4 seconds.
        float expected = r.Notes is { Length: > 0 } n ? n.Length * r.NoteSeconds : r.Seconds;
        // Samples divided by the sample rate give seconds, compared to two decimals.
        Assert.Equal(expected, s.Length / (float)SoundRecipes.SampleRate, 2);
        // the length the engine is told before the clip is made
        Assert.Equal(s.Length, SoundRecipes.SampleCount(r));
        Assert.All(s, x => Assert.InRange(x, -1f, 1f));
        Assert.True(s.Max(MathF.Abs) > 0.05f, "audible");
        Assert.True(MathF.Abs(s[^1]) < 0.01f, "no click at the end");
        // Compares sample by sample, so a recipe that uses noise must produce the same noise each
        // time.
        Assert.Equal(s, SoundRecipes.Synthesise(r));   // the same every start
    }

    [Fact]
    public void An_unknown_clip_name_gets_the_short_default_blip()
    {
        // The very same object comes back for an unknown name, not a copy and not null.
        Assert.Same(SoundRecipes.Default, SoundRecipes.For("someNameTheGameAddsLater"));
        Assert.True(SoundRecipes.Default.Seconds < 0.2f);
    }
}

public class DesktopTypingTests
{
    [Fact]
    public void A_focused_text_field_keeps_the_keyboard_but_not_the_mouse()
    {
        bool AllKeys(Key k) => true;
        // Every key and the left mouse button are reported as down. Only the attack, which sits on
        // the mouse, may come through while a field has the keyboard.
        var typing = KeyBindings.EvaluateButtons(InputContext.Looking, AllKeys, b => b == 0, typing: true).Where(x => x.held).Select(x => x.binding.Name);
        Assert.Equal(new[] { "attack" }, typing);
    }
}

public class DesktopSystemFontTests
{
    [Fact]
    public void The_systems_font_chain_covers_every_language_of_the_game()
    {
        var chain = FontChain.Choose(FontChain.FindFontFiles());
        // a machine without the fonts (see the README) has nothing to check; CI installs them
        if (!chain.Any(c => c.role == FontChain.Role.Cjk) || !chain.Any(c => c.role == FontChain.Role.Sans)) return;
        var fonts = FontSet.Load(chain);
        var samples = new[] { "Quillmere", "éèàçœ", "äöüß", "ñ¿¡", "网吧欢迎", "ネットカフェ", "ąęłśżź", "ãõç", "Привет, клуб", "ĞİşçÖ", "피시방 환영" };
        // Walks the text by char, which is enough because none of these samples needs a surrogate
        // pair; a sample with one would be asked for in halves.
        foreach (var s in samples)
            foreach (var ch in s)
                if (ch != ' ' && ch != ',') Assert.True(fonts.Covers(ch), $"no glyph for '{ch}' (U+{(int)ch:X4}) in {string.Join(", ", fonts.Paths)}");
        // Two wide characters must measure wider than two Latin letters at the same size, a sign
        // that they are measured with glyphs of their own.
        Assert.True(fonts.Measure("网吧", 20).X > fonts.Measure("ab", 20).X);
        Assert.InRange(fonts.LineHeightPerEm, 1f, 1.5f);
    }

    /// <summary>
    /// For a stopped camera the request count is compared with the count at its last picture, null
    /// meaning none drawn yet. With 2 requests and 1 drawn a picture is due; with 1 and 1 it is
    /// not; with no request at all there is nothing to draw.
    /// </summary>
    [Theory]
    [InlineData(true, 0, null, true)]      // a camera that renders by itself draws every frame
    [InlineData(true, 3, 3, true)]
    [InlineData(false, 0, null, false)]    // stopped before its first picture: nothing yet
    [InlineData(false, 1, null, true)]
    [InlineData(false, 1, 1, false)]       // the picture asked for is drawn once
    [InlineData(false, 2, 1, true)]
    public void A_stopped_feed_camera_draws_one_picture_per_request(bool enabled, int requests, int? drawnBefore, bool due) =>
        Assert.Equal(due, CameraFeeds.Due(enabled, requests, drawnBefore));
}
