using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A bat's remaining durability; swings wear it down and its save slot keeps it.</summary>
public sealed class BaseballBat : Component
{
    public float durability = 100f;
}
