using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Click and hover sounds of a menu button; a button that cannot be pressed stays silent.</summary>
public sealed class ButtonSfxDev : Component, IPointerClickHandler, IPointerEnterHandler
{
    public Button? myBtn;

    protected override void Awake() => myBtn ??= GetComponent<Button>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Pressable()) return;
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.buttonclicksfx2, 0.6f, 0f);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!Pressable()) return;
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.buttonHoverClip, 0.3f, 0f);
    }

    bool Pressable() => myBtn != null && myBtn.IsAlive && myBtn.IsInteractable();
}
