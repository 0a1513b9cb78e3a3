/*
 * Checks small, mostly independent scene components, such as street lights, ambience, blinking and
 * colour lights, the toilet flush and effects that remove themselves. Tests that need the town's
 * wiring start the real main scene inside a GameStateSandbox; the others add components to an
 * empty TestGame and set their fields by hand. Time moves on when a test steps or runs the game,
 * so intervals can be checked to a fraction of a second.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Street lights and ambience, the blinking and colour lights, and the small props of the town.</summary>
public class PropsTests
{
    [Fact]
    public void Street_lights_switch_once_per_change_and_a_first_morning_leaves_the_scene_as_placed()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        // Variables declared with using are disposed in reverse order, so the game goes before the
        // sandbox it runs in.
        using var _ = game;
        var manager = gm.nightDayLightManager!;
        Assert.Equal(7, manager.allNightLamp.Length);
        Assert.NotEmpty(manager.allNightLight);
        var lamp = manager.allNightLamp[0];
        var light = lamp.lightObjs[0]!;
        Assert.False(light.ActiveSelf);
        Assert.Same(lamp.oldMaterial, lamp.myMesh!.Material);
        Assert.Null(lamp.myMesh.Material.Emission);

        // a lamp switched on by hand stays on through a morning that comes before any evening
        light.SetActive(true);
        manager.CloseAllStreetLight();
        Assert.True(light.ActiveSelf);
        light.SetActive(false);

        manager.OpenAllStreetLight();
        Assert.True(light.ActiveSelf);
        Assert.Same(lamp.myMaterial, lamp.myMesh.Material);
        Assert.NotNull(lamp.myMesh.Material.Emission);
        Assert.All(manager.allNightLight, l => Assert.True(l.lightObj[0]!.ActiveSelf));
        // The light is put out by hand so that a second opening that did any work would show.
        light.SetActive(false);
        manager.OpenAllStreetLight();   // the second evening hour changes nothing
        Assert.False(light.ActiveSelf);

        manager.CloseAllStreetLight();
        Assert.False(manager.night);
        Assert.Same(lamp.oldMaterial, lamp.myMesh.Material);
        Assert.All(manager.allNightLight, l => Assert.False(l.lightObj[0]!.ActiveSelf));
    }

    [Fact]
    public void The_clock_lights_the_street_at_seven_in_the_evening_and_puts_it_out_in_the_morning()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _ = game;
        var light = gm.nightDayLightManager!.allNightLamp[3].lightObjs[0]!;
        gm.skyClock!.SetTime(15, 0);
        game.Step(3);
        Assert.False(light.ActiveSelf);
        gm.skyClock.SetTime(19, 0);
        // A single step after the clock is set is enough for the lamps to follow.
        game.Step();
        Assert.True(light.ActiveSelf);
        gm.skyClock.SetTime(23, 30);
        game.Step();
        Assert.True(light.ActiveSelf);
        gm.skyClock.SetTime(6, 0);
        game.Step();
        Assert.False(light.ActiveSelf);
    }

    [Fact]
    public void Every_night_the_ambience_sources_are_dealt_different_clips()
    {
        using var game = new TestGame();
        var party = new SceneObject("Party", game.Scene).AddComponent<EnvironmentPartySounds>();
        party.allSfxs = Enumerable.Range(1, 5).Select(i => new EnvironmentPartySfx { myClip = AudioClip.Get("party" + i) }).ToArray();
        party.allSources = Enumerable.Range(1, 3).Select(i => new SceneObject("Source " + i, game.Scene).AddComponent<AudioSource>()).ToArray();
        game.Step();
        var seen = new HashSet<string>();
        for (int night = 0; night < 20; night++)
        {
            // The first night uses the deal made when the component started, so this call begins
            // with the second.
            if (night > 0) party.ChangePartySounds();
            var clips = party.allSources.Select(s => s.Clip!.Name).ToList();
            Assert.Equal(3, clips.Distinct().Count());
            Assert.All(party.allSources, s => Assert.True(s.Enabled));
            // Five clips less three dealt leave two in partySfxs, the same count after every
            // night, so the pool is filled again before each new deal.
            Assert.Equal(2, party.partySfxs.Count);
            seen.UnionWith(clips);
        }
        // If the clips are equally likely, a given one stays unheard for 20 nights with a chance
        // of 0.4 to the power of 20, about 1 in 90 million, so random dealing does not make this
        // check unsteady.
        Assert.Equal(5, seen.Count);

        // with fewer clips than sources the last sources stay silent
        party.allSfxs = party.allSfxs.Take(2).ToArray();
        party.ChangePartySounds();
        Assert.Equal(new[] { true, true, false }, party.allSources.Select(s => s.Enabled).ToArray());
    }

    [Fact]
    public void The_emission_blinks_every_half_second_and_holds_while_paused()
    {
        using var game = new TestGame();
        var mat = new Material(Color.white);
        var blink = new SceneObject("Sign", game.Scene).AddComponent<EmissionOpenClose>();
        blink.mat = mat;
        game.Step();
        Assert.True(mat.IsKeywordEnabled("_EMISSION"));
        game.Run(0.45f);
        Assert.True(mat.IsKeywordEnabled("_EMISSION"));
        // 0.45 s is short of the half second and 0.55 s is past it, so the two checks bracket the
        // blink.
        game.Run(0.1f);
        Assert.False(mat.IsKeywordEnabled("_EMISSION"));
        // With the time scale at 0 scaled time stands still, so the emission has to stay as the
        // last blink left it.
        GameTime.TimeScale = 0f;
        game.Run(2f);
        Assert.False(mat.IsKeywordEnabled("_EMISSION"));
    }

    [Fact]
    public void The_colour_light_wraps_its_hue_to_zero_and_the_disco_light_turns_its_flagged_lamps()
    {
        using var game = new TestGame();
        var o = new SceneObject("Light", game.Scene);
        var colour = o.AddComponent<MultiColorLight>();
        colour.light = o.AddComponent<Light>();
        // One step carries the hue past 1. It then starts at exactly 0 instead of keeping the
        // small excess, which the exact comparison below relies on.
        colour.mHue = 0.9995f;
        var disco = new SceneObject("Disco", game.Scene).AddComponent<RotatingDiscoLight>();
        disco.blueLight = new SceneObject("Blue", game.Scene, disco.Transform).AddComponent<Light>();
        disco.pinkLight = new SceneObject("Pink", game.Scene, disco.Transform).AddComponent<Light>();
        disco.blueLightOn = true;
        game.Step();
        Assert.Equal(0f, colour.mHue);
        Assert.Equal(Color.HSVToRGB(0f, 1f, 1f), colour.light.Color);
        Assert.True(disco.blueLight.Enabled);
        Assert.False(disco.pinkLight.Enabled);
        game.Run(1f);
        // The turn goes backward at 30 degrees a second and the angle is read between 0 and 360,
        // so -30 shows as 330.
        Assert.Equal(360f - 30f, disco.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void The_volume_force_holds_its_source_while_enabled()
    {
        using var game = new TestGame();
        var o = new SceneObject("Case", game.Scene);
        var source = o.AddComponent<AudioSource>();
        var force = o.AddComponent<VolumeForce>();
        force.forcedVolume = 0.2f;
        game.Step();
        // A volume set from outside lasts until the next step, when the component writes 0.2 back;
        // once disabled it leaves the value alone.
        source.Volume = 1f;
        game.Step();
        Assert.Equal(0.2f, source.Volume);
        force.Enabled = false;
        source.Volume = 1f;
        game.Step();
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void The_hidden_figure_is_reported_once_and_only_a_flushed_report_survives_the_next_start()
    {
        using var sandbox = new GameStateSandbox();
        using var sounds = new SoundRecorder();
        sandbox.NewGame();
        SaveStore.Save();
        AmongDie Figure(TestGame g) => g.Scene.FindObjectOfType<AmongDie>(includeInactive: true)!;

        var (game, _, _) = GameStateSandbox.StartMainScene();
        var figure = Figure(game);
        Assert.True(figure.Enabled);
        Assert.Equal("amogus", figure.GetComponent<ItemInfo>()!.itemTag);
        figure.ClickedAmogus();
        Assert.False(figure.Enabled);
        Assert.Equal("seen", SaveStore.GetString(AmongDie.SeenKey));
        Assert.Contains(sounds.Played, p => p.clip == "amongus" && p.volume == 0.7f);

        // the key was never written to the file: the next start offers the figure again
        game.Dispose();
        // NewProcess drops what was set but not saved, as a restart of the game would.
        sandbox.NewProcess();
        (game, _, _) = GameStateSandbox.StartMainScene();
        Assert.True(Figure(game).Enabled);
        Figure(game).ClickedAmogus();
        SaveStore.Save();
        game.Dispose();
        sandbox.NewProcess();
        (game, _, _) = GameStateSandbox.StartMainScene();
        using (game) Assert.False(Figure(game).Enabled);
    }

    [Fact]
    public void A_flush_clears_the_bowl_once_and_a_second_one_during_the_sound_does_nothing()
    {
        using var sandbox = new GameStateSandbox();
        using var sounds = new SoundRecorder();
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _ = game;
        var flush = game.Scene.FindObjectOfType<objectInteraction>()!;
        Assert.Equal("siphon", flush.GetComponent<ItemInfo>()!.itemTag);
        var bowl = flush._toilet!.poopDetector!.Transform.Position;
        // Lays a dropping where the flush can find it: a small collider just above the bowl, and a
        // Trash tied to the area in both directions, through myArea and through the area's own
        // list.
        SceneObject Poop(string name)
        {
            var o = new SceneObject(name, game.Scene);
            o.Transform.Position = bowl + new Vector3(0, 0.1f, 0);
            o.AddComponent<BoxCollider>().Size = new Vector3(0.1f);
            // poo counts in the toilets' area
            var area = gm.footstepsManager!.footprintsSpawnAreas[3]!;
            o.AddComponent<Trash>().myArea = area;
            area.SpawnedDirtyObjects.Add(o);
            return o;
        }
        var first = Poop("Poop 1");
        game.Step(2);

        flush.Siphon();
        Assert.Equal("Interaction Animation", flush.animatorObject!.CurrentStateName);
        Assert.InRange(flush.soundEffect!.Pitch, flush.minPitch, flush.maxPitch);
        game.Run(0.5f);
        Assert.False(first.IsAlive);

        var second = Poop("Poop 2");
        game.Step(2);
        // About half a second after the first flush the sound is still running, so this one
        // neither clears the bowl nor plays again.
        flush.Siphon();
        game.Run(0.5f);
        Assert.True(second.IsAlive);
        Assert.Single(sounds.Played, p => p.clip == "toiletFlush");

        game.Run(2.5f);   // the flush has run down
        flush.Siphon();
        game.Run(0.5f);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void Small_props_face_the_player_upright_render_now_and_then_and_remove_themselves()
    {
        using var game = new TestGame();
        var player = new SceneObject("Player", game.Scene);
        // The player is 10 up and 5 to the side. The sign turns 90 degrees toward +X and keeps its
        // other angles at 0, so the height is ignored.
        player.Transform.Position = new Vector3(5f, 10f, 0f);
        var looker = new SceneObject("Sign", game.Scene).AddComponent<LookPlayer>();
        var cam = new SceneObject("Cam", game.Scene).AddComponent<Camera>();
        var manual = cam.SceneObject.AddComponent<ManuelCameraRenderer>();
        manual.cam = cam;
        var effect = new SceneObject("Puff", game.Scene).AddComponent<DestroyObject>();
        game.Step();
        looker.playerTransform = player.Transform;
        game.Step();
        Assert.Equal(new Vector3(0, 90f, 0), looker.Transform.EulerAngles, new Vector3Comparer(0.01f));
        // The camera itself is off and draws on request, twice in a little over 4 s.
        Assert.False(cam.Enabled);

        game.Run(4.05f);
        Assert.Equal(2, cam.RenderRequests);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void The_streamer_room_draws_again_every_ten_seconds_and_the_opener_names_the_next_object()
    {
        using var game = new TestGame();
        var room = new SceneObject("Room", game.Scene).AddComponent<StreamerRoom>();
        room.streamerDanceGirl = new SceneObject("Dance", game.Scene);
        room.streamerSitGirl = new SceneObject("Sit", game.Scene);
        var opener = new SceneObject("Opener", game.Scene).AddComponent<MobileGameobjectOpener>();
        opener.objects = new[] { Hidden(game, "A"), Hidden(game, "B") };
        opener.nameTxt = new SceneObject("Label", game.Scene).AddComponent<Quillmere.Engine.Text>();
        game.Step();
        // It does not matter which of the two is shown, as long as exactly one is.
        Assert.NotEqual(room.streamerDanceGirl.ActiveSelf, room.streamerSitGirl.ActiveSelf);
        Assert.Equal("A", opener.nameTxt.Value);
        game.Run(10f);
        // A value near 0 means the timer has started over; otherwise it would stand at about 10.
        Assert.InRange(room.timer, 0f, 0.1f);

        opener.OpenOneObject();
        Assert.True(opener.objects[0].ActiveSelf);
        // The label names the object that comes next, followed by a dash and the number opened so
        // far. With both opened no name is left, as the last check shows.
        Assert.Equal("B    -1", opener.nameTxt.Value);
        // This asks for more than the two objects there are; count has to stop at 2 rather than
        // run past the array.
        opener.OpenOneHunredObject();
        game.Run(1f);
        Assert.Equal(2, opener.count);
        Assert.Equal("    -2", opener.nameTxt.Value);
    }

    static SceneObject Hidden(TestGame game, string name)
    {
        var o = new SceneObject(name, game.Scene);
        o.SetActive(false);
        return o;
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal though their components differ, so a hash of
        /// the components would break the rule that equal values share a hash. A constant keeps it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
