/*
 * Each LateUpdate adds the look input to the desired angles, eases the actual angles towards them
 * and writes the rotations. Start finds the pivot and the camera and hands the camera to
 * cameraZoom and cameraSway, which FirstPersonController then drives while it turns its body after
 * this rig.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The look rig: turns itself about the vertical axis and its first child (the pitch pivot) about the
/// horizontal axis, smoothing both; owns the run field of view and the strafe roll.
/// </summary>
public sealed class CameraController : Component
{
    public CameraInputData? camInputData;
    public CamerZoom cameraZoom = new();
    public CameraSwaying cameraSway = new();
    public Vector2 sensitivity;
    public Vector2 smoothAmount;
    public Vector2 lookAngleMinMax;

    public float m_yaw;
    public float m_pitch;
    public float m_desiredYaw;
    public float m_desiredPitch;
    public Transform? m_pitchTranform;
    public Camera? m_cam;

    protected override void Start() => GetComponents();

    void GetComponents()
    {
        m_pitchTranform = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        m_cam = GetComponentInChildren<Camera>(includeInactive: true);
        if (m_cam != null)
        {
            cameraZoom.Init(m_cam);
            cameraSway.Init(m_cam.Transform);
        }
    }

    protected override void LateUpdate()
    {
        CalculateRotation();
        SmoothRotation();
        ApplyRotation();
    }

    void CalculateRotation()
    {
        var input = camInputData?.m_inputVector ?? Vector2.Zero;
        float dt = GameTime.DeltaTime;
        m_desiredYaw += input.X * sensitivity.X * dt;
        m_desiredPitch -= input.Y * sensitivity.Y * dt;
        // The desired angle itself is limited, so pushing past the end stores nothing: with a
        // limit of 80, going from 79 by 5 stops at 80, and moving back responds at once.
        m_desiredPitch = Mathf.Clamp(m_desiredPitch, lookAngleMinMax.X, lookAngleMinMax.Y);
    }

    void SmoothRotation()
    {
        float dt = GameTime.DeltaTime;
        // A smoothing of 10 over a 0.02 s frame covers a fifth of the remaining gap, so 10 degrees
        // shrink to 8.
        m_yaw = Mathf.Lerp(m_yaw, m_desiredYaw, smoothAmount.X * dt);
        m_pitch = Mathf.Lerp(m_pitch, m_desiredPitch, smoothAmount.Y * dt);
    }

    void ApplyRotation()
    {
        // Yaw is set in world space, so the turning of a parent body is not added to it.
        Transform.Rotation = QuaternionEx.Euler(0f, m_yaw, 0f);
        if (m_pitchTranform != null) m_pitchTranform.LocalRotation = QuaternionEx.Euler(m_pitch, 0f, 0f);
    }

    public void ChangeRunFOV(bool returning) => cameraZoom.ChangeRunFOV(returning, this);
}
