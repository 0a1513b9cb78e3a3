using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The toilet flush: plays its animation and sound and clears the bowl's trash, not again while it sounds.</summary>
public sealed class objectInteraction : Component
{
    public AudioSource? soundEffect;
    public Animator? animatorObject;
    public string animationName = "Interaction Animation";
    public float minPitch = 0.9f, maxPitch = 1.1f;
    public Toilet? _toilet;

    public void Siphon()
    {
        bool silent = soundEffect == null || !soundEffect.IsPlaying;
        if (animatorObject != null && silent)
        {
            animatorObject.Play(animationName);
            _toilet?.poopDetector?.DetectPoop();
        }
        if (soundEffect != null && silent)
        {
            soundEffect.Pitch = GameRandom.FloatInclusive(minPitch, maxPitch);
            soundEffect.Play();
        }
    }
}
