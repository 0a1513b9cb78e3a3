using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A fan item; its running state survives in its save slot.</summary>
public sealed class Fan : Component
{
    public bool fanisWorking;
    public Animator? fanAnim;
    public AudioSource? ventSound;

    public void StartFan()
    {
        if (fanisWorking) return;
        fanisWorking = true;
        fanAnim?.SetBool("rotate", true);
        if (ventSound != null) ventSound.Enabled = true;
    }

    public void StopFan()
    {
        if (!fanisWorking) return;
        fanisWorking = false;
        fanAnim?.SetBool("rotate", false);
        if (ventSound != null) ventSound.Enabled = false;
    }
}
