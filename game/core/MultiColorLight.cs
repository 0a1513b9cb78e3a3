using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A light cycling through the hues, one step per frame (a cycle every 1000 frames, also while paused).</summary>
public sealed class MultiColorLight : Component
{
    public Light? light;
    public float mHue;

    protected override void Update()
    {
        mHue += 0.001f;
        if (mHue >= 1f) mHue = 0f;
        if (light != null) light.Color = Color.HSVToRGB(mHue, 1f, 1f);
    }
}
