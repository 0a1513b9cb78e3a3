/*
 * Turns a press on one elevator control into an action and its feedback. Press sends stop and
 * travel requests to the ElevatorBrain, while a light switch flips its own flag and pushes it to
 * lever, tube and light object. Press also stamps pressStartTime, which is both the repeat guard
 * and the zero point of the movement FixedUpdate plays. Start must run first, since it records the
 * rest position that movement is added to.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A call or floor button, the cabin's light switch or the emergency stop of an elevator.</summary>
public sealed class ElevatorButton : Component
{
    public enum ButtonType { GoTo, LightToggle, Stop }
    public enum LightInitialState { On, Off }

    public ButtonType buttonType = ButtonType.GoTo;
    /// <summary>The stop to travel to (GoTo) or the light object the switch shows and hides (LightToggle).</summary>
    public Transform? destination;
    public ElevatorBrain? brain;
    public float angleOn = -140f, angleOff = -50f;
    public LightInitialState initialState = LightInitialState.On;
    public bool lightIsOn = true;
    public bool controlsElevatorLights;
    public AudioSource? switchOnSound, switchOffSound;
    public ShapeRenderer? fluorescentTubeRend;
    public Color fluorescentColorOn = new(130f / 255f, 130f / 255f, 130f / 255f, 1f);
    public Color fluorescentColorOff = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);
    public float fluorescentIntensity = 2f;
    public bool animateOnPress = true;
    public AnimationCurve pressAnimationCurve = new(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f), new Keyframe(0.3f, 0f));
    public Vector3 movementFactor = new(-0.2f, 0f, 0f);
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first press passes the one-second
    /// guard even at game time 0.
    /// </summary>
    public double pressStartTime = double.NegativeInfinity;
    public float curveSpeed = 1f;
    public Vector3 originalLocalPosition;
    public bool isAnimating;

    protected override void Start()
    {
        originalLocalPosition = Transform.LocalPosition;
        if (buttonType != ButtonType.LightToggle) return;
        // the press flips the light, so start from the opposite of the wanted state
        lightIsOn = initialState != LightInitialState.On;
        // Going through Press brings lever, tube and light object in line with the flag without
        // sound; with animateOnPress set, the press movement plays too.
        Press(false);
    }

    public void Press(bool withSound)
    {
        double now = GameTime.Time;
        // A refused press leaves the stamp alone, so repeated pressing cannot extend the wait:
        // after a press at 10.0 s, one at 10.6 s is dropped and one at 11.0 s counts.
        if (buttonType != ButtonType.LightToggle && now - pressStartTime < 1.0) return;
        pressStartTime = now;

        switch (buttonType)
        {
            case ButtonType.Stop:
                brain?.EmergencyStopBegin();
                break;
            case ButtonType.GoTo:
                // Without a destination the brain is not asked, yet the press still starts the
                // wait, the sound and the movement.
                if (destination != null) brain?.GoToPosition(destination.Position);
                break;
            case ButtonType.LightToggle:
                lightIsOn = !lightIsOn;
                var lever = Transform.Parent;
                if (lever != null) lever.LocalEulerAngles = new Vector3(lightIsOn ? angleOn : angleOff, 90f, 90f);
                UpdateTubeEmission(lightIsOn);
                destination?.SceneObject.SetActive(lightIsOn);
                if (withSound) (lightIsOn ? switchOnSound : switchOffSound)?.Play();
                if (controlsElevatorLights) brain?.ElevatorLightsToggle(lightIsOn);
                break;
        }

        if (withSound)
        {
            var own = GetComponent<AudioSource>();
            if (own != null)
            {
                own.Pitch = GameRandom.FloatInclusive(0.95f, 1.1f);
                own.Volume = GameRandom.FloatInclusive(0.3f, 0.5f);
                own.Play();
            }
        }

        if (animateOnPress)
        {
            isAnimating = true;
            curveSpeed = GameRandom.FloatInclusive(0.8f, 1.2f);
        }
    }

    protected override void FixedUpdate()
    {
        if (!isAnimating) return;
        // curveSpeed scales time, not distance: at 0.8 the default curve's last key, 0.3, is
        // reached after 0.375 s, at 1.2 after 0.25 s.
        float t = (float)(GameTime.Time - pressStartTime) * curveSpeed;
        Transform.LocalPosition = originalLocalPosition + movementFactor * pressAnimationCurve.Evaluate(t);
        if (t > 3f) isAnimating = false;
    }

    /// <summary>The tube's third material glows while the light is on.</summary>
    public void UpdateTubeEmission(bool on)
    {
        if (fluorescentTubeRend == null || fluorescentTubeRend.Materials.Count < 3) return;
        ElevatorBrain.SetEmission(fluorescentTubeRend.Materials[2], on ? fluorescentColorOn * fluorescentIntensity : fluorescentColorOff);
    }
}
