/*
 * Keeps the scene's enabled animators in a list and advances them with the tweens and sound. Each
 * animator holds its own index in animSlot, -1 when unlisted, so enabling and disabling need no
 * search. Disabling only blanks the entry, and the next pass closes the gaps.
 */
namespace Quillmere.Engine;

// The frame's animation phase: animators, then tweens, then the sound voices (so a fade reaches the host this frame),
// then the rewarded-video countdown.
public sealed partial class Scene
{
    readonly List<Animator?> animators = new();
    bool animatorsDirty;

    internal TweenRunner Tweens { get; private set; } = null!;

    /// <summary>
    /// Counts blanked entries too, until the next pass compacts the list.
    /// </summary>
    public int AnimatorCount => animators.Count;

    partial void InitAnimation()
    {
        Tweens = new TweenRunner();
    }

    internal void AnimatorEnabled(Animator a)
    {
        if (a.animSlot >= 0) return;
        a.animSlot = animators.Count;
        animators.Add(a);
    }

    internal void AnimatorDisabled(Animator a)
    {
        if (a.animSlot < 0) return;
        // Removing the entry here would shift later animators off their stored slots and upset a
        // running pass.
        animators[a.animSlot] = null;
        a.animSlot = -1;
        animatorsDirty = true;
    }

    partial void AdvanceAnimation(float dt, float unscaledDt)
    {
        // animators enabled during the pass start on the next frame
        int n = animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a == null) continue;
            // One animator's exception is logged and the rest still advance.
            try { a.Advance(dt, unscaledDt); }
            catch (Exception e) { Log.Exception(e, $"Animator on '{a.SceneObject.Name}'"); }
        }
        if (animatorsDirty)
        {
            // With [A, null, C], C moves to slot 1, w ends at 2 and the last entry is cut.
            int w = 0;
            for (int r = 0; r < animators.Count; r++)
            {
                var a = animators[r];
                if (a == null) continue;
                a.animSlot = w;
                animators[w++] = a;
            }
            animators.RemoveRange(w, animators.Count - w);
            animatorsDirty = false;
        }
        Tweens.Advance(dt, unscaledDt);
        Audio.Advance(dt, unscaledDt);
        RewardedVideo.Advance(unscaledDt);
    }

    partial void UnloadAnimation()
    {
        Tweens.KillAll();
        animators.Clear();
        Audio.StopScene(this);
        RewardedVideo.SceneUnloaded(this);
    }
}
