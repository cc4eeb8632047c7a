namespace Afterwar;

/// <summary>The hero reached <paramref name="Level"/>, gaining <paramref name="Gained"/> skill points for <paramref name="Points"/> in all.</summary>
public readonly record struct LevelGained(int Level, int Gained, int Points);
