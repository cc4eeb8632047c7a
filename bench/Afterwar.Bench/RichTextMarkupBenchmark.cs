using Afterwar.Desktop.Rendering;
using BenchmarkDotNet.Attributes;

namespace Afterwar.Bench;

/// <summary>Turning a journal line with a coloured item name into label commands, as each changed text does.</summary>
[MemoryDiagnoser]
public class RichTextMarkupBenchmark
{
    const string Line = "[День 3, 14:05] Вы нашли <color=#c1599e>[Противогаз ГП-5]</color> среди обломков: 2/3 фильтра целы.";

    [Benchmark]
    public string ToMyra() => RichTextMarkup.ToMyra(Line);
}
