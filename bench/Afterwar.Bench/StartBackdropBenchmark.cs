using Afterwar.Platform;
using BenchmarkDotNet.Attributes;

namespace Afterwar.Bench;

/// <summary>Drawing the start screen's backdrop: it is drawn on another thread while the start screen shows plain dusk, so it decides how soon the city appears.</summary>
[MemoryDiagnoser]
public class StartBackdropBenchmark
{
    [Benchmark]
    public Picture Draw() => StartBackdrop.Draw();
}
