using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Game;

// With empty hands "punch" throws a punch and "finger" makes the rude gesture; both share one guard.
public sealed partial class PlayerRay
{
    const float PunchCost = 5f;

    void PunchButtons()
    {
        if (freezed || Holding || buildWaiting || !_punch) return;
        if (VirtualInput.GetButtonDown("punch") && energy >= PunchCost) Punch();
        else if (VirtualInput.GetButtonDown("finger")) MiddleFinger();
    }

    void Punch()
    {
        _punch = false;
        TriggerBoth("punch");
        StartCoroutine(PunchOpener(false));
        energy -= PunchCost;
        if (energy < 0f) energy = 0f;
    }

    void MiddleFinger()
    {
        _punch = false;
        TriggerBoth("middlefinger");
        StartCoroutine(PunchOpener(true));
        mySource?.PlayOneShot(laugh, 0.2f);
    }

    /// <summary>Re-arms punching: 1.3 s after a punch (its sound comes 0.3 s in), 1.5 s after the gesture.</summary>
    public IEnumerator PunchOpener(bool middlefinger)
    {
        if (middlefinger)
        {
            yield return new WaitForSeconds(1.5f);
        }
        else
        {
            yield return new WaitForSeconds(0.3f);
            mySource?.PlayOneShot(GameRandom.Value > 0.5f ? punchSfx : punchSfx2, 0.2f);
            yield return new WaitForSeconds(1f);
        }
        _punch = true;
    }
}
