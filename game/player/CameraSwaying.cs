/*
 * Init supplies the camera transform, and FirstPersonController calls SwayPlayer from its Update.
 * Strafing pushes _scrollSpeed towards -1 or 1, releasing the keys eases it back to 0, and the
 * curve turns it into a roll angle.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The camera's roll while strafing.</summary>
public sealed class CameraSwaying
{
    public float swayAmount;
    public float swaySpeed;
    public float returnSpeed;
    public float changeDirectionMultiplier;
    public AnimationCurve swayCurve = new();
    public Transform? m_camTransform;
    public float _scrollSpeed;
    public float m_xAmountThisFrame;
    public float m_xAmountPreviousFrame;
    public bool m_diffrentDirection;

    public void Init(Transform cam) => m_camTransform = cam;

    public void SwayPlayer(Vector2 inputVector, float rawXInput)
    {
        float dt = GameTime.DeltaTime;
        m_xAmountThisFrame = rawXInput;

        if (rawXInput != 0f)
        {
            // Both frames have input but of different value, so the direction changed without a
            // pause, and the multiplier applies from here on.
            if (m_xAmountPreviousFrame != rawXInput && m_xAmountPreviousFrame != 0f) m_diffrentDirection = true;
            float k = m_diffrentDirection ? changeDirectionMultiplier : 1f;
            _scrollSpeed += inputVector.X * swaySpeed * dt * k;
        }
        else
        {
            // The first frame without input still sees the old value as previous; the second one
            // clears the flag.
            if (m_xAmountPreviousFrame == 0f) m_diffrentDirection = false;
            _scrollSpeed = Mathf.Lerp(_scrollSpeed, 0f, dt * returnSpeed);
        }

        _scrollSpeed = Mathf.Clamp(_scrollSpeed, -1f, 1f);

        // The sign is applied apart from the curve: if the curve gives 0.5 and swayAmount is 2, a
        // positive scroll rolls by -1 and a negative one by 1.
        float roll = swayCurve.Evaluate(_scrollSpeed) * (_scrollSpeed < 0f ? swayAmount : -swayAmount);

        // only the roll is ours: keep the camera's own local pitch and yaw so the rig's angles are not folded in
        if (m_camTransform != null)
        {
            var local = m_camTransform.LocalEulerAngles;
            m_camTransform.LocalEulerAngles = new Vector3(local.X, local.Y, roll);
        }

        m_xAmountPreviousFrame = m_xAmountThisFrame;
    }
}
