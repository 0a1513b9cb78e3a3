using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The party ambience of the town; each night's save draws new clips.</summary>
public sealed class EnvironmentPartySounds : Component
{
    public string[] partyClips = Array.Empty<string>();
    public string currentClip = "";

    public void ChangePartySounds()
    {
        if (partyClips.Length > 0) currentClip = GameRandom.Pick(partyClips);
    }
}
