using Afterwar;
using Afterwar.Platform;
using BenchmarkDotNet.Attributes;

namespace Afterwar.Bench;

/// <summary>
/// Drawing the world's pictures: an enemy when a battle opens (it should stay well under a frame's 16 ms), a
/// place's landscape when the hero arrives, and the map, drawn once when the map screen first opens (it should stay
/// under a quarter of a second).
/// </summary>
[MemoryDiagnoser]
public class WorldPaintBenchmark
{
    [Benchmark]
    public Picture CommonRat() => EnemyPainter.Paint("rat", "common");

    [Benchmark]
    public Picture MythicSoldier() => EnemyPainter.Paint("soldier", "myth");

    [Benchmark]
    public Picture Dam() => PlacePainter.Paint("dam");

    [Benchmark]
    public Picture Map() => MapPainter.Paint();
}
