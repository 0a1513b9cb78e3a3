using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// The real game scene on a new game, with helpers to make a table ready (a chair to sit on, a price) and to put a
/// character somewhere at once.
/// </summary>
internal sealed class CustomerFixture : IDisposable
{
    readonly GameStateSandbox sandbox = new();

    public CustomerFixture(int seed = 1234)
    {
        sandbox.NewGame();
        (Game, Gm, _) = GameStateSandbox.StartMainScene(seed);
        Manager = Gm.civilManager!;
        // past the characters' first Init; the tests choose which tables are ready
        Game.Run(1.5f);
        NoReadyTable();
    }

    public TestGame Game { get; }
    public GameManager Gm { get; }
    public CivilManager Manager { get; }

    public Civil Civil(int index = 0) => Manager.allCivils[index];

    public void Run(float seconds) => Game.Run(seconds);

    public List<TableController> Tables => Gm.tableManager!.allTables;

    /// <summary>Nobody can be sent anywhere: every table is taken off the market.</summary>
    public void NoReadyTable()
    {
        foreach (var t in Tables) t.pcReady = false;
    }

    /// <summary>A table that is ready and priced, with a chair the customer sits on.</summary>
    public TableController ReadyTable(int index = 0, float hourPrice = 5.04f)
    {
        var table = Tables[index];
        table.pcReady = true;
        table.tablePoint = 3f;
        table.hourPrice = hourPrice;
        if (table.chair?.GetComponent<Chair>()?.sitPos != null) return table;
        // a table built without its chair gets one where the seat is
        var seat = table.Transform.Find("Chair seat")?.Position ?? table.Transform.Position + Vector3.Transform(new Vector3(0, 0.48f, -0.65f), table.Transform.Rotation);
        var chair = new SceneObject("Test chair " + index, Game.Scene);
        chair.Transform.Position = seat;
        var item = chair.AddComponent<Item>();
        item.builded = true;
        var sit = new SceneObject("sitPos", Game.Scene, chair.Transform);
        sit.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        var sit2 = new SceneObject("sitPos2", Game.Scene, chair.Transform);
        sit2.Transform.LocalPosition = new Vector3(0, 0.1f, 0.1f);
        var c = chair.AddComponent<Chair>();
        c.sitPos = sit.Transform;
        c.sitPos2 = sit2.Transform;
        table.chair = item;
        return table;
    }

    /// <summary>Hires the character for a table and puts it by the chair, so it sits at once.</summary>
    public Civil Seated(int index, TableController table)
    {
        var civil = Civil(index);
        civil.SetCustomer();
        civil.myAgent!.Warp(table.chair!.Transform.Position + new Vector3(0, -0.4f, 0));
        Game.Step();
        return civil;
    }

    /// <summary>A room of the given temperature that every customer is nearest to.</summary>
    public void Room(float temperature)
    {
        var room = new SceneObject("Test room", Game.Scene).AddComponent<TempatureRoom>();
        room.temp = temperature;
        room.Transform.Position = new Vector3(0, 1, 6);
        Gm.cafeTemperatureManager!.allTempRooms = new[] { room };
        Gm.cafeTemperatureManager.floorTempRoom = new[] { room };
    }

    public void Dispose() => sandbox.Dispose();
}
