namespace Afterwar;

/// <summary>
/// Repeatable numbers from coordinates, and smooth value noise built on them: pictures never touch the game's
/// dice, and the same picture comes out every time. The noise can repeat after a number of cells, so that it
/// wraps with a picture that tiles or scrolls. A seeded instance draws numbers by two indices.
/// </summary>
public readonly struct Noise
{
    readonly int seed;

    public Noise(int seed) => this.seed = seed;

    /// <summary>A number in [0, 1) for the indices <paramref name="a"/>, <paramref name="b"/>.</summary>
    public float Unit(int a, int b) => Hash(a, b, seed);

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="max"/>) for two indices.</summary>
    public int Range(int min, int max, int a, int b) => max <= min ? min : min + (int)(Unit(a, b) * (max - min));

    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>
    /// Smooth noise in [0, 1) with one cell a unit. It repeats every <paramref name="period"/> cells across and,
    /// when <paramref name="periodDown"/> is above 0, every that many cells down.
    /// </summary>
    public static float Value(float x, float y, int period, int seed, int periodDown = 0)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        period = Math.Max(1, period);
        int xa = Wrap(x0, period), xb = Wrap(x0 + 1, period);
        int ya = periodDown > 0 ? Wrap(y0, periodDown) : y0, yb = periodDown > 0 ? Wrap(y0 + 1, periodDown) : y0 + 1;
        float top = Lerp(Hash(xa, ya, seed), Hash(xb, ya, seed), fx);
        float bottom = Lerp(Hash(xa, yb, seed), Hash(xb, yb, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong.</summary>
    public static float Fractal(float x, float y, int octaves, int period, int seed)
    {
        float sum = 0f, amplitude = 0.5f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(x, y, period, seed + o * 31) * amplitude;
            total += amplitude;
            x *= 2f;
            y *= 2f;
            period *= 2;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    public static float Smooth(float t) => t * t * (3f - 2f * t);

    static int Wrap(int v, int period) => ((v % period) + period) % period;

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
