using BenchmarkDotNet.Columns;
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

/// <summary>
/// For a scene that changes as it runs (a crowd that packs closer over game time): every call is a fixed number of
/// frames and every run makes the same calls, so each run measures the same stretch of game time (the town is the
/// same from its seed on every run) and what differs between runs is the machine. The median is shown beside the
/// mean: a stretch that ran while the machine was busy elsewhere pulls the mean, not the median.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FixedStretchAttribute : Attribute, IConfigSource
{
    /// <summary>Frames in one call of the benchmark.</summary>
    public const int Frames = 300;

    public IConfig Config { get; } = ManualConfig.CreateEmpty()
        .AddJob(Job.Default.WithLaunchCount(1).WithWarmupCount(15).WithIterationCount(10)
            .WithInvocationCount(1).WithUnrollFactor(1).WithId("FixedStretch"))
        .AddColumn(StatisticColumn.Median);
}
