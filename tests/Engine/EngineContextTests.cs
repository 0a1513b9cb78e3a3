/*
 * Checks that games living in one process share no engine state: time, input, random draws, saves
 * and the current scene. Start builds a game with a Clock and a header component, then writes
 * through the static engine classes, relying on the constructor having left the new game's context
 * current. One test steps two games in turn on one thread; the other plays six games one after
 * another, then again in parallel, and compares the results.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Engine;

/// <summary>Two games in one process, each with the engine state of its own context.</summary>
public sealed class EngineContextTests
{
    sealed class Clock : Component
    {
        public int Frames, Pressed;
        public double Seconds;

        protected internal override void Update()
        {
            Frames++;
            Seconds += GameTime.DeltaTime;
            if (VirtualInput.GetButtonDown("interact")) Pressed++;
        }
    }

    sealed record Side(TestGame Game, Clock Clock, HeaderInfoManager Header);

    static Side Start(string name, float timeScale, int seed)
    {
        // The callback fills both locals while the constructor runs, so they are set by the time
        // Side is built.
        Clock clock = null!;
        HeaderInfoManager header = null!;
        var game = new TestGame(s =>
        {
            var o = new SceneObject(name, s);
            clock = o.AddComponent<Clock>();
            header = o.AddComponent<HeaderInfoManager>();
        }, seed, ownProcess: true);
        GameTime.TimeScale = timeScale;
        SaveStore.SetString("who", name);
        return new Side(game, clock, header);
    }

    [Fact]
    public void Two_games_step_in_turn_on_one_thread_without_touching_each_other()
    {
        var a = Start("A", 1f, seed: 5);
        var b = Start("B", 0.5f, seed: 5);
        using (a.Game)
        using (b.Game)
        {
            Assert.NotEqual(a.Game.Context.DataFolder, b.Game.Context.DataFolder);
            var drawsA = new List<int>();
            var drawsB = new List<int>();
            for (int i = 0; i < 30; i++)
            {
                a.Game.Step();
                // Step leaves its game's context current, so this draw comes from A's generator
                // and the one below from B's.
                drawsA.Add(GameRandom.IntInclusive(0, 1000));
                // Press runs a frame of its own, which is why A ends on 31 frames and B on 30.
                if (i == 10) a.Game.Press("interact");
                b.Game.Step();
                drawsB.Add(GameRandom.IntInclusive(0, 1000));
            }

            // The static classes answer for the current context, and B was stepped last, so A's
            // has to be entered before its state can be read.
            using (a.Game.Context.Enter())
            {
                Assert.Equal(31, a.Clock.Frames);
                Assert.Equal(31 * TestGame.Delta, a.Clock.Seconds, 4);
                Assert.Equal(31 * TestGame.Delta, GameTime.Time, 4);
                Assert.Equal(1, a.Clock.Pressed);
                Assert.Equal("A", SaveStore.GetString("who"));
                Assert.Same(a.Header, HeaderInfoManager.Instance);
                Assert.Same(a.Game.Scene, Runtime.CurrentScene);
            }
            using (b.Game.Context.Enter())
            {
                Assert.Equal(30, b.Clock.Frames);
                // At half time scale, 30 frames of 1/60 s add up to 0.25 s.
                Assert.Equal(30 * TestGame.Delta * 0.5, b.Clock.Seconds, 4);
                Assert.Equal(0.5f, GameTime.TimeScale);
                Assert.Equal(0, b.Clock.Pressed);
                Assert.Equal("B", SaveStore.GetString("who"));
                Assert.Same(b.Header, HeaderInfoManager.Instance);
                Assert.Same(b.Game.Scene, Runtime.CurrentScene);
            }
            // the same seed gives each game the same draws, whatever the other draws in between
            Assert.Equal(drawsA, drawsB);
        }
    }

    [Fact]
    public void Games_on_threads_of_their_own_run_as_each_would_alone()
    {
        static (int frames, double seconds, int draw, string who) Play(int seed)
        {
            var side = Start("T" + seed, 1f + seed % 3, seed);
            using (side.Game)
            {
                side.Game.Step(120);
                return (side.Clock.Frames, side.Clock.Seconds, GameRandom.IntInclusive(0, 1_000_000), SaveStore.GetString("who"));
            }
        }

        var alone = Enumerable.Range(0, 6).Select(Play).ToArray();
        var together = new (int, double, int, string)[6];
        // A run writes only to its own slot, so the array needs no lock. Time scales of 1, 2, 3,
        // 1, 2, 3 and differing seeds make a game that read another's state show up in the exact
        // comparison.
        Parallel.For(0, 6, new ParallelOptions { MaxDegreeOfParallelism = 6 }, i => together[i] = Play(i));
        Assert.Equal(alone, together);
    }
}
