using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A desktop button whose highlight fades in under the pointer.</summary>
public sealed class ComputerButton : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Image? bg;

    public void OnPointerEnter(PointerEventData eventData) => bg?.TweenFade(0.7f, 0.3f);

    public void OnPointerExit(PointerEventData eventData) => bg?.TweenFade(0f, 0.3f);
}
