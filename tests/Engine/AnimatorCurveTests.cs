/*
 * Checks what animation curves return at their keys, between them and outside their range, and
 * that a tween can take a curve as its ease. The expected numbers follow from cubic segments
 * shaped by the tangents of the keys at both ends.
 */
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class AnimatorCurveTests
{
    /// <summary>
    /// With flat tangents the segment is 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. Times
    /// before 0 and after 1 hold the end values.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)] // flat tangents: the smooth step
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void Ease_in_out_curve(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);

    [Theory]
    [InlineData(0.3f, 3f)]
    [InlineData(0.75f, 7.5f)]
    public void Linear_curve_is_straight(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 10f).Evaluate(t), 4);

    [Fact]
    public void Keys_are_hit_exactly_and_tangents_shape_the_segments()
    {
        // The last argument is the slope leaving the key. A slope of 4 lifts the cubic to about
        // 0.72 at 0.25.
        var c = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 1f, 0f, 0f), new Keyframe(2f, -1f));
        Assert.Equal(0f, c.Evaluate(0f));
        Assert.Equal(1f, c.Evaluate(1f));
        Assert.Equal(-1f, c.Evaluate(2f));
        // a steep start overshoots the straight line early on
        Assert.True(c.Evaluate(0.25f) > 0.4f);
        // keys added out of order land in time order
        c.AddKey(0.5f, 9f);
        Assert.Equal(new[] { 0f, 0.5f, 1f, 2f }, c.Keys.Select(k => k.Time));
        Assert.Equal(9f, c.Evaluate(0.5f));
    }

    [Fact]
    public void Infinite_tangent_holds_the_value_as_a_step()
    {
        var c = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, c.Evaluate(0.99f));
        Assert.Equal(5f, c.Evaluate(1f));
    }

    /// <summary>
    /// Loop takes 2.5 to 0.5 and -0.25 to 0.75. PingPong runs backwards on odd laps, so 1.25 reads
    /// 0.75, and 2.25 reads 0.25 again.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 2.5f, 10f)]
    [InlineData(CurveWrap.Loop, 2.5f, 5f)]
    [InlineData(CurveWrap.Loop, -0.25f, 7.5f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 7.5f)]
    [InlineData(CurveWrap.PingPong, 2.25f, 2.5f)]
    public void Wrap_modes_outside_the_keys(CurveWrap wrap, float t, float expected)
    {
        var c = AnimationCurve.Linear(0f, 0f, 1f, 10f);
        c.PreWrap = c.PostWrap = wrap;
        Assert.Equal(expected, c.Evaluate(t), 3);
    }

    [Fact]
    public void A_curve_eases_a_tween()
    {
        using var game = new TestGame();
        float v = 0;
        Tween.To(null, () => v, x => v = x, 10f, 1f).SetEase(AnimationCurve.Linear(0f, 0f, 1f, 1f));
        // 30 frames of 1/60 s are half of the one-second tween.
        game.Step(30);
        Assert.Equal(5f, v, 2);
    }
}
