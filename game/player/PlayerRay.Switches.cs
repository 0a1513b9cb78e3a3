using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Game;

// The fixed fittings: the cafe's light and mains switches, the doors, the toilet, the elevator and the bed.
// Each branch only calls the looked-at object's own component.
public sealed partial class PlayerRay
{
    [RayBranches]
    static void FittingBranches(RayBranches on) => on
        .Tag("lightswitch", static ray => ray.LightSwitchBranch())
        .Tag("garagedoor", static ray => ray.GarageDoorBranch())
        .Tag("electricswitch", static ray => ray.ElectricSwitchBranch())
        .Tag("openswitch", static ray => ray.OpenSwitchBranch())
        // a door or the flush sits out its re-press lock
        .Tag("door", static ray => !ray.doordelay, static ray => ray.DoorBranch())
        .Tag("siphon", static ray => !ray.toiletdelay, static ray => ray.SiphonBranch())
        .Tag("elevatorbutton", static ray => ray.ElevatorCallBranch(Messages.RayCallElevator))
        .Tag("elevatorfloorbutton", static ray => ray.ElevatorCallBranch(Messages.RayStartElevator))
        .Tag("elevatorstopbutton", static ray => ray.ElevatorPressBranch(Messages.RayStopElevator))
        .Tag("elevatorlight", static ray => ray.ElevatorPressBranch(Messages.RayLightSwitch))
        .Tag("elevatordoor", static ray => ray.ElevatorDoorBranch())
        .Tag("homedoor", static ray => ray.HomeDoorBranch())
        .Tag("bed", static ray => ray.BedBranch());

    void LightSwitchBranch()
    {
        PromptE(Messages.RayLightSwitch);
        if (!InteractPressed()) return;
        var lights = itemInfo!.GetComponent<LightSwitch>();
        if (lights == null) return;
        if (lights.lightsOn) lights.CloseLight();
        else lights.OpenLight();
        Sfx(AudioManager.Instance?.lightSwitchSfx, 1f);
    }

    void ElectricSwitchBranch()
    {
        PromptE(Messages.RaySwitch);
        if (!InteractPressed()) return;
        var mains = itemInfo!.GetComponent<ElectricalSwitch>();
        if (mains == null) return;
        if (mains.electric) mains.SwitchClosed();
        else mains.SwitchOpened();
    }

    // the cafe's open/closed switch: the switch's own calls open or close the cafe
    void OpenSwitchBranch()
    {
        PromptE(Messages.OpenSwitchPrompt);
        if (!InteractPressed()) return;
        var open = itemInfo!.GetComponent<OpenCloseSwitch>();
        if (open == null) return;
        open.Clicked();
        Sfx(AudioManager.Instance?.lightSwitchSfx, 1f);
    }

    void BedBranch()
    {
        PromptE(Messages.RaySleep);
        if (!InteractPressed()) return;
        int remaining = 10 - (GameManager.Instance?.charactersleepTimer ?? 0);
        if (remaining <= 0)
        {
            freezed = true;
            StartCoroutine(OpenFreeze());
            Sfx(AudioManager.Instance?.enterBed, 0.2f);
        }
        else
        {
            Refuse(string.Format(Messages.RayWaitToSleep.Text, remaining.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    void GarageDoorBranch()
    {
        PromptE(Messages.RayGarageDoor);
        if (!InteractPressed()) return;
        var door = itemInfo!.GetComponent<Door>();
        // a press while the door rolls is ignored; no re-press lock beyond that
        if (door == null || !door.doorProcess) return;
        if (door.doorAnim != null && door.doorAnim.GetBool("open")) door.CloseDoor();
        else door.OpenDoor();
    }

    void DoorBranch()
    {
        PromptE(Messages.RayDoor);
        if (!InteractPressed()) return;
        var door = itemInfo!.GetComponent<Door>();
        if (door == null) return;
        if (door.doorAnim != null && door.doorAnim.GetBool("open")) door.CloseDoor();
        else door.OpenDoor();
        doordelay = true;
        Invoke(nameof(opendoordelay), 1f);
        // the branch sits out its lock, so its prompt goes until the door can be used again
        BottomInfoManager.Instance?.CloseBottomInfo();
    }

    void SiphonBranch()
    {
        PromptE(Messages.RayFlush);
        if (!InteractPressed()) return;
        toiletdelay = true;
        itemInfo!.GetComponent<objectInteraction>()?.Siphon();
        Invoke(nameof(flushtoiletdelay), 1.5f);
        BottomInfoManager.Instance?.CloseBottomInfo();
    }

    // call and floor buttons: an open cabin door is shut first and the button pressed once it has had a second
    void ElevatorCallBranch(Msg prompt)
    {
        PromptE(prompt);
        if (!InteractPressed()) return;
        var button = itemInfo!.GetComponent<ElevatorButton>();
        if (button == null) return;
        var cabinDoor = GameManager.Instance?.elevatorDoorTrigger;
        if (cabinDoor != null && cabinDoor.isFullyOpen)
        {
            cabinDoor.Toggle();
            StartCoroutine(DelayedElevatorButton(button));
        }
        else
        {
            button.Press(true);
        }
    }

    void ElevatorPressBranch(Msg prompt)
    {
        PromptE(prompt);
        if (!InteractPressed()) return;
        itemInfo!.GetComponent<ElevatorButton>()?.Press(true);
    }

    void ElevatorDoorBranch()
    {
        PromptE(Messages.RayElevatorDoor);
        if (!InteractPressed()) return;
        itemInfo!.GetComponent<DoorTrigger>()?.Toggle();
    }

    /// <summary>Waits a second, then presses the elevator button with its sound.</summary>
    public IEnumerator DelayedElevatorButton(ElevatorButton _btn)
    {
        yield return new WaitForSeconds(1f);
        // the cabin door swings shut in a little over a second, and the cabin refuses to start while it is still
        // moving: press once it has closed (or stopped being closed), so the call is not lost
        var cabinDoor = GameManager.Instance?.elevatorDoorTrigger;
        if (cabinDoor != null && cabinDoor.closing)
        {
            double giveUp = GameTime.Time + 3.0;
            yield return new WaitUntil(() => !cabinDoor.closing || GameTime.Time > giveUp);
        }
        if (_btn.IsAlive) _btn.Press(true);
    }

    // the home's front door has no door component of its own: the ray flips its animator
    void HomeDoorBranch()
    {
        PromptE(Messages.RayHomeDoor);
        if (!InteractPressed() || doordelay) return;
        var anim = GameManager.Instance?.homeDoorAnim;
        if (anim == null) return;
        bool open = anim.GetBool("open");
        anim.SetBool("open", !open);
        if (open) Sfx(AudioManager.Instance?.doorClose, 0.3f, 0.5f);
        else Sfx(AudioManager.Instance?.doorOpen, 0.4f);
        doordelay = true;
        Invoke(nameof(opendoordelay), 1f);
    }
}
