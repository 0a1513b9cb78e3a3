using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Presses its button when an on-screen button goes down: a panel's button the pointer cannot reach while the
/// player looks around (the pointer is captured then).
/// </summary>
public sealed class ButtonKey : Component
{
    public Button? button;
    public string buttonName = "";

    int shownFrame = -1;

    // a press that showed this button (the previous panel's) is not also a press of it
    protected override void OnEnable() => shownFrame = GameTime.FrameCount;

    protected override void Update()
    {
        if (button == null || !button.IsInteractable() || GameTime.FrameCount == shownFrame) return;
        if (VirtualInput.GetButtonDown(buttonName)) button.OnClick.Invoke();
    }
}
