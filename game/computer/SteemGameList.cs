using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The games the cafe owns, in purchase or load order; customers' screens draw from them.</summary>
public sealed class SteemGameList : Component
{
    public List<Games> allGames = new();
}
