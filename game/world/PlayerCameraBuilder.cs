using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The player's view: the yaw rig at eye height (what the head bob and crouch move), the pitch pivot, the breathing
/// sway and the camera with the listener, and the look's tuning.
/// </summary>
internal static class PlayerCameraBuilder
{
    public sealed record Parts(SceneObject Rig, Camera Camera, AudioListener Listener, CameraController Controller);

    public static Parts Build(SceneObject root, float eyeHeight, int layer, CameraInputData look, float yaw)
    {
        var rig = root.Child("CameraRig", new Vector3(0f, eyeHeight, 0f));
        rig.Layer = layer;
        var camController = rig.AddComponent<CameraController>();
        var pitch = rig.Child("PitchPivot");
        var breathing = pitch.Child("Breathing");
        var camObj = breathing.Child("PlayerCamera");
        camObj.Tag = "MainCamera";
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.Background = new Color(0.6f, 0.72f, 0.86f);
        cam.NearClip = 0.03f;
        var listener = camObj.AddComponent<AudioListener>();

        var breath = breathing.AddComponent<CameraBreathing>();
        breath.data = new PerlinNoiseData { transformTarget = TransformTarget.Rotation, amplitude = 0.6f, frequency = 0.35f };
        breath.z = false;

        camController.camInputData = look;
        camController.sensitivity = new Vector2(1200f, 1200f);
        // the view follows the mouse within the frame at any rate up to 1000 fps: a smoothed view keeps turning
        // after the mouse has stopped
        camController.smoothAmount = new Vector2(1000f, 1000f);
        camController.lookAngleMinMax = new Vector2(-80f, 80f);
        camController.m_yaw = camController.m_desiredYaw = yaw;
        var zoom = camController.cameraZoom;
        zoom.runFOV = 68f;
        // the widening restarts every running frame, so the curve must rise from its first moment
        zoom.runCurve = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f));
        zoom.runTransitionDuration = 0.75f;
        zoom.runReturnTransitionDuration = 0.5f;
        var roll = camController.cameraSway;
        roll.swayAmount = 1.2f;
        roll.swaySpeed = 1f;
        roll.returnSpeed = 3f;
        roll.changeDirectionMultiplier = 4f;
        roll.swayCurve = new AnimationCurve(new Keyframe(-1f, 1f), new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        return new Parts(rig, cam, listener, camController);
    }
}
