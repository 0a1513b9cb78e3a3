namespace Quillmere.Engine;

/// <summary>
/// Shows what a camera sees inside a UI rectangle (a map, a monitor picture); the host renders the camera at the
/// rectangle's size. The camera's aspect is the rectangle's. Nothing is drawn while the camera is switched off.
/// </summary>
public sealed class CameraImage : Graphic
{
    public Camera? Camera { get; set; }

    internal override void Emit(UiDrawList list, in Geom g, float alpha)
    {
        var color = Final(alpha);
        if (Camera == null || !Camera.IsAlive || !Camera.IsActiveAndEnabled) return;
        if (color.a <= 0.001f || g.Rect.Width <= 0 || g.Rect.Height <= 0) return;
        list.Add(new UiDrawCommand { Kind = UiDrawKind.CameraView, Rect = g.Rect, Color = color, Rotation = g.Rotation, Camera = Camera });
    }
}
