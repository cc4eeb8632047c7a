namespace Afterwar;

/// <summary>A place on the map.</summary>
public class Location : Component
{
}
