namespace Quillmere.Game;

/// <summary>
/// Marks a static method <c>void Name(RayBranches on)</c> of <see cref="PlayerRay"/> that adds one concern's branches
/// to the interaction ray; the ray collects every marked method once, in the order of their names.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class RayBranchesAttribute : Attribute;
