/*
 * Starts this entry's song in the music app; its own mark is shown last because the app first
 * hides its marks.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One song's entry in the music app.</summary>
public sealed class Song : Component
{
    public int songNumber;
    public SceneObject? selected;
    public Spooky? spooky;

    public void PlaySong()
    {
        var app = spooky ?? GameManager.Instance?.spooky;
        app?.CloseAllSongSelected();
        app?.PlaySong(songNumber);
        selected?.SetActive(true);
    }
}
