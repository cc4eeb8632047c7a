using System.Diagnostics;

namespace Afterwar.ChatLoad;

/// <summary>What one run heard: deliveries inside the measured window, and their latencies.</summary>
public sealed class LoadRun
{
    public LatencyHistogram Latencies { get; } = new();
    public volatile bool Measuring;
    public long Sent;
    public long Outside;
    public long Frames;

    /// <summary>One message from the server, holding one line or a batch of them.</summary>
    public void Frame()
    {
        if (Measuring) Interlocked.Increment(ref Frames);
    }

    public void Heard(long now, long sentAt)
    {
        if (Measuring) Latencies.Add(Stopwatch.GetElapsedTime(sentAt, now).TotalMilliseconds);
        else Interlocked.Increment(ref Outside);
    }
}
