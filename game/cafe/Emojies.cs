using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The emoji bubbles over a character's head.</summary>
public sealed class Emojies : Component
{
    /// <summary>The bubble shown last: "happy", "sad", "thumbsup" or "thumbsdown"; the bubbles come with the emojis.</summary>
    public string lastShown = "";

    public void OpenRandomHappyEmojies(int specificEmojies) => lastShown = "happy";

    public void OpenRandomSadEmojies(int specificEmojies) => lastShown = "sad";

    public void OpenThumbsUp() => lastShown = "thumbsup";

    public void OpenThumbsDown() => lastShown = "thumbsdown";
}
