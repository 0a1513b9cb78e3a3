using System.Numerics;

namespace Quillmere.Engine;

public enum AnimatorParameterType { Bool, Int, Float, Trigger }

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);

/// <summary>A call by method name at a time (seconds) into a state, on every component of the animator's object that has it.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName);

/// <summary>Where a state puts one transform: a path of child names below the animator's object ("" for itself).</summary>
public sealed record PoseTarget(string Path, Vector3? LocalPosition = null, Quaternion? LocalRotation = null, Vector3? LocalScale = null);

/// <summary>One state: a clip of a length (looping or not), its events and the pose it moves its transforms to.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();
    internal readonly List<AnimationEvent> events = new();
    internal readonly List<PoseTarget> pose = new();

    internal AnimatorState(string name, float length, bool loop)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; set; }
    public bool Loop { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds to move into the pose; unset, the state's length (at least a little, so motion is seen).</summary>
    public float? PoseTime { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public IReadOnlyList<AnimationEvent> Events => events;
    public IReadOnlyList<PoseTarget> Pose => pose;

    public AnimatorState AddEvent(float timeSeconds, string methodName)
    {
        int i = 0;
        while (i < events.Count && events[i].Time <= timeSeconds) i++;
        events.Insert(i, new AnimationEvent(MathF.Max(0f, timeSeconds), methodName));
        return this;
    }

    public AnimatorState SetPose(string path, Vector3? localPosition = null, Quaternion? localRotation = null, Vector3? localScale = null)
    {
        pose.RemoveAll(p => p.Path == path);
        pose.Add(new PoseTarget(path, localPosition, localRotation, localScale));
        return this;
    }

    /// <summary>The pose's rotation given as Euler degrees.</summary>
    public AnimatorState SetPoseEuler(string path, Vector3 localEuler) => SetPose(path, localRotation: QuaternionEx.Euler(localEuler));

    public override string ToString() => Name;
}

/// <summary>A way from one state to another: all conditions hold (and, with an exit time, the state has played that far).</summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> conditions = new();

    // the transition's number in its controller, where an animator keeps the parameters its conditions read
    internal readonly int index;
    readonly AnimatorController owner;
    bool hasExitTime;
    float exitTime = 1f;
    bool canTransitionToSelf;

    internal AnimatorTransition(AnimatorController owner, AnimatorState? from, AnimatorState to, int index)
    {
        this.owner = owner;
        From = from;
        To = to;
        this.index = index;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool HasExitTime { get => hasExitTime; set { hasExitTime = value; owner.edits++; } }

    /// <summary>Normalised time of the source state (1 = played once) before the transition may go.</summary>
    public float ExitTime { get => exitTime; set { exitTime = value; owner.edits++; } }

    /// <summary>For transitions from any state: whether it may go to the state already playing.</summary>
    public bool CanTransitionToSelf { get => canTransitionToSelf; set { canTransitionToSelf = value; owner.edits++; } }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        owner.edits++;
        return this;
    }

    public AnimatorTransition WhenTrue(string boolOrTrigger) => When(boolOrTrigger, AnimatorConditionMode.If);
    public AnimatorTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    /// <summary>When the source state has played to its end (or to <paramref name="exitTime"/>).</summary>
    public AnimatorTransition WhenFinished(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}

/// <summary>
/// The states, parameters and transitions of an animator; one controller may serve many animators. The first state
/// added is the one an animator starts in unless <see cref="DefaultState"/> says otherwise.
/// </summary>
public sealed class AnimatorController
{
    internal readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    internal readonly List<AnimatorTransition> anyState = new();
    internal readonly Dictionary<string, (AnimatorParameterType type, float value)> parameters = new(StringComparer.Ordinal);
    internal int transitionCount;
    // counts every change to the states and transitions, so an animator knows what it found still stands
    internal int edits;

    public AnimatorController(string name = "Animator") => Name = name;

    public string Name { get; }
    public string? DefaultState { get; set; }
    public IEnumerable<AnimatorState> States => states.Values;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    public AnimatorState AddState(string name, float length = 1f, bool loop = false)
    {
        var s = new AnimatorState(name, length, loop);
        states[name] = s;
        edits++;
        DefaultState ??= name;
        return s;
    }

    public AnimatorState? GetState(string name) => states.TryGetValue(name, out var s) ? s : null;

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        parameters[name] = (type, defaultValue);
        return this;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        var f = GetState(from) ?? throw new KeyNotFoundException($"No state '{from}' in '{Name}'.");
        var t = new AnimatorTransition(this, f, GetState(to) ?? throw new KeyNotFoundException($"No state '{to}' in '{Name}'."), transitionCount++);
        f.transitions.Add(t);
        edits++;
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(this, null, GetState(to) ?? throw new KeyNotFoundException($"No state '{to}' in '{Name}'."), transitionCount++);
        anyState.Add(t);
        edits++;
        return t;
    }

    /// <summary>
    /// The common two-state machine: a bool parameter switches between an off and an on state, each moving into
    /// its pose over <paramref name="seconds"/> (a door's "open", a panel's "open").
    /// </summary>
    public static AnimatorController Toggle(string boolName, string offState = "closed", string onState = "open", float seconds = 0.5f)
    {
        var c = new AnimatorController(boolName);
        c.AddParameter(boolName, AnimatorParameterType.Bool);
        c.AddState(offState, seconds);
        c.AddState(onState, seconds);
        c.AddTransition(offState, onState).WhenTrue(boolName);
        c.AddTransition(onState, offState).WhenFalse(boolName);
        return c;
    }
}
