using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A cup; full once coffee is poured into it from the jug.</summary>
public sealed class CoffeeCup : Component
{
    public bool hasCoffee;
    public SceneObject? coffeeObj;

    protected override void Awake() => coffeeObj?.SetActive(hasCoffee);

    public void Fill()
    {
        hasCoffee = true;
        coffeeObj?.SetActive(true);
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.pourCoffee, 1f, 0f);
    }

    public void Empty()
    {
        hasCoffee = false;
        coffeeObj?.SetActive(false);
    }
}
