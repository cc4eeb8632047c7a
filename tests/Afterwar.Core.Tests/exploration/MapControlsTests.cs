/*
 * Checks what the map tab shows and how its controls change it, from sector opacity, turning and
 * zoom to warning signs, the hero's place, names, pictures and the hint for a new player. Nearly
 * every test opens its own MapScene, which starts a new game, in English unless told otherwise,
 * and ends with the map tab open. What the scene must know while it starts, such as the current
 * place, is set through the callback on the hero record. Changes made to a place or the record
 * afterwards are followed by showing the place or the tab again before the result is read.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Exploration;

/// <summary>The sector opacity controls, the warning signs of the places, and where the hero is shown.</summary>
public class MapControlsTests
{
    /// <summary>
    /// A new record holds 0.05, shown as 10%, and a press moves the record by 0.05 and the label by
    /// 10%, so the label is twice the stored value. Nine presses up give 0.05 + 9 × 0.05 = 0.5, the
    /// ceiling, and twenty stay there; one press down reaches 0 and five stay there.
    /// </summary>
    [Theory]
    [InlineData(0, "10%", 0.05f)]
    [InlineData(1, "20%", 0.1f)]
    [InlineData(9, "100%", 0.5f)]
    [InlineData(20, "100%", 0.5f)]
    [InlineData(-1, "0%", 0f)]
    [InlineData(-5, "0%", 0f)]
    public void TheOpacityControlsStopAtNoneAndFull(int presses, string shown, float intensity)
    {
        var scene = new MapScene();

        for (int i = 0; i < Math.Abs(presses); i++) scene.Map.IntensitySector(Math.Sign(presses) * MapScreen.IntensityStep);

        Assert.Equal(shown, scene.Map.intensSectors.text);
        // The value is a sum of float steps, which can miss 0.5 by a hair, so only five decimals
        // are compared.
        Assert.Equal(intensity, scene.Data.intensSect, 5);
    }

    /// <summary>
    /// Real clicks on buttons found by name tie each control to its effect. One turn is 15 degrees,
    /// positive to the right, and leaves the opacity at its first 10%; the tint buttons leave the
    /// turn at 0.
    /// </summary>
    [Theory]
    [InlineData("Stronger", 2, "30%", 0f)]
    [InlineData("Fainter", 1, "0%", 0f)]
    [InlineData("Turn right", 2, "10%", 30f)]
    [InlineData("Turn left", 1, "10%", -15f)]
    public void TheControlsBesideTheMapTurnItAndTintTheSectors(string control, int presses, string opacity, float turn)
    {
        var scene = new MapScene();

        for (int i = 0; i < presses; i++) scene.Control<Button>(control).Click();

        Assert.Equal((opacity, turn), (scene.Map.intensSectors.text, scene.Map.map.Rotation));
    }

    [Fact]
    public void TheZoomSliderScalesTheMapBoard()
    {
        var scene = new MapScene();

        scene.Map.scaleMapSlider.SetByUser(1.5f);

        Assert.Equal((1.5f, 1.5f), (scene.Map.map.ScaleX, scene.Map.map.ScaleY));
    }

    [Fact]
    public void EveryPressShowsTheNextTenPercentUpAndDown()
    {
        // Set before the scene starts, so that the first label read is already 0% and not the
        // usual 10%.
        var scene = new MapScene(data => data.intensSect = 0);
        var shown = new List<string> { scene.Map.intensSectors.text };

        for (int i = 0; i < 10; i++)
        {
            scene.Map.IntensitySector(MapScreen.IntensityStep);
            shown.Add(scene.Map.intensSectors.text);
        }
        for (int i = 0; i < 10; i++)
        {
            scene.Map.IntensitySector(-MapScreen.IntensityStep);
            shown.Add(scene.Map.intensSectors.text);
        }

        var up = Enumerable.Range(0, 11).Select(n => n * 10 + "%").ToList();
        // 21 labels are expected: 0% to 100% on the way up, then 90% down to 0%. Skip(1) drops the
        // second 100%, because the peak is read only once.
        Assert.Equal(up.Concat(up.AsEnumerable().Reverse().Skip(1)), shown);
    }

    [Fact]
    public void TheSectorsTakeTheNewOpacityOnTheNextFrame()
    {
        // With every place known the garages are on the map, so their sector is there to be
        // tinted.
        var scene = new MapScene(data => Array.Fill(data.locationList, true));
        var garages = scene.Place(1);

        scene.Map.IntensitySector(MapScreen.IntensityStep);
        scene.game.Frame();

        Assert.Equal(0.1f, garages.a);
        Assert.Equal(0.1f, garages.sectorImage.color.a);
    }

    /// <summary>
    /// The radiation sign wins when half the enemy chance is strictly below the radiation: 10 with
    /// 6 gives 5 &lt; 6, while 18 with 9 gives 9 &lt; 9 and fails. Only then does the danger sign
    /// get its turn, from an enemy chance of 7 up, so 6 with 2 shows neither.
    /// </summary>
    [Theory]
    [InlineData(10, 6, true, false)]
    [InlineData(10, 5, false, true)]    // half the danger only reached: the danger sign
    [InlineData(10, 4, false, true)]
    [InlineData(17, 9, true, false)]
    [InlineData(7, 0, false, true)]
    [InlineData(6, 0, false, false)]
    [InlineData(6, 2, false, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(18, 10, true, false)]
    [InlineData(18, 9, false, true)]
    [InlineData(20, 9, false, true)]
    public void APlaceShowsTheRadiationSignWhenHalfItsDangerIsBelowTheRadiationElseTheDangerSignAboveSix(
        int enemyChance, int radiation, bool radiationSign, bool dangerSign)
    {
        var scene = new MapScene();
        var bunker = scene.Place(0);
        bunker.enemyChance = enemyChance;
        bunker.radiation = radiation;

        // The signs are chosen when a place is shown, so the numbers set above count only after it
        // is hidden and shown again.
        scene.ShowAgain(bunker);

        Assert.Equal((radiationSign, dangerSign), (bunker.radiationIcon.ActiveSelf, bunker.dangerIcon.ActiveSelf));
    }

    /// <summary>
    /// The record gives only the place's number; starting the scene turns it into the Location. All
    /// places are made known so that the last two checks cover the whole map: one marker shown and
    /// one travel button hidden, both at that index.
    /// </summary>
    [Theory]
    [InlineData(0, "Civil defence bunker")]
    [InlineData(4, "Stadium market \"Trud\"")]
    [InlineData(17, "Nuclear power plant")]
    public void TheHeroStandsInThePlaceTheRecordNames(int index, string place)
    {
        var scene = new MapScene(data =>
        {
            Array.Fill(data.locationList, true);
            data.currentLocationNum = index;
        });

        Assert.Equal(place, scene.Data.currentLocation.nameEng);
        Assert.Same(scene.Place(index), scene.Data.currentLocation);
        Assert.Equal(place, scene.Map.currentLocationText.text);
        Assert.Equal(new[] { index }, Enumerable.Range(0, World.PlaceCount).Where(i => scene.Place(i).playerHere.ActiveSelf));
        Assert.Equal(new[] { index }, Enumerable.Range(0, World.PlaceCount).Where(i => !scene.Place(i).moveButton.ActiveSelf));
    }

    [Theory]
    [InlineData("RUS", "Гаражный кооператив «Мотор»", "Гаражник Толик")]
    [InlineData("ENG", "Garage cooperative \"Motor\"", "Tolik the Mechanic")]
    public void PlacesAndTheirTradersAreNamedInThePlayersLanguage(string language, string name, string trader)
    {
        var scene = new MapScene(language: language);

        Assert.Equal((name, trader), (scene.Place(1).names, scene.Place(1).namesTrade));
    }

    /// <summary>
    /// Pictures exist for numbers 0 to 15; 16 and 17 fall back to the picture of place 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Places/bunker")]
    [InlineData(15, "Places/airfield")]
    [InlineData(16, "Places/bunker")]
    [InlineData(17, "Places/bunker")]
    public void ThePlacePictureIsOneOfSixteenAndTheFirstBeyondThem(int index, string picture)
    {
        var scene = new MapScene(data => data.currentLocationNum = index);

        var image = scene.game.Engine.FindObjectOfType<LocationImage>();

        Assert.Equal(picture, image.logoLocation.BackgroundPicture);
    }

    [Fact]
    public void AHeroRestartedAwayFromHomeSeesThePictureOfWhereHeStands()
    {
        var saved = new Afterwar.Tests.HeroTests.SavedGame(withContent: true);
        saved.Data.currentLocationNum = 1;
        // The place object is changed together with its number, so that the record is consistent
        // when it is saved.
        saved.Data.currentLocation = Hero.data.map.locationList[1];
        saved.game.Engine.FindObjectOfType<Hero>().SaveAll();

        var restarted = saved.Restart(withContent: true);
        // The picture is checked after the map tab has opened and run a frame; the bunker's
        // picture here would mean the saved place was lost.
        MainScreen.ShowTab("Map");
        restarted.game.Frame();

        var image = restarted.game.Engine.FindObjectOfType<LocationImage>();
        Assert.Equal("Places/garages", image.logoLocation.BackgroundPicture);
    }

    /// <summary>
    /// While only the home is known, the places not found yet stand as unknown marks and a line tells how they are
    /// found; once another place is found the line goes and that place's mark gives way to its pin.
    /// </summary>
    [Theory]
    [InlineData("ENG", "Only the bunker is on the map so far.")]
    [InlineData("RUS", "Пока на карте только бункер.")]
    public void ANewPlayersMapShowsTheUnknownPlacesAndHowToFindThem(string language, string opening)
    {
        var scene = new MapScene(language: language);
        var map = scene.Map;
        int count = map.locationList.Count;

        Assert.True(map.newcomerHint.ActiveInHierarchy);
        Assert.StartsWith(opening, map.newcomerHintText.text);
        // Place 0 is the home and known from the start, so it is the only one without a mark.
        Assert.Equal(Enumerable.Range(0, count).Select(i => i != 0), map.unknownMarks.Select(m => m.ActiveSelf));

        scene.Data.locationList[3] = true;
        // Place 3 was marked as found straight in the record, so the tab is left and opened again
        // for the map to take it in.
        MainScreen.ShowTab("Inventory");
        MainScreen.ShowTab("Map");
        scene.game.Frame();

        Assert.False(map.newcomerHint.ActiveSelf);
        Assert.False(map.unknownMarks[3].ActiveSelf);
        Assert.True(map.locationList[3].gameObject.ActiveSelf);
        // Place 5 is still unknown: one discovery removes one mark, not all of them, although the
        // hint goes at once.
        Assert.True(map.unknownMarks[5].ActiveSelf);
    }
}
