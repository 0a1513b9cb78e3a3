/*
 * Runs delayed method calls and stepped routines from one per-frame pass, RunDue. Invoke puts an
 * entry in a heap ordered by due time and in a list for its component, while Start steps a routine
 * at once up to its first wait. RunDue first gathers what is due, sorts calls and routines
 * together by time and then by sequence number, and only then runs the calls and steps. Stopping
 * and cancelling set flags that RunDue checks again before each item, and finished routines leave
 * the list in Prune.
 */
using System.Collections;

namespace Quillmere.Engine;

/// <summary>A running routine; keep it to stop it later.</summary>
public sealed class Routine
{
    /// <summary>
    /// The enumerator on top is the innermost nested body; those below it resume once it ends.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new();
    internal Component host = null!;
    internal object? wait;
    /// <summary>
    /// Measured in unscaled time for WaitForSecondsRealtime and in game time otherwise, so compare
    /// it with the matching clock.
    /// </summary>
    internal double resumeAt;
    internal int steppedFrame;
    internal long seq;

    public bool IsFinished { get; internal set; }
}

internal sealed class InvokeEntry
{
    public Component target = null!;
    public string name = "";
    public Action<Component>? action;
    public double due;
    /// <summary>
    /// Seconds between runs; a negative value means the call runs once.
    /// </summary>
    public float repeat;
    public long seq;
    public bool cancelled;
}

/// <summary>Delayed calls by name and routines of one scene, run in the order they fell due.</summary>
public sealed class Scheduler
{
    readonly PriorityQueue<InvokeEntry, (double, long)> invokes = new();
    readonly Dictionary<Component, List<InvokeEntry>> byComponent = new();
    readonly List<Routine> routines = new();
    readonly List<(double key, long seq, object item)> due = new();
    /// <summary>
    /// One counter numbers calls and routine waits alike, so items with equal times run in the
    /// order they were queued.
    /// </summary>
    long nextSeq;

    public int PendingInvokeCount => byComponent.Values.Sum(l => l.Count);
    public int RoutineCount => routines.Count;

    /// <summary>
    /// The delay counts in game time and a negative one becomes 0. Even then the method waits for
    /// RunDue, as nothing runs here.
    /// </summary>
    internal void Invoke(Component target, string name, float seconds, float repeat)
    {
        var action = MethodsByName.Resolve(target.GetType(), name);
        if (action == null)
        {
            Log.Error($"Invoke: {target.GetType().Name} has no parameterless method '{name}'.");
            return;
        }
        var e = new InvokeEntry
        {
            target = target, name = name, action = action,
            due = GameTime.Time + Math.Max(0f, seconds), repeat = repeat, seq = nextSeq++,
        };
        Enqueue(e);
    }

    void Enqueue(InvokeEntry e)
    {
        invokes.Enqueue(e, (e.due, e.seq));
        if (!byComponent.TryGetValue(e.target, out var list)) byComponent[e.target] = list = new List<InvokeEntry>(2);
        list.Add(e);
    }

    /// <summary>
    /// A null name cancels every call of the target. The entry stays in the heap, and its flag
    /// makes RunDue skip it when its time comes.
    /// </summary>
    internal void Cancel(Component target, string? name)
    {
        if (!byComponent.TryGetValue(target, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (name != null && list[i].name != name) continue;
            list[i].cancelled = true;
            list.RemoveAt(i);
        }
        if (list.Count == 0) byComponent.Remove(target);
    }

    internal bool IsInvoking(Component target, string? name)
    {
        if (!byComponent.TryGetValue(target, out var list)) return false;
        if (name == null) return list.Count > 0;
        foreach (var e in list)
            if (e.name == name) return true;
        return false;
    }

    internal Routine Start(Component host, IEnumerator body)
    {
        var r = new Routine { host = host };
        r.stack.Push(body);
        if (!host.IsAlive || !host.SceneObject.ActiveInHierarchy)
        {
            // a routine cannot start on an inactive object
            Log.Warning($"Routine not started: '{host.Name}' is inactive.");
            r.IsFinished = true;
            return r;
        }
        // Listed before the first step, so a StopAll made inside that step finds the routine.
        routines.Add(r);
        Step(r);
        return r;
    }

    /// <summary>
    /// Sets only the flag; removal is left to Prune, so the list does not change under a loop that
    /// is reading it.
    /// </summary>
    internal void Stop(Routine r)
    {
        r.IsFinished = true;
    }

    internal void StopAll(Component host)
    {
        foreach (var r in routines)
            if (r.host == host) r.IsFinished = true;
    }

    internal void StopAllOnObject(SceneObject obj)
    {
        foreach (var r in routines)
            if (r.host.SceneObject == obj) r.IsFinished = true;
    }

    internal void ComponentDestroyed(Component c)
    {
        Cancel(c, null);
        StopAll(c);
    }

    void Step(Routine r)
    {
        // a step made between frames belongs to the frame before, so a one-frame wait ends in the coming frame
        r.steppedFrame = Runtime.InFrame ? GameTime.FrameCount : GameTime.FrameCount - 1;
        r.wait = null;
        while (!r.IsFinished)
        {
            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine on '{r.host.Name}'");
                r.IsFinished = true;
                return;
            }
            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0) { r.IsFinished = true; return; }
                continue;
            }
            switch (top.Current)
            {
                // A nested body starts within this same step, and its parent goes on in the step
                // where it ends, so nesting itself costs no frame.
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    r.wait = w;
                    r.resumeAt = GameTime.Time + w.Seconds;
                    break;
                case WaitForSecondsRealtime w:
                    r.wait = w;
                    r.resumeAt = GameTime.UnscaledTime + w.Seconds;
                    break;
                // Null, conditions, other routines and unknown objects land here, and Ready tells
                // them apart. For a plain one-frame wait the time of the yield becomes the sort
                // key, which puts it ahead of calls that fell due later.
                default:
                    r.wait = top.Current;
                    r.resumeAt = GameTime.Time;
                    break;
            }
            r.seq = nextSeq++;
            return;
        }
    }

    /// <summary>
    /// The key is the time RunDue sorts by. Conditions, real-time waits and waits on another
    /// routine use the current time, so they come after overdue calls.
    /// </summary>
    bool Ready(Routine r, out double key)
    {
        key = GameTime.Time;
        if (r.IsFinished || r.steppedFrame == GameTime.FrameCount) return false;
        switch (r.wait)
        {
            case WaitForSeconds:
                key = r.resumeAt;
                return r.resumeAt <= GameTime.Time;
            case WaitForSecondsRealtime:
                return r.resumeAt <= GameTime.UnscaledTime;
            case WaitUntil u:
                return Check(r, u.Condition, true);
            case WaitWhile w:
                return Check(r, w.Condition, false);
            case Routine other:
                return other.IsFinished;
            default:
                key = r.resumeAt;
                return true;
        }
    }

    /// <summary>
    /// A condition that throws ends its own routine and lets the pass go on.
    /// </summary>
    static bool Check(Routine r, Func<bool> condition, bool want)
    {
        try
        {
            return condition() == want;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Routine condition on '{r.host.Name}'");
            r.IsFinished = true;
            return false;
        }
    }

    /// <summary>The frame's phase for delayed calls and routine steps.</summary>
    internal void RunDue()
    {
        long snapshot = nextSeq;
        double now = GameTime.Time;
        due.Clear();
        // Due calls leave the heap before any of them runs, so a call queued by one of them waits
        // for the next pass, even with a delay of 0.
        while (invokes.TryPeek(out var e, out var prio) && prio.Item1 <= now)
        {
            if (e.seq >= snapshot) break;
            invokes.Dequeue();
            if (e.cancelled) continue;
            due.Add((e.due, e.seq, e));
        }
        foreach (var r in routines)
            if (Ready(r, out var key)) due.Add((key, r.seq, r));
        // Prunes here too, since a condition that threw in Ready may have ended a routine.
        if (due.Count == 0) { Prune(); return; }
        // List.Sort does not keep the order of equal items, hence the second key. At time 1.02, a
        // wait that ended at 1.005 runs before a call due at 1.01.
        if (due.Count > 1) due.Sort((a, b) => a.key != b.key ? a.key.CompareTo(b.key) : a.seq.CompareTo(b.seq));

        foreach (var (_, _, item) in due)
        {
            if (item is InvokeEntry e)
            {
                // An earlier item of this same pass may have cancelled the call after it was
                // gathered.
                if (e.cancelled) continue;
                if (!e.target.IsAlive) { Cancel(e.target, null); continue; }
                if (e.repeat >= 0)
                {
                    // The next run counts from the due time, not from now, so lateness does not
                    // add up. Due at 1.0 with a repeat of 0.5 and reached at 2.2, the call runs
                    // once and is queued for 1.5, catching up one run per pass. Queuing it before
                    // the action lets the action cancel it.
                    var next = new InvokeEntry
                    {
                        target = e.target, name = e.name, action = e.action,
                        due = e.due + Math.Max(e.repeat, 1e-4f), repeat = e.repeat, seq = nextSeq++,
                    };
                    RemoveFromComponent(e);
                    Enqueue(next);
                }
                else RemoveFromComponent(e);
                try
                {
                    e.action!(e.target);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"Invoke {e.target.GetType().Name}.{e.name}");
                }
            }
            else if (item is Routine r && !r.IsFinished)
            {
                if (!r.host.IsAlive) { r.IsFinished = true; continue; }
                Step(r);
            }
        }
        Prune();
    }

    void RemoveFromComponent(InvokeEntry e)
    {
        if (!byComponent.TryGetValue(e.target, out var list)) return;
        list.Remove(e);
        if (list.Count == 0) byComponent.Remove(e.target);
    }

    void Prune() => routines.RemoveAll(r => r.IsFinished);

    internal void Clear()
    {
        // Flagged before the list is emptied, so whoever still holds a Routine sees it as
        // finished.
        foreach (var r in routines) r.IsFinished = true;
        routines.Clear();
        invokes.Clear();
        byComponent.Clear();
    }
}
