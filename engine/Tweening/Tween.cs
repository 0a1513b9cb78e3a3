namespace Quillmere.Engine;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// A running tween or sequence; keep it to kill it. Tweens run on game time unless <c>SetUpdate(true)</c>, wait their
/// delay, take their start value when the delay is over, and die quietly (no completion call) when their target's
/// object is destroyed. Settings are chained: <c>t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(Close)</c>.
/// </summary>
public abstract partial class Tween
{
    internal object? target;
    internal object? property;
    internal SceneObject? linkObject;
    internal Component? linkComponent;
    internal TweenRunner? runner;
    internal Sequence? parent;

    internal float duration;
    internal float delay, delayLeft;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = DefaultEase;
    internal AnimationCurve? easeCurve;
    internal bool unscaled;
    internal bool paused;
    internal bool started;
    internal bool killed;
    internal bool completed;
    internal float elapsed;
    internal Action? onComplete, onStart, onUpdate, onKill;

    /// <summary>The ease a tween gets unless told otherwise.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public object? Target => target;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => duration;

    public float Delay => delay;
    public int Loops => loops;
    public bool IsUnscaled => unscaled;

    /// <summary>Seconds played so far (all loops, without the delay).</summary>
    public float Elapsed => elapsed;

    /// <summary>Neither killed nor finished.</summary>
    public bool IsActive => !killed && !completed;

    public bool IsPlaying => IsActive && !paused;
    public bool IsComplete => completed;
    public bool IsKilled => killed;

    /// <summary>Length of all loops; infinite for -1 loops.</summary>
    public float TotalDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    // the value at one point of a loop: eased 0..1, the loop number
    internal abstract void Render(float eased, int loop);

    // start values are read when the tween starts (after its delay)
    internal virtual void Begin() { }

    // a newer tween of the same property takes over
    internal virtual void Replaced()
    {
        KillInternal(false, quiet: true);
        replaced = true;
    }

    internal bool replaced;

    internal void Link(object? target)
    {
        switch (target)
        {
            case Component c: linkComponent = c; break;
            case SceneObject o: linkObject = o; break;
            case Transform t: linkObject = t.SceneObject; break;
        }
    }

    internal SceneObject? OwnerObject => linkObject ?? (linkComponent != null && linkComponent.IsAlive ? linkComponent.SceneObject : null);

    internal bool TargetGone =>
        (linkObject != null && !linkObject.IsAlive) || (linkComponent != null && !linkComponent.IsAlive);

    internal virtual bool Concerns(object target)
    {
        if (ReferenceEquals(this.target, target)) return true;
        return target is SceneObject o && (linkObject == o || (linkComponent != null && linkComponent.IsAlive && linkComponent.SceneObject == o));
    }

    /// <summary>One frame of a tween that runs by itself; true when it is done.</summary>
    internal bool Step(float dt)
    {
        if (paused || killed || completed) return killed || completed;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return false;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        if (!started) Start();
        elapsed += dt;
        // an endless tween keeps its clock small; two loops keep a yoyo's direction
        if (loops < 0 && duration > 0f && elapsed >= 2f * duration) elapsed %= 2f * duration;
        float total = TotalDuration;
        if (elapsed >= total)
        {
            elapsed = total;
            Goto(total);
            onUpdate?.Invoke();
            Finish();
            return true;
        }
        Goto(elapsed);
        onUpdate?.Invoke();
        return killed;
    }

    internal void Start()
    {
        started = true;
        Begin();
        onStart?.Invoke();
    }

    /// <summary>Shows the tween at a time into its loops (0..total).</summary>
    internal void Goto(float time)
    {
        int loop;
        float local;
        if (duration <= 0f)
        {
            loop = loops < 0 ? 0 : loops - 1;
            local = 1f;
        }
        else
        {
            float total = TotalDuration;
            if (time >= total) { loop = loops - 1; local = 1f; }
            else
            {
                loop = (int)(time / duration);
                local = (time - loop * duration) / duration;
            }
        }
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) local = 1f - local;
        Render(EaseAt(local), loop);
    }

    float EaseAt(float t) => easeCurve != null ? easeCurve.Evaluate(t) : Easing.Evaluate(ease, t);

    void Finish()
    {
        completed = true;
        var done = onComplete;
        try { done?.Invoke(); }
        finally { onKill?.Invoke(); }
    }

    internal void KillInternal(bool complete, bool quiet)
    {
        if (killed || completed) return;
        if (complete)
        {
            if (!started) Start();
            if (loops < 0) { elapsed = duration; Render(EaseAt(1f), 0); }
            else { elapsed = TotalDuration; Goto(elapsed); }
            Finish();
            return;
        }
        killed = true;
        if (this is Sequence s) s.KillChildren();
        if (!quiet) onKill?.Invoke();
    }

    /// <summary>Stops the tween where it is (or at its end, with its completion call, when <paramref name="complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (parent != null) { parent.Kill(complete); return; }
        KillInternal(complete, quiet: false);
    }

    /// <summary>Jumps to the end and runs the completion call (an endless tween stops at the end of a loop).</summary>
    public void Complete() => Kill(complete: true);

    public void Pause() => paused = true;
    public void Play() => paused = false;

    // settings: a sequence's children follow the sequence's clock
    internal void ApplyDelay(float seconds) => delay = delayLeft = MathF.Max(0f, seconds);
}

/// <summary>Chained settings; each returns the tween so calls can follow one another.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.ease = ease; t.easeCurve = null; return t; }

    /// <summary>Eases by a curve over 0..1 (its value at 1 should be 1).</summary>
    public static T SetEase<T>(this T t, AnimationCurve curve) where T : Tween { t.easeCurve = curve; return t; }

    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        if (t.started) return t;
        t.ApplyDelay(seconds);
        return t;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1 for ever), restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        t.loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.loopType = type;
        return t;
    }

    /// <summary>On real time when true, so it runs while the game is paused (panels opened from the pause menu).</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : Tween { t.unscaled = unscaled; return t; }

    /// <summary>Dies with this object (for targets that are not scene objects themselves, such as a material).</summary>
    public static T SetLink<T>(this T t, SceneObject owner) where T : Tween { t.linkObject = owner; return t; }

    public static T OnComplete<T>(this T t, Action action) where T : Tween { t.onComplete += action; return t; }
    public static T OnStart<T>(this T t, Action action) where T : Tween { t.onStart += action; return t; }
    public static T OnUpdate<T>(this T t, Action action) where T : Tween { t.onUpdate += action; return t; }

    /// <summary>Called when the tween ends in any way but a quiet death (finished, killed, completed).</summary>
    public static T OnKill<T>(this T t, Action action) where T : Tween { t.onKill += action; return t; }
}
