/*
 * Draws the game's map tab offscreen and checks what a player would see and be able to use there.
 * Each test gets its screen from OpenMap, which prepares the hero before the main scene loads,
 * skips the loading and shows the tab. The tests then work the map through clicks or its own
 * controls, let some frames pass so that the widgets catch up, and read the result from the
 * widgets and the hero's shared data. Pictures are saved along the way for the eye.
 */
using Afterwar.Platform;
using Afterwar.UI;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Afterwar.Desktop.Tests.Exploration;

/// <summary>The map tab drawn offscreen, the hero at the bus depot, or at the dachas when only three places are known.</summary>
[Collection(GraphicsCollection.Name)]
public class MapScreenRenderTests
{
    readonly GraphicsFixture graphics;

    public MapScreenRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    /// <summary>
    /// Opens the map with the first `discovered` places known. The caller owns the returned screen
    /// and disposes of it.
    /// </summary>
    static TestScreen OpenMap(GraphicsFixture graphics, string language, int discovered = World.PlaceCount, int width = 1280, int height = 800)
    {
        var screen = TestScreen.Of(graphics, engine =>
        {
            engine.Services.Preferences.SetString(GameLanguage.Preference, language);
            // Clears the flags before setting the first ones, so places known beforehand cannot
            // leak in. All of this precedes the scene load, so the scene starts from these values.
            Array.Fill(Hero.data.locationList, false);
            Array.Fill(Hero.data.locationList, true, 0, discovered);
            // The hero must stand at a known place: with three known, Math.Min(3, 2) puts him at
            // index 2; with all known, he is at index 3.
            Hero.data.currentLocationNum = Math.Min(3, discovered - 1);
            engine.LoadSceneNow(MainScene.Name);
        }, width, height);
        screen.SkipLoading();
        MainScreen.ShowTab("Map");
        screen.Frames(3);
        return screen;
    }

    /// <summary>
    /// Takes the position from ToGlobal and the size from ActualBounds, so widgets under different
    /// parents can be compared in the same coordinates.
    /// </summary>
    static XnaRectangle Bounds(TestScreen screen, Element element)
    {
        var widget = screen.Renderer.WidgetOf(element);
        var origin = widget.ToGlobal(Microsoft.Xna.Framework.Point.Zero);
        return new XnaRectangle(origin.X, origin.Y, widget.ActualBounds.Width, widget.ActualBounds.Height);
    }

    /// <summary>
    /// In every window the board keeps its drawn shape (a window too small scrolls it), so each marker stays on
    /// its spot and clear of the others; the default window on a 1280 x 800 screen is 1152 x 720.
    /// </summary>
    [Theory]
    [InlineData("RUS", 1280, 800)]
    [InlineData("ENG", 1280, 800)]
    [InlineData("RUS", 1152, 720)]
    [InlineData("ENG", 960, 600)]
    public void EveryPlaceMarkerLiesOnTheMapAndNoneCoversAnother(string language, int width, int height)
    {
        using var screen = OpenMap(graphics, language, width: width, height: height);
        var path = screen.SaveToCheck($"map-{language.ToLowerInvariant()}-{width}x{height}");

        var board = Bounds(screen, Hero.data.map.map);
        Assert.Equal((MapScreen.BoardWidth, MapScreen.BoardHeight), (board.Width, board.Height));
        var markers = Hero.data.map.locationList.Select(place => (place.nameEng, bounds: Bounds(screen, (Element)place.gameObject))).ToList();
        Assert.All(markers, marker => Assert.True(board.Contains(marker.bounds), $"{marker.nameEng} at {marker.bounds} lies off the map {board}"));
        // Skip(i + 1) pairs a marker only with later ones: three markers give 0/1, 0/2 and 1/2, so
        // none meets itself and no pair is named twice. Markers that merely share an edge do not
        // intersect.
        var overlaps = markers.SelectMany((a, i) => markers.Skip(i + 1).Where(b => a.bounds.Intersects(b.bounds)).Select(b => $"{a.nameEng} / {b.nameEng}"));
        Assert.Empty(overlaps);
        Assert.True(screen.Pixels().Distinct().Count() > 100, "the picture is nearly one colour");
        Assert.True(new FileInfo(path).Length > 0);
    }

    [Theory]
    [InlineData("RUS", "Сектор держит: КОММУНА")]
    [InlineData("ENG", "Sector held by: COMMUNE")]
    public void APickedPlaceShowsItsNameHolderAndTravelBarBesideTheMap(string language, string holder)
    {
        using var screen = OpenMap(graphics, language, discovered: 3);
        screen.Save("map-three-" + language.ToLowerInvariant());
        // Index 1 is a known place other than the hero's, which is index 2 here, so there is a
        // journey to offer.
        var garages = Hero.data.map.locationList[1];
        var card = screen.Engine.FindObjectOfType<PlaceCard>();

        // The rim that marks where the hero is lies inside the pin.
        screen.Click((Element)garages.playerHere.Parent);
        screen.Frames(2);
        screen.Save("map-three-picked-" + language.ToLowerInvariant());

        Assert.Same(garages, card.selected);
        Assert.Equal((garages.names, holder), (card.placeName.text, card.holder.text));
        Assert.True(screen.Renderer.WidgetOf(garages.moveButton).Visible);
        Assert.True(screen.Renderer.WidgetOf(card.picture).Visible);
        // Indices 0 to 2 are known, so index 3 is the first undiscovered place and its marker must
        // be inactive.
        Assert.False(Hero.data.map.locationList[3].gameObject.ActiveSelf);
    }

    [Fact]
    public void ATurnedZoomedMapInFullColourAndTheRoadToAPlace()
    {
        using var screen = OpenMap(graphics, "ENG");
        var map = Hero.data.map;
        map.ChangeRotate(MapScreen.TurnStep);
        map.scaleMapSlider.value = 1.4f;
        // Ten steps have to bring the sectors' colour to the full 100% checked below.
        for (int i = 0; i < 10; i++) map.IntensitySector(MapScreen.IntensityStep);
        screen.Frames(3);
        screen.Save("map-turned");
        Assert.Equal("100%", map.intensSectors.text);

        var metro = map.locationList[7];
        screen.Engine.FindObjectOfType<PlaceCard>().Select(metro);
        screen.Frames(1);
        // Sets the travel bar to 100 directly instead of dragging it; the frames that follow let
        // the journey begin and its display appear.
        metro.moveButton.GetComponent<SliderController>().slider.value = 100;
        screen.Frames(30);
        screen.Save("map-travelling");

        Assert.True(screen.Renderer.WidgetOf(metro.loadDispl).Visible);
        Assert.Equal("Metro station \"Zavodskaya\"", metro.loadDispl.GetComponent<TravelDisplay>().placeName.text);
    }
}
