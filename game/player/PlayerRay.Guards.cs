namespace Quillmere.Game;

// Re-press guards: each is re-armed by a delayed call by name after its action ran.
public sealed partial class PlayerRay
{
    public void PunchOpener() => _punch = true;

    public void pcfocusdelayopener() => pcfocusable = true;

    public void opendoordelay() => doordelay = false;

    public void flushtoiletdelay() => toiletdelay = false;

    public void openhookahdelay() => hookahdelay = true;

    public void openstatsdelay() => statsopendelay = false;

    public void SetPlayerInside() => playerIsInside = true;

    public void SetPlayerOutside() => playerIsInside = false;
}
