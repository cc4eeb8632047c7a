using BenchmarkDotNet.Attributes;

namespace Afterwar.Bench;

/// <summary>One search of the journal, headless: its costs and pay, the clock, and an ordinary line as the outcome.</summary>
[MemoryDiagnoser]
public class SearchBenchmark
{
    OrdinarySearches searches;

    [GlobalSetup]
    public void Setup() => searches = new OrdinarySearches(seed: 7);

    [Benchmark]
    public void OrdinarySearch() => searches.Search();
}
