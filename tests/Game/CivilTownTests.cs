using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

/// <summary>The town characters in the real game scene: they stand on the baked streets and lead their idle life.</summary>
[RunsLong]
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

    [Fact]
    public void The_townsfolk_keep_walking_sitting_and_exercising_and_never_stand_inside_each_other()
    {
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        var civils = gm.civilManager!.allCivils;
        const float Sample = 0.5f, Window = 60f, Total = 360f;
        var track = civils.Select(_ => new List<Vector3>()).ToArray();
        var seen = new HashSet<string>();
        float closest = float.MaxValue;
        for (float t = 0; t < Total; t += Sample)
        {
            // six hours of the clock at 30 frames a second, a slow machine's rate: half the frames of 60
            game.Run(Sample, 1f / 30f);
            for (int i = 0; i < civils.Count; i++)
            {
                var c = civils[i];
                track[i].Add(c.Transform.Position);
                seen.Add(c.myEnum.ToString());
                seen.Add(c.anim!.CurrentStateName);
                // only people on their feet: a bench sitter's agent is off and others may brush past the bench
                if (!c.myAgent!.Enabled) continue;
                for (int j = i + 1; j < civils.Count; j++)
                {
                    if (!civils[j].myAgent!.Enabled) continue;
                    var d = c.Transform.Position - civils[j].Transform.Position;
                    closest = MathF.Min(closest, new Vector2(d.X, d.Z).Length());
                }
            }
        }

        Assert.True(closest >= 0.5f, $"two townsfolk stood {closest:F2} m apart");
        // nobody is idle for a whole game hour: every minute of the clock, everyone has walked a stretch in the hour before
        int perWindow = (int)(Window / Sample);
        for (int i = 0; i < civils.Count; i++)
            for (int end = perWindow; end < track[i].Count; end += 2)
            {
                float walked = 0f;
                for (int k = end - perWindow + 1; k <= end; k++) walked += Vector3.Distance(track[i][k - 1], track[i][k]);
                Assert.True(walked > 2f, $"{civils[i].Name} walked {walked:F1} m in the hour up to {end * Sample} s ({civils[i].myEnum})");
            }
        Assert.Superset(new HashSet<string> { "IdleWalking", "IdleRunning", "IdleSporting", "IdleSitBank", "Waiting", "sit" }, seen);
        Assert.Contains(seen, s => s is "squat" or "pushup");
        Assert.True(Enumerable.Range(1, 5).Count(n => seen.Contains("idle" + n)) >= 4, "idle clips seen: " + string.Join(", ", seen.Where(s => s.StartsWith("idle", StringComparison.Ordinal) && s.Length == 5)));
    }
}
