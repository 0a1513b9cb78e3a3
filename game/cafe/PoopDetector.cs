/*
 * Finds the trash inside a box at the toilet and hands each piece to the footsteps manager to
 * destroy; without that manager nothing is removed.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The box over a toilet bowl whose trash a flush removes.</summary>
public sealed class PoopDetector : Component
{
    public Vector3 center;
    public Vector3 halfExtens = new(0.3f, 0.3f, 0.3f);

    public void DetectPoop()
    {
        // The offset and box stay aligned to the world axes, ignoring the object's rotation.
        // Triggers count as hits too.
        var hits = Physics.OverlapBox(Transform.Position + center, halfExtens, Quaternion.Identity, Physics.AllLayers, QueryTriggerInteraction.Collide);
        var footsteps = GameManager.Instance?.footstepsManager;
        foreach (var hit in hits)
        {
            if (!hit.IsAlive) continue;
            var trash = hit.SceneObject.GetComponent<Trash>();
            if (trash != null && footsteps != null) footsteps.DestroyMe(trash);
        }
    }
}
