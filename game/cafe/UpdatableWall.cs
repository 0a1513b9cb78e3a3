using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>An expansion wall: before it goes, the items mounted on it are let fall.</summary>
public sealed class UpdatableWall : Component
{
    public int m_LayerMask = Physics.AllLayers;
    public Vector3 center;
    public Vector3 halfExtens = new(0.5f, 1f, 0.3f);

    /// <summary>Releases every mounted item in the wall's box, so it falls.</summary>
    public void MyCollisions()
    {
        foreach (var c in Physics.OverlapBox(Transform.Position + center, halfExtens, Quaternion.Identity, m_LayerMask, QueryTriggerInteraction.Collide))
        {
            var item = c.SceneObject.GetComponent<Item>();
            var rb = c.SceneObject.GetComponent<Rigidbody>();
            if (item == null || !item.builded || rb == null || !rb.IsKinematic) continue;
            item.builded = false;
            rb.IsKinematic = false;
        }
    }
}
