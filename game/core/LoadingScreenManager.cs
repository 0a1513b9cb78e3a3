/*
 * Load shows the panel and starts the scene load; Update then copies the load's progress to the
 * bar each frame while the panel is active.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Loads a scene behind a loading panel whose bar follows the load.</summary>
public sealed class LoadingScreenManager : Component
{
    public SceneObject? loadingPanel;
    public Image? progressBar;

    protected override void Awake() => loadingPanel?.SetActive(false);

    public void Load(string sceneName)
    {
        loadingPanel?.SetActive(true);
        // Last among its siblings, the panel is drawn over them.
        if (loadingPanel != null) RectTransform.Of(loadingPanel).SetAsLastSibling();
        if (progressBar != null) progressBar.FillAmount = 0f;
        LoadingScreen.Load(sceneName);
    }

    protected override void Update()
    {
        if (progressBar != null && loadingPanel != null && loadingPanel.ActiveSelf) progressBar.FillAmount = LoadingScreen.Progress;
    }
}
