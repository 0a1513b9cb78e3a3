using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One ambience clip the town's sources are dealt (a data asset).</summary>
public sealed class EnvironmentPartySfx
{
    public AudioClip? myClip;
}
