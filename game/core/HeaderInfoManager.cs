using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The short notice at the top of the screen; a new notice replaces the shown one.</summary>
public sealed class HeaderInfoManager : Component
{
    public static HeaderInfoManager? Instance;

    /// <summary>The notice on screen, empty when none.</summary>
    public string shownText = "";
    public bool isOpen;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the text; it closes <paramref name="seconds"/> plus the 0.5 s scale-in later.</summary>
    public void OpenHeaderInfo(string text, float seconds)
    {
        shownText = text;
        isOpen = true;
        CancelInvoke(nameof(CloseHeaderInfo));
        Invoke(nameof(CloseHeaderInfo), seconds + 0.5f);
    }

    public void CloseHeaderInfo()
    {
        isOpen = false;
        shownText = "";
    }
}
