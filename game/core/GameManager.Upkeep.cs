using Quillmere.Engine;

namespace Quillmere.Game;

// The cafe's upkeep as the game state sees it.
public sealed partial class GameManager
{
    /// <summary>The automatic air freshener's fixture: while it is shown, new dirt does not make the air worse.</summary>
    public SceneObject? airFreshener;
}
