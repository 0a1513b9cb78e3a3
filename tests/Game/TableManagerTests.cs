using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

public sealed class TableManagerTests
{
    [Fact]
    public void ATakenTableIsNeverHandedOutAndNoFreeReadyTableGivesNone()
    {
        using var game = new TestGame();
        var manager = new SceneObject("Tables", game.Scene).AddComponent<TableManager>();
        TableController Table(bool ready, bool used)
        {
            var t = new SceneObject("Table", game.Scene).AddComponent<TableController>();
            t.pcReady = ready;
            t.used = used;
            manager.AddTable(t);
            return t;
        }
        Table(false, false);
        Table(true, true);
        var free = Table(true, false);
        for (int i = 0; i < 20; i++) Assert.Same(free, manager.GetRandomReadyTable());
        free.used = true;
        Assert.Null(manager.GetRandomReadyTable());
        Assert.Empty(manager.readyTables);
    }

    [Fact]
    public void TheFireRollComesEvery400SecondsAndIsLostWhileThePlayerIsOutside()
    {
        using var box = new GameStateSandbox();
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene(seed: 7);
        using var _g = game;
        var manager = gm.tableManager!;
        var cases = manager.allTables.Where(t => t.pccase != null).Select(t => t.pccase!).ToList();
        Assert.NotEmpty(cases);

        gm.playerRay!.playerIsInside = false;
        manager.fireSpawnTimer = 399.9f;
        game.Run(0.5f);
        Assert.True(manager.fireSpawnTimer < 1f);     // the roll came and went
        Assert.All(cases, c => Assert.False(c.fired));

        // inside, the next rolls (one in two) set a case alight
        gm.playerRay.playerIsInside = true;
        for (int roll = 0; roll < 20 && !cases.Any(c => c.fired); roll++)
        {
            manager.fireSpawnTimer = TableManager.FireRollSeconds;
            game.Step();
        }
        Assert.Single(cases, c => c.fired);
    }

    [Fact]
    public void WithoutABurnableCaseTheFireDoesNothing()
    {
        using var game = new TestGame();
        var manager = new SceneObject("Tables", game.Scene).AddComponent<TableManager>();
        manager.SpawnRandomFire();
        var t = new SceneObject("Table", game.Scene).AddComponent<TableController>();
        manager.AddTable(t);
        t.pccase = new SceneObject("Case", game.Scene).AddComponent<Item>();
        manager.SpawnRandomFire();
        Assert.False(t.pccase.fired);
        t.pccase.SceneObject.AddComponent<FireableItem>();
        manager.SpawnRandomFire();
        Assert.True(t.pccase.fired);
    }

    [Fact]
    public void TheFirstReadyTableMovesTheTutorialOnAndTheRatingMovesThePriceAtOnce()
    {
        using var box = new GameStateSandbox();
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        var tutorial = gm.tutorialHelper!;
        tutorial.lastID = 7;
        game.Step();
        // no table is ready without power
        Assert.Equal(7, tutorial.lastID);
        gm.electricalSwitch!.SwitchOpened();
        game.Step();
        Assert.Equal(8, tutorial.lastID);

        var table = gm.tableManager!.allTables[0];
        Assert.Equal(TableController.HourPriceFor(2f, table.tablePoint, 1f), table.hourPrice, 4);
        gm.reviewManager!.SpawnReview(5, "great", false);
        game.Step();
        Assert.Equal(5f * 0.7f * (table.tablePoint * 2f) * 0.6f, table.hourPrice, 4);
        table.myComputerInfo!.ChangedTablePrice(1.5f);
        game.Step();
        Assert.Equal(5f * 0.7f * (table.tablePoint * 2f) * 0.9f, table.hourPrice, 4);
    }
}
