using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A fan: running and mounted, it takes <see cref="degree"/> off its nearest room.</summary>
public sealed class Fan : Component
{
    public Item? myItem;
    /// <summary>The blades' turn, enabled while it runs.</summary>
    public Component? rotateFan;
    public Animator? fanAnim;
    public bool fanisWorking;
    public TempatureRoom? myTempatureRoom;
    public float degree = 3f;
    public AudioSource? _ventSound;
    // the room's temperature still holds this fan's degrees (a new outdoor temperature drops them)
    bool inRoom;

    protected override void Awake() => myItem ??= GetComponent<Item>();

    public void StartFan()
    {
        if (fanisWorking) return;
        if (rotateFan != null) rotateFan.Enabled = true;
        fanAnim?.SetBool("rotate", true);
        fanisWorking = true;
        myItem ??= GetComponent<Item>();
        if (myItem != null && myItem.builded)
        {
            myTempatureRoom = GameManager.Instance?.cafeTemperatureManager?.GetNearestTempatureRoom(Transform);
            if (myTempatureRoom != null)
            {
                myTempatureRoom.temp -= degree;
                inRoom = true;
            }
        }
        if (_ventSound != null) _ventSound.Enabled = true;
    }

    public void StopFan()
    {
        if (!fanisWorking) return;
        if (rotateFan != null) rotateFan.Enabled = false;
        fanAnim?.SetBool("rotate", false);
        fanisWorking = false;
        if (inRoom && myTempatureRoom != null) myTempatureRoom.temp += degree;
        inRoom = false;
        if (_ventSound != null) _ventSound.Enabled = false;
    }

    /// <summary>A new outdoor temperature set the room afresh, without this fan's degrees.</summary>
    public void OffsetDropped() => inRoom = false;
}
