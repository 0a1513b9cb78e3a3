/*
 * Plays the music app's songs in a small test scene and checks which song runs, which marks are
 * lit and when a song ends. The constructor builds the app, registers a clip of known length for
 * each song and steps one frame, so each test starts with an idle player. Tests then press a mode
 * mark or a song entry and run game time just past a clip's end to see what follows.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public sealed class MusicAppTests : IDisposable
{
    readonly TestGame game;
    /// <summary>
    /// Assigned inside the scene callback of the constructor, so it must not be used before the
    /// scene has been built.
    /// </summary>
    Spooky spooky = null!;

    public MusicAppTests()
    {
        game = new TestGame(scene =>
        {
            var gm = new SceneObject("GameManager", scene).AddComponent<GameManager>();
            new SceneObject("SaveManager", scene).AddComponent<SaveManager>();
            var canvas = Ui.Canvas(scene, "Desktop");
            var page = Ui.Fill(canvas.Transform, "Spooky");
            spooky = MusicAppBuilder.Build(gm.Transform, page.Transform, new SceneObject("Cafe", scene).Transform).Spooky;
        });
        // Each clip is a second longer than the one before: song 0 lasts 2 s, song 1 lasts 3 s,
        // song 2 lasts 4 s. The run times in the tests rest on these lengths.
        for (int i = 0; i < MusicAppBuilder.Songs.Length; i++) AudioClip.Register(MusicAppBuilder.Songs[i].clip, 2f + i);
        game.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The names must stand in the same order as allSelecteds: "List" gives index 1. An unknown
    /// name gives -1 and throws.
    /// </summary>
    SceneObject Mark(string mode) => spooky.allSelecteds[new[] { "Shuffle", "List", "Loop", "Stop" }.ToList().IndexOf(mode)];
    Song Entry(int i) => spooky.allSongSelectes[i].Transform.Parent!.SceneObject.GetComponent<Song>()!;
    int[] MarkedSongs => Enumerable.Range(0, spooky.allSongSelectes.Length).Where(i => spooky.allSongSelectes[i].ActiveSelf).ToArray();

    [Fact]
    public void NoModeShowsChosenAtStartAndWithoutOneTheSongIsTheLast()
    {
        Assert.DoesNotContain(spooky.allSelecteds, m => m.ActiveSelf);
        Entry(0).PlaySong();
        Assert.True(spooky.mySource!.IsPlaying);
        Assert.Equal(new[] { 0 }, MarkedSongs);
        // Just past the 2 s of song 0. The further 5 s make sure that no song starts late.
        game.Run(2.1f);
        Assert.False(spooky.mySource.IsPlaying);
        Assert.Empty(MarkedSongs);
        game.Run(5f);
        Assert.False(spooky.mySource.IsPlaying);
    }

    [Fact]
    public void TheListModeWrapsFromTheLastSongToTheFirst()
    {
        spooky.ListButton(Mark("List"));
        int last = spooky.allSongs.Length - 1;
        Entry(last).PlaySong();
        game.Run(spooky.allSongs[last].Length + 0.05f);
        Assert.Equal(0, spooky.currentsongNumber);
        Assert.Same(spooky.allSongs[0], spooky.mySource!.Clip);
        Assert.True(spooky.mySource.IsPlaying);
        Assert.Equal(new[] { 0 }, MarkedSongs);
        // The first run ended 0.05 s into song 0, so adding its full length ends 0.05 s into song
        // 1.
        game.Run(spooky.allSongs[0].Length);
        Assert.Equal(1, spooky.currentsongNumber);
    }

    [Fact]
    public void StopSilencesTheSongAtOnceAndASongChosenThenPlaysInTheListMode()
    {
        spooky.LoopButton(Mark("Loop"));
        Entry(2).PlaySong();
        game.Run(1f);
        spooky.StopButton(Mark("Stop"));
        Assert.False(spooky.mySource!.IsPlaying);
        Assert.Null(spooky.mySource.Clip);
        Assert.Empty(MarkedSongs);
        Assert.Equal(new[] { Mark("Stop") }, spooky.allSelecteds.Where(m => m.ActiveSelf));
        // Song 2 lasts 4 s, so 10 s would reveal a loop that Stop had failed to cancel.
        game.Run(10f);
        Assert.False(spooky.mySource.IsPlaying);

        Entry(1).PlaySong();
        Assert.True(spooky.list && !spooky.stop);
        Assert.Equal(new[] { Mark("List") }, spooky.allSelecteds.Where(m => m.ActiveSelf));
        Assert.True(spooky.mySource.IsPlaying);
        game.Run(spooky.allSongs[1].Length + 0.05f);
        Assert.Equal(2, spooky.currentsongNumber);
    }

    [Fact]
    public void APausedGameHoldsTheSong()
    {
        Entry(0).PlaySong();
        game.Run(1f);
        // At time scale 0 the pending end of the song has to wait along with the sound. One of the
        // 2 s has been played, so 1.1 s after time resumes the song is over.
        GameTime.TimeScale = 0f;
        game.Run(10f);
        Assert.True(spooky.mySource!.Clip == spooky.allSongs[0] && spooky.IsInvoking(nameof(Spooky.SongIsEnded)));
        Assert.False(spooky.mySource.IsPlaying);
        Assert.Equal(1f, spooky.mySource.Time, 1);
        GameTime.TimeScale = 1f;
        game.Step();
        Assert.True(spooky.mySource.IsPlaying);
        game.Run(1.1f);
        Assert.False(spooky.mySource.IsPlaying);
    }

    [Fact]
    public void TheCoverLiesOverTheAppUntilTheSpeakersAreBought()
    {
        Assert.True(spooky.notConnectedHardware!.ActiveSelf);
        Assert.False(spooky.speaker1!.buyed);
        spooky.speaker1.buyed = true;
        // The cover follows the buyed flag during a frame, not at the assignment, and the slider's
        // volume is picked up the same way.
        game.Step();
        Assert.False(spooky.notConnectedHardware.ActiveSelf);
        spooky.spookyVolumeSlider!.Value = 0.2f;
        game.Step();
        Assert.Equal(0.2f, spooky.mySource!.Volume, 3);
    }
}
