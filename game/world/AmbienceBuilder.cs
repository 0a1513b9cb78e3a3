using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The town's small scene pieces that run by themselves: the shop's blinking neon, the LED strips of the cafe's
/// LED system, the streamer's room in the apartments with the camera whose stream plays on the cafe's wall
/// screen, the quest markers that turn to the player, the sound sources routed to the game's mixer group, and the
/// party sources over the town.
/// </summary>
internal static class AmbienceBuilder
{
    /// <summary>The texture the streamer's camera draws into and the cafe's wall screen shows.</summary>
    public const string StreamFeed = "streamer feed";

    /// <summary>The LED strips' colours, bought one at a time; the first is the strips' colour until another is bought.</summary>
    public static readonly Color[] LedColors =
    {
        new(0.2f, 0.45f, 1f), new(1f, 0.2f, 0.6f), new(0.2f, 1f, 0.45f), new(1f, 0.55f, 0.1f), new(0.65f, 0.25f, 1f), new(1f, 1f, 1f),
    };

    static readonly string[] PartyClips = { "partyMusic1", "partyMusic2", "partyMusic3", "partyMusic4", "partyMusic5" };

    public sealed record Leds(Led[] Strips, Material Material);

    /// <summary>Called last, when every object with a sound source exists; the quest markers turn to the player.</summary>
    public static Leds Build(Scene scene, CafeBuilder.Places cafe, SceneObject[] questMarkers)
    {
        var root = World.Group(scene, "Ambience props", Vector3.Zero).Transform;
        ShopNeon(root);
        var leds = LedStrips(cafe.Root.Transform);
        StreamerRoom(root, cafe.Root.Transform);
        FaceThePlayer(questMarkers);
        Mixer(root);
        return leds;
    }

    /// <summary>A neon bar over the shop's corner next to the side street, blinking every half second.</summary>
    static void ShopNeon(Transform root)
    {
        var neon = World.Box(root, "Shop neon", new Vector3(-13.4f, 3.7f, -0.12f), new Vector3(1.9f, 0.32f, 0.08f), new Color(0.35f, 0.08f, 0.25f));
        var glow = World.Glow(neon, new Color(1f, 0.25f, 0.7f));
        var blink = neon.AddComponent<EmissionOpenClose>();
        blink.mat = glow.Material;
        // the blink switches the keyword on at its first frame
        glow.Material.DisableKeyword("_EMISSION");
    }

    /// <summary>Strips along the top of the cafe's walls, sharing one glowing material; hidden until the LED system is bought.</summary>
    static Leds LedStrips(Transform cafe)
    {
        var material = new Material(new Color(0.15f, 0.15f, 0.18f), "LED");
        material.EnableKeyword("_EMISSION");
        float y = CafeBuilder.Height - 0.16f, w = CafeBuilder.Width - 0.3f, d = CafeBuilder.Depth - 0.3f, z = CafeBuilder.Depth / 2f;
        var strips = new[]
        {
            ("LED front", new Vector3(0, y, 0.16f), new Vector3(w, 0.035f, 0.03f)),
            ("LED back", new Vector3(0, y, CafeBuilder.Depth - 0.16f), new Vector3(w, 0.035f, 0.03f)),
            ("LED left", new Vector3(-CafeBuilder.Width / 2f + 0.16f, y, z), new Vector3(0.03f, 0.035f, d)),
            ("LED right", new Vector3(CafeBuilder.Width / 2f - 0.16f, y, z), new Vector3(0.03f, 0.035f, d)),
        };
        var leds = new List<Led>();
        var group = World.Group(cafe, "LED system", Vector3.Zero).Transform;
        foreach (var (name, position, size) in strips)
        {
            var strip = World.Box(group, name, position, size, material.Color);
            strip.GetComponent<ShapeRenderer>()!.Material = material;
            leds.Add(strip.AddComponent<Led>());
            strip.SetActive(false);
        }
        return new Leds(leds.ToArray(), material);
    }

    /// <summary>
    /// A small room high in the apartments where a streamer dances or sits at her desk; a camera in it takes a
    /// picture every two seconds for the screen on the cafe's wall.
    /// </summary>
    static void StreamerRoom(Transform root, Transform cafe)
    {
        // inside the apartment block, out of the street's sight
        var room = World.Group(root, "Streamer room", new Vector3(10f, 5.1f, 9f)).Transform;
        var wall = new Color(0.42f, 0.3f, 0.55f);
        World.Box(room, "Floor", new Vector3(0, 0, 0), new Vector3(3.6f, 0.1f, 3.6f), Palette.Wood);
        World.Box(room, "Ceiling", new Vector3(0, 2.6f, 0), new Vector3(3.6f, 0.1f, 3.6f), Palette.Ceiling);
        World.Box(room, "Back wall", new Vector3(0, 1.3f, 1.8f), new Vector3(3.6f, 2.6f, 0.1f), wall);
        World.Box(room, "Front wall", new Vector3(0, 1.3f, -1.8f), new Vector3(3.6f, 2.6f, 0.1f), wall);
        World.Box(room, "Left wall", new Vector3(-1.8f, 1.3f, 0), new Vector3(0.1f, 2.6f, 3.6f), wall);
        World.Box(room, "Right wall", new Vector3(1.8f, 1.3f, 0), new Vector3(0.1f, 2.6f, 3.6f), wall);
        var neon = World.Box(room, "Neon", new Vector3(0, 2.05f, 1.74f), new Vector3(1.6f, 0.08f, 0.03f), new Color(0.3f, 0.9f, 1f));
        World.Glow(neon, new Color(0.3f, 0.9f, 1f));
        World.PointLight(room, "Room light", new Vector3(0, 2.2f, -0.6f), new Color(1f, 0.8f, 0.9f), 1.3f, 6f);
        RenderSettings.Rooms.Add(new Bounds(room.Position + new Vector3(0, 1.3f, 0), new Vector3(3.56f, 2.66f, 3.56f)));

        var desk = World.Box(room, "Desk", new Vector3(0.9f, 0.75f, 1.2f), new Vector3(1.4f, 0.06f, 0.6f), Palette.Dark);
        var monitor = World.Box(desk.Transform, "Monitor", new Vector3(0, 0.3f, 0.15f), new Vector3(0.7f, 0.42f, 0.04f), Palette.Dark);
        World.Glow(monitor, Palette.Screen * 0.8f);

        var streamer = room.SceneObject.AddComponent<StreamerRoom>();
        streamer.streamerDanceGirl = Figure(room, "Streamer dancing", new Vector3(-0.6f, 0.05f, 0.4f), dancing: true);
        streamer.streamerSitGirl = Figure(room, "Streamer sitting", new Vector3(0.9f, 0.05f, 0.65f), dancing: false);

        var camObj = World.Group(room, "Stream camera", new Vector3(0, 1.55f, -1.55f));
        camObj.Transform.LocalEulerAngles = new Vector3(12f, 0, 0);
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 70f;
        cam.TargetTexture = StreamFeed;
        var manual = camObj.AddComponent<ManuelCameraRenderer>();
        manual.cam = cam;

        // the wall screen in the cafe, above the tables on the left wall, facing the room
        var screen = World.Group(cafe, "Stream screen", new Vector3(-CafeBuilder.Width / 2f + 0.2f, 2.55f, 6.6f));
        screen.Transform.LocalEulerAngles = new Vector3(0, -90f, 0);
        World.Box(screen.Transform, "Frame", new Vector3(0, 0, 0.03f), new Vector3(1.6f, 0.95f, 0.05f), Palette.Dark);
        var picture = World.Shape(screen.Transform, "Picture", ShapeKind.Quad, new Vector3(0, 0, -0.01f), new Vector3(1.5f, 0.85f, 1f), Color.black);
        picture.GetComponent<ShapeRenderer>()!.Material.Texture = StreamFeed;
    }

    static SceneObject Figure(Transform room, string name, Vector3 feet, bool dancing)
    {
        var skin = new Color(0.95f, 0.78f, 0.66f);
        var top = dancing ? new Color(0.95f, 0.35f, 0.6f) : new Color(0.35f, 0.6f, 0.95f);
        var figure = World.Group(room, name, feet);
        var t = figure.Transform;
        // both face the camera at the front wall
        t.LocalEulerAngles = new Vector3(0, 180f, 0);
        float hip = dancing ? 0.9f : 0.5f;
        if (dancing)
        {
            World.Shape(t, "Legs", ShapeKind.Capsule, new Vector3(0, 0.45f, 0), new Vector3(0.26f, 0.9f, 0.22f), new Color(0.15f, 0.15f, 0.22f));
            foreach (float x in new[] { -0.22f, 0.22f })
            {
                var arm = World.Shape(t, x < 0 ? "Arm left" : "Arm right", ShapeKind.Capsule, new Vector3(x, 1.45f, 0), new Vector3(0.09f, 0.6f, 0.09f), skin);
                arm.Transform.LocalEulerAngles = new Vector3(0, 0, x < 0 ? -25f : 25f);
            }
        }
        else
        {
            var chair = World.Box(t, "Chair", new Vector3(0, 0.45f, 0.05f), new Vector3(0.5f, 0.08f, 0.5f), new Color(0.8f, 0.1f, 0.2f));
            World.Box(chair.Transform, "Back", new Vector3(0, 0.4f, 0.24f), new Vector3(0.5f, 0.8f, 0.06f), new Color(0.8f, 0.1f, 0.2f));
            World.Box(t, "Legs", new Vector3(0, 0.55f, -0.2f), new Vector3(0.26f, 0.14f, 0.45f), new Color(0.15f, 0.15f, 0.22f));
        }
        World.Shape(t, "Body", ShapeKind.Capsule, new Vector3(0, hip + 0.32f, 0), new Vector3(0.34f, 0.64f, 0.24f), top);
        World.Shape(t, "Head", ShapeKind.Sphere, new Vector3(0, hip + 0.8f, 0), new Vector3(0.24f, 0.26f, 0.24f), skin);
        World.Box(t, "Hair", new Vector3(0, hip + 0.86f, 0.05f), new Vector3(0.27f, 0.24f, 0.22f), new Color(0.35f, 0.2f, 0.12f));
        World.Box(t, "Headset", new Vector3(0, hip + 0.95f, 0), new Vector3(0.3f, 0.05f, 0.06f), Palette.Dark);
        return figure;
    }

    /// <summary>The quest markers over the beggar and the hobo turn to the player, upright.</summary>
    static void FaceThePlayer(SceneObject[] markers)
    {
        foreach (var marker in markers)
            if (marker.GetComponent<LookPlayer>() == null) marker.AddComponent<LookPlayer>();
    }

    /// <summary>Every sound source of the scene goes out through the master mixer's game group, which the volume setting turns.</summary>
    static void Mixer(Transform root)
    {
        var setter = World.Add<MixerSetter>(root, "MixerSetter");
        setter.mixerSetable = AudioMixer.Master.Group("Game");
        setter.GetAllAudioSources();
        setter.SetAllAudioSourcesMixer();
    }

    public sealed record PartyParts(AudioSource[] Sources, EnvironmentPartySfx[] Music);

    /// <summary>The party sound sources over the town, which the night's deal switches on one by one, and their music.</summary>
    public static PartyParts PartySources(Transform root)
    {
        var group = World.Group(root, "Ambience", Vector3.Zero).Transform;
        var spots = new[] { new Vector3(12.5f, 4f, 0.5f), new Vector3(0f, 5f, -17.5f), new Vector3(26f, 3f, -16.5f) };
        var sources = new AudioSource[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var s = World.Group(group, "Ambience source " + (i + 1), spots[i]).AddComponent<AudioSource>();
            s.SpatialBlend = 1f;
            s.MaxDistance = 14f;
            s.Volume = 0.35f;
            // a source plays its clip when the night's deal switches it on
            s.PlayOnAwake = true;
            sources[i] = s;
        }
        return new PartyParts(sources, PartyClips.Select(c => new EnvironmentPartySfx { myClip = AudioClip.Get(c) }).ToArray());
    }
}
