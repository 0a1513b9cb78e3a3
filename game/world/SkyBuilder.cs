using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The sky over the town: the clock and weather system that lights the scene through the day and changes the
/// weather every few hours, the rain and snow around the player (kept out of the cafe and the home), the sun
/// shafts that fall into the cafe by day.
/// </summary>
internal static class SkyBuilder
{
    /// <summary>In-game hours between the sky's weather draws.</summary>
    public const float WeatherChangeHours = 4f;

    public static SkySystem Build(Scene scene, TownBuilder.Places town)
    {
        var sky = World.Group(scene, "Sky", Vector3.Zero).AddComponent<SkySystem>();
        sky.WeatherChangeHours = WeatherChangeHours;
        sky.Sun = town.Sun;
        sky.DrivesSceneLook = true;
        return sky;
    }

    public sealed record Weather(ParticleEffect Rain, ParticleEffect Snow, SceneObject Shafts);

    /// <summary>Once the player exists: rain and snow around the player, and the sun shafts in the cafe.</summary>
    public static Weather BuildWeather(Transform player, CafeBuilder.Places cafe, HomeBuilder.Places home)
    {
        var shelters = new[]
        {
            // the cafe's room and roof, the home's; rain that reaches them is gone
            new Bounds(new Vector3(0, CafeBuilder.Height / 2f + 0.2f, CafeBuilder.Depth / 2f), new Vector3(CafeBuilder.Width + 0.4f, CafeBuilder.Height + 0.4f, CafeBuilder.Depth + 0.4f)),
            new Bounds(home.Root.Transform.Position + new Vector3(0, 1.7f, 0), new Vector3(9.4f, 3.4f, 8.4f)),
        };

        var rain = Precipitation(player, "Rain", ParticleKind.Rain, shelters);
        rain.SceneObject.SetActive(false);

        var snow = Precipitation(player, "Snow", ParticleKind.Snow, shelters);
        snow.PlayOnAwake = false;
        snow.Stop();

        var shafts = Shafts(cafe.Root.Transform);

        // the sun lights the rooms only through their shafts: inside their walls it does not reach
        RenderSettings.Rooms.Add(new Bounds(new Vector3(0, CafeBuilder.Height / 2f - 0.05f, CafeBuilder.Depth / 2f), new Vector3(CafeBuilder.Width - 0.1f, CafeBuilder.Height + 0.05f, CafeBuilder.Depth - 0.1f)));
        RenderSettings.Rooms.Add(new Bounds(home.Root.Transform.Position + new Vector3(0, 1.6f, 0), new Vector3(8.9f, 3.3f, 7.9f)));
        return new Weather(rain, snow, shafts);
    }

    /// <summary>Falls around the player wherever the player goes.</summary>
    static ParticleEffect Precipitation(Transform player, string name, ParticleKind kind, Bounds[] shelters)
    {
        var fx = World.Group(player, name, Vector3.Zero).AddComponent<ParticleEffect>();
        fx.Kind = kind;
        fx.Radius = 1.2f;
        fx.Rate = 30f;
        fx.Shelters.AddRange(shelters);
        return fx;
    }

    static readonly Color ShaftColor = new(1f, 0.93f, 0.72f, 0.09f);

    /// <summary>Slanting beams of daylight from the shop windows and the door onto the cafe's floor.</summary>
    static SceneObject Shafts(Transform cafe)
    {
        var root = World.Group(cafe, "Sun shafts", Vector3.Zero);
        float side = (CafeBuilder.Width - CafeBuilder.DoorWidth) / 2f, windowX = CafeBuilder.DoorWidth / 2f + side / 2f;
        // each beam's front end starts just inside the front wall
        Beam(root.Transform, "Shaft left", new Vector3(-windowX, 1.45f, 2.2f), new Vector3(side - 1.2f, 1.2f, 3.8f));
        Beam(root.Transform, "Shaft right", new Vector3(windowX, 1.45f, 2.2f), new Vector3(side - 1.2f, 1.2f, 3.8f));
        Beam(root.Transform, "Shaft door", new Vector3(0, 1.5f, 2.65f), new Vector3(CafeBuilder.DoorWidth - 0.6f, 2f, 4.4f));
        return root;
    }

    static void Beam(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var beam = World.Box(parent, name, position, size, ShaftColor);
        // falling from the front towards the back of the room
        beam.Transform.LocalEulerAngles = new Vector3(24f, 0, 0);
        World.Glow(beam, new Color(0.16f, 0.14f, 0.09f));
        beam.GetComponent<ShapeRenderer>()!.CastShadows = false;
    }
}
