using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Holds an animator's bool while the pointer is over the object.</summary>
public sealed class AnimationHover : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Animator? anim;
    public string animKey = "";

    public void OnPointerEnter(PointerEventData eventData) => anim?.SetBool(animKey, true);

    public void OnPointerExit(PointerEventData eventData) => anim?.SetBool(animKey, false);
}
