namespace Afterwar;

/// <summary>What one action of a battle came to, for the journal to show.</summary>
public sealed class BattleOutcome
{
    /// <summary>The lines for the journal, oldest first.</summary>
    public readonly List<string> Lines = new();
    /// <summary>The enemy is dead: the battle is over and counted as won.</summary>
    public bool EnemyKilled;
    /// <summary>What the dead enemy left for the backpack, or none (it carried nothing, or the backpack is full).</summary>
    public ItemMain Loot;
    /// <summary>A throw found nothing of its kind in the backpack.</summary>
    public bool NothingToThrow;
    /// <summary>The hero got away: the battle is over.</summary>
    public bool Escaped;
}
