using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A hinged door moved by its animator's bool "open".</summary>
public sealed class Door : Component
{
    public Animator? doorAnim;

    public void OpenDoor() => doorAnim?.SetBool("open", true);

    public void CloseDoor() => doorAnim?.SetBool("open", false);

    /// <summary>Customers' toilet doors: open now, close by themselves <paramref name="closeTimer"/> seconds later.</summary>
    public void OpenDoorButCloseAuto(float closeTimer)
    {
        OpenDoor();
        Invoke(nameof(CloseDoor), closeTimer);
    }
}
