/*
 * Assembles the player object and returns its PlayerRay, through which callers reach the rest.
 * Build adds the components first, then the camera, then the hands that hang under the camera, and
 * only then wires them together, because the wiring helpers need all of these to exist. Input and
 * the components that act on it share two data objects, one for movement and one for the look. The
 * helpers below hold tuning values and create fresh curves and clip lists.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Builds the player: the capsule with the controller, the player's components and their tuning, the camera rig
/// (<see cref="PlayerCameraBuilder"/>), the hands (<see cref="PlayerHandsBuilder"/>), the footsteps' ray origin and
/// the free-fly camera (switched off).
/// </summary>
public static class PlayerBuilder
{
    public const float Height = 1.8f;
    public const float Radius = 0.3f;
    public const float EyeHeight = 1.6f;

    public const string PlayerTag = "Player";

    /// <summary>The player at <paramref name="spawn"/> (feet), facing <paramref name="yaw"/> degrees.</summary>
    public static PlayerRay Build(Scene scene, Vector3 spawn, float yaw = 0f)
    {
        const int playerLayer = GameLayers.Player;
        // Every layer except the player's own and the ignore-raycast one, so a ray cast from
        // inside the player's capsule does not stop on the player. The fists are on the player
        // layer too and are skipped the same way.
        int notPlayer = ~GameLayers.Mask(playerLayer) & ~Physics.IgnoreRaycastLayer;
        // the interaction and build rays pass through the item that build mode moves
        int notHeld = notPlayer & ~GameLayers.Mask(GameLayers.Build);

        var root = new SceneObject("Player", scene) { Tag = PlayerTag, Layer = playerLayer };
        root.Transform.Position = spawn;
        root.Transform.Rotation = QuaternionEx.Euler(0f, yaw, 0f);

        var cc = root.AddComponent<CharacterController>();
        cc.Height = Height;
        cc.Radius = Radius;
        cc.SkinWidth = 0.08f;
        cc.StepOffset = 0.3f;
        cc.SlopeLimit = 45f;
        // Lifts the capsule by the skin width: 1.8 * 0.5 + 0.08 = 0.98, so its lower end is 0.08
        // above the feet. SkinWidth must be set before this line reads it.
        cc.Center = new Vector3(0f, Height * 0.5f + cc.SkinWidth, 0f);

        // the second capsule is what the world's trigger volumes feel
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;

        // One source is shared by the interaction ray and the footsteps, so a setting changed for
        // one affects the other.
        var source = root.AddComponent<AudioSource>();

        var ray = root.AddComponent<PlayerRay>();
        var input = root.AddComponent<InputHandler>();
        var fps = root.AddComponent<FirstPersonController>();
        var steps = root.AddComponent<Playerfootsteps>();

        // The same instances go to the input handler and to their readers: movement to the
        // first-person controller, look to the camera controller. Replacing one on a single side
        // would cut the link between them.
        var movement = new MovementInputData();
        var look = new CameraInputData();

        // The yaw is passed on although the root is already turned, because the camera controller
        // keeps its own current and desired yaw, and both must start at this angle.
        var view = PlayerCameraBuilder.Build(root, EyeHeight, playerLayer, look, yaw);
        var hands = PlayerHandsBuilder.Build(view.Camera.SceneObject, playerLayer);
        var footOrigin = root.Child("FootstepRayOrigin", new Vector3(0f, 0.9f, 0f));

        Ray(ray, view, hands, cc, capsule, source, fps, notHeld);

        input.fpsController = fps;
        input.playerRay = ray;
        input.cameraInputData = look;
        input.movementInputData = movement;

        Movement(fps, ray, movement, notPlayer);
        Footsteps(steps, fps, ray, source, footOrigin.Transform);

        FlyCameraBuilder.Build(scene, spawn, yaw);
        return ray;
    }

    /// <summary>The interaction ray's own parts and tuning: what it casts from and through, the hands and the sounds.</summary>
    static void Ray(PlayerRay ray, PlayerCameraBuilder.Parts view, PlayerHandsBuilder.Parts hands, CharacterController cc,
        CapsuleCollider capsule, AudioSource source, FirstPersonController fps, int rayLayers)
    {
        ray.rayStartPos = view.Camera.Transform;
        ray.fpsController = fps;
        ray.characterController = cc;
        ray.playerCapsuleCollider = capsule;
        ray.mySource = source;
        ray.jumpSfx = AudioClip.Get("jump");
        ray.punchSfx = AudioClip.Get("punchSfx");
        ray.punchSfx2 = AudioClip.Get("punchSfx2");
        ray.laugh = AudioClip.Get("laugh");
        ray.jumpSfxVolume = 0.3f;
        ray.handAnims = hands.HandAnims;
        ray.clotsAnim = hands.ClothAnims;
        // Both rays share a mask without the build layer, while the ground and obstacle checks in
        // Movement keep that layer in theirs.
        ray.hitLayer = rayLayers;
        ray.buildLayer = rayLayers;
        // the mop's own ray looks for dirt only
        ray.sweepLayer = GameLayers.Mask(GameLayers.Dirt);
        ray.hitDistance = 3f;
        ray.buildDistance = 5f;
        ray.myListener = view.Listener;
        ray.playerHand = hands.Hands;
        ray.allItemParent = hands.AllItemParent;
        ray.takedItemEase = Ease.OutQuad;
        ray.infoEase = Ease.OutBack;
        ray.rotatePower = 90f;
        ray.throwForce = 8f;
        ray.playerCamera = view.Camera;
        ray.sway = hands.Sway;
        ray.allPunch = hands.Punches;
    }

    static void Movement(FirstPersonController fps, PlayerRay ray, MovementInputData movement, int notPlayer)
    {
        fps.playerRay = ray;
        fps.movementInputData = movement;
        fps.headBobData = HeadBobTuning();
        fps.groundLayer = notPlayer;
        fps.obstacleLayers = notPlayer;
        // A dip and recovery over a normalised time: down to -1 at 0.3, then back to 0 at 1, so
        // the end leaves no offset.
        fps.landCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, -1f), new Keyframe(1f, 0f));
    }

    static void Footsteps(Playerfootsteps steps, FirstPersonController fps, PlayerRay ray, AudioSource source, Transform origin)
    {
        steps.fpsController = fps;
        steps.mySource = source;
        // Despite its name this is the transform at half the player's height where the footstep
        // ray starts; the PlayerRay component goes in playerRaySc.
        steps.playerRay = origin;
        steps.playerRaySc = ray;
        steps.asphaltSFX = Clips("stepAsphalt");
        steps.concreteSFX = Clips("stepConcrete");
        steps.dirtSFX = Clips("stepDirt");
        steps.metalSFX = Clips("stepMetal");
        steps.waterSFX = Clips("stepWater");
        steps.woodSFX = Clips("stepWood");
        steps.breathSFX = Clips("breath");
        steps.breathStoppedSfx = AudioClip.Get("breathStop");
        steps.walkDelay = 0.5f;
        steps.runDelay = 0.33f;
        steps.walkSoundVolume = 0.35f;
        steps.runSoundVolume = 0.5f;
        steps.asphaltSfxWalk = 0.25f;
        steps.asphaltSfxRun = 0.4f;
        steps.breathDelay = 1.2f;
        steps.breathVolume = 0.25f;
    }

    /// <summary>
    /// Expects two numbered clips per stem: "stepWood" gives "stepWood1" and "stepWood2".
    /// </summary>
    static List<AudioClip> Clips(string stem) => new() { AudioClip.Get(stem + "1"), AudioClip.Get(stem + "2") };

    static HeadBobData HeadBobTuning() => new()
    {
        xCurve = SideWave(),
        yCurve = UpWave(),
        xAmplitude = 0.03f,
        yAmplitude = 0.025f,
        xFrequency = 0.9f,
        yFrequency = 0.9f,
        runAmplitudeMultiplier = 1.6f,
        runFrequencyMultiplier = 1.4f,
        crouchAmplitudeMultiplier = 0.3f,
        crouchFrequencyMultiplier = 0.7f,
    };

    // one sway to each side per unit of scroll
    static AnimationCurve SideWave() => Looping(new(0f, 0f, 4f, 4f), new(0.25f, 1f), new(0.5f, 0f, -4f, -4f), new(0.75f, -1f), new(1f, 0f, 4f, 4f));

    // two dips per unit of scroll, one per footfall
    static AnimationCurve UpWave() => Looping(new(0f, 0f, 4f, -4f), new(0.25f, -1f), new(0.5f, 0f, 4f, -4f), new(0.75f, -1f), new(1f, 0f, 4f, -4f));

    /// <summary>
    /// Repeats the keys before the first and after the last one. Both waves start and end at 0, so
    /// the seam between two repeats has no jump.
    /// </summary>
    static AnimationCurve Looping(params Keyframe[] keys) => new(keys) { PreWrap = CurveWrap.Loop, PostWrap = CurveWrap.Loop };
}
