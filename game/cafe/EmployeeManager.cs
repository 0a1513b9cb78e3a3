using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The staff that can be hired.</summary>
public sealed class EmployeeManager : Component
{
    public Employee[] allEmployees = Array.Empty<Employee>();
}
