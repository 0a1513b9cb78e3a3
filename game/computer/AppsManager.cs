using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The apps of the player's computer and which of them are downloaded.</summary>
public sealed class AppsManager : Component
{
    public string[] appTags = Array.Empty<string>();
    public HashSet<string> downloadedApps = new();
    public event Action<string>? appDownloaded;

    public void Load()
    {
        foreach (var tag in appTags)
        {
            if (SaveStore.GetString("appdownload" + tag) != "downloading") continue;
            downloadedApps.Add(tag);
            appDownloaded?.Invoke(tag);
        }
    }
}
