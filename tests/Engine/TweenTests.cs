/*
 * Checks the tween engine by starting tweens and moving time on by hand. A test animates the
 * shared box, or a local variable through a getter and a setter, advances with game.Step(frames)
 * or game.Run(seconds), and then reads the values, callback flags and handle state. One step is
 * 1/60 s, so 30 steps make 0.5 s, and the step counts are picked to fall just before, on or after
 * the end of a tween. Where no step comes between a call and its asserts, as after Tween.Kill, the
 * effect has to come from the call itself.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class per test, so no box or game carries over. Field
    /// initialisers run top to bottom, so the game is already up when the box is made; keep that
    /// order.
    /// </summary>
    readonly TestGame game = new();
    readonly Transform box = new SceneObject("Box").Transform;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Feeds the theory below from the enum itself, so a newly added ease is tested with no change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_the_tween_lands_on_its_end(Ease ease)
    {
        // The third argument is a number of decimal places, not a tolerance.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // continuous up to the end: no jump in the last step
        Assert.InRange(Easing.Evaluate(ease, 0.9999f), 0.98f, 1.02f);

        float value = 3f;
        bool done = false;
        Tween.To(null, () => value, v => value = v, 8f, 0.5f).SetEase(ease).OnComplete(() => done = true);
        // 0.5 s is 30 steps, so after 29 the callback must still be silent and the 30th has to
        // raise it.
        game.Step(29);
        Assert.False(done);
        game.Step();
        Assert.True(done);
        // Compared without rounding: the last step must land on 8 exactly, although an
        // interpolated 3 + 5 * eased could miss it by a float error.
        Assert.Equal(8f, value);
    }

    /// <summary>
    /// The expected values follow from t = 0.5: its square is 0.25 and its cube 0.125, the Out
    /// forms are one minus those, and the InOut forms cross the middle at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    public void Eases_at_half_way(Ease ease, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);

    /// <summary>
    /// Back eases leave the range 0 to 1, early in InBack and late in OutBack, so Evaluate must not
    /// clamp its result.
    /// </summary>
    [Fact]
    public void Back_eases_overshoot_and_dip()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
    }

    [Fact]
    public void A_new_tween_of_the_same_property_replaces_the_old_one()
    {
        bool firstDone = false, secondDone = false;
        box.TweenScale(2f, 1f).OnComplete(() => firstDone = true);
        var move = box.TweenLocalMove(new Vector3(1, 0, 0), 1f);
        game.Step(10);
        var second = box.TweenScale(0.5f, 0.2f).SetEase(Ease.Linear).OnComplete(() => secondDone = true);
        // 10 steps plus 1.2 s is about 1.37 s, past the 1 s given to the first scale and to the
        // move, so firstDone would be true by now had the old tween lived on.
        game.Run(1.2f);

        Assert.False(firstDone);
        Assert.True(secondDone);
        Assert.Equal(new Vector3(0.5f), box.LocalScale);
        Assert.True(move.IsComplete); // another property is left alone
        Assert.True(second.IsComplete);
    }

    [Fact]
    public void Plain_tweens_from_one_place_in_code_replace_each_other_and_others_do_not()
    {
        float a = 0, b = 0;
        // Both calls go through this single Tween.To, so t1 and t2 share a place in code as well
        // as a target, and making t2 kills t1. The tween in other has the same target but its own
        // call site, so it lives.
        Tweener<float> Make(float end) => Tween.To(box, () => a, v => a = v, end, 1f);
        var t1 = Make(5f);
        var t2 = Make(7f);
        var other = Tween.To(box, () => b, v => b = v, 1f, 1f);
        Assert.True(t1.IsKilled);
        Assert.True(t2.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Game_time_tweens_freeze_at_time_scale_zero_and_unscaled_ones_run()
    {
        float scaled = 0, unscaled = 0;
        Tween.To(null, () => scaled, v => scaled = v, 1f, 0.5f).SetEase(Ease.Linear);
        Tween.To(null, () => unscaled, v => unscaled = v, 1f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        // SetUpdate(true) put the second tween on unscaled time, so the 30 steps below finish it
        // while the first gets no time at all.
        GameTime.TimeScale = 0f;
        game.Step(30);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        GameTime.TimeScale = 1f;
        // The scaled tween still needs its whole 0.5 s here, since none of it was used up while
        // time stood still.
        game.Step(30);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_is_over()
    {
        float v = 0;
        var t = Tween.To(null, () => v, x => v = x, 10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        game.Step(15);
        v = 4f; // changed during the delay
        game.Step(15);
        Assert.Equal(4f, t.StartValue);
        // Halfway from the new start: 4 + (10 - 4) * 0.5 = 7. A start value read at creation would
        // give 5.
        game.Step(15);
        Assert.Equal(7f, v, 2);
    }

    /// <summary>
    /// A pass lasts 0.25 s. Restart runs 0 to 10 again, while Yoyo goes up and back in turn, so two
    /// passes end at 0 and three at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    public void Loops_end_where_their_type_says_and_complete_once(LoopType type, int loops, float end)
    {
        float v = 0;
        int completions = 0;
        Tween.To(null, () => v, x => v = x, 10f, 0.25f).SetLoops(loops, type).OnComplete(() => completions++);
        // The extra 0.5 s is room for two more passes, in which a tween that failed to stop would
        // move v or complete again.
        game.Run(0.25f * loops + 0.5f);
        Assert.Equal(end, v);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Endless_yoyo_keeps_going_between_the_ends()
    {
        float v = 0;
        var t = Tween.To(null, () => v, x => v = x, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        // 30 s holds 60 passes of 0.5 s; a loop count of -1 has no last one, so the handle stays
        // active.
        game.Run(30f);
        Assert.True(t.IsActive);
        Assert.InRange(v, 0f, 1f);
        game.Run(0.5f);
        Assert.InRange(v, 0f, 1f);
    }

    [Fact]
    public void Kill_by_target_by_scene_object_and_by_handle()
    {
        bool completed = false;
        box.TweenScale(2f, 1f).OnComplete(() => completed = true);
        Assert.True(Tween.IsTweening(box));
        Assert.True(Tween.IsTweening(box.SceneObject));
        // Kill returns how many tweens it ended. This one was made on the Transform, yet its
        // SceneObject finds it too.
        Assert.Equal(1, Tween.Kill(box.SceneObject));
        Assert.False(Tween.IsTweening(box));

        var move = box.TweenMove(Vector3.One, 1f);
        move.Kill();
        // 70 steps outlast the 1 s move, so without the kill the box would have reached One.
        game.Step(70);
        Assert.False(completed);
        Assert.NotEqual(Vector3.One, box.Position);

        box.TweenMove(Vector3.One, 1f).OnComplete(() => completed = true);
        // With complete: true the tween jumps to its end and raises OnComplete inside the call.
        Tween.Kill(box, complete: true);
        Assert.True(completed);
        Assert.Equal(Vector3.One, box.Position);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_dies_quietly()
    {
        bool completed = false;
        var mat = box.SceneObject.AddComponent<ShapeRenderer>();
        var scale = box.TweenScale(2f, 0.5f).OnComplete(() => completed = true);
        var colour = mat.TweenColor(Color.red, 0.5f).OnComplete(() => completed = true);
        game.Step(5);
        box.SceneObject.Destroy();
        // 60 steps go well past the 0.5 s of both tweens, so a late write or callback on the
        // destroyed object would have had time to show as a logged error or a set flag.
        game.Step(60);
        Assert.False(completed);
        Assert.True(scale.IsKilled && colour.IsKilled);
        Assert.Empty(Log.Errors);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_sequence_appends_joins_inserts_and_calls_in_time_order()
    {
        var log = new List<string>();
        // Append starts at the current end and Join together with the last appended tween, while
        // Insert takes an absolute time. That gives x 0 to 0.5, scale 0 to 0.25, the call at 0.5,
        // y 0.5 to 1, the inserted one 0.1 to 0.2 and a pause up to 1.25.
        var seq = Tween.Sequence()
            .Append(box.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("x")))
            .Join(box.TweenScale(2f, 0.25f).OnComplete(() => log.Add("scale")))
            .AppendCallback(() => log.Add("call at 0.5"))
            .Append(box.TweenLocalMoveY(1f, 0.5f).OnComplete(() => log.Add("y")))
            .Insert(0.1f, Tween.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => log.Add("inserted")))
            .AppendInterval(0.25f);
        seq.OnComplete(() => log.Add("sequence"));

        Assert.Equal(1.25f, seq.Duration, 4);
        game.Step(15); // 0.25 s
        Assert.Equal(0.5f, box.LocalPosition.X, 2);
        Assert.Equal(new[] { "inserted", "scale" }, log);
        game.Run(1.1f);
        // The x move ends at 0.5 s, just when the callback is due; the move's completion has to
        // come first.
        Assert.Equal(new[] { "inserted", "scale", "x", "call at 0.5", "y", "sequence" }, log);
        Assert.Equal(new Vector3(1, 1, 0), box.LocalPosition);
        Assert.Equal(new Vector3(2), box.LocalScale);
    }

    [Fact]
    public void A_looping_sequence_replays_its_children_and_calls_and_can_run_while_paused()
    {
        int calls = 0, done = 0;
        var seq = Tween.Sequence()
            .Append(box.TweenLocalMoveX(1f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2)
            .SetUpdate(true)
            .OnComplete(() => done++);
        GameTime.TimeScale = 0f;
        // A loop is 0.25 s or 15 steps, so 20 steps are 5 into the second: 5 / 15 = 1/3. The
        // second loop thus starts from X = 0 again, not from the 1 that the first one reached.
        game.Step(20); // a third of the way into the second loop
        Assert.Equal(1, calls);
        Assert.Equal(1f / 3f, box.LocalPosition.X, 2);
        game.Step(15);
        Assert.Equal((2, 1), (calls, done));
        Assert.Equal(1f, box.LocalPosition.X);
        Assert.True(seq.IsComplete);

        var yoyo = Tween.Sequence().Append(box.TweenLocalMoveX(2f, 0.25f)).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
        // Two passes take 30 steps, from 1 to 2 and back; one more step leaves room for rounding.
        game.Step(31);
        Assert.Equal(1f, box.LocalPosition.X, 3); // back where it began
        Assert.True(yoyo.IsComplete);
    }

    [Fact]
    public void Two_tweens_of_one_property_chain_in_a_sequence()
    {
        // Made before the tween that runs ahead of it in the sequence, yet it must survive the
        // rule that one tween of a property replaces another. It reads its start when its turn
        // comes: 0.2 s is 12 steps, so at step 13 it begins from 2.
        var second = box.TweenScale(1.5f, 0.2f);
        var seq = Tween.Sequence().Append(box.TweenScale(2f, 0.2f)).Append(second);
        game.Step(13);
        Assert.Equal(new Vector3(2f), second.StartValue);
        game.Run(0.3f);
        Assert.Equal(new Vector3(1.5f), box.LocalScale);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Shakes_stay_within_strength_and_come_back_to_rest()
    {
        box.LocalPosition = new Vector3(1, 2, 3);
        box.LocalEulerAngles = new Vector3(0, 30, 0);
        box.TweenShakePosition(0.5f, 0.2f, vibrato: 20);
        box.TweenShakeRotation(0.5f, 10f);
        bool moved = false;
        // 29 steps stop one short of the 0.5 s end, so the shake is still running in each check.
        for (int i = 0; i < 29; i++)
        {
            game.Step();
            var off = box.LocalPosition - new Vector3(1, 2, 3);
            // The strength bounds each axis, so the offset may be as long as 0.2 * sqrt(3), about
            // 0.346; the last term allows for float error.
            Assert.True(off.Length() <= 0.2f * MathF.Sqrt(3f) + 1e-4f);
            moved |= off.Length() > 0.01f;
        }
        Assert.True(moved);
        game.Step(2);
        Assert.Equal(new Vector3(1, 2, 3), box.LocalPosition);
        Assert.Equal(0f, QuaternionEx.Angle(box.LocalRotation, QuaternionEx.Euler(0, 30, 0)), 2);
    }

    [Fact]
    public void A_new_shake_starts_from_rest_not_from_the_old_shake()
    {
        box.TweenShakePosition(1f, 1f);
        // Leaves the box displaced. If the second shake took this spot as its rest, it would
        // settle there and not at zero.
        game.Step(7);
        box.TweenShakePosition(0.2f, 1f);
        game.Run(0.5f);
        Assert.Equal(Vector3.Zero, box.LocalPosition);
    }

    [Fact]
    public void Text_reveals_over_time_and_scrambles_the_rest()
    {
        string text = "";
        // 11 letters in 1.1 s make ten a second at an even pace, so 0.5 s shows five.
        Tween.Text(box, () => text, s => text = s, "Hello world", 1.1f);
        game.Step(30); // about half
        Assert.StartsWith("Hello", text);
        Assert.True(text.Length < 11);
        game.Run(1f);
        Assert.Equal("Hello world", text);

        string scrambled = "old text that is long";
        // With a single scramble character the result is predictable: after 0.3 of 0.6 s three of
        // six letters stand and three are masked. The longer old text leaves nothing behind.
        Tween.Text(box, () => scrambled, s => scrambled = s, "Access", 0.6f, scramble: true, scrambleChars: "#");
        game.Step(18);
        Assert.Equal("Acc###", scrambled);
        game.Step(20);
        Assert.Equal("Access", scrambled);
    }

    [Fact]
    public void Sound_fade_and_spatial_blend()
    {
        var src = box.SceneObject.AddComponent<AudioSource>();
        src.TweenFade(0f, 0.5f);
        src.TweenSpatialBlend(1f, 0.5f);
        game.Run(0.5f);
        Assert.Equal(0f, src.Volume);
        Assert.Equal(1f, src.SpatialBlend);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var objects = Enumerable.Range(0, 50).Select(i => new SceneObject("o" + i).Transform).ToList();
        foreach (var t in objects)
        {
            t.TweenLocalMove(Vector3.One, 100f);
            t.TweenRotate(new Vector3(0, 90, 0), 100f);
        }
        Tween.Sequence().Append(box.TweenScale(2f, 50f)).Append(box.TweenScale(1f, 50f)).SetLoops(-1);
        var runner = game.Scene.Tweens;
        // One advance before measuring lets the tweens do their first-run work, such as reading
        // start values, outside the count.
        runner.Advance(0.01f, 0.01f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 100 advances of 0.01 come to 1 s of tweens that last 50 s or more, so none ends or loops
        // while allocations are counted.
        for (int i = 0; i < 100; i++) runner.Advance(0.01f, 0.01f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
