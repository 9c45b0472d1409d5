using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;

namespace Campfire.Bench;

/// <summary>For benchmarks whose every run needs a fresh set-up: one call per iteration, set up before each.</summary>
public sealed class OneShotConfig : ManualConfig
{
    public OneShotConfig()
    {
        AddJob(Job.ShortRun.WithWarmupCount(2).WithIterationCount(9).WithInvocationCount(1).WithUnrollFactor(1));
        AddColumn(StatisticColumn.Median, StatisticColumn.Max);
        AddDiagnoser(MemoryDiagnoser.Default);
    }
}
