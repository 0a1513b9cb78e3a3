/*
 * Adds mouse movement to a stored yaw and pitch, rebuilds the rotation from them, then moves along
 * the turned axes; waking and enabling re-read the angles so that Update continues from the
 * transform's current rotation.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A free-flying camera for looking over the scene; a scene tool, acting whenever its object is on.</summary>
public sealed class FlyCamera : Component
{
    public float cameraRotationSpeed = 90f;
    public float climbSpeed = 4f;
    public float normalMoveSpeed = 10f;
    public float slowMoveFactor = 0.25f;
    public float fastMoveFactor = 3f;
    public float rotationX;
    public float rotationY;

    protected override void Awake() => TakeAngles();

    protected override void OnEnable() => TakeAngles();

    void TakeAngles()
    {
        var euler = Transform.EulerAngles;
        rotationX = euler.Y;
        // Negated because Update turns by rotationY about -X: an X angle of 20 is stored as -20
        // and rebuilt as 20.
        rotationY = -euler.X;
    }

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        rotationX += Input.GetAxis("Mouse X") * cameraRotationSpeed * dt;
        rotationY += Input.GetAxis("Mouse Y") * cameraRotationSpeed * dt;
        rotationY = Mathf.Clamp(rotationY, -90f, 90f);
        Transform.LocalRotation = QuaternionEx.AngleAxis(rotationX, System.Numerics.Vector3.UnitY)
                                  * QuaternionEx.AngleAxis(rotationY, -System.Numerics.Vector3.UnitX);

        // Shift wins when both keys are held; with the default fields the speed is 30, 2.5 or 10
        // units per second, and climbing ignores this factor.
        float f = Input.ShiftHeld ? fastMoveFactor : Input.ControlHeld ? slowMoveFactor : 1f;
        Transform.Position += Transform.Forward * normalMoveSpeed * f * Input.GetAxis("Vertical") * dt;
        Transform.Position += Transform.Right * normalMoveSpeed * f * Input.GetAxis("Horizontal") * dt;

        if (Input.GetKey(Key.Q)) Transform.Position += Transform.Up * climbSpeed * dt;
        if (Input.GetKey(Key.E)) Transform.Position -= Transform.Up * climbSpeed * dt;
    }
}
