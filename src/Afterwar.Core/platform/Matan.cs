namespace Afterwar.Platform;

/// <summary>The game's random helpers. Every roll is drawn from the running game's random source.</summary>
public static class Matan
{
    static IRandomSource Source => Engine.Current?.Services.Random
        ?? throw new InvalidOperationException("A roll was asked for with no game running, or a game started without a random source.");

    /// <summary>True with the given percentage: a uniform draw from 0..99 below <paramref name="chance"/>.</summary>
    public static bool Fortune(int chance) => Source.Next(0, 100) < chance;

    /// <summary>A uniform integer in [min, max), the upper bound excluded; equal bounds (or max below min) give min.</summary>
    public static int Rnd(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A uniform float between min and max, both included.</summary>
    public static float Rnd(float min, float max) => max <= min ? min : Source.NextFloat(min, max);
}
