/*
 * Checks the engine's frame loop and the object lifecycle, and also templates and Euler-angle
 * conversion. Most lifecycle tests attach a Recorder, which appends a line to the shared static
 * log from its callbacks, then step a TestGame and compare the log with an expected sequence.
 * Small components such as Pausable, Seeker and Spawner stand in where counters or references
 * serve better than text. The constructor empties the log and Dispose shuts the game down, so a
 * test begins with its own game and no old entries.
 */
using System.Collections;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class CoreFrameTests : IDisposable
{
    /// <summary>
    /// Static so that the nested components can write to it without a reference to the test. xUnit
    /// builds a new instance per test and runs the tests of one class one after another, so
    /// clearing it in the constructor is enough.
    /// </summary>
    static readonly List<string> log = new();

    sealed class Recorder : Component
    {
        public bool destroyInUpdate;
        /// <summary>
        /// Read at the moment of each call, so a line logged before the tag is assigned carries no
        /// prefix.
        /// </summary>
        public string tag = "";

        protected internal override void Awake() => log.Add($"{tag}Awake");
        protected internal override void OnEnable() => log.Add($"{tag}OnEnable");
        protected internal override void Start() => log.Add($"{tag}Start");
        protected internal override void OnDisable() => log.Add($"{tag}OnDisable");
        protected internal override void OnDestroy() => log.Add($"{tag}OnDestroy");
        protected internal override void FixedUpdate() => log.Add($"{tag}FixedUpdate");
        protected internal override void LateUpdate() => log.Add($"{tag}LateUpdate");

        /// <summary>
        /// The format keeps three decimals at most, so a frame of 1/60 s logs as dt=0.017 and one
        /// of 0.02 s as dt=0.02. Expected lists elsewhere depend on this text.
        /// </summary>
        protected internal override void Update()
        {
            log.Add($"{tag}Update dt={GameTime.DeltaTime:0.###}");
            // The flag is dropped before the destroy, so one request destroys once. The frame goes
            // on afterwards: LateUpdate still runs, and OnDisable and OnDestroy are logged only at
            // its end.
            if (destroyInUpdate) { destroyInUpdate = false; Destroy(SceneObject); }
        }

        public void Ping() => log.Add($"{tag}Ping");
        public void Pong() => log.Add($"{tag}Pong");
        public void Event() => log.Add($"{tag}AnimEvent");

        public IEnumerator Routine()
        {
            log.Add($"{tag}routine step 1");
            yield return null;
            log.Add($"{tag}routine step 2");
        }
    }

    readonly TestGame game = new();

    public CoreFrameTests() => log.Clear();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// AddComponent runs Awake and OnEnable before it returns when no scene is being built, so
    /// those two lines are logged without the tag and only later calls carry it.
    /// </summary>
    static Recorder Make(string name, string tag = "", Transform? parent = null)
    {
        var r = new SceneObject(name, Runtime.CurrentScene, parent).AddComponent<Recorder>();
        r.tag = tag;
        return r;
    }

    [Fact]
    public void One_frame_runs_in_the_fixed_order()
    {
        var r = Make("A");
        var c = new AnimatorController();
        c.AddState("s", 1f).AddEvent(0f, nameof(Recorder.Event));
        r.SceneObject.AddComponent<Animator>().Controller = c;
        game.Step(1, 0.02f); // Start ran; a first physics step
        // Ping is queued before Pong but with the longer delay. Both fall due within the 0.02 s
        // frame, so the result shows that due time, not queueing order, decides.
        r.Invoke(nameof(Recorder.Ping), 0.01f);
        r.Invoke(nameof(Recorder.Pong), 0f);
        r.StartCoroutine(r.Routine());
        Tween.Value(0f, 1f, 1f, _ => log.Add("tween"));
        r.destroyInUpdate = true;
        // Drops the creation calls, the first frame and "routine step 1", which StartCoroutine has
        // just logged. The animator's event at time 0 also fired in the first frame, so no
        // AnimEvent is expected below.
        log.Clear();

        game.Step(1, 0.02f);

        Assert.Equal(new[]
        {
            "FixedUpdate", "Update dt=0.02",
            "Pong", "routine step 2", "Ping", // in the order they fell due: the routine's wait began before Ping's time
            "LateUpdate", "tween", "OnDisable", "OnDestroy",
        }, log);
    }

    [Fact]
    public void Animators_advance_before_tweens_in_the_animation_phase()
    {
        var r = Make("A");
        var c = new AnimatorController();
        c.AddState("s", 1f).AddEvent(0f, nameof(Recorder.Event));
        r.SceneObject.AddComponent<Animator>().Controller = c;
        Tween.Value(0f, 1f, 1f, _ => log.Add("tween"));
        game.Step();
        // The three skipped entries are Awake, OnEnable and Start. No FixedUpdate follows them
        // because this first frame of 1/60 s is too short for a physics step, unlike a frame of
        // 0.02 s.
        Assert.Equal(new[] { "Update dt=0.017", "LateUpdate", "AnimEvent", "tween" }, log.Skip(3));
    }

    [Fact]
    public void A_routine_runs_its_first_step_inside_the_start_call()
    {
        var r = Make("A");
        game.Step();
        log.Clear();
        r.StartCoroutine(r.Routine());
        // Compared before any frame is stepped, so the entry can only come from within
        // StartCoroutine itself.
        Assert.Equal(new[] { "routine step 1" }, log);
        game.Step();
        Assert.Contains("routine step 2", log);
    }

    sealed class Pausable : Component
    {
        public int updates, fixedSteps, invokes;
        /// <summary>
        /// Starts at a value no frame delta has, so reading 0 later proves that Update ran and
        /// stored a zero delta.
        /// </summary>
        public float lastDelta = -1f;
        public bool timedDone, realtimeDone;
        public float tweened;

        /// <summary>
        /// Sets off a delayed call, a scaled wait, a real-time wait and a tween, all lasting 0.5 s
        /// and all begun in the same frame. Whatever differs between them afterwards comes from the
        /// clock they follow.
        /// </summary>
        protected internal override void Start()
        {
            Invoke(nameof(Fire), 0.5f);
            StartCoroutine(Timed());
            StartCoroutine(Realtime());
            Tween.To(this, () => tweened, v => tweened = v, 1f, 0.5f);
        }

        void Fire() => invokes++;

        IEnumerator Timed() { yield return new WaitForSeconds(0.5f); timedDone = true; }
        IEnumerator Realtime() { yield return new WaitForSecondsRealtime(0.5f); realtimeDone = true; }

        protected internal override void Update() { updates++; lastDelta = GameTime.DeltaTime; }
        protected internal override void FixedUpdate() => fixedSteps++;
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_but_not_per_frame_calls_or_realtime_waits()
    {
        var p = new SceneObject("P").AddComponent<Pausable>();
        // This frame runs Start while time still flows, so the timers are already under way when
        // the scale drops to zero.
        game.Step();
        GameTime.TimeScale = 0f;
        int fixedBefore = p.fixedSteps;
        float tweenedBefore = p.tweened;
        game.Run(2f);

        // One frame before the pause plus 2 s at 60 frames a second: 1 + 120 = 121.
        Assert.Equal(121, p.updates);
        Assert.Equal(0f, p.lastDelta);
        Assert.Equal(fixedBefore, p.fixedSteps);
        Assert.Equal(0, p.invokes);
        Assert.False(p.timedDone);
        Assert.Equal(tweenedBefore, p.tweened);
        Assert.True(p.realtimeDone);

        GameTime.TimeScale = 1f;
        // 0.6 s covers the whole 0.5 s of the frozen timers. Exactly one invoke shows that the
        // paused seconds are not made up for with extra calls.
        game.Run(0.6f);
        Assert.Equal(1, p.invokes);
        Assert.True(p.timedDone);
        Assert.Equal(1f, p.tweened);
        Assert.True(p.fixedSteps > fixedBefore);
    }

    [Fact]
    public void Several_pending_calls_of_one_name_coexist_and_cancel_by_name_leaves_the_others()
    {
        var r = Make("A");
        r.Invoke(nameof(Recorder.Ping), 0.1f);
        r.Invoke(nameof(Recorder.Ping), 0.2f);
        r.Invoke(nameof(Recorder.Pong), 0.3f);
        // At 0.15 s the first Ping has run and the second, due at 0.2 s, is still pending, so the
        // cancel by name has something to remove. Pong, due at 0.3 s, must survive it and run
        // before 0.45 s.
        game.Run(0.15f);
        Assert.True(r.IsInvoking(nameof(Recorder.Ping)));
        r.CancelInvoke(nameof(Recorder.Ping));
        Assert.False(r.IsInvoking(nameof(Recorder.Ping)));
        Assert.True(r.IsInvoking());
        game.Run(0.3f);
        Assert.Equal(new[] { "Ping", "Pong" }, log.Where(l => l is "Ping" or "Pong"));

        r.Invoke(nameof(Recorder.Ping), 0.1f);
        // Without a name the cancel drops whatever the component has pending, so the log still
        // holds only the Ping from the first part.
        r.CancelInvoke();
        game.Run(0.3f);
        Assert.Single(log, l => l == "Ping");
    }

    [Fact]
    public void Delayed_calls_run_on_a_switched_off_object_and_die_with_their_component_and_routines_stop()
    {
        var r = Make("A");
        var routine = r.StartCoroutine(r.Routine());
        r.Invoke(nameof(Recorder.Ping), 0.1f);
        // Switching the object off ends its routine within this call, before any frame runs, while
        // the delayed Ping stays queued and still fires.
        r.SceneObject.SetActive(false);
        Assert.True(routine.IsFinished);
        game.Run(0.2f);
        Assert.Contains("Ping", log);
        Assert.DoesNotContain("routine step 2", log);

        r.SceneObject.SetActive(true);
        r.Invoke(nameof(Recorder.Pong), 0.1f);
        // Resolves to the helper below, which passes the component and not its object; that alone
        // has to drop the pending Pong.
        Destroy(r);
        game.Run(0.2f);
        Assert.DoesNotContain("Pong", log);
    }

    static void Destroy(Component c) => Runtime.Destroy(c);

    sealed class Seeker : Component
    {
        public string target = "";
        public bool foundDuringFrame, aliveDuringFrame;
        public SceneObject? seen;

        protected internal override void LateUpdate()
        {
            // The lookup happens once and the reference is kept, while aliveDuringFrame is asked
            // again in each LateUpdate, including the one in the frame where the victim is
            // destroyed.
            seen ??= Runtime.CurrentScene.Find(target);
            foundDuringFrame = seen != null;
            aliveDuringFrame = seen.Alive();
        }
    }

    [Fact]
    public void An_object_destroyed_during_a_frame_is_found_until_the_frame_ends_and_dead_after()
    {
        var victim = Make("Victim");
        var seeker = new SceneObject("Seeker").AddComponent<Seeker>();
        seeker.target = "Victim";
        // Lets the seeker find the victim in a quiet frame first. In the next one the victim asks
        // for its destruction in Update, and the seeker's LateUpdate comes after that but before
        // the frame ends.
        game.Step();
        victim.destroyInUpdate = true;
        game.Step();
        Assert.True(seeker.foundDuringFrame);
        Assert.True(seeker.aliveDuringFrame);
        // The C# reference outlives the object, so a null test alone would not reveal the
        // destruction; IsAlive does.
        Assert.False(seeker.seen!.IsAlive);
        Assert.False(victim.IsAlive);
        Assert.Null(game.Scene.Find("Victim"));
        Assert.Empty(game.Scene.FindObjectsOfType<Recorder>());
    }

    [Fact]
    public void Timed_destroy_waits_its_game_seconds()
    {
        var r = Make("A");
        r.SceneObject.Destroy(0.5f);
        // The two runs bracket the deadline: 0.45 s is before 0.5 s and 0.55 s is past it. The
        // component is checked, so destroying an object is shown to end its components too.
        game.Run(0.45f);
        Assert.True(r.IsAlive);
        game.Run(0.1f);
        Assert.False(r.IsAlive);
    }

    [Fact]
    public void Enable_and_disable_calls_come_only_on_a_real_change_of_active_in_hierarchy()
    {
        var parent = Make("Parent", "p.");
        var child = Make("Child", "c.", parent.Transform);
        game.Step();
        log.Clear();

        parent.SceneObject.SetActive(true); // already on
        Assert.Empty(log);

        // Turning off a parent reaches the child although the child's own switch stays on, and the
        // parent is told first.
        parent.SceneObject.SetActive(false);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, log);
        log.Clear();

        child.SceneObject.SetActive(false); // already off in the hierarchy
        child.SceneObject.SetActive(true);
        // The child's own switch is left off here, which is why turning the parent back on wakes
        // only the parent.
        child.SceneObject.SetActive(false);
        Assert.Empty(log);

        parent.SceneObject.SetActive(true); // the child stays off
        Assert.Equal(new[] { "p.OnEnable" }, log);
        log.Clear();

        child.Enabled = false; // a disabled component on an object turned on calls nothing
        child.SceneObject.SetActive(true);
        Assert.Empty(log);
        child.Enabled = true;
        Assert.Equal(new[] { "c.OnEnable" }, log);
    }

    [Fact]
    public void A_built_scene_runs_every_creation_call_before_any_start()
    {
        // While the builder callback runs, Awake and OnEnable are held back. The tags are assigned
        // after AddComponent and yet appear in the Awake lines, so the calls must come once the
        // callback has returned. The object switched off inside the callback logs nothing.
        Runtime.LoadFixture("Built", scene =>
        {
            var a = new SceneObject("A", scene).AddComponent<Recorder>();
            a.tag = "a.";
            var b = new SceneObject("B", scene).AddComponent<Recorder>();
            b.tag = "b.";
            var off = new SceneObject("Off", scene);
            off.AddComponent<Recorder>().tag = "off.";
            off.SetActive(false);
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, log);
        Runtime.Step(TestGame.Delta);
        // Only the first six entries matter: both Starts come before any other call of the frame,
        // whatever follows them.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start" }, log.Take(6));
    }

    sealed class Spawner : Component
    {
        public Recorder? spawned;

        protected internal override void Update()
        {
            // Spawns once; later frames must not add further recorders to the log.
            if (spawned != null) return;
            spawned = new SceneObject("Spawned").AddComponent<Recorder>();
            spawned.tag = "s.";
        }
    }

    [Fact]
    public void A_component_created_at_run_time_wakes_at_once_and_starts_on_its_first_frame()
    {
        var spawner = new SceneObject("Spawner").AddComponent<Spawner>();
        game.Step();
        Assert.Equal(new[] { "Awake", "OnEnable" }, log);
        // The spawned recorder was made during the first frame's Update and got no Start, Update
        // or LateUpdate in it. Its first full frame is this one, by which time the tag is set and
        // enough time has gathered for a physics step.
        game.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "s.Start", "s.FixedUpdate", "s.Update dt=0.017", "s.LateUpdate" }, log);
    }

    [Fact]
    public void Templates_number_their_copies_and_restart_each_run()
    {
        Templates.Register("pc_case", scene => new SceneObject("pc_case", scene));
        var parent = new SceneObject("Table").Transform;
        // The three Create overloads draw on one counter per template name, so the copies are
        // numbered 1, 2 and 3 whichever overload made them.
        var a = Templates.Create("pc_case");
        var b = Templates.Create("pc_case", new Vector3(1, 2, 3), Quaternion.Identity);
        var c = Templates.Create("pc_case", parent);
        Assert.Equal(new[] { "pc_case1", "pc_case2", "pc_case3" }, new[] { a.Name, b.Name, c.Name });
        Assert.Equal(new Vector3(1, 2, 3), b.Transform.Position);
        Assert.Same(parent, c.Transform.Parent);

        // Loading a scene restarts the numbering but keeps the registration, since the next Create
        // succeeds without registering again. Clear then empties the registry so that it does not
        // carry over into other tests.
        Runtime.LoadFixture("Again", _ => { });
        Assert.Equal("pc_case1", Templates.Create("pc_case").Name);
        Templates.Clear();
    }

    public static TheoryData<float, float, float> EulerCases()
    {
        var data = new TheoryData<float, float, float>();
        // Crowded around 90 and -90, where yaw and roll turn about the same axis and the
        // conversion is least stable. With 4 yaws and 3 rolls the 14 pitches give 168 cases.
        float[] pitches = { 0f, 10f, 45f, 89f, 89.9f, 89.99f, 90f, -45f, -89f, -89.9f, -89.99f, -90f, 135f, 180f };
        float[] yaws = { 0f, 30f, 179f, 270f };
        float[] rolls = { 0f, 15f, -120f };
        foreach (var x in pitches)
            foreach (var y in yaws)
                foreach (var z in rolls)
                    data.Add(x, y, z);
        return data;
    }

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_round_trips_give_back_the_same_rotation(float x, float y, float z)
    {
        var q = QuaternionEx.Euler(x, y, z);
        var e = QuaternionEx.ToEuler(q);
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
        Assert.False(float.IsNaN(e.X) || float.IsNaN(e.Y) || float.IsNaN(e.Z));
        // Compares rotations and not the angles, because several triples describe one rotation:
        // (135, 0, 0) is the same as (45, 180, 180).
        Assert.True(QuaternionEx.Angle(q, QuaternionEx.Euler(e)) < 0.01f, $"({x},{y},{z}) -> {e}");
    }

    /// <summary>
    /// The small angles are the hard ones. For 0.05 degrees the cosine of the half angle is about 1
    /// - 9.5e-8, close to the smallest step a float can take below 1, so an arccosine of the dot
    /// product could not give three correct decimals. The axis is deliberately not of unit length.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(90f)]
    [InlineData(179f)]
    public void Angle_between_rotations_is_exact_for_small_angles_too(float degrees) =>
        Assert.Equal(degrees, QuaternionEx.Angle(Quaternion.Identity, QuaternionEx.AngleAxis(degrees, new Vector3(1, 2, 3))), 3);

    /// <summary>
    /// Unlike the round trip above, this demands the very same numbers, which works only for
    /// triples in the form ToEuler returns: pitch in 0 to 90 or 270 to 360, and roll 0 where the
    /// pitch is exactly vertical.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 15f)]
    [InlineData(330f, 200f, 5f)]
    [InlineData(80f, 0f, 0f)]
    [InlineData(89.9f, 10f, 20f)] // near the gimbal the pitch keeps its precision
    [InlineData(90f, 30f, 0f)]  // gimbal: the roll is folded into the yaw
    [InlineData(270f, 45f, 0f)]
    public void Euler_angles_in_range_read_back_as_they_were_set(float x, float y, float z)
    {
        var e = QuaternionEx.ToEuler(QuaternionEx.Euler(x, y, z));
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void Transform_euler_angles_are_degrees_about_plus_y_up()
    {
        var t = new SceneObject("T").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(1f, t.Forward.X, 4); // +Z turns to +X
        // Negative input reads back in the 0 to 360 range: -30 + 360 = 330. Forward.Y is then sin
        // 30 = 0.5, hence the bound of 0.49.
        t.LocalEulerAngles = new Vector3(-30, 0, 0);
        Assert.Equal(330f, t.LocalEulerAngles.X, 2);
        Assert.True(t.Forward.Y > 0.49f); // a negative pitch looks up
    }
}
