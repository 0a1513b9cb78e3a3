/*
 * Checks the interaction ray against a few boxes around the origin: which one it picks, the
 * outline, name, icon and prompt it shows, and what the interact button does. Each test builds its
 * own Room, which sets up the player, the HUD and the boxes, then turns the camera, freezes the
 * player or presses the button. Frames must be stepped before an assertion, because the ray and
 * the HUD react only while the game runs.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The interaction ray in a small room: what it picks, what it shows and when it lets go.</summary>
public class RayTests
{
    // the player stands at the origin looking along +Z; the view is at eye height
    const float Eye = PlayerBuilder.EyeHeight;

    sealed class Room : IDisposable
    {
        public Room(string language = "English")
        {
            // The callback fills the HUD and box properties while PlayerFixture is still being
            // constructed. Ray and Game go through Fixture, so they can be used only after the
            // constructor has returned; the wiring below depends on that order.
            Fixture = new PlayerFixture(extra: scene =>
            {
                Hud = HudBuilder.Build(scene);
                // Its front face is at 2 - 0.15 = 1.85 m and that of Far at 2.6 - 0.5 = 2.1 m.
                // Both lie straight ahead and within reach, so picking this one shows that
                // distance decides.
                Near = Thing(scene, "Switch", new Vector3(0, Eye, 2f), "lightswitch", "Light switch");
                Lights = Near.AddComponent<LightSwitch>();
                Far = Thing(scene, "Far switch", new Vector3(0, Eye, 2.6f), "lightswitch", "Far light switch", size: 1f);
                // The centre is sqrt(3² + 3.5²), about 4.6 m, from the player, so even a view
                // aimed straight at it finds nothing in reach.
                Beyond = Thing(scene, "Beyond", new Vector3(3f, Eye, 3.5f), "lightswitch", "Beyond reach");
                Plain = Thing(scene, "Plain", new Vector3(-1.5f, Eye, 1.5f), "nothinghere", "Just a box");
                // Shares its name with Near and touches it: this box spans x from -0.45 to -0.15,
                // Near from -0.15 to 0.15, so a turning view crosses from one to the other without
                // a gap.
                Twin = Thing(scene, "Switch", new Vector3(-0.3f, Eye, 2f), "lightswitch", "Light switch");
            });
            SaveStore.SetString("language", language);
            Ray.freezed = false;
            PlayerHudBuilder.Build(Hud.canvas.Transform, Ray);
            Ray.iconShowerManager = Hud.icon;
            Fixture.Game.Step(2);
        }

        public PlayerFixture Fixture { get; }
        public HudParts Hud { get; private set; } = null!;
        public SceneObject Near { get; private set; } = null!;
        public SceneObject Far { get; private set; } = null!;
        public SceneObject Beyond { get; private set; } = null!;
        public SceneObject Plain { get; private set; } = null!;
        public SceneObject Twin { get; private set; } = null!;
        public LightSwitch Lights { get; private set; } = null!;
        public PlayerRay Ray => Fixture.Ray;
        public TestGame Game => Fixture.Game;

        /// <summary>
        /// Sets only the wanted yaw; the 1.5 s of frames let the view get there and the prompt
        /// reach its final size, which the scale assertions rely on.
        /// </summary>
        public void Look(float yaw)
        {
            Fixture.Camera.m_desiredYaw = yaw;
            Game.Run(1.5f);
        }

        public static bool On(SceneObject o) => o.GetComponent<Outline>()!.Enabled;

        public string BottomPrompt => Hud.bottom.bottomInfoTxt!.Value;
        public float BottomScale => Hud.bottom.bottomInfo!.LocalScale.X;

        public void Dispose() => Fixture.Dispose();
    }

    /// <summary>
    /// The outline starts disabled, so finding it enabled later shows that the ray chose this
    /// object.
    /// </summary>
    static SceneObject Thing(Scene scene, string name, Vector3 at, string tag, string shown, float size = 0.3f)
    {
        var o = new SceneObject(name, scene);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(size);
        o.AddComponent<ItemInfo>().itemTag = tag;
        o.GetComponent<ItemInfo>()!.showedItemInfo = shown;
        o.AddComponent<Outline>().Enabled = false;
        return o;
    }

    /// <summary>
    /// Degrees from the origin, 0 along +Z and positive towards +X, hence X before Z in Atan2.
    /// Plain at (-1.5, 1.5) gives -45, Beyond at (3, 3.5) about 40.6.
    /// </summary>
    static float YawTo(Vector3 p) => MathF.Atan2(p.X, p.Z) * 180f / MathF.PI;

    [Fact]
    public void Picks_the_nearest_interactable_in_reach_and_lets_go_when_looking_away()
    {
        using var room = new Room();
        room.Game.Step(15);
        Assert.Same(room.Near.GetComponent<ItemInfo>(), room.Ray.itemInfo);
        Assert.True(Room.On(room.Near));
        Assert.False(Room.On(room.Far));
        Assert.Equal("Light switch", room.Ray.itemInfoTxt!.Value);
        Assert.True(room.Ray.crosshairOutline!.ActiveSelf);
        Assert.True(room.Hud.icon.iconShowerActive);
        Assert.Equal("lightswitch", room.Hud.icon.currentTag);
        Assert.Equal("Press to turn the light on/off", room.BottomPrompt);
        Assert.True(room.BottomScale > 1f);

        // beyond the ray's 3 m nothing is picked and everything closes
        room.Look(YawTo(room.Beyond.Transform.Position));
        Assert.Null(room.Ray.itemInfo);
        Assert.False(Room.On(room.Near));
        Assert.False(Room.On(room.Beyond));
        Assert.False(room.Ray.crosshairOutline.ActiveSelf);
        Assert.False(room.Hud.icon.iconShowerActive);
        Assert.Equal(0f, room.BottomScale, 3);
        Assert.Equal(0f, room.Ray.itemInfoTxt.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_tag_without_a_branch_shows_its_name_and_no_prompt()
    {
        using var room = new Room();
        room.Look(YawTo(room.Plain.Transform.Position));
        Assert.Equal("Just a box", room.Ray.itemInfoTxt!.Value);
        Assert.True(Room.On(room.Plain));
        Assert.Equal(0f, room.BottomScale, 3);
    }

    [Fact]
    public void Two_objects_of_one_name_count_as_the_same_and_close_nothing_between_them()
    {
        using var room = new Room();
        room.Game.Step(15);
        // Look would run its frames before the scale could be sampled, so the yaw is set directly.
        // The turn is about 8.5 degrees, and keeping the lowest scale of 90 frames catches even a
        // brief closing.
        room.Fixture.Camera.m_desiredYaw = YawTo(room.Twin.Transform.Position);
        float smallest = float.MaxValue;
        for (int i = 0; i < 90; i++)
        {
            room.Game.Step();
            smallest = MathF.Min(smallest, room.BottomScale);
        }
        Assert.True(Room.On(room.Twin));
        Assert.False(Room.On(room.Near));      // the outline follows the object under the view
        Assert.Same(room.Twin.GetComponent<ItemInfo>(), room.Ray.itemInfo);   // the prompt was never closed
        Assert.True(smallest > 1f, $"prompt shrank to {smallest}");
    }

    [Fact]
    public void Frozen_player_sees_nothing_and_the_button_does_nothing()
    {
        using var room = new Room();
        room.Game.Step(15);
        room.Ray.freezed = true;
        room.Game.Step();
        Assert.Null(room.Ray.itemInfo);
        Assert.False(Room.On(room.Near));
        room.Game.Press("interact");
        room.Game.Step(30);
        // The lights start on, so true means the press toggled nothing.
        Assert.True(room.Lights.lightsOn);
        Assert.Equal(0f, room.BottomScale, 3);
    }

    [Theory]
    [InlineData("English", "Press to turn the light on/off")]
    [InlineData("French", "Appuyez pour allumer/éteindre la lumière")]
    [InlineData("Korean", "눌러서 조명 켜기/끄기")]
    public void The_light_switch_prompts_in_the_language_and_toggles_on_interact(string language, string prompt)
    {
        using var room = new Room(language);
        room.Game.Step(15);
        Assert.Equal(prompt, room.BottomPrompt);
        room.Game.Press("interact");
        Assert.False(room.Lights.lightsOn);
        room.Game.Step(5);
        Assert.False(room.Lights.lightsOn);    // held is not pressed again
        room.Game.Press("interact");
        Assert.True(room.Lights.lightsOn);
    }

    [Fact]
    public void The_mains_switch_cuts_and_restores_power_and_ignores_a_throw_within_half_a_second()
    {
        using var room = new Room();
        var box = room.Plain;
        box.GetComponent<ItemInfo>()!.itemTag = "electricswitch";
        var mains = box.AddComponent<ElectricalSwitch>();
        room.Lights.electricalSwitch = mains;
        room.Look(YawTo(box.Transform.Position));
        Assert.Equal("Press to interact the switch", room.BottomPrompt);

        room.Game.Press("interact");
        Assert.False(mains.electric);
        room.Game.Step(10);
        room.Game.Press("interact");       // the lever is still moving
        Assert.False(mains.electric);
        // Added to the ten frames above, this puts the third press more than half a second after
        // the first.
        room.Game.Run(0.5f);
        room.Game.Press("interact");
        Assert.True(mains.electric);
    }
}
