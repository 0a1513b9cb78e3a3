using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Runs every app download of the download window, also while the window is closed or the player has left the
/// computer, and finishes the saved ones again when a game loads. Progress itself is not saved.
/// </summary>
public sealed class AppsManager : Component
{
    public Apps[] allApps = Array.Empty<Apps>();

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        foreach (var app in allApps)
            if (app.Alive() && app.downloadTime) app.Advance(dt);
    }

    public void Load()
    {
        foreach (var app in allApps)
            if (app.Alive() && SaveStore.GetString("appdownload" + app.appTag) == "downloading") app.CompleteDownloading();
    }

    /// <summary>The app of a tag, or none.</summary>
    public Apps? App(string tag) => allApps.FirstOrDefault(a => a.Alive() && a.appTag == tag);
}
