namespace Afterwar;

/// <summary>The ordinary trader of the current location.</summary>
public class Trader : Component
{
    /// <summary>Every game hour the trader lays out new goods; the stall has no goods of its own yet.</summary>
    public void RandomiseAssortment()
    {
    }
}
