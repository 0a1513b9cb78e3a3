/*
 * Builds a canvas of game panels in code and hands back the pieces that other code has to drive.
 * Create makes the root object, then calls one private method per panel, each of which parents its
 * objects to the root's transform and returns only the parts needed later. Those parts are
 * gathered in a Panels record, which is the sole result, as the class keeps no state besides its
 * colours. Panels that start closed are either switched off or, like the pause window, scaled to
 * nothing while their object stays active.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The HUD canvas: the start panel, the pause panel, the settings' game switches and the stat bars.</summary>
internal static class Hud
{
    static readonly Color Dim = new(0f, 0f, 0f, 0.3f);
    static readonly Color Window = new(0.1f, 0.12f, 0.18f, 0.94f);
    static readonly Color Title = new(1f, 0.88f, 0.55f);

    /// <summary>
    /// Create fills this by position, and several neighbours share a type: three scene objects in a
    /// row, then three switches. Swapping two of them still compiles and wires the wrong panel, so
    /// keep this order and the call in step.
    /// </summary>
    public sealed record Panels(
        SceneObject Root, SceneObject StartGamePanel, Button StartButton, Animator PauseGamePanel, Button ResumeButton,
        SceneObject SettingsPanel, SceneObject AreYouSureExitPanel, SceneObject CompleteTutorialPanel, Animator SaveAnim,
        OnOffSwitch FamilySwitch, OnOffSwitch CharacterStatsSwitch, OnOffSwitch SabateurSwitch,
        SceneObject[] StatBars, GameCanvas GameCanvas, HeaderInfoManager HeaderInfo);

    public static Panels Create(Scene scene)
    {
        var root = new SceneObject("HUD", scene);
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        RectTransform.Of(root);
        var t = root.Transform;
        var canvas = root.AddComponent<GameCanvas>();
        var header = Build.Add<HeaderInfoManager>(t, "HeaderInfo");

        var bars = StatBars(t);
        var (start, startButton) = StartPanel(t);
        var (pause, resume) = PausePanel(t);
        var (settings, family, stats, saboteur) = SettingsPanel(t);
        var exit = Hidden(t, "AreYouSureExitPanel");
        var tutorial = Hidden(t, "CompleteTutorialPanel");
        var saveAnim = Build.Flag(Ui.Rect(t, "SaveAnim").SceneObject, "saved", "idle", "saved");

        return new Panels(root, start, startButton, pause, resume, settings, exit, tutorial, saveAnim,
            family, stats, saboteur, bars, canvas, header);
    }

    static SceneObject[] StatBars(Transform t)
    {
        var bars = new List<SceneObject>();
        // Paired with the names below by index, so a fourth bar needs a fourth colour or the loop
        // runs past the end of this array.
        var colours = new[] { new Color(0.95f, 0.8f, 0.2f), new Color(0.9f, 0.45f, 0.2f), new Color(0.35f, 0.55f, 0.95f) };
        string[] names = { "EnergyBar", "HungerBar", "SleepBar" };
        for (int i = 0; i < names.Length; i++)
        {
            // Rows step down by 50 from -192, giving -192, -242 and -292; with bars 34 high that
            // leaves a gap of 16.
            var bar = Ui.Panel(t, names[i], new Vector2(300, 34), new Vector2(25, -192 - 50 * i), new Color(0, 0, 0, 0.5f), new Vector2(0, 1));
            // The pivot is moved to the same corner as the anchor, so the position above measures
            // from the screen's top left to the bar's top left.
            bar.RectTransform.Pivot = new Vector2(0, 1);
            var fill = Ui.Panel(bar.Transform, "Fill", new Vector2(290, 24), Vector2.Zero, colours[i]);
            // A filled image is cut off by its fill amount instead of being resized, so the bar
            // can shrink sideways without touching its rect.
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            bars.Add(bar.SceneObject);
        }
        return bars.ToArray();
    }

    /// <summary>Shown when a new game starts; Esc or its button closes it.</summary>
    static (SceneObject, Button) StartPanel(Transform t)
    {
        var panel = Ui.Screen(t, "StartGamePanel", Dim);
        // low on the screen, so the cafe and its sign stay in view behind it
        var window = Ui.Panel(panel.Transform, "Window", new Vector2(1000, 400), new Vector2(0, -250), Window);
        // Offsets count from the middle of the 400-high window: the title covers 80 to 170, the
        // hint -50 to 80 and the button -165 to -85, so a taller hint would run into the title.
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
        // Starts the window at the closed scale, so it doesn't show at full size before the
        // animator first poses it.
        window.Transform.LocalScale = Vector3.Zero;
        // The animator sits on the panel and reaches the window through the child name "Window",
        // so renaming that child above would leave the clips without a target.
        var animator = Build.Toggle(panel.SceneObject, "open", "closed", "open", "Window", Vector3.Zero, Vector3.Zero,
            Vector3.Zero, Vector3.One, seconds: 0.25f);
        // With scaled time the opening would stand still whenever the game's time scale is zero.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return (animator, resume);
    }

    static (SceneObject, OnOffSwitch, OnOffSwitch, OnOffSwitch) SettingsPanel(Transform t)
    {
        var panel = Ui.Panel(t, "SettingsPanel", new Vector2(800, 420), Vector2.Zero, Window);
        Ui.Label(panel.Transform, "Title", Messages.SettingsTitle.Text, new Vector2(700, 80), new Vector2(0, 150), 44f, Title);
        var family = Ui.Switch(panel.Transform, "FamilySwitch", Messages.SwitchFamily.Text, new Vector2(0, 50));
        var stats = Ui.Switch(panel.Transform, "CharacterStatsSwitch", Messages.SwitchCharacterStats.Text, new Vector2(0, -30));
        var saboteur = Ui.Switch(panel.Transform, "SabateurSwitch", Messages.SwitchSaboteurs.Text, new Vector2(0, -110));
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, family, stats, saboteur);
    }

    /// <summary>
    /// Gives an empty, switched-off rect that serves as a placeholder: callers get an object they
    /// can activate, but nothing is drawn in it here.
    /// </summary>
    static SceneObject Hidden(Transform t, string name)
    {
        var o = Ui.Rect(t, name).SceneObject;
        o.SetActive(false);
        return o;
    }
}
