using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Removes its object a while after each time it is enabled (effects, pop-ups).</summary>
public sealed class DestroyObject : Component
{
    public float _destroyTime = 2f;

    protected override void OnEnable() => Destroy(SceneObject, _destroyTime);
}
