namespace Afterwar;

/// <summary>What a stored key belongs to: the game in progress, which a new game wipes, or the player's settings, which outlive it.</summary>
public enum StoredKeyKind
{
    Game,
    Setting,
}
