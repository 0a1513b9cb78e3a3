/*
 * Checks that the area volumes raise their enter and exit lists and keep the player's flags right,
 * whether the player walks, is teleported or passes out. The constructor builds seven boxes, puts
 * the player outside them and adds listeners that write each event into fired, which the tests
 * then compare. Events come about in two ways: physics steps notice the player crossing a box, and
 * PositionResetEvents fires the enter lists again from the flags that are set. A position set by
 * hand therefore shows in the flags only after some steps.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public sealed class AreaTests : IDisposable
{
    static readonly Vector3 Outside = new(0, 1, -30);
    static readonly Vector3 InCafe = new(0, 1, 0);
    /// <summary>
    /// The cafe box spans y 0 to 6 and the top floor y 4 to 6 over the same ground, so this point
    /// lies in both while InCafe, at y 1, lies only in the cafe.
    /// </summary>
    static readonly Vector3 OnTopFloor = new(0, 5, 0);
    static readonly Vector3 AtHome = new(40, 1, 0);

    readonly HudGame g;
    AreaParts areas = null!;
    CharacterController body = null!;
    readonly List<string> fired = new();

    public AreaTests()
    {
        // The callback runs while the scene is being set up, so the listeners are in place and the
        // player stands outside before any test steps the game.
        g = new HudGame((scene, h) =>
        {
            areas = AreaBuilder.Build(scene,
                cafe: new AreaBox(new Vector3(0, 3, 0), new Vector3(10, 6, 10)),
                home: new AreaBox(new Vector3(40, 1, 0), new Vector3(6, 3, 6)),
                topFloor: new AreaBox(new Vector3(0, 5, 0), new Vector3(10, 2, 10)),
                club: new AreaBox(new Vector3(-40, 1, 0), new Vector3(6, 3, 6)),
                dealer: new AreaBox(new Vector3(-40, 1, 40), new Vector3(6, 3, 6)),
                miner: new AreaBox(new Vector3(0, 1, 40), new Vector3(6, 3, 6)),
                rivalCafe: new AreaBox(new Vector3(40, 1, 40), new Vector3(6, 3, 6)));
            h.Manager.positionResetEvent = areas.resetEvents;
            body = h.Player.AddComponent<CharacterController>();
            h.Player.Transform.Position = Outside;
            foreach (var (name, area) in Named())
            {
                area!.myevents.AddListener(() => fired.Add("enter " + name));
                area.myExitevents.AddListener(() => fired.Add("exit " + name));
            }
        });
    }

    /// <summary>
    /// The names are labels for fired only; the expected strings in the tests must match them.
    /// </summary>
    IEnumerable<(string, EnterExitController?)> Named() =>
    [
        ("cafe", areas.cafe), ("top", areas.topFloor), ("home", areas.home), ("club", areas.club),
        ("dealer", areas.dealer), ("miner", areas.miner), ("rival", areas.rivalCafe),
    ];

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Jumps without crossing the space between, then steps so that the physics can notice the new
    /// overlaps and call the lists.
    /// </summary>
    void Teleport(Vector3 to)
    {
        g.Player.Transform.Position = to;
        g.Game.Step(3);
    }

    PositionResetEvents Reset => areas.resetEvents;

    [Fact]
    public void Flags_follow_the_player_in_and_out_also_when_teleported()
    {
        g.Game.Step(3);
        Assert.Empty(fired);
        Teleport(InCafe);
        Assert.True(g.Player.playerIsInside);
        Assert.True(Reset.playerisCafe);
        Assert.False(g.Player.playerTopFloor);

        Teleport(OnTopFloor);
        Assert.True(g.Player.playerTopFloor);
        Assert.True(g.Player.playerIsInside);

        // passing out: straight from the top floor to the bed at home
        Teleport(AtHome);
        Assert.False(g.Player.playerIsInside);
        Assert.False(g.Player.playerTopFloor);
        Assert.False(Reset.playerisCafe);
        Assert.True(Reset.playerisHome);
        // These two came from separate teleports, so their order is checked as it happened.
        Assert.Equal(new[] { "enter cafe", "enter top" }, fired.Take(2));
        // One move caused these three. They are sorted first, so the test doesn't bind the order
        // in which the boxes report.
        Assert.Equal(new[] { "enter home", "exit cafe", "exit top" }, fired.Skip(2).Order());
    }

    [Fact]
    public void Walking_in_and_out_twice_fires_each_list_twice()
    {
        // The cafe's near face is at z -5, so the walk begins 3 units outside it.
        Teleport(new Vector3(0, 1, -8));
        for (int i = 0; i < 2; i++)
        {
            // Both loops include their end value and make 33 moves of 0.25, so the body goes from
            // -8 to 0.25 and back to -8, outside again.
            for (float z = -8; z <= 0; z += 0.25f) { body.Move(new Vector3(0, 0, 0.25f)); g.Game.Step(); }
            for (float z = 0; z >= -8; z -= 0.25f) { body.Move(new Vector3(0, 0, -0.25f)); g.Game.Step(); }
        }
        Assert.Equal(2, fired.Count(f => f == "enter cafe"));
        Assert.Equal(2, fired.Count(f => f == "exit cafe"));
        Assert.False(g.Player.playerIsInside);
    }

    [Fact]
    public void Town_characters_and_thrown_items_fire_nothing()
    {
        var walker = new SceneObject("Civil", g.Game.Scene);
        walker.Transform.Position = Outside;
        // The walker has the same kind of controller as the player, so having one must not be
        // enough to set off an area.
        walker.AddComponent<CharacterController>();
        var item = new SceneObject("Mug", g.Game.Scene);
        // Starts above the cafe's top at y 6, so during the run it falls through the top floor's
        // box and the cafe's.
        item.Transform.Position = new Vector3(0, 8, 0);
        item.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        item.AddComponent<Rigidbody>();
        g.Game.Step();
        walker.Transform.Position = InCafe;
        g.Run(2f);
        walker.Transform.Position = Outside;
        g.Game.Step(3);
        Assert.Empty(fired);
        Assert.False(g.Player.playerIsInside);
    }

    [Fact]
    public void Reset_fires_the_enter_lists_of_the_set_areas_in_a_fixed_order()
    {
        // The flags are set in the reverse of the expected order, which shows that CheckAllEvents
        // decides the order and not the calls here.
        Reset.PlayerRivalCafe(true);
        Reset.PlayerClub(true);
        Reset.PlayerHome(true);
        Reset.PlayerCafe(true);
        Reset.CheckAllEvents();
        Assert.Equal(new[] { "enter cafe", "enter home", "enter club", "enter rival" }, fired);

        fired.Clear();
        // Leaves out home though its flag is set. The other three fire again, so the first call
        // did not use up their flags.
        Reset.CheckSpecificEvent();
        Assert.Equal(new[] { "enter cafe", "enter club", "enter rival" }, fired);
    }

    [Fact]
    public void After_passing_out_home_fires_once_then_the_areas_still_set()
    {
        Teleport(InCafe);
        // stepped into the club's flag too, as from one area into the next
        Reset.PlayerDealer(true);
        // Drops the cafe's enter event from the teleport. The cafe and dealer flags stay set, and
        // they decide what fires after home below.
        fired.Clear();
        // the pass-out: home's enter list and its exit of the cafe, the move, then the others
        areas.home.myevents.Invoke();
        areas.home.PlayerExitCafe();
        g.Player.Transform.Position = AtHome;
        // No step has run since the move, so the volumes have not yet cleared the cafe's flag and
        // its enter list still fires, although the player is already at home.
        Reset.CheckSpecificEvent();
        Assert.Equal(new[] { "enter home", "enter cafe", "enter dealer" }, fired);
        // the volumes see the move at the next physics step and settle the flags
        g.Game.Step(3);
        Assert.False(g.Player.playerIsInside);
        Assert.False(Reset.playerisCafe);
        Assert.True(Reset.playerisHome);
    }
}
