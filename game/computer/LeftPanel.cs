using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The desktop's start menu: the start button toggles it and a click anywhere else closes it.</summary>
public sealed class LeftPanel : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Animator? leftPanelAnim;
    public bool pointerON;
    /// <summary>The start button's hover, which says whether the pointer is over the button.</summary>
    public ButtonHover? btnHover;
    public PlayerComputer? playerComputer;

    public bool IsOpen => leftPanelAnim != null && leftPanelAnim.GetBool("open");

    protected override void Update()
    {
        if (playerComputer == null || !playerComputer.pcIsControlled || !Input.GetMouseButtonDown(0)) return;
        if (pointerON || (btnHover != null && btnHover.pointerOn)) return;
        if (IsOpen) leftPanelAnim!.SetBool("open", false);
    }

    /// <summary>The start button.</summary>
    public void OpenPanel() => leftPanelAnim?.SetBool("open", !IsOpen);

    public void OnPointerEnter(PointerEventData eventData) => pointerON = true;

    public void OnPointerExit(PointerEventData eventData) => pointerON = false;
}
