namespace Afterwar;

/// <summary>The ordinary trader of the current location.</summary>
public class Trader : Component
{
}
