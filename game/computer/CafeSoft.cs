using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe software window: opened while auto-approve is on, its switch shows it on.</summary>
public sealed class CafeSoft : Component
{
    /// <summary>The auto-approve switch's animator ("Switch On", "Switch Off"), on the switch itself.</summary>
    public Animator? autoApproveSwitch;

    protected override void OnEnable()
    {
        if (GameManager.Instance?.autoapprove != true || autoApproveSwitch == null) return;
        autoApproveSwitch.Play("Switch On");
        autoApproveSwitch.GetComponent<OnOffSwitch>()?.SetWithoutNotify(true);
    }
}
