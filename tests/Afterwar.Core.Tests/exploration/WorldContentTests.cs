/*
 * Checks the finished world as the registry of MapScene hands it out, without changing it.
 * Expected names, numbers and orders are written out in the tests, so a deliberate edit of the
 * map, the enemies or their loot must be matched here. Enemies and items reached through the world
 * are compared with what the registry holds under their own paths, for the tutorial rat by
 * identity. Places are looked up by position, so the order of the map matters to these tests.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Exploration;

/// <summary>The game's own world as the loader makes it: the map in order, the enemies as templates, and what the rules name.</summary>
public class WorldContentTests
{
    static ResourceRegistry Resources => MapScene.Resources;

    static World World => Resources.Load<World>(World.ResourcePath);

    [Fact]
    public void TheMapHoldsEighteenPlacesWithTheHomeBunkerFirstAndEachFactionNumberAtItsIndex()
    {
        var places = World.locations;

        Assert.Equal(World.PlaceCount, places.Count);
        Assert.Equal("Civil defence bunker", places[0].nameEng);
        Assert.True(places[0].livingLocation);
        // Places 1 to 16 carry their own index; the first and the last, 0 and 17, both carry 0.
        Assert.Equal(Enumerable.Range(0, 18).Select(i => i is 0 or 17 ? 0 : i), places.Select(p => p.locNum));
        // The five shares are parts of one hundred, so raising one means lowering another.
        Assert.All(places, p => Assert.Equal(100, p.commune + p.up + p.nnato + p.ncr + p.sin));
    }

    [Fact]
    public void TheDamIsPlaceTenAndSinIsStrongestThere()
    {
        // One constant serves as list index and as faction number, so the dam cannot move without
        // its number.
        var dam = World.locations[Location.SinPlace];

        Assert.Equal(("Hydroelectric dam", Location.SinPlace), (dam.nameEng, dam.locNum));
        Assert.True(dam.sin > new[] { dam.commune, dam.up, dam.nnato, dam.ncr }.Max());
    }

    [Fact]
    public void TheTutorialEnemyIsARatThatDropsOnlyRawMeat()
    {
        var rat = World.tutorialEnemy;

        Assert.Same(Resources.Load<Enemy>(WorldLoader.EnemyPath("basementRat")), rat);
        Assert.Equal("rat", rat.kind);
        Assert.Equal(new[] { "Raw rat meat" }, rat.loot.Select(item => item.nameEng));
        Assert.Same(Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Consumable, "Raw rat meat")), rat.loot[0]);
    }

    [Theory]
    [InlineData("sinFighter", "fighter", "SIN")]
    [InlineData("colonel", "colonel", "UP")]
    [InlineData("fatRat", null, null)]
    public void HumanFightersCarryTheirRankAndFaction(string id, string rank, string fraction)
    {
        var enemy = Resources.Load<Enemy>(WorldLoader.EnemyPath(id));

        // A null rank stands for an enemy that must not be an EnemyNps at all, as with fatRat.
        Assert.Equal(rank != null, enemy is EnemyNps);
        if (enemy is EnemyNps fighter) Assert.Equal((rank, fraction), (fighter.rank, fighter.fraction));
    }

    [Fact]
    public void EveryPlaceFightsTheRegisteredTemplatesItNames()
    {
        var bunker = World.locations[0];

        Assert.Equal(new[] { "basementRat", "fatRat", "carrionCrow" }.Select(id => Resources.Load<Enemy>(WorldLoader.EnemyPath(id))), bunker.enemyList);
        Assert.All(World.locations, place => Assert.NotEmpty(place.enemyList));
    }

    [Fact]
    public void TheTierDBossesCarryTheUniqueItems()
    {
        // SelectMany keeps the order of the ids, so the expected items follow colonel,
        // academician, eternalLiquidator.
        var unique = new[] { "colonel", "academician", "eternalLiquidator" }
            .SelectMany(id => Resources.Load<Enemy>(WorldLoader.EnemyPath(id)).loot)
            .Where(item => item.Quality == ItemQuality.Unique)
            .Select(item => item.nameEng);

        Assert.Equal(new[] { "Machine gun \"Parade\"", "Gas mask \"Academician\"", "Exoskeleton \"Bogatyr\"" }, unique);
    }
}
