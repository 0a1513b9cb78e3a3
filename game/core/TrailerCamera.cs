/*
 * Separate public calls, each a one-way switch with no counterpart here: trash and expansion walls
 * are hidden, upgrade groups are shown, and the garage animator's "open" flag is raised. The
 * upgrade groups do not build on one another, so UpgradeCafe3 shows its own group and leaves 1 and
 * 2 as they were.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Scene tool for staging shots: opens the garage door, clears the trash, expands and upgrades the cafe.</summary>
public sealed class TrailerCamera : Component
{
    public SceneObject[] expandWall = Array.Empty<SceneObject>();
    public SceneObject[] trash = Array.Empty<SceneObject>();
    public SceneObject[] upgrade1 = Array.Empty<SceneObject>(), upgrade2 = Array.Empty<SceneObject>(), upgrade3 = Array.Empty<SceneObject>(),
        upgrade4 = Array.Empty<SceneObject>(), upgrade5 = Array.Empty<SceneObject>();
    public Animator? garageDoor;

    public void OpenGarageDoor() => garageDoor?.SetBool("open", true);
    public void ClosedTrash() => SetAll(trash, false);
    public void ExpandCafe() => SetAll(expandWall, false);
    public void UpgradeCafe1() => SetAll(upgrade1, true);
    public void UpgradeCafe2() => SetAll(upgrade2, true);
    public void UpgradeCafe3() => SetAll(upgrade3, true);
    public void UpgradeCafe4() => SetAll(upgrade4, true);
    public void UpgradeCafe5() => SetAll(upgrade5, true);

    /// <summary>
    /// Objects that fail Alive() are passed over, so one destroyed earlier does not stop the rest.
    /// </summary>
    static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (var o in objects) if (o.Alive()) o.SetActive(active);
    }
}
