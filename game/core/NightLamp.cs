using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A lamp post whose head glows at night: its lights shown and its lit material on.</summary>
public sealed class NightLamp : Component
{
    public ShapeRenderer? myMesh;
    public Material? myMaterial, oldMaterial;
    public SceneObject?[] lightObjs = new SceneObject?[1];

    public void OpenLight()
    {
        foreach (var o in lightObjs) o?.SetActive(true);
        if (myMesh != null && myMaterial != null) myMesh.Material = myMaterial;
    }

    public void CloseLight()
    {
        foreach (var o in lightObjs) o?.SetActive(false);
        if (myMesh != null && oldMaterial != null) myMesh.Material = oldMaterial;
    }

    /// <summary>Scene tool, as when the component is first added: the first child is the light, the own renderer the head.</summary>
    public void Reset()
    {
        lightObjs = new SceneObject?[] { Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null };
        myMesh = GetComponent<ShapeRenderer>();
    }
}
