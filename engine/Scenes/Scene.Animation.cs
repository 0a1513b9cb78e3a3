namespace Quillmere.Engine;

// The frame's animation phase: animators, then tweens, then the sound voices (so a fade reaches the host this frame).
public sealed partial class Scene
{
    partial void InitAnimation()
    {
    }

    partial void AdvanceAnimation(float dt, float unscaledDt)
    {
        Audio.Advance(dt, unscaledDt);
    }

    partial void UnloadAnimation()
    {
        Audio.StopScene(this);
    }
}
