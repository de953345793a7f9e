namespace Client.Tests.Bench;

using BenchmarkDotNet.Configs;
using Benchmarks.Running;

/// <summary>The runner's build limit: a loaded machine's build of the benchmark project is not cut off as NA, and the run is made on it.</summary>
public sealed class RunnerConfigTests
{
    [Fact]
    public void The_build_may_take_far_longer_than_the_usual_two_minutes_also_beside_a_class_s_own_config()
    {
        Assert.Equal(TimeSpan.FromMinutes(30), RunnerConfig.Default.BuildTimeout);

        // A class's own configuration is added to the run's; the longer limit stands.
        var merged = ManualConfig.Union(RunnerConfig.Default, ManualConfig.CreateEmpty());
        Assert.Equal(TimeSpan.FromMinutes(30), merged.BuildTimeout);
    }

    [Fact]
    public void The_runner_hands_the_switcher_its_command_line_on_that_configuration()
    {
        (string[] Args, IConfig Config)? seen = null;
        string[] args = ["--filter", "*Battle*"];

        var facts = RunnerConfig.Run(args, (a, c) =>
        {
            seen = (a, c);
            return [];
        });

        Assert.Empty(facts);
        Assert.Equal(args, seen?.Args);
        Assert.Equal(TimeSpan.FromMinutes(30), seen?.Config.BuildTimeout);
    }
}
