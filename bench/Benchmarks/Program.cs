using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;
using Benchmarks.Battle;
using Benchmarks.Running;

// `frames N...`: a quick look at the battle frame outside the benchmark runner (for a profiler).
if (args.Length > 0 && args[0] == "frames")
{
    foreach (var size in args.Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)))
    {
        var bench = new BattleFrameBenchmark { Units = size };
        bench.Setup();
        var watch = Stopwatch.StartNew();
        const int Frames = 3000;
        for (var i = 0; i < Frames; i++)
        {
            bench.Frame();
        }

        var ns = watch.Elapsed.TotalNanoseconds / Frames;
        Console.WriteLine(size.ToString(CultureInfo.InvariantCulture) + " units: " + (ns / 1000).ToString("0.0", CultureInfo.InvariantCulture)
            + " us/frame, " + (ns / size).ToString("0.0", CultureInfo.InvariantCulture) + " ns/unit");
        bench.Cleanup();
    }

    return 0;
}

// `floor`: the floor-1 battle's bytes a frame, as the benchmark's setup prints them.
if (args.Length > 0 && args[0] == "floor")
{
    var floor = new CampaignFloorBenchmark();
    floor.Setup();
    floor.Cleanup();
    return 0;
}

// A benchmark that could not be built or run is printed as NA; the exit status says so too.
var summaries = RunnerConfig.Run(args, BenchmarkSwitcher.FromAssembly(typeof(BattleFrameBenchmark).Assembly).Run);
foreach (var failure in RunVerdict.Failures(summaries))
{
    Console.Error.WriteLine("benchmarks: " + failure);
}

return RunVerdict.ExitStatus(summaries);
