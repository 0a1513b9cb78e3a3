/*
 * Checks coroutines and delayed calls: when each kind of wait resumes, how routines nest or wait
 * for one another, and how they are stopped. One Host component is created and stepped through its
 * first frame in the constructor, so tests start their routines between frames on a host that has
 * already started. The Host keeps its own log and tick counter, which the tests read after
 * stepping the game.
 */
using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class CoreRoutineTests : IDisposable
{
    sealed class Host : Component
    {
        public readonly List<string> log = new();
        public bool flag;
        public int ticks;

        public void Tick() => ticks++;

        /// <summary>
        /// Yields whatever it is given, so one routine serves for wait objects, null and the handle
        /// of another routine. The frame number in the log lets a test pin the exact frame of
        /// resumption.
        /// </summary>
        public IEnumerator Waits(object wait, string name)
        {
            log.Add(name + " start@" + GameTime.FrameCount);
            yield return wait;
            log.Add(name + " resumed@" + GameTime.FrameCount);
        }

        public IEnumerator Outer()
        {
            log.Add("outer 1");
            // Yielding an enumerator runs it in place: its first step happens in the same call,
            // and the outer routine goes on in the frame where the inner one ends.
            yield return Inner();
            log.Add("outer 2");
        }

        IEnumerator Inner()
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }

        /// <summary>
        /// Ticks once inside StartCoroutine and then once a frame, so a stopped routine shows as a
        /// count that no longer moves.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    readonly TestGame game = new();
    readonly Host host;

    public CoreRoutineTests()
    {
        host = new SceneObject("Host").AddComponent<Host>();
        game.Step();
    }

    public void Dispose() => game.Dispose();

    // frames of 1/60 s: a wait that starts between frames ends in the frame whose clock reaches it
    [Theory]
    [InlineData("seconds", 0.5f, 30)]
    [InlineData("seconds", 0f, 1)]
    [InlineData("realtime", 0.25f, 15)]
    [InlineData("null", 0f, 1)]
    [InlineData("endOfFrame", 0f, 1)]
    public void Timed_waits_resume_in_the_frame_their_time_is_reached(string kind, float seconds, int frames)
    {
        object? wait = kind switch
        {
            "seconds" => new WaitForSeconds(seconds),
            "realtime" => new WaitForSecondsRealtime(seconds),
            "endOfFrame" => new WaitForEndOfFrame(),
            _ => null,
        };
        int start = GameTime.FrameCount;
        host.StartCoroutine(host.Waits(wait!, "w"));
        // Stops one frame short to prove that the wait does not end early. For 0.5 s that is 29
        // frames, with the resumption in the 30th.
        game.Step(frames - 1);
        Assert.Single(host.log);
        game.Step();
        // Between frames FrameCount already holds the number of the next frame to run, so a wait
        // of one frame resumes at start itself; hence the - 1.
        Assert.Equal("w resumed@" + (start + frames - 1), host.log[1]);
    }

    [Fact]
    public void Wait_until_and_while_check_each_frame()
    {
        host.StartCoroutine(host.Waits(new WaitUntil(() => host.flag), "until"));
        // Set after the first routine has begun waiting and before the second starts, so one
        // condition is about to end its wait while the other holds.
        host.flag = true;
        host.StartCoroutine(host.Waits(new WaitWhile(() => host.flag), "while"));
        game.Step(3);
        Assert.Contains(host.log, l => l.StartsWith("until resumed", StringComparison.Ordinal));
        Assert.DoesNotContain(host.log, l => l.StartsWith("while resumed", StringComparison.Ordinal));
        host.flag = false;
        game.Step();
        Assert.Contains(host.log, l => l.StartsWith("while resumed", StringComparison.Ordinal));
    }

    [Fact]
    public void Nested_routines_run_inside_the_outer_one_and_a_routine_can_wait_for_another()
    {
        host.StartCoroutine(host.Outer());
        Assert.Equal(new[] { "outer 1", "inner 1" }, host.log);
        game.Step();
        Assert.Equal(new[] { "outer 1", "inner 1", "inner 2", "outer 2" }, host.log);

        host.log.Clear();
        var slow = host.StartCoroutine(host.Waits(new WaitForSeconds(0.2f), "slow"));
        host.StartCoroutine(host.Waits(slow, "waiter"));
        game.Run(0.25f);
        // Entries 0 and 1 are the two start lines. The waiter is given the handle of the slow
        // routine, so it must resume after it.
        Assert.Equal("slow resumed", host.log[2][..12]);
        Assert.StartsWith("waiter resumed", host.log[3], StringComparison.Ordinal);
    }

    [Fact]
    public void Stop_by_handle_stop_all_and_repeating_calls()
    {
        var a = host.StartCoroutine(host.Forever());
        game.Step(5);
        host.StopCoroutine(a);
        int after = host.ticks;
        game.Step(5);
        Assert.Equal(after, host.ticks);
        Assert.True(a.IsFinished);

        host.StartCoroutine(host.Forever());
        host.StartCoroutine(host.Forever());
        host.StopAllCoroutines();
        // Read after the stop, because both routines have already ticked once inside
        // StartCoroutine.
        after = host.ticks;
        game.Step(3);
        Assert.Equal(after, host.ticks);

        host.ticks = 0;
        host.InvokeRepeating(nameof(Host.Tick), 0.1f, 0.25f);
        // The next call would come at 1.1 s, outside this run, so the count is exactly 4.
        game.Run(1f); // at 0.1, 0.35, 0.6 and 0.85
        Assert.Equal(4, host.ticks);
        host.CancelInvoke(nameof(Host.Tick));
        game.Run(1f);
        Assert.Equal(4, host.ticks);
    }

    [Fact]
    public void A_missing_method_name_is_logged_not_thrown()
    {
        host.Invoke("NoSuchMethod", 0.1f);
        // No frame is stepped before this check: the name is looked up when Invoke is called, and
        // an unknown one leaves an error in the log and nothing pending.
        Assert.Contains(Log.Errors, e => e.Contains("NoSuchMethod"));
        Assert.False(host.IsInvoking("NoSuchMethod"));
    }
}
