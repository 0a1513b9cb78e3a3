using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The first-person mop stroke: the trigger "flush" plays it, its <see cref="Sweep"/> event takes the dirt under the
/// view and under the mop, and its end (<see cref="MoppableSetTrue"/>) readies the next stroke.
/// </summary>
public sealed class Mop : Component
{
    public Animator? mopAnim;
    public bool moppable = true;

    public void StartFlush()
    {
        moppable = false;
        mopAnim?.SetTrigger("flush");
        var audio = AudioManager.Instance;
        if (GameRandom.Value > 0.5f) audio?.PlaySfx(audio.sweepSfx, 0.15f, 0f);
        else audio?.PlaySfx(audio?.sweepSfx2, 0.075f, 0f);
    }

    public void Sweep()
    {
        var ray = GameManager.Instance?.playerRay;
        if (HeldMop(ray) != null) ray!.SweepCompleted();
    }

    public void MoppableSetTrue()
    {
        moppable = true;
        HeldMop(GameManager.Instance?.playerRay)?.bublePrefab?.Stop();
    }

    static MopPrefab? HeldMop(PlayerRay? ray) => ray != null && ray.takedItem.Alive() ? ray.takedItem!.GetComponent<MopPrefab>() : null;
}
