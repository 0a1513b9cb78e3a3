using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The streamer's room: every 10 s of game time a fresh draw shows her dancing or sitting.</summary>
public sealed class StreamerRoom : Component
{
    public SceneObject? streamerDanceGirl, streamerSitGirl;
    public float timer;

    protected override void Start() => Draw();

    protected override void Update()
    {
        timer += GameTime.DeltaTime;
        if (timer < 10f) return;
        timer = 0f;
        Draw();
    }

    void Draw()
    {
        bool dance = GameRandom.Value > 0.5f;
        streamerDanceGirl?.SetActive(dance);
        streamerSitGirl?.SetActive(!dance);
    }
}
