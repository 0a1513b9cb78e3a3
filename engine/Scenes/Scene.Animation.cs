namespace Quillmere.Engine;

// The frame's animation phase: animators, then tweens, then the sound voices (so a fade reaches the host this frame).
public sealed partial class Scene
{
    internal TweenRunner Tweens { get; private set; } = null!;

    partial void InitAnimation()
    {
        Tweens = new TweenRunner();
    }

    partial void AdvanceAnimation(float dt, float unscaledDt)
    {
        Tweens.Advance(dt, unscaledDt);
        Audio.Advance(dt, unscaledDt);
    }

    partial void UnloadAnimation()
    {
        Tweens.KillAll();
        Audio.StopScene(this);
    }
}
