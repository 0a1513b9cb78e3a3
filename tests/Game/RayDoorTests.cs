using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The ray at the doors of the real game scene: the garage door, the toilet door and flush, the home door.</summary>
public class RayDoorTests
{
    internal sealed class Town : IDisposable
    {
        readonly GameStateSandbox sandbox = new();

        public Town(bool closeStartPanel = true)
        {
            sandbox.NewGame();
            SaveStore.SetString("language", "English");
            (Game, Gm, _) = GameStateSandbox.StartMainScene();
            Ray = Gm.playerRay!;
            Camera = Ray.GetComponentInChildren<CameraController>()!;
            Game.Step(10);
            if (!closeStartPanel) return;
            // as a new player does: the start panel is up and holds the player until Esc closes it
            Assert.True(Gm.startGamePanel!.ActiveSelf);
            Assert.True(Ray.freezed);
            Game.Press("ESC");
            Game.Run(1f);
            Assert.False(Ray.freezed);
        }

        public TestGame Game { get; }
        public GameManager Gm { get; }
        public PlayerRay Ray { get; }
        public CameraController Camera { get; }

        public string Tag => Ray.itemInfo?.itemTag ?? "";
        public string Prompt => BottomInfoManager.Instance!.bottomInfoTxt!.Value;
        public bool PromptShown => BottomInfoManager.Instance!.bottomInfo!.LocalScale.X > 0.5f;

        public Door GarageDoor => Game.Scene.FindObjectsOfType<Door>().Single(d => d.closecafe);

        /// <summary>Walks with the stick until <paramref name="until"/> holds or the time is up; false when it never held.</summary>
        public bool Walk(float x, float y, float seconds, Func<bool>? until = null)
        {
            VirtualInput.SetAxis("Horizontal", x);
            VirtualInput.SetAxis("Vertical", y);
            try
            {
                for (int i = 0; i < (int)(seconds * 60); i++)
                {
                    Game.Step();
                    if (until != null && until()) return true;
                }
                return until == null;
            }
            finally
            {
                VirtualInput.SetAxis("Horizontal", 0f);
                VirtualInput.SetAxis("Vertical", 0f);
            }
        }

        /// <summary>Puts the player at <paramref name="feet"/> and turns the view onto <paramref name="target"/>.</summary>
        public void StandAndLook(Vector3 feet, Vector3 target)
        {
            var cc = Ray.GetComponent<CharacterController>();
            if (cc != null) cc.Enabled = false;
            Ray.Transform.Position = feet;
            if (cc != null) cc.Enabled = true;
            var eye = feet + new Vector3(0, PlayerBuilder.EyeHeight, 0);
            var d = target - eye;
            Camera.m_desiredYaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
            Camera.m_desiredPitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
            Game.Run(1.5f);
        }

        /// <summary>
        /// Stands in front of a hinged door, off to the side of its free edge, and looks at a spot by the hinge that
        /// its leaf covers shut and open, so the view stays on the door while it swings.
        /// </summary>
        public void LookByTheHinge(Transform door, float side, Vector3 spot)
        {
            var parent = door.Parent!;
            var hinge = parent.InverseTransformPoint(door.Position);
            var feet = parent.TransformPoint(hinge + new Vector3(1.2f, 0, 1.2f * side));
            StandAndLook(new Vector3(feet.X, 0.1f, feet.Z), parent.TransformPoint(hinge + spot));
        }

        public static Vector3 Center(SceneObject o)
        {
            var box = o.GetComponent<BoxCollider>()!;
            return o.Transform.TransformPoint(box.Center);
        }

        public void Dispose() => sandbox.Dispose();
    }

    [Fact]
    public void A_new_player_walks_to_the_garage_door_opens_it_with_E_and_walks_into_the_cafe()
    {
        using var town = new Town();
        var door = town.GarageDoor;
        Assert.False(door.doorAnim!.GetBool("open"));    // shut at the start

        Assert.True(town.Walk(0f, 0.6f, 6f, () => town.Tag == "garagedoor"), "the garage door never came into view");
        // in view from the pavement, at nearly the ray's full reach
        Assert.True(town.Ray.Transform.Position.Z < -2.5f, $"first seen from z {town.Ray.Transform.Position.Z}");
        town.Game.Step();
        Assert.Equal("Press to open/close the garage door", town.Prompt);
        Assert.True(town.PromptShown);
        Assert.Equal("Garage door", town.Ray.itemInfoTxt!.Value);

        town.Game.Press("interact");
        Assert.True(door.doorAnim.GetBool("open"));
        town.Game.Run(2.5f);
        Assert.True(door.doorProcess);

        // under the rolled-up door and into the room, past the sliding glass door
        town.Walk(0f, 0.6f, 8f);
        Assert.True(town.Ray.Transform.Position.Z > 4f, $"stopped at z {town.Ray.Transform.Position.Z}");
        Assert.True(town.Ray.playerIsInside);
    }

    [Fact]
    public void The_garage_door_ignores_E_while_it_rolls_and_reverses_once_it_stopped()
    {
        using var town = new Town();
        var door = town.GarageDoor;
        town.StandAndLook(new Vector3(0, 0.1f, -2f), new Vector3(0, 1.5f, -0.05f));
        Assert.Equal("garagedoor", town.Tag);

        town.Game.Press("interact");
        town.Game.Run(0.5f);
        town.Game.Press("interact");          // still rolling up
        Assert.True(door.doorAnim!.GetBool("open"));
        Assert.False(door.doorProcess);

        town.Game.Run(2f);
        // rolled up, the panel is above the view: look up at it to close it again
        town.StandAndLook(new Vector3(0, 0.1f, -1.5f), new Vector3(0, 2.78f, -0.05f));
        Assert.Equal("garagedoor", town.Tag);
        town.Game.Press("interact");
        Assert.False(door.doorAnim.GetBool("open"));
        Assert.False(town.Gm.civilManager!.garageDoor!.GetBool("open"));
    }

    [Fact]
    public void The_toilet_door_takes_one_press_a_second_and_hides_its_prompt_meanwhile()
    {
        using var town = new Town();
        Upgrades.Buy(town.Gm, c => c.upgradeItem3);
        var toiletDoor = town.Game.Scene.FindObjectsOfType<Door>().Single(d => !d.closecafe);
        // the cubicle's door swings out, toward the player
        town.LookByTheHinge(toiletDoor.Transform, -1f, new Vector3(0.04f, 1.2f, -0.02f));
        Assert.Equal("door", town.Tag);
        Assert.Equal("Press to interact with the door", town.Prompt);

        town.Game.Press("interact");
        Assert.True(toiletDoor.doorAnim!.GetBool("open"));
        Assert.True(town.Ray.doordelay);
        town.Game.Run(0.5f);
        Assert.False(town.PromptShown);
        town.Game.Press("interact");          // within the second: nothing
        Assert.True(toiletDoor.doorAnim.GetBool("open"));

        town.Game.Run(0.6f);
        Assert.False(town.Ray.doordelay);
        Assert.True(town.PromptShown);
        town.Game.Press("interact");
        Assert.False(toiletDoor.doorAnim.GetBool("open"));
    }

    [Fact]
    public void The_flush_runs_once_per_lock_and_clears_the_bowl_check()
    {
        using var town = new Town();
        var flush = town.Game.Scene.FindObjectsOfType<objectInteraction>().Single();
        var at = Town.Center(flush.SceneObject);
        // the toilet door stands open so the bowl is in reach
        town.Game.Scene.FindObjectsOfType<Door>().Single(d => !d.closecafe).OpenDoor();
        town.Game.Run(1f);
        town.StandAndLook(new Vector3(at.X, 0.1f, at.Z - 1.3f), at);
        Assert.Equal("siphon", town.Tag);
        Assert.Equal("Press to flush", town.Prompt);

        town.Game.Press("interact");
        Assert.True(town.Ray.toiletdelay);
        Assert.True(flush.soundEffect!.IsPlaying);
        town.Game.Run(1f);
        Assert.False(town.PromptShown);
        town.Game.Run(0.6f);
        Assert.False(town.Ray.toiletdelay);
        Assert.True(town.PromptShown);
    }

    [Fact]
    public void The_home_door_flips_on_E_with_its_sounds_and_shares_the_door_lock()
    {
        using var town = new Town();
        using var sounds = new SoundRecorder();
        var anim = town.Gm.homeDoorAnim!;
        // from the street; the door swings into the house
        town.LookByTheHinge(anim.Transform, 1f, new Vector3(0.01f, 1.2f, -0.05f));
        Assert.Equal("homedoor", town.Tag);
        Assert.Equal("Press to open/close the door!", town.Prompt);

        town.Game.Press("interact");
        Assert.True(anim.GetBool("open"));
        Assert.True(town.Ray.doordelay);
        town.Game.Step();
        Assert.True(town.PromptShown);        // the home door keeps its prompt during the lock
        town.Game.Press("interact");
        Assert.True(anim.GetBool("open"));

        town.Game.Run(1.1f);
        town.Game.Press("interact");
        Assert.False(anim.GetBool("open"));
        town.Game.Run(0.6f);
        Assert.Equal(new[] { "doorOpen@0.4", "doorClose@0.3" }, sounds.Played.Where(p => p.clip.StartsWith("door")).Select(p => $"{p.clip}@{p.volume:0.0}").ToArray());
    }
}
