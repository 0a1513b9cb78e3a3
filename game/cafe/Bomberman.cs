using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The saboteur who bombs a table; sliding doors open for him.</summary>
public sealed class Bomberman : Component
{
}
