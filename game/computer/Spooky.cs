using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The music app: plays a fixed list of songs over the cafe's speakers in one of four modes (shuffle, list, loop,
/// stop). It lives on an object that is always active, so a song plays on while the app's window is closed; the
/// speakers' source follows game time, so the music pauses with the game. Without the speaker upgrade a
/// not-connected cover lies over the app. Nothing is saved.
/// </summary>
public sealed class Spooky : Component
{
    public AudioClip[] allSongs = Array.Empty<AudioClip>();
    public SceneObject[] allSongSelectes = Array.Empty<SceneObject>();
    public AudioSource? mySource;
    public bool shuffle, loop, list, stop;
    public SceneObject[] allSelecteds = Array.Empty<SceneObject>();
    public SceneObject? listSelected;
    public int currentsongNumber;
    public Slider? spookyVolumeSlider;
    public SceneObject? notConnectedHardware;
    public UpgradeItem? speaker1;

    public void PlaySong(int songNumber)
    {
        if (songNumber < 0 || songNumber >= allSongs.Length) return;
        CancelInvoke(nameof(SongIsEnded));
        if (stop)
        {
            stop = false;
            list = true;
            HideAll(allSelecteds);
            listSelected?.SetActive(true);
        }
        currentsongNumber = songNumber;
        Play(songNumber);
    }

    void Play(int songNumber)
    {
        var clip = allSongs[songNumber];
        if (mySource != null)
        {
            mySource.Stop();
            mySource.Clip = clip;
            mySource.Time = 0f;
            mySource.Play();
        }
        Invoke(nameof(SongIsEnded), clip.Length);
    }

    public void CloseAllSongSelected() => HideAll(allSongSelectes);

    public void ShuffleButton(SceneObject mark) => Mode(mark, s: true);
    public void ListButton(SceneObject mark) => Mode(mark, li: true);
    public void LoopButton(SceneObject mark) => Mode(mark, lo: true);

    public void StopButton(SceneObject mark)
    {
        Mode(mark, st: true);
        CloseAllSongSelected();
        if (mySource != null)
        {
            mySource.Stop();
            mySource.Clip = null;
        }
        CancelInvoke(nameof(SongIsEnded));
    }

    void Mode(SceneObject mark, bool s = false, bool li = false, bool lo = false, bool st = false)
    {
        (shuffle, list, loop, stop) = (s, li, lo, st);
        HideAll(allSelecteds);
        mark.SetActive(true);
    }

    public void ChangeVolume(float volume)
    {
        if (mySource != null) mySource.Volume = volume;
    }

    public void PlayerEnterCafe() => mySource?.TweenSpatialBlend(0f, 2f);
    public void PlayerExitCafe() => mySource?.TweenSpatialBlend(1f, 2f);

    public void SongIsEnded()
    {
        mySource?.Stop();
        CloseAllSongSelected();
        if (allSongs.Length == 0) return;
        if (loop) { }
        else if (shuffle) currentsongNumber = GameRandom.IntExclusive(0, allSongs.Length);
        else if (list) currentsongNumber = (currentsongNumber + 1) % allSongs.Length;
        // with no mode chosen the song was the last
        else return;
        Play(currentsongNumber);
        if (!stop && currentsongNumber < allSongSelectes.Length) allSongSelectes[currentsongNumber].SetActive(true);
    }

    bool heldByPause;

    protected override void Update()
    {
        // a paused game holds the song where it is (its end is timed on game time too)
        bool paused = GameTime.TimeScale == 0f;
        if (paused != heldByPause && mySource != null)
        {
            heldByPause = paused;
            if (paused) mySource.Pause();
            else mySource.UnPause();
        }
        if (spookyVolumeSlider != null) ChangeVolume(spookyVolumeSlider.Value);
        bool bought = speaker1 != null && speaker1.buyed;
        if (notConnectedHardware != null && notConnectedHardware.ActiveSelf == bought) notConnectedHardware.SetActive(!bought);
    }

    static void HideAll(SceneObject[] marks)
    {
        foreach (var m in marks) m?.SetActive(false);
    }
}
