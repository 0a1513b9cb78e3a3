using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The game store's lists: every game it sells, and the games the cafe owns in purchase or load order.</summary>
public sealed class SteemGameList : Component
{
    public List<Games> fullGamesList = new();
    public List<Games> allGames = new();

    /// <summary>Called after every purchase; owning the whole store brings nothing yet.</summary>
    public void CheckAllGameBuyed() { }
}
