using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The seat camera's free look: the engine's mouse axes turn it within limits, at the player's sensitivity.</summary>
public sealed class RotateMoveCamera : Component
{
    public SceneObject? Camera;
    public float minX = -360f;
    public float maxX = 360f;
    public float minY = -45f;
    public float maxY = 45f;
    public float sensX = 100f;
    public float sensY = 100f;
    public float rotationX, rotationY;
    public float xStartedValue, yStartedValue;
    public float MouseX, MouseY;
    public InputHandler? inputhandler;
    public bool controlled;

    protected override void OnEnable() => SetStartPointAgain();

    public void SetStartPointAgain()
    {
        rotationX = xStartedValue;
        rotationY = yStartedValue;
    }

    protected override void Update()
    {
        if (!controlled) return;
        float mx = Input.GetAxis("Mouse X");
        float my = Input.GetAxis("Mouse Y");
        // a steady axis turns the camera in its first frame only
        if (mx == MouseX && my == MouseY) return;
        float k = GameTime.DeltaTime * 2f * (inputhandler?.sensitivity ?? 1f);
        rotationX = Mathf.Clamp(rotationX + mx * sensX * k, minX, maxX);
        rotationY = Mathf.Clamp(rotationY + my * sensY * k, minY, maxY);
        MouseX = mx;
        MouseY = my;
        if (Camera != null) Camera.Transform.LocalEulerAngles = new Vector3(-rotationY, rotationX, 0f);
    }
}
