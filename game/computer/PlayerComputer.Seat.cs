/*
 * Moves the seat camera between the player's view and the screen, and switches the player's
 * controls and HUD around those moves. EnterComputer starts a tween sequence whose callback,
 * EnterCompleted, gives control of the computer; Focus and NoFocus zoom while that control lasts.
 * ExitComputer takes control away at once, and its own sequence ends in ExitCompleted, which hands
 * the view back. enterPc stays set from the start of sitting down to the end of standing up, while
 * pcIsControlled is set by EnterCompleted and cleared by ExitComputer.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

// Sitting down, zooming and standing up: the seat camera's moves and the hand-over of the player's camera,
// listener, colliders and HUD.
public sealed partial class PlayerComputer
{
    /// <summary>The player sits down: the seat camera takes over from the player's and moves to the screen.</summary>
    public void EnterComputer()
    {
        // Checked before anything is switched, so a missing camera or point leaves the player as
        // they were. enterPc also refuses a second call while seated or still standing up.
        if (enterPc || computerCamera == null || chairPos == null || lookPos == null) return;
        if (playerRay != null) playerRay.freezed = true;
        var cam = computerCamera.Transform;
        Tween.Kill(cam);
        computerCamera.SceneObject.SetActive(true);
        computerCamera.Enabled = true;
        if (playerCam != null) playerCam.Enabled = false;
        if (playerCamPivot != null)
        {
            // Starting from the player's own view keeps the change of cameras from showing as a
            // jump.
            cam.Position = playerCamPivot.Position;
            cam.Rotation = playerCamPivot.Rotation;
        }
        // The two moves run one after the other for 2 seconds and the turn takes 1.5, so control
        // arrives at 1.5, half a second before the camera reaches lookPos.
        Tween.Sequence(cam)
            .Append(cam.TweenMove(chairPos.Position, 1f))
            .Append(cam.TweenMove(lookPos.Position, 1f))
            .Insert(0f, cam.TweenRotate(lookPos.Rotation, 1.5f))
            .InsertCallback(1.5f, EnterCompleted);

        Listen(seat: true);
        playerRay?.playerHand?.SetActive(false);
        playerRay?.EnterComputerStarted();
        playerRay?.allItemParent?.SetActive(false);
        playerRay?.crosshair?.SetActive(false);
        playerRay?.crosshairOutline?.SetActive(false);
        gameCanvas?.CloseRunBar();
        playerFootsteps?.GiveMeFootsteps(2, 0.5f, 0f);
        if (playerCharacterController != null) playerCharacterController.Enabled = false;
        if (playerCollider != null) playerCollider.Enabled = false;
        enterPc = true;
        gameCanvas?.CloseStats();
        CloseButtons();
    }

    public void EnterCompleted()
    {
        if (!computerIsStarted) ScaleHint(spacebarInfo, 1.12f, 0.5f, Ease.OutBack);
        rotateMoveCamera?.SetStartPointAgain();
        pcIsControlled = true;
        if (myGraphicRaycaster != null) myGraphicRaycaster.Enabled = true;
        enterCompleted = true;
        ScaleHint(exitComputerInfo, 1f, 0.7f, Ease.InOutBack);
        ScaleHint(eyeInfo?.SceneObject, 1f, 0.7f, Ease.InOutBack);
        ScaleHint(exitComputerBar, 1f, 0.5f, Ease.InOutBack, delay: 1f);
    }

    /// <summary>Zooms onto the screen.</summary>
    public void Focus() => Zoom(focusPos, true, focusedEyeColor);

    /// <summary>Zooms back out to the seat's view.</summary>
    public void NoFocus() => Zoom(lookPos, false, normalEyeColor);

    void Zoom(Transform? to, bool focus, Color eye)
    {
        // Works only while the player has control, so a zoom cannot start during the way back and
        // pull the camera off the exit sequence.
        if (!pcIsControlled || to == null || computerCamera == null) return;
        var cam = computerCamera.Transform;
        cam.TweenMove(to.Position, 0.5f).SetEase(myEase);
        cam.TweenRotate(to.Rotation, 0.5f);
        focussed = focus;
        eyeInfo?.TweenColor(eye, 1f);
    }

    /// <summary>The player stands up: the seat camera goes back to the player's view, which then takes over.</summary>
    public void ExitComputer()
    {
        if (computerCamera == null || chairPos == null || lookPos == null) return;
        var cam = computerCamera.Transform;
        Tween.Kill(cam);
        var back = Tween.Sequence(cam);
        // The second at which the last leg home begins. With camlocked the camera first turns for
        // 0.5 and then moves for 1, so d is 1.5 and ExitCompleted comes at 2.5; otherwise d is 1
        // and it comes at 2.
        float d;
        if (camlocked)
        {
            back.Insert(0f, cam.TweenRotate(lookPos.Rotation, 0.5f)).Insert(0.5f, cam.TweenMove(chairPos.Position, 1f));
            d = 1.5f;
        }
        else
        {
            back.Insert(0f, cam.TweenMove(chairPos.Position, 1f));
            d = 1f;
        }
        // With neither a pivot nor a player camera the last leg is left out, but ExitCompleted
        // still runs at d + 1.
        var home = playerCamPivot ?? playerCam?.Transform;
        if (home != null) back.Insert(d, cam.TweenMove(home.Position, 1f)).Insert(d, cam.TweenRotate(home.Rotation, 1f));
        back.InsertCallback(d + 1f, ExitCompleted);
        if (rotateMoveCamera != null) rotateMoveCamera.controlled = false;

        pcIsControlled = false;
        focussed = false;
        enterCompleted = false;
        if (myGraphicRaycaster != null) myGraphicRaycaster.Enabled = false;
        ScaleHint(exitComputerBar, 0f, 0.5f, Ease.InBack);
        ScaleHint(exitComputerInfo, 0f, 0.7f, Ease.InBack, delay: 1f);
        ScaleHint(eyeInfo?.SceneObject, 0f, 0.7f, Ease.InBack, delay: 1f);
        eyeInfo?.TweenColor(normalEyeColor, 1f);
        ScaleHint(spacebarInfo, 0f, 0.5f, Ease.InBack);
        playerFootsteps?.GiveMeFootsteps(2, 0.5f, 0.5f);
        // The body is switched on as the exit starts, while playerRay stays frozen until
        // ExitCompleted.
        if (playerCharacterController != null) playerCharacterController.Enabled = true;
        if (playerCollider != null) playerCollider.Enabled = true;
    }

    public void ExitCompleted()
    {
        if (computerCamera != null) computerCamera.Enabled = false;
        if (playerCam != null) playerCam.Enabled = true;
        if (playerRay != null) playerRay.freezed = false;
        Listen(seat: false);
        playerRay?.playerHand?.SetActive(true);
        playerRay?.allItemParent?.SetActive(true);
        playerRay?.ExitComputerCompleted();
        playerRay?.crosshair?.SetActive(true);
        if (playerRay != null)
        {
            playerRay.runIconCalled = false;
            playerRay.runIconCloserCalled = true;
        }
        camlocked = false;
        enterPc = false;
        OpenButtons();
    }

    /// <summary>
    /// Sets both listeners to opposite states in one call, so the seat's and the player's are not
    /// left on together.
    /// </summary>
    void Listen(bool seat)
    {
        if (myListener != null) myListener.Enabled = seat;
        if (playerRay?.myListener != null) playerRay.myListener.Enabled = !seat;
    }
}
