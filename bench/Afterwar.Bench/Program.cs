using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Afterwar.Bench.DropBenchmark).Assembly).Run(args);
