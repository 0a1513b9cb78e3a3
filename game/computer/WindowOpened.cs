using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>On an app window: runs its list each time the window comes up (it is switched on when opened).</summary>
public sealed class WindowOpened : Component
{
    public UiEvent opened = new();

    protected override void OnEnable() => opened.Invoke();
}
