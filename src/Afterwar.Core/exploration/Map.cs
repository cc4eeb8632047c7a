namespace Afterwar;

/// <summary>The map and its list of locations.</summary>
public class Map : Component
{
}
