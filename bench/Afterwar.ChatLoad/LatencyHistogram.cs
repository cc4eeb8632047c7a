namespace Afterwar.ChatLoad;

/// <summary>Delivery latencies in buckets of 10 µs up to 5 s, filled from many threads without locks.</summary>
public sealed class LatencyHistogram
{
    const double BucketMicroseconds = 10;
    readonly long[] buckets = new long[500_000];

    public long Count;

    public void Add(double milliseconds)
    {
        long bucket = Math.Clamp((long)(milliseconds * 1000 / BucketMicroseconds), 0, buckets.Length - 1);
        Interlocked.Increment(ref buckets[bucket]);
        Interlocked.Increment(ref Count);
    }

    /// <summary>The latency in milliseconds below which <paramref name="fraction"/> of the deliveries fell.</summary>
    public double Percentile(double fraction)
    {
        long total = Interlocked.Read(ref Count);
        long wanted = (long)Math.Ceiling(total * fraction);
        long seen = 0;
        for (int i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= wanted && seen > 0) return (i + 1) * BucketMicroseconds / 1000;
        }
        return double.NaN;
    }
}
