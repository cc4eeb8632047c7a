namespace Afterwar;

/// <summary>
/// The numbers of one rank's lock: its pins, the band a pin is set in (a value strictly between the two), the
/// misses it stands before breaking (drawn from [least, most)), and the speeds of its pins, each drawn from a
/// range, when the game starts and after every miss.
/// </summary>
public sealed record LockRank(int Pins, float Low, float High, int LeastMisses, int MostMisses,
    (float min, float max)[] StartSpeeds, (float min, float max)[] MissSpeeds)
{
    public static readonly LockRank Common = new(3, 30, 70, 5, 10,
        new[] { (0.8f, 1.6f), (1.1f, 1.3f), (0.7f, 1.8f) },
        new[] { (0.6f, 1.4f), (0.6f, 1.4f), (0.6f, 1.4f) });

    public static readonly LockRank Rare = new(4, 32, 70, 3, 5,
        new[] { (0.7f, 1.5f), (1.2f, 2.0f), (1.2f, 2.0f), (1.2f, 2.2f) },
        new[] { (0.7f, 1.5f), (0.7f, 2.0f), (0.7f, 2.0f), (0.7f, 2.0f) });

    public static readonly LockRank Legend = new(5, 35, 65, 10, 20,
        new[] { (1.2f, 1.7f), (1.5f, 2.5f), (1.6f, 2.2f), (1.1f, 1.9f), (1.7f, 2.7f) },
        new[] { (0.5f, 1.2f), (1.5f, 3.0f), (1.2f, 2.5f), (1.1f, 1.9f), (2.1f, 3.0f) });

    /// <summary>A value that sets a pin: strictly inside the band, so its edges miss.</summary>
    public bool Sets(float value) => value > Low && value < High;
}
