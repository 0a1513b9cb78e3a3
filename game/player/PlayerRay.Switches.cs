using Quillmere.Engine;

namespace Quillmere.Game;

// The fixed fittings: the cafe's light and mains switches, the doors, the toilet, the player's computer, the
// elevator and the bed. Each branch only calls the looked-at object's own component.
public sealed partial class PlayerRay
{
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

    // the doors, the toilet, the player's computer and the elevator come with those fittings
    void GarageDoorBranch() { }
    void PlayerComputerBranch() { }
    void DoorBranch() { }
    void SiphonBranch() { }
    void ElevatorCallBranch(Msg prompt) { _ = prompt; }
    void ElevatorPressBranch(Msg prompt) { _ = prompt; }
    void ElevatorDoorBranch() { }
    void HomeDoorBranch() { }
}
