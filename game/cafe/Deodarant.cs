using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The air-freshener spray item; what is left survives in its save slot.</summary>
public sealed class Deodarant : Component
{
    public float spreyCount = 100f;
    /// <summary>Spraying while the player's button is down.</summary>
    public bool pressed;

    public void Press() => pressed = true;

    public void NoPress() => pressed = false;
}
