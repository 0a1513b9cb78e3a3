using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>On a button: a press while the button is switched off runs this list instead (to say why it is off).</summary>
public sealed class DisabledClick : Component, IPointerClickHandler
{
    public UiEvent whileDisabled = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != 0) return;
        var button = GetComponent<Button>();
        if (button != null && !button.Interactable) whileDisabled.Invoke();
    }
}
