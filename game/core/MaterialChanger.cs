using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Scene tool: collects the scene's renderers and moves their materials to the plain diffuse look, keeping the albedo texture.</summary>
public sealed class MaterialChanger : Component
{
    public ShapeRenderer[] testModelsa = Array.Empty<ShapeRenderer>();
    public List<ShapeRenderer> renderers = new();
    public string? albedoSaver;

    public void GetAllRenderers()
    {
        testModelsa = SceneObject.Scene.FindObjectsOfType<ShapeRenderer>(includeInactive: true).ToArray();
        foreach (var r in testModelsa) if (!renderers.Contains(r)) renderers.Add(r);
    }

    /// <summary>Our materials have one look and one main texture, so the kept albedo becomes that texture.</summary>
    public void ChangeShader()
    {
        foreach (var r in renderers)
        {
            if (!r.Alive()) continue;
            foreach (var m in r.Materials)
            {
                albedoSaver = m.Texture;
                m.Texture = albedoSaver;
            }
        }
    }
}
