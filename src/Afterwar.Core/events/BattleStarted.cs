namespace Afterwar;

/// <summary>An enemy attacked, or the hero attacked one he had sighted.</summary>
public readonly record struct BattleStarted(Enemy Enemy);
