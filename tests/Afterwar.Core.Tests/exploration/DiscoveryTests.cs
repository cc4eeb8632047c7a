/*
 * Checks how OpenNewLocation reveals places and how the map follows. Knowledge lives in
 * scene.Data.locationList, one flag per place index, while scene.Map.locationList holds the places
 * themselves. Each discovery sets the lowest unset flag and raises one popup naming that place;
 * once all flags are set it does neither.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Exploration;

/// <summary>New places are discovered one at a time, strictly in map order, and the map shows exactly those.</summary>
public class DiscoveryTests
{
    [Fact]
    public void EachDiscoveryOpensTheNextPlaceOfTheMapAndSaysWhichUntilAllAreKnown()
    {
        var scene = new MapScene();
        // Names are kept in index order, so the popups can be matched against them in sequence.
        var names = scene.Map.locationList.Select(p => p.names).ToList();

        for (int i = 1; i < World.PlaceCount; i++)
        {
            scene.Data.OpenNewLocation();
            // After call i, exactly places 0 to i are known; after the first call that means 0 and
            // 1.
            Assert.Equal(Enumerable.Range(0, World.PlaceCount).Select(n => n <= i), scene.Data.locationList);
        }
        // One call too many: the popup comparison below would fail if it announced anything.
        scene.Data.OpenNewLocation();

        Assert.All(scene.Data.locationList, Assert.True);
        // Place 0 is skipped because it is known from the start and is never announced.
        Assert.Equal(names.Skip(1).Select(name => ("New location",
                "I found out the coordinates of the location: <color=lime>" + name + "</color>. Already marked on the map.")),
            scene.PopupTexts);
    }

    [Theory]
    [InlineData("100000000000000000", 1)]
    [InlineData("110100000000000000", 2)]
    [InlineData("111111111111111101", 16)]
    [InlineData("011111111111111111", 0)]
    public void TheFirstUnknownPlaceIsTheOneFound(string known, int found)
    {
        // Character position is the place index: in "1101…" the first 0 is at index 2, although
        // place 3 is already known.
        var scene = new MapScene(data => data.locationList = known.Select(c => c == '1').ToArray());

        scene.Data.OpenNewLocation();

        Assert.True(scene.Data.locationList[found]);
        // Together with the check above, this count shows that no second place was opened.
        Assert.Equal(known.Count(c => c == '1') + 1, scene.Data.locationList.Count(k => k));
    }

    [Fact]
    public void TheRussianMessageNamesThePlaceInRussian()
    {
        var scene = new MapScene(language: "RUS");

        scene.Data.OpenNewLocation();

        Assert.Equal(("Новая локация", "Я узнал координаты локации: <color=lime>Гаражный кооператив «Мотор»</color>. Уже отметил на карте."),
            Assert.Single(scene.PopupTexts));
    }

    [Fact]
    public void WithEveryPlaceKnownADiscoveryChangesNothingAndSaysNothing()
    {
        var scene = new MapScene(data => Array.Fill(data.locationList, true));

        scene.Data.OpenNewLocation();

        Assert.All(scene.Data.locationList, Assert.True);
        Assert.Empty(scene.Popups);
    }

    [Fact]
    public void TheMapShowsExactlyTheDiscoveredPlacesAndTheirSectors()
    {
        var scene = new MapScene(data => data.locationList = Enumerable.Range(0, World.PlaceCount).Select(i => i is 0 or 2 or 9).ToArray());

        Assert.Equal(new[] { 0, 2, 9 }, Enumerable.Range(0, World.PlaceCount).Where(i => scene.Place(i).gameObject.ActiveInHierarchy));
        Assert.Equal(new[] { 0, 2, 9 }, Enumerable.Range(0, World.PlaceCount).Where(i => scene.Map.sectorList[i].ActiveInHierarchy));

        scene.Data.OpenNewLocation();
        // Leaving the map, reopening it and running a frame comes before the check, so it covers
        // what the reopened tab shows.
        MainScreen.ShowTab("JournalEvent");
        MainScreen.ShowTab("Map");
        scene.game.Frame();

        Assert.True(scene.Place(1).gameObject.ActiveInHierarchy);
        Assert.True(scene.Map.sectorList[1].ActiveInHierarchy);
    }
}
