using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The hand spray: while pressed it empties by 5 a second and freshens the cafe's air by 14 a second.</summary>
public sealed class Deodarant : Component
{
    /// <summary>0 to 100; travels with the item (its save slot, the hand slot's durability).</summary>
    public float spreyCount = 100f;
    public ParticleEffect? sprayParticle;
    public Animator? anim;
    public AudioSource? spraySource;
    /// <summary>Spraying: the animator's "press".</summary>
    public bool pressed;

    const float UsePerSecond = 5f, FreshenPerSecond = 14f;

    public void Press()
    {
        if (spreyCount < 1f)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.SprayEmpty.Text, 2f);
            return;
        }
        pressed = true;
        sprayParticle?.Play();
        anim?.SetBool("press", true);
        if (spraySource != null) spraySource.Enabled = true;
        GameManager.Instance?.playerRay?.gameCanvas?.OpenSprayDurabilityBar();
    }

    public void NoPress()
    {
        // the hand stops it every frame a panel holds the player: the bar slides out once
        if (pressed) GameManager.Instance?.playerRay?.gameCanvas?.CloseSprayDurabilityBar();
        pressed = false;
        sprayParticle?.Stop();
        anim?.SetBool("press", false);
        if (spraySource != null) spraySource.Enabled = false;
    }

    protected override void Update()
    {
        if (!pressed) return;
        if (spreyCount <= 0f)
        {
            NoPress();
            return;
        }
        float dt = GameTime.DeltaTime;
        spreyCount = MathF.Max(0f, spreyCount - UsePerSecond * dt);
        var gm = GameManager.Instance;
        var ray = gm?.playerRay;
        // outside the cafe it is used up for nothing
        if (gm != null && ray != null && ray.playerIsInside)
            gm.globalCafeSmell = gm.globalCafeSmell < 100f ? MathF.Min(100f, gm.globalCafeSmell + FreshenPerSecond * dt) : 100f;
        if (ray?.sprayDurabilityImage != null) ray.sprayDurabilityImage.FillAmount = spreyCount / 100f;
    }
}
