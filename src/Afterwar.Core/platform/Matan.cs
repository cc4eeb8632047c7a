namespace Afterwar.Platform;

/// <summary>The game's random helpers. Every roll goes through <see cref="Source"/>, which tests replace.</summary>
public static class Matan
{
    public static IRandomSource Source { get; set; } = new SeededRandomSource();

    /// <summary>True with the given percentage: a uniform draw from 0..99 below <paramref name="chance"/>.</summary>
    public static bool Fortune(int chance) => Source.Next(0, 100) < chance;

    /// <summary>A uniform integer in [min, max), the upper bound excluded; equal bounds (or max below min) give min.</summary>
    public static int Rnd(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A uniform float between min and max, both included.</summary>
    public static float Rnd(float min, float max) => max <= min ? min : Source.NextFloat(min, max);
}
