using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The coffee jug; it holds up to 1500 ml.</summary>
public sealed class CoffeeJug : Component
{
    public const float Full = 1500f, Cup = 300f;

    public float coffeML;

    // in the hand, its fill shows on the player's coffee bar
    protected override void Update()
    {
        var ray = GameManager.Instance?.playerRay;
        if (ray?.coffeeSlider != null && ray.takedItem.Alive() && ray.takedItem!.SceneObject == SceneObject)
            ray.coffeeSlider.FillAmount = coffeML / Full;
    }
}
