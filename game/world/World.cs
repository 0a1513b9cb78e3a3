using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Small helpers the scene builders share: groups, boxes, shapes, signs and lights.</summary>
internal static class World
{
    public static SceneObject Group(Scene scene, string name, Vector3 position)
    {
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
        r.Size = size;
        r.Color = color;
        return o;
    }

    /// <summary>Lets a shape glow in its own colour (lamps, screens, signs).</summary>
    public static ShapeRenderer Glow(SceneObject o, Color emission)
    {
        var r = o.GetComponent<ShapeRenderer>()!;
        r.Material.SetColor("_EmissionColor", emission);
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
        animator.Controller = AnimatorController.Toggle(boolName, offState, onState, 0.25f);
        return animator;
    }
}
