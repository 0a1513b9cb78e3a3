/*
 * Moves energy between 0 and 100 by comparing the controller's speed with its run speed, and
 * queues the run bar's opening and closing as calls two seconds later. The runIconCalled and
 * runIconCloserCalled flags keep a call from being queued again on every frame. SwingBat spends
 * from the same energy.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

// Stamina: regained when not running, spent while running, shown on the run bar that slides in below 90.
public sealed partial class PlayerRay
{
    void Stamina()
    {
        float dt = GameTime.DeltaTime;
        float speed = fpsController?.m_currentSpeed ?? 0f;
        // NaN equals nothing, so without a controller the player counts as not running and regains
        // 5 per second.
        float runSpeed = fpsController?.runSpeed ?? float.NaN;
        float walkSpeed = fpsController?.walkSpeed ?? float.NaN;

        if (speed != runSpeed)
        {
            if (energy <= 100f) energy += speed == walkSpeed ? dt * 3f : dt * 5f;
            if (energy > 100f) energy = 100f;
            if (energy >= 90f && !runIconCloserCalled)
            {
                Invoke(nameof(CallCloseRunIcon), 2f);
                runIconCloserCalled = true;
            }
        }

        if (speed == runSpeed)
        {
            CancelInvoke(nameof(CallCloseRunIcon));
            runIconCloserCalled = false;
            if (energy > 0f) energy -= dt * RunDrainRate;
            if (energy <= 0f) energy = 0f;
        }

        if (energy <= 90f && !runIconCalled)
        {
            Invoke(nameof(CallRunIcon), 2f);
            runIconCalled = true;
            runIconCloserCalled = false;
        }
        // Recovering past 90 within the two seconds drops the queued opening.
        if (energy > 90f)
        {
            CancelInvoke(nameof(CallRunIcon));
            runIconCalled = false;
        }

        if (runBarImage != null) runBarImage.FillAmount = energy * 0.01f;
    }

    /// <summary>
    /// skilltranied2 is tested first and wins when both are opened: 100 energy lasts about 67
    /// seconds at 1.5, 33 at 3.
    /// </summary>
    static float RunDrainRate =>
        SkillOpened("skilltranied2") ? 1.5f : SkillOpened("skilltranied") ? 2.25f : 3f;

    static bool SkillOpened(string id) => SaveStore.GetString(id) == "opened";

    public void CallRunIcon() => gameCanvas?.OpenRunBar();

    public void CallCloseRunIcon() => gameCanvas?.CloseRunBar();
}
