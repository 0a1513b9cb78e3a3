using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The game state's panels (start, pause, settings, exit, the "saved" flag) on the HUD canvas of <see cref="HudBuilder"/>.</summary>
internal static class GamePanelsBuilder
{
    static readonly Color Dim = new(0f, 0f, 0f, 0.3f);
    static readonly Color Window = new(0.1f, 0.12f, 0.18f, 0.94f);
    static readonly Color Opaque = new(0.1f, 0.12f, 0.18f, 1f);
    static readonly Color Title = new(1f, 0.88f, 0.55f);

    public sealed record Panels(
        SceneObject Root, SceneObject StartGamePanel, Button StartButton, Animator PauseGamePanel, Button ResumeButton,
        SceneObject SettingsPanel, SceneObject AreYouSureExitPanel, SceneObject CompleteTutorialPanel, Animator SaveAnim,
        OnOffSwitch FamilySwitch, OnOffSwitch CharacterStatsSwitch, OnOffSwitch SabateurSwitch,
        SceneObject[] StatBars, GameCanvas GameCanvas, HeaderInfoManager HeaderInfo, HudParts Parts);

    public static Panels Build(Scene scene)
    {
        var parts = HudBuilder.Build(scene);
        var root = parts.canvas.SceneObject;
        if (root.GetComponent<GraphicRaycaster>() == null) root.AddComponent<GraphicRaycaster>();
        var t = root.Transform;
        var c = parts.gameCanvas;
        var bars = new[] { c.energyBar!.SceneObject, c.hungerBar!.SceneObject, c.sleepBar!.SceneObject };

        var (start, startButton) = StartPanel(t);
        var (pause, resume) = PausePanel(t);
        var (settings, family, stats, saboteur) = SettingsPanel(t);
        var exit = Hidden(t, "AreYouSureExitPanel");
        var saveAnim = SaveIndicatorBuilder.Build(t);

        return new Panels(root, start, startButton, pause, resume, settings, exit, parts.completeTutorialPanel, saveAnim,
            family, stats, saboteur, bars, c, parts.header, parts);
    }

    /// <summary>Shown when a new game starts; Esc or its button closes it.</summary>
    static (SceneObject, Button) StartPanel(Transform t)
    {
        var panel = Ui.Screen(t, "StartGamePanel", Dim);
        // low on the screen, so the cafe and its sign stay in view behind it
        var window = Ui.Panel(panel.Transform, "Window", new Vector2(1000, 400), new Vector2(0, -250), Window);
        Ui.Label(window.Transform, "Title", Messages.StartPanelTitle.Text, new Vector2(920, 90), new Vector2(0, 125), 52f, Title);
        Ui.Label(window.Transform, "Text", Messages.StartPanelHint.Text, new Vector2(880, 130), new Vector2(0, 15), 30f, Color.white);
        var button = Ui.Button(window.Transform, "StartButton", Messages.StartGame.Text, new Vector2(320, 80), new Vector2(0, -125));
        return (panel.SceneObject, button);
    }

    /// <summary>The pause panel: its animator's bool "open" scales the window in and out.</summary>
    static (Animator, Button) PausePanel(Transform t)
    {
        var panel = Ui.Rect(t, "PauseGamePanel");
        panel.Stretch();
        var window = Ui.Panel(panel.Transform, "Window", new Vector2(700, 420), Vector2.Zero, Window);
        Ui.Label(window.Transform, "Title", Messages.PauseTitle.Text, new Vector2(640, 100), new Vector2(0, 120), 60f, Title);
        var resume = Ui.Button(window.Transform, "ResumeButton", Messages.PauseResume.Text, new Vector2(360, 84), new Vector2(0, -60));
        window.Transform.LocalScale = Vector3.Zero;
        var animator = World.Toggle(panel.SceneObject, "open", "closed", "open", "Window", Vector3.Zero, Vector3.Zero,
            Vector3.Zero, Vector3.One, seconds: 0.25f);
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return (animator, resume);
    }

    /// <summary>
    /// The game's settings over the pause window: a full-screen layer that dims the game and takes the clicks
    /// meant for the pause buttons, and an opaque window with the three game switches and Back (the scene adds
    /// the options button).
    /// </summary>
    static (SceneObject, OnOffSwitch, OnOffSwitch, OnOffSwitch) SettingsPanel(Transform t)
    {
        var layer = Ui.Screen(t, "SettingsPanel", Dim).SceneObject;
        // the keyboard's Tab and Enter stay inside while it shows; "ESC" closes it through the game manager
        layer.AddComponent<ModalPanel>();
        var panel = Ui.Panel(layer.Transform, "Window", new Vector2(860, 720), Vector2.Zero, Opaque);
        Ui.Label(panel.Transform, "Title", Messages.SettingsTitle.Text, new Vector2(760, 80), new Vector2(0, 270), 44f, Title);
        var family = Ui.Switch(panel.Transform, "FamilySwitch", Messages.SwitchFamily.Text, new Vector2(0, 150));
        var stats = Ui.Switch(panel.Transform, "CharacterStatsSwitch", Messages.SwitchCharacterStats.Text, new Vector2(0, 70));
        var saboteur = Ui.Switch(panel.Transform, "SabateurSwitch", Messages.SwitchSaboteurs.Text, new Vector2(0, -10));
        Ui.Button(panel.Transform, "BackButton", Messages.Back, new Vector2(320, 76), new Vector2(0, -250), onClick: () => layer.SetActive(false), fontSize: 30f);
        layer.SetActive(false);
        return (layer, family, stats, saboteur);
    }

    /// <summary>
    /// Drawing order once every builder has added its panels: the pause window and the settings over it come above
    /// the HUD and the other panels, and the top and middle notices go on a canvas of their own above the HUD's, so
    /// no panel hides them, not even one a title bar brings to the front. That canvas takes no clicks.
    /// </summary>
    public static void PanelsAndNoticesOnTop(Scene scene, Panels hud)
    {
        hud.PauseGamePanel.Transform.SetAsLastSibling();
        hud.SettingsPanel.Transform.SetAsLastSibling();
        var notices = new SceneObject("NoticeCanvas", scene);
        RectTransform.Of(notices);
        notices.AddComponent<Canvas>().SortingOrder = hud.Parts.canvas.SortingOrder + 10;
        hud.Parts.header.headerObj?.SetParent(notices.Transform, worldPositionStays: false);
        hud.Parts.middle.headerObj?.SetParent(notices.Transform, worldPositionStays: false);
    }

    static SceneObject Hidden(Transform t, string name)
    {
        var o = Ui.Rect(t, name).SceneObject;
        o.SetActive(false);
        return o;
    }
}
