using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Table gear a customer wears or holds while playing; hidden on the table meanwhile.</summary>
public sealed class AITakeableItem : Component
{
    public bool visible = true;

    public void SetVisible() => Show(true);

    public void SetInvisible() => Show(false);

    void Show(bool on)
    {
        visible = on;
        foreach (var r in SceneObject.GetComponentsInChildren<ShapeRenderer>(true)) r.Enabled = on;
    }
}
