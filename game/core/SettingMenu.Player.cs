namespace Quillmere.Game;

public sealed partial class SettingMenu
{
    /// <summary>The player's look reader; set in the game scene only.</summary>
    public InputHandler? inputHandler;

    partial void ApplySensitivity(float sens)
    {
        if (inputHandler != null) inputHandler.sensitivity = sens;
    }

    partial void ApplyInvertY(bool invert)
    {
        if (inputHandler != null) inputHandler.invertY = invert;
    }
}
