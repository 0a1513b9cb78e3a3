/*
 * Runs one weather effect for 600 frames without a ground, then 600 more with a ground at height
 * 0, and keeps the lowest drop seen after each update. The first run proves that drops do fall
 * past that height, so the second run's bounds test their removal.
 */
using Quillmere.Desktop;
using Quillmere.Engine;

namespace Quillmere.Tests;

public sealed class DesktopParticlesTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(ParticleKind.Rain, 0.24f)]   // a streak reaches 12 sizes up
    [InlineData(ParticleKind.Snow, 0.05f)]
    public void Drops_are_gone_once_wholly_in_the_ground_and_kept_until_then(ParticleKind kind, float reach)
    {
        var fx = new SceneObject("Weather").AddComponent<ParticleEffect>();
        fx.Kind = kind;
        fx.Rate = 40f;
        var particles = new Particles();
        float lowest = float.MaxValue;
        for (int i = 0; i < 600; i++)
        {
            particles.Update([fx], 1f / 60f);
            foreach (var p in particles.Positions(fx)) lowest = MathF.Min(lowest, p.Y);
        }
        // without a ground they fall on through it
        Assert.True(lowest < -1f);

        fx.Ground = 0f;
        // Starts over, as the first run's depth would break the bound below.
        lowest = float.MaxValue;
        for (int i = 0; i < 600; i++)
        {
            particles.Update([fx], 1f / 60f);
            foreach (var p in particles.Positions(fx)) lowest = MathF.Min(lowest, p.Y);
        }
        // The 0.25 m is slack beyond the reach: rain may show down to -0.49 m.
        Assert.True(lowest >= -reach - 0.25f, $"a drop {lowest} m down, wholly in the ground");
        Assert.True(lowest < 0f, "one still showing above the ground was taken away");
    }
}
