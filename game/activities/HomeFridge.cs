/*
 * Keeps a food count and shows that many food objects, refreshed after each added food and after
 * loading.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The home fridge, 0 to 10 foods.</summary>
public sealed class HomeFridge : Component
{
    public int foodCount;
    public SceneObject[] foods = Array.Empty<SceneObject>();

    public void AddFood()
    {
        if (foodCount >= 10) return;
        foodCount++;
        ShowFoods();
    }

    void ShowFoods()
    {
        // With foodCount 3, indexes 0 to 2 show and the rest hide.
        for (int i = 0; i < foods.Length; i++) foods[i]?.SetActive(i < foodCount);
    }

    public void Save() => SaveStore.SetInt("homefridgecount", foodCount);

    public void Load()
    {
        foodCount = SaveStore.GetInt("homefridgecount");
        ShowFoods();
    }
}
