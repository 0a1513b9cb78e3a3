using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The staff that can be hired.</summary>
public sealed class EmployeeManager : Component
{
    public Employee[] allEmployees = Array.Empty<Employee>();
    public SceneObject? chef;
    /// <summary>The dishes a hired chef puts on the menu.</summary>
    public Food[] chefOpenedFood = Array.Empty<Food>();
    public SceneObject? maid;
}
