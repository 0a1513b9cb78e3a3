using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// A hinged door or the cafe's garage door, moved by its animator's bool "open". The garage door's "open" is the
/// cafe's door-open state that the sliding doors, the open switch and the town's troublemakers read.
/// </summary>
public sealed class Door : Component
{
    public AudioClip? doorOpenSfx, doorCloseSfx, lockedSfx;
    public AudioSource? mySource;
    public Animator? doorAnim;
    public bool doorLock;
    /// <summary>False from the start of a move until the animation reports its end.</summary>
    public bool doorProcess = true;
    public float doorOpenVolume = 1f, doorCloseVolume = 1f, doorLockVolume = 1f;
    public float closesfxdelay;
    public CivilManager? civilManager;
    public bool closecafe;
    public UiEvent cafeCloseEvents = new();

    public void OpenDoor()
    {
        if (doorLock)
        {
            Play(lockedSfx, doorLockVolume);
            return;
        }
        doorAnim?.SetBool("open", true);
        Play(doorOpenSfx, doorOpenVolume);
        doorProcess = false;
    }

    public void CloseDoor()
    {
        if (doorLock)
        {
            Play(lockedSfx, doorLockVolume);
            return;
        }
        doorAnim?.SetBool("open", false);
        // never cancelled: an open within the delay still hears this close
        Invoke(nameof(closesfx), closesfxdelay);
        doorProcess = false;
        if (closecafe)
        {
            civilManager?.CloseShop();
            cafeCloseEvents.Invoke();
        }
    }

    /// <summary>Customers' toilet doors: open now, close by themselves <paramref name="closeTimer"/> seconds later.</summary>
    public void OpenDoorButCloseAuto(float closeTimer)
    {
        OpenDoor();
        Invoke(nameof(CloseDoor), closeTimer);
    }

    public void closesfx() => Play(doorCloseSfx, doorCloseVolume);

    /// <summary>Reached from the door's animation when its motion has ended.</summary>
    public void DoorProcessFinish() => doorProcess = true;

    void Play(AudioClip? clip, float volume)
    {
        if (clip != null && mySource != null && mySource.IsAlive) mySource.PlayOneShot(clip, volume);
    }
}
