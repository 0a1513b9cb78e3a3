/*
 * Adds pointer movement to two stored angles, clamps them and writes them to the camera's local
 * rotation, but only while controlled is true.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Pointer free-look that turns a camera within limits, at the player's look sensitivity.</summary>
public sealed class RotateFreeCamera : Component
{
    public SceneObject? Camera;
    public float minX = -360f;
    public float maxX = 360f;
    public float minY = -45f;
    public float maxY = 45f;
    public float sensX = 100f;
    public float sensY = 100f;
    public float rotationY;
    public float rotationX;
    public InputHandler? inputHandler;
    public float MouseX;
    public float MouseY;
    public bool controlled;

    protected override void Update()
    {
        if (!controlled) return;
        float mx = Input.GetAxis("Mouse X");
        float my = Input.GetAxis("Mouse Y");
        // Axes equal to the last applied pair, such as a pointer at rest, change nothing.
        if (mx == MouseX && my == MouseY) return;

        float dt = GameTime.DeltaTime;
        float sensitivity = inputHandler?.sensitivity ?? 1f;
        // With an axis of 0.5, sensX 100, a 0.02 second frame and sensitivity 1, this turns 2
        // degrees.
        rotationX += mx * sensX * dt * 2f * sensitivity;
        rotationY += my * sensY * dt * 2f * sensitivity;
        rotationY = Mathf.Clamp(rotationY, minY, maxY);
        rotationX = Mathf.Clamp(rotationX, minX, maxX);
        MouseX = mx;
        MouseY = my;

        // Vertical movement turns about the X axis, negated, and horizontal about Y.
        if (Camera != null) Camera.Transform.LocalEulerAngles = new System.Numerics.Vector3(-rotationY, rotationX, 0f);
    }
}
