using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The automatic air freshener: once shown (bought), it freshens the cafe's air every two minutes.</summary>
public sealed class AutoSpray : Component
{
    public AudioSource? _source;
    public AudioClip? sprayClip;
    public float timer;

    const float Period = 120f;

    protected override void Start() => Invoke(nameof(SpraySfx), 2f);

    protected override void Update()
    {
        timer += GameTime.DeltaTime;
        if (timer < Period) return;
        timer = 0f;
        SpraySfx();
    }

    public void SpraySfx()
    {
        if (sprayClip != null && _source.Alive()) _source!.PlayOneShot(sprayClip, 1f);
        var gm = GameManager.Instance;
        if (gm != null) gm.globalCafeSmell = 100f;
    }
}
