/*
 * Builds the player's computer screen as a tree of UI nodes under one canvas and wires it to a
 * Computer component, which holds the references and is called by the buttons. Build runs first:
 * it makes the desktop, the full-screen overlays and the shared task-bar icon template, then
 * returns a Parts record. App code passes that record to Window, DesktopIcon and MenuEntry, or
 * gets it again later through Of, which finds the nodes by name. A window, its icon and its menu
 * entry are joined only by the panel name string, handed to the Computer on a click.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The desktop of the player's computer: a world canvas on the monitor (1920×1080 units) with the white flash,
/// the boot screen, the desktop (wallpaper, icons, windows, task bar with start menu and money, the antivirus
/// notice), the shutdown screen and the power-cut screen. Apps add their windows with <see cref="Window"/>, their
/// desktop icons with <see cref="DesktopIcon"/> and their start-menu entries with <see cref="MenuEntry"/>.
/// </summary>
internal static class DesktopBuilder
{
    /// <summary>
    /// TaskBarHeight is also the bottom inset of the window and icon areas and the base offset of
    /// the start menu and the antivirus notice, so changing it moves them together.
    /// </summary>
    public const float Width = 1920f, Height = 1080f, TaskBarHeight = 72f;
    /// <summary>
    /// The key under which the icon template is registered and which the Computer receives as
    /// panelIcon; both must use the same string.
    /// </summary>
    public const string TaskBarIconTemplate = "panelBottomIcon";

    public static readonly Color TitleBar = new(0.13f, 0.15f, 0.2f, 1f);
    public static readonly Color WindowFace = new(0.07f, 0.08f, 0.11f, 1f);
    static readonly Color TaskBarFace = new(0.05f, 0.06f, 0.09f, 0.94f);
    static readonly Color MenuFace = new(0.09f, 0.1f, 0.14f, 1f);
    // the hover highlight, shown at 0.7 alpha behind an icon's picture and label
    static readonly Color Highlight = new(0.22f, 0.42f, 0.8f, 0f);
    static readonly Color BootInk = new(0.75f, 0.95f, 0.8f);

    /// <summary>What apps build into.</summary>
    public sealed record Parts(Computer Computer, Canvas Canvas, Transform MainPanel, Transform Windows, Transform Icons, Transform Menu);

    /// <summary>The desktop on <paramref name="screen"/>, a world canvas of that pixel size, with its <see cref="Computer"/>.</summary>
    public static Parts Build(Canvas screen, PlayerComputer pc)
    {
        var t = screen.Transform;
        var computer = screen.SceneObject.AddComponent<Computer>();
        // The two components point at each other, and both links are set before any child is
        // built.
        computer.playerComputer = pc;
        pc.computer = computer;
        computer.pcSource = screen.SceneObject.AddComponent<AudioSource>();
        computer.pcSource.SpatialBlend = 0.6f;

        var main = Ui.Fill(t, "MainPanel");
        var wallpaper = main.SceneObject.AddComponent<Image>();
        wallpaper.Sprite = "wallpaper_desktop";
        wallpaper.RaycastTarget = false;
        computer.mainPanel = main.SceneObject;

        // The insets run left, top, right, bottom; the last one keeps the icons 24 units above the
        // task bar.
        var icons = Ui.Fill(main.Transform, "DesktopIcons", 24, 24, 24, TaskBarHeight + 24);
        var grid = icons.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 190);
        // The icon area already starts 24 units in, so the padding is 400 - 24 = 376 and the first
        // column begins at DesktopClearLeft.
        grid.Padding = new RectOffset(DesktopClearLeft - 24, 0, 0, 0);
        grid.Spacing = new Vector2(8, 12);
        // rows along the top, clear of the HUD's tutorial panel, which stands over the screen's left side (seen
        // zoomed in), and of the account's card in the top right corner
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Five columns take 5 × 200 + 4 × 8 = 1032 units. Starting at 400 they end at 1432, which
        // leaves 488 units free on the right of a 1920-unit screen.
        grid.ConstraintCount = 5;
        // Sibling order decides what covers what: windows come after the icons and before the task
        // bar, so they lie over the icons but under the start menu and the notice.
        var windows = Ui.Fill(main.Transform, "Windows", 0, 0, 0, TaskBarHeight);
        var (menu, startHover) = TaskBar(main.Transform, computer);
        computer.virusScannerInfoPanel = VirusNotice(main.Transform);
        // The desktop starts hidden, as do the boot, flash and notice screens below. Those are
        // later siblings of the main panel, so they cover it when shown.
        main.SceneObject.SetActive(false);

        computer.bootScreen = BootScreen(t, computer);
        computer.whiteBeepScreen = Ui.Screen(t, "WhiteBeepScreen", Color.white).SceneObject;
        computer.whiteBeepScreen.SetActive(false);
        computer.closedComputerPanel = Notice(t, "ClosedComputerPanel", new Color(0.06f, 0.12f, 0.28f), Messages.ComputerShuttingDown, Ui.Ink);
        computer.electricClosedComputerPanel = Notice(t, "ElectricClosedComputerPanel", Color.black, Messages.ComputerPowerLost, new Color(1f, 0.35f, 0.3f));

        // Added only now because it needs the Animator that StartMenu put on the menu. The click
        // handlers built earlier read computer.leftPanel when they run, not when they are made, so
        // this late assignment reaches them.
        var left = menu.SceneObject.AddComponent<LeftPanel>();
        left.leftPanelAnim = menu.SceneObject.GetComponent<Animator>();
        left.btnHover = startHover;
        left.playerComputer = pc;
        computer.leftPanel = left;

        RegisterTaskBarIcon();
        computer.panelIcon = TaskBarIconTemplate;
        // The volume window is an ordinary app window, so it can be added only once the Parts
        // record is complete.
        var parts = new Parts(computer, screen, main.Transform, windows.Transform, icons.Transform, menu.Transform.Find("Entries")!);
        VolumeWindow(parts);
        return parts;
    }

    /// <summary>The parts of a desktop already built, found from its computer.</summary>
    public static Parts Of(Computer computer)
    {
        // Depends on the node names given while building: TaskBar, StartMenu, Entries, Windows and
        // DesktopIcons, with the start menu a child of the task bar. Rename or move one of them
        // and its lookup here must change too. The Computer must already have its mainPanel.
        var main = computer.mainPanel!.Transform;
        var menu = main.Find("TaskBar")!.Find("StartMenu")!;
        return new Parts(computer, computer.GetComponent<Canvas>()!, main, main.Find("Windows")!, main.Find("DesktopIcons")!, menu.Find("Entries")!);
    }

    // ---- the windows' building blocks

    /// <summary>
    /// An app window, closed: a title bar with its picture and title, minimize, maximize (when asked) and close,
    /// and a content area under it. <paramref name="position"/> is from the middle of the space above the task bar.
    /// </summary>
    /// <summary>
    /// The width of the desktop's left part that the HUD's tutorial panel covers while the seat camera is zoomed in:
    /// the icons and the cafe's windows keep right of it.
    /// </summary>
    public const float DesktopClearLeft = 400f;

    /// <summary>
    /// Gives back the window's PanelStats and the content area for the app to fill. The panelName
    /// is captured by the close and minimize buttons, so an icon or menu entry for this window must
    /// pass exactly the same string.
    /// </summary>
    public static (PanelStats window, RectTransform content) Window(Parts desktop, string panelName, Msg title, string picture,
        Vector2 size, Vector2 position = default, bool maximizable = true)
    {
        var computer = desktop.Computer;
        var frame = Ui.Panel(desktop.Windows, panelName + "Window", size, position, Ui.Center, WindowFace, 14f);
        var o = frame.SceneObject;
        var stats = o.AddComponent<PanelStats>();
        stats.panelName = panelName;
        stats.panelIcon = picture;

        var bar = Ui.Panel(frame.Transform, "TitleBar", new Vector2(0, 56), Vector2.Zero, Ui.TopCenter, TitleBar, 14f);
        // Re-anchors the bar to the frame's whole top edge. With the anchors at x 0 and 1, a width
        // delta of 0 means as wide as the frame, so the bar follows when the window is maximized.
        bar.RectTransform.AnchorMin = new Vector2(0, 1);
        bar.RectTransform.AnchorMax = new Vector2(1, 1);
        bar.RectTransform.Pivot = new Vector2(0.5f, 1);
        bar.RectTransform.SizeDelta = new Vector2(0, 56);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        var icon = Ui.Panel(bar.Transform, "Icon", new Vector2(40, 40), new Vector2(14, 0), Ui.LeftMiddle, Color.white, 8f);
        icon.Sprite = picture;
        icon.RaycastTarget = false;
        stats.panelUIImage = icon;
        var name = Ui.Label(bar.Transform, "Title", title, 30f, TextAnchor.MiddleLeft, Ui.Ink);
        // The left inset clears the picture, which ends at 14 + 40 = 54. The right inset of 200
        // clears three title buttons, which use 8 + 3 × 58 = 182 units.
        name.RectTransform.Stretch(68, 4, 200, 4);
        stats.panelNameTxt = name;

        // A running offset that TitleButton moves left after each button: close at -8, maximize at
        // -66, minimize at -124. Without a maximize button, minimize takes -66.
        float x = -8f;
        var close = TitleButton(bar.Transform, "Close", "✕", ref x, new Color(0.75f, 0.2f, 0.2f, 1f), () => computer.ClosePanel(panelName));
        stats.closeButton = close;
        if (maximizable)
        {
            var panel = o.AddComponent<Panel>();
            panel.rectTransform = frame.RectTransform;
            // Called while the frame still has its normal rectangle; the maximum values are taken
            // below, once it is stretched. The order of the two calls matters.
            panel.GetValues();
            var rt = frame.RectTransform;
            // Stretch overwrites these five values, so they are kept here and put back after the
            // maximized rectangle has been read. Without that the window would stay at full size.
            var (a0, a1, p, s, ap) = (rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.SizeDelta, rt.AnchoredPosition);
            rt.Stretch(6, 6, 6, 6);
            panel.GetMaximumValues();
            (rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.SizeDelta, rt.AnchoredPosition) = (a0, a1, p, s, ap);
            panel.maximixeEase = Ease.OutQuart;
            panel.minimizeEase = Ease.OutQuart;
            TitleButton(bar.Transform, "Maximize", "□", ref x, null, panel.MaximixeAndMinimizeButton);
        }
        TitleButton(bar.Transform, "Minimize", "–", ref x, null, () => computer.MinimizePanel(panelName));

        // The top inset of 64 is the 56-unit title bar plus a gap of 8.
        var content = Ui.Fill(frame.Transform, "Content", 10, 64, 10, 10);
        // Makes a new collection with this window at the end, so a reference to allPanels taken
        // earlier does not include it.
        computer.allPanels = [.. computer.allPanels, stats];
        // A closed window is both scaled to zero and inactive; undoing only one of the two does
        // not make it visible.
        o.Transform.LocalScale = Vector3.Zero;
        o.SetActive(false);
        return (stats, content);
    }

    /// <summary>
    /// Places a button at x, then moves x on by 58, the 52-unit width plus a gap of 6, so the order
    /// of the calls is the order from right to left.
    /// </summary>
    static Button TitleButton(Transform bar, string name, string glyph, ref float x, Color? hover, Action onClick)
    {
        var b = Ui.Button(bar, name, glyph, new Vector2(52, 44), new Vector2(x, 0), Ui.RightMiddle, onClick, fontSize: 28f);
        x -= 58f;
        b.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.06f);
        // The highlight is a tint multiplied with the face colour, whose alpha is only 0.06, so a
        // factor of 4 lifts it to 0.24. A null hover leaves the button's own highlight as it is.
        if (hover is { } h) b.HighlightedColor = new Color(h.r * 4f, h.g * 4f, h.b * 4f, 4f);
        b.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        return b;
    }

    /// <summary>An icon on the desktop that opens a window by name.</summary>
    public static Button DesktopIcon(Parts desktop, string panelName, Msg label, string picture)
    {
        var cell = Ui.Node(desktop.Icons, panelName + "Icon", new Vector2(180, 190));
        var bg = cell.SceneObject.AddComponent<Image>();
        // Fully transparent at rest, yet this image remains the cell's pointer target; the picture
        // on top has its raycast turned off so that it does not take the pointer from it.
        bg.Color = Highlight;
        bg.CornerRadius = 12f;
        var button = cell.SceneObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        // the hover highlight is the fade of the background, not a tint
        button.HighlightedColor = Color.white;
        // The name is passed on only when the icon is clicked, so the icon may be built before its
        // window.
        button.OnClick.AddListener(() => desktop.Computer.OpenPanel(panelName));
        cell.SceneObject.AddComponent<ComputerButton>().bg = bg;
        cell.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        var pic = Ui.Panel(cell.Transform, "Picture", new Vector2(120, 120), new Vector2(0, 24), Ui.Center, Color.white, 22f);
        pic.Sprite = picture;
        pic.RaycastTarget = false;
        var text = Ui.Label(cell.Transform, "Label", label, 30f, TextAnchor.MiddleCenter, Ui.Ink);
        text.RectTransform.Place(Ui.BottomCenter, new Vector2(176, 44), new Vector2(0, 2));
        return button;
    }

    /// <summary>An entry of the start menu that opens a window by name and closes the menu.</summary>
    public static Button MenuEntry(Parts desktop, string panelName, Msg label, string picture) =>
        MenuButton(desktop.Menu, panelName + "Entry", label, picture, () => desktop.Computer.OpenPanel(panelName), desktop.Computer);

    /// <summary>
    /// Shared by the app entries and the shutdown row, which differ only in parent and action.
    /// </summary>
    static Button MenuButton(Transform entries, string name, Msg label, string picture, Action onClick, Computer computer)
    {
        var row = Ui.Node(entries, name, new Vector2(416, 64));
        var bg = row.SceneObject.AddComponent<Image>();
        bg.Color = Highlight;
        bg.CornerRadius = 10f;
        var button = row.SceneObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.HighlightedColor = Color.white;
        button.OnClick.AddListener(() =>
        {
            // The action runs first and the menu closes after it, so an exception in the action
            // would leave the menu open.
            onClick();
            computer.leftPanel?.leftPanelAnim?.SetBool("open", false);
        });
        row.SceneObject.AddComponent<ComputerButton>().bg = bg;
        row.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        var pic = Ui.Panel(row.Transform, "Picture", new Vector2(48, 48), new Vector2(12, 0), Ui.LeftMiddle, Color.white, 10f);
        pic.Sprite = picture;
        pic.RaycastTarget = false;
        Ui.Label(row.Transform, "Label", label, 28f, TextAnchor.MiddleLeft, Ui.Ink).RectTransform.Stretch(76, 0, 10, 0);
        return button;
    }

    // ---- the task bar, its icons and the start menu

    static (RectTransform menu, ButtonHover start) TaskBar(Transform main, Computer computer)
    {
        var bar = Ui.Panel(main, "TaskBar", new Vector2(0, TaskBarHeight), Vector2.Zero, Ui.BottomCenter, TaskBarFace, 0f);
        var rt = bar.RectTransform;
        // Spans the bar over the whole bottom edge: the width comes from the anchors, the height
        // from the size delta.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.SizeDelta = new Vector2(0, TaskBarHeight);

        var start = Ui.Button(bar.Transform, "StartButton", Messages.ComputerStartButton, new Vector2(190, 58), new Vector2(8, 0), Ui.LeftMiddle,
            fontSize: 28f);
        var startPic = Ui.Panel(start.Transform, "Picture", new Vector2(40, 40), new Vector2(10, 0), Ui.LeftMiddle, Color.white, 8f);
        startPic.Sprite = "app_start";
        startPic.RaycastTarget = false;
        // Moves the button's own label to the right of the picture, which ends at 10 + 40 = 50.
        start.GetComponentInChildren<Text>(includeInactive: true)!.RectTransform.Stretch(58, 4, 8, 4);
        var hoverBg = Ui.Panel(start.Transform, "Hover", new Vector2(190, 58), Vector2.Zero, Ui.Center, Highlight, 14f);
        hoverBg.RaycastTarget = false;
        // First among the siblings, so the highlight is drawn behind the picture and the label.
        hoverBg.RectTransform.SetAsFirstSibling();
        var hover = start.SceneObject.AddComponent<ButtonHover>();
        hover.bg = hoverBg;
        hover.checkButtonStatus = true;
        hover.currentButton = start;

        // Starts 16 units after the start button, which ends at 8 + 190 = 198. With icons of 60
        // and gaps of 8 the row holds 19, using 19 × 68 - 8 = 1284 of its 1300 units.
        var icons = Ui.Node(bar.Transform, "TaskBarIcons", new Vector2(1300, 64), new Vector2(214, 0), Ui.LeftMiddle);
        var row = icons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        computer.panelIconParent = icons.Transform;

        computer.moneyTxt = Ui.Label(bar.Transform, "Money", "$0.0", 34f, TextAnchor.MiddleRight, Ui.Accent);
        computer.moneyTxt.RectTransform.Place(Ui.RightMiddle, new Vector2(320, 60), new Vector2(-20, 0));

        var menu = StartMenu(bar.Transform, computer);
        start.OnClick.AddListener(() => computer.leftPanel?.OpenPanel());
        return (menu, hover);
    }

    static RectTransform StartMenu(Transform bar, Computer computer)
    {
        // wide and low: its top stays under the HUD's tutorial panel, which stands over the screen's left side
        var menu = Ui.Panel(bar, "StartMenu", new Vector2(1300, 400), new Vector2(8, TaskBarHeight + 6), new Vector2(0, 0), MenuFace, 16f);
        // With the pivot in the bottom left corner, the scale animation grows the menu out of the
        // corner by the start button. The position is set again because it is measured to the
        // pivot.
        menu.RectTransform.Pivot = Vector2.Zero;
        menu.RectTransform.AnchoredPosition = new Vector2(8, TaskBarHeight + 6);
        // The bottom inset of 96 keeps the grid above the shutdown row, which reaches 12 + 72 =
        // 84.
        var entries = Ui.Fill(menu.Transform, "Entries", 16, 16, 16, 96);
        var grid = entries.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(416, 64);
        grid.Spacing = new Vector2(10, 8);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Three columns fill the width exactly: 3 × 416 + 2 × 10 = 1268 = 1300 - 32. The height
        // left is 400 - 16 - 96 = 288, enough for four rows (4 × 64 + 3 × 8 = 280), so a
        // thirteenth entry would run into the shutdown row.
        grid.ConstraintCount = 3;
        var shutdown = Ui.Node(menu.Transform, "ShutDownRow", new Vector2(416, 72), new Vector2(16, 12), Vector2.Zero);
        shutdown.Pivot = Vector2.Zero;
        shutdown.AnchoredPosition = new Vector2(16, 12);
        MenuButton(shutdown.Transform, "ShutDown", Messages.ComputerShutDown, "app_power", computer.CloseComputer, computer)
            .RectTransform.Stretch();
        var controller = AnimatorController.Toggle("open", "closed", "open", 0.2f);
        controller.GetState("closed")!.SetPose("", localScale: Vector3.Zero);
        controller.GetState("open")!.SetPose("", localScale: Vector3.One);
        menu.SceneObject.AddComponent<Animator>().Controller = controller;
        // Matches the "closed" pose, so the menu is not seen at full size before the animator
        // first applies a pose.
        menu.Transform.LocalScale = Vector3.Zero;
        return menu.RectTransform;
    }

    /// <summary>A task-bar icon: the window's picture, lit underneath while the window is up.</summary>
    static void RegisterTaskBarIcon()
    {
        // Templates are kept by name outside any one desktop, so building a second computer finds
        // the icon already registered. The factory captures nothing of a particular Computer,
        // which lets one registration serve them.
        if (Templates.Has(TaskBarIconTemplate)) return;
        Templates.Register(TaskBarIconTemplate, scene =>
        {
            var o = new SceneObject("PanelBottomIcon", scene);
            RectTransform.Of(o).SizeDelta = new Vector2(60, 60);
            o.AddComponent<LayoutElement>().PreferredWidth = 60;
            var face = o.AddComponent<Image>();
            face.Color = new Color(1f, 1f, 1f, 0.08f);
            face.CornerRadius = 10f;
            var button = o.AddComponent<Button>();
            button.TargetGraphic = face;
            // Multiplied with the face's alpha of 0.08, this gives 0.2 under the pointer.
            button.HighlightedColor = new Color(2.5f, 2.5f, 2.5f, 2.5f);
            var icon = o.AddComponent<PanelBottomIcon>();
            var pic = Ui.Panel(o.Transform, "Icon", new Vector2(44, 44), new Vector2(0, 3), Ui.Center, Color.white, 8f);
            pic.RaycastTarget = false;
            icon.iconImage = pic;
            var mark = Ui.Panel(o.Transform, "Open", new Vector2(30, 4), new Vector2(0, 2), Ui.BottomCenter, Ui.Accent, 2f);
            mark.RaycastTarget = false;
            icon.openMark = mark;
            button.OnClick.AddListener(icon.ClickedButton);
            o.AddComponent<CursorChange>()._type = CursorEnum.Click;
            return o;
        });
    }

    // ---- the screens

    static SceneObject BootScreen(Transform t, Computer computer)
    {
        var screen = Ui.Screen(t, "BootScreen", new Color(0.02f, 0.02f, 0.03f));
        var logo = Ui.Panel(screen.Transform, "Logo", new Vector2(180, 180), new Vector2(0, 120), Ui.Center, Color.white, 36f);
        logo.Sprite = "app_boot";
        logo.RaycastTarget = false;
        var text = Ui.Label(screen.Transform, "WelcomeTxt", "", new Vector2(1200, 120), new Vector2(0, -110), 72f, BootInk);
        // Keeps the text at its set size of 72 whatever its length.
        text.BestFit = false;
        computer.welcomeTxt = text;
        // The text is hidden separately from its screen, so the screen can be shown before the
        // welcome; both must be active for the text to appear.
        text.SceneObject.SetActive(false);
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    /// <summary>
    /// Makes a hidden full-screen message; the caller keeps the returned object to switch it on.
    /// </summary>
    static SceneObject Notice(Transform t, string name, Color face, Msg message, Color ink)
    {
        var screen = Ui.Screen(t, name, face);
        Ui.Label(screen.Transform, "Text", message, 64f, TextAnchor.MiddleCenter, ink);
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    /// <summary>The antivirus's recurring notice in the corner over the task bar (bool "open").</summary>
    static Animator VirusNotice(Transform main)
    {
        var panel = Ui.Panel(main, "VirusScannerInfoPanel", new Vector2(560, 150), new Vector2(-16, TaskBarHeight + 16), new Vector2(1, 0),
            MenuFace, 16f);
        // Pivot and anchor are both the bottom right corner, so the notice grows out of that
        // corner and stays 16 units from the edge and from the task bar.
        panel.RectTransform.Pivot = new Vector2(1, 0);
        panel.RectTransform.AnchoredPosition = new Vector2(-16, TaskBarHeight + 16);
        var pic = Ui.Panel(panel.Transform, "Picture", new Vector2(96, 96), new Vector2(24, 0), Ui.LeftMiddle, Color.white, 18f);
        pic.Sprite = "app_antivirus";
        pic.RaycastTarget = false;
        Ui.Label(panel.Transform, "Title", Messages.ComputerAntivirus, 34f, TextAnchor.MiddleLeft, Ui.Accent).RectTransform.Stretch(140, 18, 16, 80);
        Ui.Label(panel.Transform, "Text", Messages.ComputerProtected, 30f, TextAnchor.MiddleLeft, Ui.Ink).RectTransform.Stretch(140, 66, 16, 18);
        var controller = AnimatorController.Toggle("open", "closed", "open", 0.35f);
        controller.GetState("closed")!.SetPose("", localScale: Vector3.Zero);
        controller.GetState("open")!.SetPose("", localScale: Vector3.One);
        var animator = panel.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        // Hidden twice, by scale and by being inactive: the object must be activated before
        // setting "open" can show it.
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SceneObject.SetActive(false);
        return animator;
    }

    /// <summary>The desktop's sound volume: a small window with one slider.</summary>
    static void VolumeWindow(Parts desktop)
    {
        const string name = "Volume";
        var (_, content) = Window(desktop, name, Messages.SettingsVolume, "app_volume", new Vector2(620, 240), new Vector2(0, 120), maximizable: false);
        // Runs from 0 to 1 and starts at 1, full volume; changes go straight to the Computer.
        var slider = Ui.Slider(content.Transform, "VolumeSlider", 0f, 1f, 1f, new Vector2(520, 60), new Vector2(0, -10), Ui.Center,
            desktop.Computer.OnVolumeChanged);
        slider.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Move;
        DesktopIcon(desktop, name, Messages.SettingsVolume, "app_volume");
        MenuEntry(desktop, name, Messages.SettingsVolume, "app_volume");
    }
}
