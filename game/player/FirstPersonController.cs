/*
 * Update runs a fixed chain: turn towards the camera rig, probe ground and walls, smooth the
 * motion, work out new targets, drive the camera effects, then apply gravity and move. Speed and
 * direction are smoothed before their targets are recalculated, so a new target reaches the motion
 * a frame later. Crouching and landing run as coroutines that write the camera pivot's height,
 * which the head bob also writes. Ability calls RunSpeedUpgraded when the speed level changes.
 */
using System.Collections;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The player's body: moves the character controller by the shared input with walking, running, crouching,
/// jumping, gravity, slope following, a landing dip and the camera pivot's head bob.
/// </summary>
public sealed class FirstPersonController : Component
{
    public PlayerRay? playerRay;
    public Ability? speedAbility;
    public MovementInputData? movementInputData;
    public HeadBobData? headBobData;

    public float crouchSpeed = 1f;
    public float walkSpeed = 2f;
    public float runSpeed = 3f;
    public float jumpSpeed = 5f;
    public float moveBackwardsSpeedPercent = 0.5f;
    public float moveSideSpeedPercent = 0.75f;
    public float canRunThreshold = 0.8f;
    public AnimationCurve runTransitionCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float crouchPercent = 0.6f;
    public float crouchTransitionDuration = 1f;
    public AnimationCurve crouchTransitionCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float lowLandAmount = 0.1f;
    public float highLandAmount = 0.6f;
    public float landTimer = 0.5f;
    public float landDuration = 1f;
    public AnimationCurve landCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float gravityMultiplier = 2.5f;
    public float stickToGroundForce = 5f;
    public LayerMask groundLayer;
    public float rayLength = 0.1f;
    public float raySphereRadius = 0.1f;
    public LayerMask obstacleLayers;
    public float rayObstacleLength = 0.1f;
    public float rayObstacleSphereRadius = 0.1f;
    public float smoothRotateSpeed = 5f;
    public float smoothInputSpeed = 5f;
    public float smoothVelocitySpeed = 5f;
    public float smoothFinalDirectionSpeed = 5f;
    public float smoothHeadBobSpeed = 5f;
    public bool experimental;
    public float smoothInputMagnitudeSpeed = 5f;

    public CharacterController? m_characterController;
    public Transform? m_yawTransform;
    public HeadBob? m_headBob;
    public CameraController? m_cameraController;
    public Vector2 m_inputVector;
    public Vector2 m_smoothInputVector;
    public Vector3 m_finalMoveDir;
    public Vector3 m_smoothFinalMoveDir;
    public Vector3 m_finalMoveVector;
    public float m_currentSpeed;
    public float m_smoothCurrentSpeed;
    public float m_finalSmoothCurrentSpeed;
    /// <summary>
    /// Derived from runSpeed and walkSpeed, so it must be recalculated whenever either changes.
    /// </summary>
    public float m_walkRunSpeedDifference;
    public float m_finalRayLength;
    public bool m_hitWall;
    public bool m_isGrounded;
    public bool m_previouslyGrounded;
    public float m_initHeight;
    public float m_crouchHeight;
    public Vector3 m_initCenter;
    public Vector3 m_crouchCenter;
    public float m_initCamHeight;
    public float m_crouchCamHeight;
    public float m_crouchStandHeightDifference;
    public bool m_duringCrouchAnimation;
    public bool m_duringRunAnimation;
    public float m_inAirTimer;
    public float m_inputVectorMagnitude;
    public float m_smoothInputVectorMagnitude;
    public RaycastHit m_hitInfo;
    public Routine? m_CrouchRoutine;
    public Routine? m_LandRoutine;
    public float solidRunSpeed;

    /// <summary>Whether a jump press now would leave the ground (the controller's own flag decides the jump).</summary>
    public bool IsOnGround => m_characterController == null ? m_isGrounded : m_characterController.IsGrounded;

    protected override void Start()
    {
        // The run speed without any boost; RunSpeedUpgraded adds to this value, so it has to be
        // taken first.
        solidRunSpeed = runSpeed;
        GetComponents();
        InitVariables();
    }

    void GetComponents()
    {
        m_characterController = GetComponent<CharacterController>();
        m_cameraController = GetComponentInChildren<CameraController>(includeInactive: true);
        m_yawTransform = m_cameraController?.Transform;
        headBobData ??= new HeadBobData();
        m_headBob = new HeadBob(headBobData, moveBackwardsSpeedPercent, moveSideSpeedPercent);
    }

    void InitVariables()
    {
        if (m_characterController != null)
        {
            var cc = m_characterController;
            // Puts the capsule's bottom one skin width above the object's origin: height 2 and
            // skin 0.08 give a centre at 1.08.
            cc.Center = new Vector3(0f, cc.Height * 0.5f + cc.SkinWidth, 0f);
            m_initCenter = cc.Center;
            m_initHeight = cc.Height;
            m_crouchHeight = m_initHeight * crouchPercent;
            // The same formula keeps the feet in place while crouched: 2 * 0.6 gives height 1.2
            // and centre 0.68, with the bottom still at 0.08.
            m_crouchCenter = new Vector3(0f, m_crouchHeight * 0.5f + cc.SkinWidth, 0f);
            m_crouchStandHeightDifference = m_initHeight - m_crouchHeight;
        }
        m_initCamHeight = m_yawTransform?.LocalPosition.Y ?? 0f;
        // The camera drops by as much as the capsule shrinks, 0.8 in that example.
        m_crouchCamHeight = m_initCamHeight - m_crouchStandHeightDifference;
        // The ground cast starts at the capsule's centre, so it must cover the centre's height
        // before rayLength reaches below the origin.
        m_finalRayLength = rayLength + m_initCenter.Y;
        // Both begin true so that standing on the ground in the first frame does not count as a
        // landing.
        m_isGrounded = m_previouslyGrounded = true;
        m_inAirTimer = 0f;
        if (m_headBob != null) m_headBob.m_currentStateHeight = m_initCamHeight;
        m_walkRunSpeedDifference = runSpeed - walkSpeed;
    }

    protected override void Update()
    {
        RotateTowardsCamera();
        // Without a controller only the turn above happens; ApplyGravity and ApplyMovement use it
        // unchecked.
        if (m_characterController == null) return;

        // The probes come first because direction, crouch, head bob and landing all read their
        // results in this same frame.
        CheckIfGrounded();
        CheckIfWall();
        SmoothInput();
        SmoothSpeed();
        SmoothDir();
        if (experimental) SmoothInputMagnitude();
        CalculateMovementDirection();
        CalculateSpeed();
        CalculateFinalMovement();
        HandleCrouch();
        HandleHeadBob();
        HandleRunFOV();
        HandleCameraSway();
        HandleLanding();
        ApplyGravity();
        ApplyMovement();
        // Stored last, after HandleLanding has compared this frame with the one before.
        m_previouslyGrounded = m_isGrounded;
    }

    float Dt => GameTime.DeltaTime;
    /// <summary>
    /// Creates an input object when none is assigned, so the steps need no null checks.
    /// </summary>
    MovementInputData InputData => movementInputData ??= new MovementInputData();

    void RotateTowardsCamera()
    {
        if (m_yawTransform == null) return;
        // A speed of 5 over 0.02 s turns a tenth of the way; the clamp keeps a long frame from
        // overshooting.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, m_yawTransform.Rotation, Mathf.Clamp01(Dt * smoothRotateSpeed));
    }

    Vector3 CastOrigin => Transform.Position + (m_characterController?.Center ?? Vector3.Zero);

    void CheckIfGrounded()
    {
        // The hit is kept because its normal shapes the movement on slopes.
        m_isGrounded = Physics.SphereCast(CastOrigin, raySphereRadius, -Vector3.UnitY, out m_hitInfo, m_finalRayLength, groundLayer);
    }

    void CheckIfWall()
    {
        // A zero vector cannot be normalised, hence the length test; without input no wall is
        // reported.
        if (InputData.HasInput && m_smoothFinalMoveDir.LengthSquared() > 0f)
            m_hitWall = Physics.SphereCast(CastOrigin, rayObstacleSphereRadius, Vector3.Normalize(m_smoothFinalMoveDir), out _, rayObstacleLength, obstacleLayers);
        else
            m_hitWall = false;
    }

    void SmoothInput()
    {
        var raw = InputData.m_inputVector;
        // Normalising keeps diagonals from being faster: (1, 1) becomes about (0.71, 0.71).
        m_inputVector = raw.Length() > 1e-5f ? Vector2.Normalize(raw) : Vector2.Zero;
        m_smoothInputVector = Vector2.Lerp(m_smoothInputVector, m_inputVector, Mathf.Clamp01(Dt * smoothInputSpeed));
    }

    void SmoothSpeed()
    {
        m_smoothCurrentSpeed = Mathf.Lerp(m_smoothCurrentSpeed, m_currentSpeed, Dt * smoothVelocitySpeed);
        if (InputData.m_isRunning && CanRun())
        {
            // Finds how far the smoothed speed lies between walking and running. With 2 and 3, a
            // speed of 2.5 gives 0.5, and the default curve returns 2.5 again. Equal speeds would
            // divide by zero, so they count as 0.
            float p = runSpeed == walkSpeed ? 0f : Mathf.Clamp01((m_smoothCurrentSpeed - walkSpeed) / (runSpeed - walkSpeed));
            m_finalSmoothCurrentSpeed = walkSpeed + runTransitionCurve.Evaluate(p) * m_walkRunSpeedDifference;
        }
        else
        {
            m_finalSmoothCurrentSpeed = m_smoothCurrentSpeed;
        }
    }

    void SmoothDir()
    {
        m_smoothFinalMoveDir = Mathf.Lerp(m_smoothFinalMoveDir, m_finalMoveDir, Dt * smoothFinalDirectionSpeed);
    }

    void SmoothInputMagnitude()
    {
        m_inputVectorMagnitude = m_inputVector.Length();
        m_smoothInputVectorMagnitude = Mathf.Lerp(m_smoothInputVectorMagnitude, m_inputVectorMagnitude, Dt * smoothInputMagnitudeSpeed);
    }

    void CalculateMovementDirection()
    {
        var d = Transform.Forward * m_smoothInputVector.Y + Transform.Right * m_smoothInputVector.X;
        // In the air the hit normal does not describe ground underfoot, so the direction stays
        // level with the body.
        if (m_isGrounded) d = FlattenVectorOnSlopes(d);
        m_finalMoveDir = d;
    }

    Vector3 FlattenVectorOnSlopes(Vector3 d)
    {
        var n = m_hitInfo.Normal;
        float nn = Vector3.Dot(n, n);
        // A zero normal gives no plane to project on and would divide by zero.
        if (nn < float.Epsilon) return d;
        // Removes the part of the direction that points along the normal. Moving (0, 0, 1) against
        // the normal (0, 0.8, -0.6) gives (0, 0.48, 0.64), which runs along the slope.
        return d - n * (Vector3.Dot(d, n) / nn);
    }

    void CalculateSpeed()
    {
        var data = InputData;
        m_currentSpeed = data.m_isRunning && CanRun() ? runSpeed : walkSpeed;
        // The order sets the priority: crouching overrides running, and no input overrides both.
        if (data.m_isCrouching) m_currentSpeed = crouchSpeed;
        if (!data.HasInput) m_currentSpeed = 0f;
        // The two factors exclude each other, one needing Y at -1 and the other Y at 0. With the
        // default values, walking at 2 becomes 1 backwards and 1.5 sideways.
        if (data.m_inputVector.Y == -1f) m_currentSpeed *= moveBackwardsSpeedPercent;
        if (data.m_inputVector.X != 0f && data.m_inputVector.Y == 0f) m_currentSpeed *= moveSideSpeedPercent;
    }

    void CalculateFinalMovement()
    {
        float m = experimental ? m_smoothInputVectorMagnitude : 1f;
        // X and Z are replaced every frame, but Y is left alone because ApplyGravity builds up the
        // fall speed in it.
        m_finalMoveVector.X = m_smoothFinalMoveDir.X * m_finalSmoothCurrentSpeed * m;
        m_finalMoveVector.Z = m_smoothFinalMoveDir.Z * m_finalSmoothCurrentSpeed * m;
    }

    void HandleCrouch()
    {
        if (InputData.m_crouchClicked && m_isGrounded) InvokeCrouchRoutine();
    }

    void HandleHeadBob()
    {
        if (m_headBob == null || m_yawTransform == null) return;
        var data = InputData;
        if (data.HasInput && m_isGrounded && !m_hitWall)
        {
            // During the transition CrouchRoutine owns the pivot's height; writing it here too
            // would make the two fight.
            if (m_duringCrouchAnimation) return;
            m_headBob.ScrollHeadBob(data.m_isRunning && CanRun(), data.m_isCrouching, data.m_inputVector, Dt);
            var offset = m_headBob.FinalOffset;
            // The bob is added to the height for standing or crouching, which CrouchRoutine
            // switches through CurrentStateHeight.
            var target = new Vector3(offset.X, m_headBob.CurrentStateHeight + offset.Y, offset.Z);
            m_yawTransform.LocalPosition = Mathf.Lerp(m_yawTransform.LocalPosition, target, Dt * smoothHeadBobSpeed);
        }
        else
        {
            if (!m_headBob.Resetted) m_headBob.ResetHeadBob();
            if (!m_duringCrouchAnimation)
            {
                var target = new Vector3(0f, m_headBob.CurrentStateHeight, 0f);
                m_yawTransform.LocalPosition = Mathf.Lerp(m_yawTransform.LocalPosition, target, Dt * smoothHeadBobSpeed);
            }
        }
    }

    void HandleRunFOV()
    {
        if (m_cameraController == null) return;
        var data = InputData;
        if (data.HasInput && m_isGrounded && !m_hitWall)
        {
            if (data.m_runClicked && CanRun())
            {
                m_duringRunAnimation = true;
                m_cameraController.ChangeRunFOV(false);
            }
            // Catches a run key already held when running becomes possible, for instance after
            // turning forward. The flag keeps the transition from restarting every frame.
            if (data.m_isRunning && CanRun() && !m_duringRunAnimation)
            {
                m_duringRunAnimation = true;
                m_cameraController.ChangeRunFOV(false);
            }
        }

        // Tested outside the ground check, so letting go in mid-air also ends the run view, while
        // being airborne alone does not.
        if ((data.m_runReleased || !data.HasInput || m_hitWall) && m_duringRunAnimation)
        {
            m_duringRunAnimation = false;
            m_cameraController.ChangeRunFOV(true);
        }
    }

    void HandleCameraSway()
    {
        // The smoothed input sets the strength; the raw X value shows a change of direction at
        // once.
        m_cameraController?.cameraSway.SwayPlayer(m_smoothInputVector, InputData.m_inputVector.X);
    }

    void HandleLanding()
    {
        // Must run before ApplyGravity, which clears m_inAirTimer on the ground; LandingRoutine
        // needs the fall time.
        if (!m_previouslyGrounded && m_isGrounded) InvokeLandingRoutine();
    }

    void ApplyGravity()
    {
        var cc = m_characterController!;
        // The controller's own flag decides here, not the sphere cast in m_isGrounded.
        if (cc.IsGrounded)
        {
            m_inAirTimer = 0f;
            // A steady downward push holds the body on the ground; HandleJump comes after it so
            // that jumpSpeed can replace it.
            m_finalMoveVector.Y = -stickToGroundForce;
            HandleJump();
        }
        else
        {
            m_inAirTimer += Dt;
            // Time is applied here to turn acceleration into speed, and again in ApplyMovement to
            // turn speed into distance.
            m_finalMoveVector += Physics.Gravity * gravityMultiplier * Dt;
        }
    }

    void HandleJump()
    {
        if (!InputData.m_jumpClicked || InputData.m_isCrouching) return;
        m_finalMoveVector.Y = jumpSpeed;
        m_isGrounded = false;
        m_previouslyGrounded = true;
        playerRay?.JUMPSFX();
    }

    void ApplyMovement() => m_characterController!.Move(m_finalMoveVector * Dt);

    bool CanRun()
    {
        var dir = m_smoothFinalMoveDir.LengthSquared() > 0f ? Vector3.Normalize(m_smoothFinalMoveDir) : Vector3.Zero;
        // The dot product compares facing with the smoothed travel: 0.8 allows about 37 degrees to
        // either side, so pure strafing or walking backwards cannot run. Standing still gives 0,
        // which is also below that threshold.
        return Vector3.Dot(Transform.Forward, dir) >= canRunThreshold && !InputData.m_isCrouching;
    }

    public void RunSpeedUpgraded()
    {
        int level = speedAbility?.currentSkill ?? 0;
        float boost = level switch
        {
            <= 0 => 0f,
            1 => 1f,
            2 => 1.5f,
            3 => 2f,
            4 => 2.5f,
            _ => 3f,
        };
        // Adding to the base instead of the current speed keeps repeated calls from piling up. At
        // level 2 a base of 3 becomes 4.5, and with a walk speed of 2 the difference is 2.5.
        runSpeed = solidRunSpeed + boost;
        m_walkRunSpeedDifference = runSpeed - walkSpeed;
    }

    public void InvokeCrouchRoutine()
    {
        // The new routine starts from the present height, so a press halfway through reverses
        // smoothly.
        if (m_CrouchRoutine != null) StopCoroutine(m_CrouchRoutine);
        m_CrouchRoutine = StartCoroutine(CrouchRoutine());
    }

    IEnumerator CrouchRoutine()
    {
        m_duringCrouchAnimation = true;
        float percent = 0f;
        // A zero duration gets a huge rate, so the first step with any elapsed time completes the
        // change.
        float speed = crouchTransitionDuration > 0f ? 1f / crouchTransitionDuration : float.MaxValue;

        var cc = m_characterController;
        float currentHeight = cc?.Height ?? 0f;
        var currentCenter = cc?.Center ?? Vector3.Zero;
        var camPos = m_yawTransform?.LocalPosition ?? Vector3.Zero;
        float camStart = camPos.Y;

        // Read before the toggle below: being crouched now means that this run stands the player
        // up.
        bool standingUp = InputData.m_isCrouching;
        float desiredHeight = standingUp ? m_initHeight : m_crouchHeight;
        var desiredCenter = standingUp ? m_initCenter : m_crouchCenter;
        float desiredCam = standingUp ? m_initCamHeight : m_crouchCamHeight;

        // Switched at once, so speed, running and jumping follow the new stance while the height
        // is still moving.
        InputData.m_isCrouching = !InputData.m_isCrouching;
        if (m_headBob != null) m_headBob.CurrentStateHeight = desiredCam;

        while (true)
        {
            // The end is noticed on the resume after the last write, and until then the flag keeps
            // the head bob off the pivot.
            if (percent >= 1f)
            {
                m_duringCrouchAnimation = false;
                yield break;
            }
            percent += Dt * speed;
            float s = Mathf.Clamp01(crouchTransitionCurve.Evaluate(percent));
            if (cc != null)
            {
                // Blended from the values at the start, not from the last frame, so the path does
                // not depend on the frame rate.
                cc.Height = currentHeight + (desiredHeight - currentHeight) * s;
                cc.Center = currentCenter + (desiredCenter - currentCenter) * s;
            }
            if (m_yawTransform != null)
                m_yawTransform.LocalPosition = new Vector3(camPos.X, camStart + (desiredCam - camStart) * s, camPos.Z);
            yield return null;
        }
    }

    public void InvokeLandingRoutine()
    {
        if (m_LandRoutine != null) StopCoroutine(m_LandRoutine);
        m_LandRoutine = StartCoroutine(LandingRoutine());
    }

    IEnumerator LandingRoutine()
    {
        float percent = 0f;
        float speed = landDuration > 0f ? 1f / landDuration : float.MaxValue;
        var localPos = m_yawTransform?.LocalPosition ?? Vector3.Zero;
        float initLandHeight = localPos.Y;
        // With the defaults, more than 0.5 s in the air uses 0.6 and a shorter fall uses 0.1.
        float landAmount = m_inAirTimer > landTimer ? highLandAmount : lowLandAmount;

        while (percent < 1f)
        {
            percent += Dt * speed;
            // The curve gives an offset from the height at the start of the landing, so the steps
            // do not add up.
            float desiredY = landCurve.Evaluate(percent) * landAmount;
            if (m_yawTransform != null)
                m_yawTransform.LocalPosition = new Vector3(localPos.X, initLandHeight + desiredY, localPos.Z);
            yield return null;
        }
    }
}
