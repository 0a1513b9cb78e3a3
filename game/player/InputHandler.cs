using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Reads the on-screen controls each frame into the shared movement and look data.</summary>
public sealed class InputHandler : Component
{
    public FirstPersonController? fpsController;
    public PlayerRay? playerRay;
    public bool invertY;
    public float sensitivity = 1.25f;
    public CameraInputData? cameraInputData;
    public MovementInputData? movementInputData;
    public bool jumpable = true;

    protected override void Start()
    {
        cameraInputData?.ResetInput();
        movementInputData?.ResetInput();
    }

    protected override void Update()
    {
        GetCameraInput();
        GetMovementInputData();
    }

    public void GetCameraInput()
    {
        if (cameraInputData == null) return;
        if (playerRay != null && playerRay.freezed)
        {
            cameraInputData.m_inputVector = Vector2.Zero;
            return;
        }
        float x = VirtualInput.GetAxis("MouseX") * sensitivity * 0.05f;
        float y = VirtualInput.GetAxis("MouseY") * sensitivity * (invertY ? -0.05f : 0.05f);
        cameraInputData.m_inputVector = new Vector2(x, y);
    }

    public void GetMovementInputData()
    {
        var data = movementInputData;
        if (data == null) return;

        if (playerRay != null && playerRay.freezed)
        {
            data.m_inputVector = Vector2.Zero;
            // a press that came with the freeze must not fire once the player is free again
            data.m_jumpClicked = false;
            data.m_crouchClicked = false;
            return;
        }

        float horizontal = VirtualInput.GetAxis("Horizontal");
        float vertical = VirtualInput.GetAxis("Vertical");
        data.m_inputVector = new Vector2(horizontal, vertical);

        float energy = playerRay?.energy ?? 100f;
        bool run = energy >= 5f && vertical >= 0.8f;
        data.m_isRunning = run;
        data.m_runClicked = run;
        data.m_runReleased = !run;

        bool jumpDown = VirtualInput.GetButtonDown("jump");
        if (!data.m_isCrouching)
        {
            // only a press on the ground is a jump: in the air it would cost stamina and jump nothing
            if (jumpDown && jumpable && IsOnGround)
            {
                if (energy >= 4f)
                {
                    data.m_jumpClicked = true;
                    playerRay?.JumpAnim();
                    if (playerRay != null) playerRay.energy = MathF.Max(playerRay.energy - 4f, 0f);
                    jumpable = false;
                    Invoke(nameof(openjumpable), 0.5f);
                }
            }
            else
            {
                data.m_jumpClicked = false;
            }
        }
        else
        {
            // a crouched player never jumps, and no press may wait for the player to stand up
            data.m_jumpClicked = false;
        }

        data.m_crouchClicked = VirtualInput.GetButtonDown("crouch");

        if (fpsController != null && fpsController.m_isGrounded && data.m_isCrouching && jumpDown)
            fpsController.InvokeCrouchRoutine();
    }

    bool IsOnGround => fpsController == null || fpsController.IsOnGround;

    public void openjumpable() => jumpable = true;
}
