/*
 * Plays the alarm clip through its source on request; while either one is unset, the call does
 * nothing.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's alarm, active once bought.</summary>
public sealed class HomeAlarm : Component
{
    public AudioClip? alarmSfx;
    public AudioSource? _source;

    public void PlayAlarmSFX()
    {
        if (_source != null && alarmSfx != null) _source.PlayOneShot(alarmSfx, 0.25f);
    }
}
