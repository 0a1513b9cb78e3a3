using Quillmere.Engine;

namespace Quillmere.Game;

// The app windows by name: open, minimize and close, each with its task-bar icon. A window shrinks away in
// 0.3 s and is switched off a little after that, unless it is opened again first.
public sealed partial class Computer
{
    /// <summary>Every app window of the desktop.</summary>
    public PanelStats[] allPanels = [];
    /// <summary>The template of a task-bar icon.</summary>
    public string panelIcon = "";
    /// <summary>The task bar that holds the icons, in the order the windows were first opened.</summary>
    public Transform? panelIconParent;

    const float ShrinkSeconds = 0.3f, HideAfter = 0.33f;

    /// <summary>The terminal, the virus scan and the disc writer keep working while minimized.</summary>
    public static bool RunsInBackground(string panelName) => panelName is "Cmd" or "Virus Scanner" or "ZeroCdWriter";

    /// <summary>The first window of that name, if there is one.</summary>
    public PanelStats? FindPanel(string panelName)
    {
        foreach (var p in allPanels)
            if (p != null && p.IsAlive && p.panelName == panelName) return p;
        return null;
    }

    /// <summary>Opens a window (also one that is minimized or still closing) in front of the others.</summary>
    public void OpenPanel(string panelName)
    {
        var panel = FindPanel(panelName);
        if (panel == null) return;
        var window = panel.SceneObject;
        // reopened before the end of a minimize or close, it stays up
        panel.CancelInvoke(nameof(PanelStats.HidePanel));
        window.SetActive(true);
        panel.IsShown = true;
        RectTransform.Of(window).SetAsLastSibling();
        window.Transform.TweenScale(1f, ShrinkSeconds).SetEase(Ease.OutBack);
        if (!panel.panelbottomIcon.Alive() && Templates.Has(panelIcon))
        {
            var icon = Templates.Create(panelIcon, panelIconParent).GetComponent<PanelBottomIcon>();
            if (icon != null)
            {
                icon.panelName = panelName;
                icon.panel = window;
                if (icon.iconImage != null) icon.iconImage.Sprite = panel.panelIcon;
                panel.panelbottomIcon = icon;
            }
        }
        if (panel.panelbottomIcon.Alive()) panel.panelbottomIcon!.panelminimized = false;
        if (panelName == "Reviews") GameManager.Instance?.reviewManager?.openedreviewapp();
    }

    /// <summary>Shrinks a window onto its task-bar icon; the three background windows stay active.</summary>
    public void MinimizePanel(string panelName)
    {
        var panel = FindPanel(panelName);
        if (panel == null) return;
        Shrink(panel, hide: !RunsInBackground(panelName));
        if (panel.panelbottomIcon.Alive()) panel.panelbottomIcon!.panelminimized = true;
    }

    /// <summary>Closes a window and takes its task-bar icon away.</summary>
    public void ClosePanel(string panelName)
    {
        var panel = FindPanel(panelName);
        if (panel == null) return;
        Shrink(panel, hide: true);
        if (panel.panelbottomIcon.Alive()) Destroy(panel.panelbottomIcon!.SceneObject);
        panel.panelbottomIcon = null;
    }

    /// <summary>
    /// The back button at the desktop: presses the close button of the front window of those that close on it;
    /// false when none is up.
    /// </summary>
    public bool CloseFrontWindowOnBack()
    {
        if (playerComputer == null || !playerComputer.pcIsControlled || mainPanel == null || !mainPanel.ActiveInHierarchy) return false;
        PanelStats? front = null;
        foreach (var p in allPanels)
        {
            if (p == null || !p.IsAlive || !p.IsShown || !p.closesOnBack || !p.SceneObject.ActiveInHierarchy) continue;
            if (front == null || p.Transform.GetSiblingIndex() > front.Transform.GetSiblingIndex()) front = p;
        }
        if (front == null) return false;
        if (front.closeButton != null) front.closeButton.OnClick.Invoke();
        else ClosePanel(front.panelName);
        return true;
    }

    static void Shrink(PanelStats panel, bool hide)
    {
        panel.IsShown = false;
        panel.Transform.TweenScale(0f, ShrinkSeconds).SetEase(Ease.InBack);
        panel.CancelInvoke(nameof(PanelStats.HidePanel));
        if (hide) panel.Invoke(nameof(PanelStats.HidePanel), HideAfter);
    }
}
