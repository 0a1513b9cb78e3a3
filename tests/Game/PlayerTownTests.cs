/*
 * Walks the player through the real game scene with scripted axes and checks floors, walls,
 * footstep surfaces and the skill panel. Start sets up a new game and frees the player, Walk holds
 * the stick for a set time, and FootTag reads the ground under the feet.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The player in the real game scene, walked about with scripted input.</summary>
public class PlayerTownTests
{
    static (TestGame game, GameManager gm, PlayerRay ray) Start(GameStateSandbox sandbox)
    {
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        var ray = gm.playerRay!;
        ray.freezed = false;   // as the start panel's button leaves it
        game.Step(10);
        return (game, gm, ray);
    }

    /// <summary>
    /// Returns extremes over the whole walk, not the end position, so a dip through the floor shows
    /// even if the player comes back up. The furthest value follows Z alone.
    /// </summary>
    static (float lowest, float furthest) Walk(TestGame game, PlayerRay ray, float x, float y, float seconds)
    {
        VirtualInput.SetAxis("Horizontal", x);
        VirtualInput.SetAxis("Vertical", y);
        float lowest = float.MaxValue, furthest = float.MinValue;
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            game.Step();
            lowest = MathF.Min(lowest, ray.Transform.Position.Y);
            furthest = MathF.Max(furthest, ray.Transform.Position.Z);
        }
        // The axes keep their value between steps, so without this the player would walk on in
        // later steps.
        VirtualInput.SetAxis("Horizontal", 0f);
        VirtualInput.SetAxis("Vertical", 0f);
        return (lowest, furthest);
    }

    [Fact]
    public void Through_the_door_into_the_cafe_on_wood_and_stopped_by_the_counter()
    {
        using var sandbox = new GameStateSandbox();
        var (game, _, ray) = Start(sandbox);
        var steps = ray.GetComponent<Playerfootsteps>()!;
        Assert.Equal("Concrete", FootTag(ray));    // the pavement in front of the cafe
        game.Scene.FindObjectsOfType<Door>().First(d => d.closecafe).OpenDoor();   // the garage door is shut at the start
        // The door needs time to roll up before the walk starts.
        game.Run(2.5f);

        var (lowest, furthest) = Walk(game, ray, 0f, 0.6f, 10f);
        Assert.True(lowest > -0.05f, $"sank to {lowest}");
        // The lower bound shows that the player got inside, the upper one that the counter held.
        Assert.InRange(furthest, 5f, CafeBuilder.Depth - 1.8f - 0.35f);   // the counter stands across the room
        Assert.Equal("Wood", steps.groundName);
    }

    [Fact]
    public void The_cafe_front_wall_stops_the_player()
    {
        using var sandbox = new GameStateSandbox();
        var (game, _, ray) = Start(sandbox);
        ray.Transform.Position = new Vector3(4f, 0.2f, -4f);
        game.Step(5);
        var (lowest, furthest) = Walk(game, ray, 0f, 1f, 5f);
        // The centre of the player has to stay its own radius short of z -0.1, with 0.02 allowed
        // as slack.
        Assert.True(furthest < -0.1f - PlayerBuilder.Radius + 0.02f, $"reached z {furthest}");
        Assert.True(lowest > -0.05f);
    }

    [Fact]
    public void The_road_sounds_of_asphalt_and_the_town_edge_holds()
    {
        using var sandbox = new GameStateSandbox();
        var (game, _, ray) = Start(sandbox);
        Walk(game, ray, 0f, -1f, 5f);       // back across the kerb onto the road
        Assert.Equal("Asphalt", ray.GetComponent<Playerfootsteps>()!.groundName);

        ray.Transform.Position = new Vector3(-50f, 0.2f, -30f);
        game.Step(5);
        var cam = ray.GetComponentInChildren<CameraController>()!;
        // At yaw -90 forward on the stick means toward -X, so this test reads X itself and ignores
        // what Walk returns.
        cam.m_desiredYaw = -90f;            // face the west edge
        game.Run(2f);
        Walk(game, ray, 0f, 1f, 8f);
        // From -50 the player must get past -55, or the edge was not tested, and must stop about a
        // radius before -60.
        Assert.InRange(ray.Transform.Position.X, -60f + PlayerBuilder.Radius - 0.05f, -55f);
        Assert.True(ray.Transform.Position.Y > -0.1f);
    }

    [Fact]
    public void The_skill_button_opens_the_panel_and_freezes_and_again_closes_it()
    {
        using var sandbox = new GameStateSandbox();
        var (game, gm, ray) = Start(sandbox);
        var panel = gm.skillObj!;
        game.Press("skill");
        game.Run(0.6f);
        Assert.True(gm.skillPanelIsActive && ray.freezed);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 2);
        Assert.Equal("1", gm.totalunusedabilitypointTxt!.Value);   // the first run's point

        game.Press("skill");
        game.Run(0.6f);
        Assert.False(gm.skillPanelIsActive || ray.freezed);
        Assert.Equal(0f, panel.Transform.LocalScale.X, 2);
    }

    /// <summary>
    /// Casts from one unit above the feet to one unit below, and gives an empty string when nothing
    /// is hit.
    /// </summary>
    static string FootTag(PlayerRay ray) =>
        Physics.Raycast(ray.Transform.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, 2f) ? hit.Collider.Tag : "";
}
