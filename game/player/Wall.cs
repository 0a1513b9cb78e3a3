using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Marks a wall or ceiling collider; the flags pick how a wall- or ceiling-mounted item faces on it.</summary>
public sealed class Wall : Component
{
    public bool front;
    public bool back;
    public bool right;
    public bool left;
    public bool roof;
}
