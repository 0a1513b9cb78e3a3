using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The streamer's room: every 10 s of game time a fresh draw shows her dancing or sitting.</summary>
public sealed class StreamerRoom : Component
{
    public SceneObject? streamerDanceGirl, streamerSitGirl;
    public float timer;

    // its own generator: the room is scenery, and its draws must not shift the game's own random draws
    readonly Random scenery = new(1907);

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
        bool dance = scenery.NextDouble() > 0.5;
        streamerDanceGirl?.SetActive(dance);
        streamerSitGirl?.SetActive(!dance);
    }
}
