/*
 * Wraps properties of transforms, materials and sound sources in getter and setter closures and
 * registers them as tweens through Tween.To or Tween.Register. The property string passed along
 * matters as much as the closures: the runner retires a running tween when both its target and its
 * string match the new one's. Methods that share a string therefore take over from one another,
 * while different strings run side by side. Strings are compared whole, so "position" and
 * "position.x" do not replace each other.
 */
using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// Decides which type is blended. Fast blends quaternions, in which full turns vanish: 720 degrees
/// is the same rotation as 0. FastBeyond360 blends the three angles as plain numbers, so going from
/// 0 to 720 passes 360 at half the eased way.
/// </summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation.</summary>
    Fast,

    /// <summary>Through the Euler angles, so 720 on an axis spins twice.</summary>
    FastBeyond360,
}

/// <summary>Ready-made tweens of transforms, materials and sound sources. Move and LocalMove count as one property, as do Rotate and LocalRotate.</summary>
public static class TweenExtensions
{
    // transform: scale
    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
        Tween.To(t, () => t.LocalScale, v => t.LocalScale = v, end, duration, "scale");

    /// <summary>
    /// Goes through the vector overload with the same value on each axis, so both overloads share
    /// the "scale" string and replace each other.
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    // transform: position
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(t, () => t.Position, v => t.Position = v, end, duration, "position");

    /// <summary>
    /// Reads and writes relative to the parent, yet uses the same string as TweenMove, so starting
    /// one stops the other instead of letting both write the position.
    /// </summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration, "position");

    /// <summary>
    /// The setter reads the whole position again on each call and changes only X. That lets tweens
    /// of Y and Z run on the same transform at the same time without undoing one another's work.
    /// </summary>
    public static Tweener<float> TweenMoveX(this Transform t, float end, float duration) =>
        Tween.To(t, () => t.Position.X, v => { var p = t.Position; p.X = v; t.Position = p; }, end, duration, "position.x");

    public static Tweener<float> TweenMoveY(this Transform t, float end, float duration) =>
        Tween.To(t, () => t.Position.Y, v => { var p = t.Position; p.Y = v; t.Position = p; }, end, duration, "position.y");

    public static Tweener<float> TweenMoveZ(this Transform t, float end, float duration) =>
        Tween.To(t, () => t.Position.Z, v => { var p = t.Position; p.Z = v; t.Position = p; }, end, duration, "position.z");

    /// <summary>
    /// Uses the string of TweenMoveX, so the world and local tweens of this axis replace each
    /// other.
    /// </summary>
    public static Tweener<float> TweenLocalMoveX(this Transform t, float end, float duration) =>
        Tween.To(t, () => t.LocalPosition.X, v => { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; }, end, duration, "position.x");

    public static Tweener<float> TweenLocalMoveY(this Transform t, float end, float duration) =>
        Tween.To(t, () => t.LocalPosition.Y, v => { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; }, end, duration, "position.y");

    public static Tweener<float> TweenLocalMoveZ(this Transform t, float end, float duration) =>
        Tween.To(t, () => t.LocalPosition.Z, v => { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; }, end, duration, "position.z");

    // transform: rotation (Euler degrees)
    public static Tween TweenRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tween.To(t, () => t.Rotation, v => t.Rotation = v, QuaternionEx.Euler(endEuler), duration, "rotation")
            : Tween.To(t, () => t.EulerAngles, v => t.EulerAngles = v, endEuler, duration, "rotation");

    /// <summary>
    /// The branches build a Tweener of Quaternion and a Tweener of Vector3, so the return type is
    /// their common base, and StartValue, EndValue and From are not reachable without a cast.
    /// </summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tween.To(t, () => t.LocalRotation, v => t.LocalRotation = v, QuaternionEx.Euler(endEuler), duration, "rotation")
            : Tween.To(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, endEuler, duration, "rotation");

    /// <summary>
    /// Also takes over from a running Euler tween, because the runner compares target and string
    /// but not the type of tween.
    /// </summary>
    public static Tweener<Quaternion> TweenRotate(this Transform t, Quaternion end, float duration) =>
        Tween.To(t, () => t.Rotation, v => t.Rotation = v, end, duration, "rotation");

    public static Tweener<Quaternion> TweenLocalRotate(this Transform t, Quaternion end, float duration) =>
        Tween.To(t, () => t.LocalRotation, v => t.LocalRotation = v, end, duration, "rotation");

    // transform: shakes of the local position and rotation; they end where they started
    public static ShakeTweener TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Each frame writes the local position read at the start plus an offset scaled per axis, so a
    /// strength of (1, 0, 1) holds Y at its starting value. With a vibrato of 10, half a second
    /// gives 5 moves.
    /// </summary>
    public static ShakeTweener TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Register(new ShakeTweener(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut), t, "shake.position");

    public static ShakeTweener TweenShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes by Euler offsets (degrees per axis) on top of the local rotation it started with.</summary>
    public static ShakeTweener TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        // Both lambdas below capture this variable, so assigning it in the start handler changes
        // what the setter uses.
        var rest = t.LocalRotation;
        // The getter returns zero, so the shake's origin is zero and v is the bare offset. When
        // the shake ends or is replaced, v is zero and the setter writes the resting rotation.
        var shake = new ShakeTweener(() => Vector3.Zero, v => t.LocalRotation = rest * QuaternionEx.Euler(v), duration, strength, vibrato, randomness, fadeOut);
        // Start calls Begin, then this handler, and rendering follows, so the rotation is read
        // after any delay and before the first offset. It is also needed when one shake replaces
        // another: the value read above may still hold the old shake's offset, which is undone
        // only during Register.
        shake.OnStart(() => rest = t.LocalRotation);
        return Tween.Register(shake, t, "shake.rotation");
    }

    // materials (give SetLink an owner, or use the renderer overloads, so the tween dies with the object)
    public static Tweener<Color> TweenColor(this Material m, Color end, float duration) =>
        Tween.To(m, () => m.Color, v => m.Color = v, end, duration, "color");

    /// <summary>A named colour of the material ("_EmissionColor").</summary>
    public static Tweener<Color> TweenColor(this Material m, string property, Color end, float duration) =>
        Tween.To(m, () => m.GetColor(property), v => m.SetColor(property, v), end, duration, "color:" + property);

    /// <summary>Only the alpha of the base colour.</summary>
    public static Tweener<float> TweenFade(this Material m, float endAlpha, float duration) =>
        Tween.To(m, () => m.Color.a, v => m.Color = m.Color.WithAlpha(v), endAlpha, duration, "alpha");

    /// <summary>
    /// The tween targets the material, so it replaces a "color" tween started on that material
    /// directly.
    /// </summary>
    public static Tweener<Color> TweenColor(this ShapeRenderer r, Color end, float duration) => Owned(r.Material.TweenColor(end, duration), r);

    public static Tweener<float> TweenFade(this ShapeRenderer r, float endAlpha, float duration) => Owned(r.Material.TweenFade(endAlpha, duration), r);

    // sound
    /// <summary>Fades the source's volume.</summary>
    public static Tweener<float> TweenFade(this AudioSource s, float endVolume, float duration) =>
        Tween.To(s, () => s.Volume, v => s.Volume = v, endVolume, duration, "volume");

    /// <summary>
    /// Has its own string, so it can run alongside a volume fade of the same source.
    /// </summary>
    public static Tweener<float> TweenSpatialBlend(this AudioSource s, float end, float duration) =>
        Tween.To(s, () => s.SpatialBlend, v => s.SpatialBlend = v, end, duration, "spatialBlend");

    /// <summary>
    /// Leaves the material as the target, which replacement compares, and ties only the lifetime to
    /// the renderer. Killing by the renderer's scene object reaches the tween through this link.
    /// </summary>
    static Tweener<T> Owned<T>(Tweener<T> t, Component owner) where T : struct
    {
        // Setting this after registration is early enough, since the runner looks at the link in
        // Advance and not in Add.
        t.linkComponent = owner;
        return t;
    }
}
