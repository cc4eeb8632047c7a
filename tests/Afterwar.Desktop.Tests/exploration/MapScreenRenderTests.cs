using Afterwar.Platform;
using Afterwar.UI;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Afterwar.Desktop.Tests.Exploration;

/// <summary>The map tab drawn offscreen with every place discovered, the hero at the bus depot.</summary>
[Collection(GraphicsCollection.Name)]
public class MapScreenRenderTests
{
    readonly GraphicsFixture graphics;

    public MapScreenRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    static TestScreen OpenMap(GraphicsFixture graphics, string language)
    {
        var screen = TestScreen.Of(graphics, engine =>
        {
            engine.Services.Preferences.SetString(GameLanguage.Preference, language);
            Array.Fill(Hero.data.locationList, true);
            Hero.data.currentLocationNum = 3;
            engine.LoadSceneNow(MainScene.Name);
        });
        screen.Frames(2);
        MainScreen.ShowTab("Map");
        screen.Frames(3);
        return screen;
    }

    static XnaRectangle Bounds(TestScreen screen, Element element)
    {
        var widget = screen.Renderer.WidgetOf(element);
        var origin = widget.ToGlobal(Microsoft.Xna.Framework.Point.Zero);
        return new XnaRectangle(origin.X, origin.Y, widget.ActualBounds.Width, widget.ActualBounds.Height);
    }

    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void EveryPlaceCardLiesOnTheMapAndNoneCoversAnother(string language)
    {
        using var screen = OpenMap(graphics, language);
        var path = screen.Save("map-" + language.ToLowerInvariant());

        var view = Bounds(screen, (Element)Hero.data.map.map.Parent);
        var cards = Hero.data.map.locationList.Select(place => (place.nameEng, bounds: Bounds(screen, (Element)place.gameObject))).ToList();
        Assert.All(cards, card => Assert.True(view.Contains(card.bounds), $"{card.nameEng} at {card.bounds} lies off the map {view}"));
        var overlaps = cards.SelectMany((a, i) => cards.Skip(i + 1).Where(b => a.bounds.Intersects(b.bounds)).Select(b => $"{a.nameEng} / {b.nameEng}"));
        Assert.Empty(overlaps);
        Assert.True(screen.Pixels().Distinct().Count() > 100, "the picture is nearly one colour");
        Assert.True(new FileInfo(path).Length > 0);
    }

    [Fact]
    public void ATurnedZoomedMapInFullColourAndTheRoadToAPlace()
    {
        using var screen = OpenMap(graphics, "ENG");
        var map = Hero.data.map;
        map.ChangeRotate(MapScreen.TurnStep);
        map.scaleMapSlider.value = 1.4f;
        for (int i = 0; i < 10; i++) map.IntensitySector(MapScreen.IntensityStep);
        screen.Frames(3);
        screen.Save("map-turned");
        Assert.Equal("100%", map.intensSectors.text);

        var metro = map.locationList[7];
        metro.moveButton.GetComponent<SliderController>().slider.value = 100;
        screen.Frames(30);
        screen.Save("map-travelling");

        Assert.True(screen.Renderer.WidgetOf(metro.loadDispl).Visible);
        Assert.Equal("Metro station \"Zavodskaya\"", metro.loadDispl.GetComponent<TravelDisplay>().placeName.text);
    }
}
