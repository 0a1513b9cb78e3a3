/*
 * Offsets the holder against the mouse movement and eases it there each frame, around the local
 * position taken on Awake and again on each enable.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Lets the held-item holder trail the look movement a little.</summary>
public sealed class Sway : Component
{
    public float amount = 0.055f;
    public float maxAmount = 0.09f;
    public float smooth = 3f;
    public Vector3 def;
    public float _smooth;

    protected override void Awake() => def = Transform.LocalPosition;

    protected override void OnEnable() => def = Transform.LocalPosition;

    protected override void Update()
    {
        _smooth = smooth;
        // With the default values, an axis reading of 1 gives -0.055, while 2 gives -0.11 and is
        // held at -0.09.
        float ox = Mathf.Clamp(-Input.GetAxis("Mouse X") * amount, -maxAmount, maxAmount);
        float oy = Mathf.Clamp(-Input.GetAxis("Mouse Y") * amount, -maxAmount, maxAmount);
        var target = new Vector3(def.X + ox, def.Y + oy, def.Z);
        Transform.LocalPosition = Mathf.Lerp(Transform.LocalPosition, target, GameTime.DeltaTime * _smooth);
    }
}
