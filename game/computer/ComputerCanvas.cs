using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Tells when the pointer has rested on the desk computer's screen: a ray from the seat camera through the
/// pointer, that has hit the computer for <see cref="lockedopendelay"/> seconds, turns the free look off.
/// </summary>
public sealed class ComputerCanvas : Component
{
    public Camera? pcCamera;
    public LayerMask myLayer = Physics.DefaultRaycastLayers;
    public RaycastHit hit;
    public float lockedopendelay = 2f;
    public bool invokecalled;
    public bool cursorIsHere;

    protected override void Update()
    {
        if (OnScreen())
        {
            if (invokecalled) return;
            Invoke(nameof(CursorIsHereMethod), lockedopendelay);
            invokecalled = true;
            return;
        }
        CancelInvoke(nameof(CursorIsHereMethod));
        cursorIsHere = false;
        invokecalled = false;
    }

    bool OnScreen()
    {
        if (pcCamera == null || !pcCamera.IsActiveAndEnabled) return false;
        float w = System.MathF.Max(1, Screen.Width), h = System.MathF.Max(1, Screen.Height);
        var pointer = Input.MousePosition;
        var (origin, direction) = pcCamera.ViewportRay(pointer.X / w, pointer.Y / h, w / h);
        return Physics.Raycast(origin, direction, out hit, float.PositiveInfinity, myLayer)
            && hit.Collider.GetComponent<PlayerComputer>() != null;
    }

    public void CursorIsHereMethod() => cursorIsHere = true;
}
