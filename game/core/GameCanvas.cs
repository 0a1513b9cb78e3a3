using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Slides the HUD's bars in and out of view.</summary>
public sealed class GameCanvas : Component
{
    public bool statsOn;

    public void OpenStats() => statsOn = true;

    public void CloseStats() => statsOn = false;

    public IEnumerator OpenStatsWithDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        OpenStats();
    }

    public IEnumerator CloseStatsWithDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        CloseStats();
    }
}
