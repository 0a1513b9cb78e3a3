using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// What the panels do under the pointer: every button's click and hover sounds, a glow behind the buttons of the
/// game's own panels, a slight grow of the main menu's buttons, and title bars that bring a window to the front and
/// let it be nudged aside.
/// </summary>
internal static class PointerFeedback
{
    static readonly Color Glow = new(1f, 0.84f, 0.4f, 0f);

    /// <summary>Click and hover sounds on every button of the scene, hidden panels included.</summary>
    public static void Sounds(Scene scene)
    {
        foreach (var b in scene.FindObjectsOfType<Button>(includeInactive: true))
            if (b.GetComponent<ButtonSfxDev>() == null) b.SceneObject.AddComponent<ButtonSfxDev>().myBtn = b;
    }

    /// <summary>A glow under the button's label that lights while the pointer is over it, only when it can be pressed.</summary>
    public static ButtonHover HoverGlow(Button button)
    {
        var glow = Ui.Fill(button.Transform, "HoverGlow", -6, -6, -6, -6).SceneObject.AddComponent<Image>();
        glow.Color = Glow;
        glow.CornerRadius = 18f;
        glow.RaycastTarget = false;
        glow.Transform.SetAsFirstSibling();
        var hover = button.SceneObject.AddComponent<ButtonHover>();
        hover.bg = glow;
        hover.checkButtonStatus = true;
        return hover;
    }

    /// <summary>The button grows a little while the pointer is over it.</summary>
    public static AnimationHover HoverGrow(Button button)
    {
        // grow about the middle: the same rectangle with its pivot at the centre
        var rt = RectTransform.Of(button.SceneObject);
        if (rt.AnchorMin == rt.AnchorMax)
        {
            var centre = new Vector2(0.5f);
            rt.AnchoredPosition += (centre - rt.Pivot) * rt.SizeDelta;
            rt.Pivot = centre;
        }
        var c = AnimatorController.Toggle("hover", "normal", "hover", 0.12f);
        c.GetState("normal")!.SetPose("", localScale: Vector3.One);
        c.GetState("hover")!.SetPose("", localScale: new Vector3(1.06f, 1.06f, 1f));
        var anim = button.SceneObject.AddComponent<Animator>();
        anim.Controller = c;
        // menus are hovered while the game stands still too
        anim.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var hover = button.SceneObject.AddComponent<AnimationHover>();
        hover.anim = anim;
        hover.animKey = "hover";
        return hover;
    }

    /// <summary>
    /// A title bar across the top of <paramref name="window"/>: pressing it brings the window to the front, dragging it
    /// moves the window a little. It lies under the window's own controls, so they keep their clicks.
    /// </summary>
    public static Header TitleBar(RectTransform window, float height = 90f)
    {
        var bar = Ui.Fill(window.Transform, "Header");
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, height);
        bar.AnchoredPosition = Vector2.Zero;
        bar.SceneObject.AddComponent<Image>().Color = Color.clear;
        bar.Transform.SetAsFirstSibling();
        var header = bar.SceneObject.AddComponent<Header>();
        header.headerTransform = window;
        return header;
    }

    /// <summary>The game scene: sounds on every button, glows on the game's panel buttons, title bars on its windows.</summary>
    public static void GameScene(Scene scene, Transform hud)
    {
        foreach (var path in new[] { "PauseGamePanel/Window", "SettingsPanel/Window", "StartGamePanel/Window", "CompleteTutorialPanel", "Tutorial/TutorialBg" })
        {
            var panel = hud.Find(path);
            if (panel == null) continue;
            foreach (var b in panel.SceneObject.GetComponentsInChildren<Button>(includeInactive: true)) HoverGlow(b);
        }
        // the options open inside the game's settings layer
        foreach (var path in new[] { "PauseGamePanel/Window", "SettingsPanel/Window", "SettingsPanel/SettingsPanel/Window", "BackpackPanel/Window", "SkillPanel" })
            if (hud.Find(path) is { } window) TitleBar(RectTransform.Of(window.SceneObject));
        Sounds(scene);
    }
}
