using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The browser: a link starts a simulated page load (a loading screen whose bar fills at <see cref="openPageSpeed"/>
/// percent a second) that ends on the page; the back button loads once more and ends on the start page.
/// </summary>
public sealed class WWW : Component
{
    public SceneObject[] wwwPages = Array.Empty<SceneObject>();
    public SceneObject? currentOpenedPage;
    public SceneObject? loadingPanelObj;
    /// <summary>The loading bar, 0 to 100.</summary>
    public Slider? loadingSlider;
    public float openPageSpeed = 10f;
    float loading;

    /// <summary>A link of the start page: loads the page of that name.</summary>
    public void OpenPage(SceneObject page)
    {
        StartLoading();
        currentOpenedPage = wwwPages.FirstOrDefault(p => p.Alive() && p.Name == page.Name);
    }

    public void BackBtn()
    {
        currentOpenedPage = null;
        StartLoading();
    }

    void StartLoading()
    {
        loading = 0f;
        if (loadingSlider != null) loadingSlider.Value = 0f;
        loadingPanelObj?.SetActive(true);
        foreach (var p in wwwPages) p?.SetActive(false);
    }

    protected override void Update()
    {
        if (loadingPanelObj == null || !loadingPanelObj.ActiveSelf) return;
        if (loading < 100f)
        {
            loading += GameTime.DeltaTime * openPageSpeed;
            if (loadingSlider != null) loadingSlider.Value = loading;
            return;
        }
        currentOpenedPage?.SetActive(true);
        loadingPanelObj.SetActive(false);
    }
}
