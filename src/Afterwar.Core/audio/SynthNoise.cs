namespace Afterwar;

/// <summary>A seeded white-noise and jitter source, so every synthesised clip comes out the same on every run.</summary>
public sealed class SynthNoise
{
    uint state;

    public SynthNoise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    uint NextBits()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in 0..1.</summary>
    public float Unit() => (NextBits() >> 8) * (1f / 16777216f);

    /// <summary>White noise in -1..1.</summary>
    public float Next() => Unit() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Unit();

    public bool Chance(float probability) => Unit() < probability;
}
