using System.Numerics;

namespace Quillmere.Engine;

public enum AnimatorUpdateMode { Normal, UnscaledTime }

/// <summary>
/// Plays the states of a controller, driven by named bool, int, float and trigger parameters. Advanced once a frame in
/// the animation phase (before tweens): time moves on, clip events crossed are called, transitions are taken, and the
/// current state's pose moves the named transforms, which is what the host shows.
/// Parameters a controller does not declare are made on first use, so a bare animator still keeps its flags.
/// </summary>
public sealed class Animator : Component
{
    sealed class Parameter
    {
        public AnimatorParameterType Type;
        public float Value;
    }

    struct PoseSlot
    {
        public Transform transform;
        public PoseTarget target;
        public Vector3 fromPosition, fromScale;
        public Quaternion fromRotation;
    }

    struct Recent
    {
        public string? name;
        public Parameter? parameter;
    }

    // kept in the animator itself, not in an array of its own, which would be one more place to fetch a frame
    [System.Runtime.CompilerServices.InlineArray(RecentCount)]
    struct RecentParameters { Recent first; }

    const int RecentCount = 4;

    readonly Dictionary<string, Parameter> parameters = new(StringComparer.Ordinal);
    // by transition number, the parameters its conditions read (null where one is not made yet), so the conditions
    // checked every frame go to no name
    Parameter?[]?[] conditionParameters = [];
    PoseSlot[] poseSlots = [];
    int poseCount;
    // the pose is reached and nothing has moved its transforms since, so a frame would set nothing; the transforms
    // tell when they change, so a frame need not look at them
    bool poseReached;
    Action? poseTouched;
    // the parameters last asked for by name, matched by reference: the same literals are set every frame
    RecentParameters recent;
    int recentNext;
    HashSet<string>? reportedMissing;
    AnimatorController? controller;
    AnimatorState? state;
    float stateTime, poseElapsed;
    internal int animSlot = -1;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            parameters.Clear();
            recent = default;
            conditionParameters = [];
            stuckState = null;
            if (value != null)
                foreach (var (name, (type, v)) in value.parameters) parameters[name] = new Parameter { Type = type, Value = v };
            state = null;
            var start = value?.DefaultState is { } d ? value.GetState(d) : null;
            if (start != null) Enter(start, 0f);
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => state;
    public string CurrentStateName => state?.Name ?? "";

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => stateTime;

    /// <summary>1 = the state has played once; a looping state goes on counting.</summary>
    public float NormalizedTime => state == null ? 0f : state.Length > 0f ? stateTime / state.Length : 1f;

    /// <summary>A non-looping state that has played to its end.</summary>
    public bool IsFinished => state != null && !state.Loop && stateTime >= state.Length;

    public bool IsInState(string name) => state != null && state.Name == name;

    // parameters
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public bool GetBool(string name) => Get(name) != 0f;
    public int GetInteger(string name) => (int)MathF.Round(Get(name));
    public float GetFloat(string name) => Get(name);

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool GetTrigger(string name) => Get(name) != 0f;

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    float Get(string name) => Find(name) is { } p ? p.Value : 0f;

    Parameter? Find(string name)
    {
        for (int i = 0; i < RecentCount; i++)
            if ((object?)recent[i].name == name) return recent[i].parameter;
        if (!parameters.TryGetValue(name, out var p)) return null;
        Remember(name, p);
        return p;
    }

    void Remember(string name, Parameter p)
    {
        recent[recentNext] = new Recent { name = name, parameter = p };
        recentNext = (recentNext + 1) % RecentCount;
    }

    void Set(string name, AnimatorParameterType type, float value)
    {
        var p = Find(name);
        if (p == null)
        {
            parameters[name] = p = new Parameter { Type = type };
            Remember(name, p);
            parameterChanges++;
        }
        // flags set every frame to what they are change nothing
        if (p.Value.Equals(value)) return;
        p.Value = value;
        parameterChanges++;
    }

    // what the last look for a transition found none from: while the state, the parameters and the controller stay
    // as they were and no way out waits on time, none can go, so it is not looked for again
    int parameterChanges;
    AnimatorState? stuckState;
    int stuckChanges, stuckEdits;

    /// <summary>Starts a state by name at once, at a normalised time into it.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = controller?.GetState(stateName);
        if (s == null)
        {
            Log.Warning($"Animator on '{SceneObject.Name}': no state '{stateName}'.");
            return;
        }
        Enter(s, MathF.Max(0f, normalizedTime) * s.Length);
    }

    void Enter(AnimatorState s, float time)
    {
        state = s;
        stateTime = time;
        eventCursor = time > 0f ? time : -1f;
        poseElapsed = 0f;
        poseBound = false; // bound at the next advance, so children built after the controller are found
    }

    bool poseBound;

    float eventCursor;

    void BindPose()
    {
        Unwatch();
        poseCount = 0;
        poseReached = false;
        if (state == null || !IsAlive) return;
        foreach (var p in state.pose)
        {
            var t = p.Path.Length == 0 ? Transform : Transform.Find(p.Path) ?? Transform.FindDeep(p.Path);
            if (t == null) { Report("pose path '" + p.Path + "'"); continue; }
            if (poseCount == poseSlots.Length) Array.Resize(ref poseSlots, Math.Max(4, poseCount * 2));
            poseSlots[poseCount++] = new PoseSlot
            {
                transform = t, target = p,
                fromPosition = t.LocalPosition, fromRotation = t.LocalRotation, fromScale = t.LocalScale,
            };
        }
        // what a state with fewer slots left behind is not kept alive
        Array.Clear(poseSlots, poseCount, poseSlots.Length - poseCount);
        poseTouched ??= () => poseReached = false;
        for (int i = 0; i < poseCount; i++) poseSlots[i].transform.LocalChanged += poseTouched;
    }

    void Unwatch()
    {
        for (int i = 0; i < poseCount; i++) poseSlots[i].transform.LocalChanged -= poseTouched;
    }

    protected internal override void OnDestroy()
    {
        Unwatch();
        poseCount = 0;
        poseReached = false;
    }

    

    protected internal override void OnEnable() => SceneObject.Scene.AnimatorEnabled(this);
    protected internal override void OnDisable() => SceneObject.Scene.AnimatorDisabled(this);

    /// <summary>One frame of the animation phase.</summary>
    internal void Advance(float dt, float unscaledDt)
    {
        if (state == null) return;
        float step = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDt : dt) * Speed * state.Speed;
        if (step < 0f) step = 0f;
        var playing = state;
        stateTime += step;
        RunEvents(playing);
        if (state != playing) return; // an event played another state
        TakeTransition();
        MovePose(step);
    }

    void RunEvents(AnimatorState s)
    {
        var events = s.events;
        if (events.Count == 0) { eventCursor = stateTime; return; }
        float len = s.Length;
        float from = eventCursor, to = stateTime;
        if (s.Loop && len > 0f)
        {
            // each lap crossed calls the events of that lap, in time order; a later lap includes its own start
            bool fromLapStart = false;
            if (to - from > len * 4f) { from = MathF.Floor(to / len) * len; fromLapStart = true; } // a huge step calls one lap
            while (state == s)
            {
                float lapStart = MathF.Floor(MathF.Max(from, 0f) / len) * len;
                float lapEnd = lapStart + len;
                float upTo = MathF.Min(to, lapEnd);
                for (int i = 0; i < events.Count && state == s; i++)
                {
                    float at = lapStart + events[i].Time;
                    if ((at > from || (fromLapStart && at == from)) && at <= upTo && (at < lapEnd || events[i].Time >= len)) Call(events[i].MethodName);
                }
                if (upTo >= to) break;
                from = lapEnd;
                fromLapStart = true;
            }
        }
        else
        {
            for (int i = 0; i < events.Count && state == s; i++)
            {
                float at = events[i].Time;
                if (at > from && at <= to) Call(events[i].MethodName);
            }
        }
        if (state == s) eventCursor = stateTime;
    }

    void TakeTransition()
    {
        var c = controller;
        if (c == null || state == null) return;
        if (state == stuckState && parameterChanges == stuckChanges && c.edits == stuckEdits) return;
        bool timed = false;
        foreach (var t in c.anyState)
        {
            if (t.To == state && !t.CanTransitionToSelf) continue;
            if (Try(t)) return;
            timed |= t.HasExitTime;
        }
        foreach (var t in state.transitions)
        {
            if (Try(t)) return;
            timed |= t.HasExitTime;
        }
        (stuckState, stuckChanges, stuckEdits) = timed ? (null, 0, 0) : (state, parameterChanges, c.edits);
    }

    bool Try(AnimatorTransition t)
    {
        if (t.HasExitTime && NormalizedTime < t.ExitTime) return false;
        var conditions = t.conditions;
        if (conditions.Count == 0)
        {
            Enter(t.To, 0f);
            return true;
        }
        var read = ConditionParameters(t);
        for (int i = 0; i < conditions.Count; i++)
        {
            var p = read[i] ??= parameters.GetValueOrDefault(conditions[i].Parameter);
            if (!Holds(conditions[i], p?.Value ?? 0f)) return false;
        }
        // triggers are used up by the transition that needed them
        for (int i = 0; i < conditions.Count; i++)
            if (read[i] is { Type: AnimatorParameterType.Trigger } p) p.Value = 0f;
        Enter(t.To, 0f);
        return true;
    }

    Parameter?[] ConditionParameters(AnimatorTransition t)
    {
        if (t.index >= conditionParameters.Length)
            Array.Resize(ref conditionParameters, Math.Max(t.index + 1, controller?.transitionCount ?? 0));
        var read = conditionParameters[t.index];
        // conditions may be added to a transition after it was first checked
        if (read == null || read.Length != t.conditions.Count) conditionParameters[t.index] = read = new Parameter?[t.conditions.Count];
        return read;
    }

    static bool Holds(AnimatorCondition c, float v)
    {
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    void MovePose(float step)
    {
        if (!poseBound) { poseBound = true; BindPose(); }
        if (poseCount == 0 || state == null) return;
        float time = state.PoseTime ?? MathF.Max(state.Length, 0.05f);
        poseElapsed += step;
        float k = time <= 0f ? 1f : Mathf.Clamp01(poseElapsed / time);
        k = k * k * (3f - 2f * k);
        // at the end of the move the same values come out every frame; while no one has touched the transforms
        // since they were last found there, none would be set
        if (poseReached && k == 1f) return;
        bool moved = false;
        for (int i = 0; i < poseCount; i++)
        {
            ref var s = ref poseSlots[i];
            if (!s.transform.SceneObject.IsAlive) continue;
            var p = s.target;
            var t = s.transform;
            // a pose already reached is not set again, which would tell everything below it that it moved
            if (p.LocalPosition is { } pos)
            {
                var v = Vector3.Lerp(s.fromPosition, pos, k);
                if (v != t.LocalPosition) { t.LocalPosition = v; moved = true; }
            }
            if (p.LocalRotation is { } rot)
            {
                var q = Quaternion.Slerp(s.fromRotation, rot, k);
                if (Quaternion.Normalize(q) != t.LocalRotation) { t.LocalRotation = q; moved = true; }
            }
            if (p.LocalScale is { } scale)
            {
                var v = Vector3.Lerp(s.fromScale, scale, k);
                if (v != t.LocalScale) { t.LocalScale = v; moved = true; }
            }
        }
        poseReached = k == 1f && !moved;
    }

    /// <summary>Clip events reach every component of this object that has a parameterless method of that name.</summary>
    void Call(string method)
    {
        bool found = false;
        var comps = SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsAlive) continue;
            var action = MethodsByName.Resolve(c.GetType(), method);
            if (action == null) continue;
            found = true;
            try { action(c); }
            catch (Exception e) { Log.Exception(e, $"Animation event {method} on '{SceneObject.Name}'"); }
        }
        if (!found) Report("receiver for event '" + method + "'");
    }

    void Report(string what)
    {
        reportedMissing ??= new HashSet<string>();
        if (reportedMissing.Add(what)) Log.Warning($"Animator on '{SceneObject.Name}' has no {what}.");
    }
}
