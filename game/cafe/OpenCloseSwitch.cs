using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's open/closed switch: its on calls open the cafe, its off calls close it.</summary>
public sealed class OpenCloseSwitch : Component
{
    /// <summary>The switch stands at closed.</summary>
    public bool switchOff = true;
    /// <summary>The scene binds CivilManager.CloseShop and OpenShop.</summary>
    public readonly UiEvent switchOffEvent = new(), switchOnEvent = new();
    public Animator? switchAnim;
    /// <summary>The lever that shows where the switch stands.</summary>
    public Transform? toggle;

    const float OnAngle = 35f, OffAngle = -35f;

    /// <summary>The player throws the switch.</summary>
    public void Clicked()
    {
        switchOff = !switchOff;
        ShowLever();
        if (switchOff) switchOffEvent.Invoke();
        // an off call may have put the switch back on; then the on calls run as well
        if (!switchOff) switchOnEvent.Invoke();
    }

    /// <summary>Opening was refused: the switch falls back to closed a moment later.</summary>
    public void ForceCloseSwitch()
    {
        CancelInvoke(nameof(closeswitch));
        switchOff = true;
        Invoke(nameof(closeswitch), 0.1f);
    }

    public void closeswitch()
    {
        switchAnim?.SetTrigger("switchoff");
        ShowLever();
    }

    /// <summary>The cafe was closed some other way (its door): the switch reads closed, without a motion.</summary>
    public void SwitchBoolOff()
    {
        switchOff = true;
        ShowLever();
    }

    protected override void Start() => ShowLever();

    protected override void Update()
    {
        // a refused opening shows the lever up until the fall-back fires
        if (!IsInvoking(nameof(closeswitch))) ShowLever();
    }

    void ShowLever()
    {
        if (toggle != null) toggle.LocalEulerAngles = new System.Numerics.Vector3(switchOff ? OffAngle : OnAngle, 0, 0);
    }
}
