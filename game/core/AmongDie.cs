using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A hidden figure the player can report once per save; the report is kept as "amongusseen" = "seen".</summary>
public sealed class AmongDie : Component
{
    public const string SeenKey = "amongusseen";

    protected override void Start()
    {
        if (SaveStore.GetString(SeenKey) == "seen") Enabled = false;
    }

    public void ClickedAmogus()
    {
        if (!Enabled) return;
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.amongus, 0.7f, 0f);
        Enabled = false;
        SaveStore.SetString(SeenKey, "seen");
    }
}
