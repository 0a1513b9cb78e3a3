using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's food menu.</summary>
public sealed class FoodManager : Component
{
    public List<Food> menu = new();
    public List<Food> activeFoodList = new();

    /// <summary>A customer's order; the order card comes with the food orders.</summary>
    public OrderRequest? SendFoodRequest(Food food, string pcName, TableController table) => null;
}
