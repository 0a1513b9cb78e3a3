using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A pizza: frozen until the oven has cooked it.</summary>
public sealed class Pizza : Component
{
    public bool frozen = true;
    public ShapeRenderer? myRenderer;
    public Material? cookPizzaMaterial;

    public void PizzaCooked()
    {
        if (myRenderer != null && cookPizzaMaterial != null) myRenderer.Material = cookPizzaMaterial;
        frozen = false;
    }
}
