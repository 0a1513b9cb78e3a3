using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The town's policeman.</summary>
public sealed class Policeman : Component
{
    public bool investigation;
    public bool searchReady;
    /// <summary>Standing about, free to set off.</summary>
    public bool idle = true;
    /// <summary>On his way to the cafe's inspection.</summary>
    public bool inspecting;

    /// <summary>Sets off for the day's inspection when idle and the garage door is open; else the caller tries again.</summary>
    public void ShopControl()
    {
        var gm = GameManager.Instance;
        bool doorOpen = gm?.civilManager?.garageDoor?.GetBool("open") ?? false;
        if (!idle || !doorOpen) return;
        idle = false;
        inspecting = true;
        if (gm != null) gm.policemanDay = false;
    }

    public void PoliceReset()
    {
        investigation = false;
        searchReady = false;
        inspecting = false;
        idle = true;
    }
}
