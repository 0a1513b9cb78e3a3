/*
 * Covers what the table manager does across tables: handing out a free ready one, rolling for
 * fires, and reacting to readiness and rating. The first test uses bare tables with flags set by
 * hand, while the other two use full scenes, where readiness depends on the power. The fire test
 * moves the roll timer itself, because waiting out twelve real intervals would take far too long.
 */
using System.Numerics;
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
        // Sets the flags directly, so no parts or power are needed to make a table ready.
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
        // The choice is random, so it is drawn 20 times; one draw could hit the right table by
        // luck.
        for (int i = 0; i < 20; i++) Assert.Same(free, manager.GetRandomReadyTable());
        free.used = true;
        Assert.Null(manager.GetRandomReadyTable());
        Assert.Empty(manager.readyTables);
    }

    [Fact]
    public void TheFireRollsComeEvery400SecondsAndNoCaseOfATableWithoutPowerCatchesFire()
    {
        using var town = new RayDoorTests.Town();
        var manager = town.Gm.tableManager!;
        // The cases are copied into a list before the rolls, so that a case lost or replaced later
        // can be told from those that stood there at the start.
        var tables = manager.allTables.Where(t => t.pccase != null).ToList();
        var cases = tables.Select(t => t.pccase!).ToList();
        Assert.Equal(2, cases.Count);
        Assert.All(tables, t => Assert.False(t.pcReady));

        // the player walks in: the cafe's area says so, and only then do the rolls count
        town.StandAndLook(new Vector3(0f, 0.1f, 4f), new Vector3(0f, 1.5f, 8f));
        Assert.True(town.Ray.playerIsInside);
        for (int roll = 0; roll < 12; roll++)
        {
            // Half a second before the roll; the run of one second crosses it. A timer below 1
            // afterwards means it started over, since without a roll it would stand half a second
            // above the limit.
            manager.fireSpawnTimer = TableManager.FireRollSeconds - 0.5f;
            town.Game.Run(1f);
            Assert.True(manager.fireSpawnTimer < 1f);     // the roll came and went
        }
        // the mains are off, so no table is ready: nothing may happen for longer than a burn lasts (coarse frames)
        town.Game.Run(Item.BurnSeconds + 5f, 0.25f);
        Assert.All(cases, c => Assert.True(c.IsAlive && !c.fired));
        Assert.All(tables, t => Assert.Contains(t.pccase, cases));
    }

    [Fact]
    public void TheFirstReadyTableMovesTheTutorialOnAndTheRatingMovesThePriceAtOnce()
    {
        using var box = new GameStateSandbox();
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        // Disposed in reverse order of declaration, so the game ends before the sandbox under it.
        using var _g = game;
        var tutorial = gm.tutorialHelper!;
        // Puts the tutorial at the step that waits for a ready table, without playing the earlier
        // ones.
        tutorial.lastID = 7;
        game.Step();
        // no table is ready without power
        Assert.Equal(7, tutorial.lastID);
        gm.electricalSwitch!.SwitchOpened();
        game.Step();
        Assert.Equal(8, tutorial.lastID);

        var table = gm.tableManager!.allTables[0];
        // Without reviews the price is worked out as for a rating of 2, the lowest that counts.
        Assert.Equal(TableController.HourPriceFor(2f, table.tablePoint, 1f), table.hourPrice, 4);
        gm.reviewManager!.SpawnReview(5, "great", false);
        game.Step();
        // Rating 5 × 0.7, twice the table's quality, and 0.6: the pricing formula written out, so
        // that it is held against the manager's result and not against itself.
        Assert.Equal(5f * 0.7f * (table.tablePoint * 2f) * 0.6f, table.hourPrice, 4);
        table.myComputerInfo!.ChangedTablePrice(1.5f);
        game.Step();
        // The factor 1.5 from the computer's card turns 0.6 into 0.9; the rest of the product is
        // unchanged.
        Assert.Equal(5f * 0.7f * (table.tablePoint * 2f) * 0.9f, table.hourPrice, 4);
    }
}
