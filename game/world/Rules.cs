using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The game manager's clock, pause and threat rules in the scene: the sky's and the mains switch's events, the
/// characters its timers send, the idle pause and frame cap, and the pause panel's buttons.
/// </summary>
internal static class Rules
{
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
        gm.robber = Build.Add<Robber>(managers, "Robber");
        gm.bomberman = Build.Add<Bomberman>(managers, "Bomberman");
        gm.bomberManObj ??= gm.bomberman.SceneObject;

        var computer = Build.Add<Computer>(managers, "PlayerComputerRoot");
        computer.playerComputer = Build.Add<PlayerComputer>(computer.Transform, "PlayerComputer");
        gm.computer = computer;

        var idle = Build.Add<IdleDetector>(managers, "IdleDetector");
        idle.startGamePanel = gm.startGamePanel;
        Build.Add<FpsLimiter>(managers, "FpsLimiter");

        PauseButtons(gm);
    }

    /// <summary>Resume, settings, unstuck and main menu on the pause window, and the exit confirmation inside it.</summary>
    static void PauseButtons(GameManager gm)
    {
        var panel = gm.pauseGamePanel?.SceneObject.Transform;
        if (panel == null) return;
        var window = panel.Find("Window") ?? panel;
        var rect = RectTransform.Of(window.SceneObject);
        rect.SizeDelta = new Vector2(700, 600);

        var title = window.Find("Title");
        if (title != null) RectTransform.Of(title.SceneObject).AnchoredPosition = new Vector2(0, 220);
        var resume = window.Find("ResumeButton");
        if (resume != null) RectTransform.Of(resume.SceneObject).AnchoredPosition = new Vector2(0, 100);

        var size = new Vector2(360, 80);
        Button(window, "SettingsButton", Messages.SettingsTitle, size, new Vector2(0, 0), () => gm.settingsPanel?.SetActive(true));
        Button(window, "UnstuckButton", Messages.PauseUnstuck, size, new Vector2(0, -100), gm.ResetPlayerPosition);
        Button(window, "MainMenuButton", Messages.PauseMainMenu, size, new Vector2(0, -200), gm.ExitGame);

        var exit = gm.areYouSureExitPanel;
        if (exit == null) return;
        // inside the pause window, so it goes with the window when the game resumes
        exit.Transform.SetParent(window, false);
        var exitRect = RectTransform.Of(exit);
        exitRect.Stretch();
        var box = Ui.Panel(exit.Transform, "Window", new Vector2(660, 300), Vector2.Zero, Ui.Window);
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
