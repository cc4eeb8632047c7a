/*
 * Builds a map scene from hero data and compares what the record says about a place's holder with
 * what the place shows. One shared check reads three things at once: the place's holder code, its
 * four emblems and its sector colour. Codes 1 to 4 have an emblem and a colour, 5 has a colour but
 * no emblem, and 0 means that no sector is drawn. The night tests queue the rolls first, then call
 * ChangeFractionLevel, then read the shares, the record and the drawing.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.Exploration;

/// <summary>Who holds a place's sector, how it is drawn, and how a night's re-roll of the shares moves it.</summary>
public class SectorTests
{
    /// <summary>
    /// Indexed by the holder code in controlFrac, so the order matters: 0 is undrawn, 5 is SIN.
    /// </summary>
    static readonly Color[] SectorColours = { Theme.UndrawnSector, Theme.SectorCommune, Theme.SectorUp, Theme.SectorNnato, Theme.SectorNcr, Theme.SectorSin };

    /// <summary>
    /// The caller's change runs after the fill, so it can still override what the fill set.
    /// </summary>
    static MapScene EveryPlaceKnown(Action<Hero.Data> more = null) => new(data =>
    {
        Array.Fill(data.locationList, true);
        more?.Invoke(data);
    });

    /// <summary>
    /// The order follows codes 1 to 4, which lets AssertDrawnFor compare by position.
    /// </summary>
    static bool[] EmblemsShown(Location place) =>
        new[] { place.communeIcon, place.upIcon, place.nnatoIcon, place.ncrIcon }.Select(e => e.ActiveSelf).ToArray();

    static void AssertDrawnFor(int faction, Location place)
    {
        Assert.Equal(faction, place.controlFrac);
        // For code 5 the expected row is four times false, so a SIN sector must show no emblem.
        Assert.Equal(Enumerable.Range(1, 4).Select(code => code == faction), EmblemsShown(place));
        Assert.Equal(SectorColours[faction].WithAlpha(Hero.data.intensSect), place.sectorImage.color);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(0, 5)]
    [InlineData(9, 5)]
    public void ASectorIsDrawnForTheHolderTheRecordNamesAnyOtherValueMeaningSin(int stored, int drawn)
    {
        // FactionHolder returns a reference, so this assignment writes into the record itself.
        var scene = EveryPlaceKnown(data => data.FactionHolder(4) = stored);

        AssertDrawnFor(drawn, scene.Place(4));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void PlaceTenIsSinsWhateverTheRecordSays(int stored)
    {
        var scene = EveryPlaceKnown(data => data.locNum10 = stored);
        var dam = scene.Place(Location.SinPlace);

        AssertDrawnFor(5, dam);
        Assert.Equal(Location.SinPlace, dam.locNum);
    }

    [Fact]
    public void NoNightMovesPlaceTen()
    {
        var scene = EveryPlaceKnown();
        var dam = scene.Place(Location.SinPlace);
        scene.game.Rolls();

        dam.ChangeFractionLevel();

        Assert.Equal((5, 5, 5, 5, 80), (dam.commune, dam.up, dam.nnato, dam.ncr, dam.sin));
        Assert.Equal(5, scene.Data.locNum10);
        AssertDrawnFor(5, dam);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    public void APlaceWithoutAFactionNumberDrawsNoSector(int index)
    {
        var scene = EveryPlaceKnown();
        var place = scene.Place(index);

        Assert.Equal(0, place.locNum);
        Assert.Equal(0, place.controlFrac);
        Assert.Equal(Theme.UndrawnSector, place.sectorImage.color);
        Assert.All(EmblemsShown(place), Assert.False);
    }

    // The collective farm (faction number 6) starts held by SIN here, so that every winner, and every tie that
    // leaves the place as it was, shows.
    [Theory]
    [InlineData(40, 10, 12, 20, 1)]
    [InlineData(10, 45, 12, 20, 2)]
    [InlineData(10, 12, 49, 20, 3)]
    [InlineData(10, 12, 20, 49, 4)]
    [InlineData(1, 1, 1, 2, 4)]
    [InlineData(30, 30, 12, 20, 5)]
    [InlineData(12, 20, 20, 3, 5)]
    [InlineData(12, 12, 12, 12, 5)]
    [InlineData(49, 49, 49, 48, 5)]
    public void ANightGivesAPlaceToItsOneStrongestFactionAndATieChangesNothing(int commune, int up, int nnato, int ncr, int holder)
    {
        var scene = EveryPlaceKnown(data => data.locNum6 = 5);
        var farm = scene.Place(6);
        scene.game.Rolls(commune, up, nnato, ncr);

        farm.ChangeFractionLevel();

        // SIN's share is what the four rolls leave of 100: 40, 10, 12 and 20 leave 18, while 49,
        // 49, 49 and 48 leave -95. It takes no part in the contest: with 1, 1, 1 and 2 SIN has 95,
        // yet code 4 wins.
        Assert.Equal((commune, up, nnato, ncr, 100 - commune - up - nnato - ncr), (farm.commune, farm.up, farm.nnato, farm.ncr, farm.sin));
        Assert.Equal(holder, scene.Data.locNum6);
        AssertDrawnFor(holder, farm);
    }

    [Fact]
    public void ThePlaceKeepsItsNewHolderWhenItIsDrawnAgain()
    {
        var scene = EveryPlaceKnown();
        var farm = scene.Place(6);
        scene.game.Rolls(10, 12, 49, 20);
        farm.ChangeFractionLevel();

        scene.ShowAgain(farm);

        AssertDrawnFor(3, farm);
    }

    [Fact]
    public void APlaceNotDrawnSinceStartUpKeepsItsHolderThroughTheNight()
    {
        var scene = new MapScene();
        var farm = scene.Place(6);
        // Commune's 40 would win a drawn place; here the share moves but the holder stays 2.
        scene.game.Rolls(40, 10, 12, 20);

        farm.ChangeFractionLevel();

        Assert.Equal(40, farm.commune);
        Assert.Equal(0, farm.controlFrac);
        Assert.Equal(2, scene.Data.locNum6);
    }
}
