/*
 * Holds the building blocks from which the scene and HUD builders put their objects together. In
 * Build, Shape, Sign, PointLight and Add all start from Group, which makes a named child in its
 * parent's scene, and then add and set up one component. Toggle and Flag attach two-state
 * animators driven by a bool. In Ui, the controls start from Rect in the same way, and Button and
 * Switch are composed of Panel and Label. The methods keep no state; callers own what is returned.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Small helpers the scene builders share: groups, boxes, shapes, signs and lights.</summary>
internal static class Build
{
    public static SceneObject Group(Scene scene, string name, Vector3 position)
    {
        // Made without a parent, so the local position set next is also the position in the world.
        var o = new SceneObject(name, scene);
        o.Transform.LocalPosition = position;
        return o;
    }

    public static SceneObject Group(Transform parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name, parent.SceneObject.Scene, parent);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    public static SceneObject Box(Transform parent, string name, Vector3 localPosition, Vector3 size, Color color) =>
        Shape(parent, name, ShapeKind.Box, localPosition, size, color);

    public static SceneObject Shape(Transform parent, string name, ShapeKind kind, Vector3 localPosition, Vector3 size, Color color)
    {
        var o = Group(parent, name, localPosition);
        var r = o.AddComponent<ShapeRenderer>();
        r.Kind = kind;
        // The size goes to the renderer and the transform's scale is left alone, so children keep
        // their own measures. The garage door's slats, for example, are placed in plain units on a
        // panel 4 wide.
        r.Size = size;
        r.Color = color;
        return o;
    }

    /// <summary>Lets a shape glow in its own colour (lamps, screens, signs).</summary>
    public static ShapeRenderer Glow(SceneObject o, Color emission)
    {
        // The object must already have a ShapeRenderer, as those from Box and Shape do; on a bare
        // group this fails on the null reference.
        var r = o.GetComponent<ShapeRenderer>()!;
        r.Material.SetColor("_EmissionColor", emission);
        // Setting the colour is not enough for a standard material; the keyword turns emission on.
        r.Material.EnableKeyword("_EMISSION");
        return r;
    }

    /// <summary>Text in the world, read from the side its object faces away from (yaw 0 reads from -Z).</summary>
    public static WorldText Sign(Transform parent, string name, Vector3 localPosition, string text, float height, Color color, float yaw = 0f)
    {
        var o = Group(parent, name, localPosition);
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var t = o.AddComponent<WorldText>();
        t.Text = text;
        t.Height = height;
        t.Color = color;
        return t;
    }

    public static Light PointLight(Transform parent, string name, Vector3 localPosition, Color color, float intensity, float range)
    {
        var o = Group(parent, name, localPosition);
        var l = o.AddComponent<Light>();
        l.Kind = LightKind.Point;
        l.Color = color;
        l.Intensity = intensity;
        l.Range = range;
        return l;
    }

    /// <summary>A component on its own child object, named after the object.</summary>
    public static T Add<T>(Transform parent, string name) where T : Component, new() =>
        Group(parent, name, Vector3.Zero).AddComponent<T>();

    /// <summary>A bool-driven two-state animator that moves one child between two local poses.</summary>
    public static Animator Toggle(SceneObject owner, string boolName, string offState, string onState, string childPath,
        Vector3 offPosition, Vector3 onPosition, Vector3? offScale = null, Vector3? onScale = null, float seconds = 1f)
    {
        var controller = AnimatorController.Toggle(boolName, offState, onState, seconds);
        // The child path is looked up from the owner, so it must match the child's object name,
        // such as "Panel" for the garage door. Renaming the child breaks the movement without a
        // compile error.
        controller.GetState(offState)!.SetPose(childPath, offPosition, localScale: offScale);
        controller.GetState(onState)!.SetPose(childPath, onPosition, localScale: onScale);
        var animator = owner.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A two-state animator without poses (switch controls, panels whose look comes with the HUD).</summary>
    public static Animator Flag(SceneObject owner, string boolName, string offState, string onState)
    {
        var animator = owner.AddComponent<Animator>();
        // The state names and the bool matter to callers that drive the animator; with no poses
        // set, the states move nothing themselves.
        animator.Controller = AnimatorController.Toggle(boolName, offState, onState, 0.25f);
        return animator;
    }
}

/// <summary>Helpers for the HUD canvas: panels, labels and buttons in reference pixels (1920×1080, y up).</summary>
internal static class Ui
{
    public static RectTransform Rect(Transform parent, string name)
    {
        var o = new SceneObject(name, parent.SceneObject.Scene, parent);
        return RectTransform.Of(o);
    }

    public static Image Panel(Transform parent, string name, Vector2 size, Vector2 position, Color color, Vector2? anchor = null)
    {
        var rt = Rect(parent, name);
        // Without an anchor the panel hangs on its parent's centre, so position (0, 0) means the
        // middle and y grows upward.
        rt.Place(anchor ?? new Vector2(0.5f), size, position);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 12f;
        return image;
    }

    public static Image Screen(Transform parent, string name, Color color)
    {
        var rt = Rect(parent, name);
        // Fills the whole parent and so follows its size; unlike Panel it takes no size and sets
        // no corner radius.
        rt.Stretch();
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 size, Vector2 position, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Rect(parent, name);
        rt.Place(new Vector2(0.5f), size, position);
        var label = rt.SceneObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        // Text must not catch the pointer, or a label lying over a button, as in Button below,
        // would take its clicks.
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(Transform parent, string name, string text, Vector2 size, Vector2 position)
    {
        var image = Panel(parent, name, size, position, new Color(0.95f, 0.75f, 0.3f));
        var button = image.SceneObject.AddComponent<Button>();
        // The image is both the button's face and the graphic it tints, so it has to be made
        // first.
        button.TargetGraphic = image;
        Label(image.Transform, "Label", text, size, Vector2.Zero, 30f, new Color(0.12f, 0.1f, 0.08f));
        return button;
    }

    public static OnOffSwitch Switch(Transform parent, string name, string label, Vector2 position)
    {
        var row = Rect(parent, name);
        row.Place(new Vector2(0.5f), new Vector2(600, 60), position);
        // In the row of 600 the label covers -300 to 140 and the track 195 to 285, so they never
        // overlap.
        Label(row.Transform, "Label", label, new Vector2(440, 60), new Vector2(-80, 0), 28f, Color.white, TextAnchor.MiddleLeft);
        var track = Panel(row.Transform, "Track", new Vector2(90, 44), new Vector2(240, 0), new Color(0.55f, 0.55f, 0.55f));
        // The control sits on the track, not on the row, and the track is what the caller gets
        // back; hiding its object leaves the label visible.
        var control = track.SceneObject.AddComponent<OnOffSwitch>();
        control.TargetGraphic = track;
        control.Background = track;
        // The handle starts left of the middle, covering -38 to -2 on a track that reaches from
        // -45 to 45, 7 pixels from its end.
        control.Handle = Panel(track.Transform, "Handle", new Vector2(36, 36), new Vector2(-20, 0), Color.white).RectTransform;
        return control;
    }
}
