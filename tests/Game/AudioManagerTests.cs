/*
 * Tests the sound effects of the HUD's AudioManager by looking at the voices that the static Audio
 * class holds after a call. PlaySfx either starts a one-shot voice within the call or waits for a
 * delay that runs on scaled game time and ends with its scene. Reflection checks that the scene
 * fills the clip fields, and the last test calls the pointer handlers of ButtonSfxDev directly.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public sealed class AudioManagerTests : IDisposable
{
    readonly HudGame g = new();

    /// <summary>
    /// The underscore keeps this apart from the static Audio class, which the same tests use to
    /// read the voices.
    /// </summary>
    AudioManager Audio_ => g.Hud.audio;

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Only one-shot voices count, so a clip that plays in another way doesn't disturb the numbers.
    /// </summary>
    int Playing(AudioClip? clip) => Audio.Voices.Count(v => v.Clip == clip && v.IsOneShot);

    [Fact]
    public void Every_clip_and_list_is_set_by_the_scene()
    {
        // GetFields returns public fields only. A new public clip field changes this count, and
        // the scene must also give it a clip whose name equals the field's.
        var fields = typeof(AudioManager).GetFields().Where(f => f.FieldType == typeof(AudioClip)).ToList();
        Assert.Equal(65, fields.Count);
        Assert.All(fields, f => Assert.Equal(f.Name, ((AudioClip)f.GetValue(Audio_)!).Name));
        var lists = typeof(AudioManager).GetFields().Where(f => f.FieldType == typeof(List<AudioClip>)).ToList();
        Assert.Equal(7, lists.Count);
        Assert.All(lists, f => Assert.NotEmpty((List<AudioClip>)f.GetValue(Audio_)!));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void No_delay_plays_within_the_call(float delay)
    {
        // No step follows before the check, so a delay of zero or less must not be put off even to
        // the next frame.
        Audio_.PlaySfx(Audio_.cashsfx, 0.5f, delay);
        Assert.Equal(1, Playing(Audio_.cashsfx));
        Assert.Equal(0.5f, Audio.Voices.Single(v => v.Clip == Audio_.cashsfx).VolumeScale);
    }

    [Fact]
    public void Same_clip_twice_overlaps()
    {
        Audio_.PlaySfx(Audio_.buttonClick, 1f, 0f);
        Audio_.PlaySfx(Audio_.buttonClick, 1f, 0f);
        Assert.Equal(2, Playing(Audio_.buttonClick));
    }

    [Fact]
    public void A_delay_waits_play_time_not_paused_time()
    {
        GameTime.TimeScale = 0f;
        Audio_.PlaySfx(Audio_.notification, 1f, 1.5f);
        // With the time scale at 0 these 5 s use up none of the 1.5 s delay. Afterwards 1.4 s is
        // still too short, and 1.55 s is enough.
        g.Run(5f);
        Assert.Equal(0, Playing(Audio_.notification));
        GameTime.TimeScale = 1f;
        g.Run(1.4f);
        Assert.Equal(0, Playing(Audio_.notification));
        g.Run(0.15f);
        Assert.Equal(1, Playing(Audio_.notification));
    }

    [Fact]
    public void A_sound_still_waiting_when_the_scene_goes_is_never_played()
    {
        // Kept in a local because Audio_ reaches the clip through the HUD of the scene that is
        // about to go.
        var clip = Audio_.explosion;
        Audio_.PlaySfx(clip, 1f, 1f);
        Runtime.LoadFixture("Next", _ => { });
        // The steps together must outlast the one-second delay; otherwise the check would pass
        // merely because the sound was still waiting.
        for (int i = 0; i < 120; i++) Runtime.Step(TestGame.Delta);
        Assert.Equal(0, Playing(clip));
    }

    [Fact]
    public void Menu_button_sounds_only_while_pressable()
    {
        var o = new SceneObject("MenuButton", g.Game.Scene, g.Hud.canvas.Transform);
        o.AddComponent<RectTransform>();
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        var sfx = o.AddComponent<ButtonSfxDev>();
        g.Game.Step();
        button.Interactable = false;
        // The handlers are called without any pointer dispatch, so ButtonSfxDev itself has to look
        // at Interactable.
        sfx.OnPointerEnter(new PointerEventData());
        sfx.OnPointerClick(new PointerEventData());
        Assert.Equal(0, Playing(Audio_.buttonHoverClip) + Playing(Audio_.buttonclicksfx2));
        button.Interactable = true;
        sfx.OnPointerEnter(new PointerEventData());
        sfx.OnPointerClick(new PointerEventData());
        Assert.Equal(1, Playing(Audio_.buttonHoverClip));
        Assert.Equal(1, Playing(Audio_.buttonclicksfx2));
    }
}
