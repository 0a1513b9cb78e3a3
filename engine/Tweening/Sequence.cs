namespace Quillmere.Engine;

/// <summary>
/// Tweens and calls laid out on one timeline. Append places after everything so far, Join alongside the last
/// appended one, Insert at a time. Children follow the sequence's clock, loops and pause; each child takes its start
/// value when the timeline first reaches it. Build it before it starts (the frame it is made in).
/// </summary>
public sealed class Sequence : Tween
{
    struct Child
    {
        public Tween tween;
        public float at;
        public float last; // local time shown last, to leave finished children alone
        public bool doneCalled;
    }

    struct Call
    {
        public float at;
        public Action action;
    }

    readonly List<Child> children = new();
    readonly List<Call> calls = new();
    float lastAppendAt;
    float shownTime = -1f;
    int shownLoop;

    internal Sequence() { }

    public Sequence Append(Tween t) => Place(t, duration);

    /// <summary>Alongside the last appended (or joined) tween.</summary>
    public Sequence Join(Tween t) => Place(t, lastAppendAt, join: true);

    public Sequence Insert(float atSeconds, Tween t) => Place(t, MathF.Max(0f, atSeconds), join: true);

    public Sequence AppendInterval(float seconds)
    {
        if (!CanEdit()) return this;
        lastAppendAt = duration;
        duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(duration, action);

    public Sequence InsertCallback(float atSeconds, Action action)
    {
        if (!CanEdit()) return this;
        float at = MathF.Max(0f, atSeconds);
        calls.Add(new Call { at = at, action = action });
        duration = MathF.Max(duration, at);
        return this;
    }

    bool CanEdit()
    {
        if (!started && !killed && !completed) return true;
        Log.Warning("A sequence cannot change once it has started.");
        return false;
    }

    Sequence Place(Tween t, float at, bool join = false)
    {
        if (!CanEdit()) return this;
        // made before an earlier tween of the same property and so replaced by it: in a sequence they take turns
        if (t.replaced && !t.started) { t.killed = false; t.replaced = false; }
        if (t.parent != null || t.started || t.killed || t == this) { Log.Warning("A tween can join one sequence, before it starts."); return this; }
        t.parent = this;
        if (t.loops < 0) t.loops = 1; // an endless child would never let the sequence end
        float start = at + t.delay;
        t.delayLeft = 0f;
        children.Add(new Child { tween = t, at = start, last = -1f });
        if (!join) lastAppendAt = at;
        duration = MathF.Max(duration, start + t.TotalDuration);
        return this;
    }

    internal override bool Concerns(object target)
    {
        if (base.Concerns(target)) return true;
        foreach (var c in children)
            if (c.tween.Concerns(target)) return true;
        return false;
    }

    internal bool ChildTargetGone
    {
        get
        {
            foreach (var c in children)
                if (c.tween.TargetGone) return true;
            return false;
        }
    }

    // eased is the sequence's own ease over the loop; children and calls are laid out in seconds
    internal override void Render(float eased, int loop)
    {
        float time = eased * duration;
        bool forward = loopType == LoopType.Restart || (loop & 1) == 0;
        if (loop != shownLoop)
        {
            // a new loop: finish the calls of the old one, then restart the children (yoyo keeps them)
            if (loopType == LoopType.Restart)
            {
                FireCalls(shownTime, duration);
                for (int i = 0; i < children.Count; i++)
                {
                    var c = children[i];
                    c.doneCalled = false;
                    children[i] = c;
                }
                shownTime = -1f;
            }
            shownLoop = loop;
        }
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var t = c.tween;
            if (t.killed) continue;
            float local = time - c.at;
            if (local < 0f && !t.started) continue;
            float total = t.TotalDuration;
            local = Math.Clamp(local, 0f, total);
            if (local == c.last) continue;
            if (!t.started) t.Start();
            t.elapsed = local;
            t.Goto(local);
            t.onUpdate?.Invoke();
            c.last = local;
            if (local >= total && !c.doneCalled)
            {
                c.doneCalled = true;
                t.onComplete?.Invoke();
            }
            children[i] = c;
        }
        if (forward) FireCalls(shownTime, time);
        shownTime = time;
    }

    void FireCalls(float after, float upTo)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            // before the first frame 'after' is -1, so a call at 0 fires then
            if (c.at > after && c.at <= upTo) c.action();
        }
    }

    /// <summary>Kills the children with the sequence.</summary>
    internal void KillChildren()
    {
        foreach (var c in children) c.tween.killed = true;
    }
}
