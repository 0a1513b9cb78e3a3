using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's mains switch in the fuse box.</summary>
public sealed class ElectricalSwitch : Component
{
    public bool electric = true;
    /// <summary>The lever can be moved; false for half a second after each throw.</summary>
    public bool interactable = true;
    public Transform? toggle;
    public Ease myEase = Ease.OutQuad;
    /// <summary>Raised when the mains go off and on (the scene binds GameManager and the light switch).</summary>
    public readonly UiEvent powerOff = new(), powerOn = new();
    public AudioSource? mySource;
    public AudioClip? switchSfx, switchOpenSfx, SwitchCloseSfx;
    public TutorialHelper? tutorialHelper;

    /// <summary>The lever's turn about its local z axis with the power off (on is 0).</summary>
    public const float OffAngle = -73f;

    protected override void Update()
    {
        var tutorial = tutorialHelper ?? GameManager.Instance?.tutorialHelper;
        if (electric && tutorial != null && tutorial.lastID == 4) tutorial.OpenTutorialHelperPanel(5);
    }

    /// <summary>The mains go off; ignored during the 0.5 s lock after each throw.</summary>
    public void SwitchClosed() => Throw(false);

    public void SwitchOpened() => Throw(true);

    void Throw(bool on)
    {
        if (!interactable) return;
        interactable = false;
        electric = on;
        (on ? powerOn : powerOff).Invoke();
        toggle?.TweenLocalRotate(new Vector3(0, 0, on ? 0f : OffAngle), 0.5f).SetEase(myEase);
        Invoke(nameof(Unlock), 0.5f);
        Play(switchSfx);
        if (on) Invoke(nameof(PlayOpenSfx), 0.1f);
        else Invoke(nameof(PlayCloseSfx), 0.1f);
    }

    /// <summary>The lever can be thrown again.</summary>
    public void Unlock() => interactable = true;

    public void PlayOpenSfx() => Play(switchOpenSfx);

    public void PlayCloseSfx() => Play(SwitchCloseSfx);

    void Play(AudioClip? clip)
    {
        if (clip != null && mySource.Alive()) mySource!.PlayOneShot(clip, 0.5f);
    }
}
