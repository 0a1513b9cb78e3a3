using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A camera that renders one image every <see cref="renderTime"/> seconds of game time instead of every frame.</summary>
public sealed class ManuelCameraRenderer : Component
{
    public Camera? cam;
    public float renderTime = 2f;
    public float timer;
    /// <summary>Images asked of the camera so far; the host draws the camera's view when this changes.</summary>
    public int renderedImages;

    protected override void Start()
    {
        if (cam != null) cam.Enabled = false;
    }

    protected override void Update()
    {
        timer += GameTime.DeltaTime;
        if (timer < renderTime) return;
        renderedImages++;
        timer = 0f;
    }
}
