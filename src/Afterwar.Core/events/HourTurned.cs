namespace Afterwar;

/// <summary>The game clock passed a full hour: <paramref name="Hour"/> of <paramref name="Day"/> has begun.</summary>
public readonly record struct HourTurned(int Day, int Hour);
