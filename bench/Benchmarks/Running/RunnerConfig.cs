using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;

namespace Benchmarks.Running;

/// <summary>The configuration every run starts from, before its command line.</summary>
public static class RunnerConfig
{
    /// <summary>
    /// The benchmark project's build takes half a minute to a minute alone and more than the runner's usual two on
    /// a loaded machine, which then printed NA; the build may take the time it needs, and this only ends one that hangs.
    /// </summary>
    public static readonly TimeSpan BuildTimeout = TimeSpan.FromMinutes(30);

    public static IConfig Default { get; } = ManualConfig.Create(DefaultConfig.Instance).WithBuildTimeout(BuildTimeout);

    /// <summary>The run the command line asks of <paramref name="switcher"/> (the benchmark switcher's run), on <see cref="Default"/>.</summary>
    public static IReadOnlyList<SummaryFacts> Run(string[] args, Func<string[], IConfig, IEnumerable<Summary>> switcher)
    {
        ArgumentNullException.ThrowIfNull(switcher);
        return [.. switcher(args, Default).Select(SummaryReading.Of)];
    }
}
