using Afterwar.Platform;
using BenchmarkDotNet.Attributes;

namespace Afterwar.Bench;

/// <summary>Drawing the start screen's backdrop: it is drawn before the first frame, so it counts toward the start-up time.</summary>
[MemoryDiagnoser]
public class StartBackdropBenchmark
{
    [Benchmark]
    public Picture Draw() => StartBackdrop.Draw();
}
