/*
 * Drives an Animator on a single object through small controllers that the tests build, then reads
 * back its state, its time, the methods its events called and the transforms it posed. Parameters
 * are only stored when set; transitions, events and poses are worked out as the game steps, so a
 * test steps before it looks. xUnit makes a new instance for each test, which gives each one its
 * own game and character.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class AnimatorTests : IDisposable
{
    sealed class Receiver : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Private and lower case, so an event has to find methods that are not public. The frame
        /// number lets a test check when the call came.
        /// </summary>
        void attackon() => Calls.Add("attackon@" + GameTime.FrameCount);
        public void Step() => Calls.Add("step");
    }

    /// <summary>
    /// Shares a method name with the other receiver, to show that an event does not stop at the
    /// first component that has it.
    /// </summary>
    sealed class SecondReceiver : Component
    {
        public int Hits;
        void attackon() => Hits++;
    }

    /// <summary>
    /// Field initializers run in the order written, so the game exists before the object is made,
    /// and the constructor adds the animator last.
    /// </summary>
    readonly TestGame game = new();
    readonly SceneObject obj = new("Character");
    readonly Animator anim;

    public AnimatorTests() => anim = obj.AddComponent<Animator>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Parameters_keep_their_values_and_a_trigger_is_used_up_by_its_transition()
    {
        var c = new AnimatorController();
        c.AddState("idle", 1f, loop: true);
        c.AddState("punch", 0.5f);
        c.AddAnyStateTransition("punch").WhenTrue("punch");
        c.AddTransition("punch", "idle").WhenFinished();
        anim.Controller = c;

        anim.SetBool("walk", true);
        anim.SetInteger("outfit", 3);
        anim.SetFloat("speed", 2.5f);
        Assert.True(anim.GetBool("walk"));
        Assert.Equal(3, anim.GetInteger("outfit"));
        Assert.Equal(2.5f, anim.GetFloat("speed"));
        // A parameter that was never set reads as false and does not throw.
        Assert.False(anim.GetBool("never set"));

        anim.SetTrigger("punch");
        game.Step();
        Assert.Equal("punch", anim.CurrentStateName);
        // Taking the transition clears the trigger. Were it still set, the any-state transition
        // could start the punch again once it had finished.
        Assert.False(anim.GetTrigger("punch"));
        game.Run(0.5f);
        Assert.Equal("idle", anim.CurrentStateName);

        anim.SetTrigger("punch");
        // Set and reset before a step, the trigger leaves nothing for the transition to see.
        anim.ResetTrigger("punch");
        game.Step();
        Assert.Equal("idle", anim.CurrentStateName);
    }

    /// <summary>
    /// Greater is strict, so 0.5 against 0.5 does not move. IfNot passes on a number that is zero.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 1f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.1f, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    [InlineData(AnimatorConditionMode.IfNot, 0f, 0f, true)]
    public void Conditions_on_numbers(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var c = new AnimatorController();
        c.AddState("a");
        c.AddState("b");
        // The first state added is the one the animator starts in, and nothing leads back from b,
        // so one step shows whether the condition held.
        c.AddTransition("a", "b").When("x", mode, threshold);
        anim.Controller = c;
        anim.SetFloat("x", value);
        game.Step();
        Assert.Equal(moves ? "b" : "a", anim.CurrentStateName);
    }

    [Fact]
    public void Play_by_name_with_normalized_time_and_unknown_states_are_refused()
    {
        var c = new AnimatorController();
        c.AddState("idle");
        c.AddState("Interaction Animation", 2f);
        anim.Controller = c;
        anim.Play("Interaction Animation", 0.25f);
        // A quarter of the 2 s state is 0.5 s. One second more gives 1.5 / 2 = 0.75, and another
        // 0.6 s passes the end.
        Assert.Equal(0.5f, anim.StateTime);
        game.Run(1f);
        Assert.Equal(0.75f, anim.NormalizedTime, 2);
        game.Run(0.6f);
        Assert.True(anim.IsFinished);

        anim.Play("nope");
        // An unknown name leaves the current state as it was and is reported in the log.
        Assert.Equal("Interaction Animation", anim.CurrentStateName);
        Assert.True(Log.Contains("no state 'nope'"));
    }

    [Fact]
    public void Clip_events_call_methods_by_name_on_every_component_at_their_time()
    {
        var first = obj.AddComponent<Receiver>();
        var second = obj.AddComponent<SecondReceiver>();
        var c = new AnimatorController();
        // The events are added out of time order, yet the one at 0.1 s must be called before the
        // one at 0.25 s. The name without a method must be logged once and must not stop the
        // others.
        c.AddState("swing", 0.5f).AddEvent(0.25f, "attackon").AddEvent(0.1f, "Step").AddEvent(0.3f, "NoSuchMethod");
        anim.Controller = c;
        // The first frame run below still carries this count, so the 15th carries start + 14.
        int start = GameTime.FrameCount;

        game.Run(0.6f);
        // 0.25 s at 1/60 s a frame is reached in the 15th frame
        Assert.Equal(new[] { "step", "attackon@" + (start + 14) }, first.Calls);
        Assert.Equal(1, second.Hits);
        Assert.Single(Log.Entries, e => e.Message.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Looping_states_call_their_events_every_lap()
    {
        var r = obj.AddComponent<Receiver>();
        var c = new AnimatorController();
        c.AddState("walk", 0.5f, loop: true).AddEvent(0f, "Step");
        anim.Controller = c;
        game.Run(2f); // laps start at 0, 0.5, 1, 1.5 and 2
        // The lap at 2 s falls on the last frame, where rounding of the summed frame times decides
        // whether it is already counted.
        Assert.InRange(r.Calls.Count, 4, 5);
        game.Step(1, 1f / 3f); // a long frame crossing laps still calls them in order
        Assert.InRange(r.Calls.Count, 5, 6);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f, true)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, false)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, false)]
    public void Update_mode_and_enabled_decide_whether_time_moves(AnimatorUpdateMode mode, float timeScale, bool frozen)
    {
        var c = new AnimatorController();
        c.AddState("a", 1f);
        anim.Controller = c;
        anim.UpdateMode = mode;
        GameTime.TimeScale = timeScale;
        // Half a second, short of the state's end, so a time that has not moved can only mean it
        // was frozen.
        game.Step(30);
        Assert.Equal(frozen, anim.StateTime == 0f);

        anim.Enabled = false;
        // The time scale goes back to 1 below, so only the disabled component can be holding the
        // time still.
        float held = anim.StateTime;
        GameTime.TimeScale = 1f;
        game.Step(10);
        Assert.Equal(held, anim.StateTime);
    }

    [Fact]
    public void A_door_state_drives_its_hinge_headless()
    {
        // Toggle makes the states open and closed, switched by a bool with the name given. Each
        // pose names the child it sets.
        var c = AnimatorController.Toggle("open", seconds: 0.5f);
        c.GetState("open")!.SetPoseEuler("Hinge", new Vector3(0, 90, 0));
        c.GetState("closed")!.SetPoseEuler("Hinge", Vector3.Zero);
        anim.Controller = c;
        // The pose therefore has to find the child by name after the controller is assigned.
        var hinge = obj.Child("Hinge"); // built after the controller was set

        anim.SetBool("open", true);
        game.Step(15);
        float halfway = hinge.Transform.LocalEulerAngles.Y;
        // 15 frames are 0.25 s, half the swing. The wide range allows for a linear or an eased
        // blend.
        Assert.InRange(halfway, 20f, 70f);
        game.Run(0.6f);
        Assert.Equal(90f, hinge.Transform.LocalEulerAngles.Y, 2);

        anim.SetBool("open", false);
        game.Run(0.6f);
        Assert.Equal("closed", anim.CurrentStateName);
        // Compares rotations by the angle between them, because an Euler angle near zero may read
        // as almost 360.
        Assert.Equal(0f, QuaternionEx.Angle(hinge.Transform.LocalRotation, Quaternion.Identity), 2);
    }

    [Fact]
    public void A_reached_pose_puts_back_what_moved_it_and_parameters_are_found_by_any_copy_of_their_name()
    {
        var c = AnimatorController.Toggle("open", seconds: 0.2f);
        c.GetState("open")!.SetPose("Hinge", new Vector3(0, 1, 0), QuaternionEx.Euler(0, 90, 0));
        anim.Controller = c;
        var hinge = obj.Child("Hinge").Transform;
        var held = obj.Child("Held").Transform;
        // A copy with the same characters but another reference, so names must be compared by
        // content.
        anim.SetBool(new string("open".AsSpan()), true);
        Assert.True(anim.GetBool("open"));
        game.Run(0.5f);
        // The 0.2 s blend is over by now, so these values are the settled pose and can be compared
        // exactly below.
        var pos = hinge.LocalPosition;
        var rot = hinge.LocalRotation;
        Assert.Equal(new Vector3(0, 1, 0), pos);

        // moved by someone else while the pose holds: the next frame sets it back, exactly
        hinge.LocalPosition = new Vector3(5, 5, 5);
        game.Step();
        Assert.Equal(pos, hinge.LocalPosition);
        hinge.LocalRotation = Quaternion.Identity;
        game.Step();
        Assert.Equal(rot, hinge.LocalRotation);
        // moved under another parent and shifted there: put back too
        hinge.SetParent(held, worldPositionStays: false);
        // The hinge is no longer a direct child of the character. Its local position was kept by
        // the move, so it is changed here to give the pose something to put back.
        hinge.LocalPosition = Vector3.Zero;
        game.Step();
        Assert.Equal(pos, hinge.LocalPosition);

        anim.SetBool("open", false);
        Assert.False(anim.GetBool(new string("open".AsSpan())));
        game.Step();
        // The state's name changes as the transition begins, one frame in, and does not wait for
        // the blend.
        Assert.Equal("closed", anim.CurrentStateName);
    }
}
