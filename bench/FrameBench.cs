using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Engine;

namespace Quillmere.Bench;

/// <summary>
/// One frame of a busy scene: 2,000 objects with a per-frame component, 500 pending delayed calls,
/// 500 routines stepping every frame and 500 running tweens.
/// </summary>
[MemoryDiagnoser]
[SteadyState]
public class FrameBench
{
    sealed class Spinner : Component
    {
        public float angle;

        protected internal override void Update()
        {
            angle += 90f * GameTime.DeltaTime;
            if (angle > 360f) angle -= 360f;
        }

        public void Later() => angle = 0f;

        public IEnumerator Tick()
        {
            while (true)
            {
                angle += 0.001f;
                yield return null;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        GameRandom.Seed(1);
        Runtime.LoadFixture("Bench", scene =>
        {
            for (int i = 0; i < 2000; i++)
            {
                var o = new SceneObject("Spinner" + i, scene);
                o.Transform.LocalPosition = new Vector3(i % 50, 0, i / 50);
                o.AddComponent<Spinner>();
            }
        });
        var spinners = Runtime.CurrentScene.FindObjectsOfType<Spinner>();
        Runtime.Step(1f / 60f); // every Start has run
        for (int i = 0; i < 500; i++)
        {
            // far enough away that they stay pending for the whole run
            spinners[i].Invoke(nameof(Spinner.Later), 1e7f + i);
            spinners[500 + i].StartCoroutine(spinners[500 + i].Tick());
            var t = spinners[1000 + i].Transform;
            t.TweenLocalMove(t.LocalPosition + Vector3.UnitY, 2f).SetLoops(-1, LoopType.Yoyo);
        }
        Runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark]
    public void Frame() => Runtime.Step(1f / 60f);
}
