/*
 * Shows or hides its scene objects as one group when NightDayLightManager switches between night
 * and day; null slots are skipped.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A plain light the evening switches on.</summary>
public sealed class NightLight : Component
{
    public SceneObject?[] lightObj = Array.Empty<SceneObject?>();

    public void OpenLight()
    {
        foreach (var o in lightObj) o?.SetActive(true);
    }

    public void CloseLight()
    {
        foreach (var o in lightObj) o?.SetActive(false);
    }
}
