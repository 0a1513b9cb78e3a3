using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// The real game scene through the day and the weather: the light, fog and street lights by the clock, rain and
/// snow with their overlay and footsteps, the cafe's area flag with the power warning, and the props that run by
/// themselves.
/// </summary>
public sealed class WorldLookTests
{
    static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;

    static bool StreetLightsLit(GameManager gm) =>
        gm.nightDayLightManager!.allNightLamp.All(l => l.lightObjs.All(o => o!.ActiveSelf));

    [Fact]
    public void Night_falls_on_the_town_and_the_morning_brings_the_day_back()
    {
        using var town = new RayDoorTests.Town();
        var gm = town.Gm;
        var sky = gm.skyClock!;
        var sun = gm.directionalLight!;

        // a new game's morning: the haze rises, the sun shines into the cafe, the lamps are off
        town.Game.Run(5.5f);
        Assert.Equal(8, sky.Hour);
        Assert.Equal(1f, RenderSettings.HeightFogIntensity, 3);
        Assert.True(gm.shaftCaster!.ActiveSelf);
        Assert.False(StreetLightsLit(gm));
        Assert.InRange(Brightness(RenderSettings.AmbientColor), 0.25f, 0.5f);
        Assert.True(sun.Intensity > 0.5f);

        sky.SetTime(19, 55);                           // just before the night's hour
        town.Game.Run(15f, 0.05f);                     // to 20:10
        Assert.Equal(20, sky.Hour);
        Assert.True(StreetLightsLit(gm));
        Assert.False(gm.shaftCaster.ActiveSelf);
        Assert.Equal(0f, RenderSettings.HeightFogIntensity, 3);

        // the idle pause would stop a player who waits this long; the clock jumps on through the night
        sky.Advance(5f + 50f / 60f);
        town.Game.Run(6f);                             // to 02:06
        Assert.Equal(2, sky.Hour);
        Assert.True(Brightness(RenderSettings.AmbientColor) < 0.07f, $"ambient {RenderSettings.AmbientColor}");
        Assert.True(Brightness(RenderSettings.FogColor) < 0.1f);
        Assert.True(Brightness(RenderSettings.SkyColor!.Value) < 0.1f);
        Assert.True(sun.Intensity < 0.15f, "only the moon's light is left");
        Assert.True(StreetLightsLit(gm));

        sky.SetTime(5, 58);
        town.Game.Run(12f, 0.05f);                     // to 06:10
        Assert.False(StreetLightsLit(gm));
        Assert.True(gm.shaftCaster.ActiveSelf);
    }

    [Fact]
    public void The_weather_changes_by_itself_and_rain_brings_its_particles_frost_and_wet_steps()
    {
        using var town = new RayDoorTests.Town();
        using var sound = new SoundRecorder();
        var gm = town.Gm;
        var sky = gm.skyClock!;
        var seen = new HashSet<string>();
        // a few days of the clock: the weather goes through rain and snow
        for (int i = 0; i < 40 && !(seen.Overlaps(new[] { "Heavy Rain", "Light Rain" }) && seen.Overlaps(new[] { "Heavy Snow", "Light Snow" })); i++)
        {
            sky.Advance(sky.WeatherChangeHours);
            seen.Add(sky.CurrentWeatherName);
        }
        Assert.Contains(seen, w => w.Contains("Rain", StringComparison.Ordinal));
        Assert.Contains(seen, w => w.Contains("Snow", StringComparison.Ordinal));

        sky.SetWeather("Light Snow");
        town.Game.Step();
        Assert.True(sky.SnowEffect!.IsPlaying);
        Assert.False(gm.rainParticle!.ActiveSelf);

        // rain on the player out on the pavement
        sky.SetWeather("Heavy Rain");
        Assert.True(gm.rainy);
        town.Game.Run(3.2f);
        Assert.False(sky.SnowEffect.IsPlaying);
        Assert.True(gm.rainParticle.ActiveSelf);
        Assert.True(gm.rainParticle.GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.Equal(0.4f, ScreenOverlays.FrostVignette, 2);
        Assert.False(gm.directionalLight!.Enabled);

        sound.Played.Clear();
        town.Walk(0.6f, 0f, 2f);
        var steps = sound.Played.Where(p => p.clip.StartsWith("step", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(steps);
        Assert.All(steps, s => Assert.StartsWith("stepWater", s.clip));

        // the rain stays out of the cafe
        var rain = gm.rainParticle.GetComponent<ParticleEffect>()!;
        Assert.True(rain.Sheltered(new Vector3(0, 1.5f, CafeBuilder.Depth / 2f)));
        Assert.False(rain.Sheltered(new Vector3(0, 1.5f, -3f)));
    }

    [Fact]
    public void Walking_into_the_cafe_sets_its_flag_and_a_power_cut_inside_shows_the_warning_until_the_player_walks_out()
    {
        using var town = new RayDoorTests.Town();
        var gm = town.Gm;
        var warning = gm.electricWarningObj!;
        Assert.True(town.Walk(0f, 0.6f, 6f, () => town.Tag == "garagedoor"));
        Assert.False(warning.ActiveSelf);       // out on the pavement
        town.Game.Press("interact");
        town.Game.Run(2.5f);
        Assert.True(town.Walk(0f, 0.6f, 8f, () => town.Ray.Transform.Position.Z > 4f));
        Assert.True(gm.cafeIn);
        Assert.True(town.Ray.playerIsInside);
        // a new cafe has its mains off: the sign says so as soon as the player is in
        Assert.False(gm.electricalSwitch!.electric);
        town.Game.Step();
        Assert.True(warning.ActiveSelf);
        Assert.Contains(warning.GetComponentsInChildren<Quillmere.Engine.Text>(), t => t.Value == Messages.TableWarningNoPower.English);

        // the player throws the mains at the box by the door
        var mains = gm.electricalSwitch.SceneObject;
        var box = RayDoorTests.Town.Center(mains);
        var feet = mains.Transform.TransformPoint(mains.Transform.InverseTransformPoint(box) + new Vector3(0, 0, 1.3f));
        town.StandAndLook(new Vector3(feet.X, 0.1f, feet.Z), box);
        Assert.Equal("electricswitch", town.Tag);
        town.Game.Press("interact");
        town.Game.Run(0.6f);
        Assert.True(gm.electricalSwitch.electric);
        Assert.False(warning.ActiveSelf);
        // the mains trip while the player stands in the cafe
        gm.electricalSwitch.SwitchClosed();
        town.Game.Step();
        Assert.True(warning.ActiveSelf);

        // out through the door onto the pavement, and back in
        town.StandAndLook(new Vector3(0, 0.1f, 2.5f), new Vector3(0, 1.6f, -6f));
        Assert.True(town.Walk(0f, 0.6f, 12f, () => !gm.cafeIn), "never left the cafe");
        town.Game.Step();
        Assert.False(town.Ray.playerIsInside);
        Assert.False(warning.ActiveSelf);

        Assert.True(town.Walk(0f, -0.6f, 8f, () => gm.cafeIn));
        town.Game.Step();
        Assert.True(warning.ActiveSelf);
    }

    [Fact]
    public void The_props_that_run_by_themselves_are_in_the_scene()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _ = game;
        game.Run(2.1f);

        // the shop's neon blinks
        var neon = game.Scene.FindObjectOfType<EmissionOpenClose>()!;
        bool glowing = neon.mat!.IsKeywordEnabled("_EMISSION");
        game.Run(0.55f);
        Assert.NotEqual(glowing, neon.mat.IsKeywordEnabled("_EMISSION"));

        // the LED strips share one material, hidden until the LED system is bought
        Assert.Equal(4, gm.allLedSystem.Length);
        Assert.All(gm.allLedSystem, l => Assert.False(l.SceneObject.ActiveSelf));
        Assert.All(gm.allLedSystem, l => Assert.Same(gm.ledMaterial, l.GetComponent<ShapeRenderer>()!.Material));
        gm.OpenLed();
        Assert.All(gm.allLedSystem, l => Assert.True(l.SceneObject.ActiveInHierarchy));
        gm.ChangeLedColor(1);
        var c = gm.ledColors[1];
        Assert.Equal(new Color(c.r * 2f, c.g * 2f, c.b * 2f, c.a * 2f), gm.ledMaterial!.Emission);

        // the streamer's camera stops drawing by itself and sends a picture to the cafe's screen every 2 s
        var camera = game.Scene.FindObjectOfType<ManuelCameraRenderer>()!;
        Assert.False(camera.cam!.Enabled);
        Assert.Equal(1, camera.cam.RenderRequests);
        Assert.Contains(game.Scene.FindObjectsOfType<ShapeRenderer>(), s => s.Kind == ShapeKind.Quad && s.Material.Texture == camera.cam.TargetTexture
            && s.Transform.Position.X < -CafeBuilder.Width / 2f + 1f);
        var room = game.Scene.FindObjectOfType<StreamerRoom>()!;
        Assert.NotEqual(room.streamerDanceGirl!.ActiveSelf, room.streamerSitGirl!.ActiveSelf);

        // quest markers turn to the player; every sound goes through the game's mixer group
        var markers = new[] { gm.beggar!.questMark!, gm.hobo!.hoboQuestMarker! };
        Assert.All(markers, m => Assert.NotNull(m.GetComponent<LookPlayer>()));
        var mixer = game.Scene.FindObjectOfType<MixerSetter>()!;
        Assert.All(game.Scene.FindObjectsOfType<AudioSource>(includeInactive: true), s => Assert.Same(mixer.mixerSetable, s.OutputGroup));
    }
}
