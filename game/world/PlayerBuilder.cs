using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Builds the player: the capsule with the controller, the yaw rig, the pitch pivot, the camera, the hand holders
/// and one hand and one clothing set per outfit, the free-fly camera (switched off) and the shared input data.
/// </summary>
public static class PlayerBuilder
{
    public const float Height = 1.8f;
    public const float Radius = 0.3f;
    public const float EyeHeight = 1.6f;
    public const int OutfitCount = 4;

    public const string PlayerTag = "Player";

    public static readonly string[] Surfaces = { "Asphalt", "Concrete", "Dirt", "Metal", "Water", "Wood" };

    // glove and sleeve colours of the outfits the clothes shop sells
    static readonly Color[] GloveColors =
    {
        new(0.93f, 0.76f, 0.62f), new(0.15f, 0.15f, 0.17f), new(0.75f, 0.12f, 0.12f), new(0.85f, 0.85f, 0.82f),
    };

    static readonly Color[] SleeveColors =
    {
        new(0.20f, 0.35f, 0.65f), new(0.18f, 0.18f, 0.2f), new(0.55f, 0.42f, 0.26f), new(0.25f, 0.55f, 0.3f),
    };

    /// <summary>The player at <paramref name="spawn"/> (feet), facing <paramref name="yaw"/> degrees.</summary>
    public static PlayerRay Build(Scene scene, Vector3 spawn, float yaw = 0f)
    {
        const int playerLayer = GameLayers.Player;
        int notPlayer = ~GameLayers.Mask(playerLayer) & ~Physics.IgnoreRaycastLayer;

        var root = new SceneObject("Player", scene) { Tag = PlayerTag, Layer = playerLayer };
        root.Transform.Position = spawn;
        root.Transform.Rotation = QuaternionEx.Euler(0f, yaw, 0f);

        var cc = root.AddComponent<CharacterController>();
        cc.Height = Height;
        cc.Radius = Radius;
        cc.SkinWidth = 0.08f;
        cc.StepOffset = 0.3f;
        cc.SlopeLimit = 45f;
        cc.Center = new Vector3(0f, Height * 0.5f + cc.SkinWidth, 0f);

        // the second capsule is what the world's trigger volumes feel
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;

        var source = root.AddComponent<AudioSource>();

        var ray = root.AddComponent<PlayerRay>();
        var input = root.AddComponent<InputHandler>();
        var fps = root.AddComponent<FirstPersonController>();
        var steps = root.AddComponent<Playerfootsteps>();

        var movement = new MovementInputData();
        var look = new CameraInputData();

        // the yaw rig: its height is the eye height the head bob and crouch move
        var rig = root.Child("CameraRig", new Vector3(0f, EyeHeight, 0f));
        rig.Layer = playerLayer;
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

        // hands: holders of held items (with the sway), the hand and clothing sets, the fists' hit-boxes
        var allItemParent = camObj.Child("AllItemParent");
        var itemHolder = allItemParent.Child("ItemHolder", new Vector3(0.28f, -0.25f, 0.45f));
        var sway = itemHolder.AddComponent<Sway>();
        sway.Enabled = false;
        itemHolder.Transform.LocalPosition = Vector3.Zero;

        var hands = camObj.Child("PlayerHand");
        var handAnims = new Animator[OutfitCount];
        var clothAnims = new Animator[OutfitCount];
        var handController = HandController();
        for (int i = 0; i < OutfitCount; i++)
        {
            var handSet = hands.Child("HandSet" + i);
            handSet.SetActive(false);
            handAnims[i] = BuildArms(handSet, "Hands", handController, GloveColors[i], new Vector3(0.08f, 0.075f, 0.15f), 0.2f);
            var clothSet = hands.Child("ClothSet" + i);
            clothSet.SetActive(false);
            clothAnims[i] = BuildArms(clothSet, "Sleeves", handController, SleeveColors[i], new Vector3(0.09f, 0.09f, 0.26f), 0f);
        }

        var punches = new List<Punch>();
        foreach (var (name, x) in new[] { ("FistLeft", -0.22f), ("FistRight", 0.22f) })
        {
            var fist = hands.Child(name, new Vector3(x, -0.2f, 0.55f));
            fist.Layer = playerLayer;
            var box = fist.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.12f, 0.12f, 0.2f);
            box.IsTrigger = true;
            punches.Add(fist.AddComponent<Punch>());
        }

        var footOrigin = root.Child("FootstepRayOrigin", new Vector3(0f, 0.9f, 0f));

        // shared state and references
        ray.rayStartPos = camObj.Transform;
        ray.fpsController = fps;
        ray.characterController = cc;
        ray.playerCapsuleCollider = capsule;
        ray.mySource = source;
        ray.jumpSfx = AudioClip.Get("jump");
        ray.punchSfx = AudioClip.Get("punchSfx");
        ray.punchSfx2 = AudioClip.Get("punchSfx2");
        ray.laugh = AudioClip.Get("laugh");
        ray.jumpSfxVolume = 0.3f;
        ray.handAnims = handAnims;
        ray.clotsAnim = clothAnims;
        ray.hitLayer = notPlayer;
        ray.buildLayer = notPlayer;
        ray.sweepLayer = notPlayer;
        ray.hitDistance = 3f;
        ray.buildDistance = 5f;
        ray.myListener = listener;
        ray.playerHand = hands;
        ray.allItemParent = allItemParent;
        ray.takedItemEase = Ease.OutQuad;
        ray.infoEase = Ease.OutBack;
        ray.rotatePower = 90f;
        ray.throwForce = 8f;
        ray.playerCamera = cam;
        ray.sway = sway;
        ray.allPunch = punches.ToArray();

        input.fpsController = fps;
        input.playerRay = ray;
        input.cameraInputData = look;
        input.movementInputData = movement;

        fps.playerRay = ray;
        fps.movementInputData = movement;
        fps.headBobData = HeadBobTuning();
        fps.groundLayer = notPlayer;
        fps.obstacleLayers = notPlayer;
        fps.landCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, -1f), new Keyframe(1f, 0f));

        steps.fpsController = fps;
        steps.mySource = source;
        steps.playerRay = footOrigin.Transform;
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

        BuildFlyCamera(scene, spawn, yaw);
        return ray;
    }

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

    static AnimationCurve Looping(params Keyframe[] keys) => new(keys) { PreWrap = CurveWrap.Loop, PostWrap = CurveWrap.Loop };

    static Animator BuildArms(SceneObject set, string name, AnimatorController controller, Color color, Vector3 size, float forward)
    {
        var arms = set.Child(name);
        var anim = arms.AddComponent<Animator>();
        anim.Controller = controller;
        foreach (float x in new[] { -0.24f, 0.24f })
        {
            var part = arms.Child(x < 0 ? "Left" : "Right", new Vector3(x, -0.3f, 0.5f + forward));
            part.Transform.LocalEulerAngles = new Vector3(-8f, x < 0 ? 8f : -8f, 0f);
            var shape = part.AddComponent<ShapeRenderer>();
            shape.Kind = ShapeKind.Box;
            shape.Size = size;
            shape.Color = color;
            shape.CastShadows = false;
        }
        return anim;
    }

    // walk and run sway the arms a little; jump lifts them; hide lowers them out of view
    static AnimatorController HandController()
    {
        var c = new AnimatorController("Hands");
        foreach (var p in new[] { "walk", "run" }) c.AddParameter(p, AnimatorParameterType.Bool);
        foreach (var t in new[] { "jump", "hide", "nohide", "punch", "middlefinger", "reset" }) c.AddParameter(t, AnimatorParameterType.Trigger);

        var idle = c.AddState("idle", 1f, loop: true);
        idle.SetPose("", localPosition: Vector3.Zero);
        idle.PoseTime = 0.25f;
        var walkA = c.AddState("walkA", 0.5f);
        walkA.SetPose("", localPosition: new Vector3(0.01f, -0.012f, 0f));
        walkA.PoseTime = 0.25f;
        var walkB = c.AddState("walkB", 0.5f);
        walkB.SetPose("", localPosition: new Vector3(-0.01f, 0f, 0f));
        walkB.PoseTime = 0.25f;
        var runA = c.AddState("runA", 0.33f);
        runA.SetPose("", localPosition: new Vector3(0.02f, -0.03f, -0.02f));
        runA.PoseTime = 0.16f;
        var runB = c.AddState("runB", 0.33f);
        runB.SetPose("", localPosition: new Vector3(-0.02f, -0.01f, -0.02f));
        runB.PoseTime = 0.16f;
        var jump = c.AddState("jump", 0.4f);
        jump.SetPose("", localPosition: new Vector3(0f, 0.05f, 0f));
        jump.PoseTime = 0.15f;
        // a punch thrusts the arms forward; the gesture lifts them for a moment
        var punch = c.AddState("punch", 0.35f);
        punch.SetPose("", localPosition: new Vector3(0f, 0.03f, 0.18f));
        punch.PoseTime = 0.1f;
        var finger = c.AddState("middlefinger", 1.2f);
        finger.SetPose("", localPosition: new Vector3(0f, 0.12f, 0.05f));
        finger.PoseTime = 0.2f;
        var hidden = c.AddState("hidden", 1f, loop: true);
        hidden.SetPose("", localPosition: new Vector3(0f, -0.5f, 0f));
        hidden.PoseTime = 0.3f;
        c.DefaultState = "idle";

        c.AddTransition("idle", "walkA").WhenTrue("walk");
        c.AddTransition("walkA", "walkB").WhenFinished();
        c.AddTransition("walkB", "walkA").WhenFinished();
        c.AddTransition("walkA", "idle").WhenFalse("walk");
        c.AddTransition("walkB", "idle").WhenFalse("walk");
        c.AddTransition("idle", "runA").WhenTrue("run");
        c.AddTransition("walkA", "runA").WhenTrue("run");
        c.AddTransition("walkB", "runA").WhenTrue("run");
        c.AddTransition("runA", "runB").WhenFinished();
        c.AddTransition("runB", "runA").WhenFinished();
        c.AddTransition("runA", "idle").WhenFalse("run");
        c.AddTransition("runB", "idle").WhenFalse("run");
        c.AddAnyStateTransition("jump").WhenTrue("jump");
        c.AddTransition("jump", "idle").WhenFinished();
        c.AddAnyStateTransition("punch").WhenTrue("punch");
        c.AddTransition("punch", "idle").WhenFinished();
        c.AddAnyStateTransition("middlefinger").WhenTrue("middlefinger");
        c.AddTransition("middlefinger", "idle").WhenFinished();
        c.AddAnyStateTransition("hidden").WhenTrue("hide");
        c.AddTransition("hidden", "idle").WhenTrue("nohide");
        return c;
    }

    static void BuildFlyCamera(Scene scene, Vector3 spawn, float yaw)
    {
        // a scene tool for looking over the town; kept switched off in the shipped scene
        var fly = new SceneObject("FlyCamera", scene);
        fly.Transform.Position = spawn + new Vector3(0f, 6f, 0f);
        fly.Transform.Rotation = QuaternionEx.Euler(20f, yaw, 0f);
        fly.AddComponent<Camera>().Depth = 10;
        fly.AddComponent<FlyCamera>();
        fly.SetActive(false);
    }

    /// <summary>The player's bar fills on the HUD: stamina, health, the three stats and the held tools.</summary>
    public static void Hud(HudParts hud, PlayerRay ray)
    {
        ray.runBarImage = hud.runFill;
        ray.healtBarImage = hud.healthFill;
        ray.energBarImage = hud.energyFill;
        ray.hungerBarImage = hud.hungerFill;
        ray.sleepbarImage = hud.sleepFill;
        ray.baseballDurabilityImage = hud.batFill;
        ray.sprayDurabilityImage = hud.sprayFill;
        ray.extinguisherDurabilityImage = hud.extinguisherFill;
        ray.gameCanvas = hud.gameCanvas;
        ray.iconShowerManager = hud.icon;
    }

    /// <summary>A walkable floor: a box collider whose tag names the surface the footsteps sound of.</summary>
    public static BoxCollider Ground(SceneObject o, string surface)
    {
        o.Tag = surface;
        o.Layer = GameLayers.Ground;
        return o.GetComponent<BoxCollider>() ?? o.AddComponent<BoxCollider>();
    }

    /// <summary>A wall (or ceiling) collider carrying the marker that wall-mounted items read.</summary>
    public static Wall MarkWall(SceneObject o, bool front = false, bool back = false, bool right = false, bool left = false, bool roof = false)
    {
        o.Layer = GameLayers.Wall;
        if (o.GetComponent<BoxCollider>() == null) o.AddComponent<BoxCollider>();
        var w = o.GetComponent<Wall>() ?? o.AddComponent<Wall>();
        w.front = front;
        w.back = back;
        w.right = right;
        w.left = left;
        w.roof = roof;
        return w;
    }
}
