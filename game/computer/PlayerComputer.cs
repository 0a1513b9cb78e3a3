using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The player's own desk computer: the seat (the view moves to a camera in front of the screen and the desktop
/// takes the pointer), the free look and zoom while seated, switching on with its sounds and fan, and standing up.
/// The seat's moves are in PlayerComputer.Seat.cs.
/// </summary>
public sealed partial class PlayerComputer : Component
{
    public Camera? computerCamera, playerCam;
    /// <summary>Where the first-person view is: the seat camera starts and ends its moves there.</summary>
    public Transform? playerCamPivot;
    public Transform? chairPos, lookPos, focusPos;
    public Ease myEase = Ease.InOutQuad;
    public AudioListener? myListener;

    /// <summary>The player uses the desktop.</summary>
    public bool pcIsControlled;
    /// <summary>Seated and ready.</summary>
    public bool enterCompleted;
    public bool focussed;
    /// <summary>The free look is on.</summary>
    public bool camlocked;
    /// <summary>True while the player is at the computer.</summary>
    public bool enterPc;
    public bool computerIsStarted;

    public GraphicRaycaster? myGraphicRaycaster;
    public ComputerCanvas? computerCursorTriggerDetector;
    public RotateMoveCamera? rotateMoveCamera;
    public Computer? computer;
    public ElectricalSwitch? electricalSwitch;

    /// <summary>The fan.</summary>
    public AudioSource? mySource;
    public AudioClip? btnClip, biosbeep, beep;
    /// <summary>Holds the fan at its quiet running volume once it has settled.</summary>
    public VolumeForce? caseVolumeForce;

    public SceneObject? spacebarInfo, exitComputerInfo, exitComputerBar;
    public Image? eyeInfo;
    public Color focusedEyeColor = new(1f, 0.78f, 0.3f);
    public Color normalEyeColor = Color.white;

    public PlayerRay? playerRay;
    public GameCanvas? gameCanvas;
    public Playerfootsteps? playerFootsteps;
    public CapsuleCollider? playerCollider;
    public CharacterController? playerCharacterController;
    /// <summary>On-screen controls hidden while seated.</summary>
    public SceneObject[] closedButtons = [];

    // from the shutdown's or power cut's fan fade until it has finished
    bool switchingOff;

    /// <summary>Switched on and not on its way off.</summary>
    public bool IsOn => computerIsStarted && !switchingOff;

    /// <summary>The player's seat camera is in use: at the computer, also while sitting down or standing up.</summary>
    bool AtThisComputer => playerRay != null && playerRay.currentPlayerComputer == this;

    protected override void Update()
    {
        var look = rotateMoveCamera;
        if (look == null) return;
        if (!AtThisComputer)
        {
            look.controlled = false;
            return;
        }
        bool onScreen = computerCursorTriggerDetector != null && computerCursorTriggerDetector.cursorIsHere;
        if (onScreen || focussed)
        {
            if (enterCompleted && look.controlled)
            {
                look.controlled = false;
                if (computerCamera != null && lookPos != null)
                    computerCamera.Transform.TweenRotate(lookPos.Rotation, 0.5f).OnComplete(look.SetStartPointAgain);
            }
            camlocked = false;
        }
        else if (enterCompleted && !look.controlled)
        {
            look.controlled = true;
            camlocked = true;
        }
    }

    // ---- switching on and off

    /// <summary>The power button: the start-up sounds now, the desktop's boot a second later.</summary>
    public void ComputerStart()
    {
        ScaleHint(spacebarInfo, 0f, 0.5f, Ease.InBack);
        computerIsStarted = true;
        switchingOff = false;
        if (mySource != null) mySource.Volume = 0.4f;
        var audio = AudioManager.Instance;
        audio?.PlaySfx(btnClip, 1f, 0f);
        audio?.PlaySfx(biosbeep, 0.1f, 0.3f);
        audio?.PlaySfx(beep, 0.5f, 4f);
        Invoke(nameof(ComputerStarted), 1f);
    }

    public void ComputerStarted()
    {
        if (mySource != null)
        {
            mySource.Enabled = true;
            if (!mySource.IsPlaying) mySource.Play();
            mySource.TweenFade(0.03f, 3f).SetDelay(3f).OnComplete(() =>
            {
                if (caseVolumeForce != null) caseVolumeForce.Enabled = true;
            });
        }
        computer?.OpenBootScreen();
    }

    /// <summary>The desktop has shut down or lost its power: the fan runs down and the computer is off.</summary>
    public void ComputerClose()
    {
        switchingOff = true;
        if (caseVolumeForce != null) caseVolumeForce.Enabled = false;
        if (mySource == null)
        {
            SwitchedOff();
            return;
        }
        mySource.TweenFade(0f, 2f).OnComplete(SwitchedOff);
    }

    void SwitchedOff()
    {
        if (pcIsControlled) ScaleHint(spacebarInfo, 1.12f, 0.5f, Ease.OutBack);
        computerIsStarted = false;
        switchingOff = false;
        if (mySource != null) mySource.Enabled = false;
    }

    /// <summary>Cancels a switch-on whose boot has not started yet; true when there was one.</summary>
    public bool CancelPendingStart()
    {
        if (!IsInvoking(nameof(ComputerStarted))) return false;
        CancelInvoke(nameof(ComputerStarted));
        return true;
    }

    // ---- on-screen controls

    public void CloseButtons()
    {
        foreach (var b in closedButtons) b?.SetActive(false);
    }

    public void OpenButtons()
    {
        foreach (var b in closedButtons) b?.SetActive(true);
    }

    public void OpenHardwareKeyboard() { }

    public void CloseHardwareKeyboard() { }

    static void ScaleHint(SceneObject? hint, float scale, float seconds, Ease ease, float delay = 0f) =>
        hint?.Transform.TweenScale(scale, seconds).SetEase(ease).SetDelay(delay);
}
