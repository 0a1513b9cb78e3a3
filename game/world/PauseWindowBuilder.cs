using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The pause window's buttons: resume, settings, unstuck and main menu, the line that tells what Get unstuck will
/// do, and the exit confirmation inside the window. Tab, the arrows and Enter reach the buttons of whichever of
/// these windows is on top.
/// </summary>
internal static class PauseWindowBuilder
{
    static readonly Color Opaque = new(0.1f, 0.12f, 0.18f, 1f);

    public sealed record Parts(Button Unstuck, Text UnstuckInfo, Button MainMenu, Button Yes, Button No);

    public static Parts Build(GamePanelsBuilder.Panels panels)
    {
        var panel = panels.PauseGamePanel.SceneObject.Transform;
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
        var settings = panels.SettingsPanel;
        Button(window, "SettingsButton", Messages.SettingsTitle, size, new Vector2(0, 40), () => settings.SetActive(true));
        var unstuck = Button(window, "UnstuckButton", Messages.PauseUnstuck, size, new Vector2(0, -60));
        var info = Ui.Label(window, "UnstuckInfo", "", 24f, TextAnchor.MiddleCenter, Ui.Accent);
        info.RectTransform.Place(Ui.Center, new Vector2(660, 40), new Vector2(0, -122));
        info.SceneObject.SetActive(false);
        var mainMenu = Button(window, "MainMenuButton", Messages.PauseMainMenu, size, new Vector2(0, -200));

        // inside the pause window, so it goes with the window when the game resumes
        var exit = panels.AreYouSureExitPanel;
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
        var yes = Button(box.Transform, "YesButton", Messages.Yes, new Vector2(220, 76), new Vector2(-130, -85), primary: true);
        var no = Button(box.Transform, "NoButton", Messages.No, new Vector2(220, 76), new Vector2(130, -85));
        return new Parts(unstuck, info, mainMenu, yes, no);
    }

    // the pause panel is built hidden, so the label is looked up among inactive children too
    static Button Button(Transform parent, string name, Msg label, Vector2 size, Vector2 position, Action? onClick = null, bool primary = false)
    {
        var b = Ui.Button(parent, name, Ui.Current(label), size, position, onClick: onClick, primary: primary);
        var text = b.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) Ui.Localize(text, label);
        return b;
    }
}
