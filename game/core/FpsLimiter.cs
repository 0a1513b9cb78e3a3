using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Caps the frame rate when the scene starts.</summary>
public sealed class FpsLimiter : Component
{
    public int fps = 50;

    protected override void Start() => LimitFPS();

    public void LimitFPS() => GameTime.TargetFrameRate = fps;
}
