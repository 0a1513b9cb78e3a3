using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A piece of dirt or trash the cafe keeps count of.</summary>
public sealed class Trash : Component
{
    /// <summary>Already being removed.</summary>
    public bool deleted;
}
