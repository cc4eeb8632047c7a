namespace Afterwar;

/// <summary>An armed human enemy: a fighter with a rank, of a faction.</summary>
public class EnemyNps : Enemy
{
    public string rank;
    public string fraction;
}
