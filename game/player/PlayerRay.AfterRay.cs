/*
 * AfterRay runs its steps in a fixed order, from the wall check and the mop's own ray through hand
 * sway and stat display to the pass-out check, which can start the day-ending coroutine.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

// The checks that close every frame, after the interaction ray.
public sealed partial class PlayerRay
{
    void AfterRay()
    {
        ThrowWallCheck();
        MopRay();
        HandSwaySwitch();
        StatBars();
        StatsKey();
        PassOutCheck();
    }

    void HandSwaySwitch()
    {
        if (sway == null) return;
        bool holding = !string.IsNullOrEmpty(takedItemName);
        if (buildable || !holding)
        {
            // Sway runs only with an item in hand outside build mode; zeroing the position clears
            // any offset left when it stops.
            sway.Enabled = false;
            sway.Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            sway.Enabled = true;
        }
    }

    void StatBars()
    {
        if (energBarImage != null) energBarImage.FillAmount = statEnergy / 100f;
        if (hungerBarImage != null) hungerBarImage.FillAmount = statHunger / 100f;
        if (sleepbarImage != null) sleepbarImage.FillAmount = statSleep / 100f;
    }

    void StatsKey()
    {
        if (freezed || statsopendelay || gameCanvas == null) return;
        if (!Input.GetKeyDown(Key.LeftAlt) && !Input.GetKeyDown(Key.RightAlt)) return;
        // Blocks further presses until openstatsdelay clears the flag 1.1 seconds later, so a
        // quick double tap toggles the panel once.
        statsopendelay = true;
        Invoke(nameof(openstatsdelay), 1.1f);
        if (gameCanvas.statsOn) gameCanvas.CloseStats();
        else gameCanvas.OpenStats();
    }
}
