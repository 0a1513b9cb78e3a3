using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

/// <summary>The town characters in the real game scene: they stand on the baked streets and lead their idle life.</summary>
public sealed class CivilTownTests : IDisposable
{
    readonly GameStateSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_dozen_characters_walk_the_baked_streets()
    {
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        var manager = gm.civilManager!;
        Assert.Equal(12, manager.allCivils.Count);
        Assert.True(game.Scene.Navigation.IsBaked);
        var start = manager.allCivils.Select(c => c.Transform.Position).ToArray();
        game.Run(20f);
        int moved = manager.allCivils.Where((c, i) => Vector3.Distance(c.Transform.Position, start[i]) > 2f).Count();
        Assert.True(moved >= 6, $"only {moved} characters moved");
        foreach (var c in manager.allCivils)
        {
            // a character on a bench has its agent off and sits on the seat
            if (!c.myAgent!.Enabled)
            {
                Assert.Equal(CivilEnum.IdleSitBank, c.myEnum);
                Assert.True(c.anim!.IsInState("sit"));
                continue;
            }
            Assert.True(c.myAgent.IsOnNavMesh, $"{c.Name} ({c.myEnum}) is off the streets at {c.Transform.Position}");
            Assert.InRange(c.Transform.Position.Y, -0.1f, 0.3f);
        }
        Assert.Contains(manager.allCivils, c => c.myEnum is CivilEnum.IdleWalking or CivilEnum.IdleRunning or CivilEnum.IdleSporting or CivilEnum.IdleSitBank);
        var smokers = manager.allCivils.Count(c => c.cigarette!.ActiveSelf);
        Assert.InRange(smokers, 1, 5);
    }
}
