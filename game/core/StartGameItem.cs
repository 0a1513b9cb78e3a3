using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>An item standing in the scene when a new game begins; remembered once the player takes it.</summary>
public sealed class StartGameItem : Component
{
    public int startGameItemNumber;

    /// <summary>The item's lamp, when it is one.</summary>
    public LightObj? Lamp => GetComponentInChildren<LightObj>(includeInactive: true);

    public void Taked() => SaveStore.SetString("StartGameItem" + startGameItemNumber, "taked");
}
