using Afterwar;
using Afterwar.Platform;
using BenchmarkDotNet.Attributes;

namespace Afterwar.Bench;

/// <summary>
/// Drawing one item picture at cell size (64 × 64): a plain common item, a glowing mythic one and a unique one
/// on its plate. Pictures are drawn the first time a cell shows them, so each should stay well under 2 ms.
/// </summary>
[MemoryDiagnoser]
public class ItemPaintBenchmark
{
    [Benchmark]
    public Picture CommonCan() => ItemPainter.Paint(ItemType.Consumable, ItemQuality.Common, "can", "Army stew");

    [Benchmark]
    public Picture MythicExoArmour() => ItemPainter.Paint(ItemType.Body, ItemQuality.Mythic, "exo", "Exo armour \"Titan\"");

    [Benchmark]
    public Picture UniqueCloak() => ItemPainter.Paint(ItemType.Body, ItemQuality.Unique, "cloak+dark", "Cloak \"Invisible\"");
}
