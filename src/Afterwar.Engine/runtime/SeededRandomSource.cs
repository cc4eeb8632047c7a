namespace Afterwar.Platform;

public sealed class SeededRandomSource : IRandomSource
{
    readonly Random random;

    public SeededRandomSource(int seed) => random = new Random(seed);

    public SeededRandomSource() => random = new Random();

    public int Next(int min, int max) => random.Next(min, max);

    // Drawing over [0, 2^24] and dividing keeps both ends reachable.
    public float NextFloat(float min, float max) => min + (max - min) * (random.Next(0, (1 << 24) + 1) / (float)(1 << 24));
}
