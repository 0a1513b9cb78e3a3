/*
 * Each frame the work flag picks the goal, and the distance to it decides whether the mascot
 * walks, dances or vanishes. MascotGoWork and MascotGoHome only set the flag and the agent's
 * destination; Update does the rest. Speed also remembers the arrival, so walkSpeed and stopSpeed
 * must differ.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The mascot: walks to its spot before the cafe in the morning, dances there, and walks home in the evening.</summary>
public sealed class Mascot : Component
{
    static readonly float[] Dances = { 0f, 0.2f, 0.4f, 0.6f, 0.8f };

    public NavMeshAgent? myAgent;
    public Animator? anim;
    public float walkSpeed = 1.4f, danceValue, stopSpeed, speed;
    public Transform? mascotHomePosition, mascotWorkPosition;
    /// <summary>On the way to work or at work.</summary>
    public bool work;

    public void MascotGoWork()
    {
        work = true;
        if (mascotWorkPosition != null) myAgent?.SetDestination(mascotWorkPosition.Position);
    }

    public void MascotGoHome()
    {
        work = false;
        if (mascotHomePosition != null) myAgent?.SetDestination(mascotHomePosition.Position);
    }

    protected override void Update()
    {
        var goal = work ? mascotWorkPosition : mascotHomePosition;
        if (goal == null) return;
        bool there = Distance(goal) <= 0.5f;
        if (work)
        {
            if (there)
            {
                // A speed other than stopSpeed marks the first frame at the spot, so the dance is
                // drawn once per arrival, not every frame.
                if (speed != stopSpeed)
                {
                    speed = stopSpeed;
                    float dance = Dances[GameRandom.IntExclusive(0, Dances.Length)];
                    Tween.To(this, () => danceValue, v => danceValue = v, dance, 1f, "dance").SetEase(Ease.Linear);
                    Transform.Rotation = goal.Rotation;
                }
            }
            else speed = walkSpeed;
        }
        else if (!there) speed = walkSpeed;
        else if (speed != stopSpeed)
        {
            // Only a mascot that was walking hides at home; this class does not show it again, so
            // the object must be activated elsewhere before the next walk.
            SceneObject.SetActive(false);
            return;
        }

        if (myAgent != null && myAgent.IsAlive) myAgent.Speed = speed;
        if (anim == null) return;
        if (speed == walkSpeed) anim.SetBool("dance", false);
        else if (speed == stopSpeed)
        {
            anim.SetBool("dance", true);
            anim.SetFloat("DanceValue", danceValue);
        }
    }

    float Distance(Transform goal)
    {
        var d = goal.Position - Transform.Position;
        // Height is ignored: an offset of (0.3, 2, 0) measures 0.3 and counts as arrived.
        d.Y = 0f;
        return d.Length();
    }
}
