/*
 * Press and NoPress only flip opened and the durability bar; Update follows that flag, running the
 * particles and sound and draining fuel while it is set. Releasing therefore silences the spray on
 * the next Update. A full tank lasts about 33 seconds.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A fire extinguisher item; its water survives in its save slot and in the hand slot's durability.</summary>
public sealed class Extinguisher : Component
{
    public float fuel = 100f;
    public ParticleEffect? fuelParticleFx;
    /// <summary>Spraying while the player's button is down.</summary>
    public bool opened;
    public AudioSource? extinguishSource;

    const float FuelPerSecond = 3f;

    public void Press()
    {
        if (fuel >= 1f)
        {
            opened = true;
            GameManager.Instance?.playerRay?.gameCanvas?.OpenExtinguisherDurabilityBar();
        }
        else
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.NoWaterToSpray.Text, 2f);
        }
    }

    protected override void Update()
    {
        if (!opened)
        {
            if (fuelParticleFx != null && fuelParticleFx.IsPlaying) fuelParticleFx.Stop();
            if (extinguishSource != null) extinguishSource.Enabled = false;
            return;
        }
        if (extinguishSource != null) extinguishSource.Enabled = true;
        if (fuelParticleFx != null && !fuelParticleFx.IsPlaying) fuelParticleFx.Play();
        fuel -= FuelPerSecond * GameTime.DeltaTime;
        // The last unit is dropped to 0, which puts fuel below the 1 that Press requires, so an
        // emptied extinguisher shows the message instead of starting again.
        if (fuel <= 1f)
        {
            fuel = 0f;
            NoPress();
            return;
        }
        var bar = GameManager.Instance?.playerRay?.extinguisherDurabilityImage;
        if (bar != null) bar.FillAmount = fuel / 100f;
    }

    public void NoPress()
    {
        // Running dry already calls this, so a later button release does not close the bar twice.
        if (!opened) return;
        opened = false;
        GameManager.Instance?.playerRay?.gameCanvas?.CloseExtinguisherDurabilityBar();
    }
}
