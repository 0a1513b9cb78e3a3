using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Marks a button under the pointer for the pointer's picture, when the button can be pressed.</summary>
public sealed class CursorChange : Component, IPointerEnterHandler, IPointerExitHandler
{
    public CursorEnum _type;
    public bool pointerHere;
    public Button? currentButton;
    public bool checkButtonStatus;

    protected override void Start() => currentButton = GetComponent<Button>();

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (currentButton != null && currentButton.IsAlive && !currentButton.IsInteractable()) return;
        pointerHere = true;
    }

    public void OnPointerExit(PointerEventData eventData) => pointerHere = false;
}
