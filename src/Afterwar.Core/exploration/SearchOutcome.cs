namespace Afterwar;

/// <summary>What one search came to, for the journal to show: its lines in order and at most one of the rest.</summary>
public sealed class SearchOutcome
{
    /// <summary>The lines for the journal, oldest first.</summary>
    public readonly List<string> Lines = new();
    /// <summary>The search's cost killed the hero: nothing more happened.</summary>
    public bool Died;
    /// <summary>The item put into the backpack.</summary>
    public ItemMain Found;
    /// <summary>The enemy that attacks, or the one only sighted.</summary>
    public Enemy Attacker, Sighted;
    /// <summary>A new place of the map was discovered.</summary>
    public bool Discovered;
    /// <summary>The special event panel or lock box panel drawn, by its index; −1 for none.</summary>
    public int SpecialEvent = -1, LockBox = -1;
    /// <summary>The advertising machine takes the journal's place.</summary>
    public bool AdsBox;
}
