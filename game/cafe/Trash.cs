using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A piece of dirt: a footprint, trash or poo, counted in the list of its floor area.</summary>
public sealed class Trash : Component
{
    public FootprintsSpawnArea? myArea;
    /// <summary>Never set by the dirt system; a sweep skips a piece that has it.</summary>
    public bool deleted;
}
