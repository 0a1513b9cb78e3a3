using System.Numerics;

namespace Quillmere.Engine;

public abstract partial class Tween
{
    /// <summary>
    /// Tweens any value through a getter and a setter. A tween of the same <paramref name="property"/> on the same target
    /// replaces the running one; without a property name, tweens made at the same place in code count as the same property.
    /// The target may be a component, scene object or transform (the tween then dies with it) or any other object.
    /// </summary>
    public static Tweener<float> To(object? target, Func<float> getter, Action<float> setter, float end, float duration, string? property = null) =>
        Register(new Tweener<float>(getter, setter, end, duration), target, property ?? (object)setter.Method);

    public static Tweener<Vector2> To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, string? property = null) =>
        Register(new Tweener<Vector2>(getter, setter, end, duration), target, property ?? (object)setter.Method);

    public static Tweener<Vector3> To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, string? property = null) =>
        Register(new Tweener<Vector3>(getter, setter, end, duration), target, property ?? (object)setter.Method);

    public static Tweener<Quaternion> To(object? target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration, string? property = null) =>
        Register(new Tweener<Quaternion>(getter, setter, end, duration), target, property ?? (object)setter.Method);

    public static Tweener<Color> To(object? target, Func<Color> getter, Action<Color> setter, Color end, float duration, string? property = null) =>
        Register(new Tweener<Color>(getter, setter, end, duration), target, property ?? (object)setter.Method);

    /// <summary>A number from one value to another, handed to <paramref name="onValue"/> each frame.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onValue, object? target = null) =>
        Register(new Tweener<float>(() => from, onValue, to, duration), target, target == null ? null : onValue.Method);

    /// <summary>
    /// Types a text in over the duration: the new text is revealed letter by letter over what was there; with
    /// <paramref name="scramble"/> the letters still to come show as random ones from <paramref name="scrambleChars"/>.
    /// Linear unless eased otherwise.
    /// </summary>
    public static TextTweener Text(object? target, Func<string> getter, Action<string> setter, string end, float duration,
        bool scramble = false, string? scrambleChars = null, string? property = "text") =>
        Register(new TextTweener(getter, setter, end ?? "", duration, scramble, scrambleChars), target, property);

    /// <summary>An empty sequence to append tweens, intervals and calls to; it starts on the next animation phase.</summary>
    public static Sequence Sequence(object? target = null) => Register(new Sequence(), target, null);

    /// <summary>Kills every tween on the target (for a scene object also the tweens of its components and transform).</summary>
    public static int Kill(object target, bool complete = false) => RunnerFor(target).Kill(target, complete);

    public static bool IsTweening(object target) => RunnerFor(target).IsTweening(target);

    public static void KillAll() => Runtime.CurrentScene.Tweens.KillAll();

    /// <summary>Tweens running by themselves in the current scene (a sequence counts once).</summary>
    public static int ActiveCount => Runtime.CurrentScene.Tweens.Count;

    internal static T Register<T>(T tween, object? target, object? property) where T : Tween
    {
        tween.target = target;
        tween.property = property;
        tween.Link(target);
        // typing, shaking and timelines run evenly unless eased
        bool even = tween is TextTweener || tween is ShakeTweener || tween is Sequence;
        tween.ease = even ? Ease.Linear : DefaultEase;
        RunnerFor(target).Add(tween);
        return tween;
    }

    static TweenRunner RunnerFor(object? target)
    {
        var scene = target switch
        {
            Component c when c.IsAlive => c.SceneObject.Scene,
            SceneObject o => o.Scene,
            Transform t => t.SceneObject.Scene,
            _ => Runtime.CurrentScene,
        };
        return scene.Tweens;
    }
}
