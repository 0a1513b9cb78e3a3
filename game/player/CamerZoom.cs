/*
 * Init takes the camera and its resting field of view; ChangeRunFOV then starts a coroutine on the
 * host that blends to runFOV, or back to the resting value. Init must come first, as the routine
 * ends at once without a camera.
 */
using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The run field-of-view transition of the player's camera, run as a routine on its host.</summary>
public sealed class CamerZoom
{
    public float runFOV;
    public AnimationCurve runCurve = new();
    public float runTransitionDuration;
    public float runReturnTransitionDuration;
    public float m_initFOV;
    public Camera? m_cam;
    public Routine? m_ChangeRunFOVRoutine;

    public void Init(Camera cam)
    {
        m_cam = cam;
        m_initFOV = cam.FieldOfView;
    }

    public void ChangeRunFOV(bool returning, Component host)
    {
        // Two blends would both write the field of view each frame, so the old one is stopped.
        if (m_ChangeRunFOVRoutine != null) host.StopCoroutine(m_ChangeRunFOVRoutine);
        m_ChangeRunFOVRoutine = host.StartCoroutine(ChangeRunFOVRoutine(returning));
    }

    IEnumerator ChangeRunFOVRoutine(bool returning)
    {
        if (m_cam == null) yield break;
        float percent = 0f;
        float duration = returning ? runReturnTransitionDuration : runTransitionDuration;
        // Starting from the present value lets a blend cut short at 65 return from 65.
        float start = m_cam.FieldOfView;
        float target = returning ? m_initFOV : runFOV;
        // A zero duration would divide by zero below, so the view snaps to its target.
        if (duration <= 0f)
        {
            m_cam.FieldOfView = target;
            yield break;
        }
        float speed = 1f / duration;

        while (percent < 1f)
        {
            percent += GameTime.DeltaTime * speed;
            float c = Mathf.Clamp01(runCurve.Evaluate(percent));
            m_cam.FieldOfView = start + (target - start) * c;
            yield return null;
        }
    }
}
