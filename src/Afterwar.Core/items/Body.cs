namespace Afterwar;

/// <summary>Body armour.</summary>
public class Body : ItemMain
{
    /// <summary>Radiation protection left after wear.</summary>
    public int radArmorTrue;
}
