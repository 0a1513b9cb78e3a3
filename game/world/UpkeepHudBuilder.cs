using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The upkeep's HUD: the dirt meter shown while the mop is held and the smell meter shown while a spray is held
/// (both at the screen's left, scaled in and out), and the air conditioner's settings panel.
/// </summary>
internal static class UpkeepHudBuilder
{
    static readonly Color Face = new(0.05f, 0.06f, 0.09f, 0.85f);
    static readonly Color CleanColor = new(0.3f, 0.85f, 0.4f), DirtyColor = new(1f, 0.65f, 0.2f), VeryDirtyColor = new(0.95f, 0.25f, 0.2f);

    public sealed record Meters(SceneObject Dirt, Slider DirtBar, SceneObject Clean, SceneObject Dirty, SceneObject VeryDirty,
        SceneObject Smell, Slider SmellBar);

    public sealed record Climate(SceneObject Panel, SceneObject AutoIndicator, Image Power, Image Auto, Slider Degree, Text DegreeText,
        Button PowerButton, Button AutoButton, Button Close);

    /// <summary>The highest count the dirt bar shows; "very dirty" starts at 20.</summary>
    public const float DirtBarMax = 25f;

    public static Meters BuildMeters(Transform hud)
    {
        var dirt = Meter(hud, "DirtyCalculator", Messages.MeterDirt, DirtBarMax, out var dirtBar);
        var clean = State(dirt.Transform, "Clean", Messages.MeterClean, CleanColor);
        var dirty = State(dirt.Transform, "Dirty", Messages.MeterDirty, DirtyColor);
        var veryDirty = State(dirt.Transform, "VeryDirty", Messages.MeterVeryDirty, VeryDirtyColor);
        dirty.SetActive(false);
        veryDirty.SetActive(false);
        var smell = Meter(hud, "SmellDetector", Messages.MeterSmell, 100f, out var smellBar);
        return new Meters(dirt, dirtBar, clean, dirty, veryDirty, smell, smellBar);
    }

    // a panel at the lower left, under the tutorial, with its title, a bar and a state line; hidden (scale 0) until its
    // tool is held
    static SceneObject Meter(Transform hud, string name, Msg title, float max, out Slider bar)
    {
        var panel = Ui.Panel(hud, name, new Vector2(380, 150), new Vector2(25, 150), new Vector2(0f, 0f), Face, 16f);
        panel.RaycastTarget = false;
        var t = panel.Transform;
        var caption = Ui.Label(Ui.Node(t, "Title", new Vector2(340, 44), new Vector2(0, 42)).Transform, "Text", title, 30f);
        caption.Color = Ui.Ink;
        bar = Ui.Slider(t, "Bar", 0f, max, 0f, new Vector2(350, 40), new Vector2(0, 0));
        bar.Interactable = false;
        bar.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        t.LocalScale = Vector3.Zero;
        return panel.SceneObject;
    }

    static SceneObject State(Transform meter, string name, Msg text, Color color)
    {
        var node = Ui.Node(meter, name, new Vector2(340, 40), new Vector2(0, -44));
        var dot = Ui.Panel(node.Transform, "Picture", new Vector2(26, 26), new Vector2(-157, 0), Ui.Center, color, 13f);
        dot.RaycastTarget = false;
        var label = Ui.Label(Ui.Node(node.Transform, "Label", new Vector2(300, 40), new Vector2(24, 0)).Transform, "Text", text, 28f);
        label.Color = color;
        return node.SceneObject;
    }

    /// <summary>The air conditioner's panel: the set point and its slider, power, auto and close; hidden until a unit opens it.</summary>
    public static Climate BuildClimatePanel(Transform hud)
    {
        var window = Ui.Panel(hud, "ClimateAdjustPanel", new Vector2(640, 440), Vector2.Zero, Ui.Center, Ui.Window, 22f);
        var w = window.Transform;
        var title = Ui.Label(Ui.Node(w, "Title", new Vector2(560, 60), new Vector2(0, 170)).Transform, "Text", Messages.ClimateTitle, 40f, TextAnchor.MiddleCenter);
        title.Color = Ui.Accent;
        var degree = Ui.Label(Ui.Node(w, "Degree", new Vector2(300, 90), new Vector2(0, 85)).Transform, "Text", "25°", 72f, TextAnchor.MiddleCenter);
        var slider = Ui.Slider(w, "ClimateSlider", 16f, 30f, 25f, new Vector2(520, 56), new Vector2(0, 10));
        slider.WholeNumbers = true;
        var auto = Ui.Label(Ui.Node(w, "AutoIndicator", new Vector2(520, 40), new Vector2(0, -45)).Transform, "Text", Messages.ClimateAutoOn, 28f, TextAnchor.MiddleCenter);
        auto.Color = new Color(0.45f, 0.75f, 1f);
        auto.SceneObject.Transform.Parent!.SceneObject.SetActive(false);
        var power = Ui.Button(w, "PowerButton", Messages.ClimatePower, new Vector2(180, 64), new Vector2(-200, -140), fontSize: 30f);
        var autoButton = Ui.Button(w, "AutoButton", Messages.FruitSlotAuto, new Vector2(180, 64), new Vector2(0, -140), fontSize: 30f);
        // each button's lamp shows its state; the buttons' own faces answer the pointer
        var powerLamp = Lamp(power);
        var autoLamp = Lamp(autoButton);
        var close = Ui.Button(w, "CloseButton", Messages.ClosePanel, new Vector2(180, 64), new Vector2(200, -140), primary: true, fontSize: 30f);
        window.SceneObject.SetActive(false);
        return new Climate(window.SceneObject, auto.SceneObject.Transform.Parent!.SceneObject, powerLamp, autoLamp, slider, degree,
            power, autoButton, close);
    }

    static Image Lamp(Button button)
    {
        var lamp = Ui.Panel(button.Transform, "Lamp", new Vector2(18, 18), new Vector2(-68, 0), Ui.Center, Ui.Track, 9f);
        lamp.RaycastTarget = false;
        return lamp;
    }
}
