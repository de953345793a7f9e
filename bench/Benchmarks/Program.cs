using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Benchmarks.Battle.BattleFrameBenchmark).Assembly).Run(args);
