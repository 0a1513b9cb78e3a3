/*
 * Runs the desk computer's desktop frame by frame and checks what its task bar, windows, boot and
 * power screens, notice, sounds, pointer and free look have become. DesktopScene builds the room
 * and the desktop once and steps one frame. A test then reaches a live desktop in one of two ways:
 * Seat puts the seat and screen state in place at once, while SwitchOn goes through the power
 * button and needs about 11.5 s of game time. Timed behaviour is checked just before and just
 * after its limit by running the game for fixed stretches.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// The desk computer's desktop in a small scene: the desk, its desktop as the game builds it, a mains switch bound
/// as the cafe binds it, and two test windows, "Notes" and the background window "Cmd".
/// </summary>
internal sealed class DesktopScene : IDisposable
{
    /// <summary>
    /// Game is assigned when its constructor returns, but the fields below are filled inside the
    /// scene callback, hence their null! initialisers. The first Step relies on that callback
    /// having run.
    /// </summary>
    public readonly TestGame Game;
    public GameManager Gm = null!;
    public PlayerComputer Pc = null!;
    public Computer Computer = null!;
    public ElectricalSwitch Mains = null!;

    public DesktopScene(int seed = 3)
    {
        Game = new TestGame(scene =>
        {
            Gm = new SceneObject("GameManager", scene).AddComponent<GameManager>();
            Pc = DeskComputerBuilder.Create(new SceneObject("Room", scene).Transform, Vector3.Zero);
            // The desktop is built on the canvas of the object that also carries the cursor
            // trigger detector, so the area that shows the windows and the area that senses the
            // pointer are the same object.
            var desktop = DesktopBuilder.Build(Pc.computerCursorTriggerDetector!.GetComponent<Canvas>()!, Pc);
            Computer = desktop.Computer;
            Gm.computer = Computer;
            Mains = new SceneObject("Mains", scene).AddComponent<ElectricalSwitch>();
            // This listener is the path by which a thrown switch reaches the computer. Without it
            // the power cut tests would flip the mains and the desktop would never hear of it.
            Mains.powerOff.AddListener(Computer.ElectricClosedComputer);
            Pc.electricalSwitch = Mains;
            // Both windows are given the same title message, so tests must tell them apart by
            // name, as OpenPanel and FindPanel do, and not by title.
            DesktopBuilder.Window(desktop, "Notes", Messages.SettingsVolume, "app_notes", new Vector2(600, 400));
            DesktopBuilder.Window(desktop, "Cmd", Messages.SettingsVolume, "app_cmd", new Vector2(600, 400));
        }, seed);
        Game.Step();
    }

    /// <summary>As seated at a desktop that is on: the seat camera in front of the screen and the pointer on the desktop.</summary>
    public PlayerRay Seat()
    {
        var ray = new SceneObject("Player", Game.Scene).AddComponent<PlayerRay>();
        ray.currentPlayerComputer = Pc;
        // frozen at the seat, which frees the pointer for the desktop
        ray.freezed = true;
        Pc.playerRay = ray;
        Pc.computerCamera!.Enabled = true;
        Pc.myGraphicRaycaster!.Enabled = true;
        // The three flags are set by hand in place of walking up and sitting down, and the main
        // panel is shown directly below, so a seated test needs no boot and no waiting.
        Pc.pcIsControlled = Pc.enterCompleted = Pc.enterPc = true;
        Computer.mainPanel!.SetActive(true);
        UiDriver.FrameDelta = TestGame.Delta;
        Game.Step();
        return ray;
    }

    /// <summary>The icons on the task bar, left to right, by their windows' names.</summary>
    public List<PanelBottomIcon> Icons() =>
        Computer.panelIconParent!.Children.Select(c => c.SceneObject).Where(o => o.IsAlive)
            .Select(o => o.GetComponent<PanelBottomIcon>()!).ToList();

    public void Dispose() => Game.Dispose();
}

public sealed class DesktopShellTests
{
    // a script of window operations, then what the task bar and the windows show:
    // icons in order | windows up (active) | icons marked minimized
    [Theory]
    [InlineData("open Notes; open Notes", "Notes | Notes | ")]
    [InlineData("open Notes; open Cmd; close Notes; wait; open Notes", "Cmd Notes | Cmd Notes | ")]
    [InlineData("open Notes; close Notes; wait", " |  | ")]
    [InlineData("open Notes; click Notes; wait", "Notes |  | Notes")]
    [InlineData("open Notes; click Notes; wait; click Notes; wait", "Notes | Notes | ")]
    [InlineData("open Cmd; open Notes; click Cmd; wait", "Cmd Notes | Cmd Notes | Cmd")]
    [InlineData("open Cmd; click Cmd; wait; click Cmd; wait", "Cmd | Cmd | ")]
    [InlineData("open Cmd; click Cmd; open Notes; click Cmd; click Cmd; wait", "Cmd Notes | Cmd Notes | Cmd")]
    [InlineData("open Notes; min Notes; soon; open Notes; wait", "Notes | Notes | ")]
    [InlineData("open Notes; close Notes; soon; open Notes; wait", "Notes | Notes | ")]
    [InlineData("open Nothing; min Nothing; close Nothing", " |  | ")]
    public void Windows_open_minimize_and_close_by_name_with_one_task_bar_icon_each(string script, string shows)
    {
        using var d = new DesktopScene();
        var c = d.Computer;
        foreach (var step in script.Split("; "))
        {
            // Splits a step at its first space: "open Notes" gives op "open" and name "Notes",
            // while "wait" has no space and gives an empty name. An op that no case matches does
            // nothing except pass a frame.
            var (op, name) = step.Contains(' ') ? (step[..step.IndexOf(' ')], step[(step.IndexOf(' ') + 1)..]) : (step, "");
            switch (op)
            {
                case "open": c.OpenPanel(name); break;
                case "min": c.MinimizePanel(name); break;
                case "close": c.ClosePanel(name); break;
                // Single throws when the window has no icon or has two, so a click also checks the
                // one-icon rule in the middle of a script.
                case "click": d.Icons().Single(i => i.panelName == name).ClickedButton(); break;
                // a reopen inside the shrink's third of a second, and a wait well past it
                case "soon": d.Game.Run(0.2f); break;
                case "wait": d.Game.Run(0.5f); break;
            }
            // Each step is followed by one frame, so two clicks in a row are separate presses. In
            // the longest Cmd script the first click minimizes, the second restores and the third
            // minimizes again, which leaves Cmd marked.
            d.Game.Step();
        }
        var icons = d.Icons();
        // Window names are sorted, so the middle part says nothing about opening order, while the
        // icons keep their task bar order. A minimized Cmd stays active, being a background
        // window, and so appears both here and among the minimized; a minimized Notes is inactive
        // and appears only there. With nothing open the three empty parts join to " |  | ".
        string up = string.Join(" ", c.allPanels.Where(p => p.SceneObject.ActiveSelf).Select(p => p.panelName).Order(StringComparer.Ordinal));
        string shown = string.Join(" ", icons.Select(i => i.panelName)) + " | " + up + " | "
            + string.Join(" ", icons.Where(i => i.panelminimized).Select(i => i.panelName));
        Assert.Equal(shows, shown);
        // every icon belongs to its window, and a window with an icon knows it
        Assert.All(icons, i => Assert.Same(c.FindPanel(i.panelName)!.panelbottomIcon, i));
    }

    [Fact]
    public void A_closed_window_opened_again_gets_a_new_icon_at_the_end_and_comes_in_front()
    {
        using var d = new DesktopScene();
        var c = d.Computer;
        c.OpenPanel("Notes");
        c.OpenPanel("Cmd");
        var first = d.Icons()[0];
        c.ClosePanel("Notes");
        // Half a second lets the closing finish, so that the old icon is gone before the reopen.
        // Reopening sooner would test a different case, the "soon" step of the scripts.
        d.Game.Run(0.5f);
        c.OpenPanel("Notes");
        d.Game.Step();
        var icons = d.Icons();
        Assert.Equal(new[] { "Cmd", "Notes" }, icons.Select(i => i.panelName));
        Assert.NotSame(first, icons[1]);
        var notes = c.FindPanel("Notes")!.Transform;
        // The last sibling is the one drawn in front, so with Count children the window must sit
        // at index Count - 1.
        Assert.Equal(notes.Parent!.Children.Count - 1, notes.GetSiblingIndex());
        d.Game.Run(0.4f);
        Assert.Equal(Vector3.One, notes.LocalScale);
    }

    /// <summary>
    /// Stands in for sitting down and pressing the power button. Nothing has booted when it
    /// returns: callers run the game for 11.5 s to reach the desktop, or less to catch the boot
    /// halfway.
    /// </summary>
    static void SwitchOn(DesktopScene d)
    {
        d.Pc.enterCompleted = true;
        d.Pc.ComputerStart();
    }

    // the mains go off this long after the power button: before the boot starts, on its white flash, while it types
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(5f)]
    public void A_power_cut_before_or_during_the_boot_never_shows_the_desktop_and_the_computer_is_off_3_s_later(float cutAfter)
    {
        using var d = new DesktopScene();
        var c = d.Computer;
        SwitchOn(d);
        d.Game.Run(cutAfter);
        d.Mains.SwitchClosed();
        // Checked before any frame passes, so the power cut screen has to come up within the
        // SwitchClosed call itself.
        Assert.True(c.electricClosedComputerPanel!.ActiveSelf);
        bool desktop = false, white = false;
        // Here t counts from the cut. Twelve seconds is longer than a whole boot, so a boot step
        // left pending would still show itself inside the loop. The flags gather over all frames
        // with |=, because a screen that flashes for one frame must fail the test too.
        for (float t = 0; t < 12f; t += TestGame.Delta)
        {
            d.Game.Step();
            desktop |= c.mainPanel!.ActiveSelf || c.bootScreen!.ActiveSelf;
            white |= c.whiteBeepScreen!.ActiveSelf;
            // The 3 s limit is checked in two narrow bands, each starting or ending 0.1 s away
            // from it, so a small difference in frame timing does not decide the result.
            if (t is > 2.8f and < 2.9f) Assert.True(c.electricClosedComputerPanel.ActiveSelf);
            if (t is > 3.1f and < 3.2f) Assert.False(c.electricClosedComputerPanel.ActiveSelf);
        }
        Assert.False(desktop);
        Assert.False(white);
        // the fan ran down after the screen went: off, and Space works again
        Assert.False(d.Pc.computerIsStarted);
        Assert.False(d.Pc.mySource!.Enabled);
    }

    [Fact]
    public void A_power_cut_after_the_boot_shows_its_screen_for_3_s_and_the_windows_stay_open_for_the_next_boot()
    {
        using var d = new DesktopScene();
        var c = d.Computer;
        SwitchOn(d);
        d.Game.Run(11.5f);
        Assert.True(c.mainPanel!.ActiveSelf);
        c.OpenPanel("Notes");
        d.Mains.SwitchClosed();
        // The cut's screen lasts 3 s, so 3.1 s is just past it. The computer still counts as
        // started for a while after that, and the further 2.1 s lets it run down before the next
        // switch-on.
        d.Game.Run(3.1f);
        Assert.False(c.mainPanel.ActiveSelf);
        d.Game.Run(2.1f);
        Assert.False(d.Pc.computerIsStarted);

        // Each later throw of the same switch is preceded by Unlock, here and in the next test;
        // keep that order when adding another throw.
        d.Mains.Unlock();
        d.Mains.SwitchOpened();
        SwitchOn(d);
        d.Game.Run(11.5f);
        Assert.True(c.mainPanel.ActiveSelf);
        // ActiveInHierarchy needs the desktop above the window to be active as well. ActiveSelf
        // alone would hold even while the main panel is hidden.
        Assert.True(c.FindPanel("Notes")!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Losing_power_while_the_computer_is_off_or_already_going_off_changes_nothing()
    {
        using var d = new DesktopScene();
        var c = d.Computer;
        d.Mains.SwitchClosed();
        d.Game.Step();
        Assert.False(c.electricClosedComputerPanel!.ActiveSelf);
        // Looks for a pending delayed shutdown as well as the screen, since one left queued would
        // do its work only seconds later, perhaps after the computer had been started.
        Assert.False(c.IsInvoking(nameof(Computer.DelayedCloseComputer)));

        // a shutdown runs its 3 s; the cut in it does not start another
        d.Mains.Unlock();
        d.Mains.SwitchOpened();
        SwitchOn(d);
        d.Game.Run(11.5f);
        c.CloseComputer();
        d.Game.Run(1f);
        d.Mains.Unlock();
        d.Mains.SwitchClosed();
        Assert.False(c.electricClosedComputerPanel.ActiveSelf);
        // The shutdown began 1 s before the cut, so this is 3.1 s into it. Had the cut started a
        // new 3 s, the desktop would stay until 4 s and the next check would fail.
        d.Game.Run(2.1f);
        Assert.False(c.mainPanel!.ActiveSelf);
        d.Game.Run(2.1f);
        Assert.False(d.Pc.computerIsStarted);
    }

    // premium days left, the computer on: the notice comes at the 500 s checks (seven times in ten)
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(3f, false, false)]
    [InlineData(1f, true, true)]
    public void The_antivirus_notice_shows_only_while_premium_days_remain_and_the_computer_is_on(float premiumDays, bool on, bool shows)
    {
        using var d = new DesktopScene();
        var c = d.Computer;
        SaveStore.SetFloat("premiumday", premiumDays);
        if (on)
        {
            SwitchOn(d);
            d.Game.Run(11.5f);
        }
        var notice = c.virusScannerInfoPanel!.SceneObject;
        bool seen = false;
        // At seven chances in ten, eight checks all miss with a probability of 0.3 to the eighth,
        // about 1 in 15,000, so a notice that can show is practically certain to be seen.
        for (int check = 0; check < 8 && !seen; check++)
        {
            // Puts the timer 0.05 s short of 500 so that the 0.2 s run crosses the check, instead
            // of running 500 s for each try.
            c.virusscannerchecktimer = 499.95f;
            d.Game.Run(0.2f);
            seen = notice.ActiveSelf && c.virusScannerInfoPanel.GetBool("open");
            // A timer back below 1 proves that the check took place and merely did not show the
            // notice. With the computer off this is not demanded.
            if (!seen) Assert.True(c.virusscannerchecktimer < 1f || !on, "the check came and went");
        }
        Assert.Equal(shows, seen);
        if (!shows) return;
        // it goes again by itself: closed at 7 s, away 2 s later
        d.Game.Run(7.2f);
        Assert.False(c.virusScannerInfoPanel.GetBool("open"));
        d.Game.Run(2.2f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void The_notification_plays_on_the_computer_at_0_4_and_the_volume_slider_sets_it_and_the_fruit_slot_music()
    {
        // The using variables are disposed in reverse order: the scene first, then the recorder,
        // then the process.
        using var process = new TestProcess();
        using var rec = new SoundRecorder();
        using var d = new DesktopScene();
        var audio = new SceneObject("Audio", d.Game.Scene).AddComponent<AudioManager>();
        audio.notification = AudioClip.Get("notification");
        d.Computer.NotificationSfx();
        var played = Assert.Single(rec.Played);
        Assert.Same(d.Computer.pcSource, played.source);
        Assert.Equal(0.4f, played.volume);

        var music = new SceneObject("Loop", d.Game.Scene).AddComponent<AudioSource>();
        d.Computer.fruitloopsound = music;
        // The computer has not booted here, so its panel is inactive and the search must include
        // inactive objects. Single also fails if a second slider is ever added to the desktop, and
        // the test would then have to pick one by name.
        var slider = d.Computer.mainPanel!.GetComponentsInChildren<Slider>(includeInactive: true).Single();
        slider.Value = 0.5f;
        Assert.Equal(0.5f, d.Computer.pcSource!.Volume);
        // The slot music follows at a tenth of the slider: 0.5 gives 0.05, compared to four
        // decimals because of float rounding.
        Assert.Equal(0.05f, music.Volume, 4);
    }

    [Fact]
    public void The_start_button_toggles_the_menu_a_click_outside_closes_it_and_an_entry_opens_its_window()
    {
        using var d = new DesktopScene();
        d.Seat();
        var menu = d.Computer.leftPanel!;
        var start = d.Computer.mainPanel!.Transform.Find("TaskBar")!.Find("StartButton")!.SceneObject;
        Assert.True(UiDriver.Click(start));
        Assert.True(menu.IsOpen);
        Assert.True(UiDriver.Click(start));
        Assert.False(menu.IsOpen);

        Assert.True(UiDriver.Click(start));
        d.Game.Run(0.3f);
        // a click on the menu itself keeps it; one on the desktop beside it closes it
        Assert.True(UiDriver.Click(menu.SceneObject));
        Assert.True(menu.IsOpen);
        // One click has two effects: it lands outside the menu, which closes it, and on an icon,
        // which opens the Volume window.
        Assert.True(UiDriver.Click(d.Computer.mainPanel.Transform.Find("DesktopIcons")!.Find("VolumeIcon")!.SceneObject));
        Assert.False(menu.IsOpen);
        Assert.True(d.Computer.FindPanel("Volume")!.IsShown);

        Assert.True(UiDriver.Click(start));
        d.Game.Run(0.3f);
        // The icon has already opened Volume, so it is closed and given time to go. Otherwise the
        // last check would pass without the menu entry doing anything.
        d.Computer.ClosePanel("Volume");
        d.Game.Run(0.5f);
        Assert.True(UiDriver.Click(menu.Transform.Find("Entries")!.Find("VolumeEntry")!.SceneObject));
        Assert.False(menu.IsOpen);
        Assert.True(d.Computer.FindPanel("Volume")!.IsShown);
    }

    [Fact]
    public void Maximize_tweens_the_window_to_the_whole_desktop_and_back_and_a_press_during_the_change_is_ignored()
    {
        using var d = new DesktopScene();
        d.Seat();
        var c = d.Computer;
        c.OpenPanel("Notes");
        d.Game.Run(0.4f);
        var window = c.FindPanel("Notes")!;
        var panel = window.GetComponent<Panel>()!;
        var rt = RectTransform.Of(window.SceneObject);
        var normal = rt.Size;
        var maximize = window.Transform.Find("TitleBar")!.Find("Maximize")!.SceneObject;
        Assert.True(UiDriver.Click(maximize));
        Assert.True(panel.isMaximize);
        // The click has just started the change, and isMaximize flips at its start, not its end.
        // This second press comes straight after; if it were accepted, isMaximize would go back to
        // false.
        panel.MaximixeAndMinimizeButton();
        Assert.True(panel.isMaximize);
        d.Game.Run(0.75f);
        Assert.True(panel.youcanusebutton);
        var area = RectTransform.Of(window.Transform.Parent!.SceneObject).Size;
        // A maximized window is 12 units smaller than its parent in each direction, so the
        // expected size is taken from the parent and not written as fixed numbers.
        Assert.Equal(area.X - 12f, rt.Size.X, 1);
        Assert.Equal(area.Y - 12f, rt.Size.Y, 1);

        Assert.True(UiDriver.Click(maximize));
        d.Game.Run(0.75f);
        Assert.False(panel.isMaximize);
        Assert.Equal(normal.X, rt.Size.X, 1);
        Assert.Equal(normal.Y, rt.Size.Y, 1);
    }

    [Fact]
    public void The_pointer_resting_2_s_on_the_screen_turns_the_free_look_off_and_leaving_the_screen_turns_it_on()
    {
        using var d = new DesktopScene();
        d.Seat();
        var look = d.Pc.rotateMoveCamera!;
        var canvas = d.Pc.computerCursorTriggerDetector!.GetComponent<Canvas>()!;
        Input.MousePosition = Vector2.Zero;
        d.Game.Step(2);
        Assert.True(look.controlled && d.Pc.camlocked);

        Input.MousePosition = UiDriver.WindowPoint(canvas.SceneObject);
        // The two runs add up to 1.9 s and 2.1 s of rest, one on each side of the 2 s limit.
        d.Game.Run(1.9f);
        Assert.True(look.controlled);
        d.Game.Run(0.2f);
        Assert.False(look.controlled || d.Pc.camlocked);
        Input.MousePosition = Vector2.Zero;
        d.Game.Step(2);
        Assert.True(look.controlled);
    }

    [Fact]
    public void The_free_look_turns_once_for_a_steady_axis_and_stops_at_45_degrees_up_and_down()
    {
        using var d = new DesktopScene();
        d.Seat();
        var look = d.Pc.rotateMoveCamera!;
        // Keeps the pointer off the computer's screen, since resting there would turn the free
        // look off during the 200 frames below.
        Input.MousePosition = Vector2.Zero;
        d.Game.Step(2);
        float start = look.rotationX;
        Input.SetAxis("Mouse X", 1f);
        d.Game.Step();
        float once = look.rotationX;
        Assert.True(once > start);
        d.Game.Step(5);
        Assert.Equal(once, look.rotationX);

        for (int i = 0; i < 200; i++)
        {
            // A steady axis turns the view only once, as shown above, so the value alternates
            // between 5 and 4 to keep it turning until it meets the limit.
            Input.SetAxis("Mouse Y", i % 2 == 0 ? 5f : 4f);
            d.Game.Step();
        }
        Assert.Equal(45f, look.rotationY);
        // Euler angles may come back in the 0 to 360 range, so 315 is read as -45. The camera's X
        // angle has the opposite sign to rotationY.
        Assert.Equal(-45f, d.Pc.computerCamera!.Transform.LocalEulerAngles.X is var x && x > 180f ? x - 360f : x, 2);
        // The axes are static input state that outlives this scene, so they are put back to zero
        // for the tests that follow.
        Input.SetAxis("Mouse X", 0f);
        Input.SetAxis("Mouse Y", 0f);
    }
}
