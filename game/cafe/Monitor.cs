using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>On every monitor and television: its screen and its overlay, which tables reach through it.</summary>
public sealed class Monitor : Component
{
    public SceneObject? computerCanvas;
    public HelperCanvas? helperCanvas;
}
