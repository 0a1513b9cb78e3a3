using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The shop's page navigation: the main page shows while every category page is hidden.</summary>
public sealed class ZamazorPage : Component
{
    public SceneObject[] zamazorProductPanels = [];

    protected override void OnEnable() => MainPage();

    /// <summary>Hides every category page, then shows the first one of the given object's name.</summary>
    public void OpenThisPanel(SceneObject page)
    {
        HideAll();
        foreach (var p in zamazorProductPanels)
        {
            if (p == null || p.Name != page.Name) continue;
            p.SetActive(true);
            return;
        }
    }

    public void MainPage() => HideAll();

    void HideAll()
    {
        foreach (var p in zamazorProductPanels) p?.SetActive(false);
    }
}
