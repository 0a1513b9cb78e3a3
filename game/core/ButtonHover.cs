using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Lights a background under the pointer; a button that cannot be pressed stays dark.</summary>
public sealed class ButtonHover : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Image? bg;
    public bool pointerOn;
    public bool checkButtonStatus;
    public Button? currentButton;

    protected override void Start()
    {
        if (checkButtonStatus) currentButton = GetComponent<Button>();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (pointerOn) return;
        if (currentButton != null && currentButton.IsAlive && !currentButton.IsInteractable()) return;
        Fade(0.7f);
        pointerOn = true;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!pointerOn) return;
        Fade(0f);
        pointerOn = false;
    }

    // on the real clock: buttons are hovered in the pause menu too
    void Fade(float alpha) => bg?.TweenFade(alpha, 0.5f).SetUpdate(true);
}
