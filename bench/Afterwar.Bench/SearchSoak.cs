using System.Diagnostics;

namespace Afterwar.Bench;

/// <summary>
/// Many ordinary searches in a row (a million by default): after each block, the time and the bytes a search took on
/// average and the live components of the scene, which stay flat when nothing a search makes is left behind.
/// </summary>
static class SearchSoak
{
    public static int Run(int count, int block)
    {
        var searches = new OrdinarySearches(seed: 7);
        Console.WriteLine($"{count} ordinary searches, in blocks of {block}; live components at the start: {searches.Engine.LiveComponentCount}");
        var clock = new Stopwatch();
        for (int done = 0; done < count;)
        {
            int n = Math.Min(block, count - done);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            for (int i = 0; i < n; i++) searches.Search();
            clock.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            done += n;
            Console.WriteLine($"  {done,9} searches: {clock.Elapsed.TotalMicroseconds / n,7:0.0} µs and {allocated / n,6} B a search (frames every 64 included); "
                + $"live components {searches.Engine.LiveComponentCount}, day {Hero.data.time.x}");
        }
        Console.WriteLine("  live components by kind at the end: "
            + string.Join(", ", searches.Engine.LiveComponentsByKind().Take(8).Select(k => $"{k.kind} {k.count}")));
        return 0;
    }
}
