using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The cafe's open/closed switch on the inner front wall, right of the garage door (its calls open and close the
/// cafe, and the garage door closing the cafe sets it back to closed: the scene's wiring connects them).
/// </summary>
internal static class OpenSwitchBuilder
{
    public static OpenCloseSwitch Build(Transform cafe)
    {
        var plate = World.Box(cafe, "OpenCloseSwitch", new Vector3(2.5f, 1.3f, 0.13f), new Vector3(0.14f, 0.2f, 0.04f), new Color(0.2f, 0.45f, 0.25f));
        var lever = World.Group(plate.Transform, "Toggle", new Vector3(0, 0, 0.02f));
        World.Box(lever.Transform, "Lever", new Vector3(0, 0.03f, 0.01f), new Vector3(0.04f, 0.08f, 0.03f), new Color(0.92f, 0.92f, 0.88f));
        Interactables.Make(plate, "openswitch", Messages.OpenSwitchName);
        var open = plate.AddComponent<OpenCloseSwitch>();
        open.switchAnim = plate.AddComponent<Animator>();
        open.toggle = lever.Transform;
        return open;
    }
}
