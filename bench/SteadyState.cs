using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace Quillmere.Bench;

/// <summary>
/// A job with warm-up enough that .NET has finished optimising the measured code (tiered compilation with dynamic
/// profiling takes a few seconds of calls) before the figures are taken, so they are the steady state a running
/// game reaches; a short job stops while the first, slower code is still in use.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SteadyStateAttribute : Attribute, IConfigSource
{
    public IConfig Config { get; } = ManualConfig.CreateEmpty()
        .AddJob(Job.Default.WithLaunchCount(1).WithWarmupCount(15).WithIterationCount(10).WithId("Steady"));
}
