using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A window's icon on the task bar: a click minimizes the window or brings it back.</summary>
public sealed class PanelBottomIcon : Component
{
    public Image? iconImage;
    public string panelName = "";
    public SceneObject? panel;
    public bool panelminimized;
    /// <summary>The strip under the icon, lit while the window is up.</summary>
    public Image? openMark;

    protected override void LateUpdate()
    {
        if (openMark == null) return;
        bool up = !panelminimized && panel != null && panel.ActiveSelf;
        if (openMark.Enabled != up) openMark.Enabled = up;
    }

    public void ClickedButton()
    {
        var computer = GameManager.Instance?.computer;
        if (computer == null) return;
        bool minimize = Computer.RunsInBackground(panelName) ? !panelminimized : panel != null && panel.ActiveSelf;
        if (minimize)
        {
            computer.MinimizePanel(panelName);
            panelminimized = true;
        }
        else
        {
            computer.OpenPanel(panelName);
            panelminimized = false;
        }
    }
}
