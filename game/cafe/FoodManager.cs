using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's food menu.</summary>
public sealed class FoodManager : Component
{
    public List<Food> menu = new();
}
