namespace Afterwar;

/// <summary>
/// The world as content gives it: the places of the map in map order, each a <see cref="Location"/> template
/// that the playing scene copies onto its map, and the enemy the tutorial's first battle is fought against.
/// </summary>
public class World : Component
{
    public const string ResourcePath = "World";

    /// <summary>How many places the map holds; the hero's record keeps one discovered flag for each.</summary>
    public const int PlaceCount = 18;

    public List<Location> locations = new();
    public Enemy tutorialEnemy;
}
