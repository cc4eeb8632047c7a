namespace Afterwar;

/// <summary>A battle or a sighting is over: the enemy is dead or gone, or the hero got away or died.</summary>
public readonly record struct BattleEnded;
