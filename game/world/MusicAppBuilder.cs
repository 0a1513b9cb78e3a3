using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The music app: its page (songs, the four modes, the volume, the not-connected cover), the app itself on an
/// object of its own that is always active, the cafe's speakers (their sound source and the speaker upgrade, not
/// bought, whose box shows once it is), and the cafe area's enter and exit calls.
/// </summary>
internal static class MusicAppBuilder
{
    /// <summary>The songs in list order: the clips the host makes from note recipes, and their titles.</summary>
    public static readonly (string clip, Msg title)[] Songs =
    {
        ("spookySong1", Messages.Song1), ("spookySong2", Messages.Song2), ("spookySong3", Messages.Song3),
        ("spookySong4", Messages.Song4), ("spookySong5", Messages.Song5),
    };

    /// <summary>The speaker upgrade's number in the save store.</summary>
    public const int SpeakerUpgradeNumber = 16;

    public sealed record Parts(Spooky Spooky, UpgradeItem Speaker, SceneObject SpeakerBox);

    /// <param name="owner">Where the app's own object goes (a manager object that is never switched off).</param>
    /// <param name="page">The music window's content rectangle.</param>
    /// <returns>The app, and its speaker upgrade with the speaker it shows (the scene's upgrades take them in).</returns>
    public static Parts Build(Transform owner, Transform page, Transform cafeRoom)
    {
        var spooky = World.Add<Spooky>(owner, "Spooky");

        // the speakers hang in the cafe's back corner; their sound keeps to game time, so it stops while paused
        var speakers = World.Group(cafeRoom, "Speakers", new Vector3(-5.55f, 2.85f, CafeBuilder.Depth - 0.5f));
        var source = speakers.AddComponent<AudioSource>();
        source.FollowsTimeScale = true;
        source.SpatialBlend = 1f;
        source.MinDistance = 2f;
        source.MaxDistance = 25f;
        spooky.mySource = source;
        var box = World.Box(speakers.Transform, "Speaker1", Vector3.Zero, new Vector3(0.3f, 0.45f, 0.3f), Palette.Dark);
        box.SetActive(false);
        var upgrade = World.Add<UpgradeItem>(owner, "SpeakerUpgrade");
        upgrade.number = SpeakerUpgradeNumber;
        // its marks on the upgrade page, which comes with the cafe upgrades
        upgrade.lockedPanel = World.Group(upgrade.Transform, "LockedPanel", Vector3.Zero);
        upgrade.buyedPanel = World.Group(upgrade.Transform, "BuyedPanel", Vector3.Zero);
        upgrade.buyedPanel.SetActive(false);
        spooky.speaker1 = upgrade;

        // songs on the left
        spooky.allSongs = Songs.Select(s => AudioClip.Get(s.clip)).ToArray();
        var marks = new SceneObject[Songs.Length];
        var songs = Ui.Node(page, "Songs", new Vector2(620, 600), new Vector2(30, -30), Ui.TopLeft, new Vector2(0, 1)).Transform;
        for (int i = 0; i < Songs.Length; i++)
        {
            var row = Ui.Button(songs, "Song " + (i + 1), Songs[i].title, new Vector2(600, 92), new Vector2(0, -i * 104), Ui.TopLeft, fontSize: 30f);
            row.RectTransform.Pivot = new Vector2(0, 1);
            var song = row.SceneObject.AddComponent<Song>();
            song.songNumber = i;
            song.spooky = spooky;
            song.selected = marks[i] = AppUi.Tick(row.Transform, "Selected", new Vector2(-26, 0), Ui.RightMiddle);
            row.OnClick.AddListener(song.PlaySong);
        }
        spooky.allSongSelectes = marks;

        // modes and the volume on the right; none shows chosen at start, as none is set
        var modes = Ui.Node(page, "Modes", new Vector2(360, 600), new Vector2(-30, -30), new Vector2(1, 1), new Vector2(1, 1)).Transform;
        var modeMarks = new List<SceneObject>();
        void Mode(string name, Msg label, int i, Action<SceneObject> press)
        {
            var b = Ui.Button(modes, name, label, new Vector2(340, 80), new Vector2(0, -i * 96), Ui.TopLeft, fontSize: 30f);
            b.RectTransform.Pivot = new Vector2(0, 1);
            var mark = AppUi.Tick(b.Transform, "Selected", new Vector2(-24, 0), Ui.RightMiddle);
            modeMarks.Add(mark);
            b.OnClick.AddListener(() => press(mark));
            if (name == "List") spooky.listSelected = mark;
        }
        Mode("Shuffle", Messages.MusicShuffle, 0, spooky.ShuffleButton);
        Mode("List", Messages.MusicList, 1, spooky.ListButton);
        Mode("Loop", Messages.MusicLoop, 2, spooky.LoopButton);
        Mode("Stop", Messages.MusicStop, 3, spooky.StopButton);
        spooky.allSelecteds = modeMarks.ToArray();
        Ui.Label(modes, "VolumeCaption", Messages.SettingsVolume, 26f, TextAnchor.MiddleLeft, Ui.Muted)
            .RectTransform.Place(Ui.TopLeft, new Vector2(340, 40), new Vector2(0, -400), new Vector2(0, 1));
        var volume = Ui.Slider(modes, "SpookyVolume", 0f, 1f, 0.5f, new Vector2(340, 56), new Vector2(0, -450), Ui.TopLeft);
        volume.RectTransform.Pivot = new Vector2(0, 1);
        spooky.spookyVolumeSlider = volume;

        // without speakers the app is covered
        var cover = Ui.Screen(page, "NotConnectedHardware", new Color(0.05f, 0.06f, 0.09f, 0.94f));
        Ui.Label(cover.Transform, "Info", Messages.MusicNotConnected, 36f, TextAnchor.MiddleCenter, Ui.Ink).RectTransform.Stretch(80, 80, 80, 80);
        spooky.notConnectedHardware = cover.SceneObject;
        return new Parts(spooky, upgrade, box);
    }
}
