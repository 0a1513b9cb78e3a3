using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>An app window of the desktop: its unique name, its picture and its task-bar icon while it has one.</summary>
public sealed class PanelStats : Component
{
    public string panelName = "";
    /// <summary>The picture of the window's icons.</summary>
    public string? panelIcon;
    public Image? panelUIImage;
    public Text? panelNameTxt;
    public PanelBottomIcon? panelbottomIcon;
    /// <summary>The title bar's close button.</summary>
    public Button? closeButton;
    /// <summary>The back button closes it while it is the front window the back button may close.</summary>
    public bool closesOnBack;

    /// <summary>Open and not shrinking away.</summary>
    public bool IsShown { get; internal set; }

    /// <summary>Puts the picture and the name on the title bar.</summary>
    public void SetPanel()
    {
        if (panelUIImage != null) panelUIImage.Sprite = panelIcon;
        if (panelNameTxt != null) panelNameTxt.Value = panelName;
    }

    /// <summary>The end of a minimize or a close, once the window has shrunk away.</summary>
    public void HidePanel() => SceneObject.SetActive(false);
}
