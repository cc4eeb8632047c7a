namespace Afterwar;

/// <summary>The map and its list of locations.</summary>
public class Map : Component
{
    /// <summary>The places in map order; index i matches the hero's locationList[i] and currentLocationNum.</summary>
    public List<Location> locationList = new();

    public void GiveName()
    {
        foreach (var location in locationList) location.GiveName();
    }
}
