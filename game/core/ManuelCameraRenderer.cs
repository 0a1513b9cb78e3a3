using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A camera that renders one picture every <see cref="renderTime"/> seconds of game time instead of every frame.</summary>
public sealed class ManuelCameraRenderer : Component
{
    public Camera? cam;
    public float renderTime = 2f;
    public float timer;

    protected override void Start()
    {
        if (cam != null) cam.Enabled = false;
    }

    protected override void Update()
    {
        timer += GameTime.DeltaTime;
        if (timer < renderTime) return;
        cam?.Render();
        timer = 0f;
    }
}
