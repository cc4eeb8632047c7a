namespace Afterwar.Platform;

/// <summary>Rolls from a seed: two sources with the same seed hand out the same rolls in the same order.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    readonly Random random;

    public SeededRandomSource(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A seed of its own, taken from the system's entropy so that it can be logged and replayed.</summary>
    public static int NewSeed() => Random.Shared.Next();

    public int Seed { get; }

    public long Draws { get; private set; }

    public int Next(int min, int max)
    {
        Draws++;
        return random.Next(min, max);
    }

    // Drawing over [0, 2^24] and dividing keeps both ends reachable.
    public float NextFloat(float min, float max)
    {
        Draws++;
        return min + (max - min) * (random.Next(0, (1 << 24) + 1) / (float)(1 << 24));
    }
}
