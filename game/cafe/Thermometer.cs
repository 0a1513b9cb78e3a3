/*
 * Takes a reading on request, writes it as text and lights one of five pictures for its band, then
 * refuses further readings until the delayed call to waitdelayopener clears the flag.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The hand thermometer: a measurement shows the nearest room's temperature inside, the outdoor one outside.</summary>
public sealed class Thermometer : Component
{
    public WorldText? degreeTxt;
    public Animator? degreeAnim;
    /// <summary>Blocks a new measurement for 1.1 s after one.</summary>
    public bool waitDelay;
    public SceneObject? cold, veryCold, warm, hot, veryHot;

    public void CalculateDegree()
    {
        if (waitDelay) return;
        var gm = GameManager.Instance;
        var climate = gm?.cafeTemperatureManager;
        float t;
        // A room gives its value held between 10 and 40, the outdoor one is not clamped here, and
        // a missing manager or room reads as 0.
        if (gm?.playerRay is { playerIsInside: true }) t = climate?.GetNearestTempatureRoom(Transform)?.softnessTemp ?? 0f;
        else t = climate?.globalTemp ?? 0f;
        if (degreeTxt != null) degreeTxt.Text = t.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The last reading's picture goes off first; upper bounds are inclusive, so 19 is cold and
        // 19.5 warm.
        foreach (var picture in new[] { veryCold, cold, warm, hot, veryHot }) picture?.SetActive(false);
        (t <= 12f ? veryCold : t <= 19f ? cold : t <= 29f ? warm : t <= 34f ? hot : veryHot)?.SetActive(true);
        degreeAnim?.SetTrigger("calculate");
        waitDelay = true;
        Invoke(nameof(waitdelayopener), 1.1f);
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.thermobeep, 0.5f, 0f);
    }

    public void waitdelayopener() => waitDelay = false;
}
