/*
 * Each frame turns the object towards the player's position taken at the object's own height, so
 * it never tilts.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Keeps the object facing the player, turning only about the vertical axis.</summary>
public sealed class LookPlayer : Component
{
    public Transform? playerTransform;

    protected override void Start() => playerTransform = GameManager.Instance?.player;

    protected override void Update()
    {
        if (playerTransform == null || !playerTransform.SceneObject.IsAlive) return;
        var own = Transform.Position;
        var target = new Vector3(playerTransform.Position.X, own.Y, playerTransform.Position.Z);
        // Skips distances up to 0.0001 (squared 1e-8), where no usable direction is left to look
        // along.
        if (Vector3.DistanceSquared(target, own) > 1e-8f) Transform.LookAt(target);
    }
}
