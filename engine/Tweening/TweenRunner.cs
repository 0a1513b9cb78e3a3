/*
 * Steps the tweens of a scene and drops those that have ended. Add retires a running tween of the
 * same property before it appends the new one, and Kill ends the tweens that concern a target.
 * Both leave ended tweens in the list, and Advance sweeps them out after its pass, so its indexes
 * stay valid when a callback adds or kills.
 */
namespace Quillmere.Engine;

/// <summary>The running tweens of one scene, advanced once a frame in the animation phase.</summary>
internal sealed class TweenRunner
{
    readonly List<Tween> tweens = new();
    /// <summary>
    /// A tween with a parent is dropped too, as its sequence drives it.
    /// </summary>
    static readonly Predicate<Tween> finished = static t => t.killed || t.completed || t.parent != null;
    bool dirty;

    public int Count => tweens.Count;
    public IReadOnlyList<Tween> Tweens => tweens;

    public void Add(Tween t)
    {
        // Without a target and a property there is nothing to match, so such tweens never replace
        // others.
        if (t.property != null && t.target != null)
        {
            for (int i = 0; i < tweens.Count; i++)
            {
                var old = tweens[i];
                if (old.parent == null && !old.killed && !old.completed && ReferenceEquals(old.target, t.target) && Equals(old.property, t.property))
                {
                    old.Replaced();
                    dirty = true;
                }
            }
        }
        t.runner = this;
        tweens.Add(t);
    }

    public void Advance(float dt, float unscaledDt)
    {
        // tweens started during this pass (from a completion call) run from the next frame
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.killed || t.completed || t.parent != null) { dirty = true; continue; }
            // Checked before Step, so the setter is not called for a destroyed object.
            if (t.TargetGone || (t is Sequence s && s.ChildTargetGone)) { t.KillInternal(false, quiet: true); dirty = true; continue; }
            try
            {
                if (t.Step(t.unscaled ? unscaledDt : dt)) dirty = true;
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Tween on {t.target ?? "(no target)"}");
                // Stops a failing tween from throwing again each frame. If its completion call
                // threw, it is already completed and this does nothing.
                t.KillInternal(false, quiet: true);
                dirty = true;
            }
        }
        if (dirty)
        {
            tweens.RemoveAll(finished);
            dirty = false;
        }
    }

    public int Kill(object target, bool complete)
    {
        int count = 0;
        // Indexed because a completion or kill callback may add tweens, which would make a foreach
        // throw.
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.parent != null || t.killed || t.completed || !t.Concerns(target)) continue;
            t.KillInternal(complete, quiet: false);
            count++;
            dirty = true;
        }
        return count;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (t.parent == null && !t.killed && !t.completed && t.Concerns(target)) return true;
        return false;
    }

    public void KillAll()
    {
        foreach (var t in tweens) t.KillInternal(false, quiet: true);
        tweens.Clear();
    }
}
