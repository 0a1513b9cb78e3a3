using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The rooms behind the cafe in the real scene: dirt and customers reach a room once it is bought, not before.</summary>
public sealed class ExpansionRoomDirtTests
{
    // rooms bought out of their page order; after each purchase, the floor areas that new dirt goes to
    static readonly (string bought, int[] areas)[] Steps =
    {
        ("", [0]),
        ("Hall", [0, 5]),
        ("Kitchen", [0, 2, 5]),
        // the toilets open the toilet's own area and none more
        ("Toilets", [0, 2, 3, 5]),
        ("Back room", [0, 1, 2, 3, 5]),
        ("Lounge", [0, 1, 2, 3, 5, 6]),
        ("Studio", [0, 1, 2, 3, 5, 6, 7]),
    };

    [Fact]
    public void Dirt_and_customers_reach_a_room_once_it_is_bought_and_never_a_closed_one()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            gm.money = 100000f;
            var cafe = gm.myCafe!;
            var dirt = gm.footstepsManager!;
            var areas = dirt.footprintsSpawnAreas;
            var rooms = new Dictionary<string, UpgradeItem>
            {
                ["Back room"] = cafe.upgradeItem1!, ["Kitchen"] = cafe.upgradeItem2!, ["Toilets"] = cafe.upgradeItem3!,
                ["Hall"] = cafe.upgradeItem4!, ["Lounge"] = cafe.upgradeItem5!, ["Studio"] = cafe.upgradeItem6!,
            };
            var door = new Vector3(0f, 0.1f, 6f);
            var hall = areas[5]!.Transform.Position;
            var path = new NavMeshPath();
            Assert.False(NavMesh.CalculatePath(door, hall, NavMesh.AllAreas, path) && path.Status == NavMeshPathStatus.PathComplete);

            foreach (var (bought, expected) in Steps)
            {
                if (bought != "") rooms[bought].Buy();
                Assert.True(bought == "" || rooms[bought].buyed, bought);
                var before = areas.Select(a => a?.SpawnedDirtyObjects.Count ?? 0).ToArray();
                for (int i = 0; i < 150; i++) dirt.SpawnFootPrints();
                var got = Enumerable.Range(0, areas.Length).Where(i => (areas[i]?.SpawnedDirtyObjects.Count ?? 0) > before[i]).ToArray();
                Assert.True(expected.SequenceEqual(got), $"after {bought}: {string.Join(" ", got)}");
                // every new piece lies on its own room's floor
                foreach (var i in got)
                {
                    var a = areas[i]!;
                    var piece = a.SpawnedDirtyObjects[^1].Transform.Position;
                    Assert.InRange(piece.X, a.boundMinX, a.boundMaxX);
                    Assert.InRange(piece.Z, a.boundMinZ, a.boundMaxZ);
                }
                foreach (var a in areas) if (a != null) { foreach (var o in a.SpawnedDirtyObjects) o.Destroy(); a.SpawnedDirtyObjects.Clear(); }
                game.Step();
            }

            // the walkers' surface was baked again with the walls gone: from the cafe to each room's middle
            foreach (var i in new[] { 1, 2, 5, 6, 7 })
            {
                Assert.True(NavMesh.CalculatePath(door, areas[i]!.Transform.Position, NavMesh.AllAreas, path), areas[i]!.Name);
                Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
            }
        }
    }
}
