using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The game manager's clock, pause and threat rules in the scene: the sky's and the mains switch's events, the
/// characters its timers send, the idle pause and frame cap, and the pause panel's buttons.
/// </summary>
internal static class Rules
{
    static readonly Color Opaque = new(0.1f, 0.12f, 0.18f, 1f);

    public static void Wire(GameManager gm, Transform managers)
    {
        var sky = gm.skyClock;
        if (sky != null)
        {
            sky.HourPassed += gm.OneHourPassed;
            sky.WeatherChanged += gm.WeatherChanged;
        }
        if (gm.electricalSwitch != null)
        {
            gm.electricalSwitch.powerOff.AddListener(gm.ElectricClosed);
            gm.electricalSwitch.powerOn.AddListener(gm.ElectricOpened);
        }

        // the characters themselves walk in with the town's people; the timers reach them here
        gm.robber = World.Add<Robber>(managers, "Robber");
        gm.bomberman = World.Add<Bomberman>(managers, "Bomberman");
        gm.bomberManObj ??= gm.bomberman.SceneObject;

        var computer = World.Add<Computer>(managers, "PlayerComputerRoot");
        computer.playerComputer = World.Add<PlayerComputer>(computer.Transform, "PlayerComputer");
        gm.computer = computer;

        var idle = World.Add<IdleDetector>(managers, "IdleDetector");
        idle.startGamePanel = gm.startGamePanel;
        World.Add<FpsLimiter>(managers, "FpsLimiter");

        PauseButtons(gm);
    }

    /// <summary>
    /// Resume, settings, unstuck and main menu on the pause window, the line that tells what Get unstuck will do,
    /// and the exit confirmation inside it. Tab, the arrows and Enter reach the buttons of whichever of these
    /// windows is on top.
    /// </summary>
    static void PauseButtons(GameManager gm)
    {
        var panel = gm.pauseGamePanel?.SceneObject.Transform;
        if (panel == null) return;
        var window = panel.Find("Window") ?? panel;
        var rect = RectTransform.Of(window.SceneObject);
        rect.SizeDelta = new Vector2(700, 660);
        var face = window.SceneObject.GetComponent<Image>();
        if (face != null) face.Color = Opaque;
        // scaled to nothing while the game runs, so the keyboard takes its buttons only while it shows
        window.SceneObject.AddComponent<ModalPanel>();
        var canvas = panel.SceneObject.GetComponentInParent<Canvas>();
        if (canvas != null && canvas.GetComponent<KeyboardNavigator>() == null)
            canvas.SceneObject.AddComponent<KeyboardNavigator>().RequireModal = true;

        var title = window.Find("Title");
        if (title != null) RectTransform.Of(title.SceneObject).AnchoredPosition = new Vector2(0, 250);
        var resume = window.Find("ResumeButton");
        if (resume != null) RectTransform.Of(resume.SceneObject).AnchoredPosition = new Vector2(0, 140);

        var size = new Vector2(360, 80);
        Button(window, "SettingsButton", Messages.SettingsTitle, size, new Vector2(0, 40), () => gm.settingsPanel?.SetActive(true));
        Button(window, "UnstuckButton", Messages.PauseUnstuck, size, new Vector2(0, -60), gm.UnstuckButton);
        var info = Ui.Label(window, "UnstuckInfo", "", 24f, TextAnchor.MiddleCenter, Ui.Accent);
        info.RectTransform.Place(Ui.Center, new Vector2(660, 40), new Vector2(0, -122));
        info.SceneObject.SetActive(false);
        gm.unstuckInfoTxt = info;
        Button(window, "MainMenuButton", Messages.PauseMainMenu, size, new Vector2(0, -200), gm.ExitGame);

        var exit = gm.areYouSureExitPanel;
        if (exit == null) return;
        // inside the pause window, so it goes with the window when the game resumes
        exit.Transform.SetParent(window, false);
        exit.AddComponent<ModalPanel>();
        var exitRect = RectTransform.Of(exit);
        exitRect.Stretch();
        // covers the pause buttons, so the question is all that shows and takes clicks
        var cover = exit.AddComponent<Image>();
        cover.Color = Opaque;
        cover.CornerRadius = 12f;
        var box = Ui.Panel(exit.Transform, "Window", new Vector2(660, 300), Vector2.Zero, Opaque);
        var text = Ui.Label(box.Transform, "Text", Messages.ExitToMenuConfirm, 30f, TextAnchor.MiddleCenter);
        text.RectTransform.Place(Ui.Center, new Vector2(600, 150), new Vector2(0, 55));
        Button(box.Transform, "YesButton", Messages.Yes, new Vector2(220, 76), new Vector2(-130, -85), gm.YesExit, primary: true);
        Button(box.Transform, "NoButton", Messages.No, new Vector2(220, 76), new Vector2(130, -85), gm.NoCancel);
    }

    // the pause panel is built hidden, so the label is looked up among inactive children too
    static Button Button(Transform parent, string name, Msg label, Vector2 size, Vector2 position, Action onClick, bool primary = false)
    {
        var b = Ui.Button(parent, name, Ui.Current(label), size, position, onClick: onClick, primary: primary);
        var text = b.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) Ui.Localize(text, label);
        return b;
    }
}
